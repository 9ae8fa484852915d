using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>
/// Throwing a sword or an axe overarm and calling it back: the arm cocked behind the head while the throw is held, the
/// throw itself, the open hand held out while the blade flies home, and the snap of the catch.
/// </summary>
public static class BladeThrowClips
{
    public const string Throw = "Blade Throw";
    public const string Aim = "Blade Throw Aim";
    public const string Recall = "Blade Recall";
    public const string Catch = "Blade Catch";

    /// <summary>Seconds into the throw at which the hand lets go.</summary>
    public const float Release = 0.22f;

    /// <summary>The "Action ID" of holding a blade back before a throw, with "Action Active Upper Body" on.</summary>
    public const int AimId = 5220;

    /// <summary>The blade drawn back over the shoulder and the other hand pointing out the way.</summary>
    static readonly Posture Cocked = BladeClips.Raised with
    {
        Torso = new(-8, 32, 0),
        RightArm = Arm.Wielding(new(0.32f, 1.62f, -0.3f), new(0.05f, 1, -0.25f)),
        LeftArm = Arm.Carried(new(-0.12f, 1.42f, 0.5f)).With(HandShape.Open),
    };

    static readonly Posture Thrown = Ready with
    {
        Torso = new(12, -20, 0),
        RightArm = Arm.Carried(new(0.16f, 1.52f, 0.55f)).With(HandShape.Open),
        LeftArm = Arm.Swing(forward: 10, outward: 18, elbow: 60, inward: 20).With(HandShape.Relaxed),
    };

    /// <summary>The open right hand held out before the chest, palm toward the blade on its way.</summary>
    static readonly Posture Calling = Ready with
    {
        Torso = new(0, 8, 0),
        RightArm = Arm.Carried(new(0.26f, 1.42f, 0.52f), fingers: new(0, 1, 0.4f)).With(HandShape.Open),
    };

    internal static void Add(MotionSet set)
    {
        set.HeldUpperBodyAction(Aim, new ClipScript(Aim, BladeClips.Raised).Key(0.18f, Cocked, Ease.Out).Once(), AimId);
        var spent = Thrown with { RightArm = Arm.Swing(forward: 30, outward: 10, elbow: 30).With(HandShape.Open) };
        set.UpperBodyAction(
            new ClipScript(Throw, BladeClips.Raised)
                .Key(0.12f, Cocked, Ease.Out)
                .Key(Release + 0.02f, Thrown, Ease.In, forward: 0.08f)
                .Key(0.42f, spent, Ease.Out)
                .Key(0.65f, Ready, Ease.InOut)
                .Once()
        );
        set.HeldUpperBodyAction(Recall, new ClipScript(Recall, Ready).Key(0.2f, Calling, Ease.Out).Once());
        var struck = Calling with
        {
            Torso = new(-4, 14, 0),
            RightArm = Arm.Wielding(new(0.3f, 1.36f, 0.36f), new(0.1f, 0.9f, 0.4f)),
        };
        set.UpperBodyAction(
            new ClipScript(Catch, Calling)
                .Key(0.06f, struck, Ease.Out, forward: -0.03f)
                .Key(0.36f, BladeClips.Raised, Ease.InOut)
                .Once()
        );
    }
}
