/*
 * Detects a sharp change of direction after sustained input and plays a turn for it. Each call
 * first checks the conditions, then WatchForReversal arms itself on strong input and, after the
 * delay, starts a turn when the angle is large. ContinueQuickTurn then runs until the time is up,
 * in some turns rotating the body as well. The three flags hold the whole state, and
 * CancelQuickTurn clears them together.
 */
namespace Tavrin.Characters;

// The skid and about-turn when the stick is reversed after a long run.
public partial class playerController
{
    /// <summary>
    /// About 54 degrees away from straight ahead, so a turn well short of a full reversal is
    /// enough.
    /// </summary>
    const float QuickTurnRadians = 0.95f;

    public bool checkQuickMovementTurn180DegreesOnRun;

    /// <summary>Seconds of full input before a reversal counts.</summary>
    public float minDelayToActivateQuickMovementTurn180OnRun = 2;
    public float quickTurnMovementDurationWalking = 1;
    public float quickTurnMovementDurationRunning = 0.8f;
    public float quickTurnMovementDurationSprinting = 2.1f;
    public float quickTurnMovementRotationSpeed = 2;

    bool checkingQuickMovementDirectionActive;
    bool activateExtraRotationInQuickTurnMovement;
    /// <summary>
    /// True for as long as a turn lasts.
    /// </summary>
    bool pausePlayerTransformExtraRotationActive;
    float lastTimeMovementInputPressed;
    float lastTimeQuickTurnActive;
    float quickTurnMovementDuration;

    void updatecheckQuickMovementTurn180DegreesOnRun(Vec3 localMove)
    {
        // The second after an action is excluded as well, and a turn under way is broken off.
        if (
            playerIsAiming
            || firstPersonActive
            || !playerOnGround
            || actionActive
            || Time.Now < lastTimeActionActive + 1
        )
        {
            CancelQuickTurn();
            return;
        }

        // The angle is measured from straight ahead, positive to the right: (1, 0, 0) gives about
        // 1.57, and straight back about 3.14.
        WatchForReversal(MathF.Atan2(localMove.X, localMove.Z));
        if (pausePlayerTransformExtraRotationActive)
            ContinueQuickTurn();
    }

    void WatchForReversal(float radians)
    {
        if (!checkingQuickMovementDirectionActive)
        {
            // Arming takes more than 0.95 on an axis. After that, weaker input keeps the clock
            // running, and only letting go resets it. Armed at 10 with a delay of 2, an angle of
            // 1.2 does nothing at 11 but starts a right turn at 12.5.
            if (!playerUsingInput || !isPlayerMoving(0.95f))
                return;

            lastTimeMovementInputPressed = Time.Now;
            checkingQuickMovementDirectionActive = true;
            Log.Info("Starting to check");
        }
        else if (!playerUsingInput && !isPlayerMoving(0.1f))
        {
            checkingQuickMovementDirectionActive = false;
            Log.Info("Resetting check");
        }
        else if (
            Time.Now > lastTimeMovementInputPressed + minDelayToActivateQuickMovementTurn180OnRun
            && MathF.Abs(radians) > QuickTurnRadians
        )
            StartQuickTurn(toTheRight: radians > 0);
    }

    void StartQuickTurn(bool toTheRight)
    {
        (int speedClass, quickTurnMovementDuration) =
            walkSpeed < 1 ? (0, quickTurnMovementDurationWalking)
            : running ? (2, quickTurnMovementDurationRunning)
            : (1, quickTurnMovementDurationSprinting);

        // Class 0 is a walkSpeed below 1, class 2 is running, and class 1 is what remains, with
        // the sprinting duration.
        animator.SetInt(quickTurnDirectionIDSpeedID, speedClass);
        animator.SetTrigger(toTheRight ? quickTurnRightDirectionID : quickTurnLeftDirectionID);

        activateExtraRotationInQuickTurnMovement = speedClass == 1;
        pausePlayerTransformExtraRotationActive = true;
        // Disarmed, so another turn needs strong input and the full delay again.
        checkingQuickMovementDirectionActive = false;
        lastTimeQuickTurnActive = Time.Now;
        Log.Info("quick change of direction");
    }

    void ContinueQuickTurn()
    {
        // Releasing the stick halves the turn: 0.8 seconds become 0.4. The input is asked directly
        // because ReadAxes zeroes rawAxisValues when movement is barred.
        bool released = playerInput.getPlayerRawMovementAxisWithoutCheckingEnabled() == Vec2.Zero;
        if (Time.Now > lastTimeQuickTurnActive + quickTurnMovementDuration * (released ? 0.5f : 1))
        {
            CancelQuickTurn();
            Log.Info("resume player");
        }
        else if (activateExtraRotationInQuickTurnMovement && currentMoveInput != Vec3.Zero)
            EaseRotationToward(Quat.LookRotation(currentMoveInput, Transform.Up), quickTurnMovementRotationSpeed);
    }

    void CancelQuickTurn() =>
        checkingQuickMovementDirectionActive =
            activateExtraRotationInQuickTurnMovement =
            pausePlayerTransformExtraRotationActive =
                false;
}
