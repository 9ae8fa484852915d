/*
 * Raises the events of a step, on timers while it is current or at once when it is stopped.
 * checkActionEventInfoList picks the first-person or the ordinary list, notes the choice in
 * eventInfoListActivatedOnFirstPerson and runs one of two routines; the stop needs that choice to
 * go through the same list. RaiseActionState works apart from the timers and raises the events of
 * the character's states that bear the name given in the step.
 */
namespace Tavrin.Characters;

// The timed events of a step, and the character's named action states.
public partial class playerActionSystem
{
    public class actionStateInfo
    {
        public string Name = "";
        public EventList eventToActivateState = new();
        public EventList eventToDeactivateState = new();
    }

    public List<actionStateInfo> actionStateInfoList = [];

    Routine timedEvents;
    bool eventInfoListActivatedOnFirstPerson;

    public void checkActionEventInfoList()
    {
        var step = currentActionInfo;
        if (!step.useEventInfoList)
            return;

        eventInfoListActivatedOnFirstPerson = actionActivatedOnFirstPerson;
        var events = actionActivatedOnFirstPerson ? step.firstPersonEventInfoList : step.eventInfoList;
        events.ForEach(static timed => timed.eventTriggered = false);
        // With delays of 1 and 2 seconds, the accumulative routine raises its events after 1 and 3
        // seconds, the other after 1 and 2.
        Restart(ref timedEvents, step.useAccumulativeDelay ? RaiseInTurn(events) : RaiseWhenDue(events));
    }

    public void stopCheckActionEventInfoList() => Stop(timedEvents);

    public void checkSetActionState() => RaiseActionState(currentActionInfo);

    void RaiseActionState(actionInfo step)
    {
        if (step is not { setActionState: true })
            return;

        // States that share the name all raise their events, as the loop does not stop at the
        // first.
        foreach (var state in actionStateInfoList)
            if (state.Name == step.actionStateName)
                (step.actionStateToConfigure ? state.eventToActivateState : state.eventToDeactivateState).Raise();
    }

    IEnumerator<Wait> RaiseInTurn(List<actionSystem.eventInfo> events)
    {
        for (int i = 0; i < events.Count && currentActionInfo is not null; i++)
        {
            yield return Wait.Seconds(events[i].delayToActivate);
            Raise(events[i]);
        }
    }

    IEnumerator<Wait> RaiseWhenDue(List<actionSystem.eventInfo> events)
    {
        // Several characters may be playing the same step, so each keeps its own tally.
        List<actionSystem.eventInfo> pending = [.. events];
        for (float start = Time.Now; pending.Count > 0 && currentActionInfo is not null; )
        {
            for (int i = 0; i < pending.Count; i++)
            {
                var timed = pending[i];
                // The delay must be exceeded, so an event with delay 0 waits until the clock has
                // moved on from the start.
                if (Time.Now <= start + timed.delayToActivate)
                    continue;

                // Stepping back keeps the event that moves into the gap from being passed over.
                pending.RemoveAt(i--);
                timed.eventTriggered = true;
                Raise(timed);
            }
            yield return Wait.Frame;
        }
    }

    void RaiseStopEvents(actionInfo step, bool firstPerson)
    {
        step.eventIfActionStopped.RaiseIf(step.useEventIfActionStopped);
        if (step.resumeAIOnActionEnd && usingAINavmesh && !Motor.isDead && !Motor.isRagdollCurrentlyActive())
            mainAINavmesh.pauseAI(false);

        eventInfoListActivatedOnFirstPerson = false;
        // The parameter decides, because the field has just been cleared and may have been set for
        // a newer step before that.
        foreach (var timed in firstPerson ? step.firstPersonEventInfoList : step.eventInfoList)
            if (timed.callThisEventIfActionStopped)
                Raise(timed);
    }

    void Raise(actionSystem.eventInfo timed)
    {
        timed.eventToUse.Raise();
        if (timed.useRemoteEvent && mainRemoteEventSystem != null)
            mainRemoteEventSystem.callRemoteEvent(timed.remoteEventName);
        timed.eventToSendCurrentPlayer.RaiseIf(timed.sendCurrentPlayerOnEvent, Character);
    }
}
