/*
 * Describes one stat: its value, its limits and the owner to tell. playerStatsSystem changes the
 * value and then calls the Receiver, which is either the custom component or the stat itself. In
 * the second case the Istat methods below pass the call on to the event list of the same name.
 */
using static Tavrin.Core.eventParameters;

namespace Tavrin.Progression;

public partial class playerStatsSystem
{
    /// <summary>One stat, and who hears of its changes: its event lists, or a <see cref="statType"/> in their place.</summary>
    public class statInfo : Istat
    {
        public string Name = "";

        /// <summary>A number; when false, a flag.</summary>
        public bool statIsAmount = true;
        public float currentValue;
        public bool currentBoolState;

        public bool useMaxAmount;
        public float maxAmount;
        /// <summary>
        /// The cap is then the other stat's current value, not that stat's own maximum, and
        /// maxAmount is ignored. With the other stat at 100, raising 80 by 30 stores 100.
        /// </summary>
        public bool useOtherStatAsMaxAmount;
        public string otherStatAsMaxAmountName = "";

        /// <summary>At start the owner is given the value; when false, it is asked to set itself up.</summary>
        public bool initializeStatWithThisValue = true;
        public eventToCallWithAmount eventToInitializeStat = new();
        public eventToCallWithBool eventToInitializeBoolStat = new();
        public EventList eventToInitializeStatOnComponent = new();
        public EventList eventToInitializeBoolStatOnComponent = new();

        public eventToCallWithAmount eventToIncreaseStat = new();
        public eventToCallWithAmount eventToUseStat = new();
        public eventToCallWithAmount eventToAddAmount = new();
        public eventToCallWithBool eventToActivateBoolStat = new();
        /// <summary>
        /// Only updateStatValue raises this event, with the value left after limiting, and it does
        /// so even when a custom component is the Receiver.
        /// </summary>
        public bool useEventToSendValueOnUpdateState;
        public eventToCallWithAmount eventToSendValueOnUpdateState = new();

        public bool useCustomStatTypeForEvents;
        public statType customStatType;

        /// <summary>
        /// Chosen again at each call, so the switch can change during play; customStatType must be
        /// set while it is on.
        /// </summary>
        internal Istat Receiver => useCustomStatTypeForEvents ? customStatType : this;

        /// <summary>
        /// Implemented explicitly because a method cannot share its name with a field of the class.
        /// </summary>
        void Istat.eventToInitializeStat(float newValue) => eventToInitializeStat.Raise(newValue);

        void Istat.eventToIncreaseStat(float newValue) => eventToIncreaseStat.Raise(newValue);

        void Istat.eventToUseStat(float newValue) => eventToUseStat.Raise(newValue);

        void Istat.eventToAddAmount(float newValue) => eventToAddAmount.Raise(newValue);

        void Istat.eventToInitializeBoolStat(bool newValue) => eventToInitializeBoolStat.Raise(newValue);

        void Istat.eventToActivateBoolStat(bool newValue) => eventToActivateBoolStat.Raise(newValue);

        void Istat.eventToInitializeStatOnComponent() => eventToInitializeStatOnComponent.Raise();

        void Istat.eventToInitializeBoolStatOnComponent() => eventToInitializeBoolStatOnComponent.Raise();
    }
}
