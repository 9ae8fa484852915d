using Jitter2.Dynamics.Constraints;

namespace Tavrin.Engine;

/// <summary>Lets a body turn about one axis only, as a door does.</summary>
public sealed class HingeJoint : Joint
{
    public override JointKind Kind => JointKind.Hinge;

    /// <summary>Degrees about the axis. With none, the body turns freely.</summary>
    public (float Min, float Max)? Limits
    {
        get;
        set => Change(ref field, value);
    }

    private protected override void Build(Site site)
    {
        site.Add<BallSocket>().Initialize(site.Anchor);
        site.Add<HingeAngle>().Initialize(site.Axis, Limits is var (min, max) ? Degrees(min, max) : AngularLimit.Full);
    }
}
