using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>
/// A bow in the left hand. Loading reaches over the right shoulder for an arrow, nocks it and draws the string to the jaw
/// with the chest turned side-on to the target; loosing lets the string hand fly back open.
/// </summary>
public static class BowClips
{
    public const string Draw = "Draw Bow";
    public const string Holster = "Holster Bow";
    public const string Load = "Load Arrow";
    public const string Fire = "Fire Arrow";

    /// <summary>The "Strafe ID" and "Idle ID" of carrying the bow low, and the "Strafe ID" of walking with it drawn.</summary>
    public const int HeldId = 31;
    public const int DrawnId = 32;

    public const float DrawSeconds = 0.55f;
    public const float HolsterSeconds = 0.5f;

    /// <summary>Seconds into loading at which the arrow is on the string and the pull starts, and at which it is full.</summary>
    public const float Nock = 0.5f;
    public const float LoadSeconds = 0.95f;

    /// <summary>Seconds into loosing at which the string is let go.</summary>
    public const float Release = 0.03f;
    public const float FireSeconds = 0.4f;

    /// <summary>The bow carried low before the left hip, its top tipped forward.</summary>
    public static readonly Posture Carrying = Ready with
    {
        LeftArm = Arm.Wielding(new(-0.2f, 1.02f, 0.26f), new(0.25f, 0.8f, 0.55f)),
        RightArm = Arm.Swing(forward: 8, outward: 12, elbow: 30, inward: 10).With(HandShape.Relaxed),
    };

    /// <summary>Side-on, the bow arm straight out to the target and the string hand at the jaw.</summary>
    public static readonly Posture FullDraw = Ready with
    {
        Torso = new(0, 52, 0),
        Head = new(0, -8, 0),
        LeftArm = Arm.Wielding(new(-0.12f, 1.45f, 0.58f), new(0.05f, 1, 0.02f)),
        RightArm = Arm.At(new(0.03f, 1.52f, 0), fingers: new(-0.3f, 0, 1)).With(HandShape.Trigger) with
        {
            Elbow = new(0.6f, 0.2f, -1),
        },
    };

    /// <summary>The bow up and the string hand open before the face, as after a shot.</summary>
    static readonly Posture Loosed = FullDraw with
    {
        RightArm = Arm.At(new(0.12f, 1.56f, -0.1f), fingers: new(0.3f, 0.3f, 1)).With(HandShape.Open) with
        {
            Elbow = new(0.6f, 0.1f, -1),
        },
    };

    /// <summary>The string hand over the right shoulder, at the quiver.</summary>
    static readonly Posture AtQuiver = FullDraw with
    {
        Torso = new(0, 44, 0),
        RightArm = Arm.At(new(0.16f, 1.66f, -0.14f), fingers: Vec3.Down).With(HandShape.Trigger) with
        {
            Elbow = new(0.5f, 0.8f, 0.3f),
        },
    };

    /// <summary>The arrow laid on the bow, the string hand on it just behind the grip.</summary>
    static readonly Posture Nocking = FullDraw with
    {
        RightArm = Arm.At(new(-0.02f, 1.46f, 0.42f), fingers: new(-1, 0, 0.2f)).With(HandShape.Trigger),
    };

    internal static void Add(MotionSet set)
    {
        set.Strafe(HeldId, "Bow Carry", Carrying);
        set.Idle(HeldId, Carrying.Held("Bow Idle", 2.6f));
        set.Strafe(DrawnId, "Bow Drawn", FullDraw);

        var lifted = Carrying with
        {
            Torso = new(-2, 18, 0),
            LeftArm = Arm.Wielding(new(-0.12f, 1.38f, 0.3f), new(0.6f, 0.6f, 0.3f)),
        };
        set.UpperBodyAction(
            new ClipScript(Draw, Standing).Key(0.25f, lifted, Ease.Out).Key(DrawSeconds, Carrying, Ease.InOut).Once()
        );
        var overShoulder = Carrying with { LeftArm = Arm.Wielding(new(-0.14f, 1.56f, -0.05f), new(0.5f, 0.4f, -0.6f)) };
        set.UpperBodyAction(
            new ClipScript(Holster, Carrying)
                .Key(0.25f, overShoulder, Ease.Out)
                .Key(HolsterSeconds, Standing, Ease.InOut)
                .Once()
        );

        set.UpperBodyAction(
            new ClipScript(Load, Loosed)
                .Key(0.25f, AtQuiver, Ease.Out)
                .Key(Nock, Nocking, Ease.InOut)
                .Key(LoadSeconds, FullDraw, Ease.InOut)
                .Once()
        );
        set.UpperBodyAction(new ClipScript(Fire, FullDraw).Key(0.12f, Loosed, Ease.Out).Hold(FireSeconds).Once());
    }
}
