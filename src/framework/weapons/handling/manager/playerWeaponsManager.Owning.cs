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

    bool equippingPickedWeaponActive;

    public bool canStoreAnyNumberSameWeaponState() => canStoreAnyNumberSameWeapon;

    public void setEquippingPickedWeaponActiveState(bool state) => equippingPickedWeaponActive = state;

    public bool checkIfWeaponCanBePicked(string weaponName)
    {
        instantiateWeaponInRunTime(weaponName);
        return Named(weaponName).Any(static weapon => !weapon.weaponEnabled);
    }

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
        var weapon = weaponsList.Find(weapon =>
            weapon.getWeaponName().Equals(weaponName, StringComparison.OrdinalIgnoreCase)
        );
        if (weapon == null || weapon.weaponEnabled)
            return weapon != null;

        if (OwnedPocketMateOf(weapon) is { } mate && !dropCurrentWeapon(mate, false, false))
        {
            Complain(mate.getWeaponName(), cantPickWeaponMessage);
            return false;
        }

        Own(weapon);
        if (isThirdPersonView && !weapon.hideWeaponIfKeptInThirdPerson)
            weapon.enableOrDisableWeaponMesh(true);

        if (setWeaponWhenPicked)
            TakeUp(weapon);
        else if (!isUsingWeapons() && !weaponsAreMoving())
            MakeCurrent(weapon);
        return true;
    }

    void Own(IKWeaponSystem weapon)
    {
        ReleaseHands(weapon);
        weapon.setWeaponEnabledState(true);
        anyWeaponAvailable = true;
    }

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
        if (weaponsModeActive && (isUsingWeapons() || weaponsAreMoving() || currentWeaponIsMoving()))
        {
            Choose(weapon);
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
        if (weapon == null || (weapon.weaponEnabled && !equippingDualWeapon))
            return weapon;

        if (!equippingDualWeapon && OwnedPocketMateOf(weapon) is { } mate)
            Displace(mate);
        Own(weapon);
        if (isThirdPersonView && drawWeaponWhenPicked && !weapon.hideWeaponIfKeptInThirdPerson)
            weapon.enableOrDisableWeaponMesh(true);
        else if (!isThirdPersonView && initializingInventory)
            weapon.enableOrDisableWeaponMesh(false);

        bool draws = !initializingInventory && (changeToNextWeaponWhenEquipped || drawWeaponWhenPicked);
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
        var partner = PartnerOf(mate);
        Unequip(mate);
        if (partner == null)
            return;

        Unpair(new(mate, partner));
        if (UsesInventory)
            playerInventoryManager.updateSingleWeaponSlotInfoWithoutAddingAnotherSlot(partner.getWeaponName());
        updateCurrentChoosedDualWeaponIndex();
    }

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
        if (usingDualWeapon)
            disableCurrentDualWeapon();
        else
            disableCurrentWeapon();
    }

    public void unequipWeapon(string weaponName, bool unequippingDualWeapon)
    {
        if (getIKWeaponSystem(weaponName) is not { } weapon)
            return;

        var (owned, wasCurrent, partner) = (weapon.weaponEnabled, IsInHand(weapon), PartnerOf(weapon));
        Unequip(weapon);
        if (!owned)
            return;

        if (partner != null)
            Unpair(new(weapon, partner));
        if (!checkIfWeaponsAvailable())
        {
            if (playerInventoryManager != null)
                playerInventoryManager.disableCurrentlySelectedIcon();
        }
        else if (
            wasCurrent
            && (
                TrySelect(unequippingDualWeapon ? partner : null)
                || setNextWeaponAvailableToIndex(weaponsList.IndexOf(weapon))
            )
        )
        {
            weaponChanged();
            chooseDualWeaponIndex = currentIKWeapon.getWeaponSystemKeyNumber();
            if (weaponsModeActive && (unequippingDualWeapon || changeToNextWeaponWhenUnequipped))
                drawOrKeepWeapon(true);
        }
    }
}
