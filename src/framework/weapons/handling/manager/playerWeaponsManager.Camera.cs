/*
 * Passes questions and requests about the view from the weapons to the managers that own it, and
 * holds no view state of its own beyond three public switches. playerCameraManager answers most of
 * them and must be set before they are called, as must pauseManager for
 * changeCameraStateInPauseManager.
 */
namespace Tavrin.Weapons;

// What the weapons ask of the camera that shows them: its view, its shakes and the screen it draws on.
public partial class playerWeaponsManager
{
    public bool ignoreCheckSurfaceCollisionThirdPerson;
    public bool ignoreCheckSurfaceCollisionFirstPerson;
    public bool useCameraShakeOnShootEnabled;

    public bool isFirstPersonActive() => playerCameraManager.isFirstPersonActive();

    public bool isCameraTypeFree() => playerCameraManager.isCameraTypeFree();

    public bool isCameraPlacedInFirstPerson() => playerCameraManager.isCameraPlacedInFirstPerson();

    public bool isUsingScreenSpaceCamera() => playerCameraManager.usingScreenSpaceCamera;

    public Vec2 getMainCanvasSizeDelta() => playerCameraManager.mainCanvasSizeDelta;

    public Transform getMainCameraTransform() => mainCameraTransform;

    public Camera getMainCamera() => mainCamera;

    public void setChangeTypeOfViewState() => playerCameraManager.changeTypeView();

    public void setShotCameraNoise(float x, float y) => playerCameraManager.setShotCameraNoise(x, y);

    public void setCameraPositionMouseWheelEnabledState(bool state) =>
        playerCameraManager.cameraPositionMouseWheelEnabled = state;

    public void changeCameraStateInPauseManager(bool state) => pauseManager.changeCameraState(state);

    public void setHeadBobShotShakeState(IKWeaponSystem.weaponShotShakeInfo shake)
    {
        // The head bob is optional: without its manager the shake is dropped and the shot goes on.
        if (headBobManager != null)
            headBobManager.setShotShakeState(shake);
    }
}
