namespace Tavrin.Engine;

/// <summary>
/// Where the middle of a character can be: rectangles of ground on any number of storeys, joined by portals.
/// Queries share working memory, so a mesh belongs to one thread.
/// </summary>
public sealed class NavMesh
{
    const int None = -1;

    /// <summary>How far from the mesh, in metres, the ends of a path may lie.</summary>
    public const float SnapDistance = 4;
    const float LinkSnapDistance = 1.5f;

    /// <summary>When snapping, a floor overhead counts as this many times further off: things stand on or fly over their own floor.</summary>
    const float OverheadPenalty = 2;

    readonly NavGrid grid;
    readonly int[] firstCellIn,
        patchOfCell,
        firstPortalOf,
        firstLinkInto,
        linksInto;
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
        (firstLinkInto, linksInto) = IndexLinksByEnd();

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

        // A partial path ends in the place nearest to a goal that cannot be reached, often a pocket such as a floor under
        // the goal's roof: a search from there finds the pocket's mouth at once, where one toward it tries all that looks nearer.
        var end = reachability.NearestTo(goal, start.Patch, areaMask);
        bool partial = end != goal;
        search.Run(start, end, areaMask, path, backward: partial);
        path.Status = partial ? NavPathStatus.Partial : NavPathStatus.Complete;
        return true;
    }

    internal (int First, int End) PortalsOf(int patch) => (firstPortalOf[patch], firstPortalOf[patch + 1]);

    /// <summary>The links that arrive in a patch, as indexes of portals.</summary>
    internal ReadOnlySpan<int> LinksInto(int patch) =>
        linksInto.AsSpan(firstLinkInto[patch], firstLinkInto[patch + 1] - firstLinkInto[patch]);

    internal bool CanPass(in NavPortal portal, int areaMask) =>
        NavAreas.Allows(areaMask, portal.Area)
        && (!portal.IsLink || NavAreas.Allows(areaMask, Patches[portal.To].Area));

    /// <summary>
    /// Whether the straight line between two points stays on the mesh, over ground of the areas in the mask: it is
    /// followed from patch to patch across their portals, so it keeps to one storey. Touching a wall's corner is allowed.
    /// </summary>
    internal bool IsStraightWay(int patch, Vec2 from, Vec2 to, int endPatch, int areaMask)
    {
        var span = to - from;
        for (int crossed = 0; crossed < Patches.Length; crossed++)
        {
            var rectangle = Patches[patch];
            float acrossX = span.X == 0
                    ? float.MaxValue
                    : ((span.X > 0 ? rectangle.MaxX : rectangle.MinX) - from.X) / span.X,
                acrossZ = span.Y == 0
                    ? float.MaxValue
                    : ((span.Y > 0 ? rectangle.MaxZ : rectangle.MinZ) - from.Y) / span.Y;
            float leaving = MathF.Min(acrossX, acrossZ);
            if (leaving >= 1 - Nearly)
                return patch == endPatch || MathF.Abs(ToWorld(new(patch, to)).Y - ToWorld(new(endPatch, to)).Y) < 0.5f;

            // Through a side, or through a corner into either patch beside it.
            var exit = from + span * leaving;
            int next = None;
            if (acrossX <= acrossZ + Nearly)
                next = Beyond(patch, exit, span, alongX: false, areaMask);
            if (next == None && acrossZ <= acrossX + Nearly)
                next = Beyond(patch, exit, span, alongX: true, areaMask);
            if (next == None)
                return false;
            patch = next;
        }
        return false;
    }

    /// <summary>In grid columns: how near a line must pass to a point or a side to meet it.</summary>
    const float Nearly = 1e-4f;

    /// <summary>
    /// The patch that a line going on from a point on a patch's side enters, across a portal along x or along z. From a
    /// portal's end the line must head over the portal, not away along the side.
    /// </summary>
    int Beyond(int patch, Vec2 exit, Vec2 span, bool alongX, int areaMask)
    {
        for (var (index, end) = PortalsOf(patch); index < end; index++)
        {
            ref readonly var portal = ref Portals[index];
            if (portal.IsLink || (portal.Left.Y == portal.Right.Y) != alongX || !CanPass(portal, areaMask))
                continue;

            float across = alongX ? exit.Y - portal.Left.Y : exit.X - portal.Left.X,
                along = alongX ? exit.X : exit.Y,
                heading = alongX ? span.X : span.Y;
            float low = alongX ? MathF.Min(portal.Left.X, portal.Right.X) : MathF.Min(portal.Left.Y, portal.Right.Y),
                high = alongX ? MathF.Max(portal.Left.X, portal.Right.X) : MathF.Max(portal.Left.Y, portal.Right.Y);
            if (
                MathF.Abs(across) < Nearly
                && along > low - Nearly
                && along < high + Nearly
                && (along > low + Nearly || heading >= 0)
                && (along < high - Nearly || heading <= 0)
            )
                return portal.To;
        }
        return None;
    }

    /// <summary>Whether a search going backward may take a link from its end to its start.</summary>
    internal bool CanPassBackward(in NavPortal link, int areaMask) =>
        NavAreas.Allows(areaMask, link.Area) && NavAreas.Allows(areaMask, Patches[link.From].Area);

    (int[] First, int[] Links) IndexLinksByEnd()
    {
        var first = new int[Patches.Length + 1];
        foreach (var portal in Portals)
            if (portal.IsLink)
                first[portal.To + 1]++;
        for (int patch = 0; patch < Patches.Length; patch++)
            first[patch + 1] += first[patch];

        var links = new int[first[^1]];
        var filled = first[..^1];
        for (int index = 0; index < Portals.Length; index++)
            if (Portals[index].IsLink)
                links[filled[Portals[index].To]++] = index;
        return (first, links);
    }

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
