/*
 * Turns inspector-style fields into calls on the remoteEventSystem of one target. callRemoteEvent
 * stores the target and goes on to callEvent, which may replace it with the manually assigned
 * object or the player found in the scene. callEvent then packs the fields into OwnCall, whose
 * CallOn looks up the receiver and makes either that call or those of the list.
 */
namespace Tavrin.Core;

/// <summary>Calls remote events on one object.</summary>
public class remoteEventActivator : Component
{
    /// <summary>One call. The first switch that is on chooses its argument; with none it is a plain call.</summary>
    public class removeEventInfo
    {
        public string Name = "";
        public string remoteEventToCall = "";
        public bool useAmount;
        public float amountValue;
        public bool useBool;
        public bool boolValue;
        public bool useGameObject;
        public SceneObject gameObjectToUse;
        public bool useTransform;
        public Transform transformToUse;

        /// <summary>
        /// The name comes from the caller, not from this entry's own field, so that a list's calls
        /// can share one name. The receiving entry must have the matching kind switched on for its
        /// list to be raised.
        /// </summary>
        internal void Call(remoteEventSystem receiver, string eventName)
        {
            if (useAmount)
                receiver.callRemoteEventWithAmount(eventName, amountValue);
            else if (useBool)
                receiver.callRemoteEventWithBool(eventName, boolValue);
            else if (useGameObject)
                receiver.callRemoteEventWithGameObject(eventName, gameObjectToUse);
            else if (useTransform)
                receiver.callRemoteEventWithTransform(eventName, transformToUse);
            else
                receiver.callRemoteEvent(eventName);
        }

        /// <summary>Makes this call, or those of a list in its place, which may all go by this one's event name.</summary>
        internal void CallOn(SceneItem target, List<removeEventInfo> instead, bool underThisName)
        {
            // A missing target, or one without a remoteEventSystem, ends the call silently.
            if (target == null || !target.TryGet(out remoteEventSystem receiver))
                return;

            // Only a null list falls back to this call; an empty one makes no calls. With this
            // name "Hit" and a list naming "A" and "B", underThisName calls "Hit" twice, each time
            // with that list entry's own argument.
            foreach (var call in instead ?? [this])
                call.Call(receiver, underThisName ? remoteEventToCall : call.remoteEventToCall);
        }
    }

    public string remoteEventToCall = "";
    public bool useAmount;
    public float amountValue;
    public bool useBool;
    public bool boolValue;
    public bool useGameObject;
    public SceneObject gameObjectToUse;
    public bool useTransform;
    public Transform transformToUse;

    /// <summary>Makes the calls of the list instead of the one above.</summary>
    public bool useRemoveEventInfoList;

    /// <summary>The list's calls all use <see cref="remoteEventToCall"/>.</summary>
    public bool useSameRemoteEvenToCall = true;
    public List<removeEventInfo> removeEventInfoList = [];

    public bool assignObjectManually;
    public SceneObject objectToAssign;
    public bool searchPlayerOnSceneIfNotAssigned;

    SceneObject currentObjectToCall;

    /// <summary>
    /// Built afresh on each use, so changed fields count from the next call. It is needed even when
    /// the list is used, since it supplies the shared name.
    /// </summary>
    removeEventInfo OwnCall =>
        new()
        {
            remoteEventToCall = remoteEventToCall,
            useAmount = useAmount,
            amountValue = amountValue,
            useBool = useBool,
            boolValue = boolValue,
            useGameObject = useGameObject,
            gameObjectToUse = gameObjectToUse,
            useTransform = useTransform,
            transformToUse = transformToUse,
        };

    public void setObjectToCall(SceneObject objectToCall) => currentObjectToCall = objectToCall;

    public void callRemoteEvent(SceneObject objectToCall)
    {
        setObjectToCall(objectToCall);
        callEvent();
    }

    public void callEvent()
    {
        // The manual object wins even over the one just given to callRemoteEvent, and stays stored
        // as the current target.
        if (assignObjectManually)
        {
            if (objectToAssign == null)
                findPlayerOnScene();
            // Tested again because the search may be switched off or find nothing. A player it
            // does find is kept in objectToAssign, which spares later calls the search.
            if (objectToAssign == null)
            {
                Log.Warning("WARNING: no object has been assigned manually on remote event activator");
                return;
            }
            currentObjectToCall = objectToAssign;
        }

        OwnCall.CallOn(
            currentObjectToCall,
            useRemoveEventInfoList ? removeEventInfoList : null,
            useSameRemoteEvenToCall
        );
    }

    public void findPlayerOnScene()
    {
        if (searchPlayerOnSceneIfNotAssigned)
            objectToAssign = TVR_Utils.findMainPlayerOnScene();
    }
}
