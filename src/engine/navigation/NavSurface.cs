/*
 * Gathers the scene's colliders and links into a mesh and installs it as the one that Navigation
 * answers from. Attach starts everything: Bake collects triangles through AddColliders, adds the
 * link ends in world space and hands both to NavMesh.Bake. The result is kept, so attaching again
 * installs the same mesh without a new bake.
 */
using System.Runtime.InteropServices;

namespace Tavrin.Engine;

/// <summary>
/// Gives a scene its navigation mesh, baked when the scene has been built and before any creation call. It takes every
/// active solid collider that has no body, and every <see cref="NavLink"/>.
/// </summary>
public sealed class NavSurface : Component
{
    NavMesh? mesh;

    public NavSettings Settings { get; set; } = new();
    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>
    /// Settings, Layers and the scene are read by the first attach; later changes to them leave the
    /// kept mesh as it is.
    /// </summary>
    internal override void Attach() => Navigation.World.Mesh = mesh ??= Bake();

    internal override void Detach()
    {
        // Another surface may have installed its own mesh since, and that one must stay.
        if (Navigation.Mesh == mesh)
            Navigation.World.Mesh = null;
    }

    NavMesh Bake()
    {
        var geometry = new NavGeometry();
        AddColliders(geometry);
        foreach (var link in Scene.FindAll<NavLink>().Where(link => link.Enabled))
            geometry.AddLink(
                link.Transform.PointToWorld(link.Start),
                link.Transform.PointToWorld(link.End),
                link.BothWays,
                link.Area
            );

        var baked = NavMesh.Bake(geometry, Settings);
        foreach (var link in baked.StrayLinks)
            Log.Warning($"The link from {link.Start} to {link.End} does not reach the navigation mesh.", this);
        return baked;
    }

    void AddColliders(NavGeometry geometry)
    {
        List<Vec3> corners = [];
        foreach (var collider in Scene.FindAll<Collider>().Where(IsScenery))
        {
            var marking = collider.GetInParents<NavArea>();
            if (marking is { Ignore: true })
                continue;

            corners.Clear();
            collider.AddTriangles(corners);
            int area = marking == null ? NavAreas.Walkable : marking.Area;
            // Terrain and concave meshes go in face by face, so that storeys inside them stay
            // apart; other shapes count as filled between their faces.
            if (collider is TerrainCollider or MeshCollider { IsConvex: false })
                geometry.AddSurface(CollectionsMarshal.AsSpan(corners), area);
            else
                geometry.AddSolid(CollectionsMarshal.AsSpan(corners), area);
        }
    }

    bool IsScenery(Collider collider) =>
        collider is { Enabled: true, IsTrigger: false }
        && Layers.Contains(collider.Object.Layer)
        && collider.GetInParents<Body>() == null;
}
