using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>A timber fort on a bare hill: a gun on a stand in its far corner, towers at its corners, and two friends at the hero's side.</summary>
public sealed partial class HillFort : Level
{
    public override string Title => "Hill Fort";
    public override string Offer => "A sniper rifle, attachments, two allies, and a turret.";
    public override string Briefing =>
        "Crouch past the turret unseen and hack it from behind. Your allies follow you in.";
    public override Texture Emblem => Icons.Sniper;
    public override Palette Palette => Palette.Highland;

    /// <summary>
    /// No key is told for the ladders: they are climbed by walking into them, and the wall grab's key, once told here as
    /// the climb, takes hold of nothing in the fort.
    /// </summary>
    public override (GameAction Action, string Text)[] Hints =>
        [(Controls.Fire, "Fire"), (Controls.Aim, "Aim"), (Controls.Crouch, "Crouch")];

    /// <summary>A rifle with a short magazine, slow to reload, which makes the drum on the way up worth taking.</summary>
    static readonly Firearm Rifle = Firearms.Rifle with
    {
        Tuning = Firearms.Rifle.Tuning + (gun => gun.Holds(9, reserve: 120, reloadSeconds: 3.3f)),
    };

    public override void Build(LevelSite site)
    {
        BuildGround();
        BuildFort();
        // The hero comes up the shoulder from its western end, and the guards keep to the back of the yard, so
        // that the fort is crossed before the fight; their aim is poor. One walks out past the gate on his rounds, so
        // that a hero on the slope sees where they are.
        site.PlaceHero(On(-24, -29), yaw: 30).Arm(Rifle, Firearms.SniperRifle);
        Pickups.Attachment(On(-16, -22), Firearms.Rifle, RifleKit.Drum);
        Troops.Ally(On(-26.6f, -27.5f), gun: Firearms.Rifle, name: "Mara");
        Troops.Ally(On(-21.4f, -27.5f), gun: Firearms.Pistol, name: "Tolan");

        // The turret in the yard's corner fires half as often as it might, or it alone would fell a hero who stands in
        // the yard before the Captain in under five seconds.
        var turret = Turrets.Build(new(11, 0, 25), yaw: 225, sight: 12);
        turret.machineGunFireRate = 0.2f;
        HackableTurrets.MakeHackable(turret);
        // The Lookout's rounds, eight a hit, are most of what the fort costs a hero who crosses the yard to him.
        Skill recruit = Skill.Recruit with { DamagePerSecond = 13 },
            marksman = Skill.Marksman with { DamagePerSecond = 3.0f },
            charger = Skill.Charger with { DamagePerSecond = 10 };
        Troops
            .Guard(new(-13.5f, 0, 12), yaw: 120, Firearms.Rifle, recruit)
            .WithHealth(178)
            .Dodges()
            .Patrols(new(-13.5f, 0, 12), new(-3, 0, -4), On(0, -14), new(-3, 0, -4));
        Troops
            .Guard(new(-2, 0, 27), yaw: 180, Firearms.SniperRifle, marksman, name: "Lookout")
            .WithHealth(205)
            .Dodges();
        // The Captain keeps the middle of the yard before the Lookout, away from the turret's corner: the allies who
        // go for him, and the rounds that miss him, stay out of the turret's way, which is the hero's to sneak past.
        Troops
            .Guard(new(-3.5f, 0, 21), yaw: 170, Firearms.Shotgun, charger, name: "Captain")
            .WithHealth(193)
            .Dodges();
        site.PlaceCoins(On(-8, -22), On(10, -18), new(-12, 0, 4), new(12, 0, 6), new(0, 0, 20));
        BuildMap();
    }

    /// <summary>
    /// The map: the hillside as surveyed, and the fort as a building of its own, its yard with the barracks and the
    /// house, and the walk along the front wall above, which the ladders lead to.
    /// </summary>
    static void BuildMap()
    {
        var creator = SceneMap.Creator();
        SceneMap.Survey(creator);
        SceneMap.Building(creator, 0, SceneMap.Room, SceneMap.Rectangle(-16, -10, 16, 30)).mapPartName = "Yard";
        var fort = creator.buildingList[^1];
        (fort.Name, fort.buildingFloorsList[0].Name) = ("Fort", "Yard");
        SceneMap.Part(creator, SceneMap.High, 0.2f, SceneMap.Rectangle(-3, -1.5f, 7, 3.5f)).mapPartName = "Barracks";
        SceneMap.Part(creator, SceneMap.High, 0.2f, SceneMap.Rectangle(-11.5f, 14, -6.5f, 22)).mapPartName = "House";
        SceneMap.Part(creator, SceneMap.Low, 0.2f, SceneMap.Rectangle(3.5f, 23, 6, 25)).mapPartName = "Stores";
        SceneMap.Floor(creator, 3.6f, SceneMap.Ground, SceneMap.Rectangle(-16, -10, 16, 30)).mapPartName = "Below";
        fort.buildingFloorsList[1].Name = "Wall Walk";
        SceneMap.Part(creator, SceneMap.High, 0.2f, SceneMap.Rectangle(-16, -10.4f, 16, -9.6f)).mapPartName =
            "Front Wall";
        foreach (var (x, z) in ((float, float)[])[(-14, -8), (14, -8), (-14, 28), (14, 28)])
            SceneMap
                .Part(creator, SceneMap.Low, 0.3f, SceneMap.Rectangle(x - 1.2f, z - 1.2f, x + 1.2f, z + 1.2f))
                .mapPartName = "Tower";
        foreach (var x in (float[])[-7, 7])
            SceneMap.StairTriggers(creator, new(x, 0, -8.2f), new(x, 3.6f, -10));
        SceneMap.BuildingTriggers(creator, new(0, 0, -8.6f), On(0, -11.6f));
    }

    void BuildFort()
    {
        var logs = Palette.Wood.Shade(0.85f);
        Wall(new(-16, 0, -10), new(-2.5f, 0, -10), 3.6f, logs, 0.8f);
        Wall(new(2.5f, 0, -10), new(16, 0, -10), 3.6f, logs, 0.8f);
        Wall(new(-16, 0, -10), new(-16, 0, 30), 3.6f, logs, 0.8f);
        Wall(new(16, 0, -10), new(16, 0, 30), 3.6f, logs, 0.8f);
        Wall(new(-16, 0, 30), new(16, 0, 30), 3.6f, logs, 0.8f);
        FortProps.Gate(new(0, 0, -10), width: 5, height: 3.6f);
        // Ladders up the inside of the front wall, to a walk along its top that looks over the yard.
        Ladder(new(-7, 0, -9.55f), 3.6f, yaw: 180);
        Ladder(new(7, 0, -9.55f), 3.6f, yaw: 180);
        foreach (var corner in (Vec3[])[new(-14, 0, -8), new(14, 0, -8), new(-14, 0, 28), new(14, 0, 28)])
            Watchtower(corner, height: 7);

        // Outside the gate the slope gives cover on the way up.
        foreach (var (x, z) in ((float, float)[])[(-6, -22), (7, -19), (-2, -15)])
        {
            Rock(On(x, z) + Vec3.Down * 0.2f, 2);
            Bush(On(x + 1.6f, z - 0.6f) + Vec3.Down * 0.1f, 1.3f);
        }
        Sandbags(new(-4, 0, -13.5f), bags: 3);
        Sandbags(new(4, 0, -13.5f), bags: 3);

        House(new(-9, 0, 18), new(8, 3.2f, 5), yaw: 90, roof: Palette.Accent);
        // The barracks across the gate hide the yard from whoever comes in.
        House(new(2, 0, 1), new(10, 3.2f, 5), roof: Palette.Trim);
        Sandbags(new(2, 0, 6), yaw: 20);
        Sandbags(new(-2, 0, 16), yaw: -15);
        Crate(new(4, 0, 24), 1.2f, 10);
        Crate(new(5.2f, 0, 24.4f), 1.1f, -8);
        Flag(new(0, 0, 26), height: 10);
        for (int i = 0; i < 6; i++)
            Pine(On(-30 + i * 12, -33) + Vec3.Down * 0.15f, 7 + i % 3);
    }
}
