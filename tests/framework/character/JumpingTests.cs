/*
 * Checks jumps, air dashes, falls, landings and zero gravity by pressing keys or teleporting the
 * hero upward, then reading speed, height and flags as time runs. Each test tunes the motor in the
 * callback of Play.Stage, since its expected numbers follow from those settings. Until ends as
 * soon as its condition holds and returns the seconds it took, while Seconds runs a fixed time and
 * can check something in each frame. After a teleport or jump, a test must see the hero leave the
 * ground before it waits for a landing.
 */
namespace Tavrin.Tests.Characters;

public class JumpingTests
{
    /// <summary>
    /// Under constant gravity, 12 squared over twice 3.5 gives a pull of about 20.6, so changing
    /// gravity or jump handling moves this apex.
    /// </summary>
    [Fact]
    public void A_jump_of_twelve_rises_three_and_a_half()
    {
        using var play = Play.Stage(rig => rig.Motor.jumpPower = 12);
        var (hero, apex) = (play.Hero, 0f);

        play.Hold(Key.Space);
        // Stops at the first sign of the jump, so the speed is read before gravity has eaten into
        // it.
        play.Until(() => hero.jump, 0.1f);
        Assert.Equal(12, hero.getVerticalSpeed(), 0.01f);

        play.Seconds(1.5f, () => apex = MathF.Max(apex, hero.Transform.Position.Y));
        Assert.Equal(3.5f, apex, 0.1f);
        // Space is still held here, so this also shows that holding the key does not start another
        // jump.
        Assert.True(hero.playerOnGround);
    }

    [Fact]
    public void A_jump_just_after_landing_is_dropped_not_delayed()
    {
        using var play = Play.Stage(rig => rig.Motor.readyToJumpTime = 0.25f);
        var hero = play.Hero;
        play.Seconds(0.5f);
        play.Press(Key.Space);
        play.Until(() => hero.playerOnGround);

        play.Press(Key.Space);
        // Half a second is twice the waiting time of 0.25, so a press that had been stored would
        // lift the hero within this span and fail the check.
        play.Seconds(0.5f, () => Assert.True(hero.playerOnGround));

        play.Press(Key.Space);
        Assert.False(hero.playerOnGround);
    }

    [Fact]
    public void One_jump_in_the_air_works_and_the_second_does_not()
    {
        using var play = Play.Stage(rig => (rig.Motor.enabledDoubleJump, rig.Motor.maxNumberJumpsInAir) = (true, 1));
        var hero = play.Hero;
        play.Press(Key.Space);

        // The press above was the jump from the ground. The first round here uses the single air
        // jump allowed, and the second exceeds it.
        foreach (bool works in (bool[])[true, false])
        {
            // With the hero already falling, an upward speed after the press can come only from a
            // new jump.
            play.Until(() => hero.getVerticalSpeed() < 0);
            play.Press(Key.Space);
            Assert.Equal(works, hero.getVerticalSpeed() > 0);
        }
    }

    /// <summary>
    /// The stronger jump lands harder and may lose far more pace, down to a tenth of the run speed,
    /// but must not stop dead.
    /// </summary>
    [Theory]
    [InlineData(8.5f, 0.75f)]
    [InlineData(16, 0.1f)]
    public void A_running_jump_lands_without_stopping_or_sinking_in(float power, float paceKept)
    {
        using var play = Play.Stage(rig => rig.Motor.jumpPower = power);
        var hero = play.Hero;
        play.Hold(Key.W);
        play.Seconds(0.8f);

        play.Press(Key.Space);
        play.Seconds(
            2,
            () =>
            {
                Assert.InRange(hero.mainRigidbody.Velocity.Z, Gaits.Run.Speed * paceKept, 6);
                // The lower bound allows 0.02 of sinking in any frame, so a hard landing that dips
                // into the floor is caught even if it recovers.
                Assert.InRange(hero.Transform.Position.Y, -0.02f, 9);
            }
        );
    }

    [Fact]
    public void An_air_dash_hangs_for_a_moment_and_is_limited_until_the_next_landing()
    {
        using var play = Play.Stage(rig =>
        {
            var motor = rig.Motor;
            motor.airDashEnabled = motor.useDashLimit = motor.pauseGravityForce = motor.resetGravityForceOnDash = true;
            (motor.dashLimit, motor.airDashColdDown, motor.gravityForcePausedTime) = (1, 0.1f, 0.5f);
        });
        var hero = play.Hero;
        play.Teleport(Vec3.Up * 10);

        hero.inputAirDash();
        play.Seconds(0.4f);
        // Only 0.4 of the 0.5 seconds of paused gravity have passed, so the height must be
        // unchanged.
        Assert.Equal(10, hero.Transform.Position.Y, 0.1f);
        Assert.InRange(hero.Transform.Position.Z, 3, 6);

        // The cooldown of 0.1 is long over, so only the limit of one dash can refuse this one.
        hero.inputAirDash();
        play.Seconds(0.3f);
        // A second dash would push the speed above 3, and its gravity pause would keep the hero
        // from falling in the next check.
        Assert.InRange(hero.mainRigidbody.Velocity.Z, 0, 3);
        Assert.True(hero.getVerticalSpeed() < -1);
    }

    [Fact]
    public void A_long_fall_keeps_to_the_speed_limit_marks_its_landing_and_is_reported()
    {
        int falls = 0;
        using var play = Play.Stage(rig =>
        {
            rig.AddLandMark();
            rig.Motor.maxFallSpeed = 20;
            rig.Motor.eventOnFallDamage.Listen(() => falls++);
        });
        var hero = play.Hero;

        play.Teleport(new(3, 50, 0));
        // Two seconds are enough to reach the limit of 20 but too few to fall 50, so the hero is
        // still in the air for the checks below.
        play.Seconds(2);
        Assert.Equal(-20, hero.getVerticalSpeed(), 0.5f);
        Assert.True(hero.landMark.Active);
        // The mark lies just above the floor straight below the hero, hence the sideways offset of
        // 3 in the teleport.
        Near.Equal(new Vec3(3, 0.08f, 0), hero.landMark.Transform.Position, 0.01f);

        play.Until(() => hero.playerOnGround);
        Assert.Equal(1, falls);
        Assert.False(hero.landMark.Active);
    }

    /// <summary>
    /// Falling 90 takes about 5 seconds at a top speed of 20, and 20 * 5 * 0.2 = 20 health. Falling
    /// 50 takes about 3 seconds, under the threshold of 4, and costs nothing.
    /// </summary>
    [Theory]
    [InlineData(90, 5, 20)]
    [InlineData(50, 3, 0)]
    public void A_fall_costs_its_landing_speed_times_its_seconds_once_it_lasts_long_enough(
        float height,
        float seconds,
        float lost
    )
    {
        using var play = Play.Stage(rig =>
        {
            (rig.Motor.maxFallSpeed, rig.Motor.fallingDamageMultiplier) = (20, 0.2f);
            rig.Motor.maxTimeInAirBeforeGettingDamage = 4;
        });
        var hero = play.Hero;
        var health = hero.healthManager;
        float full = health.getCurrentHealthAmount();

        play.Teleport(new(0, height, 0));
        float falling = play.Until(() => hero.playerOnGround, seconds: 8);
        play.Seconds(0.5f);

        Assert.Equal(seconds, falling, 0.1f);
        Assert.Equal(lost, full - health.getCurrentHealthAmount(), 0.5f);
    }

    /// <summary>
    /// Each setting is tried alone, since either must be enough to stand the hero up.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_jump_from_a_crouch_stands_the_hero_up_and_lands_him_standing(bool stopCrouch, bool getUp)
    {
        using var play = Play.Stage(rig =>
            (rig.Motor.stopCrouchOnJumpEnabled, rig.Motor.getUpIfJumpOnCrouchInThirdPerson) = (stopCrouch, getUp)
        );
        var hero = play.Hero;
        float standing = hero.capsule.Height;
        play.Seconds(0.5f);
        play.Press(Key.C);
        play.Seconds(0.5f);
        Assert.True(hero.crouching && hero.capsule.Height < standing);

        play.Press(Key.Space);
        play.Until(() => !hero.playerOnGround, 0.5f);
        Assert.True(hero.crouching, "In third person the crouch ends on landing, not on take-off.");
        // The capsule is back to full height in the air although the crouch flag is still set
        // until landing.
        Assert.Equal(standing, hero.capsule.Height, 0.01f);
        // Only the first setting raises this flag, and landing must clear it together with the
        // crouch.
        Assert.Equal(stopCrouch, hero.stopCrouchFromAutoJumpActive);

        play.Until(() => hero.playerOnGround, 3);
        Assert.False(hero.crouching || hero.stopCrouchFromAutoJumpActive);
    }

    [Fact]
    public void A_hard_landing_is_marked_with_the_time_its_fall_began()
    {
        using var play = Play.Stage(rig => rig.Motor.maxFallSpeed = 20);
        var hero = play.Hero;
        play.Seconds(0.5f);
        Assert.False(hero.checkFallState);

        play.Teleport(new(0, 30, 0));
        // Lets the hero notice that he is falling, so that the start time read next belongs to
        // this fall.
        play.Frames();
        float start = hero.lastTimeFalling;
        play.Until(() => hero.playerOnGround, 4);
        Assert.True(hero.checkFallState);
        Assert.Equal(start, hero.currentLastTimeFalling);
        Assert.InRange(hero.currentFallSpeed, 19.5f, 21);

        // The flag is still set from the first landing, so the last check needs it cleared as well
        // as not set again by an equal fall.
        hero.setCheckFallStatePausedState(true);
        play.Teleport(new(0, 30, 0));
        // Waiting for the take-off first keeps the next wait from passing at once on the old
        // ground contact.
        play.Until(() => !hero.playerOnGround, 0.5f);
        play.Until(() => hero.playerOnGround, 4);
        Assert.False(hero.checkFallState);
    }

    [Fact]
    public void In_zero_gravity_the_hero_hangs_in_the_air_and_drifts_where_it_is_steered()
    {
        using var play = Play.Stage();
        var hero = play.Hero;
        hero.setZeroGravityModeOnState(true);
        play.Teleport(Vec3.Up * 5);

        play.Hold(Key.W);
        play.Seconds(3);

        // Compares the whole velocity, so a zero vertical part shows that he neither sinks nor
        // rises while steered ahead.
        Near.Equal(Vec3.Forward * hero.zeroGravityMovementSpeed, hero.mainRigidbody.Velocity, 0.1f);
    }
}
