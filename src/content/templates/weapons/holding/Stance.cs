namespace Tavrin.Content;

/// <summary>A position with a turn as (pitch, yaw, roll), from which poses are derived by shifting and mirroring.</summary>
readonly record struct Stance(Vec3 Position, Vec3 Angles = default)
{
    public Stance(float x, float y, float z, float pitch = 0, float yaw = 0, float roll = 0)
        : this(new Vec3(x, y, z), new Vec3(pitch, yaw, roll)) { }

    public static Stance operator +(Stance a, Stance b) => new(a.Position + b.Position, a.Angles + b.Angles);

    /// <summary>Where a wrist must be for its palm to close round a point.</summary>
    public static Stance Wrist(BodySide side, Vec3 grip = default, Vec3 angles = default) =>
        new(grip - Quat.Euler(angles) * HumanSkeleton.Grip(side), angles);

    /// <summary>A stance given for the right side, on either.</summary>
    public Stance On(BodySide side) =>
        side == BodySide.Right ? this : new(Reflection.Point(Position), Reflection.Angles(Angles));

    /// <summary>Thrown back and muzzle up.</summary>
    public Stance Kicked(float metres, float degrees) => this + new Stance(0, metres / 6, -metres, -degrees);

    public Transform Mark(SceneItem parent, string name) => parent.Object.AddChild(name, Position, Angles).Transform;
}
