using System.Runtime.InteropServices;

namespace Tavrin.Engine;

/// <summary>A glyph, and where its origin lies on the baseline.</summary>
public record struct PlacedGlyph(Glyph Glyph, float X, float Y);

/// <summary>Breaks text into lines and places its glyphs. Lengths are in ems. It works again only when what it is given changes.</summary>
public sealed class TextLayout
{
    readonly List<PlacedGlyph> glyphs = [];
    (string, Font, float, Anchor, float, float) given;

    /// <summary>The glyphs that have ink, measured from the aligned place of the block of text, y upward.</summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public Vec2 Size { get; private set; }
    public int LineCount { get; private set; }

    public TextLayout Set(
        string text,
        Font font,
        Anchor alignment = Anchor.Center,
        float wrapWidth = float.PositiveInfinity,
        float lineSpacing = 1,
        float letterSpacing = 0
    )
    {
        var wanted = (text, font, wrapWidth, alignment, lineSpacing, letterSpacing);
        if (wanted == given)
            return this;

        given = wanted;
        glyphs.Clear();
        LineCount = 0;
        var (align, widest, lineStep) = (alignment.Fraction(), 0f, Font.LineHeight * lineSpacing);
        for (int next = 0; next <= text.Length; LineCount++)
        {
            int first = glyphs.Count;
            float width = PlaceLine(text, ref next, font, wrapWidth, letterSpacing);
            Shift(first, -width * align.X, -Font.Ascent - LineCount * lineStep);
            widest = MathF.Max(widest, width);
        }
        Size = new(widest, Font.LineHeight + (LineCount - 1) * lineStep);
        Shift(0, 0, Size.Y * (1 - align.Y));
        return this;
    }

    /// <summary>Places one line and moves past it. It breaks after a space or hyphen, or inside a word that is too long for any line.</summary>
    float PlaceLine(string text, ref int next, Font font, float wrapWidth, float letterSpacing)
    {
        const float Slack = 1e-3f;
        var (pen, width) = (0f, 0f);
        (int Next, int Glyphs, float Width)? lastBreak = null;
        Glyph? previous = null;
        for (; next < text.Length && text[next] != '\n'; next++)
        {
            char character = text[next];
            if (character == '\r')
                continue;

            var glyph = font[character];
            pen += previous == null ? 0 : font.Kerning(previous, glyph) + letterSpacing;
            if (glyph.HasInk)
            {
                if (width > 0 && pen + glyph.Advance > wrapWidth + Slack)
                {
                    (next, int kept, width) = lastBreak ?? (next, glyphs.Count, width);
                    glyphs.RemoveRange(kept, glyphs.Count - kept);
                    return width;
                }
                glyphs.Add(new(glyph, pen, 0));
                width = pen + glyph.Advance;
            }
            (pen, previous) = (pen + glyph.Advance, glyph);
            if (character is ' ' or '\t' or '-' && width > 0)
                lastBreak = (next + 1, glyphs.Count, width);
        }
        next++;
        return width;
    }

    void Shift(int first, float x, float y)
    {
        foreach (ref var glyph in CollectionsMarshal.AsSpan(glyphs)[first..])
            (glyph.X, glyph.Y) = (glyph.X + x, glyph.Y + y);
    }
}
