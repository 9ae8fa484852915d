/*
 * Carries the character along the current spline, one step per call, until progress passes its
 * target and the mode ends. Turbo and slope settle the run time first, then the step's share of it
 * moves progress, from which position and facing are read. PlaceOnStart must have set progress,
 * target and direction beforehand.
 */
using Tavrin.Core;

namespace Tavrin.Movement;

// Each step of the ride along the spline.
public partial class railSystem
{
    public override void updateControllerBehavior()
    {
        // MoveOnto writes the position too while it runs, so the ride waits for it.
        if (!railSystemActive || movementOnRailPausedDebug || adjustingPlayerToRail)
            return;

        FollowRunning();

        // A factor left at 0 would divide the run by nothing, and stall or end the ride at once.
        float runTime = bezierDuration / (turboActive ? OneIfZero(turboSpeed) : 1);
        if (adjustSpeedBasedOnInclination)
            runTime *= FollowSlope();

        WriteHorizontal(turboActive ? 1 : 0);
        UpdateAim();

        // With a 10 second run, turbo 2 and other factors at 1, a 0.02 second step adds 0.02 / 5 =
        // 0.004.
        float share = Time.Delta / (runTime * OneIfZero(currentAimSpeedMultipler));
        progress += movingForward ? share : -share;
        playerTransform.Position = currentSpline.GetPoint(progress);
        lookDirection = currentSpline.GetDirection(progress) * (movingForward ? 1 : -1);
        if (!playerAiming)
            playerTransform.Rotation = Quat.Lerp(
                playerTransform.Rotation,
                Quat.LookRotation(lookDirection, Vec3.Up),
                Time.StepLength * lookDirectionSpeed
            );

        // Comes last because the end impulse follows the character's forward, just turned above.
        if (movingForward ? progress > progressTarget : progress < progressTarget)
            stopRail();
    }

    static float OneIfZero(float value) => value == 0 ? 1 : value;

    float FollowSlope()
    {
        lookDirection = currentSpline.GetDirection(progress);
        float angle = Vec3.SignedAngle(
            playerTransform.Up,
            mainPlayerController.getCurrentNormal(),
            playerTransform.Right
        );
        float target =
            MathF.Abs(angle) <= minInclinationDifferenceToAffectSpeed ? 1
            : angle < 0 ? speedMultiplierOnInclinationDown
            : speedMultiplierOnInclinationUp;
        // Eases towards the target; the clamp prevents overshoot. From 1 to 2 with a product of
        // 0.1 gives 1.1.
        currentInclinationSpeed +=
            (target - currentInclinationSpeed) * Maths.Clamp01(Time.Delta * speedMultiplierOnInclinationLerp);
        return currentInclinationSpeed;
    }

    void UpdateAim()
    {
        var motor = mainPlayerController;
        playerAiming =
            !motor.firstPersonActive
            && (motor.isPlayerAiming() || motor.usingFreeFireMode)
            && !motor.checkToKeepWeaponAfterAimingWeaponFromShooting;

        // Read before UpdateAimFactor clears it, so headbob stops only on the step where aiming
        // ends.
        bool wasPaused = turnAndForwardAnimatorValuesPaused;
        UpdateAimFactor(playerAiming);
        if (!playerAiming)
        {
            if (wasPaused)
                mainPlayerCamera.stopAllHeadbobMovements();
            return;
        }

        // Each shot renews the flag; headbob is stopped once, after 0.2 seconds without firing.
        if (Time.Now < motor.lastTimeFiring + 0.2f)
            resetCameraShakeActive = true;
        else if (resetCameraShakeActive)
        {
            mainPlayerCamera.stopAllHeadbobMovements();
            resetCameraShakeActive = false;
        }
    }
}
