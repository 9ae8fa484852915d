namespace Tavrin.Movement;

// The gravity power: a first press lifts the character and holds it hovering while the camera picks a direction, a
// second launches it that way, and the first surface it meets becomes its floor.
public partial class gravitySystem
{
    public bool gravityPowerEnabled;
    public bool gravityPowerInputEnabled;

    /// <summary>Rise and hover before the flight, in place of flying off at once.</summary>
    public bool liftToSearchEnabled;

    /// <summary>The model also tumbles in the air while the power is not in use.</summary>
    public bool randomRotationOnAirEnabled;

    /// <summary>The flight's speed, as a multiple of the motor's fall; what steering and a speed-up add, in units a second.</summary>
    public float searchSurfaceSpeed = 5,
        accelerateSpeed = 20,
        airControlSpeed = 5;

    /// <summary>The motor's gravity multiplier while the flight is sped up.</summary>
    public float highGravityMultiplier;

    /// <summary>Keep the speed through the turn back to regular gravity when the power ends.</summary>
    public bool preserveVelocityWhenDisableGravityPower;

    /// <summary>The bob while hovering: how often, how far and how fast the body follows it.</summary>
    public float hoverSpeed,
        hoverAmount,
        hoverSmooth;

    public bool useEventsOnUseGravityPowerStateChange;
    public EventList eventsOnUseGravityPowerStateEnabled = new();
    public EventList eventsOnUseGravityPowerStateDisabled = new();

    /// <summary>The power is searching for a surface.</summary>
    public bool powerActivated;
    public bool lifting;
    public bool choosingDirection;
    public bool hovering;
    public bool accelerating;

    /// <summary>The first thing touched in flight may still turn the flight toward itself.</summary>
    public bool searchAround;

    /// <summary>The way the flight goes, and its right.</summary>
    public Vec3 gravityDirection,
        rightAxis;

    /// <summary>Seconds left of the rise.</summary>
    public float timer = 0.75f;

    const float LiftTime = 0.75f,
        LiftSpeed = 4;

    /// <summary>
    /// The power's keys turned gravity, over onto what is overhead or back, and the fall that the turn began has not
    /// landed yet. Under the open sky that fall goes up to the level's lid and back, 80 metres each way: the power sets
    /// him down from it unhurt, as it does from its flight, or a newcomer who tried the key lost most of his health.
    /// </summary>
    bool fallMadeByPower;

    bool PowerBlocked => dead || Motor.usingDevice || !gravityPowerEnabled;

    /// <summary>
    /// A menu or page of the hero's is open over him, as the inventory that stops time: its keys are the menu's, and the
    /// power's keys wait for it to shut.
    /// </summary>
    bool HeldByMenu => Motor.playerMenuActive || Motor.usingSubMenu;

    bool AimsPower => powers != null && powers.isAimingPowerInThirdPerson();

    public void setPowerActivateState(bool state)
    {
        powerActivated = state;
        if (useEventsOnUseGravityPowerStateChange)
            (state ? eventsOnUseGravityPowerStateEnabled : eventsOnUseGravityPowerStateDisabled).Raise();
    }

    public void inputSetGravityPowerState(bool enable)
    {
        if (!gravityPowerInputEnabled || HeldByMenu)
            return;

        setGravityPowerState(enable);
        if (!enable)
            NoteTurnByKeys();
    }

    public void inputChangeGravitySpeed(bool increase)
    {
        // Let go with a menu open, the speed-up still ends.
        if (!PowerBlocked && !(increase && HeldByMenu))
            changeMovementVelocity(increase);
    }

    public void setGravityPowerState(bool enable)
    {
        if (PowerBlocked)
            return;

        if (enable)
            activateGravityPower();
        else
            deactivateGravityPower();
    }

    public void setGravityPowerEnabledState(bool state) => gravityPowerEnabled = state;

    public void setGravityPowerInputEnabledState(bool state) => gravityPowerInputEnabled = state;

    public void disableGravityPowerIfOnAir()
    {
        if (choosingDirection || searchingSurface)
            deactivateGravityPower();
    }

    public void activateGravityPower()
    {
        // Not in the middle of a turn onto a new normal, as a reversal's: the rise goes along the body's up as it
        // turns, and once it has turned past the level it carries him head first into the floor he stood on.
        if (rotating)
            return;

        gravityPowerActive = true;
        if (!liftToSearchEnabled)
        {
            changeOnTrigger(mainCameraTransform.Forward, mainCameraTransform.Right);
            return;
        }

        TakeOff();
        if (onGround)
            lifting = choosingDirection = true;
        else if (lifting)
            return;
        else if (choosingDirection)
            Launch(mainCameraTransform.Forward, mainCameraTransform.Right);
        else
            HoverInPlace();
    }

    /// <summary>Launches along a direction, from wherever the character is.</summary>
    public void changeOnTrigger(Vec3 direction, Vec3 right)
    {
        searchingNewSurfaceBelow = false;
        removeParent();
        circumnavigableSurfaceFound = false;
        searchingSurface = searchAround = true;
        changeColor(true);
        Motor.gravityPowerActive = true;
        Motor.gravityMultiplier = normalGravityMultiplier;
        playerCameraManager.horizontalCameraLimitActiveOnAir = false;
        setPowerActivateState(true);
        playerCameraManager.calibrateAccelerometer();
        if (MayTumble)
            rotateMeshPlayer();
        enableCameraShake();
        (gravityDirection, rightAxis) = (direction, right);
        if (MayTumble)
            checkRotateCharacter(-direction);
        gravityPowerActive = true;
    }

    public void changeMovementVelocity(bool value)
    {
        if (choosingDirection)
            return;
        if (!searchingSurface && (onGround || isUsingRegularGravity()))
            return;

        accelerating = value;
        playerCameraManager.changeCameraFov(value);
        Motor.gravityMultiplier = value ? highGravityMultiplier : normalGravityMultiplier;
        playerCameraManager.accelerateShake(value && playerCameraManager.settings.enableShakeCamera);
    }

    public void setHoverState(bool state) => hovering = state;

    public void deactivateGravityPower()
    {
        // A turn still under way onto another normal, as a reversal just pressed, would leave gravity turned once it ran out.
        bool turningAway = rotating && currentRotatingNormal != regularGravity;
        if (!choosingDirection && !searchingSurface && isUsingRegularGravity() && !turningAway)
            return;
        if (Motor.usingDevice)
            return;

        ResetPower();
        playerCollider.IsTrigger = false;
        changeColor(false);

        if (!isUsingRegularGravity() || turningAway)
        {
            if (preserveVelocityWhenDisableGravityPower)
                PreserveVelocity(multiplier: 1);
            checkRotateToSurface(regularGravity, rotateToRegularGravitySpeed);
        }

        checkRotateCharacter(regularGravity);
        Motor.gravityPowerActive = false;
        playerCameraManager.horizontalCameraLimitActiveOnAir = true;
        setPowerActivateState(false);
        Motor.currentNormal = regularGravity;
        gravityPowerActive = false;
        currentSetGravityManager = null;
        searchNewSurfaceOnHighFallSpeedPaused = false;
    }

    /// <summary>Ends the power on the spot, standing the character upright, as when it dies or is stopped.</summary>
    public void stopGravityPower()
    {
        ResetPower();

        // Without the capsule back, nothing would hold the character up once the sphere is gone.
        playerCollider.IsTrigger = false;
        Motor.gravityPowerActive = false;
        playerCameraManager.horizontalCameraLimitActiveOnAir = true;
        setPowerActivateState(false);
        Transform.Rotation = Quat.Identity;
        gravityCenter.LocalRotation = Quat.Identity;
        mainRigidbody.Velocity = Vec3.Zero;
        gravityPowerActive = false;
    }

    public void inputToggleReverseGravity()
    {
        if (PowerBlocked || HeldByMenu)
            return;

        if (!isUsingRegularGravity())
        {
            deactivateGravityPower();
            NoteTurnByKeys();
            return;
        }

        // A way still being chosen gives way to the reversal: the rise goes along the body's up, and would carry him
        // on along it as the turn brings it round, head first into the floor under him.
        lifting = hovering = choosingDirection = false;
        timer = LiftTime;
        changeGravityDirectionDirectly(-currentNormal, preserveVelocity: true);
        if (pauseSearchNewSurfaceOnHighFallSpeedOnReverseGravityInput)
            searchNewSurfaceOnHighFallSpeedPaused = true;
        NoteTurnByKeys();
    }

    public override bool LandsUnhurt() => fallMadeByPower;

    void NoteTurnByKeys() => fallMadeByPower |= rotating;

    /// <summary>
    /// The fall is over once the character has landed after the turn ended; the landing itself has been judged by then.
    /// </summary>
    void WatchFallMadeByPower()
    {
        if (fallMadeByPower && !rotating && onGround && Motor.lastTimeGround > lastTurnEnded)
            fallMadeByPower = false;
    }

    /// <summary>What every end of the power shares: the sphere off, every flight flag down, the view calm.</summary>
    void ResetPower()
    {
        if (gravityCenterCollider != null)
            gravityCenterCollider.Enabled = false;
        Motor.setLastTimeFalling();
        accelerating = false;
        Motor.gravityMultiplier = normalGravityMultiplier;
        choosingDirection = circumnavigableSurfaceFound = false;
        removeParent();
        hovering = turning = searchAround = lifting = recalculatingSurface = searchingSurface = false;
        timer = LiftTime;
        disableCameraShake();
        playerCameraManager.changeCameraFov(false);
    }

    /// <summary>The body leaves the floor: the sphere stands in for the capsule, which would catch on everything.</summary>
    void TakeOff()
    {
        if (gravityCenterCollider != null)
            gravityCenterCollider.Enabled = true;
        playerCollider.IsTrigger = true;
        Motor.setLastTimeFalling();
        recalculatingSurface = accelerating = false;
        changeColor(true);
        searchingNewSurfaceBelow = false;
        removeParent();
        circumnavigableSurfaceFound = false;
        Motor.gravityPowerActive = true;
        playerCameraManager.horizontalCameraLimitActiveOnAir = false;
        setPowerActivateState(true);
        playerCameraManager.calibrateAccelerometer();
        if (stopAimModeWhenSearchingSurface)
            PutAwayWhatIsAimed();
        if (grabObjectsManager != null)
            grabObjectsManager.checkIfDropObjectIfNotPhysical(false);
    }

    void PutAwayWhatIsAimed()
    {
        if (AimsPower)
            powers.deactivateAimMode();
        if (
            weaponsManager != null
            && (weaponsManager.carryingWeaponInThirdPerson || weaponsManager.aimingInThirdPerson)
        )
            weaponsManager.drawOrKeepWeapon(false);
    }

    void Launch(Vec3 direction, Vec3 right)
    {
        enableCameraShake();
        hovering = false;
        if (MayTumble)
            rotateMeshPlayer();
        searchingSurface = true;
        circumnavigableSurfaceFound = false;
        removeParent();
        choosingDirection = false;
        searchAround = true;
        (gravityDirection, rightAxis) = (direction, right);
        if (MayTumble)
            checkRotateCharacter(-gravityDirection);
    }

    void HoverInPlace()
    {
        disableCameraShake();
        playerCameraManager.changeCameraFov(false);
        hovering = true;
        if (MayTumble)
            rotateMeshPlayer();
        choosingDirection = true;
        searchingSurface = searchAround = false;
    }

    /// <summary>Rises along the body's up until a ceiling is near or the rise's time is over.</summary>
    void Lift()
    {
        var up = Transform.Up;
        if (!UnderCeiling() && (timer -= Time.Delta) >= 0)
        {
            Transform.Position += up * LiftSpeed * Time.Delta;
            CameraRig.Position += CameraRig.Up * LiftSpeed * Time.Delta;
            return;
        }

        lifting = searchingSurface = searchAround = false;
        timer = LiftTime;
        if (MayTumble)
            rotateMeshPlayer();
        hovering = true;
    }

    /// <summary>Sets the flight's velocity: along the chosen way, steered by the movement keys, faster when sped up.</summary>
    void FlyTowardSurface()
    {
        var target = gravityDirection * MathF.Abs(Motor.gravityForce) * mainRigidbody.Mass * searchSurfaceSpeed;
        if (!Motor.running)
        {
            var steer =
                Vec3.Cross(gravityDirection, rightAxis) * Motor.verticalInput + rightAxis * Motor.horizontalInput;
            if (steer.Length > 1)
                steer = steer.Normalized;
            target += steer * airControlSpeed;
        }
        if (accelerating)
            target += gravityDirection * accelerateSpeed;

        mainRigidbody.Velocity = Vec3.Lerp(mainRigidbody.Velocity, target, 2 * Time.Delta);
    }

    /// <summary>Whether something stands just over the head, close enough to end a rise.</summary>
    bool UnderCeiling()
    {
        var up = Transform.Up;
        return Physics.SphereCast(Transform.Position + up * 1.5f, 0.4f, up, out _, 0.5f, layer);
    }

    /// <summary>
    /// Each step: the bob of a hover. It moves the body itself, which the capsule, a trigger while the power is on,
    /// does not stop: under a ceiling it only sinks, or the head and the camera would rise into the ceiling.
    /// </summary>
    void Hover()
    {
        if (!hovering)
            return;

        float bob = hoverAmount * MathF.Sin(Time.Now * hoverSpeed);
        if (bob > 0 && UnderCeiling())
            return;
        Transform.Position = Vec3.MoveTowards(
            Transform.Position,
            Transform.Position + Transform.Up * bob,
            Time.Delta * hoverSmooth
        );
    }

    /// <summary>While a direction is chosen, the body slows to a stop.</summary>
    void SlowWhileChoosing()
    {
        if (choosingDirection)
            mainRigidbody.Velocity = Vec3.Lerp(mainRigidbody.Velocity, Vec3.Zero, 2 * Time.Delta);
    }

    /// <summary>The first thing met in flight turns the flight toward where it was touched.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!(searchingSurface && turning && searchAround) || Motor.running)
            return;
        if (collision.Object.HasTag("Player") || collision.Body != null || collision.Collider.IsTrigger)
            return;

        gravityDirection = (collision.Point - pivotCameraTransform.Position).Normalized;
        searchAround = false;
    }
}
