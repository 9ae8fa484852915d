/*
 * Takes a character standing above a drop over its edge and into a hang on the wall below. On the
 * ground, OnFrame calls SearchEdgeToHangFrom, which first marks an edge and then waits for a tap.
 * BeginApproach then hands the movement to OnStep, which backs the character off the edge and
 * steers it to the wall until SearchLedge catches the ledge. The stages are told apart by
 * surfaceToHangOnGroundFound and movingTowardSurfaceToHang, and stopHangFromLedge takes them back
 * to the start from any stage.
 */
namespace Tavrin.Movement;

// Walking off an edge to hang from it: find a drop ahead with a wall below it, then on a tap toward it step off and
// back toward the wall, where the search in the air catches the ledge.
public partial class climbLedgeSystem
{
    public bool checkForHangFromLedgeOnGround;
    public bool canCheckForHangFromLedgeOnGround = true;

    /// <summary>The origin and forward of the ray that looks for a drop; its up is the way the search steps down.</summary>
    public Transform hangFromLedgeOnGroundRaycastPosition;
    public float checkForHangFromLedgeOnGroundRaycastDistance;

    /// <summary>Looks for edges while moving, and steps off only on a short tap toward one.</summary>
    public bool onlyHangFromLedgeIfPlayerIsNotMoving;
    public float timeToCancelHangFromLedgeIfNotFound = 3;
    public bool canCancelHangFromLedge;
    public bool hasToLookAtLedgePositionOnFirstPerson;
    public bool useMaxDistanceToCameraCenter;
    public float maxDistanceToCameraCenter;
    public SceneObject hangFromLedgeIcon;
    public RectTransform hangFromLedgeIconRectTransform;

    /// <summary>Set by ledge zones: moves the ray that looks for the top of a ledge.</summary>
    public Vec3 checkDownRaycastOffset;

    public bool surfaceToHangOnGroundFound;
    public bool movingTowardSurfaceToHang;
    /// <summary>
    /// Outlives stopHangFromLedge and is cleared by resumePlayer, so SearchLedge can still skip its
    /// moving-forward condition after the steering has ended.
    /// </summary>
    public bool previouslyMovingTowardSurfaceToHang;
    public bool onAirWhileSearchingLedgeToHang;
    public bool ledgeZoneCloseEnoughToScreenCenter;
    public float currentDistanceToTarget;
    /// <summary>
    /// Taken from the ledge zone of the last surface read, and kept until an edge on another object
    /// is found.
    /// </summary>
    public bool stopHangFromLedgeAction;
    public float lastTimeVerticalInputPressed;
    public bool movementInputPressed;
    public bool movementInputReleased;
    public Vec3 lastMovementDirection;
    public float lastTimeMovingTowardSurfaceToHang;
    public float lastTimeLedgeToHangFound;
    public Vec3 surfaceToHangNormal;
    public SceneObject currentSurfaceFoundBelow;
    public SceneObject previousSurfaceFoundBelow;
    public bool originalOnlyHangFromLedgeIfPlayerIsNotMovingValue;
    /// <summary>
    /// True only while the view turns, whereas the flag below stays set until stopHangFromLedge, so
    /// that one approach starts one turn.
    /// </summary>
    public bool rotationToLedgeOnFirstPersonActive;
    public bool playerRotatedToLedgeOnFirstPerson;

    Routine rotateToLedgeOnFirstPersonCoroutine;

    /// <summary>On the ground: marks an edge to hang from, or waits for the tap that steps off it.</summary>
    void SearchEdgeToHangFrom()
    {
        if (!checkForHangFromLedgeOnGround || hangFromLedgeOnGroundRaycastPosition == null)
            return;
        if (!surfaceToHangOnGroundFound)
            MarkEdge();
        else if (!movingTowardSurfaceToHang)
            WaitForTap();
    }

    void MarkEdge()
    {
        // A mark that was dropped cannot be replaced until a second after it was made.
        if (Time.Now - lastTimeLedgeToHangFound <= 1)
            return;
        if (onlyHangFromLedgeIfPlayerIsNotMoving && !playerControllerManager.isPlayerMoving(0))
            return;

        var probe = hangFromLedgeOnGroundRaycastPosition;
        var (origin, ahead) = (probe.Position, probe.Forward);
        // Something met at the starting position means there is no drop here.
        if (Cast(origin, ahead, checkForHangFromLedgeOnGroundRaycastDistance, out _))
            return;

        bool found = false;
        // Each miss moves the ray 0.05 against the probe's up, so the first hit gives the edge to
        // within one step. The hundredth and last ray starts 4.95 from the first.
        for (int i = 0; i < 100 && !found; i++)
        {
            found = Cast(origin, ahead, climbLedgeRayDownDistance, out hit);
            if (!found)
                origin -= probe.Up * 0.05f;
        }
        if (!found)
            return;

        var up = playerTransform.Up;
        holdLedgeZone.Position = hit.Point + up * 0.04f;
        if (checkLedgeZoneDetectedByRaycast && !EdgeAllowed())
            return;
        if (stopHangFromLedgeAction)
            return;

        // Looks back from beyond the edge, 1.4 ahead and 1 lower, to find the face under it;
        // without a face there is nothing to hang from.
        var wallOrigin = holdLedgeZone.Position + playerTransform.Forward * 1.4f - up;
        if (!Cast(wallOrigin, -playerTransform.Forward, checkForHangFromLedgeOnGroundRaycastDistance, out var wall))
            return;
        // The body needs room: half a unit out from the face, the next 2 units down must be empty.
        if (Cast(holdLedgeZone.Position + wall.Normal * 0.5f, -up, 2, out _))
            return;

        surfaceToHangNormal = wall.Normal;
        // The zone's forward points into the wall. OnStep relies on this: backward input leads off
        // the edge, and forward input leads to the wall.
        holdLedgeZone.Rotation = Quat.LookRotation(-wall.Normal, up);
        holdLedgeZone.Position += wall.Normal * 0.5f;
        lastTimeLedgeToHangFound = Time.Now;
        surfaceToHangOnGroundFound = true;
    }

    /// <summary>Reads a ledge zone on the edge just found. False when the edge may not be hung from.</summary>
    bool EdgeAllowed()
    {
        currentSurfaceFoundBelow = hit.Object;
        // The flags already hold this object's answer, so its zone is not looked up again.
        if (currentSurfaceFoundBelow == previousSurfaceFoundBelow)
            return canCheckForHangFromLedgeOnGround;

        previousSurfaceFoundBelow = currentSurfaceFoundBelow;
        if (currentSurfaceFoundBelow.Get<ledgeZoneSystem>() is not { } zone)
        {
            (stopHangFromLedgeAction, canClimbCurrentLedgeZone, canCheckForHangFromLedgeOnGround) = (false, true, true);
            return true;
        }
        stopHangFromLedgeAction = zone.avoidPlayerGrabLedge;
        canClimbCurrentLedgeZone = zone.ledgeZoneCanBeClimbed;
        canCheckForHangFromLedgeOnGround = zone.canCheckForHangFromLedgeOnGround;
        return canCheckForHangFromLedgeOnGround;
    }

    void WaitForTap()
    {
        if (!onlyHangFromLedgeIfPlayerIsNotMoving)
        {
            BeginApproach();
            return;
        }
        // The player was probably walking when the edge was marked, so input in the first half
        // second is not taken for a tap.
        if (Time.Now - lastTimeLedgeToHangFound <= 0.5f)
            return;
        if (hasToLookAtLedgePositionOnFirstPerson && firstPersonActive && !ledgeZoneCloseEnoughToScreenCenter)
            return;

        var input = playerControllerManager.currentMoveInput;
        if (input != Vec3.Zero)
        {
            // Only the first frame of a press sets the time, so that the length of the press can
            // be measured on release.
            if (!movementInputPressed)
                (lastTimeVerticalInputPressed, movementInputPressed) = (Time.Now, true);
            // Kept from frame to frame, because the input is already zero when the release is
            // noticed.
            lastMovementDirection = input;
            return;
        }
        if (!movementInputPressed)
            return;

        movementInputReleased = true;
        var toEdge = holdLedgeZone.Position - playerTransform.Position;
        // A press from 10.0 to 10.3 seconds is a tap; one held until 10.5 is ordinary walking and
        // drops the mark.
        bool tap = Time.Now - lastTimeVerticalInputPressed < 0.4f;
        // Anything less than 90 degrees to either side of the line to the hold point counts as
        // toward it.
        bool toward = MathF.Abs(Vec3.SignedAngle(lastMovementDirection, toEdge, playerTransform.Up)) < 90;
        if (tap && toward)
        {
            BeginApproach();
            enableOrDisableHangFromLedgeIcon(false);
        }
        else
            stopHangFromLedge();
    }

    void BeginApproach()
    {
        lastTimeMovingTowardSurfaceToHang = Time.Now;
        movingTowardSurfaceToHang = previouslyMovingTowardSurfaceToHang = true;
        playerControllerManager.overrideMainCameraTransformDirection(holdLedgeZone, true);
    }

    /// <summary>Steers the character off the edge and back toward the wall below it.</summary>
    protected override void OnStep()
    {
        var motor = playerControllerManager;
        if (
            !climbLedgeActive
            || avoidPlayerGrabLedge
            || !canUseClimbLedge
            || climbLedgeActionPaused
            || motor.ignoreExternalActionsActiveState
        )
            return;

        // FrameWork acts on the wall-running and swimming copies made here, and drops the hang
        // when either is set.
        pauseAllPlayerDownForces = motor.pauseAllPlayerDownForces;
        wallRunningActive = motor.wallRunningActive;
        swimModeActive = motor.swimModeActive;
        if (pauseAllPlayerDownForces || wallRunningActive || swimModeActive || !checkForHangFromLedgeOnGround)
            return;

        if (!movingTowardSurfaceToHang)
        {
            // The character left the ground without a tap, so the marked edge no longer applies.
            if (onlyHangFromLedgeIfPlayerIsNotMoving && surfaceToHangOnGroundFound && !motor.playerOnGround)
                stopHangFromLedge();
            return;
        }

        if (motor.playerOnGround)
        {
            // Back on the ground after being in the air means that the ledge was missed.
            if (onAirWhileSearchingLedgeToHang)
            {
                stopHangFromLedge();
                return;
            }
            playerInput.overrideInputValues(new(0, -1), true);
        }
        else
        {
            onAirWhileSearchingLedgeToHang = true;
            if (climbingLedge)
            {
                stopHangFromLedge();
                return;
            }
            if (!firstPersonActive)
                playerInput.overrideInputValues(new(0, 1), true);
            else
            {
                if (!playerRotatedToLedgeOnFirstPerson)
                    rotateTowardLedgeOnFirstPerson();
                // Walking waits for the turn to finish, so that the character does not set off
                // while still facing away from the wall.
                if (!rotationToLedgeOnFirstPersonActive)
                    playerInput.overrideInputValues(new(0, 1), true);
            }
        }

        // With the default limit of 3 the steering is given up after three seconds. The player's
        // own input can end it only after half a second, so that the tap that began the approach
        // does not cancel it.
        float since = Time.Now - lastTimeMovingTowardSurfaceToHang;
        if (since > timeToCancelHangFromLedgeIfNotFound)
            stopHangFromLedge();
        else if (
            canCancelHangFromLedge
            && onlyHangFromLedgeIfPlayerIsNotMoving
            && since > 0.5f
            && playerInput.getAuxRawMovementAxis() != Vec2.Zero
        )
            stopHangFromLedge();
    }

    public void stopHangFromLedge()
    {
        // FrameWork calls this in each frame while the component is paused, so the input and
        // camera overrides are released only if an edge was marked or approached.
        bool steering = movingTowardSurfaceToHang || surfaceToHangOnGroundFound;
        if (steering)
        {
            playerInput.overrideInputValues(Vec2.Zero, false);
            playerControllerManager.overrideMainCameraTransformDirection(null, false);
        }
        stopRotateTowardLedgeOnFirstPersonCoroutine();
        surfaceToHangOnGroundFound = movingTowardSurfaceToHang = false;
        lastTimeVerticalInputPressed = 0;
        movementInputPressed = movementInputReleased = onAirWhileSearchingLedgeToHang = false;
        rotationToLedgeOnFirstPersonActive = playerRotatedToLedgeOnFirstPerson = false;
        if (useHangFromLedgeIcon)
            enableOrDisableHangFromLedgeIcon(false);
    }

    /// <summary>
    /// Lasts until a ledge check reads a different surface, which overwrites it with that surface's
    /// value.
    /// </summary>
    public void setCanCheckForHangFromLedgeOnGroundState(bool state) => canCheckForHangFromLedgeOnGround = state;

    public void setOnlyHangFromLedgeIfPlayerIsNotMovingValue(bool state) =>
        onlyHangFromLedgeIfPlayerIsNotMoving = state;

    public void setOnlyHangFromLedgeIfPlayerIsNotMovingOriginalValue() =>
        onlyHangFromLedgeIfPlayerIsNotMoving = originalOnlyHangFromLedgeIfPlayerIsNotMovingValue;

    /// <summary>In first person the view turns to the wall below before the character walks back to it.</summary>
    public void rotateTowardLedgeOnFirstPerson() => Restart(ref rotateToLedgeOnFirstPersonCoroutine, TurnViewToLedge());

    public void stopRotateTowardLedgeOnFirstPersonCoroutine() => Stop(rotateToLedgeOnFirstPersonCoroutine);

    IEnumerator<Wait> TurnViewToLedge()
    {
        rotationToLedgeOnFirstPersonActive = playerRotatedToLedgeOnFirstPerson = true;
        var view = mainPlayerCamera.Transform;
        var startAngles = playerTransform.EulerAngles;
        // AdjustToHang sets the same field when the ledge is caught, so this target lasts only for
        // the approach.
        playerTargetRotation = Quat.LookRotation(-surfaceToHangNormal, playerTransform.Up).EulerAngles;
        var (share, started) = (0f, Time.Now);
        // Ends within 1 degree of the wall, or one second after the turn should be complete: at a
        // rotation speed of 4 that is 0.25 + 1 = 1.25 seconds. The limit keeps OnStep from waiting
        // forever on a view that never lines up.
        while (
            Vec3.Angle(view.Forward, -surfaceToHangNormal) >= 1
            && Time.Now - started <= 1 / adjustToHoldOnLedgeRotationSpeed + 1
        )
        {
            share += Time.Delta * adjustToHoldOnLedgeRotationSpeed;
            view.EulerAngles = Vec3.Lerp(startAngles, playerTargetRotation, Maths.Clamp01(share));
            yield return Wait.Frame;
        }
        rotationToLedgeOnFirstPersonActive = false;
    }
}
