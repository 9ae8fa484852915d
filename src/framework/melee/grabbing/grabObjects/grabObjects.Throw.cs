/*
 * Lets go of the held object and pushes it, by a charged throw, a fixed-power throw, a small push
 * at a drop, or a gravity of its own along the view. Charge raises holdTimer on each frame in
 * which the launch input is held, and AimThrow keeps throwObjectDirection up to date while
 * something is held. The launching methods all drop through DropForThrow first and push
 * afterwards, so the charge and the direction have to outlive the drop.
 */
using Tavrin.Abilities;
using Tavrin.AI;
using Tavrin.Core;
using Tavrin.Movement;

namespace Tavrin.Melee;

public partial class grabObjects
{
    /// <summary>The charge above which it is shown and a release throws. A charge is a force for each unit of mass.</summary>
    public float minTimeToIncreaseThrowForce = 300;
    public float increaseThrowForceSpeed = 1500;
    public float extraThorwForce = 10;
    public float maxThrowForce = 3500;
    public ForceMode powerForceMode;

    /// <summary>Aims throws at the point under the middle of the view.</summary>
    public bool useThrowObjectsLayer = true;
    public LayerMask throwObjectsLayerToCheck;

    public float throwPower;
    public ForceMode realisticForceMode;

    public bool useForceWhenObjectDropped;
    public bool useForceWhenObjectDroppedOnFirstPerson;
    public bool useForceWhenObjectDroppedOnThirdPerson;
    public float forceWhenObjectDroppedOnFirstPerson;
    public float forceWhenObjectDroppedOnThirdPerson;

    /// <summary>The shoot action makes the held object fall along the view from then on.</summary>
    public bool changeGravityObjectsEnabled = true;
    public LayerMask gravityObjectsLayer;
    public string layerForCustomGravityObject = "";
    public PhysicsMaterial highFrictionMaterial;

    public bool launchedObjectsCanMakeNoise;
    public float minObjectSpeedToActivateNoise;

    /// <summary>
    /// Unit vector from the held object to the point aimed at. Zero means that there is no such
    /// point, and the throw then follows the camera.
    /// </summary>
    Vec3 throwObjectDirection;

    /// <summary>The charge.</summary>
    public float holdTimer { get; private set; }

    /// <summary>Drops the object, and throws it with whatever charge was built up.</summary>
    public void launchObject()
    {
        if (!DropForThrow(out var body))
            return;

        if (!objectIsVehicle && !currentObjectWasInsideGravityRoom)
            body.UseGravity = true;

        bool firstPerson = isFirstPersonActive();
        // The comparison is strict: at the default of 300, a charge of 300 is still a drop and 301
        // is a throw. In realistic mode this branch is not taken, whatever the charge.
        if (currentGrabMode == grabMode.powers && holdTimer > minTimeToIncreaseThrowForce)
            ThrowCharged(body);
        else if (useForceWhenObjectDropped && firstPerson && useForceWhenObjectDroppedOnFirstPerson)
            addForceToThrownRigidbody(body.Object, forceWhenObjectDroppedOnFirstPerson);
        else if (useForceWhenObjectDropped && !firstPerson && useForceWhenObjectDroppedOnThirdPerson)
            addForceToThrownRigidbody(body.Object, forceWhenObjectDroppedOnThirdPerson);
    }

    /// <summary>The shoot action of the active power.</summary>
    public void checkGrabbedObjectAction()
    {
        if (currentGrabMode == grabMode.realistic)
        {
            throwRealisticGrabbedObject();
            return;
        }

        // The order of the tests matters. With the option off or no body held, nothing is dropped,
        // while the vehicle test is reached only after the object has been let go.
        if (
            !changeGravityObjectsEnabled
            || objectHeldRigidbody == null
            || !DropForThrow(out var body)
            || objectIsVehicle
        )
            return;

        body.Object.Layer = Layers.IndexOf(layerForCustomGravityObject);
        body.Object.GetOrAdd<artificialObjectGravity>()
            .enableGravity(gravityObjectsLayer, highFrictionMaterial, mainCameraTransform.Forward);
    }

    public void throwRealisticGrabbedObject()
    {
        // Read before the drop, which ends the hold that this flag describes. An object that was
        // not free is still dropped, but gets no push.
        bool free = regularObject;
        if (!DropForThrow(out var body) || !free)
            return;

        // The power counts for each unit of mass: a power of 10 on a mass of 3 gives a force of
        // 30.
        body.AddForce(mainCameraTransform.Forward * throwPower * body.Mass, realisticForceMode);
        LetItClatter(body.Object, throwPower * body.Mass);
    }

    /// <summary>Pushes every free body of an object.</summary>
    public void addForceToThrownRigidbody(SceneObject thrown, float force)
    {
        // What is merely let go of falls ahead of the character, not of the camera.
        bool tossed =
            carryingPhysicalObjectPreviously && !isFirstPersonActive() && holdTimer < minTimeToIncreaseThrowForce;
        var direction =
            tossed ? Transform.Forward
            : useThrowObjectsLayer && throwObjectDirection != Vec3.Zero ? throwObjectDirection
            : mainCameraTransform.Forward;
        // Cleared so that an earlier carry affects the direction of one push only.
        carryingPhysicalObjectPreviously = false;

        foreach (var body in thrown.GetAllInChildren<Body>())
        {
            // A body without a collider of its own is pushed only if a grabObjectParent is found
            // in its children.
            if (body.Kinematic || body.Get<Collider>() == null && body.GetInChildren<grabObjectParent>() == null)
                continue;

            body.AddForce(direction * force * body.Mass, powerForceMode);
            LetItClatter(thrown, force * body.Mass);
        }
    }

    void Charge()
    {
        if (!regularObject || currentGrabMode != grabMode.powers)
            return;

        if (holdTimer > minTimeToIncreaseThrowForce)
        {
            ShowEffect(ChargeEffect, useLoadThrowParticles);
            powerSlider.Show(true);
        }
        // At the default speed the charge passes 300 after 0.2 seconds and reaches 3500 after
        // about 2.3. The limit is tested before adding, so the last step may end slightly above
        // it.
        if (holdTimer < maxThrowForce)
            holdTimer += Time.Delta * increaseThrowForceSpeed;
        if (powerSlider != null)
            powerSlider.Value = holdTimer;
    }

    /// <returns>False when there is no body to throw, or the drop was refused.</returns>
    bool DropForThrow(out Body body)
    {
        // Kept before the drop, so that the caller still has a body to push. Whether the drop went
        // through is then read from objectHeld, which a refused drop leaves set.
        body = objectHeldRigidbody;
        dropObject();
        return body != null && objectHeld == null;
    }

    /// <summary>
    /// Aims from the object and not from the camera, because the object floats beside the line of
    /// view and a push parallel to that line would miss the point.
    /// </summary>
    void AimThrow() =>
        throwObjectDirection =
            useThrowObjectsLayer
            && objectHeld != null
            && Grabbables.RayPast(
                mainCollider,
                mainCameraTransform.Position,
                mainCameraTransform.Forward,
                throwObjectsLayerToCheck,
                out var hit
            )
                ? (hit.Point - objectHeld.Transform.Position).Normalized
                : Vec3.Zero;

    void ThrowCharged(Body body)
    {
        body.Object.GetOrAdd<launchedObjects>().setCurrentPlayer(Object);
        if (useLoadThrowParticles)
            particles[ThrowEffect].Copy(grabZoneTransform.Position, mainCameraTransform.Rotation).Active = true;

        // A limb takes its whole body along.
        if (body.Get<RagdollJoint>() == null)
            holdTimer += extraThorwForce;
        // Climbs from joint to joint until a body is connected to nothing further. The push then
        // starts at that body and reaches the bodies among its children.
        while (body.TryGet(out RagdollJoint joint) && joint.ConnectedBody != null)
            body = joint.ConnectedBody;
        addForceToThrownRigidbody(body.Object, holdTimer);
    }

    void LetItClatter(SceneObject thrown, float force)
    {
        if (
            launchedObjectsCanMakeNoise
            && force >= minObjectSpeedToActivateNoise
            && thrown.TryGet(out noiseSystem noise)
        )
            noise.useNoise = true;
    }
}
