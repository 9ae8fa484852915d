namespace Tavrin.Content;

/// <summary>Stock materials. The shared ones are white, so that vertex colours show and scenery batches well.</summary>
public static class Materials
{
    public static readonly Material Matte = Material.Default;

    /// <summary>For weapons, armour and machines.</summary>
    public static readonly Material Glossy = new(Shader.Lit) { Name = "Glossy", Gloss = 0.4f };

    /// <summary>Flagstones a metre across.</summary>
    public static readonly Material Paving = Patterned(Textures.Paving, metres: 4);
    public static readonly Material Bricks = Patterned(Textures.Bricks, metres: 3);
    public static readonly Material Planks = Patterned(Textures.Planks, metres: 2);

    /// <summary>Soft blotches for grass, sand and earth.</summary>
    public static readonly Material Mottled = Patterned(Textures.Mottle, metres: 14);

    public static Material Lit(Color color, float gloss = 0) => new(Shader.Lit, color) { Gloss = gloss };

    public static Material Unlit(Color color) => new(Shader.Unlit, color);

    /// <summary>Lit and see-through by the colour's alpha.</summary>
    public static Material Glass(Color color) => new(Shader.Transparent, color) { Gloss = 0.7f };

    /// <summary>Unlit and see-through: marks, smoke, markers.</summary>
    public static Material Sprite(Color color, Texture? texture = null) =>
        new(Shader.Sprite, color) { Texture = texture };

    /// <summary>Additive light, with its colour in "_TintColor".</summary>
    public static Material Glow(Color color, Texture? texture = null) =>
        new(Shader.Additive) { Tint = color, Texture = texture };

    /// <summary>For lines and trails of light: lasers, tracers.</summary>
    public static Material Beam(Color color) => Glow(color, Textures.Beam);

    static Material Patterned(Texture texture, float metres) =>
        new(Shader.Lit)
        {
            Name = texture.Name,
            Texture = texture,
            Tiling = Vec2.One / metres,
        };
}
