/*
 * Holds the puzzle's settings and state and carries it from start to solution. OnStart records the
 * pieces' poses and the view's rotations, and startOrStopPuzzle then switches use on or off,
 * taking the player's camera and input from setCurrentPlayer on the way in. While in use, the
 * frame code fills the held-piece fields, and dropObject is the one way to let go cleanly.
 * Placements are reported through increaseNumberObjectsPlaced, which calls solvePuzzle when the
 * target count is reached.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// A drag-and-place puzzle: while it is used the player drags loose pieces with a finger or the mouse, turns them,
/// pulls them nearer or pushes them away, and orbits the view. Its slots count the placements; enough solve it.
/// </summary>
public partial class puzzleSystem : Component
{
    /// <summary>
    /// The pose a piece had at start, which resetObjects, the respawn and the rotation reset return
    /// it to.
    /// </summary>
    [Serializable]
    public class grabableObjectsInfo
    {
        public SceneObject grabableGameObject;
        public Transform grabableTransform;
        public Vec3 originalPosition;
        public Quat originalRotation = Quat.Identity;
    }

    /// <summary>Each has a body and a collider; a collider on it or below it grabs it.</summary>
    public List<SceneObject> dragableElements = [];

    /// <summary>A piece that leaves the puzzle's trigger is put back.</summary>
    public bool respawnDragableElements;
    /// <summary>
    /// Picks the recorded start pose over respawnPosition; it relies on the records made when
    /// resetObjectsWhenStopUse is on.
    /// </summary>
    public bool respawnDragableElementsInOriginalPosition;
    public Transform respawnPosition;

    /// <summary>The piece's velocity is this times its distance to the point under the pointer.</summary>
    public float dragVelocity = 8;
    /// <summary>
    /// The grab ray hits only colliders in these layers and within maxRaycastDistance.
    /// </summary>
    public LayerMask layer;
    public float maxRaycastDistance;
    public bool freezeRotationWhenGrabbed;
    public bool objectCanBeRotated;

    /// <summary>Degrees a frame per unit of axis when turning a piece, and the rate of its rotation reset.</summary>
    public float rotateSpeed;
    public bool horizontalRotationEnabled = true;
    public bool verticalRotationEnabled = true;
    public bool rotateToCameraInFixedPosition;
    /// <summary>
    /// How fast a held piece eases round to the camera's direction; not to be confused with
    /// rotateSpeed, which is for the player's turning and the rotation reset.
    /// </summary>
    public float rotationSpeed;

    /// <summary>Units a second by which the hold distance changes.</summary>
    public float changeHoldDistanceSpeed = 2;
    public bool useColliderMaterialWhileGrabbed;
    public PhysicsMaterial grabbedColliderMaterial;

    /// <summary>Leaving an unsolved puzzle puts every piece back where it began.</summary>
    public bool resetObjectsWhenStopUse;
    /// <summary>
    /// Gates both uses of the reset input, the held piece's rotation and the full reset.
    /// </summary>
    public bool canResetObjectsWhileUsing;
    /// <summary>
    /// Compared after the count goes up, so it must be at least 1 for placements to solve the
    /// puzzle.
    /// </summary>
    public int numberObjectsToPlace;
    /// <summary>
    /// Also gates the delayed exit and eventAfterResolveDelay, not just the removal of the icon and
    /// the device.
    /// </summary>
    public bool disableObjectActionAfterResolve;
    public float waitDelayToStopUsePuzzleAfterResolve;
    public bool rotateAroundPointEnabled;
    public float rotateAroundPointSpeed;
    public Transform rotationPointPivot;
    public Transform rotationPointCamera;
    public Transform cameraPosition;
    public bool useVerticalRotationLimit;
    /// <summary>
    /// Lowest angle in X and highest in Y, in degrees; read only when the matching limit flag is
    /// on.
    /// </summary>
    public Vec2 verticalRotationLimit = new(-90, 90);
    public bool useHorizontalRotationLimit;
    public Vec2 horizontalRotationLimit = new(-90, 90);
    public bool activateActionScreen = true;
    public string actionScreenName = "Use Puzzle System";
    public bool useMeshTextForClues;
    public SceneObject meshTextGameObject;
    public bool usePuzzleSolvedSound;
    public AudioClip puzzleSolvedSound;
    public bool useEventOnResetPuzzle;
    public EventList resetPuzzleEvent = new();
    public EventList puzzleSolvedEvent = new();
    public bool useEventAfterResolveDelay;
    public EventList eventAfterResolveDelay = new();
    public electronicDevice electronicDeviceManager;
    public deviceStringAction deviceStringActionManager;
    public AudioSource mainAudioSource;

    public bool usingPuzzle;
    public bool puzzleSolved;
    public int currentNumberObjectsPlaced;
    public List<grabableObjectsInfo> grabableObjectsInfoList = [];
    public SceneObject currentPlayer;
    public playerInputManager playerInput;
    public Camera mainCamera;
    public Transform mainCameraTransform;
    public puzzleSystemPlayerManagement puzzleSystemPlayerManager;
    public bool touchPlatform;
    /// <summary>
    /// True from a successful Grab until dropObject, while movingObject turns true only with the
    /// first Pull after it.
    /// </summary>
    public bool touching;
    public bool movingObject;
    public SceneObject currentGrabbedObject;
    public Body currentGrabbedObjectRigidbody;
    public Collider grabbedObjectCollider;
    /// <summary>
    /// Depth in front of the camera, along its forward axis.
    /// </summary>
    public float currentDistanceGrabbedObject;
    public bool rotatingObject;
    public bool increaseHoldObjectDistance;
    public bool decreaseHoldObjectDistance;
    public float lastTimeMouseWheelUsed;
    public bool mouseWheelUsedPreviously;

    /// <summary>Horizontal (x) and vertical (y) orbit angles.</summary>
    public Vec2 lookAngle;
    public Vec2 axisValues;
    public SceneObject currentDragableElement;

    /// <summary>
    /// Valid only while a piece is held with useColliderMaterialWhileGrabbed on.
    /// </summary>
    PhysicsMaterial originalGrabbedColliderMaterial;
    Quat originalRotationPointPivotRotation = Quat.Identity;
    Quat oriinalRotationPointCameraRotation = Quat.Identity;
    Routine resetObjectRotationCoroutine;
    Vec3 touchPosition,
        nextPosition,
        currentPosition;

    protected override void OnStart()
    {
        electronicDeviceManager = electronicDeviceManager.Or(Get<electronicDevice>());
        touchPlatform = touchJoystick.checkTouchPlatform();
        // Poses must be taken before a piece moves. With this off the list gets no entries here,
        // and resetObjects then moves only pieces listed by other means.
        if (resetObjectsWhenStopUse)
            foreach (var piece in dragableElements)
                grabableObjectsInfoList.Add(
                    new grabableObjectsInfo
                    {
                        grabableGameObject = piece,
                        grabableTransform = piece.Transform,
                        originalPosition = piece.Transform.Position,
                        originalRotation = piece.Transform.Rotation,
                    }
                );
        // Local rotations are stored, to match the LocalRotation that Orbit overwrites.
        if (rotationPointPivot != null)
            originalRotationPointPivotRotation = rotationPointPivot.LocalRotation;
        if (rotationPointCamera != null)
            oriinalRotationPointCameraRotation = rotationPointCamera.LocalRotation;
        deviceStringActionManager = deviceStringActionManager.Or(Get<deviceStringAction>());
        mainAudioSource = mainAudioSource.Or(Get<AudioSource>());
    }

    public void startOrStopPuzzle()
    {
        usingPuzzle = !usingPuzzle;
        if (!usingPuzzle)
        {
            // A solved puzzle keeps its pieces where they were placed.
            if (resetObjectsWhenStopUse && !puzzleSolved)
                resetObjects();
            if (rotationPointPivot != null)
                rotationPointPivot.LocalRotation = originalRotationPointPivotRotation;
            if (rotationPointCamera != null)
                rotationPointCamera.LocalRotation = oriinalRotationPointCameraRotation;
            // Orbit builds rotations from these angles, so they go back to zero with the pivots;
            // otherwise the next use would start with a jump.
            lookAngle = Vec2.Zero;
            if (touching)
                dropObject();
        }
        else if (electronicDeviceManager != null)
            setCurrentPlayer(electronicDeviceManager.getCurrentPlayer());

        // This comes after setCurrentPlayer, which finds the manager and input used below. On
        // leaving, the ones from the last start are still set, so the same character is told.
        if (puzzleSystemPlayerManager != null)
            puzzleSystemPlayerManager.setUsingPuzzleState(usingPuzzle);
        if (activateActionScreen && playerInput != null)
            playerInput.enableOrDisableActionScreen(actionScreenName, usingPuzzle);
        if (useMeshTextForClues && meshTextGameObject != null)
            meshTextGameObject.Active = usingPuzzle;
    }

    public void setCurrentPlayer(SceneObject player)
    {
        currentPlayer = player;
        // With no player or no components manager, the camera and input keep their earlier values.
        if (player == null || !player.TryGet<playerComponentsManager>(out var parts))
            return;
        puzzleSystemPlayerManager = parts.getPuzzleSystemPlayerManagement();
        // The player must have a camera here, as its transform is read without a check.
        mainCamera = parts.getPlayerCamera().mainCamera;
        mainCameraTransform = mainCamera.Transform;
        playerInput = parts.getPlayerInputManager();
        // The link back lets the character's inputs reach this puzzle, and it is made before
        // startOrStopPuzzle turns the character's state on.
        if (puzzleSystemPlayerManager != null)
            puzzleSystemPlayerManager.setcurrentPuzzleSystem(this);
    }

    /// <summary>The piece that an object is or belongs to, if any.</summary>
    public SceneObject canBeDragged(SceneObject objectToCheck)
    {
        if (objectToCheck == null)
            return null;
        // An exact match goes first, so a listed piece nested in another is found as itself.
        // Otherwise the first listed piece that contains the object wins.
        if (dragableElements.Contains(objectToCheck))
            return objectToCheck;
        foreach (var piece in dragableElements)
            if (objectToCheck.Transform.IsWithin(piece.Transform))
                return piece;
        return null;
    }

    /// <summary>Lets a slot take a piece out of the player's hand.</summary>
    public void checkIfObjectGrabbed(SceneObject objectToCheck)
    {
        // A piece that is not the one in hand is left alone, so a slot can call this without
        // checking first.
        if (touching && currentGrabbedObject == objectToCheck)
            dropObject();
    }

    /// <summary>
    /// Velocity is left as it is, so a piece let go in mid-drag flies on with the speed Pull gave
    /// it.
    /// </summary>
    public void dropObject()
    {
        // Without this the rotation reset would go on turning a piece that is no longer held.
        Stop(resetObjectRotationCoroutine);
        if (currentGrabbedObjectRigidbody != null)
            currentGrabbedObjectRigidbody.FreezeRotation = false;
        // The material must go back before the collider reference is cleared below.
        if (useColliderMaterialWhileGrabbed && grabbedObjectCollider != null)
            grabbedObjectCollider.Material = originalGrabbedColliderMaterial;
        touching = movingObject = rotatingObject = false;
        increaseHoldObjectDistance = decreaseHoldObjectDistance = false;
        currentGrabbedObject = null;
        currentGrabbedObjectRigidbody = null;
        grabbedObjectCollider = null;
    }

    public void increaseNumberObjectsPlaced()
    {
        if (puzzleSolved)
            return;
        // With a target of 3, the third call solves the puzzle; the check above ignores placements
        // after that.
        if (++currentNumberObjectsPlaced == numberObjectsToPlace)
            solvePuzzle();
    }

    public void resetNumberObjectsPlaced() => currentNumberObjectsPlaced = 0;

    /// <summary>
    /// Moves only the recorded pieces, but zeroes the count and may raise the event even when the
    /// list is empty. puzzleSolved is not changed.
    /// </summary>
    public void resetObjects()
    {
        foreach (var piece in grabableObjectsInfoList)
        {
            piece.grabableTransform.SetPose(piece.originalPosition, piece.originalRotation);
            if (piece.grabableGameObject.TryGet<Body>(out var body))
            {
                // A piece that was made kinematic, as when fixed in place, can move again, and
                // starts from rest.
                body.Kinematic = false;
                body.Velocity = Vec3.Zero;
            }
        }
        currentNumberObjectsPlaced = 0;
        resetPuzzleEvent.RaiseIf(useEventOnResetPuzzle);
    }

    public void solvePuzzle()
    {
        // Listeners run before puzzleSolved is set, so they still read it as false.
        puzzleSolvedEvent.Raise();
        // Set before the delayed exit, so that leaving the puzzle doesn't send the pieces back to
        // their start.
        puzzleSolved = true;
        if (disableObjectActionAfterResolve)
        {
            if (deviceStringActionManager != null)
                deviceStringActionManager.showIcon = false;
            removeDeviceFromList();
            // The event comes before the device is released, so its listeners run while the
            // release is still to come.
            After(
                Wait.Seconds(waitDelayToStopUsePuzzleAfterResolve),
                () =>
                {
                    eventAfterResolveDelay.RaiseIf(useEventAfterResolveDelay);
                    if (electronicDeviceManager != null)
                        electronicDeviceManager.stopUsindDevice();
                }
            );
        }
        // Plays at once, whatever the delay above, and also when the action stays enabled.
        if (usePuzzleSolvedSound)
            playSound(puzzleSolvedSound);
    }

    public void removeDeviceFromList()
    {
        // Takes the device off the list of the player who last used it; with no player set there
        // is nothing to remove.
        if (currentPlayer != null && currentPlayer.TryGet<usingDevicesSystem>(out var detector))
            detector.removeDeviceFromListExternalCall(Object);
    }

    public void playSound(AudioClip soundEffect)
    {
        if (mainAudioSource == null)
            return;
        TVR_Utils.checkAudioSourcePitch(mainAudioSource);
        mainAudioSource.PlayOneShot(soundEffect);
    }
}
