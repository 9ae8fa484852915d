/*
 * Keeps the bookkeeping of a lifted object the same for the weapons that use it. Begin comes
 * first, RecordHolder may follow, and End closes the lift. End does not turn the body's gravity
 * back on: that is left to the caller, who can use the returned value to decide.
 */
using Tavrin.Inventory;
using Tavrin.Melee;
using Tavrin.Movement;

namespace Tavrin.Weapons;

/// <summary>Tells an object's own components that a weapon has lifted it, or has let it go.</summary>
static class Levitation
{
    public static void Begin(SceneObject lifted, Body body)
    {
        body.Kinematic = body.UseGravity = false;
        if (lifted.TryGet<grabObjectProperties>(out var properties))
            properties.checkEventsOnGrabObject();
        if (lifted.TryGet<pickUpObject>(out var pickup))
            pickup.activateObjectTrigger();
        SetHeld(lifted, true);
    }

    public static void RecordHolder(SceneObject lifted, SceneObject holder)
    {
        var state = lifted.GetOrAdd<grabbedObjectState>();
        state.currentHolder = holder;
        state.setGrabbedState(true);
    }

    /// <summary>Returns whether the object is in a weightless room, which then takes it back.</summary>
    public static bool End(SceneObject lifted)
    {
        SetHeld(lifted, false);
        if (lifted.TryGet<grabObjectProperties>(out var properties))
            properties.checkEventsOnDropObject();
        // Without the component that RecordHolder adds, nothing is known of a weightless room, so
        // the answer is false.
        if (!lifted.TryGet<grabbedObjectState>(out var state))
            return false;

        // Read before the calls below, so that the result describes the object as it was while
        // held.
        bool weightless = state.insideZeroGravityRoom;
        state.checkGravityRoomState();
        state.setGrabbedState(false);
        if (!weightless)
            state.removeGrabbedObjectComponent();
        return weightless;
    }

    static void SetHeld(SceneObject lifted, bool held)
    {
        // The object's own gravity would pull against the weapon, so it rests while the object is
        // held.
        if (lifted.TryGet<artificialObjectGravity>(out var gravity))
            gravity.active = !held;
        if (lifted.TryGet<objectToPlaceSystem>(out var placing))
            placing.setObjectInGrabbedState(held);
    }
}
