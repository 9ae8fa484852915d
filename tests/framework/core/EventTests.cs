/*
 * Checks the event components (triggers, timed sequences, remote event tables) together with the
 * pool and the splines, by running them in a simulated play. Tests that need a hero and pads open
 * EventsSample, while the others start from an empty play and add just the objects they need.
 * Where firings matter, a Tally or a listener is attached to the event before anything can raise
 * it, then the play is advanced and the recorded counts and times are compared.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Tests.Core;

public class EventTests
{
    [Fact]
    public void A_both_ways_trigger_adds_its_delays_up_and_reaches_the_player_through_the_directory()
    {
        using var play = Play.Scene<EventsSample>(() =>
        {
            // The table moves off the character, where only the directory knows it.
            var directory = Scene.Find<playerComponentsManager>()!;
            // Both steps run while the scene is being set up, so "Cheer" can be reached only
            // through the directory's new reference. The child's name, "Events", is what the
            // lookup for the cheers tally relies on.
            directory.mainRemoteEventSystem.DestroyNow();
            directory.mainRemoteEventSystem = directory.Object.AddChild("Events").Add<remoteEventSystem>();
        });
        var trigger = play.Find<eventTriggerSystem>("Countdown Pad");
        var entries = trigger.enterEventList.ConvertAll(entry => new Tally(entry.eventFunction));
        var exits = new Tally(trigger.exitEventList[0].eventFunction);
        var cheers = new Tally(play.Find<remoteEventSystem>("Events").Entry("Cheer").eventToActive);
        // An object that is not the player must leave the trigger unspent, or the later wait would
        // end before the hero has walked in.
        trigger.checkTriggerEventEnterType(new SceneObject("Stranger"));
        Assert.False(trigger.eventTriggered);

        // The bulbs take the lit material in every slot while the hero stays, and their own when the hero leaves; put
        // back before they were ever lit, they keep what they have.
        var bulbs = Scene.FindAll<Tavrin.SceneTools.replaceMaterialSystem>();
        // Builds a new array at each call, so the one kept in own stays a snapshot of the looks
        // before any swap.
        Material[] Looks() => [.. bulbs.Select(bulb => bulb.objectToUse.GetInChildren<Renderer>()!.SharedMaterials[0])];
        var own = Looks();
        bulbs[0].setMaterialState(false);
        Assert.Equal(own, Looks());

        play.Hold(Key.W);
        play.Until(() => trigger.eventTriggered);
        float start = Time.Now;
        play.Release(Key.W);
        // Standing him in the middle keeps him from drifting out while the delays run, which would
        // raise the exit event too early.
        play.Teleport(trigger.Transform.Position);
        play.Seconds(6.2f);
        // Each entry must fire exactly once. The gaps of 1, 2 and 3 seconds add up to 1, 1 + 2 = 3
        // and 3 + 3 = 6, and rounding to a tenth absorbs the frame on which each one lands.
        Assert.Equal([1, 3, 6], entries.Select(entry => MathF.Round(Assert.Single(entry.Times) - start, 1)));
        Assert.Equal((1, 0), (cheers.Count, exits.Count));
        Assert.Equal(bulbs.Select(bulb => bulb.materialToReplace), Looks());

        play.Hold(Key.S);
        play.Until(() => exits.Count == 1);
        Assert.Equal(own, Looks());
    }

    [Fact]
    public void A_gong_that_has_no_health_learns_who_shot_it_and_its_board_names_him()
    {
        using var play = Play.Scene<EventsSample>();
        var gong = play.Find("Gong").Transform.Position;
        // The gong's height is dropped before stepping back six units, so the hero stands on the
        // ground and not in the air.
        play.Teleport(gong with { Y = 0 } + Vec3.Back * 6);
        play.Seconds(0.5f);
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        play.FireAt(gong);
        var board = play.Find<Text>("Gong Board");
        play.Until(() => board.Value != "Nobody yet");
        Assert.Equal($"Hit by {play.Hero.Object.Name}", board.Value);
        // Compares the reference itself, since a matching name on the board would not prove that
        // the owner is this hero.
        Assert.Same(play.Hero.Object, play.Find<Tavrin.Health.externalDamageProperties>("Gong").currentDamageOwner);
    }

    /// <summary>
    /// With delays of 1, 2 and 3, counting each from the start gives 1, 2, 3, and counting each
    /// from the entry before gives 1, 3, 6.
    /// </summary>
    [Theory]
    [InlineData(false, new float[] { 1, 2, 3 })]
    [InlineData(true, new float[] { 1, 3, 6 })]
    public void A_sequence_counts_from_its_start_or_from_each_entry(bool accumulate, float[] expected)
    {
        using var play = Play.Empty();
        var sequence = new SceneObject("Sequence").Add(new eventInfoSystem { useAccumulativeDelay = accumulate });
        sequence.eventInfoList =
        [
            new() { delayToActivate = 1 },
            new() { delayToActivate = 2 },
            new() { delayToActivate = 3 },
        ];
        var fired = sequence.eventInfoList.ConvertAll(entry => new Tally(entry.eventToUse));
        sequence.activateActionEventInfoList();
        play.Until(() => !sequence.eventInProcess, 7);
        // The times are used without subtracting a start, which holds only because the sequence is
        // started as soon as the empty play has opened.
        Assert.Equal(expected, fired.Select(tally => MathF.Round(Assert.Single(tally.Times), 1)));
    }

    [Fact]
    public void A_spent_remote_event_gives_way_to_the_next_of_its_name()
    {
        using var play = Play.Empty();
        var door = new SceneObject("Door").Add<remoteEventSystem>();
        door.eventInfoList =
        [
            new() { Name = "Knock", disableEventAfterActivation = true },
            new() { Name = "Knock", useAmountOnEvent = true },
        ];
        var heard = new List<float>();
        // The first entry is heard as -1 and the second as the amount it was given, so the list
        // shows which of the two namesakes answered.
        door.eventInfoList[0].eventToActive.Listen(() => heard.Add(-1));
        door.eventInfoList[1].eventToActiveAmount.Listen(heard.Add);

        var caller = new SceneObject("Caller").Add(
            new remoteEventActivator { remoteEventToCall = "Knock", useRemoveEventInfoList = true }
        );
        caller.removeEventInfoList =
        [
            new(),
            new()
            {
                useAmount = true,
                amountValue = 7,
                useBool = true,
            },
            new(),
        ];
        // The caller makes three calls. The first spends the first entry, the second reaches the
        // other one with 7, and the third adds nothing to the list because it carries no amount
        // and only the amount event is listened to there.
        caller.callRemoteEvent(door.Object);
        // Enabling the name again puts the first entry back in front, so the next call is heard as
        // -1.
        door.setEnabledEventState("Knock");
        door.callRemoteEvent("Knock");
        Assert.Equal([-1, 7, -1], heard);
    }

    [Fact]
    public void Pooled_orbs_ride_there_and_back_and_the_last_stored_is_taken_first()
    {
        using var play = Play.Empty();
        var track = new SceneObject("Track").Add(BezierSpline.Through(Vec3.Zero, new(4, 0, 0)));
        var template = Template.Create(
            "Orb",
            orb =>
                orb.Add(
                    new SplineWalker
                    {
                        spline = track,
                        duration = 1,
                        mode = SplineWalkerMode.PingPong,
                    }
                )
        );
        SceneObject[] orbs = [Spawn(), Spawn(), Spawn()];
        play.Seconds(1.25f);
        // One way takes a second, so after 1.25 seconds the orb is a quarter of the way back: 4 -
        // 0.25 * 4 = 3.
        Near.Equal(new Vec3(3, 0, 0), orbs[0].Transform.Position, 0.02f);

        // The third orb is handed back twice. Had it been stored twice, both of the following
        // spawns would return "Orb (3)".
        Array.ForEach([.. orbs, orbs[2]], TVR_PoolingSystem.Despawn);
        Assert.Equal(["Orb (3)", "Orb (2)"], [Spawn().Name, Spawn().Name]);

        play.App.Open(SceneDefinition.From("Next", () => { }));
        // Orb (1) was still stored when the scene changed, so the new name shows that stored
        // objects are not reused across scenes while the numbering carries on.
        Assert.Equal("Orb (4)", Spawn().Name);

        SceneObject Spawn() => TVR_PoolingSystem.Spawn(template, Vec3.Zero, Quat.Identity);
    }

    [Fact]
    public void A_spline_keeps_its_handles_tied_and_finds_its_nearest_point()
    {
        using var play = Play.Empty();
        var spline = new SceneObject("Rail", localPosition: Vec3.Up).Add(
            BezierSpline.Through(Vec3.Zero, new(3, 0, 0), new(6, 0, 0))
        );
        // Results are in world space, hence the Y of 1 from the rail's own position. Two curves of
        // equal length join at 0.5, and a parameter beyond 1 is held at the end.
        Near.Equal(new Vec3(3, 1, 0), spline.GetPoint(0.5f));
        Near.Equal(new Vec3(6, 1, 0), spline.GetPoint(1.5f));
        // Velocity is measured per curve, not over the whole spline: each curve spans 3 units. The
        // rail's position does not enter into it.
        Near.Equal(new Vec3(3, 0, 0), spline.GetVelocity(0.2f));
        Near.Equal(new Vec3(2.345f, 1, 0), spline.FindNearestPointTo(new(2.345f, 2, 0)), 0.005f);

        // Points 2 and 4 are the handles on either side of the joint at point 3, (3, 0, 0).
        // Lifting one by 2 turns the other to point straight down but leaves its length of 1,
        // while mirroring also copies the length and gives -2.
        spline.SetControlPoint(2, new(3, 2, 0));
        Near.Equal(new Vec3(3, -1, 0), spline.points[4]);
        spline.SetControlPointMode(2, BezierControlPointMode.Mirrored);
        Near.Equal(new Vec3(3, -2, 0), spline.points[4]);

        spline.Loop = true;
        // In a loop the first and last points are one joint, so moving the first has to carry the
        // last along and keep the direction continuous across the seam.
        spline.SetControlPoint(0, Vec3.Forward);
        Near.Equal(Vec3.Forward, spline.points[^1]);
        Near.Equal(spline.GetDirection(0), spline.GetDirection(1));
    }
}
