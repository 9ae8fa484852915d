/*
 * Builds the standing idles: looking around, hands on hips, a stretch and the breathing loop. Add
 * registers the first three under their ids, while Breathing is handed back to its caller to
 * place. The moving ones are ClipScript loops whose Loop time is the full length, leaving the
 * stretch after the last key to settle into the first pose again.
 */
using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>Ways of standing about. "Idle ID" 1 is left for diving.</summary>
public static class IdleClips
{
    /// <summary>
    /// These ids go to MotionSet.Idle, as does FistClips.GuardId, 20, so a new one should avoid
    /// that number as well as 1.
    /// </summary>
    public const int LookingAround = 10;
    public const int HandsOnHips = 11;
    public const int Stretching = 12;

    static readonly Posture OnRightLeg = Standing with
    {
        Hips = new(0.026f, -0.006f, 0.004f),
        Pelvis = new(2, 3, 2),
        Torso = new(-3, -4, -5),
    };
    static readonly Posture OnLeftLeg = Standing with
    {
        Hips = new(-0.02f, -0.006f, 0.01f),
        Pelvis = new(2, -1, -2),
        Torso = new(-3, 2, 3.5f),
    };

    internal static void Add(MotionSet set)
    {
        set.Idle(LookingAround, LookAround());
        // One arm value, written for the right side, poses both; Elbow is then set to point
        // outward and back.
        set.Idle(
            HandsOnHips,
            (
                OnRightLeg with
                {
                    Arms = Arm.Carried(new(0.165f, 1.03f, 0.04f), fingers: new(-0.45f, -0.6f, 0.65f)) with
                    {
                        Elbow = new(1, 0, -0.45f),
                    },
                }
            ).Held("Hands On Hips")
        );
        set.Idle(Stretching, Stretch());
    }

    /// <summary>
    /// Weight passes from the right leg to the left with a breath on each. The last 1.9 s, from 5.3
    /// to 7.2, breathe out and shift back to the right leg.
    /// </summary>
    internal static AnimationClip Breathing() =>
        new ClipScript("Idle", OnRightLeg)
            .Key(1.7f, Inhaled(OnRightLeg) with { Head = new(-1, 4, 0) })
            .Key(3.6f, OnLeftLeg with { Head = new(2, 1, 1) })
            .Key(5.3f, Inhaled(OnLeftLeg) with { Head = new(-1, -4, 0) })
            .Loop(7.2f);

    /// <summary>
    /// Tips the torso back 2.5 degrees from the posture's own, so -3 becomes -5.5, and keeps its
    /// turn and lean. The arms are replaced outright, so any set on the posture are lost.
    /// </summary>
    static Posture Inhaled(Posture posture) =>
        posture with
        {
            Torso = posture.Torso + new Vec3(-2.5f, 0, 0),
            Arms = Arm.Swing(forward: -5, outward: 11, elbow: 21, inward: 14),
        };

    static AnimationClip LookAround()
    {
        // Built on the weight-shifted poses, so the body leans onto the leg on the side it looks
        // to.
        var right = OnRightLeg with { Torso = new(-3, 14, -4), Head = new(-3, 58, 0) };
        var left = OnLeftLeg with { Torso = new(-3, -16, 3), Head = new(2, -55, 0) };
        return new ClipScript("Look Around", Standing)
            .Key(0.9f, right)
            .Hold(2)
            .Key(3.1f, left)
            .Hold(4.3f)
            .Key(5.2f, Standing)
            .Loop(6.5f);
    }

    static AnimationClip Stretch()
    {
        var gathered = Standing with { Arms = Arm.Swing(forward: 70, outward: 25, elbow: 120).With(HandShape.Fist) };
        var tall = Standing with
        {
            Hips = new(0, -0.005f, 0.04f),
            Torso = new(-15, 0, 0),
            Head = new(-18, 0, 0),
            Arms = Arm.Swing(forward: 158, outward: 16, elbow: 18).With(HandShape.Fist),
        };
        var wide = Standing with { Torso = new(-8, 0, 0), Arms = Arm.Swing(forward: 10, outward: 70, elbow: 30) };
        return new ClipScript("Stretch", Standing)
            .Key(0.7f, gathered)
            .Key(1.4f, tall)
            .Key(2.2f, tall with { Torso = new(-12, 0, 9) })
            .Key(3, wide)
            .Key(3.7f, Standing)
            .Hold(5)
            .Loop(6);
    }
}
