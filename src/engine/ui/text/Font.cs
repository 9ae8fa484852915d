using System.Numerics;

namespace Tavrin.Engine;

/// <summary>One character of a font. Its box, in ems from the origin on the baseline, is what its patch of the atlas covers.</summary>
public sealed record Glyph(int Number, float Advance, Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax)
{
    public bool HasInk => Max.X > Min.X;
}

/// <summary>
/// A weight of Inter. Both weights share one atlas of distance fields, so text is sharp at any size,
/// and nothing here needs a window, so text measures the same with and without one.
/// </summary>
public sealed class Font
{
    /// <summary>From one baseline to the next, in ems.</summary>
    public const float LineHeight = 1.21f;

    /// <summary>From the top of a line to its baseline, in ems. It centres capitals in the line.</summary>
    public const float Ascent = 0.969f;

    public const int AtlasWidth = 1024;
    public const int AtlasHeight = 2048;

    /// <summary>Atlas texels to the em.</summary>
    public const int AtlasEm = 64;

    /// <summary>Texels from a glyph's rim (128 in the atlas) to where the field ends: 0 outside, 255 inside.</summary>
    public const int AtlasReach = 8;

    const string BeyondLatin1 = "ŒœŠšŽžŸ–—‘’“”„•…€™←↑→↓−∞✓";

    static readonly Lazy<byte[]> atlas = new(DrawAtlas);

    readonly TrueTypeFile file;
    readonly Dictionary<char, Glyph> glyphs = [];

    Font(string fileName, int atlasBottom)
    {
        file = new(InterPackage.Read(fileName));
        var latin1 = Enumerable.Range(' ', 224).Select(code => (char)code).Where(c => !char.IsControl(c));
        var characters = latin1.Concat(BeyondLatin1).Select(c => (Character: c, Number: file.GlyphOf(c)));

        var (x, y, shelfHeight) = (0f, (float)atlasBottom, 0f);
        foreach (var (character, number) in characters.Where(c => c.Number != 0).OrderBy(c => Patch(c.Number).Size.Y))
        {
            var (corner, size) = Patch(number);
            if (x + size.X > AtlasWidth)
                (x, y) = (0, y + shelfHeight);

            Vector2 place = new(x, y),
                whole = new(AtlasWidth, AtlasHeight);
            glyphs[character] = new(
                number,
                file.Advance(number),
                corner / AtlasEm,
                (corner + size) / AtlasEm,
                place / whole,
                (place + size) / whole
            );
            (x, shelfHeight) = (x + size.X, size.Y);
        }
    }

    public static Font Regular { get; } = new("Inter-Medium.ttf", 0);
    public static Font Bold { get; } = new("Inter-Bold.ttf", AtlasHeight / 2);

    /// <summary>One byte a texel, the row of v = 0 first. It is drawn when first asked for.</summary>
    public static byte[] Atlas => atlas.Value;

    /// <summary>A character that the font lacks shows as a question mark.</summary>
    public Glyph this[char character] =>
        glyphs.GetValueOrDefault(character) ?? glyphs[char.IsWhiteSpace(character) ? ' ' : '?'];

    public float Kerning(Glyph left, Glyph right) => file.Kerning(left.Number, right.Number);

    (Vector2 Corner, Vector2 Size) Patch(int number)
    {
        var (min, max) = file.Bounds(number);
        if (min == max)
            return default;
        return (
            Vector2.Round(min * AtlasEm) - new Vector2(AtlasReach),
            Vector2.Round((max - min) * AtlasEm) + new Vector2(2 * AtlasReach)
        );
    }

    static byte[] DrawAtlas()
    {
        var texels = new byte[AtlasWidth * AtlasHeight];
        foreach (var font in new[] { Regular, Bold })
            Parallel.ForEach(font.glyphs.Values.Where(glyph => glyph.HasInk), glyph => font.Draw(glyph, texels));
        return texels;
    }

    void Draw(Glyph glyph, byte[] texels)
    {
        var (corner, size) = Patch(glyph.Number);
        var (width, height) = ((int)size.X, (int)size.Y);
        var path = new VectorPath();
        file.Trace(glyph.Number, path, Matrix3x2.CreateScale(AtlasEm) * Matrix3x2.CreateTranslation(-corner));

        float[] field = path.SignedDistances(width, height, AtlasReach);
        int first = (int)(glyph.UvMin.Y * AtlasHeight) * AtlasWidth + (int)(glyph.UvMin.X * AtlasWidth);
        for (int i = 0; i < field.Length; i++)
            texels[first + i / width * AtlasWidth + i % width] = (byte)(128 + field[i] / AtlasReach * 127.5f);
    }
}
