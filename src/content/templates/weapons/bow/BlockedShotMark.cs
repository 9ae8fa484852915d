using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>
/// Shows the red cross of a blocked shot in place of the drawn bow's ring while the arrow's way from the string to what
/// the ring lies on is met short of it, as a gun shows its own where its shot is blocked: by the end of the pine camp's
/// woodpile, the ring clear on a guard, arrow after arrow struck the logs beside the hero's shoulder and nothing told him.
/// </summary>
public sealed class BlockedShotMark : Component
{
    public bowSystem Bow = null!;

    /// <summary>The ring in the middle of the view while the bow is drawn, shown and hidden by the camera.</summary>
    public Transform Ring = null!;

    /// <summary>The cross shown in its place.</summary>
    public SceneObject Cross = null!;

    Vec3 scale;

    protected override void OnStart() => scale = Ring.LocalScale;

    // With the camera turned for the frame, as the interface is about to be laid out.
    protected override void OnImmediateUi()
    {
        bool blocked =
            Ring.Object.ActiveInHierarchy
            && Bow.aimingBowActive
            && Bow.currentBowWeaponSystemInfo is { mainSimpleWeaponSystem: { } arrows }
            && arrows.isShotBlockedShortOfTheAim();
        Ring.LocalScale = blocked ? Vec3.Zero : scale;
        Cross.Active = blocked;
    }
}
