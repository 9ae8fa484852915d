namespace Tavrin.Content;

/// <summary>The leap of the bullet-time dive, held flat in the air while "External Behavior Active" lasts.</summary>
public static class DiveClips
{
    public const int DiveId = 323565,
        DiveWithRollId = 323566;
    const string Held = "External Behavior Active";

    /// <summary>Stretched out along the leap, legs trailing, the head up to look ahead.</summary>
    static readonly Posture Leaping = new()
    {
        Hips = new(0, -0.15f, 0),
        Pelvis = new(72, 0, 0),
        Torso = new(-12, 0, 0),
        Head = new(-45, 0, 0),
        Gaze = 0,
        Arms = Arm.Swing(forward: 140, outward: 14, elbow: 15),
        RightLeg = Leg.Bent(forward: -8, knee: 28, outward: 6, pointed: 55),
        LeftLeg = Leg.Bent(forward: 4, knee: 10, outward: 6, pointed: 55),
    };

    internal static void Add(MotionSet set)
    {
        set.HeldAction("Dive", Leaping.Held("Dive Leap"), DiveId, Held);
        set.HeldAction("Dive With Roll", Leaping.Held("Dive Roll Leap"), DiveWithRollId, Held);
    }
}
