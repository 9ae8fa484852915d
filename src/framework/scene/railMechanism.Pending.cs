/*
 * Holds a speed setting and an in-use flag that setUsingRailState overwrites.
 */
namespace Tavrin.SceneTools;

public partial class railMechanism : Component
{
    public float displaceRailSpeed = 1;

    public bool usingRail;

    public void setUsingRailState(bool state) => usingRail = state;
}
