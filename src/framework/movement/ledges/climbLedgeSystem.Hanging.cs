namespace Tavrin.Movement;

// The frame's work: finding a ledge in the air, taking hold of it, and what the input does while hanging.
public partial class climbLedgeSystem
{
    protected override void OnFrame()
    {
        if (climbLedgeActive && !FrameWork())
            return;

        UpdateHangIcon();
        if (!climbLedgeActive || avoidPlayerGrabLedge)
            return;

        var motor = playerControllerManager;
        if (
            motor.isPlayerDead()
            || motor.driving
            || motor.characterRotatingToSurface
            || motor.zeroGravityModeOn
            || motor.freeFloatingModeOn
            || (gravityManager != null && gravityManager.isPlayerSearchingGravitySurface())
        )
        {
            canUseClimbLedge = false;
            return;
        }
        canUseClimbLedge = true;

        if (playerOnGround)
            SearchEdgeToHangFrom();
        else
            SearchLedge();
    }

    /// <summary>The part of the frame that needs the component on. False when the frame stops here.</summary>
    bool FrameWork()
    {
        var motor = playerControllerManager;
        pauseAllPlayerDownForces = motor.pauseAllPlayerDownForces;
        if (pauseAllPlayerDownForces || wallRunningActive || swimModeActive || motor.ignoreExternalActionsActiveState)
        {
            stopHangFromLedge();
            return false;
        }
        if (climbLedgeActionPaused)
        {
            stopHangFromLedge();
            return false;
        }

        bool wasOnGround = playerOnGround;
        playerOnGround = motor.playerOnGround;
        firstPersonActive = motor.isPlayerOnFirstPerson();
        if (playerOnGround != wasOnGround && playerOnGround)
            currentGrabSurfaceAmount = 0;

        if (!climbingLedge)
            return true;

        MatchHandToEdge();
        if (!activateClimbAction)
        {
            if (!firstPersonActive)
                playerTransform.EulerAngles = playerTargetRotation;
            ReadHangInput();
            return true;
        }

        float duration = firstPersonActive ? timeToClimbLedgeFirstPerson : timeToClimbLedgeThirdPerson;
        if (!canStartToClimbLedge || Time.Now - lastTimClimbLedge <= duration)
            return true;

        resumePlayer();
        return false;
    }

    /// <summary>Brings the right hand onto the edge as the climb-up clip lifts the body.</summary>
    void MatchHandToEdge()
    {
        if (
            firstPersonActive
            || !Near(playerControllerManager.getCurrentNormal(), Vec3.Up)
            || Time.Now - lastTimClimbLedge >= timeToClimbLedgeThirdPerson
            || animator.IsMatchingTarget
        )
            return;

        float time = Maths.Clamp01(animator.NormalizedTime(baseLayerIndex) % 1);
        if (time > matchEndValue)
            return;

        animator.MatchTarget(
            climbLedgZone.Position + playerTransform.Forward * handOffset,
            climbLedgZone.Rotation,
            MatchedPart.RightHand,
            matchMaskValue,
            matchMaskRotationValue,
            matchStartValue,
            matchEndValue
        );
    }

    void ReadHangInput()
    {
        if (Time.Now - lastTimeHoldOnEdge <= 0.6f)
            return;

        if (climbIfSurfaceFoundBelowPlayer)
            surfaceBelowPlayerDetected = Physics.SphereCast(
                playerTransform.Position,
                raycastRadiusToCheckSurfaceBelowPlayer,
                -playerTransform.Up,
                out _,
                raycastRadiusToCheckSurfaceBelowPlayer,
                layerMaskToCheck,
                triggers: false
            );

        rawMovementAxis = playerInput.getPlayerRawMovementAxis();
        if (rawMovementAxis != Vec2.Zero)
        {
            var motor = playerControllerManager;
            var wanted =
                motor.currentForwardDirection * rawMovementAxis.Y + motor.currentRightDirection * rawMovementAxis.X;
            directionAngle = Vec3.SignedAngle(wanted, playerTransform.Forward, playerTransform.Up);
            if (MathF.Abs(directionAngle) < 90)
                climbLedgeActionActivated |= canClimbCurrentLedgeZone;
            else
                loseLedgeActionActivated = true;
        }
        if (canClimbCurrentLedgeZone && (firstPersonActive ? autoClimbInFirstPerson : autoClimbInThirdPerson))
            climbLedgeActionActivated = true;

        if (climbLedgeActionActivated || surfaceBelowPlayerDetected)
            startClimbLedgeAction();
        else if (loseLedgeActionActivated)
            startLoseLedgeAction();
    }

    void SearchLedge()
    {
        if (climbingLedge)
            return;
        if (
            onlyGrabLedgeIfMovingForward
            && !previouslyMovingTowardSurfaceToHang
            && playerControllerManager.isPlayerMoving(0)
        )
            return;
        if (Time.Now - lastTimeLedgeChecked <= 0.6f)
            return;

        currentRayPosition = climbLedgeRayPosition.Position;
        currentRayDirection = climbLedgeRayPosition.Forward;
        if (!Cast(currentRayPosition, currentRayDirection, climbLedgeRayForwardDistance, out hit))
        {
            if (checkLedgeZoneDetectedByRaycast)
            {
                stopGrabLedge = false;
                currentSurfaceFound = previousSurfaceFound = null;
            }
            return;
        }
        if (hit.Body != null || !StandsLikeAWall(hit.Normal))
            return;
        if (checkLedgeZoneDetectedByRaycast && ReadLedgeMarker())
            return;

        surfaceFoundNormal = hit.Normal;
        var head = currentRayPosition + climbLedgeRayPosition.Up * 0.3f;
        if (Cast(head, currentRayDirection, climbLedgeRayForwardDistance, out _))
            return;

        var downOrigin = climbLedgeRayDownPosition.Position;
        if (ledgeZoneFound)
            downOrigin +=
                playerTransform.Right * checkDownRaycastOffset.X
                + playerTransform.Up * checkDownRaycastOffset.Y
                + playerTransform.Forward * checkDownRaycastOffset.Z;
        // Looked for from inside something solid, the top is no ledge: beside the foot of a wall with gravity turned
        // round, the ray would start under the ground and find it, and the hang would draw the body into the ground.
        if (Physics.CheckSphere(downOrigin, 0.01f, layerMaskToCheck, triggers: false))
            return;
        if (
            Cast(downOrigin, -climbLedgeRayDownPosition.Up, climbLedgeRayDownDistance, out var top)
            && HangsClear(top.Point)
        )
            activateGrabLedge();
    }

    /// <summary>Metres over the feet, from the chest to the top of the head, of the body that hangs from an edge.</summary>
    const float HangingChest = 1.1f,
        HangingCrown = 1.6f;

    /// <summary>
    /// Whether the body, hung from the top over the wall just met, would hang in the open. Met from the side of a stair
    /// in the air, that wall may be a step's front with the lower steps standing out under it, just where the body
    /// would hang: the hang drew his head, and his camera, into them.
    /// </summary>
    bool HangsClear(Vec3 top)
    {
        var up = playerTransform.Up;
        var outward = Vec3.ProjectOnPlane(surfaceFoundNormal, up).Normalized;
        var edge = hit.Point + up * Vec3.Dot(top - hit.Point, up);
        var feet = edge + up * (EdgeHold + holdOnLedgeOffset.Y) - outward * holdOnLedgeOffset.Z;
        // A little narrower than the body, so that the wall it hangs against is not met.
        return !Physics.CheckCapsule(
            feet + up * HangingChest,
            feet + up * HangingCrown,
            0.2f,
            layerMaskToCheck,
            triggers: false
        );
    }

    /// <summary>Metres over the edge at which the hands take hold.</summary>
    const float EdgeHold = 0.08f;

    /// <summary>
    /// Whether a ray up the wall still meets the face that it met first, and not a face further in: up the side of a
    /// stair it would go on to the fronts of the steps beyond, and hang the body inside the steps below them.
    /// </summary>
    bool OnTheFaceMet(in RayHit wall) => Vec3.Angle(wall.Normal, surfaceFoundNormal) < 10;

    /// <summary>Reads a ledge zone on the wall just met. True when it forbids the grab.</summary>
    bool ReadLedgeMarker()
    {
        currentSurfaceFound = hit.Object;
        if (currentSurfaceFound != previousSurfaceFound)
        {
            previousSurfaceFound = currentSurfaceFound;
            if (currentSurfaceFound.Get<ledgeZoneSystem>() is { } zone)
            {
                stopGrabLedge = zone.avoidPlayerGrabLedge;
                canClimbCurrentLedgeZone = zone.ledgeZoneCanBeClimbed;
                canCheckForHangFromLedgeOnGround = zone.canCheckForHangFromLedgeOnGround;
            }
            else
                (stopGrabLedge, canClimbCurrentLedgeZone, canCheckForHangFromLedgeOnGround) = (false, true, true);
        }
        return stopGrabLedge;
    }

    public void activateGrabLedge()
    {
        climbingLedge = true;
        stopHangFromLedge();
        setPlayerPauseState();

        var up = playerTransform.Up;
        var origin = climbLedgeRayPosition.Position;
        for (
            int i = 0;
            i < 100
                && Cast(origin, climbLedgeRayPosition.Forward, climbLedgeRayDownDistance, out var wall)
                && (i == 0 || OnTheFaceMet(wall));
            i++
        )
        {
            holdLedgeZone.Position = wall.Point + up * EdgeHold;
            origin += up * 0.05f;
        }

        var down = -climbLedgeRayDownPosition.Up;
        origin = climbLedgeRayPosition.Position + up * 0.4f;
        for (int i = 0; i < 100; i++)
        {
            if (Cast(origin, down, climbLedgeRayDownDistance, out var top))
            {
                var offset = firstPersonActive
                    ? climdLedgeTargetPositionOffsetFirstPerson
                    : climbLedgeTargetPositionOffsetThirdPerson;
                climbLedgZone.Position = top.Point + playerTransform.DirectionToWorld(offset);
                break;
            }
            origin += playerTransform.Forward * 0.05f;
        }

        Restart(ref adjustHoldOnLedgeCoroutine, AdjustToHang());
        canStartToClimbLedge = false;
        lastTimeHoldOnEdge = Time.Now;
        PutWeaponsAway(weaponsManager != null && weaponsManager.isUsingWeapons());
    }

    void PutWeaponsAway(bool carrying)
    {
        if (keepWeaponsOnLedgeDetected && weaponsManager != null)
        {
            carryingWeaponsPreviously = carrying;
            if (carryingWeaponsPreviously)
                weaponsManager.checkIfDisableCurrentWeapon();
        }
        if (powersManager != null && powersManager.isAimingPower())
            powersManager.useAimMode();
        eventOnLedgeGrabbed.RaiseIf(useEvents);
    }

    /// <summary>Hands the body over from the motor to the hang.</summary>
    public void setPlayerPauseState()
    {
        var motor = playerControllerManager;
        motor.changeScriptState(false);
        motor.headTrackCanBeUsed = false;
        motor.setActionActiveState(true);
        motor.gravityForcePaused = true;
        motor.playerOnGroundAnimatorStateOnOverrideOnGround = true;
        motor.checkOnGroungPaused = true;
        motor.setPlayerVelocityToZero();
        motor.setFootStepManagerState(true);
        motor.currentVelocity = Vec3.Zero;

        mainRigidbody.Kinematic = true;
        if (headBobManager != null)
        {
            headBobManager.stopAllHeadbobMovements();
            headBobManager.playOrPauseHeadBob(false);
        }
        MainCollider.IsTrigger = true;
        motor.stopShakeCamera();

        firstPersonActive = motor.isPlayerOnFirstPerson();
        if (!firstPersonActive)
        {
            animator.SetBool(actionActiveAnimatorID, true);
            animator.CrossFade(holdOnLedgeActionName, 0.1f);
        }

        if (ledgeZoneFound && hit.Collider != null && hit.Object.Get<parentAssignedSystem>() is { } carrier)
        {
            currentParentAssignedSystem = carrier;
            previousParent = motor.playerSetAsChildOfParent ? motor.currentTemporalPlayerParent : null;
            var parent = carrier.getAssignedParent().Transform;
            motor.setPlayerAndCameraParent(parent);
            holdLedgeZone.SetParent(parent);
            climbLedgZone.SetParent(parent);
        }
        if (mainPlayerCamera != null)
            mainPlayerCamera.moveCameraPositionWithMouseWheelActive = false;
    }

    /// <summary>Moves the body to the hang point and turns it to the wall.</summary>
    IEnumerator<Wait> AdjustToHang()
    {
        // The body hangs straight down from the edge, whichever way the face leans: the hang point is set off along
        // the face's level direction, not its slope, or a leaning face would put the body out in mid-air.
        var up = playerTransform.Up;
        var level = Vec3.ProjectOnPlane(-surfaceFoundNormal, up);
        holdLedgeZone.Rotation = Quat.LookRotation(level == Vec3.Zero ? playerTransform.Forward : level, up);
        holdLedgeZone.Position += holdLedgeZone.DirectionToWorld(holdOnLedgeOffset);

        var startAngles = playerTransform.EulerAngles;
        float turn = Vec3.SignedAngle(-surfaceFoundNormal, playerTransform.Forward, up);
        playerTargetRotation = startAngles - up * turn;

        float duration =
            Vec3.Distance(playerTransform.Position, holdLedgeZone.Position) / adjustToHoldOnLedgePositionSpeed;
        var (moved, turned, started) = (0f, 0f, Time.Now);
        while (Time.Now - started <= duration + 1)
        {
            moved += duration > 0 ? Time.Delta / duration : 1;
            turned += Time.Delta * adjustToHoldOnLedgeRotationSpeed;
            playerTransform.Position = Vec3.Lerp(playerTransform.Position, holdLedgeZone.Position, moved);
            playerTransform.EulerAngles = Vec3.Lerp(startAngles, playerTargetRotation, Maths.Clamp01(turned));

            // The body goes all the way: stopped a hand's breadth short, a hero who jumped straight up at the wall
            // would hang with his hands in the air in front of the edge.
            bool facing = Vec3.Angle(playerTransform.Forward, holdLedgeZone.Forward) < 1;
            if (facing && Vec3.Distance(playerTransform.Position, holdLedgeZone.Position) < 0.01f)
                yield break;
            yield return Wait.Frame;
        }
    }
}
