using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Melee;

// The other inputs of a held weapon, and what this controller passes on to the throw, the weapon manager and the motor.
public partial class grabbedObjectMeleeAttackSystem
{
    public bool cuttingModeEnabled = true;
    public EventList eventOnCuttingModeStart = new();
    public EventList eventOnCuttingModeEnd = new();
    public bool showExtraActionIconTexture;
    public SceneObject extraActionIconGameObject;
    public RawImage extraActionRawImage;

    bool HeldAndFree => grabbedObjectMeleeAttackActive && canUseWeaponsInput() && !objectThrown;

    public void inputSetPressDownState()
    {
        if (HeldAndFree && !meleeAttackInputPaused && !cuttingModeActive)
            setPressDownState();
    }

    public void inputSetPressUpState()
    {
        if (HeldAndFree && !meleeAttackInputPaused && !cuttingModeActive)
            setPressUpState();
    }

    public void setPressDownState()
    {
        if (currentGrabbedWeaponInfo is { useEventsOnPressDownState: true } info)
            info.eventOnPressDownState.Raise();
    }

    public void setPressUpState()
    {
        if (currentGrabbedWeaponInfo is { useEventsOnPressUpState: true } info)
            info.eventOnPressUpState.Raise();
    }

    public void inputEnableOrDisableCuttingMode()
    {
        if (HeldAndFree && !blockActive && !attackInProcess && currentMeleeWeapon.canActivateCuttingMode)
            enableOrDisableCuttingMode(!cuttingModeActive);
    }

    /// <summary>Cutting mode on or off. An active shield hangs on the back while it lasts.</summary>
    public void enableOrDisableCuttingMode(bool state)
    {
        if (!cuttingModeEnabled || state == cuttingModeActive && !state)
            return;

        cuttingModeActive = state;
        (state ? eventOnCuttingModeStart : eventOnCuttingModeEnd).Raise();
        if (shieldActive)
            setShieldParentState(!state);
    }

    public void inputSetNextExtraActionOnMeleeWeapon()
    {
        if (!HeldAndFree || meleeAttackInputPaused || cuttingModeActive || !currentMeleeWeapon.useExtraActions)
            return;

        currentMeleeWeapon.setNextExtraActionOnMeleeWeapon(mainRemoteEventSystem);
        RefreshExtraActionIcon();
    }

    public void inputActivateCurrentExtraActionOnMeleeWeapon()
    {
        if (!throwWeaponActionPaused || !HeldAndFree || meleeAttackInputPaused || cuttingModeActive)
            return;
        var weapon = currentMeleeWeapon;
        if (!weapon.useExtraActions || weapon.checkIfCarryingMeleeWeaponToActivateAction() && !carryingObject)
            return;

        weapon.activateCurrentExtraActionOnMeleeWeapon(mainRemoteEventSystem);
    }

    public void inputThrowOrReturnObject() => ThrowReturn?.inputThrowOrReturnObject();

    public void inputPressDownThrowObject() => ThrowReturn?.inputPressDownThrowObject();

    public void inputPressUpThrowObject() => ThrowReturn?.inputPressUpThrowObject();

    public void inputActivateTeleport() => ThrowReturn?.inputActivateTeleport();

    public void setThrowObjectEnabledState(bool state) => ThrowReturn?.setThrowObjectEnabledState(state);

    public void setReturnObjectEnabledState(bool state) => ThrowReturn?.setReturnObjectEnabledState(state);

    public void setApplyDamageOnSurfaceDetectedOnReturnEnabledState(bool state) =>
        ThrowReturn?.setApplyDamageOnSurfaceDetectedOnReturnEnabledState(state);

    public void setApplyDamageOnObjectReturnPathEnabledState(bool state) =>
        ThrowReturn?.setApplyDamageOnObjectReturnPathEnabledState(state);

    public void setGeneralDamageMultiplierOnObjectReturnValue(float value) =>
        ThrowReturn?.setGeneralDamageMultiplierOnObjectReturnValue(value);

    public void setGeneralDamageMultiplierOnReturnPathValue(float value) =>
        ThrowReturn?.setGeneralDamageMultiplierOnReturnPathValue(value);

    public void setGeneralDamageOnSurfaceDetectedOnThrowValue(float value) =>
        ThrowReturn?.setGeneralDamageOnSurfaceDetectedOnThrowValue(value);

    public void setThrowObjectInputPausedForStaminaState(bool state) =>
        ThrowReturn?.setThrowObjectInputPausedForStaminaState(state);

    public void setThrowWeaponActionPausedState(bool state)
    {
        throwWeaponActionPaused = state;
        ThrowReturn?.setThrowWeaponActionPausedState(state);
    }

    public bool isObjectThrownTravellingToTarget() => ThrowReturn?.isObjectThrownTravellingToTarget() ?? false;

    public float getLastTimeObjectReturn() => ThrowReturn?.getLastTimeObjectReturn() ?? 0;

    public float getLastTimeObjectThrown() => ThrowReturn?.getLastTimeObjectThrown() ?? 0;

    public void drawOrKeepMeleeWeapon()
    {
        if (Manager is { meleeWeaponsGrabbedManagerActive: true } manager)
            manager.drawOrKeepMeleeWeapon();
    }

    public void drawOrKeepMeleeWeaponWithoutCheckingInputActive()
    {
        if (Manager is { meleeWeaponsGrabbedManagerActive: true } manager)
            manager.drawOrKeepMeleeWeaponWithoutCheckingInputActive();
    }

    public void drawMeleeWeaponGrabbedCheckingAnimationDelay()
    {
        if (Manager is { meleeWeaponsGrabbedManagerActive: true } manager)
            manager.drawMeleeWeaponGrabbedCheckingAnimationDelay();
    }

    public void checkToKeepWeapon() => Manager?.checkToKeepWeapon();

    public void checkToKeepWeaponWithoutCheckingInputActive() => Manager?.checkToKeepWeaponWithoutCheckingInputActive();

    public bool checkIfCanUseMeleeWeaponPrefabByName(string name) =>
        Manager?.checkIfCanUseMeleeWeaponPrefabByName(name) ?? false;

    public int getCurrentNumberOfWeaponsAvailable() => Manager?.getCurrentNumberOfWeaponsAvailable() ?? 0;

    public void drawNextWeaponAvailable() => Manager?.drawNextWeaponAvailable();

    public void drawRandomWeaponFromPrefabList(string previousWeaponName) =>
        Manager?.drawRandomWeaponFromPrefabList(previousWeaponName);

    /// <summary>Lets go of the held weapon for someone else's sake.</summary>
    public bool dropMeleeWeaponsExternally()
    {
        if (!grabbedObjectMeleeAttackActive || !carryingObject || mainGrabObjects == null)
            return false;
        mainGrabObjects.dropObject();
        return true;
    }

    public void setStrafeModeState(bool state, int strafeID)
    {
        mainPlayerController.activateOrDeactivateStrafeMode(state);
        mainPlayerController.setCurrentStrafeIDValue(strafeID);
    }

    public void setCurrentCrouchIDValue(int id) => mainPlayerController.setCurrentCrouchIDValue(id);

    public bool isStrafeModeActive() => mainPlayerController.isStrafeModeActive();

    public int getCurrentStrafeID() => mainPlayerController.getCurrentStrafeIDValue();

    public int getCurrentCrouchID() => mainPlayerController.getCurrentCrouchIDValue();

    public bool isActionActive() => mainPlayerController.actionActive;

    public void setStrafeModeOnAISystemState(bool state)
    {
        if (mainFindObjectivesSystem != null)
            mainFindObjectivesSystem.setStrafeModeActive(state);
    }

    public void setCuttingModeEnabledState(bool state) => cuttingModeEnabled = state;

    public void setBlockModeEnabledState(bool state) => blockModeEnabled = state;

    public void setGeneralBlockProtectionMultiplierValue(float value) => generalBlockProtectionMultiplier = value;

    public void setUseStaminaOnAttackEnabledState(bool state) => useStaminaOnAttackEnabled = state;

    public void setGeneralStaminaUseMultiplierValue(float value) => generalStaminaUseMultiplier = value;

    public void setGeneralAttackDamageMultiplierValue(float value) => generalAttackDamageMultiplier = value;

    public void setRemoveWeaponsFromManagerState(bool state) => removeWeaponsFromManager = state;

    public void setObjectThrownState(bool state) => objectThrown = state;

    public void setGrabbedObjectClonnedColliderEnabledState(bool state) =>
        mainGrabObjects?.setGrabbedObjectClonnedColliderEnabledState(state);

    public bool isGrabbedObjectMeleeAttackEnabled() => grabbedObjectMeleeAttackEnabled;

    public bool isCanGrabMeleeObjectsEnabled() => canGrabMeleeObjectsEnabled;

    public float getLastTimeDrawMeleeWeapon() => lastTimeDrawMeleeWeapon;

    public List<int> getMeleeAttackTypesAmount() => meleeAttackTypesAmount;

    public float getGeneralStaminaUseMultiplier() => generalStaminaUseMultiplier;

    public bool isAttackInProcess() => attackInProcess;

    public bool isBlockActive() => blockActive;

    public bool playerIsBusy() => mainPlayerController.playerIsBusy();

    public bool isCurrentWeaponThrown() => objectThrown;

    public bool isCarryingObject() => carryingObject;

    public grabPhysicalObjectMeleeAttackSystem getCurrentGrabPhysicalObjectMeleeAttackSystem() => currentMeleeWeapon;

    public Transform getCurrentGrabbedObjectTransform() => currentGrabbedObjectTransform;

    public Transform getCharacterHumanBone(HumanBone bone) => mainPlayerController.getCharacterHumanBone(bone);

    public string getCurrentMeleeWeaponTypeName() => currentGrabbedWeaponInfo?.Name ?? "";

    public string getCurrentMeleeWeaponName() =>
        currentGrabbedWeaponInfo != null && currentMeleeWeapon != null ? currentMeleeWeapon.weaponName : "";

    public bool isSecondaryAbilityActiveOnCurrentWeapon() =>
        currentMeleeWeapon != null && currentMeleeWeapon.isSecondaryAbilityActive();

    /// <summary>The held weapon's keep or draw events, then those of its kind.</summary>
    public void checkEventWhenKeepingOrDrawingMeleeWeapon(bool keep)
    {
        if (!carryingObject || currentMeleeWeapon == null)
            return;

        currentMeleeWeapon.checkEventWhenKeepingOrDrawingMeleeWeapon(keep);
        if (currentGrabbedWeaponInfo is { useEventsOnKeepOrDrawMeleeWeapon: true } info)
            (keep ? info.eventsOnKeepMeleeWeapon : info.eventsOnDrawMeleeWeapon).Raise();
    }

    public void setRemoteEventOnCurrentMeleeWeapon(string name)
    {
        if (currentGrabbedObjectTransform != null)
            TVR_Utils.activateRemoteEvent(name, currentGrabbedObjectTransform.Object);
    }

    public void setRemoteEventsOnCurrentMeleeWeapon(List<string> names, SceneObject weaponObject)
    {
        if (weaponObject != null)
            TVR_Utils.activateRemoteEvents(names, weaponObject);
    }

    public bool setDamageTypeAndReactionInfo(string buffName) =>
        carryingObject && currentMeleeWeapon != null && currentMeleeWeapon.setDamageTypeAndReactionInfo(buffName);

    public void enableExtraActionByName(string name) => enableOrDisableExtraActionByName(name, true);

    public void disableExtraActionByName(string name) => enableOrDisableExtraActionByName(name, false);

    public void enableOrDisableExtraActionByName(string name, bool state)
    {
        if (grabbedObjectMeleeAttackActive && carryingObject)
            currentMeleeWeapon.enableOrDisableExtraActionByName(name, state);
    }

    /// <summary>A lock-on target taken: strafing follows whether the character looks at it.</summary>
    public void checkLookAtTargetActiveState()
    {
        if (!carryingObject || currentGrabbedWeaponInfo is not { activateStrafeModeOnLockOnTargetActive: true })
        {
            updateBlockShieldState();
            return;
        }

        var motor = mainPlayerController;
        bool looking = motor.isPlayerLookingAtTarget();
        var camera = motor.getPlayerCameraManager();
        if (!camera.isCameraTypeFree() && !camera.istargetToLookLocated())
        {
            if (looking)
                SetStrafeMode(false);
        }
        else
            SetStrafeMode(looking);
        updateBlockShieldState();
    }

    public void checkLookAtTargetDeactivateState()
    {
        if (carryingObject && currentGrabbedWeaponInfo is { activateStrafeModeOnLockOnTargetActive: true })
            SetStrafeMode(false);
        updateBlockShieldState();
    }

    meleeWeaponsGrabbedManager Manager => mainMeleeWeaponsGrabbedManager.Or(null);

    void RefreshExtraActionIcon()
    {
        if (!showExtraActionIconTexture || currentMeleeWeapon is not { useExtraActions: true } weapon)
            return;

        var icon = weapon.getActionIconTexture();
        extraActionIconGameObject.Show(icon != null);
        if (icon != null && extraActionRawImage != null)
            extraActionRawImage.Texture = icon;
    }

    public void enableOrDisableDualWieldMeleeWeaponObject(bool state)
    {
        if (isDualWieldWeapon && mainDualWieldMeleeWeaponObjectSystem != null)
            mainDualWieldMeleeWeaponObjectSystem.enableOrDisableDualWieldMeleeWeaponObject(state);
    }
}
