/*
 * Works from one entry point, OnCollisionEnter, which takes the first contact and the relative
 * speed and deals out the consequences in turn, each behind its own switch. The speed limits must
 * be exceeded, not just met. Riders are thrown before the vehicle takes its own damage, so they
 * leave a vehicle that the same crash may then destroy. Damage goes through
 * applyDamage.checkHealth with the vehicle as the source, and currentContact carries the contact's
 * normal over to DamageWhatWasHit.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Vehicles;

// What a crash does: the controller and the gravity control hear of it, a hard one throws the riders out, the vehicle
// may take damage itself, what it ran into takes damage, and the seated passengers are shaken the way of the blow.
public partial class vehicleHUDManager
{
    public bool damageObjectsOnCollision = true;

    /// <summary>The impact speed must pass this to hurt what was hit.</summary>
    public float minCollisionVelocityToDamage = 20;

    /// <summary>And so must the vehicle's own speed.</summary>
    public float minVehicleVelocityToDamage = 20;
    public float damageMultiplierOnCollision = 1;
    public bool ignoreShieldOnCollision = true;
    public int damageTypeID = -1;
    public bool useRemoteEventOnObjectsFound;
    public List<string> remoteEventNameList = [];
    public bool launchDriverOnCollision;
    public float minCollisionVelocityToLaunch;

    /// <summary>Along the vehicle's right, up and forward.</summary>
    public Vec3 launchDirectionOffset;
    public float extraCollisionForce = 1.2f;
    public bool ignoreRagdollCollider;
    public bool applyDamageToDriver;
    public bool useCollisionVelocityAsDamage;
    public float collisionDamageAmount;
    public bool ignoreShieldOnLaunch = true;
    public bool receiveDamageFromCollision;
    public float minVelocityToDamageCollision;
    public bool useCurrentVelocityAsDamage;
    public float defaultDamageCollision;
    /// <summary>
    /// Zero or less leaves the damage unscaled instead of cancelling it: a base damage of 30
    /// becomes 15 at 0.5, but stays 30 at 0.
    /// </summary>
    public float collisionDamageMultiplier;
    public bool showDebugLogCollisions;
    /// <summary>
    /// Reaches the riders only as damage, and only with applyDamageToDriver and
    /// useCollisionVelocityAsDamage both on; the push comes from the direction alone.
    /// </summary>
    public float debugLaunchCharacterSpeed;
    public Vec3 debugLaunchCharacterPosition;

    public ContactPoint currentContact;

    protected override void OnCollisionEnter(Collision collision)
    {
        currentContact = collision.Contacts[0];
        var point = currentContact.Point;
        float speed = collision.RelativeVelocity.Length;
        if (mainVehicleControllerFound)
            mainVehicleController.setCollisionDetected(collision);
        if (mainVehicleGravityControlFound)
            vehicleGravitymanager.setCollisionDetected(collision);

        if (passengersOnVehicle && launchDriverOnCollision && speed > minCollisionVelocityToLaunch)
            launchCharacterOnVehicleCollision(LaunchDirection(point), speed);

        if (receiveDamageFromCollision && speed > minVelocityToDamageCollision)
        {
            float damage = useCurrentVelocityAsDamage ? speed : defaultDamageCollision;
            if (collisionDamageMultiplier > 0)
                damage *= collisionDamageMultiplier;
            if (showDebugLogCollisions)
                Log.Info(damage.ToText());
            // The vehicle names itself as what struck it, so its own object enters the memory of
            // recent hits, and another crash while it is remembered does no damage.
            applyDamage.checkHealth(
                Object,
                Object,
                damage,
                (point - Transform.Position).Normalized,
                point,
                Object,
                false,
                true,
                false,
                false,
                false,
                -1,
                -1
            );
        }

        if (damageObjectsOnCollision)
            DamageWhatWasHit(collision, speed, point);

        // The shake is a unit direction times the impact speed, so a crash at 12 gives a vector of
        // length 12. The flag is read again because the launch above may have emptied the vehicle.
        if (passengersOnVehicle && IKDrivingManager != null && IKDrivingManager.addCollisionForceDirectionToPassengers)
            IKDrivingManager.setCollisionForceDirectionToPassengers((point - Transform.Position).Normalized * speed);
    }

    void DamageWhatWasHit(Collision collision, float speed, Vec3 point)
    {
        float vehicleSpeed = mainRigidbody != null ? mainRigidbody.Velocity.Length : 0;
        if (showDebugLogCollisions)
        {
            Log.Info("Collision Relative Velocity: " + speed.ToText());
            Log.Info("Vehicle Velocity: " + vehicleSpeed.ToText());
        }
        // Both speeds must pass: at the default 20, an impact of 30 with the vehicle itself moving
        // at 5 hurts nothing, and neither does an impact of exactly 20.
        if (speed <= minCollisionVelocityToDamage || vehicleSpeed <= minVehicleVelocityToDamage)
            return;

        if (showDebugLogCollisions)
            Log.Info("Collision Damage To Apply: " + (speed * damageMultiplierOnCollision).ToText());
        var hit = collision.Collider.Object;
        applyDamage.checkHealth(
            Object,
            hit,
            speed * damageMultiplierOnCollision,
            currentContact.Normal,
            point,
            Object,
            false,
            true,
            ignoreShieldOnCollision,
            false,
            false,
            -1,
            damageTypeID
        );
        // Reached only past both speed tests, so a light bump calls no events. Names go out in
        // list order, and a name listed twice is called twice.
        if (useRemoteEventOnObjectsFound && hit.TryGet(out remoteEventSystem remoteEvents))
            foreach (var name in remoteEventNameList)
                remoteEvents.callRemoteEvent(name);
    }

    /// <summary>From the vehicle toward the blow, moved by the offset, and stronger by the extra force.</summary>
    Vec3 LaunchDirection(Vec3 point) => Scaled((point + LaunchOffset() - Transform.Position).Normalized);

    /// <summary>
    /// Turns the offset from the vehicle's axes into world axes: (0, 2, 0) is two units along the
    /// vehicle's own up, however it is tilted.
    /// </summary>
    Vec3 LaunchOffset() =>
        launchDirectionOffset == Vec3.Zero
            ? Vec3.Zero
            : Transform.Right * launchDirectionOffset.X
                + Transform.Up * launchDirectionOffset.Y
                + Transform.Forward * launchDirectionOffset.Z;

    /// <summary>
    /// Expects a unit direction, whose length then carries the strength of the push: a force of 1.2
    /// gives length 1.2, while 0.5 leaves it at 1, so this can strengthen a throw but not weaken
    /// it.
    /// </summary>
    Vec3 Scaled(Vec3 direction) => extraCollisionForce > 1 ? direction * extraCollisionForce : direction;

    /// <summary>
    /// Throws everybody aboard out of the vehicle, each once; a remote driver stays where they are. The list is walked
    /// as it stood, since each one thrown leaves it.
    /// </summary>
    public void launchCharacterOnVehicleCollision(Vec3 collisionDirection, float collisionVelocity)
    {
        if (IKDrivingManager == null)
            return;

        // Read before anybody is taken out, so the loop compares each rider with whoever was
        // driving at the moment of the crash.
        var driver = getCurrentDriver();
        foreach (var passenger in IKDrivingManager.passengerGameObjectList.ToArray())
        {
            if (passenger == null || (IKDrivingManager.canBeDrivenRemotely && passenger == driver))
                continue;

            currentPassenger = passenger;
            manualStartOrStopVehicle(false, passenger);
            Throw(passenger, collisionDirection, collisionVelocity);
        }
    }

    /// <summary>
    /// The push takes its strength from the length of the direction; the speed serves only as a
    /// possible damage amount.
    /// </summary>
    void Throw(SceneObject passenger, Vec3 direction, float speed)
    {
        // A trigger does not press against solid colliders, so the hull cannot hold the rider back
        // on the way out.
        if (passenger.Get<Collider>() is { } collider)
            collider.IsTrigger = true;
        if (passenger.TryGet(out usingDevicesSystem devices))
        {
            devices.removeVehicleFromList();
            devices.removeCurrentVehicle(Object);
            devices.disableIcon();
        }
        if (ignoreRagdollCollider)
            passenger.Send("ignoreCollisionWithBodyColliderList", colliderParts);
        passenger.Send("pushFullCharacter", direction);
        // Despite the name, this decides for each rider thrown, not just the driver.
        if (!applyDamageToDriver)
            return;

        applyDamage.checkHealth(
            Object,
            passenger,
            useCollisionVelocityAsDamage ? speed : collisionDamageAmount,
            direction,
            passenger.Transform.Position,
            Object,
            false,
            true,
            ignoreShieldOnLaunch,
            false,
            false,
            -1,
            -1
        );
    }

    /// <summary>A test throw, from the scene's settings.</summary>
    public void debugLaunchCharacterOnVehicleCollision()
    {
        // Needs the same two switches as a real crash but skips the speed limit, and its direction
        // is built without the vehicle's position.
        if (passengersOnVehicle && launchDriverOnCollision)
            launchCharacterOnVehicleCollision(
                Scaled((LaunchOffset() + debugLaunchCharacterPosition).Normalized),
                debugLaunchCharacterSpeed
            );
    }
}
