/*
 * Takes the vehicle's camera rig through a drive: binding the driver, choosing a view, getting on
 * and off, and then zoom, boost and shakes. Getting on needs an order: getPlayer first, so that
 * there is a main camera to hang, then setCameraPosition, which picks the view and sets
 * firstCameraEnabled, then changeCameraDrivingState, which reads both. View changes go through
 * updateCameraPositionOnCameraStateChange, which replaces currentState with a copy of the listed
 * view. Most effects here are only flags and targets, such as originalCameraDistance, lookAngle
 * and the boost flags, which the frame and physics steps then act on while drivingVehicle is set.
 */
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Vehicles;

// Getting on and off, views, zoom, boost and shakes.
public partial class vehicleCameraController
{
    /// <summary>Binds the driver: its motor, camera and main camera.</summary>
    public void getPlayer(SceneObject playerElement)
    {
        player = playerElement;
        playerManager = player.Get<playerController>();
        playerCameraManager = playerManager.playerCameraManager as playerCamera;
        mainCamera = playerCameraManager.mainCamera;
        mainCameraTransform = mainCamera.Transform;
        shakingManager?.getCurrentCameraTransform(mainCameraTransform);
    }

    public SceneObject getPlayer() => player;

    /// <summary>Chooses the view for getting on: the seat's own, else first or third person as the driver had.</summary>
    public void setCameraPosition(bool firstPerson)
    {
        // Stays -1 both when the seat asks for no view and when no view bears the name it asks
        // for, so a wrong name falls back to first or third person.
        int named = -1;
        if (IKDrivingManager != null && IKDrivingManager.setVehicleCameraStateOnGetOn)
            named = vehicleCameraStates.FindIndex(state =>
                string.Equals(
                    state.name,
                    IKDrivingManager.vehicleCameraStateOnGetOn,
                    StringComparison.OrdinalIgnoreCase
                )
            );

        if (named >= 0)
        {
            firstCameraEnabled = IKDrivingManager.setVehicleCameraStateOnFirstPersonOnGetOn;
            cameraStateIndex = named;
            // With true the main camera is not hung in the view and the distance is not touched
            // here; GetOn sets the distance from originalDist whichever way it goes.
            updateCameraPositionOnCameraStateChange(true);
        }
        else
        {
            firstCameraEnabled = firstPerson;
            setFirstOrThirdPerson(firstPerson);
        }
        // Needed for the case where setFirstOrThirdPerson finds no such view and returns before it
        // tells the weapons anything.
        weaponManager?.getCameraInfo(currentState.cameraTransform, currentState.useRotationInput);
    }

    public void changeCameraDrivingState(bool state, bool resetCameraRotationWhenGetOn)
    {
        if (state)
            GetOn(resetCameraRotationWhenGetOn);
        else
            GetOff();

        // Tested after getting on as well as off; what decides is whether the HUD still counts the
        // vehicle as driven.
        if (resetCameraRotationOnGetOff && hudManager != null && !hudManager.isBeingDriven)
            resetCameraRotation();
    }

    void GetOn(bool reset)
    {
        // A zero lastHeading makes Yaw give 0 on the first physics step, so a turn the vehicle
        // made before the driver got on does not swing the view.
        drivingVehicle = true;
        (lastHeading, secondsWithoutLookInput) = (Vec3.Zero, 0);
        if (firstCameraEnabled && playerManager != null)
            playerManager.changeHeadScale(true);

        var pivot = currentState.pivotTransform;
        if (reset)
        {
            // Set before PlaceCamera, which reads it. The zero lookAngle below must go with the
            // identity pivot, since the next look step writes the pivot's pitch from lookAngle and
            // would bring the old one back.
            originalCameraDistance = currentState.originalDist;
            pivot.LocalRotation = Quat.Identity;
            PlaceCamera();
            lookAngle = Vec2.Zero;
            resetAxisCameraRotationToVehicleForwardDirection();
        }
        else
            KeepPlayerView(pivot);

        // The view's own value comes first, then the player camera's, and without a player camera
        // the value already held. Zooming out returns to this.
        originalCameraFov = currentState.useNewCameraFov
            ? currentState.newCameraFov
            : playerCameraManager?.getOriginalCameraFov() ?? originalCameraFov;
        if (playerCameraManager != null)
        {
            playerCameraManager.setMainCameraFov(originalCameraFov, currentState.zoomSpeed);
            if (playerCameraManager.usingZoomOn)
                playerCameraManager.setUsingZoomOnValue(false);
        }
    }

    void PlaceCamera()
    {
        // Both are set so that the next collision check starts its easing from the full distance,
        // not from where the camera last stood.
        currentCameraDistance = originalCameraDistance;
        currentState.cameraTransform.LocalPosition = new(0, 0, -originalCameraDistance);
    }

    /// <summary>The rig takes the player camera's yaw and the pivot its pitch, so the view does not jump.</summary>
    void KeepPlayerView(Transform pivot)
    {
        // This turn is the final one only without a player camera; with one, the rig's yaw is
        // replaced at the end.
        resetAxisCameraRotationToVehicleForwardDirection();
        resetCameraRotation();
        originalCameraDistance = currentState.originalDist;
        lookAngle = Vec2.Zero;
        if (playerCameraManager != null)
        {
            pivot.LocalRotation = playerCameraManager.pivotCameraTransform.LocalRotation;
            // Euler angles run from 0 to 360 but the pitch limits lie about zero: 350 must become
            // -10, or TakePitch would clamp it to the upper limit, while 20 stays 20.
            float pitch = pivot.LocalEulerAngles.X;
            lookAngle.Y = pitch > 180 ? pitch - 360 : pitch;
        }
        PlaceCamera();

        if (currentState.firstPersonCamera)
        {
            // Such a view yaws its pivot and pitches its camera point, so the pitch moves from one
            // to the other. currentCameraUpRotation then holds the smoothed pitch, while in a view
            // that turns the rig it holds the smoothed yaw step.
            if (!currentState.rotateMainCameraOnFirstPerson)
            {
                pivot.LocalEulerAngles = Vec3.Zero;
                lookAngle.X = 0;
                currentState.cameraTransform.LocalEulerAngles = new(lookAngle.Y, 0, 0);
                currentCameraUpRotation = lookAngle.Y;
            }
            else
                currentCameraUpRotation = lookAngle.X;
        }

        if (playerCameraManager == null)
            return;
        float ownYaw = Transform.DirectionToLocal(Transform.EulerAngles).Y;
        ownYaw = Transform.EulerAngles.Y;
        // Brings an upright rig to yaw 0 before the player camera's yaw is added: from 90 with the
        // player at 30, it turns 270 to reach 360, then 30.
        Transform.Rotate(0, ownYaw > 0 ? 360 - ownYaw : MathF.Abs(ownYaw), 0);
        Transform.Rotate(0, playerCameraManager.Transform.EulerAngles.Y, 0);
    }

    /// <summary>
    /// Clearing the boost flags stops MoveForBoost where it is; the distance keeps what the boost
    /// added until it is set again, as GetOn does.
    /// </summary>
    void GetOff()
    {
        (pickCamera, boosting, releaseCamera) = (false, false, false);
        if (playerManager != null)
            playerManager.changeHeadScale(false);
        setZoom(false);
        // Must follow setZoom, which aims at originalCameraFov, here the view's own value; the
        // other way round the player would walk off with it.
        if (currentState.useNewCameraFov && playerCameraManager != null)
            playerCameraManager.setMainCameraFov(playerCameraManager.getOriginalCameraFov(), currentState.zoomSpeed);
        cameraPaused = false;
        drivingVehicle = false;
    }

    /// <summary>Outside first person: one collision check, its distance taken at once.</summary>
    public void adjustCameraToCurrentCollisionDistance()
    {
        if (currentState.firstPersonCamera)
            return;
        // Speed left from earlier easing would carry into this check. Moving in takes effect at
        // once, while moving out still gets only one step of smoothing.
        cameraSpeed = 0;
        float target = checkCameraCollision();
        currentCameraDistance = Maths.Clamp(target, 0, originalCameraDistance);
        currentState.cameraTransform.LocalPosition = new(0, 0, -currentCameraDistance);
    }

    public void setCheckCameraShakeActiveState(bool state)
    {
        checkCameraShakeActive = state;
        shakingManager?.setVehicleActiveState(state);
        if (state)
            return;
        // Once the check is off, usingBoost returns early and could not call the camera back, so
        // the return starts here.
        if (boosting)
            (releaseCamera, pickCamera) = (false, true);
        shakingManager?.stopShake();
    }

    public void usingBoost(bool state, string shakeName, bool useBoostCameraShake, bool moveCameraAwayOnBoost)
    {
        if (!checkCameraShakeActive)
            return;

        // Set when the boost ends too, since MoveForBoost runs only while this holds and clears it
        // itself once the camera is back. With originalDist 6 and maximumBoostDistance 2, the
        // camera goes out to 8, waits there, and returns to 6.
        boosting = true;
        if (moveCameraAwayOnBoost)
            (releaseCamera, pickCamera) = (state, !state);
        // cameraShakeLocated is set at the start from whether there is a shakingManager, so it
        // stands in for a null check below.
        if (!cameraShakeLocated || !useBoostCameraShake)
            return;
        if (state)
            shakingManager.startShake(shakeName);
        else
            shakingManager.stopShake();
    }

    public void setDamageCameraShake()
    {
        // No shake is played when the settings hold none for this kind of view.
        if (cameraShakeLocated && shakeSettings.For(isFirstPerson) is { } shake)
            shakingManager.setExternalShakeState(shake);
    }

    public void setCameraExternalShake(externalShakeInfo shake)
    {
        if (cameraShakeLocated)
            shakingManager.setExternalShakeState(shake);
    }

    public void setZoom(bool state)
    {
        // Applies to zooming out as well: a view that cannot zoom leaves the field of view and
        // speeds alone.
        if (!zoomEnabled || !currentState.canUseZoom)
            return;

        usingZoomOn = state;
        float fov = state ? currentState.zoomFovValue : originalCameraFov;
        playerCameraManager?.setMainCameraFov(fov, currentState.zoomSpeed);
        if (state)
            changeRotationSpeedValue(
                currentState.verticalRotationSpeedZoomIn,
                currentState.horizontalRotationSpeedZoomIn
            );
        else
            setOriginalRotationSpeed();
    }

    /// <summary>
    /// Unlike setZoom(false), leaves the field of view as it is; setCameraState calls it while
    /// switching views.
    /// </summary>
    public void disableZoom()
    {
        if (!usingZoomOn)
            return;
        usingZoomOn = false;
        setOriginalRotationSpeed();
    }

    public void changeRotationSpeedValue(float vertical, float horizontal)
    {
        // OnStep sets isFirstPerson, so right after a view change it still tells of the old view.
        // The pair written here is the one OnStep reads for that kind of view.
        if (isFirstPerson)
            (firstPersonVerticalRotationSpeed, firstPersonHorizontalRotationSpeed) = (vertical, horizontal);
        else
            (thirdPersonVerticalRotationSpeed, thirdPersonHorizontalRotationSpeed) = (vertical, horizontal);
    }

    /// <summary>
    /// Restores both pairs, so it does not matter which kind of view was zoomed.
    /// </summary>
    public void setOriginalRotationSpeed()
    {
        (firstPersonVerticalRotationSpeed, firstPersonHorizontalRotationSpeed) = (
            originalFirstPersonVerticalRotationSpeed,
            originalFirstPersonHorizontalRotationSpeed
        );
        (thirdPersonVerticalRotationSpeed, thirdPersonHorizontalRotationSpeed) = (
            originalThirdPersonVerticalRotationSpeed,
            originalThirdPersonHorizontalRotationSpeed
        );
    }

    /// <summary>Moves to the next enabled view, wrapping round.</summary>
    public void changeCameraPosition()
    {
        if (playerCameraManager != null && !playerCameraManager.isCameraTypeFree())
        {
            Log.Info("camera is locked");
            return;
        }
        if (!cameraChangeEnabled)
            return;

        // The bound ends the search when no view is enabled. With three views, index 1 and view 2
        // disabled, it tries 2, wraps to 0 and stops there if that is enabled.
        for (int tries = 0; tries <= 100; tries++)
        {
            cameraStateIndex = cameraStateIndex + 1 >= vehicleCameraStates.Count ? 0 : cameraStateIndex + 1;
            if (vehicleCameraStates[cameraStateIndex].enabled)
            {
                updateCameraPositionOnCameraStateChange(false);
                return;
            }
        }
        Log.Info("error");
    }

    public void setFirstOrThirdPerson(bool firstPerson)
    {
        // Takes the first view of the kind even if it is not enabled, unlike changeCameraPosition.
        int index = vehicleCameraStates.FindIndex(state => state.firstPersonCamera == firstPerson);
        if (index < 0)
            return;
        cameraStateIndex = index;
        updateCameraPositionOnCameraStateChange(false);
    }

    public void updateCameraPositionOnCameraStateChange(bool useSmoothTransition)
    {
        // Read before setCameraState replaces currentState, as EaseIntoState starts the new pivot
        // from where the old one stood.
        nextPivotPositon = currentState.pivotTransform.Position;
        // The view is looked up by name and the index written back, so of two views with one name
        // the first is taken.
        setCameraState(vehicleCameraStates[cameraStateIndex].name);
        lookAngle = Vec2.Zero;

        if (!useSmoothTransition)
        {
            if (currentState.xLimits != Vec2.Zero || currentState.cameraFixed)
                resetCameraRotation();
            if (mainCameraTransform != null)
            {
                mainCameraTransform.SetParent(currentState.cameraTransform);
                mainCameraTransform.LocalPosition = Vec3.Zero;
                mainCameraTransform.LocalRotation = Quat.Identity;
            }
            // With smoothTransition the distance stays at the old view's and EaseIntoState brings
            // it to this value.
            currentOriginalDistValue = currentState.originalDist;
            if (currentState.smoothTransition)
                Restart(ref stateChangeRoutine, EaseIntoState());
            else
                originalCameraDistance = currentState.originalDist;
        }

        gravityControl?.getCurrentCameraPivot(currentState.pivotTransform);
        if (mainCameraTransform != null)
            shakingManager?.getCurrentCameraTransform(mainCameraTransform);
        weaponManager?.getCameraInfo(currentState.cameraTransform, currentState.useRotationInput);
        if (playerManager != null)
            playerManager.changeHeadScale(currentState.firstPersonCamera);
        if (!currentState.useNewCameraFov)
            return;

        // Kept as well as applied, so that zooming out returns to this view's value.
        originalCameraFov = currentState.newCameraFov;
        if (smoothTransitionsInNewCameraFov)
            playerCameraManager?.setMainCameraFov(originalCameraFov, currentState.zoomSpeed);
        else
            playerCameraManager?.quickChangeFovValue(originalCameraFov);
    }

    IEnumerator<Wait> EaseIntoState()
    {
        var pivot = currentState.pivotTransform;
        pivot.Position = nextPivotPositon;
        for (float t = 0; t < 1; )
        {
            t += Time.Delta * smoothBetweenState;
            float share = Maths.Clamp01(t);
            // The share applies to the value reached so far, not to the starting one, so the move
            // runs ahead of a straight line and the last pass, with share 1, lands exactly. From 4
            // to 8 in quarter steps it goes 5, 6.5, 7.625, 8.
            originalCameraDistance = Maths.Lerp(originalCameraDistance, currentOriginalDistValue, share);
            pivot.LocalPosition = Vec3.Lerp(pivot.LocalPosition, currentState.originalPivotPosition, share);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Leaves the rig's own rotation and lookAngle as they are; callers that want the look to stay
    /// straight also zero lookAngle.
    /// </summary>
    public void resetCameraRotation()
    {
        currentState.pivotTransform.LocalRotation = Quat.Identity;
        currentState.cameraTransform.LocalRotation = Quat.Identity;
    }

    public void resetCameraTransformRotation()
    {
        Transform.Rotation = Quat.Identity;
        resetCameraRotation();
    }

    /// <summary>Turns the rig about its up axis until it faces the way the vehicle does.</summary>
    public void resetAxisCameraRotationToVehicleForwardDirection()
    {
        var forward = vehicle.Transform.Forward;
        // The angle comes unsigned, from 0 to 180, and the cross product tells the side: a rig
        // yawed 90 degrees past the vehicle turns by -90.
        float angle = Vec3.Angle(Transform.Forward, forward);
        if (Transform.DirectionToLocal(Vec3.Cross(forward, Transform.Forward)).Y > 0)
            angle = -angle;
        Transform.Rotate(0, angle, 0);
    }

    public void startOrStopFollowVehiclePosition(bool state) => followVehiclePosition = state;

    /// <summary>
    /// True pauses looking, collision and boost, but the rig goes on following the vehicle's
    /// position, which has its own switch above.
    /// </summary>
    public void pauseOrPlayVehicleCamera(bool state) => cameraPaused = state;

    public bool isVehicleCameraPaused() => cameraPaused;

    public bool gameIsPaused() => isGamePaused;

    public Vec2 getVehicleLookAngle() => lookAngle;

    public Transform getCurrentCameraPivot() => currentState.pivotTransform;

    public Transform getCurrentCameraTransform() => currentState.cameraTransform;

    public Transform getVehicleMainCameraTransform() => currentState.cameraTransform;

    public void setVehicleAndCameraParent(Transform newParent)
    {
        vehicle.Transform.SetParent(newParent);
        Transform.SetParent(newParent);
    }

    /// <summary>
    /// isGamePaused is as the last frame update left it. Only the input methods below ask this;
    /// setZoom and changeCameraPosition, called directly, do not.
    /// </summary>
    bool TakesInput => drivingVehicle && !cameraPaused && !isGamePaused;

    public void inputChangeCamera()
    {
        if (TakesInput)
            changeCameraPosition();
    }

    public void inputZoom()
    {
        if (TakesInput)
            setZoom(!usingZoomOn);
    }

    public void inputTakeCapture()
    {
        if (TakesInput)
            playerCameraManager?.takeCapture();
    }

    public void moveAwayCamera() { }
}
