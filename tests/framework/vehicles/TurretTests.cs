/*
 * Plays one whole stay at a gun emplacement: the hero gets on, turns the head to both stops and
 * gets off again. The head must follow the keys, leave engine and fuel alone, and return to rest.
 */
using Tavrin.Content;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class TurretTests
{
    static float HeadYaw(turretController turret) =>
        Maths.WrapAngle(turret.vehicleParts.chassis.Transform.LocalEulerAngles.Y);

    [Fact]
    public void A_turret_turns_with_the_gunner_to_its_stops_and_swings_back_to_rest_once_left()
    {
        turretController turret = null!;
        var play = Play.Stage(_ => turret = GunEmplacements.Turret("Turret", new(0, 0, 3)));
        using var _ = play;
        // The two stops differ, so swapped sides would show: right ends at 30 degrees, left at 60.
        turret.settings.clampTiltXTurret = new(30, 60);
        play.Teleport(new(0, 0, 0.4f));
        play.Seconds(0.5f);
        play.Press(Key.E);
        play.Seconds(0.7f);
        Assert.True(turret.driving);
        // It neither burns fuel nor starts or stops an engine.
        (float fuel, bool wasOn) = (turret.mainVehicleHUDManager.fuelAmount, turret.isTurnedOn);

        // Full right lock turns the head to the right, two degrees a frame, until the stop on that side.
        play.Hold(Key.D);
        play.Seconds(3);
        // The look angle runs against the head's yaw: -30 here is a yaw of +30 below.
        Assert.Equal(-30, turret.lookAngle);
        Assert.InRange(HeadYaw(turret), 29.5f, 30.5f);
        play.Release(Key.D);
        play.Hold(Key.A);
        play.Seconds(3);
        play.Release(Key.A);
        Assert.Equal(60, turret.lookAngle);
        Assert.InRange(HeadYaw(turret), -60.5f, -59.5f);
        Assert.Equal(wasOn, turret.isTurnedOn);
        Assert.Equal(fuel, turret.mainVehicleHUDManager.fuelAmount);

        play.Press(Key.E);
        // The head must land on exactly 0 from 60 degrees, within 0.25 to 0.4 seconds.
        Assert.InRange(play.Until(() => HeadYaw(turret) == 0, seconds: 2), 0.25f, 0.4f);
        Assert.Equal(0, turret.lookAngle);
    }
}
