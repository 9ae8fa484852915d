using Tavrin.Core;

namespace Tavrin.Melee;

// Choosing a weapon: keeping the one in the hands, and drawing the next, after its keep action if it has one.
public partial class meleeWeaponsGrabbedManager
{
    /// <summary>Seconds after a keep action starts before the next weapon may be drawn.</summary>
    const float DrawAfterKeepDelay = 0.3f;

    /// <summary>Seconds before a weapon with a draw action is drawn, so that the action can begin.</summary>
    const float DrawActionDelay = 0.2f;

    public void inputDrawOrKeepMeleeWeapon() => drawOrKeepMeleeWeapon(true);

    public void drawOrKeepMeleeWeapon() => drawOrKeepMeleeWeapon(true);

    public void drawOrKeepMeleeWeaponWithoutCheckingInputActive() => drawOrKeepMeleeWeapon(false);

    public void drawOrKeepMeleeWeapon(bool checkIfInputActive)
    {
        if (!meleeWeaponsGrabbedManagerActive || !mainGrabObjects.isGrabObjectsEnabled())
            return;
        if (Attacks.attackInProcess || Attacks.isObjectThrownTravellingToTarget())
            return;
        if (checkIfInputActive && !Attacks.canUseWeaponsInput())
            return;

        if (Attacks.carryingObject)
            keepWeapon(currentWeaponIndex);
        else
        {
            checkWeaponByNumber(currentWeaponIndex);
            Attacks.checkEventWhenKeepingOrDrawingMeleeWeapon(false);
        }
    }

    public void drawMeleeWeaponGrabbedCheckingAnimationDelay()
    {
        var weapon =
            currentWeaponIndex < meleeWeaponGrabbedInfoList.Count
                ? meleeWeaponGrabbedInfoList[currentWeaponIndex]
                    .weaponStored?.Get<grabPhysicalObjectMeleeAttackSystem>()
                : null;
        if (weapon is { useDrawKeepWeaponAnimation: true })
            After(Wait.Seconds(DrawActionDelay), drawOrKeepMeleeWeaponWithoutCheckingInputActive);
        else
            drawOrKeepMeleeWeapon(false);
    }

    /// <summary>
    /// Whether a blade was in hand as the character was thrown down: going down puts it away, as it puts a gun away, and
    /// getting up draws it again, as it draws the gun.
    /// </summary>
    bool drawnWhenThrownDown;

    /// <summary>Called as the character goes down, before going down puts the blade away.</summary>
    public void noteWeaponDrawnOnGoingDown() => drawnWhenThrownDown = Attacks.carryingObject;

    /// <summary>
    /// Called as the character gets up: draws the blade that going down put away. Thrown down by a heavy swing in the
    /// temple court, the hero got up with empty hands, his sword put away where nothing told him, and stood swinging at
    /// the guard with nothing while the guard cut him down.
    /// </summary>
    public void drawWeaponPutAwayOnGoingDown()
    {
        if (!drawnWhenThrownDown)
            return;
        drawnWhenThrownDown = false;
        if (!Attacks.carryingObject)
            drawOrKeepMeleeWeapon(false);
    }

    public void checkToKeepWeapon() => keepWeaponExternally(true);

    public void checkToKeepWeaponWithoutCheckingInputActive() => keepWeaponExternally(false);

    public void keepWeaponExternally(bool checkIfInputActive)
    {
        if (
            meleeWeaponsGrabbedManagerActive
            && mainGrabObjects.isGrabObjectsEnabled()
            && (!checkIfInputActive || Attacks.canUseWeaponsInput())
            && !Attacks.isObjectThrownTravellingToTarget()
            && Attacks.carryingObject
        )
            keepWeapon(currentWeaponIndex);
    }

    /// <summary>Key "1" picks the first weapon, and so on; key "0" the tenth.</summary>
    public void inputSetWeaponByIndex(int currentNumberInput)
    {
        if (currentNumberInput < 0 || meleeWeaponGrabbedInfoList.Count == 0)
            return;

        int index = currentNumberInput == 0 ? 9 : currentNumberInput - 1;
        if (index < meleeWeaponGrabbedInfoList.Count && mainGrabObjects.isGrabObjectsEnabled())
            checkWeaponByNumber(index);
    }

    /// <summary>
    /// The inventory's quick-access slots draw a weapon by name. True when that weapon is now the current one; false
    /// when none has the name.
    /// </summary>
    public bool checkWeaponToSelectOnQuickAccessSlots(string weaponName)
    {
        int index = meleeWeaponGrabbedInfoList.FindIndex(record => record.Name == weaponName);
        if (index < 0)
            return false;
        checkWeaponByNumber(index);
        Attacks.checkEventWhenKeepingOrDrawingMeleeWeapon(false);
        return meleeWeaponGrabbedInfoList[index].isCurrentWeapon;
    }

    /// <summary>Makes a weapon the current one: the one in the hands is kept first, and the new one drawn.</summary>
    public void checkWeaponByNumber(int index)
    {
        if (index < 0 || index >= meleeWeaponGrabbedInfoList.Count)
            return;

        var record = meleeWeaponGrabbedInfoList[index];
        if (record.isCurrentWeapon)
        {
            Attacks.drawOrSheatheShield(true);
            return;
        }

        (record.isCurrentWeapon, record.carryingWeapon) = (true, true);
        (currentMeleeWeaponSheathedOrCarried, currentWeaponIndex) = (true, index);
        bool otherWasCurrent = false,
            otherUsesKeepAction = false;
        for (int i = 0; i < meleeWeaponGrabbedInfoList.Count; i++)
        {
            var other = meleeWeaponGrabbedInfoList[i];
            if (i == index)
                continue;
            if (other.isCurrentWeapon)
            {
                keepWeapon(i);
                otherWasCurrent = true;
                if (other.weaponStored != null)
                    otherUsesKeepAction = other
                        .weaponStored.Require<grabPhysicalObjectMeleeAttackSystem>()
                        .useDrawKeepWeaponAnimation;
            }
            (other.isCurrentWeapon, other.carryingWeapon) = (false, false);
        }

        if (!otherWasCurrent && !storeEachGrabbedWeapon && Attacks.carryingObject)
        {
            mainGrabObjects.dropObject();
            mainGrabObjects.clearPhysicalObjectToGrabFoundList();
        }

        if (otherWasCurrent && otherUsesKeepAction && !Attacks.ignoreUseDrawKeepWeaponAnimation)
            activateDrawkeepMeleeWeaponAnimation(record, useExtraDelay: true);
        else
            confirmToDrawNextWeapon(false, record);
    }

    /// <summary>Puts the weapon in the hands away: out of sight, its copy on the body, its keep action playing.</summary>
    public void keepWeapon(int index)
    {
        if (!Attacks.carryingObject || index < 0 || index >= meleeWeaponGrabbedInfoList.Count)
            return;

        var record = meleeWeaponGrabbedInfoList[index];
        if (record.weaponStored != null)
        {
            LetGoAndHide(record, record.weaponStored, announce: true);
            Attacks.drawOrSheatheShield(false);

            var motor = Attacks.mainPlayerController;
            if (motor.isPlayerDriving() || motor.isUsingDevice() || motor.customCharacterControllerActive)
                Attacks.removeDrawKeepWeaponAnimationInfo();
            else
                Attacks.activateStartKeepAnimation();
        }
        record.isCurrentWeapon = false;
    }

    public void activateDrawkeepMeleeWeaponAnimation(meleeWeaponGrabbedInfo record, bool useExtraDelay) =>
        Restart(
            ref weaponDrawKeepAnimationCoroutine,
            activateDrawkeepMeleeWeaponAnimationCoroutine(record, useExtraDelay)
        );

    public void stopActivateDrawkeepMeleeWeaponAnimationCoroutine() => Stop(weaponDrawKeepAnimationCoroutine);

    /// <summary>Draws once the keep action has ended, and no sooner than a moment after it began.</summary>
    IEnumerator<Wait> activateDrawkeepMeleeWeaponAnimationCoroutine(meleeWeaponGrabbedInfo record, bool useExtraDelay)
    {
        if (useExtraDelay)
            yield return Wait.Seconds(DrawAfterKeepDelay);
        while (Attacks.mainPlayerController.actionActive)
            yield return Wait.Frame;
        yield return Wait.Frame;
        confirmToDrawNextWeapon(false, record);
    }

    /// <summary>Puts a weapon in the hands, making its object if need be, and takes up the shield.</summary>
    public void confirmToDrawNextWeapon(bool weaponAlreadyCurrent, meleeWeaponGrabbedInfo record)
    {
        if (!weaponAlreadyCurrent && Draw(record))
            return;
        Attacks.drawOrSheatheShield(true);
    }

    /// <returns>True when a template was missing, which leaves everything as it was.</returns>
    bool Draw(meleeWeaponGrabbedInfo record)
    {
        var stored = record.weaponStored;
        bool spawnAgain = record.canBeSpawnedInfiniteTimes || canSpawnAnyWeaponStoredInfiniteTimes;
        if (stored == null)
        {
            if (record.weaponInstantiated && !spawnAgain)
                return false;

            record.weaponInstantiated = true;
            if (Template(record.Name) is not { } template)
            {
                Log.Warning(string.Format(MissingTemplate, record.Name), this);
                return true;
            }
            stored = record.weaponStored = Make(template);
        }
        else
        {
            stored.Active = true;
            if (!record.hideWeaponMeshWhenNotUsed)
                record.weaponMesh.Show(false);
        }

        stored.Require<grabPhysicalObjectSystem>().setCurrentPlayer(playerGameObject);
        GrabWithoutListChange(stored);
        Attacks.activateStartDrawAnimation();
        return false;
    }

    /// <summary>Hands an object to the grab system without this list hearing that it changed hands.</summary>
    void GrabWithoutListChange(SceneObject weapon)
    {
        Attacks.removeWeaponsFromManager = false;
        mainGrabObjects.grabPhysicalObjectExternally(weapon);
        Attacks.removeWeaponsFromManager = true;
    }

    /// <summary>Draws a weapon by name, making it from its template if the character has none yet.</summary>
    public bool checkMeleeWeaponToUse(string weaponNameToSearch, bool checkIfWeaponNotFound)
    {
        int index = meleeWeaponGrabbedInfoList.FindIndex(record => record.Name == weaponNameToSearch);
        if (index < 0 && checkIfWeaponNotFound)
            return false;
        if (index >= 0 && meleeWeaponGrabbedInfoList[index].weaponInstantiated)
        {
            Trace("check weapon by number");
            checkWeaponByNumber(index);
            return true;
        }

        Trace("instantiate new weapon");
        if (Template(weaponNameToSearch) is not { } template)
            return false;
        var weapon = Make(template);
        weapon.Require<grabPhysicalObjectSystem>().setCurrentPlayer(playerGameObject);
        GrabWithoutListChange(weapon);
        return true;
    }

    public void drawNextWeaponAvailable()
    {
        if (getCurrentNumberOfWeaponsAvailable() > 0)
            checkMeleeWeaponToUse(meleeWeaponGrabbedInfoList[0].Name, startWithWeaponOnlyIfAlreadyAvailable);
    }

    /// <summary>Draws a weapon of any template but the previous one.</summary>
    public void drawRandomWeaponFromPrefabList(string previousWeaponName)
    {
        int count = meleeWeaponPrefabInfoList.Count;
        if (count == 0)
            return;

        int previous =
            previousWeaponName == "" ? -1 : meleeWeaponPrefabInfoList.FindIndex(t => t.Name == previousWeaponName);
        int index = Rng.Range(0, count);
        for (int draws = 1; previous >= 0 && index == previous; draws++)
        {
            if (draws == 100)
                return;
            index = Rng.Range(0, count);
        }
        checkMeleeWeaponToUse(meleeWeaponPrefabInfoList[index].Name, false);
    }

    /// <summary>Puts away the empty weapon that goes with a shield alone, without events or actions.</summary>
    public void disableCurrentMeleeWeapon(string weaponName)
    {
        if (
            !Attacks.carryingObject
            || meleeWeaponGrabbedInfoList.Find(r => r.Name == weaponName && r.isCurrentWeapon) is not { } record
        )
            return;

        if (record.weaponStored is { } stored)
            LetGoAndHide(record, stored, announce: false);
        (record.isCurrentWeapon, record.carryingWeapon) = (false, false);
    }

    /// <summary>
    /// Drops the weapon from the hands without the attack controller taking it off the list, hides it, and shows its
    /// copy on the body unless that stays hidden.
    /// </summary>
    /// <param name="announce">Raises the attack controller's events for putting a weapon away first.</param>
    void LetGoAndHide(meleeWeaponGrabbedInfo record, SceneObject stored, bool announce)
    {
        Attacks.removeWeaponsFromManager = false;
        if (announce)
            Attacks.checkEventWhenKeepingOrDrawingMeleeWeapon(true);
        mainGrabObjects.grabbed = true;
        mainGrabObjects.checkIfDropObject(stored);
        mainGrabObjects.removeCurrentPhysicalObjectToGrabFound(stored);
        stored.Active = false;
        Attacks.removeWeaponsFromManager = true;
        if (!record.hideWeaponMeshWhenNotUsed)
            checkObjectMeshToEnableOrDisable(true, record);
    }

    /// <summary>Enters or leaves melee weapon mode: leaving keeps the weapon in the hands, entering draws the current one.</summary>
    public void enableOrDisableMeleeWeaponsGrabbedManager(bool state)
    {
        if (!meleeWeaponsGrabbedManagerEnabled || state == meleeWeaponsGrabbedManagerActive)
            return;

        meleeWeaponsGrabbedManagerActive = state;
        if (!state)
        {
            for (int i = 0; i < meleeWeaponGrabbedInfoList.Count; i++)
                if (meleeWeaponGrabbedInfoList[i].isCurrentWeapon)
                    keepWeapon(i);
            disableIsCurrentWeaponStateOnAllWeapons();
        }
        else if (
            !drawMeleeWeaponsPaused
            && !(startGameWithWeapon && !startWithWeaponChecked)
            && !Attacks.carryingObject
        )
        {
            checkWeaponByNumber(currentWeaponIndex);
            if (Attacks.carryingObject && currentWeaponIndex < meleeWeaponGrabbedInfoList.Count)
                updateQuickAccesSlotOnInventory(meleeWeaponGrabbedInfoList[currentWeaponIndex].Name);
        }

        if (useEventsOnStateChange)
            (state ? eventOnStateActive : eventOnStateDeactivate).Raise();
        if (storePickedWeaponsOnInventory && mainInventoryManager != null)
            mainInventoryManager.checkToEnableOrDisableQuickAccessSlotsParentOutOfInventoryFromMeleeWeaponsMode(state);
        drawMeleeWeaponsPaused = false;
        if (!state)
            currentMeleeWeaponSheathedOrCarried = false;
    }
}
