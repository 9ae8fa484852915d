/*
 * Gives the listed children a new parent, zeroing the local position only afterwards, because it
 * is measured from the parent held at that time.
 */
namespace Tavrin.SceneTools;

/// <summary>Moves objects under a parent on request.</summary>
public class setObjectParentSystem : Component
{
    public Transform parentTransform;
    public bool resetChildLocalPosition;
    public List<Transform> childList = [];

    public void setObjectsParent()
    {
        foreach (var child in childList)
        {
            child.Parent = parentTransform;
            if (resetChildLocalPosition)
                child.LocalPosition = Vec3.Zero;
        }
    }
}
