/*
 * Builds the reactions to a blow: four full-body staggers that move the root, and a flinch and a
 * parry for the upper body alone. Add makes a struck pose for each direction and passes it to
 * Stagger, which adds the catching step and the recovery. The blow from the right is not posed
 * separately but mirrored from the one from the left, so an edit to the left changes both.
 */
using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>Staggering under a blow. Each is named for the side that the blow comes from, and gives a quarter of a metre of ground.</summary>
public static class HitClips
{
    /// <summary>
    /// Length of the four staggers only; the flinch ends at 0.4 and the parry at 0.45.
    /// </summary>
    public const float Seconds = 0.65f;

    public static readonly (string Name, int Id) Front = ("Hit Front", 11);
    public static readonly (string Name, int Id) Back = ("Hit Back", 12);
    public static readonly (string Name, int Id) Left = ("Hit Left", 13);
    public static readonly (string Name, int Id) Right = ("Hit Right", 14);

    /// <summary>A jolt above the waist, for someone who keeps moving.</summary>
    public static readonly (string Name, int Id) Flinch = ("Flinch", 15);

    /// <summary>A shove of both forearms that throws a blow aside.</summary>
    public static readonly (string Name, int Id) Parry = ("Parry", 16);

    /// <summary>
    /// Metres of ground given in all, which Stagger splits between its two steps.
    /// </summary>
    const float Give = 0.25f;

    static readonly Posture ThrownBack = Standing with
    {
        Hips = new(0, -0.04f, -0.04f),
        Pelvis = new(-5, 6, 0),
        Torso = new(-17, 12, 0),
        Head = new(-14, 8, 0),
        Gaze = 0.2f,
        Arms = Arm.Swing(forward: 26, outward: 26, elbow: 58).With(HandShape.Open),
    };

    internal static void Add(MotionSet set)
    {
        // Head and Gaze are not set here, so they come from ThrownBack and the head still tips
        // back as the body is shoved forward.
        var thrownForward = ThrownBack with
        {
            Hips = new(0, -0.04f, 0.08f),
            Pelvis = new(10, 0, 0),
            Torso = new(-16, -8, 0),
            Arms = Arm.Swing(forward: -34, outward: 28, elbow: 48).With(HandShape.Open),
        };
        var thrownRight = ThrownBack with
        {
            Hips = new(0.05f, -0.04f, 0),
            Pelvis = new(0, 8, -5),
            Torso = new(2, 20, -16),
            Head = new(0, 22, -12),
            LeftArm = Arm.Swing(forward: 20, outward: 42, elbow: 60),
        };
        var fromLeft = Stagger(Left.Name, thrownRight, Vec3.Right, bend: new(12, 6, -8));

        set.Action(Stagger(Front.Name, ThrownBack, Vec3.Back, bend: new(16, 4, 0)).Once(), Front.Id);
        set.Action(Stagger(Back.Name, thrownForward, Vec3.Forward, bend: new(24, 0, 0)).Once(), Back.Id);
        set.Action(fromLeft.Once(), Left.Id);
        // Mirroring swaps the sides, so here the left foot catches the body and the right one
        // follows.
        set.Action(fromLeft.Mirrored(Right.Name).Once(), Right.Id);
        set.UpperBodyAction(
            new ClipScript(Flinch.Name, Standing)
                .Key(0.08f, ThrownBack, Ease.Out)
                .Key(0.4f, Standing, Ease.InOut)
                .Once(),
            Flinch.Id
        );

        var covered = Standing with
        {
            Torso = new(8, -18, 0),
            Arms = Arm.Swing(forward: 55, outward: 10, elbow: 115, inward: 30),
        };
        var shoved = Standing with { Torso = new(10, 24, 0), Arms = Arm.Swing(forward: 80, outward: 38, elbow: 45) };
        // Starts already covered rather than from Standing, so the shove is complete after 0.12 s.
        set.UpperBodyAction(
            new ClipScript(Parry.Name, covered).Key(0.12f, shoved, Ease.Out).Key(0.45f, Standing, Ease.InOut).Once(),
            Parry.Id
        );
    }

    /// <summary>The blow snaps the body; the right foot catches it; the left follows as it straightens.</summary>
    static ClipScript Stagger(string name, Posture struck, Vec3 away, Vec3 bend)
    {
        // 0.25 m splits into 0.1625 and 0.0875. For a blow from the front both point backwards, so
        // the forward moves below are negative.
        var (first, second) = (away * Give * 0.65f, away * Give * 0.35f);
        // The left foot is offset against the move just made, so it stays planted. The right is
        // offset by the move still to come, so it already stands where Standing will want it and
        // need not slide during the recovery.
        var caught = Standing with
        {
            Hips = new(0, -0.1f, 0),
            Pelvis = new(6, 0, 0),
            Torso = bend,
            Gaze = 0.5f,
            Arms = Arm.Swing(forward: 24, outward: 20, elbow: 72, inward: 25),
            LeftLeg = Standing.LeftLeg.LeftBehind(new(first, 0)),
            RightLeg = Standing.RightLeg.LeftBehind(new(-second, 0)),
        };
        return new ClipScript(name, Standing)
            .Key(0.09f, struck, Ease.Out)
            .Key(0.32f, caught, forward: first.Z, right: first.X)
            .Key(Seconds, Standing, forward: second.Z, right: second.X);
    }
}
