namespace Tavrin.Inventory;

// Acting on a slot: by number key, by stepping to the next or previous occupied slot, or by touching it. A weapon is
// drawn, or put away when it is already in hand, changing between blades and firearms on the way; any other object
// is used.
public partial class inventoryQuickAccessSlotsSystem
{
    /// <summary>Seconds after a blade is drawn during which its key selects it rather than sheathing it.</summary>
    const float MeleeDrawSettleTime = 0.7f;

    /// <summary>Seconds after which a weapon being put away counts as away, whatever it is doing.</summary>
    const float MostTimeToPutAway = 4;

    /// <summary>Seconds that a number key waits at most for the hands to be free of the slot chosen before.</summary>
    const float MostWaitForHands = 2;

    /// <summary>A limit on the search for an occupied slot.</summary>
    const int MostSteps = 101;

    bool keysIgnored =>
        !quickAccessInputNumberKeysEnabled || quickAccessInputNumberKeysPaused || changeOfWeaponsInProccess;

    /// <summary>
    /// The number key pressed last while the hands were still busy with the slot chosen before or with a reload, or -1: it
    /// is acted on as soon as they are free, so that a quick 3 then 4 ends on the fourth slot rather than losing the 4.
    /// </summary>
    int waitingDigit = -1;

    float waitingSince;

    /// <summary>Whether a number key waits for the hands, its choice still to come.</summary>
    public bool isNumberKeyWaiting() => waitingDigit >= 0;

    /// <summary>The number key acted on last, whose choice may still be under way.</summary>
    int chosenDigit = -1;

    /// <summary>Reads the number keys; run every frame while the inventory menu is closed.</summary>
    public void updateQuickAccessInputKeysState()
    {
        if (!quickAccessInputNumberKeysEnabled || quickAccessInputNumberKeysPaused || playerInput == null)
        {
            waitingDigit = -1;
            return;
        }
        int digit = playerInput.checkNumberInput(Math.Min(numberQuickAccessSlots + 1, 10));
        bool busy = HandsBusy;
        // Pressed again while its own choice is under way, the key repeats that choice and is not a second one.
        if (digit >= 0 && !(busy && digit == chosenDigit))
            (waitingDigit, waitingSince) = (digit, now);
        if (waitingDigit < 0)
            return;
        if (now > waitingSince + MostWaitForHands)
            waitingDigit = -1;
        else if (!busy)
        {
            (chosenDigit, waitingDigit) = (waitingDigit, -1);
            inputSetSlotByIndex(chosenDigit);
        }
    }

    /// <summary>
    /// Whether the slot chosen last is still being acted on: a change between blades and firearms, a weapon still being
    /// drawn or put away, or the moment in which a second choice would be taken for the same one; or whether an action
    /// holds the hands, which would refuse the key. A reload does not: the change breaks it off.
    /// </summary>
    bool HandsBusy =>
        changeOfWeaponsInProccess
        || now < lastTimeQuickAccessSlotSelected + minTimeToSelectQuickAccessSlot
        || mainPlayerWeaponsManager is { } weapons
            && (weapons.weaponsAreMoving() || !weapons.mayChangeWeapon() || weapons.isActionActiveOtherThanReload());

    /// <summary>Key 0 is the tenth slot, any other key k the slot at k - 1.</summary>
    public void inputSetSlotByIndex(int digit)
    {
        if (keysIgnored || quickAccessSlotInfoListCount < 1)
            return;
        int index = digit == 0 ? 9 : digit - 1;
        if (index < quickAccessSlotInfoListCount && canUseInput() && canSelectSlot())
            checkQuickAccessSlotToSelect(index);
    }

    public void inputSelectNextOrPreviousQuickAccessSlot(bool next)
    {
        if (!canUseInput() || !canSelectSlot() || !useInventoryQuickAccessSlots || !changeWeaponsWithKeysActive)
            return;
        int count = numberQuickAccessSlots;
        int index = currentSlotIndex;
        for (int steps = 0; steps < MostSteps; steps++)
        {
            index = next ? (index + 1 > count - 1 ? 0 : index + 1) : (index - 1 < 0 ? count - 1 : index - 1);
            if (index >= 0 && index < quickAccessSlotInfoListCount && currentQuickAccessList[index].slotActive)
                break;
        }
        checkQuickAccessSlotToSelect(index);
    }

    public void inputNextOrPreviousQuickAccessSlotByMouseWheel(bool next)
    {
        if (quickAccessInputMouseWheelActive)
            inputSelectNextOrPreviousQuickAccessSlot(next);
    }

    /// <summary>A slot touched or clicked on the HUD.</summary>
    public void selectQuickAccessSlotByPressingSlot(SceneObject pressed)
    {
        if (!canUseInput() || !canSelectSlot() || inventoryOpened)
            return;
        for (int i = 0; i < quickAccessSlotInfoListCount; i++)
            if (currentQuickAccessList[i].slot == pressed)
                checkQuickAccessSlotToSelect(i);
    }

    public void checkQuickAccessSlotToSelectByName(string name)
    {
        int index = currentQuickAccessList.FindIndex(slot =>
            slot.slotActive && slot.inventoryInfoAssigned != null && slot.inventoryInfoAssigned.Name == name
        );
        if (index >= 0)
            checkQuickAccessSlotToSelect(index);
    }

    /// <summary>The action of one slot.</summary>
    public void checkQuickAccessSlotToSelect(int index)
    {
        if (now < lastTimeQuickAccessSlotSelected + minTimeToSelectQuickAccessSlot)
            return;
        if (index < 0 || index >= quickAccessSlotInfoListCount)
            return;
        var slot = currentQuickAccessList[index];
        var record = slot.inventoryInfoAssigned;
        if (!slot.slotActive || record == null)
            return;

        if (record.isWeapon)
        {
            if (mainInventoryManager != null && mainInventoryManager.isUsingGenericModelActive())
                return;
            if (record.isMeleeWeapon)
                selectMeleeWeapon(record.Name, index);
            else
                selectFireWeapon(record.Name, index);
            return;
        }

        lastTimeQuickAccessSlotSelected = now;
        if (mainInventoryManager == null)
            return;
        if (record.canBeEquiped)
        {
            mainInventoryManager.useEquippedObjectAction(record.Name);
            return;
        }
        mainInventoryManager.currentInventoryObject = record;
        mainInventoryManager.setUsingCurrentObjectFromQuickAccessSlotsInventoryState(true);
        mainInventoryManager.useCurrentObject();
        mainInventoryManager.setUsingCurrentObjectFromQuickAccessSlotsInventoryState(false);
        if (record.amount < 1)
            freeSlot(slot);
        else
            showAmount(slot);
    }

    void selectFireWeapon(string name, int index)
    {
        var weapons = mainPlayerWeaponsManager;
        if (weapons == null)
            return;
        if (!weapons.weaponsModeActive)
        {
            changeFromMeleeToFireWeapons(name, index);
            return;
        }
        // With a pair in hand, the name of the single weapon chosen before it is still kept as the current one: it is
        // the pair's names that say what is in hand.
        if (
            holsterFireWeaponIfSlotAlreadySelected
            && canSelectSlot()
            && weapons.isUsingWeapons()
            && weapons.isPlayerUsingWeapon(name)
        )
            weapons.drawOrKeepWeaponInput();
        else
            weapons.checkWeaponToSelectOnQuickAccessSlots(name, false);
        lastTimeQuickAccessSlotSelected = now;
    }

    void selectMeleeWeapon(string name, int index)
    {
        var melee = mainMeleeWeaponsGrabbedManager;
        if (melee == null)
            return;
        if (!melee.meleeWeaponsGrabbedManagerActive)
        {
            changeFromFireToMeleeWeapons(name, index);
            return;
        }
        if (
            sheatheMeleeWeaponsIfSlotAlreadySelected
            && canSelectSlot()
            && melee.characterIsCarryingWeapon()
            && melee.getCurrentWeaponName() == name
            && now > melee.getLastTimeDrawMeleeWeapon() + MeleeDrawSettleTime
        )
            melee.checkToKeepWeapon();
        else
            melee.checkWeaponToSelectOnQuickAccessSlots(name);
        showQuickAccessSlotsParentWhenSlotSelected(index + 1);
        lastTimeQuickAccessSlotSelected = now;
    }

    public void changeFromMeleeToFireWeapons(string name, int index) => startModeChange(name, index, toFire: true);

    public void changeFromFireToMeleeWeapons(string name, int index) => startModeChange(name, index, toFire: false);

    public void changeToMeleeWeapons(string name)
    {
        stopChangeOfWeaponsCoroutine();
        int index = currentQuickAccessList.FindIndex(slot => slot.Name == name);
        if (index >= 0)
            Restart(ref changeBetweenWeaponsCoroutine, changeMode(name, index, toFire: false, putAwayFirearm: false));
    }

    void startModeChange(string name, int index, bool toFire)
    {
        stopChangeOfWeaponsCoroutine();
        Restart(ref changeBetweenWeaponsCoroutine, changeMode(name, index, toFire, putAwayFirearm: true));
    }

    public void stopChangeOfWeaponsCoroutine()
    {
        Stop(changeBetweenWeaponsCoroutine);
        changeOfWeaponsInProccess = false;
    }

    /// <summary>Puts the weapon in hand away, waits until it is (at most a few seconds), then draws the other kind.</summary>
    IEnumerator<Wait> changeMode(string name, int index, bool toFire, bool putAwayFirearm)
    {
        changeOfWeaponsInProccess = true;
        var (weapons, melee) = (mainPlayerWeaponsManager, mainMeleeWeaponsGrabbedManager);
        if (toFire)
        {
            if (melee != null && melee.characterIsCarryingWeapon())
                melee.drawOrKeepMeleeWeaponWithoutCheckingInputActive();
        }
        else if (putAwayFirearm && weapons != null && weapons.isUsingWeapons())
            weapons.checkIfKeepSingleOrDualWeapon();

        yield return Wait.Seconds(0.1f);
        float started = now;
        while (true)
        {
            bool away = toFire
                ? melee == null || !melee.characterIsCarryingWeapon()
                : weapons == null || weapons.checkPlayerIsNotCarringWeapons();
            if (weapons != null && weapons.isActionActiveInPlayer())
                away = false;
            if (away || now > started + MostTimeToPutAway)
                break;
            yield return Wait.Frame;
        }
        yield return Wait.Frame;

        // Got into a vehicle on the way, the hands are on its controls and its gauges stand where the slots do: taking
        // up the weapon now would bring the slots back over them, so the change is given up.
        if (Driving)
        {
            changeOfWeaponsInProccess = false;
            yield break;
        }

        if (toFire)
        {
            eventToSetFireWeaponsMode.Raise();
            if (weapons != null)
                weapons.checkWeaponToSelectOnQuickAccessSlots(name, true);
        }
        else
        {
            eventToSetMeleeWeaponsMode.Raise();
            if (melee != null)
                melee.checkWeaponToSelectOnQuickAccessSlots(name);
            showQuickAccessSlotsParentWhenSlotSelected(index + 1);
        }
        yield return Wait.Frame;
        lastTimeQuickAccessSlotSelected = now;
        changeOfWeaponsInProccess = false;
    }

    public bool canUseInput() =>
        (
            mainInventoryManager == null
            || (
                !mainInventoryManager.playerIsBusy()
                && !mainInventoryManager.isGamePaused()
                && mainInventoryManager.canUseInput()
            )
        ) && (mainPlayerWeaponsManager == null || !mainPlayerWeaponsManager.isActionActiveOtherThanReload());

    public bool canSelectSlot()
    {
        var weapons = mainPlayerWeaponsManager;
        if (weapons == null)
            return true;
        if (weapons.isActionActiveOtherThanReload())
        {
            debugPrint("action active, cancelling quick access slot action");
            return false;
        }
        if (!weapons.mayChangeWeapon())
        {
            debugPrint("weapons are moving, cancelling quick access slot action");
            return false;
        }
        if (weapons.weaponsAreMoving())
        {
            debugPrint("weapons are still moving, cancelling quick access slot action");
            return false;
        }
        return true;
    }

    bool Driving =>
        mainInventoryManager != null
        && mainInventoryManager.playerControllerManager != null
        && mainInventoryManager.playerControllerManager.driving;

    float now => mainInventoryManager != null ? mainInventoryManager.getTimeTime() : Time.Now;
}
