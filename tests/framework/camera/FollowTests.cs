/*
 * Checks how the hero's camera rig turns, follows, avoids walls and behaves around his death. Most
 * tests set up a plain stage, feed stick, mouse or key input for a stretch of simulated time and
 * compare the rig or the eye with a value worked out by hand. Tests of smoothness sample the drawn
 * pose frame by frame instead, because the rig moves in 50 steps a second and frames come at other
 * rates.
 */
using Tavrin.Health;

namespace Tavrin.Tests.Cameras;

public class FollowTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_full_stick_turns_the_rig_by_its_speed_each_step_and_pitch_stops_at_the_limits(int frameRate)
    {
        using var play = Play.Stage(hero => hero.Camera.thirdPersonHorizontalRotationSpeed = 5);
        play.FrameLength = 1.0 / frameRate;

        // The first call waits for the gamepad before it pushes the stick, so that wait adds
        // nothing to the turn.
        play.Look(1);
        play.Seconds(0.5f);
        // Half a second holds 25 steps of 5 degrees, which makes 125. The total has to stay below
        // 180, where the yaw wraps.
        Assert.Equal(25 * 5, play.Yaw, 0.5f);

        var limits = play.HeroCamera.currentState.yLimits;
        foreach (var (stick, pitch) in new[] { (1, limits.X), (-1, limits.Y) })
        {
            play.Look(0, stick);
            play.Seconds(1);
            Assert.Equal(pitch, Maths.WrapAngle(play.Eye.EulerAngles.X), 0.1f);
        }
    }

    [Theory]
    [InlineData(24)]
    [InlineData(60)]
    [InlineData(240)]
    public void The_same_mouse_travel_turns_as_far_at_any_frame_rate(int frameRate)
    {
        using var play = Play.Stage();
        play.FrameLength = 1.0 / frameRate;
        // Degrees for one pixel of travel, taken from the hero's own settings so that the test
        // holds when they are tuned.
        float degreesPerPixel =
            0.1f * play.Hero.playerInput.mouseSensitivity * play.HeroCamera.thirdPersonHorizontalRotationSpeed;

        // One second of frames shares out the same 480 pixels: 20 a frame at 24 frames a second, 2
        // a frame at 240.
        for (int i = 0; i < frameRate; i++)
            play.MoveMouse(480f / frameRate, 0);
        play.Seconds(0.2f);

        Assert.Equal(480 * degreesPerPixel, play.Yaw, 0.1f);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(60, false)]
    [InlineData(144, false)]
    [InlineData(30, true)]
    [InlineData(60, true)]
    [InlineData(144, true)]
    public void A_steady_stick_or_mouse_turns_the_view_evenly_and_as_far_at_any_frame_rate(int frameRate, bool mouse)
    {
        using var play = Play.Stage(hero => hero.Camera.thirdPersonHorizontalRotationSpeed = 5);
        play.FrameLength = 1.0 / frameRate;
        float degreesPerPixel =
            0.1f * play.Hero.playerInput.mouseSensitivity * play.HeroCamera.thirdPersonHorizontalRotationSpeed;
        if (!mouse)
            play.Look(0.5f);
        // The stick is already held here, so its turn is steady before measuring starts. The mouse
        // only starts to move in the loop.
        play.Seconds(0.5f);

        // Half a stick turns half the speed in each of 50 steps a second; the mouse travels 300 pixels a second.
        float wanted = mouse ? 300 * degreesPerPixel : 0.5f * 5 * 50;
        var rates = new List<float>();
        float last = DrawnYaw(play);
        for (int i = 0; i < frameRate; i++)
        {
            if (mouse)
                play.MoveMouse(300f / frameRate, 0);
            else
                play.Frames();
            // Wrapped so that a step from 179 to -179 degrees counts as 2 and not -358, then
            // scaled from one frame to a second.
            rates.Add(Maths.WrapAngle(DrawnYaw(play) - last) * frameRate);
            last = DrawnYaw(play);
        }

        // The first two frames are left out, as the mouse has only just begun to move in them.
        Assert.All(rates.Skip(2), rate => Assert.Equal(wanted, rate, wanted * 0.02f));
    }

    /// <summary>
    /// The heading of the eye as drawn, from the X and Z of its forward axis. The plain transform
    /// would not do: at 144 frames a second and 50 steps, many frames have no step of their own.
    /// </summary>
    static float DrawnYaw(Play play)
    {
        var drawn = play.Eye.DrawnMatrix;
        return MathF.Atan2(drawn.M31, drawn.M33) * Maths.RadToDeg;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Running_and_turning_are_drawn_evenly(bool firstPerson)
    {
        using var play = Play.Stage();
        play.HeroCamera.changeCameraToThirdOrFirstView(firstPerson);
        play.Hold(Key.W);
        play.Seconds(2);
        AssertEven(() => play.Eye.DrawnPosition.Z, () => play.Frames());

        play.Release(Key.W);
        // The arcsine gives the heading only up to 90 degrees from straight ahead, so the whole
        // turn has to stay within that.
        AssertEven(() => MathF.Asin(play.Eye.DrawnMatrix.M31), () => play.MoveMouse(8, 0));

        // Takes 30 moves of one frame each and allows the largest to be a tenth above the
        // smallest. The measure has to grow: a frame that stands still or goes back puts the ratio
        // out of range.
        static void AssertEven(Func<float> measure, Action frame)
        {
            frame();
            frame();
            var moves = new List<float>();
            for (float last = measure(); moves.Count < 30; last = measure())
            {
                frame();
                moves.Add(measure() - last);
            }
            Assert.InRange(moves.Max() / moves.Min(), 1, 1.1);
        }
    }

    [Fact]
    public void Stairs_do_not_shake_the_camera()
    {
        using var play = Play.Stage(_ => Scenery.Stairs(new(0, 0, 11), new(3, 6.6f, 14), stepHeight: 0.22f));
        play.Hold(Key.W);
        // Wait until he is well up the flight, so that stepping onto it is not measured.
        play.Until(() => play.Hero.Transform.Position.Y > 1.5f);

        var rises = new List<float>();
        float last = play.Eye.DrawnPosition.Y;
        // The operands are evaluated from left to right, so the old height is negated before the
        // new one replaces it: each entry is new minus old.
        play.Seconds(0.8f, () => rises.Add(-last + (last = play.Eye.DrawnPosition.Y)));

        Assert.True(rises.Min() > 0, $"The camera dipped by {-rises.Min()}.");
        // Compares each rise with the next one. A camera that followed the steps themselves would
        // alternate between small and large rises.
        Assert.InRange(rises.Zip(rises.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.012f);
    }

    [Fact]
    public void A_wall_pushes_the_camera_in_at_once_and_lets_it_glide_out()
    {
        using var play = Play.Stage(hero =>
        {
            // Puts the camera straight behind the pivot, 4 metres back, so that the wall acts on Z
            // alone.
            var state = hero.Camera.State("Third Person");
            (state.camPositionOffset, state.pivotRotationOffset) = (new(0, 0.3f, -4), 0);
            hero.Camera.movementLerpSpeed = 5;
        });
        // One frame is then exactly one step, which the single-frame checks below count on.
        play.FrameLength = 0.02;
        var point = play.HeroCamera.mainCameraTransform;

        var wall = Scenery.Block(new(0, 0, -2.5f), new(6, 4, 1));
        play.Frames();
        // The block is 1 metre deep about -2.5, so its near face stands at -2.
        Near.Equal(new(0, 0.3f, -2 + play.HeroCamera.maxCheckDist), point.LocalPosition, 0.01f);
        play.Seconds(1);
        Near.Equal(new(0, 0.3f, -1.8f), point.LocalPosition, 0.01f);

        wall.Active = false;
        play.Frames();
        // One step covers 5 * 0.02 = 0.1 of the 2.2 metres from -1.8 back to -4, which is 0.22.
        Assert.Equal(-1.8f - 0.22f, point.LocalPosition.Z, 0.01f);

        // An obstacle farther off is met where it stands, at once.
        wall.Transform.Position = new(0, 0, -3.5f);
        // The near face is now at -3, beyond the camera at about -2.02. Gliding would bring it
        // only to about -2.22 in this frame.
        wall.Active = true;
        play.Frames();
        Near.Equal(new(0, 0.3f, -3 + play.HeroCamera.maxCheckDist), point.LocalPosition, 0.01f);
    }

    /// <summary>
    /// A wall behind the hero pushes the camera in. Within a metre of the head the hero turns see-through by the
    /// distance; nearer the body it thins out further and is gone before the camera could cut into it. With the wall
    /// away it is solid again.
    /// </summary>
    [Theory]
    [InlineData(-1.6f, 1, 1)]
    [InlineData(-1.0f, 0.75f, 0.85f)]
    [InlineData(-0.8f, 0.2f, 0.55f)]
    [InlineData(-0.6f, 0, 0)]
    public void Close_to_the_camera_the_model_turns_see_through_and_then_goes(float wallAt, float least, float most)
    {
        // Straight behind the head, and kept at its height: a camera that cannot step aside or rise over the hero.
        using var play = Play.Stage(hero =>
        {
            hero.Camera.riseBelowRoom = 0;
            hero.Camera.State("Third Person").camPositionOffset.X = 0;
        });
        var skin = play.Hero.GetInChildren<SkinnedMeshRenderer>()!;
        var solid = skin.SharedMaterial.Shader;

        // The near face of the block stands at wallAt, half its depth in front of its centre.
        var wall = Scenery.Block(new(0, 0, wallAt - 0.5f), new(6, 4, 1));
        play.Seconds(1);
        if (most == 1)
            Assert.Same(solid, skin.SharedMaterial.Shader);
        else
        {
            Assert.Same(Shader.SeeThrough, skin.SharedMaterial.Shader);
            Assert.InRange(skin.SharedMaterial.GetFloat(ShaderProperty.DitherOpacity), least, most);
        }

        wall.Active = false;
        play.Seconds(0.5f);
        Assert.Same(solid, skin.SharedMaterial.Shader);
    }

    [Fact]
    public void On_death_the_rig_settles_below_the_hips_and_on_revival_it_returns()
    {
        using var play = Play.Stage();
        var camera = play.HeroCamera;
        camera.updateHipsTransformInGame(new SceneObject("Fallen hips", null, new(2, 1, 1)).Transform);

        camera.death(true, followHips: true);
        play.Seconds(3);
        // The rig takes the hips' X and Z but settles at a third of their height of 1.
        Near.Equal(new(2, 1 / 3f, 1), camera.Transform.Position);

        camera.death(false, followHips: true);
        play.Seconds(3);
        Near.Equal(play.Hero.Transform.Position, camera.Transform.Position, 0.01f);
    }

    [Fact]
    public void A_hero_who_runs_off_on_getting_up_is_not_trailed_at_a_distance()
    {
        // The return closes at the distance per second, so by itself it would trail a runner by his speed for good.
        using var play = Play.Stage();
        var camera = play.HeroCamera;
        camera.updateHipsTransformInGame(new SceneObject("Fallen hips", null, new(2, 1, 1)).Transform);
        camera.death(true, followHips: true);
        play.Seconds(2);

        camera.death(false, followHips: true);
        play.Hold(Key.W);
        play.Seconds(3);
        // Trailed by his speed, a runner at 3 metres a second would be 3 metres ahead, well
        // outside this range.
        Assert.InRange(Vec3.Distance(play.Hero.Transform.Position, camera.Transform.Position), 0, 1);
    }

    [Fact]
    public void The_death_camera_stays_out_of_the_wall_the_hero_falls_against()
    {
        // The hero stands a step from a yard wall with the camera pushed in against it, and falls back towards it.
        using var play = Play.Level(1);
        play.Hero.Transform.Position = new(5, 0, -25.5f);
        play.Seconds(1);
        var camera = play.HeroCamera;
        // The test depends on the wall already holding the camera in before the hero dies.
        Assert.True(camera.collisionSurfaceFound);

        applyDamage.killCharacter(play.Hero.Object);
        play.Seconds(
            4,
            () =>
            {
                var eye = play.Eye.Position;
                // The sphere finds a wall that the near plane would cut into, and the line below
                // finds one that the eye has passed through altogether.
                Assert.False(Physics.CheckSphere(eye, play.HeroCamera.mainCamera.Near, camera.settings.layer, false));
                Assert.False(Physics.Linecast(camera.pivotCameraTransform.Position, eye, camera.settings.layer, false));
            }
        );
        Assert.True(camera.dead);
    }

    [Fact]
    public void The_quick_turn_swings_round_and_the_reset_swings_back_behind_the_hero()
    {
        using var play = Play.Stage();
        play.Press(Key.Insert);
        play.Until(() => play.HeroCamera.cameraCanBeUsed, seconds: 1);
        // Half a turn may read as 180 or -180, hence the absolute value.
        Assert.Equal(180, Math.Abs(play.Yaw), 1f);

        play.Press(Key.End);
        play.Seconds(1.5f);
        Assert.Equal(0, play.Yaw, 1f);

        // The reset holds the rig to the hero until the player moves or looks: the pivot keeps the state's tilt, so it
        // never looks straight along the rig.
        play.Hero.Transform.Rotation = Quat.Euler(0, 90, 0);
        play.Seconds(1.5f);
        Assert.Equal(90, play.Yaw, 1f);

        play.MoveMouse(20, 0);
        play.Hero.Transform.Rotation = Quat.Identity;
        play.Seconds(1.5f);
        // The mouse has released the rig, so it stays near 90 plus the small turn. Still held, it
        // would have followed the hero back to 0.
        Assert.InRange(play.Yaw, 91, 180);
    }

    [Fact]
    public void An_enemys_camera_turns_to_the_direction_it_is_given()
    {
        CharacterRig enemy = null!;
        using var play = Play.Stage(_ => enemy = NpcTemplate.Enemy(new(50, 0, 50)));
        var direction = new Vec3(1, 0.4f, -0.5f);

        // The direction is given anew every frame, and the camera needs the time to come round to
        // it.
        play.Seconds(2.5f, () => enemy.Camera.Rotate(direction));

        Assert.InRange(Vec3.Angle(direction, enemy.Camera.mainCameraTransform.Forward), 0, 1.5f);
    }
}
