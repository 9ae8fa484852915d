namespace Tavrin.Health;

/// <summary>One hit on its way through a <see cref="health"/>, whose stages change <see cref="Damage"/>.</summary>
struct Hit(float amount)
{
    /// <summary>The damage as it was dealt.</summary>
    public readonly float Amount = amount;
    public float Damage = amount;

    public Vec3 Direction;
    public Vec3 Point;
    public SceneObject Attacker;
    public SceneObject Projectile;

    public bool Constant;
    public bool SeeksWeakSpot;
    public bool IgnoresShield;
    public bool HidesNumber;
    public bool Blockable;
    public bool TemporaryReaction;
    public int ReactionID = -1;
    public int TypeID = -1;

    /// <summary>Meant to kill, so that the general multiplier leaves it alone.</summary>
    public bool Lethal;

    /// <summary>A block took some of it.</summary>
    public bool Blocked;
    public bool Critical;
    public bool MutesReaction;
    public health.weakSpot Spot;
}
