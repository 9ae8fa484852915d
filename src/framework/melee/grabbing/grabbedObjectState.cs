using Tavrin.Movement;

namespace Tavrin.Melee;

/// <summary>Put on an object by whatever grabs it, so that others can find the holder.</summary>
public class grabbedObjectState : Component
{
    public bool removeComponentOnDropObject = true;
    public SceneObject currentHolder;
    public bool grabbed;

    /// <summary>Held in the hands, not floating.</summary>
    public bool carryingObjectPhysically;
    public bool insideZeroGravityRoom;
    public zeroGravityRoomSystem currentZeroGravityRoom;
    public bool useEventsOnGrabbedState;
    public EventList eventOnGrabObject = new();
    public EventList eventOnDropObject = new();

    /// <summary>Marks an object as held, adding the mark if it has none.</summary>
    public static grabbedObjectState Take(SceneObject held, SceneObject holder)
    {
        var state = held.GetOrAdd<grabbedObjectState>();
        state.currentHolder = holder;
        state.setGrabbedState(true);
        return state;
    }

    /// <summary>Marks the object as free. In a zero-gravity room the mark stays, as the room's link to it.</summary>
    public void Release()
    {
        checkGravityRoomState();
        carryingObjectPhysically = false;
        setGrabbedState(false);
        if (!insideZeroGravityRoom)
            removeGrabbedObjectComponent();
    }

    public void setGrabbedState(bool state)
    {
        grabbed = state;
        if (useEventsOnGrabbedState)
            (state ? eventOnGrabObject : eventOnDropObject).Raise();
    }

    public void checkGravityRoomState()
    {
        if (insideZeroGravityRoom && currentZeroGravityRoom != null)
            currentZeroGravityRoom.setObjectInsideState(Object);
    }

    // At once: an object that changes hands within a frame must not lose its new mark at that frame's end.
    public void removeGrabbedObjectComponent()
    {
        if (removeComponentOnDropObject)
            DestroyNow();
    }

    public bool isGrabbed() => grabbed;

    public void setCurrentHolder(SceneObject holder) => currentHolder = holder;

    public SceneObject getCurrentHolder() => currentHolder;

    public void setInsideZeroGravityRoomState(bool state) => insideZeroGravityRoom = state;

    public bool isInsideZeroGravityRoom() => insideZeroGravityRoom;

    public void setCurrentZeroGravityRoom(zeroGravityRoomSystem room) => currentZeroGravityRoom = room;

    public zeroGravityRoomSystem getCurrentZeroGravityRoom() => currentZeroGravityRoom;

    public void setCarryingObjectPhysicallyState(bool state) => carryingObjectPhysically = state;

    public bool isCarryingObjectPhysically() => carryingObjectPhysically;
}
