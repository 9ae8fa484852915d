/*
 * Lets callers raise a reaction by name, with or without one argument. The calls with an argument
 * share Fire, which gets the entry from EntryToFire, raises the list that the caller's selector
 * picks, and reports to NoteFired. CallAll goes through the plain callRemoteEvent for each name,
 * and serves both the start list and outside callers.
 */
namespace Tavrin.Core;

/// <summary>A table of named reactions, which lets anything trigger one without knowing this object's components.</summary>
public class remoteEventSystem : RemoteEventTable
{
    /// <summary>One named reaction. Each kind of call raises its own list, if that kind is switched on.</summary>
    public class eventInfo
    {
        public string Name = "";
        public bool eventEnabled = true;
        public bool disableEventAfterActivation;

        public bool useRegularEvent = true;
        public EventList eventToActive = new();

        public bool useAmountOnEvent;
        public eventParameters.eventToCallWithAmount eventToActiveAmount = new();

        public bool useBoolOnEvent;
        public eventParameters.eventToCallWithBool eventToActiveBool = new();

        public bool useGameObjectOnEvent;
        public eventParameters.eventToCallWithGameObject eventToActiveGameObject = new();

        public bool useTransformOnEvent;
        public eventParameters.eventToCallWithTransform eventToActiveTransform = new();
    }

    public bool activateRemoteEventsOnStart;
    public List<string> remoteEventsOnStartList = [];

    protected override void OnStart()
    {
        // The start calls wait for the end of the frame instead of running inside OnStart.
        if (activateRemoteEventsOnStart)
            After(Wait.EndOfFrame, checkRemoteEventsOnStartList);
    }

    public void checkRemoteEventsOnStartList() => CallAll(remoteEventsOnStartList);

    public void CallAll(List<string> eventNames)
    {
        // The count is read again on each pass, so a reaction may add names to this list while it
        // runs, and they are called too; a foreach would throw. A name listed twice is called
        // twice.
        for (int i = 0; i < eventNames.Count; i++)
            callRemoteEvent(eventNames[i]);
    }

    public void callRemoveEvent(string eventName) => callRemoteEvent(eventName);

    public void callRemoteEventWithAmount(string eventName, float amount) =>
        Fire(eventName, amount, static entry => entry.useAmountOnEvent ? entry.eventToActiveAmount : null);

    public void callRemoteEventWithBool(string eventName, bool state) =>
        Fire(eventName, state, static entry => entry.useBoolOnEvent ? entry.eventToActiveBool : null);

    public void callRemoteEventWithGameObject(string eventName, SceneObject objectToSend) =>
        Fire(
            eventName,
            objectToSend,
            static entry => entry.useGameObjectOnEvent ? entry.eventToActiveGameObject : null
        );

    public void callRemoteEventWithTransform(string eventName, Transform transformToSend) =>
        Fire(
            eventName,
            transformToSend,
            static entry => entry.useTransformOnEvent ? entry.eventToActiveTransform : null
        );

    void Fire<T>(string eventName, T value, Func<eventInfo, EventList<T>> listOf)
    {
        if (EntryToFire(eventName) is not { } entry)
            return;

        // The selector gives null when the entry has this kind switched off. An amount sent to an
        // entry with useAmountOnEvent off raises nothing, yet NoteFired still runs for it.
        listOf(entry)?.Raise(value);
        NoteFired(entry);
    }
}
