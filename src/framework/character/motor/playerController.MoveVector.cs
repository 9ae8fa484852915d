/*
 * Builds the movement vector of a step, with ReadMoveVector as the entry. ReadAxes fetches the
 * input, then either FollowMoveOrder (AI or navigation mesh) or FollowAxes (a player and a camera)
 * turns it into moveInput. A copy goes to currentMoveInput, which the obstacle test may set to
 * zero and which is finally limited to length 1. The locomotion code multiplies that copy by a
 * gait's speed, while horizontalInput and verticalInput serve as the measure of whether, and which
 * way, the character is being steered.
 */
namespace Tavrin.Characters;

// From axes or a move order to the world-space vector that the rest of a step follows.
public partial class playerController
{
    /// <summary>
    /// This and the third-person switch count only with a free camera, and usingFreeFireMode
    /// overrules both.
    /// </summary>
    public bool canMoveWhileAimFirstPerson = true;
    public bool canMoveWhileAimThirdPerson = true;

    public bool useObstacleDetectionToAvoidMovement;
    public float obstacleDetectionToAvoidMovementRaycastDistance = 0.5f;

    /// <summary>How far to each side the two obstacle rays start.</summary>
    public float obstacleDetectionRaycastDistanceRightAndLeft = 0.1f;

    /// <summary>Added to half the capsule's height.</summary>
    public float obstacleDetectionRaycastHeightOffset;
    public LayerMask obstacleDetectionToAvoidMovementLayermask;

    public Vec2 axisValues;
    public Vec2 rawAxisValues;
    /// <summary>
    /// For a player these two are the axes themselves; under a move order they are derived from the
    /// ordered vector.
    /// </summary>
    public float horizontalInput;
    public float verticalInput;

    /// <summary>The move vector as asked for, in world space.</summary>
    public Vec3 moveInput;

    /// <summary>The move vector after obstacles have had their say, at most 1 long.</summary>
    public Vec3 currentMoveInput;
    /// <summary>
    /// Set along with the right direction by FollowAxes; a step that follows a move order leaves
    /// both as they were.
    /// </summary>
    public Vec3 currentForwardDirection;
    public Vec3 currentRightDirection;
    public bool isMoving;
    public bool obstacleToAvoidMovementFound;

    /// <summary>
    /// Compares the raw axes with exact zero, so the slightest deflection counts. isPlayerMoving
    /// works on the other pair of values and takes a tolerance.
    /// </summary>
    public bool playerUsingInput => rawAxisValues.X != 0 || rawAxisValues.Y != 0;

    bool HasAnyInput => horizontalInput != 0 || verticalInput != 0;

    public virtual void setMainAxisValues() => axisValues = playerInput.getPlayerMovementAxis();

    public virtual void setMainRawAxisValues() => rawAxisValues = playerInput.getPlayerRawMovementAxis();

    /// <summary>For motors that take their axes from outside.</summary>
    public virtual void setCustomAxisValues(Vec2 values) { }

    public virtual void setAIMainAxisValues() => axisValues = playerInput.getPlayerMovementAxisWithoutCheckingEnabled();

    public virtual void setMainAIRawAxisValues() =>
        rawAxisValues = playerInput.getPlayerRawMovementAxisWithoutCheckingEnabled();

    public virtual void updateOverrideInputValues(Vec2 values, bool state) =>
        playerInput.overrideInputValues(values, state);

    public bool isPlayerUsingInput() => playerUsingInput;

    public bool isPlayerUsingVerticalInput() => rawAxisValues.Y != 0;

    public bool isPlayerUsingHorizontalInput() => rawAxisValues.X != 0;

    /// <summary>
    /// One axis beyond the tolerance is enough, in either direction. The comparison is strict: with
    /// 0.1, an input of exactly 0.1 is not movement.
    /// </summary>
    public bool isPlayerMoving(float tolerance) =>
        isPlayerMovingHorizontal(tolerance) || isPlayerMovingVertical(tolerance);

    public bool isPlayerMovingHorizontal(float tolerance) => MathF.Abs(horizontalInput) > tolerance;

    public bool isPlayerMovingVertical(float tolerance) => MathF.Abs(verticalInput) > tolerance;

    public bool isObstacleToAvoidMovementFound() => obstacleToAvoidMovementFound;

    public Vec2 getAxisValues() => axisValues;

    public Vec2 getRawAxisValues() => rawAxisValues;

    public float getHorizontalInput() => horizontalInput;

    public float getVerticalInput() => verticalInput;

    public Vec3 getMoveInputDirection() => currentMoveInput;

    public Vec3 getCurrentForwardDirection() => currentForwardDirection;

    public Vec3 getCurrentRightDirection() => currentRightDirection;

    void ReadMoveVector()
    {
        bool followsOrders = usedByAI || playerNavMeshEnabled;
        ReadAxes(followsOrders);
        if (followsOrders)
            FollowMoveOrder();
        else
            FollowAxes();

        // The obstacle test changes the copy, so moveInput still tells what was asked for.
        currentMoveInput = moveInput;
        if (useObstacleDetectionToAvoidMovement && playerOnGround)
            checkObstacleToAvoidMovement();

        // Judged by the input and not by the vector: a character pushing against an obstacle still
        // counts as moving although currentMoveInput is zero.
        isMoving = isPlayerMoving(0.1f);
        // An order of (3, 0, 4) has length 5 and becomes (0.6, 0, 0.8); shorter vectors keep their
        // length, so slow movement stays slow.
        currentMoveInput = Vec3.ClampLength(currentMoveInput, 1);
    }

    void ReadAxes(bool followsOrders)
    {
        // Cleared first, so that both pairs read zero when movement is barred and the method
        // returns early.
        axisValues = rawAxisValues = Vec2.Zero;
        if (!canMove || moveIputPaused)
            return;

        setMainRawAxisValues();
        // Under orders the smoothed axes are left to FollowMoveOrder, which reads them after it
        // has put the order into the input.
        if (followsOrders)
            return;

        setMainAxisValues();
        (horizontalInput, verticalInput) = (axisValues.X, axisValues.Y);
    }

    void FollowMoveOrder()
    {
        if (playerNavMeshEnabled)
            currentLockedCameraTransform = playerCameraManager.getLockedCameraTransform();
        // A pause, or an action without root motion, discards the order itself, so the axes read
        // below are based on zero too.
        if (moveIputPaused || (actionActive && !useRootMotionActive))
            navMeshMoveInput = Vec3.Zero;

        // The order is written into the input as if a stick had given it, and has to come before
        // the two reads that follow.
        updateOverrideInputValues(navMeshMoveInput.XZ, true);
        setAIMainAxisValues();
        setMainAIRawAxisValues();

        moveInput = canMoveAI ? navMeshMoveInput : Vec3.Zero;
        // A strafing character needs to know which side it moves to, hence the local vector.
        // Without AIEnableInputMovementOnStrafe only the amount is kept: an order of (3, 0, 4)
        // gives 0 horizontally and 5 vertically.
        bool strafing = playerIsAiming || AIStrafeModeActive;
        if (strafing && AIEnableInputMovementOnStrafe)
            moveInput = Transform.DirectionToLocal(moveInput);

        (horizontalInput, verticalInput) =
            strafing && !AIEnableInputMovementOnStrafe ? (0, moveInput.Length) : (moveInput.X, moveInput.Z);
    }

    void FollowAxes()
    {
        // Has to precede the vector below, which is built from the inputs that this resets.
        if (playerIsAiming && !MayMoveWhileAiming)
            resetPlayerControllerInput();

        var (forward, right) = lockedCameraActive ? LockedCameraAxes() : FreeCameraAxes();
        // The override replaces the directions of the locked and the free camera alike.
        if (overrideMainCameraTransformActive)
            (forward, right) = AxesOf(overrideMainCameraTransform);

        (currentForwardDirection, currentRightDirection) = (forward, right);
        // walkSpeed is already contained in the vector: full forward input at 0.5 gives length
        // 0.5. NoRootGaitSpeed divides by it in one case for that reason.
        moveInput = (forward * verticalInput + right * horizontalInput) * walkSpeed;
    }

    bool MayMoveWhileAiming =>
        lockedCameraActive
            ? canMoveWhileAimLockedCamera || isPlayerMovingOn2_5dWorld()
            : usingFreeFireMode || (firstPersonActive ? canMoveWhileAimFirstPerson : canMoveWhileAimThirdPerson);

    /// <summary>
    /// Casts two parallel rays along the wanted direction, one from each side of the body, so that
    /// an edge beside the centre line is noticed. One hit is enough to stop the movement.
    /// </summary>
    void checkObstacleToAvoidMovement()
    {
        // With a height of 2 and no offset, the rays start 1 above the character's position, moved
        // out to each side.
        var origin = Transform.Position + Transform.Up * (currentHeight * 0.5f + obstacleDetectionRaycastHeightOffset);
        var direction = (MovesRelativeToLockedCamera ? lockedCameraMoveInput : moveInput).Normalized;
        var aside = Transform.Right * obstacleDetectionRaycastDistanceRightAndLeft;

        obstacleToAvoidMovementFound = Blocked(origin + aside) || Blocked(origin - aside);
        if (obstacleToAvoidMovementFound)
            currentMoveInput = Vec3.Zero;

        bool Blocked(Vec3 from) =>
            Physics.Raycast(
                from,
                direction,
                out _,
                obstacleDetectionToAvoidMovementRaycastDistance,
                obstacleDetectionToAvoidMovementLayermask,
                triggers: false
            );
    }
}
