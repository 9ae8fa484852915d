namespace Tavrin.Content;

/// <summary>What one leg does in a <see cref="Posture"/>.</summary>
public sealed record Leg
{
    Vec3 place;
    Vec3 angles;
    float yaw;
    float pitch;

    Leg() { }

    /// <summary>Where the knee points, if not over the toes.</summary>
    public Vec3? Knee { get; init; }

    /// <summary>Given by a place on the ground or above it, and not by angles.</summary>
    internal bool IsPlaced { get; private init; }

    /// <summary>1 on the ground, falling to 0 a little above it.</summary>
    internal float Contact => IsPlaced ? Maths.InverseLerp(0.06f, 0, place.Y) : 0;
    internal Vec3 Spot => place;

    /// <summary>With the ankle over a place. Between two keys that put it on the same spot of ground it stays put; otherwise it steps.</summary>
    /// <param name="heel">Degrees that the heel is raised, about the ball of the foot; negative raises the toes, about the heel.</param>
    public static Leg At(float x, float z, float yaw = 0, float heel = 0, float lift = 0) =>
        new()
        {
            IsPlaced = true,
            place = new(x, lift, z),
            yaw = yaw,
            pitch = heel,
        };

    /// <summary>By joint angles against the pelvis, the same numbers for either side: for the air, kicks and lying down.</summary>
    /// <param name="pointed">Degrees that the foot is stretched.</param>
    public static Leg Bent(float forward, float knee, float outward = 4, float pointed = 20) =>
        new() { angles = new(forward, knee, outward), pitch = pointed };

    public Leg Mirrored() => this with { place = Reflection.Point(place), yaw = -yaw, Knee = Reflection.Point(Knee) };

    /// <summary>The same spot of ground, seen from a root that has made a move.</summary>
    public Leg LeftBehind(RootMove move) =>
        IsPlaced
            ? this with
            {
                place = move.Rotation.Inverse * (place - move.Offset),
                yaw = yaw - move.Yaw,
                Knee = move.Rotation.Inverse * Knee,
            }
            : this;

    /// <summary>Part of the way to another placed leg, raised by some metres.</summary>
    internal Leg Toward(Leg end, float t, float lift) =>
        this with
        {
            place = Vec3.Lerp(place, end.place, t) + Vec3.Up * lift,
            yaw = Maths.Lerp(yaw, end.yaw, t),
            pitch = Maths.Lerp(pitch, end.pitch, t),
            Knee = Knee == null && end.Knee == null ? null : Vec3.Lerp(KneeOrAhead, end.KneeOrAhead, t),
        };

    Vec3 KneeOrAhead => Knee ?? Quat.Euler(0, yaw, 0) * Vec3.Forward;

    internal LegPlacement Place(BodySide side, Trunk trunk) => IsPlaced ? Placed(side, trunk) : Swung(side, trunk);

    LegPlacement Placed(BodySide side, Trunk trunk)
    {
        var (flat, tipped) = (Quat.Euler(0, yaw, 0), Quat.Euler(pitch, yaw, 0));
        var pivot = pitch > 0 ? HumanSkeleton.Ball : HumanSkeleton.Heel;
        var ankle = place + flat * (pivot with { Y = 0 }) - tipped * pivot;
        return new(
            ankle,
            tipped,
            Knee?.Normalized ?? KneeOverToes(side, flat, ankle - trunk.HipsPosition),
            -MathF.Max(pitch, 0) * Contact,
            Contact
        );
    }

    /// <summary>A foot set wide takes its knee outward too, or the stance would be knock-kneed.</summary>
    static Vec3 KneeOverToes(BodySide side, Quat foot, Vec3 leg)
    {
        float width = (foot.Inverse * leg).X * (int)side;
        float outward = 18 * Maths.InverseLerp(0.1f, 0.22f, width);
        return Quat.FromTo(Vec3.Down, leg) * foot * Reflection.Turn(side, 0, outward, 0) * Vec3.Forward;
    }

    LegPlacement Swung(BodySide side, Trunk trunk)
    {
        var limb = trunk.LegOn(side);
        limb.Upper = trunk.Pelvis * Reflection.Turn(side, -angles.X, 0, angles.Z);
        limb.Lower = limb.Upper * Quat.Euler(angles.Y, 0, 0);
        return new(limb.End, limb.Lower * Quat.Euler(pitch, 0, 0), Knee?.Normalized ?? limb.BendToward(limb.End), 0, 0);
    }
}

/// <summary>A leg in the character's own space.</summary>
readonly record struct LegPlacement(Vec3 Ankle, Quat Rotation, Vec3 Knee, float Toes, float Contact);
