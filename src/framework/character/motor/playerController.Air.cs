/*
 * Runs one physics step of airborne movement, entered through onAirVelocity. It freezes the body
 * while the character rotates to a surface, stands aside when a mode moves the body, and otherwise
 * lets MoveInAir float or steer it, apply gravity and carry out a requested air jump. Steering and
 * the fall limit work on currentVelocity, while gravity is added as a force on mainRigidbody.
 * Requests such as slowingFallInput, doubleJump and the queued air target wait in fields until a
 * step consumes them.
 */
namespace Tavrin.Characters;

// Gravity, steering and being pushed about while off the ground.
public partial class playerController
{
    public float airSpeed = 6;

    /// <summary>How quickly steering takes over the velocity, per second.</summary>
    public float airControl = 2;
    /// <summary>
    /// Negative because it is multiplied by the body's up; a positive value would push the
    /// character upward.
    /// </summary>
    public float gravityForce = -9.8f;

    /// <summary>The whole pull, as a multiple of <see cref="gravityForce"/>.</summary>
    public float gravityMultiplier = 2;
    public bool useMaxFallSpeed;
    public float maxFallSpeed;
    public bool holdJumpSlowDownFallEnabled = true;
    public float slowDownGravityMultiplier;

    public bool gravityForcePaused;
    public bool ignoreInputOnAirControlActive;
    public bool slowingFall;
    public bool slowFallExternallyActive;

    /// <summary>The air steering's goal this step.</summary>
    public Vec3 airMove;

    /// <summary>The pull beyond one gravity, which does not grow with mass.</summary>
    public Vec3 extraGravityForce;

    public bool useMaxFallSpeedExternallyActive;
    public float customMaxFallSpeedExternally;

    /// <summary>The multiplier to return to after a slowed fall.</summary>
    float currentGravityMultiplier;
    bool slowingFallInput;
    float waitTimeToSlowDown;
    bool externalForceActive;
    Vec3 externalForceValue;
    bool externalForceOnAirActive;
    Vec3 externalForceOnAirValue;
    float externalForceOnAirControlValue;

    bool GravityPulls =>
        !(gravityForcePaused || pauseAllPlayerDownForces || isPlayerOnFFOrZeroGravityModeOn())
        && !(wallRunningActive || externalControlBehaviorForAirTypeActive);

    /// <summary>
    /// A true result skips steering, gravity and the air jump together. Wall running is not listed:
    /// it still passes through MoveInAir, where steering and gravity are held off by their own
    /// checks and the wall check goes on running.
    /// </summary>
    bool ModeMovesBodyInAir =>
        gravityPowerActive
        || usingJetpack
        || flyModeActive
        || externalControlBehaviorForAirTypeActive
        || (swimModeActive && !enableExternalForceOnSwimMode);

    public void inputStartSlowDownFall()
    {
        if (!AcceptsActions || !holdJumpSlowDownFallEnabled || Time.Now <= waitTimeToSlowDown)
            return;

        // currentGravityMultiplier is left alone, so that inputStopSlowDownFall has a value to
        // return to. The request on the next line waits for Fall, which turns it into slowingFall.
        gravityMultiplier = slowDownGravityMultiplier;
        slowingFallInput |= !slowingFall;
    }

    public void inputStopSlowDownFall()
    {
        if (AcceptsActions && holdJumpSlowDownFallEnabled)
            gravityMultiplier = currentGravityMultiplier;
    }

    public void setHoldJumpSlowDownFallEnabledState(bool state) => holdJumpSlowDownFallEnabled = state;

    /// <summary>Adds to the velocity in the next simulation, whatever the mass.</summary>
    public void addExternalForce(Vec3 velocity) =>
        mainRigidbody.AddForce(velocity * mainRigidbody.Mass, ForceMode.Impulse);

    /// <summary>Adds to the velocity once, at the end of the next step.</summary>
    public void externalForce(Vec3 velocity) => (externalForceActive, externalForceValue) = (true, velocity);

    /// <summary>For the next step in the air, steers toward this velocity in place of the input's.</summary>
    public void setExternalForceOnAir(Vec3 velocity, float control) =>
        (externalForceOnAirActive, externalForceOnAirValue, externalForceOnAirControlValue) = (true, velocity, control);

    public void setAirSpeedValue(float speed) => airSpeed = speed;

    public void setOriginalAirSpeed() => airSpeed = initial.AirSpeed;

    public void setAirControlValue(float control) => airControl = control;

    public void setOriginalAirControl() => airControl = initial.AirControl;

    public void setIgnoreInputOnAirControlActiveState(bool state) => ignoreInputOnAirControlActive = state;

    /// <summary>
    /// Sets the return value too, so the change outlasts a slowed fall.
    /// setGravityMultiplierValueFromExternalFunction sets only the active multiplier, which the
    /// next inputStopSlowDownFall replaces.
    /// </summary>
    public void setGravityMultiplierValue(bool setOriginal, float value) =>
        gravityMultiplier = currentGravityMultiplier = setOriginal ? initial.GravityMultiplier : value;

    public void setGravityMultiplierValueFromExternalFunction(float value) => gravityMultiplier = value;

    public float getGravityMultiplier() => gravityMultiplier;

    public void setGravityForceValue(bool setOriginal, float value) =>
        gravityForce = setOriginal ? initial.GravityForce : value;

    public void setOriginalGravityForceValue() => gravityForce = initial.GravityForce;

    public float getGravityForce() => gravityForce;

    public void setGravityForcePuase(bool state) => gravityForcePaused = state;

    public bool isGravityForcePaused() => gravityForcePaused;

    public void setUseMaxFallSpeedExternallyActiveState(bool state) => useMaxFallSpeedExternallyActive = state;

    /// <summary>
    /// Any value but zero takes the place of maxFallSpeed, even when only useMaxFallSpeed is on;
    /// zero gives maxFallSpeed back its effect.
    /// </summary>
    public void setCustomMaxFallSpeedExternally(float speed) => customMaxFallSpeedExternally = speed;

    public void setSlowFallExternallyActiveState(bool state) => slowFallExternallyActive = state;

    public bool isSlowFallExternallyActive() => slowFallExternallyActive;

    /// <summary>The body's speed along its own up.</summary>
    public float getVerticalSpeed() => Upward(mainRigidbody.Velocity);

    void onAirVelocity()
    {
        if (characterRotatingToSurface)
            mainRigidbody.Velocity = currentVelocity = Vec3.Zero;
        else if (!ModeMovesBodyInAir)
            MoveInAir();

        // The full speed counts, not just the fall: 3 sideways and 4 down are recorded as 5.
        if (fallDamageEnabled)
            lastFrameAirVelocity = mainRigidbody.Velocity.Length;
    }

    void MoveInAir()
    {
        if (isPlayerOnFFOrZeroGravityModeOn())
            Float();
        else
        {
            // The order matters, because FollowQueuedAirTarget consumes its target. It is asked
            // only when clips drive the body and no wall run is on, so otherwise the target stays
            // queued. It also comes before the ignore flag, so a queued target steers even while
            // input is ignored.
            if (AnimatorDriven && !wallRunningActive && !FollowQueuedAirTarget() && !ignoreInputOnAirControlActive)
            {
                // The present vertical speed is part of the goal, so level input steers sideways
                // without braking the fall. A queued target gets no such addition, and its own
                // vertical part is steered toward as well.
                airMove = currentMoveInput * airSpeed + Transform.Up * Upward(currentVelocity);
                SteerToward(airMove, airControl);
            }
            checkIfActivateWallRunningState();
        }

        if (!playerOnGround)
            Fall();
        if (doubleJump)
            JumpInAir();
        // Cleared whether or not it was set, so one request gives one jump.
        doubleJump = false;
    }

    bool FollowQueuedAirTarget()
    {
        if (!externalForceOnAirActive)
            return false;

        externalForceOnAirActive = false;
        airMove = externalForceOnAirValue;
        SteerToward(airMove, externalForceOnAirControlValue);
        return true;
    }

    /// <summary>
    /// Closes a share of the remaining gap each step. With a step of 0.02 s and a rate of 2 that is
    /// 4%: from 0 toward 6, the first step gives 0.24 and the second about 0.47.
    /// </summary>
    void SteerToward(Vec3 velocity, float rate) =>
        currentVelocity = Vec3.Lerp(currentVelocity, velocity, currentFixedUpdateDeltaTime * rate);

    void Fall()
    {
        slowingFall |= slowingFallInput;
        slowingFallInput = false;

        // Only the first multiple of gravity grows with mass.
        if (!GravityPulls)
            return;
        // With mass 10, a force of -9.8 and a multiplier of 2, the pull is 98 plus 9.8 downward. A
        // multiplier of 1 adds nothing, and one below 1 turns this part upward.
        extraGravityForce = Transform.Up * gravityForce * (gravityMultiplier - 1);
        mainRigidbody.AddForce(Transform.Up * gravityForce * mainRigidbody.Mass + extraGravityForce);
    }

    const float FastestRise = 100;

    void LimitFallSpeed()
    {
        if (playerOnGround || !(useMaxFallSpeed || useMaxFallSpeedExternallyActive))
            return;

        float downward = Upward(currentVelocity);
        if (downward >= 0)
            return;

        // The limit is a positive speed. At 30 downward with a limit of 20, the clamp gives -20
        // and the correction adds 10 along up, leaving sideways speed untouched.
        float limit = customMaxFallSpeedExternally != 0 ? customMaxFallSpeedExternally : maxFallSpeed;
        currentVelocity += Transform.Up * (Maths.Clamp(downward, -limit, FastestRise) - downward);
    }

    /// <summary>The button that slows a fall also jumps, so it counts only a while after the last jump.</summary>
    void UpdateSlowFallWait()
    {
        // After a jump at 10.0 the wait ends at 10.2; with doubleJump set and its last time at
        // 10.5, it ends at 11.5. When the condition fails, the earlier time stands.
        if (inputCanBeUsed && !playerOnGround && !gravityPowerActive && holdJumpSlowDownFallEnabled)
            waitTimeToSlowDown = MathF.Max(lastJumpTime + 0.2f, doubleJump ? lastDoubleJumpTime + 1 : 0);
    }
}
