/*
 * Holds the player reference and two display switches with empty bodies.
 */
namespace Tavrin.Maps;

public partial class mapSystem : Component
{
    public SceneObject player;

    public void setCompassEnabledStateAndUpdateState(bool state) { }

    public void enableOrDisableMiniMap(bool state) { }
}
