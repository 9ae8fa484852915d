/*
 * Accepts a player and a camera state without acting on them, so neither call changes
 * movingCamera.
 */
namespace Tavrin.Devices;

public partial class moveCameraToDevice : Component
{
    public void setCurrentPlayer(SceneObject player) { }

    public void moveCamera(bool state) { }

    public bool movingCamera;
}
