using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>A stronghold in a storm: a barbican, an inner ward with a turret, and the keep where the warlord waits.</summary>
public sealed partial class Citadel : Level
{
    public override string Title => "Citadel";
    public override string Offer => "The whole arsenal against mixed enemies.";
    public override string Briefing =>
        $"{Controls.NextWeapon.Said} changes the weapon, {Controls.Grenade.Said} throws a grenade. Take them one at a time.";
    public override Texture Emblem => Icons.Skull;
    public override Palette Palette => Palette.Citadel;

    public override (GameAction Action, string Text)[] Hints =>
        [(Controls.Fire, "Fire"), (Controls.Aim, "Aim"), (Controls.Grenade, "Grenade")];

    /// <summary>The warlord's own guard: they see far, are quick to fire and hit hard, and keep to their posts as they shoot.</summary>
    static readonly Skill Guardsman = Skill.Veteran with
    {
        Sight = 22,
        Range = 24,
        Reaction = 0.3f,
        Scatter = 1.6f,
        DamagePerSecond = 16,
        Hesitation = 0.35f,
        HoldsGround = true,
    };

    /// <summary>
    /// The rifle, slow to reload, so that the last level takes a newcomer longer than the station before it: between
    /// magazines he keeps behind cover.
    /// </summary>
    static readonly Firearm Rifle = Firearms.Rifle with
    {
        Tuning = Firearms.Rifle.Tuning + (gun => gun.Holds(30, reserve: 90, reloadSeconds: 2f)),
    };

    /// <summary>Hard to fell, and they take their time: the hero has a moment to answer each blow.</summary>
    static readonly Skill Duellist = Skill.Regular with { Hesitation = 1.4f };

    public override void Build(LevelSite site)
    {
        Backdrop(Palette, reach: 36);
        Floor(new(0, 0.02f, 6), new(34, 46)).MadeOf(SoundSurface.Concrete);
        BuildStronghold();
        // The hero comes down from the hills behind the stronghold, and goes round its west wall to the gate.
        site.PlaceHero(new(-31, 0, 33), yaw: 175)
            .Arm(
                Rifle,
                Firearms.Pistol,
                Firearms.Shotgun,
                Firearms.Launcher,
                Firearms.SniperRifle,
                Firearms.MineLayer,
                Firearms.HomingMissiles,
                Firearms.GravityGun,
                Firearms.BeamRifle
            )
            .AddGrenades(3)
            .AddEconomy(StartingMoney)
            .AddPowers(Power.Bolt, Power.Slow, Power.Push)
            .changePowersWithNumberKeysActive = false;
        MeleeWeaponBuilder.Build(MeleeWeapons.Sword, new(-2, 0, -14.5f), yaw: 90);
        // A motorbike at the hero's side, quicker round the west wall to the gate: it points a little west of south,
        // past the scout's sign, which stands a few metres straight south of it.
        var skids = Cars.SkidMarks();
        Motorbikes.Motorbike("Motorbike", new(-28.5f, 0, 31.5f), skids, yaw: 190);
        BuildWallWay();

        // The strongest of them walks the inner ward, and dodges as he fights. He keeps his aim on a hero who trades
        // fire with him from the open, and so hits less hard than the others of the guard.
        var warden = Troops
            .Guard(new(-8, 0, 7), yaw: 170, Firearms.Rifle, Guardsman with { DamagePerSecond = 14 })
            .WithHealth(420)
            .Dodges()
            .PatrolsTo(new(8, 0, 7))
            .Slowable();
        var blademaster = Troops
            .Swordsman(new(-10, 0, 27), yaw: 160, skill: Duellist, name: "Blademaster")
            .WithHealth(240);
        // The turret, the Blademaster and the Warlord meet a hero before the Warlord together, and at full strength
        // felled one who stood there in three seconds: the turret fires a third as often as it might, and the Warlord
        // hits less hard than his guard but takes longer to fell, so that his duel costs a newcomer what it did.
        var turret = Turrets.Build(new(-13, 0, 24), yaw: 135, sight: 13);
        turret.machineGunFireRate = 0.3f;
        HackableTurrets.MakeHackable(turret);
        var warlord = Troops
            .Guard(new(-4, 0, 22), yaw: 180, Firearms.Rifle, Guardsman with { DamagePerSecond = 5 }, name: "Warlord")
            .WithHealth(380)
            .Dodges();
        var charger = Troops
            .Guard(
                new(6, 0, 24),
                yaw: 190,
                Firearms.Shotgun,
                Skill.Charger with
                {
                    DamagePerSecond = 3,
                    Hesitation = 1.6f,
                }
            )
            .WithHealth(240)
            .Dodges();
        var brute = Troops.Boxer(new(12, 0, 27), yaw: 200, Duellist, name: "Brute").WithHealth(200);

        // Those within keep to their posts through the noise of the fight at the gate, raise no alarm when they spot
        // the hero, and fight whoever comes to them: the hero meets them one at a time, as the briefing says. The
        // hero's slowing power takes hold of each of them, as of the guard in the ward.
        foreach (var post in (CharacterRig[])[blademaster, warlord, charger, brute])
        {
            (post.Mind.canHearNoises, post.Mind.alertFactionOnSpotted) = (false, false);
            post.Slowable();
        }
        BuildOutskirts(skids, turret, warden, blademaster, warlord, charger, brute);
        site.PlaceCoins(
            new(0, 0, -22),
            new(-12, 0, -12),
            new(12, 0, -4),
            new(-12, 0, 4),
            new(12, 0, 16),
            new(0, 0, 18)
        );
    }

    /// <summary>Where the ladder stands against the outside of the west wall, on the way round to the gate.</summary>
    public static readonly Vec3 WallLadder = new(-17.65f, 0, 12);

    /// <summary>
    /// The other way in, over the top: a ladder up the outside of the west wall, and from the wall's top a zipline down
    /// into the inner ward, clear of the keep and its turret.
    /// </summary>
    static void BuildWallWay()
    {
        Ladder(WallLadder, WallHeight, yaw: 90);
        Ziplines.Cable(
            "Wall Zipline",
            new(-16.9f, WallHeight + Ziplines.Hang + 0.3f, WallLadder.Z - 1.5f),
            new(-10, Ziplines.Hang + 0.4f, 8.5f)
        );
        Sign(WallLadder + new Vec3(-1.6f, 0, 1.8f), "Over the wall\nClimb, then ride\nthe line down", -100);
    }

    const float WallHeight = 6;

    void BuildStronghold()
    {
        const float Height = WallHeight;
        Enclosure(width: 34, near: -17, far: 30, gate: 6, Height, thickness: 1.2f);
        CitadelProps.Gatehouse(new(0, 0, -17), width: 5, Height);
        foreach (var corner in (Vec3[])[new(-17, 0, -17), new(17, 0, -17), new(-17, 0, 30), new(17, 0, 30)])
            CitadelProps.Tower(corner, 4, Height + 3);

        // A barbican wall inside the gate keeps the first guard from seeing the way in.
        Wall(new(-7, 0, -12), new(7, 0, -12), 3, thickness: 0.9f);
        Wall(new(-17, 0, 2), new(-6, 0, 2), 3.5f, thickness: 0.9f);
        Wall(new(6, 0, 2), new(17, 0, 2), 3.5f, thickness: 0.9f);
        House(new(0, 0, 26), new(14, 7, 6), walls: Palette.Stone.Shade(0.85f), roof: Palette.Trim);
        CitadelProps.Tower(new(0, 0, 26), 4, 10);
        Flag(new(0, 10.4f, 26), height: 5);

        Sandbags(new(-4, 0, -4), yaw: 10);
        Sandbags(new(5, 0, -2), yaw: -20);
        Sandbags(new(0, 0, 10), bags: 5);
        Sandbags(new(-8, 0, 17), yaw: 30, bags: 3);
        Crate(new(10, 0, 20), 1.2f, 8);
        Crate(new(11.3f, 0, 20.3f), 1.2f, -5);
        Crate(new(10.6f, 1.2f, 20.1f), 1.1f, 18);
        // Loose crates in the outer ward, to lift and throw.
        foreach (var (x, z, yaw) in ((float, float, float)[])[(-12, -6, 15), (-11, -5.2f, -20), (12, -8, 30)])
            Throwables.Crate(new(x, 0, z), yaw);
        Breakables.Barrel(new(8, 0, 9.5f));
        Breakables.Barrel(new(5, 0, 23));
        for (int i = 0; i < 4; i++)
            Lamp(new(i % 2 == 0 ? -15 : 15, 0, -10 + i * 10), lit: true);
        BuildMap();
    }

    /// <summary>
    /// The map: the hills as surveyed, and the stronghold as a building of its own, its barbican and wards round the
    /// keep, with the keep's roof and its tower above.
    /// </summary>
    static void BuildMap()
    {
        var creator = SceneMap.Creator();
        SceneMap.Survey(creator);
        SceneMap.Building(creator, 0, SceneMap.Room, SceneMap.Rectangle(-17, -17, 17, -12)).mapPartName = "Barbican";
        var keep = creator.buildingList[^1];
        (keep.Name, keep.buildingFloorsList[0].Name) = ("Stronghold", "Wards");
        SceneMap.Part(creator, SceneMap.Ground, 0.1f, SceneMap.Rectangle(-17, -12, 17, 2)).mapPartName = "Outer Ward";
        SceneMap.Part(creator, SceneMap.Room, 0.1f, SceneMap.Rectangle(-17, 2, 17, 30)).mapPartName = "Inner Ward";
        SceneMap.Part(creator, SceneMap.High, 0.2f, SceneMap.Rectangle(-7, 23, 7, 29)).mapPartName = "Keep";
        foreach (
            var (from, to) in ((Vec2, Vec2)[])
                [
                    (new(-7, -12.45f), new(7, -11.55f)),
                    (new(-17, 1.55f), new(-6, 2.45f)),
                    (new(6, 1.55f), new(17, 2.45f)),
                ]
        )
            SceneMap.Part(creator, SceneMap.Low, 0.2f, SceneMap.Rectangle(from.X, from.Y, to.X, to.Y)).mapPartName =
                "Wall";
        SceneMap.Floor(creator, 7, SceneMap.Ground, SceneMap.Rectangle(-7, 23, 7, 29)).mapPartName = "Keep Roof";
        keep.buildingFloorsList[1].Name = "Keep Roof";
        SceneMap.Part(creator, SceneMap.High, 0.2f, SceneMap.Rectangle(-2, 24, 2, 28)).mapPartName = "Tower";
        SceneMap.BuildingTriggers(creator, new(0, 0, -15.4f), new(0, 0, -18.8f));
    }
}
