using Jitter2.Dynamics.Constraints;

namespace Tavrin.Engine;

/// <summary>A ball joint with limits, in degrees: a range of twist about its axis, and a cone in which that axis swings.</summary>
public sealed class RagdollJoint : Joint
{
    /// <summary>A smaller swing counts as none.</summary>
    const float NarrowestSwing = 4;

    /// <summary>The torque, for each unit of the limb's mass, with which the joint resists turning. It lets a ragdoll settle.</summary>
    const float Stiffness = 0.15f;

    public override JointKind Kind => JointKind.Ragdoll;

    /// <summary>In local space, across the twist axis.</summary>
    public Vec3 SwingAxis
    {
        get;
        set => Change(ref field, value);
    } = Vec3.Up;

    /// <summary>Twist is the connected body's turn as this one sees it: about the right axis, a knee has -80 to 0.</summary>
    public float LowTwist
    {
        get;
        set => Change(ref field, value);
    } = -20;

    public float HighTwist
    {
        get;
        set => Change(ref field, value);
    } = 70;

    /// <summary>Either way about the swing axis.</summary>
    public float Swing1
    {
        get;
        set => Change(ref field, value);
    } = 40;

    /// <summary>Either way about the third axis.</summary>
    public float Swing2
    {
        get;
        set => Change(ref field, value);
    } = 40;

    private protected override void Build(Site site)
    {
        site.Add<BallSocket>().Initialize(site.Anchor);
        AddLimits(site, Degrees(-LowTwist, -HighTwist));

        var friction = site.Add<AngularServo>();
        friction.Initialize();
        (friction.Bias, friction.MaximumTorque) = (0, Stiffness * Require<Body>().Mass);
    }

    static AngularLimit Cone(float degrees) => Degrees(0, degrees);

    /// <summary>A limit with no room to it would chatter from one side to the other, so such an axis is locked instead.</summary>
    void AddLimits(Site site, AngularLimit twist)
    {
        bool first = Swing1 >= NarrowestSwing,
            second = Swing2 >= NarrowestSwing;
        if (!first && !second)
        {
            site.Add<HingeAngle>().Initialize(site.Axis, twist);
            return;
        }

        var axis = site.Axis.ToEngine();
        var across = Vec3.ProjectOnPlane(site.Rotation * SwingAxis, axis).Normalized;
        var swingAxis = (across == Vec3.Zero ? axis.Perpendicular : across).ToSolver();
        site.Add<TwistAngle>().Initialize(site.Axis, site.Axis, twist);
        if (first && second)
        {
            site.Add<EllipticalConeLimit>().Initialize(site.Axis, swingAxis, Cone(Swing2), Cone(Swing1));
            return;
        }

        site.Add<ConeLimit>().Initialize(first ? swingAxis : swingAxis % site.Axis, site.Axis, Degrees(90, 90));
        site.Add<ConeLimit>().Initialize(site.Axis, Cone(MathF.Max(Swing1, Swing2)));
    }
}
