/*
 * Drives a simulated game frame by frame and checks platforms, pads, plates and a zipline by where
 * the hero and loose bodies end up. Tests on the shared course start DevicesSample, look devices
 * up by name, then act by teleporting the hero, moving a crate or pressing keys. Waiting goes
 * through Until, which runs a condition against a time limit and returns the seconds it took, so
 * some tests use it as a stopwatch. PlatformRuleTests builds small stages of its own instead,
 * where sizes and starting places can be picked to isolate one rule. A test owns its Play and
 * disposes it on leaving, so state doesn't pass between tests.
 */
using Tavrin.Devices;

namespace Tavrin.Tests.Devices;

public class PlatformTests
{
    /// <summary>
    /// Runs the course for 0.3 seconds before handing it over, so a test starts from a scene
    /// already in motion. The caller owns the returned Play and must dispose it.
    /// </summary>
    static Play Course()
    {
        var play = Play.Scene<DevicesSample>();
        play.Seconds(0.3f);
        return play;
    }

    [Fact]
    public void A_carrier_takes_its_rider_and_cargo_through_three_points_and_its_counterweight_follows()
    {
        using var play = Course();
        var carrier = play.Find<waypointPlatform>("Carrier");
        var weight = play.Find<waypointPlatform>("Counterweight");
        var crate = play.Find<Body>("Crate");
        var slab = carrier.Transform;

        // The hero is put 0.4 above the slab's first point and one unit off its middle, then given
        // five frames before the offsets are measured.
        play.Teleport(DevicesSample.CarrierPoints[0] + new Vec3(0, 0.4f, -1));
        play.Frames(5);
        var riders = (Hero: play.Hero.Transform, Crate: crate.Transform);
        // Reads live positions, so calling it again later with the same transform tells whether
        // the rider has slid relative to the slab.
        Vec3 Offset(Transform t) => t.Position - slab.Position;
        var (hero, cargo) = (Offset(riders.Hero), Offset(riders.Crate));
        var weightStart = weight.Transform.Position;

        // Up, across, and back: waiting at each end twice, once at the end of a pass and once at the start of the next.
        var reached = new List<(float Time, int Point)>();
        float time = 0;
        int last = -1;
        play.Until(
            () =>
            {
                // Time is counted by adding a sixtieth of a second per call, so the intervals
                // checked below hold only while the condition is called once per frame at that
                // rate.
                time += 1 / 60f;
                // A stay at a point lasts many frames; comparing with last records it once.
                // Starting last at -1 lets point 0 count straight away, which gives the first of
                // the five entries.
                for (int i = 0; i < 3; i++)
                    if (Vec3.Distance(slab.Position, DevicesSample.CarrierPoints[i]) < 0.02f && last != i)
                        reached.Add((time, last = i));
                // This is the straight distance from the first point, not the length of path
                // covered. The counterweight must hang lower by exactly that much on every frame,
                // so it rises again as the carrier returns.
                var travelled = Vec3.Distance(slab.Position, DevicesSample.CarrierPoints[0]);
                Near.Equal(weightStart + Vec3.Down * travelled, weight.Transform.Position, 0.05f);
                return reached.Count == 5;
            },
            seconds: 25
        );
        Assert.Equal([0, 1, 2, 1, 0], reached.ConvertAll(static r => r.Point));

        // Across is 6 units at 2 a second after a wait of a second; the way back begins with two waits.
        Assert.InRange(reached[2].Time - reached[1].Time, 3.9f, 4.2f);
        // Three seconds of travel and two of waiting make about 5, against about 4 for the leg
        // out.
        Assert.InRange(reached[3].Time - reached[2].Time, 4.9f, 5.3f);
        Near.Equal(hero, Offset(riders.Hero), 0.1f);
        Near.Equal(cargo, Offset(riders.Crate), 0.1f);
        Near.Equal(weightStart, weight.Transform.Position, 0.05f);
    }

    [Fact]
    public void A_teleport_pad_sends_the_hero_to_its_partner_and_not_back_until_the_hero_steps_off_and_on()
    {
        using var play = Course();
        var (a, b) = (play.Find<teleportationPlatform>("Teleport A"), play.Find<teleportationPlatform>("Teleport B"));
        play.Teleport(DevicesSample.PadA + Vec3.Up * 0.2f);
        play.Frames(3);
        Assert.True(
            Vec3.Distance(play.Hero.Transform.Position, DevicesSample.PadB) < 0.5f,
            $"{play.Hero.Transform.Position}"
        );
        // A full second on the partner pad would be ample for a bounce back. The pad holds the
        // hero in objectInside, and that marks him as already arrived.
        play.Seconds(1);
        Assert.True(Vec3.Distance(play.Hero.Transform.Position, DevicesSample.PadB) < 0.5f);
        Assert.Equal(play.Hero.Object, b.objectInside);

        // Three units aside is enough to clear objectInside, and only then does stepping on again
        // send him the other way, to pad A.
        play.Teleport(DevicesSample.PadB + new Vec3(3, 0, 0));
        Assert.Null(b.objectInside);
        play.Teleport(DevicesSample.PadB + Vec3.Up * 0.2f);
        play.Frames(3);
        Assert.True(Vec3.Distance(play.Hero.Transform.Position, DevicesSample.PadA) < 0.5f);
        Assert.Equal(play.Hero.Object, a.objectInside);
    }

    [Fact]
    public void A_crate_presses_the_plate_and_opens_its_gate_and_the_hero_alone_does_not()
    {
        using var play = Course();
        var plate = play.Find<pressurePlate>("Pressure Plate");
        var gate = play.Find<doorSystem>("Plate Gate");
        // One list for both events shows their order as well as their number, so a repeated press
        // would fail the comparison.
        var heard = new List<string>();
        plate.unlockFunctionCall.Listen(() => heard.Add("pressed"));
        plate.lockFunctionCall.Listen(() => heard.Add("released"));

        // The hero stands on the plate alone for 1.5 seconds, and neither event may fire.
        play.Teleport(DevicesSample.PlateAt + Vec3.Up * 0.4f);
        play.Seconds(1.5f);
        Assert.Empty(heard);
        Assert.True(gate.isDoorClosed());

        // The hero leaves first, so whatever presses the plate next can only be the crate dropped
        // from 0.8 above it.
        play.Teleport(DevicesSample.PlateAt + new Vec3(-4, 0, 0));
        var crate = play.Find<Body>("Crate");
        crate.Transform.Position = DevicesSample.PlateAt + Vec3.Up * 0.8f;
        play.Until(() => heard.Count > 0, seconds: 2);
        Assert.Equal(["pressed"], heard);
        // The event comes before the gate has finished moving, so the open state is waited for
        // separately.
        play.Until(gate.isDoorOpened, seconds: 3);

        // Taken off, the crate lets the plate rise, which the plate still watches for a second.
        crate.Transform.Position = DevicesSample.PlateAt + new Vec3(-3, 0.5f, 0);
        // Setting the position leaves the velocity as it was, so it is zeroed to start the crate
        // from rest in its new place.
        crate.Velocity = Vec3.Zero;
        play.Until(() => heard.Count > 1, seconds: 1);
        Assert.Equal(["pressed", "released"], heard);
        play.Until(gate.isDoorClosed, seconds: 3);
    }
}

public class LaunchingPlatformTests
{
    static Play Course()
    {
        var play = Play.Scene<DevicesSample>();
        play.Seconds(0.3f);
        return play;
    }

    [Fact]
    public void An_arc_jump_pad_lands_a_crate_on_its_target_twenty_units_away_in_a_second()
    {
        using var play = Course();
        var pad = play.Find<jumpPlatform>("Jump Pad");
        var crate = play.Find<Body>("Pad Crate");

        crate.Transform.Position = DevicesSample.JumpPadAt + Vec3.Up * 1.2f;
        // Being listed by the pad marks the launch, so the flight timed next leaves out the drop
        // onto the pad.
        play.Until(() => pad.objectToImpulseList.Contains(crate.Object), seconds: 1);
        // Landing needs three things at once: near the target along Z, no longer rising, and low.
        // Height alone would already be met close to the pad.
        float flight = play.Until(
            () =>
                crate.Transform.Position.Z > DevicesSample.JumpTargetAt.Z - 1
                && crate.Velocity.Y <= 0
                && crate.Transform.Position.Y < 0.6f,
            seconds: 2
        );
        Assert.InRange(flight, 0.85f, 1.15f);
        var landed = crate.Transform.Position;
        // The landed height is set to 0 so that the 1.2 allowed is spent on the miss across the
        // ground and not on the crate's own height.
        Assert.True(
            Vec3.Distance(landed with { Y = 0 }, DevicesSample.JumpTargetAt) < 1.2f,
            $"it came down at {landed}"
        );

        // Gone from the pad, it is no longer listed, and would be launched again.
        play.Seconds(0.5f);
        Assert.DoesNotContain(crate.Object, pad.objectToImpulseList);
    }

    [Fact]
    public void A_falling_platform_drops_a_moment_after_the_hero_stands_on_it_and_comes_back()
    {
        using var play = Course();
        var platform = play.Find<fallingPlatform>("Falling Platform");
        var home = platform.Transform.Position;
        play.Teleport(DevicesSample.FallingAt + new Vec3(0, 0.5f, 0));
        // The value returned is how long the platform held under the hero, and it must be a real
        // delay, not an immediate drop.
        float held = play.Until(() => platform.platformFallen, seconds: 2);
        Assert.InRange(held, 0.5f, 1.1f);
        play.Seconds(1);
        Assert.True(platform.Transform.Position.Y < home.Y - 0.5f, $"{platform.Transform.Position}");

        play.Teleport(DevicesSample.FallingAt + new Vec3(-4, 0, 0));
        // The flag is waited for twice, on and then off. Waiting only for off could succeed before
        // the return had begun.
        play.Until(() => platform.movePlatformToPosition, seconds: 5);
        play.Until(() => !platform.movePlatformToPosition, seconds: 3);
        Near.Equal(home, platform.Transform.Position, 0.02f);
        // Kinematic again, the platform stays at home instead of falling under gravity.
        Assert.True(platform.mainRigidbody.Kinematic);
    }

    [Fact]
    public void The_hero_jumps_up_through_a_one_way_floor_stands_on_it_and_drops_through_by_pressing_back()
    {
        using var play = Course();
        var floor = play.Find<oneWayPlatformSystem>("One-way Floor");
        float top = DevicesSample.OneWayAt.Y + 0.25f;
        // Height 0 puts the hero on the ground beneath the floor, so the jump has to pass through
        // it.
        play.Teleport(DevicesSample.OneWayAt with { Y = 0 });
        play.Press(Key.Space);
        // Seeing the collider ignored first proves he went through the floor and not round its
        // edge.
        play.Until(() => floor.ignoringPlayerCollider, seconds: 1);
        // Being on the ground is also true down below, so his height is checked with it; 0.1 is
        // allowed under the top.
        play.Until(() => play.Hero.playerOnGround && play.Hero.Transform.Position.Y > top - 0.1f, seconds: 3);
        play.Seconds(0.5f);
        Assert.True(play.Hero.Transform.Position.Y > top - 0.1f, $"{play.Hero.Transform.Position}");

        // Back drops the hero through, and walks it out from under the floor.
        play.Hold(Key.S);
        play.Until(() => play.Hero.Transform.Position.Y < 0.3f && play.Hero.playerOnGround, seconds: 3);
        play.Release(Key.S);
        Assert.False(floor.playerFound);
    }
}

public class ZiplineTests
{
    [Fact]
    public void Holding_forward_speeds_the_ride_up_using_it_again_lets_go_with_a_leap_and_the_handle_goes_home()
    {
        using var play = Play.Scene<DevicesSample>();
        play.Seconds(0.3f);
        var line = play.Find<zipline>("Zipline");
        var start = DevicesSample.ZiplineFrom;
        // The hero hangs Ziplines.Hang below the cable, so he is placed at that depth, 0.3 to the
        // side, to be within reach of the prompt.
        play.Teleport(start + Vec3.Down * Ziplines.Hang + new Vec3(0.3f, 0, 0), yaw: -90);
        Assert.True(play.Shows("Ride the zipline"));

        play.Press(Key.E);
        Assert.True(line.usingZipline && play.Hero.isUsingDevice());
        // As a child of the moving handle, the hero is carried along by it; letting go must clear
        // the parent again.
        Assert.Equal(line.movingTransform, play.Hero.Transform.Parent);
        play.Seconds(0.3f);
        Near.Equal(line.movingTransform.Position + Vec3.Down * Ziplines.Hang, play.Hero.Transform.Position, 0.05f);

        // Half a second of forward: about the square root of e.
        float before = line.speed;
        play.Hold(Key.W);
        play.Seconds(0.5f);
        Assert.InRange(line.speed / before, 1.55f, 1.75f);
        // Growth by e per second would give about 2.46 times the speed after 0.9 seconds. Exact
        // equality with maxSpeed shows that the cap has been reached.
        play.Seconds(0.4f);
        Assert.True(line.usingZipline);
        Assert.Equal(line.maxSpeed, line.speed);
        play.Release(Key.W);

        // Letting go throws the hero on along the cable and down.
        float speed = line.speed;
        play.Press(Key.E);
        Assert.False(line.usingZipline);
        Assert.Null(play.Hero.Transform.Parent);
        var thrown = play.Hero.getRigidbody().Velocity;
        var along = line.movingTransform.Forward;
        // The dot product takes the part of the throw that lies along the cable. It must exceed
        // the ride's speed, so merely keeping the momentum isn't enough.
        Assert.True(Vec3.Dot(thrown, along) > speed, $"thrown at {thrown}, {speed} along {along}");
        play.Until(() => Vec3.Distance(line.movingTransform.Position, start) < 0.1f, seconds: 6);
        Assert.Equal(line.originalSpeed, line.speed);
    }

    [Fact]
    public void A_ride_to_the_end_sets_the_hero_down_without_a_leap()
    {
        using var play = Play.Scene<DevicesSample>();
        play.Seconds(0.3f);
        var line = play.Find<zipline>("Zipline");
        play.Teleport(DevicesSample.ZiplineFrom + Vec3.Down * Ziplines.Hang + new Vec3(0.3f, 0, 0), yaw: -90);
        play.Press(Key.E);
        // No key is pressed after mounting, so the ride can end only by reaching the far end.
        play.Until(() => !line.usingZipline, seconds: 5);
        var end = DevicesSample.ZiplineTo + Vec3.Down * Ziplines.Hang;
        Assert.True(Vec3.Distance(play.Hero.Transform.Position, end) < 0.3f, $"{play.Hero.Transform.Position}");
        // A speed under 1 tells this ending from letting go by hand, which throws the hero faster
        // than the ride.
        Assert.True(play.Hero.getRigidbody().Velocity.Length < 1);
        Assert.False(play.Hero.isUsingDevice());
        play.Until(() => play.Hero.playerOnGround, seconds: 2);
    }
}

public class PlatformRuleTests
{
    /// <summary>
    /// Makes a half-unit cube with a body of mass 5, a loose object that triggers can notice. It
    /// must be called while a scene is being staged.
    /// </summary>
    static SceneObject Box(string name, Vec3 position)
    {
        var box = new SceneObject(name, localPosition: position);
        box.Add(new BoxCollider { Size = Vec3.One * 0.5f });
        box.Add(new Body { Mass = 5 });
        return box;
    }

    [Fact]
    public void A_jump_pad_lets_go_of_what_stepped_off_and_gives_every_character_its_own_jump_back()
    {
        // These are filled in by the staging callback and may be used only after Play.Stage has
        // returned.
        jumpPlatform pad = null!;
        SceneObject first = null!,
            second = null!,
            ally = null!;
        using var play = Play.Stage(_ =>
        {
            // The trigger spans 4.5 to 7.5 in Z, so First starts inside it while Second, at 10,
            // and the ally, at 30, start outside. That fixes the order in which they are listed.
            var field = new SceneObject("Pad", localPosition: new(0, 0.5f, 6)) { Layer = GameLayers.Sensors };
            field.Add(new BoxCollider { IsTrigger = true, Size = new(3, 1, 3) });
            pad = field.Add(
                new jumpPlatform
                {
                    useWithAnyRigidbody = true,
                    useWithNPC = true,
                    useKeyToJumpWithPlayer = true,
                }
            );
            first = Box("First", new(-0.8f, 0.3f, 6));
            second = Box("Second", new(0.8f, 0.3f, 10));
            ally = NpcTemplate.Ally(new(0, 0, 30)).Body;
        });
        // With no force the boxes stay on the pad, listed as launched.
        play.Frames(3);
        second.Transform.Position = new(0.8f, 0.3f, 6);
        play.Frames(3);
        Assert.Equal([first, second], pad.objectToImpulseList);

        // Only First leaves; Second must stay listed, so the pad has to drop the right entry and
        // not clear the list.
        first.Transform.Position = new(-0.8f, 0.3f, 12);
        play.Frames(3);
        Assert.Equal([second], pad.objectToImpulseList);

        var motor = ally.Require<Tavrin.Characters.playerController>();
        // The ally's own jumpPower is read before it reaches the pad. On the pad it becomes
        // jumpForce, here 30, and on leaving the ally must get its own value back.
        float own = motor.jumpPower;
        pad.jumpForce = 30;
        ally.Transform.Position = new(0, 0, 6);
        play.Frames(3);
        Assert.Equal(30, motor.jumpPower);
        ally.Transform.Position = new(0, 0, 12);
        play.Frames(3);
        Assert.Equal(own, motor.jumpPower);
    }

    [Fact]
    public void A_plate_above_its_final_height_is_not_pressed_by_the_same_distance_below_it()
    {
        pressurePlate watcher = null!;
        SceneObject plate = null!,
            crate = null!;
        using var play = Play.Stage(_ =>
        {
            var frame = new SceneObject("Plate Frame", localPosition: new(0, 0, 6));
            frame.Add(
                new BoxCollider
                {
                    IsTrigger = true,
                    Center = Vec3.Up * 0.5f,
                    Size = new(2, 1, 2),
                }
            );
            // The plate rests at 0.1 and its final position is at -0.1, so the gap is 0.2, well
            // over the minDistance of 0.05. Comparing heights without their signs would find no
            // gap at all and count it as pressed.
            plate = frame.AddChild("Plate", Vec3.Up * 0.1f);
            plate.Add(new BoxCollider { Size = new(1.5f, 0.05f, 1.5f) });
            // Kinematic, so the crate's weight can't push it down and the test alone sets its
            // height.
            plate.Add(new Body { Kinematic = true });
            var final = frame.AddChild("Pressed", Vec3.Down * 0.1f);
            watcher = frame.Add(
                new pressurePlate
                {
                    plate = plate,
                    finalPosition = final.Transform,
                    minDistance = 0.05f,
                }
            );
            crate = Box("Crate", new(0, 0.5f, 10));
        });
        crate.Transform.Position = new(0, 0.5f, 6);
        play.Seconds(0.3f);
        // The crate in the trigger makes the watcher attend to the plate, so the missing call is
        // due to the plate's height and not to an idle watcher.
        Assert.True(watcher.usingPlate);
        Assert.False(watcher.activeFunctionCalled);

        // At -0.12 the plate is 0.02 past its final height, within the 0.05 allowed, so it counts
        // as pressed.
        plate.Transform.LocalPosition = Vec3.Down * 0.12f;
        play.Frames(2);
        Assert.True(watcher.activeFunctionCalled);
    }
}
