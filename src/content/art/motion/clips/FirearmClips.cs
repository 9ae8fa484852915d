/*
 * Builds the upper body clips for a gun in the right hand: two magazine reloads, a reload of a
 * pair, a blow with the weapon, and the draw and keep. Add writes each as a ClipScript of key
 * poses and hands it to the MotionSet, while Reloading gives both magazine reloads one shared
 * sequence. Times passed to Key and Hold count from the start of the clip, not from the key
 * before, so they must rise along a chain. The public times are themselves keys in these clips, so
 * changing one moves its pose too.
 */
using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>What the upper body does with a firearm in the right hand while the hands are off their grips.</summary>
public static class FirearmClips
{
    public const string Reload = "Reload";
    public const string ReloadSidearm = "Reload Sidearm";
    public const string ReloadPair = "Reload Pair";
    public const string Strike = "Weapon Strike";
    public const string Draw = "Draw Weapon";
    public const string Keep = "Keep Weapon";

    public const float StrikeSeconds = 0.6f;
    /// <summary>
    /// The struck pose is keyed at this moment, so it has to stay between the wind-up at 0.14 and
    /// the end of the hold at 0.33.
    /// </summary>
    public const float StrikeImpact = 0.25f;
    public const float DrawSeconds = 0.8f;

    /// <summary>When, in a draw or a keep, the hand is at the holster.</summary>
    public const float HandAtHolster = 0.4f;

    /// <summary>
    /// Torso of the struck pose: from the wind-up's 32 degrees it swings through 62 degrees to -30
    /// in 0.11 s.
    /// </summary>
    public static readonly Vec3 ChestAtImpact = new(14, -30, 0);

    static readonly Posture Holding = Standing with
    {
        RightArm = Gun(new(0.13f, 1.17f, 0.27f), new(-0.7f, -0.1f, 0.7f)),
        LeftArm = Palm(new(-0.07f, 1.14f, 0.42f)),
    };

    static Arm Gun(Vec3 grip, Vec3 barrel) => Arm.Carried(grip, barrel, Vec3.Up).With(HandShape.Trigger);

    static Arm Palm(Vec3 place) => Arm.Carried(place).With(HandShape.Cupped);

    internal static void Add(MotionSet set)
    {
        set.UpperBodyAction(
            Reloading(
                Reload,
                seconds: 1.3f,
                Gun(new(0.13f, 1.25f, 0.27f), new(-0.4f, 0.45f, 0.8f)),
                well: new(0.07f, 1.22f, 0.39f)
            )
        );
        set.UpperBodyAction(
            Reloading(
                ReloadSidearm,
                seconds: 1,
                Gun(new(0.09f, 1.34f, 0.35f), new(-0.25f, 0.7f, 0.65f)),
                well: new(0.07f, 1.26f, 0.39f)
            )
        );

        // Arms poses both sides from one value, so a single Gun call serves the pair.
        var raised = Standing with { Arms = Gun(new(0.22f, 1.36f, 0.33f), new(0, 0.8f, 0.6f)) };
        var atBelt = Standing with
        {
            Torso = new(6, 0, 0),
            Head = new(14, 0, 0),
            Arms = Gun(new(0.22f, 1.02f, 0.16f), new(0, -0.1f, 1)),
        };
        set.UpperBodyAction(
            new ClipScript(ReloadPair, raised)
                .Hold(0.15f)
                .Key(0.45f, atBelt)
                .Hold(0.6f)
                .Key(0.85f, raised)
                .Hold(1)
                .Once()
        );

        var woundUp = Standing with
        {
            Torso = new(-4, 32, 0),
            RightArm = Gun(new(0.22f, 1.36f, 0.16f), new(-0.6f, 0.7f, 0.3f)),
            LeftArm = Palm(new(0, 1.46f, 0.3f)),
        };
        var struck = Standing with
        {
            Torso = ChestAtImpact,
            RightArm = Gun(new(0.2f, 1.46f, 0.52f), new(-1, 0.2f, 0.1f)),
            LeftArm = Palm(new(-0.08f, 1.48f, 0.48f)),
        };
        set.UpperBodyAction(
            new ClipScript(Strike, Holding)
                .Key(0.14f, woundUp, Ease.Out)
                .Key(StrikeImpact, struck, Ease.In)
                .Hold(0.33f)
                .Key(StrikeSeconds, Holding)
                .Once()
        );

        var atHolster = Standing with
        {
            Torso = new(2, 16, 0),
            RightArm = Arm.Carried(new(0.17f, 1.22f, -0.19f), new(-0.4f, -0.9f, 0)).With(HandShape.Trigger),
        };
        var passing = Standing with { RightArm = Gun(new(0.36f, 1.12f, 0.08f), new(0, -0.7f, 0.7f)) };
        // Keep runs the same poses in reverse: passing falls at 0.58 here and at 0.8 - 0.58 = 0.22
        // there. The holster is halfway through the 0.8 s, which lets one HandAtHolster serve
        // both.
        set.UpperBodyAction(
            new ClipScript(Draw, Standing)
                .Key(HandAtHolster, atHolster)
                .Key(0.58f, passing)
                .Key(DrawSeconds, Holding)
                .Once()
        );
        set.UpperBodyAction(
            new ClipScript(Keep, Holding)
                .Key(0.22f, passing)
                .Key(HandAtHolster, atHolster)
                .Key(DrawSeconds, Standing)
                .Once()
        );
    }

    /// <summary>The left hand pulls the magazine, fetches another from the belt, and slaps it home.</summary>
    static AnimationClip Reloading(string name, float seconds, Arm gun, Vec3 well)
    {
        var atWell = Standing with { Torso = new(3, 0, 0), Head = new(16, 0, 0), RightArm = gun, LeftArm = Palm(well) };
        var atBelt = atWell with { Torso = new(6, -8, 0), LeftArm = Palm(new(-0.18f, 1, 0.12f)) };
        // Keys are fractions of the length: at 1.3 s the hand reaches the belt at 0.52 and seats
        // the magazine at 0.988. It returns 10 cm below the well, then drives 2 cm above it for
        // the slap. The first and last poses are equal.
        return new ClipScript(name, atWell with { Head = default })
            .Key(0.17f * seconds, atWell)
            .Key(0.4f * seconds, atBelt)
            .Hold(0.46f * seconds)
            .Key(0.68f * seconds, atWell with { LeftArm = Palm(well + Vec3.Down * 0.1f) })
            .Key(0.76f * seconds, atWell with { Torso = default, LeftArm = Palm(well + Vec3.Up * 0.02f) }, Ease.In)
            .Key(seconds, atWell with { Head = default })
            .Once();
    }
}
