namespace Tavrin.SceneTools;

/// <summary>Whether a first-run notice should be shown when a project is opened for editing; the game has none to show.</summary>
public class openInitialPopUpWindow : Component
{
    public bool showInitialPopWindowEnabled = true;

    public void setShowInitialPopWindowEnabledState(bool state) => showInitialPopWindowEnabled = state;
}
