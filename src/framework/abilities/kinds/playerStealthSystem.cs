namespace Tavrin.Abilities;

/// <summary>A stealth mode switched on and off by presses, whose effects are the scene's events.</summary>
public class playerStealthSystem : abilityInfo
{
    public bool stealthModeEnabled = true;
    public bool stealthModeActive;
    public EventList eventToActivateStealthMode = new();
    public EventList eventToDeactivateStealthMode = new();

    /// <summary>The mode's own time limit, apart from the ability's.</summary>
    public new Routine timeLimitCoroutine;

    public override void enableAbility() => stealthModeEnabled = true;

    public override void disableAbility()
    {
        deactivateAbility();
        stealthModeEnabled = false;
    }

    public override void deactivateAbility()
    {
        if (stealthModeActive)
            setStealthModeState(false);
    }

    public override void useAbilityPressDown()
    {
        if (mainPlayerAbilitiesSystem != null && mainPlayerAbilitiesSystem.playerCurrentlyBusy)
            return;

        setStealthModeState(!stealthModeActive);
        checkUseEventOnUseAbility();
    }

    /// <summary>Raises the matching event even when the mode is already in that state.</summary>
    public void setStealthModeState(bool state)
    {
        if (!stealthModeEnabled)
            return;

        stealthModeActive = state;
        (state ? eventToActivateStealthMode : eventToDeactivateStealthMode).Raise();
    }

    public void setStealthModeTimeLimit() =>
        After(ref timeLimitCoroutine, Wait.Seconds(timeLimit), () => setStealthModeState(false));

    public void stopSetStealthModeTimeLimit() => Stop(timeLimitCoroutine);
}
