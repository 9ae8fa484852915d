/*
 * Turns presses of the use button into use of the chosen device. A press goes straight to
 * useDevice, but where the prompt is on a pickup and holding is turned on, the press only starts a
 * clock and the release decides between that one pickup and those around. useDevice sends the
 * device two messages by name, and whether the character is then using or free is read afterwards
 * from Motor.usingDevice. NoteUse and RefreshPromptAfterUse follow from that state, so they must
 * run after the messages.
 */
using Tavrin.Devices;
using Tavrin.Inventory;
using Tavrin.Vehicles;

namespace Tavrin.Characters;

// The use button, and the two messages that every device answers to.
public partial class usingDevicesSystem
{
    /// <summary>Something else that the use button does.</summary>
    public class interactionActionInfo
    {
        public string Name = "";
        public EventList eventOnInteraction = new();
        /// <summary>
        /// Covers an open player menu as well as a paused game.
        /// </summary>
        public bool canBeUsedOnGamePaused;
    }

    /// <summary>
    /// Both names are sent as messages, this one first, so a device answers only with methods of
    /// the same names.
    /// </summary>
    public string setCurrentUserOnDeviceFunctionName = "setCurrentUser";
    public string useDeviceFunctionName = "activateDevice";
    public bool useDeviceButtonEnabled = true;
    public bool useInteractionActions;
    public List<interactionActionInfo> interactionActionInfoList = [];
    public bool holdButtonToTakePickupsAround;
    public float holdButtonTime = 0.5f;

    Routine pauseUseDeviceButtonForDuration;
    /// <summary>
    /// Set by ShowAmount as the prompt is written, so it speaks of the device whose texts were read
    /// last.
    /// </summary>
    bool currentDeviceIsPickup;
    bool usingDevicePreviously;
    bool holdingButton;
    float lastTimePressedButton;

    bool TakesByHolding => currentDeviceIsPickup && holdButtonToTakePickupsAround;

    /// <summary>
    /// The actions in the list are raised even where the button is disabled for devices or the
    /// press is kept for holding.
    /// </summary>
    public void inputActivateDevice()
    {
        if (useDeviceButtonEnabled && !TakesByHolding)
            useDevice();
        if (!useInteractionActions)
            return;

        // Asked after useDevice, so a menu that the device has just opened already holds back the
        // actions.
        bool paused = Motor.isGamePaused() || Motor.isPlayerMenuActive();
        foreach (var action in interactionActionInfoList)
            if (!paused || action.canBeUsedOnGamePaused)
                action.eventOnInteraction.Raise();
    }

    public void inputHoldToPickObjectsAround()
    {
        if (useDeviceButtonEnabled && TakesByHolding)
            (holdingButton, lastTimePressedButton) = (true, Time.Now);
    }

    /// <summary>
    /// With holdButtonTime at 0.5, a press at 10.0 released at 10.3 uses the chosen pickup, and one
    /// released at 10.6 takes those around.
    /// </summary>
    public void inputReleaseToPickObjectsAround()
    {
        bool wasHeld = holdingButton;
        holdingButton = false;
        if (!wasHeld || !useDeviceButtonEnabled || !TakesByHolding)
            return;

        if (Time.Now > lastTimePressedButton + holdButtonTime)
            TakePickupsAround();
        else
            useDevice();
    }

    /// <summary>Starts using the chosen device, or stops: a device that has the character lets go at the same messages.</summary>
    public void useDevice()
    {
        // A part found on the chosen device goes before the device itself.
        bool isPart = secondaryDeviceFound;
        var target = isPart ? secondaryDeviceInfo.deviceGameObject : objectToUse;
        if (
            target == null
            || !canUseDevices
            || !Motor.canRagdollMove
            || (Motor.isPlayerMenuActive() && !Motor.usingDevice)
        )
            return;

        var settings = isPart ? deviceStringManager : target.Get<deviceStringAction>();
        if (target.TryGet(out vehicleHUDManager vehicle))
            (currentVehicle, vehicle.currentPassenger) = (target, Object);
        // The user is made known before the device is activated, since the second message carries
        // no character.
        target.Send(setCurrentUserOnDeviceFunctionName, Object);
        target.Send(useDeviceFunctionName);

        // For a part the chosen device is passed, as that is what is looked up in the list and
        // outlined.
        NoteUse(isPart ? objectToUse : target, settings);
        if (!Motor.usingDevice)
            checkIfRemoveDeviceFromList();
        // The messages may have destroyed the target, as a pickup that is taken, so it is checked
        // again.
        if (target != null && target.Get<useInventoryObject>() == null)
            RefreshPromptAfterUse(target, settings);
    }

    /// <summary>
    /// The device need not be in the list, but the conditions in useDevice still hold for it.
    /// </summary>
    public void useCurrentDevice(SceneObject device)
    {
        if (device != objectToUse)
            ChooseNone();
        objectToUse = device;
        useDevice();
    }

    public void checkIfStopUseDevice()
    {
        // useDevice works both ways, so without this check it would start a use where none is to
        // be stopped.
        if (Motor.usingDevice)
            useDevice();
    }

    /// <summary>
    /// Leaves the device in use whose screen or view holds the character, as the use key does, and tells whether there
    /// was one. A ride or a seat is no such device: it is left by its own key alone.
    /// </summary>
    public bool leaveDeviceScreen()
    {
        var target = secondaryDeviceFound ? secondaryDeviceInfo.deviceGameObject : objectToUse;
        if (!Motor.usingDevice || target == null || !ShowsItsScreen(target))
            return false;
        useDevice();
        return true;

        static bool ShowsItsScreen(SceneObject device) =>
            device.TryGet(out moveCameraToDevice view) && view.deviceEnabled
            || device.TryGet(out moveDeviceToCamera held) && held.deviceEnabled;
    }

    /// <summary>
    /// A press begun before the change is forgotten, so its release does nothing.
    /// </summary>
    public void setUseDeviceButtonEnabledState(bool state) => (useDeviceButtonEnabled, holdingButton) = (state, false);

    public void setPauseUseDeviceButtonForDurationState(float seconds)
    {
        // An earlier wait would otherwise end the new pause: 1 second, then 2 more asked for at
        // 0.5, would enable the button at 1 instead of 2.5.
        stopSetPauseUseDeviceButtonForDurationState();
        setUseDeviceButtonEnabledState(false);
        pauseUseDeviceButtonForDuration = After(Wait.Seconds(seconds), () => setUseDeviceButtonEnabledState(true));
    }

    /// <summary>
    /// Ends only the wait; the button stays disabled until it is enabled by a call.
    /// </summary>
    public void stopSetPauseUseDeviceButtonForDurationState() => Stop(pauseUseDeviceButtonForDuration);

    void NoteUse(SceneObject device, deviceStringAction settings)
    {
        // Let go of but still in reach, the device is outlined again; in use or out of the list,
        // it loses its outline.
        if (!Motor.usingDevice && device != null && existInDeviceList(device))
            Outline(device);
        else
            checkIfSetOriginalShaderToPreviousDeviceFound(device);

        // The triggers that were entered meanwhile went unheeded, and now report again.
        if (usingDevicePreviously && !Motor.usingDevice && Motor.isMainColliderEnabled())
        {
            Motor.setMainColliderState(false);
            Motor.setMainColliderState(true);
        }
        usingDevicePreviously = Motor.usingDevice;

        if (settings == null)
            return;
        settings.checkSetUsingDeviceState();
        // A use that starts can only hide the prompt and one that ends can only show it; without
        // the matching setting the flag stays as it was.
        if (settings.usingDevice ? settings.hideIconOnUseDevice : settings.showIconOnStopUseDevice)
            iconButtonCanBeShown = !settings.usingDevice;
    }

    void RefreshPromptAfterUse(SceneObject target, deviceStringAction settings)
    {
        if (settings != null)
        {
            // The device is treated as if the character had walked out of its reach, which leaves
            // no prompt to refresh.
            if (settings.disableIconOnPress)
            {
                CheckContact(target, isEnter: false);
                return;
            }
            if (settings.hideIconOnPress)
                iconButtonCanBeShown = false;
            // Comes after the hiding, and checkDeviceName sets iconButtonCanBeShown anew, so with
            // both settings on the reload decides.
            if (settings.reloadDeviceActionOnPress)
                checkDeviceName();
        }
        setInteractionButtonName();
    }

    void TakePickupsAround()
    {
        if (!Motor.canRagdollMove || !canUseDevices)
            return;

        // Goes through a copy, because a pickup that is taken can leave the list during the loop.
        foreach (var device in deviceGameObjectList.ToList())
        {
            if (device == null || device.GetInParents<pickUpObject>() is not { } pickup)
                continue;

            // Forced on for the message alone and then put back, so a pickup that is not taken
            // keeps its own setting.
            bool ignored = pickup.ignoreExamineObjectBeforeStoreEnabled;
            pickup.ignoreExamineObjectBeforeStoreEnabled = true;
            device.Send(useDeviceFunctionName);
            pickup.ignoreExamineObjectBeforeStoreEnabled = ignored;
        }
        updateClosestDeviceList();
    }
}
