/*
 * Paces the blows of a bare-handed fight and picks the combo for each. AICloseCombatAttack is one
 * step: it waits out the pauses, draws a full combo when one is due, and asks SendNext for a blow.
 * SendNext reports the end of a combo through checkComboCompleteState, and the next step to get
 * past the waits turns that into a pause and a fresh draw. The waits here count from
 * lastTimeAttack, which moves only when SendNext returns true.
 */
using Tavrin.Melee;

namespace Tavrin.AI;

// The rhythm of the blows: which combo, and when.
public partial class AICloseCombatSystemBrain
{
    /// <summary>One attack step: waits out the interval, follows a full combo through, or picks a combo by the rule set.</summary>
    public void AICloseCombatAttack()
    {
        if (showDebugPrint && Time.Now > lastTimeAttack + maxTimeToResetAttacksState)
        {
            Trace("Reset attacks info after max wait time");
            (waitingForAttackActive, waitingForFullComboComplete, currentMinWaitTimeToNextAttack) = (false, false, 0);
        }

        // The pause after a full combo counts from its last blow, not from the step that closed
        // it: a blow at 10 s and a pause of 2 s hold attacks until 12 s.
        if (currentRandomTimeToFullCombo > 0)
        {
            if (Time.Now < lastTimeAttack + currentRandomTimeToFullCombo)
                return;
            currentRandomTimeToFullCombo = 0;
        }

        float interval = minTimeBetweenAttacks;
        if (useRandomTimeBetweenAttacks)
        {
            // Drawn once and kept until an attack is sent; a new draw each step would keep moving
            // the end of the wait.
            if (!waitingForAttackActive)
            {
                currentRandomTimeToAttack = Rng.Range(minRandomTimeBetweenAttacks, maxRandomTimeBetweenAttacks);
                waitingForAttackActive = true;
            }
            interval = currentRandomTimeToAttack;
        }
        // A full combo's own wait overrides both the random and the fixed interval.
        if (currentMinWaitTimeToNextAttack > 0)
            interval = currentMinWaitTimeToNextAttack;

        canActivateAttack = Time.Now > lastTimeAttack + interval;
        if (canActivateAttack)
            Trace("Time since last attack " + interval + " " + (Time.Now - lastTimeAttack - interval));

        if (makeFullCombos && !waitingForFullComboComplete)
        {
            // Set before the draw, so a draw that finds nothing ends only this step: later ones go
            // on with the combo held from before, or with SendNext's other rules when there is
            // none.
            waitingForFullComboComplete = true;
            if (DrawCombo() is not { } combo)
                return;
            (currentComboInProcess, currentComboNameSelected) = (combo, combo.Name);
            Trace("Combo selected " + combo.Name);
        }

        if (!canActivateAttack)
            return;
        if (checkIfAttackInProcessBeforeCallingNextAttack && !Combat.canActivateAttack())
        {
            Trace("attack in process, cancelling check of attack");
            return;
        }

        if (checkComboCompleteState)
        {
            waitingForFullComboComplete = false;
            Trace("CURRENT COMBO " + currentComboNameSelected + " COMPLETED\n\n");
            currentMinWaitTimeToNextAttack = 0;
            if (useWaitTimeBetweenFullCombos)
                currentRandomTimeToFullCombo = Rng.Range(
                    minRandomTimeBetweenFullCombos,
                    maxRandomTimeBetweenFullCombos
                );
            checkComboCompleteState = false;
            return;
        }

        if (!SendNext())
            return;

        lastTimeAttack = Time.Now;
        if (useRandomTimeBetweenAttacks)
            waitingForAttackActive = false;
    }

    /// <returns>Whether an attack was sent.</returns>
    bool SendNext()
    {
        var combos = Combat.combatTypeInfoList;
        if (makeFullCombos && currentComboInProcess != null)
        {
            var attacks = currentComboInProcess.combatAttackInfoList;
            int index = currentComboInProcess.currentAttackIndex;
            // An index past the last blow ends the combo: with three attacks, 0 to 2 are sent and
            // 3 closes it. The test for above 0 keeps an empty list at index 0 from counting as
            // complete.
            if (index > 0 && index >= attacks.Count)
            {
                checkComboCompleteState = true;
                Trace("Combo complete");
                return false;
            }

            Trace("Current Attack index: " + index);
            if (index >= 0 && index < attacks.Count)
                currentMinWaitTimeToNextAttack = attacks[index].minTimeToPlayNextAttack + ComboMargin;
            activateAttack(currentComboNameSelected);
            Trace("Next attack will wait " + currentMinWaitTimeToNextAttack + " seconds");
            return true;
        }

        if (useRandomAttack)
        {
            if ((temporalComboToCheck = DrawCombo()) is null)
                return false;
            activateAttack(temporalComboToCheck.Name);
            return true;
        }

        if (useAlwaysSameAttackType)
        {
            activateAttack(sameAttackTypeName);
            return true;
        }

        if (!alternateAttackTypes || combos.Count == 0)
            return true;

        for (int looked = 0; looked < MaxDraws; looked++)
        {
            // Starts at the remembered place and wraps round: with three combos and a start of 2
            // the order is 2, 0, 1. The turn then moves to just after the combo sent, not by one
            // place.
            int index = (currentAttackTypeToAlternateIndex + looked) % combos.Count;
            if (combos[index].combatTypeID != Combat.combatTypeID)
                continue;

            activateAttack(combos[index].Name);
            currentAttackTypeToAlternateIndex = (index + 1) % combos.Count;
            return true;
        }
        return false;
    }

    /// <summary>A random combo of the current type, or null after as many draws as allowed.</summary>
    closeCombatSystem.combatTypeInfo DrawCombo()
    {
        var combos = Combat.combatTypeInfoList;
        // Draws from the whole list and rejects other types, so null can come back even when a
        // rare match exists.
        for (int draw = 0; combos.Count > 0 && draw < MaxDraws; draw++)
            if (Rng.Pick(combos) is var combo && combo.combatTypeID == Combat.combatTypeID)
                return combo;
        return null;
    }
}
