/*
 * Accepts requests to switch the split screen; both overloads have empty bodies, so nothing
 * changes.
 */
namespace Tavrin.Cameras;

public partial class dynamicSplitScreenSystem : Component
{
    public void setDynamicSplitScreenActiveState(bool state) { }

    public void setDynamicSplitScreenActiveState(bool state, SceneObject first, SceneObject second, bool fromEditor) { }
}
