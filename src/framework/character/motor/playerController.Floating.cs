/*
 * Moves the character without ordinary gravity and switches the two floating modes. A mode setter
 * stores its flag, may push the character upward, and calls SwitchFloating to adjust the ground
 * check, body pose, footsteps and air clips. Float then builds a move from the input, scales it by
 * the mode's speed and multiplier, and passes it to SteerToward, unless a queued air target takes
 * the step. If both modes are on, the zero gravity speeds are used.
 */
namespace Tavrin.Characters;

// Changed gravity, and the two ways of having none: zero gravity (ZG) and free floating (FF).
public partial class playerController
{
    public float zeroGravityMovementSpeed;
    public float zeroGravityControlSpeed;
    public float zeroGravitySpeedMultiplier = 1.4f;
    public float zeroGravityModeVerticalSpeed = 2;
    public bool canMoveVerticallyOnZeroGravity;
    public bool canMoveVerticallyAndHorizontalZG;
    public bool pushPlayerWhenZeroGravityModeIsEnabled;
    public float pushZeroGravityEnabledAmount;

    public float freeFloatingMovementSpeed;
    public float freeFloatingControlSpeed;
    public float freeFloatingSpeedMultiplier = 1.4f;
    public float freeFloatingModeVerticalSpeed = 2;
    public bool canMoveVerticallyOnFreeFloating;
    public bool canMoveVerticallyAndHorizontalFF;
    public float pushFreeFloatingModeEnabledAmount;

    /// <summary>Once afloat in that mode, never land.</summary>
    public bool pauseCheckOnGroundStateZG,
        pauseCheckOnGroundStateFF;

    public bool zeroGravityModeOn;
    public bool freeFloatingModeOn;
    public bool gravityPowerActive;
    public bool choosingGravityDirection;
    public bool characterRotatingToSurface;
    public bool movingVertically;
    public bool movementSpeedIncreased;

    /// <summary>
    /// 1 is normal speed. Hurry supplies the replacement, which stays in force until the next speed
    /// change made in that mode.
    /// </summary>
    public float currentZeroGravitySpeedMultiplier = 1;
    public float currentFreeFloatingSpeedMultiplier = 1;

    /// <summary>The floating move this step: from the input, and times the mode's speed.</summary>
    public Vec3 secondaryMoveInput,
        secondaryMove;

    /// <summary>The mode's speed up and down, while the vertical move is held.</summary>
    public float currentVerticalSpeed;

    public bool canMoveVertically =>
        (zeroGravityModeOn && canMoveVerticallyOnZeroGravity)
        || (freeFloatingModeOn && canMoveVerticallyOnFreeFloating);

    public bool canMoveVerticallyAndHorizontal =>
        (zeroGravityModeOn && canMoveVerticallyAndHorizontalZG)
        || (freeFloatingModeOn && canMoveVerticallyAndHorizontalFF);

    /// <summary>The character's up, as its gravity component has it.</summary>
    public Vec3 getCurrentNormal() => gravityManager.getCurrentNormal();

    public Transform getGravityCenter() => gravityManager.getGravityCenter();

    /// <summary>
    /// Changes only the motor's own currentNormal; getCurrentNormal asks the gravity manager and
    /// does not read this field.
    /// </summary>
    public void setCurrentNormalCharacter(Vec3 normal) => currentNormal = normal;

    public void setGravityPowerActiveState(bool state) => gravityPowerActive = state;

    public bool isGravityPowerActive() => gravityPowerActive;

    public void setChoosingGravityDirectionState(bool state) => choosingGravityDirection = state;

    public bool isChoosingGravityDirection() => choosingGravityDirection;

    public void setCharacterRotatingToSurfaceState(bool state) => characterRotatingToSurface = state;

    public bool isPlayerRotatingToSurface() => characterRotatingToSurface;

    public void setZeroGravityModeOnState(bool state)
    {
        // The flag has to change before SwitchFloating runs, because the ground check and the air
        // clips both read it. On leaving, a flag still true would keep the floating air clips in
        // place.
        zeroGravityModeOn = state;
        if (state && pushPlayerWhenZeroGravityModeIsEnabled)
            useJumpPlatform(Transform.Up * pushZeroGravityEnabledAmount, ForceMode.Impulse);
        SwitchFloating(state, "Zero Gravity Mode");
    }

    public void setfreeFloatingModeOnState(bool state)
    {
        freeFloatingModeOn = state;
        if (state)
            useJumpPlatform(Transform.Up * pushFreeFloatingModeEnabledAmount, ForceMode.Force);
        // Runs on entering and on leaving, so the camera view used for faster movement does not
        // outlast the mode.
        playerCameraManager.changeCameraFov(false);
        SwitchFloating(state, "Free Floating Mode");
    }

    public bool isPlayerOnZeroGravityMode() => zeroGravityModeOn;

    public bool isPlayerOnFreeFloatingMode() => freeFloatingModeOn;

    public bool isPlayerOnFFOrZeroGravityModeOn() => zeroGravityModeOn || freeFloatingModeOn;

    public void setPushPlayerWhenZeroGravityModeIsEnabledState(bool state) =>
        pushPlayerWhenZeroGravityModeIsEnabled = state;

    public bool isPauseCheckOnGroundStateZGActive() => pauseCheckOnGroundStateZG;

    /// <summary>Pausing works only in a mode that is set never to land.</summary>
    public void setCheckOnGrundStatePausedFFOrZGState(bool state)
    {
        // Releasing the pause always works. A request to pause in a mode whose own setting is off
        // is dropped, and the present value stays.
        if (
            !state
            || (zeroGravityModeOn && pauseCheckOnGroundStateZG)
            || (freeFloatingModeOn && pauseCheckOnGroundStateFF)
        )
            checkOnGroundStatePausedFFOrZG = state;
    }

    /// <summary>While held, the forward axis moves up and down.</summary>
    public void inputSetMoveVerticallyState(bool state)
    {
        if (AcceptsActions && canMoveVertically && isPlayerMovingOn3dWorld())
            movingVertically = state;
    }

    public void inputSetChangeZeroGravityMovementSpeeState(bool state)
    {
        if (AcceptsActions)
            changeZeroGravityMovementVelocity(state);
    }

    public void inputSetChangeFreeFloatingMovementSpeeState(bool state)
    {
        if (AcceptsActions)
            changeFreeFloatingMovementVelocity(state);
    }

    public void changeZeroGravityMovementVelocity(bool faster)
    {
        // Outside its mode a request is ignored altogether, so neither the multiplier nor the
        // camera changes.
        if (zeroGravityModeOn)
            currentZeroGravitySpeedMultiplier = Hurry(faster, zeroGravitySpeedMultiplier);
    }

    public void changeFreeFloatingMovementVelocity(bool faster)
    {
        if (freeFloatingModeOn)
            currentFreeFloatingSpeedMultiplier = Hurry(faster, freeFloatingSpeedMultiplier);
    }

    public bool isMovementSpeedIncreased() => movementSpeedIncreased;

    float Hurry(bool faster, float multiplier)
    {
        // Besides returning the factor, this updates the shared speed flag and the camera, so call
        // it only for a real change. With a multiplier of 1.4, a speed of 5 becomes 7, and going
        // back returns 1.
        movementSpeedIncreased = faster;
        playerCameraManager.changeCameraFov(faster);
        return faster ? multiplier : 1;
    }

    void SwitchFloating(bool state, string bodyPose)
    {
        // Entering from the ground does not ask for a pause, so ground checks go on; entering in
        // the air asks for one, and leaving lifts it.
        if (!state || !playerOnGround)
            setCheckOnGrundStatePausedFFOrZGState(state);

        // Clears a held vertical move, so that it does not carry over into the next mode.
        movingVertically = false;
        setLastTimeFalling();
        if (IKSystemManager != null)
            IKSystemManager.setIKBodyState(state, bodyPose);
        setFootStepManagerState(state);
        checkOtherStatesOnAirID(state);
    }

    void Float()
    {
        // Worked out before the queued target is checked, so the input is current even in steps
        // where the target does the steering. secondaryMove keeps its earlier value in those
        // steps.
        secondaryMoveInput = FloatingInput();
        if (FollowQueuedAirTarget())
            return;

        var (speed, control) = zeroGravityModeOn
            ? (zeroGravityMovementSpeed * currentZeroGravitySpeedMultiplier, zeroGravityControlSpeed)
            : (freeFloatingMovementSpeed * currentFreeFloatingSpeedMultiplier, freeFloatingControlSpeed);
        secondaryMove = secondaryMoveInput * speed;
        SteerToward(secondaryMove, control);
    }

    Vec3 FloatingInput()
    {
        if (!movingVertically)
            return currentMoveInput;

        // Float multiplies this result by the mode's speed again. With a full axis, a vertical
        // speed of 2, a movement speed of 5 and a multiplier of 1, the climb is 10; at 1.4 it is
        // 14.
        currentVerticalSpeed = zeroGravityModeOn ? zeroGravityModeVerticalSpeed : freeFloatingModeVerticalSpeed;
        // Up is the player camera's up, so the climb leans with the camera.
        var climb = playerCameraTransform.Up * verticalInput * currentVerticalSpeed;
        // With combined movement allowed, currentMoveInput is added without the vertical speed
        // factor. Otherwise only the sideways axis is added, along the main camera's right and
        // scaled like the climb, as the forward axis is already used for climbing.
        return climb
            + (
                canMoveVerticallyAndHorizontal
                    ? currentMoveInput
                    : mainCameraTransform.Right * horizontalInput * currentVerticalSpeed
            );
    }
}
