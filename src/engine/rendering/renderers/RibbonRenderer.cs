namespace Tavrin.Engine;

/// <summary>A band that faces the camera, blending in width and colour from its start to its end.</summary>
public abstract class RibbonRenderer : QuadRenderer
{
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>The least width on screen, in pixels, so that a thin line far off still shows. Zero for none.</summary>
    public float LeastPixelWidth { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var points = WorldPoints();
            var min = points.IsEmpty ? Transform.Position : points[0];
            var max = min;
            foreach (var point in points)
                (min, max) = (Vec3.Min(min, point), Vec3.Max(max, point));
            return Bounds.Around((min + max) / 2, max - min + Vec3.One * Math.Max(StartWidth, EndWidth));
        }
    }

    public void SetWidth(float width) => StartWidth = EndWidth = width;

    public void SetColor(Color color) => StartColor = EndColor = color;

    public override void Write(QuadWriter quads) =>
        quads.Ribbon(WorldPoints(), StartWidth, EndWidth, StartColor, EndColor, LeastPixelWidth);

    protected abstract ReadOnlySpan<Vec3> WorldPoints();
}
