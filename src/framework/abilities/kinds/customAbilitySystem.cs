namespace Tavrin.Abilities;

/// <summary>An ability made of events: one for each press and each change of state, with rules on how long a press lasts.</summary>
public class customAbilitySystem : abilityInfo
{
    public bool useEventOnPressDown;
    public EventList eventOnPressDown = new();
    public bool useEventOnPressHold;
    public EventList eventOnPressHold = new();

    /// <summary>The hold event waits this long after the press down.</summary>
    public bool useDelayTimeToUseEventOnPressHold;
    public float delayTimeToUseEventOnPressHold;

    /// <summary>The delayed hold event fires once a press, and that press then raises nothing when it ends.</summary>
    public bool useEventOnPressHoldJustOnce;
    public bool useEventOnPressUp;
    public EventList eventOnPressUp = new();

    /// <summary>The press-up event fires only after a press longer than this.</summary>
    public bool useDelayTimeToUseEventOnPressUp;
    public float delayTimeToUseEventOnPressUp;

    /// <summary>A short press raises one event at the press up, a long press the other.</summary>
    public bool useEventOnPressUpBeforeAndAfter;
    public EventList eventOnPressUpBefore = new();
    public float delayTimeToUseEventOnPressUpBefore;
    public EventList eventOnPressUpAfter = new();
    public float delayTimeToUseEventOnPressUpAfter;
    public bool useEventOnUpdateAbilityState;
    public EventList eventOnUpdateAbilityState = new();
    public bool useEventOnEnableAbility;
    public EventList eventOnEnableAbility = new();
    public bool useEventOnDisableAbility;
    public EventList eventOnDisableAbility = new();
    public bool useEventOnDeactivateAbility;
    public EventList eventOnDeactivateAbility = new();
    public bool showDebugPrint;

    public float lastTimePressDownUsed;
    public bool eventTriggeredOnPressHold;

    public override void updateAbilityState() => eventOnUpdateAbilityState.RaiseIf(useEventOnUpdateAbilityState);

    public override void enableAbility() => eventOnEnableAbility.RaiseIf(useEventOnEnableAbility);

    public override void disableAbility() => eventOnDisableAbility.RaiseIf(useEventOnDisableAbility);

    public override void deactivateAbility() => eventOnDeactivateAbility.RaiseIf(useEventOnDeactivateAbility);

    public override void useAbilityPressDown()
    {
        if (showDebugPrint)
            Log.Info("down", this);
        eventOnPressDown.RaiseIf(useEventOnPressDown);
        lastTimePressDownUsed = Time.Now;
        eventTriggeredOnPressHold = false;
        checkUseEventOnUseAbility();
    }

    public override void useAbilityPressHold()
    {
        if (!useEventOnPressHold)
            return;

        if (!useDelayTimeToUseEventOnPressHold)
        {
            eventOnPressHold.Raise();
            return;
        }
        if (useEventOnPressHoldJustOnce && eventTriggeredOnPressHold)
            return;
        if (Time.Now <= lastTimePressDownUsed + delayTimeToUseEventOnPressHold)
            return;

        eventOnPressHold.Raise();
        if (useEventOnPressHoldJustOnce)
            eventTriggeredOnPressHold = true;
    }

    public override void useAbilityPressUp()
    {
        if (showDebugPrint)
            Log.Info("up", this);
        if (!useEventOnPressUp || (useEventOnPressHoldJustOnce && eventTriggeredOnPressHold))
            return;

        float held = Time.Now - lastTimePressDownUsed;
        if (useEventOnPressUpBeforeAndAfter)
        {
            if (held < delayTimeToUseEventOnPressUpBefore)
                eventOnPressUpBefore.Raise();
            else if (held > delayTimeToUseEventOnPressUpAfter)
                eventOnPressUpAfter.Raise();
        }
        else if (useDelayTimeToUseEventOnPressUp)
            eventOnPressUp.RaiseIf(held > delayTimeToUseEventOnPressUp);
        else
            eventOnPressUp.Raise();
    }
}
