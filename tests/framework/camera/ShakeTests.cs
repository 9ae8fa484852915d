/*
 * Tests how the hero camera moves when something shakes it: walking and jumping, a shake source
 * near the hero, and a shot's kick. Every test stages its own play, drives it by keys or by direct
 * calls on the camera, and lets time run before it reads the result. Movement that swings back and
 * forth is measured by its peak through Widest, since a single reading could fall on a moment when
 * the eye passes its rest pose.
 */
namespace Tavrin.Tests.Cameras;

public class ShakeTests
{
    [Fact]
    public void Walking_in_first_person_bobs_and_jumping_tilts()
    {
        using var play = Play.Stage();
        play.Press(Key.V);
        play.Seconds(1);

        play.Hold(Key.W);
        Assert.InRange(Widest(play, 1, eye => Math.Abs(eye.LocalPosition.Y)), 0.01f, 0.05f);
        play.Release(Key.W);
        play.Seconds(1);
        Near.Equal(Vec3.Zero, play.Eye.LocalPosition);

        play.Press(Key.Space);
        // WrapAngle turns a pitch such as 358.5 into -1.5, and the minus sign makes that count as
        // 1.5. A tilt the other way would leave Widest at 0 and fail the range.
        Assert.InRange(Widest(play, 0.3f, eye => -Maths.WrapAngle(eye.LocalEulerAngles.X)), 1, 2);
        play.Seconds(2);
        Near.Equal(Quat.Identity, play.Eye.LocalRotation);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_source_at_half_its_radius_shakes_half_as_much_three_times_over(bool firstPerson)
    {
        using var play = Play.Stage();
        play.HeroCamera.changeCameraToThirdOrFirstView(firstPerson);
        play.Seconds(1);
        var bob = play.HeroCamera.headBobManager;
        var full = bob
            .externalShakeInfoList.Single(shake => shake.name == CameraShakes.Earthquake)
            .thirdPersonDamageShake;
        // The source stands 5 from the middle of the stage with a radius of 10, hence the halves
        // expected below.
        var source = new SceneObject("Quake", null, Vec3.Right * 5).AddShakeSource(CameraShakes.Earthquake, radius: 10);
        int starts = 0;
        source.useShakeEvent = true;
        source.eventAtStart.Listen(() => starts++);

        source.setCameraShake();
        Near.Equal(full.shakeRotation / 2, bob.playerBobState.eulAmount, 0.01f);
        Near.Equal(full.shakeRotationSpeed / 2, bob.playerBobState.eulSpeed, 0.05f);
        Assert.InRange(Widest(play, 0.4f, eye => Math.Abs(Maths.WrapAngle(eye.LocalEulerAngles.X))), 0.4f, 0.76f);
        // The third-person shake turns the eye without shifting it, so its peak offset has to be
        // exactly zero.
        Assert.Equal(firstPerson, Widest(play, 0.4f, eye => eye.LocalPosition.Length) > 0);

        play.Hold(Key.W);
        play.Seconds(4);
        // Four more seconds are enough for the repeats to end. The held key then shows that the
        // walking state has taken over from the shake.
        Assert.Equal(3, starts);
        Assert.Equal("Walking", bob.currentState);
        Assert.Equal(firstPerson, play.Eye.LocalRotation != Quat.Identity || play.Eye.LocalPosition != Vec3.Zero);
    }

    [Fact]
    public void A_shots_kick_turns_the_camera_once()
    {
        using var play = Play.Stage();
        var camera = play.HeroCamera;
        float pitch = camera.lookAngle.Y;

        camera.setShotCameraNoise(0.5f, 1);
        play.Seconds(0.5f);

        // Each kick amount is multiplied by the turning speed of its axis and applied once. A kick
        // repeated over the half second would overshoot both figures.
        Assert.Equal(0.5f * camera.thirdPersonHorizontalRotationSpeed, play.Yaw, 0.01f);
        Assert.Equal(pitch - camera.thirdPersonVerticalRotationSpeed, camera.lookAngle.Y, 0.01f);
    }

    /// <summary>
    /// The peak starts at 0, so a measure that stays negative yields 0. Callers pass absolute
    /// values, lengths or a negated angle for that reason.
    /// </summary>
    static float Widest(Play play, float seconds, Func<Transform, float> measure)
    {
        float widest = 0;
        play.Seconds(seconds, () => widest = Math.Max(widest, measure(play.Eye)));
        return widest;
    }
}
