namespace Tavrin.Cameras;

// Look input times a rotation speed is degrees per physics step, but it is applied every frame, in proportion to the
// frame's length. So the view answers in the frame the hand moves, and no motion falls between two steps.
public partial class playerCamera
{
    public float firstPersonVerticalRotationSpeed = 5;
    public float firstPersonHorizontalRotationSpeed = 5;
    public float thirdPersonVerticalRotationSpeed = 5;
    public float thirdPersonHorizontalRotationSpeed = 5;

    public bool cameraCanRotate = true;
    public bool cameraRotationInputEnabled = true;

    public bool useEventOnFreeCamereToo;
    public EventList eventOnStartMovingLockedCamera = new();
    public EventList eventOnKeepMovingLockedCamera = new();
    public EventList eventOnStopMovingLockedCamera = new();

    public float horizontalInput;
    public float verticalInput;
    public bool playerAiming;

    /// <summary>Navigation, an AI or a lock steers the camera in place of the player's hand.</summary>
    public bool usingAutoCameraRotation;
    public bool playerNavMeshEnabled;

    /// <summary>The world direction that the camera turns to while AI, navigation or lock-on steers it.</summary>
    public Vec3 navMeshCurrentLookPos;

    Vec2 axisValues;
    Vec2 rotationSpeeds;
    Vec2 originalFirstPersonSpeeds;
    Vec2 originalThirdPersonSpeeds;

    /// <summary>How many physics steps' worth of turning this frame's input stands for.</summary>
    float inputSteps = 1;
    bool isMoving;
    bool wasMovingCamera;
    float lastTimeMoved;
    float lastTimeCameraRotated;
    float lastTimeAiming;

    Vec2 FirstPersonSpeeds
    {
        get => new(firstPersonHorizontalRotationSpeed, firstPersonVerticalRotationSpeed);
        set => (firstPersonHorizontalRotationSpeed, firstPersonVerticalRotationSpeed) = (value.X, value.Y);
    }

    Vec2 ThirdPersonSpeeds
    {
        get => new(thirdPersonHorizontalRotationSpeed, thirdPersonVerticalRotationSpeed);
        set => (thirdPersonHorizontalRotationSpeed, thirdPersonVerticalRotationSpeed) = (value.X, value.Y);
    }

    static float StepsInFrame => Time.Delta / Time.StepLength;
    bool TakesLookInput => cameraCanRotate && !(gravityManager != null && gravityManager.rotating);

    public void checkCurrentRotationSpeed() =>
        rotationSpeeds = firstPersonActive ? FirstPersonSpeeds : ThirdPersonSpeeds;

    /// <summary>Sets the rotation speeds of the current view.</summary>
    public void changeRotationSpeedValue(float vertical, float horizontal)
    {
        if (firstPersonActive)
            FirstPersonSpeeds = new(horizontal, vertical);
        else
            ThirdPersonSpeeds = new(horizontal, vertical);
    }

    public void setOriginalRotationSpeed() =>
        (FirstPersonSpeeds, ThirdPersonSpeeds) = (originalFirstPersonSpeeds, originalThirdPersonSpeeds);

    public void Rotate(Vec3 direction) => navMeshCurrentLookPos = direction;

    public void setPlayerNavMeshEnabledState(bool state) => playerNavMeshEnabled = state;

    public void setLastTimeMoved() => lastTimeMoved = Time.Now;

    public void setLastTimeCameraRotated() => lastTimeCameraRotated = Time.Now;

    public override float getLastTimeMoved() => lastTimeMoved;

    public bool isCameraRotating() => isMoving;

    public float getHorizontalInput() => horizontalInput;

    public float getVerticalInput() => verticalInput;

    public bool isPlayerAiming() => playerAiming;

    public void checkEventOnMoveCamera(float x, float y)
    {
        bool moving = x != 0 || y != 0;
        if (moving)
            eventOnKeepMovingLockedCamera.Raise();
        if (moving == wasMovingCamera)
            return;

        wasMovingCamera = moving;
        (moving ? eventOnStartMovingLockedCamera : eventOnStopMovingLockedCamera).Raise();
    }

    void ReadLookAxes()
    {
        // Aiming under a locked camera counts as a lock-on, and the axes then move its cursor.
        if ((!lookingAtTarget || IsLocked) && TakesLookInput)
            axisValues = playerInput.getPlayerMouseAxis();
    }

    void WatchAiming()
    {
        if (playerAiming != Motor.isPlayerAiming())
            (playerAiming, lastTimeAiming, aimChangedAt) = (!playerAiming, Time.Now, Time.Now);
        if (playerAiming && firstPersonActive)
            setLastTimeMoved();
    }

    void GatherLookInput()
    {
        inputSteps = StepsInFrame;
        if (!usedByAI && !lookingAtTarget)
            TakePlayerLookInput();
        else if (!usedByAI && !IsLocked && targetToLook != null)
            checkChangeCurrentTargetToLook();

        usingAutoCameraRotation = usedByAI || lookingAtTarget || (playerNavMeshEnabled && !playerAiming);
        if (usingAutoCameraRotation)
            Steer();

        if (!(cameraCanRotate && cameraCanBeUsed && cameraRotationInputEnabled))
            horizontalInput = verticalInput = 0;

        isMoving = Math.Abs(horizontalInput) > 0.1f || Math.Abs(verticalInput) > 0.1f;
        if (isMoving)
            setLastTimeMoved();
        AddDeviceTilt();
    }

    void TakePlayerLookInput()
    {
        ReadLookAxes();
        var input = TakesLookInput ? axisValues : Vec2.Zero;
        (horizontalInput, verticalInput) = (input.X, input.Y);

        // A stick gives a rate, but a mouse gives a distance, which must not depend on how long the frame took.
        if (playerInput.LooksByDistance)
            inputSteps = 1;

        if (input != Vec2.Zero)
            resetingCameraActive = false;
        if (input != Vec2.Zero || Motor.isPlayerMoving(0))
            setLastTimeCameraRotated();
        if (useEventOnFreeCamereToo)
            checkEventOnMoveCamera(axisValues.X, axisValues.Y);
    }

    /// <summary>Stands in for the player's hand, with input that turns toward <see cref="navMeshCurrentLookPos"/>.</summary>
    void Steer()
    {
        setLastTimeCameraRotated();
        bool lockedOn = lookingAtTarget;
        if (lockedOn)
        {
            lookAtTarget();
            EndAimAssistInTime();
        }

        var direction = navMeshCurrentLookPos.Normalized;
        float speed = lockedOn ? LockOnSpeed(direction) : 1;
        horizontalInput = SteeringYaw(direction) * speed;
        verticalInput = pivotCameraTransform.DirectionToLocal(direction).Y * speed;

        // The error is measured once a frame, so a long frame would overshoot.
        inputSteps = Math.Min(StepsInFrame, 1);
    }

    float SteeringYaw(Vec3 direction)
    {
        if (Vec3.Angle(direction, Rig.Forward) < 1)
            return 0;
        if (!using2_5ViewActive)
            return Rig.DirectionToLocal(direction).X;

        float angle = Vec3.SignedAngle(lookDirectionTransform.Forward, Rig.Forward, Rig.Up);
        return Maths.Clamp(-angle * Maths.DegToRad, -1, 1);
    }
}
