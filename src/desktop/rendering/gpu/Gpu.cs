namespace Tavrin.Desktop;

/// <summary>
/// The graphics card's copies of meshes and textures. A copy is made on first use and dropped once
/// it has lain unused for a while, so the engine never has to release anything.
/// </summary>
sealed class Gpu : IDisposable
{
    const int IdleFrames = 600;

    readonly Dictionary<Mesh, GpuMesh> meshes = [];
    readonly Dictionary<Mesh, GpuMesh> hulls = [];
    readonly Dictionary<Texture, GpuTexture> textures = [];

    public int Frame { get; private set; }

    public uint TextureId(Texture texture) => Of(texture).Id;

    public GpuTexture Of(Texture texture)
    {
        if (!textures.TryGetValue(texture, out var copy))
            textures[texture] = copy = new(texture);
        copy.Refresh();
        copy.LastUsed = Frame;
        return copy;
    }

    public GpuMesh Of(Mesh mesh) => Of(mesh, meshes, static mesh => mesh);

    /// <summary>The mesh with one normal for each place, so that it swells into an outline without cracks.</summary>
    public GpuMesh HullOf(Mesh mesh) =>
        Of(
            mesh,
            hulls,
            static mesh =>
            {
                var outwards = mesh
                    .Vertices.Select((place, i) => (place, mesh.VertexAt(i).Normal))
                    .Distinct()
                    .AggregateBy(corner => corner.place, Vec3.Zero, (sum, corner) => sum + corner.Normal)
                    .ToDictionary();
                return new()
                {
                    Vertices = mesh.Vertices,
                    Triangles = mesh.Triangles,
                    BoneWeights = mesh.BoneWeights,
                    Normals = [.. mesh.Vertices.Select(place => outwards[place].Normalized)],
                };
            }
        );

    /// <param name="sceneChanged">Drops at once whatever this frame did not use.</param>
    public void EndFrame(bool sceneChanged)
    {
        if (sceneChanged || Frame % 60 == 0)
            DropUnusedSince(sceneChanged ? Frame : Frame - IdleFrames);
        Frame++;
    }

    public void Dispose() => DropUnusedSince(int.MaxValue);

    GpuMesh Of(Mesh mesh, Dictionary<Mesh, GpuMesh> copies, Func<Mesh, Mesh> prepare)
    {
        if (!copies.TryGetValue(mesh, out var copy) || copy.Version != mesh.Version)
        {
            copy?.Dispose();
            copies[mesh] = copy = GpuMesh.From(prepare(mesh));
            copy.Version = mesh.Version;
        }
        copy.LastUsed = Frame;
        return copy;
    }

    void DropUnusedSince(int frame)
    {
        Drop(meshes, frame);
        Drop(hulls, frame);
        Drop(textures, frame);
    }

    static void Drop<TKey, TCopy>(Dictionary<TKey, TCopy> copies, int frame)
        where TKey : notnull
        where TCopy : GpuResource
    {
        foreach (var (key, copy) in copies)
        {
            if (copy.LastUsed >= frame)
                continue;

            copy.Dispose();
            copies.Remove(key);
        }
    }
}
