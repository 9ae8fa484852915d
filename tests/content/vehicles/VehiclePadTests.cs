using Tavrin.Cameras;
using Tavrin.Core;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

/// <summary>On a gamepad each button does one thing in every vehicle and mount, though the hero's own actions share them.</summary>
public class VehiclePadTests
{
    static void Tap(Play play, GamepadAxis axis)
    {
        play.Devices.SetAxis(axis, 1, 1);
        play.Frames(3);
        play.Devices.SetAxis(axis, 1, 0);
        play.Seconds(1);
    }

    /// <summary>
    /// Up on the direction pad changes the vehicle's view and back, which the hero's own change of view, asked first,
    /// took for itself; the right stick's press, the horn's, locks the hero's camera onto nothing; and the east button,
    /// the brake's and the menus' way back, only closes the pause menu while it is open.
    /// </summary>
    [Theory]
    [InlineData("sample-driving", "Car", 2.4f)]
    [InlineData("sample-vehicles", "Armed Car", 2.4f)]
    [InlineData("sample-vehicles", "Motorbike", 1.3f)]
    [InlineData("sample-vehicles", "Hovercraft", 2.4f)]
    [InlineData("sample-vehicles", "Aircraft", 2.6f)]
    [InlineData("sample-vehicles", "Hoverboard", 1.3f)]
    [InlineData("sample-vehicles", "Flyer", 2.4f)]
    [InlineData("sample-vehicles", "Turret", 2.4f)]
    [InlineData("sample-vehicles", "Sphere", 1.6f)]
    [InlineData("sample-bodies", "Wolf Mount", 1.4f)]
    public void Each_gamepad_button_does_one_thing_in_a_vehicle(string scene, string name, float side)
    {
        var (play, vehicle) = VehicleViewTests.Aboard(scene, name, side);
        using var _ = play;
        play.Devices.ConnectGamepad(1);
        play.Seconds(1.2f);
        var view = vehicle.mainVehicleCameraController;
        foreach (bool own in (bool[])[true, false])
        {
            Tap(play, GamepadAxis.DPadY);
            Assert.True(view.currentState.firstPersonCamera == own, $"Up on the pad left the {name}'s view as it was");
        }

        play.PressPad(Gamepad.RightStick);
        play.Seconds(0.5f);
        Assert.False(play.Find<playerCamera>().lookingAtTarget, "The horn's button locked the hero's camera on");

        var hub = play.Find<menuPause>();
        play.PressPad(Gamepad.Start);
        play.Seconds(0.5f);
        Assert.True(hub.gamePaused);
        play.Hold(Keys.Of(Gamepad.East, 1));
        play.Frames(3);
        Assert.False(vehicle.braking, $"The way back out of the pause menu braked the {name}");
        play.Release(Keys.Of(Gamepad.East, 1));
        play.Seconds(0.5f);
        Assert.False(hub.gamePaused, "The way back left the pause menu open");
        Assert.True(vehicle.driving);
    }
}
