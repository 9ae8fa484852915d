using Tavrin.Movement;

namespace Tavrin.Tests.Movement;

public class AirTests
{
    /// <summary>Degrees that the camera looks down, and the turbo.</summary>
    [Theory]
    [InlineData(35, false)]
    [InlineData(35, true)]
    [InlineData(-35, false)]
    [InlineData(-3, false)]
    public void Flight_follows_the_camera_leans_as_far_as_it_looks_within_a_limit_and_brakes_when_let_go(
        float down,
        bool turbo
    )
    {
        using var play = Play.Stage(rig => rig.Part<flySystem>().flyModeEnabled = true);
        var (hero, fly) = (play.Hero, play.Hero.Require<flySystem>());
        play.Teleport(Vec3.Up * 30);
        play.Press(Key.PageUp);
        Assert.True(fly.flyModeActive);
        Assert.Equal(WaterAndAirClips.Fly, hero.currentAirID);

        var look = Quat.Euler(down, 0, 0) * Vec3.Forward;
        play.AimAt(hero.mainCameraTransform.Position + look * 20);
        if (turbo)
            play.Hold(Key.LeftShift);
        play.Hold(Key.W);
        play.Seconds(1.5f);

        var velocity = hero.getRigidbody().Velocity;
        Assert.True(Vec3.Angle(velocity, hero.mainCameraTransform.Forward) < 12, $"Flies {velocity}");

        // Against the rig, which only turns: a lean up to 10 degrees is none, and past 30, or 50 on turbo, no more.
        float looks = Vec3.SignedAngle(
            hero.playerCameraTransform.Forward,
            hero.mainCameraTransform.Forward,
            hero.playerCameraTransform.Right
        );
        float limit = turbo ? 50 : 30;
        Assert.True(down == -3 ? MathF.Abs(looks) <= 10 : MathF.Abs(looks) is > 30 and < 50, $"Looks {looks}");
        float lean = MathF.Abs(looks) <= 10 ? 0 : Maths.Clamp(looks, -limit, limit);
        Assert.Equal(lean, Maths.WrapAngle(fly.COM.LocalRotation.EulerAngles.X), 1f);

        play.Release(Key.W, Key.LeftShift);
        play.Seconds(1);
        Assert.True(hero.getRigidbody().Velocity.Length < velocity.Length * 0.2f);

        play.Press(Key.PageUp);
        play.Seconds(0.4f);
        Assert.False(fly.flyModeActive || hero.flyModeActive);
        Assert.Equal(hero.regularAirboneID, hero.currentAirID);
        Near.Equal(Quat.Identity, fly.COM.LocalRotation, 0.5f);
    }

    [Fact]
    public void A_tank_of_ten_at_two_a_second_lifts_for_five_seconds_and_fills_again_after_the_wait()
    {
        using var play = Play.Stage();
        var (hero, jetpack) = (play.Hero, play.Hero.Require<jetpackSystem>());
        play.Press(Key.PageDown);
        Assert.False(jetpack.jetPackEquiped);

        jetpack.setJetpackEnabledState(true);
        play.Press(Key.PageDown);
        Assert.True(jetpack.jetPackEquiped && jetpack.jetpackHUDInfo.Active && jetpack.jetpack.Active);

        play.Hold(Key.Space);
        play.Until(() => jetpack.usingJetpack, 0.2f);
        Assert.Equal(WaterAndAirClips.Jetpack, hero.currentAirID);
        Assert.InRange(play.Until(() => !jetpack.usingJetpack, 6), 4.9f, 5.1f);
        Assert.True(hero.Transform.Position.Y > 10);
        Assert.Equal((0, "0"), (jetpack.jetpackSlider.Value, jetpack.fuelAmountText.Value));

        play.Release(Key.Space);
        play.Until(() => hero.playerOnGround, 6);
        play.Hold(Key.Space);
        play.Seconds(0.2f);
        Assert.False(jetpack.usingJetpack);
        play.Release(Key.Space);

        float emptied = jetpack.lastTimeUsed;
        play.Until(() => jetpack.jetpackFuelAmount > 0, 5);
        Assert.Equal(emptied + jetpack.timeToRegenerate, Time.Now, 0.1f);
        play.Until(() => jetpack.jetpackFuelAmount == 10, 8);
        Assert.Equal((0, "10"), (jetpack.lastTimeUsed, jetpack.fuelAmountText.Value));

        Assert.Equal(0, jetpack.getJetpackFuelAmountToPick());
        jetpack.getJetpackFuel(5);
        Assert.Equal(10, jetpack.jetpackFuelAmount);

        play.Press(Key.PageDown);
        Assert.False(jetpack.jetPackEquiped || jetpack.jetpackHUDInfo.Active || jetpack.jetpack.Active);
        Assert.False(hero.jetPackEquiped || hero.externalControllBehaviorActive);
    }

    /// <summary>
    /// Off the climbing course's 14 m tower with Space held, whether it went down as a jump off the edge or once in the
    /// air: either way the glider opens as the hero falls and lets him down slowly, not in a free fall's second and a half.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Off_the_tower_with_Space_held_the_hero_glides_down(bool pressedToJumpOff)
    {
        using var play = Play.Scene<ClimbingSample>();
        var (hero, glider) = (play.Hero, play.Hero.Require<paragliderSystem>());
        play.Teleport(new(16, 0, 16.5f));
        play.Hold(Key.W);
        play.Until(() => hero.Transform.Position.Y > 10, 3);
        play.Release(Key.W);
        play.Seconds(0.5f);

        play.Hold(Key.W);
        if (pressedToJumpOff)
            play.Hold(Key.Space);
        play.Until(() => !hero.playerOnGround, 3);
        play.Hold(Key.Space);
        float down = play.Until(() => hero.playerOnGround && hero.Transform.Position.Y < 1, 10);
        Assert.True(down > 3, $"Down from the tower in {down:0.0} s");
        Assert.True(glider.paragliderModeActive || hero.Transform.Position.Z > 40);
    }

    [Fact]
    public void The_glider_opens_only_when_held_in_the_air_sinks_slowly_and_drifts_while_any_wind_holds_it()
    {
        using var play = Play.Stage();
        var (hero, glider) = (play.Hero, play.Hero.Require<paragliderSystem>());
        play.Hold(Key.Space);
        play.Seconds(1);
        play.Release(Key.Space);
        Assert.False(glider.paragliderModeActive || glider.checkingToActivateParaglider);

        play.Teleport(Vec3.Up * 60);
        play.Hold(Key.Space);
        play.Seconds(0.4f);
        play.Release(Key.Space);
        play.Seconds(0.5f);
        Assert.False(glider.paragliderModeActive);

        play.Hold(Key.Space);
        Assert.InRange(play.Until(() => glider.paragliderModeActive, 1), 0.55f, 0.65f);
        Assert.Equal(WaterAndAirClips.Glide, hero.currentAirID);
        play.Seconds(1);
        Assert.InRange(hero.getVerticalSpeed(), -2.7f, 0);

        glider.setExternalForceActiveState(true);
        glider.setExternalForceActiveState(true);
        glider.updateExternalForceActiveState(Vec3.Right, 6);
        glider.setExternalForceActiveState(false);
        play.Seconds(1.5f);
        Assert.True(glider.externalForceActive && hero.getRigidbody().Velocity.X > 4);

        glider.setExternalForceActiveState(false);
        glider.setExternalForceActiveState(false);
        Assert.Equal((0, false), (glider.externalForcesCounter, glider.externalForceActive));

        play.Release(Key.Space);
        play.Frames(2);
        Assert.False(glider.paragliderModeActive);
        Assert.Equal(hero.regularAirboneID, hero.currentAirID);
        Assert.Equal((2, -9.8f), (hero.gravityMultiplier, hero.gravityForce));
        Assert.False(hero.useMaxFallSpeedExternallyActive || hero.slowFallExternallyActive);
    }

    [Fact]
    public void Two_seconds_of_falling_lay_the_hero_out_flat_and_the_landing_stands_him_up()
    {
        using var play = Play.Stage(rig =>
        {
            var watch = rig.Part<freeFallCharacterActivator>();
            (watch.useMaxFallSpeed, watch.maxFallSpeed) = (true, 45);
        });
        var hero = play.Hero;
        var fall = hero.Require<freeFallCharacterActivator>();
        play.Teleport(Vec3.Up * 150);

        Assert.InRange(play.Until(() => fall.freeFallActive, 3), 1.95f, 2.1f);
        Assert.Equal((WaterAndAirClips.FreeFall, CapsuleAxis.Z), (hero.currentAirID, hero.capsule.Axis));

        play.Hold(Key.LeftShift);
        play.Frames(2);
        Assert.Equal((2, fall.fallTurboMultiplier), (hero.currentAirSpeed, hero.gravityMultiplier));
        play.Seconds(0.5f);
        Assert.InRange(-hero.getVerticalSpeed(), fall.maxFallSpeed - 1, fall.maxFallSpeed + 1);
        play.Release(Key.LeftShift);

        play.Until(() => hero.playerOnGround, 6);
        play.Frames(2);
        Assert.False(fall.freeFallActive || hero.useMaxFallSpeedExternallyActive);
        Assert.Equal((hero.regularAirboneID, CapsuleAxis.Y), (hero.currentAirID, hero.capsule.Axis));
        Assert.Equal((hero.originalHeight, 2f), (hero.capsule.Height, hero.gravityMultiplier));
    }

    [Fact]
    public void A_free_fall_that_another_mode_takes_over_stands_the_capsule_up_and_keeps_that_modes_air_ID()
    {
        using var play = Play.Stage();
        var hero = play.Hero;
        var (fall, glider) = (hero.Require<freeFallCharacterActivator>(), hero.Require<paragliderSystem>());
        play.Teleport(Vec3.Up * 80);
        play.Until(() => fall.freeFallActive, 3);

        glider.enableOrDisableParagliderMode(true);
        play.Frames(2);
        Assert.False(fall.freeFallActive);
        Assert.Equal((WaterAndAirClips.Glide, CapsuleAxis.Y), (hero.currentAirID, hero.capsule.Axis));
        Assert.Equal(hero.originalHeight, hero.capsule.Height);
        Near.Equal(Vec3.Up * hero.originalHeight / 2, hero.capsule.Center);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_roll_given_just_before_a_long_drop_lands_takes_away_the_harm(bool roll)
    {
        using var play = Play.Stage();
        var hero = play.Hero;
        play.Teleport(Vec3.Up * 48);
        if (roll)
        {
            play.Until(() => hero.Transform.Position.Y < 12, 4);
            play.Press(Key.LeftControl);
        }
        play.Until(() => hero.playerOnGround, 4);
        play.Seconds(1.2f);

        float health = hero.healthManager.getCurrentHealthAmount();
        if (roll)
            Assert.Equal(100, health);
        else
            Assert.InRange(health, 1, 80);
        Assert.False(hero.checkFallStatePaused);
    }
}
