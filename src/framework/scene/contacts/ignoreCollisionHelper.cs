using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>After touching something on certain layers once, passes through it from then on.</summary>
public class ignoreCollisionHelper : Component
{
    public bool collisionCheckEnabled = true;

    /// <summary>This object's own when empty.</summary>
    public Collider mainCollider;
    public LayerMask layerToIgnore;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collisionCheckEnabled && layerToIgnore.Contains(collision.Object.Layer))
            Physics.IgnoreCollision(collision.Collider, mainCollider.Or(Get<Collider>()));
    }
}
