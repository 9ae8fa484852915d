using Tavrin.Core;
using Tavrin.Melee;

namespace Tavrin.Content;

/// <summary>
/// The blade's throw and recall on the throw key, but for a press that the grenade key takes: the two share a key, and
/// a grenade is thrown whatever is in the hands, so in the citadel, with the sword in hand, one press threw a grenade
/// and the sword together. While a grenade is left, a press of both keys is the grenade's, its release too; the blade
/// has the key once the grenades are gone, or once the two are bound to keys of their own.
/// </summary>
public sealed class BladeThrowKey : Component
{
    public grabbedObjectMeleeAttackSystem melee = null!;
    public playerInputManager input = null!;

    /// <summary>The hero's grenades, where he has any.</summary>
    public GrenadePouch? grenades;

    /// <summary>The grenade key took the press that is down, so its release is not the blade's either.</summary>
    bool grenadesPress;

    public void Pressed()
    {
        grenadesPress = grenades is { HasOne: true } && input.isActionPressed(Controls.Grenade.Name);
        if (!grenadesPress)
            melee.inputPressDownThrowObject();
    }

    public void Released()
    {
        if (!grenadesPress)
            melee.inputPressUpThrowObject();
        grenadesPress = false;
    }
}
