using Tavrin.Core;

namespace Tavrin.Vehicles;

/// <summary>
/// What every vehicle's controller shares: whether it is driven and its engine on, the throttle and steering read from
/// the vehicle's input each frame, steering by the camera, the boost and the held jump and what they cost, fuel, the
/// brakes, and the hooks through which the hub, the seats and the gravity control reach the concrete controller. It
/// has no frame call of its own: the hub runs <see cref="vehicleUpdate"/>.
/// </summary>
public abstract partial class vehicleController : Component
{
    public bool updateVehicleStateEnabled;

    /// <summary>The hub runs <see cref="vehicleUpdate"/> in its frame only while this is set.</summary>
    public bool callVehicleUpdateEachFrame = true;
    public bool callVehicleFixedUpdateEachFrame = true;

    /// <summary>Feeds the seats a sway direction from the axes every frame.</summary>
    public bool updatePassengersAngularDirection;

    /// <summary>Off, steering takes the raw horizontal axis, except on a touch platform.</summary>
    public bool useHorizontalInputLerp = true;
    public vehicleControllerSettingsInfo vehicleControllerSettings = new();

    public bool driving;
    public bool isTurnedOn;
    public bool vehicleDestroyed;

    /// <summary>The vehicle's gravity control has taken over.</summary>
    public bool usingGravityControl;
    public bool braking;
    public bool usingImpulse;

    /// <summary>A jump waiting for the physics step.</summary>
    public bool jumpInputPressed;

    /// <summary>The vehicle's up, as its gravity control sets it.</summary>
    public Vec3 currentNormal;
    public float lastTimeJump;

    /// <summary>In the concrete controller's own unit.</summary>
    public float currentSpeed;
    public bool autobrakeActive;
    public float horizontalAxis;
    public float verticalAxis;
    public Vec2 axisValues;
    public Vec2 rawAxisValues;

    /// <summary>The throttle handed to the physics step.</summary>
    public float motorInput;
    public bool moving;
    public bool usingBoost;

    /// <summary>Multiplies the throttle: 1, or the boost's multiplier while it draws energy.</summary>
    public float boostInput = 1;
    public bool touchPlatform;

    public vehicleHUDManager mainVehicleHUDManager;
    public vehicleCameraController mainVehicleCameraController;
    public vehicleGravityControl mainVehicleGravityControl;
    public Body mainRigidbody;
    public IKDrivingSystem mainIKDrivingSystem;
    public inputActionManager mainInputActionManager;

    /// <summary>A gear change is under way: no forward throttle meanwhile.</summary>
    public bool changingGear;
    public float steering;

    /// <summary>The camera's look direction in the body's space.</summary>
    public Vec3 localLook;
    public float lastTimeImpulseUsed;

    public class vehicleControllerSettingsInfo
    {
        public float maxForwardSpeed;
        public bool canUseBoost;
        public float maxBoostMultiplier;
        public bool useBoostCameraShake = true;
        public bool moveCameraAwayOnBoost = true;
        public string boostCameraShakeStateName = "Boost";
        public bool canJump;
        public float jumpPower;

        /// <summary>Holding jump pushes up all the while.</summary>
        public bool canImpulseHoldingJump;

        /// <summary>The push of a frame, for each unit of mass.</summary>
        public float impulseForce;
        public bool impulseUseEnergy;

        /// <summary>Seconds between two draws of energy.</summary>
        public float impulseUseEnergyRate;
        public float impulseUseEnergyAmount;
        public bool autoBrakeOnGetOff;
    }

    protected override void OnStart() => InitializeVehicle();

    /// <summary>
    /// The start-up work of each controller; this one notes whether the game runs on a touch platform, and gives a
    /// vehicle without a gravity control the world's up.
    /// </summary>
    protected virtual void InitializeVehicle()
    {
        touchPlatform = touchJoystick.checkTouchPlatform();
        if (mainVehicleGravityControl == null)
            currentNormal = CurrentUp();
    }

    /// <summary>Up as the gravity control has it, or against the world's gravity on a vehicle without one.</summary>
    protected Vec3 CurrentUp() =>
        mainVehicleGravityControl != null ? mainVehicleGravityControl.getCurrentNormal() : -Physics.Gravity.Normalized;

    /// <summary>The frame's driving work, run by the hub.</summary>
    public virtual void vehicleUpdate()
    {
        var settings = vehicleControllerSettings;
        if (!driving || usingGravityControl)
        {
            horizontalAxis = verticalAxis = 0;
            rawAxisValues = Vec2.Zero;
        }
        else
        {
            axisValues = mainInputActionManager.getPlayerMovementAxis();
            horizontalAxis = axisValues.X;
            rawAxisValues = mainInputActionManager.getPlayerRawMovementAxis();
            if (!useHorizontalInputLerp && !touchPlatform)
                horizontalAxis = rawAxisValues.X;

            if (
                mainVehicleCameraController != null
                && mainVehicleCameraController.currentState.useCameraSteer
                && horizontalAxis == 0
            )
            {
                localLook = Transform.DirectionToLocal(mainVehicleCameraController.getLookDirection());
                updateCameraSteerState();
            }

            if (isTurnedOn)
            {
                verticalAxis = axisValues.Y;
                if (settings.canImpulseHoldingJump && usingImpulse)
                {
                    if (settings.impulseUseEnergy && Time.Now > lastTimeImpulseUsed + settings.impulseUseEnergyRate)
                    {
                        mainVehicleHUDManager.removeEnergy(settings.impulseUseEnergyAmount);
                        lastTimeImpulseUsed = Time.Now;
                    }
                    // The push keeps on once the energy is gone.
                    mainRigidbody.AddForce(Transform.Up * (mainRigidbody.Mass * settings.impulseForce));
                }
            }

            if (usingBoost)
                SpendBoost();

            mainVehicleHUDManager.getSpeed(currentSpeed, settings.maxForwardSpeed);
            if (updatePassengersAngularDirection && mainIKDrivingSystem != null)
                mainIKDrivingSystem.setNewAngularDirection(Vec3.Forward * verticalAxis + Vec3.Right * horizontalAxis);
        }

        motorInput = changingGear ? Math.Clamp(verticalAxis, -1, 0) : verticalAxis;
        updateMovingState();
        if (moving && !mainVehicleHUDManager.useFuel())
        {
            motorInput = 0;
            if (isTurnedOn)
                turnOnOrOff(false, true);
        }

        checkAutoBrakeOnGetOffState();
    }

    /// <summary>
    /// Steers toward where the camera looks: full lock when it looks back, mirrored while reversing.
    /// </summary>
    public virtual void updateCameraSteerState()
    {
        if (localLook.Z < 0)
            localLook.X = localLook.X >= 0 ? 1 : -1;
        steering = Math.Clamp(localLook.X, -1, 1);
        if (axisValues.Y < 0)
            steering = -steering;
        horizontalAxis = steering;
    }

    public virtual void updateMovingState() => moving = verticalAxis != 0;

    public virtual void vehicleFixedUpdate() { }

    /// <summary>Each collision of the vehicle's body, as the hub hears it.</summary>
    public virtual void setCollisionDetected(Collision currentCollision) { }

    public virtual void startBrakeVehicleToStopCompletely() { }

    public virtual void endBrakeVehicleToStopCompletely() { }

    /// <summary>A driver took the seat or left it.</summary>
    public virtual void changeVehicleState()
    {
        bool wasDriven = driving;
        driving = !driving;
        if (wasDriven)
            turnOnOrOff(false, isTurnedOn);
        else if (mainVehicleHUDManager.autoTurnOnWhenGetOn)
            turnOnOrOff(true, isTurnedOn);

        if (mainVehicleGravityControl != null)
            mainVehicleGravityControl.changeGravityControlState(driving);
        // A driver taking the seat starts with the brake off, whether the vehicle put it on as the last one left or he
        // held it then: the key let go of outside never reached the vehicle, which crawled on at a fifth of its pace.
        if (driving)
            autobrakeActive = braking = false;
    }

    public virtual void passengerGettingOnOff() { }

    /// <summary>The vehicle is destroyed, for good.</summary>
    public virtual void disableVehicle()
    {
        vehicleDestroyed = true;
        setTurnOffState(false);
        Enabled = false;
    }

    public virtual float getCurrentSpeed() => 100;

    public virtual void pressHorn() => mainVehicleHUDManager.activateHorn();

    public virtual void setEngineOnOrOffState()
    {
        if (mainVehicleHUDManager.fuelAmount > 0 || !mainVehicleHUDManager.vehicleUseFuel)
            turnOnOrOff(!isTurnedOn, isTurnedOn);
    }

    public virtual void turnOnOrOff(bool state, bool previouslyTurnedOn)
    {
        isTurnedOn = state;
        if (state)
            setTurnOnState();
        else
            setTurnOffState(previouslyTurnedOn);
    }

    public virtual void setTurnOnState() { }

    /// <summary>The engine stops: throttle, steering and any boost or held jump end.</summary>
    /// <param name="previouslyTurnedOn">Whether it was running, so that a controller may play its stopping sound.</param>
    public virtual void setTurnOffState(bool previouslyTurnedOn)
    {
        motorInput = 0;
        boostInput = 1;
        horizontalAxis = verticalAxis = 0;
        if (usingBoost)
        {
            usingBoost = false;
            TellCameraOfBoost(false);
            usingBoosting();
        }
        usingImpulse = false;
    }

    public virtual void changeGravityControlUse(bool state)
    {
        usingGravityControl = state;
        usingImpulse = false;
    }

    public virtual void setNormal(Vec3 normal) => currentNormal = normal;

    public virtual Vec3 getNormal() => currentNormal;

    /// <summary>Whenever the boost draws energy, every frame, and when it stops.</summary>
    public virtual void usingBoosting() { }

    public virtual bool isUseOfGravityActive() => mainVehicleGravityControl.useGravity;

    public virtual Vec3 getCurrentNormal() => mainVehicleGravityControl.getCurrentNormal();

    public virtual void setNewMainCameraTransform(Transform newTransform) { }

    public virtual void setNewPlayerCameraTransform(Transform newTransform) { }

    public virtual void setUseForwardDirectionForCameraDirectionState(bool state) { }

    public virtual void setUseRightDirectionForCameraDirectionState(bool state) { }

    public virtual void setAddExtraRotationPausedState(bool state) { }

    /// <summary>Brakes until the vehicle all but stands, once its driver has left.</summary>
    public virtual void activateAutoBrakeOnGetOff()
    {
        braking = true;
        autobrakeActive = true;
    }

    public virtual void checkAutoBrakeOnGetOffState()
    {
        if (autobrakeActive && mainRigidbody.Velocity.Length < 0.5f)
            autobrakeActive = braking = false;
    }

    protected void TellCameraOfBoost(bool state)
    {
        var settings = vehicleControllerSettings;
        if (mainVehicleCameraController != null)
            mainVehicleCameraController.usingBoost(
                state,
                settings.boostCameraShakeStateName,
                settings.useBoostCameraShake,
                settings.moveCameraAwayOnBoost
            );
    }
}
