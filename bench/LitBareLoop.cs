using System.Numerics;
using Tavrin.Desktop;

namespace Tavrin.Bench;

/// <summary>
/// The simplest loop that shades as the renderer does: the props merged into the renderer's own batches, drawn near
/// to far with its surface shader, lit by the sun and softly shadowed from a map that is drawn once, since nothing in
/// it moves, and then the sky. What the renderer spends beyond this is its own work: finding and culling what to
/// draw, sorting, switching state and setting values, and keeping its shadow map up to date.
/// </summary>
sealed class LitBareLoop : IDisposable
{
    const float MapDepth = 400;

    readonly Gpu gpu = new();
    readonly ScreenPasses screen;
    readonly List<Batch> batches = [];
    readonly List<Drawable> draws;
    readonly GpuProgram surface,
        depthOnly;
    readonly Surface map,
        window = Surface.Window(Screen.Width, Screen.Height);
    readonly uint mapTexture = GpuTexture.NewId();
    readonly Lighting lighting = new();
    readonly View view;
    readonly Matrix4x4 mapMatrix;
    readonly QualityLevel quality = Quality.Current;
    readonly float texel;

    public unsafe LitBareLoop(IEnumerable<IEnumerable<Sighting>> groups)
    {
        screen = new(gpu);
        view = new(Camera.Main!, Stage.Current.Atmosphere ?? new Atmosphere());
        lighting.Gather(Stage.Current, view);
        foreach (var group in groups)
        {
            var batch = new Batch(Batch.Key.For(group.First()));
            foreach (var member in group)
                batch.Add(member);
            batch.Refresh(group.First().LastPass);
            batches.Add(batch);
        }
        var eye = view.Eye;
        draws = [.. batches.Select(batch => batch.Drawable).OrderBy(draw => Vec3.Distance(draw.Bounds.Center, eye))];

        string[] common = [$"MAX_BONES {SkinnedMeshRenderer.MaxBones}", "LAMP_COUNT 0"];
        surface = new("surface", [.. common, "LIT", "SHADOWED", "SOFT"]);
        depthOnly = new("surface", [.. common, "DEPTH_ONLY"]);

        // The shadow map, as the renderer aims its own: around a place ahead of the eye, facing along the sunlight.
        Raylib_cs.Rlgl.EnableTexture(mapTexture);
        GL.TexImage2D(
            GL.Texture2D,
            0,
            GL.Depth32F,
            quality.ShadowMapSize,
            quality.ShadowMapSize,
            0,
            GL.Depth,
            GL.Float,
            null
        );
        GpuTexture.Sample(GL.ClampToEdge, GL.Linear, GL.Linear);
        GL.TexParameteri(GL.Texture2D, GL.CompareMode, GL.CompareToReference);
        map = Surface.OntoDepth(mapTexture, quality.ShadowMapSize);
        var toSun = (Vector3)lighting.ToSun;
        var look = Matrix4x4.CreateLookToLeftHanded(
            Vector3.Zero,
            -toSun,
            MathF.Abs(toSun.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitZ
        );
        texel = 2 * quality.ShadowDistance / quality.ShadowMapSize;
        var centre =
            Vector3.Round(Vector3.Transform(view.Eye + view.Forward * (quality.ShadowDistance * 0.4f), look) / texel)
            * texel;
        var toClip =
            look
            * Matrix4x4.CreateTranslation(-centre)
            * Camera.OrthographicMatrix(quality.ShadowDistance, 1, -MapDepth / 2, MapDepth / 2);
        mapMatrix =
            toClip * Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, -0.02f / MapDepth);

        map.Clear(map.Area, GL.DepthBit);
        GL.Enable(GL.DepthClamp);
        DrawState.Solid.Apply();
        depthOnly.Use();
        depthOnly.Set("viewProjection", toClip * View.ToOpenGL);
        depthOnly.Set("model", Matrix4x4.Identity);
        foreach (var draw in draws)
            draw.Batch!.Draw(0, draw.Count);
        GL.Disable(GL.DepthClamp);
    }

    public void Draw()
    {
        window.Clear(window.Area, GL.ColorBit | GL.DepthBit, Color.Black);
        DrawState.Solid.Apply();
        surface.Use();
        surface.Set("viewProjection", view.ViewProjection);
        surface.Set("model", Matrix4x4.Identity);
        surface.Set("eye", (Vector3)view.Eye);
        surface.Set("toSun", (Vector3)lighting.ToSun);
        surface.Set("sunColor", lighting.SunColor);
        surface.Set("ambientSky", Lighting.Linear(view.Air.AmbientSky));
        surface.Set("ambientGround", Lighting.Linear(view.Air.AmbientGround));
        surface.Set("fogColor", ((Vector4)view.Air.Horizon).AsVector3());
        surface.SetTexture("shadowMap", mapTexture, unit: 2);
        surface.Set("shadowMatrix", mapMatrix);
        surface.Set("shadowTexel", texel);
        surface.Set("shadowStep", 1f / quality.ShadowMapSize);
        var fog = view.HasFog
            ? new Vector2(view.Air.FogStart, 1 / Math.Max(view.Air.FogEnd - view.Air.FogStart, 0.01f))
            : Vector2.Zero;
        foreach (var draw in draws)
        {
            var material = draw.Material;
            surface.Set("tint", (Vector4)material.Color);
            surface.Set("tiling", new Vector4(material.Tiling, material.Offset.X, material.Offset.Y));
            surface.Set("fogRange", material.IgnoresFog ? Vector2.Zero : fog);
            surface.Set("emission", material.GetVector(ShaderProperty.Emission).AsVector3());
            surface.Set("gloss", material.Gloss);
            draw.Batch!.Draw(0, draw.Count);
        }
        screen.DrawSky(view, lighting);
        DrawState.Flat.Apply();
    }

    public void Dispose()
    {
        batches.ForEach(batch => batch.Dispose());
        (surface as IDisposable).Dispose();
        (depthOnly as IDisposable).Dispose();
        map.Dispose();
        Raylib_cs.Rlgl.UnloadTexture(mapTexture);
        screen.Dispose();
        gpu.Dispose();
    }
}
