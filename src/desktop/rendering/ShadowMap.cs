using System.Numerics;
using Rlgl = Raylib_cs.Rlgl;

namespace Tavrin.Desktop;

/// <summary>
/// The scene's depth as the sun sees it, around one place. Batches are drawn into a map of their own
/// only when they or the place change. Each frame, the patches where loose things stood are restored
/// from that map, and those things are drawn again: those whose shadows may fall where the camera
/// looks, or all of them once a second camera uses the map.
/// </summary>
sealed unsafe class ShadowMap : IDisposable
{
    const float Depth = 400;
    const int MostPatches = 48;

    readonly uint stillTexture;
    readonly Surface still,
        whole;
    readonly List<PixelArea> patches = [];
    Matrix4x4 toClip;
    Vec3 toSun;
    int batchVersion = -1;
    LayerMask layers;

    // The camera that the loose casters were chosen for, whose view they may shadow.
    Camera? looseFor;
    Frustum seen;

    public ShadowMap(QualityLevel quality)
    {
        Quality = quality;
        (stillTexture, Texture) = (NewTexture(Size), NewTexture(Size));
        (still, whole) = (Surface.OntoDepth(stillTexture, Size), Surface.OntoDepth(Texture, Size));
    }

    public QualityLevel Quality { get; }
    public uint Texture { get; }
    public Vec3 Centre { get; private set; }
    public int LastUsed { get; private set; } = -1;
    public int Size => Quality.ShadowMapSize;
    public float TexelMetres => 2 * Quality.ShadowDistance / Size;

    /// <summary>From the world to the map's UV and depth.</summary>
    public Matrix4x4 Matrix =>
        toClip * Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, -0.02f / Depth);

    public bool Covers(Bounds box) => new Frustum(toClip).Touches(box);

    /// <summary>Brings the map up to date for a view, once for each pass over the scene and view.</summary>
    public void Draw(
        in View view,
        Vec3 centre,
        Vec3 sun,
        LayerMask casters,
        SceneIndex scene,
        Painter painter,
        int pass
    )
    {
        if (LastUsed == pass)
        {
            if (looseFor == null || looseFor == view.Camera)
                return;

            // Another camera may see the shadows that the first could not.
            GL.Enable(GL.DepthClamp);
            looseFor = null;
            RestorePatches();
            whole.Use();
            DrawCasters(scene, painter, batched: false);
            GL.Disable(GL.DepthClamp);
            return;
        }

        LastUsed = pass;
        looseFor = view.Camera;
        seen = view.Frustum;
        GL.Enable(GL.DepthClamp);
        if (
            centre != Centre
            || Vec3.Dot(sun, toSun) < 0.99999f
            || scene.BatchVersion != batchVersion
            || casters != layers
        )
        {
            (Centre, toSun, layers, batchVersion) = (centre, sun, casters, scene.BatchVersion);
            Aim();
            still.Clear(still.Area, GL.DepthBit);
            DrawCasters(scene, painter, batched: true);
            patches.Clear();
            patches.Add(whole.Area);
        }

        RestorePatches();
        whole.Use();
        DrawCasters(scene, painter, batched: false);
        GL.Disable(GL.DepthClamp);
    }

    public void Dispose()
    {
        still.Dispose();
        whole.Dispose();
        Rlgl.UnloadTexture(stillTexture);
        Rlgl.UnloadTexture(Texture);
    }

    void Aim()
    {
        var view = Matrix4x4.CreateLookToLeftHanded(
            Vector3.Zero,
            -toSun,
            Math.Abs(toSun.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitZ
        );

        // Moving by whole texels keeps the edges of shadows from crawling.
        var middle = Vector3.Round(Vector3.Transform(Centre, view) / TexelMetres) * TexelMetres;
        toClip =
            view
            * Matrix4x4.CreateTranslation(-middle)
            * Camera.OrthographicMatrix(Quality.ShadowDistance, 1, -Depth / 2, Depth / 2);
    }

    void RestorePatches()
    {
        if (patches.Count > MostPatches)
            still.CopyTo(whole, patches.Aggregate(Enclose), GL.DepthBit);
        else
            foreach (var patch in patches)
                still.CopyTo(whole, patch, GL.DepthBit);
        patches.Clear();
    }

    void DrawCasters(SceneIndex scene, Painter painter, bool batched)
    {
        var frustum = new Frustum(toClip);
        painter.BeginDepth(toClip * View.ToOpenGL);
        foreach (ref readonly var caster in scene.Drawables)
        {
            if (caster.Batch is not null != batched || !Casts(caster) || !frustum.Touches(caster.Bounds))
                continue;
            if (!batched && looseFor != null && !seen.Touches(caster.Bounds, toSun * -Depth))
                continue;

            painter.DrawDepth(caster);
            if (!batched)
                AddPatch(caster.Bounds.Transformed(Matrix));
        }
    }

    bool Casts(in Drawable item) =>
        item.CastsShadows && layers.Contains(item.Layer) && item.Bounds.Size.Length > 3 * TexelMetres;

    void AddPatch(Bounds inMap)
    {
        // The margin covers the little that a drawn pose can differ from the one the bounds were taken in.
        const int Margin = 8;
        var min = Vec2.Max(inMap.Min.XY * Size - Vec2.One * Margin, Vec2.Zero);
        var max = Vec2.Min(inMap.Max.XY * Size + Vec2.One * Margin, Vec2.One * Size);
        var patch = PixelArea.From(new(min, max - min));

        // The parts of one character come one after another, and overlap.
        if (
            patches is [.., var last]
            && last.X < patch.Right
            && patch.X < last.Right
            && last.Y < patch.Top
            && patch.Y < last.Top
        )
            patches[^1] = Enclose(last, patch);
        else if (!patch.IsEmpty)
            patches.Add(patch);
    }

    static PixelArea Enclose(PixelArea a, PixelArea b)
    {
        var (x, y) = (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
        return new(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Top, b.Top) - y);
    }

    static uint NewTexture(int size)
    {
        var texture = GpuTexture.NewId();
        Rlgl.EnableTexture(texture);
        GL.TexImage2D(GL.Texture2D, 0, GL.Depth32F, size, size, 0, GL.Depth, GL.Float, null);
        GpuTexture.Sample(GL.ClampToEdge, GL.Linear, GL.Linear);
        GL.TexParameteri(GL.Texture2D, GL.CompareMode, GL.CompareToReference);
        return texture;
    }
}
