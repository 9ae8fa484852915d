/*
 * Carries per-object grab settings next to the switches that decide whether they count. A getter
 * answers zero for a value that is switched off, and a check method raises its event list if its
 * flag is set, so callers can ask without testing the flags themselves.
 */
using Tavrin.Core;

namespace Tavrin.Melee;

/// <summary>An object's weight, and what it does when it is grabbed and dropped.</summary>
public class grabObjectProperties : Component
{
    public bool objectUsesWeight = true;
    public float objectWeight;

    /// <summary>Holds a large object farther away.</summary>
    public bool useExtraGrabDistance;
    public float extraGrabDistance;
    public bool useEventsOnGrabObject;
    public EventList eventOnGrabObject = new();
    public bool useEventsOnDropObject;
    public EventList eventOnDropObject = new();
    public bool useEventToSetPlayer;
    public eventParameters.eventToCallWithGameObject eventToSetPlayer = new();
    public Collider mainTrigger;

    /// <summary>
    /// With objectWeight 12 this gives 12, or 0 once objectUsesWeight is off.
    /// </summary>
    public float getObjectWeight() => objectUsesWeight ? objectWeight : 0;

    public float getExtraGrabDistance() => useExtraGrabDistance ? extraGrabDistance : 0;

    public Collider getMainTrigger() => mainTrigger;

    public void checkEventsOnGrabObject()
    {
        if (useEventsOnGrabObject)
            eventOnGrabObject.Raise();
    }

    public void checkEventsOnDropObject()
    {
        if (useEventsOnDropObject)
            eventOnDropObject.Raise();
    }

    /// <summary>
    /// The character is passed on to the listeners, unlike in the plain grab and drop events.
    /// </summary>
    public void checkEventToSetPlayer(SceneObject character)
    {
        if (useEventToSetPlayer)
            eventToSetPlayer.Raise(character);
    }
}
