namespace Tavrin.Weapons;

// The creation tools.
public partial class IKWeaponSystem
{
    public void checkWeaponBuilder() { }
}
