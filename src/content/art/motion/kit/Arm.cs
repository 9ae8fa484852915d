using static Tavrin.Engine.HumanBone;

namespace Tavrin.Content;

/// <summary>What one arm does in a <see cref="Posture"/>. Keys may mix the kinds freely.</summary>
public sealed record Arm
{
    public static readonly Arm Hanging = Swing(forward: -3, outward: 9, elbow: 17, inward: 14);

    Kind kind;
    Vec3 place;
    Vec3 angles;
    float bend;

    Arm() { }

    enum Kind
    {
        Swing,
        At,
        Carried,
        Joined,
    }

    public HandShape Hand { get; init; } = HandShape.Relaxed;

    /// <summary>Where the open fingers, or a gun's barrel, point. Unset, they follow the forearm.</summary>
    public Vec3? Fingers { get; init; }

    /// <summary>Where the thumb, or a blade, points. Unset, the wrist does not roll.</summary>
    public Vec3? Thumb { get; init; }

    /// <summary>Where the elbow points, if not the natural way.</summary>
    public Vec3? Elbow { get; init; }

    internal bool FollowsOtherHand => kind == Kind.Joined;

    /// <summary>By joint angles against the chest, the same numbers for either side. All zero hangs straight down.</summary>
    /// <param name="inward">Turns the upper arm so that the forearm crosses the body.</param>
    public static Arm Swing(float forward, float outward, float elbow, float inward = 0) =>
        new()
        {
            kind = Kind.Swing,
            angles = new(forward, inward, outward),
            bend = elbow,
        };

    /// <summary>With the palm's grip on a place, whatever the body does.</summary>
    public static Arm At(Vec3 grip, Vec3? fingers = null, Vec3? thumb = null) =>
        new()
        {
            kind = Kind.At,
            place = grip,
            Fingers = fingers,
            Thumb = thumb,
        };

    /// <summary>Like <see cref="At"/>, but given for an upright body and carried along when the chest moves.</summary>
    public static Arm Carried(Vec3 grip, Vec3? fingers = null, Vec3? thumb = null) =>
        At(grip, fingers, thumb) with
        {
            kind = Kind.Carried,
        };

    /// <summary>Gripping a handle at a place, with the blade toward a direction.</summary>
    public static Arm Wielding(Vec3 grip, Vec3 blade) => At(grip, thumb: blade) with { Hand = HandShape.Handle };

    /// <summary>Gripping what the other hand holds, at an offset in that hand's axes: (0, -0.1, 0) is lower on the same hilt.</summary>
    public static Arm Joined(Vec3 offset) =>
        new()
        {
            kind = Kind.Joined,
            place = offset,
            Hand = HandShape.Handle,
        };

    /// <summary>With the palm flat on the ground.</summary>
    public static Arm Propped(float x, float z) =>
        At(new(x, -0.012f, z), Vec3.Forward, new(-Maths.Sign(x), 0, 0)) with
        {
            Hand = HandShape.Open,
            Elbow = new(x, 0.1f, -0.5f),
        };

    public Arm With(HandShape hand) => this with { Hand = hand };

    public Arm Mirrored() =>
        this with
        {
            place = Reflection.Point(place),
            Fingers = Reflection.Point(Fingers),
            Thumb = Reflection.Point(Thumb),
            Elbow = Reflection.Point(Elbow),
        };

    /// <param name="other">The other arm, already placed, for a hand that joins it.</param>
    internal ArmPlacement Place(BodySide side, Trunk trunk, ArmPlacement other)
    {
        var limb = new Limb(
            trunk.OnChest(HumanSkeleton.RestPosition(RightUpperArm.On(side))),
            HumanSkeleton.Offset(RightLowerArm),
            HumanSkeleton.Offset(RightHand),
            isLeg: false
        );
        return kind switch
        {
            Kind.Swing => Swung(limb, side, trunk),
            Kind.At => Reaching(limb, side, trunk, place, Quat.Identity, Thumb),
            Kind.Carried => Reaching(limb, side, trunk, trunk.OnChest(place), trunk.Chest, Thumb),
            _ => Reaching(
                limb,
                side,
                trunk,
                other.Wrist + other.Rotation * (HumanSkeleton.Grip((BodySide)(-(int)side)) + place),
                other.Rotation,
                Thumb ?? Vec3.Up
            ),
        };
    }

    ArmPlacement Swung(Limb limb, BodySide side, Trunk trunk)
    {
        limb.Upper =
            trunk.Chest * Reflection.Turn(side, -angles.X, 0, angles.Z) * Reflection.Turn(side, 0, -angles.Y, 0);
        limb.Lower = limb.Upper * Quat.Euler(90 - bend, 0, 0);
        return new(
            limb.End,
            HandRotation(limb.Lower, trunk.Chest * Fingers, trunk.Chest * Thumb),
            limb.BendToward(limb.End),
            Hand
        );
    }

    ArmPlacement Reaching(Limb limb, BodySide side, Trunk trunk, Vec3 grip, Quat axes, Vec3? thumb)
    {
        // The wrist depends on the hand's turn, which may depend on the forearm; a few rounds settle both.
        var placement = new ArmPlacement(grip, Quat.Identity, Vec3.Zero, Hand);
        for (int round = 0; round < 3; round++)
        {
            var elbow = axes * Elbow ?? NaturalElbow(side, trunk, placement.Wrist - limb.Root);
            limb.Reach(placement.Wrist, elbow);
            var rotation = HandRotation(limb.Lower, axes * Fingers, axes * thumb);
            placement = new(grip - rotation * HumanSkeleton.Grip(side), rotation, elbow.Normalized, Hand);
        }
        return placement;
    }

    static Quat HandRotation(Quat forearm, Vec3? fingers, Vec3? thumb) =>
        (fingers, thumb) switch
        {
            ({ } along, { } up) => Quat.LookRotation(along, up),
            ({ } along, null) => Quat.FromTo(forearm * Vec3.Forward, along) * forearm,
            (null, { } up) => Quat.LookRotation(up, -(forearm * Vec3.Forward)) * Quat.Euler(90, 0, 0),
            _ => forearm,
        };

    /// <summary>Down and out for an arm held in front, and carried round from there, which only fails behind the back.</summary>
    static Vec3 NaturalElbow(BodySide side, Trunk trunk, Vec3 reach) =>
        Quat.FromTo(trunk.Chest * new Vec3(0.3f * (int)side, -0.3f, 0.9f), reach)
        * trunk.Chest
        * new Vec3(0.42f * (int)side, -0.8f, -0.4f);
}

/// <summary>An arm in the character's own space.</summary>
readonly record struct ArmPlacement(Vec3 Wrist, Quat Rotation, Vec3 Elbow, HandShape Hand);
