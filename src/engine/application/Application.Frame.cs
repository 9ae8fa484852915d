namespace Tavrin.Engine;

public sealed partial class Application
{
    /// <summary>Runs one frame.</summary>
    /// <param name="realSeconds">How long ago the last frame began.</param>
    /// <param name="draw">Draws the frame, when there is a window.</param>
    public void RunFrame(double realSeconds, Action? draw = null)
    {
        Clock.BeginFrame(realSeconds);
        Audio.Advance(Clock.RealDelta);
        ReadInput();
        Roster.StartNewcomers();

        while (Clock.TryBeginStep())
            RunStep();

        Roster.Call(Calls.Frame);
        Routines.Resume(Wait.Until.Frame);

        Roster.Call(Calls.Animate);
        Roster.Call(Calls.LateFrame);

        Present(draw);
        Routines.Resume(Wait.Until.EndOfFrame);

        Demolition.DestroyDue();
        Scenes.LoadIfRequested();
        Settings.SaveIfChanged();
    }

    void ReadInput()
    {
        Devices.BeginFrame(Clock.RealDelta);
        Ui.State.HandleInput();
    }

    void RunStep()
    {
        Blending.BeginStep();
        Roster.Call(Calls.Step);
        PhysicsWorld.Step(Clock.StepLength);
        Routines.Resume(Wait.Until.Step);
        Blending.EndStep();
    }

    void Present(Action? draw)
    {
        // Laid out first, so that the last calls see where the interface stands as it will be drawn, and again for
        // what they changed.
        Ui.State.LayOut();
        Roster.Call(Calls.ImmediateUi);
        Ui.State.Arrange();
        draw?.Invoke();
    }
}
