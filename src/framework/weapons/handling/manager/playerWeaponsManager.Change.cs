/*
 * Chooses weapons by key, by name or by cycling, and carries out the change from the old one to
 * the new. Choose sets choosedWeapon, and then weaponChanged merely selects it, or ChangeToChosen
 * swaps what is in hand. The swap either happens at once or raises changingWeapon and leaves the
 * work to AdvanceChange, which is meant to be called repeatedly: it keeps the old weapon, returns
 * while anything moves, then draws the new one and clears the flags. Changes into or out of a pair
 * branch off to ChangeToPairOf and LeavePairFor.
 */
namespace Tavrin.Weapons;

// Changing weapon: the old one is kept, and the new one drawn once nothing moves any more.
public partial class playerWeaponsManager
{
    /// <summary>The highest key number that next and previous reach.</summary>
    public int weaponsSlotsAmount;
    public bool changeToNextWeaponIfAmmoEmpty;

    /// <summary>The key chosen last. Choosing it again draws.</summary>
    public int chooseDualWeaponIndex = -1;

    public bool changingWeapon;

    /// <summary>The old weapon of the change has been told to go.</summary>
    public bool keepingWeapon;
    public bool changingDualWeapon;

    /// <summary>The change leads from a pair to one weapon.</summary>
    public bool changingSingleWeapon;

    /// <summary>
    /// Raised only during a call of checkWeaponToSelectOnQuickAccessSlots; it lets a single
    /// selection draw the weapon.
    /// </summary>
    bool changeToWeaponWithoutDoubleSelectionActive;

    /// <summary>
    /// choosedWeapon must be a valid index here, so the list may not be empty.
    /// </summary>
    IKWeaponSystem Chosen => weaponsList[choosedWeapon];

    public void setChangingWeaponState(bool state) => changingWeapon = state;

    void AdvanceChange()
    {
        // Read once at the start, so that keeping and drawing in this pass take the same branch
        // even if a step between them changes the state.
        bool toPair = PairInUseOrComing;
        if (!keepingWeapon && isUsingWeapons())
        {
            BreakOffReloads();
            if (toPair)
                keepDualWeapons();
            else
                drawOrKeepWeapon(false);
        }
        // Set even when nothing was in hand, so that later passes go straight to the waiting below
        // and do not keep a second time.
        keepingWeapon = true;
        // Until the weapons stand still the change stays open and the next pass tests again. In
        // third person the IKManager must also have let go of the old weapon.
        if (
            weaponsList.Exists(static weapon => weapon.moving)
            || (isThirdPersonView && IKManager.usingWeapons && !isUsingWeapons())
        )
            return;

        weaponsList.ForEach(static weapon => weapon.setDisablingDualWeaponState(false));
        weaponChanged();
        if (toPair)
        {
            Trace($"Draw dual weapons here: {currentRighWeaponName} {currentLeftWeaponName}");
            drawDualWeapons();
        }
        else if (!playerIsDead && currentIKWeapon.weaponEnabled)
            drawOrKeepWeapon(true);

        // Left and right are cleared only after the draw, and only when a pair gave way to one
        // weapon.
        if (changingSingleWeapon && !toPair)
            currentRightIKWeapon = currentLeftIkWeapon = null;
        changingWeapon = keepingWeapon = changingDualWeapon = changingSingleWeapon = false;
        // The step above can end without a selected weapon, so an enabled chosen one is selected
        // again here.
        if (!HasSelection && Chosen.weaponEnabled)
            weaponChanged();
    }

    /// <summary>Makes the chosen weapon the current one.</summary>
    public void weaponChanged()
    {
        // For a pair the selection is left as it is, since SelectOnly would take one of its two
        // members out.
        if (!PairInUseOrComing)
            SelectOnly(weapon => weapon == Chosen);
        getCurrentWeapon();
        RefreshHUD();
        getCurrentWeaponRotation(Chosen);
    }

    public void quicChangeWeaponThirdPersonAction()
    {
        BreakOffReloads();
        // Keeping and drawing follow each other within one call, with no wait for movement, so the
        // flags of the slower change are cleared at the end.
        drawOrKeepWeapon(false);
        weaponChanged();
        drawOrKeepWeapon(true);
        changingWeapon = keepingWeapon = false;
    }

    /// <summary>
    /// A change breaks off a reload of what is in hand, at once: the cartridges already in the magazine stay there, and
    /// the rest wait in the reserve for the next reload. The change waited the whole reload out before, and the gun
    /// chosen came up seconds after its key.
    /// </summary>
    void BreakOffReloads()
    {
        // The animated reload is the character's action of the moment; stopped, it lets the hands go.
        if (reloadingWithAnimationActive && playerManager.actionActive)
            playerManager.stopCustomAction(playerManager.getCurrentActionName());
        foreach (var weapon in InHand)
            weapon.breakOffReload();
        ForgetPressesAfterReload();
    }

    /// <summary>
    /// The weapon must be on the list, or IndexOf gives -1 and Chosen fails. The old weapon stays
    /// the current one until weaponChanged runs, but is no longer selected.
    /// </summary>
    void Choose(IKWeaponSystem weapon)
    {
        choosedWeapon = weaponsList.IndexOf(weapon);
        Deselect(currentIKWeapon);
    }

    void ChangeToChosen()
    {
        if (usingDualWeapon)
            LeavePairFor(Chosen);
        else if (useQuickDrawWeapon && isThirdPersonView)
            quicChangeWeaponThirdPersonAction();
        else
            (changingWeapon, keepingWeapon) = (true, false);
    }

    void LeavePairFor(IKWeaponSystem weapon)
    {
        singleWeaponNameToChangeFromNumberkeys = weapon.getWeaponName();
        changeSingleWeapon(weapon.getWeaponName());
    }

    public void checkIfChangeWeapon(bool isDroppingWeapon)
    {
        ShowSlotOf(Chosen);
        // With nothing to swap, the weapon is only selected. After a drop that depends on
        // changeToNextWeaponWhenDrop, since the hand may be empty by then.
        if (!canMove || !(isDroppingWeapon ? changeToNextWeaponWhenDrop : isUsingWeapons()))
            weaponChanged();
        else if (!Chosen.weaponConfiguredAsDualWeapon)
            ChangeToChosen();
        else
        {
            chooseDualWeaponIndex = Chosen.getWeaponSystemKeyNumber();
            ChangeToPairOf(Chosen);
        }
    }

    /// <summary>Every key number once round, starting beside a weapon's own and ending on it.</summary>
    IEnumerable<int> KeysAfter(IKWeaponSystem weapon, int step = 1)
    {
        // With 4 slots and key 3, a step of 1 gives 4, 1, 2, 3 and a step of -1 gives 2, 1, 4, 3.
        // Without a weapon the count starts from 0 and gives 1 to 4, or 4 to 1. A key above the
        // range comes back into it: from 7, a step of -1 gives 4.
        int key = weapon != null ? weapon.getWeaponSystemKeyNumber() : 0;
        for (int i = 0; i < weaponsSlotsAmount; i++)
            yield return key =
                key + step > weaponsSlotsAmount ? (step > 0 ? 1 : weaponsSlotsAmount)
                : key + step < 1 ? weaponsSlotsAmount
                : key + step;
    }

    public void chooseNextWeapon(bool isDroppingWeapon, bool checkIfMoreThanOneWeaponAvailable) =>
        Cycle(1, isDroppingWeapon, checkIfMoreThanOneWeaponAvailable);

    public void choosePreviousWeapon(bool isDroppingWeapon, bool checkIfMoreThanOneWeaponAvailable) =>
        Cycle(-1, isDroppingWeapon, checkIfMoreThanOneWeaponAvailable);

    void Cycle(int step, bool dropping, bool needsTwo)
    {
        if (needsTwo && !moreThanOneWeaponAvailable())
            return;

        lockCursorAgain();
        // Weapons sharing a key are taken in reverse list order going forward and in list order
        // going back. Members of a pair in use are passed over, so the cycle leads out of the
        // pair.
        var next = KeysAfter(currentIKWeapon, step)
            .SelectMany(key => step > 0 ? OwnedWithKey(key).Reverse() : OwnedWithKey(key))
            .FirstOrDefault(weapon => !(usingDualWeapon && Pair.Any(member => member == weapon)));
        if (next == null)
            return;
        Choose(next);
        checkIfChangeWeapon(dropping);
    }

    public void changeToNextWeaponWithAmmo()
    {
        if (usingDualWeapon || weaponsAreMoving())
            return;

        // A weapon also counts when only its partner has ammunition. The search goes forward by
        // key and ends on the current weapon's own key.
        var loaded = KeysAfter(currentIKWeapon)
            .SelectMany(OwnedWithKey)
            .FirstOrDefault(weapon => HasAmmo(weapon) || HasAmmo(PartnerOf(weapon)));
        if (loaded == null)
            return;
        // If the weapon found is itself empty, its partner must be the loaded one, so it is chosen
        // and the partner cannot be null.
        Choose(HasAmmo(loaded) ? loaded : PartnerOf(loaded));
        if (Chosen.weaponConfiguredAsDualWeapon)
            checkIfChangeWeapon(false);
        else
            ChangeToChosen();

        static bool HasAmmo(IKWeaponSystem weapon) => weapon != null && weapon.weaponSystemManager.hasAnyAmmo();
    }

    IKWeaponSystem PartnerOf(IKWeaponSystem weapon) =>
        weapon.weaponConfiguredAsDualWeapon ? getIKWeaponSystem(weapon.linkedDualWeaponName) : null;

    /// <summary>What a number key does. True when it chose something other than what was chosen already.</summary>
    public bool checkWeaponToChangeByIndex(
        IKWeaponSystem currentWeaponToCheck,
        int keyNumberToCheck,
        int weaponSlotIndex,
        int weaponIndex
    )
    {
        var weapon = currentWeaponToCheck;
        checkShowWeaponSlotsParentWhenWeaponSelected(weaponSlotIndex);
        if (
            grabObjectsManager != null
            && grabObjectsManager.carryingPhysicalObject
            && !grabObjectsManager.isCarryingMeleeWeapon()
        )
            grabObjectsManager.dropObject();

        // Compared before the index is overwritten, or each press would count as the second.
        bool sameKey = chooseDualWeaponIndex == keyNumberToCheck;
        chooseDualWeaponIndex = keyNumberToCheck;

        if (weapon.weaponConfiguredAsDualWeapon)
        {
            // Holstered, the second press draws the pair; with something in hand, the first.
            if (sameKey != isUsingWeapons())
                ChangeToPairOf(weapon);
            return !sameKey;
        }

        // Tested before the index, so that one member of the pair in use can be chosen alone even
        // if it is the chosen weapon.
        if (usingDualWeapon)
            LeavePairFor(weapon);
        else if (weaponIndex == choosedWeapon)
        {
            // The choice stays the same, so the result is false even when this draws the weapon.
            if ((sameKey || changeToWeaponWithoutDoubleSelectionActive) && !isUsingWeapons())
                drawOrKeepWeapon(true);
            return false;
        }
        else
        {
            Choose(weapon);
            // With something in hand, or on a single selection that should draw, the swap starts;
            // otherwise the weapon is only selected and waits for its key to be pressed again.
            if (isUsingWeapons() || changeToWeaponWithoutDoubleSelectionActive)
                ChangeToChosen();
            else
                weaponChanged();
        }
        return true;
    }

    /// <summary>
    /// The weapon's key number serves as its slot index as well.
    /// </summary>
    bool Offer(IKWeaponSystem weapon) =>
        checkWeaponToChangeByIndex(
            weapon,
            weapon.getWeaponSystemKeyNumber(),
            weapon.getWeaponSystemKeyNumber(),
            weaponsList.IndexOf(weapon)
        );

    public void changeCurrentWeaponByName(string weaponName)
    {
        foreach (var weapon in Named(weaponName))
            Offer(weapon);
    }

    public void changeCurrentWeaponByNameCheckingIfReady(string weaponName)
    {
        if (currentIKWeapon != null && MayChangeWeapon)
            changeCurrentWeaponByName(weaponName);
    }

    public bool checkWeaponToSelectOnQuickAccessSlots(string weaponName, bool changeToWeaponWithoutDoubleSelection)
    {
        changeToWeaponWithoutDoubleSelectionActive = changeToWeaponWithoutDoubleSelection;
        // Any stops at the first weapon whose offer changed the choice. The flag is lowered right
        // after, so that number keys ask for the second press again.
        bool changed = MayChangeWeapon && OwnedNamed(weaponName).Any(Offer);
        changeToWeaponWithoutDoubleSelectionActive = false;
        return changed;
    }

    public void selectWeaponByName(string weaponName, bool drawSelectedWeapon)
    {
        if (InHandOnItsWay || weaponsAreMoving() || OwnedNamed(weaponName).FirstOrDefault() is not { } weapon)
            return;
        // The chosen weapon goes on past this point only when it is holstered and should be drawn.
        if (weapon == Chosen && (isUsingWeapons() || !drawSelectedWeapon))
            return;

        Choose(weapon);
        if (isUsingWeapons())
        {
            // The swap draws the weapon by itself, so the draw below is left for empty hands.
            ChangeToChosen();
            return;
        }
        weaponChanged();
        if (drawSelectedWeapon && weaponsModeActive)
            drawOrKeepWeapon(true);
    }

    public void updateCurrentChoosedDualWeaponIndex()
    {
        // With nothing in hand the last key is kept, so that pressing it again still counts as the
        // second press.
        if (isUsingWeapons())
            chooseDualWeaponIndex = Leading.getWeaponSystemKeyNumber();
    }
}
