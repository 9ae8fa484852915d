using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// Turns the use of a device on an enemy into a hack, and passes the outcome on through its own event lists, which
/// the enemy's target manager listens to.
/// </summary>
public partial class enemyHackPanel : Component
{
    public SceneObject hackPanel;
    public EventList startHackFunction = new();
    public EventList correctHackedlyFunction = new();
    public EventList incorrectlyHackedFunction = new();
    public bool usingDevice;
    public hackTerminal hackTerinalManager;

    protected override void OnStart()
    {
        if (hackPanel != null)
            hackTerinalManager = hackTerinalManager.Or(hackPanel.Get<hackTerminal>());
    }

    public void activateHackPanel(bool state)
    {
        usingDevice = state;
        if (hackTerinalManager == null)
            return;
        if (state)
        {
            startHackFunction.Raise();
            hackTerinalManager.activeHack();
        }
        else
            hackTerinalManager.stopHacking();
    }

    public void setCorrectlyHackedState() => setHackResult(true);

    public void setIncorrectlyHackedState() => setHackResult(false);

    public void setHackResult(bool state) => (state ? correctHackedlyFunction : incorrectlyHackedFunction).Raise();

    /// <summary>Sends the panel back a second after a successful hack.</summary>
    public void disablePanelHack()
    {
        if (hackTerinalManager != null)
            After(Wait.Seconds(1), () => hackTerinalManager.moveHackTerminal(false));
    }
}
