/*
 * Declares a checkTriggerType with an empty body, which changes nothing.
 */
namespace Tavrin.Movement;

public partial class setGravity : Component
{
    public void checkTriggerType(Collider collider, bool isEnter) { }
}
