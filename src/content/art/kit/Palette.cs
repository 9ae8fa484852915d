/*
 * Pairs six surface colours with a Sky for each named place. The presets are built once, through
 * Of, when the type is initialised, and that reads the Sky presets first. Both records are
 * immutable, so a variant is made using "with" and leaves the shared preset as it was.
 */
namespace Tavrin.Content;

/// <summary>The colours of a place, and the light that they are seen in.</summary>
public sealed record Palette(Color Ground, Color Stone, Color Wood, Color Foliage, Color Trim, Color Accent, Sky Sky)
{
    public static readonly Palette Morning = Of(
        0x86AB55,
        0xD9C9AB,
        0xB07F4E,
        0x58963F,
        0x46566B,
        0xE2703A,
        Sky.Morning
    );
    public static readonly Palette Docks = Of(0x8C8A8C, 0xB9A59A, 0x9C6B48, 0x5C7F4A, 0x2F5D73, 0xD9533B, Sky.Sunset);
    /// <summary>
    /// Temple, Highland and Laboratory hold the same Sky.Noon instance, so an edit to that preset
    /// changes the light of all three.
    /// </summary>
    public static readonly Palette Temple = Of(0xA5AE6B, 0xE6D5B2, 0x8A4F38, 0xEBA0B4, 0x2F6660, 0xC8402F, Sky.Noon);
    public static readonly Palette Pines = Of(0x54794F, 0x8790A0, 0x80593C, 0x33705A, 0x39414F, 0xF2A541, Sky.Night);
    public static readonly Palette Highland = Of(0x94A25A, 0xADA99F, 0x84603F, 0x497545, 0x4A4F5C, 0x3568B0, Sky.Noon);
    public static readonly Palette Rooftops = Of(0x6F6C80, 0xD6AE96, 0x94604A, 0x62905F, 0x41405E, 0x2FB5AC, Sky.Dusk);
    public static readonly Palette Canyon = Of(0xE0B078, 0xC8734A, 0x8B6244, 0x7C9A4D, 0x5C4140, 0x2A9DB5, Sky.Desert);
    public static readonly Palette Laboratory = Of(
        0xA9B4BF,
        0xE6EBF0,
        0xB99B74,
        0x57A874,
        0x34404F,
        0x21B8D8,
        Sky.Noon
    );
    public static readonly Palette Station = Of(0x5A6378, 0xC9D0DC, 0x8B8F9C, 0x53B394, 0x272D3F, 0xFF8A2A, Sky.Space);
    public static readonly Palette Citadel = Of(0x66705F, 0x8A8D9B, 0x654A3B, 0x41594A, 0x2E303D, 0xC73A3A, Sky.Storm);

    /// <summary>
    /// The six colours are plain ints told apart only by position: swapping two still compiles. In
    /// Docks, 0x8C8A8C is the ground and 0xD9533B the accent.
    /// </summary>
    static Palette Of(int ground, int stone, int wood, int foliage, int trim, int accent, Sky sky) =>
        new(
            Color.Hex(ground),
            Color.Hex(stone),
            Color.Hex(wood),
            Color.Hex(foliage),
            Color.Hex(trim),
            Color.Hex(accent),
            sky
        );
}
