/*
 * Brings cartridges into the weapons and keeps the inventory's quick-access slots in step with
 * them. The public adders pick weapons by name, from InHand or from Owned, and hand each to
 * Supply, which fills it and then refreshes its slot and the ammunition display. In the other
 * direction, checkIfWeaponUseAmmoFromInventory sets the reserve of the units in hand from the
 * inventory's stock. The character may have no inventory, so calls to it stand behind a null test
 * or UsesInventory, which also asks for storePickedWeaponsOnInventory.
 */
namespace Tavrin.Weapons;

// Ammunition coming in, and the link to the inventory and its quick-access slots.
public partial class playerWeaponsManager
{
    /// <summary>Every weapon's reserve is the inventory's stock of its ammunition.</summary>
    public bool useAmmoFromInventoryInAllWeapons;

    bool UsesInventory => storePickedWeaponsOnInventory && playerInventoryManager != null;

    public bool isUseAmmoFromInventoryInAllWeaponsActive() => useAmmoFromInventoryInAllWeapons;

    /// <summary>The weapon need not be owned: the cartridges are there when it is found.</summary>
    public void AddAmmo(int amount, string weaponName)
    {
        if (getIKWeaponSystem(weaponName) is { } weapon)
            Supply(weapon, amount);
    }

    public void addAmmoToCurrentWeapon(float amount)
    {
        // The cast drops the fraction, so 7.9 gives 7 cartridges and 0.5 gives 0. Each weapon here
        // gets the full amount; it is not divided between two.
        foreach (var weapon in InHand)
            Supply(weapon, (int)amount);
    }

    public void addAmmoForAllWeapons(float amount)
    {
        foreach (var weapon in Owned)
            Supply(weapon, (int)amount);
    }

    void Supply(IKWeaponSystem weapon, int amount)
    {
        weapon.weaponSystemManager.getAmmo(amount);
        // Slots count from 0 and key numbers from 1, so the weapon on key 3 has slot 2. The
        // refresh follows getAmmo so that it comes after the new amount.
        if (playerInventoryManager != null)
            playerInventoryManager.updateQuickAccesSlotAmount(weapon.getWeaponSystemKeyNumber() - 1);
        updateAmmo();
    }

    /// <summary>
    /// False when no weapon of that name is owned, just as when none of those owned has a limit.
    /// </summary>
    public bool hasAmmoLimit(string weaponName) =>
        OwnedNamed(weaponName).Any(static weapon => weapon.weaponSystemManager.hasAmmoLimit());

    public bool hasMaximumAmmoAmount(string weaponName) =>
        OwnedNamed(weaponName).Any(static weapon => weapon.weaponSystemManager.hasMaximumAmmoAmount());

    /// <summary>-1 when no such weapon is owned.</summary>
    public int getAmmoAmountToMaximumLimit(string weaponName) =>
        OwnedNamed(weaponName)
            .Select(static weapon => weapon.weaponSystemManager.ammoAmountToMaximumLimit())
            .FirstOrDefault(-1);

    /// <summary>
    /// Searches the whole list, owned or not, and ignores case; the first match in list order wins.
    /// Without a match the result is an empty string, not null.
    /// </summary>
    public string getWeaponNameByAmmoName(string ammoName) =>
        weaponsList
            .Where(weapon => weapon.getWeaponAmmoName().Equals(ammoName, StringComparison.OrdinalIgnoreCase))
            .Select(static weapon => weapon.getWeaponName())
            .FirstOrDefault("");

    public void setWeaponRemainAmmoFromInventory(playerWeaponSystem weaponSystemToCheck)
    {
        // The weapon must ask for the inventory's stock itself, or its reserve is left alone. A
        // negative amount from the inventory is taken as 0.
        if (weaponSystemToCheck.isUseRemainAmmoFromInventoryActive() && playerInventoryManager != null)
            weaponSystemToCheck.setRemainAmmoAmount(
                Math.Max(
                    0,
                    playerInventoryManager.getInventoryObjectAmountByName(weaponSystemToCheck.weaponSettings.ammoName)
                )
            );
    }

    public void checkIfWeaponUseAmmoFromInventory()
    {
        if (isUsingWeapons())
            ForUnitsInHand(setWeaponRemainAmmoFromInventory);
    }

    public void useAmmoFromInventory(string weaponName, int amountToUse)
    {
        if (playerInventoryManager != null)
            playerInventoryManager.useAmmoFromInventory(weaponName, amountToUse);
    }

    public void checkToUpdateInventoryWeaponAmmoText()
    {
        if (currentIKWeapon != null)
            checkToUpdateInventoryWeaponAmmoTextByWeaponNumberKey(currentIKWeapon.getWeaponSystemKeyNumber());
    }

    public void checkToUpdateInventoryWeaponAmmoTextByWeaponNumberKey(int currentWeaponNumberKey)
    {
        // The pattern also fails when currentWeaponSystem is null, so without a current weapon no
        // slot is refreshed.
        if (
            UsesInventory
            && currentWeaponSystem is { weaponSettings.weaponUsesAmmo: true }
            && playerInventoryManager.isShowWeaponSlotsAlwaysActive()
        )
            playerInventoryManager.updateQuickAccesSlotAmount(currentWeaponNumberKey - 1);
    }

    public void checkShowWeaponSlotsParentWhenWeaponSelected(int weaponSlotIndex)
    {
        if (UsesInventory)
            playerInventoryManager.showWeaponSlotsParentWhenWeaponSelected(weaponSlotIndex);
    }

    void ShowSlotOf(IKWeaponSystem weapon) =>
        checkShowWeaponSlotsParentWhenWeaponSelected(weapon.getWeaponSystemKeyNumber());

    public void updateWeaponSlotInfo()
    {
        if (!UsesInventory)
            return;
        playerInventoryManager.updateDualWeaponSlotInfo(currentRighWeaponName, currentLeftWeaponName);
        MarkSelectedSlot();
    }

    public void updateSingleWeaponSlotInfo()
    {
        if (!UsesInventory)
            return;
        playerInventoryManager.updateSingleWeaponSlotInfo(currentRighWeaponName, currentLeftWeaponName);
        MarkSelectedSlot();
    }

    void MarkSelectedSlot()
    {
        // Must come before the icon is marked, because it moves the index to the weapon in hand.
        // With nothing in hand the index keeps the key chosen last, and that one is marked.
        updateCurrentChoosedDualWeaponIndex();
        if (playerInventoryManager != null)
            playerInventoryManager.updateWeaponCurrentlySelectedIcon(chooseDualWeaponIndex, true);
    }
}
