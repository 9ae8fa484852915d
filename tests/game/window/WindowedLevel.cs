namespace Tavrin.Tests.GameLayer;

/// <summary>
/// A level in a real window, played by a scripted player whose keys and mouse go through the X server; the pictures
/// that its hands take are named after the shots it is given.
/// </summary>
sealed class WindowedLevel : IDisposable
{
    readonly Window window;

    public WindowedLevel(int level, string shots)
    {
        Play = Play.Level(level);
        window = new Window(Play, 640, 360);
        Hands = new RealDevices(Play, window, holdsPointer: true) { DrawEvery = 3, Shots = shots };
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
