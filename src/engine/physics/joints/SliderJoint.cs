using Jitter2.Dynamics.Constraints;

namespace Tavrin.Engine;

/// <summary>Lets a body slide along one axis only, with a spring toward its rest pose, as a pressure plate does.</summary>
public sealed class SliderJoint : Joint
{
    public override JointKind Kind => JointKind.Slider;

    /// <summary>Distances along the axis. With none, the body slides freely.</summary>
    public (float Min, float Max)? Limits
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Force for each unit of distance.</summary>
    public float Spring
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Force for each unit of speed.</summary>
    public float Damper
    {
        get;
        set => Change(ref field, value);
    }

    private protected override void Build(Site site)
    {
        var travel = Limits is var (min, max)
            ? new LinearLimit(MathF.Min(min, max), MathF.Max(min, max))
            : LinearLimit.Full;
        site.Add<PointOnLine>().Initialize(site.Axis, site.Anchor, site.Anchor, travel);
        site.Add<FixedAngle>().Initialize();

        float resistance = Damper + Spring * StepLength;
        if (resistance <= 0)
            return;

        // A soft constraint with these two values is a damped spring that stays stable at any stiffness.
        var spring = site.Add<LinearAxisServo>();
        spring.Initialize(site.Axis, site.Anchor, site.Anchor, 0);
        (spring.Softness, spring.Bias, spring.MaximumForce) = (1 / resistance, Spring * StepLength / resistance, 1e9f);
    }
}
