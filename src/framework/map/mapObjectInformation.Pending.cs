/*
 * Makes mapObjectInformation a Component and declares five of its methods with empty bodies, which
 * change no state.
 */
namespace Tavrin.Maps;

public partial class mapObjectInformation : Component
{
    public void createMapIconInfo() { }

    public void removeMapObject() { }

    public void addMapObject(string iconType) { }

    public void changeMapObjectIconFloorByPosition() { }

    public void setPathElementInfo(bool showOffScreenIcon, bool showMapWindowIcon, bool showDistance) { }
}
