namespace Tavrin.Engine;

public enum TextFit
{
    /// <summary>The rectangle and the font size stay as they are; text that is too long spills over.</summary>
    None,

    /// <summary>The rectangle takes the height of the wrapped text.</summary>
    Height,

    /// <summary>The rectangle takes the width and height of the unwrapped text.</summary>
    Both,

    /// <summary>The letters get smaller until the text fits the rectangle.</summary>
    Shrink,
}

/// <summary>Text in the game's typeface. Unlike other graphics, it lets the pointer through unless told otherwise.</summary>
public sealed class Text : Graphic
{
    const float SmallestShrink = 0.4f;

    readonly TextLayout layout = new();
    (string, Vec2, float, bool, bool) shrunkFor;
    float shrink = 1;

    public Text() => ReceivesPointer = false;

    public string Value
    {
        get;
        set => field = value ?? "";
    } = "";

    /// <summary>The height of an em, in canvas units.</summary>
    public float FontSize { get; set; } = 18;
    public bool Bold { get; set; }
    public Anchor Alignment { get; set; } = Anchor.Center;
    public bool Wrap { get; set; } = true;
    public TextFit Fit { get; set; }

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>Extra room between letters, in ems.</summary>
    public float LetterSpacing { get; set; }

    /// <summary>A soft dark rim, for text that has the world behind it.</summary>
    public bool Shadow { get; set; }

    /// <summary>The room that the text takes as it is wrapped now.</summary>
    public Vec2 PreferredSize => Layout().Size * ShownSize;

    public int LineCount => Layout().LineCount;

    float ShownSize => MathF.Max(FontSize * shrink, 0.01f);

    internal override Vec2 SelfSized => new(Fit == TextFit.Both ? 1 : 0, Fit is TextFit.Both or TextFit.Height ? 1 : 0);

    internal override bool Arrange()
    {
        if (Fit == TextFit.Both)
            Rect.Size = PreferredSize;
        else if (Fit == TextFit.Height)
            Rect.Height = PreferredSize.Y;
        return false;
    }

    internal override void Draw(CanvasMesh mesh)
    {
        var area = Rect.Area;
        var origin = area.Min + area.Size * Alignment.Fraction();
        var glyphs = Layout().Glyphs;
        if (Shadow)
            mesh.AddGlyphs(
                glyphs,
                origin + Vec2.Down * (ShownSize * 0.04f),
                ShownSize,
                new(0, 0, 0, 0.6f * Color.A),
                blurred: true
            );
        mesh.AddGlyphs(glyphs, origin, ShownSize, Shown, blurred: false);
    }

    TextLayout Layout()
    {
        var room = Rect.Size;
        if (Fit != TextFit.Shrink)
            (shrink, shrunkFor) = (1, default);
        else if (shrunkFor != (Value, room, FontSize, Bold, Wrap))
        {
            shrunkFor = (Value, room, FontSize, Bold, Wrap);
            for (shrink = 1; shrink > SmallestShrink && Overflows(room); )
                shrink *= 0.94f;
        }
        return LayoutIn(room);
    }

    bool Overflows(Vec2 room)
    {
        var excess = LayoutIn(room).Size * ShownSize - room;
        return excess.X > 0.1f || excess.Y > 0.25f * ShownSize;
    }

    TextLayout LayoutIn(Vec2 room)
    {
        float wrapWidth = Wrap && Fit != TextFit.Both ? room.X / ShownSize : float.PositiveInfinity;
        return layout.Set(Value, Bold ? Font.Bold : Font.Regular, Alignment, wrapWidth, LineSpacing, LetterSpacing);
    }
}
