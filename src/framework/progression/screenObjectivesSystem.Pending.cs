/*
 * Accepts a list of objects and leaves it untouched.
 */
namespace Tavrin.Progression;

public partial class screenObjectivesSystem : Component
{
    public void removeGameObjectListFromList(List<SceneObject> objects) { }
}
