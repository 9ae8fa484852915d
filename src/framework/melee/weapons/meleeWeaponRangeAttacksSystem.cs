namespace Tavrin.Melee;

/// <summary>The ranged attacks that a melee weapon offers, by the IDs of the wielder's firing units.</summary>
public class meleeWeaponRangeAttacksSystem : Component
{
    public List<rangeWeaponInfo> rangeWeaponInfoList = [];
}
