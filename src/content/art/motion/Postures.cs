namespace Tavrin.Content;

/// <summary>The poses that clips start from and return to.</summary>
public static class Postures
{
    public static readonly Posture Standing = new()
    {
        Hips = new(0, -0.004f, 0.006f),
        Pelvis = new(2, 0, 0),
        Torso = new(-3, 0, 0),
        LeftLeg = Leg.At(-0.135f, 0.02f, yaw: -14),
        RightLeg = Leg.At(0.135f, -0.02f, yaw: 16),
    };

    /// <summary>Left foot forward and knees loose, with the chest square to the front: the stance for aiming and fighting.</summary>
    public static readonly Posture Ready = new()
    {
        Hips = new(0, -0.05f, 0.01f),
        Pelvis = new(5, 20, 0),
        Torso = new(1, -18, -1),
        Arms = Arm.Swing(forward: 2, outward: 14, elbow: 52, inward: 20).With(HandShape.Cupped),
        LeftLeg = Leg.At(-0.14f, 0.15f, yaw: 2),
        RightLeg = Leg.At(0.17f, -0.17f, yaw: 34),
    };

    /// <summary>The top of the head is about 1.3 m up.</summary>
    public static readonly Posture Crouching = new()
    {
        Hips = new(0, -0.43f, -0.1f),
        Pelvis = new(22, 12, 0),
        Torso = new(17, -13, -3),
        Arms = Arm.Swing(forward: 30, outward: 20, elbow: 92, inward: 26),
        LeftLeg = Leg.At(-0.16f, 0.13f, yaw: -8),
        RightLeg = Leg.At(0.16f, -0.24f, yaw: 20, heel: 36),
    };

    /// <summary>Head toward -z, hips over the root.</summary>
    public static readonly Posture OnBack = new()
    {
        Hips = new(0, -0.87f, 0),
        Pelvis = new(-90, 0, 0),
        Head = new(-4, 28, 0),
        Gaze = 0,
        LeftArm = Arm.Swing(forward: -8, outward: 34, elbow: 18, inward: 70),
        RightArm = Arm.Swing(forward: -6, outward: 58, elbow: 42, inward: -88),
        LeftLeg = Leg.Bent(forward: 0, knee: 6, outward: 10, pointed: 30),
        RightLeg = Leg.Bent(forward: 14, knee: 34, outward: 7, pointed: 30),
    };

    /// <summary>Head toward +z, hips over the root.</summary>
    public static readonly Posture OnBelly = new()
    {
        Hips = new(0, -0.865f, 0),
        Pelvis = new(90, 0, 0),
        Torso = new(-4, 0, 0),
        Head = new(-10, 55, 0),
        Gaze = 0,
        Arms = Arm.Propped(0.33f, 0.48f) with { Elbow = new(1, 0.7f, -0.6f) },
        Legs = Leg.Bent(forward: 5, knee: 8, outward: 6, pointed: 60),
    };
}
