using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>Clinging to a wall, sliding down a chute, and running along a wall.</summary>
public static class WallClips
{
    public const int WallSlideId = 8632949,
        SlideId = 8632950;
    public const string WallRunRight = "Wall Running Right",
        WallRunLeft = "Wall Running Left";

    /// <summary>How far the feet stay from a wall that the hands are flat on.</summary>
    public const float WallReach = 0.42f;

    internal static void Add(MotionSet set)
    {
        set.HeldAction(
            "Wall Cling",
            Motion.Blend("Horizontal Action", (0, Clinging.Held("Wall Cling Still")), (1, SlidingDown())),
            WallSlideId,
            "External Behavior Active"
        );
        set.HeldAction(
            "Slide",
            Motion.Blend(
                "Horizontal Action",
                (-1, Sliding(-1).Held("Slide Left")),
                (0, Sliding(0).Held("Slide Straight")),
                (1, Sliding(1).Held("Slide Right"))
            ),
            SlideId,
            "External Behavior Active"
        );

        // Played by name; the lean into the wall comes from tilting the whole body, so the legs run as on the ground.
        var run = (Gaits.Run with { Width = 0.05f }).Clip("Wall Run Stride");
        set.HeldAction(WallRunRight, run, flag: "Action Active");
        set.HeldAction(WallRunLeft, run, flag: "Action Active");
    }

    /// <summary>Facing the wall, palms flat on it and one knee up against it.</summary>
    static readonly Posture Clinging = new()
    {
        Hips = new(0, -0.05f, 0),
        Pelvis = new(-4, 0, 0),
        Torso = new(-6, 0, 0),
        Head = new(-14, 0, 0),
        LeftArm = Arm.At(new(-0.3f, 1.75f, WallReach), Vec3.Up, Vec3.Right).With(HandShape.Open),
        RightArm = Arm.At(new(0.3f, 1.6f, WallReach), Vec3.Up, Vec3.Left).With(HandShape.Open),
        LeftLeg = Leg.At(-0.12f, WallReach - 0.16f, heel: 50, lift: 0.45f),
        RightLeg = Leg.At(0.13f, 0.05f, heel: 30, lift: 0.05f),
    };

    static AnimationClip SlidingDown() =>
        new ClipScript("Wall Slide Down", Clinging with { Head = new(12, 0, 0) })
            .Key(
                0.3f,
                Clinging with
                {
                    Head = new(12, 0, 0),
                    LeftArm = Clinging.RightArm.Mirrored(),
                    RightArm = Clinging.LeftArm.Mirrored(),
                }
            )
            .Loop(0.6f);

    /// <summary>Sideways on the feet, low, the leading arm out and the other trailing; leaning into a turn.</summary>
    static Posture Sliding(float lean) =>
        Standing with
        {
            Hips = new(0.03f * lean, -0.34f, -0.06f),
            Pelvis = new(18, -40, -6 * lean),
            Torso = new(10, 34, -10 * lean),
            Head = new(0, 6, 0),
            LeftArm = Arm.Swing(forward: 40, outward: 58 - 10 * lean, elbow: 28).With(HandShape.Open),
            RightArm = Arm.Swing(forward: -10, outward: 52 + 10 * lean, elbow: 38).With(HandShape.Open),
            LeftLeg = Leg.At(-0.1f, 0.32f, yaw: -40),
            RightLeg = Leg.At(0.14f, -0.22f, yaw: -60, heel: 20),
        };
}
