using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>
/// Fighting with bare hands: a guard to stand and move in, three punches, a kick, a raised block and a dodge. Each blow
/// winds up, snaps out and follows through, and tells close combat when its limb strikes and when it is spent.
/// </summary>
public static class FistClips
{
    public const string Jab = "Jab";
    public const string Cross = "Cross";
    public const string Hook = "Hook";
    public const string FrontKick = "Front Kick";
    public const string Blocking = "Guard Up";
    public const string Dodge = "Dodge";

    /// <summary>Seconds of each blow at speed 1, from its first frame to its last.</summary>
    public const float JabSeconds = 0.5f;
    public const float CrossSeconds = 0.55f;
    public const float HookSeconds = 0.62f;
    public const float KickSeconds = 0.8f;
    public const float DodgeSeconds = 0.45f;

    /// <summary>When, in each blow, close combat hears that it starts and that it is over.</summary>
    public const float StrikeStarts = 0.04f;

    public static float StrikeEnds(float seconds) => seconds - 0.08f;

    /// <summary>The "Idle ID" and "Strafe ID" of the guard.</summary>
    public const int GuardId = 20;

    /// <summary>Fists up by the chin, left foot forward.</summary>
    public static readonly Posture Guard = Ready with
    {
        Torso = new(4, -16, 0),
        Head = new(6, 12, 0),
        LeftArm = Fist(new(-0.08f, 1.44f, 0.3f)),
        RightArm = Fist(new(0.13f, 1.4f, 0.17f)),
    };

    static Arm Fist(Vec3 place) => Arm.Carried(place, fingers: Vec3.Forward, thumb: Vec3.Up).With(HandShape.Fist);

    internal static void Add(MotionSet set)
    {
        set.Idle(GuardId, Guard.Held("Fighting Guard", 2.4f));
        set.Strafe(GuardId, "Fighting Strafe", Guard);

        set.Action(JabClip().Once());
        set.Action(CrossClip().Once());
        set.Action(HookClip().Once());
        set.Action(KickClip().Once());
        set.Action(DodgeClip().Once());

        var raised = Guard with
        {
            Torso = new(10, -8, 0),
            Head = new(14, 6, 0),
            LeftArm = Fist(new(-0.06f, 1.58f, 0.24f)),
            RightArm = Fist(new(0.08f, 1.56f, 0.22f)),
        };
        set.HeldUpperBodyAction(
            Blocking,
            new ClipScript(Blocking, Guard)
                .Key(0.12f, raised, Ease.Out)
                .Key(1.6f, raised with { Torso = new(11, -7, 0) })
                .Loop(1.8f)
        );
    }

    static ClipScript Blow(string name, float seconds) =>
        new ClipScript(name, Guard)
            .Event(StrikeStarts, "setAttackStartState", name)
            .Event(StrikeEnds(seconds), "setAttackEndState", name);

    /// <summary>The lead hand, straight out and straight back.</summary>
    static ClipScript JabClip()
    {
        var cocked = Guard with { Torso = new(4, -10, 0), LeftArm = Fist(new(-0.06f, 1.42f, 0.22f)) };
        var extended = Guard with
        {
            Hips = new(0, -0.06f, 0.05f),
            Torso = new(6, -30, 0),
            LeftArm = Fist(new(-0.02f, 1.47f, 0.72f)),
        };
        return Blow(Jab, JabSeconds)
            .Key(0.07f, cocked, Ease.Out)
            .Key(0.16f, extended, Ease.In, forward: 0.08f)
            .Hold(0.22f)
            .Key(JabSeconds, Guard, Ease.InOut, forward: -0.02f);
    }

    /// <summary>The rear hand, with the hips turned through and the rear heel up.</summary>
    static ClipScript CrossClip()
    {
        var loaded = Guard with { Pelvis = new(5, 26, 0), Torso = new(4, -28, 0) };
        var thrown = Guard with
        {
            Hips = new(0.02f, -0.07f, 0.07f),
            Pelvis = new(6, -4, 0),
            Torso = new(8, 24, 0),
            RightArm = Fist(new(0.02f, 1.46f, 0.76f)),
            LeftArm = Fist(new(-0.14f, 1.44f, 0.16f)),
            RightLeg = Leg.At(0.17f, -0.17f, yaw: 20, heel: 35),
        };
        return Blow(Cross, CrossSeconds)
            .Key(0.09f, loaded, Ease.Out)
            .Key(0.2f, thrown, Ease.In, forward: 0.1f)
            .Hold(0.27f)
            .Key(CrossSeconds, Guard, Ease.InOut);
    }

    /// <summary>
    /// The lead hand bent at a right angle, swung round with the whole trunk and dipped to the body: it lands at the
    /// height of a foe's ribs, or of a waist-high crate.
    /// </summary>
    static ClipScript HookClip()
    {
        var wound = Guard with
        {
            Pelvis = new(5, 30, 0),
            Torso = new(4, -42, 6),
            LeftArm = Fist(new(-0.36f, 1.42f, 0.26f)) with { Elbow = new(-1, 0.1f, 0) },
        };
        var swung = Guard with
        {
            Hips = new(0, -0.14f, 0.06f),
            Pelvis = new(10, -6, 0),
            Torso = new(22, 30, -4),
            LeftArm = Fist(new(0.1f, 1.08f, 0.55f)) with { Elbow = new(-1, 0.1f, 0.2f) },
            LeftLeg = Leg.At(-0.14f, 0.15f, yaw: 30, heel: 20),
        };
        return Blow(Hook, HookSeconds)
            .Key(0.12f, wound, Ease.Out)
            .Key(0.25f, swung, Ease.In, forward: 0.06f)
            .Hold(0.31f)
            .Key(HookSeconds, Guard, Ease.InOut);
    }

    /// <summary>The rear knee comes up, the foot drives out low, at a foe's knees or a box on the floor, and comes back.</summary>
    static ClipScript KickClip()
    {
        var chambered = Guard with
        {
            Hips = new(-0.06f, -0.04f, 0),
            Torso = new(-2, -8, 0),
            RightLeg = Leg.Bent(forward: 70, knee: 95, pointed: 10),
        };
        var driven = Guard with
        {
            Hips = new(-0.08f, -0.08f, -0.04f),
            Pelvis = new(-6, 0, 0),
            Torso = new(-10, -4, 0),
            RightLeg = Leg.Bent(forward: 50, knee: 6, pointed: -10),
        };
        return Blow(FrontKick, KickSeconds)
            .Key(0.16f, chambered, Ease.Out)
            .Key(0.3f, driven, Ease.In, forward: 0.1f)
            .Hold(0.38f)
            .Key(0.56f, chambered, Ease.InOut)
            .Key(KickSeconds, Guard, Ease.InOut, forward: 0.04f);
    }

    /// <summary>A quick duck and slip back out of reach.</summary>
    static ClipScript DodgeClip()
    {
        var ducked = Guard with
        {
            Hips = new(0, -0.22f, -0.05f),
            Pelvis = new(18, 10, 0),
            Torso = new(20, -10, 10),
            Head = new(10, 0, 0),
        };
        return new ClipScript(Dodge, Guard)
            .Key(0.14f, ducked, Ease.Out, forward: -0.45f)
            .Hold(0.24f)
            .Key(DodgeSeconds, Guard, Ease.InOut, forward: -0.15f);
    }
}
