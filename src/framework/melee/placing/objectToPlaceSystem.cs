/*
 * Links an object's grabbers with the socket that holds it. The socket's Claim sets
 * currentPutObjectSystem and objectPlaced, and a later grab reported to setObjectInGrabbedState
 * undoes both and tells the socket.
 */
namespace Tavrin.Melee;

/// <summary>An object that fits the sockets which ask for its name.</summary>
public class objectToPlaceSystem : Component
{
    public bool objectToPlacedEnabled = true;
    public bool objectCanCallPlacedEvent = true;
    public bool objectCanCallRemovedEvent = true;
    public string objectName = "";
    public putObjectSystem currentPutObjectSystem;
    /// <summary>
    /// The socket reads this each frame while it watches a removal, to tell whether the object was
    /// let go nearby.
    /// </summary>
    public bool objectInGrabbedState;
    public bool objectPlaced;

    /// <summary>Called by every grabber. Grabbing a placed object takes it out of its socket.</summary>
    public void setObjectInGrabbedState(bool state)
    {
        // When disabled, not even the grabbed state is recorded, and a placed object stays with
        // its socket.
        if (!objectToPlacedEnabled)
            return;

        objectInGrabbedState = state;
        if (!state || !objectPlaced)
            return;

        // Cleared first, so a second report of the same grab does not remove it twice.
        objectPlaced = false;
        if (currentPutObjectSystem != null)
            currentPutObjectSystem.removePlacedObject();
        currentPutObjectSystem = null;
    }

    public string getObjectName() => objectName;

    public void assignPutObjectSystem(putObjectSystem socket) => currentPutObjectSystem = socket;

    public void setObjectPlaceState(bool state) => objectPlaced = state;

    public bool isObjectInGrabbedState() => objectInGrabbedState;

    public void setObjectToPlacedEnabledState(bool state) => objectToPlacedEnabled = state;

    public bool canObjectCanCallPlacedEvent() => objectCanCallPlacedEvent;

    public bool canObjectCanCallRemovedEvent() => objectCanCallRemovedEvent;
}
