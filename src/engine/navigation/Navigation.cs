namespace Tavrin.Engine;

/// <summary>Queries on the scene's <see cref="NavSurface"/>. Without one they find nothing.</summary>
public static class Navigation
{
    public static NavMesh? Mesh => World.Mesh;

    internal static NavWorld World => Application.Shared<NavWorld>();

    /// <inheritdoc cref="NavMesh.FindPath"/>
    public static bool FindPath(Vec3 from, Vec3 to, NavPath path, int areaMask = NavAreas.All)
    {
        path.Clear();
        return Mesh is { } mesh && mesh.FindPath(from, to, path, areaMask);
    }

    /// <inheritdoc cref="NavMesh.Sample"/>
    public static bool Sample(Vec3 position, float radius, out Vec3 nearest, int areaMask = NavAreas.All)
    {
        nearest = position;
        return Mesh is { } mesh && mesh.Sample(position, radius, out nearest, areaMask);
    }
}

sealed class NavWorld
{
    public NavMesh? Mesh { get; set; }
    public List<NavAgent> Agents { get; } = [];
    public AgentGrid Grid { get; } = new();

    /// <summary>Scratch space for the agents near one.</summary>
    public List<NavAgent> Neighbours { get; } = [];
}
