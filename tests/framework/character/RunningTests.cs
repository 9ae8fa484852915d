/*
 * Checks how the hero moves along the ground: heading, speed, sprint, strafing, turning, sliding
 * and how even the drawn motion is. Keys are held while time runs, and results are read from the
 * rigidbody's velocity, the transform and the animator's parameters. Tests that count physics
 * steps set the frame length to the step length first, so that one frame is one step. Camera
 * direction matters throughout, because keys are taken relative to it.
 */
namespace Tavrin.Tests.Characters;

public class RunningTests
{
    /// <summary>
    /// The camera faces 90 degrees, so W gives 90, W with D gives 90 + 45 = 135, and S gives 90 +
    /// 180 = 270.
    /// </summary>
    [Theory]
    [InlineData(90, Key.W)]
    [InlineData(135, Key.W, Key.D)]
    [InlineData(270, Key.S)]
    public void The_hero_runs_at_the_clips_speed_where_the_keys_point_from_the_camera(float heading, params Key[] keys)
    {
        using var play = Play.Stage();
        var hero = play.Hero;
        hero.playerCameraTransform.Rotation = Quat.Euler(0, 90, 0);

        play.Hold(keys);
        play.Seconds(1);

        var direction = Quat.Euler(0, heading, 0) * Vec3.Forward;
        Near.Equal(direction, hero.Transform.Forward, 0.03f);
        // The same speed is expected for one key and two, so a diagonal must not be faster.
        Near.Equal(direction * Gaits.Run.Speed, hero.mainRigidbody.Velocity, 0.15f);
    }

    [Theory]
    [InlineData(0.08f, true)]
    [InlineData(0.6f, false)]
    public void A_tap_latches_the_sprint_and_a_hold_ends_with_the_key(float held, bool latches)
    {
        using var play = Play.Stage();
        var hero = play.Hero;

        // Several rounds, since the times of taps must not add up to a hold.
        for (int round = 0; round < (latches ? 8 : 1); round++)
        {
            play.Hold(Key.W);
            play.Seconds(0.2f);
            play.Press(Key.LeftShift, held);
            // Leaves time for a held sprint to end after its key is up, and for the animator value
            // to settle at 1 or 2.
            play.Seconds(0.6f);
            Assert.Equal(latches, hero.running);
            Assert.Equal(latches ? 2 : 1, hero.animator.GetFloat("Forward"), 0.02f);

            play.Release(Key.W);
            // A latched sprint has no key of its own left to release, so letting go of the
            // movement key must end it.
            play.Until(() => !hero.running, 0.6f);
        }
    }

    [Fact]
    public void A_key_shows_in_the_velocity_within_two_steps()
    {
        using var play = Play.Stage();
        // Makes the two frames below exactly two physics steps.
        play.FrameLength = Time.StepLength;

        play.Hold(Key.W);
        play.Frames(2);

        Assert.True(play.Hero.mainRigidbody.Velocity.Z > 0);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void The_drawn_run_is_even_from_frame_to_frame(float mousePixelsPerFrame)
    {
        using var play = Play.Stage();
        var body = play.Hero.Transform;
        var (last, moves) = (Vec3.Zero, new List<float>());

        play.Hold(Key.W);
        // The position is stored after the loop body, so inside it last still holds the previous
        // frame's value.
        for (int frame = 0; frame < 150; frame++, last = body.DrawnPosition)
        {
            play.MoveMouse(mousePixelsPerFrame, 0);
            // The first 60 frames cover the start of the run and are left out, which leaves 90
            // moves to compare.
            if (frame >= 60)
                moves.Add(Vec3.Distance(last, body.DrawnPosition));
        }

        // The longest move may exceed the shortest by a tenth at most, whether the camera turns or
        // not.
        Assert.InRange(moves.Max() / moves.Min(), 1, 1.1f);
    }

    [Fact]
    public void In_strafe_mode_the_body_follows_the_camera_and_sidesteps()
    {
        using var play = Play.Stage(rig => rig.Motor.lookAlwaysInCameraDirection = true);
        var hero = play.Hero;
        hero.playerCameraTransform.Rotation = Quat.Euler(0, 90, 0);

        play.Hold(Key.D);
        play.Seconds(1.2f);

        // The camera looks along world right, so the body faces there while D, the camera's right,
        // moves it toward world back.
        Near.Equal(Vec3.Right, hero.Transform.Forward, 0.03f);
        Near.Equal(Vec3.Back, hero.mainRigidbody.Velocity.Normalized, 0.05f);
    }

    [Fact]
    public void In_first_person_physics_moves_the_body_by_a_limited_change_each_step()
    {
        using var play = Play.Stage(rig => rig.Motor.maxVelocityChange = 0.2f);
        var (hero, speed) = (play.Hero, 0f);
        play.FrameLength = Time.StepLength;
        play.HeroCamera.inputChangeCameraView();

        play.Hold(Key.W);
        play.Seconds(
            1,
            () =>
            {
                // With one physics step per frame, the gain between two calls is one step's
                // change, limited to 0.2 plus a little rounding. The lower bound rejects any real
                // loss of speed.
                Assert.InRange(hero.mainRigidbody.Velocity.Z - speed, -0.01f, 0.201f);
                speed = hero.mainRigidbody.Velocity.Z;
            }
        );

        // The animator is off in first person, so the speed must come from the motor's own walking
        // speed.
        Assert.False(hero.animator.Enabled);
        Assert.Equal(hero.noAnimatorWalkMovementSpeed, speed, 0.05f);
    }

    [Fact]
    public void Without_root_motion_the_set_speed_holds_and_an_obstacle_stops_it()
    {
        using var play = Play.Stage(rig =>
        {
            (rig.Motor.useRootMotionActive, rig.Motor.noRootRunMovementSpeed) = (false, 6);
            rig.Motor.useObstacleDetectionToAvoidMovement = true;
            rig.Motor.obstacleDetectionToAvoidMovementLayermask = GameLayers.World;
            // The block's near face is at 7.5. One second at speed 6 stays short of it, and a
            // second one would run into it.
            Scenery.Block(new(0, 0, 8), new(4, 3, 1));
        });

        play.Hold(Key.W);
        play.Seconds(1);
        Assert.Equal(6, play.Hero.mainRigidbody.Velocity.Z, 0.1f);

        play.Seconds(1);
        Assert.True(play.Hero.isObstacleToAvoidMovementFound());
        Assert.False(play.Hero.animator.GetBool("Moving"));
    }

    [Fact]
    public void Reversing_after_a_long_run_makes_a_quick_turn()
    {
        using var play = Play.Stage(rig => rig.Motor.checkQuickMovementTurn180DegreesOnRun = true);
        play.Hold(Key.W);
        // The long run comes first because a reversal counts as a quick turn only after one.
        play.Seconds(3.5f);

        play.Release(Key.W);
        play.Hold(Key.S);
        play.Seconds(2.5f);

        // Exactly one log entry is allowed, so a turn triggered twice for one reversal fails too.
        Assert.Single(play.Logged, entry => entry.Text == "quick change of direction");
        Near.Equal(Vec3.Back, play.Hero.Transform.Forward, 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_forced_turn_frees_the_character_and_stops_turning(bool cutShort)
    {
        using var play = Play.Stage();
        var hero = play.Hero;
        var direction = new SceneObject("Direction").Transform;
        direction.Rotation = Quat.Euler(0, 150, 0);

        hero.rotateCharacterTowardDirection(direction, 10, 0.3f, 1);
        play.Seconds(0.3f);
        Assert.False(hero.canMove);
        if (cutShort)
            hero.stopRotateCharacterTowardDirectionCoroutine();
        play.Seconds(3);

        Assert.True(hero.canMove);
        Assert.Equal(0, hero.animator.GetFloat("Turn"), 0.01f);
        // A turn cut off after 0.3 seconds stops part of the way, between 10 and 90 degrees, while
        // a full one ends near the 150 asked for.
        Assert.InRange(hero.Transform.EulerAngles.Y, cutShort ? 10 : 140, cutShort ? 90 : 160);
    }

    [Fact]
    public void Crouching_at_a_first_person_sprint_slides_and_then_slows()
    {
        using var play = Play.Stage(rig => rig.Motor.getUpAfterCrouchSlidingEnd = true);
        var hero = play.Hero;
        play.HeroCamera.inputChangeCameraView();
        play.Hold(Key.W, Key.LeftShift);
        play.Seconds(0.7f);

        // The short press leaves the hero still at full sliding speed when the next line reads it.
        play.Press(Key.C, 0.2f);
        Assert.Equal(hero.noAnimatorCrouchSlidingSpeed, hero.mainRigidbody.Velocity.Z, 0.1f);

        play.Seconds(0.6f);
        Assert.InRange(hero.mainRigidbody.Velocity.Z, 3, 5);
        // No key is pressed to stand up, so the end of the slide must do it, as set on the motor
        // above.
        play.Until(() => !hero.crouching && !hero.crouchSlidingActive, 0.3f);
    }
}
