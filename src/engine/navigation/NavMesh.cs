namespace Tavrin.Engine;

/// <summary>
/// Where the middle of a character can be: rectangles of ground on any number of storeys, joined by portals.
/// Queries share working memory, so a mesh belongs to one thread.
/// </summary>
public sealed class NavMesh
{
    /// <summary>How far from the mesh, in metres, the ends of a path may lie.</summary>
    public const float SnapDistance = 4;
    const float LinkSnapDistance = 1.5f;

    /// <summary>When snapping, a floor overhead counts as this many times further off: things stand on or fly over their own floor.</summary>
    const float OverheadPenalty = 2;

    readonly NavGrid grid;
    readonly int[] firstCellIn,
        patchOfCell,
        firstPortalOf;
    readonly float[] cellHeights;
    readonly PathSearch search;
    readonly Reachability reachability;

    NavMesh(FloorCells floor, PatchCutter cut, List<NavCrossing> links)
    {
        (grid, firstCellIn, cellHeights) = (floor.Grid, floor.FirstIn, floor.Heights);
        patchOfCell = cut.PatchOfCell;
        Patches = [.. cut.Patches];

        foreach (var link in links)
            if (
                Locate(link.Start, LinkSnapDistance, NavAreas.All) is { } start
                && Locate(link.End, LinkSnapDistance, NavAreas.All) is { } end
            )
                cut.Portals.Add(new(start.Patch, end.Patch, start.Point, end.Point, link.Area, IsLink: true));
            else
                StrayLinks.Add(link);

        Portals = [.. cut.Portals.OrderBy(portal => portal.From)];
        firstPortalOf = new int[Patches.Length + 1];
        foreach (var portal in Portals)
            firstPortalOf[portal.From + 1]++;
        for (int patch = 0; patch < Patches.Length; patch++)
            firstPortalOf[patch + 1] += firstPortalOf[patch];

        search = new(this);
        reachability = new(this);
    }

    /// <summary>The links that were left out because an end is not near the mesh.</summary>
    public List<NavCrossing> StrayLinks { get; } = [];

    internal NavPatch[] Patches { get; }
    internal NavPortal[] Portals { get; }

    public static NavMesh Bake(NavGeometry geometry, NavSettings settings)
    {
        var grid = NavGrid.Around(geometry.Corners, settings);
        var floor = new FloorCells(grid, new SolidColumns(grid, geometry, settings), settings);
        return new(floor, new PatchCutter(floor), geometry.Links);
    }

    /// <summary>Finds the nearest point of the mesh within <paramref name="radius"/>.</summary>
    public bool Sample(Vec3 position, float radius, out Vec3 nearest, int areaMask = NavAreas.All)
    {
        var spot = Locate(position, radius, areaMask, overheadPenalty: 1);
        nearest = spot is { } found ? ToWorld(found) : position;
        return spot.HasValue;
    }

    /// <summary>Fills <paramref name="path"/>, and answers whether it is complete or partial.</summary>
    public bool FindPath(Vec3 from, Vec3 to, NavPath path, int areaMask = NavAreas.All)
    {
        path.Clear();
        if (Locate(from, SnapDistance, areaMask) is not { } start || Locate(to, SnapDistance, areaMask) is not { } goal)
            return false;

        var end = reachability.NearestTo(goal, start.Patch, areaMask);
        search.Run(start, end, areaMask, path);
        path.Status = end == goal ? NavPathStatus.Complete : NavPathStatus.Partial;
        return true;
    }

    internal (int First, int End) PortalsOf(int patch) => (firstPortalOf[patch], firstPortalOf[patch + 1]);

    internal bool CanPass(in NavPortal portal, int areaMask) =>
        NavAreas.Allows(areaMask, portal.Area)
        && (!portal.IsLink || NavAreas.Allows(areaMask, Patches[portal.To].Area));

    internal float CellSize => grid.CellSize;

    internal Vec3 ToWorld(NavSpot spot)
    {
        var patch = Patches[spot.Patch];
        int x = Math.Clamp((int)spot.Point.X, patch.MinX, patch.MaxX - 1),
            z = Math.Clamp((int)spot.Point.Y, patch.MinZ, patch.MaxZ - 1);
        int cell = firstCellIn[z * grid.Width + x];
        while (patchOfCell[cell] != spot.Patch)
            cell++;
        return grid.ToWorld(new(spot.Point.X, cellHeights[cell], spot.Point.Y));
    }

    /// <summary>Looks through ever larger square rings of columns, until no further ring could hold anything nearer.</summary>
    internal NavSpot? Locate(Vec3 position, float radius, int areaMask, float overheadPenalty = OverheadPenalty)
    {
        var point = grid.ToGrid(position);
        if (!point.IsFinite)
            return null;

        int middleX = (int)Math.Clamp(point.X, 0, grid.Width - 1),
            middleZ = (int)Math.Clamp(point.Z, 0, grid.Depth - 1);
        NavSpot? nearest = null;
        float least = radius + 1e-4f;
        for (int ring = 0; (ring - 1) * grid.CellSize < least && ring < Math.Max(grid.Width, grid.Depth); ring++)
        for (int z = Math.Max(0, middleZ - ring); z <= Math.Min(grid.Depth - 1, middleZ + ring); z++)
        {
            int stride = Math.Abs(z - middleZ) == ring ? 1 : 2 * ring;
            for (int x = middleX - ring; x <= middleX + ring; x += stride)
                if (x >= 0 && x < grid.Width)
                    LookIn(x, z);
        }
        return nearest;

        void LookIn(int x, int z)
        {
            int column = z * grid.Width + x;
            for (int cell = firstCellIn[column]; cell < firstCellIn[column + 1]; cell++)
            {
                int patch = patchOfCell[cell];
                if (patch == FloorCells.None || !NavAreas.Allows(areaMask, Patches[patch].Area))
                    continue;

                var within = new Vec2(Math.Clamp(point.X, x, x + 1), Math.Clamp(point.Z, z, z + 1));
                float rise = cellHeights[cell] - point.Y;
                float distance = new Vec3(
                    (within.X - point.X) * grid.CellSize,
                    rise > 0 ? rise * overheadPenalty : rise,
                    (within.Y - point.Z) * grid.CellSize
                ).Length;
                if (distance < least)
                    (least, nearest) = (distance, new NavSpot(patch, within));
            }
        }
    }
}
