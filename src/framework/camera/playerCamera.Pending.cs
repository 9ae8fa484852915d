/*
 * Gives callers camera references, a look angle and methods for character control, the audio
 * listener and multiple targets; the method bodies are empty, so calling them changes no state.
 */
namespace Tavrin.Cameras;

public partial class playerCamera : cameraControllerManager
{
    public Camera mainCamera;
    public List<Camera> cameraList = [];
    public Vec2 lookAngle;
    public Transform pivotCameraTransform;

    public void setPreviousCharacterControl(SceneObject character, Vec3 position, Quat rotation, bool firstPerson) { }

    public void enableOrDisableCameraAudioListener(bool state) { }

    public void setFollowingMultipleTargetsState(bool state, bool fromEditor) { }

    public void setMultipleTargetsToFollowList(List<Transform> targets, bool fromEditor) { }
}
