/*
 * Accepts a slice request for a collider and changes nothing.
 */
namespace Tavrin.Melee;

public partial class simpleSliceSystem : Component
{
    public void activateSlice(Collider collider, Vec3 planePosition, Vec3 planeNormal, Vec3 slicePosition) { }
}
