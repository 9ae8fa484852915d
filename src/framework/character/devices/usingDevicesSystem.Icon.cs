using Tavrin.Core;
using Tavrin.Devices;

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
            iconButtonRectTransform.PlaceOver(point, mainCamera);
        else if (seen && Style.useFixedPosition && Style.fixedPositionTransform != null)
            iconButtonRectTransform.Position = Style.fixedPositionTransform.Position;
        else
            iconButtonRectTransform.AnchoredPosition = originalDeviceIconPosition;

        return seen
            || showInteractionPanelIfObjectNotOnScreen
            || (useFixedDeviceIconPosition && !deviceOnScreenIfUseFixedIconPosition);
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
