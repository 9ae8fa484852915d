/*
 * Flies the aircraft with the hero's keys over a wide staged floor and checks take-off, flight and
 * landing in its simple and realistic movement models. Aboard seats the hero with the aircraft
 * switched on but its engine still off; TakeOff and Descend then steer by polling the aircraft's
 * state. They are used in that order, since Descend only pitches the nose and waits, and so needs
 * an aircraft already in flight. Each test disposes the Play it gets from Aboard.
 */
using Tavrin.Content;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class AircraftTests
{
    static (Play Play, airCraftController Plane) Aboard(bool realistic = false)
    {
        airCraftController plane = null!;
        var play = Play.Stage(_ =>
        {
            Scenery.Floor(Vec3.Zero, new(4000, 4000));
            plane = Aircraft.Plane("Aircraft", new(0, 0, 6));
            plane.realisticMovements = realistic;
        });
        // The hero stands to the left of the aircraft, and yaw 90 turns him to face it, so that
        // the use key finds it.
        play.Teleport(new(-2.6f, 0, 6), yaw: 90);
        play.Seconds(0.5f);
        play.Press(Key.E);
        play.Seconds(1);
        Assert.True(plane is { driving: true, isTurnedOn: true, enginesOn: false });
        return (play, plane);
    }

    static float Height(airCraftController plane) => plane.Transform.Position.Y;

    /// <summary>Takes off: a hop at once, the engine two seconds later.</summary>
    static void TakeOff(Play play, airCraftController plane)
    {
        play.Press(Key.G);
        play.Seconds(0.3f);
        Assert.True(plane.takeOff && !plane.enginesOn && Height(plane) > 0.5f, $"{Height(plane)}");
        // The 0.3 s already played counts too: 1.5 to 1.8 s here is 1.8 to 2.1 s from the key
        // press.
        Assert.InRange(play.Until(() => plane.enginesOn, seconds: 4), 1.5f, 1.8f);
    }

    /// <summary>Noses down toward the ground, then levels out low enough to land.</summary>
    static void Descend(Play play, airCraftController plane)
    {
        play.Hold(Key.W);
        // Forward.Y is the sine of the pitch, so -0.25 is about 14 degrees nose down, and the
        // -0.05 below is about 3 degrees, nearly level.
        play.Until(() => plane.Transform.Forward.Y < -0.25f, seconds: 3);
        play.Release(Key.W);
        play.Until(() => Height(plane) < 4.8f, seconds: 20);
        play.Hold(Key.S);
        play.Until(() => plane.Transform.Forward.Y > -0.05f, seconds: 4);
        play.Release(Key.S);
        play.Until(() => plane.canLand, seconds: 4);
    }

    [Fact]
    public void The_aircraft_hops_starts_its_engine_two_seconds_later_flies_and_lands_only_near_the_ground()
    {
        var (play, plane) = Aboard();
        using var _ = play;
        TakeOff(play, plane);
        // Back on the stick, it climbs away at the speed the simple model holds.
        play.Hold(Key.S);
        play.Seconds(0.4f);
        play.Release(Key.S);
        play.Seconds(6);
        Assert.True(Height(plane) > 12, $"{Height(plane)}");
        Assert.InRange(plane.currentSpeed, 30, 32.5f);
        Assert.False(plane.canLand);

        // Too high to land: the engine stops in the air, and a second press starts it again at once.
        play.Press(Key.G);
        play.Frames(2);
        // Both must be false: up here the key cuts the engine without beginning a landing, unlike
        // the same press after Descend.
        Assert.False(plane.enginesOn || plane.landing);
        play.Press(Key.G);
        play.Frames(2);
        Assert.True(plane.enginesOn);

        Descend(play, plane);
        play.Press(Key.G);
        play.Frames(2);
        Assert.True(plane.landing && !plane.enginesOn);
        // Two frames after the press the body has all but stopped; the three seconds that follow
        // are for it to settle upright on the floor.
        Assert.True(plane.mainRigidbody.Velocity.Length <= 0.1f);
        play.Seconds(3);
        Assert.True(plane.Transform.Up.Y > 0.98f, $"{plane.Transform.Up} {Height(plane)}");
        Assert.InRange(Height(plane), -0.1f, 0.3f);
    }

    [Fact]
    public void In_the_realistic_model_the_throttle_builds_speed_until_the_wings_carry_it()
    {
        var (play, plane) = Aboard(realistic: true);
        using var _ = play;
        TakeOff(play, plane);
        play.Hold(Key.S);
        play.Seconds(0.8f);
        play.Release(Key.S);
        float lowest = float.PositiveInfinity;
        // The lowest height is sampled throughout the run and serves only the failure message,
        // where it shows how far the aircraft sank before it climbed.
        play.Seconds(12, () => lowest = MathF.Min(lowest, Height(plane)));
        Assert.True(plane.Throttle > 0.9f);
        Assert.True(plane.ForwardSpeed > 20, $"{plane.ForwardSpeed}");
        Assert.True(Height(plane) > 8, $"{Height(plane)} after {lowest}");
    }

    [Fact]
    public void Landing_while_the_game_stands_still_stops_the_aircraft_at_once_instead_of_hanging()
    {
        var (play, plane) = Aboard();
        using var _ = play;
        TakeOff(play, plane);
        Descend(play, plane);
        Time.Scale = 0;
        play.Frames();
        // Called directly and checked with no frame in between, so the stop has to happen within
        // the call itself and cannot wait for game time to pass.
        plane.landingOrTakeOffAirCraft();
        Assert.Equal(Vec3.Zero, plane.mainRigidbody.Velocity);
        Assert.True(plane.landing);
        Time.Scale = 1;
    }
}
