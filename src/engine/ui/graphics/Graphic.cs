namespace Tavrin.Engine;

/// <summary>An element that draws something.</summary>
public abstract class Graphic : Element
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer hits its rectangle, however transparent it is.</summary>
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>How far a control has lightened (positive) or darkened it, apart from its own colour.</summary>
    internal float Highlight { get; set; }

    private protected Color Shown =>
        Highlight >= 0
            ? Color.Lerp(Color, Color.White, Highlight)
            : Color.Lerp(Color, Color.Black.WithAlpha(Color.A), -Highlight);

    internal abstract void Draw(CanvasMesh mesh);
}
