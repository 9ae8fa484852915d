namespace Tavrin.Melee;

/// <summary>A handle: grabbing this part grabs the object that it names.</summary>
public class grabObjectParent : Component
{
    public SceneObject objectToGrab;

    public SceneObject getObjectToGrab() => objectToGrab;
}
