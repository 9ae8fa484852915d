namespace Tavrin.Tests.EngineCore;

public sealed class RoutineTests : IDisposable
{
    readonly Play play = Play.Scene(() => new SceneObject("a").Add<Recorder>());

    Recorder Host => play.Find<Recorder>();

    public void Dispose() => play.Dispose();

    [Fact]
    public void Each_wait_resumes_at_its_own_point_of_the_frame()
    {
        play.FrameLength = 0.02;
        play.Frames();
        Recorder.Take();

        Host.Run(Steps());
        play.Frames(2);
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
        Assert.Equal([false, false, true, true], routines.Select(routine => routine.IsRunning));
    }

    [Fact]
    public void A_routine_survives_its_component_being_disabled_but_not_its_object_being_deactivated()
    {
        var routine = Host.After(Wait.Seconds(1), () => Assert.Fail("It ran on."));
        Host.Enabled = false;
        play.Frames();
        Assert.True(routine.IsRunning);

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
            Component.Stop(routine);
            Host.Note("on");
            yield return Wait.Frame;
            Host.Note("beyond");
        }
    }
}
