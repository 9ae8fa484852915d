/*
 * Turns a press or an AI request for an attack into a running swing, or refuses it. A request
 * passes the state checks, Refused, the combo's waits and Choose; Begin then pays the stamina,
 * sets up the blades' triggers and starts the coroutines. currentAttackIndex and currentAttackInfo
 * carry the combo from one request to the next, so the order in which the steps read and move them
 * matters. The later methods swap the weapon's whole attack list and start the combo over.
 */
namespace Tavrin.Melee;

// Whether an attack may start, which attack of the combo it is, and what it costs.
public partial class grabbedObjectMeleeAttackSystem
{
    /// <summary>Seconds after an attack ends within which the only attack of a kind is not played again.</summary>
    const float SingleAttackRest = 0.4f;

    /// <summary>Seconds that a press waits for the only swing of its kind to end and rest before it is forgotten.</summary>
    const float PressWaitsForSwing = 0.3f;

    /// <summary>The last request was refused only because the one swing of its kind was still playing or resting.</summary>
    bool swingStillResting;
    Routine waitingPress;

    /// <summary>The attack request, from input or an AI brain, naming the kind of attack.</summary>
    /// <summary>
    /// The attack button's press. One that comes while the only swing of its kind is still playing or resting waits a
    /// moment and swings as soon as it may: a click just before then swings, and one much sooner is dropped, so that
    /// quick clicks do not leave swings to go off late.
    /// </summary>
    public void inputActivateGrabbedObjectMeleeAttack(string attackType)
    {
        Stop(waitingPress);
        activateGrabbedObjectMeleeAttack(attackType);
        // A press refused by the earlier checks, such as stamina or a pause, leaves the flag down
        // and is not retried.
        if (swingStillResting)
            Restart(ref waitingPress, SwingOnceRested(attackType, Time.Now + PressWaitsForSwing));
    }

    /// <summary>
    /// Retries the request once a frame. A swing that ended at 10.0 rests until 10.4: a press at
    /// 10.2 may wait until 10.5 and swings at about 10.4, while one at 10.05 gives up at about
    /// 10.35.
    /// </summary>
    IEnumerator<Wait> SwingOnceRested(string attackType, float until)
    {
        while (Time.Now <= until)
        {
            yield return Wait.Frame;
            activateGrabbedObjectMeleeAttack(attackType);
            // The flag is down both when the swing began and when another check refused it, so
            // either outcome ends the wait.
            if (!swingStillResting)
                yield break;
        }
    }

    public void activateGrabbedObjectMeleeAttack(string attackType)
    {
        // Cleared before the first return, so that an old refusal can't keep the retry alive.
        swingStillResting = false;
        if (!grabbedObjectMeleeAttackActive || meleeAttackInputPaused || !canUseWeaponsInput())
            return;
        if (objectThrown || cuttingModeActive)
            return;

        Trace("input activated");
        attackActivatedOnAir = false;
        if (!mainPlayerController.isPlayerOnGround())
        {
            if (playerOnGroundToActivateAttack)
                return;
            attackActivatedOnAir = true;
        }

        var weapon = currentMeleeWeapon;
        if (Refused(weapon))
            return;

        Trace("1");
        // Inside a combo the wait comes from the attack last chosen, so this must run before
        // Choose replaces currentAttackInfo. With a last active time of 5.0 and a delay of 0.3, a
        // press at 5.2 is cancelled and one at 5.4 goes on. At index 0 this wait is skipped.
        if (!weapon.onlyAttackIfNoPreviousAttackInProcess && currentAttackIndex > 0 && currentAttackInfo != null)
        {
            float wait = currentAttackInfo.minDelayBeforeNextAttack;
            if (Time.Now < lastTimeAttackActive + wait)
            {
                Trace("Min wait before next attack in process, cancelling attack");
                currentWaitTimeToNextAttack = 0;
                return;
            }
            currentWaitTimeToNextAttack = wait;
        }

        if (
            weapon.resetIndexIfNotAttackAfterDelay
            && !attackInProcess
            && Time.Now > lastTimeAttackComplete + weapon.delayToResetIndexAfterAttack
        )
        {
            Trace("Reseting attack index as min time to reset has been reached");
            currentAttackIndex = 0;
            currentWaitTimeToNextAttack = 0;
        }

        Trace("2");
        if (!Choose(weapon, attackType))
            return;

        // This ground rule belongs to the chosen attack, so it can be tested only after Choose.
        // Returning before Begin means that no stamina is spent.
        if (attackActivatedOnAir && currentAttackInfo.playerOnGroundToActivateAttack)
        {
            currentAttackIndex = Math.Max(0, currentAttackIndex - 1);
            Trace("cancel attack on air");
            return;
        }

        Trace("3");
        Begin(weapon);
    }

    /// <summary>Moves the combo to its next attack: at random, or in order, wrapping.</summary>
    public void setNextAttackIndex()
    {
        if (currentMeleeWeapon != null && currentMeleeWeapon.useRandomAttackIndex)
            currentAttackIndex = Rng.Range(0, currentMeleeWeapon.attackInfoList.Count);
        else if (++currentAttackIndex >= attackListCount)
            currentAttackIndex = 0;
    }

    bool Refused(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        // The first reason that holds is the one traced, and null lets the request go on. A
        // stamina pause counts only while generalStaminaUseMultiplier is above 0, so it doesn't
        // hold back attacks that cost nothing.
        string reason =
            attackInputPausedForStamina && generalStaminaUseMultiplier > 0 ? "Not enough stamina, cancelling attack"
            : !weapon.attacksEnabled ? "Attacks not enabled, cancelling attack"
            : weapon.keepGrabbedObjectState ? "Melee weapon is in keep state, cancelling attack"
            : weapon.onlyAttackIfNoPreviousAttackInProcess && attackInProcess
                ? "attack already in process, cancelling attack"
            : Time.Now < lastTimeAttackActive + weapon.minDelayBetweenAttacks
                ? "Min delay between attacks in process, cancelling attack"
            : null;
        if (reason != null)
            Trace(reason);
        return reason != null;
    }

    /// <summary>Picks <see cref="currentAttackInfo"/>. By kind, the combo moves on until it reaches one of that kind.</summary>
    bool Choose(grabPhysicalObjectMeleeAttackSystem weapon, string attackType)
    {
        var attacks = weapon.attackInfoList;
        if (attacks.Count == 0)
            return false;

        KeepComboWithinList();
        if (!useAttackTypes)
        {
            currentAttackInfo = attacks[currentAttackIndex];
            return true;
        }

        // With one attack of the kind, a quick second press would restart the same swing, so it is
        // refused here. With two or more this rest does not apply, and with none the search below
        // finds nothing.
        int ofType = attacks.Count(attack => attack.attackType == attackType);
        if (ofType == 1 && (attackInProcess || Time.Now < lastTimeAttackComplete + SingleAttackRest))
        {
            Trace("just one attack type available and it is in process, avoiding to play it again");
            swingStillResting = true;
            return false;
        }

        // Each look takes the attack at the index and then moves the index on. In order, for kinds
        // A, B, A at index 1, a request for A looks at B, takes the third attack and wraps to 0.
        // The looks are bounded, so an unknown kind, or random picks that miss, end in false.
        for (int looks = 0; looks <= attacks.Count; looks++)
        {
            currentAttackInfo = attacks[currentAttackIndex];
            setNextAttackIndex();
            if (currentAttackInfo.attackType == attackType)
                return true;
        }
        return false;
    }

    void Begin(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        var attack = currentAttackInfo;
        if (useStaminaOnAttackEnabled && weapon.objectUsesStaminaOnAttacks && mainStaminaSystem != null)
            mainStaminaSystem.activeStaminaStateWithCustomAmount(
                attackStaminaStateName,
                generalStaminaUseMultiplier * attack.staminaUsedOnAttack,
                attack.customRefillStaminaDelayAfterUse
            );

        float damage = generalAttackDamageMultiplier * attack.attackDamage;
        int count = weapon.attackInfoList.Count;
        // When choosing by kind and in order, the index already stands one past the chosen attack,
        // so the id steps back to it. With three attacks, index 0 gives id 2.
        int id = currentAttackIndex - 1 < 0 ? count - 1 : currentAttackIndex - 1;
        SetOnTriggers(trigger =>
        {
            trigger.setNewHitDamage(damage);
            trigger.setTriggerId(id);
        });

        currentAttackCanBeBlocked = true;
        // The list of ids counts only when the held kind of weapon has attacksCantBeBlocked set.
        // checkSurfaceFoundOnAttack reads the result later, to leave out the bounce.
        if (currentGrabbedWeaponInfo is { attacksCantBeBlocked: true } info)
        {
            currentAttackCanBeBlocked = !info.attackIDCantBeBlockedList.Contains(id);
            if (!currentAttackCanBeBlocked && useEventsOnAttackCantBeBlocked)
                eventOnAttackCantBeBlocked.Raise();
        }
        SetOnTriggers(trigger => trigger.setCustomDamageCanBeBlockedState(currentAttackCanBeBlocked));

        Trace("attack all conditions checked");
        Restart(ref attackCoroutine, activateGrabbedObjectMeleeAttackCoroutine());
        Restart(ref damageTriggerCoroutine, activateDamageTriggerCoroutine(true));
        if (isDualWieldWeapon && dualWieldHitCombat != null)
            Restart(ref dualWieldDamageTriggerCoroutine, activateDamageTriggerCoroutine(false));
        // Choosing by kind has already moved the index, so moving it here as well would skip an
        // attack.
        if (!useAttackTypes)
            setNextAttackIndex();
    }

    void SetOnTriggers(Action<hitCombat> change)
    {
        change(currentHitCombat);
        if (isDualWieldWeapon && dualWieldHitCombat != null)
            change(dualWieldHitCombat);
    }

    /// <summary>Switches to attack list i of the held kind of weapon, with the movement that goes with it.</summary>
    public void setAttackInfoTemplateByIndex(int index)
    {
        var info = currentGrabbedWeaponInfo;
        if (info == null || index < 0 || index >= info.meleeWeaponAttackInfoList.Count)
            return;

        currentAttackIndex = 0;
        currentAttackInfoTemplateIndex = index;
        var record = info.meleeWeaponAttackInfoList[index];
        var weapon = currentMeleeWeapon;
        // The template has to be set before it is copied, and the counts are taken after the copy
        // so that they describe the new list.
        weapon.setNewMeleeWeaponAttackInfoTemplate(record, false);
        weapon.copyTemplateToWeaponAttackInfo(false);
        attackListCount = weapon.getAttackListCount();
        CountAttackTypes(weapon);

        var values = record.mainMeleeWeaponInfo;
        if (!values.setNewMovementValues)
            return;

        var motor = mainPlayerController;
        motor.setCurrentIdleIDValue(values.setNewIdleID ? values.idleIDUsed : 0);
        motor.setCurrentCrouchIDValue(values.setNewCrouchID ? values.crouchIDUsed : 0);
        if (values.setNewMovementID)
            motor.setPlayerStatusIDValue(values.movementIDUsed);
        else
            motor.resetPlayerStatusID();
        motor.setCurrentStrafeIDValue(values.strafeIDUsed);
        if (values.useStrafeMode)
            SetStrafeMode(true);
        else
        {
            weapon.setPreviousStrafeModeState(false);
            motor.activateOrDeactivateStrafeMode(false);
        }
        // Written into the held weapon's info itself, so it outlasts this call.
        info.activateStrafeModeOnLockOnTargetActive = values.activateStrafeModeOnLockOnTargetActive;
        motor.setDisableStrafeModeExternallyIfIncreaseWalkSpeedActiveState(values.toggleStrafeModeIfRunningActive);
        if (values.setSprintEnabledStateWithWeapon)
            motor.setSprintEnabledState(values.sprintEnabledStateWithWeapon);
        else
            motor.setOriginalSprintEnabledValue();
    }

    public void setNewMeleeWeaponAttackInfoTemplate(string name)
    {
        // CanSwitchAttackList goes first because it also proves that currentGrabbedWeaponInfo is
        // not null. An unknown name gives -1, which fails the pattern, and nothing changes.
        if (
            CanSwitchAttackList()
            && currentGrabbedWeaponInfo.meleeWeaponAttackInfoList.FindIndex(r => r.Name == name) is >= 0 and var index
        )
            setAttackInfoTemplateByIndex(index);
    }

    public void setNextMeleeWeaponAttackInfoTemplate()
    {
        // With three lists, index 2 goes to 0. The check ensures a list count above 0, so the
        // remainder can't divide by zero.
        if (CanSwitchAttackList())
            setAttackInfoTemplateByIndex(
                (currentAttackInfoTemplateIndex + 1) % currentGrabbedWeaponInfo.meleeWeaponAttackInfoList.Count
            );
    }

    public void inputSetNextMeleeWeaponAttackInfoTemplate() => setNextMeleeWeaponAttackInfoTemplate();

    bool CanSwitchAttackList() =>
        carryingObject
        && !attackInProcess
        && currentGrabbedWeaponInfo is { useMeleeWeaponAttackInfoList: true, meleeWeaponAttackInfoList.Count: > 0 };
}
