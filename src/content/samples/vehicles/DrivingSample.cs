namespace Tavrin.Content;

/// <summary>
/// A car to take round a walled loop: E gets in and out, W and S drive and reverse, A and D steer, Space brakes,
/// Shift boosts, V changes the view. On the way round: a jump, a wall to crash into and a ramp that rolls the car. A
/// fuel can taken into the bag fills the car at its fuel cap. A second car is got into through its door, and a bench
/// can be sat on.
/// </summary>
public sealed class DrivingSample : HeroSample
{
    public override string Name => "sample-driving";

    protected override float Reach => 90;

    /// <summary>Where the car waits, beside the hero.</summary>
    public static readonly Vec3 Parking = new(2, 0.3f, 1.2f);

    public static readonly Vec3 Jump = new(20, 0, 40),
        CrashWall = new(-40, 0, 40),
        RollRamp = new(-20, 0, 70),
        FuelCan = new(40, 0, 20),
        CanInTheBag = new(-1, 0, -2.5f),
        Ferry = new(-40, -0.22f, 24),
        Bench = new(-6, 0, 0),
        SecondCar = new(8, 0.3f, 1.2f);

    protected override void Furnish(CharacterRig hero)
    {
        var skids = Cars.SkidMarks();
        // Its own gravity is what turns it back upright when it is left on its roof. It starts half full, so that its
        // fuel cap is open from the start.
        var car = Cars.Car("Car", Parking, skids);
        car.WithGravityControl();
        car.WithFuelCap();
        car.mainVehicleHUDManager.fuelAmount = 50;
        Pickups.Stored(CanInTheBag, InventoryCatalogue.FuelCan);
        Scenery.Sign(
            CanInTheBag + new Vec3(-2.5f, 0, 1),
            $"A fuel can for the bag\nTake it, then {Controls.Use.Said} at the car's fuel cap,\nbehind the driver's door",
            -150
        );
        Scenery.Floor(new(0, 0.01f, 35), new(110, 90)).SoundsLike(SoundSurface.Concrete);
        // Left of the way ahead: the car parked beside the hero, and its way on, hold the spot right of it where the
        // other courses' title signs stand.
        Scenery.Sign(
            new(-3.5f, 0, 6),
            $"A car\n{Controls.Use.Said} gets in and out.\nDrive with {ControlWords.Move}; {Controls.Brake.Said} brakes,\n{Controls.Boost.Said} boosts, {Controls.ChangeView.Said} the view",
            -5
        );

        // The loop: an outer and an inner wall, with the corners cut.
        var outer = new Vec3[] { new(-50, 0, -5), new(50, 0, -5), new(50, 0, 80), new(-50, 0, 80) };
        var inner = new Vec3[] { new(-30, 0, 15), new(30, 0, 15), new(30, 0, 60), new(-30, 0, 60) };
        foreach (var ring in new[] { outer, inner })
            for (int i = 0; i < ring.Length; i++)
                Scenery.Wall(ring[i], ring[(i + 1) % ring.Length], height: 1.2f, thickness: 0.6f);

        Scenery.Sign(Jump + new Vec3(6, 0, -8), "A jump\nTake it fast");
        Scenery.Ramp(Jump, new(6, 1.4f, 8), yaw: 0);
        Scenery.Sign(CrashWall + new Vec3(6, 0, 4), "A wall\nDrive into it: the car takes the blow", 90);
        Scenery.Block(CrashWall, new(6, 2.5f, 1), yaw: 90);
        Scenery.Sign(
            RollRamp + new Vec3(-4, 0, -6),
            "A steep ramp\nUp one side: on its roof,\nthe car rights itself",
            180
        );
        Scenery.Ramp(RollRamp, new(3, 2.2f, 4), yaw: -90);
        Scenery.Sign(FuelCan + new Vec3(4, 0, -3), "A fuel can\nDrive through it to fill the tank", 150);
        // Sunk into the road, so that a car drives on and off its top.
        Platforms.Carrier("Car Ferry", [Ferry, Ferry + new Vec3(0, 0, 12)], new(7, 0.3f, 9), speed: 2, wait: 2);
        Scenery.Sign(Ferry + new Vec3(5, 0.22f, -6), "A ferry\nStop on it: it carries the car", -30);
        Pickups.Fuel(FuelCan, 50);

        Cars.CarWithDoor("Blue Car", SecondCar, skids);
        Scenery.Sign(
            SecondCar + new Vec3(2.5f, -0.3f, -2),
            "A car with a door\nThe driver climbs in and out;\nleave it fast to jump clear",
            30
        );
        Scenery.Sign(
            Bench + new Vec3(-1.5f, 0, 2),
            $"A bench\n{Controls.Use.Said} to sit down, {Controls.Use.Said} to stand up",
            -20
        );
        RideSeats.Bench(Bench, yaw: 180);
    }
}
