/*
 * Runs one melee attack as a coroutine and cleans up after it. The coroutine leaves any block,
 * starts the attack's custom action, waits out its duration and then waits for
 * damageTriggerInProcess, which the blade's own coroutine lowers. Both the normal end and
 * disableCurrentAttackInProcess go through resumeState, so triggers, input and events are reset in
 * one place. A block interrupted by the attack is remembered in blockActivePreviously and taken up
 * again at the end, unless the attack is aborted.
 */
namespace Tavrin.Melee;

// An attack from start to end: leaving a block, the custom action, the wait for the blade, and the rest after it.
public partial class grabbedObjectMeleeAttackSystem
{
    /// <summary>Seconds that the flag to leave a block animation stays raised as an attack starts.</summary>
    const float BlockCancelHold = 0.3f;

    /// <summary>Seconds the current attack lasts.</summary>
    float AttackDuration =>
        attackActivatedOnAir
            ? currentAttackInfo.attackDurationOnAir / currentAttackInfo.attackAnimationSpeedOnAir
            : currentAttackInfo.attackDuration / currentAttackInfo.attackAnimationSpeed;

    public IEnumerator<Wait> activateGrabbedObjectMeleeAttackCoroutine()
    {
        // The block is noted as wanted before it is ended, so that it can return after the attack.
        if (blockActive)
        {
            blockActivePreviously = true;
            disableBlockState();
        }
        if (canCancelBlockToStartAttackActive)
        {
            Trace("cancel block");
            SetCancelBlockFlag(true);
            // The flag is held for a while so that the animator has time to act on it; the attack
            // counts as in process only after this wait.
            yield return Wait.Seconds(BlockCancelHold);
            SetCancelBlockFlag(false);
            canCancelBlockToStartAttackActive = false;
        }

        MatchTarget();
        (lastTimeSurfaceAudioPlayed, lastSurfaceDetecetedIndex) = (0, -1);
        if (useEventsOnAttack)
            eventOnAttackStart.Raise();
        lastTimeAttackActive = Time.Now;
        attackInProcess = true;
        PauseGrabInput(true);

        var attack = currentAttackInfo;
        if (attack.useRemoteEvent && mainRemoteEventSystem != null)
            mainRemoteEventSystem.CallAll(attack.remoteEventNameList);
        if (attack.useCustomAction)
        {
            Trace("attack activated :" + attack.customActionName);
            mainPlayerController.activateCustomAction(attack.customActionName);
        }

        // The length is worked out once, here: an attackDuration of 1.2 at an animation speed of
        // 1.5 waits 0.8 seconds.
        yield return Wait.Seconds(AttackDuration);
        // Blade steps can lie beyond the attack's duration, and resumeState would disarm the
        // trigger under them, so the attack waits for the blade.
        if (damageTriggerInProcess)
        {
            Trace("damage in process, waiting to finish");
            while (damageTriggerInProcess)
                yield return Wait.Frame;
        }
        yield return Wait.Frame;

        lastTimeAttackComplete = Time.Now;
        resumeState();
        // While the block input is paused the wanted block is left alone; PauseBlockInput takes it
        // up when the pause ends.
        if (blockActivePreviously && !blockInputPaused)
        {
            // The inner enumerator is advanced by hand, so it is part of this coroutine and
            // stopping the attack also stops the pending block.
            var resume = ResumeWantedBlock();
            while (resume.MoveNext())
                yield return resume.Current;
        }
        Trace("end of attack");
    }

    public void stopActivateGrabbedObjectMeleeAttackCoroutine() => Stop(attackCoroutine);

    /// <summary>Puts the controller and its blades at rest after an attack.</summary>
    public void resumeState()
    {
        attackInProcess = damageTriggerInProcess = false;
        cutActivatedOnAttackChecked = false;
        if (currentHitCombat != null)
        {
            // The trigger is disarmed before its box and parent are restored, so it is not moved
            // while it can still strike.
            currentHitCombat.setCurrentState(false);
            RestoreTriggerBox(true);
            ReturnTriggerToWeapon(currentHitCombat, true);
            if (isDualWieldWeapon && dualWieldHitCombat != null)
            {
                dualWieldHitCombat.setCurrentState(false);
                RestoreTriggerBox(false);
            }
            checkSetArmorActiveState(false);
        }
        // An aborted attack comes through here as well, so the end event is raised for it too.
        if (useEventsOnAttack)
            eventOnAttackEnd.Raise();
        PauseGrabInput(false);
        currentWaitTimeToNextAttack = 0;
    }

    /// <summary>Aborts the running attack.</summary>
    public void disableCurrentAttackInProcess()
    {
        if (!attackInProcess)
            return;

        // The coroutines are stopped first; left running, they could arm a blade again after the
        // cleanup below.
        stopActivateGrabbedObjectMeleeAttackCoroutine();
        stopActivateDamageTriggerCoroutine();
        stopActivateDamageDualWieldTriggerCoroutine();
        foreach (var trigger in (hitCombat[])[currentHitCombat, dualWieldHitCombat])
            if (trigger != null)
            {
                trigger.setCurrentState(false);
                // resumeState does not clear this ignore state, so an abort has to do it here.
                trigger.setIgnoreDetectedObjectsOnListState(false);
            }
        checkSetArmorActiveState(false);
        lastTimeAttackComplete = Time.Now;
        resumeState();
        // An abort also drops a wanted block, unlike an attack that runs to its end.
        blockActivePreviously = false;

        var throwReturn = ThrowReturn;
        // A thrown object is called off only if neither of the two states below holds for it.
        if (
            objectThrown
            && throwReturn != null
            && !throwReturn.isContinueObjecThrowActivated()
            && !throwReturn.isObjectThrownTravellingToTarget()
        )
            throwReturn.cancelThrowObject();
    }

    void MatchTarget()
    {
        if (!useMatchTargetSystemOnAttack || attackActivatedOnAir || mainMatchPlayerToTargetSystem == null)
            return;

        var (attack, weapon) = (currentAttackInfo, currentMeleeWeapon);
        // Here each ground attack is matched, with its own offset if it has one and the weapon's
        // otherwise. In the other branch only attacks that ask for it are matched.
        if (weapon.useMatchPositionSystemOnAllAttacks || ignoreAttackSettingToMatchTarget)
            mainMatchPlayerToTargetSystem.activateMatchPosition(
                attack.useMatchPositionSystem ? attack.matchPositionOffset : weapon.matchPositionOffsetOnAllAttacks
            );
        else if (attack.useMatchPositionSystem)
            mainMatchPlayerToTargetSystem.activateMatchPosition(attack.matchPositionOffset);
    }

    void SetCancelBlockFlag(bool state)
    {
        if (mainAnimator != null)
            mainAnimator.SetBool(cancelBlockReactionStateName, state);
    }
}
