/*
 * Builds a one-shot full-body roll from Ready to Standing through six key poses, each carrying the
 * root forward. The body's turn is written in the pelvis pitch, which keeps counting up through
 * the full circle. Feet are placed with Leg.At while they bear weight, and legs are bent by joint
 * angles with Leg.Bent while they are in the air.
 */
using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>A forward roll over the shoulder, about 3 m long.</summary>
public static class RollClip
{
    public const string Name = "Roll";
    public const int Id = 10;
    public const float Seconds = 0.95f;

    internal static void Add(MotionSet set)
    {
        var gather = Ready with
        {
            Hips = new(0, -0.24f, 0.04f),
            Pelvis = new(38, 0, 0),
            Torso = new(18, 0, 0),
            Gaze = 0.6f,
            Arms = Arm.Swing(forward: 70, outward: 14, elbow: 55),
            LeftLeg = Leg.At(-0.14f, -0.1f, heel: 15),
            RightLeg = Leg.At(0.17f, -0.42f, yaw: 12, heel: 45),
        };
        var dive = new Posture
        {
            Hips = new(0, -0.17f, 0),
            Pelvis = new(104, 0, 0),
            Torso = new(38, 0, 0),
            Head = new(40, 0, 0),
            Gaze = 0,
            Arms = Arm.Swing(forward: 122, outward: 16, elbow: 48).With(HandShape.Open),
            LeftLeg = Leg.Bent(forward: 54, knee: 48, pointed: 45),
            RightLeg = Leg.Bent(forward: 40, knee: 36, pointed: 45),
        };
        var onShoulders = dive with
        {
            Hips = new(0, -0.4f, 0),
            Pelvis = new(196, 0, 0),
            Torso = new(62, 0, 0),
            Head = new(48, 0, 0),
            Arms = Arm.Swing(forward: 62, outward: 20, elbow: 105, inward: 25),
            Legs = Leg.Bent(forward: 92, knee: 105, outward: 8),
        };
        // The lowest point of the roll, with the hips 0.84 down; arms and gaze carry over from
        // onShoulders.
        var onBack = onShoulders with
        {
            Hips = new(0, -0.84f, 0),
            Pelvis = new(272, 0, 0),
            Torso = new(52, 0, 0),
            Head = new(32, 0, 0),
            Legs = Leg.Bent(forward: 108, knee: 122, outward: 8),
        };
        // Pitch is 372, not 12, so that it rises by 100 from the 272 before; written as 12 it
        // would fall by 260 and the body would unwind.
        var onFeet = Crouching with
        {
            Hips = new(0, -0.58f, -0.1f),
            Pelvis = new(372, 0, 0),
            Torso = new(34, 0, 0),
            Gaze = 0.5f,
            Arms = Arm.Swing(forward: 62, outward: 22, elbow: 50),
            LeftLeg = Leg.At(-0.14f, 0.22f),
            RightLeg = Leg.At(0.15f, 0.1f, yaw: 12),
        };
        // Also past the full circle: 364 settles 8 degrees back from 372 to a slight forward lean.
        var risen = Standing with
        {
            Pelvis = new(364, 0, 0),
            LeftLeg = Leg.At(-0.14f, -0.1f),
            RightLeg = Leg.At(0.135f, 0.04f, yaw: 12),
        };

        // Each forward is the distance since the key before, 3.1 m in sum. The pace peaks at about
        // 5 m/s through the dive and shoulders, then drops to about 1.2 m/s while rising.
        var roll = new ClipScript(Name, Ready)
            .Key(0.11f, gather, forward: 0.25f)
            .Key(0.26f, dive, forward: 0.75f)
            .Key(0.39f, onShoulders, forward: 0.68f)
            .Key(0.52f, onBack, forward: 0.6f)
            .Key(0.68f, onFeet, forward: 0.5f)
            .Key(Seconds, risen, forward: 0.32f);
        set.Action(roll.Once(), Id);
    }
}
