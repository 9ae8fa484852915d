using Tavrin.AI;

namespace Tavrin.SceneTools;

/// <summary>A turret that flies along with its owner, made the first time it is called for and then shown or hidden.</summary>
public class flyingTurretSystem : Component
{
    /// <summary>Kept for the settings' sake.</summary>
    public bool flyingTurretEnabled = true;
    public bool flyingTurretActive;
    public SceneObject flyingTurretObjectPrefab;
    public SceneObject flyingTurretObject;

    /// <summary>The owner.</summary>
    public Transform objectToFollow;

    public void setFlyingTurretActiveState(bool state)
    {
        flyingTurretActive = state;
        if (flyingTurretObject == null)
        {
            flyingTurretObject = flyingTurretObjectPrefab.Copy(objectToFollow.Position, objectToFollow.Rotation);
            if (flyingTurretObject.GetInChildren<followObjectPositionUpdateSystem>(true) is { } follower)
                follower.objectToFollow = objectToFollow;
            if (flyingTurretObject.GetInChildren<AITurret>(true) is { } turret)
                turret.turretAttacker = objectToFollow.Object;
        }
        flyingTurretObject.Active = state;
    }

    public void enableOrDisableFlyingTurret() => setFlyingTurretActiveState(!flyingTurretActive);
}
