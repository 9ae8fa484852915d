/*
 * Drives the body by velocity changes instead of clips. MoveByPhysics runs a step: it calls
 * PushOnGround or PushInAir, each of which works out a wanted velocity and gives it to PushToward,
 * which applies as much of the difference as maxVelocityChange allows. The ground speed depends on
 * running, crouching and the direction of the input; in the air, special states may suspend the
 * steering. The setters derive the gait speeds from the values held in initial.
 */
namespace Tavrin.Characters;

// Moving without clips, as in first person: the velocity is nudged toward that of the gait.
public partial class playerController
{
    public bool useFirstPersonPhysicsInThirdPersonActive;

    /// <summary>Scales all the speeds on the ground.</summary>
    public float noAnimatorSpeed;

    /// <summary>Scales the speeds on the ground and in the air.</summary>
    public float noAnimatorMovementSpeedMultiplier = 1;
    public float noAnimatorWalkMovementSpeed;
    public float noAnimatorRunMovementSpeed;
    public float noAnimatorCrouchMovementSpeed;
    /// <summary>
    /// setNoAnimatorGeneralMovementSpeed does not touch this speed or its backward counterpart.
    /// </summary>
    public float noAnimatorRunCrouchMovementSpeed;
    /// <summary>
    /// Applies to diagonal movement, with both axes beyond 0.5. Going purely sideways uses the
    /// walking speed.
    /// </summary>
    public float noAnimatorStrafeMovementSpeed;
    public float noAnimatorWalkBackwardMovementSpeed;
    public float noAnimatorRunBackwardMovementSpeed;
    public float noAnimatorCrouchBackwardMovementSpeed;
    public float noAnimatorRunCrouchBackwardMovementSpeed;
    public float noAnimatorStrafeBackwardMovementSpeed;
    /// <summary>
    /// noAnimatorSpeed has no influence on it; only the movement multiplier does.
    /// </summary>
    public float noAnimatorAirSpeed = 11;
    public bool noAnimatorCanRun;
    public bool noAnimatorCanRunBackwards;

    /// <summary>The most that the velocity may change in one step.</summary>
    public float maxVelocityChange;

    public Vec3 velocityChange;

    /// <summary>The body's speed after the last change.</summary>
    public float currentVelocityChangeMagnitude;

    public void setUseFirstPersonPhysicsInThirdPersonActiveState(bool state) =>
        useFirstPersonPhysicsInThirdPersonActive = state;

    public void setNoAnimatorSpeedValue(float speed) => noAnimatorSpeed = speed;

    public void setNoAnimatorMovementSpeedMultiplierValue(float value) => noAnimatorMovementSpeedMultiplier = value;

    public void setOriginalNoAnimatorMovementSpeedMultiplierValue() =>
        noAnimatorMovementSpeedMultiplier = initial.NoAnimatorMultiplier;

    /// <summary>
    /// With setOriginal, state is ignored and the initial permission returns.
    /// </summary>
    public void setNoAnimatorCanRunState(bool state, bool setOriginal) =>
        noAnimatorCanRun = setOriginal ? initial.NoAnimatorCanRun : state;

    /// <summary>Sets every gait's speed to a multiple of the scene's value. The operations below do so for one.</summary>
    public void setNoAnimatorGeneralMovementSpeed(float factor, bool setOriginal)
    {
        setNoAnimatorWalkMovementSpeed(factor, setOriginal);
        setNoAnimatorRunMovementSpeed(factor, setOriginal);
        setNoAnimatorCrouchMovementSpeed(factor, setOriginal);
        setNoAnimatorStrafeMovementSpeed(factor, setOriginal);
        setNoAnimatorWalkBackwardMovementSpeed(factor, setOriginal);
        setNoAnimatorRunBackwardMovementSpeed(factor, setOriginal);
        setNoAnimatorCrouchBackwardMovementSpeed(factor, setOriginal);
        setNoAnimatorStrafeBackwardMovementSpeed(factor, setOriginal);
    }

    /// <summary>
    /// The factor applies to the initial speed and not to the current one, so calls do not add up:
    /// 1.5 given twice is still 1.5 times. With setOriginal the factor is ignored. The setters
    /// below work alike.
    /// </summary>
    public void setNoAnimatorWalkMovementSpeed(float factor, bool setOriginal) =>
        noAnimatorWalkMovementSpeed = initial.NoAnimatorWalk * (setOriginal ? 1 : factor);

    public void setNoAnimatorRunMovementSpeed(float factor, bool setOriginal) =>
        noAnimatorRunMovementSpeed = initial.NoAnimatorRun * (setOriginal ? 1 : factor);

    public void setNoAnimatorCrouchMovementSpeed(float factor, bool setOriginal) =>
        noAnimatorCrouchMovementSpeed = initial.NoAnimatorCrouch * (setOriginal ? 1 : factor);

    public void setNoAnimatorStrafeMovementSpeed(float factor, bool setOriginal) =>
        noAnimatorStrafeMovementSpeed = initial.NoAnimatorStrafe * (setOriginal ? 1 : factor);

    public void setNoAnimatorWalkBackwardMovementSpeed(float factor, bool setOriginal) =>
        noAnimatorWalkBackwardMovementSpeed = initial.NoAnimatorWalkBackward * (setOriginal ? 1 : factor);

    public void setNoAnimatorRunBackwardMovementSpeed(float factor, bool setOriginal) =>
        noAnimatorRunBackwardMovementSpeed = initial.NoAnimatorRunBackward * (setOriginal ? 1 : factor);

    public void setNoAnimatorCrouchBackwardMovementSpeed(float factor, bool setOriginal) =>
        noAnimatorCrouchBackwardMovementSpeed = initial.NoAnimatorCrouchBackward * (setOriginal ? 1 : factor);

    public void setNoAnimatorStrafeBackwardMovementSpeed(float factor, bool setOriginal) =>
        noAnimatorStrafeBackwardMovementSpeed = initial.NoAnimatorStrafeBackward * (setOriginal ? 1 : factor);

    void MoveByPhysics()
    {
        if (playerOnGround)
            PushOnGround();
        else
            PushInAir();

        // Under gravity power currentVelocity is not overwritten with the body's, and the
        // magnitude below is taken from the value it already has.
        if (!gravityPowerActive)
            currentVelocity = mainRigidbody.Velocity;
        currentVelocityChangeMagnitude = currentVelocity.Length;
    }

    void PushOnGround()
    {
        // With input at or below 0.1 the target becomes zero, so the push turns into a brake
        // instead of letting the body glide.
        if (!isMoving)
            currentMoveInput = Vec3.Zero;

        // Only the vertical axis decides, so a sideways move takes its speed from ForwardSpeed.
        bool backward = verticalInput < 0;
        // Must come before the speed is chosen, because both speed methods look at running.
        if (running && (!noAnimatorCanRun || (backward && !noAnimatorCanRunBackwards)))
            stopRun();

        float speed = noAnimatorSpeed * (backward ? BackwardSpeed() : ForwardSpeed());
        // The projection leaves no speed along Up in the target, so on the ground the push also
        // works against rising and falling.
        PushToward(Vec3.ProjectOnPlane(currentMoveInput * speed, Transform.Up) * noAnimatorMovementSpeedMultiplier);
    }

    /// <summary>
    /// Both axes have to exceed 0.5: (0.7, 0.7) is diagonal, (0.9, 0.3) is not.
    /// </summary>
    bool MovesDiagonally => isPlayerMovingHorizontal(0.5f) && isPlayerMovingVertical(0.5f);

    /// <summary>
    /// Running and crouching together pick the gait. Diagonal movement matters only if neither is
    /// set, and a slide supplies its own speed in place of the run-crouch one.
    /// </summary>
    float ForwardSpeed() =>
        (running, crouching) switch
        {
            (true, true) => crouchSlidingActive ? ContinueSlide() : noAnimatorRunCrouchMovementSpeed,
            (true, false) => noAnimatorRunMovementSpeed,
            (false, true) => noAnimatorCrouchMovementSpeed,
            _ => MovesDiagonally ? noAnimatorStrafeMovementSpeed : noAnimatorWalkMovementSpeed,
        };

    float BackwardSpeed() =>
        (running, crouching) switch
        {
            (true, true) => noAnimatorRunCrouchBackwardMovementSpeed,
            (true, false) => noAnimatorRunBackwardMovementSpeed,
            (false, true) => noAnimatorCrouchBackwardMovementSpeed,
            _ => MovesDiagonally ? noAnimatorStrafeBackwardMovementSpeed : noAnimatorWalkBackwardMovementSpeed,
        };

    void PushInAir()
    {
        if (externalForceOnAirActive)
        {
            // Taken back at once, so a requested velocity acts for one step unless it is requested
            // again. It stands before the tests below and therefore acts in those states too.
            externalForceOnAirActive = false;
            PushToward(externalForceOnAirValue);
            return;
        }

        // In these states nothing is pushed and the body keeps the velocity it has.
        if (wallRunningActive || gravityPowerActive || pauseAllPlayerDownForces)
            return;
        if (externalControlBehaviorForAirTypeActive || swimModeActive)
            return;

        // The multiplier leaves the vertical speed alone: applied step after step, it would compound.
        float speed = crouchSlidingOnAirActive ? ContinueSlideInAir() : noAnimatorAirSpeed;
        // currentVelocity was read at the end of the previous step. Putting its upward part into
        // the target keeps the steering from braking a jump or a fall.
        PushToward(
            currentMoveInput * speed * noAnimatorMovementSpeedMultiplier + Transform.Up * Upward(currentVelocity)
        );
    }

    /// <summary>
    /// Closes the gap to the wanted velocity by a limited amount. From rest toward 10 with a limit
    /// of 4, the steps add 4, 4 and 2. The limit applies to the length of the whole difference, so
    /// its direction is kept, and VelocityChange makes the result independent of mass.
    /// </summary>
    void PushToward(Vec3 velocity)
    {
        velocityChange = Vec3.ClampLength(velocity - mainRigidbody.Velocity, maxVelocityChange);
        mainRigidbody.AddForce(velocityChange, ForceMode.VelocityChange);
    }
}
