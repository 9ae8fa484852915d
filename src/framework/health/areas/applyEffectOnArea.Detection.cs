using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Health;

public partial class applyEffectOnArea
{
    public bool useColliderTriggerForDetection = true;

    /// <summary>The sphere only ever adds objects: it does not notice them leave.</summary>
    public bool useOverlapSphereForDetection;
    public float overlapSphereRadius;
    public Transform overlapCenterPosition;

    /// <summary>Searches the sphere in every frame, and not just when switched on.</summary>
    public bool useOverlapOnUpdate;

    /// <summary>An object is affected if it has one of the layers or one of the tags.</summary>
    public LayerMask layerToAffect;
    public List<string> tagToAffectList = [];

    /// <summary>Anything but a character or a vehicle needs a body.</summary>
    public bool checkIfObjectHasRigidbody = true;
    public bool useObjectsToIgnoreList;
    public List<SceneObject> objectsToIgnoreList = [];

    /// <summary>Calls these remote events on each object as it is detected.</summary>
    public bool useRemoteEventOnObjectsFound;
    public List<string> removeEventNameList = [];

    public List<SceneObject> detectedObjectList = [];
    public List<playerStatsSystem> playerStatsSystemList = [];

    /// <summary>The colliders in the trigger, each with the character or vehicle that it stands for.</summary>
    readonly List<(Collider Collider, SceneObject Owner)> contacts = [];
    readonly List<Collider> overlaps = [];

    public bool objectsInside => detectedObjectList.Count > 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (useColliderTriggerForDetection && Accepted(other.Object) is { } owner)
        {
            contacts.RemoveAll(contact => contact.Collider == other || contact.Collider == null);
            contacts.Add((other, owner));
            Detect(owner);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!useColliderTriggerForDetection)
            return;

        contacts.RemoveAll(contact => contact.Collider == other || contact.Collider is not { IsLive: true });
        var leaver = other.Object;
        if (!detectedObjectList.Contains(leaver))
        {
            leaver = applyDamage.getCharacterOrVehicle(leaver);
            if (
                leaver == null
                || !detectedObjectList.Contains(leaver)
                || contacts.Exists(contact => contact.Owner == leaver)
            )
                return;
        }

        checkApplyEffectOnExit(leaver);
        removeDetectedObject(leaver);
    }

    public void setObjectToCheckManually(SceneObject objectToCheck)
    {
        if (
            useColliderTriggerForDetection
            && objectToCheck.Get<Collider>() != null
            && Accepted(objectToCheck) is { } owner
        )
            Detect(owner);
    }

    public void removeDetectedObject(SceneObject objectToRemove)
    {
        detectedObjectList.Remove(objectToRemove);
        if (playerComponentsManager.TryFind(objectToRemove, static d => d.mainPlayerStatsSystem, out var stats))
            playerStatsSystemList.Remove(stats);
    }

    void ForgetAll()
    {
        detectedObjectList.Clear();
        playerStatsSystemList.Clear();
        contacts.Clear();
    }

    void DetectOverlaps()
    {
        if (!useOverlapSphereForDetection)
            return;

        Physics.OverlapSphere(
            overlapCenterPosition.Or(Transform).Position,
            overlapSphereRadius,
            overlaps,
            layerToAffect,
            triggers: false
        );
        for (int i = 0; i < overlaps.Count; i++)
            if (Accepted(overlaps[i].Object) is { } owner)
                Detect(owner);
    }

    /// <summary>What the area acts on when it meets this object: the character or vehicle behind it, itself, or nothing.</summary>
    SceneObject Accepted(SceneObject found)
    {
        if (!tagToAffectList.Contains(found.Tag) && !layerToAffect.Contains(found.Layer))
            return null;
        if (useObjectsToIgnoreList && objectsToIgnoreList.Contains(found))
            return null;

        var owner = applyDamage.getCharacterOrVehicle(found);
        return owner.Or(!checkIfObjectHasRigidbody || found.Get<Body>() != null ? found : null);
    }

    void Detect(SceneObject found)
    {
        if (detectedObjectList.Contains(found))
            return;

        detectedObjectList.Add(found);
        if (showDebugPrint)
            Log.Info($"Object detected {found.Name}");
        if (playerComponentsManager.TryFind(found, static d => d.mainPlayerStatsSystem, out var stats))
            playerStatsSystemList.Add(stats);
        if (
            useRemoteEventOnObjectsFound
            && (
                found.TryGet(out remoteEventSystem events)
                || playerComponentsManager.TryFind(found, static d => d.mainRemoteEventSystem, out events)
            )
        )
            events.CallAll(removeEventNameList);

        if (useEffectRate)
            return;
        ApplyToAll();
        removeDetectedObject(found);
    }
}
