namespace Tavrin.Engine;

/// <summary>
/// Triangles with clockwise front faces. Every array but the vertices and triangles may be left
/// empty. Assigning an array makes the change show; after editing one in place, call <see cref="Apply"/>.
/// </summary>
public sealed class Mesh : Asset
{
    public Vec3[] Vertices
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    } = [];

    /// <summary>Three vertex indexes for each triangle.</summary>
    public int[] Triangles
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    } = [];
    public Vec3[] Normals
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    } = [];
    public Vec2[] UVs
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    } = [];
    public Color[] Colors
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    } = [];

    /// <summary>How far each vertex shines by itself, from 0 (lit as usual) to 1.</summary>
    public float[] Glow
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    } = [];
    public BoneWeight[] BoneWeights
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    } = [];

    /// <summary>Where in <see cref="Triangles"/> each material slot begins.</summary>
    public int[] SlotStarts
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    } = [0];

    /// <summary>Named offsets of the vertices, which a skinned mesh blends in by weights from 0 to 100.</summary>
    public List<BlendShape> BlendShapes { get; set; } = [];

    public Bounds Bounds { get; private set; }

    /// <summary>Changes whenever the mesh does.</summary>
    public int Version { get; private set; }

    public void Apply()
    {
        Version++;
        var min = Vertices.Length > 0 ? Vertices[0] : Vec3.Zero;
        var max = min;
        foreach (var vertex in Vertices)
            (min, max) = (Vec3.Min(min, vertex), Vec3.Max(max, vertex));
        Bounds = new(min, max);
    }

    /// <summary>The stretch of <see cref="Triangles"/> that one material slot draws.</summary>
    public (int Start, int Count) SlotRange(int slot) =>
        (SlotStarts[slot], (slot + 1 < SlotStarts.Length ? SlotStarts[slot + 1] : Triangles.Length) - SlotStarts[slot]);

    public Vertex VertexAt(int index) =>
        new(
            Vertices[index],
            index < Normals.Length ? Normals[index] : Vec3.Up,
            index < UVs.Length ? UVs[index] : Vec2.Zero,
            index < Colors.Length ? Vertex.Pack(Colors[index]) : uint.MaxValue,
            index < Glow.Length ? Glow[index] : 0
        );

    public void Clear()
    {
        (Vertices, Triangles, Normals, UVs) = ([], [], [], []);
        (Colors, Glow, BoneWeights, SlotStarts) = ([], [], [], [0]);
    }
}

/// <summary>One shape a mesh can take: each vertex's offset at full weight, in the mesh's space.</summary>
public sealed record BlendShape(string Name, Vec3[] Deltas);
