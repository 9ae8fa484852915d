/*
 * Checks what guards see and hear, and what they do about it: alarm, search, flight and return to
 * a post or patrol. Each test builds its scene in the callback of Course.Open, brings the hero on
 * with Teleport, and takes him away again by sending him to Course.Offstage. The results are read
 * from the guard's mind, navigation, icon and position. Until also returns the time it waited,
 * which several tests compare with an expected delay.
 */
using Tavrin.AI;

namespace Tavrin.Tests.Enemies;

public class PerceptionTests
{
    /// <summary>Armed, so that it does all that a guard does, but harmless.</summary>
    static CharacterRig Watchman(Vec3 position = default, float yaw = 0)
    {
        var guard = Troops.Guard(position, yaw, Firearms.Pistol, Skill.Regular with { Sight = 10 });
        guard.Brain.attackEnabled = false;
        return guard;
    }

    /// <summary>
    /// The rows lie on either side of each limit: 1.9 against 3 metres behind the guard, and 43
    /// against 47 degrees to the side. At -30 degrees and 8 metres the hero is inside the cone, but
    /// the line to him crosses z = 4 at about x = -2.3, where the wall stands.
    /// </summary>
    [Theory]
    [InlineData(180, 3, false)]
    [InlineData(180, 1.9f, true)]
    [InlineData(43, 8, true)]
    [InlineData(47, 8, false)]
    [InlineData(-30, 8, false)]
    public void A_guard_spots_within_its_cone_or_up_close_but_not_through_a_wall(
        float bearing,
        float metres,
        bool spotted
    )
    {
        using var play = Course.Open(
            () =>
            {
                Scenery.Wall(new(-6, 0, 4), new(-1, 0, 4));
                return Watchman();
            },
            out var guard
        );

        // Turns the guard's forward direction by the bearing and stretches it to the distance,
        // which works because the guard stands at the origin with yaw 0.
        play.Teleport(Quat.Euler(0, bearing, 0) * Vec3.Forward * metres);
        play.Seconds(0.5f);

        Assert.Equal(spotted, guard.Mind.onSpotted);
        Assert.Equal(spotted ? StateIconsBuilder.Surprised : "", guard.Icon);
    }

    [Fact]
    public void The_fan_stops_at_a_wall_and_turns_red_and_only_a_near_comrade_is_alerted()
    {
        // The comrades stand 9 and 11 metres from the guard and face away from the hero. Open
        // hands out only the guard that the callback returns, so these two are captured here.
        CharacterRig near = null!,
            far = null!;
        using var play = Course.Open(
            () =>
            {
                Scenery.Wall(new(-6, 0, 4), new(-1, 0, 4));
                (near, far) = (Watchman(new(9, 0, 0), 180), Watchman(new(-11, 0, 0), 180));
                return Watchman().ShowsView();
            },
            out var guard
        );
        var fan = guard.Part<fieldOfViewMeshSystem>();
        var outline = fan.mainMeshRenderer.Mesh!.Vertices[1..];
        // The wall's right end, at x = -1 and z = 4, gives a ratio of -0.25. Points left of -0.3
        // are behind the wall and must stop before z = 4; points on the right must reach the full
        // sight of 10, less a little. The strip between them is left unchecked, because the fan's
        // edge jumps there.
        Assert.All(
            outline,
            point => Assert.True(point.X < -0.3f * point.Z ? point.Z < 4 : point.X < 0 || point.Length > 9.9f)
        );

        play.Teleport(new(1, 0, 6));
        play.Seconds(0.3f);

        Assert.Equal(fan.alertColor, fan.mainMeshRenderer.Material.Color);
        Assert.Equal((true, false), (near.Mind.onSpotted, far.Mind.onSpotted));
    }

    [Fact]
    public void A_patrol_takes_its_points_in_order_and_is_taken_up_again_after_a_chase()
    {
        Vec3[] points = [Vec3.Zero, new(0, 0, 4), new(4, 0, 4)];
        using var play = Course.Open(
            () =>
            {
                var rig = Watchman().Patrols(points);
                (rig.Mind.AIPatrolManager.patrolSpeed, rig.Mind.AIPatrolManager.generalWaitTimeBetweenPoints) = (
                    0.2f,
                    0.5f
                );
                return rig;
            },
            out var guard
        );
        var patrol = guard.Mind.AIPatrolManager;
        // Begins with the second point because the guard already stands on the first, and ends
        // with the first to show that the route wraps round.
        foreach (var point in (Vec3[])[points[1], points[2], points[0]])
        {
            // The two waits bracket one leg: the speed and target are read while the guard is
            // under way, the distance once it has stopped.
            play.Until(() => guard.Navigation.followingTarget, seconds: 1);
            Assert.Equal((point, 0.2f), (patrol.currentWayPoint.Position, guard.Navigation.navSpeed));
            play.Until(() => !guard.Navigation.followingTarget, seconds: 20);
            Assert.InRange(guard.DistanceTo(point), 0.4f, 0.62f);
        }

        // Spotted during the wait at a point, which must not end by handing over the next one.
        play.Teleport(guard.Position + guard.Body.Transform.Forward * 6);
        play.Seconds(0.1f);
        play.Teleport(new(0, 0, -14));
        // Longer than the 0.5 s wait at a point, so a wait still running would have replaced the
        // hero as target by now.
        play.Seconds(1.5f);
        Assert.Same(play.Hero.Transform, guard.Navigation.currentTarget);

        play.Teleport(Course.Offstage);
        play.Until(() => !guard.Mind.onSpotted, seconds: 0.2f);
        play.Frames(2);
        // The patrol still points to the place where it was interrupted, so no point was skipped
        // during the chase.
        Assert.Equal((points[0], 1), (patrol.currentWayPoint.Position, guard.Navigation.navSpeed));
        // The view trigger is off after the loss and must come back about one second later.
        Assert.Equal(1, play.Until(() => guard.Mind.mainAIViewTriggerSystem.Object.Active, seconds: 2), 0.1f);
        play.Until(() => guard.DistanceTo(points[1]) < 1, seconds: 20);
    }

    /// <summary>
    /// The noise radius of 5 plus the impact's cap of 3 makes 8 metres, which lies between the
    /// distances of 7.5 and 8.8. The first two rows show that a weapon makes no difference.
    /// </summary>
    [Theory]
    [InlineData(true, 7.5f, true)]
    [InlineData(false, 7.5f, true)]
    [InlineData(true, 8.8f, false)]
    public void A_guard_goes_to_look_at_a_fallen_prop_and_returns_to_its_post(bool armed, float metres, bool heard)
    {
        using var play = Course.Open(
            () =>
            {
                var crate = Scenery.Crate(new(0, 3.3f, metres), 0.4f);
                crate.Add<Body>();
                crate.Add(
                    new noiseSystem
                    {
                        useNoise = true,
                        useNoiseDetection = true,
                        usedOnRigidbody = true,
                        useRigidbodyCollisionSpeed = true,
                        noiseDetectionLayer = LayerMask.Of(GameLayers.Characters),
                        noiseRadius = 5,
                        noiseExpandSpeed = 10,
                        collisionNoiseMultiplier = 0.5f,
                        maxCollisionSpeedValue = 3,
                    }
                );
                // Facing along x, the guard has the falling crate at its side, and the check at
                // the end can tell whether it turned back to this direction.
                return armed ? Watchman(yaw: 90) : Troops.Guard(Vec3.Zero, 90);
            },
            out var guard
        );
        play.Until(() => Scene.FindObject("Noise Ring") != null, seconds: 1.2f);
        var ring = Scene.FindObject("Noise Ring")!.Transform;
        // Copies the number, since the ring itself goes on changing during the next frames.
        float size = ring.LocalScale.X;
        play.Frames(3);
        Assert.True(ring.LocalScale.X > size, "The noise ring does not grow.");
        play.Seconds(0.3f);
        Assert.Equal(heard ? StateIconsBuilder.Wondering : "", guard.Icon);
        if (!heard)
            return;

        play.Until(() => !guard.Navigation.anyTargetToReach(), seconds: 5);
        Assert.True(guard.DistanceTo(new(0, 0, metres)) < 1);
        // Counted from the guard's arrival: it stays about four seconds before it gives up the
        // search.
        Assert.Equal(4, play.Until(() => !guard.Mind.checkingNoiseActive, seconds: 5), 0.1f);
        // Being back at the post is not enough; the guard must also face within 10 degrees of its
        // first direction.
        play.Until(
            () => guard.DistanceTo(Vec3.Zero) < 1 && Vec3.Angle(guard.Body.Transform.Forward, Vec3.Right) < 10,
            seconds: 10
        );
    }

    [Fact]
    public void Nothing_is_heard_for_two_seconds_after_losing_a_target()
    {
        using var play = Course.Open(() => Watchman(), out var guard);
        play.Teleport(new(0, 0, 5));
        play.Teleport(Course.Offstage);

        // The waits add up. The first noise comes 1.7 s after the loss and is ignored, the second
        // after 2.2 s and is taken up.
        foreach (var (wait, heard) in ((float, bool)[])[(1.7f, false), (0.5f, true)])
        {
            play.Seconds(wait);
            guard.Mind.checkNoisePosition(new(4, 0, 0), 1, true, -1);
            Assert.Equal(heard, guard.Mind.checkingNoiseActive);
        }
    }

    [Fact]
    public void A_frightening_noise_is_fled_from_and_then_forgotten()
    {
        using var play = Course.Open(
            () =>
            {
                var rig = Troops.Guard(Vec3.Zero).Patrols(Vec3.Zero, Vec3.Right * 3);
                (rig.Mind.useNoiseReactionInfo, rig.Mind.extraFieldOfViewRadiusOnSpot) = (true, 0);
                // The ID of 3 has to match the last argument of checkNoisePosition below, which
                // selects this reaction.
                rig.Mind.mainNoiseReactionData = new()
                {
                    noiseReactionInfoList = [new() { ID = 3, runAwayFromNoiseOrigin = true }],
                };
                return rig;
            },
            out var guard
        );

        guard.Mind.checkNoisePosition(new(0, 0, 2), 1, false, 3);

        // The noise is at z = 2, so flight from it leads towards negative z.
        play.Until(() => guard.Position.Z < -11, seconds: 6);
        // The first patrol point is the origin, so coming back there shows that the fright has
        // passed.
        play.Until(() => guard.DistanceTo(Vec3.Zero) < 1, seconds: 12);
    }

    [Fact]
    public void A_lure_draws_only_the_nearest_guard()
    {
        CharacterRig far = null!;
        using var play = Course.Open(
            () =>
            {
                new SceneObject("Lure").Add(
                    new objectSignalForTargetToAI
                    {
                        activateDetectionAtStart = true,
                        checkToSendToSingleAI = true,
                        disableSignalOnceAIReached = true,
                        layerDetection = LayerMask.Of(GameLayers.Characters),
                    }
                );
                // Both guards are within reach of the lure at the origin, at 9 and 6 metres, and
                // just one may be sent.
                far = Watchman(new(9, 0, 0));
                return Watchman(new(-6, 0, 0));
            },
            out var near
        );

        play.Until(() => near.DistanceTo(Vec3.Zero) < 1, seconds: 5);
        Assert.False(far.Mind.checkingNoiseActive);
        // The signal is disabled once a guard arrives, so nothing keeps this one from walking
        // home.
        play.Until(() => near.Position.X < -5, seconds: 10);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2.3f, true)]
    public void A_suspect_stops_the_patrol_and_becomes_an_enemy_only_after_a_long_look(float seconds, bool spotted)
    {
        using var play = Course.Open(
            () =>
            {
                var rig = Watchman().Patrols(new Vec3(0, 0, 20));
                rig.Mind.timeToCheckSuspect = 2;
                return rig;
            },
            out var guard
        );

        play.Teleport(new(0, 0, 14));
        play.Seconds(0.9f);
        // A speed of 0 shows that the patrol has halted while the guard is still only wondering.
        Assert.Equal((StateIconsBuilder.Wondering, 0), (guard.Icon, guard.Navigation.navSpeed));
        // Waits for the rest of the look, so that it lasts 1 s or 2.3 s in all, on either side of
        // the 2 s that a suspect is given.
        play.Seconds(seconds - 0.9f);
        Assert.Equal(spotted, guard.Mind.onSpotted);

        play.Teleport(Course.Offstage);
        play.Until(() => guard.Position.Z > 6, seconds: 6);
    }

    [Fact]
    public void Stealth_shakes_a_guard_off_until_it_ends()
    {
        using var play = Course.Open(() => Watchman(), out var guard);
        play.Teleport(new(0, 0, 6));

        play.Hero.stealthModeActive = true;
        play.Seconds(1);
        Assert.False(guard.Mind.onSpotted);

        // The hero has not moved, so it is only the end of stealth that lets the guard find him.
        play.Hero.stealthModeActive = false;
        play.Until(() => guard.Mind.onSpotted, seconds: 3);
    }

    [Fact]
    public void Tall_grass_hides_only_those_who_crouch()
    {
        using var play = Course.Open(
            () =>
            {
                HidingPlaces.TallGrass(new(0, 0, 6));
                // Turned away, the guard cannot spot the hero before he has crouched in the grass.
                return Watchman(yaw: 180);
            },
            out var guard
        );
        play.Teleport(new(0, 0, 6));
        play.Press(Key.C);
        play.Seconds(0.2f);

        // From here on the guard's range of vision does not protect the hero, which leaves the
        // grass as the thing being tested.
        guard.Mind.setIgnoreVisionRangeActiveState(true);
        play.Seconds(1);
        Assert.False(guard.Mind.onSpotted);

        play.Press(Key.C);
        play.Until(() => guard.Mind.onSpotted, seconds: 1);

        // Crouching again after being spotted must not hide him: the grass works only for someone
        // not yet detected.
        play.Press(Key.C);
        play.Seconds(1);
        Assert.True(play.Hero.visibleToAI);
    }

    [Fact]
    public void A_locker_hides_a_hero_whom_nobody_is_after_and_refuses_one_who_is_detected()
    {
        using var play = Course.Open(
            () =>
            {
                HidingPlaces.Locker(new(0, 0, 7), yaw: 180);
                return Watchman(yaw: 180).Rooted();
            },
            out var guard
        );
        var locker = play.Find<hideCharacterFixedPlaceSystem>();
        play.Teleport(new(0, 0, 5.8f));
        play.Seconds(0.3f);

        play.Press(Key.E);
        guard.Mind.setIgnoreVisionRangeActiveState(true);
        // The mouse pushes the view to one side at every step for a whole second, far enough to
        // run into the limit on looking around.
        play.Seconds(1, () => play.MoveMouse(40, 0));
        Assert.True(locker.hidingCharacter && !play.HeroIsDetected);
        // The locker faces backwards, so the angle is taken from Vec3.Back. The view must have
        // stopped at 50 degrees.
        Assert.Equal(50, Vec3.SignedAngle(Vec3.Back, Camera.Main!.Transform.Forward, Vec3.Up), 2f);

        // The same key lets him out, and the guard, which now ignores its range of vision, detects
        // him.
        play.Press(Key.E);
        play.Until(() => play.HeroIsDetected, seconds: 1);
        play.Seconds(1);
        play.Press(Key.E);
        Assert.False(locker.hidingCharacter);
        Assert.True(play.Shows(locker.unableToHideMessage));
        // Walking away after the refusal shows that the hero was not left stuck at the locker.
        play.Press(Key.A, 1);
        Assert.True(MathF.Abs(play.Hero.Transform.Position.X) > 1);
    }

    [Fact]
    public void A_sedated_guard_gives_off_letters_until_it_wakes()
    {
        using var play = Course.Open(() => Watchman(), out var guard);
        static int Letters() => Scene.FindAll<TextRenderer>().Count(text => text.Text == "Z");

        guard.Health.sedateCharacter(3);
        play.Seconds(2);
        Assert.InRange(Letters(), 2, 4);

        play.Until(() => Letters() == 0, seconds: 3);
        // The letters stop first; the guard's mind may take up to five seconds more to resume.
        play.Until(() => !guard.Mind.AIPaused, seconds: 5);
    }

    [Fact]
    public void A_wanderer_strolls_from_place_to_place_near_its_start()
    {
        Vec3 home = new(10, 0, 10);
        using var play = Course.Open(() => Troops.Guard(home).Wanders(5), out var guard);
        int arrivals = 0;
        guard.Mind.useEventOnWanderPositionReached = true;
        guard.Mind.eventOnWanderPositionReached.Listen(() => arrivals++);

        // Checked at every step, so a brief stray outside the circle fails too. The extra half
        // metre allows for overshoot beyond the wander radius of 5.
        play.Seconds(25, () => Assert.True(guard.DistanceTo(home) < 5.5f));

        Assert.InRange(arrivals, 3, 15);
    }

    [Fact]
    public void A_walker_feels_its_way_round_a_prop_that_the_mesh_does_not_know()
    {
        var goal = new Vec3(0, 0, 14);
        using var play = Course.Open(
            () =>
            {
                // The crate stands right on the straight line to the goal, so the guard has to
                // leave that line to arrive.
                Scenery.Crate(new(0, 0, 6), 1.6f).Add(new Body { Kinematic = true });
                var rig = Troops.Guard(Vec3.Zero).Patrols(goal);
                (rig.Navigation.useDynamicObstacleDetection, rig.Navigation.dynamicObstacleLayer) = (
                    true,
                    GameLayers.World
                );
                return rig;
            },
            out var guard
        );

        play.Until(() => guard.DistanceTo(goal) < 1, seconds: 20);
    }
}
