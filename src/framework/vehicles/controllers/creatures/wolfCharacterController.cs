using Tavrin.Characters;

namespace Tavrin.Vehicles;

/// <summary>
/// Rides an animal that is a character of its own: the rider's axes go to the animal's motor, which moves the
/// animal's body by a forward and a turn amount taken along the camera. The boost makes it run; jump makes it jump,
/// from the ground only.
/// </summary>
public class wolfCharacterController : vehicleController
{
    public customCharacterControllerBase mainCustomCharacterControllerBase;
    public playerController mainPlayerController;
    public Transform vehicleTransform;
    public Transform vehicleCameraTransform;
    public float turnAmount;
    public float forwardAmount;
    public bool playerUsingInput;
    public Vec3 currentMoveInput;
    public Vec3 currentForwardDirection;
    public Vec3 currentRightDirection;
    public Transform currentCameraPivotTransform;
    public Transform currentMainCameraTranform;
    public bool useForwardDirectionForCameraDirection;
    public bool useRightDirectionForCameraDirection;
    public bool addExtraRotationPaused;

    protected override void InitializeVehicle()
    {
        base.InitializeVehicle();
        mainPlayerController.setCustomCharacterControllerActiveState(true, mainCustomCharacterControllerBase);
        currentCameraPivotTransform = currentMainCameraTranform = vehicleCameraTransform;
    }

    protected override void OnStep()
    {
        mainPlayerController.setCustomAxisValues(new(horizontalAxis, verticalAxis));
        currentForwardDirection = currentCameraPivotTransform.Forward;
        currentRightDirection = currentMainCameraTranform.Right;
        currentMoveInput = Vec3.ClampLength(
            currentForwardDirection * verticalAxis + currentRightDirection * horizontalAxis,
            1
        );
        var local = vehicleTransform.DirectionToLocal(currentMoveInput);
        turnAmount = currentMoveInput != Vec3.Zero ? MathF.Atan2(local.X, local.Z) : 0;
        forwardAmount = Math.Clamp(local.Z * boostInput, -boostInput, boostInput);

        var body = mainCustomCharacterControllerBase;
        body.updateForwardAmountInputValue(forwardAmount);
        // Backing up with the turn held off, the animal walks back rather than turning round.
        if (addExtraRotationPaused && forwardAmount < 0.0001f && verticalAxis < 0)
            turnAmount = 0;
        body.updateTurnAmountInputValue(turnAmount);
        playerUsingInput = isPlayerUsingInput();
        body.updatePlayerUsingInputValue(playerUsingInput);
        body.updateCharacterControllerAnimator();
        body.updateCharacterControllerState();
        // In plain metres a second, as for every vehicle but the car and the motorbike: the rider's gauge reads it.
        currentSpeed = mainPlayerController.getRigidbody().Velocity.Length;
    }

    public override void updateMovingState() => moving = verticalAxis != 0 || horizontalAxis != 0;

    public override void inputJump()
    {
        if (
            driving
            && !usingGravityControl
            && isTurnedOn
            && vehicleControllerSettings.canJump
            && mainPlayerController.isPlayerOnGround()
        )
            mainPlayerController.inputJump();
    }

    public override void inputHoldOrReleaseTurbo(bool holdingButton)
    {
        if (!driving || usingGravityControl || !isTurnedOn)
            return;
        if (holdingButton && !vehicleControllerSettings.canUseBoost)
            return;

        base.inputHoldOrReleaseTurbo(holdingButton);
        // Started as a sprint on foot is, so that the motor does not take the first step's lag for a stop.
        if (holdingButton)
            mainPlayerController.activateRun();
        else
            mainPlayerController.stopRun();
    }

    public override void inputSetTurnOnState()
    {
        if (driving && !usingGravityControl && mainVehicleHUDManager.canSetTurnOnState)
            setEngineOnOrOffState();
    }

    public override void inputHoldOrReleaseBrake(bool holdingButton) { }

    public override void setTurnOnState() { }

    public override void setNewMainCameraTransform(Transform newTransform)
    {
        mainPlayerController.setNewMainCameraTransform(newTransform);
        currentMainCameraTranform = newTransform;
    }

    public override void setNewPlayerCameraTransform(Transform newTransform)
    {
        mainPlayerController.setNewPlayerCameraTransform(newTransform);
        currentCameraPivotTransform = newTransform;
    }

    public override void setUseForwardDirectionForCameraDirectionState(bool state)
    {
        useForwardDirectionForCameraDirection = state;
        currentCameraPivotTransform = state ? vehicleTransform : vehicleCameraTransform;
    }

    public override void setUseRightDirectionForCameraDirectionState(bool state)
    {
        useRightDirectionForCameraDirection = state;
        currentMainCameraTranform = state ? vehicleTransform : vehicleCameraTransform;
    }

    public override void setAddExtraRotationPausedState(bool state)
    {
        addExtraRotationPaused = state;
        mainPlayerController.setAddExtraRotationPausedState(state);
    }
}
