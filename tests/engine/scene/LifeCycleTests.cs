/*
 * Checks the order in which the engine creates, starts, updates and destroys components, and how
 * time, scene loading and threads bear on it. Most tests drive a Play frame by frame and compare
 * the log that Recorder keeps, written as "object.call". Take returns the log and empties it, so
 * each comparison covers only what happened since the last one. Thrower and Wanderer are small
 * components for the error and repeatability tests.
 */
namespace Tavrin.Tests.EngineCore;

public class LifeCycleTests
{
    [Fact]
    public void A_scene_is_built_whole_then_created_then_started_in_hierarchy_order()
    {
        using var play = Play.Scene(() =>
        {
            var a = new SceneObject("a");
            // c is added first on purpose: the expected order a, b, c follows the hierarchy,
            // parent before child, and not the order of the Add calls.
            new SceneObject("c").Add<Recorder>();
            a.AddChild("b").Add<Recorder>();
            a.Add<Recorder>();
            new SceneObject("asleep") { Active = false }.Add<Recorder>();
            Template.Create("template", t => t.Add<Recorder>());
            Assert.Empty(Recorder.Calls);
        });
        Assert.Equal("a.create a.enable b.create b.enable c.create c.enable", Recorder.Take());

        // A step is 0.02 seconds, as 50 of them fill a second, so this frame length gives exactly
        // one step in the frame.
        play.FrameLength = 0.02;
        play.Frames();
        Assert.Equal(
            "a.start b.start c.start a.step b.step c.step a.frame b.frame c.frame a.late b.late c.late",
            Recorder.Take()
        );

        play.Find("asleep").Active = true;
        // The second assignment changes nothing and must log nothing, so create and enable appear
        // once.
        play.Find("asleep").Active = true;
        Assert.Equal("asleep.create asleep.enable", Recorder.Take());
    }

    [Fact]
    public void A_frame_steps_calls_resumes_animates_and_ends_in_that_order()
    {
        using var play = Play.Empty();
        play.FrameLength = 0.02;
        var recorder = Animation.Puppeteer.Make().Object.Add<Recorder>();
        // Uses up the first frame, so that the start calls are out of the way before the order is
        // compared.
        play.Frames();
        recorder.After(Wait.Step, () => recorder.Note("after step"));
        recorder.After(Wait.Frame, () => recorder.Note("after frame"));
        recorder.After(Wait.EndOfFrame, () => recorder.Note("end"));
        // The result is dropped; the call only empties the log of the first frame.
        Recorder.Take();

        play.Frames();
        Assert.Equal(
            "Person.step Person.after step Person.frame Person.after frame Person.root Person.ik Person.late Person.end",
            Recorder.Take()
        );
    }

    [Fact]
    public void A_disabled_component_is_created_but_starts_only_when_first_enabled()
    {
        using var play = Play.Empty();
        var recorder = new SceneObject("a").Add(new Recorder { Enabled = false });
        play.Frames(2);
        // Two frames pass without a start, since creation does not depend on Enabled but starting
        // does.
        Assert.Equal("a.create", Recorder.Take());

        recorder.Enabled = true;
        play.Frames();
        Assert.StartsWith("a.enable a.start a.step", Recorder.Take());

        recorder.Enabled = false;
        recorder.Enabled = true;
        play.Frames();
        // Start comes once in a component's life, so work that must be repeated on each enabling
        // belongs in the enable call.
        Assert.DoesNotContain("start", Recorder.Take());
    }

    [Fact]
    public void Destruction_waits_for_the_frames_end_takes_the_children_and_reads_as_null()
    {
        using var play = Play.Empty();
        var parent = new SceneObject("parent");
        // The list keeps an ordinary reference to the component, so that the comparison with null
        // can be tried on something that still exists in memory.
        List<Recorder> held = [parent.AddChild("child").Add<Recorder>()];
        var timed = new SceneObject("timed");

        parent.Destroy();
        // A second request in the same frame must not lead to a second disable or destroy call.
        parent.Destroy();
        timed.Destroy(0.5f);
        Assert.True(held[0] != null);

        play.Frames();
        Assert.EndsWith("child.late child.disable child.destroy", Recorder.Take());
        // Comparing with null tells whether the object is live. A destroyed component can still be
        // asked for its Transform, which then reads as null too.
        Assert.True(held[0] == null && held[0].Transform == null && parent == null);
        // One frame has passed since the timer began, so about 0.48 seconds remain. The tolerance
        // of 0.03 covers that frame of 1 / 60 and the rounding to whole frames.
        Assert.Equal(0.5, play.Until(() => timed == null), 0.03);
    }

    [Fact]
    public void A_component_that_throws_is_logged_with_its_path_and_the_others_still_run()
    {
        using var play = Play.Empty();
        // The thrower is added before the recorder, so a.frame shows that the frame goes on after
        // the exception.
        new SceneObject("yard").AddChild("trap").Add<Thrower>();
        new SceneObject("a").Add<Recorder>();

        play.Expect("yard/trap");
        play.Frames();
        Assert.Contains("a.frame", Recorder.Calls);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void The_time_scale_sets_the_number_of_steps_but_not_of_frames(float scale, int steps)
    {
        using var play = Play.Scene(() => new SceneObject("a").Add<Recorder>());
        Time.Scale = scale;
        play.Seconds(1);

        // Steps are counted in scaled time: 1 second at 0.5 is 0.5 / 0.02 = 25 steps. Frames
        // follow real time and stay at 60 even when the scale is 0.
        Assert.Equal(steps, Recorder.Calls.Count(call => call == "a.step"));
        Assert.Equal(60, Recorder.Calls.Count(call => call == "a.frame"));
        Assert.Equal(scale, Time.Now, 1e-4);
        Assert.Equal(scale / 60, Time.Delta, 1e-9);
    }

    [Fact]
    public void A_long_stall_is_not_caught_up()
    {
        using var play = Play.Empty();
        play.App.RunFrame(30);
        // Of the 30 seconds given to one frame at most 0.2 count, so a stall cannot set off some
        // 1500 steps at once.
        Assert.InRange(Time.Now, 0, 0.2f);
    }

    [Fact]
    public void A_background_load_holds_until_allowed_and_keeps_the_clock_and_kept_objects()
    {
        var next = SceneDefinition.From("Next", () => new SceneObject("new"));
        using var play = Play.Scene(() => new SceneObject("old"), options => options with { Scenes = [next] });
        var (old, kept) = (play.Find("old"), new SceneObject("kept"));
        // Without this the object would go with the old scene, as "old" does.
        kept.KeepAcrossScenes();
        Time.Scale = 0.5f;

        var load = Scenes.LoadInBackground("Next");
        load.AllowActivation = false;
        play.Frames(30);
        // Progress stops at 0.9 while activation is held back, so code that waits for 1 or for
        // IsDone before allowing it would wait forever.
        Assert.Equal((0.9f, "Test"), (load.Progress, Scene.Current.Name));

        load.AllowActivation = true;
        play.Frames();
        Assert.True(load.IsDone && old == null && kept.IsLive);
        // Kept objects come after the new scene's own roots.
        Assert.Equal(["new", "kept"], Scene.Current.Roots.Select(root => root.Object.Name));
        Assert.Equal((0, 0.5f), (Scene.Current.Index, Time.Scale));

        // An unknown name is logged and does not throw.
        play.Expect("no scene named \"Nowhere\"");
        Scenes.Load("Nowhere");
    }

    [Fact]
    public async Task Applications_on_different_threads_repeat_exactly_and_do_not_meet()
    {
        // Two runs share seed 1 and one has seed 2, all at the same time. Any state leaking
        // between threads could make the first two hashes differ.
        string[] hashes = await Task.WhenAll(new[] { 1, 1, 2 }.Select(seed => Task.Run(() => Run(seed))));
        Assert.Equal(hashes[0], hashes[1]);
        Assert.NotEqual(hashes[0], hashes[2]);

        // Play is made, run and disposed without an await, so each application stays on one thread
        // throughout.
        static string Run(int seed)
        {
            using var play = Play.Scene(
                () => new SceneObject("w").Add<Wanderer>(),
                options => options with { Seed = seed }
            );
            // The monkey's seed is 7 in every run, so the input is the same and the difference
            // between the hashes comes from the application's seed.
            play.Seconds(60, new Monkey(play.Devices, 7).Play);
            return play.App.StateHash();
        }
    }

    class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException();
    }

    class Wanderer : Component
    {
        /// <summary>
        /// Multiplying the random direction by the input axis makes the position, and so the hash,
        /// depend on both sources. Nothing moves while the axis is 0.
        /// </summary>
        protected override void OnStep() => Transform.Position += Rng.InsideUnitSphere * Input.Axis("Vertical");
    }

    [Fact]
    public void The_live_list_of_a_type_keeps_up_with_objects_as_they_come_and_go()
    {
        using var play = Play.Scene(() =>
        {
            new SceneObject("a").Add<Recorder>();
            new SceneObject("asleep") { Active = false }.Add<Recorder>();
        });
        // In the order in which they came to life, and the same set that a search of the whole scene finds.
        void Check(string expected)
        {
            var live = Scene.Live<Recorder>().Select(recorder => recorder.Object.Name).ToList();
            Assert.Equal(expected, string.Join(' ', live));
            Assert.Equal(Scene.FindAll<Recorder>().Select(recorder => recorder.Object.Name).Order(), live.Order());
        }

        Check("a");
        // b has no Recorder of its own and never shows in the list, but its Active state decides
        // whether its child c does.
        var parent = new SceneObject("b");
        parent.AddChild("c").Add<Recorder>();
        Check("a c");
        play.Find("asleep").Active = true;
        Check("a c asleep");
        parent.Active = false;
        Check("a asleep");
        parent.Active = true;
        // Disabling the component leaves a in the list: being live goes by the object's activity
        // and not by Enabled. c has come back at the end, behind asleep, since waking again counts
        // as a new arrival.
        play.Find("a").Get<Recorder>()!.Enabled = false;
        Check("a asleep c");
        // DestroyNow takes effect at once, so the list is right without a frame in between, unlike
        // after Destroy.
        play.Find("a").DestroyNow();
        Check("asleep c");
        Assert.Equal("asleep", Scene.FindLive<Recorder>()!.Object.Name);
    }
}
