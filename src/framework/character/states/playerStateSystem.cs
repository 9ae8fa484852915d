/*
 * Runs named states from a list, with events at the start and end of each. setPlayerState checks
 * that the wanted state may start, ends the other active ones, raises its start event and, if it
 * has a duration, starts a countdown that calls End. End is the common way out, for a state that
 * is replaced as for one whose time is up.
 */
using System.Globalization;
using Tavrin.Core;

namespace Tavrin.Characters;

/// <summary>Named states of which one is active at a time, until another replaces it or its time is up.</summary>
public class playerStateSystem : Component
{
    public class playerStateInfo
    {
        public string Name = "";
        public bool stateEnabled = true;
        public bool stateActive;

        /// <summary>A lower number is stronger. Even a state that cannot be interrupted gives way to an equal one.</summary>
        public int statePriority;
        public bool canBeInterruptedWhileActive = true;
        public EventList eventOnStateStart = new();
        public EventList eventOnStateEnd = new();
        public bool useStateDuration;
        public float stateDuration;

        /// <summary>A duration for the next activation only.</summary>
        public bool useTemporalStateDuration;
        public float temporalStateDuration;

        internal Routine stateDurationCoroutine;
    }

    public bool playerStatesEnabled = true;
    public bool activateStateOnStart;
    public string stateToActivateOnStart = "";
    public List<playerStateInfo> playerStateInfoList = [];

    /// <summary>
    /// The state activated last. End leaves it in place, so stateActive tells whether it still
    /// runs.
    /// </summary>
    public playerStateInfo currentPlayerStateInfo { get; private set; }
    public string currentStateName => currentPlayerStateInfo?.Name ?? "";

    protected override void OnCreate()
    {
        if (activateStateOnStart)
            setPlayerState(stateToActivateOnStart);
    }

    public void setPlayerState(string name)
    {
        if (!playerStatesEnabled || StateNamed(name) is not { } state)
            return;

        if (!state.stateEnabled)
        {
            Log.Info($"State {name} not enabled");
            return;
        }

        // The wanted state is left out, so activating it again does not end it: its start event is
        // raised once more and its countdown begins anew.
        var others = playerStateInfoList.FindAll(other => other != state && other.stateEnabled && other.stateActive);
        // An active state of priority 1 that cannot be interrupted refuses one of priority 2, but
        // gives way to 1 or 0. The check precedes any change, so a refusal leaves all states as
        // they were.
        if (
            others.Find(other => !other.canBeInterruptedWhileActive && other.statePriority < state.statePriority) is
            { } stronger
        )
        {
            Log.Info($"State {stronger.Name} can't be interrupted or has a higher priority");
            return;
        }

        others.ForEach(End);
        (currentPlayerStateInfo, state.stateActive) = (state, true);
        state.eventOnStateStart.Raise();
        // Without this, the countdown of an earlier activation would end the state too soon.
        Stop(state.stateDurationCoroutine);
        // The temporal duration wins: with 2.5 set over a stateDuration of 5, the state ends after
        // 2.5 seconds. With neither flag it lasts until another replaces it.
        if (state.useTemporalStateDuration || state.useStateDuration)
            state.stateDurationCoroutine = After(
                Wait.Seconds(state.useTemporalStateDuration ? state.temporalStateDuration : state.stateDuration),
                () => End(state)
            );
    }

    /// <param name="text">A state's name, an underscore and the seconds: "Stunned_2.5".</param>
    public void setUseTemporalDurationOnState(string text)
    {
        // Splitting at the last underscore lets names contain some: "Low_Health_3" gives
        // "Low_Health" and 3. Text without an underscore, with an unknown name or with an
        // unreadable number changes nothing.
        int split = text.LastIndexOf('_');
        if (
            split >= 0
            && StateNamed(text[..split]) is { } state
            && float.TryParse(text.AsSpan(split + 1), CultureInfo.InvariantCulture, out float seconds)
        )
            (state.useTemporalStateDuration, state.temporalStateDuration) = (true, seconds);
    }

    /// <summary>
    /// An unknown name is ignored. Disabling a state does not end it if it is running.
    /// </summary>
    public void setStateEnabledState(bool state, string name) => StateNamed(name)?.stateEnabled = state;

    public void setStateEnabledState(string name) => setStateEnabledState(true, name);

    public void setStateDisabledState(string name) => setStateEnabledState(false, name);

    playerStateInfo StateNamed(string name) => playerStateInfoList.Named(name, static state => state.Name);

    static void End(playerStateInfo state)
    {
        Stop(state.stateDurationCoroutine);
        state.stateActive = state.useTemporalStateDuration = false;
        state.eventOnStateEnd.Raise();
    }
}
