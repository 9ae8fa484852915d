namespace Tavrin.Melee;

/// <summary>Events for when a character grabs and drops this object.</summary>
public class grabObjectEventSystem : Component
{
    public bool useEventOnGrab = true;
    public EventList eventOnGrab = new();
    public bool useEventOnDrop;
    public EventList eventOnDrop = new();

    public void callEventOnGrab()
    {
        if (useEventOnGrab)
            eventOnGrab.Raise();
    }

    public void callEventOnDrop()
    {
        if (useEventOnDrop)
            eventOnDrop.Raise();
    }
}
