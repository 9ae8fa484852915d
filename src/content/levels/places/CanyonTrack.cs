using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>
/// A dirt track through a dry gorge, past a stranded camp and a rock arch, to the raiders' lookout, with a car to take
/// up it.
/// </summary>
public sealed partial class CanyonTrack : Level
{
    public override string Title => "Canyon Track";
    public override string Offer => "A launcher, and missiles that find their mark.";
    public override string Briefing => "Keep your distance: a rocket hurts whoever stands near the blast, you too.";
    public override Texture Emblem => Icons.Launcher;
    public override Palette Palette => Palette.Canyon;

    /// <summary>
    /// Seasoned riflemen, who open fire from beyond a rocket's reach but look no farther than most. Several at once
    /// still leave a hero caught in the open the seconds to reach cover.
    /// </summary>
    static readonly Skill Raider = Skill.Veteran with { Sight = 15, Range = 26, DamagePerSecond = 6 };

    /// <summary>
    /// The lookout at the far end, by the watchtower, who sees and shoots farther down the gorge than the others but
    /// hits lightly from so far: the last of the gorge is walked up to him under a sting of hits, none of them a wound.
    /// </summary>
    static readonly Skill Lookout = Raider with { Sight = 28, Range = 28, DamagePerSecond = 3 };

    /// <summary>
    /// The launcher, with rockets enough for three raiders and the odd miss. A raider knocked down by a rocket fires
    /// again some three seconds later, once he is up, which is longer than the reload.
    /// </summary>
    static readonly Firearm Launcher = Firearms.Launcher with
    {
        Tuning = Firearms.Launcher.Tuning + (gun => gun.Holds(1, reserve: 17, reloadSeconds: 2.0f)),
    };

    /// <summary>
    /// A raider stands four rockets: a fifth fells him, or a fourth with a barrel's blast beside him; or some twenty
    /// rifle hits.
    /// </summary>
    const float Toughness = 500;

    public override void Build(LevelSite site)
    {
        BuildGround();
        BuildGorge();
        site.PlaceHero(On(-2, -28)).Arm(Launcher, Firearms.Rifle, Firearms.HomingMissiles);

        Troops.Guard(On(4, -3), yaw: 200, Firearms.Rifle, Raider).WithHealth(Toughness).PatrolsTo(On(-4, 0));
        // The shotgun who rushes down the gorge below the arch hits no harder than the raiders, since he meets a hero
        // there with the arch's rifleman: one caught between them still has the seconds to reach cover.
        Troops
            .Guard(On(-5, 12), yaw: 160, Firearms.Shotgun, Skill.Charger with { DamagePerSecond = 6 })
            .WithHealth(Toughness);
        // Under the arch, deaf to the fight below: he is met where he stands, and hits a little harder than the raiders.
        Troops
            .Guard(On(7, 9), yaw: 200, Firearms.Rifle, Skill.Regular with { DamagePerSecond = 8 })
            .WithHealth(Toughness)
            .Mind.canHearNoises = false;
        Troops.Guard(On(2, 28.5f), yaw: 190, Firearms.Rifle, Lookout, name: "Raider").WithHealth(Toughness);
        site.PlaceCoins(On(-2, -20), On(6, -12), On(-6, 4), On(6, 16), On(-3, 28));

        // A car left at the start, which takes the hero up the gorge and runs down whoever stands in its way.
        var skids = Cars.SkidMarks();
        Cars.Car("Car", On(2.8f, -27) + Vec3.Up * 0.3f, skids, yaw: -12);
        // And a motorbike on the other side of the start, quicker through the boulders.
        Motorbikes.Motorbike("Motorbike", On(-4.2f, -24.5f), skids, yaw: 8);
        // An armed car behind the hero, its turret turning with the view.
        ArmedCars.ArmedCar("Armed Car", On(-0.3f, -31.6f) + Vec3.Up * 0.3f, skids, yaw: 0);
        // Either side of it a hovercraft, which skims the boulders' feet, and a flyer, which goes over them.
        Hovercraft.Craft("Hovercraft", On(-5.5f, -30.5f) + Vec3.Up * 0.6f, yaw: 10);
        Flyers.Flyer("Flyer", On(5, -31.5f) + Vec3.Up * 0.2f, yaw: -10);
        PatrolCar(skids);
    }

    /// <summary>
    /// The raiders' car, which circles the track below their lookout by itself, slowly; whoever takes its wheel drives
    /// it instead, and it goes on once left.
    /// </summary>
    static void PatrolCar(Vehicles.skidsManager skids)
    {
        var (middle, radii) = (new Vec2(2.6f, 14.2f), new Vec2(3.3f, 3.3f));
        var centre = On(middle.X, middle.Y);
        var corners = new Vec3[8];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = i * MathF.Tau / corners.Length;
            corners[i] = On(middle.X + radii.X * MathF.Sin(angle), middle.Y + radii.Y * MathF.Cos(angle)) - centre;
        }
        var circuit = SelfDrivingCars.Circuit("Patrol Route", centre, corners);
        var patrol = SelfDrivingCars.Car(
            "Patrol Car",
            centre + corners[2] + Vec3.Up * 0.3f,
            yaw: 180,
            circuit,
            skids,
            maxSpeed: 11
        );
        // A full lock, for so tight a circle.
        patrol.Require<Vehicles.carController>().settings.steerAngleLimit = 45;
    }

    void BuildGorge()
    {
        // What stands on the ground is sunk a little, so that no corner of its footing shows daylight.
        var sunk = Vec3.Down * 0.1f;
        Arch(On(0, 6) + sunk, span: 14, height: 6);

        // Boulders on the floor to hide behind, and rubble fallen from the walls along their feet.
        foreach (
            var (x, z, size) in ((float, float, float)[])
                [
                    (4, -20, 2),
                    (-5, -8, 2.4f),
                    (6, 3, 1.8f),
                    (-1, 20, 2.2f),
                    (-7.5f, -25, 1.6f),
                    (8, -30, 1.4f),
                    (-8, 8, 1.7f),
                ]
        )
            Rock(On(x, z) + Vec3.Down * (0.15f * size), size, Palette.Stone.Shade(0.9f));
        var dice = new Random(7);
        foreach (int side in (int[])[-1, 1])
            for (float z = -32; z <= 32; z += 4 + dice.Next(0, 4))
            {
                float foot = HalfWidth(side, z),
                    size = 1.6f + dice.Next(0, 4) * 0.35f;
                var stone = Palette.Stone.Shade(0.78f + dice.Next(0, 4) * 0.07f);
                Rock(On(side * (foot - 1.5f), z) + Vec3.Down * (0.25f * size), size, stone);
                if (dice.Next(0, 2) == 0)
                    Rock(On(side * (foot - 2.2f - dice.Next(0, 2)), z + 1.5f) + Vec3.Down * 0.15f, 0.7f, stone);
            }

        // The wreck of a camp half-way: a hut, crates, and drums.
        House(On(-6, -15) + sunk, new(4.5f, 2.6f, 3.6f), yaw: 80, roof: Palette.Trim);
        Crate(On(2, -8) + sunk, 1.2f, 14);
        Crate(On(3.2f, -8.4f) + sunk, 1.1f, -9);
        Barrel(On(-3, 14) + sunk, Palette.Trim);
        Breakables.Barrel(On(-4, 13));
        Watchtower(On(7, 29) + sunk, height: 7);
        Sandbags(On(1, 22) + sunk, yaw: 10);
        Sandbags(On(-6, 20) + sunk, yaw: -20, bags: 3);
    }

    /// <summary>Two columns of stone and a lintel across the track, as one solid piece.</summary>
    static void Arch(Vec3 middle, float span, float height)
    {
        var stone = Scenery.Palette.Stone;
        var (column, lintel) = (new Vec3(1.6f, height, 1.6f), new Vec3(span + 1.6f, 1.6f, 1.8f));
        var lintelCentre = Vec3.Up * (height + lintel.Y / 2);
        var mesh = Meshes.Cached(
            ("Arch", span, height, stone),
            shape =>
            {
                foreach (int side in (int[])[-1, 1])
                    shape.Grounded(stone, height).Box(new(side * span / 2, height / 2, 0), column, bevel: 0.04f);
                shape.Paint(stone.Shade(0.92f)).Box(lintelCentre, lintel, bevel: 0.04f);
            }
        );
        var arch = Piece("Arch", middle, 0, mesh);
        foreach (int side in (int[])[-1, 1])
            arch.Add(new BoxCollider { Center = new(side * span / 2, height / 2, 0), Size = column });
        arch.Add(new BoxCollider { Center = lintelCentre, Size = lintel });
    }
}
