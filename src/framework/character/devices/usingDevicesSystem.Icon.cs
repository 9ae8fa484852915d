using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.Melee;

namespace Tavrin.Characters;

// Where the prompt and the markers are. They are placed every frame, or they would judder against the camera.
public partial class usingDevicesSystem
{
    public bool showUseDeviceIconEnabled = true;
    public bool iconButtonCanBeShown = true;
    public SceneObject iconButton;
    public RectTransform iconButtonRectTransform;
    public bool useFixedDeviceIconPosition;

    /// <summary>A prompt at a fixed place still shows only while its device is on screen.</summary>
    public bool deviceOnScreenIfUseFixedIconPosition;
    public bool showInteractionPanelIfObjectNotOnScreen;

    /// <summary>
    /// While a device is in use the prompt stands here, of its parent's middle, rather than over the device: a device
    /// whose screen the view has closed in on would have it over its own keys.
    /// </summary>
    public bool moveIconWhileUsingDevice;
    public Vec2 iconPositionWhileUsingDevice;

    public SceneObject touchButton;
    public bool disableInteractionTouchButtonIfNotDevicesDetected;
    public bool keepInteractionTouchButtonAlwaysActive;

    public bool showDetectedDevicesIconOnScreen;
    public SceneObject detectedDevicesIconPrefab;
    public Transform detectedDevicesIconParent;

    Vec2 originalDeviceIconPosition;
    bool iconButtonActive;
    bool markersWanted;

    protected override void OnLateFrame()
    {
        bool choosing = Choosing && !usedByAI;
        // With a menu open over the hero the key waits for it to close, and so does the prompt that tells it: it stood
        // over the open map.
        bool waits = Motor.isPlayerMenuActive() && !Motor.usingDevice;
        bool shown = choosing && !waits && showUseDeviceIconEnabled && iconButtonCanBeShown && PlaceIcon();
        if (shown != iconButtonActive)
            enableOrDisableIconButton(shown);
        if (showDetectedDevicesIconOnScreen)
            PlaceMarkers(choosing && markersWanted && !Motor.usingDevice);
    }

    // Placed again as the interface is about to be laid out, where the camera has come to rest for the frame: beside its
    // thing, the prompt placed before the camera's own late move lay on the thing's edge as the view turned.
    protected override void OnImmediateUi()
    {
        if (iconButtonActive)
            PlaceIcon();
    }

    protected override void OnDisable() => enableOrDisableIconButton(false);

    public void enableOrDisableIconButton(bool state)
    {
        iconButtonActive = state;
        Style.iconButtonPanel.Show(state);
        iconButton.Show(state);
        if (disableInteractionTouchButtonIfNotDevicesDetected)
            ShowTouchButton(state);
        if (state)
            return;

        markersWanted = false;
        PlaceMarkers(false);
    }

    public bool getCurrentIconButtonState() => iconButtonActive;

    public void setIconButtonCanBeShownState(bool state) => iconButtonCanBeShown = state;

    /// <summary>After a drive: forgets the chosen device, so that the next one is chosen afresh.</summary>
    public void disableIcon()
    {
        ShowTouchButton(false);
        setDrivingState(false);
        ChooseNone();
    }

    void ShowTouchButton(bool shown)
    {
        if (!keepInteractionTouchButtonAlwaysActive)
            touchButton.Show(shown);
    }

    /// <returns>Whether there is anything to show.</returns>
    bool PlaceIcon()
    {
        var device = (secondaryDeviceFound ? secondaryDeviceInfo : currentDeviceInfo)?.Settings;
        besideThing = null;
        if (
            device == null
            || iconButtonRectTransform == null
            || (searchingDevicesWithRaycast && !secondaryDeviceFound && !device.showIcon)
        )
            return false;

        if (moveIconWhileUsingDevice && Motor.usingDevice)
        {
            iconButtonRectTransform.AnchoredPosition = iconPositionWhileUsingDevice;
            return true;
        }

        var point = IconPointOf(device);
        bool seen = mainCamera.Sees(point);
        bool isFixed = useFixedDeviceIconPosition || device.useFixedDeviceIconPosition;
        if (seen && !isFixed)
            PlaceBeside(device, point);
        else if (seen && Style.useFixedPosition && Style.fixedPositionTransform != null)
            iconButtonRectTransform.Position = Style.fixedPositionTransform.Position;
        else
            iconButtonRectTransform.AnchoredPosition = originalDeviceIconPosition;

        return seen
            || showInteractionPanelIfObjectNotOnScreen
            || (useFixedDeviceIconPosition && !deviceOnScreenIfUseFixedIconPosition);
    }

    /// <summary>Puts the prompt by the device it names, off the thing itself where the device outlines one.</summary>
    void PlaceBeside(deviceStringAction device, Vec3 point)
    {
        besideThing = ThingOf(device);
        if (besideThing != null)
            iconButtonRectTransform.PlaceBeside(point, besideThing, mainCamera);
        else
            iconButtonRectTransform.PlaceOver(point, mainCamera);
    }

    /// <summary>The renderers of the thing that the showing prompt names, which it keeps off; null when it names none.</summary>
    public List<Renderer> getIconThing() => iconButtonActive ? besideThing : null;

    /// <summary>The thing that the prompt was last placed beside; null where it stands in a place of its own.</summary>
    List<Renderer> besideThing;

    /// <summary>What a device outlines as found: the thing that its prompt names.</summary>
    static List<Renderer> ThingOf(deviceStringAction device)
    {
        var outline = device.GetInChildren<outlineObjectSystem>().Or(device.GetInParents<outlineObjectSystem>());
        return outline != null ? outline.getRenderers() : null;
    }

    Vec3 IconPointOf(deviceStringAction device) => device.IconPoint(playerCameraManager.isFirstPersonActive());

    SceneObject NewMarker()
    {
        if (!showDetectedDevicesIconOnScreen || detectedDevicesIconPrefab == null)
            return null;

        var marker = detectedDevicesIconPrefab.Copy(detectedDevicesIconParent);
        (marker.Transform.LocalScale, marker.Active) = (Vec3.One, false);
        return marker;
    }

    void PlaceMarkers(bool wanted)
    {
        foreach (var entry in deviceList)
        {
            if (entry.deviceIcon == null || entry.deviceGameObject == null)
                continue;

            var point = entry.Settings != null ? IconPointOf(entry.Settings) : entry.deviceTransform.Position;
            entry.deviceIcon.Active =
                wanted && entry != currentDeviceInfo && RectTransform.Of(entry.deviceIcon).PlaceOver(point, mainCamera);
        }
    }
}
