using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// Lets the player turn, zoom and reset an object held before the camera, read a text about it, and press marked
/// places on it, each with its message, events and sound, maybe in a required order.
/// </summary>
public partial class examineObjectSystem : Component
{
    /// <summary>A place on the object that can be pressed.</summary>
    public class examinePlaceInfo
    {
        public string Name = "";

        /// <summary>Pressing the place means checking this transform.</summary>
        public Transform examinePlaceTransform;
        public bool showMessageOnPress;
        public string messageOnPress = "";
        public float messageDuration;
        public bool useEventOnPress;
        public EventList eventOnPress = new();
        public bool sendPlayerOnEvent;
        public EventList<SceneObject> eventToSendPlayer = new();

        /// <summary>End the examining.</summary>
        public bool stopUseObjectOnPress;

        /// <summary>The object can no longer be used: its trigger stays off and its collider goes off.</summary>
        public bool disableObjectInteractionOnPress;
        public bool removeObjectFromDevicesList;
        public bool resumePlayerInteractionButtonOnPress;
        public bool pausePlayerInteractionButtonOnPress;

        /// <summary>The place answers only once.</summary>
        public bool disableElementPlaceAfterPress;
        public bool elementPlaceDisabled;
        public bool useSoundOnPress;
        public AudioClip soundOnPress;
    }

    public bool objectCanBeRotated;

    /// <summary>How fast the object turns with the camera axes.</summary>
    public float rotationSpeed;
    public bool horizontalRotationEnabled = true;
    public bool verticalRotationEnabled = true;

    /// <summary>The zoom and both resets are allowed.</summary>
    public bool zoomCanBeUsed;

    /// <summary>Turning, zooming and resetting at all.</summary>
    public bool rotationEnabled = true;
    public bool activateActionScreen = true;
    public string actionScreenName = "Examine Object";
    public bool useExamineMessage;
    public string examineMessage = "";

    /// <summary>The places must be pressed in list order.</summary>
    public bool pressPlacesInOrder;
    public bool useIncorrectPlacePressedMessage;
    public string incorrectPlacePressedMessage = "";
    public float incorrectPlacePressedMessageDuration;
    public bool objectUsesCanvas;
    public Canvas mainCanvas;

    /// <summary>A touch that begins on <see cref="triggerOnTopOfCanvas"/> is meant for the canvas, not for turning.</summary>
    public bool useTriggerOnTopOfCanvas;
    public SceneObject triggerOnTopOfCanvas;
    public List<examinePlaceInfo> examinePlaceList = [];
    public bool useSecundaryCancelExamineFunction;
    public EventList secundaryCancelExamineFunction = new();

    /// <summary>What turns; this object when not set.</summary>
    public Transform objectTransform;
    public moveDeviceToCamera moveDeviceToCameraManager;
    public electronicDevice electronicDeviceManager;
    public Collider mainCollider;
    public AudioSource mainAudioSource;

    /// <summary>The object is being examined.</summary>
    public bool usingDevice;
    public SceneObject currentPlayer;
    public bool rotationPaused;

    /// <summary>The next place expected, in order.</summary>
    public int currentPlacePressedIndex;
    public bool showingMessage;
    public bool touchPlatform;
    public Touch currentTouch;
    public bool touching;

    public playerComponentsManager mainPlayerComponentsManager;
    public usingDevicesSystem usingDevicesManager;
    public playerInputManager playerInput;
    public examineObjectSystemPlayerManagement examineObjectSystemPlayerManager;
    public Camera deviceCamera;

    protected override void OnStart()
    {
        touchPlatform = touchJoystick.checkTouchPlatform();
        objectTransform = objectTransform.Or(Transform);
        moveDeviceToCameraManager = moveDeviceToCameraManager.Or(Get<moveDeviceToCamera>());
        electronicDeviceManager = electronicDeviceManager.Or(Get<electronicDevice>());
        mainCollider = mainCollider.Or(Get<Collider>());
        mainAudioSource = mainAudioSource.Or(Get<AudioSource>());
    }

    /// <summary>Takes the examining character from the device, and the parts of it this object talks to.</summary>
    void getPlayerComponents()
    {
        currentPlayer = electronicDeviceManager != null ? electronicDeviceManager.currentPlayer : null;
        if (currentPlayer == null || currentPlayer.Get<playerComponentsManager>() is not { } parts)
            return;

        mainPlayerComponentsManager = parts;
        usingDevicesManager = parts.getUsingDevicesSystem();
        playerInput = parts.getPlayerInputManager();
        examineObjectSystemPlayerManager = parts.getExamineObjectSystemPlayerManagement();
        if (examineObjectSystemPlayerManager != null)
            examineObjectSystemPlayerManager.setcurrentExanimeObject(this);
        deviceCamera = usingDevicesManager != null ? usingDevicesManager.getExaminateDevicesCamera() : null;
        if (objectUsesCanvas && mainCanvas != null)
            mainCanvas.Camera = deviceCamera;
    }

    /// <summary>Begins examining, or ends it.</summary>
    public void examineDevice()
    {
        usingDevice = !usingDevice;
        if (usingDevice)
            getPlayerComponents();
        else
            showExamineMessage(false);

        if (activateActionScreen && playerInput != null)
            playerInput.enableOrDisableActionScreen(actionScreenName, usingDevice);
        if (examineObjectSystemPlayerManager != null)
            examineObjectSystemPlayerManager.setExaminingObjectState(usingDevice);
        if (!usingDevice)
            rotationPaused = false;
    }

    public void setExamineDeviceState(bool state)
    {
        usingDevice = state;
        if (!state)
            touching = false;
        if (examineObjectSystemPlayerManager != null)
            examineObjectSystemPlayerManager.setExaminingObjectState(state);
        if (!state)
            rotationPaused = false;
    }

    public void showExamineMessage(bool state)
    {
        showingMessage = state;
        getPlayerComponents();
        if (usingDevicesManager == null)
            return;

        if (state)
            usingDevicesManager.checkShowObjectMessage(examineMessage, 0);
        else
            usingDevicesManager.stopShowObjectMessage();
    }

    public void cancelExamine() => secundaryCancelExamineFunction.RaiseIf(secundaryCancelExamineFunction.Count > 0);

    /// <summary>Ends the examining through the device, as a second use would.</summary>
    public void stopExamineDevice()
    {
        if (usingDevicesManager != null)
            usingDevicesManager.useDevice();
    }

    public void disableAndRemoveExamineDevice()
    {
        if (usingDevicesManager == null)
            return;

        DisableInteraction();
        usingDevicesManager.removeDeviceFromListExternalCall(Object);
    }

    public void pauseOrResumePlayerInteractionButton(bool state)
    {
        if (usingDevicesManager != null)
            usingDevicesManager.setUseDeviceButtonEnabledState(!state);
    }

    public void setRotationState(bool state) => rotationPaused = !state;

    void DisableInteraction()
    {
        if (moveDeviceToCameraManager != null)
            moveDeviceToCameraManager.setIgnoreDeviceTriggerEnabledState(true);
        if (mainCollider != null)
            mainCollider.Enabled = false;
    }
}
