/*
 * Rides the sample spider through a simulated play and judges its gait, foot placement, cameras,
 * letting go of surfaces, paused frames and wandering by itself. Most tests start with Aboard,
 * which seats the hero and returns a Ride holding the spider's parts. They then hold a key until
 * the spider reaches a certain pose and assert on it, or check conditions in a callback while time
 * runs. The pause test changes the static Time.Scale and must put it back. The nested Windowed
 * class makes the same journey through a real window and its input devices.
 */
using Tavrin.Content;
using Tavrin.SceneTools;
using Tavrin.Vehicles;

namespace Tavrin.Tests.SceneTools;

/// <summary>The spider in the helpers yard, ridden by the hero over its floor, up the shelter's wall and along its roof.</summary>
public class SpiderTests
{
    /// <summary>
    /// Gathers the components that the tests read, found once after boarding. A missing stepper,
    /// rider or mode switch would only show as a null when a test uses it.
    /// </summary>
    sealed class Ride(Play play, Spider spider)
    {
        public readonly Play Play = play;
        public readonly Spider Spider = spider;
        /// <summary>
        /// Built in the order of spider.legs, so one index names the same leg in both; the tests
        /// index and zip the two side by side.
        /// </summary>
        public readonly IKStepper[] Legs = [.. spider.legs.Select(leg => leg.Get<IKStepper>()!)];
        public readonly IKStepManager Gait = spider.Object.GetAllInChildren<IKStepManager>()[0];
        public readonly spiderCharacterController Rider = spider.Get<spiderCharacterController>()!;
        public readonly SpiderModeSwitch Modes = spider.Get<SpiderModeSwitch>()!;
        public Transform Body => Spider.Transform;
    }

    /// <summary>
    /// Sets the hero 2 units beside the spider and facing it, waits for him to settle, then presses
    /// the use key and gives the boarding time to finish. The check on driving makes a failed
    /// boarding show here instead of as a spider that won't move later.
    /// </summary>
    static Ride Aboard(Play play)
    {
        var spider = play.Find<Spider>();
        play.Teleport(HelpersSample.SpiderAt + new Vec3(-2f, 0, 0), yaw: 90);
        play.Seconds(0.5f);
        play.Press(Key.E);
        play.Seconds(0.7f);
        var ride = new Ride(play, spider);
        Assert.True(ride.Rider.driving);
        return ride;
    }

    [Fact]
    public void Ridden_forward_it_crosses_the_floor_climbs_the_wall_and_walks_the_roof_on_planted_feet_in_alternating_groups()
    {
        using var play = Play.Named("sample-helpers");
        var ride = Aboard(play);
        var (spider, legs, gait) = (ride.Spider, ride.Legs, ride.Gait);
        // Any leg not in group A is taken for B, which is right only if the two groups share out
        // the legs; the counts of four are checked next.
        var groupOf = legs.ToDictionary(leg => leg, leg => gait.gaitGroupA.Contains(leg) ? 'A' : 'B');
        Assert.Equal(4, gait.gaitGroupA.Count);
        Assert.Equal(4, gait.gaitGroupB.Count);

        // Remembers each leg's state from the last call, so that a step is noticed once, as it
        // begins, and not throughout its length.
        var wasStepping = new bool[legs.Length];
        // Holds one letter for each change of group, not for each step: legs starting A, A, B, B,
        // A leave A, B, A.
        var starts = new List<char>();
        float nearest = float.PositiveInfinity;
        bool onWall = false,
            onRoof = false;
        play.Hold(Key.W);
        play.Seconds(
            16,
            () =>
            {
                var up = ride.Body.Up;
                // An up vector within about 18 degrees of the Z axis means the spider is standing
                // on the wall, since cos 18 is about 0.95. Under the roof it hangs head down, so
                // there up.Y nears -1. The heights rule out a tilt near the floor.
                onWall |= MathF.Abs(up.Z) > 0.95f && ride.Body.Position.Y > 2;
                onRoof |= up.Y < -0.95f && ride.Body.Position.Y > HelpersSample.ShelterHeight - 1;
                for (int i = 0; i < legs.Length; i++)
                {
                    var (leg, chain) = (legs[i], spider.legs[i]);
                    // Joint limits must hold in every pose on the way; the margin of 0.001 is for
                    // rounding.
                    foreach (var joint in chain.joints)
                        Assert.InRange(joint.currentAngle, joint.minAngle - 1e-3f, joint.maxAngle + 1e-3f);
                    if (leg.isStepping && !wasStepping[i])
                    {
                        // A leg only ever starts its step in its own group's turn.
                        Assert.Same(gait.currentGaitGroup, groupOf[leg] == 'A' ? gait.gaitGroupA : gait.gaitGroupB);
                        if (starts.Count == 0 || starts[^1] != groupOf[leg])
                            starts.Add(groupOf[leg]);
                    }
                    wasStepping[i] = leg.isStepping;

                    // A foot that has landed and is content where it stands is on the surface it found.
                    if (!leg.isStepping && chain.currentTarget.grounded && !leg.stepCheck())
                    {
                        var foot = chain.endEffector.Position;
                        Assert.True(
                            Vec3.Distance(foot, chain.currentTarget.position) < 0.05f,
                            $"{leg.Object.Name} at {foot}"
                        );
                        var normal = chain.currentTarget.normal;
                        // The ray starts 0.1 off the surface and ends 0.1 beneath it, so it proves
                        // there is world geometry under the foot and not just a target that agrees
                        // with it.
                        Assert.True(
                            Physics.Raycast(foot + normal * 0.1f, -normal, 0.2f, GameLayers.World, triggers: false),
                            $"{leg.Object.Name} at {foot} over nothing"
                        );
                    }
                }

                // The follow camera's goal stays between 30 and 60 degrees off the spider's up.
                var camera = spider.smoothCam;
                Assert.InRange(Vec3.Angle(up, camera.camTarget.Position - ride.Body.Position), 29.9f, 60.1f);
                nearest = MathF.Min(nearest, Vec3.Distance(camera.camTarget.Position, ride.Body.Position));
            }
        );

        Assert.True(onWall, "never on the wall");
        Assert.True(onRoof, "never under the roof");
        // Guards the gait check above, which would pass without a single step if the legs never
        // moved.
        Assert.True(starts.Count > 20, $"only {starts.Count} changes of group");
        // Near the wall and the roof the camera comes in to stay in front of them.
        Assert.True(nearest < 0.8f * spider.smoothCam.maxCameraDistance, $"nearest {nearest}");
    }

    [Fact]
    public void Holding_space_under_the_roof_lets_go_and_it_lands_upright_on_the_floor()
    {
        using var play = Play.Named("sample-helpers");
        var ride = Aboard(play);
        play.Hold(Key.W);
        // Above 4 units and upside down, so that the fall is long enough to need a real turn in
        // the air.
        play.Until(() => ride.Body.Up.Y < -0.95f && ride.Body.Position.Y > 4, seconds: 16);
        play.Release(Key.W);
        play.Hold(Key.Space);
        // The body's centre rests one Radius above the floor, so this waits until it is within 0.1
        // of resting.
        play.Until(() => ride.Body.Position.Y < Spiders.Radius + 0.1f, seconds: 3);
        play.Seconds(1);
        Assert.True(ride.Body.Up.Y > 0.95f, $"up {ride.Body.Up}");
        // The ground check stays off while the key is held, even once landed, and comes back only
        // after the release below.
        Assert.False(ride.Spider.groundCheckOn);
        play.Release(Key.Space);
        play.Seconds(1);
        Assert.True(ride.Spider.groundCheckOn);
        Assert.InRange(ride.Body.Position.Y, Spiders.Radius - 0.05f, Spiders.Radius + 0.05f);
    }

    [Fact]
    public void A_paused_frame_keeps_each_foot_s_last_speed_and_nothing_turns_to_not_a_number()
    {
        using var play = Play.Named("sample-helpers");
        var ride = Aboard(play);
        play.Hold(Key.W);
        play.Seconds(1);
        // Copied to an array at once; a lazy query would be read after the pause and compare the
        // paused speeds with themselves.
        var before = ride.Spider.legs.Select(leg => leg.endEffectorVelocity).ToArray();
        // At scale 0 a frame lasts no time, so a speed worked out as distance over time would
        // divide by zero. The legs must keep their last value instead.
        Time.Scale = 0;
        try
        {
            play.Frames(20);
            var paused = ride.Spider.legs.Select(leg => leg.endEffectorVelocity).ToArray();
            Assert.Equal(before, paused);
        }
        finally
        {
            // The scale is static, so it is restored even when the assertion fails; otherwise
            // later tests would run with time stopped.
            Time.Scale = 1;
        }

        play.Seconds(1);
        foreach (var (leg, stepper) in ride.Spider.legs.Zip(ride.Legs))
        {
            // A single component that is infinite or not a number spoils the length too, so
            // testing the length covers the whole vector.
            Assert.True(float.IsFinite(leg.endEffectorVelocity.Length));
            Assert.True(float.IsFinite(stepper.prediction.Length));
            Assert.True(float.IsFinite(leg.endEffector.Position.Length));
        }
        Assert.True(ride.Body.Position.Z > HelpersSample.SpiderAt.Z + 1.5f);
    }

    [Fact]
    public void The_spider_mode_key_lets_it_wander_under_the_watching_camera_and_takes_it_back()
    {
        using var play = Play.Named("sample-helpers");
        var ride = Aboard(play);
        var (modes, watcher, follow) = (ride.Modes, ride.Modes.npcCam, ride.Modes.controllerCam);
        Assert.True(follow.Enabled && !watcher.Enabled && !modes.spiderNPC.Enabled);

        // The same key switches both ways: camera, wandering and the rider's input change over
        // together here and change back at the end.
        play.Press(Key.DownArrow);
        play.Seconds(0.2f);
        Assert.True(watcher.Enabled && !follow.Enabled && modes.spiderNPC.Enabled);
        Assert.True(ride.Rider.pauseSpiderInput);
        var start = ride.Body.Position;
        // The rider's keys no longer steer it; it goes its own way, and the view is the watcher's.
        play.Hold(Key.S);
        play.Seconds(8);
        play.Release(Key.S);
        Assert.True(Vec3.Distance(start, ride.Body.Position) > 1, $"from {start} to {ride.Body.Position}");
        var view = ride.Rider.mainVehicleCameraController.getVehicleMainCameraTransform();
        Assert.True(Vec3.Distance(view.Position, watcher.Transform.Position) < 0.01f);
        // The watcher's right vector has no upward part when its horizon is level, whatever
        // surface the spider is on.
        Assert.True(MathF.Abs(Vec3.Dot(watcher.Transform.Right, Vec3.Up)) < 0.01f, "the watcher rolls");

        play.Press(Key.DownArrow);
        play.Seconds(0.2f);
        Assert.True(follow.Enabled && !watcher.Enabled && !modes.spiderNPC.Enabled);
        Assert.False(ride.Rider.pauseSpiderInput);
    }

    /// <summary>
    /// Let wander halfway up the shelter's back wall, where its watcher stood behind it: the least distance that the
    /// watcher keeps put it through the wall, whose inside and the yard behind it the view then showed. It now watches
    /// from the open side, never within a wall and with nothing between it and the spider.
    /// </summary>
    [Fact]
    public void Let_wander_on_a_wall_the_spider_is_watched_from_the_open_side()
    {
        using var play = Play.Named("sample-helpers");
        var ride = Aboard(play);
        play.Hold(Key.W);
        play.Until(() => ride.Body.Up.Z < -0.9f && ride.Body.Position.Y > 3.2f, seconds: 14);
        play.Release(Key.W);
        play.Press(Key.DownArrow);
        var (faults, touched, hits) = (new List<string>(), new List<Collider>(), new List<RayHit>());
        // Looks at every frame of the wandering, as the camera could pass through a wall and be
        // out again before the end.
        play.FrameEnded = () =>
        {
            var eye = Camera.Main!;
            var (at, to) = (eye.Transform.Position, ride.Body.Position - eye.Transform.Position);
            // A sphere as wide as the near plane's distance finds geometry so close to the eye
            // that the view would cut into it.
            Physics.OverlapSphere(at, eye.Near, touched, triggers: false);
            // Cast exactly as far as the spider, so things behind it don't count as being in the
            // way.
            Physics.RaycastAll(at, to.Normalized, hits, to.Length, triggers: false);
            foreach (var part in touched.Concat(hits.Select(hit => hit.Collider)))
                if (!part.Transform.IsWithin(ride.Body))
                    faults.Add($"{part.Object.Name} by the eye at {at}, the spider at {ride.Body.Position}");
        };
        play.Seconds(3);
        play.FrameEnded = null;
        Assert.True(ride.Modes.npcCam.Enabled);
        Assert.True(faults.Count == 0, $"{faults.Count} faults, first: {faults.FirstOrDefault()}");
    }

    /// <summary>Its way is the run's: one seed gives it the same row of noise in every run, another seed another.</summary>
    [Fact]
    public void A_wandering_spider_takes_its_way_from_the_seed_of_the_run()
    {
        // Each call runs a play of its own, so equal values can only come from the seed and not
        // from state carried over.
        Assert.Equal(StartOf(seed: 5), StartOf(seed: 5));
        Assert.NotEqual(StartOf(seed: 5), StartOf(seed: 6));

        static float StartOf(int seed)
        {
            using var play = Play.Named("sample-helpers", options => options with { Seed = seed });
            // The controller has set its start value once a frame has run, so it is read after
            // that.
            play.Frames();
            return play.Find<SpiderNPCController>().startValue;
        }
    }

    /// <summary>A ride in the real window, which takes turns with the other tests that draw in it.</summary>
    [Collection(nameof(Window))]
    public class Windowed
    {
        /// <summary>
        /// Input goes through the window's devices rather than straight to the play, while the play
        /// still moves time along. The using declarations dispose in reverse order: devices, then
        /// window, then play.
        /// </summary>
        [DeviceFact]
        public void In_the_real_window_a_newcomer_rides_the_spider_up_the_wall_and_along_the_roof()
        {
            using var play = Play.Named("sample-helpers");
            using var window = new Window(play, 640, 360);
            using var hands = new RealDevices(play, window, holdsPointer: true) { DrawEvery = 3, Shots = "spider" };
            var spider = play.Find<Spider>();
            play.Teleport(HelpersSample.SpiderAt + new Vec3(-2f, 0, 0), yaw: 90);
            play.Seconds(0.5f);
            hands.Press(Key.E);
            play.Seconds(1);
            Assert.True(spider.Get<spiderCharacterController>()!.driving);
            hands.Snap("0-aboard");
            hands.Hold(Key.W);
            play.Until(() => spider.Transform.Up.Z < -0.9f && spider.Transform.Position.Y > 2, seconds: 14);
            play.Seconds(0.5f);
            hands.Snap("1-wall");
            play.Until(() => spider.Transform.Up.Y < -0.95f, seconds: 6);
            play.Seconds(1);
            hands.Snap("2-roof");
            hands.Release(Key.W);
            hands.Hold(Key.Space);
            // Here the key is released as soon as the floor is near, and the second that follows
            // lets the spider settle before its up vector is checked.
            play.Until(() => spider.Transform.Position.Y < Spiders.Radius + 0.1f, seconds: 3);
            hands.Release(Key.Space);
            play.Seconds(1);
            hands.Snap("3-dropped");
            Assert.True(spider.Transform.Up.Y > 0.95f);
        }
    }
}
