/*
 * Builds a one-shot upper body throw that winds up, whips the arm over, lets it fall and returns
 * to Standing, with its keys placed around the public Release time.
 */
using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>An overarm throw with the left hand, which leaves the right on its weapon.</summary>
public static class GrenadeClip
{
    public const string Name = "Throw Grenade";

    /// <summary>Seconds until the hand opens.</summary>
    public const float Release = 0.26f;
    const int Id = 510;

    internal static void Add(MotionSet set)
    {
        var cocked = Standing with
        {
            Torso = new(-6, -24, 0),
            LeftArm = Arm.Carried(new(0.36f, 1.68f, -0.22f), thumb: Vec3.Left),
        };
        // The torso turns 40 degrees from the wind-up, -24 to 16, to carry the throw.
        var thrown = Standing with
        {
            Torso = new(8, 16, 0),
            LeftArm = Arm.Carried(new(0.22f, 1.62f, 0.48f), thumb: Vec3.Left).With(HandShape.Open),
        };
        var spent = thrown with { LeftArm = Arm.Swing(forward: 45, outward: 5, elbow: 25).With(HandShape.Open) };
        // The thrown pose lands at 0.28, just after Release, so the hand is still travelling when
        // it opens. Release has to keep that key between 0.17 and 0.42.
        var clip = new ClipScript(Name, Standing)
            .Key(0.17f, cocked, Ease.Out)
            .Key(Release + 0.02f, thrown, Ease.In)
            .Key(0.42f, spent, Ease.Out)
            .Key(0.62f, Standing);
        set.UpperBodyAction(clip.Once(), Id);
    }
}
