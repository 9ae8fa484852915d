/*
 * Draws over the whole viewport with a single triangle and no vertex data. Each pass picks a
 * program by name and variant, sets its uniforms and textures, and ends in Fill, which applies the
 * draw state and draws. The caller chooses the target beforehand, as WindowBuffer.Present does
 * with Window.Use. Programs are made when first needed and kept until Dispose.
 */
using System.Numerics;
using Rlgl = Raylib_cs.Rlgl;

namespace Tavrin.Desktop;

/// <summary>Draws that fill the viewport in use: the sky, copies and image effects.</summary>
sealed class ScreenPasses(Gpu gpu) : IDisposable
{
    readonly Dictionary<(string, string), GpuProgram> programs = [];
    /// <summary>
    /// Has no attributes, so the shader can tell the three corners apart only by their vertex
    /// index. Core OpenGL still demands that some vertex array is bound.
    /// </summary>
    readonly uint noVertices = Rlgl.LoadVertexArray();

    public void DrawSky(in View view, Lighting lighting)
    {
        var program = Use("sky", view.Air.Stars > 0 ? "STARS" : "PLAIN");
        program.Set("screenToDirection", view.ScreenToDirection);
        program.Set("zenith", ((Vector4)view.Air.Zenith).AsVector3());
        program.Set("horizon", ((Vector4)view.Air.Horizon).AsVector3());
        program.Set("stars", view.Air.Stars);
        program.Set("toSun", (Vector3)lighting.ToSun);
        program.Set("sunColor", lighting.SunColor);
        // Background tests depth but does not write it, so the sky can be hidden by what is
        // already drawn and never hides what comes later.
        Fill(DrawState.Background);
    }

    /// <param name="area">The part of the source to take, in UVs; all of it by default.</param>
    public void Copy(Texture source, Material? effect = null, Rect? area = null)
    {
        // Read sets a white tint, which SetEffect then replaces, so the two must run in this
        // order.
        var program = Read(source, VariantOf(effect?.Shader), area);
        if (effect != null)
            SetEffect(program, effect, source);
        Fill(DrawState.Overwrite);
    }

    /// <param name="reach">How many of the source's pixels away to look.</param>
    public void Blur(Texture source, float reach)
    {
        // The step is in UVs: a source 200 pixels wide and a reach of 2 give 2 / 200 = 0.01
        // across.
        Read(source, "BLUR").Set("pixelSize", PixelSize(source) * reach);
        Fill(DrawState.Overwrite);
    }

    public void SmoothEdges(Texture source)
    {
        Read(source, "SMOOTH_EDGES");
        Fill(DrawState.Overwrite);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(noVertices);
        foreach (var program in programs.Values)
            program.Dispose();
    }

    /// <summary>
    /// No shader, or one without a variant here, gives a plain copy.
    /// </summary>
    static string VariantOf(Shader? shader) =>
        shader == Shader.Pixelate ? "PIXELATE"
        : shader == Shader.Tiles ? "TILES"
        : shader == Shader.Grade ? "GRADE"
        : shader == Shader.Blur ? "BLUR"
        : "PLAIN";

    static Vector2 PixelSize(Texture texture) => new(1f / texture.Width, 1f / texture.Height);

    void SetEffect(GpuProgram program, Material effect, Texture source)
    {
        program.Set(
            "tint",
            (Vector4)(effect.HasProperty(ShaderProperty.Tint) ? effect.Color * effect.Tint : effect.Color)
        );
        program.Set("blockCount", effect.GetVector(ShaderProperty.BlockCount).AsVector2());
        program.Set("blockSize", effect.GetVector(ShaderProperty.BlockSize).AsVector2());
        program.Set("saturation", effect.GetFloat(ShaderProperty.Saturation));
        program.Set("vignette", effect.GetFloat(ShaderProperty.Vignette));
        program.Set("pixelSize", PixelSize(source) * effect.GetFloat(ShaderProperty.BlurSize));
        program.SetTexture(
            "sprite",
            gpu.TextureId(effect.GetTexture(ShaderProperty.TileTexture) ?? Texture.White),
            unit: 1
        );
        // Bound again last, so that unit 0 holds the source when drawing, whatever finding and
        // binding the tile texture did.
        GpuTexture.Bind(gpu.TextureId(source), unit: 0);
    }

    GpuProgram Read(Texture source, string variant, Rect? area = null)
    {
        // An area of (0.5, 0, 0.5, 1) takes the half of the source with the higher U.
        var (x, y, width, height) = area ?? new(0, 0, 1, 1);
        var program = Use("screen", variant);
        program.SetTexture("source", gpu.TextureId(source), unit: 0);
        program.Set("area", new Vector4(x, y, width, height));
        // Uniforms stay with a program between draws, so without this a plain copy would keep the
        // tint of an earlier effect.
        program.Set("tint", Vector4.One);
        return program;
    }

    GpuProgram Use(string name, string variant)
    {
        if (!programs.TryGetValue((name, variant), out var program))
            programs[(name, variant)] = program = new(name, variant);
        program.Use();
        return program;
    }

    /// <summary>
    /// Leaves its state and vertex array in place, so whatever draws next has to apply its own.
    /// </summary>
    void Fill(DrawState state)
    {
        state.Apply();
        Rlgl.EnableVertexArray(noVertices);
        Rlgl.DrawVertexArray(0, 3);
    }
}
