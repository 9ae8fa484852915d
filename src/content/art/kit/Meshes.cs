using System.Collections.Concurrent;

namespace Tavrin.Content;

/// <summary>Plain white shapes, a cache for the rest, and the way to put a mesh on an object.</summary>
public static class Meshes
{
    static readonly ConcurrentDictionary<object, WeakReference<Mesh>> Cache = new();

    /// <summary>One metre along each side.</summary>
    public static readonly Mesh Cube = new MeshBuilder().Box(Vec3.Zero, Vec3.One).Build("Cube");

    /// <summary>One metre across.</summary>
    public static readonly Mesh Sphere = new MeshBuilder().Smooth().Sphere(Vec3.Zero, 0.5f, sides: 16).Build("Sphere");

    /// <summary>One metre across and tall.</summary>
    public static readonly Mesh Cylinder = new MeshBuilder()
        .Smooth()
        .Cylinder(Vec3.Down / 2, Vec3.Up / 2, 0.5f, sides: 16)
        .Build("Cylinder");

    /// <summary>A one-metre square that shows a whole texture to someone looking along +z.</summary>
    public static readonly Mesh Quad = new()
    {
        Name = "Quad",
        Vertices = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
        Normals = [Vec3.Back, Vec3.Back, Vec3.Back, Vec3.Back],
        UVs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    /// <summary>
    /// Builds a mesh once for each key, which must hold all that the shape depends on: <c>("Crate", size)</c>. A mesh
    /// is kept only while something uses it, so that the shapes of a level that has been left go with it.
    /// </summary>
    public static Mesh Cached(object key, Action<MeshBuilder> shape)
    {
        if (Cache.TryGetValue(key, out var kept) && kept.TryGetTarget(out var mesh))
            return mesh;

        var builder = new MeshBuilder();
        shape(builder);
        var built = builder.Build(key.ToString()!);
        var made = new WeakReference<Mesh>(built);
        // Two threads that build the same shape at once both use the one that was kept first.
        var first = Cache.AddOrUpdate(key, made, (_, other) => other.TryGetTarget(out var _) ? other : made);
        return first.TryGetTarget(out var shared) ? shared : built;
    }

    /// <summary>Shows a mesh on this object, in its vertex colours unless a material is given.</summary>
    public static MeshRenderer AddMesh(this SceneObject owner, Mesh mesh, Material? material = null) =>
        owner.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material ?? Material.Default });
}
