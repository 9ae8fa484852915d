/*
 * Chooses, compiles and feeds the variants of the surface shader. Dress gathers feature flags from
 * the shader, mesh, texture and shadows, adds the number of lamp slots, and passes both to Use.
 * Use finds or compiles the program for that pair, makes it current and gives it the pass's values
 * once, after which SetMaterial writes those of the material. The pass must have been opened
 * first, since the view, the matrix and the pass number come from there.
 */
using System.Numerics;
using System.Text.Json;

namespace Tavrin.Desktop;

sealed partial class Painter
{
    const int MainUnit = 0,
        NoiseUnit = 1,
        ShadowUnit = 2;

    static readonly Texture DefaultNoise = new(64, 64, static (u, v) => Color.White * Noise.Sample(u * 8, v * 8))
    {
        Repeats = true,
    };

    /// <summary>
    /// The lamp count is part of the key because it is compiled in: equal features with 2 and with
    /// 4 lamps are two programs.
    /// </summary>
    readonly Dictionary<(Feature, int Lamps), GpuProgram> programs = [];
    /// <summary>
    /// The program in use, or null at the start of a pass, which makes the first Use bind its
    /// program again.
    /// </summary>
    GpuProgram? program;
    /// <summary>
    /// Goes up with each pass. A program whose LastUsed differs still holds the values of an
    /// earlier pass.
    /// </summary>
    int passNumber;

    /// <summary>Each is a define in the surface shader: DepthOnly is DEPTH_ONLY.</summary>
    [Flags]
    enum Feature
    {
        Lit = 1,
        Textured = 1 << 1,
        Skinned = 1 << 2,
        Shadowed = 1 << 3,
        /// <summary>
        /// Set only together with Shadowed.
        /// </summary>
        Soft = 1 << 4,
        Lamps = 1 << 5,
        Blended = 1 << 6,
        Additive = 1 << 7,
        Dither = 1 << 8,
        Dissolve = 1 << 9,
        Hull = 1 << 10,
        DepthOnly = 1 << 11,
        DistanceField = 1 << 12,
    }

    /// <summary>
    /// Takes both a skinned renderer and a mesh with bone weights; DrawMesh relies on the same test
    /// to choose between bones and a model matrix.
    /// </summary>
    static Feature SkinFeature(in Drawable item) =>
        item is { Renderer: SkinnedMeshRenderer, Mesh.BoneWeights.Length: > 0 } ? Feature.Skinned : 0;

    static Feature FeaturesOf(Shader shader) =>
        (shader.IsLit ? Feature.Lit : 0)
        | (shader == Shader.Dither ? Feature.Dither : 0)
        | (shader == Shader.Dissolve ? Feature.Dissolve : 0)
        | shader.Blending switch
        {
            Blending.Alpha => Feature.Blended,
            Blending.Additive => Feature.Additive,
            _ => 0,
        };

    static Feature FeaturesOf(Texture? texture) =>
        texture == null ? 0 : Feature.Textured | (texture.IsDistanceField ? Feature.DistanceField : 0);

    /// <summary>Chooses the program for a drawable and gives it the material's values.</summary>
    void Dress(in Drawable item)
    {
        var material = item.Material;
        var texture = TextureOf(item);
        // Three vectors for each slot, with the slots rounded up: if 3 lamps reach the item and
        // the quality allows 4, this holds 12 vectors and the program is the one for 4 lamps.
        var lamps = material.Shader.IsLit ? lighting.LampsOn(item.Bounds, quality.Lamps) : [];
        var used = Use(FeaturesOf(item, texture) | (lamps.IsEmpty ? 0 : Feature.Lamps), lamps.Length / 3);
        SetMaterial(used, material);
        if (texture != null)
            used.SetTexture("mainTexture", gpu.TextureId(texture), MainUnit);
        // The span points into an array that the next LampsOn call overwrites, so it is uploaded
        // before another item is dressed.
        if (!lamps.IsEmpty)
            used.Set("lamps", lamps);
    }

    /// <summary>
    /// A quad renderer's own texture wins even when it is null; the material's is not a fallback.
    /// </summary>
    static Texture? TextureOf(in Drawable item) =>
        item.Renderer is QuadRenderer source ? source.QuadTexture : item.Material.Texture;

    /// <summary>All but the lamps.</summary>
    Feature FeaturesOf(in Drawable item, Texture? texture)
    {
        var shader = item.Material.Shader;
        var features = FeaturesOf(shader) | SkinFeature(item) | FeaturesOf(texture);
        // Things outside the shadow map's reach, or drawn without one, get the variant that
        // doesn't sample it.
        if (shader.IsLit && item.ReceivesShadows && shadows?.Covers(item.Bounds) == true)
            features |= Feature.Shadowed | (quality.SoftShadows ? Feature.Soft : 0);
        return features;
    }

    void SetMaterial(GpuProgram used, Material material)
    {
        var (shader, air) = (material.Shader, view.Air);
        var tinted = shader == Shader.Sprite || shader == Shader.Additive;
        var tint = (Vector4)(tinted ? material.Color * material.Tint : material.Color);
        if (shader == Shader.SeeThrough)
            tint.W *= material.GetFloat(ShaderProperty.DitherOpacity);
        used.Set("tint", tint);
        used.Set("tiling", new Vector4(material.Tiling, material.Offset.X, material.Offset.Y));
        // The start and the inverse length of the fog: from 10 to 60 gives (10, 0.02). The minimum
        // length avoids a division by zero when both ends meet, and two zeros stand for no fog.
        used.Set(
            "fogRange",
            view.HasFog && !material.IgnoresFog
                ? new Vector2(air.FogStart, 1 / Math.Max(air.FogEnd - air.FogStart, 0.01f))
                : Vector2.Zero
        );
        used.Set("emission", material.GetVector(ShaderProperty.Emission).AsVector3());
        used.Set("gloss", material.Gloss);

        if (shader == Shader.Dither)
        {
            // Opacity, then the inverse stipple size: 4 gives 0.25, and sizes below 1 count as 1.
            used.Set(
                "dither",
                new Vector2(
                    material.GetFloat(ShaderProperty.DitherOpacity) * material.Color.A,
                    1 / Math.Max(material.GetFloat(ShaderProperty.StippleSize), 1)
                )
            );
        }
        else if (shader == Shader.Dissolve)
        {
            used.SetTexture(
                "noiseTexture",
                gpu.TextureId(material.GetTexture(ShaderProperty.DissolveTexture) ?? DefaultNoise),
                NoiseUnit
            );
            // The alpha is a property of its own and replaces whatever W the colour vector has.
            used.Set(
                "dissolveColor",
                material.GetVector(ShaderProperty.DissolveColor) with
                {
                    W = material.GetFloat(ShaderProperty.DissolveColorAlpha),
                }
            );
            used.Set("dissolveAmount", material.GetFloat(ShaderProperty.DissolveAmount));
        }
    }

    GpuProgram Use(Feature features, int lamps = 0)
    {
        if (!programs.TryGetValue((features, lamps), out var wanted))
            programs[(features, lamps)] = wanted = Compile(features, lamps);
        if (wanted != program)
            (program = wanted).Use();
        // The values below stay the same throughout a pass, so a program gets them only on its
        // first use in it.
        if (wanted.LastUsed == passNumber)
            return wanted;

        wanted.LastUsed = passNumber;
        wanted.Set("viewProjection", viewProjection);
        // Depth variants need no more than the matrix, and BeginDepth alone doesn't refresh the
        // view or lighting that SetView reads.
        if ((features & Feature.DepthOnly) == 0)
            SetView(wanted);
        return wanted;
    }

    void SetView(GpuProgram used)
    {
        used.Set("eye", (Vector3)view.Eye);
        used.Set("toSun", (Vector3)lighting.ToSun);
        used.Set("sunColor", lighting.SunColor);
        used.Set("ambientSky", Lighting.Linear(view.Air.AmbientSky));
        used.Set("ambientGround", Lighting.Linear(view.Air.AmbientGround));
        used.Set("fogColor", ((Vector4)view.Air.Horizon).AsVector3());
        // Leaving the shadow values unset is fine here, since FeaturesOf adds Shadowed only when
        // there is a shadow map.
        if (shadows == null)
            return;

        used.SetTexture("shadowMap", shadows.Texture, ShadowUnit);
        used.Set("shadowMatrix", shadows.Matrix);
        used.Set("shadowTexel", shadows.TexelMetres);
        used.Set("shadowStep", 1f / shadows.Size);
    }

    /// <summary>
    /// Turns flags into defines: Lit and DepthOnly without lamps give LAMP_COUNT 0, LIT and
    /// DEPTH_ONLY, besides MAX_BONES. Renaming a flag therefore renames its define, and the shader
    /// has to follow.
    /// </summary>
    static GpuProgram Compile(Feature features, int lamps) =>
        new(
            "surface",
            [
                $"MAX_BONES {SkinnedMeshRenderer.MaxBones}",
                $"LAMP_COUNT {lamps}",
                .. Enum.GetValues<Feature>()
                    .Where(feature => features.HasFlag(feature))
                    .Select(feature => JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())),
            ]
        );
}
