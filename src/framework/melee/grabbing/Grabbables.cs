using Tavrin.Inventory;
using Tavrin.Movement;

namespace Tavrin.Melee;

static class Grabbables
{
    /// <summary>A ray that passes through the grabber, who may stand between the camera and what it looks at.</summary>
    public static bool RayPast(
        Collider own,
        Vec3 origin,
        Vec3 direction,
        LayerMask layers,
        out RayHit hit,
        float reach = float.PositiveInfinity
    ) =>
        Physics.Raycast(origin, direction, out hit, reach, layers)
        && (
            hit.Collider != own
            || Physics.Raycast(hit.Point + direction * 0.01f, direction, out hit, reach - hit.Distance, layers)
        );

    /// <summary>Tells an object's own gravity, socket and pickup that it was taken or let go, as every grabber must.</summary>
    public static void SetHeld(SceneObject item, bool held)
    {
        if (item.TryGet(out artificialObjectGravity gravity))
            gravity.active = !held;
        if (held && item.TryGet(out pickUpObject pickup))
            pickup.activateObjectTrigger();
        if (item.TryGet(out objectToPlaceSystem placeable))
            placeable.setObjectInGrabbedState(held);
    }
}
