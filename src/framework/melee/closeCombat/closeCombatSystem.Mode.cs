/*
 * Switches close-combat mode and answers whether the character may fight at all.
 * setCurrentPlayerMode is the lasting switch: it saves strafe settings on entry and gives them
 * back on exit. activateAttackWithoutCombatActive borrows the mode for one combo by setting the
 * flags itself, and disableCombatModeActivatedTemporallyValues returns it. Both ways set
 * currentPlayerMode, without which canUseCombat refuses every attack.
 */
using Tavrin.Core;

namespace Tavrin.Melee;

// Close-combat mode, the single attack outside it, and what the rest of the character allows.
public partial class closeCombatSystem
{
    /// <summary>Whether attacks and blocking are allowed now.</summary>
    public bool canUseCombat()
    {
        if (!currentPlayerMode)
            return false;

        var motor = playerControllerManager;
        // An external behaviour needs both the list check switched on and its name in the list.
        // Passing here is not enough: the general conditions below still apply.
        if (motor.externalControllBehaviorActive)
        {
            if (!checkExternalControllerBehaviorActiveList)
            {
                Trace("External Controller behavior active, avoid to use close combat");
                return false;
            }
            if (
                !externalControllerBehaviorNameListToUseCloseCombat.Contains(
                    motor.currentExternalControllerBehaviorName
                )
            )
            {
                Trace(
                    "External Controller behavior active not included on the behavior list "
                        + motor.currentExternalControllerBehaviorName
                        + ", avoid to use close combat"
                );
                return false;
            }
        }

        // Carried weapons rule out close combat, except during a borrowed mode, whose purpose is a
        // blow with weapons in hand.
        return combatSystemEnabled
            && !motor.gravityPowerActive
            && !motor.usingPowers
            && (!motor.isPlayerUsingWeapons() || combatModeActivatedTemporally)
            && canUseInput()
            && !motor.playerNavMeshEnabled;
    }

    /// <summary>
    /// Leaves out the mode itself, so activateAttackWithoutCombatActive can ask it before the mode
    /// is on.
    /// </summary>
    public bool canUseInput() =>
        !playerControllerManager.usingDevice
        && !playerControllerManager.isDead
        && !playerControllerManager.playerMenuActive;

    /// <summary>Turns close-combat mode on or off. A combo that runs keeps its limbs until it ends.</summary>
    public void setCurrentPlayerMode(bool state)
    {
        // A repeated call must stop here; a second entry would save the strafe mode that the first
        // one had switched on.
        if (state == currentPlayerMode)
            return;

        var motor = playerControllerManager;
        currentPlayerMode = motor.usingCloseCombatActive = state;
        checkEventsOnStateChange(state);

        // Turning off leaves the triggers alone while timerCombat is above 0, so that the running
        // combo can still hit.
        if (state)
            enableOrDisableCloseCombatTriggers(true);
        else if (timerCombat <= 0)
            enableOrDisableCloseCombatTriggers(false);
        if (setCombatIdleID)
            motor.currentIdleID = state ? combatIdleID : 0;
        if (toggleStrafeModeIfRunningActive)
            motor.setDisableStrafeModeExternallyIfIncreaseWalkSpeedActiveState(state);

        if (state)
        {
            // Saved before the switch below overwrites it. An ID of -1 means nothing is saved:
            // with 2 in use and strafeIDUsed at 5, entry stores 2 and sets 5, and exit sets 2 and
            // stores -1 again.
            previousStrafeMode = motor.strafeModeActive;
            if (previousStrafeID == -1)
                previousStrafeID = motor.currentStrafeID;
            if (useStrafeMode)
            {
                motor.activateOrDeactivateStrafeMode(true);
                motor.currentStrafeID = strafeIDUsed;
            }
            return;
        }

        if (useStrafeMode)
        {
            if (setPreviousStrafeModeOnDisableMode)
                motor.activateOrDeactivateStrafeMode(previousStrafeMode);
            else
                motor.setOriginalLookAlwaysInCameraDirectionState();
            if (previousStrafeID != -1)
                motor.currentStrafeID = previousStrafeID;
        }
        (previousStrafeMode, previousStrafeID) = (false, -1);

        if (blockActive)
        {
            // Clearing the wish keeps a limb schedule from asking for the block again after the
            // mode has ended.
            blockActivePreviously = false;
            disableBlockState();
        }
        blockActive = false;
        stopDisableMeleeAttackInputPausedStateWithDurationCoroutine();
        // inputAttack refuses input while this is set, so a pause must not last into the next time
        // the mode is on.
        attackInputPaused = false;
    }

    public void checkEventsOnStateChange(bool state)
    {
        if (useEventsOnStateChange)
            (state ? evenOnStateEnabled : eventOnStateDisabled).Raise();
    }

    /// <summary>Lock-on started: strafing follows it while the mode is on.</summary>
    public void checkLookAtTargetActiveState()
    {
        // Strafing takes the value of isPlayerLookingAtTarget, so the lock-on must already be set
        // when this is called.
        if (currentPlayerMode && activateStrafeModeOnLockOnTargetActive)
            playerControllerManager.activateOrDeactivateStrafeMode(playerControllerManager.isPlayerLookingAtTarget());
    }

    public void checkLookAtTargetDeactivateState()
    {
        if (currentPlayerMode && activateStrafeModeOnLockOnTargetActive)
            playerControllerManager.activateOrDeactivateStrafeMode(false);
    }

    /// <summary>One attack outside close-combat mode, which lasts as long as its combo.</summary>
    public void activateAttackWithoutCombatActive(string attackName)
    {
        var motor = playerControllerManager;
        // A mode that is on in its own right refuses the call, but a borrowed one lets it through,
        // so further inputs can continue the combo.
        if (
            !canUseAttacksWithoutCombatActiveEnabled
            || currentPlayerMode && !combatModeActivatedTemporally
            || !canUseInput()
            || motor.actionActive
            || motor.ignoreExternalActionsActiveState
        )
            return;

        // Both flags must be set before inputAttack: canUseCombat needs the mode, and the
        // temporary flag lifts its weapon check. Setting them directly skips the events, idle and
        // strafe changes of setCurrentPlayerMode.
        combatModeActivatedTemporally = currentPlayerMode = true;
        enableOrDisableCloseCombatTriggers(true);
        motor.usingCloseCombatActive = true;

        inputAttack(attackName);
        // With no combo playing, the input was refused and the mode goes back at once. A refused
        // follow-up during a running combo finds combatPlaying still true and cancels nothing.
        if (!combatPlaying)
        {
            Log.Info("attack wasn't able to be activated, cancelling temporal state", this);
            disableCombatModeActivatedTemporallyValues();
            return;
        }

        // The result is kept, because it decides whether the IK is turned on again at the end.
        carryingWeaponsPreviously = TVR_Utils.enableOrDisableIKOnWeaponsDuringAction(Object, false);
        if (hideFireWeaponsOnExternalCombat)
            TVR_Utils.enableOrDisableFireWeaponMeshActiveState(Object, false);
        if (hideMeleeWeaponsOnExternalCombat)
            TVR_Utils.enableOrDisableMeleeWeaponMeshActiveState(Object, false);
    }

    public void disableCombatModeActivatedTemporallyValues()
    {
        // Outside a borrowed mode this does nothing, so a call at the end of an ordinary combo
        // leaves the mode on.
        if (!combatModeActivatedTemporally)
            return;

        currentPlayerMode = false;
        enableOrDisableCloseCombatTriggers(false);
        playerControllerManager.usingCloseCombatActive = combatModeActivatedTemporally = false;
        if (carryingWeaponsPreviously)
        {
            TVR_Utils.enableOrDisableIKOnWeaponsDuringAction(Object, true);
            carryingWeaponsPreviously = false;
        }
        if (hideFireWeaponsOnExternalCombat)
            TVR_Utils.enableOrDisableFireWeaponMeshActiveState(Object, true);
        if (hideMeleeWeaponsOnExternalCombat)
            TVR_Utils.enableOrDisableMeleeWeaponMeshActiveState(Object, true);
    }
}
