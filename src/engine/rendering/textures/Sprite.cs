namespace Tavrin.Engine;

/// <summary>A picture, or part of one, for the interface or a <see cref="SpriteRenderer"/>.</summary>
public sealed class Sprite(Texture texture) : Asset
{
    public Texture Texture { get; } = texture;

    /// <summary>The part of the texture shown, in UVs.</summary>
    public Rect Area { get; init; } = new(0, 0, 1, 1);

    /// <summary>Pixels along each edge that keep their size when the sprite is sliced.</summary>
    public float Border { get; init; }

    /// <summary>The point that sits at the object's position, from (0, 0) to (1, 1).</summary>
    public Vec2 Pivot { get; init; } = new(0.5f, 0.5f);
    public float PixelsPerUnit { get; init; } = 100;

    /// <summary>The size in pixels.</summary>
    public Vec2 Size => new(Area.Width * Texture.Width, Area.Height * Texture.Height);
}
