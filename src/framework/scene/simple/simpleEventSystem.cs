namespace Tavrin.SceneTools;

/// <summary>Turns a use into an event: toggled between an on and an off event, or one event, at once or after a delay.</summary>
public class simpleEventSystem : Component
{
    public bool useEventsOnActivateAndDisabled = true;
    public bool useDelayToEvent;

    /// <summary>Seconds of game time.</summary>
    public float delayToEvent;
    public bool activated;
    public bool callOnStart;
    public EventList eventToCallOnActivate = new();
    public EventList eventToCallOnDisable = new();
    public EventList regularEventToCall = new();

    Routine eventCoroutine;
    Action callEventAction;

    protected override void OnCreate() => callEventAction = callEvent;

    protected override void OnStart()
    {
        if (callOnStart)
            activateDevice();
    }

    public void activateDevice()
    {
        if (useDelayToEvent)
            After(ref eventCoroutine, Wait.Seconds(delayToEvent), callEventAction);
        else
            callEvent();
    }

    public void callEvent()
    {
        if (!useEventsOnActivateAndDisabled)
        {
            regularEventToCall.Raise();
            return;
        }

        activated = !activated;
        (activated ? eventToCallOnActivate : eventToCallOnDisable).Raise();
    }
}
