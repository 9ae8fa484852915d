/*
 * Returns the camera from a locked placement to the free view, in a vehicle or on the normal rig.
 * ToggleTemporaryFreeView switches between Leave and Enter on the player's request. Leave undoes
 * the locked state on the motor, lets ReturnToVehicle or ReturnToRig place the camera, then clears
 * the remembered placement and raises the events.
 */
using Tavrin.Health;

namespace Tavrin.Cameras;

// Giving the free camera back, for good or until the player asks for the placement again.
public partial class playerCamera
{
    bool temporalCameraViewToLockedCameraActive;

    public bool isTemporalCameraViewToLockedCameraActive() => temporalCameraViewToLockedCameraActive;

    void ToggleTemporaryFreeView()
    {
        if (!Placement.canChangeCameraToFreeViewByInput)
            return;

        // The flag has to be tested first, because Leave clears previousLockedCameraAxisInfo. With
        // neither set, the input does nothing.
        if (temporalCameraViewToLockedCameraActive)
        {
            temporalCameraViewToLockedCameraActive = false;
            Enter(Placement, byInput: true);
        }
        else if (previousLockedCameraAxisInfo != null)
        {
            Leave(Placement);
            temporalCameraViewToLockedCameraActive = true;
        }
    }

    /// <param name="exit">Gives the direction that the free camera starts with, and the kind of transition.</param>
    void Leave(cameraAxis exit)
    {
        // Held in a local because the field is cleared below, while the exit event and the root
        // motion check still need it. It must not be null on entry.
        var left = previousLockedCameraAxisInfo;
        stopRotateLockedCameraFixedRotationAmount();
        SetViewKind(null);
        Motor.setLockedCameraState(
            state: false,
            tankControls: false,
            relativeMovement: false,
            canMoveOnAimInTankMode: true
        );
        SetPointAndClick(false);

        // Has to run before the fields are cleared, since both ways back read
        // previousFreeCameraStateName.
        if (driving)
            ReturnToVehicle();
        else
            ReturnToRig(exit);

        previousFreeCameraStateName = null;
        previousLockedCameraAxisTransform = null;
        previousLockedCameraAxisInfo = null;
        callLockedCameraEventOnEnter(exit);
        callLockedCameraEventOnExit(left);

        useCameraLimit = false;
        CheckTransparentSurfaces(false, locked: false);
        enableOrDisableMainCameraReticle(true);
        ResetLockedInput();
        if (left.changeRootMotionActive)
            Motor.setOriginalUseRootMotionActiveState();
        Motor.setDeactivateRootMotionOnStrafeActiveOnLockedViewState(false);
        Motor.setOriginalCanMoveWhileAimLockedCameraValue();
    }

    void ReturnToVehicle()
    {
        stopLockedCameraMovementCoroutine();
        Arrive(locked: false);

        var vehicle = applyDamage.getVehicleHUDManager(Motor.currentVehicle);
        vehicle.setPlayerCameraParentAndPosition(mainCamera.Transform, this);
        bool isDriver = vehicle.getCurrentDriver() == playerControllerGameObject;
        // The driver gets back the state from before the lock, and a passenger gets the default
        // passenger state.
        setCameraState(isDriver ? previousFreeCameraStateName : defaultVehiclePassengerStateName);
    }

    void ReturnToRig(cameraAxis exit)
    {
        currentLockedCameraAxisInfo = exit;
        if (showDebugPrint)
            Log.Info("previous free camera state " + previousFreeCameraStateName);

        StopAimingWeapon();
        setCameraState(previousFreeCameraStateName);
        SnapToState();

        // The yaw goes to the rig and the pitch to the pivot. An exit axis with a world yaw of 90
        // and a local pitch of 20 leaves the rig at 90 and the pivot at 20.
        Rig.EulerAngles = Rig.EulerAngles with { Y = exit.axis.EulerAngles.Y };
        pivotCameraTransform.LocalRotation = Quat.Euler(exit.axis.LocalEulerAngles.X, 0, 0);
        lookAngle = new(0, PivotPitch);
        MoveCameraOnto(mainCameraTransform, locked: false, lerpState.initialFovValue);

        if (previouslyInFirstPerson)
            changeCameraToThirdOrFirstView(firstPerson: true);
    }
}
