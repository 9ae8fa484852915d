/*
 * Holds a pooling flag and an activeVanish that does nothing.
 */
namespace Tavrin.SceneTools;

public partial class fadeObject : Component
{
    public bool sendObjectToPoolSystemToDisable;

    public void activeVanish(float speed) { }
}
