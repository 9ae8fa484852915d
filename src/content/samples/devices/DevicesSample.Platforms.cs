using Tavrin.Devices;

namespace Tavrin.Content;

// Behind the wall: the lift, the carrier and its counterweight, the zipline and the platforms that act on the hero.
public sealed partial class DevicesSample
{
    /// <summary>Where the lift's shaft stands, and the heights of its floors.</summary>
    public static readonly Vec3 LiftAt = new(-12, 0, 16);
    public static readonly float[] LiftFloors = [0, 20, 40];

    /// <summary>The carrier's three points: on the ground, up, and across.</summary>
    public static readonly Vec3[] CarrierPoints = [new(0, 0, 14), new(0, 6, 14), new(6, 6, 14)];
    public static readonly Vec3 CounterweightAt = new(-4.5f, 10, 14);

    /// <summary>The zipline's bar at each end, from the deck down to the ground.</summary>
    public static readonly Vec3 ZiplineFrom = new(18, 5 + Ziplines.Hang + 0.2f, 27),
        ZiplineTo = new(2, Ziplines.Hang + 0.3f, 27);

    public static readonly Vec3 JumpPadAt = new(26, 0, 10),
        JumpTargetAt = new(26, 0, 30);

    public static readonly Vec3 FallingAt = new(31, 0.9f, 20),
        OneWayAt = new(31, 1.2f, 28);

    static void LiftCourse()
    {
        Elevators.Shaft("Lift", LiftAt, LiftFloors);
        Scenery.Sign(LiftAt + new Vec3(3.5f, 0, -4), "Lift\nCall it, step in\nand choose a floor", -20);
    }

    static void PlatformCourse()
    {
        var carrier = Platforms.Carrier("Carrier", CarrierPoints, new(5, 0.3f, 5));
        var crate = Throwables.Crate(CarrierPoints[0] + new Vec3(-1.4f, 0.3f, 1.2f));
        crate.Tag = Platforms.Cargo;
        Platforms.Counterweight("Counterweight", CounterweightAt, carrier, Vec3.Down);
        Scenery.Sign(
            CarrierPoints[0] + new Vec3(-3.5f, 0, -3.5f),
            "Carrier\nRides up and across,\nand its weight goes down"
        );

        var deck = Scenery.Block(new(18, 0, 26), new(4, 5, 4), Scenery.Palette.Stone);
        deck.Name = "Zipline Deck";
        Scenery.Stairs(new(18, 0, 20), new(2, 5, 8), Scenery.Palette.Stone.Shade(0.9f));
        Ziplines.Cable("Zipline", ZiplineFrom, ZiplineTo);
        Scenery.Sign(
            new(21, 0, 18),
            "Zipline\nClimb up and ride down:\nforward speeds it up,\nuse it again to let go",
            -30
        );

        Platforms.JumpPad("Jump Pad", JumpPadAt, JumpTargetAt);
        Throwables.Crate(JumpPadAt + new Vec3(-2.5f, 0, -1)).Name = "Pad Crate";
        Scenery.Sign(JumpPadAt + new Vec3(-3, 0, -2.5f), "Jump pad\nStep on, or throw\na crate on it");

        Scenery.Block(FallingAt + new Vec3(0, -0.9f, -2.4f), new(2, 0.6f, 2), Scenery.Palette.Stone);
        Platforms.Falling("Falling Platform", FallingAt, new(2.5f, 0.3f, 2.5f));
        Platforms.OneWay("One-way Floor", OneWayAt, new(4, 0.25f, 4));
        Scenery.Sign(
            new(27.5f, 0, 17),
            "Falling and one-way\nThe red one drops,\nthe green one lets you\njump up through it;\nback drops you down",
            -60
        );
    }
}
