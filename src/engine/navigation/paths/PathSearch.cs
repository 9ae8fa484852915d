namespace Tavrin.Engine;

/// <summary>
/// A best-first search over portals. A route is the two taut strings from the start to the ends of its last
/// portal, so routes are compared by their true length and the winner needs little smoothing. All in grid space.
/// </summary>
sealed class PathSearch(NavMesh mesh)
{
    /// <summary>
    /// Overrating the distance to go by this share spares most of the search, and lengthens a path by no more than that;
    /// straightening the way afterwards wins back most of what it costs.
    /// </summary>
    const float Haste = 0.1f;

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

    /// <summary>Holds indexes into <see cref="routes"/>, which keeps the queue's own moves small.</summary>
    readonly PriorityQueue<int, float> open = new();

    /// <summary>The knots of the way, from where the search set out.</summary>
    readonly List<int> corners = [];
    Route[] routes = new Route[256];
    Knot[] knots = new Knot[1024];
    int routeCount,
        knotCount,
        searchNumber,
        areaMask,
        lastKnot;
    bool backward;
    NavSpot goal;

    /// <summary>
    /// Adds the corners of the way to a goal that is known to be reachable. Searched <paramref name="backward"/>, it
    /// sets out from the goal over links taken the wrong way, and gives the corners in the order of travel all the same.
    /// </summary>
    public void Run(NavSpot start, NavSpot goal, int areaMask, NavPath path, bool backward = false)
    {
        if (backward)
            (start, goal) = (goal, start);
        (this.goal, this.areaMask, this.backward) = (goal, areaMask, backward);
        (knotCount, routeCount, lastKnot) = (0, 0, -1);
        searchNumber++;
        open.Clear();

        int first = Add(new(start.Point, 0, -1, start.Patch));
        Enter(start.Patch, cameFrom: -1, new(first, first, first));
        while (open.TryDequeue(out int next, out _) && routes[next].Portal != Finish)
        {
            var route = routes[next];
            var best = bests[route.Portal];
            if (knots[route.Funnel.Left].Distance > best.ToLeft && knots[route.Funnel.Right].Distance > best.ToRight)
                continue;
            ref var portal = ref mesh.Portals[route.Portal];
            if (!portal.IsLink)
                Enter(portal.To, portal.From, route.Funnel);
            else
                Enter(backward ? portal.From : portal.To, cameFrom: -1, route.Funnel);
        }

        corners.Clear();
        for (int knot = lastKnot; knot >= 0; knot = knots[knot].Parent)
            corners.Add(knot);
        corners.Reverse();
        Straighten();
        if (!backward)
        {
            foreach (int knot in corners)
                path.Add(mesh.ToWorld(new(knots[knot].Patch, knots[knot].Point)), knots[knot].EndsLink);
            return;
        }

        // The string runs from the start of the way to its end: a corner reached by a link follows the link's start.
        bool reachedByLink = false;
        for (int i = corners.Count - 1; i >= 0; i--)
        {
            var knot = knots[corners[i]];
            path.Add(mesh.ToWorld(new(knot.Patch, knot.Point)), reachedByLink);
            reachedByLink = knot.EndsLink;
        }
    }

    /// <summary>
    /// Drops each corner that a straight way over the mesh makes needless. The string is taut within the corridor that
    /// the search settled on, but that corridor may wind round the far side of a portal's end where the straight way
    /// passes this side of it, as when the search was hasty or two corridors were as good as each other.
    /// </summary>
    void Straighten()
    {
        int kept = 1;
        for (int i = 1; i + 1 < corners.Count; i++)
        {
            Knot anchor = knots[corners[kept - 1]],
                corner = knots[corners[i]],
                next = knots[corners[i + 1]];
            bool onLink = corner.EndsLink || next.EndsLink;
            if (onLink || !mesh.IsStraightWay(anchor.Patch, anchor.Point, next.Point, next.Patch, areaMask))
                corners[kept++] = corners[i];
        }
        corners[kept++] = corners[^1];
        corners.RemoveRange(kept, corners.Count - kept);
    }

    void Enter(int patch, int cameFrom, Funnel funnel)
    {
        if (patch == goal.Patch)
            ReachGoal(funnel);

        for (var (index, end) = mesh.PortalsOf(patch); index < end; index++)
        {
            ref var portal = ref mesh.Portals[index];
            if ((portal.IsLink ? backward : portal.To == cameFrom) || !mesh.CanPass(portal, areaMask))
                continue;

            int knotsBefore = knotCount;
            var next = portal.IsLink
                ? Cross(funnel, new(portal.From, portal.Left), new(portal.To, portal.Right))
                : Pass(funnel, portal);
            Follow(index, next, (portal.Left + portal.Right) / 2, knotsBefore);
        }

        if (!backward)
            return;
        foreach (int index in mesh.LinksInto(patch))
        {
            ref var link = ref mesh.Portals[index];
            if (!mesh.CanPassBackward(link, areaMask))
                continue;

            int knotsBefore = knotCount;
            var next = Cross(funnel, new(link.To, link.Right), new(link.From, link.Left));
            Follow(index, next, link.Left, knotsBefore);
        }
    }

    /// <summary>Queues the route through a portal if it comes nearer to either end than any before it, and otherwise forgets its knots.</summary>
    void Follow(int portal, Funnel next, Vec2 mouth, int knotsBefore)
    {
        if (Improves(ref bests[portal], knots[next.Left].Distance, knots[next.Right].Distance))
            Queue(new(portal, next), Estimate(next) + Haste * Vec2.Distance(goal.Point, mouth));
        else
            knotCount = knotsBefore;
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
        Queue(new(Finish, funnel), knots[knot].Distance);
    }

    void Queue(Route route, float estimate)
    {
        if (routeCount == routes.Length)
            Array.Resize(ref routes, routeCount * 2);
        routes[routeCount] = route;
        open.Enqueue(routeCount++, estimate);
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

    Funnel Cross(Funnel funnel, NavSpot leave, NavSpot arrive)
    {
        int start = Add(Stretch(funnel, leave.Point, leave.Patch));
        float length = Vec3.Distance(mesh.ToWorld(leave), mesh.ToWorld(arrive)) / mesh.CellSize;
        int end = Add(new(arrive.Point, knots[start].Distance + length, start, arrive.Patch, EndsLink: true));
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
        // Most points lie just beyond one end of the mouth, and the string then bends there: it cannot bend on both sides.
        int bend = BendsAt(funnel.Right, funnel.Apex, point, outward: -1)
            ? funnel.Right
            : LastBend(funnel.Left, funnel.Apex, point, outward: 1);
        if (bend == funnel.Apex)
            bend = LastBend(funnel.Right, funnel.Apex, point, outward: -1);
        return new(point, knots[bend].Distance + (point - knots[bend].Point).Length, bend, patch);
    }

    int LastBend(int knot, int apex, Vec2 point, int outward)
    {
        while (knot != apex && !BendsAt(knot, apex, point, outward))
            knot = knots[knot].Parent;
        return knot;
    }

    /// <summary>Whether the point lies outside the string's last leg to this knot, so that a string on to it bends here.</summary>
    bool BendsAt(int knot, int apex, Vec2 point, int outward) =>
        knot != apex && Side(knots[knots[knot].Parent].Point, knots[knot].Point, point) * outward > 0;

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
