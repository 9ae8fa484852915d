namespace Tavrin.Content;

/// <summary>
/// Tells the player, on the first screen of a run that carries it, that stored settings could not be read and were
/// reset; the log names them, and the file as it was is kept beside the new one.
/// </summary>
public sealed class SettingsResetNotice : Component
{
    /// <summary>What holds the line, shown only while there is something to tell.</summary>
    public SceneObject panel = null!;
    public Text line = null!;

    protected override void OnStart()
    {
        var reset = Settings.TakeResetNotice();
        panel.Active = reset.Count > 0;
        if (reset.Count > 0)
            line.Value =
                reset[0] == Settings.WholeFile ? "The stored settings could not be read and were reset."
                : reset.Count == 1 ? "One stored setting could not be read and was reset."
                : $"{reset.Count} stored settings could not be read and were reset.";
    }
}
