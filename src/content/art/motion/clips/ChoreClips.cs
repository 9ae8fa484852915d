using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>Things done with the furniture of a place.</summary>
public static class ChoreClips
{
    public const string PullLever = "Pull Lever";
    public const string Sit = "Sit";

    /// <summary>The hand closes on the lever at the first time, and has it down at the second.</summary>
    public const float LeverGripped = 0.55f,
        LeverPulled = 1.05f,
        LeverSeconds = 1.6f;
    public const float SeatHeight = 0.45f;

    /// <summary>Where the palm is on the raised lever and on the lowered one, from the character's feet.</summary>
    public static readonly Vec3 LeverUp = new(0.2f, 1.5f, 0.5f),
        LeverDown = new(0.2f, 1.06f, 0.5f);

    internal static void Add(MotionSet set)
    {
        static Arm Gripping(Vec3 place) => Arm.At(place, Vec3.Forward, Vec3.Left).With(HandShape.Handle);

        var reaching = Standing with { Pelvis = new(4, -6, 0), Torso = new(2, -10, 2), RightArm = Gripping(LeverUp) };
        var halfway = reaching with { Hips = new(0, -0.04f, -0.03f), RightArm = Gripping(new(0.2f, 1.28f, 0.42f)) };
        var pulled = halfway with
        {
            Hips = new(0, -0.09f, -0.03f),
            Torso = new(16, -8, -4),
            Head = new(14, 0, 0),
            RightArm = Gripping(LeverDown),
        };
        set.Action(
            new ClipScript(PullLever, Standing)
                .Key(LeverGripped - 0.08f, reaching, Ease.Out)
                .Hold(LeverGripped)
                .Key((LeverGripped + LeverPulled) / 2, halfway)
                .Key(LeverPulled, pulled)
                .Hold(LeverPulled + 0.1f)
                .Key(LeverSeconds, Standing)
                .Once()
        );

        var lowering = Standing with
        {
            Hips = new(0, -0.24f, -0.24f),
            Pelvis = new(28, 0, 0),
            Torso = new(12, 0, 0),
            Arms = Arm.Swing(forward: 34, outward: 14, elbow: 40),
        };
        var seated = Standing with
        {
            Hips = new(0, SeatHeight - 0.89f, -0.42f),
            Torso = new(12, 0, 0),
            Arms = Arm.Swing(forward: 20, outward: 10, elbow: 62, inward: 18),
        };
        set.HeldAction(Sit, new ClipScript(Sit, Standing).Key(0.4f, lowering).Key(0.85f, seated, Ease.Out).Once());
    }
}
