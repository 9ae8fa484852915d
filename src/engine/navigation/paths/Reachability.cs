namespace Tavrin.Engine;

/// <summary>Settles whether a goal can be reached before any search, which would have to try every portal to find that it cannot.</summary>
sealed class Reachability(NavMesh mesh)
{
    readonly bool[] isReached = new bool[mesh.Patches.Length];
    readonly List<int> reached = new(mesh.Patches.Length);

    /// <summary>Patches with the same number are joined by ground, when every area is allowed.</summary>
    readonly int[] islands = NumberIslands(mesh);

    /// <summary>The goal if there is a way to it from the start, or else the nearest place to which there is.</summary>
    public NavSpot NearestTo(NavSpot goal, int start, int areaMask)
    {
        if (areaMask == NavAreas.All && islands[start] == islands[goal.Patch])
            return goal;

        Array.Clear(isReached);
        Flood(mesh, start, areaMask, useLinks: true, isReached, reached);
        if (isReached[goal.Patch])
            return goal;

        var target = mesh.ToWorld(goal);
        var nearest = goal;
        float least = float.MaxValue;
        foreach (int patch in reached)
        {
            var spot = new NavSpot(patch, mesh.Patches[patch].Nearest(goal.Point));
            if ((spot.Point - goal.Point).Length * mesh.CellSize >= least)
                continue;

            float distance = Vec3.Distance(mesh.ToWorld(spot), target);
            if (distance < least)
                (least, nearest) = (distance, spot);
        }
        return nearest;
    }

    static int[] NumberIslands(NavMesh mesh)
    {
        var islands = new int[mesh.Patches.Length];
        var isReached = new bool[islands.Length];
        List<int> island = [];
        for (int first = 0; first < islands.Length; first++)
        {
            if (isReached[first])
                continue;
            Flood(mesh, first, NavAreas.All, useLinks: false, isReached, island);
            foreach (int patch in island)
                islands[patch] = first;
        }
        return islands;
    }

    static void Flood(NavMesh mesh, int start, int areaMask, bool useLinks, bool[] isReached, List<int> reached)
    {
        reached.Clear();
        reached.Add(start);
        isReached[start] = true;
        for (int next = 0; next < reached.Count; next++)
        for (var (index, end) = mesh.PortalsOf(reached[next]); index < end; index++)
        {
            ref var portal = ref mesh.Portals[index];
            if (isReached[portal.To] || portal.IsLink && !useLinks || !mesh.CanPass(portal, areaMask))
                continue;
            isReached[portal.To] = true;
            reached.Add(portal.To);
        }
    }
}
