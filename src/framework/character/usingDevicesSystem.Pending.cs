/*
 * Takes calls about a list of devices without changing any state: the methods that return nothing
 * have empty bodies, and both queries answer false for any device.
 */
namespace Tavrin.Characters;

public partial class usingDevicesSystem : Component
{
    public bool useMinDistanceToUseDevices;

    public void clearDeviceList() { }

    public void addDeviceToList(SceneObject device) { }

    public void getclosestDevice(bool showIcons, bool checkDistances) { }

    public void useCurrentDevice(SceneObject device) { }

    public void updateUIInfo() { }

    public void checkDeviceName() { }

    public bool hasDeviceToUse() => false;

    public bool isCurrentDeviceToUseFound(SceneObject device) => false;
}
