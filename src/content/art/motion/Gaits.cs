/*
 * Holds the tuning of each way of moving, from a stroll to a sprint, plus stepping on the spot,
 * creeping and strafing. Locomotion turns these figures into clips, in many cases after swapping
 * the arms or adding a turn or a heading, and sets them along its blends. Several gaits copy an
 * earlier one, so a change to the source reaches each value that the copy leaves alone. Static
 * fields are set in textual order, so a copy must stay below its source.
 */
namespace Tavrin.Content;

/// <summary>The ways that people get about. Their speeds are the speeds of a character moved by root motion.</summary>
public static class Gaits
{
    /// <summary>
    /// Headed toward 180 degrees, this is also tank mode's step back, so retuning it alters that
    /// clip and Stroll as well as the walk at a "Forward" of 0.5.
    /// </summary>
    public static readonly Gait Walk = new()
    {
        Speed = 1.55f,
        Cycle = 0.96f,
        Contact = 0.58f,
        HeelStrike = 20,
        ToeOff = 46,
        Bounce = 0.024f,
        Sway = 0.02f,
        Twist = 6,
        ArmSwing = 20,
        KneeLift = 0.025f,
        Carriage = new() { Pelvis = new(3, 0, 0), Torso = new(-1, 0, 0) },
    };

    public static readonly Gait Stroll = Walk with
    {
        Speed = 0.8f,
        Cycle = 1.12f,
        Contact = 0.62f,
        HeelStrike = 12,
        ToeOff = 30,
        Bounce = 0.009f,
        Twist = 4,
        ArmSwing = 11,
        KneeLift = 0.03f,
    };

    public static readonly Gait Jog = new()
    {
        Speed = 2.7f,
        Cycle = 0.76f,
        Contact = 0.39f,
        Width = 0.075f,
        KneeLift = 0.05f,
        HeelKick = 0.12f,
        HeelStrike = 10,
        ToeOff = 46,
        Bounce = -0.022f,
        Twist = 7,
        ArmSwing = 25,
        Elbow = 70,
        Carriage = new() { Pelvis = new(6, 0, 0), Torso = new(1, 0, 0) },
    };

    /// <summary>
    /// Of Jog's own figures only the HeelStrike of 10 carries over. AirClips multiplies this Speed
    /// by a clip's length to drive the root through a running jump, so changing 4.3 changes those
    /// clips too.
    /// </summary>
    public static readonly Gait Run = Jog with
    {
        Speed = 4.3f,
        Cycle = 0.69f,
        Contact = 0.28f,
        Width = 0.065f,
        KneeLift = 0.11f,
        HeelKick = 0.23f,
        ToeOff = 50,
        Bounce = -0.032f,
        Sway = 0.012f,
        Twist = 10,
        ArmSwing = 38,
        Elbow = 84,
        Carriage = new()
        {
            Hips = new(0, 0, 0.02f),
            Pelvis = new(10, 0, 0),
            Torso = new(5, 0, 0),
            Gaze = 0.8f,
        },
    };

    /// <summary>
    /// The Carriage is a new posture, not a copy of Run's, so Gaze has to be repeated or it would
    /// drop back to the default. Width stays at Run's 0.065.
    /// </summary>
    public static readonly Gait Sprint = Run with
    {
        Speed = 6.8f,
        Cycle = 0.57f,
        Contact = 0.22f,
        KneeLift = 0.22f,
        HeelKick = 0.33f,
        HeelStrike = 0,
        ToeOff = 56,
        Bounce = -0.028f,
        Sway = 0.008f,
        Twist = 12,
        ArmSwing = 58,
        Elbow = 88,
        Carriage = new()
        {
            Hips = new(0, 0, 0.06f),
            Pelvis = new(17, 0, 0),
            Torso = new(9, 0, 0),
            Gaze = 0.8f,
        },
    };

    /// <summary>Stepping on the spot, for turning.</summary>
    public static readonly Gait Shuffle = new()
    {
        Cycle = 0.72f,
        Contact = 0.58f,
        Width = 0.145f,
        ToeOff = 12,
        Sway = 0.02f,
        Carriage = Postures.Standing,
    };

    /// <summary>
    /// Rides higher than the still crouch, with the hips at -0.34 against -0.43, and squares the
    /// pelvis and torso to the front. Locomotion overwrites the arms with those of the stance, so
    /// arms set here would not show in its crouching clips.
    /// </summary>
    public static readonly Gait Sneak = new()
    {
        Speed = 1.45f,
        Cycle = 0.86f,
        Contact = 0.56f,
        Width = 0.12f,
        KneeLift = 0.05f,
        HeelKick = 0.02f,
        HeelStrike = 14,
        ToeOff = 42,
        Bounce = 0.012f,
        Twist = 7,
        Carriage = Postures.Crouching with
        {
            Hips = new(0, -0.34f, -0.07f),
            Pelvis = new(26, 0, 0),
            Torso = new(18, 0, 0),
        },
    };

    public static readonly Gait Scurry = Sneak with
    {
        Speed = 2.6f,
        Cycle = 0.66f,
        Contact = 0.42f,
        KneeLift = 0.07f,
        HeelKick = 0.05f,
        Bounce = -0.012f,
    };

    /// <summary>A brisk, level walk that keeps a weapon steady.</summary>
    public static readonly Gait StrafeWalk = new()
    {
        Speed = 2.1f,
        Cycle = 0.74f,
        Contact = 0.52f,
        Width = 0.1f,
        KneeLift = 0.04f,
        HeelKick = 0.05f,
        HeelStrike = 14,
        ToeOff = 40,
        Bounce = 0.008f,
        Sway = 0.012f,
        Twist = 5,
        Carriage = Postures.Ready with { Hips = new(0, -0.05f, 0), Pelvis = new(5, 0, 0), Torso = new(1, 0, 0) },
    };

    public static readonly Gait StrafeRun = StrafeWalk with
    {
        Speed = 3.9f,
        Cycle = 0.64f,
        Contact = 0.32f,
        Width = 0.085f,
        KneeLift = 0.09f,
        HeelKick = 0.17f,
        HeelStrike = 8,
        Bounce = -0.022f,
        Twist = 7,
    };
}
