using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>A woodcutters' camp at night: tents round a fire, long grass, and guards who walk their rounds.</summary>
public sealed class PineCamp : Level
{
    public override string Title => "Pine Camp";
    public override string Offer => "A bow, patrols in the dark, and places to hide.";
    public override string Briefing =>
        "Take up the bow by the path. Crouch in the long grass and they walk past; running and shots are heard.";
    public override Texture Emblem => Icons.Bow;
    public override Palette Palette => Palette.Pines;

    public override (GameAction Action, string Text)[] Hints =>
        [
            (Controls.Grab, "Pick up the bow"),
            (Controls.Block, "Draw"),
            (Controls.Fire, "Loose"),
            (Controls.Crouch, "Crouch"),
        ];

    public override void Build(LevelSite site)
    {
        Backdrop(Palette, reach: 34);
        BuildCamp();
        site.PlaceHero(new(0, 0, -28)).FightsWithoutGuns();
        LongBow.Build(new(1.2f, 0, -25), yaw: 90);

        Troops
            .Guard(new(-10, 0, -6), yaw: 90, Firearms.Pistol, Skill.Recruit)
            .Patrols(new(-10, 0, -6), new(8, 0, -8), new(8, 0, 4));
        Troops.Guard(new(10, 0, 14), yaw: 270, Firearms.Rifle).Patrols(new(10, 0, 14), new(-9, 0, 16));
        Troops.Guard(new(0, 0, 26), yaw: 180, Firearms.Rifle, Skill.Recruit, name: "Watchman").Wanders(5);
        site.PlaceCoins(new(-6, 0, -22), new(12, 0, -16), new(-13, 0, 4), new(3, 0, 8), new(-4, 0, 24));
    }

    void BuildCamp()
    {
        Track(3, Palette.Wood.Shade(0.8f), new(0, 0, -34), new(0, 0, -14), new(-3, 0, 0), new(2, 0, 14), new(0, 0, 30));
        var dice = new Random(4);
        for (int i = 0; i < 28; i++)
        {
            var spot = new Vec3(dice.Next(-30, 31), 0, dice.Next(-30, 31));
            if (MathF.Abs(spot.X) > 14 || MathF.Abs(spot.Z - 32) < 4)
                Pine(spot, 6 + dice.Next(0, 5));
        }

        // The tents and the woodpile hide the hero's way in from the camp.
        foreach (
            var (position, yaw) in ((Vec3, float)[])[(new(-7, 0, -14), 20), (new(7, 0, -16), -15), (new(-9, 0, 9), 80)]
        )
            House(position, new(4.5f, 1.6f, 3.8f), yaw, walls: Palette.Wood.Shade(1.3f), roof: Palette.Foliage);
        House(new(8, 0, 22), new(8, 3, 5), yaw: 180, walls: Palette.Wood, roof: Palette.Trim);
        Block(new(0, 0, -19), new(6, 1.3f, 1.2f), Palette.Wood.Shade(0.9f));
        Lamp(new(1.5f, 0, 3), lit: true);
        Lamp(new(-2, 0, 20), lit: true);
        Lamp(new(4, 0, -12), lit: true);
        Rock(new(-3, 0, 5), 1.4f);
        Rock(new(12, 0, 0), 1.8f);
        Crate(new(2, 0, 18), 1.1f, 15);
        Crate(new(3.2f, 0, 18.3f), 1.1f, -10);

        foreach (var point in (Vec3[])[new(-12, 0, -2), new(12, 0, 8), new(-5, 0, 14)])
        {
            HidingPlaces.TallGrass(point, 2.2f);
            Bush(point + new Vec3(2.4f, 0, 0), 1.3f);
        }
    }
}
