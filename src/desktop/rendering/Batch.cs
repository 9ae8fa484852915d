using System.Numerics;
using System.Runtime.InteropServices;

namespace Tavrin.Desktop;

/// <summary>Still meshes that stand near one another and share a material, merged in world space.</summary>
sealed class Batch(Batch.Key key) : IDisposable
{
    const float CellSize = 20;

    readonly List<Sighting> members = [];
    bool stale;
    Drawable drawable;

    /// <param name="Large">Set for something wider than a cell, which would spoil its neighbours' culling.</param>
    public readonly record struct Key(
        Material Material,
        int Layer,
        bool CastsShadows,
        bool ReceivesShadows,
        int X,
        int Z,
        Sighting? Large
    )
    {
        public static Key For(Sighting member)
        {
            var (look, bounds) = (member.First, member.Bounds);
            var cell = bounds.Center / CellSize;
            return new(
                look.Material,
                look.Layer,
                look.CastsShadows,
                look.ReceivesShadows,
                Maths.FloorToInt(cell.X),
                Maths.FloorToInt(cell.Z),
                bounds.Size.XZ.Length > CellSize ? member : null
            );
        }
    }

    public bool IsEmpty => members.Count == 0;
    public Drawable Drawable => drawable;

    public void Add(Sighting member)
    {
        members.Add(member);
        stale = true;
    }

    /// <summary>Drops the members that were not seen unchanged in this pass. True if the batch is no longer the same.</summary>
    /// <param name="scratch">Lists to merge in, kept by the caller, so that a batch that changes allocates nothing.</param>
    public bool Refresh(int pass, Scratch? scratch = null)
    {
        for (var i = members.Count - 1; i >= 0; i--)
        {
            if (members[i].LastPass == pass)
                continue;

            members.RemoveAt(i);
            stale = true;
        }
        if (!stale)
            return false;

        stale = false;
        Dispose();
        drawable = IsEmpty ? default : Merge(scratch ?? new());
        return true;
    }

    public void Dispose() => drawable.Batch?.Dispose();

    Drawable Merge(Scratch scratch)
    {
        var (vertices, triangles) = (scratch.Vertices, scratch.Triangles);
        vertices.Clear();
        triangles.Clear();
        var bounds = members[0].Bounds;
        foreach (var member in members)
        {
            Append(member.First.Mesh, member.Matrix, vertices, triangles);
            bounds = bounds.Including(member.Bounds);
        }

        return new()
        {
            Batch = new(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(triangles)),
            Count = triangles.Count,
            Material = key.Material,
            Matrix = Matrix4x4.Identity,
            Bounds = bounds,
            Layer = key.Layer,
            CastsShadows = key.CastsShadows,
            ReceivesShadows = key.ReceivesShadows,
        };
    }

    /// <summary>Room for merging, which goes to the graphics card at once and can serve the next batch.</summary>
    public sealed class Scratch
    {
        public List<Vertex> Vertices { get; } = [];
        public List<int> Triangles { get; } = [];
    }

    static void Append(Mesh mesh, Matrix4x4 matrix, List<Vertex> vertices, List<int> triangles)
    {
        var (first, mirrored) = (vertices.Count, matrix.GetDeterminant() < 0);
        var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var vertex = mesh.VertexAt(i);
            vertices.Add(
                vertex with
                {
                    Position = Vector3.Transform(vertex.Position, matrix),
                    Normal = Vector3.TransformNormal(vertex.Normal, normalMatrix),
                }
            );
        }

        // Read backwards, every triangle turns the other way round.
        for (var i = 0; i < mesh.Triangles.Length; i++)
            triangles.Add(first + Math.Min(mesh.Triangles[mirrored ? ^(i + 1) : i], mesh.Vertices.Length - 1));
    }
}
