/*
 * Keeps the two counts that the weapon lives on: the cartridges in the magazine (clipSize) and the
 * reserve (remainAmmo), both held in weaponSettings. setAmmoValues has to run first, because it
 * fixes the capacity that setOriginalMagazineSize later goes back to. Changes to the reserve go
 * through SetReserve, and a change that the player should see ends in updateAmmoInfo for the panel
 * on the weapon, or in ShowAmmo or ShowMagazine, which refresh the manager's displays as well.
 */
namespace Tavrin.Weapons;

public partial class playerWeaponSystem
{
    /// <summary>A magazine count from a save or a pickup, to start with; -1 for none.</summary>
    public int projectilesInMagazine = -1;

    /// <summary>
    /// Taken once from ammoPerClip, without the manager's extra size; it stays 0 until
    /// setAmmoValues has run.
    /// </summary>
    int originalClipSize;
    bool ammoValuesSet;

    /// <summary>
    /// Computed on each read, so a change of the stat counts at once: 12 per clip and a stat of 3
    /// give 15.
    /// </summary>
    int Capacity => weaponSettings.ammoPerClip + weaponsManager.magazineExtraSizeStat;

    /// <summary>Sets the counts that the weapon starts with.</summary>
    public void setAmmoValues()
    {
        var s = weaponSettings;
        // The counts are derived from the settings just once. A second pass would add the extra
        // size to clipSize again.
        if (!ammoValuesSet)
        {
            ammoValuesSet = true;
            if (s.ammoPerClip == 0)
                s.ammoPerClip = s.clipSize;
            originalClipSize = s.ammoPerClip;
            // With clipSize 12, ammoPerClip 0 and an extra size of 3, ammoPerClip becomes 12 and
            // the magazine starts with 15, which equals Capacity.
            s.clipSize = s.startWithEmptyClip ? 0 : s.clipSize + weaponsManager.magazineExtraSizeStat;
        }

        // Outside the guard, so a count handed over later through setInitialProjectilesInMagazine
        // still takes effect.
        if (projectilesInMagazine != -1)
            s.clipSize = projectilesInMagazine;
        SetReserve(s.remainAmmo);
    }

    public void setInitialProjectilesInMagazine(int amount)
    {
        projectilesInMagazine = amount;
        setAmmoValues();
    }

    public override void getAmmo(int amount)
    {
        var s = weaponSettings;
        // Read before the counts change, since only a weapon that had nothing at all reloads by
        // itself on a pickup.
        bool wasDry = s.clipSize == 0 && s.remainAmmo == 0;
        if (isUseRemainAmmoFromInventoryActive())
        {
            // With an inventory reserve the cartridges move from reserve to magazine: 10 out of 30
            // leave 20, and the floor below stops at 0.
            s.clipSize += amount;
            amount = -amount;
        }

        SetReserve(Math.Max(s.remainAmmo + amount, 0));
        if (wasDry && IsAtTheReady && s.autoReloadWhenClipEmpty)
            manualReload();
        updateAmmoInfo();
    }

    public void setRemainAmmoAmount(int amount)
    {
        if (amount == weaponSettings.remainAmmo)
            return;

        SetReserve(amount);
        ShowAmmo();
    }

    public void useRemainAmmo(int amount)
    {
        SetReserve(Math.Max(weaponSettings.remainAmmo - amount, 0));
        updateAmmoInfo();
    }

    /// <summary>Changes the capacity.</summary>
    public void setMagazineSize(int size)
    {
        weaponSettings.ammoPerClip = size;
        ShowMagazine();
    }

    /// <summary>Goes back to the first capacity; what no longer fits returns to the reserve.</summary>
    public void setOriginalMagazineSize()
    {
        // Before setAmmoValues the original size is still 0, and going on would empty the magazine
        // and set the capacity to 0.
        if (!ammoValuesSet)
            return;

        // An original size of 12 with 20 loaded puts 8 back into the reserve and leaves 12.
        if (weaponSettings.clipSize - originalClipSize is > 0 and var excess)
        {
            SetReserve(weaponSettings.remainAmmo + excess);
            weaponSettings.clipSize = originalClipSize;
        }
        setMagazineSize(originalClipSize);
    }

    public void setCurrentProjectilesInMagazine(int amount)
    {
        weaponSettings.clipSize = amount;
        ShowMagazine();
    }

    public void setInfiniteAmmoValue(bool state) => weaponSettings.infiniteAmmo = state;

    public override bool hasAnyAmmo() => base.hasAnyAmmo() || !weaponSettings.weaponUsesAmmo;

    public bool isCurrentMagazineEmpty() => weaponSettings.clipSize == 0;

    public bool isRemainAmmoEmpty() => weaponSettings.remainAmmo == 0;

    public int getProjectilesInMagazine() => weaponSettings.clipSize;

    public int getMagazineSize() => weaponSettings.ammoPerClip;

    public int getAmmoAmountToRefillMagazine() => weaponSettings.ammoPerClip - weaponSettings.clipSize;

    public string getWeaponSystemAmmoName() => weaponSettings.ammoName;

    public bool isUseRemainAmmoFromInventoryActive() =>
        weaponSettings.useRemainAmmoFromInventory || weaponsManager.useAmmoFromInventoryInAllWeapons;

    public void checkToUpdateInventoryWeaponAmmoTextFromWeaponSystem() =>
        weaponsManager.checkToUpdateInventoryWeaponAmmoText();

    public void checkToUpdateInventoryWeaponAmmoTextByWeaponNumberKey() =>
        weaponsManager.checkToUpdateInventoryWeaponAmmoTextByWeaponNumberKey(weaponSettings.numberKey);

    protected override void ShowAmmo()
    {
        updateAmmoInfo();
        weaponsManager.updateAmmo();
        // The slot on the hot bar tells the count that the panel does, whichever hand of a pair fired or reloaded.
        checkToUpdateInventoryWeaponAmmoTextByWeaponNumberKey();
    }

    void ShowMagazine()
    {
        weaponsManager.updateWeaponHUDInfo();
        updateAmmoInfo();
    }
}
