using Tavrin.Core;

namespace Tavrin.Abilities;

public partial class staminaSystem
{
    /// <summary>One named way of spending stamina.</summary>
    public class staminaStateInfo
    {
        public string Name = "";
        public bool stateEnabled = true;

        /// <summary>Per second, while the state is in use.</summary>
        public float staminaUseRate;
        public float staminaAmountToUseOnce;
        public bool useCustomRefillStaminaDelayAfterUse;
        public float customRefillStaminaDelayAfterUse;
        public bool stopStaminaStateIfPaused;
        public bool staminaStateInUse;
        public bool stateInPause;

        /// <summary>Raised when the pool runs out, and when it refuses this state for being empty.</summary>
        public EventList eventOnStaminaEmpty = new();
        public EventList eventOnStaminaRefilled = new();
    }

    public List<staminaStateInfo> staminaStateInfoList = [];

    public bool usingStamina => StateInUse != null;

    /// <summary>What the states in use drain each second.</summary>
    public float totalStaminaRateAmount
    {
        get
        {
            float total = 0;
            foreach (var state in staminaStateInfoList)
                total += state.staminaStateInUse ? state.staminaUseRate : 0;
            return total;
        }
    }

    staminaStateInfo StateInUse => staminaStateInfoList.Find(static state => state.staminaStateInUse);

    /// <summary>While set, starting a state takes its one-off amount instead of putting it in use.</summary>
    public bool useStaminaStateOnce;

    /// <summary>Starts a state's steady drain. The drain is the sum of the states in use, so a state started twice drains once.</summary>
    public void activeStaminaState(string name)
    {
        if (Admit(name) is not { } state)
            return;

        if (useStaminaStateOnce)
            useStaminaAmount(state.staminaAmountToUseOnce);
        else
            state.staminaStateInUse = true;
    }

    /// <summary>Takes a state's one-off amount.</summary>
    public void useStaminaStateByName(string name)
    {
        useStaminaStateOnce = true;
        activeStaminaState(name);
        useStaminaStateOnce = false;
    }

    /// <param name="delayAfterUse">When positive, replaces the state's own refill delay.</param>
    public void activeStaminaStateWithCustomAmount(string name, float amount, float delayAfterUse)
    {
        if (!useStaminaEnabled || amount <= 0 || IsExhausted)
            return;

        foreach (var state in staminaStateInfoList)
        {
            if (state.Name != name)
                continue;
            if (!state.stateEnabled)
                return;

            BeginUse();
            ImposeDelay(state, delayAfterUse);
            useStaminaAmount(amount);
        }
    }

    public void disableStaminaState(string name)
    {
        if (!useStaminaEnabled)
            return;

        foreach (var state in staminaStateInfoList)
        {
            if (state.Name != name || !state.stateEnabled)
                continue;

            state.staminaStateInUse = false;
            ImposeDelay(state);
        }
    }

    public void disableCurrentStaminaState()
    {
        if (StateInUse is { } state)
            disableStaminaState(state.Name);
    }

    public void setStaminaStateAsPaused(string name) => setStaminaPausedState(true, name);

    public void setStaminaStateAsNotPaused(string name) => setStaminaPausedState(false, name);

    public void setStaminaPausedState(bool paused, string name)
    {
        if (StateNamed(name) is not { } state)
            return;

        state.stateInPause = paused;
        if (paused && state.staminaStateInUse && state.stopStaminaStateIfPaused)
            disableStaminaState(name);
    }

    staminaStateInfo StateNamed(string name) => staminaStateInfoList.Named(name, static state => state.Name);

    /// <summary>Readies the pool for a state, or gives null if the state may not be used now.</summary>
    staminaStateInfo Admit(string name)
    {
        if (!useStaminaEnabled || StateNamed(name) is not { stateEnabled: true, stateInPause: false } state)
            return null;

        if (IsExhausted)
        {
            state.eventOnStaminaEmpty.Raise();
            return null;
        }

        BeginUse();
        ImposeDelay(state);
        return state;
    }

    void ImposeDelay(staminaStateInfo state, float given = 0) =>
        customRefillStaminaDelayAfterUse =
            given > 0 ? MathF.Max(customRefillStaminaDelayAfterUse, given)
            : state.useCustomRefillStaminaDelayAfterUse
                ? MathF.Max(customRefillStaminaDelayAfterUse, state.customRefillStaminaDelayAfterUse)
            : 0;

    void Announce(Func<staminaStateInfo, EventList> eventOf)
    {
        foreach (var state in staminaStateInfoList)
            if (state.stateEnabled)
                eventOf(state).Raise();
    }
}
