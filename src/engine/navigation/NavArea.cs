namespace Tavrin.Engine;

/// <summary>Says how the colliders at and below this object are baked.</summary>
public sealed class NavArea : Component
{
    /// <summary>See <see cref="NavAreas"/>.</summary>
    public int Area { get; set; } = NavAreas.NotWalkable;

    /// <summary>Leaves them out altogether, as for a door that opens by itself.</summary>
    public bool Ignore { get; set; }
}
