using Tavrin.Movement;
using Tavrin.Tests.WeaponHandling;

namespace Tavrin.Tests.Movement;

public class DiveTests
{
    static Play Armed()
    {
        var play = Play.Stage(hero => hero.Arm(Firearms.Rifle));
        play.UntilReady();
        return play;
    }

    [Fact]
    public void A_forward_dive_follows_the_camera_in_slow_motion_still_firing_and_the_get_up_gives_the_world_back()
    {
        using var play = Armed();
        var (hero, dive) = (play.Hero, play.Find<bulletTimeFiringSystem>());
        dive.getUpAfterDelayOnGround = false;
        play.Teleport(Vec3.Zero, yaw: 0);
        play.HeroCamera.Transform.Rotation = Quat.Euler(0, 90, 0);
        play.Frames(2);

        play.Hold(Key.W);
        play.Frames(10);
        play.Press(Key.Mouse4);
        Assert.True(dive.movementActive);
        Assert.Equal(323565, dive.mainAnimator.GetInt("Action ID"));
        Assert.Equal((0.5f, 0.01f), (Time.Scale, Time.StepLength));

        // Forward is where the camera looks, not the world's forward.
        var way = dive.lastJumpDirection with
        {
            Y = 0,
        };
        Assert.InRange(Vec3.Angle(way, Vec3.Right), 0, 10);
        play.Release(Key.W);

        int loaded = play.Loaded;
        play.Hold(Key.Mouse0);
        play.Seconds(0.4f);
        play.Release(Key.Mouse0);
        Assert.True(play.Loaded < loaded, "The dive keeps the gun firing.");
        Assert.True(hero.Transform.Position.X > 1, $"The hero dived to {hero.Transform.Position}.");

        play.Until(() => hero.playerOnGround && dive.groundDetectedAfterJump, 4);
        play.Press(Key.Mouse4);
        Assert.True(dive.activateGetUp);
        Assert.Equal((1f, 0.02f), (Time.Scale, Time.StepLength));
        Assert.Equal(0, dive.mainAnimator.GetInt("Action ID"));

        float began = Time.UnscaledNow;
        play.Until(() => !dive.movementActive, 3);
        Assert.InRange(Time.UnscaledNow - began, 0.95f, 1.2f);
        Assert.True(hero.playerActionsInputEnabled);
    }

    [Fact]
    public void A_request_in_the_air_does_nothing()
    {
        using var play = Armed();
        var dive = play.Find<bulletTimeFiringSystem>();
        play.Press(Key.Space);
        play.Until(() => !play.Hero.playerOnGround, 1);
        play.Press(Key.Mouse4);
        Assert.False(dive.movementActive);
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData(170, "backward")]
    [InlineData(30, "forward")]
    [InlineData(-90, "right")]
    [InlineData(90, "left")]
    public void The_get_up_is_told_by_the_camera_s_angle_from_the_body(float angle, string expected)
    {
        using var play = Armed();
        var dive = play.Find<bulletTimeFiringSystem>();
        dive.getUpAfterDelayOnGround = false;
        var raised = new List<string>();
        dive.eventOnGetUpBackward.Add(raised, static r => r.Add("backward"));
        dive.eventOnGetUpForward.Add(raised, static r => r.Add("forward"));
        dive.eventOnGetUpRight.Add(raised, static r => r.Add("right"));
        dive.eventOnGetUpLeft.Add(raised, static r => r.Add("left"));
        play.Teleport(Vec3.Zero, yaw: 0);

        play.Press(Key.Mouse4);
        play.Until(() => play.Hero.playerOnGround && dive.groundDetectedAfterJump, 4);
        play.Hero.Transform.Rotation = Quat.Euler(0, 0, 0);
        dive.mainCamera.Transform.Rotation = Quat.Euler(0, angle, 0);
        dive.setMovementActiveState(false);
        Assert.Equal([expected], raised);
    }
}
