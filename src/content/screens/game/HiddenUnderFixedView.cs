using Tavrin.Cameras;

namespace Tavrin.Content;

/// <summary>
/// Hides a mark of aim that stands in the middle of the view while a fixed camera holds the view and the aim is not
/// raised through the mark: the view shown is not the hero's own, and its middle says nothing of where he points.
/// Raised, the mark is the cursor that the mouse moves over the screen, and shows. In the laboratory's loading bay the
/// weapon's crosshair stood in the middle of the screen as the hero walked about, over the floor beside him.
/// </summary>
public sealed class HiddenUnderFixedView : Component
{
    /// <summary>The hero's camera, which a fixed view holds, and which aims through the mark once it is raised.</summary>
    public playerCamera Camera = null!;

    RectTransform mark = null!;
    Vec3 scale;
    bool hidden;

    protected override void OnStart() => (mark, scale) = (RectTransform.Of(Transform), Transform.LocalScale);

    // With the aim raised or lowered for the frame, as the interface is about to be laid out.
    protected override void OnImmediateUi()
    {
        bool hide = Camera != null && !Camera.isCameraTypeFree() && Camera.currentLockedCameraCursor != mark;
        if (hide == hidden)
            return;
        hidden = hide;
        Transform.LocalScale = hide ? Vec3.Zero : scale;
    }
}
