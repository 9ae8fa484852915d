using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>
/// Swings of a sword or an axe in the right hand. Each winds up with the chest turned away, strikes across the body with a
/// short step, follows through past the target and settles back into the guard.
/// </summary>
public static class BladeClips
{
    public const string SwordSlash = "Sword Slash";
    public const string SwordBackhand = "Sword Backhand";
    public const string SwordOverhead = "Sword Overhead";
    public const string AxeChop = "Axe Chop";
    public const string AxeSweep = "Axe Sweep";
    public const string Guard = "Blade Guard";
    public const string CuttingStance = "Cutting Stance";

    /// <summary>The "Action ID" that the cutting mode holds while it lasts.</summary>
    public const int CuttingStanceId = 50000;

    /// <summary>The "Strafe ID" of walking with a blade raised, and the "Idle ID" of standing with it.</summary>
    public const int StanceId = 21;
    public const int IdleId = 21;

    /// <summary>The "Strafe ID" of walking behind a raised shield, the blade held back across the face.</summary>
    public const int ShieldGuardId = 24;

    /// <summary>Seconds into each swing at which the edge starts to cut, and stops.</summary>
    public static readonly (float From, float To) SlashCut = (0.16f, 0.34f);
    public static readonly (float From, float To) OverheadCut = (0.3f, 0.46f);
    public static readonly (float From, float To) ChopCut = (0.22f, 0.4f);
    public static readonly (float From, float To) SweepCut = (0.25f, 0.46f);

    /// <summary>Seconds into the axe's sweep at which it comes back the other way, with the edge cutting again.</summary>
    public const float SweepReturn = 0.62f;

    public const float SlashSeconds = 0.62f;
    public const float OverheadSeconds = 0.9f;
    public const float ChopSeconds = 0.8f;
    public const float SweepSeconds = SweepReturn + 0.72f;

    /// <summary>The blade raised before the chest, its point forward and up.</summary>
    public static readonly Posture Raised = Ready with
    {
        RightArm = Blade(new(0.24f, 1.06f, 0.3f), new(0.1f, 0.75f, 0.65f)),
        LeftArm = Arm.Swing(forward: 10, outward: 16, elbow: 40, inward: 10).With(HandShape.Relaxed),
    };

    static Arm Blade(Vec3 grip, Vec3 edgeUp) => Arm.Wielding(grip, edgeUp);

    internal static void Add(MotionSet set)
    {
        set.Strafe(StanceId, "Blade Stance", Raised);
        set.Strafe(ShieldGuardId, "Shield Guard", Guarding);
        set.Idle(IdleId, Raised.Held("Blade Idle", 2.6f));
        set.Action(Swing(SwordSlash, SlashSeconds, SlashCut, side: 1).Once());
        set.Action(Swing(SwordBackhand, SlashSeconds, SlashCut, side: -1).Once());
        set.Action(Overhead().Once());
        set.Action(Chop().Once());
        set.Action(Sweep().Once());
        set.HeldUpperBodyAction(
            CuttingStance,
            new ClipScript(CuttingStance, Raised).Key(0.2f, Cocked, Ease.Out).Once(),
            CuttingStanceId
        );
        set.HeldUpperBodyAction(Guard, new ClipScript(Guard, Raised).Key(0.16f, Guarding, Ease.Out).Once());
    }

    /// <summary>The blade drawn back over the right shoulder, ready for an aimed cut.</summary>
    static readonly Posture Cocked = Raised with
    {
        Torso = new(0, 24, 0),
        RightArm = Blade(new(0.36f, 1.5f, 0.05f), new(0.4f, 0.6f, -0.7f)),
    };

    /// <summary>The blade held across the face, flat toward the blow.</summary>
    static readonly Posture Guarding = Raised with
    {
        Torso = new(2, -8, 0),
        RightArm = Blade(new(0.12f, 1.42f, 0.36f), new(-1, 0.22f, 0.05f)),
        LeftArm = Arm.Carried(new(-0.16f, 1.3f, 0.3f)).With(HandShape.Open),
    };

    /// <summary>Across the body: side 1 from the right shoulder to the left hip, -1 back again.</summary>
    static ClipScript Swing(string name, float seconds, (float From, float To) cut, int side, bool heavy = false) =>
        Across(new ClipScript(name, Raised), 0, cut, side, heavy).Key(seconds, Raised, Ease.InOut);

    /// <summary>Across the body and straight back again, from the side where the first pass ended.</summary>
    static ClipScript Sweep() =>
        Across(
                Across(new ClipScript(AxeSweep, Raised), 0, SweepCut, side: 1, heavy: true),
                SweepReturn,
                SweepCut,
                -1,
                true
            )
            .Key(SweepSeconds, Raised, Ease.InOut);

    /// <summary>The keys of one pass across the body, its cut timed from the given second of the clip.</summary>
    static ClipScript Across(ClipScript clip, float start, (float From, float To) cut, int side, bool heavy)
    {
        float s = side;
        float windUp = heavy ? 50 : 38;

        // The edge crosses the front square at the middle of the cut, reaching a little over a metre.
        var cocked = Raised with
        {
            Torso = new(2, windUp * s, 0),
            RightArm = Blade(new(0.42f * s, 1.4f, 0.05f), new(0.6f * s, 0.45f, -0.65f)),
        };
        var striking = Raised with
        {
            Hips = new(0, -0.06f, 0.04f),
            Torso = new(8, -10 * s, 0),
            RightArm = Blade(new(0.08f * s, 1.22f, 0.48f), new(-0.15f * s, 0.05f, 0.98f)),
        };
        var through = striking with
        {
            Torso = new(10, -40 * s, 0),
            RightArm = Blade(new(-0.35f * s, 1.08f, 0.3f), new(-0.85f * s, -0.2f, -0.45f)),
        };
        return clip.Key(start + cut.From, cocked, Ease.Out)
            .Key(start + (cut.From + cut.To) / 2 + 0.02f, striking, Ease.In, forward: heavy ? 0.16f : 0.1f)
            .Key(start + cut.To + 0.08f, through, Ease.Out);
    }

    static ClipScript Overhead()
    {
        var cut = OverheadCut;
        var lifted = Raised with
        {
            Torso = new(-14, 8, 0),
            RightArm = Blade(new(0.12f, 1.8f, -0.04f), new(0, 0.3f, -0.95f)),
            LeftArm = Arm.Carried(new(0.02f, 1.7f, 0)).With(HandShape.Handle),
        };
        var down = Raised with
        {
            Hips = new(0, -0.1f, 0.06f),
            Torso = new(26, 0, 0),
            RightArm = Blade(new(0.06f, 0.96f, 0.62f), new(0, -0.55f, 0.83f)),
            LeftArm = Arm.Carried(new(0, 0.92f, 0.56f)).With(HandShape.Handle),
        };
        return new ClipScript(SwordOverhead, Raised)
            .Key(cut.From, lifted, Ease.Out)
            .Key(cut.To, down, Ease.In, forward: 0.18f)
            .Hold(cut.To + 0.16f)
            .Key(OverheadSeconds, Raised, Ease.InOut);
    }

    static ClipScript Chop()
    {
        var cut = ChopCut;
        var cocked = Raised with
        {
            Torso = new(-6, 36, 0),
            RightArm = Blade(new(0.42f, 1.66f, -0.06f), new(0.3f, 0.5f, -0.8f)),
        };
        var bite = Raised with
        {
            Hips = new(0, -0.08f, 0.05f),
            Torso = new(20, -20, 0),
            RightArm = Blade(new(-0.02f, 1.02f, 0.55f), new(-0.25f, -0.35f, 0.9f)),
        };
        var through = bite with
        {
            Torso = new(24, -34, 0),
            RightArm = Blade(new(-0.28f, 0.82f, 0.3f), new(-0.5f, -0.8f, -0.2f)),
        };
        return new ClipScript(AxeChop, Raised)
            .Key(cut.From, cocked, Ease.Out)
            .Key((cut.From + cut.To) / 2 + 0.03f, bite, Ease.In, forward: 0.15f)
            .Key(cut.To + 0.1f, through, Ease.Out)
            .Key(ChopSeconds, Raised, Ease.InOut);
    }
}
