namespace Tavrin.Core;

/// <summary>Raises an event when its object is photographed or scanned.</summary>
public class eventObjectFoundOnCaptureSystem : Component
{
    public bool eventEnabled = true;
    public bool callEventMultipleTimes;
    public bool eventTriggered;
    public EventList eventToCallOnCapture = new();

    public void callEventOnCapture()
    {
        if (!eventEnabled || eventTriggered)
            return;

        eventToCallOnCapture.Raise();
        eventTriggered = !callEventMultipleTimes;
    }
}
