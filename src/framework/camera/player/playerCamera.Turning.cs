namespace Tavrin.Cameras;

public partial class playerCamera
{
    const float PitchReturnSpeed = 250;
    const float WidestPitch = 85;

    public bool useSmoothCameraRotation;
    public bool useSmoothCameraRotationThirdPerson;
    public bool useSmoothCameraRotationFirstPerson;
    public float smoothCameraRotationSpeedVerticalThirdPerson = 10;
    public float smoothCameraRotationSpeedHorizontalThirdPerson = 10;
    public float smoothCameraRotationSpeedVerticalFirstPerson = 10;
    public float smoothCameraRotationSpeedHorizontalFirstPerson = 10;

    /// <summary>Whether the state's pitch limits hold on the ground.</summary>
    public bool horizontalCameraLimitActiveOnGround = true;
    public bool horizontalCameraLimitActiveOnAir = true;

    /// <summary>Left alone, the camera swings back behind the character. Needs smooth rotation.</summary>
    public bool resetCameraRotationAfterTime;
    public float timeToResetCameraRotation;
    public float resetCameraRotationSpeed;
    public bool resetVerticalCameraRotationActive;

    public bool zeroGravityModeOn;
    public bool freeFloatingModeOn;
    public bool canRotateForwardOnZeroGravityModeOn;
    public float rotateForwardOnZeroGravitySpeed;

    /// <summary>X is this frame's turn and y the pitch, in degrees; positive looks down.</summary>
    public Vec2 lookAngle;

    /// <summary>The smoothed turn of this frame.</summary>
    public float currentCameraUpRotation;

    bool onGround = true;
    bool adjustPivotAngle;

    /// <summary>The pitch limits in force, the state's own or those of a lock.</summary>
    Vec2 currentYLimits;

    /// <summary>Armed in the air, where the pitch is otherwise free: now, and as of the step before.</summary>
    bool currentlyAimingThirdPerson,
        previouslyAimingThirdPerson;
    bool resetingCameraActive;
    float lastTimeInputUsedWhenLookInPlayerDirectionActive;

    /// <summary>Yaw and pitch of the whole rig while it floats.</summary>
    Vec2 playerLookAngle;
    Quat currentCameraRotation = Quat.Identity;
    Quat currentForwardRotation = Quat.Identity;
    float forwardRotationAngle;
    float targetForwardRotationAngle;

    bool RotatesSmoothly =>
        useSmoothCameraRotation
        && (firstPersonActive ? useSmoothCameraRotationFirstPerson : useSmoothCameraRotationThirdPerson);

    Vec2 SmoothingSpeeds =>
        firstPersonActive
            ? new(smoothCameraRotationSpeedHorizontalFirstPerson, smoothCameraRotationSpeedVerticalFirstPerson)
            : new(smoothCameraRotationSpeedHorizontalThirdPerson, smoothCameraRotationSpeedVerticalThirdPerson);

    float PivotPitch => Maths.WrapAngle(pivotCameraTransform.LocalEulerAngles.X);

    public void onGroundOrOnAir(bool state)
    {
        onGround = state;
        adjustPivotAngle |= !state;
    }

    public void setLookAngleValue(Vec2 value) => lookAngle = value;

    /// <summary>
    /// The rig's turn that looks the way <paramref name="forward"/> points, over the ground of a character whom gravity
    /// holds up along <paramref name="up"/>: a view taken from another rig keeps to his gravity, not to the other's.
    /// The rig's own turn where that way runs along the up.
    /// </summary>
    public Quat FacingOver(Vec3 forward, Vec3 up)
    {
        var over = Vec3.ProjectOnPlane(forward, up);
        return over.LengthSquared > 1e-6f ? Quat.LookRotation(over.Normalized, up) : Rig.Rotation;
    }

    /// <summary>Points the rig and its pivot, so that look input goes on from there.</summary>
    public void TakeDirection(Quat rigRotation, Quat pivotLocalRotation)
    {
        Rig.Rotation = rigRotation;
        pivotCameraTransform.LocalRotation = pivotLocalRotation;
        lookAngle = new(0, PivotPitch);
    }

    public void setCurrentCameraUpRotationValue(float value) => currentCameraUpRotation = value;

    public void setResetVerticalCameraRotationActiveState(bool state) => resetVerticalCameraRotationActive = state;

    public void setResetCameraRotationAfterTimeState(bool state) => resetCameraRotationAfterTime = state;

    public void setZeroGravityModeOnState(bool state) => zeroGravityModeOn = state;

    public void setfreeFloatingModeOnState(bool state) => freeFloatingModeOn = state;

    public void setForwardRotationValue(float value) => targetForwardRotationAngle = value;

    public void sethorizontalCameraLimitActiveOnAirState(bool state) => horizontalCameraLimitActiveOnAir = state;

    /// <summary>Starts the swing back behind the character.</summary>
    public void resetCameraRotation() => resetingCameraActive |= !IsLocked && !firstPersonActive && cameraCanBeUsed;

    /// <summary>Seconds for which the view comes round after a character whom a blow has turned to a foe.</summary>
    const float TurnFollowedFor = 1;

    /// <summary>Until when the view comes round after the character's own turn to a foe.</summary>
    float followTurnUntil = float.NegativeInfinity;

    /// <summary>
    /// Brings the view round after the character, who turns to a foe by himself as a blow starts, so that the foe he
    /// strikes at is in the picture: otherwise a foe behind him or out at the side was struck at out of sight. The
    /// player's hand holds it off while it turns the view, and it follows again once the hand rests.
    /// </summary>
    public void followTurnToTarget()
    {
        if (!usedByAI && !IsLocked && !firstPersonActive && cameraCanBeUsed)
            followTurnUntil = Time.Now + TurnFollowedFor;
    }

    /// <summary>Whether the view comes round after a turn to a foe now: in the free view, unless locked on or aiming.</summary>
    bool FollowsTurnToTarget =>
        Time.Now < followTurnUntil
        && !HandTurns
        && !lookingAtTarget
        && !playerAiming
        && !IsLocked
        && !firstPersonActive;

    /// <summary>Adds this frame's input to the look angle and keeps the pitch within its limits.</summary>
    public void clampLookAngle(float time)
    {
        var turn = Vec2.Zero;
        if (cameraCanRotate && cameraCanBeUsed && Time.Delta != 0)
            turn = (new Vec2(horizontalInput, verticalInput) * inputSteps + pendingNoise) * rotationSpeeds;
        pendingNoise = Vec2.Zero;

        lookAngle = new(turn.X, lookAngle.Y - turn.Y);
        if (zeroGravityModeOn)
        {
            playerLookAngle = turn;
            if (!onGround)
                lookAngle.Y = 0;
            float rollRate = (rotationSpeeds.X + rotationSpeeds.Y) / 2;
            forwardRotationAngle = Maths.Lerp(forwardRotationAngle, targetForwardRotationAngle, rollRate);
        }

        LimitPitch(time);
        if (Math.Abs(lookAngle.Y) > 360)
            lookAngle.Y = 0;
    }

    public void lookInPlayerDirection(float speed, bool rotateRig, bool rotatePivot)
    {
        float blend = getCurrentDeltaTime() * speed;
        if (rotatePivot)
        {
            PitchPivotToward(currentState.pivotRotationOffset, blend);
            lookAngle.Y = PivotPitch;
        }
        if (rotateRig)
            Rig.Rotation = Quat.Lerp(Rig.Rotation, Character.Rotation, blend);

        if (FacesCharacter() || Motor.isPlayerUsingInput())
        {
            resetingCameraActive = false;
            setLastTimeCameraRotated();
        }
    }

    /// <summary>The pivot looks along the rig, and the rig along the character.</summary>
    bool FacesCharacter() =>
        Math.Abs(Vec3.SignedAngle(pivotCameraTransform.Forward, Rig.Forward, Rig.Right)) < 1
        && Math.Abs(Vec3.SignedAngle(Rig.Forward, Character.Forward, Rig.Up)) < 1;

    bool Faces(Vec3 direction, float pitch) =>
        Math.Abs(PivotPitch - pitch) < 1 && Math.Abs(Vec3.SignedAngle(Rig.Forward, direction, Rig.Up)) < 1;

    void LimitPitch(float time)
    {
        currentYLimits =
            currentState.useYLimitsOnLookAtTargetActive && lookingAtTarget
                ? currentState.YLimitsOnLookAtTargetActive
                : currentState.yLimits;
        var limits = currentYLimits;

        if (onGround)
        {
            if (!adjustPivotAngle && !horizontalCameraLimitActiveOnGround)
                limits = new(-WidestPitch, WidestPitch);
            BringPitchWithin(limits, time);
            return;
        }

        currentlyAimingThirdPerson =
            !zeroGravityModeOn && !horizontalCameraLimitActiveOnAir && !firstPersonActive && IsArmed;
        adjustPivotAngle |= currentlyAimingThirdPerson && !previouslyAimingThirdPerson;
        previouslyAimingThirdPerson = currentlyAimingThirdPerson;

        if (currentlyAimingThirdPerson)
            BringPitchWithin(limits, time);
        else if (horizontalCameraLimitActiveOnAir && !zeroGravityModeOn)
            lookAngle.Y = Maths.Clamp(lookAngle.Y, limits.X, limits.Y);
    }

    bool IsArmed =>
        (powersManager != null && powersManager.aimingInThirdPerson)
        || (weaponsManager != null && weaponsManager.isUsingWeapons());

    /// <summary>A pitch that ran free in the air is eased back; any other is clamped.</summary>
    void BringPitchWithin(Vec2 limits, float time)
    {
        float allowed = Maths.Clamp(lookAngle.Y, limits.X, limits.Y);
        lookAngle.Y = adjustPivotAngle ? Maths.MoveTowards(lookAngle.Y, allowed, PitchReturnSpeed * time) : allowed;
        adjustPivotAngle &= lookAngle.Y != allowed;
    }

    void Turn(float time)
    {
        if (!RotatesSmoothly)
        {
            pivotCameraTransform.LocalRotation = Quat.Euler(lookAngle.Y, 0, 0);
            YawRig(lookAngle.X);
            return;
        }

        if (resetCameraRotationAfterTime && Time.Now > lastTimeCameraRotated + timeToResetCameraRotation)
            resetCameraRotation();
        if (resetingCameraActive)
        {
            lookInPlayerDirection(resetCameraRotationSpeed, rotateRig: true, rotatePivot: true);
            return;
        }

        PitchSmoothly(time);
        if (zeroGravityModeOn && !onGround)
        {
            Tumble(time);
        }
        else if (FollowsTurnToTarget)
        {
            Rig.Rotation = Quat.Lerp(
                Rig.Rotation,
                Character.Rotation,
                getCurrentDeltaTime() * resetCameraRotationSpeed
            );
        }
        else if (TurnsWithCharacter())
        {
            lookInPlayerDirection(currentState.lookInPlayerDirectionSpeed, rotateRig: true, rotatePivot: false);
        }
        else if (time > 0)
        {
            currentCameraUpRotation = Maths.Lerp(currentCameraUpRotation, lookAngle.X, SmoothingSpeeds.X * time);
            YawRig(currentCameraUpRotation);
        }
    }

    void PitchSmoothly(float time)
    {
        if (resetVerticalCameraRotationActive)
        {
            lookAngle.Y = Maths.Lerp(lookAngle.Y, 0, rotationSpeeds.Y);
            resetVerticalCameraRotationActive = Math.Abs(lookAngle.Y) >= 0.05f;
        }
        if (AimsLevel)
            lookAngle.Y = 0;
        PitchPivotToward(lookAngle.Y, SmoothingSpeeds.Y * time);
    }

    void PitchPivotToward(float pitch, float blend) =>
        pivotCameraTransform.LocalRotation = Quat.Slerp(
            pivotCameraTransform.LocalRotation,
            Quat.Euler(pitch, 0, 0),
            blend
        );

    void YawRig(float degrees)
    {
        if (Math.Abs(degrees) > 0.0001f)
            Rig.Rotate(0, degrees, 0);
    }

    bool TurnsWithCharacter()
    {
        if (!currentState.lookInPlayerDirection || IsLocked)
            return false;
        if (!currentState.allowRotationWithInput)
            return true;

        if (new Vec2(horizontalInput, verticalInput).Length > 0.01f)
            lastTimeInputUsedWhenLookInPlayerDirectionActive = Time.Now;
        return Time.Now
            >= lastTimeInputUsedWhenLookInPlayerDirectionActive + currentState.timeToResetRotationAfterInput;
    }

    /// <summary>Without gravity there is no up, so the whole rig pitches and rolls.</summary>
    void Tumble(float time)
    {
        if (time == 0)
            return;

        var wanted = Quat.Euler(-playerLookAngle.Y, lookAngle.X, 0);
        currentCameraRotation = Quat.Slerp(currentCameraRotation, wanted, SmoothingSpeeds.X * time);
        Rig.LocalRotation *= currentCameraRotation;
        if (!canRotateForwardOnZeroGravityModeOn)
            return;

        var roll = Quat.Euler(0, 0, forwardRotationAngle * StepsInFrame);
        currentForwardRotation = Quat.Slerp(currentForwardRotation, roll, rotateForwardOnZeroGravitySpeed * time);
        Rig.LocalRotation *= currentForwardRotation;
    }
}
