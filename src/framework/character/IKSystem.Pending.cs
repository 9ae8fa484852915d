/*
 * Holds a weapon flag and hooks for the hands that return without acting.
 */
namespace Tavrin.Characters;

// Hands on a firearm.
public partial class IKSystem
{
    public bool usingWeapons;

    public void stopIKWeaponsActions() { }

    void UpdateWeaponHands() { }

    void PlaceWeaponHands() { }

    void StopWeaponHandWalks() { }
}
