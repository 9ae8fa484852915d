/*
 * Turns weapons in weaponsList into owned ones and back, keeping the selection, the hands and the
 * meshes in step. A pocket mate in the way is dropped by pickWeapon through MakeRoomInPocket, but
 * sent back to the inventory by equipWeapon through Displace. Own then enables the weapon, and
 * TakeUpPicked, TakeUp or MakeCurrent decides whether it is drawn or only selected. Giving up runs
 * the other way: the weapon is put away first and passed to Disown after that. MakeRoomInPocket
 * reports to pickWeapon through IKWeaponToDrop and currentIKWeaponBeforeCheckPockets as well as
 * through its results.
 */
namespace Tavrin.Weapons;

// Gaining and losing weapons: picked up directly, or equipped by the inventory.
public partial class playerWeaponsManager
{
    public bool setWeaponWhenPicked;
    public bool canStoreAnyNumberSameWeapon = true;
    public bool drawWeaponWhenPicked;
    public bool drawPickedWeaponOnlyItNotPreviousWeaponEquipped;
    public bool changeToNextWeaponWhenEquipped;
    public bool changeToNextWeaponWhenUnequipped;

    /// <summary>
    /// While this and drawPickedWeaponOnlyItNotPreviousWeaponEquipped are both set, equipWeapon
    /// leaves hands that already hold a weapon as they are.
    /// </summary>
    bool equippingPickedWeaponActive;

    /// <summary>The pocket mate that a weapon being taken pushes out, and the weapon that was current before.</summary>
    IKWeaponSystem IKWeaponToDrop,
        currentIKWeaponBeforeCheckPockets;

    public bool canStoreAnyNumberSameWeaponState() => canStoreAnyNumberSameWeapon;

    public void setEquippingPickedWeaponActiveState(bool state) => equippingPickedWeaponActive = state;

    /// <summary>
    /// Asking has a side effect: instantiateWeaponInRunTime runs before the name is looked up. An
    /// unknown name gives false, and so does one whose weapons are all enabled already.
    /// </summary>
    public bool checkIfWeaponCanBePicked(string weaponName)
    {
        instantiateWeaponInRunTime(weaponName);
        return Named(weaponName).Any(static weapon => !weapon.weaponEnabled);
    }

    /// <summary>
    /// With an inventory the request goes through it, and pickWeapon is not called from here.
    /// </summary>
    public void enableWeaponByName(string weaponName)
    {
        if (UsesInventory)
            playerInventoryManager.tryToPickUpObjectByName(weaponName);
        else
            pickWeapon(weaponName);
    }

    /// <summary>False when there is no such weapon, or when the one in its place cannot be dropped.</summary>
    public bool pickWeapon(string weaponName)
    {
        // Case is ignored, and the first match in the list decides, even if a later one of the
        // same name is still free.
        var weapon = weaponsList.Find(weapon =>
            weapon.getWeaponName().Equals(weaponName, StringComparison.OrdinalIgnoreCase)
        );
        // A weapon already owned counts as picked: the answer is true and nothing changes.
        if (weapon == null || weapon.weaponEnabled)
            return weapon != null;

        // Read before MakeRoomInPocket, which may empty the hands and change the current weapon.
        // TakeUpPicked needs both as they were.
        var (carrying, previous) = (isUsingWeapons(), currentIKWeapon);
        if (!MakeRoomInPocket(weapon, out bool handled))
            return false;

        // Asked before Own, so that the weapon being picked does not count as one the character
        // already had.
        bool available = checkIfWeaponsAvailable();
        Own(weapon);

        // A weapon that has no place on the body stays out of sight until it is drawn, as after a change of view.
        if (isThirdPersonView && !weapon.hideWeaponIfKeptInThirdPerson)
            weapon.enableOrDisableWeaponMesh(true);
        getCurrentWeaponRotation(weapon);

        // Without setWeaponWhenPicked a filled hand keeps its weapon: carrying A and picking B
        // from another pocket leaves A current and B merely owned. B becomes current only if the
        // hands were empty, no weapon was available, or A was dropped to make room.
        if (setWeaponWhenPicked)
            TakeUpPicked(weapon, carrying, previous, available, handled);
        else if (!(carrying && available))
            setWeaponByElement(weapon);
        else if (handled && currentIKWeaponBeforeCheckPockets == IKWeaponToDrop)
        {
            // The weapon in the hands made way for it, and the hands are empty now.
            setWeaponByElement(weapon);
            carryingWeaponInThirdPerson = carryingWeaponInFirstPerson = false;
        }
        return true;
    }

    /// <summary>
    /// Drops the first owned weapon in the sub-pocket that the picked one is to take, in the way that fits what the
    /// dropped one was doing. False, with a message, when it cannot be dropped.
    /// </summary>
    bool MakeRoomInPocket(IKWeaponSystem picked, out bool handled)
    {
        // Stays false when true is returned without a drop: no sub-pocket lists the picked weapon,
        // or none of the others in it is owned.
        handled = false;
        if (SubPocketWith(item => item == picked.Object) is not { } sub)
            return true;

        foreach (var item in sub.weaponList)
        {
            // The picked weapon is in this list too, but is passed over because it is not enabled
            // yet; pickWeapon has already returned for an enabled one.
            if (item == null || item.Get<IKWeaponSystem>() is not { weaponEnabled: true } mate)
                continue;

            IKWeaponToDrop = mate;
            bool dropped;
            if (mate.carrying)
            {
                currentIKWeaponBeforeCheckPockets = currentIKWeapon;
                dropped = dropCurrentWeapon(mate, false, setWeaponWhenPicked);
            }
            else if (mate.isCurrentWeapon())
            {
                // The mate is selected but not in the hands, so its selection is cleared and there
                // is no other one to bring back.
                dropped = dropCurrentWeapon(mate, false, false);
                if (dropped)
                {
                    Deselect(currentIKWeapon);
                    handled = true;
                    return true;
                }
            }
            else
            {
                currentIKWeaponBeforeCheckPockets = currentIKWeapon;
                dropped = dropCurrentWeapon(mate, false, !isUsingWeapons());
            }

            if (!dropped)
            {
                Complain(mate.getWeaponName(), cantPickWeaponMessage);
                return false;
            }
            // Restores the selection from before the drop. If the mate itself was current, this
            // selects the dropped weapon again, and pickWeapon recognises the case by comparing
            // with IKWeaponToDrop.
            setWeaponByElement(currentIKWeaponBeforeCheckPockets);
            handled = true;
            return true;
        }
        return true;
    }

    /// <summary>With a weapon in the hands the picked one is changed to; with none it is drawn.</summary>
    void TakeUpPicked(IKWeaponSystem weapon, bool carrying, IKWeaponSystem previous, bool available, bool handled)
    {
        // Done before the mode check, so the picked weapon becomes current even when weapons mode
        // is off and nothing is drawn.
        setWeaponByElement(weapon);
        if (!weaponsModeActive)
            return;

        if (carrying)
        {
            // The change has to start from the weapon that was in the hands, so that one is made
            // current again before the picked one is chosen as the target.
            setWeaponByElement(previous);
            Choose(weapon);
            keepingWeapon = false;
            ChangeToChosen();
            return;
        }

        if (available)
        {
            weapon.setCurrentWeaponState(true);
            if (!handled)
                setWeaponByElement(weapon);
        }
        drawOrKeepWeapon(true);
    }

    /// <summary>
    /// Enables the weapon without drawing it. The IK targets and weights go to zero first, so it
    /// has no pull on the hands until a draw gives it one.
    /// </summary>
    void Own(IKWeaponSystem weapon)
    {
        ReleaseHands(weapon);
        weapon.setWeaponEnabledState(true);
        anyWeaponAvailable = true;
    }

    /// <summary>
    /// Does not put the weapon away. Callers do that beforehand, while it is still enabled and
    /// selected.
    /// </summary>
    void Disown(IKWeaponSystem weapon)
    {
        weapon.setWeaponEnabledState(false);
        Deselect(weapon);
        weapon.enableOrDisableWeaponMesh(false);
        ReleaseHands(weapon);
    }

    static void ReleaseHands(IKWeaponSystem weapon)
    {
        weapon.setHandsIKTargetValue(0, 0);
        weapon.setIKWeight(0, 0);
    }

    void MakeCurrent(IKWeaponSystem weapon)
    {
        setWeaponByElement(weapon);
        getCurrentWeaponRotation(weapon);
    }

    /// <summary>Gets a weapon into the hands, whatever they hold or are doing now.</summary>
    void TakeUp(IKWeaponSystem weapon)
    {
        // Filled hands or a move under way need a change, which puts the old weapon away first.
        // Otherwise the weapon is selected and drawn directly, or only selected when weapons mode
        // is off.
        if (weaponsModeActive && (isUsingWeapons() || weaponsAreMoving() || currentWeaponIsMoving()))
        {
            Choose(weapon);
            // The target is a single weapon, so a pending change to a pair must not carry on.
            changingDualWeapon = false;
            ChangeToChosen();
            return;
        }
        MakeCurrent(weapon);
        if (weaponsModeActive)
            drawOrKeepWeapon(true);
    }

    /// <summary>Null when the character has no weapon of that name.</summary>
    public IKWeaponSystem equipWeapon(
        string weaponName,
        bool initializingInventory,
        bool equippingDualWeapon,
        string rightWeaponName,
        string lefWeaponName
    )
    {
        instantiateWeaponInRunTime(weaponName);
        var weapon = getIKWeaponSystem(weaponName);
        // An enabled weapon goes on only for a pair, since a weapon already owned may still have
        // to be joined to another.
        if (weapon == null || (weapon.weaponEnabled && !equippingDualWeapon))
            return weapon;

        if (!equippingDualWeapon && OwnedPocketMateOf(weapon) is { } mate)
            Displace(mate);
        Own(weapon);
        if (isThirdPersonView && drawWeaponWhenPicked && !weapon.hideWeaponIfKeptInThirdPerson)
            weapon.enableOrDisableWeaponMesh(true);
        else if (!isThirdPersonView && initializingInventory)
            weapon.enableOrDisableWeaponMesh(false);

        // While the inventory is being initialized nothing is drawn, whatever the two options say.
        bool draws = !initializingInventory && (changeToNextWeaponWhenEquipped || drawWeaponWhenPicked);
        // Here the weapon is owned but the filled hands stay as they are. With
        // drawWeaponWhenPicked set and no initializing, draws is true and the method goes on,
        // unless a picked weapon is being equipped under the "only it" option.
        if (
            isUsingWeapons()
            && (!draws || (drawPickedWeaponOnlyItNotPreviousWeaponEquipped && equippingPickedWeaponActive))
        )
            return weapon;

        if (equippingDualWeapon)
            EquipPair(rightWeaponName, lefWeaponName, draws);
        else if (draws)
            TakeUp(weapon);
        else
            MakeCurrent(weapon);
        return weapon;
    }

    void EquipPair(string rightName, string leftName, bool draw)
    {
        // Without a draw the old marks are removed and the new pair is only recorded. With one,
        // changeDualWeapons forms the pair itself after putting the present weapons away.
        if (!draw)
        {
            Unpair(Pair);
            FormPair(rightName, leftName);
        }
        else if (weaponsModeActive)
        {
            equippingDualWeaponsFromInventoryMenu = true;
            changeDualWeapons(rightName, leftName);
        }
    }

    /// <summary>Sends a weapon back to the inventory, to make room for its pocket mate.</summary>
    void Displace(IKWeaponSystem mate)
    {
        // Looked up before Unequip, while the mate's pairing is still intact. The partner stays
        // owned and goes on as a single weapon.
        var partner = PartnerOf(mate);
        Unequip(mate);
        if (partner == null)
            return;

        Unpair(new(mate, partner));
        if (UsesInventory)
            playerInventoryManager.updateSingleWeaponSlotInfoWithoutAddingAnotherSlot(partner.getWeaponName());
        updateCurrentChoosedDualWeaponIndex();
    }

    /// <summary>
    /// Unlike unequipWeapon, this selects and draws no replacement. The inventory is told even if
    /// the weapon was not enabled.
    /// </summary>
    void Unequip(IKWeaponSystem weapon)
    {
        if (weapon.weaponEnabled)
        {
            PutAwayIfInHand(weapon);
            Disown(weapon);
        }
        if (playerInventoryManager != null)
            playerInventoryManager.unEquipObjectByName(weapon.getWeaponName());
    }

    bool IsInHand(IKWeaponSystem weapon) => InHand.Any(held => held == weapon);

    void PutAwayIfInHand(IKWeaponSystem weapon)
    {
        if (!IsInHand(weapon))
            return;
        // A pair goes away as a whole, even when only one member is being given up.
        if (usingDualWeapon)
            disableCurrentDualWeapon();
        else
            disableCurrentWeapon();
    }

    public void unequipWeapon(string weaponName, bool unequippingDualWeapon)
    {
        if (getIKWeaponSystem(weaponName) is not { } weapon)
            return;
        // Nothing to put away or disown here; only the inventory's record is brought into line.
        if (!weapon.weaponEnabled)
        {
            if (playerInventoryManager != null)
                playerInventoryManager.unEquipObjectByName(weaponName);
            return;
        }

        // Of a pair, the member that is not given up remains.
        string kept = currentRighWeaponName;
        // With A right and B left, giving up A keeps B, and the cleared flag makes
        // ChooseSingleAfterPair pass over the right weapon. Giving up B keeps A, which is the
        // default.
        if (weaponName == currentRighWeaponName)
            (kept, setRightWeaponAsCurrentSingleWeapon) = (currentLeftWeaponName, false);

        // Must come before Disown, which deselects the weapon and would spoil the answer.
        bool wasCurrent = PutAwayToUnequip(weapon);
        Disown(weapon);
        if (playerInventoryManager != null)
            playerInventoryManager.unEquipObjectByName(weaponName);

        if (!unequippingDualWeapon)
        {
            // Only the loss of the current weapon calls for a successor, searched for from the
            // lost weapon's place in the list.
            if (wasCurrent && checkIfWeaponsAvailable() && setNextWeaponAvailableToIndex(weaponsList.IndexOf(weapon)))
            {
                weaponChanged();
                chooseDualWeaponIndex = currentIKWeapon.getWeaponSystemKeyNumber();
            }
            if (!checkIfWeaponsAvailable())
            {
                if (playerInventoryManager != null)
                    playerInventoryManager.disableCurrentlySelectedIcon();
                return;
            }
            // With the option off, the successor is selected but stays undrawn.
            if (!changeToNextWeaponWhenUnequipped)
                return;
        }
        if (!weaponsModeActive)
            return;

        if (unequippingDualWeapon)
        {
            if (wasCurrent)
            {
                Unpair(Pair);
                changeSingleWeapon(kept);
            }
            else
                Unpair(new(weapon, PartnerOf(weapon)));
        }
        else if (wasCurrent && !isPlayerCarringWeapon())
            drawOrKeepWeapon(true);
    }

    /// <summary>Puts the weapon away if it is in the hands, and tells whether it was the current one.</summary>
    bool PutAwayToUnequip(IKWeaponSystem weapon)
    {
        if (!usingDualWeapon)
        {
            if (weapon != currentIKWeapon)
                return false;
            disableCurrentWeapon();
            return true;
        }

        bool member = false;
        foreach (var held in Pair)
            if (held == weapon)
            {
                // disableCurrentWeapon takes no argument, so currentIKWeapon has to point at the
                // right member before the call.
                currentIKWeapon = held;
                disableCurrentWeapon();
                member = true;
            }
        if (!member)
        {
            currentIKWeapon = weapon;
            disableCurrentWeapon();
        }
        return member;
    }
}
