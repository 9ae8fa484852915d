/*
 * Declares a panel component whose disablePanelHack can be called but does nothing.
 */
namespace Tavrin.Devices;

public partial class enemyHackPanel : Component
{
    public void disablePanelHack() { }
}
