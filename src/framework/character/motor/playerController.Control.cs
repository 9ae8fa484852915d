/*
 * Decides whose input drives the character and whether it may move. changeScriptState freezes or
 * frees it at once, while smoothChangeScriptState freezes it by letting a routine fade the input
 * axes. Move stores AI orders in fields that stay in force until the next order, and the handover
 * methods clear the input of the side that loses control. setActionActiveState closes an animated
 * action and applies the freeze or resume that was requested for its end. Custom action calls are
 * passed on to mainPlayerActionSystem if there is one.
 */
namespace Tavrin.Characters;

// Who is in control: nobody (frozen), the player, move orders, or an animated action.
public partial class playerController
{
    /// <summary>Driven by move orders, not by the input component.</summary>
    public bool usedByAI;

    /// <summary>The parts of the character that only an AI needs.</summary>
    public SceneObject AIElements;

    public bool canMove = true;
    public bool canMoveAI = true;
    public bool moveIputPaused;
    public bool playerActionsInputEnabled = true;

    /// <summary>A request to pause or resume the character counts only from this priority up.</summary>
    public int pauseCharacterPriority;

    public bool characterControlOverrideActive;
    public bool playerNavMeshEnabled;
    public bool AIStrafeModeActive;
    public bool AIEnableInputMovementOnStrafe;
    public Vec3 navMeshMoveInput;
    public Vec3 navMeshCurrentLookPos;

    public bool actionActive;
    public bool actionActiveWithMovement;
    public float lastTimeActionActive;
    /// <summary>
    /// This flag and the next are requests for the end of an action. setActionActiveState(false)
    /// reads both and then clears them, so they have to be set again for each action, before it
    /// ends.
    /// </summary>
    public bool enableChangeScriptStateAfterFinishActionState;
    public bool disableChangeScriptStateAfterFinishActionState;

    /// <summary>
    /// Kept so that freeing the character can stop a fade that is still running.
    /// </summary>
    Routine resetInputCoroutine;

    public void setCanMoveState(bool state)
    {
        canMove = state;
        if (showDebugPrint)
            Log.Info($"setting can move state to {state}");
    }

    public bool canPlayerMove() => canMove;

    /// <summary>Freezes the character on the spot, or frees it.</summary>
    public void changeScriptState(bool state)
    {
        // The resets run for freeing as well as for freezing, so a character that is set free
        // starts with both axes at zero and without a jump left pending from before.
        StopLocomotionClips();
        isMoving = false;
        setCanMoveState(state);
        resetOtherInputFields();
        resetPlayerControllerInput();
    }

    /// <summary>Like <see cref="changeScriptState"/>, but the character slows to a halt.</summary>
    public void smoothChangeScriptState(bool state)
    {
        setCanMoveState(state);
        // A fade left running would go on pulling the axes to zero against the input of a
        // character that may move again.
        if (state)
            Stop(resetInputCoroutine);
        else
            smoothResetPlayerControllerInput();
    }

    public void smoothResetPlayerControllerInput() => Restart(ref resetInputCoroutine, FadeInput());

    public void resetPlayerControllerInput() => horizontalInput = verticalInput = 0;

    public void resetOtherInputFields()
    {
        jump = jumpInput = doubleJump = setHeadbodStatesPaused = false;
        slowingFall = slowingFallInput = slowFallExternallyActive = false;
        // Goes together with clearing the slow-fall flags above, so the gravity multiplier returns
        // to its current base value when the slowed fall is cancelled.
        gravityMultiplier = currentGravityMultiplier;
    }

    public void setMoveInputPausedState(bool state) => moveIputPaused = state;

    public void enableOrDisablePlayerControllerScript(bool state)
    {
        Enabled = state;
        wroteAiming = false;
        // The animator is cleared only on switching off, and not while a custom character
        // controller is active. Otherwise a disabled motor, which no longer updates these
        // parameters, would leave the character posed in its last stride or jump.
        if (state || customCharacterControllerActive)
            return;

        ZeroParameters(forwardAnimatorID, turnAnimatorID, jumpAnimatorID, jumpLegAnimatorID);
        ZeroParameters(horizontalAnimatorID, verticalAnimatorID);
        // wroteMoving is passed by reference so that the remembered value stays in step with what
        // the animator was given.
        WriteOnChange(movingAnimatorID, false, ref wroteMoving);
    }

    public void setPlayerActionsInputEnabledState(bool state) => playerActionsInputEnabled = state;

    public void enablePlayerActionsInput() => playerActionsInputEnabled = true;

    public void disablePlayerActionsInput() => playerActionsInputEnabled = false;

    public void setPauseCharacterPriorityValue(int priority) => pauseCharacterPriority = priority;

    public int getPauseCharacterPriorityValue() => pauseCharacterPriority;

    /// <summary>Gives a move order, which holds until the next.</summary>
    public void Move(AINavMeshMoveInfo order)
    {
        // Limits the length to 1 and keeps the direction: (3, 0, 4) has length 5 and becomes (0.6,
        // 0, 0.8), while (0.3, 0, 0.4) passes unchanged.
        navMeshMoveInput = order.moveInput = Vec3.ClampLength(order.moveInput, 1);
        // A jump is acted on at once and not stored, unlike the rest of the order, so it does not
        // repeat while the order holds.
        if (order.jumpInput)
            activateJump();

        // Each order replaces all three settings. One that leaves lookAtTarget or strafeModeActive
        // false cancels what an earlier order turned on.
        lookInCameraDirection = order.lookAtTarget;
        AIStrafeModeActive = order.strafeModeActive;
        AIEnableInputMovementOnStrafe = order.AIEnableInputMovementOnStrafe;
    }

    public void setCanMoveAIState(bool state)
    {
        canMoveAI = state;
        if (showDebugPrint)
            Log.Info($"setting can move AI state to {state}");
    }

    public void setUsedByAIState(bool state)
    {
        usedByAI = state;
        // Zeroes the override input as the AI lets go, so that its last movement does not carry on
        // under the player.
        if (!state)
            updateOverrideInputValues(Vec2.Zero, false);
    }

    public void changeControlInputType(bool byAI)
    {
        setUsedByAIState(byAI);
        // Covers the opposite handover: the player's axes are cleared when the AI takes over,
        // while setUsedByAIState clears the AI's side.
        if (byAI)
            resetPlayerControllerInput();
    }

    /// <summary>Hands an AI character to the player, or back.</summary>
    public void overrideCharacterControlState(bool state)
    {
        // The two flags are set as opposites. Ending an override therefore gives the character to
        // the AI, whoever drove it before.
        setUsedByAIState(!state);
        characterControlOverrideActive = state;
    }

    public void startOverride() => overrideCharacterControlState(true);

    public void stopOverride() => overrideCharacterControlState(false);

    public bool isCharacterUsedByAI() => usedByAI;

    public bool isCharacterControlOverrideActive() => characterControlOverrideActive;

    public void setAIElementsEnabledState(bool state)
    {
        if (AIElements != null)
            AIElements.Active = state;
    }

    public void setPlayerNavMeshEnabledState(bool state)
    {
        playerNavMeshEnabled = state;
        // The player's axes are dropped in both directions; the override input is dropped only
        // when navigation ends.
        resetPlayerControllerInput();
        if (!state)
            updateOverrideInputValues(Vec2.Zero, false);
    }

    public bool isPlayerNavMeshEnabled() => playerNavMeshEnabled;

    public void setActionActiveState(bool state)
    {
        actionActive = state;
        if (state)
            return;

        // Resuming comes before freezing, so if both requests are set the character ends up
        // frozen. A resume skipped because the player is busy is not kept for later, as both flags
        // are cleared below.
        if (enableChangeScriptStateAfterFinishActionState && !playerIsBusy())
            changeScriptState(true);
        if (disableChangeScriptStateAfterFinishActionState)
            changeScriptState(false);

        enableChangeScriptStateAfterFinishActionState = disableChangeScriptStateAfterFinishActionState = false;
        lastTimeActionActive = Time.Now;
    }

    public bool isActionActive() => actionActive;

    public void setEnableChangeScriptStateAfterFinishActionState(bool state) =>
        enableChangeScriptStateAfterFinishActionState = state;

    public void setDisableChangeScriptStateAfterFinishActionState(bool state) =>
        disableChangeScriptStateAfterFinishActionState = state;

    public void setActionActiveWithMovementState(bool state) => actionActiveWithMovement = state;

    public void activateCustomAction(string name)
    {
        // Without an action system the call does nothing, so callers need not know whether the
        // character has one.
        if (mainPlayerActionSystem != null)
            mainPlayerActionSystem.activateCustomAction(name);
    }

    public void stopCustomAction(string name)
    {
        if (mainPlayerActionSystem != null)
            mainPlayerActionSystem.stopCustomAction(name);
    }

    public string getCurrentActionName() =>
        mainPlayerActionSystem != null ? mainPlayerActionSystem.currentActionName : "";

    public string getCurrentActionCategoryActive() =>
        mainPlayerActionSystem != null ? mainPlayerActionSystem.currentActionCategoryActive : "";

    public void setCurrentCustomActionCategoryID(int id)
    {
        if (mainPlayerActionSystem != null)
            mainPlayerActionSystem.currentCustomActionCategoryID = id;
    }

    void StopLocomotionClips()
    {
        if (usingAnimator)
            ZeroParameters(forwardAnimatorID, turnAnimatorID);
    }

    IEnumerator<Wait> FadeInput()
    {
        while (HasAnyInput)
        {
            // Each axis loses 2 per second, so a full axis of 1 reaches zero in half a second.
            // They fade separately: from (1, 0.5) the vertical axis is done after a quarter of a
            // second. MoveTowards stops at exactly 0 and does not overshoot.
            float change = 2 * getCurrentDeltaTime();
            horizontalInput = Maths.MoveTowards(horizontalInput, 0, change);
            verticalInput = Maths.MoveTowards(verticalInput, 0, change);
            yield return Wait.Frame;
        }
    }
}
