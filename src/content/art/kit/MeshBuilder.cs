using System.Numerics;

namespace Tavrin.Content;

/// <summary>
/// Makes a mesh from shapes. Colour, glow, smoothness, bone, material slot and placement are set
/// first, and hold for the shapes that follow. UVs are in metres, projected from the nearest side.
/// </summary>
/// <example><c>new MeshBuilder().Paint(wood).Box(centre, size, bevel: 0.02f).Paint(iron).Cylinder(a, b, 0.05f).Build("Crate")</c></example>
public sealed partial class MeshBuilder
{
    readonly List<Corner> corners = [];
    readonly Dictionary<Corner, int> indexes = [];
    readonly List<List<int>> slots =
    [
        [],
    ];

    Matrix4x4 placement = Matrix4x4.Identity;
    Matrix4x4 normalPlacement = Matrix4x4.Identity;
    bool mirrored;
    bool mirrorsX;
    Func<Vec3, Vec3, Color> paint = static (_, _) => Color.White;
    Func<Vec3, BoneWeight>? weigh;
    float glow;
    bool smooth;
    int slot;

    readonly record struct Corner(Vec3 Position, Vec3 Normal, Vec2 UV, Color Color, float Glow, BoneWeight Weight);

    /// <param name="glow">1 shines by itself, whatever the light.</param>
    public MeshBuilder Paint(Color color, float glow = 0) => Paint((_, _) => color, glow);

    /// <summary>Colours each vertex from its position and normal in the finished mesh.</summary>
    public MeshBuilder Paint(Func<Vec3, Vec3, Color> colorAt, float glow = 0)
    {
        (paint, this.glow) = (colorAt, glow);
        return this;
    }

    /// <summary>Blends between two colours by height in the finished mesh.</summary>
    public MeshBuilder Gradient(Color low, float lowY, Color high, float highY) =>
        Paint((point, _) => Color.Lerp(low, high, Maths.InverseLerp(lowY, highY, point.Y)));

    /// <summary>Shades round shapes as round, instead of as facets. Sharp corners stay sharp.</summary>
    public MeshBuilder Smooth(bool on = true)
    {
        smooth = on;
        return this;
    }

    /// <summary>Binds to one bone, by its index in the skinned renderer.</summary>
    public MeshBuilder Bone(int index) => Weigh(_ => new(index));

    /// <summary>Binds each vertex by its position in the finished mesh.</summary>
    public MeshBuilder Weigh(Func<Vec3, BoneWeight> weightAt)
    {
        weigh = weightAt;
        return this;
    }

    public MeshBuilder Slot(int index)
    {
        while (slots.Count <= index)
            slots.Add([]);
        slot = index;
        return this;
    }

    /// <summary>Moves, turns and scales the shapes that follow. A negative scale mirrors them; <c>At()</c> goes back.</summary>
    public MeshBuilder At(Vec3 position = default, Vec3 eulerAngles = default, Vec3? scale = null) =>
        At(position, Quat.Euler(eulerAngles), scale);

    public MeshBuilder At(Vec3 position, Quat rotation, Vec3? scale = null) =>
        Place(
            Matrix4x4.CreateScale(scale ?? Vec3.One)
                * Matrix4x4.CreateFromQuaternion(rotation)
                * Matrix4x4.CreateTranslation(position)
        );

    /// <summary>Builds the shapes twice: as given, and mirrored from right to left.</summary>
    public MeshBuilder Mirror(Action<MeshBuilder> shapes)
    {
        var before = placement;
        shapes(this);
        mirrorsX = true;
        shapes(Place(before));
        mirrorsX = false;
        return Place(before);
    }

    /// <summary>A flat convex face whose corners run clockwise, seen from its front.</summary>
    public MeshBuilder Face(params ReadOnlySpan<Vec3> points)
    {
        var normal = NormalOf(points);
        for (var i = 2; i < points.Length; i++)
            Triangle((points[0], normal), (points[i - 1], normal), (points[i], normal));
        return this;
    }

    /// <summary>Adds another mesh at the present placement, keeping its colours and glow.</summary>
    public MeshBuilder Add(Mesh mesh)
    {
        var added = new int[mesh.Vertices.Length];
        for (var i = 0; i < added.Length; i++)
        {
            var vertex = mesh.VertexAt(i);
            var corner = CornerAt(vertex.Position, vertex.Normal);
            added[i] = IndexOf(
                corner with
                {
                    UV = vertex.UV,
                    Color = i < mesh.Colors.Length ? mesh.Colors[i] : corner.Color,
                    Glow = vertex.Glow,
                }
            );
        }
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
            Join(added[mesh.Triangles[i]], added[mesh.Triangles[i + 1]], added[mesh.Triangles[i + 2]]);
        return this;
    }

    public Mesh Build(string name = "") =>
        new()
        {
            Name = name,
            Vertices = [.. corners.Select(corner => corner.Position)],
            Normals = [.. corners.Select(corner => corner.Normal)],
            UVs = [.. corners.Select(corner => corner.UV)],
            Colors = [.. corners.Select(corner => corner.Color)],
            Glow = [.. corners.Select(corner => corner.Glow)],
            BoneWeights = weigh == null ? [] : [.. corners.Select(corner => corner.Weight)],
            Triangles = [.. slots.SelectMany(triangles => triangles)],
            SlotStarts = [.. slots.Select((_, index) => slots.Take(index).Sum(earlier => earlier.Count))],
        };

    MeshBuilder Place(Matrix4x4 matrix)
    {
        placement = matrix;
        Matrix4x4.Invert(matrix, out var inverse);
        normalPlacement = Matrix4x4.Transpose(inverse);
        mirrored = matrix.GetDeterminant() < 0 != mirrorsX;
        return this;
    }

    void Triangle((Vec3 Point, Vec3 Normal) a, (Vec3 Point, Vec3 Normal) b, (Vec3 Point, Vec3 Normal) c)
    {
        if (NormalOf([a.Point, b.Point, c.Point]) != Vec3.Zero)
            Join(
                IndexOf(CornerAt(a.Point, a.Normal)),
                IndexOf(CornerAt(b.Point, b.Normal)),
                IndexOf(CornerAt(c.Point, c.Normal))
            );
    }

    void Join(int a, int b, int c) => slots[slot].AddRange(mirrored ? [a, c, b] : [a, b, c]);

    Corner CornerAt(Vec3 point, Vec3 normal)
    {
        var side = new Vec3(mirrorsX ? -1 : 1, 1, 1);
        point = side * (Vec3)Vector3.Transform(point, placement);
        normal = side * ((Vec3)Vector3.TransformNormal(normal, normalPlacement)).Normalized;
        var lean = Vec3.Abs(normal);
        var uv = lean.Y >= Math.Max(lean.X, lean.Z) ? point.XZ : new(lean.X > lean.Z ? point.Z : point.X, point.Y);
        return new(point, normal, uv, paint(point, normal), glow, weigh?.Invoke(point) ?? default);
    }

    int IndexOf(Corner corner)
    {
        if (indexes.TryAdd(corner, corners.Count))
            corners.Add(corner);
        return indexes[corner];
    }

    static Vec3 NormalOf(ReadOnlySpan<Vec3> points)
    {
        var area = Vec3.Zero;
        for (var i = 2; i < points.Length; i++)
            area += Vec3.Cross(points[i - 1] - points[0], points[i] - points[0]);

        // Scaled up, so that faces a millimetre across still have a direction.
        return (area * 1e4f).Normalized;
    }
}
