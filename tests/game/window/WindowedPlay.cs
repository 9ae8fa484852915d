namespace Tavrin.Tests.GameLayer;

/// <summary>
/// A level or a sample in a real window, played by a scripted player whose keys and mouse go through the X server;
/// the pictures that its hands take are named after the shots it is given. It owns the play and closes it with the
/// window.
/// </summary>
sealed class WindowedPlay : IDisposable
{
    readonly Window window;

    public WindowedPlay(int level, string shots = "window")
        : this(Play.Level(level), shots) { }

    /// <param name="holdsPointer">False where the mouse must stay free to click about the screen.</param>
    public WindowedPlay(Play play, string shots = "window", bool holdsPointer = true)
    {
        Play = play;
        window = new Window(Play, 640, 360);
        Hands = new RealDevices(Play, window, holdsPointer: holdsPointer) { DrawEvery = 3, Shots = shots };
        Player = new ScriptedPlayer(Play, Hands);
    }

    public Play Play { get; }
    public RealDevices Hands { get; }
    public ScriptedPlayer Player { get; }

    public void Deconstruct(out Play play, out RealDevices hands, out ScriptedPlayer player) =>
        (play, hands, player) = (Play, Hands, Player);

    public void Dispose()
    {
        Hands.Dispose();
        window.Dispose();
        Play.Dispose();
    }
}
