using Tavrin.Vehicles;

namespace Tavrin.Content;

// An armed car beside a lane of dummies to shoot at, and a car that drives itself round a circuit.
public sealed partial class VehiclesSample
{
    public static readonly Vec3 ArmedCarPlace = new(10, 0.3f, 2),
        TargetLane = new(12, 0, 34),
        CircuitCentre = new(45, 0, -45);

    /// <summary>The corners of the self-driving car's circuit, about its centre, in driving order.</summary>
    public static readonly Vec3[] CircuitCorners =
    [
        new(-22, 0, -14),
        new(0, 0, -17),
        new(22, 0, -14),
        new(26, 0, 0),
        new(22, 0, 14),
        new(0, 0, 17),
        new(-22, 0, 14),
        new(-26, 0, 0),
    ];

    /// <summary>Top speed of the self-driving car on the straights, in miles an hour.</summary>
    public const float CircuitSpeed = 40;

    partial void Weapons(CharacterRig hero)
    {
        var skids = Cars.SkidMarks();
        // Turned off the turret that stands a few metres north of it, toward open ground beside the targets.
        ArmedCars.ArmedCar("Armed Car", ArmedCarPlace, skids, yaw: 30);
        // At its right, off the ways that it drives off and backs out along, and out of the opening view, whose corner
        // there the map fills.
        Scenery.Sign(
            ArmedCarPlace + new Vec3(4.5f, -0.3f, -2.5f),
            $"An armed car\n{Controls.Use.Said} drives it; {Controls.VehicleFire.Said} fires.\n"
                + $"{Controls.PreviousVehicleWeapon.Said} and {Controls.NextVehicleWeapon.Said} choose gun, missiles, laser, mortar",
            -30
        );
        TargetDummies();
        Circuit(skids);
    }

    /// <summary>Dummies at several distances, which the homing missiles may mark.</summary>
    static void TargetDummies()
    {
        Scenery.Sign(
            TargetLane + new Vec3(-6, 0, -12),
            "Targets\nHold fire with the missiles to mark two,\nlet go to send one to each",
            -20
        );
        foreach (
            var (offset, name) in ((Vec3, string)[])
                [(new(-4, 0, 0), "Near Target"), (new(3, 0, 6), "Middle Target"), (new(-1, 0, 14), "Far Target")]
        )
        {
            var dummy = TrainingDummy.Build(TargetLane + offset, name: name);
            dummy.Object.Tag = "enemy";
        }
        Breakables.Barrel(TargetLane + new Vec3(5, 0, -4));
        Breakables.Crate(TargetLane + new Vec3(-6, 0, 8), yaw: 15);
    }

    /// <summary>A walled circuit with a car that laps it by itself; get in to take it over, out to give it back.</summary>
    static void Circuit(skidsManager skids)
    {
        var circuit = SelfDrivingCars.Circuit("Circuit", CircuitCentre, CircuitCorners);

        // Kerbs a little outside and inside the line, so that the car is kept to its road.
        for (int i = 0; i < CircuitCorners.Length; i++)
        {
            var (a, b) = (CircuitCorners[i], CircuitCorners[(i + 1) % CircuitCorners.Length]);
            Scenery.Wall(CircuitCentre + a * 1.3f, CircuitCentre + b * 1.3f, height: 0.6f, thickness: 0.5f);
            Scenery.Wall(CircuitCentre + a * 0.6f, CircuitCentre + b * 0.6f, height: 0.6f, thickness: 0.5f);
        }

        var start = CircuitCentre + CircuitCorners[0] + new Vec3(4, 0.3f, -1);
        SelfDrivingCars.Car("Circuit Car", start, yaw: 90, circuit, skids, CircuitSpeed);
        Scenery.Sign(
            CircuitCentre + new Vec3(-36, 0, 0),
            $"A car that drives itself\nIt slows for the bends. Catch it and {Controls.Use.Said}:\nyou drive; get out and it goes on",
            -90
        );
    }
}
