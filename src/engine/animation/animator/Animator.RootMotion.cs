namespace Tavrin.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// Lets the clips move this object. Ignored when a component on it overrides <c>OnRootMotion</c>: that is called either way,
    /// and does the moving itself.
    /// </summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>The last pass's displacement, in world space.</summary>
    public Vec3 DeltaPosition { get; private set; }

    /// <summary>The last pass's turn, about the object's own up axis.</summary>
    public Quat DeltaRotation { get; private set; } = Quat.Identity;

    /// <summary>The seconds that the last pass covered, before <see cref="Speed"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Where the last pass's root motion leads from where the object stood.</summary>
    public Vec3 RootPosition { get; private set; }
    public Quat RootRotation { get; private set; } = Quat.Identity;

    /// <summary>Clips are made for a skeleton of scale 1; a larger one takes longer strides.</summary>
    float StrideScale => (Rig != null && Rig.Space != null ? Rig.Space : SkeletonRoot).Scale.Y;

    void MoveRoot(RootMove move, float seconds)
    {
        var (position, rotation) = (Transform.Position, Transform.Rotation);
        RootPosition = position + rotation * move.Offset * StrideScale;
        RootRotation = rotation * move.Rotation;
        SteerToMatchTarget();

        DeltaPosition = RootPosition - position;
        DeltaRotation = rotation.Inverse * RootRotation;
        DeltaTime = seconds;

        if (!CallHandlers(Calls.RootMotion, static handler => handler.OnRootMotion()) && ApplyRootMotion)
            (Transform.Position, Transform.Rotation) = (RootPosition, RootRotation);
    }
}
