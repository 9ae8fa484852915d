/*
 * Plays one step of an action and decides what follows it. playAnimation sends the character on a
 * walk or straight to activateAnimation, which notes the step as the played one, starts
 * playAnimationCoroutine and takes over the character. That routine places the character and waits
 * out the animator's transition before BeginAnimation starts the clock. From then on
 * updateOnAnimatorMove drives UpdateStep, which applies root motion and has CheckEndOfStep compare
 * the clock with the step's length. GoOnFrom then ends the action, waits for the button, stays, or
 * plays on.
 */
namespace Tavrin.Characters;

// One step, from its start to the moment when its time is up.
public partial class playerActionSystem
{
    const float CrossFadeSeconds = 0.1f;
    const float PulseSeconds = 0.1f;
    const float LongestTransitionWait = 5;

    public string actionActiveAnimatorName = "Action Active";
    public string actionIDAnimatorName = "Action ID";
    public string actionActiveUpperBodyAnimatorName = "Action Active Upper Body";
    public string disableHasExitTimeAnimatorName = "Disable Has Exit Time State";
    public int actionsLayerIndex;

    Routine playRoutine;
    Routine exitTimePulse;

    /// <summary>The step's time is running; its end is watched, and has been handled.</summary>
    bool startAction,
        currentAnimationChecked;
    /// <summary>
    /// Set when the clip begins, then moved forward by CheckEndOfStep while the animator stands
    /// still, so it is not always the true start.
    /// </summary>
    float lastTimeAnimationPlayed;

    // The action and step that hold the character. An action that has replaced them as current and waits for the
    // button has not begun: the end of the step, and the events of an end, go by these.
    actionSystem playedActionSystem;
    actionInfo playedActionInfo;

    public bool playingAnimation { get; private set; }

    float StepSeconds => SecondsOf(currentActionInfo);

    /// <summary>
    /// A clip of 3 seconds at a speed of 1.5 counts as 2. The speed divides, so it has to be above
    /// zero.
    /// </summary>
    float SecondsOf(actionInfo step) =>
        (actionActivatedOnFirstPerson ? step.actionDurationOnFirstPerson : step.animationDuration)
        / step.animationSpeed;

    /// <summary>What ends when the character is given back.</summary>
    (actionSystem Action, actionInfo Step) Ending =>
        actionActive && playedActionInfo != null
            ? (playedActionSystem, playedActionInfo)
            : (currentActionSystem, currentActionInfo);

    /// <summary>
    /// Reads currentActionSystem without a test, so an action must be set.
    /// </summary>
    bool SwitchesToThirdPerson =>
        currentActionSystem.changeCameraViewToThirdPersonOnAction || changeCameraViewToThirdPersonOnActionOnAnyAction;

    /// <summary>Begins the current step where the character stands.</summary>
    public void activateAnimation()
    {
        var step = currentActionInfo;
        // The old step's clock is switched off first, or it could run out while the new step is
        // still being placed.
        playingAnimation = startAction = false;
        // Decided at an action's first step and kept for the rest, because pausePlayerActivated is
        // true from then on. A change of view between steps therefore does not alter how the
        // action is played.
        if (!pausePlayerActivated)
            actionActivatedOnFirstPerson =
                mainPlayerCamera.isFirstPersonActive()
                && currentActionSystem is { actionsCanBeUsedOnFirstPerson: true, ignoreChangeToThirdPerson: true };

        (playedActionSystem, playedActionInfo) = (currentActionSystem, step);
        // The step is handed over as an argument, so the routine keeps to it even if the current
        // step is replaced during its waits.
        Restart(ref playRoutine, playAnimationCoroutine(step));
        pausePlayer(step);
        currentAnimationChecked = waitingForNextPlayerInput = false;
        if (step.useMovingPlayerToPositionTarget)
            movePlayerToPositionTarget(step.matchTargetTransform);
    }

    /// <summary>The motor calls this in the animation pass, while the root motion is at hand.</summary>
    public void updateOnAnimatorMove()
    {
        // For an action played in first person nothing happens here, the check for the step's end
        // included.
        if (actionActive && !actionActivatedOnFirstPerson)
            UpdateStep();
    }

    public void matchTarget(
        MatchedPart target,
        Vec3 position,
        Quat rotation,
        (Vec3 Position, float Rotation) weightMask,
        float start,
        float end
    )
    {
        // ApplyRootMotion asks for this every frame, so a match already running must not be
        // started again. Repeat drops whole loops: a normalized time of 2.3 counts as 0.3, which
        // still lies within an end of 0.6, while 2.7 comes too late.
        if (
            !mainAnimator.IsMatchingTarget
            && !mainAnimator.IsInTransition(actionsLayerIndex)
            && Maths.Repeat(mainAnimator.NormalizedTime(actionsLayerIndex), 1) <= end
        )
            mainAnimator.MatchTarget(position, rotation, target, weightMask.Position, weightMask.Rotation, start, end);
    }

    public void setNewActionIDExternally(int id) => mainAnimator.SetInt(actionIDAnimatorName, id);

    public void checkDisableHasExitTimeAnimator()
    {
        // An earlier pulse still waiting to switch off would cut the new one short: after calls at
        // 0 and 0.06 seconds, the flag would fall at 0.10 instead of 0.16.
        Stop(exitTimePulse);
        mainAnimator.SetBool(disableHasExitTimeAnimatorName, true);
        exitTimePulse = After(
            Wait.Seconds(PulseSeconds),
            () => mainAnimator.SetBool(disableHasExitTimeAnimatorName, false)
        );
    }

    public void stopPlayAnimationCoroutine() => Stop(playRoutine);

    void playAnimation()
    {
        var (action, step) = (currentActionSystem, currentActionInfo);
        // Refused only if the action cannot run in first person and nothing would switch the view.
        // The step is then not begun, and no start event is raised.
        if (mainPlayerCamera.isFirstPersonActive() && !action.actionsCanBeUsedOnFirstPerson && !SwitchesToThirdPerson)
        {
            Trace(
                "The action system is only used on third person for now. In the next update, the actions will be done in first person as well"
            );
            return;
        }

        // Recorded before the next lines make the character stand up, or the stance to return to
        // would be lost.
        if (step.setPreviousCrouchStateOnActionEnd)
            playerCrouchingPreviously = Motor.crouching;
        if (step.getUpIfPlayerCrouching)
            Motor.setCrouchState(false);
        action.checkSendCurrentPlayerOnEvent(Character);

        // With a walk first, the clip is left to the end of that walk. The calls below still run
        // at once.
        if (step.usePlayerWalkTarget && !step.useWalkAtTheEndOfAction)
            setPlayerWalkState(playAnimationAtEnd: true);
        else
            activateAnimation();

        // A walk pauses the navigation itself, once it is over.
        if (usingAINavmesh && step.pauseAIOnActionStart && !walkingToDirectionActive)
            mainAINavmesh.pauseAI(true);
        action.checkEventOnStartAction();
    }

    IEnumerator<Wait> playAnimationCoroutine(actionInfo step)
    {
        // Most steps, a flinch on a hit among them, neither turn nor move the character first.
        if (step.setPlayerFacingDirection && step.playerFacingDirectionTransform != null)
            foreach (var wait in TurnToFacing(step))
                yield return wait;
        // The turn has finished by now. SettleOnPosition sets the rotation as well, so its point
        // has the last word on where the character faces.
        if (step.usePositionToAdjustPlayer && step.positionToAdjustPlayer != null)
            foreach (var wait in SettleOnPosition(step))
                yield return wait;

        // A routine of its own, so the slide goes on during the delay and the clip.
        if (step.movePlayerOnDirection)
            Restart(ref directionMove, movePlayerOnDirectionCoroutine(step));
        if (step.delayToPlayAnimation > 0)
            yield return Wait.Seconds(step.delayToPlayAnimation);

        // The wait for the animator to leave its transition is capped at 5 seconds, so a
        // transition that never ends cannot hold back the step. A frame also passes on the round
        // that finds it settled, while ignoreAnimationTransitionCheck skips the loop altogether.
        float giveUpTime = Time.Now + LongestTransitionWait;
        for (bool settled = step.ignoreAnimationTransitionCheck; !settled; )
        {
            settled = !mainAnimator.Enabled || !mainAnimator.IsInTransition(actionsLayerIndex) || Time.Now > giveUpTime;
            yield return Wait.Frame;
        }

        // The action may have been cleared during the waits, and the step is then dropped.
        if (currentActionSystem != null)
            BeginAnimation(currentActionSystem, step);
    }

    void BeginAnimation(actionSystem action, actionInfo step)
    {
        if (showDebugPrint)
            Log.Info($"{Character.Name} set last time animation played for {step.actionName} {Time.Now}");

        // Stopped first, so that an earlier step's events do not run on beside the new ones.
        stopCheckActionEventInfoList();
        checkActionEventInfoList();
        checkSetObjectParent();
        (lastTimeAnimationPlayed, startAction) = (Time.Now, true);
        checkSetActionState();
        if (step.useRaycastToAdjustMatchTransform)
            DropToGround(step.matchTargetTransform, step, clearance: 0.05f);
        if (step.disableAnyStateConfiguredWithExitTime)
            checkDisableHasExitTimeAnimator();

        setNewActionIDExternally(step.useActionID ? step.actionID : 0);
        if (action.animationUsedOnUpperBody)
            mainAnimator.SetBool(actionActiveUpperBodyAnimatorName, true);
        // A full-body action sets the regular flag to true. An upper-body action leaves it
        // untouched, or forces it to false if disableRegularActionActiveState is set.
        if (!action.animationUsedOnUpperBody || action.disableRegularActionActiveState)
            mainAnimator.SetBool(actionActiveAnimatorName, !action.animationUsedOnUpperBody);
        // Remembers which of the two flags ReturnAnimation has to clear.
        held |= action.animationUsedOnUpperBody ? Hold.UpperBody : Hold.FullBody;
        if (step.useActionName)
            PlayState(step);

        playingAnimation = true;
        // Once on, it stays on through later steps until resumePlayer clears it.
        actionMovementInputActive |= step.useMovementInput;
    }

    void PlayState(actionInfo step)
    {
        if (step.useCrossFadeAnimation)
            mainAnimator.CrossFade(step.actionName, CrossFadeSeconds);
        else
            mainAnimator.Play(step.actionName);
        if (showDebugPrintCustomActionActivated)
            Log.Info(step.actionName);
    }

    void UpdateStep()
    {
        var step = currentActionInfo;
        // The ID only has to start the clip; left set, it could start it again. It is cleared once
        // the state is entered, or, if removeActionIDValueImmediately is set, 0.1 seconds after
        // the start even if the state was not reached.
        if (
            step.useActionID
            && (
                (step.removeActionIDValueImmediately && Time.Now > lastTimeAnimationPlayed + PulseSeconds)
                || mainAnimator.IsInState(step.actionName, actionsLayerIndex)
            )
        )
            setNewActionIDExternally(0);

        // A step that uses movement gets no root motion. Nor does one whose slide to a target is
        // still running, because both would write the position in the same frame.
        if (step.actionUsesMovement)
        {
            if (step.adjustRotationDuringMovement)
                TurnTowardTarget(step);
        }
        else if (playingAnimation && !movingPlayerToPositionTargetActive)
            ApplyRootMotion(step);

        CheckEndOfStep();
    }

    void ApplyRootMotion(actionInfo step)
    {
        var (position, rotation) = (mainAnimator.RootPosition, mainAnimator.RootRotation);
        if (step.adjustPlayerPositionRotationDuring)
        {
            var target = step.matchTargetTransform;
            var weights = (step.matchTargetPositionWeightMask, step.matchTargetRotationWeightMask);
            if (target != null)
                matchTarget(
                    step.mainAvatarTarget,
                    target.Position,
                    target.Rotation,
                    weights,
                    step.matchStartValue,
                    step.matchEndValue
                );

            // With a rotation weight of zero the match leaves the rotation alone, so it is set
            // here, from the target or from the root motion. With any other weight it is left to
            // the match.
            if (step.matchTargetRotationWeightMask == 0 && step.matchPlayerRotation)
                TurnTowardTarget(step);
            else if (step.matchTargetRotationWeightMask == 0)
                playerTransform.Rotation = rotation;
        }

        if (!actionActivatedOnFirstPerson)
            playerTransform.Position = position;
    }

    void TurnTowardTarget(actionInfo step)
    {
        // Turns by a share of the angle left: a speed of 10 over a frame of 0.02 seconds closes a
        // fifth of it.
        if (step.playerTargetTransform != null)
            playerTransform.Rotation = Quat.Lerp(
                playerTransform.Rotation,
                step.playerTargetTransform.Rotation,
                step.matchPlayerRotationSpeed * Time.Delta
            );
    }

    void CheckEndOfStep()
    {
        var step = Ending.Step;
        // Goes by the step that holds the character, so an action that has merely replaced it as
        // current is not ended in its place.
        if (!startAction || currentAnimationChecked || currentActionSystem == null || step == null)
            return;

        float speed = mainAnimator.Speed;
        if (speed <= 0)
        {
            // Time at speed zero does not count: the start moves along with the clock, and the
            // time left stays the same.
            lastTimeAnimationPlayed += Time.Delta;
            return;
        }

        // A slowed animator stretches the step, but a fast one does not shorten it. With no delay,
        // a step of 2 seconds lasts 4 at speed 0.5 and still 2 at speed 2.
        float overshoot =
            Time.Now - lastTimeAnimationPlayed - SecondsOf(step) / MathF.Min(speed, 1) - step.delayToPlayAnimation;
        if (overshoot <= 0)
            return;

        if (showDebugPrint)
            Log.Info($"Animation duration {overshoot}");
        (currentAnimationChecked, startAction) = (true, false);
        // The flags are set before this call because it may begin the next step, which resets them
        // for itself. Set afterwards, they would mark that new step as done.
        GoOnFrom(step);
    }

    void GoOnFrom(actionInfo step)
    {
        if (step.resumePlayerAfterAction)
        {
            Trace("resume player action action state reached, checking next state");
            // The walk at the end plays no clip when it arrives, hence false.
            if (step.usePlayerWalkTarget && step.useWalkAtTheEndOfAction)
                setPlayerWalkState(playAnimationAtEnd: false);
            else
                EndAction(stopped: false);
            return;
        }

        // Moved on before the wait for the button, so the index already stands at the following
        // step when the press comes. Without this flag the same step is played again.
        if (step.increaseActionIndexAfterComplete)
            currentActionInfoIndex = currentActionSystem.ClampIndex(currentActionInfoIndex + 1);

        // With stayInState and no wait for the button nothing more is started, and the character
        // stays held until something else ends or replaces the step.
        if (step.waitForNextPlayerInteractionButtonPress)
            waitingForNextPlayerInput = true;
        else if (!step.stayInState)
        {
            SetCurrentStep(currentActionInfoIndex);
            playAnimation();
        }
    }
}
