/*
 * Moves the fighting state of a melee weapon into this system when the hands grab it and clears it
 * when the weapon goes. Taking over fills the shared fields first (weapon, transform, hit trigger,
 * carryingObject), because the kind settings, the shield and the attack list depend on them.
 * Giving up stops coroutines, block and cutting mode while the weapon is still known, then clears
 * the fields, then restores the motor and raises the drop events. The throw-and-return system is
 * told of both through ThrowReturn when that feature is on.
 */
using Tavrin.Abilities;
using Tavrin.Core;

namespace Tavrin.Melee;

// A weapon coming into the hands and leaving them.
public partial class grabbedObjectMeleeAttackSystem
{
    /// <summary>
    /// Set by setShieldInfo and left alone when a weapon is given up, so the next weapon taken over
    /// can bring the shield up again.
    /// </summary>
    public bool carryingShield;

    /// <summary>Takes over a weapon that the hands have grabbed. None gives up the one held.</summary>
    public void setNewGrabPhysicalObjectMeleeAttackSystem(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        // While disabled, even null is ignored, so a held weapon is not given up through here.
        if (!grabbedObjectMeleeAttackEnabled)
            return;

        if (weapon == null)
        {
            removeGrabPhysicalObjectMeleeAttackSystem();
            ThrowReturn?.setNewGrabPhysicalObjectMeleeAttackSystem(null);
            return;
        }

        currentMeleeWeapon = weapon;
        ThrowReturn?.setNewGrabPhysicalObjectMeleeAttackSystem(weapon);
        mainPlayerController.setPlayerUsingMeleeWeaponsState(true);
        currentGrabbedObjectTransform = weapon.Transform;
        currentObjectRigidbody = weapon.Get<Body>();
        objectRotationPoint = weapon.objectRotationPoint;
        grabbedObjectMeleeAttackActive = true;

        isDualWieldWeapon = weapon.isDualWieldWeapon;
        if (isDualWieldWeapon && weapon.mainDualWieldMeleeWeaponObjectSystem != null)
        {
            mainDualWieldMeleeWeaponObjectSystem = weapon.mainDualWieldMeleeWeaponObjectSystem;
            dualWieldHitCombat = mainDualWieldMeleeWeaponObjectSystem.mainHitCombat;
        }

        TakeOverTrigger(weapon.mainHitCombat);
        attackListCount = weapon.getAttackListCount();
        (capsuleCastRadius, capsuleCastDistance) = (weapon.capsuleCastRadius, weapon.capsuleCastDistance);
        // Must be true before setShieldActiveState below, which otherwise treats the character as
        // unarmed and may take up the empty shield weapon.
        carryingObject = true;
        if (weapon.disableMeleeObjectCollider && mainGrabObjects != null)
            mainGrabObjects.setGrabbedObjectClonnedColliderEnabledState(false);

        // Needs currentMeleeWeapon and currentGrabbedObjectTransform, set above: the first shows
        // whether the weapon was thrown, the second supplies the object for the remote grab
        // events.
        checkGrabbedWeaponInfoStateAtStart(weapon.weaponInfoName, true);
        bool damageEvents = currentGrabbedWeaponInfo is { useEventsOnDamageDetected: true };
        currentHitCombat.sendMessageOnDamageDetected = damageEvents;
        if (damageEvents)
            currentHitCombat.setCustomObjectToSendMessage(Object);

        if (currentGrabbedWeaponInfo != null)
            (weapon.useCustomReferencePositionToKeepObjectMesh, weapon.customReferencePositionToKeepObjectMesh) = (
                currentGrabbedWeaponInfo.useCustomReferencePositionToKeepObjectMesh,
                currentGrabbedWeaponInfo.customReferencePositionToKeepObjectMesh
            );
        checkEventOnGrabDropObject(true);
        raycastCheckTransfrom = weapon.raycastCheckTransfrom;
        if (mainMeleeWeaponsGrabbedManager != null)
            mainMeleeWeaponsGrabbedManager.checkWeaponToStore(weapon.weaponName, weapon.Object);
        PauseGrabInput(currentGrabbedWeaponInfo is { isEmptyWeaponToUseOnlyShield: true });

        // A thrown weapon is sent through the return instead of being placed in the hand pose at
        // once.
        if (useThrowReturnMeleeWeaponSystemEnabled && weapon.objectThrown)
            TakeBackThrownWeapon(weapon);
        else
            checkGrabbedMeleeWeaponLocalPositionRotationValues();

        if (currentGrabPhysicalObjectSystem != null)
            currentGrabPhysicalObjectSystem.setLastParentAssigned(null);
        CountAttackTypes(weapon);

        // Comes after the kind is known, because a kind with weaponCanUseShield false turns the
        // shield off again.
        setShieldActiveState(carryingShield);
        if (weapon.useAbilitiesListToEnableOnWeapon)
            Abilities?.enableOrDisableAbilityGroupByName(weapon.abilitiesListToEnableOnWeapon, true);
        if (disableGrabObjectsInputWhenCarryingMeleeWeapon && mainGrabObjects != null)
            mainGrabObjects.setGrabObjectsInputDisabledState(true);
        if (isDualWieldWeapon && mainDualWieldMeleeWeaponObjectSystem != null)
            mainDualWieldMeleeWeaponObjectSystem.enableDualWieldMeleeweapobObject(this, damageEvents);

        (deflectProjectilesEnabled, deflectProjectilesOnBlockEnabled) = (
            weapon.deflectProjectilesEnabled,
            weapon.deflectProjectilesOnBlockEnabled
        );
        if ((deflectProjectilesEnabled || deflectProjectilesOnBlockEnabled) && weapon.mainArmoreSurfaceSystem != null)
            weapon.mainArmoreSurfaceSystem.Object.Active = true;

        lastTimeDrawMeleeWeapon = Time.Now;
        RefreshExtraActionIcon();
        TakeInitialAttackList();
    }

    /// <summary>Gives up the weapon held: what it changed on the character is put back.</summary>
    public void removeGrabPhysicalObjectMeleeAttackSystem()
    {
        if (!carryingObject)
            return;

        mainPlayerController.setPlayerUsingMeleeWeaponsState(false);
        var weapon = currentMeleeWeapon;
        if (weapon != null)
        {
            if (removeWeaponsFromManager && mainMeleeWeaponsGrabbedManager != null)
                mainMeleeWeaponsGrabbedManager.checkToDropWeaponFromList(weapon.weaponName);
            if (weapon.objectThrown)
            {
                weapon.setTrailActiveState(false);
                if (removeWeaponsFromManager)
                    weapon.setObjectThrownState(false);
            }
        }

        stopActivateGrabbedObjectMeleeAttackCoroutine();
        stopActivateDamageTriggerCoroutine();
        stopActivateDamageDualWieldTriggerCoroutine();
        resumeState();
        if (currentHitCombat != null)
            currentHitCombat.setMainColliderEnabledState(false);

        // Has to come before shieldActive is cleared, since the shield is moved to the back only
        // while that flag is true.
        drawOrSheatheShield(false);
        // Cleared before cutting mode is ended below; otherwise enableOrDisableCuttingMode(false)
        // could put the shield back in the hand.
        shieldActive = false;
        // Still needed without a carried shield, when drawOrSheatheShield returns before it
        // reaches its own block check.
        if (blockActive)
        {
            blockActivePreviously = false;
            disableBlockState();
        }
        enableOrDisableCuttingMode(false);
        if (meleeAttackInputPaused)
        {
            stopDisableMeleeAttackInputPausedStateWithDurationCoroutine();
            meleeAttackInputPaused = false;
            PauseGrabInput(false);
        }

        if (weapon != null)
        {
            // Saved before the weapon's copy is reset and the weapon is cleared;
            // checkGrabbedWeaponInfoStateAtEnd restores strafing from it.
            previousStrafeMode = weapon.previousStrafeMode;
            weapon.setPreviousStrafeModeState(false);
            if (weapon.useAbilitiesListToDisableOnWeapon)
                Abilities?.enableOrDisableAbilityGroupByName(weapon.abilitiesListToDisableOnWeapon, false);
            if (weapon.mainArmoreSurfaceSystem != null)
                weapon.mainArmoreSurfaceSystem.Object.Active = false;
            if (weapon.useExtraActions)
            {
                weapon.setNewExtraActionByIndex(0, mainRemoteEventSystem);
                extraActionIconGameObject.Show(false);
            }
        }
        deflectProjectilesEnabled = deflectProjectilesOnBlockEnabled = false;

        // This also ends a cutting mode that the call above ignored because cuttingModeEnabled was
        // false; no end event is raised then.
        grabbedObjectMeleeAttackActive = carryingObject = blockActive = cuttingModeActive = false;
        (currentHitCombat, dualWieldHitCombat, currentMeleeWeapon) = (null, null, null);
        (currentGrabbedObjectTransform, currentObjectRigidbody, objectRotationPoint) = (null, null, null);
        ThrowReturn?.stopThrowStateOnRemoveMeleeWeapon();

        // Kept in a local because the fields are emptied here, while the second weapon is switched
        // off only further down.
        var dualWield = isDualWieldWeapon ? mainDualWieldMeleeWeaponObjectSystem : null;
        (isDualWieldWeapon, mainDualWieldMeleeWeaponObjectSystem) = (false, null);
        // Drop events raised from here on find currentMeleeWeapon null and carryingObject false,
        // so their listeners can't read the old weapon from this system.
        checkGrabbedWeaponInfoStateAtEnd();

        checkEventOnGrabDropObject(false);
        updateShieldStateOnAnimator();
        if (disableGrabObjectsInputWhenCarryingMeleeWeapon && mainGrabObjects != null)
            mainGrabObjects.setGrabObjectsInputDisabledState(false);
        currentAttackInfoTemplateIndex = 0;
        if (dualWield != null)
            dualWield.disableDualWieldMeleeweapobObject();
        stopActivateDamageDualWieldTriggerCoroutine();
        lastTimeDrawMeleeWeapon = -1;
        setThrowWeaponActionPausedState(false);
        ThrowReturn?.removeGrabPhysicalObjectMeleeAttackSystem();
    }

    /// <summary>
    /// Giving up a weapon does not clear this object; the remote drop events still need it.
    /// </summary>
    public void setNewGrabPhysicalObjectSystem(grabPhysicalObjectSystem item)
    {
        currentGrabPhysicalObjectSystem = item;
        ThrowReturn?.setNewGrabPhysicalObjectSystem(item);
    }

    public void checkEventOnGrabDropObject(bool grabbed)
    {
        if (hideInventoryQuickAccessSlotsWhenCarryingMeleeWeapon)
            (grabbed ? eventOnHideInventoryQuickAccessSlots : eventOnShowInventoryQuickAccessSlots).Raise();
        if (useEventsOnGrabDropObject)
            (grabbed ? eventOnGrabObject : eventOnDropObject).Raise();
    }

    /// <summary>Raises the take-over events again while a weapon is held.</summary>
    public void checkEventsIfObjectGrabbed()
    {
        if (carryingObject)
            checkEventOnGrabDropObject(true);
    }

    meleeCombatThrowReturnWeaponSystem ThrowReturn =>
        useThrowReturnMeleeWeaponSystemEnabled ? mainMeleeCombatThrowReturnWeaponSystem : null;

    playerAbilitiesSystem Abilities => mainPlayerController.Object.Get<playerAbilitiesSystem>();

    void TakeOverTrigger(hitCombat trigger)
    {
        currentHitCombat = trigger;
        if (useCustomLayerToDetectSurfaces)
            trigger.setCustomLayerMask(customLayerToDetectSurfaces);
        trigger.setCustomTagsToIgnore(useCustomIgnoreTags ? customTagsToIgnoreList : null);
        trigger.setCustomDamageCanBeBlockedState(true);

        // A collider of another shape gives null, and the saved centre and size are then not
        // updated; test currentHitCombatBoxCollider before using them.
        currentHitCombatBoxCollider = trigger.getMainCollider() as BoxCollider;
        if (currentHitCombatBoxCollider != null)
            (originalHitCombatColliderCenter, originalHitCombatColliderSize) = (
                currentHitCombatBoxCollider.Center,
                currentHitCombatBoxCollider.Size
            );
        originalHitCombatColliderPosition = trigger.Transform.LocalPosition;
        trigger.getOwner(playerControllerGameObject);
        trigger.setMainColliderEnabledState(true);
    }

    void TakeBackThrownWeapon(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        // Reads the field directly, not ThrowReturn: the caller has tested only the switch, so the
        // component must be assigned.
        var throwReturn = mainMeleeCombatThrowReturnWeaponSystem;
        throwReturn.setObjectThrownState(true);
        mainPlayerController.setPlayerMeleeWeaponThrownState(true);
        throwReturn.setSurfacecNotFoundState(true);
        // The weapon goes back to the pose it had before the grab, so that the return starts from
        // there; this must precede inputThrowOrReturnObject.
        if (currentGrabPhysicalObjectSystem != null)
            weapon.Transform.SetPose(
                currentGrabPhysicalObjectSystem.getLastPositionBeforeGrabbed(),
                currentGrabPhysicalObjectSystem.getLastRotationBeforeGrabbed()
            );
        throwReturn.inputThrowOrReturnObject();
    }

    void CountAttackTypes(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        // The counts line up with meleeAttackTypes by index, so the old ones are cleared first.
        // With types A and B and attacks A, A, C the result is 2 and 0: C is not in the list and
        // is not counted.
        meleeAttackTypesAmount.Clear();
        foreach (string type in meleeAttackTypes)
            meleeAttackTypesAmount.Add(weapon.attackInfoList.Count(attack => attack.attackType == type));
    }

    /// <summary>A combo position past the end of the new weapon's list starts the combo again.</summary>
    void KeepComboWithinList()
    {
        // With attackListCount 3, index 2 stays while 3 and -1 become 0. An empty list also gives
        // 0, so 0 does not prove that an attack exists.
        if (currentAttackIndex >= attackListCount || currentAttackIndex < 0)
            currentAttackIndex = 0;
    }

    void TakeInitialAttackList()
    {
        currentAttackInfoTemplateIndex = 0;
        if (
            !objectThrown
            && currentGrabbedWeaponInfo
                is { useMeleeWeaponAttackInfoList: true, setInitialWeaponAttackInfoList: true } info
        )
        {
            // With three lists, index 2 is used and 3 falls back to 0. The index is expected to be
            // 0 or more.
            int index = info.initialWeaponAttackInfoListIndex;
            setAttackInfoTemplateByIndex(index < info.meleeWeaponAttackInfoList.Count ? index : 0);
        }
        KeepComboWithinList();
    }
}
