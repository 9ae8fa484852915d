/*
 * Draws one drawable at a time within a pass that Begin or BeginDepth opens. Draw and DrawDepth
 * select a program through Use and a fixed state through Enter, then send geometry through
 * DrawMesh or DrawQuads. The current program and state are remembered to skip repeated changes, so
 * each pass starts by forgetting them, as other code may have changed OpenGL in between.
 */
using System.Numerics;
using Rlgl = Raylib_cs.Rlgl;

namespace Tavrin.Desktop;

/// <summary>Issues draw calls, with the cheapest variant of the surface shader that each one needs.</summary>
sealed partial class Painter(Gpu gpu) : IDisposable
{
    const int QuadsPerCall = 4096;

    readonly QuadWriter quads = new();
    /// <summary>
    /// The indices never change; only vertices are rewritten. Each quad is two triangles over four
    /// corners, so quad 1 uses 4, 5, 6 and 4, 6, 7.
    /// </summary>
    readonly GpuMesh quadMesh = new(
        [],
        [
            .. Enumerable
                .Range(0, QuadsPerCall)
                .SelectMany(quad => new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => quad * 4 + corner)),
        ]
    );

    View view;
    Matrix4x4 viewProjection;
    Lighting lighting = new();
    ShadowMap? shadows;
    QualityLevel quality = Quality.Current;
    /// <summary>
    /// Null when the state in OpenGL is unknown, which makes the next Enter apply its own.
    /// </summary>
    DrawState? state;

    public void Begin(in View view, Lighting lighting, ShadowMap? shadows)
    {
        (this.view, this.lighting, this.shadows, quality) = (view, lighting, shadows, Quality.Current);
        (quads.Eye, quads.Right, quads.Up, quads.Forward) = (
            view.Camera.Orthographic ? view.Eye - view.Forward * 1e4f : view.Eye,
            view.Right,
            view.Up,
            view.Forward
        );
        // The height of the view at distance 1: a field of view of 60 degrees gives about 1.15. It
        // is 0 for an orthographic camera, whose view doesn't widen; its eye is moved far back
        // above, so that lines of sight are nearly parallel.
        quads.ViewSpread = view.Camera.Orthographic ? 0 : 2 * MathF.Tan(view.Camera.FieldOfView * Maths.DegToRad / 2);
        quads.PixelSpread = view.Camera.PixelHeight <= 0 ? 0 : quads.ViewSpread / view.Camera.PixelHeight;
        BeginDepth(view.ViewProjection);
    }

    /// <summary>
    /// Enough on its own for DrawDepth, which reads neither view nor lighting.
    /// </summary>
    public void BeginDepth(in Matrix4x4 matrix)
    {
        (viewProjection, state, program) = (matrix, null, null);
        passNumber++;
    }

    /// <summary>
    /// The item needs a batch or a mesh.
    /// </summary>
    public void DrawDepth(in Drawable item)
    {
        Use(Feature.DepthOnly | SkinFeature(item));
        Enter(DrawState.Solid with { TwoSided = item.Material.TwoSided, Reversed = IsMirrored(item) });
        DrawMesh(item, item.Batch ?? gpu.Of(item.Mesh!));
    }

    public void Draw(in Drawable item)
    {
        var shader = item.Material.Shader;
        if (shader == Shader.DepthMask)
        {
            Rlgl.ColorMask(false, false, false, false);
            if (item.Renderer is not QuadRenderer)
                DrawDepth(item);
            // Enter doesn't track the colour mask, so without this later draws would leave no
            // colour.
            Rlgl.ColorMask(true, true, true, true);
            return;
        }

        Dress(item);
        Enter(StateFor(item));
        if (item.Renderer is QuadRenderer source)
            DrawQuads(source);
        else
            DrawMesh(item, item.Batch ?? gpu.Of(item.Mesh!));

        if (shader == Shader.Outline && item.Mesh != null)
            DrawOutline(item);
    }

    public void Dispose()
    {
        quadMesh.Dispose();
        foreach (var variant in programs.Values)
            variant.Dispose();
    }

    /// <summary>
    /// Blended things leave depth alone so that they don't hide what is drawn behind them later,
    /// except lit ones that are almost solid: an alpha of 0.96 writes depth, 0.5 doesn't.
    /// </summary>
    static DrawState StateFor(in Drawable item)
    {
        var (material, shader) = (item.Material, item.Material.Shader);
        var blended = shader.Blending != Blending.Opaque;
        return new(
            shader.Blending,
            TestsDepth: !material.AlwaysOnTop,
            WritesDepth: !blended || (shader.IsLit && material.Color.A > 0.95f),
            TwoSided: material.TwoSided || item.Renderer is QuadRenderer || (blended && !shader.IsLit),
            Reversed: IsMirrored(item)
        );
    }

    /// <summary>
    /// Mirroring flips the winding of triangles: a scale of (-1, 1, 1) has a negative determinant,
    /// while (-1, -1, 1) is only a rotation.
    /// </summary>
    static bool IsMirrored(in Drawable item) => item.Matrix.GetDeterminant() < 0;

    void Enter(DrawState wanted)
    {
        if (state != wanted)
            (state = wanted).Value.Apply();
    }

    /// <summary>
    /// Writes to the current program, so Use must come first.
    /// </summary>
    void DrawMesh(in Drawable item, GpuMesh mesh)
    {
        if (item.Renderer is SkinnedMeshRenderer skinned && SkinFeature(item) != 0)
            SetBones(skinned);
        else
            program!.Set("model", item.Matrix);
        mesh.Draw(item.Start, item.Count);
    }

    /// <summary>Draws the inside of a swollen copy, which shows only around the edge.</summary>
    void DrawOutline(in Drawable item)
    {
        var used = Use(Feature.Hull | SkinFeature(item));
        used.Set("tint", item.Material.GetVector(ShaderProperty.OutlineColor));
        used.Set("outlineWidth", item.Material.GetFloat(ShaderProperty.OutlineWidth));
        Enter(DrawState.Solid with { Reversed = !IsMirrored(item) });
        // The item's index range is applied to the hull as well, so the hull has to keep the
        // mesh's index layout.
        DrawMesh(item, gpu.HullOf(item.Mesh!));
    }

    void DrawQuads(QuadRenderer source)
    {
        quads.Clear();
        source.Write(quads);
        // The quads' vertices must already be in world space.
        program!.Set("model", Matrix4x4.Identity);
        // 5000 quads are 20000 vertices: one call draws 16384 of them, and a second draws the
        // other 3616 with 5424 indices.
        for (var left = quads.Vertices; !left.IsEmpty; )
        {
            var count = Math.Min(left.Length, QuadsPerCall * 4);
            quadMesh.Rewrite(left[..count]);
            quadMesh.Draw(0, count / 4 * 6);
            left = left[count..];
        }
    }

    void SetBones(SkinnedMeshRenderer skinned)
    {
        // At least one bone, so that the upload is never empty, and at most as many as the shader
        // has room for.
        Span<Vector4> rows = stackalloc Vector4[Math.Clamp(skinned.Bones.Length, 1, SkinnedMeshRenderer.MaxBones) * 3];
        for (var i = 0; i < rows.Length; i += 3)
        {
            // Transposing moves the translation into the W of the first three rows; the fourth is
            // the same for every affine matrix and is left out.
            var skin = Matrix4x4.Transpose(skinned.SkinMatrix(i / 3));
            (rows[i], rows[i + 1], rows[i + 2]) = (skin.X, skin.Y, skin.Z);
        }
        program!.Set("bones", rows);
    }
}
