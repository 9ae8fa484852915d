namespace Tavrin.Engine;

/// <summary>How the values of two touching materials make one. When they disagree, the later rule in this list holds.</summary>
public enum Combine
{
    Average,
    Maximum,
    Multiply,
    Minimum,
}

/// <summary>The friction and bounce of a collider. To change them, give the collider another material.</summary>
public sealed class PhysicsMaterial : Asset
{
    /// <summary>What a collider without a material has.</summary>
    public static readonly PhysicsMaterial Default = new();

    /// <summary>Slides on anything.</summary>
    public static readonly PhysicsMaterial ZeroFriction = new() { Friction = 0, FrictionCombine = Combine.Minimum };

    /// <summary>Holds a standing character on any slope it can walk.</summary>
    public static readonly PhysicsMaterial HighFriction = new() { Friction = 2, FrictionCombine = Combine.Maximum };

    public float Friction { get; init; } = 0.6f;
    public Combine FrictionCombine { get; init; }

    /// <summary>The share of the approach speed that is given back, from 0 to 1.</summary>
    public float Bounce { get; init; }
    public Combine BounceCombine { get; init; }

    internal float FrictionWith(PhysicsMaterial other) =>
        Mix(Friction, FrictionCombine, other.Friction, other.FrictionCombine);

    internal float BounceWith(PhysicsMaterial other) => Mix(Bounce, BounceCombine, other.Bounce, other.BounceCombine);

    static float Mix(float a, Combine ruleA, float b, Combine ruleB) =>
        (ruleA > ruleB ? ruleA : ruleB) switch
        {
            Combine.Maximum => MathF.Max(a, b),
            Combine.Multiply => a * b,
            Combine.Minimum => MathF.Min(a, b),
            _ => (a + b) / 2,
        };
}
