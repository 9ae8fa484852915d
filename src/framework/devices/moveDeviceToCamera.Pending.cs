/*
 * Accepts a player and a camera state but keeps neither, since both methods return at once.
 */
namespace Tavrin.Devices;

public partial class moveDeviceToCamera : Component
{
    public void setCurrentPlayer(SceneObject player) { }

    public void moveCamera(bool state) { }
}
