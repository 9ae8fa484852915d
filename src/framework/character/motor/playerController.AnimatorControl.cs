/*
 * Lets other components switch the animator on and off, change its speed, clear its pose and force
 * its ground flag. Requests are mostly stored in fields, which updateAnimatorSpeed and
 * AnimateOnGround turn into animator writes during the regular update. Speed comes from a
 * multiplier that is used either on the move or at all times, and is then scaled by bullet time.
 * Direct writes to the ground flag bypass the cached value, so they stand until the computed state
 * next changes.
 */
namespace Tavrin.Characters;

// How other components switch, slow, reset and overrule the animator.
public partial class playerController
{
    /// <summary>Clips move the body. Off in first person, where physics does.</summary>
    public bool usingAnimator = true;
    public bool usingAnimatorInFirstMode;

    /// <summary>The animator's speed while moving on the ground.</summary>
    public float animSpeedMultiplier = 1;

    /// <summary>Use <see cref="animSpeedMultiplier"/> at all times.</summary>
    public bool overrideAnimationSpeedActive;
    public bool animatorSpeedUpdatePaused;

    /// <summary>The value that "OnGround" is forced to, and whether that ends by itself.</summary>
    public bool playerOnGroundAnimatorStateOnOverrideOnGround = true,
        playerOnGroundAnimatorStateOnOverrideOnGroundWithTime = true;
    /// <summary>
    /// The last ground value that AnimateOnGround sent. Setting it to the opposite of the present
    /// state makes the next step write again.
    /// </summary>
    public bool previousValueOnGroundAnimatorState;
    public bool overrideOnGroundAnimatorValueActive;
    /// <summary>
    /// Spares the ground flag for one reset; resetAnimatorState clears it when done.
    /// </summary>
    public bool pauseResetAnimatorStateFOrGroundAnimator;

    float onGroundOverrideEnd;
    float currentAnimatorSpeed = 1;
    /// <summary>
    /// Starts at a value that no ordinary speed has, so that the first update writes.
    /// </summary>
    float previousAnimatorSpeed = -1;
    Routine changeAnimSpeedMultiplierCoroutine;

    public Animator getCharacterAnimator() => animator;

    public void setAnimatorState(bool state) => animator.Enabled = state;

    public void resetAnimator()
    {
        animator.Rebind();
        animator.Advance(0);
    }

    public void setAnimatorUnscaledTimeState(bool state) => animator.UnscaledTime = state;

    public void checkAnimatorIsEnabled(bool firstPerson)
    {
        // With the animator allowed in first person, its enabled state stays as it is, and the
        // lines below just copy it and pass it on to the foot steps.
        if (!usingAnimatorInFirstMode)
            animator.Enabled = !firstPerson;

        usingAnimator = animator.Enabled;
        if (DrivesFootSteps)
            stepManager.changeFootStespType(usingAnimator);
    }

    public void resetAnimatorState()
    {
        setCrouchState(false);
        if (!customCharacterControllerActive)
        {
            // Goes through the cache so that the next AnimateFlags still knows what was sent.
            WriteOnChange(crouchAnimatorID, false, ref wroteCrouch);
            ZeroParameters(jumpAnimatorID, jumpLegAnimatorID, turnAnimatorID, forwardAnimatorID);
            if (!pauseResetAnimatorStateFOrGroundAnimator)
                setOnGroundAnimatorIDValue(true);
        }
        pauseResetAnimatorStateFOrGroundAnimator = false;
    }

    public void setPauseResetAnimatorStateFOrGroundAnimatorState(bool state) =>
        pauseResetAnimatorStateFOrGroundAnimator = state;

    public void updateAnimatorSpeed()
    {
        // While paused, the last speed stays, which is what lets a value from
        // updateCurrentAnimatorSpeed last. Unpaused, the next update replaces it.
        if (!animatorSpeedUpdatePaused)
            currentAnimatorSpeed = playerOnGround && currentMoveInput != Vec3.Zero ? animSpeedMultiplier : 1;

        // The override wins over a paused speed too. A multiplier of 0.5 with a bullet time factor
        // of 2 gives a speed of 1.
        float speed = (overrideAnimationSpeedActive ? animSpeedMultiplier : currentAnimatorSpeed) * BulletTimeFactor;
        if (speed != previousAnimatorSpeed)
            animator.Speed = previousAnimatorSpeed = speed;
    }

    public void updateCurrentAnimatorSpeed(float speed) => currentAnimatorSpeed = speed;

    public void setAnimatorSpeedUpdatePausedState(bool state) => animatorSpeedUpdatePaused = state;

    public void setOverrideAnimationSpeedActiveState(bool state) => overrideAnimationSpeedActive = state;

    public void setAnimSpeedMultiplierValue(float multiplier) => animSpeedMultiplier = multiplier;

    public void setReducedVelocity(float multiplier) => animSpeedMultiplier = multiplier;

    public void setNormalVelocity() => animSpeedMultiplier = initial.AnimSpeedMultiplier;

    public float getAnimSpeedMultiplier() => animSpeedMultiplier;

    /// <summary>Makes the speed multiplier hold at all times for a while, then returns it to normal.</summary>
    public void setNewAnimSpeedMultiplierDuringXTime(float seconds)
    {
        // Does not choose the multiplier: set that first, with setReducedVelocity for example.
        // When the time is up, RecoverSpeed returns it to its initial value.
        overrideAnimationSpeedActive = true;
        After(ref changeAnimSpeedMultiplierCoroutine, Wait.Seconds(seconds), RecoverSpeed);
    }

    /// <summary>
    /// Ends the hold early without RecoverSpeed, so the multiplier keeps its value and goes on
    /// applying to movement on the ground.
    /// </summary>
    public void stopSetNewAnimSpeedMultiplierDuringXTimeCoroutine()
    {
        Stop(changeAnimSpeedMultiplierCoroutine);
        overrideAnimationSpeedActive = false;
    }

    /// <summary>
    /// The seconds count only while playerOnGroundAnimatorStateOnOverrideOnGroundWithTime is on;
    /// otherwise the override lasts until it is disabled.
    /// </summary>
    public void overrideOnGroundAnimatorValue(float seconds) =>
        (overrideOnGroundAnimatorValueActive, onGroundOverrideEnd) = (true, Time.Now + seconds);

    public void disableOverrideOnGroundAnimatorValue() => overrideOnGroundAnimatorValueActive = false;

    public void setPlayerOnGroundAnimatorStateOnOverrideOnGround(bool state) =>
        playerOnGroundAnimatorStateOnOverrideOnGround = state;

    public void setPlayerOnGroundAnimatorStateOnOverrideOnGroundWithTime(bool state) =>
        playerOnGroundAnimatorStateOnOverrideOnGroundWithTime = state;

    public void setPreviousValueOnGroundAnimatorStateValue(bool state) => previousValueOnGroundAnimatorState = state;

    public void setOnGroundAnimatorIDValue(bool state)
    {
        if (!customCharacterControllerActive)
            setOnGroundAnimatorIDValueWithoutCheck(state);
    }

    public void setOnGroundAnimatorIDValueWithoutCheck(bool state) => animator.SetBool(onGroundAnimatorID, state);

    void AnimateOnGround()
    {
        bool onGround = overrideOnGroundAnimatorValueActive
            ? playerOnGroundAnimatorStateOnOverrideOnGround
            : playerOnGround;
        WriteOnChange(onGroundAnimatorID, onGround, ref previousValueOnGroundAnimatorState);
        // Checked after the write, so the forced value holds through the step in which it expires
        // and the real state returns in the next.
        if (playerOnGroundAnimatorStateOnOverrideOnGroundWithTime && Time.Now > onGroundOverrideEnd)
            disableOverrideOnGroundAnimatorValue();
    }

    /// <summary>
    /// For a character run by AI the end of the slowdown also gives back its movement.
    /// </summary>
    void RecoverSpeed()
    {
        setNormalVelocity();
        overrideAnimationSpeedActive = false;
        if (usedByAI)
            setCanMoveAIState(true);
    }

    /// <summary>Writes without damping, unless an alternative body has the animator.</summary>
    void WriteAtOnce(int parameter, float value)
    {
        if (!customCharacterControllerActive)
            animator.SetFloat(parameter, value);
    }

    /// <summary>
    /// The span lets callers list parameters without allocating an array, which matters in a call
    /// made on every airborne step.
    /// </summary>
    void ZeroParameters(params ReadOnlySpan<int> parameters)
    {
        foreach (int parameter in parameters)
            WriteAtOnce(parameter, 0);
    }
}
