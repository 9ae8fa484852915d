namespace Tavrin.Engine;

/// <summary>A rounded box to draw, in the space of the element being drawn.</summary>
readonly record struct CanvasBox(Rect Area, Color Color)
{
    public float Radius { get; init; }
    public float Thickness { get; init; }
    public float Softness { get; init; }
    public Color? BottomColor { get; init; }
    public Texture? Texture { get; init; }
    public Rect Uv { get; init; } = new(0, 0, 1, 1);

    /// <summary>Above zero the box shows what is behind it, blurred.</summary>
    public float Blur { get; init; }
}
