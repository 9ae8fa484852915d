using Tavrin.Content;

namespace Tavrin.Desktop;

/// <summary>
/// Weighs the drawn interface after each frame, and the signs in the players' views with it as the tests' random play
/// weighs them, and logs as an error what lies over another part or off the screen, or over a sign for longer than a
/// glance.
/// </summary>
sealed class ScreenCheck
{
    /// <summary>Frames whose faults are told in full; after them one line says that more were found.</summary>
    const int FramesTold = 10;

    readonly ScreenLayout layout = HudLayout.Standard();
    readonly SignsInPlay signs = new();
    int frame;
    int faultyFrames;

    public void Weigh()
    {
        frame++;
        if (faultyFrames > FramesTold)
            return;
        var faults = signs.Faults(layout);
        if (faults.Count == 0)
            return;
        Log.Error(
            ++faultyFrames > FramesTold
                ? "The screen was laid out wrongly in more frames; the rest are not told."
                : $"At frame {frame} in {Scene.Current.Name}: {string.Join(" ", faults)}"
        );
    }
}
