namespace Tavrin.Engine;

/// <summary>
/// Development aids: wireframe lines handed to whoever listens, and a pause to inspect a step by step routine.
/// Nothing listens by default, so lines cost a call and draw nothing, and the pause does nothing in a shipped game.
/// </summary>
public static class DebugView
{
    /// <summary>Receives each line: its ends, its colour and how many seconds it should stay (0 for one frame).</summary>
    public static Action<Vec3, Vec3, Color, float>? Sink { get; set; }

    public static void Line(Vec3 from, Vec3 to, Color color, float duration = 0) =>
        Sink?.Invoke(from, to, color, duration);

    /// <summary>Asks for the game to halt here while it is being inspected; a running game carries on.</summary>
    public static void Pause() { }
}
