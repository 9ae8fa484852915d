/*
 * Engine contacts pass through OnContact, which filters by layer, to checkTriggerEventType, which
 * tests direction and object, and on through ActivateFor to activateEvent. That marks the trigger
 * as used and hands the entries of CurrentList to callElementFromList, at once or from a delayed
 * routine. Along this path eventTriggered blocks further runs unless repeats are allowed,
 * objectDetected holds what entries may pass on, and isEnter and isExit pick the list.
 */
namespace Tavrin.Core;

/// <summary>A volume that runs a list of entries when a matching object enters or leaves it, or when it is asked to.</summary>
public partial class eventTriggerSystem : Component
{
    public enum triggerType
    {
        enter,
        exit,
        both,
    }

    public triggerType triggerEventType;

    /// <summary>What runs, except after a contact of a both-ways trigger.</summary>
    public List<eventInfo> eventList = [];
    public List<eventInfo> enterEventList = [];
    public List<eventInfo> exitEventList = [];

    public bool useLayerMask;
    public LayerMask layerMask;
    public bool useObjectToTrigger;
    public SceneObject objectNeededToTrigger;
    public bool useTagToTrigger;
    public string tagNeededToTrigger = "";
    public bool useTagList;
    public List<string> tagList = [];

    /// <summary>Reacts to any object.</summary>
    public bool justCallOnTrigger;

    /// <summary>Contacts are ignored; only the activating operations run the entries.</summary>
    public bool triggeredByButton;
    public bool triggerEventAtStart;
    public bool callFunctionEveryTimeTriggered;
    public bool setParentToNull;

    public bool dontUseDelay;

    /// <summary>The delay given here comes before every entry, in place of the entry's own.</summary>
    public bool useSameDelay;
    public float generalDelay;
    public bool useRandomDelay;
    public Vec2 randomDelayRange;

    public bool eventTriggered;
    public SceneObject objectDetected;

    /// <summary>
    /// Set by contacts of a both-ways trigger and kept afterwards, so a later activateEvent runs
    /// the list of the last such contact. While both are false, eventList runs.
    /// </summary>
    bool isEnter,
        isExit;
    Routine eventCoroutine;

    public bool coroutineActive => eventCoroutine is { IsRunning: true };

    bool IsSpent => eventTriggered && !callFunctionEveryTimeTriggered;
    List<eventInfo> CurrentList =>
        isEnter ? enterEventList
        : isExit ? exitEventList
        : eventList;

    protected override void OnStart()
    {
        if (triggerEventAtStart)
            activateEvent();
    }

    protected override void OnTriggerEnter(Collider other) => OnContact(other.Object, triggerType.enter);

    protected override void OnTriggerExit(Collider other) => OnContact(other.Object, triggerType.exit);

    public void checkTriggerEventEnterType(SceneObject other) => checkTriggerEventType(other, triggerType.enter);

    public void checkTriggerEventExitType(SceneObject other) => checkTriggerEventType(other, triggerType.exit);

    /// <summary>Activates once for each condition that the object meets.</summary>
    public void checkTriggerEventType(SceneObject other, triggerType type)
    {
        if (IsSpent || triggeredByButton || triggerEventType != type && triggerEventType != triggerType.both)
            return;

        // The direction must be recorded before ActivateFor, because activateEvent picks its list
        // by it.
        if (triggerEventType == triggerType.both)
            (isEnter, isExit) = (type == triggerType.enter, type == triggerType.exit);

        // These tests do not exclude each other. An object that is the needed one and also has the
        // tag activates twice: a one-time trigger stops the second at IsSpent, a repeating one
        // without delays runs its entries twice, and one with delays starts its routine over.
        if (useObjectToTrigger && other == objectNeededToTrigger)
            ActivateFor(other);
        if (checkTag(other))
            ActivateFor(other);
        if (justCallOnTrigger)
            ActivateFor(other);
    }

    public void checkTriggerEventTypeByFunction()
    {
        if (!triggeredByButton)
            activateEvent();
    }

    public bool checkTag(SceneObject other) =>
        useTagToTrigger && (useTagList ? tagList.Contains(other.Tag) : other.Tag == tagNeededToTrigger);

    /// <summary>Runs the entries, starting a delayed run over if one is under way.</summary>
    public void activateEvent()
    {
        if (IsSpent)
            return;

        // Marked before the entries run, so an entry that activates this trigger again finds it
        // spent, unless repeats are allowed.
        eventTriggered = true;
        if (setParentToNull)
            Transform.Parent = null;

        if (dontUseDelay)
            activateEventAtOnce();
        else
            Restart(ref eventCoroutine, RunDelayed(CurrentList));
    }

    public void activateEventIfObjectActiveSelf()
    {
        if (Object.ActiveInHierarchy)
            activateEvent();
    }

    /// <summary>
    /// Neither tests IsSpent nor sets eventTriggered, so a direct call runs the entries even on a
    /// used trigger.
    /// </summary>
    public void activateEventAtOnce() => CurrentList.ForEach(callElementFromList);

    public void stopEventCoroutine() => Stop(eventCoroutine);

    public void stopAllEventsAndDisableTriggerSystem()
    {
        // IsSpent needs both values: fired, and not allowed to repeat. A later resetEventTriggered
        // therefore allows one more run.
        stopEventCoroutine();
        (callFunctionEveryTimeTriggered, eventTriggered) = (false, true);
    }

    public void resetEventTriggered() => eventTriggered = false;

    public void setEventAsTriggered() => eventTriggered = true;

    public SceneObject getLastObjectDetected() => objectDetected;

    /// <summary>Has objects with a tag send a message to a target.</summary>
    public void setSimpleFunctionByTag(string functionName, SceneObject objectToCall, string tag)
    {
        // Each call adds an entry but replaces the single tag, so all added entries answer to the
        // latest one.
        eventList.Add(new() { objectToCall = objectToCall, functionNameList = [functionName] });
        (useTagToTrigger, tagNeededToTrigger) = (true, tag);
    }

    void OnContact(SceneObject other, triggerType type)
    {
        // The layer is tested only here; direct calls to checkTriggerEventEnterType or
        // checkTriggerEventExitType are not filtered by it.
        if (!useLayerMask || layerMask.Contains(other.Layer))
            checkTriggerEventType(other, type);
    }

    void ActivateFor(SceneObject other)
    {
        objectDetected = other;
        activateEvent();
    }

    IEnumerator<Wait> RunDelayed(List<eventInfo> entries)
    {
        foreach (var entry in entries)
        {
            var (isRandom, range, seconds) = useSameDelay
                ? (useRandomDelay, randomDelayRange, generalDelay)
                : (entry.useRandomDelay, entry.randomDelayRange, entry.secondsDelay);
            // Waits add up, since each begins after the entry before has run: entries of 1 and 2
            // seconds run about 1 and 3 seconds after the start.
            yield return Wait.Seconds(isRandom ? Rng.Range(range.X, range.Y) : seconds);
            callElementFromList(entry);
        }
    }
}
