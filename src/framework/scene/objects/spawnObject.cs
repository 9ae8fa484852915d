/*
 * Spawns copies on start or on request. activateSpawnObject picks the templates and the number of
 * copies, and createObject takes each copy through the limit check, placing, storing and the
 * events. PlaceCopyOf poses the copy at the spot FindPlace returns, and the two share
 * raycastNormal, so the place must be found before the copy is aligned to the ground. The limit
 * works on a cached count of spawnedObjectList, which is brought up to date before it is compared.
 */
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.SceneTools;

/// <summary>Makes copies of templates at a spawn point, scattered, dropped to the ground and counted as the scene asks.</summary>
public class spawnObject : Component
{
    /// <summary>
    /// Lifts a copy off the surface, along the normal, in world units.
    /// </summary>
    const float Clearance = 0.1f;

    public SceneObject objectToSpawn;
    public bool spawnAmountOfSameObject;
    public int amountOfSameObjectToSpawn;

    /// <summary>Makes one copy of each listed template instead.</summary>
    public bool spawnObjectList;
    public List<SceneObject> objectListToSpawn = [];
    public bool spawnObjectsOnStart;

    /// <summary>This object when empty.</summary>
    public Transform spawnPosition;
    public float radiusToSpawn;
    public bool setObjectRotation = true;
    public bool setObjectScale;
    public Vec3 newObjectScale;
    public bool setSpawnedObjectParent;
    public Transform spawnedObjectParent;

    /// <summary>After parenting, copies take this transform's local pose.</summary>
    public bool useSpawnReferencePosition;
    public Transform spawnReferencePosition;

    public bool useRaycastToSpawnObject;
    public LayerMask layerToSpawnObject;
    public bool useInfiniteRaycastDistance;
    public float raycastDistance;
    public Vec3 raycastSpawnObjectOffset;

    /// <summary>The ray runs along the world's down instead of the spawn point's.</summary>
    public bool launchRaycastToDownDirection;
    public bool adjustSpawnedObjectToSurfaceNormal;

    /// <summary>Only stored copies count toward the limit.</summary>
    public bool storeSpawnedObjects;
    public List<SceneObject> spawnedObjectList = [];
    public bool useSpawnLimitAmount;
    public int spawnLimitAmount;
    public bool checkIfObjectsSpawnedAreDead;
    public EventList eventOnLimitReached = new();
    public EventList eventOnLimitNotReached = new();

    public bool sendSpawnedObjectOnEvent;
    public eventParameters.eventToCallWithGameObject eventToSendSPawnedObject = new();

    /// <summary>Fires this remote event on each copy, with the spawner's object.</summary>
    public bool sendSpawnedObjectOnRemoteEvent;
    public string remoteEventToSendObject = "";

    /// <summary>Draws the scatter circle while editing; the game draws nothing.</summary>
    public bool showGizmo;

    public int currentNumberOfSpawnObjects;
    public SceneObject lastObjectSpawned;

    /// <summary>The ground's normal under this spawn's place, or zero without one.</summary>
    public Vec3 raycastNormal;

    Transform Point => spawnPosition.Or(Transform);
    /// <summary>
    /// Reads the cached count, so checkIfSpawnObjectsListNull has to run first. With a limit of 3
    /// it holds from the third stored copy on.
    /// </summary>
    bool IsAtLimit => currentNumberOfSpawnObjects >= spawnLimitAmount;

    protected override void OnStart()
    {
        if (spawnObjectsOnStart)
            activateSpawnObject();
    }

    public void activateSpawnObject()
    {
        // The list wins over the repeat setting: three listed templates give three copies,
        // whatever amountOfSameObjectToSpawn says. An amount of zero or less makes none.
        int copies = !spawnObjectList && spawnAmountOfSameObject ? amountOfSameObjectToSpawn : 1;
        foreach (var template in spawnObjectList ? objectListToSpawn : [objectToSpawn])
        {
            // An empty entry is reported and passed over, so the templates after it still spawn.
            if (template == null)
                Log.Warning(
                    "WARNING: There is no any object to spawn configured in the spawn objects component, make sure to apply the proper settings to spawn the object."
                );
            else
                for (int i = 0; i < copies; i++)
                    createObject(template);
        }
    }

    /// <summary>Makes one copy, unless the limit has been reached.</summary>
    public void createObject(SceneObject newObject)
    {
        if (useSpawnLimitAmount)
        {
            // Recounting first frees the places of copies that have gone since the last spawn. A
            // refused spawn ends here and raises no event.
            checkIfSpawnObjectsListNull();
            if (IsAtLimit)
                return;
        }

        var copy = PlaceCopyOf(newObject);
        // lastObjectSpawned changes only when copies are stored.
        if (storeSpawnedObjects)
            spawnedObjectList.Add(lastObjectSpawned = copy);
        if (useSpawnLimitAmount)
        {
            // Counts the new copy in before the events are chosen: with a limit of 3 and storing
            // on, the first two copies raise eventOnLimitNotReached and the third
            // eventOnLimitReached.
            checkIfSpawnObjectsListNull();
            checkEventsOnSpawnLimits();
        }

        if (sendSpawnedObjectOnEvent)
            eventToSendSPawnedObject.Raise(copy);
        checkRemoteEventsOnObject(copy);
    }

    /// <summary>
    /// Not a plain read: each call draws a new scatter and overwrites raycastNormal, so two calls
    /// can give different places.
    /// </summary>
    public Vec3 getPositionToSpawnObject() => FindPlace();

    public Quat getRotationToSpawnObject() => setObjectRotation ? Point.Rotation : Quat.Identity;

    /// <summary>Forgets the copies that are gone or dead, and counts the rest.</summary>
    public void checkIfSpawnObjectsListNull()
    {
        // The null test comes first, so the death check gets only copies that still exist; &&
        // binds tighter than ||, so missing copies go even when deaths are not checked.
        spawnedObjectList.RemoveAll(copy =>
            copy == null || checkIfObjectsSpawnedAreDead && applyDamage.checkIfDeadOnObjectChilds(copy)
        );
        currentNumberOfSpawnObjects = spawnedObjectList.Count;
    }

    public void checkEventsOnSpawnLimits() => (IsAtLimit ? eventOnLimitReached : eventOnLimitNotReached).Raise();

    public void checkRemoteEventsOnObject(SceneObject objectToCheck)
    {
        // A copy without a remoteEventSystem is passed over.
        if (sendSpawnedObjectOnRemoteEvent)
            objectToCheck.Get<remoteEventSystem>()?.callRemoteEventWithGameObject(remoteEventToSendObject, Object);
    }

    /// <summary>
    /// Frees a place under the limit and leaves the object itself alive.
    /// </summary>
    public void removeSpawnedObjectFromList(SceneObject objectToCheck)
    {
        spawnedObjectList.Remove(objectToCheck);
        currentNumberOfSpawnObjects = spawnedObjectList.Count;
    }

    public void destroySpawnedObjects()
    {
        if (!storeSpawnedObjects)
            return;

        foreach (var copy in spawnedObjectList.Where(copy => copy != null))
            copy.Destroy();
        spawnedObjectList.Clear();
    }

    public SceneObject getLastObjectSpawned() => lastObjectSpawned;

    public void setAmountOfSameObjectToSpawn(int newValue) => amountOfSameObjectToSpawn = newValue;

    SceneObject PlaceCopyOf(SceneObject template)
    {
        var position = FindPlace();
        var copy = template.Copy(position, getRotationToSpawnObject());
        var placed = copy.Transform;
        // Parenting comes before the local pose and the scale, because both are relative to the
        // parent.
        if (setSpawnedObjectParent)
            placed.Parent = spawnedObjectParent;
        // Replaces the place and rotation found above.
        if (useSpawnReferencePosition)
            placed.SetLocalPose(spawnReferencePosition.LocalPosition, spawnReferencePosition.LocalRotation);
        if (setObjectScale)
            placed.LocalScale = newObjectScale;

        copy.Active = true;
        // Makes the normal the copy's up and keeps its right side roughly where it was. On flat
        // ground, right (1, 0, 0) crossed with normal (0, 1, 0) gives forward (0, 0, 1). A zero
        // normal means no ground was hit, and the rotation stays.
        if (adjustSpawnedObjectToSurfaceNormal && raycastNormal != Vec3.Zero)
            placed.Rotation = Quat.LookRotation(Vec3.Cross(placed.Right, raycastNormal), raycastNormal);
        raycastNormal = Vec3.Zero;
        return copy;
    }

    /// <summary>Where the next copy goes; the ground's normal there is left in <see cref="raycastNormal"/>.</summary>
    Vec3 FindPlace()
    {
        // Cleared first, so that a miss can't leave the normal of an earlier hit.
        raycastNormal = Vec3.Zero;
        var scatter = radiusToSpawn > 0 ? Rng.InsideUnitCircle * radiusToSpawn : Vec2.Zero;
        // The circle's y becomes world z, so copies scatter level with the spawn point even when
        // it is tilted.
        var position = Point.Position + new Vec3(scatter.X, 0, scatter.Y);
        var down = launchRaycastToDownDirection ? Vec3.Down : -Point.Up;
        float reach = useInfiniteRaycastDistance ? float.PositiveInfinity : raycastDistance;
        // With the ray off or nothing within reach, the copy stays at the scattered point in the
        // air.
        if (!useRaycastToSpawnObject || !Physics.Raycast(position, down, out var hit, reach, layerToSpawnObject))
            return position;

        raycastNormal = hit.Normal;
        // The offset is added in world axes. A hit at (4, 0, 2) on flat ground with no offset
        // gives (4, 0.1, 2).
        return hit.Point + hit.Normal * Clearance + raycastSpawnObjectOffset;
    }
}
