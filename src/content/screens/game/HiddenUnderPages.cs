using Tavrin.Characters;

namespace Tavrin.Content;

/// <summary>
/// Hides a mark of aim at the middle of the view while a page of the player's own stands open over it, as the dot at
/// the aim is hidden, and shows it again as the page shuts: in the builders' and the powers' courses the map opened over
/// the view had its legend over the grab's hand and the power's reticle.
/// </summary>
public sealed class HiddenUnderPages : Component
{
    /// <summary>The player whose pages hide the mark.</summary>
    public playerController Motor = null!;

    Vec3 scale;
    bool hidden;

    protected override void OnStart() => scale = Transform.LocalScale;

    // With the pages opened or shut for the frame, as the interface is about to be laid out.
    protected override void OnImmediateUi()
    {
        bool under = Motor != null && Motor.playerMenuActive;
        if (under == hidden)
            return;
        hidden = under;
        Transform.LocalScale = under ? Vec3.Zero : scale;
    }
}
