namespace Tavrin.Engine;

/// <summary>The character that a navigation mesh is baked for. Lengths are in metres.</summary>
public sealed record NavSettings
{
    /// <summary>Paths keep this far from walls and drops. An opening needs three radii of width, or four and a half when it lies askew.</summary>
    public float Radius { get; init; } = 0.35f;
    public float Height { get; init; } = 1.8f;
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>In degrees.</summary>
    public float MaxSlope { get; init; } = 45;

    /// <summary>The part of the world to bake, as its least and greatest (x, z). By default, all of it.</summary>
    public (Vec2 Min, Vec2 Max)? Limits { get; init; }
}
