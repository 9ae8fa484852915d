using Tavrin.Weapons;

namespace Tavrin.Melee;

/// <summary>A stored pose of a melee weapon: in the hand, or of its copy on the body.</summary>
public class meleeWeaponTransformData : Asset
{
    /// <summary>The kind of weapon for a pose in the hand; the weapon's own name for a pose on the body.</summary>
    public string meleeWeaponName = "";
    public objectTransformInfo mainObjectTransformInfo = new();
}
