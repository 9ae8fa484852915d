using System.Numerics;
using static Tavrin.Engine.ShaderProperty;

namespace Tavrin.Engine;

public enum Blending
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>A way of drawing a surface or a whole image, with the properties it reads and their defaults.</summary>
public sealed class Shader : Asset
{
    public static readonly Shader Lit = Surface("Lit", Blending.Opaque);
    public static readonly Shader Unlit = new("Unlit", Blending.Opaque, isLit: false);

    /// <summary>Lit, and as see-through as its colour's alpha says.</summary>
    public static readonly Shader Transparent = Surface("Transparent", Blending.Alpha);

    /// <summary>Unlit, see-through and two-sided: sprites, lines, smoke, marks.</summary>
    public static readonly Shader Sprite = new("Sprite", Blending.Alpha, isLit: false, (Tint, 1));

    /// <summary>Adds its light to what lies behind, from both sides: fire, beams, sparks.</summary>
    public static readonly Shader Additive = new("Additive", Blending.Additive, isLit: false, (Tint, 1));

    /// <summary>Lit, with a rim that is "_Outline" metres wide.</summary>
    public static readonly Shader Outline = Surface(
        "Outline",
        Blending.Opaque,
        (OutlineWidth, 0.03f),
        (OutlineColor, 1)
    );
    public static readonly Shader Dither = Surface("Dither", Blending.Opaque, (DitherOpacity, 1), (StippleSize, 1));

    /// <summary>
    /// Lit, and see-through as one whole by "_TransparentAmount" times its colour's alpha: of everything drawn with it,
    /// only the surfaces nearest the eye show, so that a body fades as glass would, without showing what lies inside
    /// it. At 0 it is not drawn at all.
    /// </summary>
    public static readonly Shader SeeThrough = Surface(
        "See Through",
        Blending.Alpha,
        (DitherOpacity, 1),
        (StippleSize, 1)
    );
    public static readonly Shader Dissolve = Surface(
        "Dissolve",
        Blending.Opaque,
        (DissolveAmount, 0),
        (DissolveTexture, 0),
        (DissolveColor, 1),
        (DissolveColorAlpha, 1)
    );

    /// <summary>Hides what lies behind it and leaves the picture of an earlier camera showing.</summary>
    public static readonly Shader DepthMask = new("Depth Mask", Blending.Opaque, isLit: false);

    public static readonly Shader Blur = Effect("Blur", (BlurSize, 0));
    public static readonly Shader Pixelate = Effect("Pixelate", (BlockCount, 128), (BlockSize, 1 / 128f));

    /// <summary>Rebuilds the image from the square tiles of "_SprTex", which run from dark to bright.</summary>
    public static readonly Shader Tiles = Effect("Tiles", (BlockCount, 128), (BlockSize, 1 / 128f), (TileTexture, 0));
    public static readonly Shader Grade = Effect("Grade", (Saturation, 1), (Vignette, 0));

    public static readonly IReadOnlyList<Shader> All =
    [
        Lit,
        Unlit,
        Transparent,
        Sprite,
        Additive,
        Outline,
        Dither,
        SeeThrough,
        Dissolve,
        DepthMask,
        Blur,
        Pixelate,
        Tiles,
        Grade,
    ];

    internal readonly Dictionary<int, Vector4> defaults = new()
    {
        [ShaderProperty.Color] = Vector4.One,
        [MainTexture] = default,
    };

    Shader(string name, Blending blending, bool isLit, params (int Id, float Value)[] properties)
    {
        (Name, Blending, IsLit) = (name, blending, isLit);
        foreach (var (id, value) in properties)
            defaults[id] = new(value);
    }

    public Blending Blending { get; }
    public bool IsLit { get; }

    /// <summary>The shader of that name, or null.</summary>
    public static Shader? Find(string name) =>
        name switch
        {
            "Sprites/Default" => Sprite,
            "Legacy Shaders/Transparent/Diffuse" => Transparent,
            _ => All.FirstOrDefault(shader => string.Equals(shader.Name, name, StringComparison.OrdinalIgnoreCase)),
        };

    static Shader Surface(string name, Blending blending, params (int, float)[] properties) =>
        new(name, blending, isLit: true, [(Emission, 0), (Gloss, 0), .. properties]);

    static Shader Effect(string name, params (int, float)[] properties) =>
        new(name, Blending.Opaque, isLit: false, [(Tint, 1), .. properties]);
}
