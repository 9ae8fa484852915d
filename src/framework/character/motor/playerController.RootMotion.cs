/*
 * Sets the body's rotation and velocity for animated movement. OnRootMotion takes the animator's
 * rotation and, on the ground or in a grounded action, calls TakeVelocityFromAnimation, which uses
 * the clip's displacement or the eased gait speed of VelocityWithoutRootMotion.
 * useRootMotionActive chooses between the two, except that actions follow their clips regardless.
 * UpdateRootMotionPause can turn that switch off for a time after lastTimeGround, and
 * EndRootMotionPause restores the initial setting.
 */
namespace Tavrin.Characters;

// The body's velocity on the ground comes from the clips, or with root motion off, from the speeds set here.
public partial class playerController
{
    public bool useRootMotionActive = true;

    /// <summary>Scales the clips' own speed.</summary>
    public float moveSpeedMultiplier = 1;

    public float noRootWalkMovementSpeed;
    public float noRootRunMovementSpeed;
    public float noRootSprintMovementSpeed;
    public float noRootCrouchMovementSpeed;
    public float noRootWalkStrafeMovementSpeed;
    public float noRootRunStrafeMovementSpeed;

    /// <summary>How quickly those speeds are reached, per second. At 0 the run speed serves.</summary>
    public float noRootLerpSpeed;

    public bool disableRootMotionTemporalyOnLandThirdPerson;
    /// <summary>
    /// Counted from lastTimeGround; the duration below runs from the moment root motion was
    /// actually turned off.
    /// </summary>
    public float waitToDisableRootMotionTemporalyOnLandThirdPerson;
    public float durationDisableRootMotionTemporalyOnLandThirdPerson;

    public bool applyRootMotionAlwaysActive;
    public bool applyAnimatorVelocityWithoutMoving;
    public bool actionCanHappenOnAir;
    public bool allowDownVelocityDuringAction;
    public bool rootMotionCurrentlyActive;
    public Vec3 characterVelocity;
    public Vec3 currentExtraCharacterVelocity;

    float currentMovementSpeed;
    /// <summary>
    /// Carried over from step to step, which is what makes the speed change gradually.
    /// </summary>
    float lerpNoRootMovementSpeed;
    bool checkingDisableRootMotionTemporaly;
    bool rootMotionDisabledTemporaly;
    float lastTimeRootMotionDisabledTemporaly;

    protected override void OnRootMotion()
    {
        if (gravityPowerActive || !AnimatorDriven)
            return;

        Transform.Rotation = animator.RootRotation;
        // In the air the velocity is left to other code, unless an action that must not happen
        // there is running. The time test protects the division by Time.Delta.
        if ((playerOnGround || (actionActive && !actionCanHappenOnAir)) && Time.Delta > 0)
            TakeVelocityFromAnimation();

        // Comes last, so the action system finds this step's rotation and velocity already
        // applied.
        if (mainPlayerActionSystem != null && mainPlayerActionSystem.actionActive)
            mainPlayerActionSystem.updateOnAnimatorMove();
    }

    public void setUseRootMotionActiveState(bool state) => useRootMotionActive = state;

    public void setOriginalUseRootMotionActiveState() => useRootMotionActive = initial.UseRootMotion;

    public void setApplyRootMotionAlwaysActiveState(bool state) => applyRootMotionAlwaysActive = state;

    public void setApplyAnimatorVelocityWithoutMovingState(bool state) => applyAnimatorVelocityWithoutMoving = state;

    public void setActionCanHappenOnAirState(bool state) => actionCanHappenOnAir = state;

    public void setAllowDownVelocityDuringActionState(bool state) => allowDownVelocityDuringAction = state;

    public void setMoveSpeedMultiplierValue(float multiplier) => moveSpeedMultiplier = multiplier;

    /// <summary>Added to the velocity on the ground until it is set back to zero.</summary>
    public void setExtraCharacterVelocity(Vec3 velocity) =>
        currentExtraCharacterVelocity = canRagdollMove ? velocity : Vec3.Zero;

    public void setNoRootMotionValues(
        float walk,
        float run,
        float sprint,
        float crouched,
        float walkStrafe,
        float runStrafe
    )
    {
        (noRootWalkMovementSpeed, noRootRunMovementSpeed, noRootSprintMovementSpeed) = (walk, run, sprint);
        noRootCrouchMovementSpeed = crouched;
        (noRootWalkStrafeMovementSpeed, noRootRunStrafeMovementSpeed) = (walkStrafe, runStrafe);
    }

    public void setOriginalNoRootMotionValues() =>
        setNoRootMotionValues(
            initial.NoRootWalk,
            initial.NoRootRun,
            initial.NoRootSprint,
            initial.NoRootCrouch,
            initial.NoRootWalkStrafe,
            initial.NoRootRunStrafe
        );

    public void setPlayerControllerMovementValues(
        float moveMultiplier,
        float animMultiplier,
        float newJumpPower,
        float newAirSpeed,
        float newAirControl
    )
    {
        (moveSpeedMultiplier, animSpeedMultiplier) = (moveMultiplier, animMultiplier);
        (jumpPower, airControl) = (newJumpPower, newAirControl);
        // One value serves both ways of moving in the air.
        airSpeed = noAnimatorAirSpeed = newAirSpeed;
    }

    public void resetPlayerControllerMovementValues()
    {
        setPlayerControllerMovementValues(
            initial.MoveSpeedMultiplier,
            initial.AnimSpeedMultiplier,
            initial.JumpPower,
            initial.AirSpeed,
            initial.AirControl
        );
        // Needed after the call above, which has just given both air speeds the same value; the
        // initial ones are stored separately and may differ.
        noAnimatorAirSpeed = initial.NoAnimatorAir;
    }

    /// <summary>
    /// Changes the animator's switch and the motor's record of it together, so that they cannot
    /// drift apart.
    /// </summary>
    void SwitchRootMotion(bool state) => animator.ApplyRootMotion = rootMotionCurrentlyActive = state;

    void TakeVelocityFromAnimation()
    {
        // Turns a displacement into a velocity: 0.05 units in a step of 0.02 seconds with a
        // multiplier of 1.2 gives 3 per second.
        characterVelocity =
            useRootMotionActive || actionActive
                ? animator.DeltaPosition * moveSpeedMultiplier / Time.Delta
                : VelocityWithoutRootMotion();

        var velocity = characterVelocity + currentExtraCharacterVelocity;
        // Keeps an action from sinking: -2 becomes 0, while an upward speed of 3 stays. It acts on
        // the sum, so extra downward velocity is cut as well.
        if (actionActive && !allowDownVelocityDuringAction)
            velocity.Y = MathF.Max(velocity.Y, 0);

        // Replaces the body's whole velocity, vertical part included. characterVelocity keeps the
        // share without the extra velocity.
        mainRigidbody.Velocity = velocity;
        currentVelocityChangeMagnitude = velocity.Length;
    }

    Vec3 VelocityWithoutRootMotion()
    {
        float target = NoRootGaitSpeed;
        // Turning costs speed unless strafing: with a target of 4, a currentMovementSpeed of 2 and
        // a turnAmount of -0.5, the target is 3.
        if (!strafeModeActive)
            target -= currentMovementSpeed * MathF.Abs(turnAmount);
        // For 0.2 seconds after lastTimeGround the character is brought toward a halt, whatever
        // its gait.
        if (Time.Now < lastTimeGround + 0.2f)
            target = 0;

        float rate = noRootLerpSpeed > 0 ? noRootLerpSpeed : noRootRunMovementSpeed;
        // Covers a share of the remaining gap each step. At rate 10 and 0.02 seconds that is a
        // fifth: from 0 toward 5 the speed goes to 1, then 1.8.
        lerpNoRootMovementSpeed = Maths.Lerp(lerpNoRootMovementSpeed, target, Time.Delta * rate);
        // With the locked camera the result is also capped at the target, so slowing down is
        // immediate there and gradual otherwise.
        return MovesRelativeToLockedCamera
            ? Vec3.ClampLength(lockedCameraMoveInput * lerpNoRootMovementSpeed, target)
            : currentMoveInput * lerpNoRootMovementSpeed;
    }

    /// <summary>
    /// The first match wins, so crouching outranks strafing and strafing outranks running. The
    /// division offsets the walkSpeed already contained in the player's move vector: a walk of 2 at
    /// walkSpeed 0.8 gives 2.5, and an input of length 0.8 brings it back to 2. walkSpeed is at
    /// least 0.5 there, so it is never zero.
    /// </summary>
    float NoRootGaitSpeed =>
        crouching ? noRootCrouchMovementSpeed
        : strafeModeActive ? (running ? noRootRunStrafeMovementSpeed : noRootWalkStrafeMovementSpeed)
        : running ? noRootSprintMovementSpeed
        : walkSpeed < 0.5f ? noRootWalkMovementSpeed
        : forwardAmount < 0.5f ? noRootWalkMovementSpeed / walkSpeed
        : noRootRunMovementSpeed * walkSpeed;

    void UpdateRootMotionPause()
    {
        if (firstPersonActive)
            return;

        // With a wait of 0.1 and a duration of 0.5, a lastTimeGround of 10 means root motion goes
        // off just after 10.1 and returns just after 10.6.
        if (
            checkingDisableRootMotionTemporaly
            && Time.Now > lastTimeGround + waitToDisableRootMotionTemporalyOnLandThirdPerson
        )
        {
            // Clearing the request along with the switch makes this branch run once for each
            // request.
            checkingDisableRootMotionTemporaly = useRootMotionActive = false;
            (rootMotionDisabledTemporaly, lastTimeRootMotionDisabledTemporaly) = (true, Time.Now);
        }
        else if (Time.Now > lastTimeRootMotionDisabledTemporaly + durationDisableRootMotionTemporalyOnLandThirdPerson)
            EndRootMotionPause();
    }

    void EndRootMotionPause()
    {
        // Restores only what the pause itself turned off. This method is also reached when there
        // was no pause, and without the test it would keep overwriting a setting made through
        // setUseRootMotionActiveState.
        if (rootMotionDisabledTemporaly)
            setOriginalUseRootMotionActiveState();
        rootMotionDisabledTemporaly = false;
    }
}
