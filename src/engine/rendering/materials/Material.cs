/*
 * Keeps a surface's settings as numbers and textures, each filed under an integer property id.
 * Typed members such as the colours and the gloss hold nothing themselves: they read and write the
 * same two dictionaries as the general getters and setters. A number that was never set is read
 * from the current shader's defaults, so swapping the shader can change it, while a set one stays.
 * Overloads that take a name turn it into an id first and then follow the same path.
 */
using System.Numerics;

namespace Tavrin.Engine;

/// <summary>A shader and the values of its properties, which are kept when the shader is swapped.</summary>
public sealed class Material : Asset
{
    /// <summary>Lit and white, so that a mesh shows its vertex colours.</summary>
    public static readonly Material Default = new(Shader.Lit) { Name = "Default" };

    /// <summary>Unlit, see-through and white.</summary>
    public static readonly Material DefaultSprite = new(Shader.Sprite) { Name = "Default Sprite" };

    /// <summary>
    /// Holds only what was set on this material; defaults are looked up at each read and never
    /// stored here.
    /// </summary>
    readonly Dictionary<int, Vector4> values = [];
    readonly Dictionary<int, Texture?> textures = [];

    public Material(Shader shader) => Shader = shader;

    public Material(Shader shader, Color color)
        : this(shader) => Color = color;

    public Material(Material source)
    {
        (Name, Shader, Tiling, Offset) = (source.Name, source.Shader, source.Tiling, source.Offset);
        (TwoSided, AlwaysOnTop, IgnoresFog) = (source.TwoSided, source.AlwaysOnTop, source.IgnoresFog);
        // New dictionaries keep later changes to either material from reaching the other. The
        // textures themselves are still shared.
        values = new(source.values);
        textures = new(source.textures);
    }

    /// <summary>Assigning null changes nothing.</summary>
    public Shader Shader
    {
        get;
        // Since the field starts as Lit, a constructor given null also ends up with Lit, and the
        // reads of defaults can rely on a shader being there.
        set => field = value ?? field;
    } = Shader.Lit;

    public Color Color
    {
        get => GetColor(ShaderProperty.Color);
        set => SetColor(ShaderProperty.Color, value);
    }

    /// <summary>A second colour, multiplied in by the sprite and additive shaders and by image effects.</summary>
    public Color Tint
    {
        get => GetColor(ShaderProperty.Tint);
        set => SetColor(ShaderProperty.Tint, value);
    }
    public Color Emission
    {
        get => GetColor(ShaderProperty.Emission);
        set => SetColor(ShaderProperty.Emission, value);
    }

    /// <summary>The strength of highlights, from 0 to 1.</summary>
    public float Gloss
    {
        get => GetFloat(ShaderProperty.Gloss);
        set => SetFloat(ShaderProperty.Gloss, value);
    }
    public Texture? Texture
    {
        get => GetTexture(ShaderProperty.MainTexture);
        set => SetTexture(ShaderProperty.MainTexture, value);
    }

    /// <summary>Multiplies the mesh's UVs, before <see cref="Offset"/> is added.</summary>
    public Vec2 Tiling { get; set; } = new(1, 1);
    public Vec2 Offset { get; set; }
    public bool TwoSided { get; set; }

    /// <summary>Shows through walls.</summary>
    public bool AlwaysOnTop { get; set; }
    public bool IgnoresFog { get; set; }

    /// <summary>
    /// A texture set to null still counts, because its key stays in the dictionary.
    /// </summary>
    public bool HasProperty(int id) =>
        values.ContainsKey(id) || textures.ContainsKey(id) || Shader.defaults.ContainsKey(id);

    /// <summary>
    /// With neither a set value nor a default the result is all zeros: an unset tint reads (1, 1,
    /// 1, 1) under Sprite but (0, 0, 0, 0) under Lit.
    /// </summary>
    public Vector4 GetVector(int id) =>
        values.TryGetValue(id, out var value) ? value : Shader.defaults.GetValueOrDefault(id);

    public void SetVector(int id, Vector4 value) => values[id] = value;

    public float GetFloat(int id) => GetVector(id).X;

    /// <summary>
    /// Fills all four components, as the shader defaults do, so 0.5 read back as a colour gives 0.5
    /// in each channel, alpha included.
    /// </summary>
    public void SetFloat(int id, float value) => values[id] = new(value);

    public Color GetColor(int id)
    {
        var value = GetVector(id);
        return new(value.X, value.Y, value.Z, value.W);
    }

    public void SetColor(int id, Color value) => values[id] = new(value.R, value.G, value.B, value.A);

    public Texture? GetTexture(int id) => textures.GetValueOrDefault(id);

    public void SetTexture(int id, Texture? value) => textures[id] = value;

    public bool HasProperty(string name) => HasProperty(ShaderProperty.Id(name));

    public Vector4 GetVector(string name) => GetVector(ShaderProperty.Id(name));

    public void SetVector(string name, Vector4 value) => SetVector(ShaderProperty.Id(name), value);

    public float GetFloat(string name) => GetFloat(ShaderProperty.Id(name));

    public void SetFloat(string name, float value) => SetFloat(ShaderProperty.Id(name), value);

    public Color GetColor(string name) => GetColor(ShaderProperty.Id(name));

    public void SetColor(string name, Color value) => SetColor(ShaderProperty.Id(name), value);

    public Texture? GetTexture(string name) => GetTexture(ShaderProperty.Id(name));

    public void SetTexture(string name, Texture? value) => SetTexture(ShaderProperty.Id(name), value);
}
