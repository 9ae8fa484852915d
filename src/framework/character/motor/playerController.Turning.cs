namespace Tavrin.Characters;

// Turning toward where the character is going.
public partial class playerController
{
    /// <summary>Turn rates, blended by the forward amount: degrees per second for each radian still to turn.</summary>
    public float stationaryTurnSpeed = 180,
        movingTurnSpeed = 200;
    public bool useTurnSpeedOnAim = true;
    public bool ignorePlayerExtraRotationOnAirEnabled;
    public float tankModeRotationSpeed;

    /// <summary>In side view, down crouches and up stands.</summary>
    public bool crouchVerticalInput2_5dEnabled;

    /// <summary>Radians from the body's forward to the move vector, positive to the right.</summary>
    public float turnAmount;
    public float forwardAmount;
    public bool addExtraRotationPaused;

    /// <summary>In side view: 1 while turning to face right, -1 to face left.</summary>
    float sideViewTurn;
    Routine rotateCharacterCoroutine;

    public void setNewStationaryTurnSpeedValue(float speed) => stationaryTurnSpeed = speed;

    public void setOriginalStationaryTurnSpeed() => stationaryTurnSpeed = initial.StationaryTurnSpeed;

    public void setAddExtraRotationPausedState(bool state) => addExtraRotationPaused = state;

    /// <summary>Holds the character while its turning clips bring it round to face along a transform's forward.</summary>
    /// <param name="minRotationAngle">Degrees that count as near enough.</param>
    /// <param name="minRotationAmount">With <paramref name="maxRotationAmount"/>, the range of the forced turn amount.</param>
    public void rotateCharacterTowardDirection(
        Transform direction,
        float minRotationAngle,
        float minRotationAmount,
        float maxRotationAmount
    )
    {
        stopRotateCharacterTowardDirectionCoroutine();
        rotateCharacterCoroutine = Run(TurnToward(direction, minRotationAngle, minRotationAmount, maxRotationAmount));
    }

    public void stopRotateCharacterTowardDirectionCoroutine()
    {
        if (rotateCharacterCoroutine is { IsRunning: true })
            setOverrideTurnAmount(0, false);

        Stop(rotateCharacterCoroutine);
        applyRootMotionAlwaysActive = actionActiveWithMovement = actionActive = false;
        lastTimeActionActive = Time.Now;
        setCanMoveState(true);
    }

    IEnumerator<Wait> TurnToward(Transform direction, float nearEnough, float minAmount, float maxAmount)
    {
        applyRootMotionAlwaysActive = actionActiveWithMovement = actionActive = true;
        setCanMoveState(false);
        resetPlayerControllerInput();
        resetOtherInputFields();

        while (direction != null && DegreesTo(direction.Forward) is var angle && MathF.Abs(angle) > nearEnough)
        {
            float amount = MathF.Max(MathF.Min(MathF.Abs(angle) * Maths.DegToRad, maxAmount), minAmount);
            setOverrideTurnAmount(amount * Maths.Sign(angle), true);
            yield return Wait.Frame;
        }

        setOverrideTurnAmount(0, false);
        yield return Wait.Frame;
        stopRotateCharacterTowardDirectionCoroutine();
    }

    float DegreesTo(Vec3 direction) => Vec3.SignedAngle(Transform.Forward, direction, Transform.Up);

    void getMoveInput()
    {
        var local = Transform.DirectionToLocal(currentMoveInput);
        turnAmount = currentMoveInput == Vec3.Zero ? 0 : MathF.Atan2(local.X, local.Z);
        if (isPlayerMovingOn2_5dWorld())
            SteerInSideView();

        forwardAmount = Maths.Clamp(local.Z, -walkSpeed, walkSpeed);
        if (checkQuickMovementTurn180DegreesOnRun)
            updatecheckQuickMovementTurn180DegreesOnRun(local);
    }

    /// <summary>Even a tap completes the turn, so that the character never stands facing into the screen.</summary>
    void SteerInSideView()
    {
        if (horizontalInput != 0)
            sideViewTurn = MathF.Abs(horizontalInput) == 1 ? 0 : Maths.Sign(horizontalInput);

        if (sideViewTurn != 0 && currentLockedCameraTransform != null)
        {
            float angle = DegreesTo(currentLockedCameraTransform.Right * sideViewTurn);
            turnAmount = angle * Maths.DegToRad;
            if (MathF.Abs(angle) <= 5)
                turnAmount = sideViewTurn = 0;
        }

        if ((playerIsAiming && horizontalInput != 0) || !canMove || moveIputPaused)
            turnAmount = sideViewTurn = 0;

        if (crouchVerticalInput2_5dEnabled && verticalInput != 0)
            setCrouchState(verticalInput < 0);
        if (isPlayerOnFFOrZeroGravityModeOn())
            movingVertically = isPlayerUsingVerticalInput();
    }

    void addExtraRotation()
    {
        if (!TurnsByInput)
            return;

        float rate = Maths.Lerp(stationaryTurnSpeed, movingTurnSpeed, forwardAmount);
        float amount = isTankModeActive() ? horizontalInput * tankModeRotationSpeed : turnAmount;
        float degrees = amount * rate * currentFixedUpdateDeltaTime * 1.5f;
        if (MathF.Abs(degrees) > 0.001f)
            Transform.Rotate(0, degrees, 0);
    }

    bool TurnsByInput
    {
        get
        {
            if (addExtraRotationPaused || pausePlayerTransformExtraRotationActive)
                return false;
            if (!usingAnimator || wallRunningActive || FacesCamera)
                return false;
            if (playerIsAiming && !lockedCameraActive && !useTurnSpeedOnAim)
                return false;

            bool floating = isPlayerOnFFOrZeroGravityModeOn() && isPlayerMovingOn3dWorld();
            return playerOnGround || !(floating || ignorePlayerExtraRotationOnAirEnabled);
        }
    }
}
