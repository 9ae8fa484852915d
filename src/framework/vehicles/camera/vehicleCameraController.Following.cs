using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Vehicles;

// Following the vehicle each frame: turning by the camera input, pitching the pivot, and keeping short of walls.
public partial class vehicleCameraController
{
    protected override void OnFrame()
    {
        if (followVehiclePosition)
            Follow();
        if (!drivingVehicle)
        {
            mouseSinceStep = Vec2.Zero;
            return;
        }

        isGamePaused = actionManager != null && actionManager.input != null && actionManager.input.gameCurrentlyPaused;
        if (isGamePaused || cameraPaused)
        {
            mouseSinceStep = Vec2.Zero;
            return;
        }
        GatherMouse();
        if (actionManager != null)
            NoteMouse();
        // A fixed view takes no look input, and keeps none for later.
        if (currentState.cameraFixed)
            mouseSinceStep = Vec2.Zero;

        if (currentState.cameraFixed)
            ComputeFixedRotation();
        if (!currentState.firstPersonCamera || currentState.cameraFixed)
        {
            currentCameraDistance = Maths.Clamp(checkCameraCollision(), 0, originalCameraDistance);
            currentState.cameraTransform.LocalPosition = new(0, 0, -currentCameraDistance);
        }
        if (boosting)
            MoveForBoost();
    }

    void Follow()
    {
        var target = vehicleTransformToFollow.Position;
        if (!useSmoothCameraFollow)
        {
            Transform.Position = target;
            return;
        }

        float smoothing = smoothCameraFollowSpeed;
        if (Vec3.Distance(Transform.Position, target) > smoothCameraFollowMaxDistance)
            smoothing *= smoothCameraFollowMaxDistanceSpeed;
        Transform.Position = Vec3.SmoothDamp(
            Transform.Position,
            target,
            ref cameraVelocity,
            smoothing,
            float.PositiveInfinity,
            Time.Delta
        );
    }

    /// <summary>
    /// How far behind the pivot the camera may stand, eased back out after an obstacle and in at once. Other vehicles
    /// stop it as walls do. The vehicle's own body stops it only where it would otherwise stand within that body: the
    /// view looks past the roof and the tail freely, and with a wall just behind the tail the camera stays above the
    /// body rather than in it.
    /// </summary>
    float checkCameraCollision()
    {
        var pivot = currentState.pivotTransform;
        float free = originalCameraDistance;
        float ownFree = float.PositiveInfinity;
        float nearest = float.PositiveInfinity;
        Physics.SphereCastAll(
            pivot.Position,
            clipCastRadius,
            -pivot.Forward,
            clipHits,
            clipCastRadius + originalCameraDistance,
            layer,
            triggers: false
        );
        foreach (var hit in clipHits)
        {
            // Before its own body the camera stands where its sphere first touches it, a whole radius clear of a
            // shell drawn a little beyond the colliders. A part that the pivot's sphere already touches is passed.
            if (IsOwnBody(hit.Collider))
            {
                if (hit.Distance > 0)
                    ownFree = MathF.Min(ownFree, hit.Distance);
            }
            else if (hit.Distance < nearest)
                (nearest, free) = (hit.Distance, -pivot.PointToLocal(hit.Point).Z);
        }

        float target = MathF.Min(originalCameraDistance, MathF.Max(free, 0));
        if (ownFree < target && WithinOwnBody(pivot.Position - pivot.Forward * target))
            target = ownFree;
        float smoothing = target < currentCameraDistance ? 0 : backClipSpeed;
        return Maths.SmoothDamp(
            currentCameraDistance,
            target,
            ref cameraSpeed,
            smoothing,
            float.PositiveInfinity,
            Time.Delta
        );
    }

    bool IsOwnBody(Collider collider) => collider.Transform.IsWithin(vehicle.Transform);

    /// <summary>Whether a camera at that point would touch a solid part of the vehicle it follows.</summary>
    bool WithinOwnBody(Vec3 point)
    {
        Physics.OverlapSphere(point, clipCastRadius, clipOverlaps, layer, triggers: false);
        foreach (var collider in clipOverlaps)
            if (IsOwnBody(collider))
                return true;
        return false;
    }

    void ComputeFixedRotation()
    {
        var cross = Vec3.Cross(Transform.Right, vehicle.Transform.Right);
        upRotationAmount = MathF.Asin(Maths.Clamp(Transform.DirectionToLocal(cross).Y, -1, 1)) * Maths.RadToDeg;
        vehicleSpeed =
            mainRigidbody != null ? 3 * mainRigidbody.Transform.DirectionToLocal(mainRigidbody.Velocity).Z : 0;
        forwadDirection = vehicleSpeed < -2 ? -1 : 1;
        fixedRotationAmount = upRotationAmount * Time.StepLength * rotationDamping * forwadDirection;
        if (float.IsNaN(fixedRotationAmount))
            fixedRotationAmount = 0;
    }

    void MoveForBoost()
    {
        float step = Time.Delta * cameraBoostSpeed;
        if (releaseCamera)
        {
            float farthest = maximumBoostDistance + currentState.originalDist;
            originalCameraDistance = MathF.Min(originalCameraDistance + step, farthest);
            if (originalCameraDistance >= farthest)
                releaseCamera = false;
        }
        else if (pickCamera)
        {
            originalCameraDistance = MathF.Max(originalCameraDistance - step, currentState.originalDist);
            if (originalCameraDistance <= currentState.originalDist)
                (pickCamera, boosting) = (false, false);
        }
    }

    protected override void OnStep()
    {
        if (!drivingVehicle || isGamePaused || cameraPaused)
            return;

        if (currentState.cameraFixed)
        {
            Transform.Rotate(0, fixedRotationAmount, 0);
            return;
        }

        mouseAxis = actionManager != null ? LookInput(actionManager.getPlayerMouseAxis()) : Vec2.Zero;
        playerCameraIsLocked = playerCameraManager != null && !playerCameraManager.isCameraTypeFree();
        isFirstPerson = currentState.firstPersonCamera;
        (currentVerticalRotationSpeed, currentHorizontalRotationSpeed) = isFirstPerson
            ? (firstPersonVerticalRotationSpeed, firstPersonHorizontalRotationSpeed)
            : (thirdPersonVerticalRotationSpeed, thirdPersonHorizontalRotationSpeed);

        if (currentState.useRotationInput)
        {
            if (isFirstPerson)
                TurnInFirstPerson();
            else
                TurnInThirdPerson();
        }
        FollowHeading();
        if (currentState.useIdentityRotation || playerCameraIsLocked)
            Transform.Rotation = Quat.Identity;
    }

    /// <summary>
    /// How far the mouse has moved since the last physics step, in the look axis's units. A mouse gives a distance
    /// for each frame, which the steps must take once: read in every step, a frame's move turned the view once for
    /// each step in it, so that in the canyon's armed car the turret swung twice as far at thirty frames a second and
    /// not at all in a frame without a step.
    /// </summary>
    Vec2 mouseSinceStep;

    /// <summary>The frame whose look axis was last gathered, and whether that axis was a mouse's move.</summary>
    int gatheredFrame = -1;
    bool gatheredMouse;

    /// <summary>The look axis that the input holds during a frame is the one read in the frame before.</summary>
    bool mouseMovedLastFrame;

    /// <summary>Once a frame, in its first step or else in the frame call: the last frame's mouse move, kept for a step.</summary>
    void GatherMouse()
    {
        if (actionManager == null || Time.Frame == gatheredFrame)
            return;
        (gatheredFrame, gatheredMouse) = (Time.Frame, mouseMovedLastFrame);
        if (gatheredMouse)
            mouseSinceStep += actionManager.getPlayerMouseAxis();
    }

    void NoteMouse() =>
        mouseMovedLastFrame = actionManager.playerInput != null && actionManager.playerInput.LooksByDistance;

    /// <summary>A step's look input: the mouse moves gathered since the last step, or else a stick's rate as it is.</summary>
    Vec2 LookInput(Vec2 axis)
    {
        GatherMouse();
        if (!gatheredMouse && mouseSinceStep == Vec2.Zero)
            return axis;
        var moved = mouseSinceStep;
        mouseSinceStep = Vec2.Zero;
        return moved;
    }

    void TakePitch() =>
        lookAngle.Y = Maths.Clamp(
            lookAngle.Y - mouseAxis.Y * currentVerticalRotationSpeed,
            -currentState.xLimits.X,
            currentState.xLimits.Y
        );

    void TurnInThirdPerson()
    {
        lookAngle.X = mouseAxis.X * currentHorizontalRotationSpeed;
        TakePitch();
        if (useSmoothCameraRotation && useSmoothCameraRotationThirdPerson)
        {
            currentSmoothCameraRotationSpeedVertical = smoothCameraRotationSpeedVerticalThirdPerson;
            currentSmoothCameraRotationSpeedHorizontal = smoothCameraRotationSpeedHorizontalThirdPerson;
            TurnRigSmoothly();
        }
        else
            TurnRig();
    }

    void TurnRig()
    {
        Transform.Rotate(0, lookAngle.X, 0);
        currentState.pivotTransform.LocalRotation = Quat.Euler(lookAngle.Y, 0, 0);
    }

    void TurnRigSmoothly()
    {
        float step = Time.StepLength;
        currentState.pivotTransform.LocalRotation = Quat.Slerp(
            currentState.pivotTransform.LocalRotation,
            Quat.Euler(lookAngle.Y, 0, 0),
            currentSmoothCameraRotationSpeedVertical * step
        );
        currentCameraUpRotation = Maths.Lerp(
            currentCameraUpRotation,
            lookAngle.X,
            Maths.Clamp01(currentSmoothCameraRotationSpeedHorizontal * step)
        );
        Transform.Rotate(0, currentCameraUpRotation, 0);
    }

    void TurnInFirstPerson()
    {
        bool turnsRig = currentState.rotateMainCameraOnFirstPerson;
        if (turnsRig)
            lookAngle.X = mouseAxis.X * currentHorizontalRotationSpeed;
        else
            lookAngle.X = Maths.Clamp(
                lookAngle.X + mouseAxis.X * currentHorizontalRotationSpeed,
                -currentState.yLimits.X,
                currentState.yLimits.Y
            );
        TakePitch();

        bool smooth = useSmoothCameraRotation && useSmoothCameraRotationFirstPerson;
        if (smooth)
        {
            currentSmoothCameraRotationSpeedVertical = smoothCameraRotationSpeedVerticalFirstPerson;
            currentSmoothCameraRotationSpeedHorizontal = smoothCameraRotationSpeedHorizontalFirstPerson;
        }

        if (turnsRig)
        {
            if (smooth)
                TurnRigSmoothly();
            else
                TurnRig();
            return;
        }

        if (smooth)
        {
            float step = Time.StepLength;
            currentState.pivotTransform.LocalRotation = Quat.Slerp(
                currentState.pivotTransform.LocalRotation,
                Quat.Euler(0, lookAngle.X, 0),
                currentSmoothCameraRotationSpeedVertical * step
            );
            currentCameraUpRotation = Maths.Lerp(
                currentCameraUpRotation,
                lookAngle.Y,
                Maths.Clamp01(currentSmoothCameraRotationSpeedVertical * step)
            );
            currentState.cameraTransform.LocalRotation = Quat.Euler(currentCameraUpRotation, 0, 0);
            return;
        }
        currentState.cameraTransform.LocalRotation = Quat.Euler(lookAngle.Y, 0, 0);
        currentState.pivotTransform.LocalRotation = Quat.Euler(0, lookAngle.X, 0);
    }

    /// <summary>Where camera steering aims: straight on within the dead zone.</summary>
    public Vec3 getLookDirection()
    {
        var look = currentState.firstPersonCamera ? currentState.pivotTransform.Forward : Transform.Forward;
        if (
            currentState.useDeadZoneForCameraSteer
            && Vec3.Angle(look, vehicle.Transform.Forward) < currentState.deadZoneAngle
        )
            return vehicle.Transform.Forward;
        return look;
    }
}
