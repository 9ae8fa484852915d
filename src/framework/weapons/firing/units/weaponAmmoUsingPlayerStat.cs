using Tavrin.Progression;

namespace Tavrin.Weapons;

/// <summary>Pays for a weapon's shots with one of the character's stats.</summary>
public class weaponAmmoUsingPlayerStat : Component
{
    public playerStatsSystem mainPlayerStatsSystem;
    public string statToUseName = "";
    public float amountToUsePerShoot;

    public void useWeaponAmmo() => mainPlayerStatsSystem.usePlayerStat(statToUseName, amountToUsePerShoot);
}
