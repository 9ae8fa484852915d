/*
 * Applies the camera part of the trigger's changes. changePlayerState leads to ChangeView early in
 * the sequence and to ChangeLook later, after weapons, gravity and input. A value counts only
 * while its switch is on; otherwise the camera keeps what it had. LookAtPoint opens some camera
 * settings just for its call and closes them afterwards, so the order of its lines matters.
 */
using Tavrin.Cameras;
using Tavrin.Characters;

namespace Tavrin.Core;

public partial class changePlayerStateOnTriggerSystem
{
    public bool setCameraViewState;
    public bool setCameraToFirstPerson;
    public bool setActionToChangeBetweenViewsState;
    public bool actionToChangeBetweenViewsState;

    /// <summary>Has no effect in first person.</summary>
    public bool setCameraStateName;
    public string cameraStateName = "";
    public bool resetCameraRotationState;

    public bool setUseLookTargetIconState;
    public bool useLookTargetIconState;
    public bool setOriginalUseLookTargetIconState;

    /// <summary>Turns the camera to <see cref="pointToLook"/>, where the player cannot take it from; or lets it go.</summary>
    public bool setLookAtPointState;
    public bool lookAtPointState;
    public Transform pointToLook;
    public bool useDurationToLookAtPoint;
    public float durationToLookAtPoint;
    public bool enableLookAtPointStateAfterDuration;
    public bool setLookAtPointSpeed;
    public float lookAtPointSpeed;
    public bool setMaxDistanceToFindTarget;
    public float maxDistanceToFindTarget;

    public bool setCameraZoomState;
    public bool cameraZoomState;
    public bool useCameraZoomDuration;
    public float cameraZoomDuration;
    public bool enableCameraZoonInputAfterDuration;

    public bool setTransparentSurfaceDetectionState;
    public bool transparentSurfaceDetectionState;

    void ChangeView(playerCamera camera)
    {
        // The call takes no target view and toggles, so without the comparison a camera already in
        // the wanted view would leave it.
        if (setCameraViewState && camera.isFirstPersonActive() != setCameraToFirstPerson)
            camera.changeCameraToThirdOrFirstView();
        if (setActionToChangeBetweenViewsState)
            camera.changeCameraViewEnabled = actionToChangeBetweenViewsState;
        // Asks for the view again, because the lines above may just have changed it.
        if (setCameraStateName && !camera.isFirstPersonActive())
            camera.setCameraState(cameraStateName);
        if (resetCameraRotationState)
            camera.resetCameraRotation();
    }

    void ChangeLook(playerComponentsManager player)
    {
        var camera = player.mainPlayerCamera;
        if (setUseLookTargetIconState)
            camera.useLookTargetIcon = useLookTargetIconState;
        if (setLookAtPointState)
            LookAtPoint(camera);
        // Comes after LookAtPoint, so an icon setting made above can hold for that call alone.
        if (setOriginalUseLookTargetIconState)
            camera.setOriginalUseLookTargetIconValue();
        if (setCameraZoomState)
            camera.setZoom(cameraZoomState);
        // Needs the zoom switch as well as its own, and passes false whatever cameraZoomState is.
        if (setCameraZoomState && useCameraZoomDuration)
            camera.setZoomStateDuration(false, cameraZoomDuration, enableCameraZoonInputAfterDuration);
        if (setTransparentSurfaceDetectionState && player.mainSetTransparentSurfaces != null)
            player.mainSetTransparentSurfaces.setCheckSurfaceActiveState(transparentSurfaceDetectionState);
    }

    void LookAtPoint(playerCamera camera)
    {
        // Turning the look on forces this flag true for the call below, and the &= after it then
        // makes it false. Turning the look off leaves the flag as it was at both steps.
        camera.lookAtTargetEnabled |= lookAtPointState;
        // The distance applies while the look is set up; the last step puts the original back.
        if (setMaxDistanceToFindTarget)
            camera.maxDistanceToFindTarget = maxDistanceToFindTarget;
        camera.setLookAtTargetStateManual(lookAtPointState, pointToLook);
        camera.lookAtTargetEnabled &= !lookAtPointState;
        if (setLookAtPointSpeed)
            camera.lookAtTargetSpeed = lookAtPointSpeed;
        if (useDurationToLookAtPoint)
            camera.setLookAtTargetEnabledStateDuration(
                false,
                durationToLookAtPoint,
                enableLookAtPointStateAfterDuration
            );
        if (setMaxDistanceToFindTarget)
            camera.setOriginalmaxDistanceToFindTargetValue();
    }
}
