using Tavrin.Characters;

namespace Tavrin.Core;

public partial class eventTriggerSystem
{
    /// <summary>One step of a trigger: it may pass on the object found, and then raises an event or sends messages.</summary>
    public class eventInfo
    {
        public string name = "";

        /// <summary>Counted from the entry before.</summary>
        public float secondsDelay;
        public bool useRandomDelay;
        public Vec2 randomDelayRange;

        public bool sendObjectDetected;
        public string sendObjectDetectedFunction = "";
        public bool sendObjectDetectedByEvent;
        public eventParameters.eventToCallWithGameObject eventToSendObjectDetected = new();

        /// <summary>Calls these remote events on the object found.</summary>
        public bool useRemoteEvent;
        public List<string> remoteEventNameList = [];

        /// <summary>Raises the event in place of sending any of the messages below.</summary>
        public bool useEventFunction;
        public EventList eventFunction = new();

        public SceneObject objectToCall;
        public List<string> functionNameList = [];
        public bool sendGameObject;
        public SceneObject objectToSend;
        public bool useBroadcastMessage;
        public List<string> broadcastMessageStringList = [];
    }

    /// <summary>Every entry sends these messages and does nothing else.</summary>
    public bool useSameFunctionInList;
    public List<string> sameFunctionList = [];

    /// <summary>All messages go to one target: this object, or the one given.</summary>
    public bool useSameObjectToCall;
    public bool callThisObject;
    public SceneObject sameObjectToCall;

    public SceneObject getObjectToCall(SceneObject entryTarget) =>
        !useSameObjectToCall ? entryTarget
        : callThisObject ? Object
        : sameObjectToCall;

    public void callElementFromList(eventInfo entry)
    {
        if (useSameFunctionInList)
        {
            sameFunctionList.ForEach(message => TargetOf(entry)?.Send(message));
            return;
        }

        if (entry.sendObjectDetected && objectDetected != null)
            PassOnDetected(entry);
        checkRemoteEventsOnObjectDetected(entry, objectDetected);

        if (entry.useEventFunction)
            entry.eventFunction.Raise();
        else if (entry.useBroadcastMessage)
            entry.broadcastMessageStringList.ForEach(message => TargetOf(entry)?.Broadcast(message));
        else
            entry.functionNameList.ForEach(message =>
                TargetOf(entry)?.Send(message, entry.sendGameObject ? entry.objectToSend : null)
            );
    }

    /// <summary>Calls the entry's remote events on the object's own table, or on the one in its directory.</summary>
    public void checkRemoteEventsOnObjectDetected(eventInfo entry, SceneObject found)
    {
        if (!entry.useRemoteEvent || found == null)
            return;

        if (
            found.TryGet(out remoteEventSystem receiver)
            || playerComponentsManager.TryFind(found, static d => d.mainRemoteEventSystem, out receiver)
        )
            receiver.CallAll(entry.remoteEventNameList);
    }

    void PassOnDetected(eventInfo entry)
    {
        if (entry.sendObjectDetectedByEvent)
            entry.eventToSendObjectDetected.Raise(objectDetected);
        else
            TargetOf(entry)?.Send(entry.sendObjectDetectedFunction, objectDetected);
    }

    /// <summary>Null, with a warning, when there is none.</summary>
    SceneObject TargetOf(eventInfo entry)
    {
        var target = getObjectToCall(entry.objectToCall).Or(null);
        if (target == null)
            Log.Warning(
                $"WARNING: no object to call has been configure on the event trigger system {Object.Name}, check it is correctly assigned"
            );
        return target;
    }
}
