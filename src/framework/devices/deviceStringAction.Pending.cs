/*
 * Gives the component a name, empty at first, and a setDeviceAction that does nothing.
 */
namespace Tavrin.Devices;

public partial class deviceStringAction : Component
{
    public string deviceName = "";

    public void setDeviceAction(string action) { }
}
