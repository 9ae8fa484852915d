/*
 * Builds up the throw charge and turns it into a push when the held object is let go. While the
 * button is held, addForceToLaunchObject raises holdTimer frame by frame; launchObject then reads
 * that charge, frees the object through Release, and passes it to Hurl or gives it a plain drop
 * push. The realistic throw and the change of gravity also go through Release, but ignore the
 * charge. Pushes end in Push, which scales them by mass and may switch on noise.
 */
using Tavrin.Abilities;
using Tavrin.AI;
using Tavrin.Movement;
using Tavrin.Vehicles;

namespace Tavrin.Weapons;

public partial class gravityGun
{
    /// <summary>The charge above which a release launches. Charges are forces per unit of mass, not seconds.</summary>
    public float minTimeToIncreaseThrowForce = 300;
    public float increaseThrowForceSpeed = 1500;
    public float maxThrowForce = 3500;
    public float extraThorwForce = 10;
    public ForceMode powerForceMode;
    public Slider powerSlider;

    /// <summary>Launches at the point under the crosshair, and not merely parallel to the view.</summary>
    public bool useThrowObjectsLayer = true;
    public LayerMask throwObjectsLayerToCheck;

    public float throwPower;
    public ForceMode realisticForceMode;

    public bool useForceWhenObjectDropped;
    public bool useForceWhenObjectDroppedOnFirstPerson;
    public float forceWhenObjectDroppedOnFirstPerson;
    public bool useForceWhenObjectDroppedOnThirdPerson;
    public float forceWhenObjectDroppedOnThirdPerson;

    public bool launchedObjectsCanMakeNoise;
    /// <summary>
    /// Compared in Push with the length of the force after mass is multiplied in: 300 per unit of
    /// mass on a body of mass 2 counts as 600.
    /// </summary>
    public float minObjectSpeedToActivateNoise;
    public bool useEventOnLaunchObjects;
    public EventList eventOnLaunchObjects = new();

    public bool changeGravityObjectsEnabled = true;
    public LayerMask gravityObjectsLayer;
    public string layerForCustomGravityObject = "";
    public PhysicsMaterial highFrictionMaterial;

    bool chargingThrowObject;
    Vec3 throwObjectDirection;

    /// <summary>The charge; after a launch, the force that it was launched with.</summary>
    public float holdTimer { get; private set; }

    /// <summary>
    /// Call this once a frame while the button is held, since each call adds one frame's share: at
    /// 1500 a second, the threshold of 300 is reached after 0.2 seconds. The limit is tested before
    /// the step is added, so the last step can end a little above maxThrowForce.
    /// </summary>
    public void addForceToLaunchObject()
    {
        if (currentGrabMode != grabMode.powers || holdTimer >= maxThrowForce)
            return;

        chargingThrowObject = true;
        SetCharge(holdTimer + Time.Delta * increaseThrowForceSpeed);
    }

    /// <summary>Lets the held object go: with a launch if the charge is high enough.</summary>
    public void launchObject()
    {
        // Copied before Release, so that nothing dropObject does to holdTimer can alter this
        // launch.
        float charge = holdTimer;
        if (powerSlider != null)
            powerSlider.Value = 0;
        if (!Release(out var body))
            return;

        if (currentObjectWasInsideGravityRoom)
            body.UseGravity = false;
        // A charge of exactly 300 still counts as a drop. In first person with its own flag off,
        // the drop push has force 0, and the third-person branch is not tried.
        if (currentGrabMode == grabMode.powers && charge > minTimeToIncreaseThrowForce)
            Hurl(body.Object, charge);
        else if (useForceWhenObjectDropped && playerCameraManager.isFirstPersonActive())
            addForceToThrownRigidbody(
                body.Object,
                useForceWhenObjectDroppedOnFirstPerson ? forceWhenObjectDroppedOnFirstPerson : 0
            );
        else if (useForceWhenObjectDropped && useForceWhenObjectDroppedOnThirdPerson)
            addForceToThrownRigidbody(body.Object, forceWhenObjectDroppedOnThirdPerson);
    }

    /// <summary>Pushes an object and every loose body under it.</summary>
    public void addForceToThrownRigidbody(SceneObject thrown, float force)
    {
        // The view direction is the fallback because a zero vector would cancel the push.
        var direction = throwObjectDirection != Vec3.Zero ? throwObjectDirection : mainCameraTransform.Forward;
        foreach (var body in thrown.GetAllInChildren<Body>())
            if (!body.Kinematic && body.Get<Collider>() != null)
                Push(body, direction * force, powerForceMode);
    }

    public void throwRealisticGrabbedObject()
    {
        if (Release(out var body))
            Push(body, mainCameraTransform.Forward * throwPower, realisticForceMode);
    }

    /// <summary>Lets the held object go, to fall along the view from now on.</summary>
    public void setNewGravityToGrabbedObject()
    {
        // With the switch off, the test ends before Release and the object stays held.
        if (!changeGravityObjectsEnabled || !Release(out var body))
            return;

        if (objectIsVehicle && body.TryGet<vehicleGravityControl>(out var control))
        {
            control.activateGravityPower(mainCameraTransform.Forward, mainCameraTransform.Right);
            return;
        }

        body.Object.Layer = Layers.IndexOf(layerForCustomGravityObject);
        body.Object.GetOrAdd<artificialObjectGravity>()
            .enableGravity(gravityObjectsLayer, highFrictionMaterial, mainCameraTransform.Forward);
    }

    /// <summary>
    /// Reads the body before dropObject runs, so the caller still has it afterwards. The drop runs
    /// even when nothing is held, and false then means there is nothing to push.
    /// </summary>
    bool Release(out Body body)
    {
        body = objectHeld != null ? objectHeldRigidbody : null;
        dropObject();
        return body != null;
    }

    void Hurl(SceneObject thrown, float charge)
    {
        thrown.Add(new launchedObjects { currentPlayer = Object });

        // A limb takes its whole ragdoll with it.
        var root = thrown;
        while (root.TryGet<RagdollJoint>(out var joint) && joint.ConnectedBody != null)
            root = joint.ConnectedBody.Object;
        // Holds when no joint led to another body: a charge of 1000 then becomes 1010, and
        // holdTimer records it.
        if (root == thrown)
            holdTimer = charge += extraThorwForce;
        addForceToThrownRigidbody(root, charge);
        eventOnLaunchObjects.RaiseIf(useEventOnLaunchObjects);
    }

    void Push(Body body, Vec3 forcePerMass, ForceMode mode)
    {
        var force = forcePerMass * body.Mass;
        body.AddForce(force, mode);
        if (
            launchedObjectsCanMakeNoise
            && force.Length >= minObjectSpeedToActivateNoise
            && body.TryGet<noiseSystem>(out var noise)
        )
            noise.useNoise = true;
    }

    void SetCharge(float charge)
    {
        holdTimer = charge;
        if (powerSlider != null)
            (powerSlider.MaxValue, powerSlider.Value) = (maxThrowForce, charge);
    }
}
