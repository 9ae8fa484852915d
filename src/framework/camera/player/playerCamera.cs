using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Melee;
using Tavrin.Movement;
using Tavrin.SceneTools;
using Tavrin.Weapons;

namespace Tavrin.Cameras;

public enum typeOfCamera
{
    free,
    locked,
}

/// <summary>
/// A character's camera. Free, it is a rig (root > pivot > camera point > rendering camera) that follows the character
/// and is framed by named states. Locked, the rendering camera sits on a second rig that a zone has placed.
/// </summary>
public partial class playerCamera : cameraControllerManager
{
    public class cameraSettings
    {
        /// <summary>What blocks the camera and a lean.</summary>
        public LayerMask layer;
        public bool useAcelerometer;
        public bool zoomEnabled;
        public bool moveAwayCameraEnabled;

        /// <summary>Allows the widened field of view.</summary>
        public bool enableMoveAwayInAir = true;
        public bool enableShakeCamera = true;
        public bool shakingCameraActive;
        public bool accelerateShaking;
    }

    public cameraSettings settings = new();
    public typeOfCamera cameraType;

    /// <summary>The master switch of all camera work.</summary>
    public bool cameraCanBeUsed;
    public bool regularMovementOnBulletTime;
    public bool useUnscaledTimeOnBulletTime;
    public bool showDebugPrint;

    /// <summary>The rig's root, which takes the yaw. By default the component's own transform.</summary>
    public Transform playerCameraTransform;

    /// <summary>Takes the pitch.</summary>
    public Transform pivotCameraTransform;

    /// <summary>The camera point: the state's offset from the pivot, shortened by walls.</summary>
    public Transform mainCameraTransform;
    public Camera mainCamera;
    public List<Camera> cameraList = [];

    public SceneObject playerControllerGameObject;
    public playerInputManager playerInput;
    public playerController playerControllerManager;
    public otherPowers powersManager;
    public gravitySystem gravityManager;
    public headBob headBobManager;
    public grabObjects grabObjectsManager;
    public scannerSystem scannerManager;
    public playerWeaponsManager weaponsManager;
    public playerNavMeshSystem playerNavMeshManager;
    public characterStateIconSystem characterStateIconManager;
    public cameraCaptureSystem mainCameraCaptureSystem;

    public Vec2 mainCanvasSizeDelta;
    public bool usingScreenSpaceCamera;

    Transform Rig => playerCameraTransform;
    Transform Character => playerControllerGameObject.Transform;
    playerController Motor => playerControllerManager;
    bool IsLocked => cameraType == typeOfCamera.locked;

    protected override void OnCreate()
    {
        if (playerCameraTransform == null)
            playerCameraTransform = Transform;
        Rig.Interpolate = true;
        targetToFollow = Character;

        KeepStartingValues();
        Motor.checkAnimatorIsEnabled(firstPersonActive);
        EnterFirstState();
        DetachHelpers();
        if (lookAtTargetIcon != null)
            lookAtTargetIconRectTransform = lookAtTargetIcon.Get<RectTransform>();
        checkCurrentRotationSpeed();
        setAimModeSide(false);
    }

    protected override void OnStep()
    {
        if (cameraCanBeUsed)
        {
            AddNoise();
            currentState.assignCameraStateValues(lerpState, usedByAI ? 0 : smoothBetweenState);
        }

        if (!IsLocked)
            FollowSmoothly();
        else if (!driving)
            followPlayerPositionOnLockedCamera(getCurrentDeltaTime());
    }

    protected override void OnFrame()
    {
        if (usedByAI)
        {
            PlaceRigOnTarget();
            return;
        }

        ReadLookAxes();
        checkCurrentRotationSpeed();
        WatchAiming();

        float time = getCurrentDeltaTime();
        if (IsLocked)
        {
            UpdateLockedCamera(time);
            return;
        }

        if (cameraCanBeUsed && !dead)
        {
            pivotCameraTransform.LocalPosition = Vec3.Lerp(
                pivotCameraTransform.LocalPosition,
                currentState.pivotPositionOffset,
                time * movementLerpSpeed
            );
            KeepShaking();
        }
        Follow(time);
    }

    protected override void OnLateFrame()
    {
        float time = getCurrentDeltaTime();

        // Animation may have carried the character on since the frame call.
        if (FollowsAtOnce)
            PlaceRigBesideTarget();
        else
        {
            KeepTheTrailOffTheMiddle();
            KeepTheHeadInThePicture();
        }

        GatherLookInput();
        clampLookAngle(time);
        if (cameraCanBeUsed)
            Turn(time);

        TakeBack(ref glideRaise);
        TakeBack(ref lagTakenBack);
        if (IsLocked)
        {
            FinishLockedFrame(time);
        }
        else if (cameraCanBeUsed && !usedByAI)
        {
            // After the turn, so that no frame is drawn from inside a wall. The third-person death camera needs it as
            // much: it goes on moving to the body, which may have fallen against a wall. A first-person view that has
            // dropped to the floor has left the rig.
            if (!dead)
                Lean(time);
            if (!dead || !firstPersonActive)
            {
                TurnToKeepTheAim();
                var eyeBefore = mainCameraTransform.Position;
                checkCameraPosition();
                KeepTheAimAcrossTheShoulder(eyeBefore);
            }
            RiseOverHimOnTheWayHome(time);
            KeepTheLimbsOffTheMiddle();
            KeepTheHeadInTheZoom(time);
            KeepTheDrawnEyeOutOfTheLevel();
        }
        else if (!usedByAI)
            // Held still while a vehicle's or a device's view hands the eye back: it glides on home all the same.
            RiseOverHimOnTheWayHome(time);
        KeepTheEyeOnItsWayHomeInSight();
        HideThePlantRoundTheEyes();
        HideWhatOthersHoldAtTheEye();
        PlaceLockOnIcon();
    }

    /// <summary>The frame time, corrected so that the camera can keep its pace in slow motion.</summary>
    public float getCurrentDeltaTime()
    {
        if (!regularMovementOnBulletTime)
            return Time.Delta;
        if (useUnscaledTimeOnBulletTime)
            return Time.Scale > 1 ? Time.UnscaledDelta : Time.Delta;
        return Time.Delta * TVR_Utils.getCurrentDeltaTime();
    }

    public bool isCameraTypeFree() => !IsLocked;

    public Transform getCameraTransform() => mainCameraTransform;

    public Camera getMainCamera() => mainCamera;

    public Transform getPivotCameraTransform() => pivotCameraTransform;

    public SceneObject getPlayerControllerGameObject() => playerControllerGameObject;

    public void setCanvasInfo(Vec2 canvasSize, bool screenSpaceCamera) =>
        (mainCanvasSizeDelta, usingScreenSpaceCamera) = (canvasSize, screenSpaceCamera);

    public Vec2 getMainCanvasSizeDelta() => mainCanvasSizeDelta;

    public bool isUsingScreenSpaceCamera() => usingScreenSpaceCamera;

    public List<Camera> getCameraList() => cameraList;

    /// <summary>Switches every enabled camera of the character off and on again.</summary>
    public void updateCameraList()
    {
        foreach (var camera in cameraList)
        {
            if (camera == null || !camera.Enabled)
                continue;
            camera.Enabled = false;
            camera.Enabled = true;
        }
    }

    void KeepStartingValues()
    {
        originalFirstPersonSpeeds = FirstPersonSpeeds;
        originalThirdPersonSpeeds = ThirdPersonSpeeds;
        originalChangeCameraViewEnabled = changeCameraViewEnabled;
        originalMoveCameraPositionWithMouseWheelActive = moveCameraPositionWithMouseWheelActive;
        originalUseSmoothCameraFollowValue = useSmoothCameraFollow;
        originalSmoothCameraFollowSpeed = smoothCameraFollowSpeed;
        originalLookAtTargetSpeed = lookAtTargetSpeed;
        originalMaxDistanceToFindTarget = maxDistanceToFindTarget;
        originalUsemaxDistanceToCameraCenterValue = useMaxDistanceToCameraCenter;
        originalMaxDistanceToCameraCenterValue = maxDistanceToCameraCenter;
        originalLookAtBodyPartsOnCharactersValue = lookAtBodyPartsOnCharacters;
        originalUseLookTargetIconValue = useLookTargetIcon;

        if (moveCameraPositionWithMouseWheelActive)
            currentMouseWheelStateIndex = Math.Max(
                0,
                cameraMouseWheelStatesList.FindLastIndex(band => band.isCurrentCameraState)
            );
    }

    void DetachHelpers()
    {
        if (lookAtTargetTransform != null)
            lookAtTargetTransform.SetParent(null);

        if (lockedCameraElementsParent == null)
            return;
        lockedCameraElementsParent.SetParent(null);
        lockedCameraElementsParent.SetPose(Vec3.Zero, Quat.Identity);
        lockedCameraPivot.Interpolate = true;
    }

    protected override void OnDestroy()
    {
        if (lookAtTargetTransform != null)
            lookAtTargetTransform.Object.Destroy();
        if (lockedCameraElementsParent != null)
            lockedCameraElementsParent.Object.Destroy();
    }
}
