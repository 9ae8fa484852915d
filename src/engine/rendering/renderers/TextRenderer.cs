namespace Tavrin.Engine;

/// <summary>Text in the world, in the object's XY plane. It reads correctly when looking along the object's forward.</summary>
public sealed class TextRenderer : QuadRenderer
{
    static readonly Lazy<Texture> glyphs = new(() =>
        new(Font.AtlasWidth, Font.AtlasHeight, Font.Atlas)
        {
            Name = "Glyphs",
            IsDistanceField = true,
            Mipmaps = false,
        }
    );

    readonly TextLayout layout = new();

    public string Text { get; set; } = "";

    /// <summary>The size of the type, in metres to the em.</summary>
    public float Size { get; set; } = 0.25f;
    public Color Color { get; set; } = Color.White;
    public bool Bold { get; set; } = true;

    /// <summary>The point of the text that sits at the object's position.</summary>
    public Anchor Alignment { get; set; } = Anchor.Center;

    /// <summary>Metres at which lines wrap.</summary>
    public float WrapWidth { get; set; } = float.PositiveInfinity;

    /// <summary>Ignores the object's rotation and turns to each camera.</summary>
    public bool FacesCamera { get; set; }

    /// <summary>
    /// The most of the view's height that one em may fill, however near the eye the text comes, as for a mark over a
    /// character's head; 0 for no bound, as for the letters on a board. Farther off it is drawn at its own size.
    /// </summary>
    public float MostViewHeight { get; set; }

    /// <summary>The width and height of the text, in metres.</summary>
    public Vec2 Extent => Layout.Size * Size;

    public override bool IsEmpty => string.IsNullOrEmpty(Text);

    /// <summary>The fonts' atlas, which world text and the interface both draw from.</summary>
    public static Texture Glyphs => glyphs.Value;

    public override Texture QuadTexture => Glyphs;
    public override Bounds Bounds =>
        Bounds.Around(Vec3.Zero, Vec3.One * (2 * Extent.Length)).Transformed(Transform.Matrix);

    TextLayout Layout => layout.Set(Text ?? "", Bold ? Font.Bold : Font.Regular, Alignment, WrapWidth / Size);

    public override void Write(QuadWriter quads)
    {
        var (origin, right, up) = quads.PlaneOf(Transform, FacesCamera);
        float em = Size * DrawnShare(quads, origin, up.Length * Size);
        (right, up) = (right * em, up * em);
        foreach (var (glyph, x, y) in Layout.Glyphs)
        {
            var size = glyph.Max - glyph.Min;
            var corner = origin + right * (x + glyph.Min.X) + up * (y + glyph.Min.Y);
            quads.Quad(corner, right * size.X, up * size.Y, new(glyph.UvMin, glyph.UvMax - glyph.UvMin), Color);
        }
    }

    /// <summary>The share of its own size at which the text is drawn for this view, given the metres of its em.</summary>
    float DrawnShare(QuadWriter quads, Vec3 origin, float em)
    {
        if (!(MostViewHeight > 0) || !(quads.ViewSpread > 0) || !(em > 0))
            return 1;
        float most = MostViewHeight * quads.ViewSpread * MathF.Max(quads.DepthOf(origin), 0);
        return MathF.Min(1, most / em);
    }
}
