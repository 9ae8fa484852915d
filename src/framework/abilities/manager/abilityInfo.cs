namespace Tavrin.Abilities;

/// <summary>
/// What every ability of a character shares: which presses it answers, what it costs, its cooldown and time limit,
/// and the events raised around its use. The ability manager decides whether a press reaches it; the kinds of ability
/// say what a press does.
/// </summary>
public partial class abilityInfo : Component
{
    public string Name = "";
    public Texture abilityTexture;
    public Sprite abilitySprite;
    public bool abilityEnabled;
    public bool addAbilityToUIWheelActive = true;
    public bool abilityVisibleOnWheelSelection = true;

    /// <summary>It may be shown on the wheel, and counts toward the wheel's slots.</summary>
    public bool abilityCanBeShownOnWheelSelection = true;

    /// <summary>While it is current, <see cref="updateAbilityState"/> runs after every physics step.</summary>
    public bool updateAbilityActive;
    public bool deactivateAbilityWhenChangeToAnother;
    public bool disableAbilityInputInUseStateOnPressDown;
    public bool canBeUsedOnlyOnGround;

    public playerAbilitiesSystem mainPlayerAbilitiesSystem;
    public bool useEventsOnSetCurrentAbility;
    public EventList eventOnSetCurrentAbility = new();
    public bool useEventOnUseAbility;
    public EventList eventOnUseAbility = new();
    public EventList eventToDeactivateAbility = new();

    /// <summary>Flipped by every press down that the manager lets through.</summary>
    public bool abilityCurrentlyActiveFromPressDown;

    /// <summary>Flipped by every press up that the manager lets through.</summary>
    public bool abilityCurrentlyActiveFromPressUp;
    public bool isCurrentAbility;

    public Routine updateAbilityCoroutine;

    public virtual void updateAbilityState() { }

    public virtual void enableAbility() { }

    public virtual void disableAbility() { }

    public virtual void deactivateAbility() { }

    public virtual void activateSecondaryActionOnAbility() { }

    public virtual void useAbilityPressDown() { }

    public virtual void useAbilityPressHold() { }

    public virtual void useAbilityPressUp() { }

    public void enableAbilityExternally()
    {
        abilityEnabled = true;
        enableAbility();
    }

    public void disableAbilityExternally()
    {
        abilityEnabled = false;
        disableAbility();
        isCurrentAbility = false;
        stopActivateUpdateAbility();
        disableAbilityCurrentActiveFromPressState();
    }

    public void enableOrDisableAbilityExternally(bool state)
    {
        if (state)
            enableAbilityExternally();
        else
            disableAbilityExternally();
    }

    public void enableOrDisableAbilityFromEditor(bool state) => abilityEnabled = state;

    public void enableOrDisableAllAbilitiesCanBeShownOnWheelFromEditor(bool state) =>
        abilityCanBeShownOnWheelSelection = state;

    public void disableAbilityCurrentActiveFromPressState() =>
        abilityCurrentlyActiveFromPressDown = abilityCurrentlyActiveFromPressUp = false;

    /// <summary>Runs <see cref="updateAbilityState"/> after every physics step, until stopped.</summary>
    public void activateUpdateAbility()
    {
        if (updateAbilityActive)
            Restart(ref updateAbilityCoroutine, UpdateEveryStep());
    }

    public void stopActivateUpdateAbility() => Stop(updateAbilityCoroutine);

    /// <summary>The update routine runs; a state reset can stop it while the ability stays current.</summary>
    public bool isUpdateAbilityRunning() => updateAbilityCoroutine is { IsRunning: true };

    IEnumerator<Wait> UpdateEveryStep()
    {
        while (true)
        {
            yield return Wait.Step;
            updateAbilityState();
        }
    }

    public void checkEventOnSetCurrentAbility() => eventOnSetCurrentAbility.RaiseIf(useEventsOnSetCurrentAbility);

    public void checkUseEventOnUseAbility() => eventOnUseAbility.RaiseIf(useEventOnUseAbility);

    public void checkEventToDeactivateAbility() => eventToDeactivateAbility.Raise();

    public void setAbilityVisibleOnWheelSelectionState(bool state) => abilityVisibleOnWheelSelection = state;

    public void setAbilityCanBeShownOnWheelSelectionState(bool state) => abilityCanBeShownOnWheelSelection = state;
}
