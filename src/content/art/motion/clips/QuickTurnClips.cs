/*
 * Builds about-turns to the right at three paces, each as arriving, braking, pushing and leaving
 * poses. ToTheRight returns them in the order of Paces, as scripts that the caller still has to
 * finish. Turn scales lean, crouch and arm swing by effort, while the root turns the same amount
 * at each pace.
 */
namespace Tavrin.Content;

/// <summary>About-turns on the move: brake on the outer foot, pivot low, and push off the other way.</summary>
static class QuickTurnClips
{
    /// <summary>In the order of "Quick Turn Direction ID".</summary>
    public static readonly string[] Paces = ["Walk", "Run", "Sprint"];

    public static ClipScript[] ToTheRight() =>
        [Turn(Paces[0], 0.9f, effort: 0.3f), Turn(Paces[1], 0.7f, effort: 0.8f), Turn(Paces[2], 0.75f, effort: 1)];

    static ClipScript Turn(string pace, float seconds, float effort)
    {
        // Gives 36 degrees for the walk, 71 for the run and 85 for the sprint.
        float elbow = 15 + 70 * effort;
        var arriving = new Posture
        {
            Hips = new(0, -0.07f * effort, 0),
            Arms = Arm.Swing(forward: 0, outward: 14, elbow),
            LeftLeg = Leg.At(-0.09f, 0.1f, lift: 0.08f),
            RightLeg = Leg.At(0.09f, 0),
        };
        var braking = arriving with
        {
            Hips = new(0.08f * effort, -0.22f * effort, 0),
            Pelvis = new(14 * effort, 0, -14 * effort),
            Torso = new(10 * effort, 22, 0),
            Head = new(0, 60, 0),
            Arms = Arm.Swing(forward: 20 * effort, outward: 12 + 26 * effort, elbow),
            LeftLeg = Leg.At(-0.3f, 0.12f, yaw: 15),
            RightLeg = Leg.At(0.2f, -0.06f, yaw: -10, heel: 20),
        };
        // Used twice, as the root's move in the pushing key and in LeftBehind for the left foot.
        // Sharing it holds that foot where braking set it down; changing only one would make it
        // slide.
        var pivot = new RootMove(new(0.16f, 0, 0.04f), 75);
        var pushing = new Posture
        {
            Hips = new(0, -0.17f * effort, 0.04f),
            Pelvis = new(22 * effort, 0, -6 * effort),
            Torso = new(10 * effort, 16, 0),
            Head = new(0, 22, 0),
            LeftArm = Arm.Swing(forward: 45 * effort, outward: 12, elbow),
            RightArm = Arm.Swing(forward: -35 * effort, outward: 16, elbow),
            LeftLeg = Leg.At(-0.3f, 0.12f, yaw: 45, heel: 38).LeftBehind(pivot),
            RightLeg = Leg.At(0.12f, 0.22f, yaw: 25),
        };
        var stride = new RootMove(new(0.25f, 0, 0.45f + 0.2f * effort), 30);
        // The arms swap sides by reading from pushing, not from the pose being built. The right
        // foot stays at its pushing spot, offset by stride.
        var leaving = pushing with
        {
            Hips = new(0, -0.07f * effort, 0.03f),
            Pelvis = new(14 * effort, 0, 0),
            Torso = new(5 * effort, -8, 0),
            Head = Vec3.Zero,
            LeftArm = pushing.RightArm,
            RightArm = pushing.LeftArm,
            LeftLeg = Leg.At(-0.08f, 0.3f, lift: 0.12f * effort),
            RightLeg = Leg.At(0.12f, 0.22f, yaw: 25, heel: 42).LeftBehind(stride),
        };

        // Moves and turns are steps from the key before: 75 + 75 + 30 makes 180 degrees. The times
        // are shares of the length, so a run brakes by 0.21 s and pushes by 0.448.
        return new ClipScript($"Quick Turn {pace} Right", arriving)
            .Key(0.3f * seconds, braking, forward: 0.25f, turn: 75)
            .Key(0.64f * seconds, pushing, forward: pivot.Offset.Z, right: pivot.Offset.X, turn: pivot.Yaw)
            .Key(seconds, leaving, forward: stride.Offset.Z, right: stride.Offset.X, turn: stride.Yaw);
    }
}
