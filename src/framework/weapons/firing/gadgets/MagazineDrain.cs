namespace Tavrin.Weapons;

/// <summary>Feeds a continuous gadget from its weapon's magazine, and keeps it off from empty until reloaded.</summary>
sealed class MagazineDrain
{
    float lastTimeUsed;

    /// <summary>It ran dry, and waits for the reload.</summary>
    public bool IsDry { get; set; }

    /// <summary>Ends the wait once the weapon is loaded and in hand. True at that moment only.</summary>
    public bool Recovers(playerWeaponSystem weapon)
    {
        if (!IsDry || !IsLoaded(weapon) || !weapon.carryingWeapon())
            return false;

        IsDry = false;
        return true;
    }

    /// <summary>Takes so many cartridges every so many seconds, and tells when the gadget must stop for want of them.</summary>
    public bool RunsOut(playerWeaponSystem weapon, int cartridges, float seconds)
    {
        if (Time.Now <= lastTimeUsed + seconds)
            return false;

        if (IsLoaded(weapon))
        {
            lastTimeUsed = Time.Now;
            weapon.useAmmo(cartridges);
            weapon.checkToUpdateInventoryWeaponAmmoTextByWeaponNumberKey();
        }
        return !IsLoaded(weapon);
    }

    static bool IsLoaded(playerWeaponSystem weapon) => weapon.remainAmmoInClip() && !weapon.reloading;
}
