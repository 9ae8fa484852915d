using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>Hanging on a rope, walking a beam and riding a rail. Each lasts while "External Behavior Active" is on.</summary>
public static class RopeClips
{
    public const int RopeId = 8632946,
        BeamId = 8632947,
        RailId = 8632948;
    const string Held = "External Behavior Active";
    const string Pace = "Horizontal Action";

    /// <summary>The rope runs up through the feet: the body hangs behind it, with the hands on it.</summary>
    const float RopeBehind = -0.24f;

    /// <summary>The pace of walking the beam, at which the feet stay where they were set down.</summary>
    public const float BeamWalkSpeed = 1.2f,
        BeamHurrySpeed = 2.2f;

    internal static void Add(MotionSet set)
    {
        set.HeldAction(
            "Rope",
            Motion.Blend(
                Pace,
                (-1, RopeSlide()),
                (0, RopeHang().Held("Rope Hang")),
                (1, RopeClimb(1)),
                (2, RopeClimb(2))
            ),
            RopeId,
            Held
        );
        set.HeldAction(
            "Beam",
            Motion.Blend(
                Pace,
                (0, Balancing.Held("Beam Balance")),
                (1, BeamGait(BeamWalkSpeed, "Beam Walk")),
                (2, BeamGait(BeamHurrySpeed, "Beam Hurry"))
            ),
            BeamId,
            Held
        );
        set.HeldAction(
            "Rail",
            Motion.Blend(
                Pace,
                (0, Surfing.Held("Rail Ride")),
                (1, (Surfing with { Hips = new(0, -0.36f, -0.06f), Pelvis = new(22, -62, 0) }).Held("Rail Turbo"))
            ),
            RailId,
            Held
        );
    }

    static Arm Gripping(float height, float side) =>
        Arm.At(new(side, height, 0), Vec3.Forward, Vec3.Up).With(HandShape.Handle);

    static Posture RopeHang(float leftHand = 1.92f, float rightHand = 1.56f) =>
        new()
        {
            Hips = new(0, 0.1f, RopeBehind),
            Pelvis = new(-6, 0, 0),
            Torso = new(-8, 0, 0),
            Head = new(-10, 0, 0),
            LeftArm = Gripping(leftHand, -0.02f),
            RightArm = Gripping(rightHand, 0.02f),
            // The legs wind round the rope below: one shin in front of it, the other foot pressing from behind.
            LeftLeg = Leg.At(-0.04f, 0.02f, yaw: 30, heel: 20, lift: 0.32f),
            RightLeg = Leg.At(0.05f, -0.05f, yaw: -20, heel: 10, lift: 0.12f),
        };

    /// <summary>Hand over hand, with the knees drawn up between the pulls.</summary>
    static AnimationClip RopeClimb(float speed)
    {
        float half = 0.45f / speed;
        var leftHigh = RopeHang(1.95f, 1.5f);
        var rightHigh = RopeHang(1.5f, 1.95f) with
        {
            LeftLeg = Leg.At(-0.04f, 0.02f, yaw: 30, heel: 20, lift: 0.5f),
            RightLeg = Leg.At(0.05f, -0.05f, yaw: -20, heel: 10, lift: 0.3f),
        };
        return new ClipScript(speed > 1 ? "Rope Climb Fast" : "Rope Climb", leftHigh)
            .Key(half, rightHigh)
            .Loop(2 * half);
    }

    /// <summary>Both hands together, legs clamped: letting the rope run through them.</summary>
    static AnimationClip RopeSlide() =>
        (RopeHang(1.72f, 1.66f) with { Head = new(18, 0, 0), Torso = new(2, 0, 0) }).Held("Rope Slide", 0.8f);

    static readonly Posture Balancing = Standing with
    {
        Arms = Arm.Swing(forward: 8, outward: 78, elbow: 18).With(HandShape.Open),
        Torso = new(2, 0, 0),
        Head = new(16, 0, 0),
        LeftLeg = Leg.At(-0.02f, 0.13f, yaw: -6),
        RightLeg = Leg.At(0.02f, -0.13f, yaw: 12),
    };

    /// <summary>One foot in front of the other, with the arms out for balance.</summary>
    static AnimationClip BeamGait(float speed, string name) =>
        (
            Gaits.Stroll with
            {
                Speed = speed,
                Cycle = speed > BeamWalkSpeed ? 0.8f : 1.1f,
                Width = 0.012f,
                ArmSwing = 3,
                Twist = 2,
                Carriage = Balancing,
            }
        ).Clip(name);

    /// <summary>Side on to the rail, knees bent, arms out.</summary>
    static readonly Posture Surfing = Standing with
    {
        Hips = new(0, -0.2f, 0),
        Pelvis = new(12, -70, 0),
        Torso = new(6, 8, -6),
        Head = new(4, 52, 0),
        LeftArm = Arm.Swing(forward: 30, outward: 64, elbow: 24).With(HandShape.Open),
        RightArm = Arm.Swing(forward: -20, outward: 58, elbow: 30).With(HandShape.Open),
        LeftLeg = Leg.At(-0.02f, 0.26f, yaw: -70),
        RightLeg = Leg.At(0.02f, -0.24f, yaw: -80),
    };
}
