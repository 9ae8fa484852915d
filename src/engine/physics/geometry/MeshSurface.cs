/*
 * Copies a mesh's vertices and indices into solver types and answers two questions about them:
 * which corner lies furthest in a direction, and which triangles lie near a box. Callers get an
 * instance through Of, which keeps one prepared copy per mesh and replaces it once the mesh's
 * version has changed. The triangle tree is built on the first Collect, so a mesh used just for
 * its corners does not pay for one.
 */
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Tavrin.Engine;

/// <summary>A mesh prepared for collision, shared by every collider that uses it at whatever scale.</summary>
sealed class MeshSurface : ISurface
{
    /// <summary>
    /// Keys are held weakly and a surface keeps no reference to its mesh, so an entry does not keep
    /// the mesh alive.
    /// </summary>
    static readonly ConditionalWeakTable<Mesh, MeshSurface> Prepared = [];

    readonly JVector[] vertices;
    readonly int[] indices;
    readonly int version;
    readonly VertexSupportMap corners;
    readonly Lazy<DynamicTree> tree;

    MeshSurface(Mesh mesh)
    {
        vertices = Array.ConvertAll(mesh.Vertices, Bridge.ToSolver);
        indices = [.. mesh.Triangles];
        version = mesh.Version;
        // Repeated positions go first, so that a corner stored several times weighs once in the
        // mean.
        var distinct = vertices.Distinct().ToArray();
        corners = new(distinct.AsSpan());
        Middle = distinct.Aggregate((a, b) => a + b) * (1f / distinct.Length);
        Box = JBoundingBox.CreateFromPoints(distinct);
        tree = new(BuildTree);
    }

    public JBoundingBox Box { get; }

    /// <summary>A point inside the convex hull.</summary>
    public JVector Middle { get; }

    public int TriangleCount => indices.Length / 3;

    /// <summary>
    /// The division is in whole numbers: up to 63 triangles give the full diagonal, 320 a tenth of
    /// it, and 512 or more a sixteenth.
    /// </summary>
    public float Stride => (Box.Max - Box.Min).Length() / Math.Clamp(TriangleCount / 32, 1, 16);

    /// <summary>None for a mesh without triangles.</summary>
    public static MeshSurface? Of(Mesh? mesh)
    {
        if (mesh is null || mesh.Vertices.Length == 0 || mesh.Triangles.Length < 3)
            return null;

        if (!Prepared.TryGetValue(mesh, out var surface) || surface.version != mesh.Version)
            Prepared.AddOrUpdate(mesh, surface = new(mesh));
        return surface;
    }

    public JVector Furthest(in JVector direction)
    {
        corners.SupportMap(direction, out var corner);
        return corner;
    }

    public JTriangle Triangle(int index) =>
        new(vertices[indices[index * 3]], vertices[indices[index * 3 + 1]], vertices[indices[index * 3 + 2]]);

    public void Collect(in JBoundingBox region, List<int> triangles)
    {
        var sink = new Sink(triangles);
        tree.Value.Query(ref sink, region);
    }

    DynamicTree BuildTree()
    {
        var built = new DynamicTree(static (_, _) => false);

        // Meshes list their triangles in strips. Added in that order, they would make a lopsided tree.
        var order = Enumerable.Range(0, TriangleCount).ToArray();
        new Random(0).Shuffle(order);
        foreach (var index in order)
        {
            var triangle = Triangle(index);
            // Slivers stay out of the tree, so Collect does not report them, though TriangleCount
            // and Triangle still include them. The margin gives the box of a flat, axis-aligned
            // triangle some thickness.
            if (triangle.GetArea() > 1e-10f)
                built.AddProxy(new Leaf(index, triangle.GetBoundingBox().Grown(1e-4f)), active: false);
        }
        return built;
    }

    sealed class Leaf(int index, JBoundingBox box) : IDynamicTreeProxy
    {
        public int Index => index;
        public int NodePtr { get; set; }
        public int SetIndex { get; set; } = -1;
        public JVector Velocity => default;
        public JBoundingBox WorldBoundingBox => box;
    }

    readonly struct Sink(List<int> triangles) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => triangles.Add(((Leaf)item).Index);
    }
}
