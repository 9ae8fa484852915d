namespace Tavrin.Melee;

// Breaking a solid mesh in two along a plane, with the cut faces closed.
public static partial class sliceSystemUtils
{
    /// <summary>
    /// Breaks an object with a mesh of its own in two, along a plane of random slant through the middle of its mesh. The
    /// pieces stand where it stood, without parent, and their cut faces take the cross-section material, or the
    /// object's own where none is given. Null when there is nothing to break, or when it is not to break at all.
    /// </summary>
    public static SceneObject[] shatterObject(SceneObject objectToShatter, Material crossSectionMaterial, bool shatter)
    {
        if (!shatter || objectToShatter.Get<MeshRenderer>() is not { Mesh: { Triangles.Length: > 0 } mesh } look)
            return null;

        var halves = Halve(mesh, mesh.Bounds.Center, Rng.OnUnitSphere);
        if (halves is null)
            return null;

        var faces = crossSectionMaterial ?? look.SharedMaterials[^1];
        Material[] materials = [.. look.SharedMaterials, faces];
        return
        [
            Piece(objectToShatter, halves.Value.Front, materials),
            Piece(objectToShatter, halves.Value.Back, materials),
        ];
    }

    const string PieceName = " Piece";

    static SceneObject Piece(SceneObject whole, Mesh mesh, Material[] materials)
    {
        var name = whole.Name.EndsWith(PieceName, StringComparison.Ordinal) ? whole.Name : whole.Name + PieceName;
        var piece = new SceneObject(name) { Layer = whole.Layer, Tag = whole.Tag };
        piece.Transform.SetPose(whole.Transform);
        piece.Transform.LocalScale = whole.Transform.Scale;
        piece.Add(new MeshRenderer { Mesh = mesh, SharedMaterials = materials });
        return piece;
    }

    /// <summary>The two sides of a mesh cut by a plane, in the mesh's own space; null when the plane misses it.</summary>
    static (Mesh Front, Mesh Back)? Halve(Mesh mesh, Vec3 point, Vec3 normal)
    {
        var (front, back) = (new MeshHalf(mesh.SlotStarts.Length), new MeshHalf(mesh.SlotStarts.Length));
        var cut = new List<Vec3>();
        for (int slot = 0; slot < mesh.SlotStarts.Length; slot++)
        {
            var (start, count) = mesh.SlotRange(slot);
            for (int i = start; i < start + count; i += 3)
            {
                Corner[] corners =
                [
                    Corner.Of(mesh, mesh.Triangles[i]),
                    Corner.Of(mesh, mesh.Triangles[i + 1]),
                    Corner.Of(mesh, mesh.Triangles[i + 2]),
                ];
                Clip(corners, point, normal, front, back, slot, cut);
            }
        }
        if (front.IsEmpty || back.IsEmpty)
            return null;

        var slotOfFaces = mesh.SlotStarts.Length;
        front.Close(cut, -normal, slotOfFaces);
        back.Close(cut, normal, slotOfFaces);
        return (front.Build(mesh.Name), back.Build(mesh.Name));
    }

    /// <summary>Sends a triangle to the side it lies on, or its two parts to their sides, and keeps where it was cut.</summary>
    static void Clip(Corner[] corners, Vec3 point, Vec3 normal, MeshHalf front, MeshHalf back, int slot, List<Vec3> cut)
    {
        var sides = corners.Select(corner => Vec3.Dot(corner.Position - point, normal)).ToArray();
        if (sides.All(side => side >= 0))
        {
            front.Add(corners, slot);
            return;
        }
        if (sides.All(side => side <= 0))
        {
            back.Add(corners, slot);
            return;
        }

        var (ahead, behind) = (new List<Corner>(4), new List<Corner>(4));
        for (int i = 0; i < 3; i++)
        {
            int next = (i + 1) % 3;
            if (sides[i] >= 0)
                ahead.Add(corners[i]);
            if (sides[i] <= 0)
                behind.Add(corners[i]);
            if (sides[i] * sides[next] >= 0)
                continue;

            var crossing = Between(corners[i], corners[next], sides[i] / (sides[i] - sides[next]));
            ahead.Add(crossing);
            behind.Add(crossing);
            cut.Add(crossing.Position);
        }
        front.Add(ahead, slot);
        back.Add(behind, slot);
    }

    static Corner Between(Corner from, Corner to, float share) =>
        new(
            Vec3.Lerp(from.Position, to.Position, share),
            Vec3.Lerp(from.Normal, to.Normal, share).Normalized,
            Vec2.Lerp(from.UV, to.UV, share),
            Color.Lerp(from.Color, to.Color, share),
            from.Glow + (to.Glow - from.Glow) * share
        );

    /// <summary>One corner of a triangle, with all that the mesh says of it.</summary>
    readonly record struct Corner(Vec3 Position, Vec3 Normal, Vec2 UV, Color Color, float Glow)
    {
        public static Corner Of(Mesh mesh, int index) =>
            new(
                mesh.Vertices[index],
                index < mesh.Normals.Length ? mesh.Normals[index] : Vec3.Up,
                index < mesh.UVs.Length ? mesh.UVs[index] : Vec2.Zero,
                index < mesh.Colors.Length ? mesh.Colors[index] : Color.White,
                index < mesh.Glow.Length ? mesh.Glow[index] : 0
            );

        /// <summary>A corner of a cut face: flat, white, and unlit by itself.</summary>
        public static Corner OnFace(Vec3 position, Vec3 outward) => new(position, outward, Vec2.Zero, Color.White, 0);
    }

    /// <summary>The triangles of one side of a cut, kept by material slot.</summary>
    sealed class MeshHalf(int slots)
    {
        readonly List<Corner> vertices = [];
        readonly List<int>[] triangles = [.. Enumerable.Range(0, slots + 1).Select(_ => new List<int>())];

        public bool IsEmpty => vertices.Count == 0;

        /// <summary>A convex polygon, its corners in the winding of the triangle it came from.</summary>
        public void Add(IReadOnlyList<Corner> polygon, int slot)
        {
            int first = vertices.Count;
            vertices.AddRange(polygon);
            for (int i = 2; i < polygon.Count; i++)
                triangles[slot].AddRange([first, first + i - 1, first + i]);
        }

        /// <summary>Closes the opening that the cut left with a face looking out along the given direction.</summary>
        public void Close(List<Vec3> rim, Vec3 outward, int slot)
        {
            if (rim.Count < 3)
                return;

            var middle = rim.Aggregate(Vec3.Zero, (sum, corner) => sum + corner) / rim.Count;
            var across = Vec3.Cross(outward, MathF.Abs(outward.Y) < 0.9f ? Vec3.Up : Vec3.Right).Normalized;
            var along = Vec3.Cross(outward, across);
            var round = rim.OrderBy(corner =>
                    MathF.Atan2(Vec3.Dot(corner - middle, along), Vec3.Dot(corner - middle, across))
                )
                .ToList();

            var centre = vertices.Count;
            vertices.Add(Corner.OnFace(middle, outward));
            for (int i = 0; i < round.Count; i++)
            {
                var (a, b) = (round[i], round[(i + 1) % round.Count]);
                int start = vertices.Count;
                vertices.Add(Corner.OnFace(a, outward));
                vertices.Add(Corner.OnFace(b, outward));
                bool facesOut = Vec3.Dot(Vec3.Cross(a - middle, b - middle), outward) > 0;
                triangles[slot].AddRange(facesOut ? [centre, start, start + 1] : [centre, start + 1, start]);
            }
        }

        public Mesh Build(string name)
        {
            var starts = new int[triangles.Length];
            for (int slot = 1; slot < triangles.Length; slot++)
                starts[slot] = starts[slot - 1] + triangles[slot - 1].Count;
            return new()
            {
                Name = name,
                Vertices = [.. vertices.Select(vertex => vertex.Position)],
                Normals = [.. vertices.Select(vertex => vertex.Normal)],
                UVs = [.. vertices.Select(vertex => vertex.UV)],
                Colors = [.. vertices.Select(vertex => vertex.Color)],
                Glow = [.. vertices.Select(vertex => vertex.Glow)],
                Triangles = [.. triangles.SelectMany(list => list)],
                SlotStarts = starts,
            };
        }
    }
}
