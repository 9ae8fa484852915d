using Tavrin.Core;
using Tavrin.Vehicles;
using Tavrin.Weapons;

namespace Tavrin.Tests.GameLayer;

/// <summary>The canyon played in a real window: walked and fought by keys and mouse sent through the X server.</summary>
[Collection(nameof(Window))]
public class CanyonWindowTests
{
    public enum Hands
    {
        /// <summary>The car is driven by the keyboard, through the X server.</summary>
        Keys,

        /// <summary>
        /// The car is driven by a gamepad: the triggers for the throttle, the stick to steer. The X server has no gamepad
        /// to send from, so its stick, triggers and buttons are set on the game's devices, as the window's reader would
        /// set them from a pad.
        /// </summary>
        Gamepad,
    }

    [DeviceTheory]
    [InlineData(Hands.Keys)]
    [InlineData(Hands.Gamepad)]
    public void A_newcomer_drives_up_the_gorge_gets_out_by_the_raiders_and_wins(Hands road)
    {
        using var level = new WindowedLevel(7, $"canyon-{road}".ToLowerInvariant());
        var (play, hands, player) = level;
        var car = play.Find<carController>("Car");
        bool pad = road == Hands.Gamepad;
        if (pad)
            play.Devices.ConnectGamepad(1);
        hands.Snap("0-start");

        var door = car.mainIKDrivingSystem.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition;
        player.GoTo(door.Position, within: 0.8f);
        player.Face(car.Transform.Position + Vec3.Up);
        Assert.True(play.Shows("Drive"), "the prompt");
        bool armed = play.Hero.Require<playerWeaponsManager>().isUsingWeapons();
        Use();
        play.Until(() => play.Hero.driving && car.mainVehicleHUDManager.isBeingDriven, seconds: 2);
        play.Seconds(0.5f);
        hands.Snap("1-seated");

        // Up the middle of the track past the boulder, to within range of the raiders.
        var driver = new CarDriver(car);
        foreach (var (x, z) in ((float, float)[])[(1, -14), (0, -11)])
        {
            var point = new Vec3(x, car.Transform.Position.Y, z);
            player.Until(
                () => Vec3.Distance(car.Transform.Position, point) < 2.5f,
                _ =>
                {
                    var (steer, back) = driver.Toward(point);
                    Steer(steer);
                    Throttle(back ? 0 : 1, back ? 1 : 0);
                }
            );
        }
        hands.Snap("2-driving");
        Steer(0);
        Throttle(0, 0);
        player.Until(() => car.currentSpeed < 2, _ => Brake(true));
        Brake(false);
        Use();
        play.Until(() => !play.Hero.driving, seconds: 2);
        play.Seconds(1.5f);
        Assert.True(play.Hero.isMainColliderEnabled());
        Assert.Equal(armed, play.Hero.Require<playerWeaponsManager>().isUsingWeapons());
        hands.Snap("3-out");

        // The pad is put down for the keys and the mouse, which it would otherwise silence. The raiders are close: the
        // rifle, not the launcher, whose blast would take the hero with them.
        if (pad)
        {
            play.Devices.DisconnectGamepad(1);
            play.Until(() => !play.Find<inputManager>().usingGamepad, seconds: 2);
        }
        hands.Press(Key.Alpha2);
        play.Seconds(0.5f);
        player.Fight();
        Assert.True(player.HasWon);
        play.Seconds(1);
        hands.Snap("4-won");

        void Use()
        {
            if (pad)
                play.Press(GamepadButton.North);
            else
                hands.Press(Key.E);
        }

        void Brake(bool held)
        {
            if (pad)
                play.Devices.SetKey(Keys.Of(GamepadButton.East, 1), held);
            else
                hands.SetKey(Key.Space, held);
        }

        void Steer(int way)
        {
            if (pad)
                play.Devices.SetAxis(GamepadAxis.LeftX, 1, way);
            else
            {
                hands.SetKey(Key.D, way > 0);
                hands.SetKey(Key.A, way < 0);
            }
        }

        void Throttle(float forward, float back)
        {
            // On the pad the triggers drive, and the stick steers.
            if (pad)
            {
                play.Devices.SetAxis(GamepadAxis.RightTrigger, 1, forward);
                play.Devices.SetAxis(GamepadAxis.LeftTrigger, 1, back);
            }
            else
            {
                hands.SetKey(Key.W, forward > 0);
                hands.SetKey(Key.S, back > 0);
            }
        }
    }
}
