/*
 * Runs small scene behaviours in a simulated play and checks what they do over time: counters,
 * delayed events, lamps, coins, a mover, switching by distance and a force zone. The tests open a
 * play first, build their objects by hand and listen to events with lambdas that count calls or
 * add to a list. They then call the behaviour directly or let frames and seconds pass, and assert
 * on what was heard and on the state left behind. Where timing matters, the waits are chosen to
 * fall just before and just after the expected moment.
 */
using Tavrin.SceneTools;

namespace Tavrin.Tests.SceneTools;

public class SimpleBehaviourTests
{
    /// <summary>
    /// Hands back the counter together with a function that reads the captured local, so a caller
    /// sees the number of events up to the moment it asks, not the zero of the time of return.
    /// </summary>
    static (taskCounterSystem Counter, Func<int> Fired) Counter(int goal, params string[] tasks)
    {
        var counter = new SceneObject("Counter").Add(
            new taskCounterSystem
            {
                numberOfTasks = goal,
                taskInfoList = [.. tasks.Select(name => new taskCounterSystem.taskInfo { taskName = name })],
            }
        );
        int fired = 0;
        counter.eventOnTaskCounterComplete.Listen(() => fired++);
        return (counter, () => fired);
    }

    [Fact]
    public void A_task_counter_fires_once_at_its_goal_and_never_goes_below_nothing()
    {
        using var play = Play.Empty();
        var (counter, fired) = Counter(3);
        // A decrease at zero is held at zero; if it went to -1, the steps below would end one
        // short.
        counter.decreaseTaskCounter();
        Assert.Equal(0, counter.currentTaskCounter);

        counter.increaseTaskCounter();
        counter.increaseTaskCounter();
        counter.decreaseTaskCounter();
        // The count runs 1, 2, 1, 2 and stays under the goal of 3, so nothing may have fired yet.
        counter.increaseTaskCounter();
        Assert.Equal((2, 0), (counter.currentTaskCounter, fired()));

        counter.increaseTaskCounter();
        // The step before this one reached 3 and fired. The counter is now complete, so neither
        // adding 4 nor taking 2 moves it, and the event isn't sent again.
        counter.increaseMultipleTaskCounter(4);
        counter.decreaseMultipleTaskCounter(2);
        Assert.Equal((3, 1, true), (counter.currentTaskCounter, fired(), counter.taskComplete));

        // Two ways to the goal without single increases: completing outright from 0, and a goal of
        // 0, which is already met when the decrease leaves the count at 0.
        var (any, firedAtOnce) = Counter(7);
        any.completeTaskCounter();
        var (none, firedAtNothing) = Counter(0);
        none.decreaseTaskCounter();
        Assert.Equal((1, 1), (firedAtOnce(), firedAtNothing()));
    }

    [Fact]
    public void Named_tasks_count_once_each_and_a_completed_goal_can_be_undone_when_asked()
    {
        using var play = Play.Empty();
        // The goal of 10 gives way to the number of listed tasks, 3. Two entries share the name
        // Gate, and each call completes one of them, so the third call finds none open and the
        // count stays at 2.
        var (counter, fired) = Counter(10, "Gate", "Gate", "Lever");
        counter.addTaskCompleteState("Gate");
        counter.addTaskCompleteState("Gate");
        counter.addTaskCompleteState("Gate");
        Assert.Equal((3, 2, 0), (counter.numberOfTasks, counter.currentTaskCounter, fired()));

        // Removing takes back one Gate entry, not both: 2 goes to 1, then to 2 with Gate and to 3
        // with Lever, which meets the goal for the first time.
        counter.removeTaskCompleteState("Gate");
        counter.addTaskCompleteState("Gate");
        counter.addTaskCompleteState("Lever");
        Assert.Equal(1, fired());

        // A completed counter holds, unless it is set to be undone.
        counter.removeTaskCompleteState("Lever");
        Assert.Equal((3, true), (counter.currentTaskCounter, counter.taskComplete));
        int undone = 0;
        counter.eventOnUndoTaskComplete.Listen(() => undone++);
        // With this set, a decrease on a completed counter goes through: 3 becomes 2, the complete
        // state is cleared and the undo event is sent once.
        counter.checkIfUndoTaskComplete = true;
        counter.decreaseTaskCounter();
        Assert.Equal((2, false, 1), (counter.currentTaskCounter, counter.taskComplete, undone));
        // Since the completion was undone, reaching 3 again counts as a new completion and fires a
        // second time.
        counter.increaseTaskCounter();
        Assert.Equal(2, fired());
    }

    [Fact]
    public void An_event_toggles_and_a_delayed_one_fires_once_after_the_last_use()
    {
        using var play = Play.Empty();
        var toggle = new SceneObject("Toggle").Add(new simpleEventSystem());
        var heard = new List<string>();
        toggle.eventToCallOnActivate.Listen(() => heard.Add("on"));
        toggle.eventToCallOnDisable.Listen(() => heard.Add("off"));
        // With the on and off events switched off, a use goes to regularEventToCall, here one
        // second late.
        var delayed = new SceneObject("Delayed").Add(
            new simpleEventSystem
            {
                useEventsOnActivateAndDisabled = false,
                useDelayToEvent = true,
                delayToEvent = 1,
            }
        );
        delayed.regularEventToCall.Listen(() => heard.Add("late"));
        play.Frames();

        toggle.activateDevice();
        toggle.activateDevice();
        toggle.activateDevice();
        delayed.activateDevice();
        play.Seconds(0.5f);
        // Using it again restarts the wait. The first use alone would have fired at 1.0 s; the
        // second, at 0.5 s, moves that to 1.5 s. The checks at 1.4 s and 1.6 s lie on either side,
        // and a single "late" shows that the first wait was dropped.
        delayed.activateDevice();
        play.Seconds(0.9f);
        Assert.Equal(["on", "off", "on"], heard);
        play.Seconds(0.2f);
        Assert.Equal(["on", "off", "on", "late"], heard);
    }

    [Fact]
    public void A_lamp_lights_only_with_its_bulb_and_a_flare_flashes_either_way()
    {
        using var play = Play.Empty();
        var bulb = new SceneObject("Bulb") { Active = false };
        var lamp = new SceneObject("Lamp").Add(new simpleLamp { lampLight = bulb });
        var glow = new SceneObject("Glow") { Active = false };
        var flare = new SceneObject("Flare").Add(new simpleLensFlareSystem { lensFlareGameObject = glow });
        play.Frames();

        // Until lampPlaced is called the lamp has no bulb in it, so using it must leave the light
        // off.
        lamp.activateDevice();
        Assert.False(bulb.Active);
        lamp.lampPlaced();
        lamp.activateDevice();
        Assert.True(bulb.Active);
        lamp.activateDevice();
        Assert.False(bulb.Active);

        // Even when told false, the flare comes on and goes out by itself after about 2 seconds:
        // still on at 1.9 s, off at 2.1 s.
        flare.enableOrDisableLesnFlare(false);
        play.Seconds(1.9f);
        Assert.True(glow.Active);
        play.Seconds(0.2f);
        Assert.False(glow.Active);
    }

    [Fact]
    public void A_coin_goes_into_a_pocket_that_takes_coins_and_all_are_dropped_with_their_amount()
    {
        using var play = Play.Empty();
        var character = new SceneObject("Character");
        var pocket = character.AddChild("Pocket").Add(new coinPocketSystem());
        // Makes a new coin worth 5 on each call, so that the refused coin and the taken one are
        // separate objects.
        SceneObject Coin() => new SceneObject("Coin").Add(new simpleCoinPickup { coinAmount = 5 }).Object;
        var refused = Coin();
        pocket.setPickCoinsEnabledState(false);
        // Offered while the pocket is closed, this coin must add nothing. If it were taken, the
        // amount below would be 10 instead of 5.
        refused.Require<simpleCoinPickup>().checkToPickCoin(character);
        pocket.setPickCoinsEnabledState(true);
        var taken = Coin();
        // The coin names itself as the object to remove once it is picked up, which the null check
        // below relies on.
        taken.Require<simpleCoinPickup>().coinPickupGameObject = taken;
        taken.Require<simpleCoinPickup>().checkToPickCoin(character);
        play.Frames();
        Assert.Equal(5, pocket.getCoinAmount());
        // The local still holds its reference; the comparison is true because a destroyed object
        // compares equal to null.
        Assert.True(taken == null);

        var heard = new List<string>();
        pocket.eventToSetAmountOfCoins.Listen(amount => heard.Add($"amount {amount}"));
        pocket.eventOnDropAllCoins.Listen(() => heard.Add("dropped"));
        pocket.dropAllCoins();
        // The first drop empties the pocket, so the second has nothing to drop and must send
        // neither event.
        pocket.dropAllCoins();
        Assert.Equal(["amount 5", "dropped"], heard);
        Assert.Equal(0, pocket.getCoinAmount());
    }

    [Fact]
    public void The_frame_counter_settles_on_the_frame_time()
    {
        using var play = Play.Empty();
        play.FrameLength = 1 / 60.0;
        var text = new SceneObject("Text").Add(new Text());
        var counter = new SceneObject("Counter").Add(new SimpleFPSCounter { fpsText = text });
        // A frame of 1/60 s is 16.67 ms, shown as 16.7 with 60 a second. Two seconds give the
        // displayed value time to settle.
        play.Seconds(2);
        Assert.Equal("16.7 ms (60)", text.Value);

        counter.enableOrDisableFPSCounter(false);
        Assert.False(text.Object.Active);
    }

    [Fact]
    public void An_object_glides_to_its_target_in_its_time()
    {
        using var play = Play.Empty();
        // The target differs from the box in both place and turn, so the glide has to bring
        // position and rotation together.
        var target = new SceneObject("Target", localPosition: new(10, 0, 0)).Transform;
        target.Rotation = Quat.Euler(0, 90, 0);
        var box = new SceneObject("Box");
        var mover = box.Add(
            new simpleMoveObjectSystem { targetPositionTransform = target, objectToMove = box.Transform }
        );
        play.Frames();

        mover.activateMovement();
        play.Seconds(2);
        Assert.Equal(10, box.Transform.Position.X, 0.01f);
        Assert.True(Quat.Angle(box.Transform.Rotation, target.Rotation) < 0.2f);

        // Nothing moves once it has arrived, and a stopped move stays where it is.
        target.Position = new(0, 0, 10);
        mover.activateMovement();
        play.Seconds(0.25f);
        // Stopped a quarter of a second into a move from (10, 0, 0) to (0, 0, 10), so the box is
        // caught on the way.
        mover.stopActivateMovement();
        var stopped = box.Transform.Position;
        play.Seconds(1);
        Assert.Equal(stopped, box.Transform.Position);
        // Shows that the second move had begun and not finished; otherwise a box that never moved
        // would pass the check above.
        Assert.InRange(stopped.Z, 1, 9);
    }

    [Fact]
    public void Props_switch_off_beyond_their_distance_on_and_off_screen_with_one_event_a_change()
    {
        using var play = Play.Stage(_ =>
            new SceneObject("Switch").Add(
                new enableOrDisableObjectsOnDistanceSystem
                {
                    maxDistanceObjectEnabledOnScreen = 30,
                    maxDistanceObjectEnableOutOfScreen = 10,
                }
            )
        );
        var camera = play.Hero.mainCameraTransform;
        SceneObject Prop(string name, Vec3 offset)
        {
            var prop = new SceneObject(name, localPosition: camera.Position + offset);
            prop.Add(new enableOrDisableObjectOnDistanceManager { mainTransform = prop.Transform });
            return prop;
        }
        // Just inside the on-screen limit of 30, so it must stay on.
        var ahead = Prop("Ahead", camera.Forward * 29.9f);
        // At 12 it is within the on-screen limit but past the limit of 10 for things out of view,
        // so being behind the camera is what switches it off.
        var behind = Prop("Behind", -camera.Forward * 12);
        int changes = 0;
        ahead.Require<enableOrDisableObjectOnDistanceManager>().eventOnDisableObject.Listen(() => changes++);
        ahead.Require<enableOrDisableObjectOnDistanceManager>().eventOnEnableObject.Listen(() => changes++);
        play.Seconds(0.2f);
        Assert.True(ahead.Active);
        Assert.False(behind.Active);

        ahead.Transform.Position = camera.Position + camera.Forward * 31;
        play.Seconds(0.2f);
        Assert.False(ahead.Active);
        // Going out to 31 and back to 20 crosses the limit twice, so one disable and one enable
        // make 2 changes.
        ahead.Transform.Position = camera.Position + camera.Forward * 20;
        play.Seconds(0.2f);
        Assert.Equal((true, 2), (ahead.Active, changes));

        // Gone props leave the list one a step.
        var system = play.Find<enableOrDisableObjectsOnDistanceSystem>();
        ahead.Destroy();
        behind.Destroy();
        // The system drops one destroyed prop a step, so several steps must pass before the list
        // is empty.
        play.Seconds(0.1f);
        Assert.Empty(system.objectInfoList);
    }

    [Fact]
    public void A_force_zone_pushes_bodies_and_always_lets_go_of_the_glider_that_it_told_of_its_wind()
    {
        using var play = Play.Stage();
        var zone = new SceneObject("Zone");
        var wind = zone.Add(
            new addForceToObjectSystem
            {
                forceDirection = zone.Transform,
                forceAmountRegularObjects = 10,
                forceModeRegularObjects = ForceMode.VelocityChange,
            }
        );
        var box = new SceneObject("Box", localPosition: new(0, 5, 20));
        box.Add(new BoxCollider());
        // Without gravity or other forces, the zone is what changes this body's velocity.
        var body = box.Add(new Body { UseGravity = false });
        play.Frames();

        // Listed once, it gains 10 a frame along the zone's forward; once removed, no more.
        wind.addNewObject(box);
        wind.addNewObject(box);
        play.Frames(4);
        float pushed = body.Velocity.Z;
        // Accepts a whole number of pushes of 10, at least three, instead of fixing how many steps
        // fall within four frames.
        Assert.True(pushed >= 30 && pushed % 10 < 0.01f, $"{pushed}");
        wind.removeObject(box);
        // One frame passes before the speed is noted, so that a push already on its way is
        // included and doesn't look like a new one.
        play.Frames();
        float kept = body.Velocity.Z;
        play.Frames(3);
        Assert.Equal(kept, body.Velocity.Z, 0.01f);
        // One removal clears the box although it was added twice, so the second add made no second
        // entry.
        Assert.False(wind.objectsDetected);

        // Pushed as a body, not through its glider, yet the glider heard of the wind and hears of its end.
        var glider = play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.mainParagliderSystem;
        wind.addNewObject(play.Hero.Object);
        Assert.True(glider.externalForceActive);
        wind.removeObject(play.Hero.Object);
        // The glider keeps a count of the forces acting on it. It must return to 0, or the glider
        // would go on believing in a wind that has ended.
        Assert.Equal((0, false), (glider.externalForcesCounter, glider.externalForceActive));
    }
}
