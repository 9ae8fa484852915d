/*
 * Ends actions and decides what comes after. A stop by name finds the entry, offers its action so
 * that it becomes the current one where it may, and goes on to EndAction. That releases the
 * player, raises the stop events and then carries out the step's reset, destroy or remove
 * settings; a removal can lead on to a follow-up action or a stored one. Since the release may
 * itself start an action, EndAction works on the action and step it read beforehand.
 */
namespace Tavrin.Characters;

// Stopping an action from outside, and what follows the end of one.
public partial class playerActionSystem
{
    public void stopCustomAction(string name) => TryStopByName(name);

    public void stopAllActions()
    {
        if (!IsBusy)
            return;

        // Emptied first, or OfferStoredAction could bring up a stored action at the end of this
        // one.
        actionSystemListStoredToPlay.Clear();
        stopCheckActionEventInfoList();
        stopCheckSetObjectParent();
        if (!(customActionActive && TryStopByName(currentCustomActionName)))
            EndAction(stopped: true);
    }

    public void inputCheckIfResumePlayerOnJump()
    {
        if (!actionFound || !actionActive || !currentActionInfo.jumpCanResumePlayer)
            return;

        stopAllActions();
        Motor.setJumpActive(activateJumpOnAir: !Motor.playerOnGround);
    }

    public void checkIfEventOnStopAction()
    {
        if (currentActionInfo is { } step)
            RaiseStopEvents(step, eventInfoListActivatedOnFirstPerson);
    }

    public void checkDestroyAction()
    {
        if (currentActionSystem != null)
            DestroyIfAsked(currentActionSystem, currentActionInfo, isCurrent: true);
    }

    public void checkRemoveAction()
    {
        if (currentActionSystem != null)
            RemoveIfAsked(currentActionSystem, currentActionInfo, isCurrent: true);
    }

    public void checkEmptyActionSystemListStored() =>
        actionSystemListStoredToPlay.RemoveAll(static action => action == null);

    bool TryStopByName(string name)
    {
        if (!customActionStatesEnabled || EnabledEntry(name) is not { } entry || !MeetsConditions(entry))
            return false;

        checkEmptyActionSystemListStored();
        // With nothing playing, only a stored action can be stopped; it is made current so that
        // EndAction has a step to work on.
        if (!actionActive)
        {
            if (!actionSystemListStoredToPlay.Contains(entry.mainActionSystem))
                return false;
            setPlayerActionActive(entry.mainActionSystem);
        }

        // The offer makes the named action the one that ends, where it may. It is no request to play it later.
        var waiting = actionFoundWaitingResume;
        if (ChooseAction(entry) is { } action)
            Offer(entry, action);
        // The offer above may have put the named action in the waiting slot, so the earlier
        // occupant is put back, unless it is the entry's main action.
        SetWaitingAction(waiting == entry.mainActionSystem ? null : waiting);
        actionSystemListStoredToPlay.Remove(entry.mainActionSystem);
        EndAction(stopped: true);
        return true;
    }

    /// <summary>The release may make another action current, so all that follows it goes by the one that ended.</summary>
    void EndAction(bool stopped)
    {
        var ((action, step), offers) = (Ending, offersTaken);
        if (step is null)
            return;

        // Read before the release, as a step that starts during it can overwrite the field.
        bool firstPersonEvents = eventInfoListActivatedOnFirstPerson;
        resumePlayer();
        if (stopped)
            RaiseStopEvents(step, firstPersonEvents);
        if (action == null)
            return;

        // The count tells a fresh offer of the same action from the one that ended; comparing the
        // actions alone would reset or drop the new one.
        bool isCurrent = offers == offersTaken && currentActionSystem == action;
        if (!stopped && step.resetActionIndexAfterComplete)
        {
            action.resetCurrentActionInfoIndex();
            if (isCurrent)
                SetCurrentStep(0);
        }

        if (!DestroyIfAsked(action, step, isCurrent))
            RemoveIfAsked(action, step, isCurrent);
    }

    bool DestroyIfAsked(actionSystem action, actionInfo step, bool isCurrent)
    {
        if (!step.destroyActionOnEnd)
            return false;

        action.destroyAction();
        if (isCurrent)
            DropCurrentAction();
        return true;
    }

    void RemoveIfAsked(actionSystem action, actionInfo step, bool isCurrent)
    {
        if (!step.removeActionOnEnd)
            return;

        action.removePlayerFromList(Character);
        if (showDebugPrint)
            Log.Info($"remove action finished {step.Name} {Character.Name}");
        if (isCurrent)
            DropCurrentAction();

        if (action.activateCustomActionAfterActionComplete)
            activateCustomAction(action.customActionToActiveAfterActionComplete);
        else if (isCurrent)
            OfferStoredAction();
    }

    void DropCurrentAction()
    {
        // checkDestroyAction and checkRemoveAction can arrive here during play, so the player is
        // released before the action is forgotten.
        if (actionActive)
            resumePlayer();
        actionFound = false;
        ForgetCurrentAction();
    }

    void OfferStoredAction()
    {
        checkEmptyActionSystemListStored();
        if (actionSystemListStoredToPlay is not [{ addActionToListStoredToPlay: true } next, ..])
            return;

        // The name of the first step serves as an entry name here, so nothing starts unless an
        // entry bears it.
        if (next.playActionAutomaticallyIfStoredAtEnd)
            activateCustomAction(next.actionInfoList[0].Name);
        else
            setPlayerActionActive(next);
    }
}
