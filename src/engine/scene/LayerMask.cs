namespace Tavrin.Engine;

/// <summary>A set of layers. The default is empty.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask None => default;
    public static LayerMask All => new(~0);

    /// <summary>What a query looks at when it has no reason to be choosy: all but "Ignore Raycast".</summary>
    public static LayerMask Raycastable => All.Without(Layers.IgnoreRaycast);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var mask = None;
        foreach (int layer in layers)
            mask = mask.With(layer);
        return mask;
    }

    /// <summary>Unknown names add nothing.</summary>
    public static LayerMask Named(params string[] names) => Of([.. names.Select(Layers.IndexOf)]);

    public bool Contains(int layer) => (Bits & Bit(layer)) != 0;

    public LayerMask With(int layer) => new(Bits | Bit(layer));

    public LayerMask Without(int layer) => new(Bits & ~Bit(layer));

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    static int Bit(int layer) => layer < 0 ? 0 : 1 << layer;
}
