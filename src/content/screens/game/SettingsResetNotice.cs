namespace Tavrin.Content;

/// <summary>
/// Tells the player, on the first screen of a run that carries it, that stored settings could not be read and were
/// reset; the log names them.
/// </summary>
public sealed class SettingsResetNotice : Component
{
    public Text line = null!;

    protected override void OnStart()
    {
        var reset = Settings.TakeResetNotice();
        line.Object.Active = reset.Count > 0;
        if (reset.Count > 0)
            line.Value =
                reset.Count == 1
                    ? "One stored setting could not be read and was reset. The file as it was is kept beside it."
                    : $"{reset.Count} stored settings could not be read and were reset. The file as it was is kept beside it.";
    }
}
