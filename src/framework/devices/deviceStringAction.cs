using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>What a device's prompt says and where it floats, and the device's own rules for when it can be chosen.</summary>
public class deviceStringAction : Component
{
    public string deviceName = "";
    public string deviceAction = "";

    /// <summary>Shown in the other state: "Close" to "Open".</summary>
    public string secondaryDeviceAction = "";
    public Texture iconTexture;
    public string objectDescription = "";
    public int descriptionFontSize = 14;
    public bool setTextFontSizeActive;
    public int textFontSize = 17;

    public bool showIcon;
    public bool iconEnabled = true;
    public bool showTouchIconButton;
    public bool useCustomIconButtonInfo;
    public string customIconButtonInfoName = "";
    public bool useFixedDeviceIconPosition;
    public bool reloadDeviceActionOnPress;
    public bool hideIconOnPress;

    /// <summary>After a use it is dropped, as if the character had left its trigger.</summary>
    public bool disableIconOnPress;

    /// <summary>Each use flips <see cref="usingDevice"/>.</summary>
    public bool setUsingDeviceState;
    public bool hideIconOnUseDevice;
    public bool showIconOnStopUseDevice;

    public bool useTransformForStringAction;
    public Transform transformForStringAction;
    public bool useSeparatedTransformForEveryView;
    public Transform transformForThirdPerson;
    public Transform transformForFirstPerson;
    public bool useLocalOffset = true;

    /// <summary>The prompt's height above a device that has no transform for it.</summary>
    public float actionOffset = 1;

    /// <summary>Its parts have prompts of their own, and are picked by pointing the camera at them.</summary>
    public bool useRaycastToDetectDeviceParts;
    public bool useCustomMinDistanceToUseDevice;
    public float customMinDistanceToUseDevice;
    public bool useCustomMinAngleToUse;

    /// <summary>The most degrees that the character may face away.</summary>
    public float customMinAngleToUseDevice;
    public bool useRelativeDirectionBetweenPlayerAndObject;
    public bool ignoreUseOnlyDeviceIfVisibleOnCamera = true;
    public bool useCustomDeviceTransformPosition;
    public Transform customDeviceTransformPosition;
    public bool checkIfObstacleBetweenDeviceAndPlayer;

    public string currentDeviceAction = "";
    public bool showingSecondaryAction;
    public bool usingDevice;

    public bool OffersIcon => showIcon && iconEnabled && currentDeviceAction != "";

    protected override void OnStart() => changeActionName(showingSecondaryAction);

    public string getDeviceName() => deviceName;

    public void setNewDeviceName(string name) => deviceName = name;

    public string getDeviceAction() => currentDeviceAction;

    public void setDeviceAction(string action) => deviceAction = currentDeviceAction = action;

    public void changeActionName(bool state)
    {
        showingSecondaryAction = state;
        currentDeviceAction = state && secondaryDeviceAction != "" ? secondaryDeviceAction : deviceAction;
    }

    public void checkSetUsingDeviceState() => checkSetUsingDeviceState(!usingDevice);

    public void checkSetUsingDeviceState(bool state)
    {
        if (setUsingDeviceState)
            usingDevice = state;
    }

    public void setIconEnabledState(bool state) => iconEnabled = state;

    public void enableIcon() => iconEnabled = true;

    public void disableIcon() => iconEnabled = false;

    public Transform getRegularTransformForIcon() =>
        useTransformForStringAction ? transformForStringAction.Or(Transform) : Transform;

    public bool useSeparatedTransformForEveryViewEnabled() =>
        useTransformForStringAction && useSeparatedTransformForEveryView;

    public Transform getTransformForIconThirdPerson() => transformForThirdPerson;

    public Transform getTransformForIconFirstPerson() => transformForFirstPerson;

    public int getTextFontSize() => setTextFontSizeActive ? textFontSize : 0;

    /// <summary>Where in the world the prompt points.</summary>
    public Vec3 IconPoint(bool firstPerson)
    {
        if (useSeparatedTransformForEveryViewEnabled())
            return (firstPerson ? transformForFirstPerson : transformForThirdPerson).Or(Transform).Position;

        return useTransformForStringAction
            ? getRegularTransformForIcon().Position
            : Transform.Position + (useLocalOffset ? Transform.Up : Vec3.Up) * actionOffset;
    }
}
