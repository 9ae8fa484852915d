using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>A quay at sunset between two warehouses, with the guards' red barrels stacked where they stand.</summary>
public sealed partial class Docks : Level
{
    public override string Title => "Docks";
    public override string Offer => "Shotgun and grenades, barrels and crates.";
    public override string Briefing => "Red barrels explode. Wait until somebody stands beside one.";
    public override Texture Emblem => Icons.Shotgun;
    public override Palette Palette => Palette.Docks;

    public override (GameAction Action, string Text)[] Hints =>
        [(Controls.Fire, "Fire"), (Controls.Aim, "Aim"), (Controls.Reload, "Reload"), (Controls.Grenade, "Grenade")];

    /// <summary>
    /// Rushes in with the shotgun, but is slow to shoot and hits less than most: a newcomer has the time to answer, or to
    /// get behind the crates.
    /// </summary>
    static readonly Skill Rusher = Skill.Charger with { Reaction = 1.3f, Hesitation = 0.9f, DamagePerSecond = 3 };

    /// <summary>
    /// Keeps to his crates at the far end of the quay, so that he is met there, at the end of the walk. The walk up to
    /// him is in his sight, so his hits are light: the docks must cost a newcomer less than the temple's blades.
    /// </summary>
    static readonly Skill Overseer = Skill.Regular with { HoldsGround = true, DamagePerSecond = 2 };

    /// <summary>
    /// The shotgun, a little slow to reload: the quay's three take a few blasts each, and the pause after the sixth is
    /// felt, so that the docks take a newcomer a while longer than the training yard.
    /// </summary>
    static readonly Firearm Shotgun = Firearms.Shotgun with
    {
        Tuning = Firearms.Shotgun.Tuning + (gun => gun.Holds(6, reserve: 24, reloadSeconds: 1.8f)),
    };

    /// <summary>Enough for two of what the stall sells, and the coin by the gate buys a third.</summary>
    public const int StartingMoney = 100;

    /// <summary>Between the gate and the guards: a stall by the warehouse wall, a chest behind the wall, and two crates.</summary>
    public static readonly Vec3 Stall = new(11.6f, 0, -14),
        Chest = new(-4.5f, 0, -18.5f);

    static void BuildMarket()
    {
        Counters.Vendor(
            Stall,
            270,
            buyFactor: 0.5f,
            new Counters.Stock(InventoryCatalogue.HealthPack, 3),
            new Counters.Stock(InventoryCatalogue.Grenade, 3)
        );
        Loot.Chest(
            Chest,
            0,
            perRow: 3,
            rows: 1,
            new Loot.Content(InventoryCatalogue.HealthPack, 1),
            new Loot.Content(InventoryCatalogue.Grenade, 2)
        );
        Loot.Crate(new(-3.6f, 0, -9), 12, new Loot.Content(InventoryCatalogue.HealthPack, 1));
        Loot.Crate(new(-2.4f, 0, -8.1f), -20, new Loot.Content(InventoryCatalogue.Grenade, 1));
        Pickups.Money(new(7.5f, 0, -19), 50);
    }

    public override void Build(LevelSite site)
    {
        BuildGround();
        Floor(new(0, 0.02f, 0), new(30, 64)).MadeOf(SoundSurface.Concrete);
        BuildQuay();
        site.PlaceHero(new(9, 0, -28), yaw: -8).Arm(Shotgun, Firearms.Pistol).AddGrenades(3).AddEconomy(StartingMoney);
        BuildMarket();

        Troops
            .Guard(new(-6, 0, 2), yaw: 160, Firearms.Pistol, Skill.Recruit with { DamagePerSecond = 5 })
            .PatrolsTo(new(6, 0, 0))
            .WithHealth(220);
        Troops.Guard(new(8, 0, 12), yaw: 200, Firearms.Shotgun, Rusher).WithHealth(220);
        Troops.Guard(new(-8, 0, 28), yaw: 170, Firearms.Rifle, Overseer, name: "Foreman").WithHealth(220);
        site.PlaceCoins(new(-4, 0, -20), new(9, 0, -12), new(-10, 0, 6), new(10, 0, 20), new(0, 0, 28));
    }

    void BuildQuay()
    {
        // The warehouses close the quay in, so that the first guard is met round a corner.
        House(new(-12, 0, -16), new(10, 5, 7), yaw: 90, roof: Palette.Trim);
        House(new(12, 0, 2), new(14, 6, 7), yaw: 90, roof: Palette.Accent);
        House(new(-12, 0, 18), new(12, 5.5f, 7), yaw: 90, roof: Palette.Trim);
        Wall(new(-6, 0, -20), new(6, 0, -20), 2.6f);

        foreach (var (x, z) in ((float, float)[])[(2, -10), (-5, 6), (5, 18)])
        {
            Crate(new(x, 0, z), 1.2f, 8);
            Crate(new(x + 1.3f, 0, z + 0.2f), 1.2f, -6);
            Crate(new(x + 0.6f, 1.2f, z), 1.1f, 20);
        }
        // The foreman's crates, and a barrel at his side that wounds him but leaves him standing.
        Crate(new(-8.6f, 0, 26.4f), 1.2f, 4);
        Crate(new(-7.3f, 0, 26.5f), 1.2f, -8);
        foreach (var point in (Vec3[])[new(-7.5f, 0, 1), new(9, 0, 13.5f), new(-6.5f, 0, 29.5f)])
            Breakables.Barrel(point);
        // Loose crates to pick up and throw, where the guards walk.
        foreach (
            var (x, z, yaw) in ((float, float, float)[])[(-2, -12, 10), (-1.3f, -12.4f, -20), (-9, 1, 35), (6.5f, 8, 5)]
        )
            Throwables.Crate(new(x, 0, z), yaw);
        Barrel(new(4.5f, 0, -14), Palette.Trim);
        Barrel(new(-8, 0, 11), Palette.Wood);

        Watchtower(new(11, 0, 27), height: 8);
        Flag(new(-13, 0, 28), height: 9);
        for (int i = 0; i < 5; i++)
            Lamp(new(14.2f, 0, -24 + i * 12));
    }
}
