using Tavrin.AI;
using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>A research compound: white halls round a yard of benches and tanks, behind a guarded loading bay.</summary>
public sealed class Laboratory : Level
{
    public override string Title => "Laboratory";
    public override string Offer => "Beam weapons, a gravity gun, and fixed cameras.";
    public override string Briefing =>
        "The beam rifle burns while you hold the trigger. Key 8 takes the gravity gun: hold fire on a crate to lift it, and let go to throw it.";
    public override Texture Emblem => Icons.Beam;
    public override Palette Palette => Palette.Laboratory;

    /// <summary>Guards who watch the yard from afar, are quick to open fire and fire true.</summary>
    static readonly Skill Warder = Skill.Veteran with { Sight = 22, Range = 24, Reaction = 0.1f, DamagePerSecond = 13 };

    /// <summary>
    /// The yard's two, who open fire on the way in from across the whole yard: they are slower to open fire than the
    /// rifleman who walks the far yard, and take their time over each shot, which lands the harder. A newcomer fells them
    /// in his first exchange, and the few shots they get off in it make the laboratory cost him more than the canyon;
    /// they fall a few hits sooner than the far yard's guards and hit the harder for it, so that the laboratory is over
    /// a good while sooner than the station after it. A hero caught in the open before them still has the time to
    /// answer. Met together just past the shutters, at a little more weight they took a hero who stayed in the open
    /// there from nearly full health to none in some seven seconds.
    /// </summary>
    static readonly Skill YardWarder = Warder with
    {
        Sight = 24,
        Range = 28,
        Reaction = 0.8f,
        DamagePerSecond = 18,
        Hesitation = 0.7f,
    };

    /// <summary>
    /// Where the lift stands, between the partitions with its open back to the east wall, so that no slot is left
    /// behind it that the way round could lead into; and the height of the balcony that it rises to.
    /// </summary>
    public static readonly Vec3 LiftAt = new(14, 0, 8.2f);
    public const float Balcony = 4.6f;

    /// <summary>The foot of the stand under the case that can be examined.</summary>
    public static readonly Vec3 SpecimenCaseAt = new(-4, 0, -23.5f);

    /// <summary>The middle of the balcony's far end, a floor to drop through, beyond the second partition.</summary>
    public static readonly Vec3 Drop = new(6, Balcony, 11.5f);

    public override void Build(LevelSite site)
    {
        Backdrop(Palette, reach: 34);
        Floor(new(0, 0.02f, 0), new(34, 62), Palette.Stone.Shade(0.95f)).MadeOf(SoundSurface.Concrete);
        BuildCompound();
        // A few steps in from the door, so that the loading bay's camera has room behind him on the line that he faces.
        site.PlaceHero(new(0.5f, 0, -25.5f), yaw: 40).Arm(Firearms.BeamRifle, Firearms.GravityGun, Firearms.Pistol);

        Troops
            .Guard(new(-6, 0, -6), yaw: 180, Firearms.Pistol, YardWarder)
            .WithHealth(120)
            .Dodges()
            .PatrolsTo(new(6, 0, -6));
        // A rifleman behind the bench by the first partition covers the first guard's rounds, facing the shutters, so
        // that the two meet the hero together as he comes into the yard.
        Troops
            .Guard(new(-3, 0, -0.3f), yaw: 180, Firearms.Rifle, YardWarder with { DamagePerSecond = 12 })
            .WithHealth(120);
        // Beyond the second partition, under the balcony and the turret, watching the way round its west end. He, the
        // Warden and the turret meet a hero in the far yard together, and at the Warder's full weight and the turret's
        // full burn the three felled one who stood there in under three seconds: so his hits, the Warden's and the
        // beam are lighter. His only a little: lighter still, the laboratory cost a newcomer no more health than the
        // canyon before it.
        Troops
            .Guard(new(5, 0, 22), yaw: 280, Firearms.Rifle, Warder with { DamagePerSecond = 11 })
            .WithHealth(140);
        Troops
            .Guard(new(10, 0, 20), yaw: 220, Firearms.Rifle, Warder)
            .WithHealth(140)
            .Dodges()
            .PatrolsTo(new(2, 0, 26));
        Troops
            .Guard(
                new(9, 0, 26),
                yaw: 200,
                Firearms.Shotgun,
                Skill.Charger with
                {
                    DamagePerSecond = 6,
                },
                name: "Warden"
            )
            .WithHealth(140);
        var turret = Turrets.Build(new(0, 0, 27), yaw: 180, weapon: AITurret.weaponType.laser, sight: 12);
        HackableTurrets.MakeHackable(turret);
        turret.laserBeam.Require<enemyLaser>().laserDamage = 0.08f;
        var casing = turret.Require<Tavrin.Health.health>();
        casing.healthAmount = casing.maxHealthAmount = 70;
        site.PlaceCoins(new(0, 0, -20), new(-11, 0, -12), new(11, 0, 0), new(-11, 0, 12), new(2, 0, 22));
    }

    void BuildCompound()
    {
        Enclosure(width: 32, near: -30, far: 30, gate: 6, height: 4.5f, Palette.Stone);

        // The loading bay's shutters hide the yard from the door.
        LabProps.Shutter(new(0, 0, -17), width: 9, height: 3.2f);
        Hall(new(-11, 0, -22), new(8, 4, 6), yaw: 90);
        Hall(new(11, 0, -6), new(10, 4, 6), yaw: -90);
        Hall(new(-11, 0, 4), new(9, 5, 6), yaw: 90);
        // Two partitions across the yard, open at opposite ends, so that the way in winds from the east side to the
        // west and no spot sees the whole yard. The second turns north at its west end, hiding the far guards and the
        // turret until the hero is round it.
        Wall(new(-16, 0, 1), new(9, 0, 1), 3, Palette.Stone);
        Wall(new(-9, 0, 10), new(16, 0, 10), 3, Palette.Stone);
        Wall(new(-9, 0, 10), new(-9, 0, 23), 3, Palette.Stone);

        foreach (var (x, z) in ((float, float)[])[(-3, -2), (3, 3), (-2, 12), (4, 16)])
        {
            Block(new(x, 0, z), new(3.2f, 1, 1.1f), Palette.Wood);
            Block(new(x, 1, z), new(3.4f, 0.08f, 1.2f), Palette.Trim.Shade(1.4f));
        }
        foreach (var (x, z) in ((float, float)[])[(-13, 18), (-13, 24), (13, 24)])
            LabProps.Tank(new(x, 0, z));
        Block(new(0, 0, 24.5f), new(5, 1.1f, 0.8f), Palette.Trim);
        for (int i = 0; i < 4; i++)
            Lamp(new(i % 2 == 0 ? -14.5f : 14.5f, 0, -24 + i * 14), lit: true);
        foreach (var (x, z) in ((float, float)[])[(-5, -13), (5.5f, -12), (-6, 8), (6, 12)])
            Throwables.LooseCrate(new(x, 0, z), 0.8f, color: Palette.Trim.Shade(1.6f));

        // A lift by the east wall, reached before the second partition, rises to a balcony over it, whose far end is
        // a floor to drop through into the fight beyond: a way in where the guards there cannot see into the cabin.
        Elevators.Shaft("Lab Lift", LiftAt, [0, Balcony], yaw: 90, speed: 4);
        Platforms.OneWay("Balcony Drop", Drop + Vec3.Down * 0.25f, new(3, 0.25f, Elevators.CabinSize + 3));

        // The loading bay is watched from high on the wall beside the door, until the hero is through beside the
        // shutters: from just inside the wall, which would hide a hero walking along it from a camera beyond. The camera
        // stands some metres behind the hero's start, on the line that he faces, so that it looks the way out that he
        // faces and forward stays forward through the cut to it; nearer him, it would look down on top of him.
        var zones = new CameraZones();
        zones.Area(
            zones.Fixed("Loading Bay", new(-2.7f, 4.4f, -29.3f), new(10, 0, -17)),
            new(0, 0, -23.5f),
            new(31, 6, 12)
        );
        // A specimen case left on its stand by the door, to be picked up and looked over; opened in order, it gives up
        // the medkit sealed in it, set down beside the stand.
        var specimens = Examinables.PuzzleBox(
            "Specimen Case",
            SpecimenCaseAt,
            "Culture 8, sealed.\nIts lock opens to 1, then 2",
            "1",
            "2"
        );
        var medkit = Pickups.Health(SpecimenCaseAt + new Vec3(0.9f, 0, 0.3f), 40).Object;
        (medkit.Name, medkit.Active) = ("Specimen Medkit", false);
        var opens = specimens.examinePlaceList[^1];
        (opens.messageOnPress, opens.messageDuration) = ("Open: a medkit lies inside", 2);
        // Once only, so that a medkit taken is not given again.
        opens.disableElementPlaceAfterPress = true;
        opens.eventOnPress.Add(medkit, static kit => kit.Active = true);
        // Cargo waiting on the loading bay's east side, stacked two high in places, which fills the corner behind the
        // shutters, so that a look round the yard does not lead back into the bay.
        for (int column = 0; column < 6; column++)
        for (int row = 0; row < 3; row++)
        {
            var foot = new Vec3(5.75f + column * 1.5f, 0, -22.25f + row * 1.5f);
            Crate(foot, 1.5f);
            if ((column * 2 + row) % 3 == 0)
                Crate(foot + Vec3.Up * 1.5f, 1.3f, yaw: column * 7 - row * 11);
        }
        Bush(new(-2.5f, 0, -25), 1.2f);
        Bush(new(2.5f, 0, -25), 1.2f);
        Storeroom();
        WatchDesk();
    }

    /// <summary>The code of the storeroom's terminal, which a note by the loading bay gives away.</summary>
    public const string StoreCode = "4815";

    /// <summary>
    /// Where the storeroom's terminal stands, before its inner door in the north-west corner: back along the second
    /// partition from the way round its end into the far yard, so that whoever uses it, his view on its screen, is out
    /// of the far yard's sight. At the way's mouth he was seen, and shot, from the far yard's corner by the storeroom.
    /// </summary>
    public static readonly Vec3 StoreTerminalAt = new(-10, 0, 21.5f),
        StoreDoorAt = new(-11.5f, 0, 26.5f);

    // A storeroom in the north-west corner, past the tanks, whose inner door the terminal before it opens; inside, a
    // first-aid kit.
    static void Storeroom()
    {
        Wall(new(-16, 0, StoreDoorAt.Z), new(StoreDoorAt.X - 1, 0, StoreDoorAt.Z), 3);
        Wall(new(StoreDoorAt.X + 1, 0, StoreDoorAt.Z), new(-9, 0, StoreDoorAt.Z), 3);
        Wall(new(-9, 0, StoreDoorAt.Z), new(-9, 0, 30), 3);
        var door = Doors.Sliding("Inner Door", StoreDoorAt);
        door.locked = true;
        var terminal = Terminals.CodeTerminal("Store Terminal", StoreTerminalAt, 0, StoreCode);
        terminal.Require<Tavrin.Devices.electronicDevice>().unlockFunctionCall.Add(door, static d => d.unlockDoor());
        Terminals.HackPanel(terminal);
        Pickups.Health(StoreDoorAt + new Vec3(0, 0, 1.8f), 60);
        // On the yard's side of the loading bay's shutters, read on the way into the yard and out of sight of the bay's
        // camera, which the shutters hide it from: in the bay, that camera turns after the hero from one side of it to
        // the other, and took any sign in its picture under the bars and the map on the way. Towards the shutters' west
        // end, beside the way in: by their middle, a hero coming back from the yard's east side towards the bay had it at
        // the right of his view, under the map.
        Sign(
            new(-2.5f, 0, -16.3f),
            $"Storeroom code {StoreCode}\nIts terminal stands in\nthe north-west corner",
            yaw: 180
        );
    }

    // A desk in the loading bay that works a camera over the shutters, looking into the yard.
    static void WatchDesk()
    {
        var picture = new RenderTexture(368, 216);
        var camera = SecurityCameras.Camera("Yard Camera", new(-4, 4.2f, -16.6f), 0, picture);
        SecurityCameras.Desk("Camera Desk", new(-6, 0, -27.6f), 0, camera, picture);
    }
}
