/*
 * Takes override calls without acting on them, so checkElementToControl never reads its transform.
 */
namespace Tavrin.Devices;

public partial class overrideElementControlSystem : Component
{
    public void stopOverride() { }

    public void checkElementToControl(Transform from) { }
}
