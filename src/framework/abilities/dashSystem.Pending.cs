/*
 * Declares a dash call that takes a direction; its body is empty.
 */
namespace Tavrin.Abilities;

public partial class dashSystem : Component
{
    public void activateDashStateWithCustomDirection(Vec3 direction) { }
}
