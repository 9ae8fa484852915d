/*
 * Runs the bow's timed work as routines. From taking the bow to putting it away, one routine
 * checks the ground, a shot without aim and a waiting shot after each physics step, and acts
 * through setBowLoadedState, setAimState and inputFireArrow. Aiming, loading and the last arrow
 * start the shorter ones. Shared flags can change while those wait, so the landing and empty-bow
 * routines test them again before acting.
 */
namespace Tavrin.Weapons;

// What the bow watches over time: landing, movement while aiming, shots without aim, the chest's twist and an empty bow.
public partial class bowSystem
{
    /// <summary>Stops the watch that runs after every physics step while the bow is in hand.</summary>
    public void stopUpdateCoroutine()
    {
        Stop(stepRoutine);
        onGroundState = false;
    }

    /// <summary>
    /// setBowLoadedState calls this on a load or unload, so an unload still pending for an empty
    /// bow cannot end a newer aim.
    /// </summary>
    public void stopCancelBowStateCoroutine() => Stop(cancelRoutine);

    IEnumerator<Wait> EveryStep()
    {
        while (true)
        {
            yield return Wait.Step;
            WatchGround();
            WatchShotWithoutAim();
            WatchWaitingLoose();
        }
    }

    void WatchGround()
    {
        var motor = mainPlayerController;
        // Holds the previous step's answer, so a landing is seen once. Movement stays free in the
        // air and on the landing step; a pause can begin only on the step after.
        if (!onGroundState)
        {
            if (motor.isPlayerOnGround())
            {
                onGroundState = true;
                if (stopAimBowOnLanding && aimingBowActive)
                {
                    if (bowLoadedActive)
                        setBowLoadedState(false);
                    aimInputPressedDown = false;
                }
            }
            ReleaseMovement();
            return;
        }

        if (!motor.isPlayerOnGround())
            onGroundState = false;
        if (canMoveWhileUsingBowEnabled)
            return;

        if (!aimingBowActive && !fireArrowWithoutAimActive)
            ReleaseMovement();
        else if (!pauseMoveInputActive)
        {
            motor.setMoveInputPausedState(true);
            motor.resetPlayerControllerInput();
            pauseMoveInputActive = true;
        }
    }

    void WatchShotWithoutAim()
    {
        if (!fireArrowWithoutAimActive)
            return;

        if (Time.Now > lastTimeCheckFireArrowWithoutAim + delayToFireBowWithoutAim)
        {
            inputFireArrow();
            if (!autoFireArrowsWithoutAim)
                stopAimAfterFiringArrowWithoutAimActive = true;
            lastTimeCheckFireArrowWithoutAim = Time.Now;
        }
        else if (
            stopAimAfterFiringArrowWithoutAimActive
            && Time.Now > lastTimeCheckFireArrowWithoutAim + waitTimeToStopAutoFire
        )
        {
            // Cleared first because setAimState can return early, for example with no arrows left,
            // before the unload that would clear it.
            fireArrowWithoutAimActive = false;
            setAimState(false);
            stopAimAfterFiringArrowWithoutAimActive = false;
        }
    }

    void ReleaseMovement()
    {
        if (!pauseMoveInputActive)
            return;

        mainPlayerController.setMoveInputPausedState(false);
        pauseMoveInputActive = false;
    }

    /// <summary>Waits for the ground. With slow motion, lowers gravity a moment after take-off and ends slow motion on landing.</summary>
    IEnumerator<Wait> WatchForLanding(bool slowMotion)
    {
        float start = RealNow;
        bool gravityLowered = false;
        while (!mainPlayerController.isPlayerOnGround())
        {
            if (slowMotion && reduceGravityMultiplerOnBulletTimeOnAir && !gravityLowered && RealNow > start + 0.3f)
            {
                mainPlayerController.setGravityMultiplierValue(false, gravityMultiplerOnBulletTimeOnAir);
                gravityLowered = true;
            }
            yield return Wait.Frame;
        }

        yield return Wait.Frame;
        // Lowering the bow in mid-air may already have ended slow motion.
        if (slowMotion && bulletTimeOnAirActive)
            EndSlowMotion();
    }

    /// <summary>Eases the chest's extra twist to its loaded angle, or back to none, over one real second.</summary>
    IEnumerator<Wait> Twist(bool loading)
    {
        // With no extra angle there is nothing to load, but an unload must still unwind any twist
        // left over.
        if (extraUpperBodyRotation == 0 && (loading || targetRotation == 0))
            yield break;

        float goal = loading ? extraUpperBodyRotation : 0;
        for (float t = 0; ; )
        {
            t += Time.UnscaledDelta;
            // Eases from the current angle, so an interrupted twist continues without a jump.
            // Towards 90 from 0, t of 0.25, 0.5 and 1 gives 22.5, 56.25 and exactly 90.
            targetRotation = Maths.Lerp(targetRotation, goal, Math.Clamp(t, 0, 1));
            mainUpperBodyRotationSystem.setCurrentBodyRotation(targetRotation);
            if (t >= 1)
                yield break;
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> UnloadWhenEmpty()
    {
        yield return Wait.RealSeconds(cancelBowStateOnEmptyArrowsWaitDelay);
        // Putting the bow away unloads it without stopping this wait, so the bow may already be
        // unloaded here.
        if (bowLoadedActive)
            setBowLoadedState(false);
    }
}
