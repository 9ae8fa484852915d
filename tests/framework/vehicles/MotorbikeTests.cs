/*
 * Checks the motorbike's balance, speed reading and brakes, and the way it rests on a foot when it
 * stops. Aboard seats the hero on a running bike. The bike's own body stays upright throughout,
 * while the lean is read from the chassis beneath it by Tip.
 */
using Tavrin.Content;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class MotorbikeTests
{
    static (Play Play, motorBikeController Bike) Aboard()
    {
        motorBikeController bike = null!;
        var play = Play.Stage(_ => bike = Motorbikes.Motorbike("Motorbike", new(0, 0, 3), Cars.SkidMarks()));
        play.Teleport(new(-1.3f, 0, 2.8f), yaw: 90);
        play.Seconds(0.5f);
        play.Press(Key.E);
        play.Seconds(1);
        Assert.True(bike is { driving: true, isTurnedOn: true });
        return (play, bike);
    }

    /// <summary>
    /// The wrap keeps the angle signed, so a lean of 20 degrees to the other side reads -20 and not
    /// 340, and can be compared with 0.
    /// </summary>
    static float Tip(motorBikeController bike) =>
        Maths.WrapAngle(bike.otherCarParts.chassis.Transform.LocalEulerAngles.Z);

    [Fact]
    public void The_bike_stays_upright_through_turns_and_shows_its_speed_in_kilometres_an_hour()
    {
        var (play, bike) = Aboard();
        using var _ = play;
        float leastUp = 1;
        play.Hold(Key.W);
        // The least upright moment is kept through the ride, so a wobble that has passed by the
        // end still fails the test.
        play.Seconds(4, () => leastUp = MathF.Min(leastUp, bike.Transform.Up.Y));
        Assert.True(bike.currentSpeed > 40, $"{bike.currentSpeed}");
        Assert.Equal(bike.mainRigidbody.Velocity.Length * 3.6f, bike.currentSpeed, 0.5f);
        // Forward stays held through both turns, so the bike is leaning under power and not
        // coasting.
        play.Hold(Key.D);
        play.Seconds(3, () => leastUp = MathF.Min(leastUp, bike.Transform.Up.Y));
        play.Release(Key.D);
        play.Hold(Key.A);
        play.Seconds(3, () => leastUp = MathF.Min(leastUp, bike.Transform.Up.Y));
        Assert.True(leastUp > 0.95f, $"{leastUp}");
        Assert.True(bike.anyOnGround);
    }

    [Fact]
    public void Stopping_tips_the_bike_onto_a_foot_on_the_ground_and_pulling_away_straightens_it()
    {
        var (play, bike) = Aboard();
        using var _ = play;
        play.Hold(Key.W);
        play.Seconds(2);
        Assert.Equal(0, Tip(bike), 1);
        play.Release(Key.W);
        play.Hold(Key.Space);
        play.Frames(2);
        // The rear wheel is held five times harder than the front.
        float brake = bike.settings.brake;
        // With a brake of zero the check below would compare 0 with 0 on each wheel and prove
        // nothing.
        Assert.True(brake > 0);
        Assert.All(
            bike.wheelsList,
            wheel =>
                Assert.Equal(
                    wheel.wheelSide == motorBikeController.wheelType.front ? brake * 5 : brake * 25,
                    wheel.wheelCollider.BrakeTorque
                )
        );
        // These two make sure that both sides of the choice above were tried: a front wheel at 5
        // times the brake and a rear one at 25.
        Assert.Contains(bike.wheelsList, wheel => wheel.wheelSide == motorBikeController.wheelType.front);
        Assert.Contains(bike.wheelsList, wheel => wheel.wheelSide != motorBikeController.wheelType.front);
        play.Until(() => bike.lowSpeedDetected, seconds: 6);
        play.Release(Key.Space);
        play.Seconds(1.2f);
        // The bike may tip to either side, so only the size of the lean is checked; the flag below
        // then tells which foot should be down.
        Assert.Equal(20, MathF.Abs(Tip(bike)), 0.5f);
        var foot = bike.useRightFootForGround ? bike.rightFootTransform : bike.lefFootTransform;
        Assert.True(foot.Position.Y < 0.15f, $"{foot.Position}");

        play.Hold(Key.W);
        play.Until(() => !bike.lowSpeedDetected, seconds: 3);
        play.Seconds(2);
        Assert.Equal(0, Tip(bike), 1.5f);
        Assert.True(bike.adjustChassisLean);
    }
}
