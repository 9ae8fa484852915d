/*
 * Checks at which point of a frame routines resume, what ends them, and how a Routine variable
 * passed by reference is used again by Restart and After. xUnit builds the class anew for each
 * test, so each gets its own scene with one object "a", whose Recorder starts the routines. A test
 * starts a routine, advances the play by frames or seconds, then looks at IsRunning, at the notes
 * or at a counter.
 */
namespace Tavrin.Tests.EngineCore;

public sealed class RoutineTests : IDisposable
{
    readonly Play play = Play.Scene(() => new SceneObject("a").Add<Recorder>());

    Recorder Host => play.Find<Recorder>();

    public void Dispose() => play.Dispose();

    [Fact]
    public void Each_wait_resumes_at_its_own_point_of_the_frame()
    {
        // With frames of 0.02 seconds the expected text holds exactly one step in each frame.
        play.FrameLength = 0.02;
        play.Frames();
        // Drops what creation and the first frame noted, so the text begins with the routine's own
        // first note.
        Recorder.Take();

        Host.Run(Steps());
        play.Frames(2);
        // Run goes to the first wait at once, so "a.0" precedes any callback. The step wait ends
        // just after OnStep, the end of the frame comes after OnLateFrame, and zero seconds still
        // lasts until the next frame, between OnFrame and OnLateFrame.
        Assert.Equal("a.0 a.step a.1 a.frame a.late a.2 a.step a.frame a.3 a.late", Recorder.Take());

        IEnumerator<Wait> Steps()
        {
            Host.Note("0");
            yield return Wait.Step;
            Host.Note("1");
            yield return Wait.EndOfFrame;
            Host.Note("2");
            yield return Wait.Seconds(0);
            Host.Note("3");
        }
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0.5f, 2)]
    public void Game_time_waits_follow_the_time_scale(float scale, double realSeconds)
    {
        Time.Scale = scale;
        var routine = Host.After(Wait.Seconds(1), () => { });
        // At scale 0.5 one second of game time takes two real ones.
        Assert.Equal(realSeconds, play.Until(() => !routine.IsRunning), 1e-3);
    }

    [Fact]
    public void With_time_stopped_only_frame_and_real_time_waits_end()
    {
        Time.Scale = 0;
        Routine[] routines =
        [
            .. new[] { Wait.Frame, Wait.RealSeconds(0.5f), Wait.Seconds(0.1f), Wait.Step }.Select(wait =>
                Host.After(wait, () => { })
            ),
        ];
        play.Seconds(1);
        // Same order as the waits above: the frame and the real half second are over, while the
        // tenth of a game second and the step never come at scale 0.
        Assert.Equal([false, false, true, true], routines.Select(routine => routine.IsRunning));
    }

    [Fact]
    public void A_routine_survives_its_component_being_disabled_but_not_its_object_being_deactivated()
    {
        var routine = Host.After(Wait.Seconds(1), () => Assert.Fail("It ran on."));
        Host.Enabled = false;
        play.Frames();
        Assert.True(routine.IsRunning);

        // Switching the object back on does not revive the routine. Two seconds then outlast its
        // wait of one, so a surviving run would reach Assert.Fail.
        Host.Object.Active = false;
        Host.Object.Active = true;
        play.Seconds(2);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Stopped_from_inside_a_routine_runs_on_to_its_next_wait()
    {
        Routine? routine = null;
        Host.Restart(ref routine, Steps());
        play.Frames(2);
        Assert.Contains("a.on", Recorder.Calls);
        Assert.DoesNotContain("a.beyond", Recorder.Calls);

        IEnumerator<Wait> Steps()
        {
            // The steps read the captured variable, so Restart has to assign it before they get
            // here. Stopping does not unwind the method: "on" is still noted, and only the
            // resumption after the yield is dropped.
            Component.Stop(routine);
            Host.Note("on");
            yield return Wait.Frame;
            Host.Note("beyond");
        }
    }

    [Fact]
    public void A_routine_restarted_in_its_field_is_run_again_without_allocating()
    {
        Routine? timer = null;
        int rang = 0;
        // Made once, because turning the capturing lambda into a delegate inside the measured loop
        // would itself allocate.
        Action ring = () => rang++;
        Host.After(ref timer, Wait.Seconds(1), ring);
        var first = timer;
        play.Frames();
        // The first round lets the queue grow to what a hundred restarts in a frame leave in it.
        for (int i = 0; i < 100; i++)
            Host.After(ref timer, Wait.Seconds(1), ring);
        play.Frames();

        // Counts this thread alone, so work on other threads does not disturb the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            Host.After(ref timer, Wait.Frame, ring);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two hundred restarts later the variable still holds the first object.
        Assert.Same(first, timer);

        // Only the last run rings, once, however many entries earlier runs left in the queues.
        play.Frames(3);
        Assert.Equal(1, rang);
        Assert.False(timer.IsRunning);
    }

    [Fact]
    public void A_routine_started_again_from_inside_runs_only_its_new_steps_once_a_frame()
    {
        Routine? routine = null;
        List<string> notes = [];
        Host.Restart(ref routine, Looping("old"));
        play.Frames(3);
        // The old run is replaced while it executes, so its wait leads nowhere and "old.went on"
        // is missing. Three frames give three "new.next", not six.
        Assert.Equal("old.first new.first new.next new.next new.next", string.Join(' ', notes));
        Assert.True(routine.IsRunning);

        IEnumerator<Wait> Looping(string name)
        {
            notes.Add($"{name}.first");
            if (name == "old")
            {
                Host.Restart(ref routine, Looping("new"));
                yield return Wait.Frame;
                notes.Add("old.went on");
            }
            while (true)
            {
                yield return Wait.Frame;
                notes.Add($"{name}.next");
            }
        }
    }

    [Fact]
    public void A_wait_for_a_routine_ends_with_its_run_and_not_with_the_next()
    {
        Routine? slow = null;
        Host.After(ref slow, Wait.Seconds(10), () => { });
        var waiter = Host.Run(WaitFor(slow));
        play.Frames();
        // Ends the run being waited for, though the Routine object goes on with a new one. Ten
        // seconds are far more than the frames played, so nothing but this restart can release the
        // waiter.
        Host.After(ref slow, Wait.Seconds(10), () => { });
        play.Frames(2);
        Assert.False(waiter.IsRunning);
        Assert.True(slow.IsRunning);

        static IEnumerator<Wait> WaitFor(Routine routine)
        {
            yield return Wait.For(routine);
        }
    }

    /// <summary>Holds a routine in a setting, which a copy shares with its original.</summary>
    public sealed class Holder : Component
    {
        public Routine? held;
        public int rang;

        public void Ring() => rang++;
    }

    [Fact]
    public void A_copy_restarting_a_routine_it_shares_with_its_original_leaves_the_original_running()
    {
        var original = new SceneObject("holder").Add<Holder>();
        original.After(ref original.held, Wait.Seconds(0.5f), original.Ring);
        var copy = original.Object.Copy().Require<Holder>();
        Assert.Same(original.held, copy.held);

        // The shared routine was started by the original, so the copy gets one of its own.
        // Restarting the shared one would cost the original its ring, and the counts below would
        // not be one each.
        copy.After(ref copy.held, Wait.Seconds(0.5f), copy.Ring);
        Assert.NotSame(original.held, copy.held);
        play.Seconds(1);
        Assert.Equal((1, 1), (original.rang, copy.rang));
    }
}
