using Tavrin.Core;
using Tavrin.Health;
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
        using var level = new WindowedPlay(7, $"canyon-{road}".ToLowerInvariant());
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

        // Up the middle of the track past the boulder, braking to a stop within range of the raiders rather than among them.
        var driver = new CarDriver(car);
        (float X, float Z)[] route = [(1, -14), (0, -11)];
        foreach (var (x, z) in route)
        {
            var point = new Vec3(x, car.Transform.Position.Y, z);
            bool last = (x, z) == route[^1];
            player.Until(
                () => last ? driver.StopsBy(point, 2.5f) : Vec3.Distance(car.Transform.Position, point) < 2.5f,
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

        // The raiders are close: the rifle, not the launcher, whose blast would take the hero with them. By pad it is
        // stepped to with the right shoulder.
        var weapons = play.Hero.Require<playerWeaponsManager>();
        if (pad)
        {
            player.Gamepad = 1;
            for (int step = 0; step < 8 && weapons.currentWeaponName != "Rifle"; step++)
            {
                play.PressPad(Gamepad.RightShoulder);
                play.Seconds(0.6f);
            }
            Assert.Equal("Rifle", weapons.currentWeaponName);
        }
        else
            hands.Press(Key.Alpha2);
        play.Seconds(0.5f);
        player.Fight();
        Assert.True(player.HasWon);
        Assert.Equal(pad, play.Find<inputManager>().usingGamepad);
        play.Seconds(1);
        hands.Snap("4-won");

        void Use()
        {
            if (pad)
                play.PressPad(Gamepad.North);
            else
                hands.Press(Key.E);
        }

        void Brake(bool held)
        {
            if (pad)
                play.Devices.SetKey(Keys.Of(Gamepad.East, 1), held);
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

    /// <summary>
    /// How far the armed car's view turns for a pixel of the mouse. The gun is turned half the way onto a raider each
    /// frame: the window shows a move of the mouse a frame after it is made, and a whole step would swing on past him
    /// and back for ever.
    /// </summary>
    const float GunViewDegreesPerPixel = 0.07f;

    [DeviceFact]
    public void A_newcomer_takes_the_armed_car_shoots_the_raiders_from_its_seat_gets_out_and_wins()
    {
        using var level = new WindowedPlay(7, "canyon-armed");
        var (play, hands, player) = level;
        var weapons = play.Find<vehicleWeaponSystem>();
        var car = (carController)weapons.hudManager.mainVehicleController;
        hands.Snap("0-start");

        // The parked car creeps on the slope, so its door is followed to where it is now.
        var door = car.mainIKDrivingSystem.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition;
        for (int tries = 0; tries < 4 && Vec3.Distance(play.Hero.Transform.Position, door.Position) > 1; tries++)
            player.GoTo(door.Position, within: 0.6f);
        player.Face(car.Transform.Position + Vec3.Up);
        Assert.True(play.Shows("Drive"), "the prompt");
        hands.Press(Key.E);
        play.Until(() => play.Hero.driving && weapons.weaponsActivate, seconds: 2);
        Assert.Equal("Machine Gun", weapons.currentWeaponName);
        play.Seconds(0.5f);
        hands.Snap("1-seated");

        // Up the middle of the track, braking to a stop where the first raider is in reach of the gun.
        var driver = new CarDriver(car);
        var stop = new Vec3(0.5f, car.Transform.Position.Y, -15);
        player.Until(
            () => driver.StopsBy(stop, 2.5f),
            _ =>
            {
                var (steer, back) = driver.Toward(stop);
                hands.SetKey(Key.D, steer > 0);
                hands.SetKey(Key.A, steer < 0);
                hands.SetKey(Key.W, !back);
                hands.SetKey(Key.S, back);
            }
        );
        hands.Release(Key.W, Key.S, Key.A, Key.D);
        player.Until(() => car.currentSpeed < 2, _ => hands.SetKey(Key.Space, true));
        hands.Release(Key.Space);

        // The view is turned onto each raider in sight with the mouse, and the gun held on him until he falls: all but
        // the last, who is left to be fought on foot, since once he falls the level is won and the car is not left.
        var view = weapons.mainCameraTransform;
        int shot = 0;
        for (
            var raider = player.NearestEnemy();
            raider != null && InSight(raider) && shot < 2;
            raider = player.NearestEnemy()
        )
        {
            player.Until(
                () => raider.isDead() || !InSight(raider),
                frame =>
                {
                    var local = view.DirectionToLocal(raider.placeToShoot.Position - view.Position);
                    var off = new Vec2(MathF.Atan2(local.X, local.Z), MathF.Atan2(local.Y, local.Z)) * Maths.RadToDeg;
                    var move = off * 0.5f / GunViewDegreesPerPixel;
                    hands.MoveMouseBy(new(Math.Clamp(move.X, -6, 6), Math.Clamp(move.Y, -6, 6)));
                    hands.SetKey(Key.Mouse0, MathF.Abs(local.X) < 0.1f && MathF.Abs(local.Y) < 0.1f);
                }
            );
            hands.Release(Key.Mouse0);
            if (!raider.isDead())
                break;
            shot++;
            hands.Snap($"2-shot-{shot}");
        }
        Assert.True(shot >= 1, "no raider fell to the car's gun");

        // Out of the car, the rest are fought on foot with the rifle.
        hands.Press(Key.E);
        play.Until(() => !play.Hero.driving, seconds: 2);
        play.Seconds(1);
        hands.Snap("3-out");
        hands.Press(Key.Alpha2);
        play.Seconds(0.5f);
        player.Fight();
        Assert.True(player.HasWon);
        play.Seconds(1);
        hands.Snap("4-won");

        // Within the gun's reach, with nothing between the turret and him.
        bool InSight(health raider) =>
            Vec3.Distance(view.Position, raider.placeToShoot.Position) < 40
            && !Physics.Linecast(view.Position, raider.placeToShoot.Position, out _, GameLayers.World, triggers: false);
    }
}
