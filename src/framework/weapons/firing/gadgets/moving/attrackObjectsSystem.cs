/*
 * Pulls loose objects to a point and releases them together, thrown or merely dropped.
 * checkGrabObject schedules Activate, which has grabCloseObjects collect the objects, and OnStep
 * then pulls them in. Holding the button builds up currentForceToLaunchObjects; releasing it runs
 * dropObjects, which passes each entry to dropObject. The charge decides there between a throw and
 * a drop, so it is reset at the next gather and not at the release.
 */
using Tavrin.Abilities;
using Tavrin.Core;
using Tavrin.Devices;

namespace Tavrin.Weapons;

/// <summary>Gathers every tagged loose object nearby round a point before the weapon, and throws them all at once.</summary>
public class attrackObjectsSystem : Component
{
    /// <summary>Seconds after a gather in which the button neither charges nor releases.</summary>
    const float GatherTime = 0.5f;

    /// <summary>The charge above which a release launches.</summary>
    const float LaunchThreshold = 300;

    /// <summary>A gathered object, with the tag and layer that it gets back.</summary>
    sealed record grabbedObject(SceneObject objectToMove, string objectTag, int objectLayer, Body mainRigidbody);

    public bool attractionEnabled;
    public float attractionRadius = 20;
    public LayerMask layerToSearch;
    public List<string> tagToLocate = [];
    public Transform attractionPosition;

    /// <summary>Off, objects are pulled by setting their velocity.</summary>
    public bool attractionApplyForce = true;
    public float attractionForce = 1000;
    public ForceMode forceMode;
    public float attractionVelocity = 10;

    public float maxThrowForce = 3500;
    /// <summary>
    /// Charge gained per second. At 1500 the launch threshold of 300 is passed after about 0.2 s,
    /// and a maximum of 3500 is reached after about 2.3 s.
    /// </summary>
    public float increaseThrowForceSpeed = 1500;
    public Slider powerSlider;

    /// <summary>What a launch can be aimed at.</summary>
    public LayerMask layerToDamage;

    public bool useRemoteEventOnObjectsFound;
    public List<string> remoteEventNameListOnGrabObject = [];
    public List<string> remoteEventNameListOnDropObject = [];
    public EventList eventsOnActivateAttraction = new();
    public EventList eventOnDeactivateAttraction = new();

    public playerWeaponSystem mainPlayerWeaponSystem;
    public Transform mainCameraTransform;
    public Collider playerCollider;
    public SceneObject playerGameObject;

    /// <summary>The charge, as a force per unit of mass.</summary>
    public float currentForceToLaunchObjects;

    readonly List<grabbedObject> grabbedObjectList = [];
    float lastTimeActivateAttraction;
    Routine pendingGather;

    public bool carryingObjects { get; private set; }

    /// <summary>From a gather that found something until the release.</summary>
    public bool attractionActive { get; private set; }

    /// <summary>
    /// The wait runs from Activate, not from the press that scheduled it.
    /// </summary>
    bool CanThrow => attractionEnabled && carryingObjects && Time.Now > lastTimeActivateAttraction + GatherTime;

    protected override void OnStep()
    {
        if (!attractionActive || !carryingObjects)
            return;

        foreach (var (_, _, _, body) in grabbedObjectList)
        {
            // An object destroyed while held keeps its entry until the release, where dropObject
            // skips it as well.
            if (body == null)
                continue;

            var way = attractionPosition.Position - body.Position;
            // The force has the same strength at any distance and grows with the mass, so that
            // heavy objects are not left behind. The velocity is proportional to the distance
            // instead, and the added Forward moves the resting point one unit ahead of
            // attractionPosition: 2 units short of it, a speed factor of 10 gives 20 units per
            // second.
            if (attractionApplyForce)
                body.AddForce(way.Normalized * (attractionForce * body.Mass * Time.Delta), forceMode);
            else
                body.Velocity = (way + attractionPosition.Forward) * attractionVelocity;
        }
    }

    public void setAttractionEnabledState(bool state) => attractionEnabled = state;

    public void inputGrabObjects() => checkGrabObject();

    /// <summary>
    /// Activate checks the flags when the delay ends, so a change made in the meantime counts.
    /// </summary>
    public void checkGrabObject() => After(ref pendingGather, Wait.Seconds(0.05f), Activate);

    public void inputHoldToLaunchObject()
    {
        if (CanThrow)
            addForceToLaunchObjects();
    }

    public void inputReleaseToLaunchObject()
    {
        if (!CanThrow)
            return;

        dropObjects();
        attractionActive = false;
        eventOnDeactivateAttraction.Raise();
    }

    public void initializeComponents()
    {
        // The weapon system's references replace those set by hand; the fallbacks below fill only
        // what is still empty.
        if (mainPlayerWeaponSystem != null)
        {
            playerGameObject = mainPlayerWeaponSystem.playerControllerGameObject;
            playerCollider = mainPlayerWeaponSystem.playerCollider;
            mainCameraTransform = mainPlayerWeaponSystem.mainCameraTransform;
        }
        playerGameObject = playerGameObject.Or(Object);
        mainCameraTransform = mainCameraTransform.Or(Transform);
    }

    public void grabCloseObjects()
    {
        if (grabbedObjectList.Count > 0)
            return;

        List<Collider> near = [];
        Physics.OverlapSphere(attractionPosition.Position, attractionRadius, near, layerToSearch);
        // Gather clears the tag at once, so a second collider on the same object no longer matches
        // and the object is listed once, provided that tagToLocate does not hold the untagged tag.
        foreach (var collider in near)
            if (tagToLocate.Contains(collider.Object.Tag) && collider.TryGet<Body>(out var body))
                Gather(collider, body);

        carryingObjects = grabbedObjectList.Count > 0;
        // Activate has set this to true beforehand, and an empty gather takes it back. A direct
        // call to this method does not switch the pull on.
        attractionActive &= carryingObjects;
        currentForceToLaunchObjects = 0;
        if (powerSlider != null)
            powerSlider.MaxValue = maxThrowForce;
    }

    public void addForceToLaunchObjects()
    {
        // Tested before the addition, so the charge can end up to one frame's gain above the
        // maximum.
        if (currentForceToLaunchObjects >= maxThrowForce)
            return;

        currentForceToLaunchObjects += Time.Delta * increaseThrowForceSpeed;
        if (powerSlider != null && currentForceToLaunchObjects > LaunchThreshold)
            powerSlider.Value = currentForceToLaunchObjects;
    }

    /// <summary>Lets everything go: at the point under the crosshair, if the charge is high enough.</summary>
    public void dropObjects()
    {
        if (!carryingObjects)
            return;

        var aim = new Ray(mainCameraTransform.Position, mainCameraTransform.Forward);
        // Cast before the objects get their layers back: on IgnoreRaycast they do not block the
        // aim, unless layerToDamage includes that layer.
        bool aimed = Firing.RaycastPast(playerCollider, aim, out var hit, float.PositiveInfinity, layerToDamage, out _);
        // The list is emptied before the loop, because dropObject raises remote events, and a
        // handler that calls checkIfDropObject would otherwise change the list under the loop or
        // drop an object twice.
        var dropped = grabbedObjectList.ToArray();
        grabbedObjectList.Clear();
        foreach (var entry in dropped)
            dropObject(entry, aimed ? hit.Point : null);

        carryingObjects = false;
        if (powerSlider != null)
            powerSlider.Value = 0;
    }

    public void checkIfDropObject(SceneObject candidate)
    {
        if (grabbedObjectList.Find(entry => entry.objectToMove == candidate) is not { } entry)
            return;

        grabbedObjectList.Remove(entry);
        // With no target, a charge above the threshold throws the object straight ahead of the
        // camera; below it, the object just falls.
        dropObject(entry, target: null);
    }

    static void ShowDeviceIcon(SceneObject item, bool shown)
    {
        if (item.GetInChildren<deviceStringAction>() is { } icon)
            icon.iconEnabled = shown;
    }

    void Activate()
    {
        if (!attractionEnabled || carryingObjects)
            return;

        lastTimeActivateAttraction = Time.Now;
        // Must precede the gather, which uses playerCollider to stop collisions with the player.
        initializeComponents();
        attractionActive = true;
        grabCloseObjects();
        eventsOnActivateAttraction.RaiseIf(carryingObjects);
    }

    void Gather(Collider collider, Body body)
    {
        var item = collider.Object;
        // Tag and layer are stored before they are overwritten below. The remote events also run
        // before that, so their handlers still see the original tag.
        grabbedObjectList.Add(new(item, item.Tag, item.Layer, body));
        if (useRemoteEventOnObjectsFound)
            TVR_Utils.activateRemoteEvents(remoteEventNameListOnGrabObject, item);
        (item.Tag, item.Layer) = (SceneObject.Untagged, Layers.IgnoreRaycast);
        Physics.IgnoreCollision(collider, playerCollider);
        Levitation.Begin(item, body);
        Levitation.RecordHolder(item, Object);
        ShowDeviceIcon(item, false);
    }

    void dropObject(grabbedObject entry, Vec3? target)
    {
        var (item, tag, layer, body) = entry;
        if (item == null || body == null)
            return;

        if (useRemoteEventOnObjectsFound)
            TVR_Utils.activateRemoteEvents(remoteEventNameListOnDropObject, item);
        item.Transform.SetParent(null);
        (item.Tag, item.Layer) = (tag, layer);
        // A thrown object goes on ignoring the player's collider, which is handed to
        // launchedObjects; a dropped one collides with the player again at once.
        if (currentForceToLaunchObjects > LaunchThreshold)
        {
            item.Add<launchedObjects>().setCurrentPlayerAndCollider(playerGameObject, playerCollider);
            // Each object gets its own direction to the common point, so objects thrown from
            // different places converge on it.
            var direction = target is { } point ? (point - body.Position).Normalized : mainCameraTransform.Forward;
            body.AddForce(direction * (currentForceToLaunchObjects * body.Mass));
        }
        else
            Physics.IgnoreCollision(item.Get<Collider>(), playerCollider, ignore: false);

        ShowDeviceIcon(item, true);
        // In a weightless room the body stays without gravity.
        if (!Levitation.End(item))
            body.UseGravity = true;
    }
}
