/*
 * Tests the zones that take the camera over from the player: fixed and watching cameras, a side
 * view, views from above and a camera on waypoints. Most tests go through Enter, which loads the
 * cameras sample, lets a test alter a placement, and then teleports the hero into the zone. From
 * there they wait on the camera's state or for a set time, and compare the eye, pivot, aim point
 * or hero with positions worked out from the zone's layout. Two tests build their play
 * differently, one with a zone of its own on the bare stage and one in a full level.
 */
using Tavrin.Cameras;
using Tavrin.Health;
using Tavrin.Tests.WeaponHandling;

namespace Tavrin.Tests.Cameras;

public class ZoneTests
{
    /// <summary>
    /// The order counts: the scene runs two frames first, and prepare comes before the teleport so
    /// that its changes are in place when the hero enters the zone. The caller owns the returned
    /// play and has to dispose of it.
    /// </summary>
    static Play Enter(Vec3 position, float yaw = 0, Action<Play>? prepare = null)
    {
        var play = Play.Scene<CamerasSample>();
        play.Frames(2);
        prepare?.Invoke(play);
        play.Teleport(position, yaw);
        return play;
    }

    [Fact]
    public void A_fixed_camera_glides_in_while_the_held_stick_keeps_its_direction()
    {
        using var play = Enter(new(-13, 0, 0), yaw: -90);
        var camera = play.HeroCamera;
        // The key goes down while the camera is still free, facing along -X. The hero must keep
        // walking that way, although the fixed camera that takes over looks elsewhere.
        play.Hold(Key.W);
        play.Until(() => !camera.isCameraTypeFree());

        // Until returns the seconds that passed before its condition held, so this line measures
        // the length of the glide.
        Assert.Equal(1, play.Until(() => !camera.lockedCameraMoving), 0.04f);
        Near.Equal(play.Placement("Courtyard").cameraPosition.Position, play.Eye.Position);
        play.Seconds(0.5f);
        Near.Equal(Vec3.Left, play.Hero.Transform.Forward, 0.05f);

        // Letting go ends the hold on the old direction. The next press is read against the fixed
        // camera, whose forward is flattened below because the hero walks on level ground.
        play.Release(Key.W);
        play.Seconds(1.5f);
        Assert.InRange(camera.mainCamera.WorldToViewport(play.Hero.Transform.Position).X, 0.45f, 0.55f);
        play.Hold(Key.W);
        play.Seconds(0.8f);
        Near.Equal((play.Eye.Forward with { Y = 0 }).Normalized, play.Hero.Transform.Forward, 0.2f);
    }

    /// <summary>
    /// Yaw jumps between 360 and 0 at north, so limits compared on raw angles would take 355 for a
    /// long way from 0 rather than 5 degrees. WrapAngle gives the signed value that the range
    /// needs.
    /// </summary>
    [Fact]
    public void A_watching_camera_with_limits_turns_the_short_way_across_north()
    {
        using var play = Enter(new(-28, 0, 2), prepare: p => p.Placement("Courtyard").useRotationLimits = true);
        play.Seconds(2);

        // Just west of north: the camera looks past the hero's right shoulder, so a little less west than at him.
        Assert.InRange(Maths.WrapAngle(play.Eye.EulerAngles.Y), -10, 0);
    }

    [Fact]
    public void The_side_view_puts_the_hero_on_its_line_keeps_them_there_and_is_undone_outside()
    {
        // The view key is pressed before the zone is entered, so the zone has a first-person view
        // to suspend and, once the hero is outside, to restore.
        using var play = Enter(new(-4, 0, -20.9f), prepare: p => p.Press(Key.V));
        var (hero, camera) = (play.Hero, play.HeroCamera);
        Assert.False(camera.firstPersonActive);
        // 1.1 units onto the line at 5 units a second, of which teleporting played three frames.
        Assert.Equal(0.22f - 3 / 60f, play.Until(() => hero.Transform.Position.Z <= -21.99f), 0.03f);
        // The keys below would be lost while the hero is still being moved onto the line.
        play.Until(() => hero.canMove);

        // W pushes across the line and D along it. X has to change while Z stays at -22, which
        // shows that the push across is dropped.
        play.Hold(Key.D, Key.W);
        play.Seconds(1);
        play.Release(Key.D, Key.W);
        Assert.InRange(hero.Transform.Position.X, -2.5f, 1);
        Assert.Equal(-22, hero.Transform.Position.Z, 0.05f);

        play.Teleport(new(-18, 0, -22));
        play.Until(camera.isCameraTypeFree);
        Assert.True(
            camera.firstPersonActive && !camera.is2_5ViewActive() && camera.horizontalCameraLimitActiveOnGround
        );
        // Back in the free view, W moves the hero along Z again: from -22 past -20 within the
        // second.
        play.Press(Key.W, seconds: 1);
        Assert.True(hero.Transform.Position.Z > -20);
    }

    [Fact]
    public void The_side_view_aims_and_fires_along_its_line()
    {
        // Stage runs the callback below before it returns, and that fills this in before it is
        // read.
        health ahead = null!;
        using var play = Play.Stage(hero =>
        {
            hero.Arm(Firearms.Rifle);
            var zones = new CameraZones();
            zones.Area(zones.Side("Line", Vec3.Zero), Vec3.Zero, new(40, 10, 3));
            ahead = TrainingDummy.Build(new(9, 0, 0), yaw: -90, name: "Ahead");
        });
        play.UntilReady();
        play.Seconds(1);
        Assert.True(play.HeroCamera.is2_5ViewActive());

        // A short step to the right turns the hero towards the dummy at X 9 before he aims.
        play.Press(Key.D, 0.3f);
        play.Seconds(0.5f);
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        play.Press(Key.Mouse0, 0.5f);
        play.Seconds(0.3f);

        Assert.InRange(ahead.healthAmount, 0, ahead.maxHealthAmount - 20);
        // Neither the aiming nor the firing may push the hero off the line at Z 0.
        Assert.Equal(0, play.Hero.Transform.Position.Z, 0.02f);
    }

    /// <summary>
    /// With the limits object at height 10 the pivot is held between 7 and 11. A hero at 0 gives 7,
    /// one at 9 lies within the range and keeps 9, and one at 30 gives 11.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(9, 9)]
    [InlineData(30, 11)]
    public void Height_limits_hold_the_pivot(float heroHeight, float pivotHeight)
    {
        using var play = Enter(
            new(0, 0, -22),
            prepare: p => p.Find("Lane limits").Transform.Position = new(0, 10, -22)
        );
        // No frame is played between this and the reading, so the hero cannot fall from the height
        // he is given.
        play.Hero.Transform.Position = new(0, heroHeight, -22);

        Assert.Equal(pivotHeight, play.HeroCamera.getPositionToLimit(false).Y, 0.01f);
    }

    /// <summary>
    /// Fifty degrees down is nearer to 90 than to 0, so four directions give straight down, (0,
    /// -3). With a reach of 1 the same angle counts as no choice and the aim goes straight ahead.
    /// Eight directions snap 50 up to the diagonal, which has 3 on both axes, and two directions
    /// leave just the horizontal, even at 80 down.
    /// </summary>
    [Theory]
    [InlineData(numberOfAimDirection.four, 50, 2, 0, -3)]
    [InlineData(numberOfAimDirection.four, 50, 1, 3, 0)]
    [InlineData(numberOfAimDirection.eight, -50, 2, 3, 3)]
    [InlineData(numberOfAimDirection.two, 80, 2, 3, 0)]
    public void Side_aim_snaps_to_its_directions(
        numberOfAimDirection directions,
        float degreesDown,
        float reach,
        float x,
        float y
    )
    {
        using var play = Enter(new(0, 0, -22), yaw: 90, p => p.Placement("Lane").numberOfAimDirections = directions);
        var camera = play.HeroCamera;
        play.Seconds(3);
        play.RaiseWeapon();
        play.Seconds(0.1f);

        // The minus sign turns a positive angle downwards from the right-hand axis. The look
        // direction is set directly, which avoids depending on the speed of a mouse or stick.
        camera.lookCameraDirection.LocalPosition = Quat.Euler(0, 0, -degreesDown) * Vec3.Right * reach;
        play.Seconds(1);

        var chest = play.Hero.Transform.Position + Vec3.Up * 1.45f;
        Near.Equal(new(x, y, 0), camera.pointTargetPosition - chest, 0.05f);
        Assert.InRange(Vec3.Angle(camera.mainCameraTransform.Forward, new(x, y, 0)), 0, 6);
    }

    [Fact]
    public void The_reticle_from_above_stays_on_its_circle_and_the_hero_faces_it()
    {
        using var play = Enter(new(24, 0, -3));
        play.Seconds(1.5f);
        play.RaiseWeapon();

        play.Look(1, -0.5f);
        play.Seconds(2);

        var aim = (play.HeroCamera.pointTargetPosition - play.Hero.Transform.Position) with { Y = 0 };
        // The stick's vertical axis maps to Z, and the reticle's distance is fixed at 3 whatever
        // the deflection: (1, -0.5) ends near (2.68, -1.34) from the hero.
        Near.Equal(new Vec3(1, 0, -0.5f).Normalized * 3, aim, 0.2f);
        Assert.InRange(Vec3.Angle(aim, play.Hero.Transform.Forward), 0, 8);
    }

    [Fact]
    public void A_roof_in_the_way_fades_while_its_twin_stays_solid()
    {
        // Smooth following is off so that the camera's lag does not affect when the roof comes
        // into the way.
        using var play = Enter(
            new(24, 0, -5),
            prepare: p => p.Placement("Market").followPlayerPositionSmoothly = false
        );
        var (roof, twin) = (play.Find<Renderer>("West roof"), play.Find<Renderer>("East roof"));
        play.Seconds(1.5f);

        play.Hero.Transform.Position = new(20.5f, 0, 3);
        play.Until(() => roof.SharedMaterial.Color.A < 1);
        // The clock starts on the first frame with any fading. The alpha must then land on 0.2
        // exactly, since the wait tests for equality.
        Assert.Equal(0.16f, play.Until(() => roof.SharedMaterial.Color.A == 0.2f), 0.025f);
        // Were the fade applied to a material that the twin also uses, the twin's shader and alpha
        // would change here too.
        Assert.Equal(
            (Shader.Transparent, Shader.Lit, 1),
            (roof.SharedMaterial.Shader, twin.SharedMaterial.Shader, twin.SharedMaterial.Color.A)
        );

        play.Teleport(Vec3.Zero);
        play.Seconds(0.3f);
        Assert.Equal((Shader.Lit, 1), (roof.SharedMaterial.Shader, roof.SharedMaterial.Color.A));
    }

    /// <summary>
    /// A camera on a post stays on it when the hero turns gravity over: carried round the level's middle instead, the
    /// laboratory's loading bay camera ended under the floor at the far end of the level, some 60 m from its post.
    /// </summary>
    [Fact]
    public void A_fixed_camera_stays_on_its_post_when_the_hero_turns_gravity_over()
    {
        using var play = Play.Level(8);
        play.Frames(2);
        play.Teleport(new(0, 0, -24), yaw: 0);
        var camera = play.HeroCamera;
        // The post may be recorded only after the camera is locked and its glide has ended; an
        // earlier position would be a point on the way there.
        play.Until(() => !camera.isCameraTypeFree() && !camera.lockedCameraMoving);
        play.Seconds(0.5f);
        var post = play.Eye.Position;

        play.Press(Controls.ReverseGravity.Key);
        play.Until(() => !play.Hero.Object.GetInChildren<Tavrin.Movement.gravitySystem>(true)!.isUsingRegularGravity());
        // Out of the bay's top the hero falls on upwards and the camera is free again; until then it holds its post.
        float farthest = 0;
        play.Seconds(
            2,
            () =>
            {
                // Frames in any other camera state are left out, because a freed camera rightly
                // follows the hero away.
                if (camera.currentStateName == camera.defaultLockedCameraStateName)
                    farthest = Math.Max(farthest, Vec3.Distance(play.Eye.Position, post));
            }
        );
        Assert.True(farthest < 3, $"The camera strayed {farthest:0.0} m from its post at {post}.");
    }

    [Fact]
    public void The_view_key_frees_a_locked_camera_and_locks_it_again()
    {
        using var play = Enter(new(24, 0, -5));
        // The first press frees the camera and the second locks it again. The eye's height tells
        // the two apart: below 3 behind the hero, above that when looking down. The waits let each
        // change of view finish.
        foreach (bool free in new[] { true, false })
        {
            play.Seconds(1.2f);
            play.Press(Key.V);
            play.Seconds(1.2f);
            Assert.Equal((free, !free), (play.HeroCamera.isCameraTypeFree(), play.HeroCamera.useTopDownView));
            Assert.Equal(free, play.Eye.Position.Y < 3);
        }
    }

    [Fact]
    public void A_camera_on_waypoints_keeps_to_their_path()
    {
        using var play = Enter(new(24, 0, -5));
        var placement = play.Placement("Market");
        (placement.useWaypoints, placement.followPlayerPositionSmoothly) = (true, false);
        placement.waypointList =
        [
            .. new Vec3[] { new(20, 0, -6), new(26, 0, -6), new(26, 0, -2) }.Select(at =>
                new SceneObject("Waypoint", null, at).Transform
            ),
        ];

        // The pivot takes the point of the path nearest to the hero. From (24, -7) that is (24,
        // -6), in the middle of the first leg; from (30, -1), beyond the end, it is the last
        // waypoint at (26, -2).
        foreach (
            var (hero, pivot) in new (Vec3, Vec3)[]
            {
                (new(24, 0, -7), new(24, 0, -6)),
                (new(30, 0, -1), new(26, 0, -2)),
            }
        )
        {
            play.Teleport(hero);
            Near.Equal(pivot, play.HeroCamera.lockedCameraPivot.Position, 0.02f);
        }
    }
}
