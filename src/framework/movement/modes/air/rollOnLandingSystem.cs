using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Movement;

/// <summary>
/// The roll input given in the air: for a short while the ground below is watched, a hard landing does no harm, and
/// the roll's events fire once the ground comes within reach.
/// </summary>
public class rollOnLandingSystem : Component
{
    public bool rollOnlandingEnabled = true;

    /// <summary>Seconds the ground is watched after the input.</summary>
    public float rollOnLandingCheckDuration;

    /// <summary>Least time after the input before the events may fire.</summary>
    public float eventsOnRollLandingDelay;

    /// <summary>How close the ground must come below the feet.</summary>
    public float distanceFromGroundToActivateRollOnLanding = 1;

    /// <summary>Least time between two inputs that count.</summary>
    public float minWaitToActivateRollOnLandingInput = 0.5f;
    public LayerMask raycastLayermask;

    /// <summary>After a longer time in the air the roll no longer saves the character.</summary>
    public bool useMaxTimeOnAirToActivateRollOnLanding;
    public float maxTimeOnAirToActivateRollOnLanding;
    public EventList eventsOnRollOnLandingThirdPerson = new();
    public EventList eventsOnRollOnLandingFirstPerson = new();
    public bool showDebugPrint;

    public playerController mainPlayerController;
    public Transform playerTransform;

    public bool rollOnLandingCheckActive;
    public Routine landingCoroutine;
    public float lastTimeRollOnLandingActive;
    public bool eventsActivated;
    public float lastTimeRollOnLandingInputActive;
    public bool cancelCheckRollOnLandingOnceActive;
    public float lastTimeCancelCheckRoll;

    const float CancelSeconds = 0.7f;

    playerController Motor => mainPlayerController;

    public void inputActivateRollOnLanding()
    {
        if (cancelCheckRollOnLandingOnceActive)
        {
            if (Time.Now <= lastTimeCancelCheckRoll + CancelSeconds)
                return;
            cancelCheckRollOnLandingOnceActive = false;
        }
        if (!rollOnlandingEnabled || Motor.playerOnGround)
            return;
        if (
            lastTimeRollOnLandingInputActive > 0
            && Time.Now < lastTimeRollOnLandingInputActive + minWaitToActivateRollOnLandingInput
        )
            return;

        stopActivateRollOnLandingCoroutine();
        if (useMaxTimeOnAirToActivateRollOnLanding)
        {
            float inAir = MathF.Abs(Time.Now - Motor.lastTimeFalling);
            if (showDebugPrint)
                Log.Info("Current time on air " + inAir.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (inAir > maxTimeOnAirToActivateRollOnLanding)
            {
                if (showDebugPrint)
                    Log.Info("Too much time on air, can't activate roll on landing");
                return;
            }
        }

        Restart(ref landingCoroutine, activateRollOnLandingCoroutine());
        lastTimeRollOnLandingInputActive = Time.Now;
    }

    public void inputDeactivateRollOnLanding()
    {
        if (rollOnlandingEnabled && !Motor.playerOnGround)
            stopActivateRollOnLandingCoroutine();
    }

    /// <summary>Set, roll inputs are ignored for a moment from now.</summary>
    public void setCancelCheckRollOnLandingOnceActive(bool state)
    {
        cancelCheckRollOnLandingOnceActive = state;
        lastTimeCancelCheckRoll = Time.Now;
    }

    public void stopActivateRollOnLandingCoroutine()
    {
        Stop(landingCoroutine);
        if (!rollOnLandingCheckActive)
            return;

        Motor.setCheckFallStatePausedState(false);
        rollOnLandingCheckActive = false;
    }

    IEnumerator<Wait> activateRollOnLandingCoroutine()
    {
        rollOnLandingCheckActive = true;
        lastTimeRollOnLandingActive = Time.Now;
        eventsActivated = false;
        Motor.setCheckFallStatePausedState(true);

        while (Time.Now <= lastTimeRollOnLandingActive + rollOnLandingCheckDuration)
        {
            if (!eventsActivated)
                CheckGround();
            yield return Wait.Frame;
        }
        yield return Wait.Frame;

        Motor.setCheckFallStatePausedState(false);
        rollOnLandingCheckActive = false;
    }

    void CheckGround()
    {
        var down = -playerTransform.Up;
        if (
            !Physics.Raycast(
                playerTransform.Position,
                down,
                distanceFromGroundToActivateRollOnLanding,
                raycastLayermask
            )
        )
            return;
        if (Time.Now <= lastTimeRollOnLandingActive + eventsOnRollLandingDelay)
            return;

        eventsActivated = true;
        if (showDebugPrint)
            Log.Info("Activate roll on landing");
        (Motor.isPlayerOnFirstPerson() ? eventsOnRollOnLandingFirstPerson : eventsOnRollOnLandingThirdPerson).Raise();
    }
}
