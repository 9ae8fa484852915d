namespace Tavrin.SceneTools;

/// <summary>Lets its colliders pass through another on request, as a dropped magazine does through its owner.</summary>
public class ignoreCollisionSystem : Component
{
    public Collider mainCollider;
    public bool useColliderList;
    public List<Collider> colliderList = [];

    public void activateIgnoreCollision(Collider objectToIgnore)
    {
        foreach (var own in useColliderList ? colliderList : [mainCollider])
            Physics.IgnoreCollision(objectToIgnore, own);
    }
}
