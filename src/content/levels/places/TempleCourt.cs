/*
 * Lays out a walled court along z, mirrored about x = 0, and peoples it. Build puts down the
 * ground, has BuildCourt raise the walls, pillars and terrace, then sets the hero, blades, guards
 * and coins among them. The two methods share no constants, only matching coordinates, so a wall
 * or terrace moved in one needs its figures in the other moved by hand.
 */
using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>A walled court at noon: a colonnade to fight along, blossom trees, and the shrine at the top of its steps.</summary>
public sealed class TempleCourt : Level
{
    public override string Title => "Temple Court";
    public override string Offer => "A sword and an axe among the pillars.";
    public override string Briefing =>
        "A sword and an axe lie by the gate. Pillars stop bullets: let them come to you.";
    public override Texture Emblem => Icons.Sword;
    public override Palette Palette => Palette.Temple;

    public override (GameAction Action, string Text)[] Hints =>
        [(Controls.Grab, "Pick up a blade"), (Controls.Fire, "Fire or swing"), (Controls.Aim, "Aim or guard")];

    public override void Build(LevelSite site)
    {
        Backdrop(Palette, reach: 34);
        // Centred on z = 4 and 44 long, it runs from z = -18 to 26, the same span as the side
        // walls.
        Floor(new(0, 0.02f, 4), new(28, 44)).MadeOf(SoundSurface.Concrete);
        BuildCourt();
        site.PlaceHero(new(0, 0, -28)).Arm(Firearms.Shotgun, Firearms.Pistol);
        MeleeWeaponBuilder.Build(MeleeWeapons.Sword, new(-1.2f, 0, -16), yaw: 90);
        MeleeWeaponBuilder.Build(MeleeWeapons.Axe, new(1.2f, 0, -16), yaw: 90);

        Troops.Guard(new(-7, 0, -4), yaw: 150, Firearms.Pistol, Skill.Recruit).Patrols(new(-7, 0, -4), new(-7, 0, 12));
        Troops.Guard(new(7, 0, 6), yaw: 210, Firearms.Shotgun, Skill.Charger).Patrols(new(7, 0, 12), new(7, 0, -4));
        // Stands at y = 1.8, the height of the terrace in BuildCourt, and gets no patrol.
        Troops.Guard(new(0, 1.8f, 21), yaw: 180, Firearms.Rifle, name: "Keeper");
        site.PlaceCoins(new(0, 0, -21), new(-11, 0, -8), new(11, 0, 2), new(-11, 0, 16), new(0, 1.8f, 24));
    }

    void BuildCourt()
    {
        foreach (int side in (int[])[-1, 1])
        {
            Wall(new(side * 14, 0, -18), new(side * 14, 0, 26), 4);
            // Six pillars a side, 5 apart, from z = -8 to 17.
            for (int i = 0; i < 6; i++)
                Block(new(side * 4.2f, 0, -8 + i * 5), new(0.9f, 4.2f, 0.9f), Palette.Stone.Shade(0.95f));
            Tree(new(side * 10.5f, 0, -12), 5.5f, Palette.Foliage);
            Tree(new(side * 11, 0, 10), 6, Palette.Foliage);
            Lamp(new(side * 2.4f, 0, -16), lit: true);
            Bush(new(side * 12, 0, 1), 1.4f);
        }
        // The two front walls stop at x = -2.5 and 2.5, which leaves the 5 that the gateway's
        // width fills.
        Wall(new(-14, 0, -18), new(-2.5f, 0, -18), 4);
        Wall(new(2.5f, 0, -18), new(14, 0, -18), 4);
        Gateway(new(0, 0, -18), width: 5);
        Block(new(0, 0, -13.5f), new(4, 1.1f, 1.2f), Palette.Trim);

        // The shrine stands on a terrace reached by the steps in front.
        Block(new(0, 0, 23), new(20, 1.8f, 8), Palette.Stone.Shade(0.9f));
        // Centred at 17.3 and 3.4 deep, the steps end at z = 19, where the terrace (23 less half
        // of 8) begins.
        Stairs(new(0, 0, 17.3f), new(6, 1.8f, 3.4f));
        House(new(0, 1.8f, 26), new(12, 4.5f, 5), roof: Palette.Accent, walls: Palette.Stone);
        Block(new(-5, 1.8f, 20.5f), new(1.4f, 1, 1.4f), Palette.Trim);
        Block(new(5, 1.8f, 20.5f), new(1.4f, 1, 1.4f), Palette.Trim);
        Sandbags(new(-7, 0, 5), yaw: 90, bags: 3);
        Sandbags(new(7, 0, -1), yaw: 90, bags: 3);
    }
}
