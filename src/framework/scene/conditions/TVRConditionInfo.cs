/*
 * Follows the object on the checked layers that stands in a volume and turns a subclass's test
 * into events. Entry stores the object through setCurrentPlayer, registers the volume with that
 * object's TVRConditionSystem, then either asks this holder for one test or starts everyStep.
 * Subclasses override checkIfConditionComplete for the single test and checkConditionOnUpdateState
 * for the repeated one, and report through setConditionResult, which raises the events and may
 * stop the routine. Exit clears the player and stops the routine.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>
/// A trigger volume that tests the player standing in it and raises a complete or a not complete event: once on entry,
/// whenever the player's condition holder is asked to check, or every physics step while the player stays.
/// </summary>
public abstract class TVRConditionInfo : Component
{
    public bool conditionCheckEnabled;
    public bool searchPlayerOnSceneIfNotAssigned;

    /// <summary>The layers of the objects that count as the player.</summary>
    public LayerMask layermaskToCheck;
    /// <summary>
    /// When off, entry still registers this volume with the holder, so a later request to the
    /// holder can run the test.
    /// </summary>
    public bool checkConditionCompleteOnTriggerEnterEnabled = true;

    /// <summary>On entry, tests every physics step instead of once.</summary>
    public bool checkConditionOnCoroutine;
    public bool stopCoroutineOnConditionComplete;
    public bool stopCoroutineOnConditionNotComplete;
    public EventList eventOnConditionComplete = new();
    public EventList eventOnConditionNotComplete = new();
    public bool useEventOnTriggerEnter;
    public EventList eventOnTriggerEnter = new();
    public bool useEventOnTriggerExit;
    public EventList eventOnTriggerExit = new();
    public bool showDebugPrint;
    public bool checkConditionPaused;

    public SceneObject currentPlayer;
    public bool coroutineUpdateInProcess;
    /// <summary>
    /// Kept in step with currentPlayer by setCurrentPlayer; checkIfPlayerAssigned trusts this flag
    /// first.
    /// </summary>
    public bool playerAssignedProperly;

    Routine conditionCoroutine;

    protected override void OnTriggerEnter(Collider other) => checkTriggerInfo(other, true);

    protected override void OnTriggerExit(Collider other) => checkTriggerInfo(other, false);

    public void checkTriggerInfo(Collider collider, bool isEnter)
    {
        if (!conditionCheckEnabled || checkConditionPaused || !layermaskToCheck.Contains(collider.Object.Layer))
            return;

        var met = collider.Object;
        if (!isEnter)
        {
            // Another object on the same layers may leave while the player stays; its exit must
            // not clear the player.
            if (met != currentPlayer)
                return;

            // Cleared first, so overrides of checkFunctionOnTriggerExit run with currentPlayer and
            // Directory already null.
            setCurrentPlayer(null);
            checkFunctionOnTriggerExit();
            eventOnTriggerExit.RaiseIf(useEventOnTriggerExit);
            return;
        }

        setCurrentPlayer(met);
        if (met.Get<playerComponentsManager>()?.getTVRConditionSystem() is not { } holder)
            return;

        if (holder.conditionSystemEnabled)
            holder.setCurrentTVRConditionInfo(this);
        if (checkConditionCompleteOnTriggerEnterEnabled)
        {
            // The single test goes through the holder, so a holder with conditionSystemEnabled off
            // runs none; the routine calls this volume directly and does not ask the holder.
            if (checkConditionOnCoroutine)
            {
                stopUpdateCoroutine();
                Restart(ref conditionCoroutine, everyStep());
            }
            else
                holder.checkIfConditionComplete();
        }
        // Comes after the single test, whose result events are therefore raised before the entry
        // event.
        eventOnTriggerEnter.RaiseIf(useEventOnTriggerEnter);
    }

    /// <summary>
    /// Has no end of its own: it runs until stopped by an exit, a new entry or a result whose stop
    /// flag is set.
    /// </summary>
    IEnumerator<Wait> everyStep()
    {
        coroutineUpdateInProcess = true;
        while (true)
        {
            checkConditionOnUpdateState();
            yield return Wait.Step;
        }
    }

    public virtual void setCurrentPlayer(SceneObject newPlayer)
    {
        currentPlayer = newPlayer;
        playerAssignedProperly = newPlayer != null;
    }

    public virtual void checkIfConditionComplete() { }

    public virtual void checkFunctionOnTriggerExit()
    {
        if (checkConditionOnCoroutine)
            stopUpdateCoroutine();
        coroutineUpdateInProcess = false;
    }

    /// <summary>
    /// Called by everyStep; a subclass that leaves it empty gets no result from the routine.
    /// </summary>
    public virtual void checkConditionOnUpdateState() { }

    public bool checkIfPlayerAssigned()
    {
        if (playerAssignedProperly)
            return true;

        if (currentPlayer != null)
            return false;

        if (searchPlayerOnSceneIfNotAssigned)
            setCurrentPlayer(TVR_Utils.findMainPlayerOnScene());
        if (currentPlayer != null)
            return true;

        Log.Info(
            "WARNING: no player controller has been assigned to the mission. Make sure to use a trigger to activate the mission or assign the player manually"
        );
        return false;
    }

    /// <summary>
    /// The events are raised before the routine is stopped. Each outcome has its own stop flag:
    /// with stopCoroutineOnConditionComplete alone set, a false result lets the routine go on and
    /// the next true one ends it.
    /// </summary>
    public void setConditionResult(bool state)
    {
        if (showDebugPrint)
            Log.Info($"Condition result: {(state ? "True" : "False")}");
        (state ? eventOnConditionComplete : eventOnConditionNotComplete).Raise();
        if (
            checkConditionOnCoroutine
            && (state ? stopCoroutineOnConditionComplete : stopCoroutineOnConditionNotComplete)
        )
            stopUpdateCoroutine();
    }

    public void findPlayerOnScene()
    {
        if (searchPlayerOnSceneIfNotAssigned)
            setCurrentPlayer(TVR_Utils.findMainPlayerOnScene());
    }

    public void stopUpdateCoroutine()
    {
        Stop(conditionCoroutine);
        coroutineUpdateInProcess = false;
    }

    public void setCheckConditionPausedState(bool state) => checkConditionPaused = state;

    /// <summary>The player's component directory, once a player is assigned.</summary>
    protected playerComponentsManager Directory => currentPlayer?.Get<playerComponentsManager>();
}
