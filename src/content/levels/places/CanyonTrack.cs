using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>A dirt track through a dry gorge, past a stranded camp and a rock arch, to the raiders' lookout.</summary>
public sealed class CanyonTrack : Level
{
    public override string Title => "Canyon Track";
    public override string Offer => "A launcher, and missiles that find their mark.";
    public override string Briefing => "Keep your distance: a rocket hurts whoever stands near the blast, you too.";
    public override Texture Emblem => Icons.Launcher;
    public override Palette Palette => Palette.Canyon;

    /// <summary>Seasoned riflemen, who open fire from beyond a rocket's reach but look no farther than most.</summary>
    static readonly Skill Raider = Skill.Veteran with { Sight = 15, Range = 26 };

    public override void Build(LevelSite site)
    {
        Backdrop(Palette, reach: 34);
        BuildGorge();
        site.PlaceHero(new(-2, 0, -28)).Arm(Firearms.Launcher, Firearms.Rifle, Firearms.HomingMissiles);

        Troops.Guard(new(4, 0, -6), yaw: 200, Firearms.Rifle, Raider).WithHealth(450).PatrolsTo(new(-4, 0, 0));
        Troops.Guard(new(-5, 0, 12), yaw: 160, Firearms.Shotgun, Skill.Charger).WithHealth(500);
        // Under the arch, deaf to the fight below: he is met where he stands.
        Troops.Guard(new(7, 0, 9), yaw: 200, Firearms.Rifle).WithHealth(250).Mind.canHearNoises = false;
        Troops.Guard(new(3, 0, 26), yaw: 190, Firearms.Rifle, Raider, name: "Raider").WithHealth(300);
        site.PlaceCoins(new(-2, 0, -20), new(6, 0, -12), new(-6, 0, 4), new(6, 0, 16), new(-3, 0, 28));
    }

    void BuildGorge()
    {
        Track(
            4,
            Palette.Ground.Shade(0.85f),
            new(-2, 0, -34),
            new(3, 0, -14),
            new(-3, 0, 2),
            new(4, 0, 16),
            new(0, 0, 34)
        );
        // Cliffs of stacked, leaning slabs close the gorge in on both sides.
        var dice = new Random(7);
        foreach (int side in (int[])[-1, 1])
            for (float z = -32; z <= 32; z += 5)
            {
                float height = 7 + dice.Next(0, 6),
                    width = 4 + dice.Next(0, 3);
                Block(
                    new(side * (11 + dice.Next(0, 3)), 0, z),
                    new(width, height, 5.6f),
                    Palette.Stone.Shade(0.85f + dice.Next(0, 4) * 0.06f),
                    yaw: dice.Next(-12, 13)
                );
            }

        Block(new(-7, 0, 6), new(1.6f, 6, 1.6f), Palette.Stone);
        Block(new(7, 0, 6), new(1.6f, 6, 1.6f), Palette.Stone);
        Block(new(0, 6, 6), new(15.6f, 1.6f, 1.8f), Palette.Stone.Shade(0.92f));

        foreach (
            var (x, z, size) in ((float, float, float)[])[(4, -20, 2), (-5, -8, 2.4f), (6, 3, 1.8f), (-1, 20, 2.2f)]
        )
            Rock(new(x, 0, z), size);
        // The wreck of a camp half-way: a hut, crates, and drums.
        House(new(-6, 0, -15), new(4.5f, 2.6f, 3.6f), yaw: 80, roof: Palette.Trim);
        Crate(new(2, 0, -8), 1.2f, 14);
        Crate(new(3.2f, 0, -8.4f), 1.1f, -9);
        Barrel(new(-3, 0, 14), Palette.Trim);
        Breakables.Barrel(new(-4, 0, 13));
        Watchtower(new(7, 0, 29), height: 7);
        Sandbags(new(1, 0, 22), yaw: 10);
        Sandbags(new(-6, 0, 20), yaw: -20, bags: 3);
    }
}
