using static Tavrin.Tests.RigidBodies.Rig;

namespace Tavrin.Tests.RigidBodies;

public class SlidingTests
{
    public static TheoryData<string, float> Grounds =>
        new()
        {
            { "boxes", 0 },
            { "mesh", 0 },
            { "terrain", 0 },
            { "boxes", 90 },
            { "mesh", 90 },
        };

    [Theory]
    [MemberData(nameof(Grounds))]
    public void A_frictionless_capsule_slides_along_a_wall_and_over_seams(string ground, float roll)
    {
        using var play = Start();
        var course = Course(ground);
        for (int z = -12; z < 12; z++)
            Box(new(1.5f, 1, z + 0.5f), new(1, 4, 1), course);
        var walker = Walker(new(0, 0.3f, -10), PhysicsMaterial.ZeroFriction);
        Turn(course, walker, roll);
        play.Seconds(0.5f);

        for (int step = 0; step < 150; step++)
        {
            var was = course.DirectionToLocal(walker.Velocity);
            walker.Velocity = course.DirectionToWorld(new(2, was.Y, 6));
            play.Frames();
            var now = course.DirectionToLocal(walker.Velocity);
            Assert.Equal(6, now.Z, 0.02f);
            Assert.Equal(0, now.Y, 0.02f);
        }
        Near.Equal(new(0.7f, 0, 8), course.PointToLocal(walker.Position), 0.03f);
    }

    [Theory]
    [MemberData(nameof(Grounds))]
    public void High_friction_holds_a_capsule_on_a_slope_that_it_otherwise_slides_down(string ground, float roll)
    {
        using var play = Start();
        var world = new SceneObject("World").Transform;
        var slope = Course(ground);
        (slope.Parent, slope.LocalEulerAngles) = (world, new(30, 0, 0));
        var walker = Walker(new(0.1f, 0.2f, 0), PhysicsMaterial.HighFriction);
        Turn(world, walker, roll);
        play.Seconds(0.5f);

        var rest = walker.Position;
        play.Seconds(3, walker.Wake);
        Near.Equal(rest, walker.Position, 0.002f);

        play.Until(() => walker.IsSleeping);
        walker.Require<Collider>().Material = PhysicsMaterial.ZeroFriction;
        play.Seconds(1);
        Assert.Equal(9.81f / 2, walker.Velocity.Length, 0.25f);
    }

    [Theory]
    [InlineData("boxes")]
    [InlineData("mesh")]
    public void A_crate_slides_over_seams_without_tripping(string ground)
    {
        using var play = Start();
        Course(ground);
        var crate = Box(new(0.3f, 0.7f, -10));
        crate.Material = PhysicsMaterial.ZeroFriction;
        var body = crate.Dynamic();
        play.Seconds(1);

        body.Velocity = new(1, 0, 5);
        play.Seconds(3);
        Near.Equal(new(3.3f, 0.5f, 5), body.Position, 0.1f);
        Near.Equal(Quat.Identity, body.Rotation, 3);
    }

    [Fact]
    public void A_small_thing_dropped_from_high_up_stays_on_hilly_terrain()
    {
        using var play = Start();
        var hills = new TerrainData(40, 40, 41, (x, z) => MathF.Sin(x / 2) + MathF.Cos(z / 3));
        new SceneObject("Hills").Add(new TerrainCollider { Data = hills });
        var things = Enumerable
            .Range(0, 12)
            .Select(i =>
                (
                    i % 2 == 0
                        ? Ball(new(9 + i * 1.7f, 30, 19), 0.1f)
                        : (Collider)Box(new(9 + i * 1.7f, 30, 19), Vec3.One * 0.2f)
                ).Dynamic()
            )
            .ToList();

        play.Seconds(4);
        Assert.All(
            things,
            thing => Assert.InRange(thing.Position.Y - hills.HeightAt(thing.Position.X, thing.Position.Z), 0.05f, 1)
        );
    }

    /// <summary>
    /// A bow's worth of thin box laid on a hillside along a seam between rows of triangles, at the height under its
    /// middle: sunk into the rise at its uphill end, clear of the ground at the other. Each triangle it sank into
    /// pushed it only sideways, out over the seam into the next row, and none held it up: it gathered speed downwards
    /// for as long as it lay there, and the first push sent it through the ground.
    /// </summary>
    [Theory]
    [InlineData("terrain")]
    [InlineData("mesh")]
    public void A_thin_box_left_on_a_seam_of_a_slope_comes_to_rest_and_pushed_slides_on_the_ground(string ground)
    {
        using var play = Start();
        SeamedSlope(ground);

        var bow = new SceneObject("Bow", null, new(1.2f, 2.286f, 0));
        bow.Transform.Rotation = Quat.Euler(0, 90, 0) * Quat.Euler(90, 0, 0);
        bow.Add(new BoxCollider { Size = new(0.06f, 1.44f, 0.2f), Center = new(0, 0, -0.07f) });
        var body = bow.Add(new Body { Mass = 1.1f, Continuous = true });
        bow.Layer = Layers.IgnoreRaycast;

        play.Seconds(2);
        Assert.True(body.Velocity.Length < 0.05f, $"Left on the {ground}, the box still moves at {body.Velocity}.");
        play.Until(() => body.IsSleeping, seconds: 2);
        Assert.InRange(body.Position.Y - GroundAt(body.Position), -0.05f, 0.2f);

        body.Velocity = new(-1.5f, 0, 0);
        play.Seconds(2);
        Assert.InRange(body.Position.X, -0.5f, 2.5f);
        Assert.InRange(body.Position.Y - GroundAt(body.Position), -0.05f, 0.2f);
        Assert.True(body.Velocity.Length < 0.5f, $"Pushed on the {ground}, the box went on at {body.Velocity}.");
    }

    /// <summary>
    /// A limb's capsule left lying down the same hillside along the seam, sunk into it by most of its thickness: its
    /// core crossed the faces, and their shortest ways out led sideways over the seam, as they did for the thin box,
    /// so that it fell through the ground.
    /// </summary>
    [Theory]
    [InlineData("terrain", 1.2f)]
    [InlineData("mesh", 1.2f)]
    [InlineData("terrain", 2.5f)]
    [InlineData("mesh", 2.5f)]
    public void A_limb_sunk_into_a_seam_of_a_slope_is_pushed_up_out_of_it(string ground, float x)
    {
        using var play = Start();
        SeamedSlope(ground);
        play.Frames();
        const float radius = 0.06f;
        var limb = new SceneObject("Limb", null, new(x, GroundAt(new(x, 0, 0)) + 0.3f * radius, 0));
        limb.Add(
            new CapsuleCollider
            {
                Radius = radius,
                Height = 0.45f,
                Axis = CapsuleAxis.X,
            }
        );
        var body = limb.Add(new Body { Mass = 3, Continuous = true });
        limb.Layer = Layers.IgnoreRaycast;

        play.Seconds(1);
        Assert.InRange(body.Position.Y - GroundAt(body.Position), 0, 0.2f);
    }

    /// <summary>
    /// A hillside a metre to a cell, its rows of triangles meeting along the line z = 0, which falls away eastward
    /// from some 2.5 m to 1.6 m and runs on level beyond.
    /// </summary>
    static void SeamedSlope(string ground)
    {
        // Heights a metre apart, westmost first, from south to north.
        float[,] heights =
        {
            { 2.5326f, 2.5326f, 2.3612f, 1.9688f, 1.6660f },
            { 2.5104f, 2.4969f, 2.3149f, 1.9220f, 1.6338f },
            { 2.2469f, 2.2023f, 2.0829f, 1.8452f, 1.6450f },
        };
        float Sample(float x, float z) => heights[Math.Clamp((int)z + 1, 0, 2), Math.Clamp((int)x + 1, 0, 4)];
        if (ground == "terrain")
            new SceneObject("Ground", null, new(-6, 0, -6)).Add(
                new TerrainCollider { Data = new(12, 12, 13, (x, z) => Sample(x - 6, z - 6)) }
            );
        else
            new SceneObject("Ground").Add(new MeshCollider { Mesh = Grid(12, Sample) });
    }

    /// <summary>The height of the ground under a point, whatever the point's own height.</summary>
    static float GroundAt(Vec3 point) =>
        Physics.Raycast(new(point.X, 10, point.Z), Vec3.Down, out var hit, 20) ? hit.Point.Y : float.NegativeInfinity;

    static Transform Course(string ground)
    {
        var course = new SceneObject("Course");
        if (ground == "mesh")
            course.Add(new MeshCollider { Mesh = Grid(24) });
        else if (ground == "terrain")
            course
                .AddChild("Terrain", new(-12, 0, -12))
                .Add(new TerrainCollider { Data = new(24, 24, 25, (_, _) => 0) });
        else
            for (int i = 0; i < 24 * 8; i++)
                Box(new(i % 8 - 3, -0.5f, i / 8 - 11.5f), parent: course);
        return course.Transform;
    }

    /// <summary>Rolls the course, the walker and gravity together.</summary>
    static void Turn(Transform course, Body walker, float roll)
    {
        course.Rotation = Quat.Euler(0, 0, roll);
        walker.Transform.SetPose(course.PointToWorld(walker.Position), course.Rotation);
        Physics.Gravity = course.Up * -9.81f;
    }
}
