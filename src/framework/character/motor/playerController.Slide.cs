/*
 * Runs the crouch slide as a small state machine. StartSlide stamps the clock and sets full speed,
 * ContinueSlide and ContinueSlideInAir return the speed for one step and end the slide when its
 * time is up, and stopCrouchSliding clears the state. The two Continue methods measure time from
 * lastTimeCrouchSlidingActive, so StartSlide has to come first. Sliding needs the sprint flag, and
 * setRunnningState calls stopCrouchSliding, so a change of sprint also ends a slide.
 */
namespace Tavrin.Characters;

// Crouching at a sprint. In first person the motor slides; in third person whoever hears the events does.
public partial class playerController
{
    public bool crouchSlidingEnabled;
    public float noAnimatorCrouchSlidingSpeed;
    public float noAnimatorCrouchSlidingDuration;

    /// <summary>After the delay, the slide slows to a crouched run at this rate.</summary>
    public float noAnimatorCrouchSlidingLerpSpeed;
    public float noAnimatorCrouchSlidingLerpDelay;
    public bool getUpAfterCrouchSlidingEnd;
    public bool keepCrouchSlidingOnInclinatedSurface;
    public float minInclinitaonSurfaceAngleToCrouchcSliding;
    public EventList eventOnCrouchSlidingStart = new();
    public EventList eventOnCrouchSlidingEnd = new();

    public bool crouchSlidingOnAirEnabled;
    public float noAnimatorCrouchSlidingOnAirSpeed;
    public bool useNoAnimatorCrouchSlidingDurationOnAir;
    public float noAnimatorCrouchSlidingDurationOnAir;

    public bool useCrouchSlidingOnThirdPersonEnabled;
    public EventList eventOnCrouchSlidingThirdPersonStart = new();
    public EventList eventOnCrouchSlidingThirdPersonEnd = new();

    public bool crouchSlidingActive;
    public bool slidindOnThirdPersonActive;

    bool crouchingOnAir;
    bool crouchSlidingOnAirActive;
    float lastTimeCrouchSlidingActive;
    float currentNoAnimatorSlidingCrouchSpeed;

    bool CanSlide => crouchSlidingEnabled && running;

    public void setCrouchSlidingEnabledState(bool state) => crouchSlidingEnabled = state;

    /// <summary>
    /// Changes the flag without raising the third-person events, unlike SlideInThirdPerson.
    /// </summary>
    public void setSlidindOnThirdPersonActiveState(bool state) => slidindOnThirdPersonActive = state;

    public void stopCrouchSliding()
    {
        if (!crouchSlidingActive && !crouchingOnAir)
            return;

        eventOnCrouchSlidingEnd.Raise();
        // ToggleSlideInAir puts the crouch components on without a crouch, so they are undone
        // here, unless a real crouch needs them or the character cannot get up.
        if (crouchSlidingOnAirActive && !crouching && playerCanGetUpFromCrouch())
            setCrouchComponentsState(false);
        crouchSlidingActive = crouchingOnAir = crouchSlidingOnAirActive = false;
    }

    void SlideInThirdPerson(bool state)
    {
        slidindOnThirdPersonActive = state;
        (state ? eventOnCrouchSlidingThirdPersonStart : eventOnCrouchSlidingThirdPersonEnd).Raise();
    }

    void StartSlide()
    {
        crouchSlidingActive = true;
        lastTimeCrouchSlidingActive = Time.Now;
        currentNoAnimatorSlidingCrouchSpeed = noAnimatorCrouchSlidingSpeed;
        eventOnCrouchSlidingStart.Raise();
    }

    void ToggleSlideInAir()
    {
        if (!firstPersonActive || !CanSlide || !crouchSlidingOnAirEnabled)
            return;

        // A second call during an air slide ends it, which makes one input both start and stop.
        if (crouchingOnAir)
        {
            stopCrouchSliding();
            return;
        }

        crouchingOnAir = crouchSlidingOnAirActive = true;
        setCrouchComponentsState(true);
        StartSlide();
    }

    /// <returns>The speed for this step.</returns>
    float ContinueSlide()
    {
        // Restarting the clock on a slope holds elapsed at 0, so neither the slowdown nor the time
        // limit sets in until the slope ends.
        if (SlopeKeepsSlideGoing)
            lastTimeCrouchSlidingActive = Time.Now;

        float elapsed = Time.Now - lastTimeCrouchSlidingActive;
        // Past the delay, each step closes part of the remaining gap: from 10 toward 4 with a
        // factor of 0.1, the speed goes 9.4, then 8.86.
        currentNoAnimatorSlidingCrouchSpeed =
            elapsed <= noAnimatorCrouchSlidingLerpDelay
                ? noAnimatorCrouchSlidingSpeed
                : Maths.Lerp(
                    currentNoAnimatorSlidingCrouchSpeed,
                    noAnimatorRunCrouchMovementSpeed,
                    currentFixedUpdateDeltaTime * noAnimatorCrouchSlidingLerpSpeed
                );

        if (elapsed > noAnimatorCrouchSlidingDuration)
        {
            stopCrouchSliding();
            if (getUpAfterCrouchSlidingEnd && playerCanGetUpFromCrouch())
                setCrouchState(false);
        }
        return currentNoAnimatorSlidingCrouchSpeed;
    }

    /// <summary>
    /// The ground is probed half a unit ahead, and the absolute value lets a rise count as much as
    /// a drop.
    /// </summary>
    bool SlopeKeepsSlideGoing =>
        keepCrouchSlidingOnInclinatedSurface
        && hitAngle > minInclinitaonSurfaceAngleToCrouchcSliding
        && CastDown(Transform.Position + Transform.Forward * 0.5f, 1, out var ahead)
        && MathF.Abs(HeightOf(ahead.Point)) > 0.1f;

    /// <returns>The speed for this step.</returns>
    float ContinueSlideInAir()
    {
        // Without the duration flag this method sets no time limit, and the speed stays constant
        // because nothing eases it.
        if (
            useNoAnimatorCrouchSlidingDurationOnAir
            && Time.Now > lastTimeCrouchSlidingActive + noAnimatorCrouchSlidingDurationOnAir
        )
            stopCrouchSliding();
        return noAnimatorCrouchSlidingOnAirSpeed;
    }
}
