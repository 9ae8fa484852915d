namespace Tavrin.Melee;

public partial class grabbedObjectState : Component
{
    public SceneObject currentHolder;
}
