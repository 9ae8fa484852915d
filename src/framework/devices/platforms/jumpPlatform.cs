using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Melee;
using Tavrin.Movement;
using Tavrin.Vehicles;

namespace Tavrin.Devices;

/// <summary>
/// Launches what steps on it, straight up its own up or on an arc to a target, or lets characters and vehicles jump
/// higher while they stand on it. Each object is launched once for each time it steps on.
/// </summary>
public class jumpPlatform : Component
{
    // The arc takes a second for each twenty units between its ends.
    const float ArcUnitsPerSecond = 20;

    public bool platformEnabled = true;

    /// <summary>Launch strength; in key mode, the jump power given.</summary>
    public float jumpForce;
    public string platformAnimation = "";
    public bool useWithPlayer;

    /// <summary>Launch "friend" and "enemy" characters.</summary>
    public bool useWithNPC;
    public bool useWithVehicles;
    public bool useWithAnyRigidbody;

    /// <summary>Characters are not launched: while on the platform their jump power is <see cref="jumpForce"/>.</summary>
    public bool useKeyToJumpWithPlayer;
    public bool useKeyToJumpWithVehicles;

    /// <summary>Launch on an arc that lands on <see cref="targetPosition"/>.</summary>
    public bool useParableLaunch;
    public Transform targetPosition;

    /// <summary>The last object that stepped on.</summary>
    public SceneObject objectToImpulse;

    /// <summary>Objects launched that have not stepped off yet.</summary>
    public List<SceneObject> objectToImpulseList = [];
    public playerController playerControllerManager;
    public grabbedObjectState currentGrabbedObject;
    public ClipPlayer mainAnimation;
    public vehicleHUDManager currentVehicleHUDManager;
    public Body currentRigidbody;
    public parentAssignedSystem currentParentAssignedSystem;

    // The characters whose jump power the platform raised, to be given theirs back as they step off.
    readonly List<playerController> raisedJumpers = [];

    protected override void OnStart() => mainAnimation = Get<ClipPlayer>();

    public void setPlatformEnabledState(bool state) => platformEnabled = state;

    protected override void OnFrame()
    {
        if (platformEnabled && mainAnimation != null && platformAnimation != "")
            mainAnimation.Play(platformAnimation);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!platformEnabled)
            return;

        if (IsCharacterToLaunch(other))
            LaunchCharacter(other.Object);
        else
            LaunchObject(other);
    }

    bool IsCharacterToLaunch(Collider other) =>
        other.HasTag("Player") && useWithPlayer || (other.HasTag("friend") || other.HasTag("enemy")) && useWithNPC;

    void LaunchCharacter(SceneObject character)
    {
        if (objectToImpulseList.Contains(character))
            return;

        objectToImpulseList.Add(character);
        objectToImpulse = character;
        playerControllerManager = character.Get<playerController>();
        if (playerControllerManager == null || playerControllerManager.isPlayerDriving())
            return;

        if (useKeyToJumpWithPlayer)
        {
            playerControllerManager.useJumpPlatformWithKeyButton(true, jumpForce);
            if (!raisedJumpers.Contains(playerControllerManager))
                raisedJumpers.Add(playerControllerManager);
            return;
        }

        if (!playerControllerManager.isPlayerOnFirstPerson() && character.Get<playerComponentsManager>() is { } parts)
            parts.getPlayerStatesManager()?.checkPlayerStates();

        if (useParableLaunch && targetPosition != null)
            playerControllerManager.useJumpPlatform(
                getParableSpeed(character.Transform.Position, targetPosition.Position) * jumpForce,
                ForceMode.VelocityChange
            );
        else
            playerControllerManager.useJumpPlatform(Transform.Up * jumpForce, ForceMode.Impulse);
    }

    void LaunchObject(Collider other)
    {
        var launched = Launched(other, out currentRigidbody);
        if (launched == null || objectToImpulseList.Contains(launched))
            return;

        objectToImpulseList.Add(launched);
        objectToImpulse = launched;
        if (launched.TryGet(out currentGrabbedObject))
            TVR_Utils.checkDropObject(launched);

        if (launched.HasTag("vehicle") && launched.TryGet(out currentVehicleHUDManager) && useWithVehicles)
        {
            if (useKeyToJumpWithVehicles)
                currentVehicleHUDManager.useJumpPlatformWithKeyButton(true, jumpForce);
            else if (useParableLaunch && targetPosition != null)
                currentVehicleHUDManager.useJumpPlatformParable(
                    getParableSpeed(launched.Transform.Position, targetPosition.Position) * jumpForce
                );
            else
                currentVehicleHUDManager.useJumpPlatform(Transform.Up * jumpForce);
        }
        else if (useWithAnyRigidbody && currentRigidbody != null)
        {
            if (useParableLaunch && targetPosition != null)
            {
                currentRigidbody.Velocity = Vec3.Zero;
                currentRigidbody.AddForce(
                    getParableSpeed(launched.Transform.Position, targetPosition.Position) * jumpForce,
                    ForceMode.VelocityChange
                );
            }
            else
                currentRigidbody.AddForce(Transform.Up * (jumpForce * 0.5f * currentRigidbody.Mass), ForceMode.Impulse);
        }
    }

    /// <summary>The whole object that a collider belongs to: its body's, the parent it names, or its character's.</summary>
    SceneObject Launched(Collider other, out Body body)
    {
        var part = other.Object;
        if (part.TryGet(out body))
            return part;

        if (part.TryGet(out currentParentAssignedSystem))
        {
            var parent = currentParentAssignedSystem.getAssignedParent();
            body = parent.Get<Body>();
            return parent;
        }
        var owner = applyDamage.getCharacterOrVehicle(part);
        body = owner?.Get<Body>();
        return owner;
    }

    // Only the object that stepped off is released, and every character whose jump power was raised gets its own
    // back: releasing the last object to step on would keep the others listed, never to be launched again.
    protected override void OnTriggerExit(Collider other)
    {
        var leaving = IsCharacterToLaunch(other) ? other.Object : Launched(other, out _);
        if (leaving == null)
            return;

        objectToImpulseList.Remove(leaving);
        objectToImpulse = null;
        if (leaving.Get<playerController>() is { } motor && raisedJumpers.Remove(motor))
            motor.useJumpPlatformWithKeyButton(false, 0);
        if (leaving.HasTag("vehicle") && useKeyToJumpWithVehicles && leaving.TryGet(out vehicleHUDManager vehicle))
            vehicle.useJumpPlatformWithKeyButton(false, 0);
    }

    /// <summary>The velocity that carries a body from one point to another under gravity along the platform's down.</summary>
    public Vec3 getParableSpeed(Vec3 origin, Vec3 target)
    {
        var up = Transform.Up;
        var toTarget = target - origin;
        float height = Vec3.Dot(toTarget, up);
        var across = toTarget - height * up;
        float span = across.Length;
        var heading = span > 0.00001f ? across / span : Vec3.Zero;

        float time = toTarget.Length / ArcUnitsPerSecond;
        float horizontalSpeed = span / time;
        float verticalSpeed = height / time + time * Physics.Gravity.Length * 0.5f;

        var horizontal = horizontalSpeed * heading;
        return horizontal - Vec3.Dot(horizontal, up) * up + verticalSpeed * up;
    }
}
