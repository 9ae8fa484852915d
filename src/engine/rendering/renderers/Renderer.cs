using System.Numerics;

namespace Tavrin.Engine;

/// <summary>Something that cameras draw while it is enabled, with one material for each slot.</summary>
public abstract class Renderer : Component
{
    [Copied]
    Material[] materials;

    [Copied]
    bool materialsAreOwn;

    // Unlike the flag above, a copy does not inherit this: it tells whose own they are.
    bool madeMaterials;
    int stageIndex;

    protected Renderer(Material material) => materials = [material];

    /// <summary>The slots as they are. Changing one of these materials changes everything that uses it.</summary>
    public Material[] SharedMaterials
    {
        get => materials;
        set => (materials, materialsAreOwn, madeMaterials) = (value, false, false);
    }

    public Material SharedMaterial
    {
        get => materials[0];
        set => SharedMaterials = [value, .. materials.Skip(1)];
    }

    /// <summary>This renderer's own materials, copied from the shared ones on first use.</summary>
    public Material[] Materials
    {
        get
        {
            if (!madeMaterials)
                MakeOwnMaterials();
            return materials;
        }
        set => SharedMaterials = value;
    }

    public Material Material
    {
        get => Materials[0];
        set => SharedMaterial = value;
    }

    public bool CastsShadows { get; set; } = true;

    /// <summary>Not drawn itself, while still casting its shadow.</summary>
    public bool ShadowsOnly { get; set; }
    public bool ReceivesShadows { get; set; } = true;

    /// <summary>See-through things are drawn by this number first, and then from far to near.</summary>
    public int SortingOrder { get; set; }

    /// <summary>A box in world space around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>
    /// How far a point lies from what is drawn, as it is drawn, in metres, and 0 inside. Meshes measure to boxes that
    /// turn with them and hold their vertices, so the answer is no more than the distance to the surface. Ask after
    /// the frame's moves, not inside a physics step.
    /// </summary>
    public virtual float DistanceTo(Vec3 point) => Vec3.Distance(Bounds.ClosestPoint(point), point);

    /// <summary>From a point to a box given in the space that a matrix takes to the world, which keeps lengths.</summary>
    protected static float DistanceToBox(in Bounds box, in Matrix4x4 toWorld, Vec3 point)
    {
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
            return Vec3.Distance((Vec3)toWorld.Translation, point);
        var local = (Vec3)Vector3.Transform(point, toLocal);
        return Vec3.Distance(box.ClosestPoint(local), local) * toWorld.X.AsVector3().Length();
    }

    protected internal override void OnCreate()
    {
        if (materialsAreOwn && !madeMaterials)
            MakeOwnMaterials();
    }

    internal override void Attach()
    {
        var all = Stage.Current.renderers;
        stageIndex = all.Count;
        all.Add(this);
    }

    internal override void Detach()
    {
        var all = Stage.Current.renderers;
        all[stageIndex] = all[^1];
        all[stageIndex].stageIndex = stageIndex;
        all.RemoveAt(all.Count - 1);
    }

    void MakeOwnMaterials()
    {
        materials = Array.ConvertAll(materials, static shared => new Material(shared ?? Material.Default));
        materialsAreOwn = madeMaterials = true;
    }
}
