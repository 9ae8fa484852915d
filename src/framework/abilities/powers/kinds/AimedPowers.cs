/*
 * Holds three independent powers that act at a distance on what a ray from the camera meets. Each
 * use checks powerEnabled and the references it needs, casts along mainCameraTransform within
 * layer, and ends without effect when nothing suitable is struck. The result goes into the hit
 * field, which the later steps read, so the cast has to come first. What counts as suitable
 * differs: the gravity power refuses triggers and anything with a Body, the swap refuses triggers
 * but needs a character, vehicle or Body, and the device power accepts only triggers with a listed
 * tag.
 */
using Tavrin.Characters;
using Tavrin.Devices;
using Tavrin.Health;
using Tavrin.Inventory;
using Tavrin.Movement;
using Tavrin.Vehicles;

namespace Tavrin.Abilities;

/// <summary>Turns the world's gravity towards the surface under the reticle, and on demand the owner's and the vehicles'.</summary>
public class changeGlobalGravityPower : Component
{
    const float Gravity = 9.8f;

    public bool powerEnabled = true;
    public otherPowers powersManager;
    public Transform mainCameraTransform;
    public LayerMask layer;
    public gravitySystem gravityManager;
    public bool changeGlobalGravityOnSecondaryPowerActive;
    public bool changeGravityOnCharacter;
    public bool changeGravityOnVehicles;
    public bool pushNPCS;
    public string messageNameToSend = "pushCharacter";
    /// <summary>
    /// Objects whose tag is listed here are left out when pushNPCS sends its message.
    /// </summary>
    public List<string> ignoreTagList = [];

    public List<vehicleGravityControl> vehicleGravityControlList = [];
    public RayHit hit;

    public void activatePower()
    {
        if (!powerEnabled || !AimAtSurface())
            return;
        // Nothing is shown for a failed aim, because the particles come only after AimAtSurface
        // has accepted the hit.
        Shoot();
        // The normal points out of the surface, so the minus sign makes things fall onto it: a
        // floor normal of (0, 1, 0) gives (0, -9.8, 0), a wall normal of (1, 0, 0) gives (-9.8, 0,
        // 0).
        Physics.Gravity = hit.Normal * -Gravity;
    }

    /// <summary>
    /// Each effect has its own switch and they combine freely; with all four off, a valid aim
    /// yields only the particles.
    /// </summary>
    public void activateSecondaryPower()
    {
        if (!powerEnabled || !AimAtSurface())
            return;
        Shoot();
        if (changeGlobalGravityOnSecondaryPowerActive)
            Physics.Gravity = hit.Normal * -Gravity;
        if (changeGravityOnCharacter && gravityManager != null)
            gravityManager.changeGravityDirectionDirectly(hit.Normal, true);
        if (changeGravityOnVehicles)
        {
            // The list is rebuilt from the scene on each use, so vehicles that have come or gone
            // since the last one are accounted for.
            vehicleGravityControlList.Clear();
            vehicleGravityControlList.AddRange(Scene.FindAll<vehicleGravityControl>());
            foreach (var vehicle in vehicleGravityControlList)
                vehicle.rotateVehicleToLandSurface(hit.Normal);
        }
        if (pushNPCS)
            foreach (var motor in Scene.FindAll<playerController>())
                if (!ignoreTagList.Contains(motor.Object.Tag))
                    motor.Object.Send(messageNameToSend, hit.Normal);
    }

    /// <summary>A solid surface without a body of its own.</summary>
    bool AimAtSurface() =>
        mainCameraTransform != null
        && Physics.Raycast(
            mainCameraTransform.Position,
            mainCameraTransform.Forward,
            out hit,
            float.PositiveInfinity,
            layer
        )
        && !hit.Collider.IsTrigger
        && !hit.Object.TryGet<Body>(out _);

    void Shoot()
    {
        if (powersManager != null)
            powersManager.createShootParticles();
    }
}

/// <summary>Swaps the places of the owner and the character, vehicle or loose object under the reticle.</summary>
public class changeObjectsPositionPower : Component
{
    /// <summary>Out of the way of the ground rays while they are cast.</summary>
    static readonly Vec3 Aside = new(100, 100, 100);

    public bool powerEnabled = true;
    public otherPowers powersManager;
    public Transform mainCameraTransform;
    public LayerMask layer;
    public LayerMask groundLayer;
    public Transform playerTransform;
    public Transform playerCameraTransform;
    public gravitySystem gravityManager;
    public RayHit hit;

    /// <summary>
    /// Both places are read before anything moves, then both objects are taken out of the way, the
    /// ground is searched at each place, and only then are the final positions set.
    /// </summary>
    public void activatePower()
    {
        if (!powerEnabled || mainCameraTransform == null)
            return;
        if (
            !Physics.Raycast(
                mainCameraTransform.Position,
                mainCameraTransform.Forward,
                out hit,
                float.PositiveInfinity,
                layer
            )
        )
            return;
        if (hit.Collider.IsTrigger)
            return;
        if (powersManager != null)
            powersManager.createShootParticles();

        var target = applyDamage.getCharacterOrVehicle(hit.Object);
        // Neither a character nor a vehicle: only an object with a Body may be swapped, which
        // keeps fixed scenery in place.
        if (target == null)
        {
            if (!hit.Object.TryGet<Body>(out _))
                return;
            target = hit.Object;
        }

        var targetAt = target.Transform.Position;
        var ownerAt = playerTransform.Position;
        // Up follows the owner's current gravity, so the ground search also works while he stands
        // on a wall.
        var up = gravityManager != null ? gravityManager.getCurrentNormal() : Vec3.Up;
        target.Transform.Position = Aside;
        playerTransform.Position = Vec3.Zero;

        // The owner is set on the ground below the target's old place, or exactly at that place
        // when no ground is found.
        var ownerTo = Physics.Raycast(targetAt, -up, out var below, float.PositiveInfinity, groundLayer)
            ? below.Point
            : targetAt;
        // The cast starts one unit above the owner's position so that ground level with it is not
        // missed, and the target ends one unit above the ground. With up (0, 1, 0) and the owner
        // at height 0 on ground at 0, the ray starts at 1, hits at 0, and the target is put at 1.
        var targetTo = Physics.Raycast(ownerAt + up, -up, out var under, float.PositiveInfinity, groundLayer)
            ? under.Point + up
            : ownerAt;

        target.Transform.Position = targetTo;
        playerTransform.Position = ownerTo;
        if (playerCameraTransform != null)
            playerCameraTransform.Position = ownerTo;
    }
}

/// <summary>Uses the device under the reticle as if the owner stood at it.</summary>
public class useDevicesAtDistancePower : Component
{
    public bool powerEnabled;
    public Transform mainCameraTransform;
    public LayerMask layer;
    /// <summary>
    /// An empty list matches no tag, so the power then uses nothing.
    /// </summary>
    public List<string> tagToCheck = [];
    public usingDevicesSystem usingDevicesManager;
    public Collider playerCollider;
    public SceneObject playerInput;
    public SceneObject player;
    public RayHit hit;
    public SceneObject currentDeviceToUse;

    public void activatePower()
    {
        if (!powerEnabled || mainCameraTransform == null || usingDevicesManager == null)
            return;
        if (
            !Physics.Raycast(
                mainCameraTransform.Position,
                mainCameraTransform.Forward,
                out hit,
                float.PositiveInfinity,
                layer
            )
        )
            return;
        if (!hit.Collider.IsTrigger || !tagToCheck.Contains(hit.Object.Tag))
            return;

        var device = currentDeviceToUse = hit.Object;
        if (device.TryGet<electronicDevice>(out var electronic))
        {
            // The device is told of the owner's collider before it is used, as though he had
            // entered its trigger.
            electronic.checkTriggerInfo(playerCollider, true);
            Use(device);
        }
        if (device.TryGet<simpleSwitch>(out _))
            Use(device);
        if (device.TryGet<inventoryObject>(out _))
        {
            // The pickUpObject may sit on a parent of the trigger that was struck, hence the
            // search upwards.
            var pickup = device.GetInParents<pickUpObject>();
            if (pickup != null)
                pickup.checkTriggerInfo(playerCollider);
            Use(device);
        }
    }

    void Use(SceneObject device)
    {
        usingDevicesManager.useCurrentDevice(device);
        usingDevicesManager.setObjectToRemoveAferStopUse(device);
    }
}
