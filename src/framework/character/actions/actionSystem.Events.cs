using Tavrin.Core;

namespace Tavrin.Characters;

public partial class actionSystem
{
    /// <summary>Something that happens at a set time of a step.</summary>
    public class eventInfo
    {
        /// <summary>Seconds after the animation begins, or after the event before when delays accumulate.</summary>
        public float delayToActivate;
        public EventList eventToUse = new();
        public bool useRemoteEvent;
        public string remoteEventName = "";
        public bool sendCurrentPlayerOnEvent;
        public eventParameters.eventToCallWithGameObject eventToSendCurrentPlayer = new();

        /// <summary>It is raised when the action is stopped from outside, even if it has been already.</summary>
        public bool callThisEventIfActionStopped;
        public bool eventTriggered;

        public eventInfo() { }

        public eventInfo(eventInfo other)
        {
            (delayToActivate, eventToUse, eventTriggered) = (
                other.delayToActivate,
                other.eventToUse,
                other.eventTriggered
            );
            (useRemoteEvent, remoteEventName) = (other.useRemoteEvent, other.remoteEventName);
            sendCurrentPlayerOnEvent = other.sendCurrentPlayerOnEvent;
            eventToSendCurrentPlayer = other.eventToSendCurrentPlayer;
            callThisEventIfActionStopped = other.callThisEventIfActionStopped;
        }
    }
}
