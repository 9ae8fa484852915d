/*
 * Picks the head bobs that a shake should reach and gives each the shake's name, strength and
 * events. Start holds the events in currentEvents while setCameraShakeByName chooses either
 * currentPlayer or the colliders within minDistanceToShake. setExternalShakeSignal then works out
 * the strength for one object and hands the shake to its headBob. Calling setCameraShakeByName
 * directly starts a shake without events.
 */
using Tavrin.Characters;

namespace Tavrin.Cameras;

/// <summary>Starts a named shake on the characters around it, or on one chosen player.</summary>
public class externalCameraShakeSystem : Component
{
    public class shakeTriggeredByActionInfo
    {
        public string actionName = "";
        public string shakeName = "";
        public bool useShakeEvent;
        public EventList eventAtStart = new();
        public EventList eventAtEnd = new();
    }

    public string externalShakeName = "";

    /// <summary>The shake weakens to nothing at the edge of the area.</summary>
    public bool shakeUsingDistance;

    /// <summary>The radius of the area.</summary>
    public float minDistanceToShake;
    public LayerMask layer;
    public List<shakeTriggeredByActionInfo> shakeTriggeredByActionList = [];

    public bool useShakeEvent;
    public EventList eventAtStart = new();
    public EventList eventAtEnd = new();

    public bool setPlayerManually;
    public SceneObject currentPlayer;

    headBob headBobManager;

    /// <summary>The events of the shake that is being started, if it has any.</summary>
    (EventList Start, EventList End)? currentEvents;

    public void setCameraShake() => Start(externalShakeName, useShakeEvent ? (eventAtStart, eventAtEnd) : null);

    public void setCameraShakeByAction(string actionName)
    {
        if (shakeTriggeredByActionList.Find(entry => entry.actionName == actionName) is not { } action)
            return;

        // This stays set after the call, so later shakes from this component also go to
        // currentPlayer instead of searching the area.
        setPlayerManually = true;
        Start(action.shakeName, action.useShakeEvent ? (action.eventAtStart, action.eventAtEnd) : null);
    }

    public void setCameraShakeByName(string shakeName)
    {
        if (setPlayerManually)
        {
            setCurrentPlayer(currentPlayer);
            setExternalShakeSignal(currentPlayer, shakeName);
            return;
        }

        List<Collider> found = [];
        Physics.OverlapSphere(Transform.Position, minDistanceToShake, found, layer, triggers: false);
        foreach (var collider in found)
            setExternalShakeSignal(collider.Object, shakeName);
    }

    public void setCurrentPlayer(SceneObject player)
    {
        currentPlayer = player;
        if (headBobManager == null)
            headBobManager = HeadBobOf(player);
    }

    public void setExternalShakeSignal(SceneObject objectToCall, string shakeName)
    {
        var bob = setPlayerManually ? headBobManager : HeadBobOf(objectToCall);
        if (bob == null)
            return;

        // Without distance weakening the distance counts as 0, which passes the range check and
        // gives full strength.
        float distance = shakeUsingDistance ? Vec3.Distance(Transform.Position, objectToCall.Transform.Position) : 0;
        // A collider can touch the sphere while its object's position lies outside it, and a
        // manually chosen player was not searched for by range.
        if (distance > minDistanceToShake)
            return;

        // Events go first, because the head bob raises the start event as the shake begins.
        // Without events the flag is cleared, or those of an earlier shake could be raised again.
        if (currentEvents is var (start, end))
            bob.setCurrentExternalCameraShakeSystemEvents(start, end);
        else
            bob.disableUseShakeEventState();
        // With a radius of 10, a distance of 4 gives 1 - 0.4 = 0.6 of full strength.
        bob.setExternalShakeStateByName(shakeName, 1 - Maths.InverseLerp(0, minDistanceToShake, distance));
    }

    void Start(string shakeName, (EventList, EventList)? events)
    {
        currentEvents = events;
        setCameraShakeByName(shakeName);
        currentEvents = null;
    }

    static headBob HeadBobOf(SceneObject character) =>
        character != null && character.TryGet(out playerComponentsManager directory) ? directory.mainHeadBob : null;
}
