/*
 * Starts and ends a block with the held weapon or shield and keeps the pose, the health component,
 * the events and the armour in step with blockActive. Input goes through inputActivateBlock and
 * inputDeactivateBlock to setBlockActiveState and disableBlockState. A block that cannot start yet
 * because of an attack is kept in blockActivePreviously, and ResumeWantedBlock starts it after the
 * attack or after a pause of the input. Clearing that flag at any time before then cancels it.
 */
namespace Tavrin.Melee;

// Blocking with the held weapon: the pose, the protection the health component takes, and a block wanted during an attack.
public partial class grabbedObjectMeleeAttackSystem
{
    /// <summary>Seconds after an attack's end before a block held through it starts again.</summary>
    const float BlockResumeDelay = 0.3f;

    /// <summary>Seconds that the flag to leave a block reaction stays raised.</summary>
    const float BlockReactionCutHold = 0.2f;

    public bool blockModeEnabled = true;
    public float generalBlockProtectionMultiplier = 1;
    public string cancelBlockReactionStateName = "Disable Has Exit Time State";
    public string mainMeleeCombatAxesInputName = "Grab Objects";
    public string mainMeleeCombatBlockInputName = "Block Attack";

    public bool useEventsOnBlockDamage;
    public EventList eventOnBlockActivate = new();
    public EventList eventOnBlockDeactivate = new();

    public bool blockActive;

    /// <summary>A block is wanted once the attack, or the pause of the block input, is over.</summary>
    public bool blockActivePreviously;
    public bool reducedBlockDamageProtectionActive;
    public bool canCancelBlockToStartAttackActive;
    /// <summary>
    /// Refuses new blocks from inputActivateBlock; releasing the button is still handled while it
    /// is set.
    /// </summary>
    public bool blockInputPaused;

    Routine pauseBlockInputCoroutine;
    Routine disableHasExitTimeCoroutine;

    public void inputActivateBlock()
    {
        if (!blockModeEnabled || blockInputPaused || !canUseWeaponsInput())
            return;

        // With no melee weapon in use there is nothing to resume, so an older wish is dropped as
        // well.
        if (!grabbedObjectMeleeAttackActive)
        {
            blockActivePreviously = false;
            return;
        }
        if (objectThrown || cuttingModeActive || currentMeleeWeapon.keepGrabbedObjectState)
            return;

        // During an attack the press is only remembered; the end of the attack coroutine turns it
        // into a block.
        if (attackInProcess)
            blockActivePreviously = true;
        else if (!blockActive && mainPlayerController.isPlayerOnGround())
            setBlockActiveState(true);
    }

    /// <summary>A release while the block still waits for an attack to end cancels the wait.</summary>
    public void inputDeactivateBlock()
    {
        if (!grabbedObjectMeleeAttackActive || !canUseWeaponsInput())
            return;

        // Cleared before the checks below, so that a release in the middle of an attack still
        // cancels the wait.
        blockActivePreviously = false;
        if (!attackInProcess && !objectThrown && blockActive && !cuttingModeActive)
            setBlockActiveState(false);
    }

    public void disableBlockActiveState() => inputDeactivateBlock();

    public void setBlockActiveState(bool state)
    {
        // With no weapon, or one that cannot block, only the animator's shield state is refreshed,
        // whichever state was asked for.
        if (currentMeleeWeapon is not { canUseBlock: true } weapon)
        {
            updateShieldStateOnAnimator();
            return;
        }
        if (!state)
        {
            disableBlockState();
            return;
        }

        var motor = mainPlayerController;
        bool withShield = ShieldInUse;
        var info = currentGrabbedWeaponInfo;
        if (withShield)
        {
            // With a shield the pose is a strafe ID in strafe mode and a custom action in free
            // movement. An ID of 0 or less means that the strafe pose is left as it is.
            if (motor.isStrafeModeActive())
            {
                if (info.strafeMovementBlockShieldID > 0)
                    motor.setCurrentStrafeIDValue(info.strafeMovementBlockShieldID);
            }
            else if (info.regularMovementBlockShieldActionName != "")
                motor.activateCustomAction(info.regularMovementBlockShieldActionName);
        }
        else
        {
            motor.activateCustomAction(weapon.blockActionName);
            if (info != null)
                motor.setCurrentStrafeIDValue(info.strafeIDUsed);
        }

        if (mainHealth != null)
        {
            mainHealth.setBlockDamageActiveState(true);
            // The amount is computed at this moment; later changes reach the health component
            // through setBlockDamageProtectionValue.
            mainHealth.setBlockDamageProtectionAmount(Protection(weapon));
            mainHealth.setBlockDamageRangleAngleState(weapon.useMaxBlockRangeAngle, weapon.maxBlockRangeAngle);
            // The reaction follows what is blocking: the weapon's own ID without a shield,
            // otherwise one of two shield IDs by movement mode.
            mainHealth.setHitReactionBlockIDValue(
                !withShield ? weapon.blockID
                : motor.isStrafeModeActive() ? info.shieldIDStrafeMovement
                : info.shieldIDFreeMovement
            );
        }

        // Nothing above checks whether a block is already running, so calling this again applies
        // the values afresh, as checkIfBlockActive does.
        blockActive = true;
        checkEventsOnBlockDamage(true);
        checkSetArmorActiveOnBlockState(true);
        updateShieldStateOnAnimator();
    }

    /// <summary>Ends the block, as when an attack begins.</summary>
    public void disableBlockState()
    {
        var motor = mainPlayerController;
        var info = currentGrabbedWeaponInfo;
        if (ShieldInUse)
        {
            if (motor.isStrafeModeActive())
            {
                // Puts back the weapon's normal strafe ID, under the same condition that let the
                // shield's ID replace it.
                if (info.strafeMovementBlockShieldID > 0)
                    motor.setCurrentStrafeIDValue(info.strafeIDUsed);
            }
            else if (info.regularMovementBlockShieldActionName != "")
                motor.stopCustomAction(info.regularMovementBlockShieldActionName);
        }
        else if (currentMeleeWeapon != null)
            motor.stopCustomAction(currentMeleeWeapon.blockActionName);

        if (mainHealth != null)
        {
            mainHealth.setBlockDamageActiveState(false);
            // The ID of -1 replaces the one set when the block began, so no weapon or shield ID is
            // left behind.
            mainHealth.setHitReactionBlockIDValue(-1);
        }
        blockActive = false;
        checkEventsOnBlockDamage(false);
        checkSetArmorActiveOnBlockState(false);
        updateShieldStateOnAnimator();
    }

    /// <summary>Ends the block, and forgets a wanted one, once the block button is no longer held.</summary>
    public void checkIfBlockInputIsCurrentlyInUse()
    {
        // A block still held is left alone, wanted or running; with no playerInput the button
        // counts as released.
        if (
            playerInput != null
            && playerInput.isKeyboardButtonPressed(mainMeleeCombatAxesInputName, mainMeleeCombatBlockInputName)
        )
        {
            Trace("block is being pressed");
            return;
        }

        Trace("block is not being pressed, disabling block");
        if (blockActive)
            disableBlockState();
        blockActivePreviously = false;
    }

    /// <summary>
    /// Ends the block and forgets a wanted one whatever the button does, unlike
    /// checkIfBlockInputIsCurrentlyInUse.
    /// </summary>
    public void disableBlockStateInProcess()
    {
        if (blockActive)
            disableBlockState();
        blockActivePreviously = false;
    }

    /// <summary>
    /// Applies the block again with the present weapon, shield and movement mode, for when one of
    /// them changed during it.
    /// </summary>
    public void checkIfBlockActive()
    {
        if (blockActive)
            setBlockActiveState(true);
    }

    public void updateRegularBlockDamageProtectionValue() => setBlockDamageProtectionValue(false);

    public void updateReducedBlockDamageProtectionValue() => setBlockDamageProtectionValue(true);

    public void setBlockDamageProtectionValue(bool reduced)
    {
        // Stored even when no block is running, so the next block starts with the chosen amount.
        reducedBlockDamageProtectionActive = reduced;
        if (blockActive && currentMeleeWeapon is { canUseBlock: true } weapon && mainHealth != null)
            mainHealth.setBlockDamageProtectionAmount(Protection(weapon));
    }

    /// <summary>Refuses the block, and the grab input, for so many game seconds; a block wanted meanwhile then starts.</summary>
    public void disableBlockInputPausedStateWithDuration(float seconds) =>
        Restart(ref pauseBlockInputCoroutine, PauseBlockInput(seconds));

    /// <summary>
    /// Stopping the routine skips its remaining lines, so the pause it set stays until something
    /// else lifts it, such as setBlockInputPausedState.
    /// </summary>
    public void stopDisableBlockInputPausedStateWithDurationCoroutine() => Stop(pauseBlockInputCoroutine);

    public void setBlockInputPausedState(bool state) => blockInputPaused = state;

    public void setCanCancelBlockToStartAttackActiveState(bool state) => canCancelBlockToStartAttackActive = state;

    /// <summary>Raises the animator flag that cuts a block reaction short, for a moment.</summary>
    public void checkDisableHasExitTimeAnimator() => Restart(ref disableHasExitTimeCoroutine, PulseCancelBlockFlag());

    public void checkEventsOnBlockDamage(bool state)
    {
        if (useEventsOnBlockDamage)
            (state ? eventOnBlockActivate : eventOnBlockDeactivate).Raise();
    }

    /// <summary>
    /// The general multiplier scales whichever amount applies: a multiplier of 0.5 and a weapon
    /// amount of 0.8 give 0.4.
    /// </summary>
    float Protection(grabPhysicalObjectMeleeAttackSystem weapon) =>
        generalBlockProtectionMultiplier
        * (
            reducedBlockDamageProtectionActive
                ? weapon.reducedBlockDamageProtectionAmount
                : weapon.blockDamageProtectionAmount
        );

    IEnumerator<Wait> PauseBlockInput(float seconds)
    {
        blockInputPaused = true;
        PauseGrabInput(true);
        yield return Wait.Seconds(seconds);
        // Lifted before the wanted block is looked at, so the button works again during the short
        // delay that follows.
        blockInputPaused = false;
        PauseGrabInput(false);
        // The wish may date from before the pause, from an attack that ended during it, or from a
        // block that the attack interrupted.
        if (!blockActivePreviously)
            yield break;

        var resume = ResumeWantedBlock();
        while (resume.MoveNext())
            yield return resume.Current;
    }

    /// <summary>Starts a block wanted meanwhile after a moment, unless the button is let go or the weapon leaves first.</summary>
    IEnumerator<Wait> ResumeWantedBlock()
    {
        yield return Wait.Seconds(BlockResumeDelay);
        // Checked after the delay and not before it, so a release or a lost weapon during those
        // 0.3 seconds still counts.
        if (!blockActivePreviously || !carryingObject)
            yield break;

        // The wish is used up before the block starts, so it cannot start a second one later.
        blockActivePreviously = false;
        setBlockActiveState(true);
    }

    IEnumerator<Wait> PulseCancelBlockFlag()
    {
        // If the routine is restarted while the flag is up, the flag stays up and the 0.2 seconds
        // count from the new call.
        SetCancelBlockFlag(true);
        yield return Wait.Seconds(BlockReactionCutHold);
        SetCancelBlockFlag(false);
    }
}
