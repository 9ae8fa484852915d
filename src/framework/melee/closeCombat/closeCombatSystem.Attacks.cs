/*
 * Plays the attacks of a combo one after another and undoes their effects on the character when
 * the combo ends. PlayAttack starts the animation and sets movement, root motion, head tracking
 * and gravity; the clip then reports back by attack name, first to setAttackStartState, which arms
 * the colliders and starts events and stamina use, then to setAttackEndState, which plays the next
 * attack or calls disableCombat. Flags such as canMoveStatePaused and gravityChangedActive record
 * what was changed on the motor, so that disableCombat gives back just that. Change those motor
 * values through the setters here, or the flags no longer match.
 */
namespace Tavrin.Melee;

// The life of one attack, what it changes on the character while it plays, and the end of a combo.
public partial class closeCombatSystem
{
    /// <summary>
    /// Seconds an attack ID stays on the animator before it returns to 0.
    /// </summary>
    const float AttackIdHold = 0.1f;

    /// <summary>Called by the attack's clip as it starts to strike.</summary>
    public void setAttackStartState(string attackName)
    {
        // A name not found among the combos of the current combat type is ignored, as when a clip
        // reports after the type has changed.
        if (!Find(attackName, out int comboIndex, out int attackIndex))
            return;

        var attack = combatTypeInfoList[comboIndex].combatAttackInfoList[attackIndex];
        if (attack.useEventOnAttackStart)
        {
            if (attack.useDelayOnEventOnAttackStart)
                callEventWithDelay(attack, true);
            else
                attack.eventOnAttackStart.Raise();
        }

        changeCollidersState(true, attack.limbForAttack, comboIndex, attackIndex);
        checkEventInfoList(attack);
        // Written as 1 when the attack has no multiplier of its own, or the value of the attack
        // before it would carry over.
        setCollidersExtraDamageValue(attack.useExtraDamageMultiplier ? attack.extraDamageMultiplier : 1);

        // ignoreAttackSettingToMatchTarget overrides the attack's own choice, but not the bar on
        // attacks in the air.
        if (
            useMatchTargetSystemOnAttack
            && !usingAttacksOnAir
            && (attack.useMatchPositionSystem || ignoreAttackSettingToMatchTarget)
            && mainMatchPlayerToTargetSystem != null
        )
            mainMatchPlayerToTargetSystem.activateMatchPosition(
                useMainMatchPositionOffset ? mainMatchPositionOffset : attack.matchPositionOffset
            );

        // The general multiplier scales the attack's cost: 0.5 with a cost of 10 uses 5.
        if (useStaminaOnAttackEnabled && attack.useStaminaOnAttack && staminaSystemLocated)
            mainStaminaSystem.activeStaminaStateWithCustomAmount(
                attackStaminaStateName,
                generalStaminaUseMultiplier * attack.staminaUsedOnAttack,
                attack.customRefillStaminaDelayAfterUse
            );
    }

    /// <summary>Called by the attack's clip as it finishes: plays a pending attack, or ends the combo.</summary>
    public void setAttackEndState(string attackName)
    {
        if (!Find(attackName, out int comboIndex, out int attackIndex))
            return;

        var combo = combatTypeInfoList[comboIndex];
        var attack = combo.combatAttackInfoList[attackIndex];
        if (attack.useEventOnAttackEnd)
        {
            if (attack.useDelayOnEventOnAttackEnd)
                callEventWithDelay(attack, false);
            else
                attack.eventOnAttackEnd.Raise();
        }

        // Tested first, so a combo marked for reset ends even when another attack is pending.
        if (combo.resetingCombo)
        {
            Trace("reset combo");
            disableCombat();
        }
        else if (combo.comboCounter < combo.currentAttackIndex - 1 || attack.playingNextAttack)
        {
            // Drops a late report from an attack the combo has already passed. With comboCounter 0
            // and currentAttackIndex 2, the end of attack 0 moves the counter to 1 and plays
            // attack 1; a second report from attack 0 then stops here, since 0 is less than 1.
            if (attackIndex < combo.comboCounter)
            {
                Trace("combo counter higher than attack index " + combo.comboCounter);
                return;
            }

            attack.playingNextAttack = false;
            combo.comboCounter++;
            if (combo.comboCounter < combo.combatAttackInfoList.Count)
                PlayAttack(combo.combatAttackInfoList[combo.comboCounter]);
        }
        else if (combo.attackActive)
        {
            // Reached when no further attack is pending: with currentAttackIndex 2 and
            // comboCounter 1, 1 < 1 fails and the combo ends.
            Trace("combo is over");
            disableCombat();
        }
    }

    /// <summary>Ends the combo and gives the character back what its attacks took.</summary>
    public void disableCombat()
    {
        resetAttacksIndex(-1);
        // stopAllAttacks takes 0 to mean that no combo runs, so calling it after this does
        // nothing.
        timerCombat = 0;
        changeCollidersState(false, colliderPlace.both, -1, -1);
        combatPlaying = false;
        currentComboInProcessName = previousComboInProcessName = "";
        resetAttackIDAnimatorID();
        // The ID is already 0; a timer left running could wipe the ID of an attack started within
        // the next moment.
        stopResetAttackIdOnAnimatorCoroutine();

        var motor = playerControllerManager;
        // Undone only if an attack paused it, so a pause set on the motor by other code is left
        // alone. The blocks below follow the same rule.
        if (canMoveStatePaused)
            (motor.moveIputPaused, canMoveStatePaused) = (false, false);
        if (rootMotionStateChanged)
        {
            motor.applyRootMotionAlwaysActive = motor.actionActiveWithMovement = false;
            rootMotionStateChanged = false;
        }
        if (headTrackStateChanged)
            (motor.headTrackCanBeUsed, headTrackStateChanged) = (true, false);
        if (headTrackLookInOppositeDirectionStateChanged)
            setHeadTrackLookInOppositeDirection(false);
        if (!currentPlayerMode)
            enableOrDisableCloseCombatTriggers(false);
        if (gravityChangedActive)
            disablePlayerGravityDuringAttack(false);

        blockActivePreviously = false;
        currentWaitTimeToNextAttack = 0;
        if (combatModeActivatedTemporally)
            disableCombatModeActivatedTemporallyValues();
        // While this flag is set on its player controller, the weapon controller's
        // canUseWeaponsInput refuses input.
        motor.closeCombatAttackInProcess = false;
    }

    /// <summary>Stops the attack's timed routines and ends the combo, if one runs.</summary>
    public void stopAllAttacks()
    {
        if (timerCombat <= 0)
            return;

        // disableCombat does not call this or stopCheckEventInfoList itself, so an interrupted
        // attack has to stop them here.
        stopActivateDamageTriggerCoroutine();
        stopCheckEventInfoList();
        stopResetAttackIdOnAnimatorCoroutine();
        disableCombat();
    }

    public void disableCurrentAttackInProcess() => stopAllAttacks();

    public void setMoveInputPausedState(bool state)
    {
        // The motor is written only on a change, so two attacks in a row that both pause movement
        // clear the input once.
        if (state != canMoveStatePaused)
        {
            playerControllerManager.moveIputPaused = state;
            if (state)
                playerControllerManager.resetPlayerControllerInput();
        }
        canMoveStatePaused = state;
    }

    public void setRootMotionState(bool state)
    {
        if (state != rootMotionStateChanged)
            playerControllerManager.applyRootMotionAlwaysActive = playerControllerManager.actionActiveWithMovement =
                state;
        rootMotionStateChanged = state;
    }

    /// <param name="state">True pauses head tracking.</param>
    public void setHeadTrackState(bool state)
    {
        if (state != headTrackStateChanged)
            playerControllerManager.headTrackCanBeUsed = !state;
        headTrackStateChanged = state;
    }

    /// <param name="state">True keeps the head from looking the other way.</param>
    public void setHeadTrackLookInOppositeDirection(bool state)
    {
        // Without a head track the flag still changes, and disableCombat later clears it with no
        // further effect.
        if (state != headTrackLookInOppositeDirectionStateChanged && mainHeadTrack != null)
            mainHeadTrack.lookInOppositeDirectionOutOfRange = !state;
        headTrackLookInOppositeDirectionStateChanged = state;
    }

    /// <summary>Holds the character in the air for an attack, or lets it fall again.</summary>
    public void disablePlayerGravityDuringAttack(bool state)
    {
        var motor = playerControllerManager;
        // Acts on a change alone: asking again for a hold already in force does not stop the
        // character's velocity a second time.
        if (state && !gravityChangedActive)
        {
            motor.gravityForcePaused = motor.checkOnGroungPaused = true;
            motor.setPlayerVelocityToZero();
        }
        else if (!state && gravityChangedActive)
        {
            motor.gravityForcePaused = motor.checkOnGroungPaused = false;
            motor.setLastTimeFalling();
        }
        gravityChangedActive = state;
    }

    public void resetAttackIDAnimatorID()
    {
        if (animator != null)
            animator.SetInt(attackIDAnimatorID, 0);
    }

    /// <summary>Puts the attack ID back to 0 shortly, so that the same ID can be asked for again.</summary>
    public void resetAttackIdOnAnimator() =>
        After(ref resetAttackIDCoroutine, Wait.Seconds(AttackIdHold), resetAttackIDAnimatorID);

    public void stopResetAttackIdOnAnimatorCoroutine() => Stop(resetAttackIDCoroutine);

    /// <summary>Raises an attack's start or end event after its delay. A delayed end drops a start still waiting.</summary>
    public void callEventWithDelay(combatAttackInfo attack, bool playAtStart)
    {
        // Start and end share one routine per attack. With a start delay of 2 seconds and a
        // delayed end requested after 1, the start is never raised. An end without delay does not
        // pass through here and leaves a waiting start in place.
        Stop(attack.delayCoroutine);
        attack.delayCoroutine = Run(callEventWithDelayCoroutine(attack, playAtStart));
    }

    /// <summary>Starts an attack's timed event list afresh.</summary>
    public void checkEventInfoList(combatAttackInfo attack)
    {
        // Also true for a null attack. Returning here leaves the list of an earlier attack
        // running, as nothing is restarted.
        if (attack is not { useEventInfoList: true })
            return;

        Restart(ref eventInfoListCoroutine, checkEventInfoListCoroutine(attack));
    }

    public void stopCheckEventInfoList() => Stop(eventInfoListCoroutine);

    void PlayAttack(combatAttackInfo attack)
    {
        // The previous attack's timer must go first, or it could zero the new ID too early.
        // Writing 0 also clears a leftover ID when the new attack is played by name.
        stopResetAttackIdOnAnimatorCoroutine();
        resetAttackIDAnimatorID();
        if (attack.useAttackID)
        {
            animator.SetInt(attackIDAnimatorID, attack.attackID);
            resetAttackIdOnAnimator();
        }
        else
            animator.CrossFade(attack.Name, 0.1f);

        lastTimeComboAttack = Time.Now;
        // These four setters are also called to release, so an attack that allows movement gives
        // back what the one before it took.
        setMoveInputPausedState(!attack.canMoveWhileAttackActive);
        setRootMotionState(attack.useRootMotionOnAttack);
        setHeadTrackState(attack.pauseHeadTrackOnAttack);
        setHeadTrackLookInOppositeDirection(attack.pauseHeadTrackLookInOppositeDirection);
        // Gravity is only taken here. If the first attack holds the character in the air and the
        // second does not ask for it, the hold lasts until something passes false, as
        // disableCombat does.
        if (attack.disableGravityOnAttacks)
            disablePlayerGravityDuringAttack(true);
    }

    /// <summary>The first attack of that name in the first combo of the current type that has one.</summary>
    bool Find(string attackName, out int comboIndex, out int attackIndex)
    {
        // The first match wins, so attack names should be unique among the combos of one combat
        // type.
        for (comboIndex = 0; comboIndex < combatTypeInfoList.Count; comboIndex++)
        {
            var combo = combatTypeInfoList[comboIndex];
            if (combo.combatTypeID != combatTypeID)
                continue;

            attackIndex = combo.combatAttackInfoList.FindIndex(attack => attack.Name == attackName);
            if (attackIndex >= 0)
                return true;
        }

        // On failure comboIndex has run up to the list's count, so callers must test the result
        // before using either index.
        attackIndex = -1;
        return false;
    }

    static IEnumerator<Wait> callEventWithDelayCoroutine(combatAttackInfo attack, bool playAtStart)
    {
        yield return Wait.Seconds(playAtStart ? attack.delayOnEventOnAttackStart : attack.delayOnEventOnAttackEnd);
        (playAtStart ? attack.eventOnAttackStart : attack.eventOnAttackEnd).Raise();
    }

    IEnumerator<Wait> checkEventInfoListCoroutine(combatAttackInfo attack)
    {
        var entries = attack.eventInfoList;
        // The entries live on the attack and keep their flags between plays. Without this, a
        // second play would skip them in the loop below, and raised would never reach the count.
        foreach (var entry in entries)
            entry.eventTriggered = false;

        // Here a delay counts from the entry before it: delays of 1 and 2 seconds raise at 1 and
        // 3. Otherwise both count from the start, and raise at 1 and 2.
        if (attack.useAccumulativeDelay)
        {
            foreach (var entry in entries)
            {
                yield return Wait.Seconds(entry.delayToActivate);
                RaiseEntry(entry);
            }
            yield break;
        }

        float start = Time.Now;
        int raised = 0;
        while (raised < entries.Count)
        {
            // The whole list is checked on each pass, so entries need not be sorted by delay;
            // those due in the same frame are raised in list order.
            foreach (var entry in entries)
            {
                if (entry.eventTriggered || Time.Now < start + entry.delayToActivate)
                    continue;
                RaiseEntry(entry);
                raised++;
            }
            yield return Wait.Frame;
        }
    }

    void RaiseEntry(eventInfo entry)
    {
        entry.eventToUse.Raise();
        // The second event carries this component's own object, for listeners that need to know
        // which character attacked.
        if (entry.sendCurrentPlayerOnEvent)
            entry.eventToSendCurrentPlayer.Raise(Object);
        entry.eventTriggered = true;
    }
}
