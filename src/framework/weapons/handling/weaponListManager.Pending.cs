/*
 * Declares the flag that makes the wheel choose a pair instead of one weapon.
 */
namespace Tavrin.Weapons;

public partial class weaponListManager : Component
{
    public bool usingDualWepaon;
}
