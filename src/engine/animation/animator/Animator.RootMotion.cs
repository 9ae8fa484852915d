namespace Tavrin.Engine;

public sealed partial class Animator
{
    bool movingRoot;

    /// <summary>
    /// Lets the clips move this object. Ignored when a component on it overrides <c>OnRootMotion</c>: that is called either way,
    /// and does the moving itself.
    /// </summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>The last pass's displacement, in world space.</summary>
    public Vec3 DeltaPosition { get; private set; }

    /// <summary>In a root-motion call, where this pass leads from where the object stood. At any other time, where the object is.</summary>
    public Vec3 RootPosition
    {
        get => movingRoot ? field : Transform.Position;
        private set;
    }
    public Quat RootRotation
    {
        get => movingRoot ? field : Transform.Rotation;
        private set;
    }

    /// <summary>Clips are made for a skeleton of scale 1; a larger one takes longer strides.</summary>
    float StrideScale => (Rig != null && Rig.Space != null ? Rig.Space : SkeletonRoot).Scale.Y;

    void MoveRoot(RootMove move)
    {
        var (position, rotation) = (Transform.Position, Transform.Rotation);
        movingRoot = true;
        RootPosition = position + rotation * move.Offset * StrideScale;
        RootRotation = rotation * move.Rotation;
        SteerToMatchTarget();

        DeltaPosition = RootPosition - position;

        if (!CallHandlers(Calls.RootMotion, static handler => handler.OnRootMotion()) && ApplyRootMotion)
            (Transform.Position, Transform.Rotation) = (RootPosition, RootRotation);
        movingRoot = false;
    }
}
