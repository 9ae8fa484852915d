/*
 * Takes offered actions and decides when they start. setPlayerActionActive makes an action current
 * if the character is free or MakeWayFor lets it replace the playing one; otherwise it may wait in
 * actionFoundWaitingResume. A step that needs no button or external event goes straight on to
 * PlayWhenConditionsHold, while the others stay current until playCurrentAnimation is called. Both
 * ways first ask canPlayAnimation, which reads currentActionSystem and currentActionInfo, so these
 * must be set before it. PlayWhenConditionsHold plays at once or sets checkConditionsActive to put
 * off the start.
 */
using Tavrin.Core;

namespace Tavrin.Characters;

// How an action becomes the current one, and when it may start.
public partial class playerActionSystem
{
    const float MovingThreshold = 0.4f;

    /// <summary>
    /// Actions that ask to be stored, in the order of their offers and without duplicates;
    /// OfferStoredAction looks only at the first.
    /// </summary>
    readonly List<actionSystem> actionSystemListStoredToPlay = [];

    /// <summary>The latest action that was offered while another played; it is offered again at the release.</summary>
    public actionSystem actionFoundWaitingResume;

    /// <summary>Whether an action waits in that slot.</summary>
    public bool actionFoundWaitingToPlayerResume;
    /// <summary>
    /// Lets playCurrentAnimation start an action although one is playing, by way of a fresh
    /// take-over.
    /// </summary>
    bool waitingForNextPlayerInput;
    bool checkConditionsActive;

    /// <summary>Tells an action that ended from one that has become current since, even if they are the same.</summary>
    int offersTaken;

    public float currentDistanceToTarget { get; private set; }
    public float currentAngleWithTarget { get; private set; }

    /// <summary>Offers an action. While another plays it waits, unless it may replace that one.</summary>
    public void setPlayerActionActive(actionSystem action)
    {
        if (IsBusy && !MakeWayFor(action))
            return;

        ZeroActionAxes();
        currentActionSystem = action;
        if (action.addActionToListStoredToPlay && !actionSystemListStoredToPlay.Contains(action))
            actionSystemListStoredToPlay.Add(action);
        // An action goes on from the index it has stored, which need not be its first step.
        SetCurrentStep(action.currentActionInfoIndex);
        (actionFound, checkConditionsActive) = (true, false);
        offersTaken++;

        var step = currentActionInfo;
        bool playable = canPlayAnimation();
        if (playable && !step.animationTriggeredByExternalEvent && !step.useInteractionButtonToActivateAnimation)
        {
            PlayWhenConditionsHold();
            if (step.checkConditionsToStartActionOnUpdate)
                return;
        }

        eventOnActionDetected.RaiseIf(useEventOnActionDetected);
        Trace(playable ? "Animation can be played " : "Animation can't be played ", step.Name);
    }

    /// <summary>Withdraws an offer. While an action plays nothing is withdrawn, not even one that waits for its end.</summary>
    public void setPlayerActionDeactivate(actionSystem action)
    {
        if (IsBusy)
            return;

        checkEmptyActionSystemListStored();
        actionSystemListStoredToPlay.Remove(action);
        if (actionFoundWaitingResume == action)
            removeActionFoundWaitingToPlayerResume();
        setPlayerActionDeactivate();
    }

    /// <summary>
    /// Turns actionFound off when idle and leaves it as it is when busy; it never turns it on.
    /// </summary>
    public void setPlayerActionDeactivate() => actionFound &= IsBusy;

    public void removeActionFoundWaitingToPlayerResume() => SetWaitingAction(null);

    void SetWaitingAction(actionSystem action) =>
        (actionFoundWaitingResume, actionFoundWaitingToPlayerResume) = (action, action != null);

    public void inputPlayCurrentAnimation()
    {
        if (
            currentActionSystem != null
            && mainUsingDevicesSystem != null
            && mainUsingDevicesSystem.existInDeviceList(currentActionSystem.Object)
            && mainUsingDevicesSystem.isCurrentDeviceToUseFound(currentActionSystem.Object)
        )
            playCurrentAnimation();
        else
            Trace("object not found or is not the current one to use in the using devices system");
    }

    public void playCurrentAnimation()
    {
        if (!actionFound || currentActionSystem == null)
            return;

        bool playable = canPlayAnimation();
        Trace("Result of check if can play animation ", playable.ToString());
        // A step that starts by itself was tried when it was offered, so a later call does not
        // play it, except for the AI, whose steps all count as on demand.
        bool onDemand =
            currentActionInfo.useInteractionButtonToActivateAnimation
            || currentActionInfo.animationTriggeredByExternalEvent
            || usingAINavmesh;
        if (!playable || !onDemand || (IsBusy && !waitingForNextPlayerInput))
            return;

        if (waitingForNextPlayerInput)
        {
            PrepareFreshTakeOver();
            // forcePlayCurrentAnimation changes only the index; selecting the step again makes
            // currentActionInfo match it.
            SetCurrentStep(currentActionInfoIndex);
        }
        PlayWhenConditionsHold();
    }

    public void forcePlayCurrentAnimation(int index)
    {
        (currentActionInfoIndex, waitingForNextPlayerInput) = (index, true);
        playCurrentAnimation();
    }

    /// <returns>False when the playing action goes on.</returns>
    bool MakeWayFor(actionSystem action)
    {
        if (action == currentActionSystem)
        {
            if (showDebugPrint)
                Log.Info($"{action.Object.Name} is already the current action system, avoiding to activate it again");
            return false;
        }

        // canStopPreviousAction is tested first and replaces without interrupt events;
        // TryInterrupt raises them only when a listed name or category matches.
        bool replaces =
            action.canStopPreviousAction
            || (
                action.canInterruptOtherActionActive
                && TryInterrupt(
                    action.useCategoryToCheckInterrupt,
                    action.actionCategoryListToInterrupt,
                    action.actionListToInterrupt,
                    action.eventOnInterrupOtherActionActive
                )
            );
        if (!replaces)
        {
            // There is one slot, so a later offer takes the place of an earlier one.
            SetWaitingAction(action);
            return false;
        }

        // The routines of the replaced action must end here, or they would run on into the new
        // one. What it holds is not given back yet, as the one release at the end covers both.
        stopCheckActionEventInfoList();
        stopSetPlayerWalkState();
        stopPlayAnimationCoroutine();
        return true;
    }

    /// <summary>Raises the interrupt events if the playing action is one of those listed, and tells whether it is.</summary>
    bool TryInterrupt(bool byCategory, List<string> categories, List<string> names, EventList onInterrupt)
    {
        var playing = currentActionSystem;
        // Names are matched against the playing action's current step, so an action may be open to
        // interruption at one step and not at another.
        if (
            playing == null
            || !(
                byCategory
                    ? categories.Contains(playing.categoryName)
                    : names.Contains(playing.getCurrentactionInfo().Name)
            )
        )
            return false;

        onInterrupt.Raise();
        playing.eventOnInterruptedAction.RaiseIf(byCategory && playing.useEventOnInterruptedAction);
        return true;
    }

    /// <summary>
    /// The order matters for the two public readings: distance is measured only once the earlier
    /// tests pass, and the angle only if the character is near enough, so a failed test leaves
    /// older values in place.
    /// </summary>
    bool canPlayAnimation()
    {
        var step = currentActionInfo;
        bool playable =
            Motor.canRagdollMove
            && (!step.checkIfPlayerOnGround || Motor.playerOnGround)
            && !(step.checkPlayerToNotCrouch && Motor.crouching)
            && (!step.checkIfPlayerCanGetUpFromCrouch || Motor.playerCanGetUpFromCrouch())
            && IsNearEnough(currentActionSystem)
            && IsFacing(currentActionSystem);
        if (playable && showDebugPrint)
            Log.Info($"{Character.Name} can play animation {step.Name}");
        return playable;
    }

    bool IsNearEnough(actionSystem action)
    {
        if (!action.useMinDistanceToActivateAction || usingAINavmesh)
            return true;

        currentDistanceToTarget = Vec3.Distance(
            action.actionTransform.Or(action.Transform).Position,
            playerTransform.Position
        );
        return currentDistanceToTarget <= action.minDistanceToActivateAction;
    }

    bool IsFacing(actionSystem action)
    {
        // For the AI the step decides whether the angle counts, for a player the action does; the
        // limit is the action's in both cases.
        if (!(usingAINavmesh ? currentActionInfo.checkUseMinAngleToActivateAction : action.useMinAngleToActivateAction))
            return true;

        currentAngleWithTarget = AngleTo(action.actionTransform.Or(action.Transform));
        // With a limit of 30, an angle of 170 becomes -10 and passes as facing the opposite way,
        // while 90 becomes -90 and fails.
        if (action.checkOppositeAngle && MathF.Abs(currentAngleWithTarget) > action.minAngleToActivateAction)
            currentAngleWithTarget = MathF.Abs(currentAngleWithTarget) - 180;
        return MathF.Abs(currentAngleWithTarget) <= action.minAngleToActivateAction;
    }

    float AngleTo(Transform facing) => Vec3.SignedAngle(playerTransform.Forward, facing.Forward, playerTransform.Up);

    void PlayWhenConditionsHold()
    {
        if (currentActionInfo.checkConditionsToStartActionOnUpdate)
            checkConditionsActive = true;
        else
            playAnimation();
    }

    /// <summary>
    /// Movement is required only if the step has both flags; otherwise a current action is enough.
    /// </summary>
    bool checkConditionsToPlayAnimation() =>
        currentActionSystem != null
        && (
            !currentActionInfo.checkConditionsToStartActionOnUpdate
            || !currentActionInfo.playerMovingToStartAction
            || Motor.isPlayerMoving(MovingThreshold)
        );
}
