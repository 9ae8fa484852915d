using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Vehicles;

// Magazines, reserves, reloads and ammunition picked up.
public partial class vehicleWeaponSystem
{
    /// <summary>One round from the current magazine, for one muzzle.</summary>
    void useAmmo()
    {
        currentWeapon.clipSize--;
        updateAmmo();
    }

    /// <summary>Sends the HUD the magazine and the reserve, the reserve as -1 when it never runs out.</summary>
    void updateAmmo()
    {
        if (hudManager != null)
            hudManager.useAmmo(currentWeapon.clipSize, currentWeapon.infiniteAmmo ? -1 : currentWeapon.remainAmmo);
    }

    /// <summary>Starts a reload of the current weapon, unless one is under way; it stops a running beam.</summary>
    void autoReload()
    {
        if (usingLaser)
            changeWeaponLaserState(false);
        if (!reloading)
            Run(waitToReload(currentWeapon.reloadTime));
    }

    IEnumerator<Wait> waitToReload(float reloadTime)
    {
        if (currentWeapon.remainAmmo <= 0 && !currentWeapon.infiniteAmmo)
        {
            playWeaponSoundEffect(false);
            yield break;
        }

        reloading = true;
        weaponsEffectsSource.PlayAtGameSpeed(currentWeapon.reloadSoundEffect);
        yield return Wait.Seconds(reloadTime);
        // The weapon in hand when the wait ends is the one refilled.
        checkRemainAmmo();
        reloading = false;
        updateAmmo();
    }

    /// <summary>Fills the current magazine from the reserve.</summary>
    void checkRemainAmmo()
    {
        var weapon = currentWeapon;
        if (weapon.infiniteAmmo)
            weapon.clipSize = weapon.ammoPerClip;
        else if (weapon.clipSize > 0)
        {
            if (weapon.removePreviousAmmoOnClip)
                weapon.clipSize = 0;
            int taken = Math.Min(weapon.remainAmmo, weapon.ammoPerClip - weapon.clipSize);
            weapon.clipSize += taken;
            weapon.remainAmmo -= taken;
        }
        else
        {
            // A magazine that a multi-muzzle shot took below zero is filled afresh.
            int taken = Math.Min(weapon.remainAmmo, weapon.ammoPerClip);
            weapon.clipSize = taken;
            if (weapon.remainAmmo > 0)
                weapon.remainAmmo -= taken;
        }
        weapon.auxRemainAmmo = weapon.remainAmmo;
    }

    /// <summary>The shot's sound, or, without ammunition, the empty click once per fire interval.</summary>
    void playWeaponSoundEffect(bool hasAmmo)
    {
        if (hasAmmo)
        {
            if (weaponsEffectsSource == null || currentWeapon.shootSoundEffect == null)
                return;

            weaponsEffectsSource.Clip = currentWeapon.shootSoundEffect;
            TVR_Utils.checkAudioSourcePitch(weaponsEffectsSource);
            weaponsEffectsSource.Play();
            return;
        }

        if (Time.Now <= lastShoot + currentWeapon.fireRate)
            return;

        weaponsEffectsSource.PlayAtGameSpeed(outOfAmmo);
        lastShoot = Time.Now;
        ShowCursor();
    }

    /// <summary>Ammunition picked up for the weapon of this name.</summary>
    public void getAmmo(string ammoName, int amount)
    {
        var weapon = weapons.Find(entry => entry.Name == ammoName);
        if (weapon == null)
            return;

        bool wasEmpty = weapon.remainAmmo == 0 && weapon.clipSize == 0;
        weapon.remainAmmo += amount;
        if (currentWeaponLocated)
            weaponChanged();
        if (wasEmpty && weapon.autoReloadWhenClipEmpty && currentWeaponLocated)
            autoReload();
        weapon.auxRemainAmmo = weapon.remainAmmo;
    }

    public bool checkIfWeaponIsAvailable(string weaponName) => EnabledWeapon(weaponName) != null;

    public bool hasAmmoLimit(string weaponName) => EnabledWeapon(weaponName) is { useAmmoLimit: true };

    public bool hasMaximumAmmoAmount(string weaponName) =>
        EnabledWeapon(weaponName) is { } weapon && hasMaximumAmmoAmount(weapon);

    public bool hasMaximumAmmoAmount(vehicleWeapons weapon)
    {
        if (!weapon.useAmmoLimit)
            return false;

        Log.Info($"{weapon.Name} {weapon.remainAmmo} {weapon.ammoLimit}");
        return weapon.remainAmmo >= weapon.ammoLimit;
    }

    public bool canIncreaseRemainAmmo(vehicleWeapons weapon) => weapon.auxRemainAmmo < weapon.ammoLimit;

    public int ammoAmountToMaximumLimit(vehicleWeapons weapon) => weapon.ammoLimit - weapon.auxRemainAmmo;

    public void addAuxRemainAmmo(vehicleWeapons weapon, int amount) => weapon.auxRemainAmmo += amount;

    vehicleWeapons EnabledWeapon(string weaponName) => weapons.Find(entry => entry.enabled && entry.Name == weaponName);
}
