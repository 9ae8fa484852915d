using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>
/// A field of vehicles, each beside a sign and a course of its own: E gets on and off any of them. The ball rolls up a
/// slope, climbs a wall and floats in a tank.
/// </summary>
public sealed partial class VehiclesSample : HeroSample
{
    public override string Name => "sample-vehicles";

    protected override float Reach => 140;

    public static readonly Vec3 SpherePlace = new(-10, 0, 6),
        SphereSlope = new(-24, 0, 6),
        SphereWall = new(-24, 0, 26),
        SphereTank = new(-10, 0, 30),
        TurretPlace = new(10, 0, 8),
        LookoutPlace = new(16, 0, 4),
        BikePlace = new(-34, 0, 20),
        CraftPlace = new(26, 0.6f, 14),
        Lake = new(48, 0, 28),
        FlyerPlace = new(-14, 0, -6),
        FlyerBlocks = new(-40, 0, -12),
        RunwayStart = new(24, 0, 44),
        BoardPlace = new(-8, 0.3f, -12);

    /// <summary>The rail's posts, from where the board meets it to its end.</summary>
    public static readonly Vec3[] RailPoints =
    [
        new(-8, 1, -22),
        new(-8, 1.8f, -32),
        new(-12, 2.4f, -42),
        new(-18, 2.4f, -50),
        new(-24, 1.4f, -56),
    ];

    /// <summary>The runway runs north from its start, this long.</summary>
    public const float RunwayLength = 80;

    /// <summary>The lake's width and length.</summary>
    public static readonly Vec2 LakeSize = new(30, 34);

    /// <summary>The corners of the bike's loop, on the open ground west of the start.</summary>
    public static readonly Vec3[] BikeLoop = [new(-40, 0, 24), new(-80, 0, 24), new(-80, 0, 60), new(-40, 0, 60)];

    /// <summary>The sphere's slope rises this many degrees.</summary>
    public const float SlopeAngle = 20;

    /// <summary>Its climbing wall's height, and the water's depth in its tank.</summary>
    public const float WallHeight = 5,
        WaterDepth = 2.2f;

    protected override void Furnish(CharacterRig hero)
    {
        TitleSign(
            $"Vehicles\n{Controls.Use.Said} gets on and off each of them.\n{Controls.ChangeView.Said} changes the view"
        );
        SphereCourse();
        TurretCourse();
        BikeCourse();
        CraftCourse();
        FlyerCourse();
        Runway();
        BoardCourse();
        Weapons(hero);
    }

    /// <summary>Weapons and targets for them, and a car that drives itself.</summary>
    partial void Weapons(CharacterRig hero);

    void SphereCourse()
    {
        Spheres.Sphere("Sphere", SpherePlace);
        Scenery.Sign(
            SpherePlace + new Vec3(-2.5f, 0, -2),
            $"A ball\nIt rolls where you look: {ControlWords.Move}.\n{Controls.VehicleJump.Said} jumps, hold {Controls.Climb.Said} to climb a wall, {Controls.Brake.Said} brakes",
            -40
        );

        // A slope that the ball rests on, a wall to climb and a tank of water to float in.
        float length = 10;
        Scenery.Ramp(SphereSlope, new(6, length * MathF.Tan(SlopeAngle * Maths.DegToRad), length), yaw: 0);
        Scenery.Sign(
            SphereSlope + new Vec3(4, 0, -3),
            $"A slope of {SlopeAngle}°\nStop on it: the ball stays put",
            -90
        );
        Scenery.Block(SphereWall, new(8, WallHeight, 1));
        Scenery.Block(SphereWall + new Vec3(0, 0, 4.5f), new(8, WallHeight, 8));
        Scenery.Sign(SphereWall + new Vec3(5, 0, -3), $"A wall\nRoll into it holding {Controls.Climb.Said}", -90);
        Tank(SphereTank);
    }

    void BikeCourse()
    {
        Motorbikes.Motorbike("Motorbike", BikePlace, Cars.SkidMarks(), yaw: -90);
        Scenery.Sign(
            BikePlace + new Vec3(1.5f, 0, -2.5f),
            $"A motorbike\nRide with {ControlWords.Move}; {Controls.Brake.Said} brakes, {Controls.Boost.Said} boosts.\nRound the cones and back",
            160
        );
        // Cones mark the loop's corners; the bike keeps inside them.
        foreach (var corner in BikeLoop)
            Scenery.Barrel(corner + new Vec3(Math.Sign(corner.X + 60) * 3, 0, Math.Sign(corner.Z - 42) * 3));
    }

    void CraftCourse()
    {
        Hovercraft.Craft("Hovercraft", CraftPlace, yaw: 60);
        Scenery.Sign(
            CraftPlace + new Vec3(-4, -0.6f, 3),
            $"A hovercraft\nIt floats on land and water alike.\n{ControlWords.Move}; {Controls.VehicleJump.Said} hops, {Controls.Brake.Said} brakes",
            -120
        );
        var water = new SceneObject("Lake", localPosition: Lake);
        water.Layer = GameLayers.Water;
        var sheet = new MeshBuilder()
            .Paint(Color.White)
            .Box(Vec3.Zero, new(LakeSize.X, 0.02f, LakeSize.Y))
            .Build("Lake Surface");
        water
            .AddChild("Surface", Vec3.Up * 0.05f)
            .AddMesh(sheet, Materials.Glass(new(0.16f, 0.38f, 0.52f, 0.85f)))
            .CastsShadows = false;
        water.Add(
            new BoxCollider
            {
                Center = Vec3.Up * -0.45f,
                Size = new(LakeSize.X, 1, LakeSize.Y),
                IsTrigger = true,
            }
        );
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            Scenery.Rock(Lake + new Vec3(x * (LakeSize.X / 2 + 2), 0, z * (LakeSize.Y / 2 + 2)), 1.4f);
    }

    void FlyerCourse()
    {
        Flyers.Flyer("Flyer", FlyerPlace, yaw: -90);
        // Clear of the rotors' sweep and off the way from the start, facing it.
        Scenery.Sign(
            FlyerPlace + new Vec3(3, 0, 5),
            $"A flyer\nIt turns where you look. {ControlWords.Forward} flies on; slide with {ControlWords.Sideways};\n"
                + $"{Controls.Ascend.Said} climbs, {Controls.Descend.Said} sinks, {Controls.TurnLeft.Said} and {Controls.TurnRight.Said} turn",
            -95
        );
        // Stacks to fly over: the flyer lifts itself clear of each.
        foreach (var (x, z, height) in new[] { (0f, 0f, 1.5f), (-10f, 4f, 2.5f), (-20f, -3f, 3f), (-14f, -14f, 2f) })
            Scenery.Block(FlyerBlocks + new Vec3(x, 0, z), new(6, height, 6));
        Scenery.Sign(FlyerBlocks + new Vec3(5, 0, 5), "Blocks\nFly over them: the flyer rises", -120);
    }

    void Runway()
    {
        Scenery.Floor(RunwayStart + new Vec3(0, 0.02f, RunwayLength / 2), new(14, RunwayLength), Color.Hex(0x4A4D52));
        for (float z = 6; z < RunwayLength - 4; z += 12)
            Scenery.Block(RunwayStart + new Vec3(0, 0.02f, z), new(0.5f, 0.02f, 5), new Color(0.92f, 0.92f, 0.86f));
        Aircraft.Plane("Aircraft", RunwayStart + new Vec3(0, 0.05f, 6));
        Scenery.Sign(
            RunwayStart + new Vec3(-8.5f, 0, 4),
            $"An aircraft\n{Controls.LandOrTakeOff.Said} hops it up and starts the engine;\n{Controls.LandOrTakeOff.Said} again near the ground lands.\n"
                + $"Pitch with {ControlWords.Forward} and {ControlWords.Back}, yaw with {ControlWords.Sideways}, roll with {Controls.TurnLeft.Said} and {Controls.TurnRight.Said}",
            -60
        );
    }

    void BoardCourse()
    {
        Hoverboards.Board("Hoverboard", BoardPlace, yaw: 180);
        Scenery.Sign(
            BoardPlace + new Vec3(3.5f, -0.3f, 0.5f),
            $"A hoverboard\nRide with {ControlWords.Forward} and {ControlWords.Back}, turn with {ControlWords.Sideways}; {Controls.VehicleJump.Said} jumps.\n"
                + $"Ride onto the rail: {ControlWords.Forward} hurries along it,\n{Controls.VehicleJump.Said} jumps off",
            150
        );
        Hoverboards.Rail("Rail", 6, RailPoints);
    }

    void TurretCourse()
    {
        GunEmplacements.Turret("Turret", TurretPlace);
        // Beside the turret, out of its arc of fire, and turned to the way up to it: from the start it is seen edge on,
        // beyond the course's title sign, and read on the way.
        Scenery.Sign(
            TurretPlace + new Vec3(-3.4f, 0, 0),
            $"A turret\nIts head turns where you look,\nor by {ControlWords.Sideways}, as far as its stops",
            -50
        );
        for (int i = -2; i <= 2; i++)
            Scenery.Crate(TurretPlace + Quat.Euler(0, i * 30, 0) * new Vec3(0, 0, 22), size: 1.4f, yaw: i * 17);
        GunEmplacements.Lookout("Lookout", LookoutPlace, yaw: -20);
        Scenery.Sign(LookoutPlace + new Vec3(2, 0, -1.5f), "A lookout\nSit up high and look around", -30);
    }

    /// <summary>A walled tank of water with a ramp up to its rim.</summary>
    static void Tank(Vec3 centre)
    {
        const float Size = 8,
            Rim = WaterDepth + 0.4f;
        var palette = Scenery.Palette;
        float half = Size / 2;
        Scenery.Block(centre + new Vec3(0, 0, -half - 0.25f), new(Size + 1, Rim, 0.5f), palette.Trim);
        Scenery.Block(centre + new Vec3(0, 0, half + 0.25f), new(Size + 1, Rim, 0.5f), palette.Trim);
        Scenery.Block(centre + new Vec3(-half - 0.25f, 0, 0), new(0.5f, Rim, Size), palette.Trim);
        Scenery.Block(centre + new Vec3(half + 0.25f, 0, 0), new(0.5f, Rim, Size), palette.Trim);
        Scenery.Ramp(centre + new Vec3(0, 0, -half - 0.5f - 4), new(4, Rim, 8), yaw: 0);

        var water = new SceneObject("Tank Water", localPosition: centre);
        water.Layer = GameLayers.Water;
        var sheet = new MeshBuilder().Paint(Color.White).Box(Vec3.Zero, new(Size, 0.02f, Size)).Build("Tank Surface");
        water
            .AddChild("Surface", Vec3.Up * WaterDepth)
            .AddMesh(sheet, Materials.Glass(new(0.2f, 0.45f, 0.6f, 0.6f)))
            .CastsShadows = false;
        water.Add(
            new BoxCollider
            {
                Center = Vec3.Up * (WaterDepth / 2),
                Size = new(Size, WaterDepth, Size),
                IsTrigger = true,
            }
        );
        Scenery.Sign(centre + new Vec3(half + 1.5f, 0, -half), "A tank\nRoll up and in: the ball floats", -90);
    }
}
