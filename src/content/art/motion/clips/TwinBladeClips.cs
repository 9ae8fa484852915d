using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>
/// A short blade in each hand. The light swings sweep both edges across the front at once, the right a hand above the
/// left so that they pass; the heavy one holds both points forward while sparks fly off them.
/// </summary>
public static class TwinBladeClips
{
    public const string Cross = "Twin Cross";
    public const string Open = "Twin Open";
    public const string Storm = "Twin Storm";

    /// <summary>The "Strafe ID" and "Idle ID" of standing and walking with both blades raised.</summary>
    public const int StanceId = 22;
    public const int IdleId = 22;

    /// <summary>The "Strafe ID" and "Crouch ID" of walking and crouching with both points held forward, as sparks fly.</summary>
    public const int PointingId = 23;

    /// <summary>Seconds into each swing at which the edges start to cut, and stop.</summary>
    public static readonly (float From, float To) CrossCut = (0.14f, 0.32f);

    /// <summary>Also the stretch of the storm in which sparks fly.</summary>
    public static readonly (float From, float To) StormCut = (0.3f, 0.9f);
    public const float CrossSeconds = 0.58f;
    public const float StormSeconds = 1.15f;

    public static readonly Posture Raised = Ready with
    {
        Arms = Blade(new(0.26f, 1.04f, 0.28f), new(0.2f, 0.75f, 0.6f)),
    };

    static readonly Posture Pointing = Ready with
    {
        Torso = new(6, -6, 0),
        Arms = Blade(new(0.16f, 1.28f, 0.46f), new(0.05f, 0.18f, 1)),
    };

    static Arm Blade(Vec3 grip, Vec3 edgeUp) => Arm.Wielding(grip, edgeUp);

    static Arm Left(Vec3 grip, Vec3 edgeUp) => Blade(grip, edgeUp).Mirrored();

    internal static void Add(MotionSet set)
    {
        set.Strafe(StanceId, "Twin Stance", Raised);
        set.Idle(IdleId, Raised.Held("Twin Idle", 2.4f));
        set.Strafe(PointingId, "Twin Pointing", Pointing);
        set.Crouch(PointingId, "Twin Pointing Crouch", Pointing.LeftArm, Pointing.RightArm);
        set.Action(Sweep(Cross, inward: true).Once());
        set.Action(Sweep(Open, inward: false).Once());
        set.Action(StormClip().Once());
    }

    /// <summary>Both edges at once: inward from both shoulders to the opposite hips, or outward back again.</summary>
    static ClipScript Sweep(string name, bool inward)
    {
        var cut = CrossCut;
        var wide = Raised with
        {
            Torso = new(-4, 0, 0),
            RightArm = Blade(new(0.46f, 1.42f, 0.02f), new(0.65f, 0.45f, -0.6f)),
            LeftArm = Left(new(0.46f, 1.34f, 0.02f), new(0.65f, 0.4f, -0.6f)),
        };
        var front = Raised with
        {
            Hips = new(0, -0.07f, 0.04f),
            Torso = new(8, 0, 0),
            RightArm = Blade(new(0.12f, 1.24f, 0.5f), new(-0.2f, 0.08f, 0.98f)),
            LeftArm = Left(new(0.12f, 1.14f, 0.5f), new(-0.2f, 0.02f, 0.98f)),
        };
        var crossed = Raised with
        {
            Torso = new(12, 0, 0),
            RightArm = Blade(new(-0.3f, 1.12f, 0.3f), new(-0.85f, -0.15f, -0.45f)),
            LeftArm = Left(new(-0.3f, 1.02f, 0.3f), new(-0.85f, -0.2f, -0.45f)),
        };
        var (from, to) = inward ? (wide, crossed) : (crossed, wide);
        return new ClipScript(name, Raised)
            .Key(cut.From, from, Ease.Out)
            .Key((cut.From + cut.To) / 2 + 0.02f, front, Ease.In, forward: 0.12f)
            .Key(cut.To + 0.08f, to, Ease.Out)
            .Key(inward ? CrossSeconds : CrossSeconds + 0.04f, Raised, Ease.InOut);
    }

    /// <summary>Points forward, twitching left and right as each spark leaves.</summary>
    static ClipScript StormClip()
    {
        var left = Pointing with { Torso = new(6, 4, 0) };
        var right = Pointing with { Torso = new(6, -14, 0) };
        var clip = new ClipScript(Storm, Raised).Key(StormCut.From, Pointing, Ease.Out, forward: 0.08f);
        for (float t = StormCut.From + 0.15f, side = 1; t < StormCut.To; t += 0.15f, side = -side)
            clip.Key(t, side > 0 ? left : right, Ease.InOut);
        return clip.Key(StormCut.To + 0.05f, Pointing, Ease.InOut).Key(StormSeconds, Raised, Ease.InOut);
    }
}
