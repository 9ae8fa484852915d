/*
 * Lays the level's fixed scenery, once, when Build calls BuildPlace after the backdrop. The dusty
 * way and the walls come first, then each court is furnished from south to north. Positions are
 * metres in the level's own space, with z rising northward, and they agree only by hand: the gates
 * in BuildWalls, the bends of the way, and the guards and coins in Build. Moving a gate therefore
 * means moving what leads to it or is seen through it.
 */
using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

// Three yards in a row from south to north, each hidden from the one before: the range, the barracks, the parade ground.
public sealed partial class TrainingYard
{
    const float WallHeight = 3.4f;

    static readonly Color Dust = Color.Hex(0xC2A878);
    static readonly Color Slate = Color.Hex(0x5A7391);

    void BuildPlace()
    {
        // The bends carry the way through the three gateways. From (8, -12) to (10, -2) it crosses
        // z = -6 at x = 9.2, inside the opening from 7 to 13.
        Track(
            3.4f,
            Dust,
            new(0, 0, -42),
            new(0, 0, -26),
            new(1, 0, -17),
            new(8, 0, -12),
            new(10, 0, -2),
            new(4, 0, 5),
            new(-7, 0, 8),
            new(-9, 0, 13),
            new(-8, 0, 20)
        );
        BuildWalls();
        BuildApproach();
        BuildRange();
        BuildBarracks();
        BuildParadeGround();
    }

    static void BuildWalls()
    {
        Enclosure(19, 39);

        Rampart(new(-19, 0, -27), new(-19, 0, 39));
        Rampart(new(19, 0, -27), new(19, 0, 39));
        Rampart(new(-19, 0, 39), new(19, 0, 39));
        CrossWall(z: -27, gateX: 0);
        CrossWall(z: -6, gateX: 10);
        CrossWall(z: 15, gateX: -9);

        // Leaves six metres open for the gateway: gateX 10 gives walls from -19 to 7 and from 13
        // to 19. Keep gateX strictly between -16 and 16, or one piece loses its length or runs
        // backward.
        static void CrossWall(float z, float gateX)
        {
            Rampart(new(-19, 0, z), new(gateX - 3, 0, z));
            Gateway(new(gateX, 0, z));
            Rampart(new(gateX + 3, 0, z), new(19, 0, z));
        }

        static void Rampart(Vec3 from, Vec3 to)
        {
            Wall(from, to, WallHeight, thickness: 0.7f);
            // Rounding up keeps posts at most 7 metres apart: a 38-metre wall gets 6 spans, so 7
            // posts 6.33 metres apart, one at each end. The ends must differ, as zero spans would
            // make the fraction 0 / 0, which is NaN.
            int spans = Maths.CeilToInt(Vec3.Distance(from, to) / 7);
            for (int i = 0; i <= spans; i++)
                Block(
                    Vec3.Lerp(from, to, (float)i / spans),
                    new(1, WallHeight + 0.4f, 1),
                    Scenery.Palette.Stone.Shade(0.93f)
                );
        }
    }

    void BuildApproach()
    {
        Fence(new(-19, 0, -27), new(-19, 0, -39));
        Fence(new(19, 0, -27), new(19, 0, -39));
        Fence(new(-19, 0, -39), new(19, 0, -39));
        // Mirrors x for a matching pair. Where side is also added to z the pair is staggered: the
        // trees stand at z = -32.5 on the left and -30.5 on the right.
        foreach (int side in (int[])[-1, 1])
        {
            Lamp(new(side * 3.8f, 0, -28.6f));
            Tree(new(side * 9, 0, -31.5f + side), 6.5f);
            Pine(new(side * 16, 0, -34), 8);
            Bush(new(side * 5.8f, 0, -28.2f), 1.5f);
            Tufts(new(side * 2.8f, 0, -32 + side), Palette.Accent);
            Rock(new(side * 12.5f, 0, -29), 1.3f);
        }

        // Blocks the view through the gate, so that the first guard is met from cover.
        Sandbags(new(0, 0, -21.5f), bags: 5);
        Stack(new(-3.2f, 0, -21.3f));
    }

    void BuildRange()
    {
        // Lanes lie at z = -23, -19, -15 and -11. Each strip ends at x = -8, just short of the
        // sandbags at -7.
        for (int lane = 0; lane < 4; lane++)
        {
            YardProps.Target(new(-16.5f, 0, -23 + lane * 4), yaw: -90);
            Track(1.4f, Dust, new(-15.5f, 0, -23 + lane * 4), new(-8, 0, -23 + lane * 4));
        }
        Sandbags(new(-7, 0, -17), yaw: 90);
        Sandbags(new(-7, 0, -11), yaw: 90);
        Sandbags(new(5, 0, -11), yaw: -25);

        House(new(14.5f, 0, -20), new(8, 3.2f, 5.5f), yaw: 90, roof: Slate);
        // Stands about 1.45 metres off the house, leaving the room for hero and camera that Rack
        // asks for; the barracks rack keeps the same gap.
        YardProps.Rack(new(10.1f, 0, -22.6f), yaw: 90);
        Barrel(new(11, 0, -16.6f), Palette.Wood);
        Stack(new(16.5f, 0, -9));
        Tree(new(-2, 0, -8.8f), 6);
        Bush(new(1.5f, 0, -7.2f), 1.4f);
        Lamp(new(6.2f, 0, -7.4f));
        Tufts(new(-4, 0, -14), Color.White);
        Tufts(new(5, 0, -23), Palette.Accent);
    }

    void BuildBarracks()
    {
        House(new(-10, 0, -2), new(13, 3.4f, 5.5f), yaw: 180);
        House(new(9, 0, 11.4f), new(14, 6, 5.5f));
        YardProps.Well(new(0, 0, 1));
        Sandbags(new(8.5f, 0, 0.5f), yaw: -50);
        Sandbags(new(-4, 0, 5), yaw: 70, bags: 3);
        Stack(new(15.5f, 0, 4));
        Stack(new(-15.5f, 0, 12));
        Barrel(new(1, 0, 9.5f), Palette.Wood);
        Barrel(new(0.4f, 0, 10.4f), Palette.Wood);
        YardProps.Rack(new(-13.5f, 0, 2.4f), yaw: 180);
        // The posts stand at z = 4, 6.2 and 8.4, each turned 12 degrees further so that they don't
        // look stamped out.
        for (int i = 0; i < 3; i++)
            YardProps.Pell(new(-16.5f, 0, 4 + i * 2.2f), yaw: 80 + i * 12);

        Tree(new(16, 0, -2.5f), 7);
        Bush(new(-3, 0, 13.6f), 1.6f);
        Lamp(new(-5.2f, 0, 13.6f));
        Tufts(new(2, 0, -3.5f), Palette.Accent);
        Tufts(new(-11, 0, 4), Color.White);
    }

    void BuildParadeGround()
    {
        // Raised 2 centimetres, because a floor level with the ground would flicker against it.
        Floor(new(0, 0.02f, 25), new(26, 14)).MadeOf(SoundSurface.Concrete);
        House(new(0, 0, 35.4f), new(17, 6.4f, 6), roof: Slate);
        // Build puts a coin at this same x and z, so move the two together.
        Watchtower(new(14.5f, 0, 34.5f), height: 9);
        Watchtower(new(-15, 0, 35), height: 6.5f);
        Flag(new(0, 0, 25), height: 11);
        Sandbags(new(-7.5f, 0, 21), yaw: 25);
        Sandbags(new(2.5f, 0, 21.5f), yaw: 70);
        Sandbags(new(7, 0, 27.5f), yaw: 45, bags: 5);
        Stack(new(-9, 0, 28.5f));
        Stack(new(11, 0, 19.5f));

        foreach (int side in (int[])[-1, 1])
        {
            Lamp(new(side * 3, 0, 31.2f));
            Bush(new(side * 6, 0, 31.6f), 1.5f);
            Tree(new(side * 16, 0, 24 + side * 2), 6);
            Tufts(new(side * 15, 0, 19), Palette.Accent);
        }
    }

    /// <summary>Crates piled high enough to stand behind.</summary>
    static void Stack(Vec3 position)
    {
        Crate(position + new Vec3(-0.6f, 0, 0), 1.15f, 4);
        Crate(position + new Vec3(0.62f, 0, 0.1f), 1.15f, -7);
        // Its height of 1.15 is the size of the lower crates, so it rests on them and the pile
        // tops out at 2.15 metres.
        Crate(position + new Vec3(-0.1f, 1.15f, 0), 1, 18);
    }
}
