namespace Tavrin.Content;

/// <summary>
/// A key pose, said as a director would say it: where the hips are, how the body leans, where the hands and feet go. Joints
/// follow from that. Start from one of <see cref="Postures"/> and change it with <c>with</c>.
/// </summary>
/// <remarks>
/// Places are metres from the point between the feet: x right, y up, z forward; shoulders are at (±0.2, 1.42, 0) and an arm
/// reaches 0.6. Angles are (pitch, yaw, roll) in degrees: positive bows forward, turns right and tips to the left.
/// </remarks>
public sealed record Posture
{
    /// <summary>How far the hips are from where they rest, 0.99 above the ground. They sink further if a planted foot needs it.</summary>
    public Vec3 Hips { get; init; }

    /// <summary>The turn of the hips, and with them of the whole body.</summary>
    public Vec3 Pelvis { get; init; }

    /// <summary>The bend of the chest against the pelvis, shared along the spine.</summary>
    public Vec3 Torso { get; init; }

    /// <summary>The turn of the head, on top of <see cref="Gaze"/>.</summary>
    public Vec3 Head { get; init; }

    /// <summary>At 1 the head keeps facing straight ahead whatever the body does; at 0 it goes with the chest.</summary>
    public float Gaze { get; init; } = 1;

    public Arm LeftArm { get; init; } = Arm.Hanging;
    public Arm RightArm { get; init; } = Arm.Hanging;
    public Leg LeftLeg { get; init; } = Leg.At(-0.125f, 0, yaw: -9);
    public Leg RightLeg { get; init; } = Leg.At(0.125f, 0, yaw: 9);

    /// <summary>Sets the right arm, and the left to its mirror image.</summary>
    public Arm Arms
    {
        init => (RightArm, LeftArm) = (value, value.Mirrored());
    }

    /// <summary>Sets the right leg, and the left to its mirror image.</summary>
    public Leg Legs
    {
        init => (RightLeg, LeftLeg) = (value, value.Mirrored());
    }

    public Arm ArmOn(BodySide side) => side == BodySide.Right ? RightArm : LeftArm;

    public Leg LegOn(BodySide side) => side == BodySide.Right ? RightLeg : LeftLeg;

    public Posture Mirrored() =>
        this with
        {
            Hips = Reflection.Point(Hips),
            Pelvis = Reflection.Angles(Pelvis),
            Torso = Reflection.Angles(Torso),
            Head = Reflection.Angles(Head),
            LeftArm = RightArm.Mirrored(),
            RightArm = LeftArm.Mirrored(),
            LeftLeg = RightLeg.Mirrored(),
            RightLeg = LeftLeg.Mirrored(),
        };

    /// <summary>A clip that holds this pose, breathing.</summary>
    public AnimationClip Held(string name, float seconds = 3.2f) =>
        new ClipScript(name, this)
            .Key(seconds / 2, this with { Hips = Hips + new Vec3(0, -0.004f, 0), Torso = Torso + new Vec3(-2, 0, 0) })
            .Loop(seconds);
}

/// <summary>Swaps right and left.</summary>
static class Reflection
{
    public static Vec3 Point(Vec3 point) => new(-point.X, point.Y, point.Z);

    public static Vec3? Point(Vec3? point) => point is { } given ? Point(given) : null;

    public static Vec3 Angles(Vec3 angles) => new(angles.X, -angles.Y, -angles.Z);

    /// <summary>A turn given for the right side, on either.</summary>
    public static Quat Turn(BodySide side, float pitch, float yaw, float roll) =>
        Quat.Euler(pitch, yaw * (int)side, roll * (int)side);
}
