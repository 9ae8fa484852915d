using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Melee;

// Blocking with bare arms: the motor plays the guard, and the health component takes the protection.
public partial class closeCombatSystem
{
    public bool blockEnabled;

    /// <summary>Blocking now.</summary>
    public bool blockActive;
    public float generalBlockProtectionMultiplier = 1;

    /// <summary>Animator flag raised for a moment to leave the block animation when an attack starts.</summary>
    public string cancelBlockReactionStateName = "Disable Has Exit Time State";

    /// <summary>The input action that holds the block.</summary>
    public string mainMeleeCombatBlockInputName = "Block Attack";

    /// <summary>The motor's custom action played while blocking.</summary>
    public string blockActionName = "Block Close Combat";
    public int blockID;

    /// <summary>Blocking is wanted again once the attack or the pause is over.</summary>
    public bool blockActivePreviously;
    public healthManagement mainHealth;
    public playerInputManager playerInput;

    /// <summary>Blocks only blows from within this many degrees of straight ahead.</summary>
    public bool useMaxBlockRangeAngle;
    public float maxBlockRangeAngle;

    /// <summary>Share of a blow that the block takes: 1 is all of it.</summary>
    public float blockDamageProtectionAmount;
    public float reducedBlockDamageProtectionAmount;
    public bool reducedBlockDamageProtectionActive;

    /// <summary>The next attack first leaves the block animation.</summary>
    public bool canCancelBlockToStartAttackActive;
    public bool blockInputPaused;

    public bool useEventsOnBlockDamage;
    public EventList eventOnBlockActivate = new();
    public EventList eventOnBlockDeactivate = new();
    public bool useEventsOnAttackCantBeBlocked;
    public EventList eventOnAttackCantBeBlocked = new();

    Routine pauseBlockInputCoroutine;

    /// <summary>The player's block input.</summary>
    public void inputSetBlockState(bool state)
    {
        if (canUseCombat())
            setBlockStateWithoutInputCheck(state);
    }

    /// <summary>A block request without the permission check. During a combo it only records the wish.</summary>
    public void setBlockStateWithoutInputCheck(bool state)
    {
        if (!blockEnabled || blockInputPaused)
            return;

        if (!currentPlayerMode)
            blockActivePreviously = false;
        else if (combatPlaying)
            blockActivePreviously = state;
        else
        {
            blockActive = state;
            setBlockActiveState(state);
        }
    }

    public void setBlockActiveState(bool state)
    {
        if (!blockEnabled)
            return;
        if (!state)
        {
            disableBlockState();
            return;
        }

        playerControllerManager.activateCustomAction(blockActionName);
        if (mainHealth != null)
        {
            mainHealth.setBlockDamageActiveState(true);
            mainHealth.setBlockDamageProtectionAmount(Protection);
            mainHealth.setBlockDamageRangleAngleState(useMaxBlockRangeAngle, maxBlockRangeAngle);
            mainHealth.setHitReactionBlockIDValue(blockID);
        }
        blockActive = true;
        checkEventsOnBlockDamage(true);
    }

    public void disableBlockState()
    {
        playerControllerManager.stopCustomAction(blockActionName);
        if (mainHealth != null)
            mainHealth.setBlockDamageActiveState(false);
        blockActive = false;
        checkEventsOnBlockDamage(false);
        if (mainHealth != null)
            mainHealth.setHitReactionBlockIDValue(-1);
    }

    /// <summary>Applies the block again, as after a change of body.</summary>
    public void checkIfBlockActive()
    {
        if (blockActive)
            setBlockActiveState(true);
    }

    /// <summary>Ends a running block, and forgets the wish to block again.</summary>
    public void disableBlockStateInProcess()
    {
        if (!blockActive)
            return;

        blockActivePreviously = false;
        if (blockEnabled)
            disableBlockState();
    }

    /// <summary>Ends a running block once its input is no longer held.</summary>
    public void checkIfBlockInputIsCurrentlyInUse()
    {
        if (playerInput != null && playerInput.isActionPressed(mainMeleeCombatBlockInputName))
        {
            Trace("block is being pressed");
            return;
        }

        Trace("block is not being pressed, disabling block.");
        disableBlockStateInProcess();
    }

    public void updateRegularBlockDamageProtectionValue() => setBlockDamageProtectionValue(false);

    public void updateReducedBlockDamageProtectionValue() => setBlockDamageProtectionValue(true);

    public void setBlockDamageProtectionValue(bool state)
    {
        reducedBlockDamageProtectionActive = state;
        if (blockActive && currentPlayerMode && blockEnabled && mainHealth != null)
            mainHealth.setBlockDamageProtectionAmount(Protection);
    }

    /// <summary>Refuses block input for a while, then resumes a block that was wanted.</summary>
    public void disableBlockInputPausedStateWithDuration(float pauseDuration) =>
        Restart(ref pauseBlockInputCoroutine, PauseBlockInput(pauseDuration));

    public void stopDisableBlockInputPausedStateWithDurationCoroutine() => Stop(pauseBlockInputCoroutine);

    public void setCanCancelBlockToStartAttackActiveState(bool state) => canCancelBlockToStartAttackActive = state;

    public void checkEventsOnBlockDamage(bool state)
    {
        if (useEventsOnBlockDamage)
            (state ? eventOnBlockActivate : eventOnBlockDeactivate).Raise();
    }

    float Protection =>
        generalBlockProtectionMultiplier
        * (reducedBlockDamageProtectionActive ? reducedBlockDamageProtectionAmount : blockDamageProtectionAmount);

    IEnumerator<Wait> PauseBlockInput(float pauseDuration)
    {
        blockInputPaused = true;
        yield return Wait.Seconds(pauseDuration);
        blockInputPaused = false;
        if (!blockActivePreviously)
            yield break;

        blockActivePreviously = false;
        yield return Wait.Seconds(BlockResumeDelay);
        setBlockActiveState(true);
    }
}
