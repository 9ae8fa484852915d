using Tavrin.Core;
using Tavrin.Maps;

namespace Tavrin.Devices;

/// <summary>
/// A door of one or more leaves that slide or turn to their open pose, or that a clip moves. It opens for characters
/// who walk into its trigger, for a button, for a hologram panel or for a shot, and it may lock.
/// </summary>
/// <remarks>
/// <see cref="doorState"/> changes only when a movement arrives: an opening door is still closed, a closing one still
/// open. The leaves and their open targets share a parent, in whose space positions and rotations are read.
/// </remarks>
public partial class doorSystem : Component
{
    public enum doorMovementType
    {
        translate,
        rotate,
        animation,
    }

    public enum doorType
    {
        trigger,
        button,
        hologram,
        shoot,
    }

    public enum doorCurrentState
    {
        closed,
        opened,
    }

    /// <summary>One leaf, and where it goes.</summary>
    public class singleDoorInfo
    {
        public SceneObject doorMesh;

        /// <summary>Its local position is the leaf's open position, when the door slides.</summary>
        public SceneObject openedPosition;

        /// <summary>Its local rotation is the leaf's open rotation, when the door turns.</summary>
        public SceneObject rotatedPosition;

        public bool openedPositionFound;
        public bool rotatedPositionFound;

        /// <summary>The closed pose, taken at start.</summary>
        public Vec3 originalPosition;
        public Quat originalRotation = Quat.Identity;

        public Vec3 currentTargetPosition;
        public Quat currentTargetRotation = Quat.Identity;
    }

    public List<singleDoorInfo> doorsInfo = [];
    public List<string> tagListToOpen = [];
    public doorMovementType movementType = doorMovementType.translate;
    public AudioClip openSound;
    public AudioClip closeSound;
    public doorType doorTypeInfo = doorType.trigger;

    /// <summary>The state at start, then the last one a movement reached.</summary>
    public doorCurrentState doorState = doorCurrentState.closed;

    /// <summary>A locked door neither opens nor closes.</summary>
    public bool locked;

    /// <summary>Unlocking a door that no panel guards toggles it.</summary>
    public bool openDoorWhenUnlocked = true;
    public bool useSoundOnUnlock;
    public AudioClip unlockSound;
    public AudioSource unlockAudioSource;

    /// <summary>Sliding: units per second in the leaves' parent space. Turning: a tenth of the degrees per second.</summary>
    public float openSpeed;

    /// <summary>The object that carries the door's hologram panel.</summary>
    public SceneObject hologram;
    public bool closeAfterTime;

    /// <summary>Game seconds that the door stays open when <see cref="closeAfterTime"/> is on.</summary>
    public float timeToClose;

    /// <summary>A turning door opens away from the character who walked in.</summary>
    public bool rotateInBothDirections;
    public string animationName = "";

    /// <summary>Trigger and hologram doors close when the last character has left.</summary>
    public bool closeDoorOnTriggerExit = true;
    public bool useEventOnOpenAndClose;
    public EventList openEvent = new();
    public EventList closeEvent = new();
    public bool useEventOnUnlockDoor;
    public EventList evenOnUnlockDoor = new();
    public bool useEventOnLockDoor;
    public EventList eventOnLockDoor = new();

    /// <summary>Raises one of the two lists below when the first character ever walks in, chosen by the lock.</summary>
    public bool useEventOnDoorFound;
    public EventList eventOnLockedDoorFound = new();
    public EventList eventOnUnlockedDoorFound = new();

    /// <summary>Locking and unlocking change the door's map icon.</summary>
    public bool setMapIconsOnDoor = true;
    public AudioSource soundSource;
    public mapObjectInformation mapObjectInformationManager;
    public ClipPlayer mainAnimation;
    public hologramDoor hologramDoorManager;
    public deviceStringAction deviceStringActionManager;

    // Kept for authoring tools; nothing is drawn at run time.
    public bool showGizmo;
    public float gizmoArrowLength = 1;
    public float gizmoArrowLineLength = 2.5f;
    public float gizmoArrowAngle = 20;
    public Color gizmoArrowColor = Color.White;

    /// <summary>An opening movement runs.</summary>
    public bool enter;

    /// <summary>A closing movement runs.</summary>
    public bool exit;
    public bool moving;
    public int doorsNumber;
    public int doorsInPosition;

    /// <summary>Game time at which the door last finished opening.</summary>
    public float lastTimeOpened;
    public Routine lockStateCoroutine;

    /// <summary>Opening and closing are switched off.</summary>
    public bool disableDoorOpenCloseAction;
    public float originalOpenSpeed;

    /// <summary>The last character that walked in.</summary>
    public Transform currentPlayerTransform;

    /// <summary>The characters in the trigger.</summary>
    public List<SceneObject> characterList = [];
    public bool charactersInside;

    /// <summary>A character has walked in at least once.</summary>
    public bool doorFound;

    bool IsAnimated => movementType == doorMovementType.animation;

    protected override void OnStart()
    {
        if (!IsAnimated)
            RecordClosedPoses();
        else
            mainAnimation = mainAnimation.Or(Get<ClipPlayer>());

        if (hologramDoorManager == null && hologram != null)
            hologramDoorManager = hologram.Get<hologramDoor>();
        if (doorState == doorCurrentState.opened)
            PutLeavesOpen();

        soundSource = soundSource.Or(Get<AudioSource>());
        mapObjectInformationManager = mapObjectInformationManager.Or(Get<mapObjectInformation>());
        deviceStringActionManager = deviceStringActionManager.Or(Get<deviceStringAction>());
        originalOpenSpeed = openSpeed;
    }

    void RecordClosedPoses()
    {
        foreach (var leaf in doorsInfo)
        {
            var pose = leaf.doorMesh.Transform;
            (leaf.originalPosition, leaf.originalRotation) = (pose.LocalPosition, pose.LocalRotation);

            // A leaf without an open target stays where it is when the door opens.
            (leaf.currentTargetPosition, leaf.currentTargetRotation) = (leaf.originalPosition, leaf.originalRotation);
            leaf.openedPositionFound = leaf.openedPosition != null;
            leaf.rotatedPositionFound = leaf.rotatedPosition != null;
        }
        doorsNumber = doorsInfo.Count;
    }

    void PutLeavesOpen()
    {
        foreach (var leaf in doorsInfo)
        {
            var pose = leaf.doorMesh.Transform;
            if (movementType == doorMovementType.rotate && leaf.rotatedPositionFound)
                pose.LocalRotation = leaf.currentTargetRotation = leaf.rotatedPosition.Transform.LocalRotation;
            else if (movementType == doorMovementType.translate && leaf.openedPositionFound)
                pose.LocalPosition = leaf.currentTargetPosition = leaf.openedPosition.Transform.LocalPosition;
        }
    }

    public bool doorIsMoving() => moving;

    public bool isDoorOpened() => doorState == doorCurrentState.opened && !moving;

    public bool isDoorClosed() => doorState == doorCurrentState.closed && !moving;

    // The state is the last one reached, so a door on its way has not changed it yet: the direction tells.
    public bool isDoorOpening() => moving && enter;

    public bool isDoorClosing() => moving && exit;

    public void setEnableDisableDoorOpenCloseActionValue(bool state) => disableDoorOpenCloseAction = state;

    public bool isDisableDoorOpenCloseActionActive() => disableDoorOpenCloseAction;

    /// <summary>Slow motion: the leaves move at this speed until <see cref="setNormalVelocity"/>.</summary>
    public void setReducedVelocity(float speed) => openSpeed = speed;

    public void setNormalVelocity() => openSpeed = originalOpenSpeed;

    public void playSound(AudioClip clip)
    {
        if (soundSource != null && clip != null)
            soundSource.PlayOneShot(clip);
    }

    /// <summary>Shows the prompt's second action while the door opens or is open, and the first otherwise.</summary>
    public void setDeviceStringActionState(bool state)
    {
        if (deviceStringActionManager != null)
            deviceStringActionManager.changeActionName(state);
    }

    public bool checkIfTagCanOpen(string tag) => tagListToOpen.Contains(tag);
}
