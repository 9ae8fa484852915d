using Tavrin.Characters;

namespace Tavrin.Devices;

/// <summary>
/// A floor that a character jumps up through from below, and drops through from above by pressing down. It looks
/// after one character at a time: the last to come or go.
/// </summary>
public class oneWayPlatformSystem : Component
{
    /// <summary>The solid part of the platform.</summary>
    public Collider platformCollider;

    /// <summary>Its height is compared with the character's.</summary>
    public Transform platformTransform;
    public List<string> tagToCheck = [];

    /// <summary>A character who comes from below passes through.</summary>
    public bool ignoreCollisionOnBottom;

    /// <summary>A character on top drops through by pressing down.</summary>
    public bool ignoreCollisionOnTop;
    public bool playerNeedsToCrouchToIgnore;

    /// <summary>Crouching alone drops the character.</summary>
    public bool useOnlyCrouchToIgnore;

    public bool ignoringPlayerCollider;
    public bool playerFound;
    public Transform currentPlayerTransform;
    public Collider currentPlayerCollider;
    public playerController currentPlayerControllerManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!tagToCheck.Contains(other.Object.Tag))
            return;

        (currentPlayerCollider, currentPlayerTransform) = (other, other.Transform);
        currentPlayerControllerManager = other.Object.Get<playerController>();
        if (ignoreCollisionOnBottom && platformTransform.Position.Y > currentPlayerTransform.Position.Y)
        {
            Physics.IgnoreCollision(platformCollider, currentPlayerCollider);
            ignoringPlayerCollider = true;
        }
        playerFound = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!tagToCheck.Contains(other.Object.Tag))
            return;

        (currentPlayerCollider, currentPlayerTransform) = (other, other.Transform);
        currentPlayerControllerManager = other.Object.Get<playerController>();
        Physics.IgnoreCollision(platformCollider, currentPlayerCollider, false);
        ignoringPlayerCollider = false;
        if (ignoreCollisionOnTop && currentPlayerControllerManager != null)
            currentPlayerControllerManager.setcheckOnGroundStatePausedState(false);
        playerFound = false;
    }

    protected override void OnFrame()
    {
        if (ignoringPlayerCollider && platformTransform.Position.Y < currentPlayerTransform.Position.Y)
        {
            Physics.IgnoreCollision(platformCollider, currentPlayerCollider, false);
            ignoringPlayerCollider = false;
        }

        if (!ignoreCollisionOnTop || !playerFound || currentPlayerControllerManager is not { } motor)
            return;

        bool pressingDown = motor.getVerticalInput() < 0 && (!playerNeedsToCrouchToIgnore || motor.crouching);
        if (pressingDown || useOnlyCrouchToIgnore && motor.crouching)
        {
            Physics.IgnoreCollision(platformCollider, currentPlayerCollider);
            motor.setcheckOnGroundStatePausedState(true);
        }
    }
}
