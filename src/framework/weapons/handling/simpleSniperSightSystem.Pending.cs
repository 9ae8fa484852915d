/*
 * Accepts a request to switch a sniper sight with an empty body, so calling it changes nothing.
 */
namespace Tavrin.Weapons;

public partial class simpleSniperSightSystem : Component
{
    public void enableOrDisableSniperSight(bool state) { }
}
