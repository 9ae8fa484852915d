/*
 * Keeps the list of devices in reach and the state that choosing, prompting and using share.
 * Trigger contacts pass through CheckContact, which filters them and hands them to Enter or Leave.
 * Each step, while Choosing holds, getclosestDevice is asked for the choice, and objectToUse
 * carries it to the prompt and the use button. Entries are taken out through RemoveWhere, so that
 * outline and marker go with them, and when Leave or removeDeviceFromList empties the list the
 * choice is dropped too.
 */
using Tavrin.Cameras;
using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.Melee;

namespace Tavrin.Characters;

/// <summary>Lists the devices whose triggers a character stands in, picks the one to use, shows its prompt and uses it.</summary>
public partial class usingDevicesSystem : Component
{
    /// <summary>A device within reach.</summary>
    public class deviceInfo(SceneObject device)
    {
        /// <summary>
        /// The object and its settings are read once, as the entry is made; a settings component
        /// added later is not seen until the device is listed again.
        /// </summary>
        public SceneObject deviceGameObject { get; } = device;
        public Transform deviceTransform => deviceGameObject.Transform;

        /// <summary>Missing on a device that was set up without texts.</summary>
        public deviceStringAction Settings { get; } = device.Get<deviceStringAction>();

        /// <summary>The small marker that it has while another is the chosen one.</summary>
        public SceneObject deviceIcon { get; init; }
    }

    /// <summary>
    /// Stops new devices from being listed and any from being used, but those already listed are
    /// still let go of as the character leaves them.
    /// </summary>
    public bool canUseDevices;
    /// <summary>
    /// An AI character lists nothing through its triggers and makes no choice in its steps.
    /// </summary>
    public bool usedByAI;
    public bool driving;
    /// <summary>
    /// A device is listed on contact only if its tag is among these.
    /// </summary>
    public List<string> tagsForDevices = [];
    public bool useGameObjectListToIgnore;
    public List<SceneObject> gameObjectListToIgnore = [];

    /// <summary>The chosen device.</summary>
    public SceneObject objectToUse;
    /// <summary>
    /// Kept apart from objectToUse, and set by useDevice when the target is a vehicle.
    /// </summary>
    public SceneObject currentVehicle;

    public bool examiningObject;
    public Camera examinateDevicesCamera;
    public Camera examineObjectRenderCamera;
    public SceneObject examineObjectRenderTexturePanel;
    public Transform examineObjectBlurPanelParent;

    public playerController playerControllerManager;
    public grabObjects grabObjectsManager;
    public playerInputManager playerInput;
    public playerCamera playerCameraManager;
    public Camera mainCamera;

    readonly List<deviceInfo> deviceList = [];
    deviceInfo currentDeviceInfo;
    /// <summary>
    /// Waits here until useDevice finds the character free again, with this device still the chosen
    /// one.
    /// </summary>
    SceneObject objectToRemoveAferStopUse;

    /// <summary>
    /// Read from the list as it is walked, so a caller that removes devices on the way must copy it
    /// first.
    /// </summary>
    public IEnumerable<SceneObject> deviceGameObjectList => deviceList.Select(static entry => entry.deviceGameObject);
    public bool deviceListContainsElements => deviceList.Count > 0;

    playerController Motor => playerControllerManager;

    public static bool TryFind(SceneItem character, out usingDevicesSystem devices) =>
        playerComponentsManager.TryFind(character, static d => d.mainUsingDevicesSystem, out devices);

    protected override void OnStart()
    {
        grabObjectsManager = grabObjectsManager.Or(Get<grabObjects>());
        // Kept before the prompt is first moved, as PlaceIcon returns it here when it does not
        // follow a device.
        if (iconButtonRectTransform != null)
            originalDeviceIconPosition = iconButtonRectTransform.AnchoredPosition;
        // ShowTouchButton does nothing under this setting, so the button is shown here, once.
        if (keepInteractionTouchButtonAlwaysActive && !usedByAI)
            touchButton.Show(true);
    }

    protected override void OnStep()
    {
        if (usedByAI)
            return;

        if (Choosing)
            getclosestDevice(showIcons: true, checkDistances: true);
        // Parts are looked for only on a device already chosen, and only while its prompt may
        // show.
        if (Choosing && searchingDevicesWithRaycast && objectToUse != null && iconButtonCanBeShown)
            SearchForParts();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Contacts made during a use are dropped; NoteUse switches the main collider off and on
        // afterwards, so that they report again.
        if (!Motor.usingDevice)
            checkTriggerInfo(other, true);
    }

    /// <summary>
    /// Heeded during a use too, or a device left behind meanwhile would stay listed.
    /// </summary>
    protected override void OnTriggerExit(Collider other) => checkTriggerInfo(other, false);

    /// <summary>
    /// Examining and driving suspend the choice but leave the list as it is, so it can go on from
    /// there.
    /// </summary>
    bool Choosing => deviceListContainsElements && !examiningObject && !driving;

    public void checkTriggerInfo(Collider trigger, bool isEnter)
    {
        if (trigger != null)
            CheckContact(trigger.Object, isEnter);
    }

    public void addDeviceToList(SceneObject device)
    {
        // A trigger can report a device again, as after the collider is switched, and a second
        // entry would bring a second marker.
        if (device != null && !Ignores(device) && !existInDeviceList(device))
            deviceList.Add(new(device) { deviceIcon = NewMarker() });
    }

    public bool existInDeviceList(SceneObject device) => IndexOf(device) >= 0;

    public void removeDeviceFromList(SceneObject device)
    {
        RemoveWhere(entry => entry.deviceGameObject == device);
        // While others remain the choice among them is left to getclosestDevice.
        if (!deviceListContainsElements)
            ChooseNone();
    }

    /// <summary>For a device that withdraws itself in the middle of being used.</summary>
    public void removeDeviceFromListExternalCall(SceneObject device) =>
        After(Wait.Seconds(0.01f), () => removeDeviceFromList(device));

    public void removeDeviceFromListUsingParent(SceneObject parent)
    {
        // Goes through a copy, since each removal changes the list being walked.
        foreach (var device in deviceGameObjectList.ToList())
            if (device != null && device.Transform.IsWithin(parent.Transform))
                removeDeviceFromList(device);
    }

    public void clearDeviceList()
    {
        RemoveWhere(static _ => true);

        // A device that has the character stays chosen, or there would be no way to let go of it.
        if (!Motor.usingDevice && !driving)
            ChooseNone();
    }

    /// <summary>
    /// Unlike clearDeviceList, it does not drop the choice.
    /// </summary>
    public void clearDeviceListButOne(SceneObject device) => RemoveWhere(entry => entry.deviceGameObject != device);

    public void setObjectToRemoveAferStopUse(SceneObject device) => objectToRemoveAferStopUse = device;

    public void checkIfRemoveDeviceFromList()
    {
        // If another device is chosen by now, the request is kept for a later use.
        if (objectToRemoveAferStopUse == null || objectToUse != objectToRemoveAferStopUse)
            return;

        removeDeviceFromList(objectToRemoveAferStopUse);
        objectToRemoveAferStopUse = null;
        // The list has changed outside the usual step, so the choice is brought up to date at
        // once.
        updateClosestDeviceList();
    }

    /// <summary>
    /// The prompt flag is the opposite of driving: getting in forbids the prompt and getting out
    /// allows it again.
    /// </summary>
    public void setDrivingState(bool state) => (driving, iconButtonCanBeShown) = (state, !state);

    public void setCurrentVehicle(SceneObject vehicle) => currentVehicle = vehicle;

    public void setCurrentVehicleGameObject(SceneObject vehicle) => currentVehicle = vehicle;

    public void removeCurrentVehicle(SceneObject vehicle)
    {
        // The vehicle being driven is kept, and a call about some other vehicle does not clear the
        // current one.
        if (!driving && currentVehicle == vehicle)
            currentVehicle = null;
    }

    public void removeVehicleFromList() => removeDeviceFromList(currentVehicle);

    public void setExamineteDevicesCameraState(bool state, bool useBlurUIPanel)
    {
        examiningObject = state;
        if (examinateDevicesCamera != null)
            examinateDevicesCamera.Enabled = state;
        // This camera is touched only when the blur panel is asked for, so a caller that turned it
        // on must pass true again to turn it off.
        if (useBlurUIPanel && examineObjectRenderCamera != null)
            examineObjectRenderCamera.Enabled = state;
    }

    public Camera getExaminateDevicesCamera() => examinateDevicesCamera;

    public bool isExaminingObject() => examiningObject;

    public SceneObject getExamineObjectRenderTexturePanel() => examineObjectRenderTexturePanel;

    public Transform getExamineObjectBlurPanelParent() => examineObjectBlurPanelParent;

    public void setUsedByAIState(bool state) => usedByAI = state;

    public void setCanUseDevicesState(bool state) => canUseDevices = state;

    void CheckContact(SceneObject device, bool isEnter)
    {
        // A device listed while the character was in its reach is let go of as he leaves, whatever its tag says by
        // then: an open chest takes its tag off as he walks away, and would otherwise stay listed, its prompt showing
        // wherever he went.
        bool listedLeaving = !isEnter && existInDeviceList(device);
        // Entering needs a listed tag, while leaving needs either the tag or an entry in the list;
        // driving and the ignore list stop both.
        if (driving || !(listedLeaving || tagsForDevices.Contains(device.Tag)) || Ignores(device))
            return;

        if (!isEnter)
            Leave(device);
        else if (canUseDevices && !usedByAI && !existInDeviceList(device))
            Enter(device);
    }

    void Enter(SceneObject device)
    {
        // Listed even without settings: it then gets a warning and no texts, but can still be sent
        // the use messages.
        addDeviceToList(device);
        // One device with parts is enough to turn the search on, and a later one without them does
        // not turn it off.
        if (device.TryGet(out deviceStringAction settings))
            searchingDevicesWithRaycast |= settings.useRaycastToDetectDeviceParts;
        else
            Log.Warning($"WARNING: Device String Action component hasn't been configured on {device.Name}");
    }

    void Leave(SceneObject device)
    {
        // A device that carries a known tag but was never listed, as one met during a use, gets
        // here too and has nothing to remove.
        if (existInDeviceList(device))
        {
            if (device.TryGet(out deviceStringAction settings) && settings.useRaycastToDetectDeviceParts)
                searchingDevicesWithRaycast = false;
            removeDeviceFromList(device);
        }

        // The rest is for the last device gone; with others in reach the button and the prompt are
        // still needed.
        if (deviceListContainsElements)
            return;
        ShowTouchButton(false);
        ChooseNone();
        // Stays off until something allows the prompt again, as checkDeviceName does for a device
        // that offers one.
        iconButtonCanBeShown = false;
    }

    bool Ignores(SceneObject device) => useGameObjectListToIgnore && gameObjectListToIgnore.Contains(device);

    /// <summary>
    /// Gives -1 for a device that is not listed, which existInDeviceList relies on.
    /// </summary>
    int IndexOf(SceneObject device)
    {
        for (int i = 0; i < deviceList.Count; i++)
            if (deviceList[i].deviceGameObject == device)
                return i;
        return -1;
    }

    void RemoveWhere(Predicate<deviceInfo> unwanted)
    {
        // Runs from the end, so that a removal moves only entries already checked: with three,
        // taking out 1 moves 2 into its place, and 0 comes next.
        for (int i = deviceList.Count - 1; i >= 0; i--)
        {
            var entry = deviceList[i];
            if (!unwanted(entry))
                continue;

            deviceList.RemoveAt(i);
            checkIfSetOriginalShaderToPreviousDeviceFound(entry.deviceGameObject);
            // The marker is a copy made for this entry alone, so it goes with it; there is none
            // where markers are turned off.
            if (entry.deviceIcon != null)
                entry.deviceIcon.Destroy();
        }
    }
}
