using System.Globalization;
using Tavrin.Content;
using Tavrin.Vehicles;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// On every kind of vehicle and mount, the speed gauge reads how fast it really goes, and the control strip tells
/// just what its keys do there.
/// </summary>
public class VehicleGaugesTests
{
    /// <param name="unit">What the gauge reads for a metre a second.</param>
    /// <param name="told">What the strip tells, in its order.</param>
    [Theory]
    [InlineData(7, "Car", 3, "Drive|Brake|Boost|View|Horn|Eject|Get out")]
    [InlineData(7, "Armed Car", 3, "Drive|Brake|Fire|Next weapon|Boost|View|Horn|Eject|Get out")]
    [InlineData(7, "Motorbike", 3.6f, "Drive|Brake|Boost|View|Horn|Eject|Get out")]
    [InlineData(7, "Hovercraft", 1, "Drive|Brake|Boost|Jump|View|Horn|Eject|Get out")]
    [InlineData(7, "Flyer", 1, "Drive|Boost|Rise|Sink|Turn left|Turn right|View|Horn|Eject|Get out")]
    [InlineData(10, "Wolf", 1, "Drive|Boost|Jump|View|Eject|Get out")]
    public void In_the_levels_the_gauge_reads_the_real_speed_and_the_strip_tells_only_what_the_keys_do(
        int level,
        string name,
        float unit,
        string told
    )
    {
        using var play = Play.Level(level);
        play.Seconds(0.5f);
        var hub = GetOn(play, name);
        var hints = play.Find<ControlHints>();
        play.Until(() => hints.InVehicle != null, seconds: 2);
        var caps = hints.VehicleCaps.Select(cap => cap.Cap.Value).Append("W A S D").ToHashSet();
        var labels = hints.InVehicle!.GetAllInChildren<Text>().Select(text => text.Value).Where(t => !caps.Contains(t));
        Assert.Equal(told.Split('|'), labels);

        // A horn that is told of is heard.
        var horn = hub.Object.GetAll<AudioSource>().Where(source => source.Clip == Sounds.Horn);
        Assert.DoesNotContain(horn, source => source.IsPlaying);
        play.Press(Key.H);
        play.Frames(2);
        Assert.Equal(labels.Contains("Horn"), horn.Any(source => source.IsPlaying));

        AssertGaugeReadsTheSpeed(play, hub, unit);
        foreach (var (label, does) in Checks)
            if (labels.Contains(label))
                does(play, hub);
    }

    /// <summary>What the strip's words are seen to do, in an order that leaves the vehicle fit for the next.</summary>
    static readonly (string Label, Action<Play, vehicleHUDManager> Does)[] Checks =
    [
        (
            "Brake",
            static (play, hub) =>
            {
                float from = hub.mainVehicleController.currentSpeed;
                play.Hold(Key.Space);
                play.Seconds(1.5f);
                play.Release(Key.Space);
                Assert.True(hub.mainVehicleController.currentSpeed < from / 2, "The brake hardly slowed it");
            }
        ),
        (
            "Boost",
            static (play, hub) =>
            {
                play.Hold(Key.W, Key.LeftShift);
                play.Seconds(0.6f);
                Assert.True(hub.mainVehicleController.usingBoost && hub.boostAmount < 100, "It did not boost");
                Assert.Equal(hub.boostAmount / hub.maxBoostAmount, hub.vehicleBoost.Fraction, 0.01f);
                play.Release(Key.W, Key.LeftShift);
                play.Seconds(1.5f);
            }
        ),
        ("Jump", static (play, hub) => AssertRises(play, hub, () => play.Press(Key.F))),
        ("Rise", static (play, hub) => AssertRises(play, hub, () => play.Hold(Key.Space))),
        (
            "View",
            static (play, hub) =>
            {
                var camera = hub.mainVehicleController.mainVehicleCameraController;
                var before = camera.currentState;
                play.Press(Key.V);
                play.Frames(2);
                Assert.NotSame(before, camera.currentState);
                play.Press(Key.V);
                play.Frames(2);
            }
        ),
        (
            "Next weapon",
            static (play, hub) =>
            {
                string before = hub.weaponNameText.Value;
                play.Press(Key.RightBracket);
                play.Frames(2);
                Assert.NotEqual(before, hub.weaponNameText.Value);
            }
        ),
        (
            "Eject",
            static (play, hub) =>
            {
                play.Press(Key.X);
                play.Seconds(0.5f);
                Assert.False(hub.IKDrivingManager.isBeingDriven, "The driver was not thrown out");
            }
        ),
    ];

    /// <summary>
    /// The armed car's hull gauge falls as the raiders' fire wears the car down, so that the driver sees it coming
    /// apart before it blows up under him: it read full until the car was gone.
    /// </summary>
    [Fact]
    public void The_hull_gauge_falls_as_the_raiders_shoot_the_armed_car()
    {
        using var play = Play.Level(7);
        play.Seconds(0.5f);
        var hub = GetOn(play, "Armed Car");
        var car = hub.mainVehicleController;
        var (player, driver) = (new ScriptedPlayer(play), new CarDriver(car));
        var stop = new Vec3(0.5f, car.Transform.Position.Y, -9);
        player.Until(
            () => Vec3.Distance(car.Transform.Position, stop) < 2.5f,
            _ =>
            {
                var (steer, back) = driver.Toward(stop);
                play.Devices.SetKey(Key.D, steer > 0);
                play.Devices.SetKey(Key.A, steer < 0);
                play.Devices.SetKey(Key.W, !back);
                play.Devices.SetKey(Key.S, back);
            }
        );
        play.Release(Key.W, Key.S, Key.A, Key.D);
        play.Hold(Key.Space);
        play.Until(() => hub.healthAmount < hub.maxHealthAmount * 0.6f, seconds: 15);
        play.Frames();
        Assert.True(hub.IKDrivingManager.isBeingDriven);
        Assert.Equal(hub.healthAmount / hub.maxHealthAmount, hub.vehicleHealth.Fraction, 0.01f);
    }

    static void AssertRises(Play play, vehicleHUDManager hub, Action press)
    {
        float from = hub.Transform.Position.Y;
        press();
        float highest = from;
        for (int frame = 0; frame < 60; frame++)
        {
            play.Frames();
            highest = MathF.Max(highest, hub.Transform.Position.Y);
        }
        play.Release(Key.Space);
        Assert.True(highest > from + 0.3f, $"The {hub.vehicleName} did not rise: {from} to {highest}");
        play.Seconds(2);
    }

    [Fact]
    public void With_a_gamepad_the_cars_strip_names_its_buttons_and_leaves_out_what_only_a_key_does()
    {
        using var play = Play.Level(7);
        play.Seconds(0.5f);
        GetOn(play, "Car");
        var hints = play.Find<ControlHints>();
        play.Devices.ConnectGamepad(1);
        play.Seconds(1.2f);
        // The car has no jump: the south button only takes the gamepad up.
        play.PressPad(Gamepad.South);
        play.Frames(2);
        var told = hints.VehicleCaps.ToDictionary(cap => cap.Action, cap => cap.Cap.Value);
        Assert.DoesNotContain(Controls.Eject.Name, told.Keys);
        Assert.NotEqual("Space", told[Controls.Brake.Name]);
        Assert.NotEqual("E", told[Controls.Use.Name]);
        Assert.Contains(Controls.Horn.Name, told.Keys);
    }

    /// <summary>The samples' vehicles that no level offers; the samples have no control strip.</summary>
    [Theory]
    [InlineData("sample-vehicles", "Sphere")]
    [InlineData("sample-vehicles", "Hoverboard")]
    [InlineData("sample-vehicles", "Aircraft", Key.G)]
    [InlineData("sample-helpers", "Spider")]
    public void In_the_samples_the_gauge_reads_the_real_speed(string scene, string name, Key start = Key.None)
    {
        using var play = Play.Named(scene);
        play.Seconds(0.5f);
        var hub = GetOn(play, name);
        // An aircraft's engines are started first, and then it rolls off on its own.
        if (start != Key.None)
            play.Press(start);
        AssertGaugeReadsTheSpeed(play, hub, unit: 1);
    }

    /// <summary>Holds W for a few seconds, then sets what the gauge reads beside how far the vehicle goes.</summary>
    static void AssertGaugeReadsTheSpeed(Play play, vehicleHUDManager hub, float unit)
    {
        play.Hold(Key.W);
        play.Seconds(2.5f);
        var body = hub.Transform;
        var from = body.Position;
        double took = 0;
        float read = 0;
        const int Frames = 30;
        for (int frame = 0; frame < Frames; frame++)
        {
            play.Frames();
            took += play.FrameLength;
            read += float.Parse(hub.currentSpeed.Value.Split(" / ")[0], CultureInfo.InvariantCulture);
        }
        // Both over the same frames, for what speeds up on the way.
        float real = Vec3.Distance(from, body.Position) / (float)took * unit;
        float gauge = read / Frames;
        play.Release(Key.W);
        Assert.True(real > unit, $"The {hub.vehicleName} hardly moved, at {real} a second");
        Assert.True(
            MathF.Abs(gauge - real) <= real * 0.2f + 1,
            $"The {hub.vehicleName}'s gauge read {gauge} at {real}"
        );
    }

    /// <summary>Stands by the driver's door, faces the vehicle and presses the use key, as often as it takes.</summary>
    internal static vehicleHUDManager GetOn(Play play, string name)
    {
        var hub = Engine.Scene.FindAll<vehicleHUDManager>().Single(hub => hub.vehicleName == name);
        var seats = hub.IKDrivingManager;
        for (int tries = 0; tries < 4 && !seats.isBeingDriven; tries++)
        {
            var door = seats.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition.Position;
            var towards = hub.Transform.Position - door;
            play.Teleport(door, yaw: MathF.Atan2(towards.X, towards.Z) * Maths.RadToDeg);
            play.AimAt(hub.Transform.Position + Vec3.Up * 0.6f);
            play.Press(Key.E);
            play.Seconds(1);
        }
        Assert.True(seats.isBeingDriven, $"The hero did not get on the {name}.");
        return hub;
    }
}
