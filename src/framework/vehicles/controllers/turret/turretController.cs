namespace Tavrin.Vehicles;

/// <summary>
/// A vehicle that stays where it is and turns a part about its vertical axis: by the driver's steering, or toward
/// where the camera looks, within limits if it has them. When the driver leaves, the part swings back to rest. It
/// burns no fuel and never changes its engine's state.
/// </summary>
public class turretController : vehicleController
{
    public otherVehicleParts vehicleParts = new();
    public vehicleSettings settings = new();

    /// <summary>Degrees about the vertical; the part is turned to minus this.</summary>
    public float lookAngle;

    Routine rest;

    public class otherVehicleParts
    {
        /// <summary>The part that turns.</summary>
        public SceneObject chassis;
    }

    public class vehicleSettings
    {
        public bool turretCanRotate;
        public bool rotationLimited;

        /// <summary>Degrees added each frame at full steering.</summary>
        public float rotationSpeed;
        public float smoothRotationSpeed = 5;

        /// <summary>Degrees: x to one side, y to the other.</summary>
        public Vec2 clampTiltXTurret;
        public SceneObject vehicleCamera;
    }

    public override void vehicleUpdate()
    {
        if (!driving || !settings.turretCanRotate)
            return;

        horizontalAxis = mainInputActionManager.getPlayerMovementAxis().X;
        if (!useHorizontalInputLerp && !touchPlatform)
        {
            rawAxisValues = mainInputActionManager.getPlayerRawMovementAxis();
            horizontalAxis = rawAxisValues.X;
        }

        if (
            mainVehicleCameraController != null
            && mainVehicleCameraController.currentState.useCameraSteer
            && horizontalAxis == 0
        )
        {
            localLook = vehicleParts.chassis.Transform.DirectionToLocal(mainVehicleCameraController.getLookDirection());
            if (localLook.Z < 0)
                localLook.X = localLook.X >= 0 ? 1 : -1;
            steering = Math.Clamp(localLook.X, -1, 1);
            horizontalAxis = steering;
        }

        // Per frame, as the turret has always turned.
        lookAngle -= horizontalAxis * settings.rotationSpeed;
        if (settings.rotationLimited)
            lookAngle = Math.Clamp(lookAngle, -settings.clampTiltXTurret.X, settings.clampTiltXTurret.Y);
    }

    protected override void OnStep()
    {
        if (!driving || !settings.turretCanRotate)
            return;

        var part = vehicleParts.chassis.Transform;
        part.LocalRotation = Quat.Slerp(
            part.LocalRotation,
            Quat.Euler(0, -lookAngle, 0),
            Time.StepLength * settings.smoothRotationSpeed
        );
    }

    public override void changeVehicleState()
    {
        driving = !driving;
        if (driving)
            return;

        Stop(rest);
        rest = Run(ReturnToRest());
        lookAngle = 0;
    }

    public override void disableVehicle() => Enabled = false;

    /// <summary>Swings the part back to its rest in a third of a second.</summary>
    IEnumerator<Wait> ReturnToRest()
    {
        var part = vehicleParts.chassis.Transform;
        var start = part.LocalRotation;
        for (float t = 0; t < 1; )
        {
            t += Time.Delta * 3;
            part.LocalRotation = Quat.Slerp(start, Quat.Identity, t);
            yield return Wait.Frame;
        }
    }
}
