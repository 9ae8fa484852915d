/*
 * Accepts interface and engine states for a ship without acting on them.
 */
namespace Tavrin.Vehicles;

public partial class shipInterfaceInfo : Component
{
    public void enableOrDisableInterface(bool state) { }

    public void shipEnginesState(bool state) { }
}
