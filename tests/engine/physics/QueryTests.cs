using static Tavrin.Tests.RigidBodies.Rig;

namespace Tavrin.Tests.RigidBodies;

public class QueryTests
{
    readonly List<RayHit> hits = [];
    readonly List<Collider> found = [];

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("hull")]
    [InlineData("mesh")]
    [InlineData("mirrored mesh")]
    [InlineData("terrain")]
    public void Every_query_finds_the_top_of_every_shape_as_soon_as_it_has_moved(string kind)
    {
        using var play = Start();
        var shape = new SceneObject(kind);
        Collider collider = kind switch
        {
            "box" => shape.Add<BoxCollider>(),
            "sphere" => shape.Add<SphereCollider>(),
            "capsule" => shape.Add(new CapsuleCollider { Axis = CapsuleAxis.X }),
            "terrain" => shape.Add(
                new TerrainCollider { Data = new(8, 8, 9, (_, _) => 0.5f), Center = new(-4, 0, -4) }
            ),
            _ => shape.Add(new MeshCollider { Mesh = Meshes.Cube, IsConvex = kind == "hull" }),
        };
        play.Frames();
        shape.Transform.SetPose(new(70, 2, -40), Quat.Euler(0, 33, 0));
        shape.Transform.LocalScale = new(kind == "mirrored mesh" ? -2 : 2, 2, 2);
        Vec3 top = new(70, 3, -40),
            above = top + Vec3.Up * 10;

        Assert.True(Physics.Raycast(above, Vec3.Down * 0.01f, out var ray));
        Assert.True(Physics.SphereCast(above, 0.25f, Vec3.Down * 50, out var sphere));
        Assert.True(Physics.CapsuleCast(above, above + Vec3.Up, 0.5f, Vec3.Down, out var capsule, 20));
        foreach (var (hit, distance) in new[] { (ray, 10), (sphere, 9.75f), (capsule, 9.5f) })
        {
            Assert.Same(collider, hit.Collider);
            Assert.Equal(distance, hit.Distance, 0.002f);
            Near.Equal(top, hit.Point, 0.005f);
            Near.Equal(Vec3.Up, hit.Normal, kind is "sphere" or "capsule" ? 0.005f : 0);
        }

        Near.Equal(top, collider.ClosestPoint(above));
        Assert.Equal(3, collider.Bounds.Max.Y, 0.002f);
        Assert.Equal(1, Physics.OverlapSphere(top + Vec3.Up * 0.4f, 0.5f, found));
        Assert.Equal(1, Physics.OverlapBox(top + Vec3.Up * 0.6f, Vec3.One / 2, Quat.Euler(45, 0, 0), found));
        Assert.Equal(0, Physics.OverlapCapsule(top + Vec3.Up * 0.6f, above, 0.5f, found));

        Assert.True(Physics.Penetration(Ball(top + Vec3.Up * 0.3f), collider, out var direction, out float depth));
        Near.Equal(Vec3.Up * 0.2f, direction * depth);

        var corners = new List<Vec3>();
        collider.AddTriangles(corners);
        Assert.Equal(3, corners.Max(corner => corner.Y), 0.05f);
        Assert.All(
            corners.Chunk(3),
            t => Assert.True(Vec3.Dot(Vec3.Cross(t[1] - t[0], t[2] - t[0]), t[0] - shape.Transform.Position) >= 0)
        );
    }

    [Fact]
    public void Masks_triggers_ends_and_starting_inside()
    {
        using var play = Start();
        var (around, trigger, limb) = (Box(Vec3.Zero), Ball(Vec3.Forward * 3), Box(Vec3.Forward * 6));
        var body = new SceneObject("Owner").Add(new Body { Kinematic = true });
        (trigger.IsTrigger, limb.Object.Layer, limb.Transform.Parent) = (true, 4, body.Transform);

        Assert.True(Physics.Raycast(Vec3.Zero, Vec3.Forward, out var hit) && hit.Collider == trigger);
        Assert.True(Physics.SphereCast(Vec3.Zero, 0.2f, Vec3.Forward, out hit, triggers: false));
        Assert.Equal((limb.Object, body), (hit.Object, hit.Body));
        Assert.False(Physics.Raycast(Vec3.Zero, Vec3.Forward, layers: LayerMask.None));
        Assert.False(Physics.Raycast(Vec3.Zero, Vec3.Zero));
        Assert.False(Physics.Linecast(Vec3.Zero, Vec3.Forward * 5.5f, LayerMask.Of(4)));
        Assert.True(Physics.Linecast(Vec3.Zero, Vec3.Forward * 5.51f, LayerMask.Of(4)));

        Physics.RaycastAll(Vec3.Zero, Vec3.Forward, hits);
        Assert.Equal([trigger, limb], hits.Select(each => each.Collider));
        Physics.SphereCastAll(Vec3.Zero, 0.2f, Vec3.Forward, hits);
        Assert.Equal([around, trigger, limb], hits.Select(each => each.Collider));
        Assert.Equal(1, Physics.CapsuleCastAll(Vec3.Zero, Vec3.Up, 0.2f, Vec3.Zero, hits, 0));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("mesh")]
    [InlineData("hull")]
    public void A_sphere_against_a_wall_is_stopped_at_once_by_a_move_into_it_and_lists_what_it_reaches_into(string kind)
    {
        using var play = Start();
        // Its face toward the casts is at x = 1, its edge at z = 2.
        var wall = new SceneObject("Wall", null, new(1.5f, 0, 0));
        if (kind == "box")
            wall.Add(new BoxCollider { Size = new(1, 4, 4) });
        else
        {
            wall.Add(new MeshCollider { Mesh = Meshes.Cube, IsConvex = kind == "hull" });
            wall.Transform.LocalScale = new(1, 4, 4);
        }
        play.Frames();
        const float radius = 0.2f;
        Vec3 into = Vec3.Right,
            aslant = new Vec3(1, 0, -1).Normalized,
            face = Vec3.Left;

        // A sphere that a cast has brought to the wall touches it where it stops.
        Assert.True(Physics.SphereCast(new(-1, 0.3f, 0.7f), radius, new(1, -0.2f, -0.4f), out var reached, 5));
        var touching = new Vec3(-1, 0.3f, 0.7f) + new Vec3(1, -0.2f, -0.4f).Normalized * reached.Distance;

        // From, along, the first hit's distance (none: no hit), and all hits' distances.
        var cases = new (string Case, Vec3 From, Vec3 Along, float? First, float[] All)[]
        {
            ("clear, into", new(1 - radius - 0.05f, 0, 0), into, 0.05f, [0.05f]),
            ("clear, along", new(1 - radius - 0.05f, 0, 0), Vec3.Forward, null, []),
            ("touching, into", new(1 - radius, 0, 0), into, 0, [0]),
            ("brought to it, aslant into it", touching, aslant, 0, [0]),
            ("brought to it, along", touching, Vec3.Up, null, []),
            ("brought to it, away", touching, -aslant, null, []),
            ("reaching in, into", new(1 - radius + 0.05f, 0, 0), into, null, [0]),
            ("reaching in, along", new(1 - radius + 0.05f, 0, 0), Vec3.Forward, null, [0]),
            ("reaching in, away", new(1 - radius + 0.05f, 0, 0), Vec3.Left, null, [0]),
            ("grazing the face", new(1 - radius - 0.001f, 0, -3), Vec3.Forward, null, []),
            ("grazing past the edge", new(0, 0, 2 + radius + 0.001f), into, null, []),
            (
                "clipping the edge",
                new(0, 0, 2 + radius - 0.01f),
                into,
                1 - MathF.Sqrt(0.0039f),
                [1 - MathF.Sqrt(0.0039f)]
            ),
        };
        foreach (var (name, from, along, first, all) in cases)
        {
            bool met = Physics.SphereCast(from, radius, along, out var hit, 3);
            Physics.SphereCastAll(from, radius, along, hits, 3);
            Assert.True(met == first.HasValue, $"{name}: first hit {met}");
            Assert.True(all.Length == hits.Count, $"{name}: {hits.Count} hits");
            var expectations = first is { } d ? new[] { (d, hit) } : [];
            foreach (var (expected, found) in expectations.Concat(all.Zip(hits)))
            {
                Assert.True(Math.Abs(expected - found.Distance) < 0.002f, $"{name}: at {found.Distance}");
                // Where it starts against the face, the hit tells the face's own normal.
                var normal = name.StartsWith("clipping") ? new Vec3(-MathF.Sqrt(0.0039f), 0, 0.19f) / radius : face;
                Near.Equal(normal, found.Normal, 0.01f);
                Assert.Equal(1, found.Point.X, 0.01f);
            }
        }
    }

    [Fact]
    public void Casts_from_any_side_land_on_a_wide_floor_and_on_hills()
    {
        using var play = Start();
        Floor();
        var data = new TerrainData(
            64,
            64,
            65,
            (x, z) => 20 + MathF.Sin(x / 4) * MathF.Cos(z / 5),
            2,
            (x, _, layer) => layer == 0 ? 32 : x
        );
        var hills = new SceneObject("Hills", null, new(-32, 0, -32)).Add(new TerrainCollider { Data = data });
        var random = new Random(1);
        float Any(float reach) => (random.NextSingle() * 2 - 1) * reach;

        for (int i = 0; i < 500; i++)
        {
            Vec3 from = new(Any(15), 3, Any(15)),
                direction = new(Any(2), -1, Any(2));
            float radius = 0.5f + Any(0.48f);
            Assert.True(Physics.SphereCast(from, radius, direction, out var hit));
            Assert.Equal((3 - radius) * direction.Length, hit.Distance, 0.005f);
            Assert.Equal(Vec3.Up, hit.Normal);

            from.Y = 24;
            Assert.True(
                i % 2 == 0
                    ? Physics.Raycast(from, direction, out hit)
                    : Physics.SphereCast(from, radius, direction, out hit)
            );
            Assert.Equal(data.HeightAt(hit.Point.X + 32, hit.Point.Z + 32), hit.Point.Y, 0.002f);
        }
        Assert.Equal((0, 1), (hills.MainLayerAt(Vec3.Left * 5), hills.MainLayerAt(Vec3.Right * 5)));
    }

    [Fact]
    public void An_added_box_fits_the_mesh_and_a_copy_keeps_its_settings()
    {
        using var play = Start();
        var original = new SceneObject("Plank");
        original.AddMesh(new MeshBuilder().Box(Vec3.Up, new(4, 1, 2)).Build());
        original.Add<BoxCollider>();
        original.Add(
            new Body
            {
                Mass = 3,
                Kinematic = true,
                CenterOfMass = Vec3.Left,
            }
        );

        var copy = original.Copy(Vec3.Right * 10, Quat.Identity);
        Assert.Equal(Bounds.Around(new(10, 1, 0), new(4, 1, 2)), copy.Require<Collider>().Bounds);
        Assert.True(Physics.Raycast(new(11, 5, 0), Vec3.Down, out var hit));
        Assert.Equal(
            (copy, 3, true, Vec3.Left),
            (hit.Object, hit.Body!.Mass, hit.Body.Kinematic, hit.Body.CenterOfMass)
        );
    }
}
