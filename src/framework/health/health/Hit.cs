namespace Tavrin.Health;

/// <summary>
/// One hit on its way to whatever takes it: through a limb's or a vehicle's receiver, then through the stages of a
/// <see cref="health"/>, which change <see cref="Damage"/>.
/// </summary>
struct Hit(float amount)
{
    /// <summary>The arguments of a damage call, in the order that the damage entry takes them.</summary>
    public Hit(
        float amount,
        Vec3 direction,
        Vec3 point,
        SceneObject attacker,
        SceneObject projectile,
        bool constant,
        bool seeksWeakSpot,
        bool ignoresShield,
        bool hidesNumber,
        bool blockable,
        bool temporaryReaction,
        int reactionID,
        int typeID
    )
        : this(amount, direction, point, attacker, projectile, constant)
    {
        (SeeksWeakSpot, IgnoresShield, HidesNumber) = (seeksWeakSpot, ignoresShield, hidesNumber);
        (Blockable, TemporaryReaction, ReactionID, TypeID) = (blockable, temporaryReaction, reactionID, typeID);
    }

    /// <summary>A hit from a source that is remembered, as a kill or a vehicle's damage call names it.</summary>
    public Hit(float amount, Vec3 direction, Vec3 point, SceneObject attacker, SceneObject projectile, bool constant)
        : this(amount) =>
        (Direction, Point, Attacker, Projectile, Constant) = (direction, point, attacker, projectile, constant);

    /// <summary>A blow that an object deals itself, from its front and above its middle.</summary>
    public static Hit SelfDealt(Component victim, float amount) =>
        new(
            amount,
            victim.Transform.Forward,
            victim.Transform.Position + victim.Transform.Up * 1.5f,
            victim.Object,
            victim.Object,
            constant: false
        );

    /// <summary>The damage as it was dealt.</summary>
    public float Amount { get; private init; } = amount;
    public float Damage = amount;

    /// <summary>For a shot, back toward the shooter. A dying body is pushed the other way.</summary>
    public Vec3 Direction;
    public Vec3 Point;
    public SceneObject Attacker;

    /// <summary>What delivered the hit. It hurts a target once, unless the damage is constant.</summary>
    public SceneObject Projectile;

    /// <summary>A steady source, such as fire or a beam, whose every hit counts.</summary>
    public bool Constant;
    public bool SeeksWeakSpot;
    public bool IgnoresShield;

    /// <summary>Shows no number.</summary>
    public bool HidesNumber;
    public bool Blockable;
    public bool TemporaryReaction;

    /// <summary>The reaction to play, or -1 to let the target choose.</summary>
    public int ReactionID = -1;

    /// <summary>From 1 up; -1 is untyped.</summary>
    public int TypeID = -1;

    /// <summary>Meant to kill, so that the general multiplier leaves it alone.</summary>
    public bool Lethal;

    /// <summary>A block took some of it.</summary>
    public bool Blocked;
    public bool Critical;
    public bool MutesReaction;
    public health.weakSpot Spot;

    /// <summary>The same hit, dealt that many times as hard: how a limb or a vehicle's part weighs what it takes.</summary>
    public readonly Hit Scaled(float factor) => this with { Amount = Amount * factor, Damage = Damage * factor };
}
