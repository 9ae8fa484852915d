using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Devices;

/// <summary>
/// Brings a small object before the player's camera while it is used, a note or a thing to examine, on its own layer
/// and with its colliders off, and puts it back afterwards. The character is held still meanwhile.
/// </summary>
public partial class moveDeviceToCamera : Component
{
    /// <summary>One part of the object, and the layer it had.</summary>
    public class layerInfo
    {
        public SceneObject gameObject;
        public int layerNumber;
    }

    /// <summary>What is brought to the camera; this object when not set.</summary>
    public SceneObject deviceGameObject;

    /// <summary>Units in front of the camera.</summary>
    public float distanceFromCamera;

    /// <summary>Turn the object to the camera's orientation; otherwise it keeps its own.</summary>
    public bool rotateObjectOnCameraDirectionEnabled = true;
    public bool smoothCameraMovement = true;
    public bool useFixedLerpMovement = true;
    public float fixedLerpMovementSpeed = 2;
    public float cameraMovementSpeedThirdPerson = 2;
    public float cameraMovementSpeedFirstPerson = 1;
    public bool setNewMouseCursorControllerSpeed;
    public float newMouseCursroControllerSpeed;
    public float maxZoomDistance;
    public float minZoomDistance;

    /// <summary>Units a second.</summary>
    public float zoomSpeed;

    /// <summary>The layer every part takes while in use.</summary>
    public string layerToExaminateDevices = "";

    /// <summary>Each move switches the object's examining on or off.</summary>
    public bool activateExaminateObjectSystem;

    /// <summary>The object has a dynamic body: it is taken out of its parent and held kinematic while in use.</summary>
    public bool objectHasActiveRigidbody;
    public bool disablePlayerMeshGameObject = true;
    public bool keepWeaponsIfCarrying;
    public bool drawWeaponsIfPreviouslyCarrying;
    public bool keepOnlyIfPlayerIsOnFirstPerson;
    public bool disableWeaponsDirectlyOnStart;

    /// <summary>The device's use trigger, off while in use.</summary>
    public Collider deviceTrigger;
    public bool useListOfDisabledObjects;
    public List<SceneObject> disabledObjectList = [];

    /// <summary>Off while in use, and not meeting the character.</summary>
    public List<Collider> colliderListToDisable = [];

    /// <summary>Not meeting the character while in use, but still on.</summary>
    public List<Collider> colliderListButtons = [];

    /// <summary>Keep the use trigger off after the use.</summary>
    public bool ignoreDeviceTriggerEnabled;
    public bool useBlurUIPanel;
    public bool disableSecondaryPlayerHUD = true;
    public bool disableAllPlayerHUD;
    public examineObjectSystem examineObjectManager;
    public Body mainRigidbody;
    public bool disableInteractionTouchButtonOnUsingDevice = true;
    public bool hideMouseCursorIfUsingGamepad;

    public bool deviceEnabled;
    public Transform deviceTransform;
    public Vec3 originalPosition;
    public Quat originalRotation = Quat.Identity;
    public Transform originalDeviceParentTransform;
    public float originalDistanceFromCamera;
    public Vec3 devicePositionTarget;
    public Quat deviceRotationTarget = Quat.Identity;
    public List<layerInfo> layerList = [];
    public Routine cameraState;

    /// <summary>A use has begun at least once.</summary>
    public bool previouslyActivated;
    public bool previouslyIconButtonActive;
    public bool carryingWeaponsPreviously;
    public bool firstPersonActive;
    public bool previousCursorVisibleState;
    public bool ignoreObjectRotation;
    public bool originalKinematicValue;
    public bool originalUseGravityValue;

    public SceneObject currentPlayer;
    public playerComponentsManager mainPlayerComponentsManager;
    public playerController currentPlayerControllerManager;
    public Camera mainCamera;
    public usingDevicesSystem usingDevicesManager;
    public headBob headBobManager;
    public playerWeaponsManager weaponsManager;
    public footStepManager stepManager;
    public Collider playerCollider;
    public menuPause pauseManager;
    public SceneObject examineObjectRenderTexturePanel;
    public Transform examineObjectBlurPanelParent;

    protected override void OnStart()
    {
        deviceGameObject = deviceGameObject.Or(Object);
        deviceTransform = deviceGameObject.Transform;
        (originalPosition, originalRotation) = (deviceTransform.LocalPosition, deviceTransform.LocalRotation);
        originalDeviceParentTransform = deviceTransform.Parent;

        foreach (var part in deviceGameObject.GetAllInChildren<Transform>())
            layerList.Add(new() { gameObject = part.Object, layerNumber = part.Object.Layer });

        if (useListOfDisabledObjects)
            foreach (var thing in disabledObjectList)
                if (thing != null)
                    thing.Active = false;

        originalDistanceFromCamera = distanceFromCamera;
        if (activateExaminateObjectSystem)
            examineObjectManager = examineObjectManager.Or(Get<examineObjectSystem>());
        if (objectHasActiveRigidbody)
            mainRigidbody = mainRigidbody.Or(deviceGameObject.Get<Body>());
    }

    public void setCurrentPlayer(SceneObject player)
    {
        currentPlayer = player;
        if (player == null || player.Get<playerComponentsManager>() is not { } parts)
            return;

        mainPlayerComponentsManager = parts;
        currentPlayerControllerManager = parts.getPlayerController();
        mainCamera = parts.getPlayerCamera()?.mainCamera;
        usingDevicesManager = parts.getUsingDevicesSystem();
        headBobManager = parts.getHeadBob();
        weaponsManager = parts.getPlayerWeaponsManager();
        stepManager = parts.getFootStepManager();
        playerCollider = currentPlayerControllerManager.getMainCollider();
        pauseManager = parts.getPauseManager();
        if (useBlurUIPanel && usingDevicesManager != null)
        {
            examineObjectRenderTexturePanel = usingDevicesManager.getExamineObjectRenderTexturePanel();
            examineObjectBlurPanelParent = usingDevicesManager.getExamineObjectBlurPanelParent();
        }
    }

    public void setIgnoreDeviceTriggerEnabledState(bool state) => ignoreDeviceTriggerEnabled = state;

    /// <summary>Brings the object nearer or takes it farther, within the zoom limits.</summary>
    public void changeDeviceZoom(bool zoomIn)
    {
        distanceFromCamera += (zoomIn ? 1 : -1) * Time.Delta * zoomSpeed;
        distanceFromCamera = MathF.Max(MathF.Min(distanceFromCamera, maxZoomDistance), minZoomDistance);
        checkCameraPosition();
        devicePositionTarget = new(0, 0, distanceFromCamera);
        deviceRotationTarget = Transform.LocalRotation;
    }

    public void resetRotation()
    {
        (devicePositionTarget, deviceRotationTarget) = (Transform.LocalPosition, Quat.Identity);
        checkCameraPosition();
    }

    /// <summary>Back to the starting distance and facing the camera; the zoom itself is kept.</summary>
    public void resetRotationAndPosition()
    {
        (devicePositionTarget, deviceRotationTarget) = (new(0, 0, originalDistanceFromCamera), Quat.Identity);
        checkCameraPosition();
    }

    public void checkCameraPosition() => Restart(ref cameraState, Glide());

    public void setRigidbodyState(bool state)
    {
        if (mainRigidbody == null || !objectHasActiveRigidbody)
            return;

        if (state)
        {
            (originalKinematicValue, originalUseGravityValue) = (mainRigidbody.Kinematic, mainRigidbody.UseGravity);
            (mainRigidbody.UseGravity, mainRigidbody.Kinematic) = (false, true);
        }
        else
            (mainRigidbody.Kinematic, mainRigidbody.UseGravity) = (originalKinematicValue, originalUseGravityValue);
    }

    public void setColliderListState(bool state)
    {
        foreach (var collider in colliderListToDisable)
        {
            if (collider == null)
                continue;
            collider.Enabled = state;
            Physics.IgnoreCollision(collider, playerCollider, deviceEnabled);
        }
        foreach (var collider in colliderListButtons)
            if (collider != null)
                Physics.IgnoreCollision(collider, playerCollider, deviceEnabled);
        if (deviceTrigger != null)
            deviceTrigger.Enabled = state && !ignoreDeviceTriggerEnabled;
    }

    public void setLayerListState(bool state)
    {
        int examineLayer = Layers.IndexOf(layerToExaminateDevices);
        foreach (var part in layerList)
            if (part.gameObject != null)
                part.gameObject.Layer = state ? part.layerNumber : Math.Max(examineLayer, 0);
    }
}
