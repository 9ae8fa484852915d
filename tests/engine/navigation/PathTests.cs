/*
 * Checks pathfinding over walkable ground: among random walls, on a sample course, up a platform
 * and on terrain. Each test builds a scene through Play.Scene, asks Navigation for a path or a
 * nearby ground point, and judges status, corners and length. The random test compares its lengths
 * with ShortestAround, a search of its own that asks Navigation.Sample whether a straight line is
 * walkable. Successive FindPath calls refill one NavPath, so a result must be checked before the
 * next call.
 */
namespace Tavrin.Tests.Pathfinding;

public class PathTests
{
    const float Radius = 0.35f;

    readonly NavPath path = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Paths_among_scattered_walls_keep_their_distance_and_are_nearly_the_shortest(int seed)
    {
        var random = new Random(seed);
        // Draws x and z between -25 and 25. Walls are at most 11 long and the floor reaches 40, so
        // there is ground to walk on round each of them. Walls and path ends share one random
        // sequence: an added or reordered draw changes the scene of each seed.
        Vec3 Anywhere() => new(random.NextSingle() * 50 - 25, 0, random.NextSingle() * 50 - 25);
        List<Collider> walls = [];
        using var play = Play.Scene(() =>
        {
            Ground(40);
            for (int i = 0; i < 45; i++)
                walls.Add(
                    Scenery
                        .Block(Anywhere(), new(0.4f, 3, random.Next(1, 12)), yaw: random.Next(12) * 15)
                        .Require<Collider>()
                );
        });

        for (int i = 0; i < 25; i++)
        {
            Assert.True(Navigation.FindPath(Anywhere(), Anywhere(), path));
            // Measured between the path's own end corners, since a random point may lie inside a
            // wall. The allowance is 5% plus 0.3, so a shortest way of 40 permits 42.3.
            Assert.InRange(path.Length, 0, ShortestAround(walls, path.Corners[0], path.Corners[^1]) * 1.05f + 0.3f);
            // Raised by 1, the points are level with the body of the 3 high walls, so the distance
            // is a sideways one.
            foreach (var point in PointsAlong(path).Select(point => point + Vec3.Up))
                Assert.True(
                    walls.Min(wall => Vec3.Distance(point, wall.ClosestPoint(point))) > Radius - 0.01f,
                    $"{point} is too near a wall."
                );
        }
    }

    [Fact]
    public void The_course_is_crossed_by_stairs_link_and_ramp_and_an_unreachable_goal_is_approached()
    {
        using var play = Play.Scene<NavigationSample>();

        Navigation.FindPath(NavigationSample.UnderDeck, NavigationSample.OnDeck, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Near.Equal(NavigationSample.UnderDeck, path.Corners[0]);
        Near.Equal(NavigationSample.OnDeck, path.Corners[^1]);
        Assert.InRange(path.Length, 20, 22);

        Navigation.FindPath(NavigationSample.OnDeck, NavigationSample.FarDeck, path);
        Assert.True(path.IsLinkStart(1));
        Assert.InRange(path.Length, 13, 13.2f);

        // The mask sets each area's bit but that of Jump. The link is closed, and the way round is
        // about 30 long instead of 13.
        Navigation.FindPath(NavigationSample.OnDeck, NavigationSample.FarDeck, path, ~(1 << NavAreas.Jump));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.InRange(path.Length, 29.5f, 31.5f);

        // A path that stops short also returns true, so the status must be read to tell Partial
        // from Complete.
        Assert.True(Navigation.FindPath(Vec3.Zero, NavigationSample.TowerTop, path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Near.Equal(NavigationSample.TowerTop with { Y = 0 }, path.Corners[^1], within: 2.1f);

        // A goal 30 up has no walkable ground near it. The call fails and also clears the corners
        // that the search before it left in the path.
        Assert.False(Navigation.FindPath(Vec3.Zero, Vec3.Up * 30, path));
        Assert.Equal((NavPathStatus.Invalid, 0), (path.Status, path.Corners.Count));
    }

    [Theory]
    [InlineData("stairs", true)]
    [InlineData("stairs too tall", false)]
    [InlineData("ramp", true)]
    [InlineData("ramp too steep", false)]
    [InlineData("ramp under a low beam", false)]
    [InlineData("ramp marked not walkable", false)]
    [InlineData("ramp behind a loose crate", true)]
    [InlineData("link up", true)]
    [InlineData("link down only", false)]
    public void A_platform_is_reached_only_by_what_a_character_can_climb(string way, bool reachable)
    {
        using var play = Play.Scene(() =>
        {
            Ground(12);
            Scenery.Block(new(0, 0, 2), new(4, 2, 4));
            // A rise of 2 over 3 is about 34 degrees, over 1.5 about 53. Centred half a run before
            // z = 0, the way up ends flush with the platform's front face.
            float run = way.Contains("steep") ? 1.5f : 3;
            if (way.StartsWith("stairs"))
                Scenery.Stairs(new(0, 0, -run / 2), new(1.2f, 2, run), stepHeight: way.Contains("tall") ? 0.5f : 0.2f);
            if (way.StartsWith("ramp"))
                Scenery
                    .Ramp(new(0, 0, -run / 2), new(1.2f, 2, run))
                    .Add(new NavArea { Area = way.Contains("marked") ? NavAreas.NotWalkable : 5 });
            // At z = -1 the ramp has risen to about 1.33, so a beam whose underside is at 3 leaves
            // about 1.67 of headroom.
            if (way.Contains("beam"))
                Scenery.Block(new(0, 3, -1), new(4, 0.2f, 0.2f));
            // The crate covers the foot of the ramp, from z = -4 to -2. Its Body makes it loose,
            // and a loose thing must not close the way.
            if (way.Contains("crate"))
                Scenery.Block(new(0, 0, -3), new(3, 2, 2)).Add<Body>();
            // The link runs from the platform down to the ground, so climbing by it takes
            // BothWays.
            if (way.StartsWith("link"))
                new SceneObject("Link").Add(
                    new NavLink
                    {
                        Start = new(0, 2, 1),
                        End = new(0, 0, -1),
                        BothWays = way == "link up",
                    }
                );
        });

        Navigation.FindPath(new(5, 0, -6), new(0, 2, 2), path);

        Assert.Equal(reachable ? NavPathStatus.Complete : NavPathStatus.Partial, path.Status);
    }

    [Fact]
    public void A_partial_path_leaves_a_platform_by_its_one_way_link_and_ends_at_the_foot_of_an_unreachable_pillar()
    {
        using var play = Play.Scene(() =>
        {
            Ground(12);
            Scenery.Block(new(0, 0, 2), new(4, 2, 4));
            new SceneObject("Link").Add(
                new NavLink
                {
                    Start = new(0, 2, 1),
                    End = new(0, 0, -1),
                    BothWays = false,
                }
            );
            Scenery.Block(new(6, 0, -6), new(2, 6, 2));
        });

        Navigation.FindPath(new(0, 2, 2), new(6, 6, -6), path);

        Assert.Equal(NavPathStatus.Partial, path.Status);
        Near.Equal(new Vec3(0, 2, 2), path.Corners[0]);
        int link = Assert.Single(Enumerable.Range(0, path.Corners.Count), path.IsLinkStart);
        Assert.Equal((2, 0), (MathF.Round(path.Corners[link].Y), MathF.Round(path.Corners[link + 1].Y)));
        // The pillar's faces are 1 from its middle, so the path has to end beside it and not
        // within it.
        Assert.InRange(Vec2.Distance(path.Corners[^1].XZ, new(6, -6)), 1, 2);
        Assert.Equal(0, path.Corners[^1].Y, 0.1f);
    }

    [Fact]
    public void Sampling_follows_terrain_keeps_to_its_radius_and_finds_no_ground_inside_a_solid()
    {
        var hills = new TerrainData(30, 30, 31, (x, z) => MathF.Sin(x / 3) + MathF.Cos(z / 4));
        using var play = Play.Scene(() =>
        {
            new SceneObject("Hills").Add(new TerrainCollider { Data = hills });
            // The terrain's heights lie between -2 and 2, so a block from -3 to 9 passes right
            // through it.
            Scenery.Block(new(20, -3, 20), new(4, 12, 4));
            new SceneObject("Navigation").Add<NavSurface>();
        });

        var ground = new Vec3(7.3f, hills.HeightAt(7.3f, 9.1f), 9.1f);
        Assert.True(Navigation.Sample(ground + Vec3.Up * 0.2f, 0.3f, out var found));
        Near.Equal(ground, found, within: 0.12f);
        Assert.False(Navigation.Sample(ground + Vec3.Up, 0.5f, out _));
        // From the block's middle the sides are 2 away and the top more than 8, so a radius of 2
        // meets no walkable point.
        Assert.False(Navigation.Sample(new(20, hills.HeightAt(20, 20), 20), 2, out _));
    }

    static void Ground(float reach)
    {
        Scenery.Floor(Vec3.Zero, Vec2.One * reach * 2);
        new SceneObject("Navigation").Add<NavSurface>();
    }

    /// <summary>
    /// Yields 41 points for each leg, both ends included, so inner corners come twice. Fewer than
    /// two corners yield nothing.
    /// </summary>
    static IEnumerable<Vec3> PointsAlong(NavPath path) =>
        path
            .Corners.Zip(path.Corners.Skip(1))
            .SelectMany(leg => Enumerable.Range(0, 41).Select(i => Vec3.Lerp(leg.First, leg.Second, i / 40f)));

    /// <summary>By brute force, over the corners of the walls grown by the widest margin that a bake leaves.</summary>
    static float ShortestAround(List<Collider> walls, Vec3 from, Vec3 to)
    {
        Vec3[] signs = [new(1, 0, 1), new(1, 0, -1), new(-1, 0, 1), new(-1, 0, -1)];
        // Each side moves out by twice the radius, 0.7: a wall of 0.4 by 5 becomes 1.8 by 6.4.
        var grown = walls
            .Cast<BoxCollider>()
            .Select(wall => (wall.Transform, Half: wall.Size / 2 + Vec3.One * Radius * 2))
            .ToList();
        // The order matters: the search starts at index 0 and takes index 1 for its goal.
        List<Vec3> points =
        [
            from,
            to,
            .. grown.SelectMany(wall =>
                signs.Select(sign => wall.Transform.PointToWorld(new(sign.X * wall.Half.X, 0, sign.Z * wall.Half.Z)))
            ),
        ];

        // Steps along the line by 0.1 and asks for walkable ground within 0.01 of each step. Two
        // equal points are clear without a sample, which lets the first queue entry, whose
        // previous point is itself, pass.
        bool IsClear(Vec3 a, Vec3 b)
        {
            float length = Vec3.Distance(a, b);
            for (float along = 0; along < length; along += 0.1f)
                if (!Navigation.Sample(Vec3.MoveTowards(a, b, along), 0.01f, out _))
                    return false;
            return true;
        }

        // An A* search. The priority is the length so far plus the straight distance to the goal,
        // which cannot exceed what is left to walk, so the goal's first clear entry is the
        // shortest.
        var queue = new PriorityQueue<(int Point, int Previous, float Length), float>([((0, 0, 0), 0)]);
        HashSet<int> settled = [];
        while (queue.TryDequeue(out var step, out _))
        {
            // Clearness is tested here and not when queueing, because it costs many samples and
            // most entries may never come up. A blocked entry leaves its point unsettled, so
            // another way can still reach it.
            if (settled.Contains(step.Point) || !IsClear(points[step.Point], points[step.Previous]))
                continue;
            if (step.Point == 1)
                return step.Length;

            settled.Add(step.Point);
            for (int next = 0; next < points.Count; next++)
            {
                float length = step.Length + Vec3.Distance(points[step.Point], points[next]);
                queue.Enqueue((next, step.Point, length), length + Vec3.Distance(points[next], to));
            }
        }
        return float.PositiveInfinity;
    }
}
