namespace Tavrin.Engine;

/// <summary>
/// A best-first search over portals. A route is the two taut strings from the start to the ends of its last
/// portal, so routes are compared by their true length and the winner needs no smoothing. All in grid space.
/// </summary>
sealed class PathSearch(NavMesh mesh)
{
    /// <summary>Overrating the distance to go by this share spares most of the search, and lengthens a path by no more than that.</summary>
    const float Haste = 0.04f;

    /// <summary>A further route to a portal is followed only if it saves this many columns to one of the portal's ends.</summary>
    const float WorthwhileSaving = 2;
    const int Finish = -1;

    /// <summary>A point on a taut string. Strings share their beginnings, and a knot always comes later in the list than its parent.</summary>
    readonly record struct Knot(Vec2 Point, float Distance, int Parent, int Patch, bool EndsLink = false);

    /// <summary>The knots at a portal's ends, and the one where the strings to them part.</summary>
    readonly record struct Funnel(int Left, int Right, int Apex);

    readonly record struct Route(int Portal, Funnel Funnel);

    /// <summary>The shortest distances to a portal's ends that a search has found so far.</summary>
    readonly record struct Best(int Search, float ToLeft, float ToRight);

    readonly Best[] bests = new Best[mesh.Portals.Length];
    readonly PriorityQueue<Route, float> open = new();
    readonly Stack<int> corners = [];
    Knot[] knots = new Knot[1024];
    int knotCount,
        searchNumber,
        areaMask,
        lastKnot;
    NavSpot goal;

    /// <summary>Adds the corners of the way to a goal that is known to be reachable.</summary>
    public void Run(NavSpot start, NavSpot goal, int areaMask, NavPath path)
    {
        (this.goal, this.areaMask) = (goal, areaMask);
        (knotCount, lastKnot) = (0, -1);
        searchNumber++;
        open.Clear();

        int first = Add(new(start.Point, 0, -1, start.Patch));
        Enter(start.Patch, cameFrom: -1, new(first, first, first));
        while (open.TryDequeue(out var route, out _) && route.Portal != Finish)
        {
            var best = bests[route.Portal];
            if (knots[route.Funnel.Left].Distance > best.ToLeft && knots[route.Funnel.Right].Distance > best.ToRight)
                continue;
            ref var portal = ref mesh.Portals[route.Portal];
            Enter(portal.To, portal.IsLink ? -1 : portal.From, route.Funnel);
        }

        for (int knot = lastKnot; knot >= 0; knot = knots[knot].Parent)
            corners.Push(knot);
        while (corners.TryPop(out int knot))
            path.Add(mesh.ToWorld(new(knots[knot].Patch, knots[knot].Point)), knots[knot].EndsLink);
    }

    void Enter(int patch, int cameFrom, Funnel funnel)
    {
        if (patch == goal.Patch)
            ReachGoal(funnel);

        for (var (index, end) = mesh.PortalsOf(patch); index < end; index++)
        {
            ref var portal = ref mesh.Portals[index];
            if (portal.To == cameFrom && !portal.IsLink || !mesh.CanPass(portal, areaMask))
                continue;

            int knotsBefore = knotCount;
            var next = portal.IsLink ? Cross(funnel, portal) : Pass(funnel, portal);
            if (Improves(ref bests[index], knots[next.Left].Distance, knots[next.Right].Distance))
                open.Enqueue(
                    new(index, next),
                    Estimate(next) + Haste * Vec2.Distance(goal.Point, (portal.Left + portal.Right) / 2)
                );
            else
                knotCount = knotsBefore;
        }
    }

    bool Improves(ref Best best, float toLeft, float toRight)
    {
        if (best.Search != searchNumber)
            best = new(searchNumber, float.MaxValue, float.MaxValue);
        if (toLeft > best.ToLeft - WorthwhileSaving && toRight > best.ToRight - WorthwhileSaving)
            return false;

        best = new(searchNumber, MathF.Min(toLeft, best.ToLeft), MathF.Min(toRight, best.ToRight));
        return true;
    }

    void ReachGoal(Funnel funnel)
    {
        int knot = Add(Stretch(funnel, goal.Point, goal.Patch));
        if (lastKnot >= 0 && knots[lastKnot].Distance <= knots[knot].Distance)
            return;
        lastKnot = knot;
        open.Enqueue(new(Finish, funnel), knots[knot].Distance);
    }

    Funnel Pass(Funnel funnel, in NavPortal portal)
    {
        int left = Tie(funnel, portal.Left, portal.From),
            right = Tie(funnel, portal.Right, portal.From);
        var (a, b) = (left, right);
        while (a != b)
            (a, b) = a > b ? (knots[a].Parent, b) : (a, knots[b].Parent);
        return new(left, right, a);
    }

    Funnel Cross(Funnel funnel, in NavPortal link)
    {
        int start = Add(Stretch(funnel, link.Left, link.From));
        float length =
            Vec3.Distance(mesh.ToWorld(new(link.From, link.Left)), mesh.ToWorld(new(link.To, link.Right)))
            / mesh.CellSize;
        int end = Add(new(link.Right, knots[start].Distance + length, start, link.To, EndsLink: true));
        return new(end, end, end);
    }

    /// <summary>The length of the shortest route through the funnel's mouth to the goal, were nothing else in the way.</summary>
    float Estimate(Funnel funnel)
    {
        Vec2 left = knots[funnel.Left].Point,
            right = knots[funnel.Right].Point,
            target = goal.Point;

        // A goal on the near side is as far as its mirror image on the far side. Portals run along an axis.
        if (Side(left, right, target) < 0)
            target = left.X == right.X ? new(2 * left.X - target.X, target.Y) : new(target.X, 2 * left.Y - target.Y);
        return Stretch(funnel, target, goal.Patch).Distance;
    }

    int Tie(Funnel funnel, Vec2 point, int patch)
    {
        if (knots[funnel.Left].Point == point)
            return funnel.Left;
        return knots[funnel.Right].Point == point ? funnel.Right : Add(Stretch(funnel, point, patch));
    }

    /// <summary>Pulls a string taut from the start to a point beyond the funnel's mouth.</summary>
    Knot Stretch(Funnel funnel, Vec2 point, int patch)
    {
        int bend = LastBend(funnel.Left, funnel.Apex, point, outward: 1);
        if (bend == funnel.Apex)
            bend = LastBend(funnel.Right, funnel.Apex, point, outward: -1);
        return new(point, knots[bend].Distance + (point - knots[bend].Point).Length, bend, patch);
    }

    int LastBend(int knot, int apex, Vec2 point, int outward)
    {
        while (knot != apex && Side(knots[knots[knot].Parent].Point, knots[knot].Point, point) * outward <= 0)
            knot = knots[knot].Parent;
        return knot;
    }

    /// <summary>Positive when the point lies to the left of the line.</summary>
    static float Side(Vec2 from, Vec2 to, Vec2 point) => Vec2.Cross(to - from, point - from);

    int Add(Knot knot)
    {
        if (knotCount == knots.Length)
            Array.Resize(ref knots, knotCount * 2);
        knots[knotCount] = knot;
        return knotCount++;
    }
}
