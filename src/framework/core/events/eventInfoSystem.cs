/*
 * Fires a list of entries, each raising its own event and, if asked, a named remote event.
 * activateActionEventInfoList clears the fired marks, then either fires everything at once or
 * starts one of two delay routines; each route ends in Fire. One routine handle serves restarting,
 * stopping and eventInProcess.
 */
namespace Tavrin.Core;

/// <summary>A sequence of events, raised at once or each after its delay.</summary>
public class eventInfoSystem : Component
{
    public class eventInfo
    {
        public float delayToActivate;
        public EventList eventToUse = new();
        public bool useRemoteEvent;
        public string remoteEventName = "";
        public bool eventTriggered;
    }

    public bool eventInfoEnabled = true;
    public bool useDelayEnabled = true;

    /// <summary>Each delay counts from the entry before; when false, from the start.</summary>
    public bool useAccumulativeDelay;
    public List<eventInfo> eventInfoList = [];
    public remoteEventSystem mainRemoteEventSystem;

    Routine eventInfoListCoroutine;

    /// <summary>
    /// Firing without delays starts no routine, so it does not make this true.
    /// </summary>
    public bool eventInProcess => eventInfoListCoroutine is { IsRunning: true };

    public void activateActionEventInfoList()
    {
        if (!eventInfoEnabled)
            return;

        // Must come before AllFromNow starts, which would otherwise find every entry of a
        // completed run already fired and end at once.
        eventInfoList.ForEach(static entry => entry.eventTriggered = false);
        if (useDelayEnabled)
            Restart(ref eventInfoListCoroutine, useAccumulativeDelay ? OneAfterAnother() : AllFromNow());
        else
            eventInfoList.ForEach(Fire);
    }

    public void stopCheckActionEventInfoList() => Stop(eventInfoListCoroutine);

    /// <summary>
    /// Checked only when a sequence is started, so turning it off does not stop one that is
    /// running.
    /// </summary>
    public void setEventInfoEnabledState(bool state) => eventInfoEnabled = state;

    IEnumerator<Wait> OneAfterAnother()
    {
        foreach (var entry in eventInfoList)
        {
            // Delays of 1, 2 and 3 fire at about 1, 3 and 6 seconds; AllFromNow would fire them
            // just after 1, 2 and 3.
            yield return Wait.Seconds(entry.delayToActivate);
            Fire(entry);
        }
    }

    IEnumerator<Wait> AllFromNow()
    {
        float start = Time.Now;
        while (eventInfoList.Exists(static entry => !entry.eventTriggered))
        {
            // Entries due in the same pass fire in list order. The comparison is strict, so a
            // delay of 0 waits until the clock has moved past start.
            foreach (var entry in eventInfoList)
                if (!entry.eventTriggered && Time.Now > start + entry.delayToActivate)
                    Fire(entry);
            yield return Wait.Frame;
        }
    }

    void Fire(eventInfo entry)
    {
        // Marked before raising, so the entry already counts as fired while its handlers run.
        entry.eventTriggered = true;
        entry.eventToUse.Raise();
        if (entry.useRemoteEvent && mainRemoteEventSystem != null)
            mainRemoteEventSystem.callRemoteEvent(entry.remoteEventName);
    }
}
