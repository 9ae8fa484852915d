namespace Tavrin.Core;

public enum SplineWalkerMode
{
    Once,
    Loop,
    PingPong,
}

/// <summary>Moves its object along a spline. The spline's world points become its local position.</summary>
public class SplineWalker : Component
{
    public BezierSpline spline;

    /// <summary>Seconds from one end to the other; above 0.</summary>
    public float duration;
    public bool lookForward;
    public SplineWalkerMode mode;

    public float progress;
    public bool goingForward = true;

    protected override void OnFrame()
    {
        progress += (goingForward ? Time.Delta : -Time.Delta) / duration;
        if (!goingForward && progress < 0)
            (progress, goingForward) = (-progress, true);
        else if (goingForward && progress > 1)
            (progress, goingForward) = mode switch
            {
                SplineWalkerMode.Once => (1, true),
                SplineWalkerMode.Loop => (progress - 1, true),
                _ => (2 - progress, false),
            };

        var point = Transform.LocalPosition = spline.GetPoint(progress);
        if (lookForward)
            Transform.LookAt(point + spline.GetDirection(progress));
    }
}
