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

    /// <summary>
    /// A bike stands on its wheels as upright as its colliders while nobody rides it: parked, and once its rider has
    /// stopped on one foot and got off. The tip onto a foot came with every stop, ridden or not, so that a parked bike
    /// lay drawn tipped 20 degrees over its upright colliders, and in the canyon a hero's camera, stopped by them,
    /// stood inside its tank.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    public void A_bike_that_nobody_rides_stands_upright_over_its_colliders(int level)
    {
        using var play = Play.Level(level);
        var bike = play.Find<motorBikeController>("Motorbike");
        play.Seconds(1.5f);
        Assert.Equal(0, Tip(bike), 1f);

        GetOn(play, bike);
        play.Hold(Key.W);
        play.Seconds(1.5f);
        play.Release(Key.W);
        play.Hold(Key.Space);
        play.Until(() => bike.lowSpeedDetected, seconds: 6);
        play.Release(Key.Space);
        play.Seconds(1.2f);
        Assert.Equal(20, MathF.Abs(Tip(bike)), 0.5f);

        play.Press(Key.E);
        play.Until(() => !play.Hero.driving, seconds: 2);
        play.Seconds(1.5f);
        Assert.Equal(0, Tip(bike), 1f);
    }

    /// <summary>
    /// A camera that comes down behind a hero onto the side of a parked bike at the height of its bars stops short of
    /// them. They reach out past the body's colliders, and a camera stopped by the body stood inside a grip.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_camera_stopped_by_a_parked_bike_stands_clear_of_its_bars(float side)
    {
        using var play = Play.Level(10);
        var bike = play.Find<motorBikeController>("Motorbike");
        play.Seconds(1);
        // His back to the bike, looking up, so that the camera hangs low behind him: where it hangs is found in the
        // open first, then he stands where the line from his pivot out to it passes the bike's side at the bars, and
        // steps on to where the camera comes down at their height.
        var outward = bike.Transform.Right * side;
        float yaw = Quat.LookRotation(outward).EulerAngles.Y;
        play.Teleport(bike.Transform.Position + outward * 8, yaw);
        for (int i = 0; i < 10; i++)
        {
            play.Devices.MoveMouseBy(new(0, 10));
            play.Frames();
        }
        play.Seconds(1);
        var feet = play.Hero.Transform.Position;
        var (pivot, rest) = (play.HeroCamera.pivotCameraTransform.Position - feet, Eye(play) - feet);
        float drop = (pivot.Y - rest.Y) / new Vec2(pivot.X - rest.X, pivot.Z - rest.Z).Length;
        var bars = bike.otherCarParts.steeringHandlebar;
        var beside = bars.PointToWorld(new(side * 0.35f, 0, 0));
        var stand = beside - Vec3.Lerp(pivot, rest, (beside.Y - feet.Y - pivot.Y) / (rest.Y - pivot.Y));
        for (int step = 0; step < 4; step++)
        {
            play.Teleport(new(stand.X, feet.Y, stand.Z), yaw);
            for (int frame = 0; frame < 30; frame++)
            {
                play.Frames();
                play.CheckCameraClearOfScenery($"beside the bike, step {step}");
            }
            var miss = bars.PointToLocal(Eye(play));
            stand += outward * (miss.Y / drop) - bars.DirectionToWorld(new(0, 0, miss.Z));
        }
        Assert.True(
            Vec3.Distance(Eye(play), beside) < 0.4f,
            $"The camera stood {Vec3.Distance(Eye(play), beside):0.00} m from the bars' side"
        );
    }

    /// <summary>
    /// Standing on one of the canyon's parked vehicles, the hero looks up and round, and the camera, coming down behind
    /// him onto it, stays out of it: on the hovercraft behind its seat, his back to the nose, out of its shell, whose
    /// raised deck before the seat stands over the top of the hull's colliders; on the car's bonnet, his back to the
    /// windscreen, out of its roof, which stands over the top of the cabin's collider. A camera stopped by their
    /// colliders stood inside each.
    /// </summary>
    [Theory]
    [InlineData("Hovercraft", 0.75f, -0.7f, 180f, 1)]
    [InlineData("Hovercraft", 0.75f, -0.7f, 180f, 2)]
    [InlineData("Hovercraft", 0.75f, -0.7f, 180f, 3)]
    [InlineData("Car", 0.95f, 1.3f, 0f, 1)]
    [InlineData("Car", 0.95f, 1.3f, 0f, 2)]
    [InlineData("Car", 0.95f, 1.3f, 0f, 3)]
    public void Standing_on_a_parked_vehicle_the_camera_coming_down_behind_him_stays_out_of_it(
        string name,
        float height,
        float ahead,
        float turn,
        int hero
    )
    {
        using var play = Play.Level(7, hero);
        var vehicle = play.Find<vehicleController>(name);
        play.Seconds(1);
        play.Teleport(
            vehicle.Transform.PointToWorld(new(0, height, ahead)),
            yaw: vehicle.Transform.EulerAngles.Y + turn
        );
        play.Seconds(0.5f);
        play.FrameEnded = () => play.CheckCameraClearOfScenery($"on the {name}");
        for (int frame = 0; frame < 40; frame++)
        {
            play.MoveMouse(0, 6);
            play.Frames();
        }
        for (int frame = 0; frame < 60; frame++)
        {
            play.MoveMouse(frame < 30 ? 6 : -6, 0);
            play.Frames();
        }
        Assert.True(play.HeroCamera.collisionSurfaceFound, $"The {name} did not hold the camera back.");
    }

    /// <summary>
    /// A hero put on the canyon's parked car, on its bonnet, stands there as on the ground while he looks round: his feet
    /// found nothing on it, so he slid along it with no grip in the pose of a fall, and two seconds on, laid out for a
    /// long fall, he dropped past its nose and stood up inside its body, his camera in its paint.
    /// </summary>
    [Fact]
    public void A_hero_on_a_parked_car_s_bonnet_stands_there_as_on_the_ground()
    {
        using var play = Play.Level(7);
        var car = play.Find<vehicleController>("Car").Transform;
        play.Seconds(1);
        var put = new Vec3(0, 0.95f, 1.3f);
        play.Teleport(car.PointToWorld(put), yaw: car.EulerAngles.Y);
        play.FrameEnded = () => play.CheckCameraClearOfScenery("on the car's bonnet");
        for (int frame = 0; frame < 240; frame++)
        {
            play.MoveMouse(frame % 120 < 60 ? 6 : -6, frame < 30 ? 6 : 0);
            play.Frames();
        }
        var feet = car.PointToLocal(play.Hero.Transform.Position);
        Assert.True(
            play.Hero.isPlayerOnGround() && Vec3.Distance(feet, put) < 0.1f,
            $"The hero stood at {feet} on the car, put at {put}, on the ground: {play.Hero.isPlayerOnGround()}"
        );
    }

    /// <summary>
    /// Every vertex of each drawn part of a parked vehicle in the canyon lies within the camera's sphere of what the
    /// hero's camera meets, so that no place for the camera lies inside a part: the flyer's engine pods and rotors
    /// reached out past its hull nearly half a metre, its bars and their stem stood over its top, and the armed car's
    /// mortar over its turret's solid box.
    /// </summary>
    [Theory]
    [InlineData("Flyer")]
    [InlineData("Hovercraft")]
    [InlineData("Armed Car")]
    public void A_parked_vehicle_s_drawn_parts_lie_within_what_keeps_the_camera_out(string name)
    {
        using var play = Play.Level(7);
        var vehicle = play.Find<vehicleController>(name).Transform;
        play.Seconds(1);
        var open = play.OpenToTheCamera(vehicle.Object.GetAllInChildren<MeshRenderer>())
            .ConvertAll(place => $"{place.Part.Object.Name} at {vehicle.PointToLocal(place.At)}");
        Assert.True(open.Count == 0, $"The camera could stand inside the {name}'s {string.Join(", ", open)}.");
    }

    static Vec3 Eye(Play play) => play.HeroCamera.mainCamera.Transform.DrawnPosition;

    static float Tip(motorBikeController bike) =>
        Maths.WrapAngle(bike.otherCarParts.chassis.Transform.LocalEulerAngles.Z);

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
    /// <summary>
    /// Walked up to from beside, each car and bike is outlined while its prompt shows, as every other thing that can be
    /// used is, and the prompt names it; once the hero is on, the outline goes. The canyon's car and motorbike were
    /// offered to ride with nothing outlined, and their prompts named nothing in sight.
    /// </summary>
    [Theory]
    [InlineData(7, "Car")]
    [InlineData(7, "Motorbike")]
    [InlineData(10, "Motorbike")]
    public void A_vehicle_is_outlined_while_its_prompt_offers_it(int level, string name)
    {
        using var play = Play.Level(level);
        play.LeaveTheHeroAlone();
        var ride = play.Find<vehicleController>(name);
        var devices = play.Hero.Require<Tavrin.Characters.usingDevicesSystem>();
        var player = new ScriptedPlayer(play);
        var side = ride.mainIKDrivingSystem.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition.Position;
        player.GoTo(side with { Y = play.Hero.Transform.Position.Y }, within: 0.4f);
        player.Face(ride.Transform.Position);
        play.Until(() => ScreenLayout.Parts().Exists(part => part.Name.Contains("/Use Prompt/")), seconds: 2);
        var named = devices.getIconThing();
        var body = ride.Object.GetAllInChildren<MeshRenderer>();
        Assert.True(named != null && named.Exists(body.Contains), $"The prompt to ride the {name} names nothing.");
        var outline = ride.Object.GetInParents<Tavrin.Melee.outlineObjectSystem>();
        Assert.True(outline != null && outline.isOutlineActive(), $"The {name} is not outlined.");

        play.Press(Key.E);
        play.Until(() => play.Hero.driving, seconds: 2);
        play.Frames(2);
        Assert.False(outline!.isOutlineActive(), $"The {name} stayed outlined with the hero on it.");
    }

    static (Play Play, vehicleController Ride) Aboard(string place, string name)
    {
        var play = int.TryParse(place, out int level) ? Play.Level(level) : Play.Named(place);
        var ride = play.Find<vehicleController>(name);
        GetOn(play, ride);
        return (play, ride);
    }

    static void GetOn(Play play, vehicleController ride)
    {
        var player = new ScriptedPlayer(play);
        var side = ride.mainIKDrivingSystem.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition;
        play.Teleport(side.Position);
        player.Face(ride.Transform.Position);
        play.Press(Key.E);
        play.Until(() => play.Hero.driving, seconds: 2);
    }
}
