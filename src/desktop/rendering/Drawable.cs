using System.Numerics;

namespace Tavrin.Desktop;

/// <summary>One draw call's worth of scene: a material slot of a renderer, or a whole batch.</summary>
struct Drawable
{
    /// <summary>Null for a batch.</summary>
    public Renderer? Renderer;
    public Mesh? Mesh;
    public GpuMesh? Batch;
    public int Start,
        Count;
    public Material Material;
    public Matrix4x4 Matrix;
    public Bounds Bounds;
    public int Layer;
    public bool CastsShadows,
        ReceivesShadows;

    /// <summary>Whether it is drawn after the sky, from far to near.</summary>
    public readonly bool IsLate => Material.Shader.Blending != Blending.Opaque || Material.AlwaysOnTop;
}
