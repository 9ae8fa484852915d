using Tavrin.Vehicles;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// The vehicles of the levels and the samples as a newcomer first takes them: got on from beside, and driven straight off.
/// </summary>
public class ParkedVehiclesTests
{
    /// <summary>
    /// Each vehicle stands with open ground before it: two seconds on the throttle from where it waits take it well
    /// away, still gathering speed. The citadel's bike once stood facing the scout's sign, and the samples'
    /// armed car the turret, and each stopped dead against it a few metres on.
    /// </summary>
    [Theory]
    [InlineData("7", "Car")]
    [InlineData("7", "Armed Car")]
    [InlineData("7", "Motorbike")]
    [InlineData("7", "Hovercraft")]
    [InlineData("7", "Flyer")]
    [InlineData("10", "Motorbike")]
    [InlineData("10", "Car")]
    [InlineData("sample-vehicles", "Armed Car")]
    [InlineData("sample-vehicles", "Motorbike")]
    [InlineData("sample-vehicles", "Flyer")]
    [InlineData("sample-driving", "Car")]
    public void Held_on_the_throttle_each_vehicle_drives_off_from_where_it_waits(string place, string name)
    {
        var (play, ride) = Aboard(place, name);
        using var _ = play;
        float gone = HeldFor2Seconds(play, ride, Key.W).Length;
        Assert.True(
            gone > 4 && ride.currentSpeed > 5,
            $"The {name} went {gone:0.0} m and was doing {ride.currentSpeed:0.0} at {ride.Transform.Position}"
        );
    }

    /// <summary>
    /// Each car and bike of the samples has room behind it too: two seconds held back from where it waits take it a few
    /// metres back. The vehicle yard's armed car, turned off the turret ahead, stood with a corner against its own sign
    /// and did not move back at all.
    /// </summary>
    [Theory]
    [InlineData("sample-vehicles", "Armed Car")]
    [InlineData("sample-vehicles", "Motorbike")]
    [InlineData("sample-driving", "Car")]
    public void Held_back_each_car_and_bike_of_the_samples_backs_away_from_where_it_waits(string place, string name)
    {
        var (play, ride) = Aboard(place, name);
        using var _ = play;
        var moved = HeldFor2Seconds(play, ride, Key.S);
        float ahead = Vec3.Dot(moved, ride.Transform.Forward);
        Assert.True(ahead < -1.5f, $"The {name} went {moved.Length:0.0} m, {ahead:0.0} m of it forward");
    }

    /// <summary>How far the vehicle goes over the ground in two seconds of a key held.</summary>
    static Vec3 HeldFor2Seconds(Play play, vehicleController ride, Key key)
    {
        var start = ride.Transform.Position;
        play.Hold(key);
        play.Seconds(2);
        play.Release(key);
        return (ride.Transform.Position - start) with { Y = 0 };
    }

    /// <summary>Got on from beside the driver's seat, by E, as a newcomer does.</summary>
    static (Play Play, vehicleController Ride) Aboard(string place, string name)
    {
        var play = int.TryParse(place, out int level) ? Play.Level(level) : Play.Named(place);
        var player = new ScriptedPlayer(play);
        var ride = play.Find<vehicleController>(name);
        var side = ride.mainIKDrivingSystem.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition;
        play.Teleport(side.Position);
        player.Face(ride.Transform.Position);
        play.Press(Key.E);
        play.Until(() => play.Hero.driving, seconds: 2);
        return (play, ride);
    }
}
