/*
 * Turns the movement state of one step into animator parameters: pace, turn, side steps, ground
 * and air, leading leg and mode flags. updateAnimator runs the parts in a fixed order, because
 * later ones read or overwrite what earlier ones left. The turn settles tankModeActive and may
 * clear strafeModeActive before the flags and side steps read them, and the air part zeroes values
 * already written. Damp spreads a float's change over time, while WriteOnChange sends a flag when
 * it differs from the last value sent. An alternative body takes its own path and skips these
 * parts.
 */
namespace Tavrin.Characters;

// What the animator is told about the movement, once a step. The "lerp speeds" are damping times in seconds.
public partial class playerController
{
    const float DefaultDamping = 0.1f;

    public int baseLayerIndex;
    public float animatorForwardInputLerpSpeed = 0.1f;
    public float animatorTurnInputLerpSpeed = 0.1f;
    public float inputHorizontalLerpSpeed = 0.03f;
    public float inputVerticalLerpSpeed = 0.03f;
    public float inputStrafeHorizontalLerpSpeed = 0.3f;
    public float inputStrafeVerticalLerpSpeed = 0.3f;
    public float inputTankControlsHorizontalLerpSpeed = 0.3f;
    public float inputTankControlsVerticalLerpSpeed = 0.3f;
    public float inputTankControlsHorizontalStrafeLerpSpeed = 0.06f;
    public float inputTankControlsVerticalStrafeLerpSpeed = 0.06f;
    public float minTimeToSetIdleOnStrafe = 0.5f;
    public float turnAmountClampValue = 1;
    public float defaultStrafeWalkSpeed = 1;
    public float defaultStrafeRunSpeed = 2;
    public float strafeLerpSpeed = 0.1f;

    /// <summary>Phase offset of the leg cycle, which decides the leg that leads a jump.</summary>
    public float runCycleLegOffset = 0.2f;

    /// <summary>
    /// Read in AnimateAir, so it zeroes the two values while the character is off the ground.
    /// </summary>
    public bool turnAndForwardAnimatorValuesPaused;
    public bool jumpLegExternallyActiveState;
    public bool overrideTurnAmountActive;
    public float overrideTurnAmount;
    public Vec3 lockedCameraMoveInput;

    /// <summary>
    /// Settled by AnimateTurn for the flags and side steps. It can be false while
    /// isTankModeActive() is true, when aiming leaves the player free to move.
    /// </summary>
    bool tankModeActive;
    /// <summary>
    /// Carried from step to step so that the leg value can ease towards its target.
    /// </summary>
    float currentJumpLeg;
    float lastTimeInput;

    /// <summary>Set by strafing and kept until the input has died away, so that the last steps do not turn.</summary>
    bool sidestepping;

    // Flags are written only when they change, which lets other components overrule one until it next does.
    bool wroteIdleAfterInput,
        wroteCrouch,
        wroteMoving,
        wroteMovementInput,
        wroteRelativeToCamera,
        wroteCarryingWeapon,
        wroteAiming;

    public void updateAnimator()
    {
        SwitchRootMotion(applyRootMotionAlwaysActive || (useRootMotionActive && playerOnGround));
        // Doubles the shared field itself, so the forward value and the leading leg both see it. A
        // second call on the same amount would double it again: 1, then 2, then 4.
        if (running && isSprintEnabled())
            forwardAmount *= 2;

        if (customCharacterControllerActive)
        {
            AnimateAlternativeBody();
            return;
        }

        AnimateForward();
        AnimateTurn();
        AnimateOnGround();
        AnimateFlags();
        AnimateSidestep();
        if (!playerOnGround)
            AnimateAir();
        AnimateLeadingLeg();
        updateAnimatorSpeed();
        AnimateClipSets();
    }

    public void setTurnAmountClampValue(float limit) => turnAmountClampValue = limit;

    public void setOverrideTurnAmount(float amount, bool active) =>
        (overrideTurnAmount, overrideTurnAmountActive) = (amount, active);

    public void setTurnAndForwardAnimatorValuesPausedState(bool state) => turnAndForwardAnimatorValuesPaused = state;

    public void setJumpLegExternallyActiveState(bool state) => jumpLegExternallyActiveState = state;

    /// <summary>
    /// A stepShare below 1 passes less time than has gone by, which slows the approach: 0.5 of a
    /// 0.02 s step counts as 0.01 s.
    /// </summary>
    void Damp(int parameter, float value, float seconds = DefaultDamping, float stepShare = 1) =>
        animator.SetFloat(parameter, value, seconds, currentFixedUpdateDeltaTime * stepShare);

    /// <summary>
    /// The cache holds the last value sent from here, not what the animator holds now, so each
    /// parameter needs its own. The caches start false, so a first value of false is not sent.
    /// </summary>
    void WriteOnChange(int parameter, bool value, ref bool written)
    {
        if (written != value)
            animator.SetBool(parameter, written = value);
    }

    /// <summary>
    /// While aiming, the forward value drops to 0 without damping and the side step values show the
    /// movement. Shots fired on the run and the side view keep it.
    /// </summary>
    void AnimateForward()
    {
        bool firesOnTheRun = !FacesCamera && (FiresFromTheHip || Time.Now < lastTimeCheckToKeepWeapon + 0.2f);
        if (!playerIsAiming || firesOnTheRun || (lockedCameraActive && isPlayerMovingOn2_5dWorld()))
            Damp(forwardAnimatorID, forwardAmount, animatorForwardInputLerpSpeed);
        else
            animator.SetFloat(forwardAnimatorID, 0);
    }

    void AnimateTurn()
    {
        if (!isTankModeActive())
        {
            tankModeActive = false;
            HoldTurnWhileSidestepping();
            DampTurn(turnAmountClampValue);
        }
        else if (playerIsAiming)
        {
            // Aiming can switch tank mode off here but not on; it returns through the branch below
            // once aiming ends.
            tankModeActive &= !playerCanMoveOnAimInTankMode;
            if (HasAnyInput)
                turnAmount = 0;
            DampTurn(1);
        }
        else
        {
            tankModeActive = tankModeCurrentlyEnabled;
            animator.SetFloat(turnAnimatorID, 0);
        }
    }

    /// <summary>
    /// Shows no turn while the character strafes, nor afterwards until HasAnyInput goes false. With
    /// ignoreStrafeModeInputCheckActive set, strafing and its after-effect are dropped at once and
    /// the request is used up.
    /// </summary>
    void HoldTurnWhileSidestepping()
    {
        if (ignoreStrafeModeInputCheckActive)
            sidestepping = ignoreStrafeModeInputCheckActive = strafeModeActive = false;

        bool turnsOnlyOnTheMove = lookAlwaysInCameraDirection && lookOnlyIfMoving && !playerIsAiming;
        bool held = strafeModeActive && (turnsOnlyOnTheMove || playerUsingInput);
        sidestepping = (sidestepping || held) && HasAnyInput;
        if (held || sidestepping)
            turnAmount = 0;
    }

    /// <summary>
    /// The override replaces even a turn that was zeroed for strafing or aiming, but is still
    /// clamped: 1.5 with a limit of 1 gives 1. The result stays in turnAmount.
    /// </summary>
    void DampTurn(float limit)
    {
        turnAmount = Maths.Clamp(overrideTurnAmountActive ? overrideTurnAmount : turnAmount, -limit, limit);
        Damp(turnAnimatorID, turnAmount, animatorTurnInputLerpSpeed);
    }

    void AnimateFlags()
    {
        if (HasAnyInput)
            lastTimeInput = Time.Now;

        bool blocked = obstacleToAvoidMovementFound;
        // With the default 0.5 s, input that ends at 10 s lets idle begin just after 10.5 s, which
        // bridges short gaps between presses. An obstacle or tank controls make it idle without
        // the wait.
        bool idle = blocked || useTankControls || Time.Now > lastTimeInput + minTimeToSetIdleOnStrafe;
        bool rootedByAim = tankModeActive && playerIsAiming && !playerCanMoveOnAimInTankMode;
        bool sideView = lockedCameraActive && isPlayerMovingOn2_5dWorld();

        WriteOnChange(lastTimeInputPressedAnimatorID, idle, ref wroteIdleAfterInput);
        WriteOnChange(crouchAnimatorID, crouching, ref wroteCrouch);
        WriteOnChange(movingAnimatorID, isMoving && !blocked, ref wroteMoving);
        WriteOnChange(
            movementInputActiveAnimatorID,
            playerUsingInput && !blocked && !rootedByAim,
            ref wroteMovementInput
        );
        WriteOnChange(movementRelativeToCameraAnimatorID, MovesRelativeToLockedCamera, ref wroteRelativeToCamera);
        WriteOnChange(carryingWeaponAnimatorID, isPlayerUsingWeapons(), ref wroteCarryingWeapon);
        WriteOnChange(aimingModeActiveAnimatorID, playerIsAiming && !FiresFromTheHip, ref wroteAiming);

        // Written on every step, unlike the flags above, so a value set by another component does
        // not last.
        animator.SetBool(strafeModeActiveAnimatorID, strafeModeActive && !sideView);
        Damp(movementIDAnimatorID, playerIsAiming ? 1 : 0);
        // The side view is tested first because a locked camera can have tank controls as well.
        // Damping lets a change from 0 to 2 pass through 1.
        Damp(
            playerModeIDAnimatorID,
            sideView ? 2
                : tankModeActive ? 1
                : 0
        );
        Damp(inputAmountID, playerUsingInput ? 1 : 0);
    }

    /// <summary>
    /// Feeds the same axes to two pairs of parameters with their own damping. The first pair is
    /// written before the obstacle check, so an obstacle or an AI that is not strafing stills just
    /// the second.
    /// </summary>
    void AnimateSidestep()
    {
        var axes = SidestepAxes();
        bool carriedByMode = flyModeActive || swimModeActive || externalControlBehaviorForAirTypeActive;
        if (carriedByMode && playerIsAiming && isMoving && !firstPersonActive && !characterRotatingToSurface)
            axes = Vec2.Zero;

        bool tank = useTankControls;
        Damp(horizontalAnimatorID, axes.X, tank ? inputTankControlsHorizontalLerpSpeed : inputHorizontalLerpSpeed);
        Damp(verticalAnimatorID, axes.Y, tank ? inputTankControlsVerticalLerpSpeed : inputVerticalLerpSpeed);

        if (obstacleToAvoidMovementFound || (usedByAI && !playerIsAiming && !AIStrafeModeActive))
            axes = Vec2.Zero;

        var (across, along) = tank
            ? (inputTankControlsHorizontalStrafeLerpSpeed, inputTankControlsVerticalStrafeLerpSpeed)
            : (inputStrafeHorizontalLerpSpeed, inputStrafeVerticalLerpSpeed);
        Damp(horizontalStrafeAnimatorID, axes.X, across);
        Damp(verticalStrafeAnimatorID, axes.Y, along);

        currentMovementSpeed = strafeModeActive && running ? defaultStrafeRunSpeed : defaultStrafeWalkSpeed;
        Damp(movementSpeedAnimatorID, currentMovementSpeed, strafeLerpSpeed);
    }

    /// <summary>
    /// Returns X as the sideways part and Y as the part along the character's facing when a locked
    /// camera steers, otherwise the input axes themselves.
    /// </summary>
    Vec2 SidestepAxes()
    {
        float pace = playerIsAiming ? 1 : walkSpeed;
        if (MovesRelativeToLockedCamera && currentLockedCameraTransform != null)
        {
            var (forward, right) = AxesOf(currentLockedCameraTransform);
            // Input becomes a world direction by the camera's axes, then a direction as the
            // character sees it. If it faces the camera, pushing up at a pace of 1 gives about (0,
            // -1), a step backwards.
            lockedCameraMoveInput = pace * (verticalInput * forward + horizontalInput * right);
            return Transform.DirectionToLocal(lockedCameraMoveInput).XZ;
        }

        if (!tankModeActive)
            return new(horizontalInput, verticalInput);
        // The cap works on forward input alone: at a walkSpeed of 0.5, 1 becomes 0.5 but -1 stays
        // -1. Sprinting turns 1 into 2.
        return new(horizontalInput, running && isSprintEnabled() ? verticalInput * 2 : MathF.Min(verticalInput, pace));
    }

    void AnimateAir()
    {
        if (gravityPowerActive || isPlayerOnFFOrZeroGravityModeOn())
            animator.SetFloat(jumpAnimatorID, 0);
        else
            Damp(jumpAnimatorID, jumpLegExternallyActiveState ? -9 : getVerticalSpeed(), stepShare: 0.5f);

        // Has to follow AnimateForward and AnimateTurn, which have already written these two in
        // this step.
        if (usingJetpack || flyModeActive || turnAndForwardAnimatorValuesPaused)
            ZeroParameters(forwardAnimatorID, turnAnimatorID);
    }

    void AnimateLeadingLeg()
    {
        // The clip time counts whole loops, so just the fraction matters. With the default offset,
        // 3.9 gives 4.1 and a phase of 0.1, the positive leg; 3.5 gives 0.7, the negative one.
        float phase = Maths.Repeat(animator.NormalizedTime(baseLayerIndex) + runCycleLegOffset, 1);
        float leg = phase < 0.5f ? forwardAmount : -forwardAmount;
        if (playerOnGround)
        {
            animator.SetFloat(jumpLegAnimatorID, leg);
            return;
        }

        if (isPlayerOnFFOrZeroGravityModeOn())
        {
            // 0 is taken as not started, so the easing begins from the present leg. Zero gravity
            // skips the easing and goes straight to 1.
            float from = currentJumpLeg == 0 ? leg : currentJumpLeg;
            currentJumpLeg = zeroGravityModeOn ? 1 : Maths.Lerp(from, 1, currentFixedUpdateDeltaTime);
            animator.SetFloat(jumpLegAnimatorID, currentJumpLeg);
        }

        // Can run after the branch above in the same step, and then carries on from the value left
        // there.
        if (gravityPowerActive || jumpLegExternallyActiveState)
        {
            float target = isPlayerUsingWeapons() || aimingPowers ? 1 : 0;
            currentJumpLeg = Maths.Lerp(currentJumpLeg, target, currentFixedUpdateDeltaTime * 0.5f);
            Damp(jumpLegAnimatorID, currentJumpLeg, stepShare: 0.5f);
        }
    }
}
