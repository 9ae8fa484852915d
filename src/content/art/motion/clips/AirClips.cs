/*
 * Supplies the clips for being off the ground and for touching down. JumpAndFall blends on upward
 * speed, and within most of its steps ByLeg blends a standing jump with a running one led by
 * either leg. Each running pose is drawn with the right leg leading and mirrored for the left.
 * Locomotion plays the result while airborne and uses Land for someone who comes down nearly
 * still.
 */
using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>Jumping, falling and landing.</summary>
static class AirClips
{
    /// <summary>
    /// The rising pose of a jump from standing, paired with Leaping at a "Jump" of 5.
    /// </summary>
    static readonly Posture Springing = new()
    {
        Torso = new(-5, 0, 0),
        Head = new(-6, 0, 0),
        Arms = Arm.Swing(forward: 48, outward: 22, elbow: 72),
        LeftLeg = Leg.Bent(forward: 16, knee: 30, pointed: 42),
        RightLeg = Leg.Bent(forward: -2, knee: 14, pointed: 48),
    };

    /// <summary>
    /// Shown around the top of a standing jump, at a "Jump" of 0.5, where Soaring is its running
    /// partner.
    /// </summary>
    static readonly Posture Tucked = new()
    {
        Pelvis = new(5, 0, 0),
        Torso = new(9, 0, 0),
        Arms = Arm.Swing(forward: 22, outward: 44, elbow: 62),
        LeftLeg = Leg.Bent(forward: 66, knee: 100, outward: 7),
        RightLeg = Leg.Bent(forward: 42, knee: 92, outward: 7, pointed: 30),
    };

    static readonly Posture Dropping = new()
    {
        Pelvis = new(3, 0, 0),
        Torso = new(7, 0, 0),
        Head = new(14, 0, 0),
        Arms = Arm.Swing(forward: 16, outward: 56, elbow: 36).With(HandShape.Open),
        LeftLeg = Leg.Bent(forward: 28, knee: 38, outward: 7),
        RightLeg = Leg.Bent(forward: 12, knee: 34, outward: 7),
    };

    /// <summary>A running jump, with the right knee leading.</summary>
    static readonly Posture Leaping = new()
    {
        Pelvis = new(8, -8, 0),
        Torso = new(2, 20, 0),
        LeftArm = Arm.Swing(forward: 58, outward: 14, elbow: 84, inward: 16).With(HandShape.Handle),
        RightArm = Arm.Swing(forward: -48, outward: 24, elbow: 56).With(HandShape.Handle),
        LeftLeg = Leg.Bent(forward: -20, knee: 24, pointed: 48),
        RightLeg = Leg.Bent(forward: 78, knee: 102),
    };

    /// <summary>
    /// Keeps Leaping's pelvis, but the new arms carry no hand shape, so the handle grip does not
    /// last into the top of the jump. Must stay below Leaping, which has to be set before it is
    /// copied.
    /// </summary>
    static readonly Posture Soaring = Leaping with
    {
        Torso = new(7, 12, 0),
        LeftArm = Arm.Swing(forward: 42, outward: 34, elbow: 60),
        RightArm = Arm.Swing(forward: -30, outward: 44, elbow: 48),
        LeftLeg = Leg.Bent(forward: -6, knee: 88, pointed: 40),
        RightLeg = Leg.Bent(forward: 68, knee: 72),
    };

    /// <summary>
    /// Changes only the legs, so the spread arms and open hands of Dropping remain. A change to
    /// Dropping's arms therefore shows in running falls too.
    /// </summary>
    static readonly Posture Reaching = Dropping with
    {
        LeftLeg = Leg.Bent(forward: 4, knee: 72, pointed: 30),
        RightLeg = Leg.Bent(forward: 36, knee: 28, pointed: 5),
    };

    /// <summary>"Jump" is the upward speed, and "JumpLeg" tells which leg led, and how fast it was going.</summary>
    public static Motion JumpAndFall() =>
        Motion.Blend(
            "Jump",
            (-13, Flail()),
            (-7, ByLeg("Fall", Dropping, Reaching)),
            (-4, ByLeg("Descend", Dropping with { Arms = Arm.Swing(forward: 18, outward: 46, elbow: 44) }, Reaching)),
            (0.5f, ByLeg("Jump Top", Tucked, Soaring)),
            (5, ByLeg("Jump", Springing, Leaping))
        );

    /// <summary>
    /// Locomotion starts to leave this clip at 0.7 of its length, about 0.36 seconds in, while the
    /// body is still rising. Changing the last key's time moves that point as well.
    /// </summary>
    public static AnimationClip Land()
    {
        var touching = Standing with
        {
            Hips = new(0, -0.08f, 0),
            Torso = new(8, 0, 0),
            Arms = Arm.Swing(forward: 18, outward: 42, elbow: 40),
        };
        // The deepest point, reached 0.12 seconds after contact: the hips go from -0.08 to -0.29,
        // then take the remaining 0.4 seconds to come up.
        var absorbed = Standing with
        {
            Hips = new(0, -0.29f, -0.08f),
            Pelvis = new(20, 0, 0),
            Torso = new(15, 0, 0),
            Gaze = 0.6f,
            Arms = Arm.Swing(forward: 38, outward: 24, elbow: 52),
        };
        return new ClipScript("Land", touching).Key(0.12f, absorbed, Ease.Out).Key(0.52f, Standing, Ease.InOut).Once();
    }

    /// <summary>
    /// At a "JumpLeg" of 0 the standing pose plays with no root motion; toward -0.9 or 0.9 the
    /// running pose takes over. Only the running sides go through Onward, so a jump on the spot
    /// does not drift forward as it fades into the landing.
    /// </summary>
    static Motion ByLeg(string name, Posture standing, Posture running) =>
        Motion.Blend(
            "JumpLeg",
            (-0.9f, Onward(running.Mirrored().Held($"{name} Left", 1))),
            (0, standing.Held(name, 1)),
            (0.9f, Onward(running.Held($"{name} Right", 1)))
        );

    /// <summary>Root motion is ignored in the air. It is for the fade into the landing, which would otherwise check the run.</summary>
    static AnimationClip Onward(AnimationClip pose) =>
        new(pose.Name, pose.Length, pose.Loops)
        {
            Body = pose.Body,
            Root = new RootTrack([default, new(Vec3.Forward * Gaits.Run.Speed * pose.Length, 0)]),
        };

    /// <summary>
    /// The far end of the fall, at a "Jump" of -13. It has no version for each leg, so "JumpLeg"
    /// matters less and less as the speed goes from -7 to -13.
    /// </summary>
    static AnimationClip Flail()
    {
        var pedal = Dropping with
        {
            Pelvis = new(10, 0, 0),
            Torso = new(2, 7, 3),
            // One arm thrown up and one reaching out, swapping as the legs pedal: level straight arms would read as a
            // figure that is not animated at all.
            LeftArm = Arm.Swing(forward: 30, outward: 140, elbow: 62).With(HandShape.Open),
            RightArm = Arm.Swing(forward: 38, outward: 62, elbow: 78).With(HandShape.Open),
            LeftLeg = Leg.Bent(forward: 8, knee: 58, outward: 9),
            RightLeg = Leg.Bent(forward: 48, knee: 52, outward: 9),
        };
        // The mirrored pose falls at half of the 0.9 second loop, which gives both sides equal
        // time. Change the two numbers together or the pedalling will limp.
        return new ClipScript("Long Fall", pedal).Key(0.45f, pedal.Mirrored()).Loop(0.9f);
    }
}
