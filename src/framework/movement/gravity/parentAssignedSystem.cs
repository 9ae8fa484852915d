namespace Tavrin.Movement;

/// <summary>Names the object to use as the parent of whatever rides on this collider or sticks to it.</summary>
public class parentAssignedSystem : Component
{
    public SceneObject parentGameObject;

    public bool parentAssigned => parentGameObject != null;

    /// <summary>This object itself, when no other is named.</summary>
    public SceneObject getAssignedParent() => parentAssigned ? parentGameObject : parentGameObject = Object;

    public Transform getAssignedParentTransform() => getAssignedParent().Transform;

    public void assignParent(SceneObject parent) => parentGameObject = parent;
}
