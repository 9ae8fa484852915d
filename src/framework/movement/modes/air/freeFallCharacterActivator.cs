using Tavrin.Cameras;
using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>
/// Watches a character fall, and after long enough lays it out flat in a free-fall pose, with the capsule along the
/// body's forward. A dive turbo pulls it down harder.
/// </summary>
public class freeFallCharacterActivator : Component
{
    public bool checkCharacterFallEnabled = true;

    /// <summary>Seconds of falling before free fall.</summary>
    public float minTimeOnAirToActivateFreeFall = 2;
    public bool useMinFallSpeedToActivateState;
    public float minFallSpeedToActivateState;

    public int regularAirID = -1;
    public int freeFallID = 3;

    /// <summary>The centre of the capsule while it lies along the body.</summary>
    public Vec3 capsuleColliderCenter = Vec3.Up;

    public bool setNewCameraStateOnFreeFallActive;
    public string newCameraStateOnFreeFall = "";

    /// <summary>No fall damage during a free fall, or only during its turbo.</summary>
    public bool avoidFallDamageOnFreeFall;
    public bool avoidFallDamageOnFreeFallOnlyOnTurbo;

    public bool fallTurboEnabled = true;

    /// <summary>The motor's gravity multiplier during the turbo.</summary>
    public float fallTurboMultiplier = 2;
    public bool useCameraShake;
    public string regularCameraShakeName = "";

    /// <summary>The fastest fall during the turbo.</summary>
    public bool useMaxFallSpeed;
    public float maxFallSpeed;
    public bool useEventOnLandingWithTurbo;
    public EventList eventOnLandingWithTurbo = new();

    public playerController mainPlayerController;
    public playerCamera mainPlayerCamera;

    public bool checkingFreeFall;
    public bool freeFallActive;
    public bool freeFallPaused;
    public bool fallTurboActive;

    /// <summary>When the watched fall began.</summary>
    public float lastTimeFalling;

    /// <summary>The motor's last double jump when the free fall began: another one ends it.</summary>
    public float lastTimeJump;
    public string previousCameraState = "";
    public bool resetCheckOnFreeFallActive;

    playerController Motor => mainPlayerController;

    protected override void OnFrame()
    {
        if (!checkCharacterFallEnabled || freeFallPaused)
            return;

        if (!checkingFreeFall)
            StartWatching();
        else if (!freeFallActive)
            WatchFall();
        else
            WatchFreeFall();
    }

    void StartWatching()
    {
        if (
            !Motor.playerOnGround
            && Motor.currentAirID == regularAirID
            && !Motor.externalControlBehaviorForAirTypeActive
            && !Motor.isPlayerDriving()
        )
            (checkingFreeFall, lastTimeFalling) = (true, Time.Now);
    }

    void WatchFall()
    {
        if (Time.Now > lastTimeFalling + minTimeOnAirToActivateFreeFall && checkFallSpeed())
        {
            if (Motor.currentAirID == regularAirID)
                setFreeFallState(true);
            else
                checkingFreeFall = false;
        }
        else if (!StillFalling())
            setFreeFallState(false);
    }

    /// <summary>Free of everything that carries a character through the air otherwise.</summary>
    bool StillFalling() =>
        !Motor.playerOnGround
        && !Motor.isActionActive()
        && !Motor.gravityPowerActive
        && !Motor.isPlayerOnFFOrZeroGravityModeOn()
        && !Motor.choosingGravityDirection
        && !Motor.gravityForcePaused
        && !Motor.wallRunningActive
        && !Motor.swimModeActive
        && !Motor.sphereModeActive
        && !Motor.externalControlBehaviorForAirTypeActive
        && !Motor.isPlayerDriving()
        && !Motor.slowFallExternallyActive;

    void WatchFreeFall()
    {
        if (
            Motor.playerOnGround
            || Motor.isPlayerAiming()
            || Motor.lastDoubleJumpTime != lastTimeJump
            || Motor.externalControlBehaviorForAirTypeActive
            || resetCheckOnFreeFallActive
        )
        {
            resetRegularPlayerValues();
            resetCheckOnFreeFallActive = false;
            setFreeFallState(false);
            return;
        }

        // Another part took the air, such as a glider or the water: it keeps the air ID that it set, but the capsule
        // must stand up again, or it stays lying down after the landing.
        if (Motor.currentAirID != freeFallID)
        {
            RaiseCapsule();
            resetCheckOnFreeFallActive = false;
            setFreeFallState(false);
        }
    }

    /// <summary>The speed test for entering free fall; always passed unless a least speed is asked for.</summary>
    public bool checkFallSpeed() =>
        !useMinFallSpeedToActivateState || MathF.Abs(Motor.getVerticalSpeed()) > minFallSpeedToActivateState;

    public void setFreeFallState(bool state)
    {
        if (state)
            Enter();
        else
            End();
    }

    void Enter()
    {
        freeFallActive = true;
        Motor.setCurrentAirIDValue(freeFallID);
        Motor.setPlayerCapsuleColliderDirection(2);
        Motor.setPlayerColliderCapsuleCenter(capsuleColliderCenter);
        lastTimeJump = Motor.lastDoubleJumpTime;
        if (setNewCameraStateOnFreeFallActive && mainPlayerCamera != null)
        {
            previousCameraState = mainPlayerCamera.getCurrentStateName();
            mainPlayerCamera.setCameraStateOnlyOnThirdPerson(newCameraStateOnFreeFall);
        }
        if (avoidFallDamageOnFreeFall && !avoidFallDamageOnFreeFallOnlyOnTurbo)
            Motor.setFallDamageCheckOnHealthPausedState(true);
    }

    void End()
    {
        if (avoidFallDamageOnFreeFall)
            Motor.setFallDamageCheckOnHealthPausedState(false);
        if (fallTurboActive)
        {
            if (useEventOnLandingWithTurbo && (Motor.checkIfPlayerOnGroundWithRaycast() || Motor.playerOnGround))
                eventOnLandingWithTurbo.Raise();
            setTurboState(false);
        }

        checkingFreeFall = freeFallActive = false;
        if (previousCameraState != "" && mainPlayerCamera != null)
        {
            mainPlayerCamera.setCameraStateOnlyOnThirdPerson(previousCameraState);
            previousCameraState = "";
        }
        if (useMaxFallSpeed)
        {
            Motor.setUseMaxFallSpeedExternallyActiveState(false);
            Motor.setCustomMaxFallSpeedExternally(0);
        }
    }

    public void resetRegularPlayerValues()
    {
        if (Motor.currentAirID != freeFallID)
            return;

        Motor.setCurrentAirIDValue(regularAirID);
        RaiseCapsule();
    }

    void RaiseCapsule()
    {
        Motor.setPlayerCapsuleColliderDirection(1);
        Motor.setOriginalPlayerColliderCapsuleScale();
    }

    public void stopFreeFallStateIfActive()
    {
        if (freeFallActive)
            StopNow();
    }

    public void setFreeFallPausedState(bool state)
    {
        freeFallPaused = state;
        if (!state && freeFallActive)
            StopNow();
    }

    void StopNow()
    {
        resetRegularPlayerValues();
        resetCheckOnFreeFallActive = false;
        setFreeFallState(false);
    }

    public void disableFreeFallActiveState()
    {
        resetCheckOnFreeFallActive = false;
        setFreeFallState(false);
    }

    /// <summary>Set, the free fall ends on the next frame.</summary>
    public void setResetCheckOnFreeFallActiveState(bool state) => resetCheckOnFreeFallActive = state;

    public void inputEnableOrDisableFallTurbo(bool state)
    {
        if (fallTurboEnabled && freeFallActive)
            setTurboState(state);
    }

    public void setTurboState(bool state)
    {
        if (state == fallTurboActive)
            return;

        fallTurboActive = state;
        Motor.setCurrentAirSpeedValue(state ? 2 : 1);
        Motor.setGravityMultiplierValue(!state, fallTurboMultiplier);
        if (mainPlayerCamera != null && (useCameraShake || !state))
            mainPlayerCamera.setShakeCameraState(state, state ? regularCameraShakeName : "");
        if (avoidFallDamageOnFreeFall && avoidFallDamageOnFreeFallOnlyOnTurbo)
            Motor.setFallDamageCheckOnHealthPausedState(state);
        if (useMaxFallSpeed)
        {
            Motor.setUseMaxFallSpeedExternallyActiveState(state);
            Motor.setCustomMaxFallSpeedExternally(state ? maxFallSpeed : 0);
        }
    }
}
