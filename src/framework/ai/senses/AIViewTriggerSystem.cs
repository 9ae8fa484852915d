/*
 * Turns colliders entering and leaving a trigger volume into calls on the character's
 * findObjectivesSystem, to check a suspect or to cancel that check. Both engine callbacks go
 * through checkTrigger, which raises the optional events first and then makes the call. Nothing
 * here tests for hostility: whatever the volume reports is passed on.
 */
using Tavrin.Core;

namespace Tavrin.AI;

/// <summary>A volume in front of a character, in which anyone hostile becomes a suspect.</summary>
public class AIViewTriggerSystem : Component
{
    /// <summary>
    /// Gates the engine callbacks only; a direct call to checkTrigger still works. Crossings made
    /// while this is off are not replayed later.
    /// </summary>
    public bool checkTriggerEnabled = true;
    /// <summary>
    /// Each direction has its own switch, which covers the suspect call as well as the events.
    /// </summary>
    public bool onTriggerEnter;
    public bool onTriggerExit;

    public bool useEvents;
    public EventList onTriggerEnterEvent = new();
    public EventList onTriggerExitEvent = new();
    public bool useOnTriggerEnterEventWithObject;
    public eventParameters.eventToCallWithGameObject onTriggerEnterEventWithObject = new();
    public bool useOnTriggerExitEventWithObject;
    public eventParameters.eventToCallWithGameObject onTriggerExitEventWithObject = new();

    public findObjectivesSystem mainFindObjectivesSystem;

    protected override void OnTriggerEnter(Collider other)
    {
        if (checkTriggerEnabled)
            checkTrigger(other, isEnter: true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (checkTriggerEnabled)
            checkTrigger(other, isEnter: false);
    }

    public void checkTrigger(Collider col, bool isEnter)
    {
        if (isEnter && onTriggerEnter)
        {
            Announce(col, onTriggerEnterEvent, useOnTriggerEnterEventWithObject, onTriggerEnterEventWithObject);
            mainFindObjectivesSystem.checkSuspect(col.Object);
        }
        else if (!isEnter && onTriggerExit)
        {
            Announce(col, onTriggerExitEvent, useOnTriggerExitEventWithObject, onTriggerExitEventWithObject);
            mainFindObjectivesSystem.cancelCheckSuspect(col.Object);
        }
    }

    public void callEvent(EventList eventToCall) => eventToCall.Raise();

    public void callEventWithObject(EventList<SceneObject> eventToCall, SceneObject objectToSend) =>
        eventToCall.Raise(objectToSend);

    public void setCheckTriggerEnabledState(bool state) => checkTriggerEnabled = state;

    void Announce(Collider other, EventList plain, bool withObject, EventList<SceneObject> carrying)
    {
        // Silences both kinds of event but not the suspect call, which checkTrigger makes
        // regardless.
        if (!useEvents)
            return;

        callEvent(plain);
        if (withObject)
            callEventWithObject(carrying, other.Object);
    }
}
