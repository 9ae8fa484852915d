using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Melee;
using Tavrin.Weapons;

namespace Tavrin.Devices;

/// <summary>
/// Takes the player's view to a device while it is used, a screen or a keypad, with the character held still, the
/// HUD put away and the cursor shown; and gives all of it back when the use ends.
/// </summary>
public partial class moveCameraToDevice : Component
{
    /// <summary>Move the main camera to the view point; without it the character is only held still.</summary>
    public bool cameraMovementActive = true;

    /// <summary>The main camera rests at its origin with its orientation. This object when not set.</summary>
    public SceneObject cameraPosition;
    public bool smoothCameraMovement = true;

    /// <summary>Glide at a fixed rate of progress rather than for a time set by the distance.</summary>
    public bool useFixedLerpMovement = true;

    /// <summary>Progress a second of the fixed glide: 2 takes half a second.</summary>
    public float fixedLerpMovementSpeed = 2;

    /// <summary>Units a second of the distance glide, in each view.</summary>
    public float cameraMovementSpeedThirdPerson = 1;
    public float cameraMovementSpeedFirstPerson = 0.2f;

    /// <summary>The character is already held still by another such move, so holding and freeing are skipped.</summary>
    public bool secondMoveCameraToDevice;
    public bool unlockCursor = true;
    public bool ignoreHideCursorOnClick;
    public bool setNewMouseCursorControllerSpeed;
    public float newMouseCursroControllerSpeed;
    public bool disablePlayerMeshGameObject = true;
    public bool enablePlayerMeshGameObjectIfFirstPersonActive;
    public bool disableWeaponsCamera;
    public bool keepWeaponsIfCarrying;
    public bool drawWeaponsIfPreviouslyCarrying;
    public bool keepOnlyIfPlayerIsOnFirstPerson;
    public bool disableWeaponsDirectlyOnStart;
    public bool carryWeaponOnLowerPositionActive;
    public bool setPlayerCameraRotationOnExit;
    public Transform playerPivotTransformThirdPerson;
    public Transform playerCameraTransformThirdPerson;
    public Transform playerPivotTransformFirstPerson;
    public Transform playerCameraTransformFirstPerson;
    public bool alignPlayerWithCameraPositionOnStartUseDevice;
    public bool alignPlayerWithCameraPositionOnStopUseDevice;
    public bool alignPlayerWithCameraRotationOnStartUseDevice;
    public bool alignPlayerWithCameraRotationOnStopUseDevice;
    public Transform customAlignPlayerTransform;
    public bool resetPlayerCameraDirection;
    public bool disableSecondaryPlayerHUD = true;
    public bool disableAllPlayerHUD;
    public bool disableTouchControls;
    public bool disableInteractionTouchButtonOnUsingDevice;

    // Kept for authoring tools; nothing is drawn at run time.
    public bool showGizmo;
    public float gizmoRadius = 0.1f;
    public Color gizmoLabelColor = Color.Black;
    public float gizmoArrowLength = 0.3f;
    public float gizmoArrowLineLength = 0.5f;
    public float gizmoArrowAngle = 20;
    public Color gizmoArrowColor = Color.White;

    public bool ignoreMoveCameraFunctionEnabled;

    /// <summary>The view is at the device.</summary>
    public bool deviceEnabled;
    public bool movingCamera;

    /// <summary>The main camera's parent before it moved; none while the camera is at home.</summary>
    public Transform cameraParentTransform;
    public Vec3 mainCameraTargetPosition;
    public Quat mainCameraTargetRotation = Quat.Identity;
    public Routine cameraState;
    public Routine headTrackTargetCoroutine;
    public Transform headTrackTargeTransform;
    public bool previouslyIconButtonActive;
    public bool carryingWeaponsPreviously;
    public bool firstPersonActive;

    public SceneObject currentPlayer;
    public playerComponentsManager mainPlayerComponentsManager;
    public playerController currentPlayerControllerManager;
    public playerCamera playerCameraManager;
    public Camera mainCamera;
    public headBob headBobManager;
    public grabObjects grabObjectsManager;
    public playerWeaponsManager weaponsManager;
    public usingDevicesSystem usingDevicesManager;
    public footStepManager stepManager;
    public headTrack headTrackManager;
    public menuPause pauseManager;

    protected override void OnStart() =>
        (mainCameraTargetRotation, mainCameraTargetPosition) = (Quat.Identity, Vec3.Zero);

    public void setCurrentPlayer(SceneObject player)
    {
        currentPlayer = player;
        if (player == null || player.Get<playerComponentsManager>() is not { } parts)
            return;

        mainPlayerComponentsManager = parts;
        currentPlayerControllerManager = parts.getPlayerController();
        playerCameraManager = parts.getPlayerCamera();
        mainCamera = playerCameraManager != null ? playerCameraManager.mainCamera : null;
        headBobManager = parts.getHeadBob();
        grabObjectsManager = parts.getGrabObjects();
        weaponsManager = parts.getPlayerWeaponsManager();
        usingDevicesManager = parts.getUsingDevicesSystem();
        stepManager = parts.getFootStepManager();
        headTrackManager = parts.getHeadTrack();
        pauseManager = parts.getPauseManager();
    }

    /// <summary>Leaves the camera and the character wherever they are.</summary>
    public void stopMovement()
    {
        Stop(cameraState);
        deviceEnabled = false;
    }

    public void hasSecondMoveCameraToDevice() => secondMoveCameraToDevice = true;

    public bool isCameraMoving() => movingCamera;

    public void enableFreeInteractionState() => SetFreeInteraction(true);

    public void disableFreeInteractionState() => SetFreeInteraction(false);

    void SetFreeInteraction(bool state)
    {
        if (!carryWeaponOnLowerPositionActive)
            return;

        if (weaponsManager != null)
            weaponsManager.carryWeaponInLowerPositionActive = state;
        if (grabObjectsManager != null)
            grabObjectsManager.enableOrDisableGeneralCursorFromExternalComponent(!state);
    }

    public void setCurrentPlayerUseDeviceButtonEnabledState(bool state)
    {
        if (usingDevicesManager != null)
            usingDevicesManager.setUseDeviceButtonEnabledState(state);
    }
}
