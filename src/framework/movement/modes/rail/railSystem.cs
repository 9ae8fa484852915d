using Tavrin.Core;

namespace Tavrin.Movement;

/// <summary>
/// Riding a rail, a spline laid in the scene: the character is set on it and slides along on its own, the way it
/// faced when it got on, taking the rail's run time from end to end. Running shortens the time, slopes and aiming
/// may lengthen it, and at the end the character is thrown off.
/// </summary>
public partial class railSystem : guidedMovementMode
{
    public bool railSystemEnabled = true;
    public float adjustPlayerToRailSpeed = 5;

    /// <summary>Divides the run time while the turbo is on; 0 counts as 1.</summary>
    public float turboSpeed;
    public bool adjustSpeedBasedOnInclination;

    /// <summary>Run-time factors on an upward and a downward slope: above 1 slows the ride.</summary>
    public float speedMultiplierOnInclinationUp;
    public float speedMultiplierOnInclinationDown;

    /// <summary>Degrees of slope below which the factor stays 1.</summary>
    public float minInclinationDifferenceToAffectSpeed;
    public float speedMultiplierOnInclinationLerp;

    /// <summary>Y along up and Z along forward, at the rail's end.</summary>
    public Vec3 endOfSurfaceImpulse;
    public bool movementOnRailPausedDebug;

    public BezierSpline currentSpline;

    /// <summary>Seconds for a whole run from one end to the other.</summary>
    public float bezierDuration;

    public bool railSystemActive;
    public bool adjustingPlayerToRail;

    /// <summary>Where on the spline the character is, 0 at its first end and 1 at its last.</summary>
    public float progress;
    public float progressTarget;
    public bool movingForward;
    public Vec3 lookDirection;

    /// <summary>The slope's factor on the run time, 1 on the level.</summary>
    public float currentInclinationSpeed = 1;
    public bool resetCameraShakeActive;
    public bool playerAiming;

    Routine adjustPlayerToRailCoroutine;

    protected override bool ModeEnabled
    {
        get => railSystemEnabled;
        set => railSystemEnabled = value;
    }

    protected override bool ModeActive
    {
        get => railSystemActive;
        set => railSystemActive = value;
    }

    protected override bool HoldsWholeMotor => false;

    protected override bool TurboEndStopsShake => false;

    public override bool isBehaviorActive() => railSystemActive;

    public void setRailSystemActivestate(bool state) => SwitchMode(state);

    public void setRailEnabledState(bool state) => setExternalForceEnabledState(state);

    public void setCurrentSpline(BezierSpline spline) => currentSpline = spline;

    public void setCurrentBezierDuration(float duration) => bezierDuration = duration;

    protected override void PlaceOnStart()
    {
        progress = 0;
        progressTarget = 1;
        var nearest = currentSpline.FindNearestPointTo(playerTransform.Position, 100, 30, 0.025f);
        adjustPlayerToRailOnStart(nearest);

        float least = float.PositiveInfinity;
        for (float t = 0, step = BezierSpline.AccuracyToStepSize(100); t < 1; t += step)
            if (Vec3.Distance(currentSpline.GetPoint(t), nearest) is var gap && gap < least)
                (progress, least) = (t, gap);

        lookDirection = currentSpline.GetDirection(progress);
        float angle = Vec3.SignedAngle(playerTransform.Forward, lookDirection, playerTransform.Up);
        movingForward = MathF.Abs(angle) < 90;
        if (showDebugPrint)
            Log.Info($"{movingForward} {progress} {angle}", this);
        if (!movingForward)
            progressTarget = 0;
    }

    protected override void StopPlacing() => stopAdjustPlayerToRailOnStartCoroutine();

    protected override void ReleaseAnimatorValues()
    {
        if (turnAndForwardAnimatorValuesPaused)
            mainPlayerController.rotateInCameraDirectionOnAirOnExternalActionActive = false;
        base.ReleaseAnimatorValues();
    }

    protected override void PauseAnimatorValues()
    {
        base.PauseAnimatorValues();
        mainPlayerController.rotateInCameraDirectionOnAirOnExternalActionActive = true;
    }

    protected override void FinishSwitch(bool state)
    {
        playerAiming = false;
        currentInclinationSpeed = 1;
        resetCameraShakeActive = false;
    }

    public override void setJumpActive(Vec3 newImpulseOnJumpAmount)
    {
        if (railSystemActive)
            JumpOff(newImpulseOnJumpAmount);
    }

    /// <summary>Leaves at the rail's end, thrown on by the end impulse.</summary>
    public void stopRail() => LetGoWithImpulse(endOfSurfaceImpulse);

    public void adjustPlayerToRailOnStart(Vec3 position) =>
        Restart(ref adjustPlayerToRailCoroutine, MoveOnto(position));

    public void stopAdjustPlayerToRailOnStartCoroutine()
    {
        Stop(adjustPlayerToRailCoroutine);
        adjustingPlayerToRail = false;
    }

    IEnumerator<Wait> MoveOnto(Vec3 position)
    {
        adjustingPlayerToRail = true;
        float duration = Vec3.Distance(playerTransform.Position, position) / adjustPlayerToRailSpeed;
        for (float t = 0, elapsed = 0; ; )
        {
            t += Time.Delta / duration;
            playerTransform.Position = Vec3.Slerp(playerTransform.Position, position, t);
            elapsed += Time.Delta;

            bool reached = Vec3.Distance(playerTransform.Position, position) < 0.01f;
            yield return Wait.Frame;
            if (reached || elapsed > duration + 1)
                break;
        }
        adjustingPlayerToRail = false;
    }
}
