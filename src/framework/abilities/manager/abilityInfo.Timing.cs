namespace Tavrin.Abilities;

// The cooldown after a use, and the time limit of a use, each a routine of its own.
public partial class abilityInfo
{
    public bool useTimeLimit;

    /// <summary>Seconds of game time.</summary>
    public float timeLimit;
    public bool useTimeLimitOnPressDown;
    public bool useTimeLimitOnPressUp;

    /// <summary>The limit starts at the press that switches the ability on (true) or off (false).</summary>
    public bool useLimitWhenAbilityCurrentActiveFromPress;
    public bool avoidAbilityInputWhileLimitActive;
    public bool avoidToUseOtherAbilitiesWhileLimitActive;

    /// <summary>An ability still switched on by a press when the limit ends gets that press once more, to switch it off.</summary>
    public bool callInputToDeactivateAbilityOnTimeLimit;
    public bool resetAbilityCurrentlyActiveFromPressStateOnTimeLimit;
    public bool activateCoolDownAfterTimeLimit;
    public EventList eventOnTimeLimitBefore = new();
    public EventList eventOnTimeLimitAfter = new();

    public bool useCoolDown;

    /// <summary>Seconds of game time.</summary>
    public float coolDownDuration;
    public bool useCoolDownOnPressDown;
    public bool useCoolDownOnPressUp;

    /// <summary>The cooldown starts at the press that switches the ability on (true) or off (false).</summary>
    public bool useCoolDownWhenAbilityCurrentlyActiveFromPress;
    public EventList eventOnCoolDownActivate = new();

    public bool coolDownInProcess;
    public bool timeLimitInProcess;
    public Routine coolDownCoroutine;
    public Routine timeLimitCoroutine;

    /// <summary>Starts the cooldown, which ends a running time limit without its closing steps.</summary>
    public void activateCoolDown()
    {
        if (!useCoolDown)
            return;

        stopActivateCoolDown();
        stopActivateTimeLimit();
        Restart(ref coolDownCoroutine, CoolDown());
    }

    /// <summary>Leaves <see cref="coolDownInProcess"/> as it is.</summary>
    public void stopActivateCoolDown() => Stop(coolDownCoroutine);

    public void activateTimeLimit()
    {
        if (!useTimeLimit)
            return;

        stopActivateTimeLimit();
        Restart(ref timeLimitCoroutine, TimeLimit());
    }

    public void stopActivateTimeLimit()
    {
        Stop(timeLimitCoroutine);
        timeLimitInProcess = false;
    }

    IEnumerator<Wait> CoolDown()
    {
        eventOnCoolDownActivate.Raise();
        coolDownInProcess = true;
        yield return Wait.Seconds(coolDownDuration);
        coolDownInProcess = false;
    }

    IEnumerator<Wait> TimeLimit()
    {
        eventOnTimeLimitBefore.Raise();
        timeLimitInProcess = true;
        yield return Wait.Seconds(timeLimit);

        timeLimitInProcess = false;
        eventOnTimeLimitAfter.Raise();
        if (callInputToDeactivateAbilityOnTimeLimit)
        {
            // Straight to the ability: the manager's checks would refuse it, and would flip the flag once more.
            if (abilityCurrentlyActiveFromPressDown)
            {
                abilityCurrentlyActiveFromPressDown = false;
                useAbilityPressDown();
            }
            if (abilityCurrentlyActiveFromPressUp)
            {
                abilityCurrentlyActiveFromPressUp = false;
                useAbilityPressUp();
            }
        }
        if (resetAbilityCurrentlyActiveFromPressStateOnTimeLimit)
            disableAbilityCurrentActiveFromPressState();
        if (activateCoolDownAfterTimeLimit)
            activateCoolDown();
    }

    public void setCoolDownDurationValue(float value) => coolDownDuration = value;

    public void setTimeLimitValue(float value) => timeLimit = value;

    public void setUseCoolDownValue(bool state) => useCoolDown = state;

    public void setUseTimeLimitValue(bool state) => useTimeLimit = state;
}
