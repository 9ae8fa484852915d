/*
 * Runs an armed fight on two paths that share the guard, roll and attack timers. updateAI keeps
 * the weapon data and walks up to date, then WatchTarget and AutoBlock follow the target's swings
 * and React raises a guard against them. updateMainMeleeBehavior makes the brain's own choices: it
 * gives way to Settling, plans a roll, and then lets checkAttackState send a swing.
 * currentActionPriority decides what may be planned, 1 for a block and 2 for a roll. A guard from
 * either path is timed out through checkBlockState.
 */
using Tavrin.Characters;
using Tavrin.Melee;

namespace Tavrin.AI;

// Each frame of a fight: raising the guard against the target's swings, and choosing what to do next.
public partial class AIMeleeCombatSystemBrain
{
    /// <summary>Seconds after the brain's own attack within which it does not break off to block.</summary>
    const float OwnAttackCommitment = 0.2f;

    /// <summary>Seconds after a roll within which no block is raised.</summary>
    const float RollBlockGap = 1;

    /// <summary>Metres to a spotted target beyond which a block would be pointless.</summary>
    const float BlockReach = 4;

    /// <summary>
    /// Needed for activateBlockIfTargetAttack too: without it updateAI does not reach AutoBlock.
    /// </summary>
    public bool checkCurrentTargetState;
    public bool activateBlockIfTargetAttack;

    /// <summary>Percent.</summary>
    public float probabilityToActiveBlockIfTargetAttack = 100;

    /// <summary>Seconds from the target's swing to the block.</summary>
    public float reactionTimeToActiveBlockIfTargetAttack;
    public Vec2 randomBlockDurationIfTargetAttack;
    /// <summary>
    /// Counted from the moment the block goes up. The draw must come out above 0, because AutoBlock
    /// makes itself ready for another swing only after a wait above 0.
    /// </summary>
    public Vec2 randomWaitTimeToActivateBlockIfTargetAttack;
    public bool useEventToCancelAttackToActivateAutoBlock;
    public EventList eventToCancelAttackToActivateBlock = new();

    public SceneObject currentTarget;
    public SceneObject previousTarget;
    public bool currentTargetAssigned;
    public grabbedObjectMeleeAttackSystem targetGrabbedObjectMeleeAttackSystem;
    public bool targetCurrentlyAttacking;
    public bool waitingToActivateBlockFromAttack;
    /// <summary>
    /// At 0 a new swing can be answered; React clears it on a refusal, AutoBlock once the waits
    /// after a block are over.
    /// </summary>
    public float lastTimeWaitingToActivateBlockFromAttack;
    public float currentWaitTimeToActivateBlockIfTargetAttack;
    public float lastTimeBlockActiveFromAttack;

    public void updateAI()
    {
        if (!combatSystemActive)
            return;

        if (!weaponInfoStored && Melee.carryingObject)
        {
            // Copied once, while weaponInfoStored is off; checkAttackState reads these as combo
            // lengths, matched by index to meleeAttackTypes.
            meleeAttackTypesAmount = [.. Melee.meleeAttackTypesAmount];
            weaponInfoStored = weaponEquiped = true;
        }
        EndWalkIfDone();
        if (searchingWeapon)
        {
            // On the way to a weapon the rest is skipped, auto block included.
            if (currentWeaponToGet != null)
                return;
            updateWeaponsAvailableState();
            searchingWeapon = checkIfSearchWeapon = false;
            mainFindObjectivesSystem.setSearchigWeaponState(false);
        }

        if (checkCurrentTargetState && WatchTarget())
            AutoBlock();
    }

    /// <summary>Finds the melee controller of the target, once. False while there is none to watch.</summary>
    bool WatchTarget()
    {
        // Once the flag is set the lookup is skipped, so it must be cleared when the target
        // changes, or the old target's swings go on being watched.
        if (!currentTargetAssigned)
        {
            var target = mainFindObjectivesSystem.getCurrentTargetToAttack();
            if (target == null)
                return false;
            if (target.TryGet(out playerComponentsManager directory))
            {
                (currentTarget, previousTarget) = (target, currentTarget);
                targetGrabbedObjectMeleeAttackSystem = directory.getGrabbedObjectMeleeAttackSystem();
                currentTargetAssigned = true;
            }
        }
        // A null controller counts as not attacking, and the result is still true, so AutoBlock
        // can run out its waits.
        targetCurrentlyAttacking = targetGrabbedObjectMeleeAttackSystem is { attackInProcess: true };
        return true;
    }

    void AutoBlock()
    {
        if (!activateBlockIfTargetAttack)
            return;

        // Both waits must be over before another swing is answered: for a block raised at 10 with
        // a duration of 1.5 and a wait of 1, that is after 11.5. If the guard is lowered before
        // this passes, resetBlockState stamps lastTimeBlockActive anew and the duration counts
        // again from there.
        if (
            currentWaitTimeToActivateBlockIfTargetAttack > 0
            && Time.Now > lastTimeBlockActiveFromAttack + currentWaitTimeToActivateBlockIfTargetAttack
            && Time.Now > lastTimeBlockActive + currentBlockDuration
        )
        {
            waitingToActivateBlockFromAttack = false;
            currentWaitTimeToActivateBlockIfTargetAttack = lastTimeWaitingToActivateBlockFromAttack = 0;
            Trace("can block again");
        }

        if (
            targetCurrentlyAttacking
            && currentWaitTimeToActivateBlockIfTargetAttack == 0
            && lastTimeWaitingToActivateBlockFromAttack == 0
        )
        {
            Trace("target attacking");
            // At 30, a draw of 42 fails. A failure changes no state, so the draw is repeated on
            // the next update while the swing lasts.
            if (probabilityToActiveBlockIfTargetAttack >= Rng.Range(0, 100))
            {
                waitingToActivateBlockFromAttack = true;
                (lastTimeWaitingToActivateBlockFromAttack, lastTimeBlockActiveFromAttack) = (Time.Now, 0);
            }
        }

        if (
            waitingToActivateBlockFromAttack
            && Time.Now > lastTimeWaitingToActivateBlockFromAttack + reactionTimeToActiveBlockIfTargetAttack
        )
            React();

        // Settling calls checkBlockState only with blockEnabled on; without this call a guard
        // raised by React would not be timed out when random blocks are off.
        if (!blockEnabled && blockActive)
            checkBlockState();
    }

    /// <summary>
    /// Decides, once the reaction time is over, whether the guard goes up. It is refused soon after
    /// a roll, during the brain's own fresh attack unless the cancel event is in use, when the
    /// swing has already ended, or when the target is too far off.
    /// </summary>
    void React()
    {
        Trace("check to activate block");
        bool allowed = true;
        if (rollEnabled && Time.Now < lastTimeRollActive + RollBlockGap)
            allowed = Reason("1");
        else if (lastTimeAttack > 0 && Time.Now < lastTimeAttack + OwnAttackCommitment)
        {
            if (useEventToCancelAttackToActivateAutoBlock)
            {
                Trace("cancel attack to activate auto block");
                eventToCancelAttackToActivateBlock.Raise();
            }
            else
                allowed = Reason("2");
        }
        else if (!targetCurrentlyAttacking)
            allowed = Reason("3");
        if (!insideMinDistanceToMelee && mainFindObjectivesSystem.getDistanceToTarget() > BlockReach)
            allowed = Reason("4");

        if (!allowed)
        {
            Trace("block can't be activated");
            // Clearing all three makes AutoBlock ready again, so a swing that is still going is
            // taken up afresh on the next update.
            waitingToActivateBlockFromAttack = false;
            lastTimeWaitingToActivateBlockFromAttack = currentWaitTimeToActivateBlockIfTargetAttack = 0;
            return;
        }

        Trace("block can be activated");
        if (Melee.attackInProcess && useEventToCancelAttackToActivateAutoBlock)
        {
            Trace("cancel attack to activate auto block");
            eventToCancelAttackToActivateBlock.Raise();
        }
        // Has to come before the lines below, since it clears blockActive and waitingBlockActive.
        // It also stamps the roll time, so with rolls enabled attacks are held back as if after a
        // roll.
        resetStates();
        currentBlockDuration = Rng.Within(randomBlockDurationIfTargetAttack);
        blockActive = true;
        Melee.inputActivateBlock();
        lastTimeBlockActiveFromAttack = lastTimeBlockActive = Time.Now;
        // Together with blockActive this puts StepGuard at its last stage, where it lowers the
        // guard after currentBlockDuration.
        waitingBlockActive = true;
        currentWaitTimeToActivateBlockIfTargetAttack = Rng.Within(randomWaitTimeToActivateBlockIfTargetAttack);
        waitingToActivateBlockFromAttack = false;
    }

    bool Reason(string text)
    {
        Trace(text);
        return false;
    }

    public void updateMainMeleeBehavior()
    {
        if (!combatSystemActive || behaviorStatesPaused || AIPaused)
            return;

        if (Settling(striking: Melee.attackInProcess))
            return;

        if (!blockActive && !waitingBlockActive && !Melee.attackInProcess && currentActionPriority == 2 && !rollPaused)
        {
            // PlanRoll returns nothing, so a newly planned roll shows only as waitingRollActive
            // turning from false to true; only that calls for a new priority.
            bool wasWaiting = waitingRollActive;
            PlanRoll();
            if (waitingRollActive && !wasWaiting)
                DrawPriority();
        }
        if (RecoveringFromRoll)
            return;

        if (!insideMinDistanceToMelee || !canUseAttackActive || attackStatePaused)
            return;
        if (Melee.carryingObject || characterHasWeapons && Melee.getCurrentNumberOfWeaponsAvailable() > 0)
            checkAttackState();
        else
            CheckNoWeapons();
    }

    /// <summary>Plans a block when it is the blocks' turn, raises it after its wait and lowers it after its duration.</summary>
    public override void checkBlockState()
    {
        if (waitingRollActive || walkActive || Melee.attackInProcess)
            return;

        if (!insideMinDistanceToMelee)
        {
            if (blockActive)
            {
                resetBlockState();
                // Must follow resetBlockState, which stamps the present time: 0 lifts the waits
                // that Settling and StepGuard count from the last block.
                lastTimeBlockActive = 0;
            }
            return;
        }

        // The priority limits planning only; a block already planned is still raised and lowered.
        if (StepGuard(mayPlan: currentActionPriority == 1))
            DrawPriority();
    }

    protected override void SetGuard(bool raised)
    {
        if (raised)
            Melee.inputActivateBlock();
        else
            Melee.inputDeactivateBlock();
    }

    /// <summary>Sends the next swing: of a full combo, at random, always the same or in turn.</summary>
    void checkAttackState()
    {
        if (!attackEnabled)
            return;

        if (currentMeleeWeaponAtDistance)
        {
            if (
                !aimingMeleeWeapon
                && Melee.lastTimeDrawMeleeWeapon > -1
                && Time.Now > Melee.lastTimeDrawMeleeWeapon + minWaitTimeToAimMeleeWeaponAfterDraw
            )
            {
                Trace("AIM AFTER DRAW");
                setAimMeleeWeaponState(true);
            }
            if (Time.Now > lastTimeMeleeAttackAtDistance + meleeAttackAtDistanceRate)
            {
                eventToMeleeAttackAtDistance.Raise();
                lastTimeMeleeAttackAtDistance = Time.Now;
            }
            return;
        }

        if (useWaitTimeBetweenFullCombos && Time.Now < lastTimeFullComboEnded + currentRandomTimeToFullCombo)
            return;
        // With the fixed interval the flag is not cleared below, so a later change of
        // minTimeBetweenAttacks has no effect until something else clears it.
        if (!waitingForAttackActive)
        {
            currentRandomTimeToAttack = useRandomTimeBetweenAttacks
                ? Rng.Range(minRandomTimeBetweenAttacks, maxRandomTimeBetweenAttacks)
                : minTimeBetweenAttacks;
            waitingForAttackActive = true;
        }
        if (makeFullCombos && !waitingForFullComboComplete && meleeAttackTypes.Count > 0)
        {
            waitingForFullComboComplete = true;
            currentAttackTypeIndex = Rng.Range(0, meleeAttackTypes.Count);
            currentComboNameSelected = meleeAttackTypes[currentAttackTypeIndex];
            currentAttackIndex = 0;
        }

        if (Time.Now < lastTimeAttack + currentRandomTimeToAttack)
            return;
        if (checkIfAttackInProcessBeforeCallingNextAttack && !Melee.canActivateAttack())
        {
            Trace("attack in process, cancelling check of attack");
            return;
        }

        if (makeFullCombos && waitingForFullComboComplete)
        {
            int length =
                currentAttackTypeIndex < meleeAttackTypesAmount.Count
                    ? meleeAttackTypesAmount[currentAttackTypeIndex]
                    : 0;
            // With a length of 3, blows go out at 0, 1 and 2, and the step that finds 3 only
            // closes the combo. A missing length is 0, which closes it without a blow.
            if (currentAttackIndex >= length)
            {
                waitingForFullComboComplete = false;
                if (useWaitTimeBetweenFullCombos)
                {
                    currentRandomTimeToFullCombo = Rng.Range(
                        minRandomTimeBetweenFullCombos,
                        maxRandomTimeBetweenFullCombos
                    );
                    lastTimeFullComboEnded = Time.Now;
                }
            }
            else if (!Melee.attackInProcess)
            {
                useAttack(currentComboNameSelected);
                currentAttackIndex++;
                lastTimeAttack = Time.Now;
            }
        }
        else if (useRandomAttack && meleeAttackTypes.Count > 0)
            Send(Rng.Pick(meleeAttackTypes));
        else if (useAlwaysSameAttackType)
            Send(sameAttackTypeName);
        else if (alternateAttackTypes && meleeAttackTypes.Count > 0)
        {
            Send(meleeAttackTypes[currentAttackTypeToAlternateIndex]);
            currentAttackTypeToAlternateIndex = (currentAttackTypeToAlternateIndex + 1) % meleeAttackTypes.Count;
        }

        // Also reached by steps that sent nothing; the newly drawn interval still counts from the
        // last attack sent.
        if (useRandomTimeBetweenAttacks)
            waitingForAttackActive = false;
    }

    /// <summary>
    /// Unlike useAttack alone, stamps lastTimeAttack, which starts both the next interval and the
    /// OwnAttackCommitment tested in React.
    /// </summary>
    void Send(string attackType)
    {
        useAttack(attackType);
        lastTimeAttack = Time.Now;
    }

    public void useAttack(string attackType)
    {
        Trace("use attack " + attackType);
        Melee.activateGrabbedObjectMeleeAttack(attackType);
    }
}
