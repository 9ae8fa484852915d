/*
 * Carries a jump from the button to the body's velocity. setJumpActive hands a request to wall
 * running or to an external behaviour if one is in charge, and otherwise RequestJump records it in
 * jumpInput or doubleJump. onGroundVelocity uses up jumpInput and calls StartJump, JumpInAir adds
 * a jump in flight, and AddHeldJumpForce pushes on while the button is held. Finding ground clears
 * jump, and landing resets the air jump count and the hold.
 */
namespace Tavrin.Characters;

public partial class playerController
{
    public bool enabledRegularJump;

    /// <summary>Upward speed at take-off.</summary>
    public float jumpPower = 12;

    /// <summary>Seconds on the ground before the next jump. An earlier request is dropped.</summary>
    public float readyToJumpTime = 0.25f;

    public bool enabledDoubleJump;
    public int maxNumberJumpsInAir;
    /// <summary>
    /// Counted from the last jump off the ground, not from the last jump in the air.
    /// </summary>
    public float readyToDoubleJumpTime = 0.2f;
    public bool useNewDoubleJumpPower;
    public float doubleJumpPower = 10;
    public bool removeVerticalSpeedOnDoubleJump;

    public bool addJumpForceWhileButtonPressed;
    /// <summary>
    /// The push lasts from the minimum wait up to this time after the press: with 0.1 and 0.5, for
    /// 0.4 seconds.
    /// </summary>
    public float addJumpForceDuration;
    public float jumpForceAmontWhileButtonPressed;
    public float minWaitToAddJumpForceAfterButtonPressed;
    public bool useJumpForceOnAirJumpEnabled;

    public bool useEventOnJump;
    public EventList eventOnJump = new();

    public bool canJumpActive = true;
    public bool jumpInputPaused;

    /// <summary>A jump has been asked for.</summary>
    public bool jumpInput;

    /// <summary>A jump is under way, until ground is found.</summary>
    public bool jump;

    /// <summary>A jump in the air has been asked for.</summary>
    public bool doubleJump;

    /// <summary>Jumps made in the air since the last landing.</summary>
    public int jumpsAmount;
    public float lastJumpTime;
    public float lastDoubleJumpTime;

    bool jumpButtonHoldActive;
    float lastTimeJumpButtonHoldActive;

    public void inputJump()
    {
        if (AcceptsActions && canJumpActive && !jumpInputPaused)
            activateJump();
    }

    /// <summary>
    /// Works even while jump input is paused, so a hold begun before the pause can still end.
    /// </summary>
    public void inputReleaseJumpButton()
    {
        if (AcceptsActions && canJumpActive)
            releaseJumpButton();
    }

    /// <summary>
    /// Skips the checks of inputJump, so other code can start a jump while the button is blocked.
    /// </summary>
    public void activateJump() => setJumpActive(false);

    /// <param name="activateJumpOnAir">Make it a jump in the air, whether or not one is left.</param>
    public void setJumpActive(bool activateJumpOnAir)
    {
        // Wall running comes first. If it is active but not enabled, the request is dropped and
        // does not fall through to a regular jump.
        if (wallRunningActive)
        {
            if (wallRunnigEnabled)
                wallRunningExternalControllerBehavior.setJumpActiveForExternalForce();
        }
        else if (ModeHandlesJumps)
            currentExternalControllerBehavior.setJumpActiveForExternalForce();
        else if (enabledRegularJump)
            RequestJump(activateJumpOnAir);
    }

    public void releaseJumpButton() => jumpButtonHoldActive &= !addJumpForceWhileButtonPressed;

    public void removeJumpInputState() => jumpInput = false;

    public void setJumpsAmountValue(int amount) => jumpsAmount = amount;

    public void enableOrDisableJump(bool state) => enabledRegularJump = state;

    public void enableOrDisableDoubleJump(bool state) => enabledDoubleJump = state;

    /// <summary>
    /// The fraction is cut off, so 2.9 allows 2 jumps.
    /// </summary>
    public void setMaxNumberJumpsInAir(float amount) => maxNumberJumpsInAir = (int)amount;

    public void setcanJumpActiveState(bool state) => canJumpActive = state;

    public void setJumpInputPausedState(bool state) => jumpInputPaused = state;

    public void setJumpPower(float power) => jumpPower = power;

    public void setOriginalJumpPower() => jumpPower = initial.JumpPower;

    public float getLastJumpTime() => lastJumpTime;

    public float getLastDoubleJumpTime() => lastDoubleJumpTime;

    /// <summary>
    /// Switching off returns to the initial power, not to the one in force before the platform.
    /// </summary>
    public void useJumpPlatformWithKeyButton(bool state, float power) => jumpPower = state ? power : initial.JumpPower;

    public void useJumpPlatform(Vec3 direction, ForceMode mode)
    {
        jumpInput = true;
        // A velocity change starts from rest, so the launch speed depends on the direction alone.
        // Other modes add to the motion the body already has.
        if (mode == ForceMode.VelocityChange)
            mainRigidbody.Velocity = currentVelocity = Vec3.Zero;
        mainRigidbody.AddForce(direction, mode);
    }

    public void ejectPlayerFromVehicle(float force) => useJumpPlatform(currentNormal * force, ForceMode.Impulse);

    void RequestJump(bool inAir)
    {
        // Assigned outright, so a request for an air jump cancels a waiting ground jump. On a
        // ladder only the air jump is left.
        jumpInput = !inAir && !ladderFound;
        doubleJump |= inAir || CanJumpInAir;
        if (addJumpForceWhileButtonPressed && (playerOnGround || useJumpForceOnAirJumpEnabled))
            (jumpButtonHoldActive, lastTimeJumpButtonHoldActive) = (true, Time.Now);
    }

    /// <summary>
    /// A ladder lifts the limit on air jumps, but not the wait or the need to be off the ground.
    /// </summary>
    bool CanJumpInAir =>
        !playerOnGround
        && !gravityPowerActive
        && !isPlayerOnFFOrZeroGravityModeOn()
        && Time.Now > lastJumpTime + readyToDoubleJumpTime
        && (ladderFound || (enabledDoubleJump && jumpsAmount < maxNumberJumpsInAir));

    void onGroundVelocity()
    {
        bool movedByClips = actionActiveWithMovement || (applyAnimatorVelocityWithoutMoving && !actionActive);
        if (currentMoveInput == Vec3.Zero && !movedByClips)
            currentVelocity = Vec3.Zero;

        if (jumpInput && HasFooting && Time.Now > lastTimeAir + readyToJumpTime)
            StartJump();
        // Cleared whether or not the jump began, so an early press is not saved up. With a wait of
        // 0.25 and the last airborne step at 10, a press at 10.1 is lost and one at 10.3 jumps.
        jumpInput = false;
    }

    /// <summary>
    /// With the animator in charge, a jump waits for the Grounded state, but no longer than half a
    /// second after landing, so a slow transition cannot block it.
    /// </summary>
    bool HasFooting =>
        !AnimatorDriven
        || customCharacterControllerActive
        || Time.Now > lastTimeGround + 0.5f
        || animator.IsInState("Grounded", baseLayerIndex);

    Vec3 JumpCarry => currentMoveInput * (AnimatorDriven ? airSpeed : noAnimatorAirSpeed);

    void StartJump()
    {
        SetFootStepState(footStepState.Jumping);
        if (customCharacterControllerActive)
            currentCustomCharacterControllerBase.activateJumpAnimatorState();
        else
            animator.SetFloat(jumpAnimatorID, 0);

        playerOnGround = false;
        // Replaces the old velocity, so take-off speed is the same from a slope or a standstill.
        // The ground test is skipped while upward speed is at least half of jumpPower, which keeps
        // the ground ray from ending the jump at once.
        currentVelocity = JumpCarry + Transform.Up * jumpPower;
        jump = true;
        lastJumpTime = Time.Now;

        SetHeadBobState(headbobState.Jump_Start);
        if (weaponsManager != null)
            weaponsManager.setWeaponsJumpStartPositionState(true);

        StandUpForJump();
        if (useEventOnJump)
            eventOnJump.Raise();
        StopCrouchForJump();
    }

    void JumpInAir()
    {
        currentVelocity += JumpCarry;
        // Falling at 8 with a power of 10, the character rises at only 2 if the fall is kept, and
        // at 10 if it is removed first.
        if (removeVerticalSpeedOnDoubleJump)
            currentVelocity = Vec3.ProjectOnPlane(currentVelocity, Transform.Up);
        currentVelocity += Transform.Up * (useNewDoubleJumpPower ? doubleJumpPower : jumpPower);

        // Jumps off a ladder do not use up the allowance.
        if (!ladderFound)
            jumpsAmount++;
        lastDoubleJumpTime = Time.Now;
        if (useEventOnJump)
            eventOnJump.Raise();
    }

    void AddHeldJumpForce()
    {
        float held = Time.Now - lastTimeJumpButtonHoldActive;
        // Once the time is up the hold stays off until a new press, since this can only clear it.
        jumpButtonHoldActive &= held <= addJumpForceDuration;

        // Forces wait for the next step, so they would pile up while time stands still.
        if (jumpButtonHoldActive && held > minWaitToAddJumpForceAfterButtonPressed && Time.Delta > 0)
            mainRigidbody.AddForce(currentNormal * jumpForceAmontWhileButtonPressed * mainRigidbody.Mass);
    }
}
