using Tavrin.Movement;
using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>
/// Gravity to play with: a wall and a roof to walk on by the power, a small planet to walk round, a platform to ride
/// on a tilted gravity, a zone whose pull draws crates in or throws them out, an L-shaped room without gravity, and a
/// car that its driver sends onto a wall.
/// </summary>
public sealed partial class GravitySample : HeroSample
{
    public override string Name => "sample-gravity";

    protected override float Reach => 70;

    protected override Palette Palette => Palette.Canyon;

    public static readonly Vec3 WallFoot = new(16, 0, 14),
        PlanetCentre = new(-20, 9, 18),
        PullCentre = new(-16, 1.5f, -4),
        RoomCorner = new(4, 0, -26),
        CarPlace = new(-4, 0.3f, 34),
        RunWall = new(27, 0, -8),
        PlatformStart = new(6, 7, 30);

    public const float PlanetRadius = 5,
        RoofHeight = 7,
        RoomSize = 12,
        RoomNotch = 6,
        RoomHeight = 5;

    static readonly Color Violet = Color.Hex(0x9B7BFF);

    protected override void Furnish(CharacterRig hero)
    {
        TitleSign(
            "Gravity\n"
                + ControlWords.Where(
                    $"{Controls.GravityPower.Said}: rise, and again to fly where you look\n{Controls.EndGravityPower.Said}: gravity back to normal\n"
                        + $"{Controls.ReverseGravity.Said}: turn gravity over. {Controls.GravitySpeed.Said}: faster",
                    "The gravity power takes the keys."
                )
        );
        WallAndRoof();
        Planet();
        RidingPlatform();
        PullZone();
        Room();
        Car();
        WallWalk();
        Extras(hero);
    }

    /// <summary>What further courses add, and the changes they make to the hero.</summary>
    partial void Extras(CharacterRig hero);

    /// <summary>A tall wall to fly to, and beside it a roof to drop onto by turning gravity over.</summary>
    static void WallAndRoof()
    {
        Scenery.Block(WallFoot + new Vec3(0.5f, 0, 0), new(1, 14, 16), material: Materials.Paving);
        Scenery.Block(WallFoot + new Vec3(-6, RoofHeight, 0), new(11, 0.5f, 16), Scenery.Palette.Trim);
        foreach (float z in (float[])[-7.5f, 7.5f])
            Scenery.Block(WallFoot + new Vec3(-11, 0, z), new(0.6f, RoofHeight, 0.6f), Scenery.Palette.Trim);
        Scenery.Sign(
            WallFoot + new Vec3(-10, 0, -10),
            "A wall and a roof\nRise, look at the wall and press again:\nits face becomes your floor."
                + ControlWords.Where($"\nUnder the roof, {Controls.ReverseGravity.Said} drops you onto it"),
            -60
        );
    }

    /// <summary>A ball whose field lifts the hero onto it, to walk right round with its up along the ground.</summary>
    static void Planet()
    {
        var mesh = Meshes.Cached(
            "Sample planet",
            shape => shape.Paint(Color.Hex(0x5FA36A)).Sphere(Vec3.Zero, PlanetRadius, sides: 28)
        );
        var planet = Scenery.Piece("Planet", PlanetCentre, 0, mesh);
        planet.Tag = "sphere";
        planet.Add(new SphereCollider { Radius = PlanetRadius });

        var field = new SceneObject("Planet Field", localPosition: PlanetCentre);
        field.Layer = GameLayers.Sensors;
        field.Add(new SphereCollider { Radius = PlanetRadius + 4.5f, IsTrigger = true });
        field.Add(
            new setGravity
            {
                useWithPlayer = true,
                useCenterPoint = true,
                centerPoint = planet.Transform,
                setCircumnavigateSurfaceState = true,
                circumnavigateSurfaceState = true,
            }
        );
        Scenery.Sign(
            PlanetCentre + new Vec3(4, -PlanetCentre.Y, -7.5f),
            $"A small planet\nWalk under it: its pull takes you up.\nWalk right round.{ControlWords.Where($" {Controls.EndGravityPower.Said} lets go")}",
            -30
        );
    }

    /// <summary>A tilted slab that sails to and fro in the air: land on it by the power and it carries you along.</summary>
    static void RidingPlatform()
    {
        // Moved by its clip, with no body, so that it counts as ground that gravity may be turned to.
        var deck = Scenery.Block(PlatformStart, new(6, 0.4f, 6), Violet.Shade(0.7f)).SoundsLike(SoundSurface.Metal);
        (deck.Name, deck.Tag) = ("Sky Platform", "moving");
        deck.Transform.Rotation = Quat.Euler(0, 0, 25);
        var far = PlatformStart + new Vec3(14, 0, 0);
        var trip = new AnimationClip("Sky Platform", 16, loops: true).Move(
            "",
            (0, PlatformStart),
            (2, PlatformStart),
            (8, far),
            (10, far),
            (16, PlatformStart)
        );
        deck.Add(new ClipPlayer { Clips = [trip], PlaysAutomatically = true });
        Scenery.Sign(
            PlatformStart + new Vec3(-3, -PlatformStart.Y, -5),
            "A moving platform\nFly onto it by the power:\nit carries you on its own tilt",
            -20
        );
    }

    /// <summary>A pen whose middle pulls every crate in it; a pad turns the pull into a push.</summary>
    static void PullZone()
    {
        var palette = Scenery.Palette;
        var floor = PullCentre with { Y = 0 };
        Scenery.Block(floor + new Vec3(0, 0, 6), new(12, 4, 0.5f), palette.Trim);
        Scenery.Block(floor + new Vec3(-6, 0, 0), new(0.5f, 4, 12), palette.Trim);
        Scenery.Block(floor + new Vec3(6, 0, 0), new(0.5f, 4, 12), palette.Trim);
        Scenery.Block(floor + new Vec3(0, 0, -6), new(12, 1, 0.5f), palette.Trim);

        var core = Scenery.Piece(
            "Pull Core",
            PullCentre,
            0,
            Meshes.Cached("Pull core", shape => shape.Paint(Violet, glow: 0.8f).Sphere(Vec3.Zero, 0.3f, sides: 12))
        );
        var field = new SceneObject("Pull Field", localPosition: PullCentre);
        field.Layer = GameLayers.Sensors;
        field.Add(new SphereCollider { Radius = 5.5f, IsTrigger = true });
        var zone = field.Add(
            new setGravity
            {
                useWithAnyRigidbody = true,
                useCenterPoint = true,
                centerPoint = core.Transform,
                useCenterPointForRigidbodies = true,
                useInitialObjectsOnGravityList = true,
            }
        );
        for (int i = 0; i < 6; i++)
        {
            var spot = PullCentre + Quat.Euler(0, i * 60 + 15, 0) * new Vec3(0, 0, 3.5f);
            var crate = Scenery.Crate(spot with { Y = 0 }, 0.7f, yaw: i * 23).SoundsLike(SoundSurface.Wood);
            crate.Add(new Body { Mass = 2 });
            crate.Add<objectToUseArtificialGravitySystem>();
            zone.initialObjectsOnGravityList.Add(crate);
        }

        StepPad
            .Build(floor + new Vec3(0, 0, -8), "Pull or push", Violet)
            .Entered.Add(zone, static (z, _) => z.reverseGravityDirection());
        Scenery.Sign(
            floor + new Vec3(-4, 0, -9),
            "A centre of gravity\nIt pulls the crates to its heart.\nStep on the pad to push them away",
            -20
        );
    }

    /// <summary>An L-shaped room without gravity; pads beside it switch its gravity, and the crates follow.</summary>
    static void Room()
    {
        var room = GravityRooms.LShaped("Gravity Room", RoomCorner, RoomSize, RoomNotch, RoomHeight);
        for (int i = 0; i < 5; i++)
            GravityRooms.Crate(room, RoomCorner + new Vec3(1.5f + i * 2, 0.6f + i % 2, 2 + i % 3));
        GravityRooms.Crate(room, RoomCorner + new Vec3(2, 1, 8));

        var pads = RoomCorner + new Vec3(RoomSize + 2, 0, RoomSize - RoomNotch + 2);
        StepPad.Build(pads, "No gravity", Violet).Entered.Add(room, static (r, _) => r.setZeroGravityStateOnRoom());
        StepPad
            .Build(pads + new Vec3(2, 0, 0), "Gravity", Color.White)
            .Entered.Add(room, static (r, _) => r.setRegularGravityStateOnRoom());
        StepPad
            .Build(pads + new Vec3(4, 0, 0), "Sideways", Scenery.Palette.Accent)
            .Entered.Add(room, static (r, _) => r.setCustomGravityStateOnRoom());
        Scenery.Sign(
            pads + new Vec3(-1, 0, 3),
            "A room without gravity\nFloat in over its open sides; push a crate out\nand it falls. The pads switch its gravity",
            160
        );
    }

    /// <summary>A run-up whose zone lets the hero run up the wall at its end.</summary>
    static void WallWalk()
    {
        Scenery.Block(RunWall + new Vec3(0.5f, 0, 0), new(1, 14, 10), material: Materials.Paving);
        var zone = new SceneObject("Wall Walk Zone", localPosition: RunWall + new Vec3(-6, 1.5f, 0));
        zone.Layer = GameLayers.Sensors;
        zone.Add(new BoxCollider { Size = new(12, 3, 10), IsTrigger = true });
        zone.Add(new gravityWallRunTriggerSystem { tagToCheck = "Player" });
        Scenery.Sign(
            RunWall + new Vec3(-12, 0, -6),
            $"Wall walk\nHold {Controls.Sprint.Said} and run at the wall:\nafter half a second you run up it.\nLet go to come back down",
            -60
        );
    }

    /// <summary>A car with a gravity of its own, facing a tall wall.</summary>
    static void Car()
    {
        Cars.Car("Gravity Car", CarPlace, Cars.SkidMarks()).WithGravityControl();
        Scenery.Block(CarPlace with { Y = 0, Z = CarPlace.Z + 24 }, new(20, 16, 1), material: Materials.Paving);
        Scenery.Sign(
            CarPlace + new Vec3(-4, -CarPlace.Y, -3),
            $"A car with its own gravity\n{Controls.Use.Said} gets in. "
                + ControlWords.Where(
                    $"{Controls.VehicleGravity.Said} sends it where you look;\ndrive up the wall. {Controls.EndVehicleGravity.Said} lets go",
                    "Its gravity takes the keys."
                ),
            -30
        );
    }
}
