using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// Something to read, a note or a sign: using it shows its message through the reader's prompt, for a while or until
/// it is used again, and may hold the reader still and take the camera to it meanwhile.
/// </summary>
public class interactionObjectMessage : Component
{
    public string message = "";
    public List<string> tagToDetect = [];

    /// <summary>The reader cannot move while the message shows.</summary>
    public bool pausePlayerWhileReading;

    /// <summary>Using it again hides the message.</summary>
    public bool pressSecondTimeToStopReading;

    /// <summary>Seconds the message shows; at 0 it shows until hidden.</summary>
    public float showMessageTime;

    /// <summary>Also take the camera to the object, with its <see cref="moveCameraToDevice"/>.</summary>
    public bool moveCameraToPosition;
    public bool callEventOnInteraction;

    /// <summary>Raise the events at every reading, not only until the first one ends.</summary>
    public bool callEventOnEveryInteraction;
    public EventList eventOnInteraction = new();
    public EventList eventOnEndInteraction = new();
    public Collider mainCollider;

    /// <summary>The message shows.</summary>
    public bool usingDevice;
    public bool messageRemoved;

    /// <summary>The events have run their once.</summary>
    public bool interactionUsed;
    public float lastTimeUsed;
    public moveCameraToDevice cameraMovementManager;
    public bool cameraMovementLocated;

    public SceneObject currentPlayer;
    public playerComponentsManager mainPlayerComponentsManager;
    public playerController currentPlayerControllerManager;
    public usingDevicesSystem usingDevicesManager;
    public menuPause pauseManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!tagToDetect.Contains(other.Object.Tag) || usingDevice)
            return;

        currentPlayer = other.Object;
        mainPlayerComponentsManager = currentPlayer.Get<playerComponentsManager>();
        if (mainPlayerComponentsManager != null)
        {
            currentPlayerControllerManager = mainPlayerComponentsManager.getPlayerController();
            usingDevicesManager = mainPlayerComponentsManager.getUsingDevicesSystem();
            pauseManager = mainPlayerComponentsManager.getPauseManager();
        }
        if (checkCameraMovementLocated())
            cameraMovementManager.setCurrentPlayer(currentPlayer);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (tagToDetect.Contains(other.Object.Tag) && other.Object == currentPlayer)
            currentPlayer = null;
    }

    public void activateDevice()
    {
        if (messageRemoved)
            return;
        if (usingDevice && !pressSecondTimeToStopReading && showMessageTime == 0)
            return;

        usingDevice = !usingDevice;
        if (pausePlayerWhileReading)
            setDeviceState(usingDevice);
        if (moveCameraToPosition && checkCameraMovementLocated())
            cameraMovementManager.moveCamera(usingDevice);

        if (usingDevice)
        {
            if (usingDevicesManager != null)
                usingDevicesManager.checkShowObjectMessage(message, showMessageTime);
            lastTimeUsed = Time.Now;
        }
        else if (showMessageTime == 0 && usingDevicesManager != null)
            usingDevicesManager.stopShowObjectMessage();

        if (!callEventOnInteraction)
            return;
        if (callEventOnEveryInteraction)
            (usingDevice ? eventOnInteraction : eventOnEndInteraction).Raise();
        else if (!interactionUsed)
        {
            (usingDevice ? eventOnInteraction : eventOnEndInteraction).Raise();
            interactionUsed = !usingDevice;
        }
    }

    // Only a message with a time runs out: one that shows until hidden would otherwise be hidden again the frame
    // after it appears.
    protected override void OnFrame()
    {
        if (
            usingDevice
            && showMessageTime > 0
            && !(pausePlayerWhileReading && pressSecondTimeToStopReading)
            && Time.Now > lastTimeUsed + showMessageTime
        )
            activateDevice();
    }

    public void setDeviceState(bool state)
    {
        if (currentPlayerControllerManager != null)
        {
            currentPlayerControllerManager.setUsingDeviceState(state);
            currentPlayerControllerManager.changeScriptState(!state);
        }
        if (pauseManager != null)
            pauseManager.usingDeviceState(state);
    }

    /// <summary>Ends it for good: the reader's prompt drops it and it can no longer be touched.</summary>
    public void removeMessage()
    {
        messageRemoved = true;
        if (usingDevicesManager != null)
            usingDevicesManager.removeDeviceFromListExternalCall(Object);
        if (mainCollider != null)
            mainCollider.Enabled = false;
    }

    public bool checkCameraMovementLocated()
    {
        if (!cameraMovementLocated)
        {
            cameraMovementManager = Get<moveCameraToDevice>();
            cameraMovementLocated = cameraMovementManager != null;
        }
        return cameraMovementLocated;
    }
}
