/*
 * Gives the zone unlocker a parameterless call for unlocking its zone.
 */
namespace Tavrin.Maps;

public partial class mapZoneUnlocker : Component
{
    public void unlockMapZone() { }
}
