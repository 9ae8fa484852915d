namespace Tavrin.Cameras;

// The eye on its way home to the camera point keeps out of what the camera point keeps out of.
public partial class playerCamera
{
    /// <summary>
    /// Brings the eye, while it glides home to the camera point from a fixed view or a device's, in to the near side of
    /// whatever stands between it and the character: its glide runs straight from where it was, as if nothing stood in
    /// the way, and past the laboratory's shutters, as the view was turned towards the yard, it went through the cargo
    /// crates stacked behind them, and for most of a second the picture was a crate's inside.
    /// </summary>
    void KeepTheEyeOnItsWayHomeInSight()
    {
        var eye = mainCamera.Transform;
        if (usedByAI || eye.Parent != mainCameraTransform || !EyeAway)
            return;
        var at = eye.Position;
        var seen = InSightOfPivot(at);
        if (seen != at)
            eye.Position = seen;
    }
}
