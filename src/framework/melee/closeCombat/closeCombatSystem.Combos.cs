/*
 * Turns attack inputs into steps of a named combo. An input passes the pause and stamina checks of
 * inputAttack; useAttack then finds the combo for the current type and for ground or air, asks
 * MayChangeCombo whether the combo before may be left, and lets Advance start or continue it. Two
 * counters on the combo drive this: currentAttackIndex counts inputs, comboCounter marks the
 * attack that plays. timerCombat adds up the durations of the counted attacks, and
 * setCurrentPlayerMode reads it to see whether a combo still runs.
 */
namespace Tavrin.Melee;

// Which combo an input selects, and when the next attack of a combo plays.
public partial class closeCombatSystem
{
    /// <summary>The player's attack input, naming a combo.</summary>
    public void inputAttack(string attackName)
    {
        if (attackInputPaused)
            return;
        if (useStaminaOnAttackEnabled && attackInputPausedForStamina && generalStaminaUseMultiplier > 0)
        {
            Trace("Not enough stamina");
            return;
        }

        useAttack(attackName);
    }

    /// <summary>One step of the named combo: starts it, plays its next attack, or counts the input for later.</summary>
    public void useAttack(string attackName)
    {
        if (!canUseCombat())
            return;

        if (playerControllerManager.playerOnGround)
            usingAttacksOnAir = false;
        else if (playerOnGroundToActivateAttack)
            return;
        else
            usingAttacksOnAir = true;

        int comboIndex = combatTypeInfoList.FindIndex(combo =>
            combo.combatTypeID == combatTypeID
            && combo.attacksUsedOnAir == usingAttacksOnAir
            && combo.Name == attackName
        );
        if (comboIndex < 0)
            return;

        var combo = combatTypeInfoList[comboIndex];
        // MayChangeCombo compares the two name fields, so the new name goes in first and the old
        // one is put back if the change is refused.
        string previousName = currentComboInProcessName;
        currentComboInProcessName = attackName;
        if (!MayChangeCombo())
        {
            currentComboInProcessName = previousName;
            Trace("combo cancelled");
            return;
        }

        // The name now counts as the last accepted combo, even if the delay or the full count
        // below still turns the input away.
        previousComboInProcessName = currentComboInProcessName;
        if (combo.waitingToStartAttackActive)
        {
            if (Time.Now < combo.lastTimeFullCombo + combo.delayToStartAttackAfterFullCombo)
                return;
            combo.waitingToStartAttackActive = false;
        }

        // A combo of three attacks takes three counted inputs, at index 0 to 2. A fourth finds the
        // index at 3, plays nothing and, if the combo uses the delay, starts it. An empty attack
        // list also ends here, so Advance can rely on a first attack.
        if (combo.currentAttackIndex >= combo.combatAttackInfoList.Count)
        {
            if (combo.useDelayToStartAttackAfterFullCombo)
                (combo.waitingToStartAttackActive, combo.lastTimeFullCombo) = (true, Time.Now);
            return;
        }

        bool performed = Advance(combo);
        // Set even when Advance played nothing; activateAttackWithoutCombatActive reads
        // combatPlaying to learn whether its input took hold.
        combatPlaying = playerControllerManager.closeCombatAttackInProcess = true;
        // Must run before the timer is raised: when it ends another combo it sets timerCombat to
        // 0, which would wipe out the time added below.
        resetAttacksIndex(comboIndex);

        if (combo.increaseAttackIndexOnlyOnAttackPerformedCorrectly && !performed)
            return;
        // Adds the attack at the input count, which need not be the one that plays. Attacks of 0.8
        // and 1.2 seconds at speed 2 add 0.4 and 0.6.
        timerCombat += combo.combatAttackInfoList[combo.currentAttackIndex].ScaledDuration;
        combo.currentAttackIndex++;
    }

    /// <summary>True once the playing attack's wait has passed, or at once when it has none.</summary>
    public bool canActivateAttack() =>
        currentWaitTimeToNextAttack == 0 || Time.Now > lastTimeComboAttack + currentWaitTimeToNextAttack;

    /// <summary>Ends every active combo of the current type except the one at this index (-1: none excepted).</summary>
    public void resetAttacksIndex(int combatTypeIndexToIgnore)
    {
        bool anyReset = false;
        for (int i = 0; i < combatTypeInfoList.Count; i++)
        {
            var combo = combatTypeInfoList[i];
            if (i == combatTypeIndexToIgnore || combo.combatTypeID != combatTypeID || !combo.attackActive)
                continue;

            combo.Reset();
            anyReset = true;
        }

        if (anyReset)
            timerCombat = 0;
    }

    public combatTypeInfo getCombatTypeInfoByName(string comboName) =>
        combatTypeInfoList.Find(combo => combo.combatTypeID == combatTypeID && combo.Name == comboName);

    /// <summary>Whether an input may leave the combo of the previous input for the current one.</summary>
    bool MayChangeCombo()
    {
        // There is no change to judge if the names match, if either is empty, or if the current
        // combat type has no combo of the previous name.
        if (
            currentComboInProcessName == previousComboInProcessName
            || currentComboInProcessName.Length == 0
            || previousComboInProcessName.Length == 0
            || getCombatTypeInfoByName(previousComboInProcessName) is not { } previous
        )
            return true;

        if (
            !previous.canChangeOfComboWhenPreviousNotComplete
            && (previous.comboCounter < previous.combatAttackInfoList.Count || previous.attackActive)
        )
        {
            Trace("trying to change of combo when current is not complete");
            return false;
        }

        if (!previous.useMinTimeToChangeCombo)
            return true;

        // The wait belongs to the attack at which the previous combo stands. With the last attack
        // at 10.0 and a wait of 0.5, a change is refused until 10.5.
        float wait =
            previous.combatAttackInfoList.Count > previous.comboCounter
                ? previous.combatAttackInfoList[previous.comboCounter].minTimeToPlayNextAttack
                : 0;
        if (Time.Now < lastTimeComboAttack + wait)
        {
            currentWaitTimeToNextAttack = 0;
            Trace("change of combo is not possible yet for time");
            return false;
        }

        currentWaitTimeToNextAttack = wait;
        return true;
    }

    /// <summary>Starts the combo, or plays its next attack if the playing one has run long enough. True if an attack played.</summary>
    bool Advance(combatTypeInfo combo)
    {
        if (!combo.attackActive)
        {
            combo.attackActive = true;
            PlayAttack(combo.combatAttackInfoList[0]);
            return true;
        }

        var playing = combo.combatAttackInfoList[combo.comboCounter];
        if (Time.Now > lastTimeComboAttack + playing.minTimeToPlayNextAttack)
        {
            if (playing.playingNextAttack)
                return false;

            playing.playingNextAttack = true;
            combo.comboCounter++;
            if (combo.comboCounter >= combo.combatAttackInfoList.Count)
                return false;

            PlayAttack(combo.combatAttackInfoList[combo.comboCounter]);
            currentWaitTimeToNextAttack = playing.minTimeToPlayNextAttack;
            return true;
        }

        // The input came too early, so nothing new plays. With this flag the combo is also marked
        // to end, and the wait of 0 makes canActivateAttack true at once.
        if (playing.resetComboIfIncorrectMinTime)
        {
            combo.resetingCombo = true;
            currentWaitTimeToNextAttack = 0;
            Trace("incorrect timing, resetting combo when animation ends");
        }
        return false;
    }
}
