using Tavrin.Characters;
using Tavrin.SceneTools;

namespace Tavrin.Devices;

/// <summary>
/// Furniture with doors or drawers that slide or swing open, and that keep objects: what lies behind a door shows when
/// it opens, and is hidden, out of the player's reach, once the closet is shut.
/// </summary>
public partial class closetSystem : Component
{
    public enum doorOpenType
    {
        translate,
        rotate,
    }

    public class objectToSpawInfo
    {
        public SceneObject objectToSpawn;

        /// <summary>Position, rotation and parent of what is made.</summary>
        public Transform positionToSpawn;
    }

    /// <summary>One door or drawer.</summary>
    public class closetDoorInfo
    {
        public string Name = "";

        /// <summary>Sliding: units per second. Turning: the share of the turn done in a second.</summary>
        public float openSpeed;
        public Transform doorTransform;
        public Transform openedPosition;
        public Transform rotatedPosition;
        public bool canBeOpened = true;
        public bool canBeClosed = true;

        /// <summary>The last move that ended; neither at first, so the first use opens.</summary>
        public bool opened;
        public bool closed;
        public List<SceneObject> objectsInDoor = [];
        public bool spawnObjectsInsideAtStart;
        public List<objectToSpawInfo> objectToSpawInfoList = [];
        public bool objectsInsideSpawned;

        /// <summary>This door alone shows and hides its objects; otherwise the closet's doors do it together.</summary>
        public bool onlyOneDoor;
        public List<Transform> othersDoors = [];
        public AudioClip openSound;
        public AudioClip closeSound;
        public bool useCloseRotationTransform;
        public Transform closeRotationTransform;

        public AudioSource mainAudioSource;
        public Vec3 originalPosition;
        public Quat originalRotation = Quat.Identity;
        public Routine doorMovement;
        public deviceStringAction deviceStringActionManager;
    }

    public List<closetDoorInfo> closetDoorList = [];
    public doorOpenType openType = doorOpenType.translate;
    public bool useSounds;

    // Kept for authoring tools; nothing is drawn at run time.
    public bool showGizmo;
    public float gizmoRadius;
    public float gizmoArrowLength = 1;
    public float gizmoArrowLineLength = 2.5f;
    public float gizmoArrowAngle = 20;
    public Color gizmoArrowColor = Color.White;
    public Color gizmoLabelColor = Color.Black;

    public int numberOfDoors;
    public SceneObject currentPlayer;
    public usingDevicesSystem currentUsingDevicesSystem;
    public SceneObject objectToAddToCloset;
    public SceneObject objectToRemoveFromCloset;

    protected override void OnStart()
    {
        foreach (var door in closetDoorList)
        {
            (door.originalPosition, door.originalRotation) = (door.doorTransform.Position, door.doorTransform.Rotation);
            door.deviceStringActionManager = door.doorTransform.Object.GetInChildren<deviceStringAction>();
            if (useSounds)
                door.mainAudioSource = door.doorTransform.Get<AudioSource>();
        }
        numberOfDoors = closetDoorList.Count;
    }

    /// <summary>Opens a shut door or shuts an open one; a use while it moves turns it round where it is.</summary>
    public void changeDoorOpenCloseState(Transform doorTransform)
    {
        var door = closetDoorList.FindLast(d => d.doorTransform == doorTransform);
        if (door != null)
            Restart(ref door.doorMovement, Move(door));
    }

    public void setCurrentPlayer(SceneObject player)
    {
        currentPlayer = player;
        if (player != null)
            usingDevicesSystem.TryFind(player, out currentUsingDevicesSystem);
    }

    /// <summary>The player's prompt forgets every device at or below this object.</summary>
    public void removeDeviceFromList(SceneObject thing)
    {
        if (currentPlayer != null && currentUsingDevicesSystem != null)
            currentUsingDevicesSystem.removeDeviceFromListUsingParent(thing);
    }

    public void setObjectToAddToCloset(SceneObject thing) => objectToAddToCloset = thing;

    public void setObjectToRemoveFromCloset(SceneObject thing) => objectToRemoveFromCloset = thing;

    /// <summary>Stores the target of the button set to add behind this door, when the door is open.</summary>
    public void addObjectToCloset(Transform doorTransform)
    {
        if (objectToAddToCloset == null || objectToAddToCloset.Get<simpleActionButton>() is not { } button)
            return;

        var thing = button.objectToActive;
        if (closetDoorList.Exists(d => d.objectsInDoor.Contains(thing)))
            return;

        var door = closetDoorList.Find(d =>
            d.doorTransform == doorTransform && d.opened && !d.objectsInDoor.Contains(thing)
        );
        if (door == null)
            return;

        door.objectsInDoor.Add(thing);
        thing.Transform.SetParent(openType == doorOpenType.translate ? door.doorTransform : Transform);
    }

    public void removeObjectFromCloset(Transform doorTransform)
    {
        if (objectToRemoveFromCloset == null || objectToRemoveFromCloset.Get<simpleActionButton>() is not { } button)
            return;

        var thing = button.objectToActive;
        closetDoorList
            .Find(d => d.doorTransform == doorTransform && d.objectsInDoor.Contains(thing))
            ?.objectsInDoor.Remove(thing);
    }

    /// <summary>Makes the door's objects the first time it opens.</summary>
    public void spawnObjectsOnPlace(closetDoorInfo door)
    {
        if (!door.spawnObjectsInsideAtStart || door.objectsInsideSpawned)
            return;

        foreach (var spawn in door.objectToSpawInfoList)
        {
            var place = spawn.positionToSpawn;
            var made = spawn.objectToSpawn.Copy(place.Position, place.Rotation);
            made.Transform.SetParent(place);
            door.objectsInDoor.Add(made);
        }
        door.objectsInsideSpawned = true;
    }

    /// <summary>Appends a door for the scene to fill in.</summary>
    public void addNewDoor() => closetDoorList.Add(new closetDoorInfo { Name = "New Door" });
}
