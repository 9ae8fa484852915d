using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Movement;

/// <summary>
/// A paraglider that opens once its input has been held in the air for a moment. While it is open the motor's gravity
/// is replaced, the movement input steers, and wind zones push.
/// </summary>
public partial class paragliderSystem : externalControllerBehavior
{
    public bool paragliderModeEnabled = true;
    public bool originalParagliderModeEnabled;

    /// <summary>The motor's gravity force and multiplier while gliding.</summary>
    public float gravityForce = -9.8f;
    public float gravityMultiplier;

    /// <summary>Seconds the input must be held in the air before the glider opens.</summary>
    public float minWaitTimeToActivateParaglider = 0.6f;

    /// <summary>Steering speed from the movement input, and how quickly it takes over, per second.</summary>
    public float airSpeed = 25;
    public float airControl = 10;

    /// <summary>A constant lift along the character's up.</summary>
    public bool addExtraUpForce;
    public float extraUpForceAmount = 5;

    public int regularAirID = -1;
    public int paragliderID = 1;

    public EventList eventOnStateEnabled = new();
    public EventList eventOnStateDisabled = new();

    public playerController mainPlayerController;
    public playerCamera mainPlayerCamera;
    public Body mainRigidbody;
    public Transform playerTransform;
    public bool showDebugPrint;

    public bool paragliderModeActive;
    public bool paragliderModePaused;

    /// <summary>The input is held, and the wait before opening is running.</summary>
    public bool checkingToActivateParaglider;
    public Routine checkingToActivateCoroutine;

    /// <summary>How many wind zones hold the character.</summary>
    public int externalForcesCounter;
    public bool externalForceActive;
    public Vec3 externaForceDirection;
    public float externalForceAmount;

    /// <summary>A timed block on opening.</summary>
    public bool useLastTimeParagliderPauseActive;
    public float lastTimeParagliderPauseActive;
    public float useLastTimeParagliderPauseActiveDuration;

    playerController Motor => mainPlayerController;

    protected override void OnStart() => originalParagliderModeEnabled = paragliderModeEnabled;

    public override void updateControllerBehavior()
    {
        if (paragliderModeActive)
            Glide();
    }

    public override bool isCharacterOnGround() => !paragliderModeActive || Motor.playerOnGround;

    public override bool isBehaviorActive() => paragliderModeActive;

    public override void disableExternalControllerState()
    {
        if (paragliderModeActive)
            enableOrDisableParagliderMode(false);
    }

    public override void setCurrentPlayerActionSystemCustomActionCategoryID()
    {
        int category = behaviorCurrentlyActive ? customActionCategoryID : regularActionCategoryID;
        if (category >= 0)
            Motor.setCurrentCustomActionCategoryID(category);
    }

    public void inputToggletParagliderActiveState()
    {
        if (paragliderModeActive)
            enableOrDisableParagliderMode(false);
        else
            inputSetParagliderActiveState(!checkingToActivateParaglider);
    }

    /// <summary>Held in the air, the input opens the glider after the wait; let go, it closes.</summary>
    public void inputSetParagliderActiveState(bool state)
    {
        if (!paragliderModeEnabled)
            return;

        if (!IsAirborne)
        {
            stopCheckingToActivateParagliderCoroutine();
            checkingToActivateParaglider = false;
            return;
        }
        if (useLastTimeParagliderPauseActive)
        {
            if (Time.Now < lastTimeParagliderPauseActive + useLastTimeParagliderPauseActiveDuration)
                return;
            useLastTimeParagliderPauseActive = false;
        }

        checkingToActivateParaglider = state;
        if (state)
            Restart(ref checkingToActivateCoroutine, checkingToActivateParagliderCoroutine());
        else
        {
            if (paragliderModeActive)
                enableOrDisableParagliderMode(false);
            stopCheckingToActivateParagliderCoroutine();
        }
    }

    bool IsAirborne =>
        !Motor.playerOnGround
        && !Motor.isPlayerOnFFOrZeroGravityModeOn()
        && !Motor.wallRunningActive
        && !Motor.swimModeActive
        && !Motor.isPlayerDriving()
        && !Motor.externalControlBehaviorForAirTypeActive;

    /// <summary>Opens the glider once the input has been held for the wait.</summary>
    IEnumerator<Wait> checkingToActivateParagliderCoroutine()
    {
        yield return Wait.Seconds(minWaitTimeToActivateParaglider);
        if (!checkingToActivateParaglider)
            yield break;

        enableOrDisableParagliderMode(true);
        checkingToActivateParaglider = false;
    }

    /// <summary>Ends the wait, and leaves the flag as it was.</summary>
    public void stopCheckingToActivateParagliderCoroutine() => Stop(checkingToActivateCoroutine);

    public void enableOrDisableParagliderMode(bool state)
    {
        if (showDebugPrint)
            Log.Info(state ? "paraglider True" : "paraglider False");
        if (!paragliderModeEnabled || (state && paragliderModePaused) || !ClaimSwitch(Motor, state))
            return;

        if (showDebugPrint)
            Log.Info("setting state");
        paragliderModeActive = state;
        AnnounceSwitch(Motor, state);

        var current = Motor.currentExternalControllerBehavior;
        if (state)
            Motor.setCurrentAirIDValue(paragliderID);
        else if (current == null || current == this)
        {
            Motor.setLastTimeFalling();
            Motor.setCurrentAirIDValue(regularAirID);
        }

        (state ? eventOnStateEnabled : eventOnStateDisabled).Raise();
        Motor.setSlowFallExternallyActiveState(state);
        Motor.setGravityMultiplierValue(!state, gravityMultiplier);
        Motor.setGravityForceValue(!state, gravityForce);
        Motor.stopShakeCamera();
    }

    void Glide()
    {
        bool grounded =
            Motor.playerOnGround
            || Motor.swimModeActive
            || Motor.wallRunningActive
            || Motor.externalControlBehaviorForAirTypeActive;
        bool aiming = !Motor.isPlayerOnFirstPerson() && Motor.isPlayerAiming();
        if (grounded || aiming)
        {
            enableOrDisableParagliderMode(false);
            return;
        }

        Motor.setLastTimeFalling();
        var up = playerTransform.Up;
        var air = Motor.currentMoveInput * airSpeed + up * Vec3.Dot(mainRigidbody.Velocity, up);
        if (addExtraUpForce)
            air += up * extraUpForceAmount;
        if (externalForceActive)
            air += externaForceDirection * externalForceAmount;
        Motor.setExternalForceOnAir(air, airControl);
    }

    /// <summary>A wind zone that the character enters or leaves. Overlapping zones count separately.</summary>
    public override void setExternalForceActiveState(bool state)
    {
        if (!paragliderModeEnabled)
            return;

        externalForcesCounter += state ? 1 : -1;
        externalForceActive = externalForcesCounter > 0;
        externalForcesCounter = Math.Max(externalForcesCounter, 0);
    }

    public override void updateExternalForceActiveState(Vec3 direction, float amount)
    {
        if (paragliderModeEnabled)
            (externaForceDirection, externalForceAmount) = (direction, amount);
    }

    public void setParagliderModePausedState(bool state)
    {
        paragliderModePaused = state;
        if (state && paragliderModeActive)
            enableOrDisableParagliderMode(false);
    }

    /// <summary>Keeps the glider shut for this many seconds from now.</summary>
    public void setUseLastTimeParagliderPauseActive(float duration)
    {
        useLastTimeParagliderPauseActive = true;
        lastTimeParagliderPauseActive = Time.Now;
        useLastTimeParagliderPauseActiveDuration = duration;
    }

    public void setParagliderModeEnabledState(bool state)
    {
        if (paragliderModeActive)
            enableOrDisableParagliderMode(false);
        paragliderModeEnabled = state;
    }

    public void setOriginalParagliderModeEnabledState() => setParagliderModeEnabledState(originalParagliderModeEnabled);
}
