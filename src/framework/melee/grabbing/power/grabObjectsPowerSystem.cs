using Tavrin.Abilities;
using Tavrin.Core;
using Tavrin.Devices;

namespace Tavrin.Melee;

/// <summary>
/// Lifts everything loose around the character at once, keeps it floating at carry points, and drops it or hurls it
/// all at the point under the middle of the view, with a force charged by holding the input.
/// </summary>
public partial class grabObjectsPowerSystem : Component
{
    /// <summary>Metres from its carry point within which a lifted object stops, rather than hunt about it.</summary>
    const float SettleDistance = 0.8f;

    /// <summary>How far past the character's own collider a view ray starts again.</summary>
    const float PastOwnBody = 1;

    /// <summary>One lifted object, and how it was before.</summary>
    public class grabbedObject
    {
        /// <summary>Cleared when the object is dropped on its own.</summary>
        public SceneObject objectToMove;
        public Transform objectToFollowFirstPerson;
        public Transform objectToFollowThirdPerson;
        public string objectTag = "";
        public int objectLayer;
        public Body mainRigidbody;
        public Collider objectCollider;
    }

    public bool grabObjectsEnabled;

    /// <summary>Metres of the search round the character.</summary>
    public float grabRadius = 10;
    public List<string> ableToGrabTags = [];

    /// <summary>What the view rays hit: the single lift, and the throw's target.</summary>
    public LayerMask layerToDamage;

    /// <summary>What the search finds.</summary>
    public LayerMask layerToDetectObjects;

    /// <summary>Per second: the share of the way to its carry point that a lifted object covers.</summary>
    public float carryObjectsSpeed = 5;

    /// <summary>Force per unit of mass above which a release throws.</summary>
    public float minForceToLaunchObjects = 300;
    public float maxForceToLaunchObjects = 3500;

    /// <summary>Force gained per second of holding.</summary>
    public float addForceToLaunchObjectsSpeed = 1200;

    /// <summary>Seconds after a lift before charging or letting go works.</summary>
    public float waitTimeToDropObjects = 1;
    public bool useCarryObjectsPositionOffset;

    /// <summary>In the carry point's own axes.</summary>
    public Vec3 carryObjectsPositionOffset;

    /// <summary>Lifts only the object in the middle of the view.</summary>
    public bool grabSingleObjectOnCameraView;

    public bool useRemoteEventOnObjectsFound;
    public List<string> remoteEventNameListOnGrabObject = [];
    public List<string> remoteEventNameListOnDropObject = [];

    public bool carryingObjects;
    public bool firstPersonActive;
    public bool firstPersonPreviouslyActive;
    public List<grabbedObject> grabbedObjectList = [];

    public bool useEventsOnThrowObjects;
    public EventList eventOnThrowObjects = new();
    public EventList eventOnDropObjects = new();

    public grabObjects grabObjectsManager;
    public Transform mainCameraTransform;
    public otherPowers mainOtherPowers;

    /// <summary>The search is centred one unit above it.</summary>
    public Transform carryObjectsTransform;
    public List<Transform> carryObjectsTransformFirstPersonList = [];
    public List<Transform> carryObjectsTransformThirdPersonList = [];
    public bool useCarryObjectsAnimation = true;

    /// <summary>Moves the carry points about as a lift begins.</summary>
    public ClipPlayer carryObjectsTransformAnimation;
    public string carryObjectsAnimationName = "grabObjects";
    public Slider slider;
    public Collider mainPlayerCollider;

    /// <summary>The charge, as force per unit of mass.</summary>
    public float currentForceToLaunchObjects;
    public bool playerCurrentlyBusy;
    public bool canMove;

    /// <summary>Game time of the last lift; 0 while there is none.</summary>
    public float lastTimeObjectsGrabbed;

    readonly List<Collider> found = [];

    protected override void OnStep()
    {
        playerCurrentlyBusy = mainOtherPowers.playerIsBusy();
        canMove = mainOtherPowers.canMove;
        if (!carryingObjects)
            return;
        if (grabbedObjectList.Count == 0)
        {
            carryingObjects = false;
            return;
        }

        firstPersonActive = mainOtherPowers.firstPersonActive;
        if (firstPersonActive != firstPersonPreviouslyActive)
            foreach (var record in grabbedObjectList)
                if (record.objectToMove != null)
                    record.objectToMove.Transform.SetParent(PointOf(record));
        firstPersonPreviouslyActive = firstPersonActive;

        grabbedObjectList.RemoveAll(static record => record.objectToMove == null || record.objectToMove.IsDestroyed);
        foreach (var record in grabbedObjectList)
            Follow(record);
    }

    public void setGrabObjectsEnabledState(bool state) => grabObjectsEnabled = state;

    /// <summary>Lifts what lies about, or the one object in view.</summary>
    public void inputGrabObjects()
    {
        if (
            playerCurrentlyBusy
            || carryingObjects
            || !canMove
            || !grabObjectsEnabled
            || grabObjectsManager != null && grabObjectsManager.isGrabbedObject()
        )
            return;

        if (useCarryObjectsAnimation && carryObjectsTransformAnimation != null)
            carryObjectsTransformAnimation.Play(carryObjectsAnimationName);
        lastTimeObjectsGrabbed = 0;
        if (grabSingleObjectOnCameraView)
            grabSingleObject();
        else
            grabCloseObjects();
        currentForceToLaunchObjects = 0;
    }

    /// <summary>Charges the throw while the input is held, once the lift has settled.</summary>
    public void inputHoldToLaunchObjects()
    {
        if (playerCurrentlyBusy || !carryingObjects || !canMove || !Settled)
            return;

        if (currentForceToLaunchObjects < maxForceToLaunchObjects)
            currentForceToLaunchObjects += Time.Delta * addForceToLaunchObjectsSpeed;
        if (currentForceToLaunchObjects <= minForceToLaunchObjects)
            return;

        if (slider != null)
        {
            slider.Object.Active = true;
            slider.Value = currentForceToLaunchObjects;
        }
        mainOtherPowers.enableOrDisablePowerCursor(true);
    }

    /// <summary>Lets everything go: thrown above the least charge, dropped below it.</summary>
    public void inputReleaseToLaunchObjects()
    {
        if (playerCurrentlyBusy || !carryingObjects || !canMove || !Settled)
            return;

        dropObjects();
        if (useEventsOnThrowObjects)
            (currentForceToLaunchObjects > minForceToLaunchObjects ? eventOnThrowObjects : eventOnDropObjects).Raise();
    }

    /// <summary>Lets one object go on its own, without force.</summary>
    public void checkIfDropObject(SceneObject objectToCheck)
    {
        var record = grabbedObjectList.Find(record => record.objectToMove == objectToCheck);
        if (record == null)
            return;

        dropObject(record, Vec3.Zero);
        record.objectToMove = null;
    }

    public void grabCloseObjects()
    {
        if (grabbedObjectList.Count > 0)
            return;

        var centre = carryObjectsTransform.Position + Transform.Up;
        Physics.OverlapSphere(centre, grabRadius, found, layerToDetectObjects);
        foreach (var collider in found)
            checkObjectToGrab(collider, collider.Object.Layer);
        MarkLifted();
    }

    public void grabSingleObject()
    {
        if (grabbedObjectList.Count > 0 || !ViewRay(out var hit))
            return;

        checkObjectToGrab(hit.Collider, hit.Object.Layer);
        MarkLifted();
    }

    /// <summary>Lifts the object of a collider, if its tag allows and its body lies on the collider's own object.</summary>
    public void checkObjectToGrab(Collider collider, int layer)
    {
        var item = collider.Object;
        if (!ableToGrabTags.Contains(item.Tag) || !item.TryGet(out Body body) || Holds(item))
            return;

        body.Kinematic = false;
        var record = new grabbedObject
        {
            objectToMove = item,
            objectTag = item.Tag,
            objectLayer = layer,
            mainRigidbody = body,
            objectCollider = collider,
        };
        if (useRemoteEventOnObjectsFound)
            TVR_Utils.activateRemoteEvents(remoteEventNameListOnGrabObject, item);

        (item.Tag, item.Layer) = (SceneObject.Untagged, Layers.IgnoreRaycast);
        body.UseGravity = false;
        Physics.IgnoreCollision(collider, mainPlayerCollider);

        record.objectToFollowFirstPerson = Nearest(carryObjectsTransformFirstPersonList, item.Transform.Position);
        if (record.objectToFollowFirstPerson != null)
            item.Transform.SetParent(record.objectToFollowFirstPerson);
        record.objectToFollowThirdPerson = Nearest(carryObjectsTransformThirdPersonList, item.Transform.Position);
        if (record.objectToFollowThirdPerson != null)
            item.Transform.SetParent(record.objectToFollowThirdPerson);

        Grabbables.SetHeld(item, true);
        item.Get<grabObjectProperties>()?.checkEventsOnGrabObject();
        if (item.GetInChildren<deviceStringAction>() is { } label)
            label.iconEnabled = false;
        grabbedObjectState.Take(item, Object);
        grabbedObjectList.Add(record);
    }

    /// <summary>Lets every object go toward the point in the middle of the view.</summary>
    public void dropObjects()
    {
        var point = ViewRay(out var hit) ? hit.Point : Vec3.Zero;
        foreach (var record in grabbedObjectList)
            if (record.objectToMove != null)
                dropObject(record, point);

        carryingObjects = false;
        grabbedObjectList.Clear();
        mainOtherPowers.enableOrDisablePowerCursor(false);
        if (slider == null)
            return;
        slider.Object.Active = false;
        slider.Value = 0;
    }

    /// <param name="point">Where a throw goes; zero for straight along the view.</param>
    public void dropObject(grabbedObject record, Vec3 point)
    {
        var item = record.objectToMove;
        if (useRemoteEventOnObjectsFound)
            TVR_Utils.activateRemoteEvents(remoteEventNameListOnDropObject, item);

        item.Transform.SetParent(null);
        (item.Tag, item.Layer) = (record.objectTag, record.objectLayer);
        if (currentForceToLaunchObjects < minForceToLaunchObjects)
            Physics.IgnoreCollision(record.objectCollider, mainPlayerCollider, ignore: false);
        else if (currentForceToLaunchObjects > minForceToLaunchObjects)
            addForceToLaunchObjects(record, point);

        Grabbables.SetHeld(item, false);
        item.Get<grabObjectProperties>()?.checkEventsOnDropObject();
        if (item.GetInChildren<deviceStringAction>() is { } label)
            label.iconEnabled = true;
        if (!item.TryGet(out grabbedObjectState state))
            return;

        state.checkGravityRoomState();
        state.setGrabbedState(false);
        if (state.insideZeroGravityRoom)
            return;
        state.removeGrabbedObjectComponent();
        record.mainRigidbody.UseGravity = true;
    }

    /// <summary>Sends one object off with the charge, as a force for each unit of its mass.</summary>
    public void addForceToLaunchObjects(grabbedObject record, Vec3 point)
    {
        var item = record.objectToMove;
        var thrown = item.GetOrAdd<launchedObjects>();
        thrown.setCurrentPlayerAndCollider(Object, mainPlayerCollider);
        var direction = point == Vec3.Zero ? mainCameraTransform.Forward : (point - item.Transform.Position).Normalized;
        var body = record.mainRigidbody;
        body.AddForce(direction * currentForceToLaunchObjects * body.Mass);
    }

    bool Settled => Time.Now > lastTimeObjectsGrabbed + waitTimeToDropObjects;

    bool Holds(SceneObject item) => grabbedObjectList.Exists(record => record.objectToMove == item);

    void MarkLifted()
    {
        if (grabbedObjectList.Count == 0)
            return;
        (carryingObjects, lastTimeObjectsGrabbed) = (true, Time.Now);
    }

    /// <summary>A ray along the view that looks past the character's own body.</summary>
    bool ViewRay(out RayHit hit)
    {
        var (origin, direction) = (mainCameraTransform.Position, mainCameraTransform.Forward);
        if (!Physics.Raycast(origin, direction, out hit, float.PositiveInfinity, layerToDamage))
            return false;
        return hit.Collider != mainPlayerCollider
            || Physics.Raycast(
                hit.Point + direction * PastOwnBody,
                direction,
                out hit,
                float.PositiveInfinity,
                layerToDamage
            );
    }

    Transform PointOf(grabbedObject record) =>
        firstPersonActive ? record.objectToFollowFirstPerson : record.objectToFollowThirdPerson;

    void Follow(grabbedObject record)
    {
        var item = record.objectToMove.Transform;
        var point = PointOf(record);
        if (point == null)
            return;
        if (item.LocalPosition.Length <= SettleDistance)
        {
            record.mainRigidbody.Velocity = Vec3.Zero;
            return;
        }

        var target = point.Position;
        if (useCarryObjectsPositionOffset)
            target += firstPersonActive
                ? point.DirectionToWorld(carryObjectsPositionOffset)
                : point.PointToWorld(carryObjectsPositionOffset) - point.Position;
        record.mainRigidbody.Velocity = carryObjectsSpeed * (target - item.Position);
    }

    /// <summary>The nearest of the points; among equals, the earlier one.</summary>
    static Transform Nearest(List<Transform> points, Vec3 from)
    {
        Transform nearest = null;
        float best = float.PositiveInfinity;
        foreach (var point in points)
            if (Vec3.Distance(point.Position, from) is var distance && distance < best)
                (nearest, best) = (point, distance);
        return nearest;
    }
}
