using static Tavrin.Core.remoteEventSystem;

namespace Tavrin.Core;

/// <summary>What the receivers of named remote events share. A name that matches nothing does nothing.</summary>
public abstract class RemoteEventTable : Component
{
    public bool remoteEventsEnabled = true;
    public List<eventInfo> eventInfoList = [];
    public bool showDebugPrint;

    /// <summary>The entry of this name, added if there is none: <c>remote.Entry("Open").eventToActive.Add(door, ...)</c>.</summary>
    public eventInfo Entry(string eventName)
    {
        if (eventInfoList.Find(entry => entry.Name == eventName) is { } known)
            return known;

        eventInfoList.Add(new() { Name = eventName });
        return eventInfoList[^1];
    }

    /// <summary>Fires the first enabled entry of this name.</summary>
    public void callRemoteEvent(string eventName)
    {
        if (EntryToFire(eventName) is not { } entry)
            return;

        if (entry.useRegularEvent)
            entry.eventToActive.Raise();
        NoteFired(entry);
    }

    public void setEnabledEventState(string eventName) => setEnabledOrDisabledEventState(true, eventName);

    public void setDisabledEventState(string eventName) => setEnabledOrDisabledEventState(false, eventName);

    public void setEnabledOrDisabledEventState(bool state, string eventName) =>
        eventInfoList.Find(entry => entry.Name == eventName)?.eventEnabled = state;

    private protected eventInfo EntryToFire(string eventName)
    {
        if (remoteEventsEnabled)
            foreach (var entry in eventInfoList)
                if (entry.eventEnabled && entry.Name == eventName)
                    return entry;
        return null;
    }

    private protected void NoteFired(eventInfo entry)
    {
        if (entry.disableEventAfterActivation)
            entry.eventEnabled = false;
        if (showDebugPrint)
            Log.Info(entry.Name);
    }
}
