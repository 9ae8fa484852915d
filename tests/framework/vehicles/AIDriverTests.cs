/*
 * Checks the waypoint circuit as pure geometry, then the car that drives itself round one in the
 * vehicles sample. The geometry tests use a small triangle whose distances can be worked out by
 * hand, with straight and smooth routes. The driving tests share the Circuit fixture, which opens
 * the sample and finds the driver, its progress tracker and the car on one object. They let the
 * car run until it reaches a distance, a place or a speed, then judge its line, its pace and who
 * is in control.
 */
using Tavrin.Content;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class AIDriverTests
{
    /// <summary>A circuit of three waypoints, A (0, 0, 0), B (10, 0, 0) and C (10, 0, 10), 34.14 long.</summary>
    static WaypointCircuit Triangle(bool smooth)
    {
        var route = new SceneObject("Route");
        var circuit = route.Add(new WaypointCircuit { smoothRoute = smooth });
        // The order of adding is the order of the route: A to B, B to C, then the diagonal back to
        // A.
        foreach (var (name, at) in new[] { ("A", Vec3.Zero), ("B", new Vec3(10, 0, 0)), ("C", new Vec3(10, 0, 10)) })
            circuit.waypointList.Add(route.AddChild(name, at).Transform);
        return circuit;
    }

    /// <summary>
    /// The legs are 10, 10 and 14.14 long. 15 is 5 along the second leg; the full length is the
    /// start again; -1 wraps to one unit before A on the diagonal, which is 0.7071 in both X and Z.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(34.1421356f, 0, 0, 0)]
    [InlineData(5, 5, 0, 0)]
    [InlineData(15, 10, 0, 5)]
    [InlineData(-1, 0.7071f, 0, 0.7071f)]
    public void A_straight_circuit_runs_round_its_waypoints_and_wraps_past_either_end(
        float distance,
        float x,
        float y,
        float z
    )
    {
        using var play = Play.Scene(() => Triangle(smooth: false));
        var circuit = play.Find<WaypointCircuit>();
        // The last entry includes the closing leg back to A, so it is the length of the whole lap.
        Assert.Equal(20 + MathF.Sqrt(200), circuit.distances[^1], 0.001f);
        var at = circuit.GetRoutePosition(distance);
        Assert.True(Vec3.Distance(new(x, y, z), at) < 0.001f, $"{distance} -> {at}");
    }

    [Fact]
    public void A_smooth_circuit_still_passes_through_its_waypoints_but_bows_out_between_them()
    {
        using var play = Play.Scene(() => Triangle(smooth: true));
        var circuit = play.Find<WaypointCircuit>();
        // Distances are measured along the straight legs even on a smooth route, so B is still at
        // 10 and C at 20.
        Assert.True(Vec3.Distance(new(10, 0, 0), circuit.GetRoutePosition(10)) < 0.001f);
        Assert.True(Vec3.Distance(new(10, 0, 10), circuit.GetRoutePosition(20)) < 0.001f);
        // Halfway from A to B the curve leans away from C, where the straight line would not.
        Assert.True(circuit.GetRoutePosition(5).Z < -0.1f);
        var point = circuit.GetRoutePoint(5);
        // Although it bows out, the route still heads mainly from A toward B here.
        Assert.True(point.direction.X > 0.9f, $"{point.direction}");
    }

    /// <summary>The self-driving car of the vehicles field, with its route and driver.</summary>
    sealed class Circuit : IDisposable
    {
        /// <summary>
        /// Opened by its initializer, which runs before the constructor's body, where the car is
        /// looked up in it.
        /// </summary>
        public readonly Play Play = Play.Named("sample-vehicles");
        public readonly vehicleAINavMesh Driver;
        public readonly WaypointProgressTracker Tracker;
        public readonly carController Car;

        public Circuit()
        {
            Driver = Play.Find<vehicleAINavMesh>("Circuit Car");
            Tracker = Driver.Require<WaypointProgressTracker>();
            Car = Driver.Require<carController>();
        }

        public float Lap => Tracker.circuit.Length;

        /// <summary>How far the car is from the circuit's middle line, in units.</summary>
        public float OffLine()
        {
            var position = Car.Transform.Position;
            float best = float.PositiveInfinity;
            for (float d = 0; d < Lap; d += 0.5f)
                best = MathF.Min(best, Vec2.Distance(Tracker.circuit.GetRoutePosition(d).XZ, position.XZ));
            return best;
        }

        public void Dispose() => Play.Dispose();
    }

    [Fact]
    public void The_self_driving_car_laps_its_circuit_on_its_own_and_slows_for_the_bends()
    {
        using var circuit = new Circuit();
        var (car, tracker, play) = (circuit.Car, circuit.Tracker, circuit.Play);
        Assert.True(car is { driving: true, isTurnedOn: true });

        // Each starts at the value that any reading beats. If the car never came through a bend,
        // bend would stay infinite and the comparison at the end would fail.
        float straight = 0,
            bend = float.PositiveInfinity,
            worst = 0;
        int frame = 0;
        play.Until(
            () =>
            {
                // Mid-straight along the long sides, and through the two tight ends.
                var local = car.Transform.Position - VehiclesSample.CircuitCentre;
                if (MathF.Abs(local.X) < 6)
                    straight = MathF.Max(straight, circuit.Driver.currentSpeed);
                // The first 20 units are left out, so that a low speed from pulling away isn't
                // taken for slowing down in a bend.
                if (MathF.Abs(local.X) > 23 && tracker.progressDistance > 20)
                    bend = MathF.Min(bend, circuit.Driver.currentSpeed);
                // Measuring walks the whole lap, so it is done on one frame in 15.
                if (frame++ % 15 == 0)
                    worst = MathF.Max(worst, circuit.OffLine());
                return tracker.progressDistance > circuit.Lap * 2;
            },
            seconds: 60
        );
        Assert.True(worst < 4, $"{worst} off the line");
        Assert.True(bend < straight * 0.8f, $"{bend} in the bends, {straight} on the straights");
        Assert.True(car.Transform.Up.Y > 0.9f);
    }

    [Fact]
    public void A_player_who_gets_in_drives_it_and_once_out_the_car_goes_on_by_itself()
    {
        using var circuit = new Circuit();
        var (car, driver, play) = (circuit.Car, circuit.Driver, circuit.Play);
        var hub = car.mainVehicleHUDManager;
        play.Seconds(3);
        Assert.True(driver.currentSpeed > 10);

        // Held to no speed on the far straight, it stops where the hero can reach it.
        play.Until(
            () => (car.Transform.Position - VehiclesSample.CircuitCentre) is { X: > 10 and < 18, Z: > 0 },
            seconds: 40
        );
        // Kept so that the driver can have its speed back; with 0 left in place it wouldn't go on
        // after the player gets out.
        float topSpeed = driver.maxSpeed;
        driver.maxSpeed = 0;
        play.Until(() => car.mainRigidbody.Velocity.Length < 0.2f, seconds: 8);
        // Puts the hero 2.2 units to the car's left, turned 90 degrees from its heading so that he
        // faces it.
        play.Teleport(car.Transform.Position - car.Transform.Right * 2.2f, yaw: car.Transform.EulerAngles.Y + 90);
        play.Seconds(0.5f);
        play.Press(Key.E);
        play.Seconds(1);
        Assert.True(play.Hero.driving && hub.isBeingDriven && car.driving);
        // The driver component is off while the player drives, so its speed can be restored next
        // without the car pulling away.
        Assert.False(driver.Enabled);
        driver.maxSpeed = topSpeed;

        // The player's throttle is the one that counts now.
        var start = car.Transform.Position;
        play.Hold(Key.W);
        play.Until(() => Vec3.Distance(start, car.Transform.Position) > 3, seconds: 4);
        play.Release(Key.W);
        play.Hold(Key.Space);
        // The car is brought nearly to rest before the hero gets out, so the progress measured
        // later comes from the driver and not from leftover speed.
        play.Until(() => car.mainRigidbody.Velocity.Length < 0.5f, seconds: 6);
        play.Release(Key.Space);
        play.Frames(2);

        play.Press(Key.E);
        play.Seconds(1.5f);
        Assert.False(play.Hero.driving);
        // The car still counts as being driven with the hero outside, because the driver has taken
        // over again.
        Assert.True(driver.Enabled && driver.m_Driving && car.driving && hub.isBeingDriven);
        float before = circuit.Tracker.progressDistance;
        play.Seconds(6);
        Assert.True(circuit.Tracker.progressDistance > before + 20, $"{before} -> {circuit.Tracker.progressDistance}");
    }
}
