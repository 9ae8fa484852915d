using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.Inventory;
using Tavrin.Progression;

namespace Tavrin.Characters;

// What the prompt says.
public partial class usingDevicesSystem
{
    /// <summary>A style of the prompt, which a device can ask for by name.</summary>
    public class iconButtonInfo
    {
        public string Name = "";
        public SceneObject iconButtonPanel;
        public Text keyText;
        public Text actionText;
        public Text objectNameText;
        public SceneObject touchButtonIcon;
        public string extraTextStartActionKey = "[";
        public string extraTextEndActionKey = "]";
        public RawImage objectImage;
        public Text objectDescriptionText;
        public bool useFixedPosition;
        public Transform fixedPositionTransform;
        public bool setNewTouchButtonRawImageIcon;
        public Texture newTouchButtonRawImageIcon;
    }

    public Text keyText;
    public Text actionText;
    public Text objectNameText;
    public SceneObject touchButtonIcon;
    public string extraTextStartActionKey = "[";
    public string extraTextEndActionKey = "]";
    public RawImage objectImage;
    public Text objectDescriptionText;
    public int defaultDeviceNameFontSize = 17;

    /// <summary>The input action whose key is shown.</summary>
    public string useDevicesActionName = "Activate Device";
    public bool useIconButtonInfoList;
    public List<iconButtonInfo> iconButtonInfoList = [];
    public string defaultIconButtonName = "Default";
    public RawImage touchButtonRawImage;
    public Texture originalTouchButtonRawImage;

    public bool showCurrentDeviceAmount = true;
    public bool usePickUpAmountIfEqualToOne;
    public SceneObject currentDeviceAmountTextPanel;
    public Text currentDeviceAmountText;
    public SceneObject interactionMessageGameObject;
    public Text interactionMessageText;

    deviceStringAction deviceStringManager;
    iconButtonInfo currentIconButtonInfo;
    string currentDeviceActionText = "";
    Routine showObjectMessageCoroutine;

    /// <summary>Without a named style, the component's own elements are the style.</summary>
    iconButtonInfo Style =>
        currentIconButtonInfo ??= new()
        {
            keyText = keyText,
            actionText = actionText,
            objectNameText = objectNameText,
            touchButtonIcon = touchButtonIcon,
            extraTextStartActionKey = extraTextStartActionKey,
            extraTextEndActionKey = extraTextEndActionKey,
            objectImage = objectImage,
            objectDescriptionText = objectDescriptionText,
        };

    /// <summary>Reads the chosen device's texts and icon settings again.</summary>
    public void checkDeviceName()
    {
        if (objectToUse == null)
            return;

        var device = deviceStringManager = objectToUse.Get<deviceStringAction>();
        iconButtonCanBeShown = device != null && (device.OffersIcon || searchingDevicesWithRaycast);
        if (device == null)
            return;

        ShowTouchButton(device.showTouchIconButton);
        if (useIconButtonInfoList)
            SetStyle(device.useCustomIconButtonInfo ? device.customIconButtonInfoName : defaultIconButtonName);
        ShowKey();
        setInteractionButtonName();
    }

    public void updateUIInfo() => checkDeviceName();

    public void reloadDeviceStringActionOnPlayer(SceneObject device)
    {
        if (device == objectToUse)
            checkDeviceName();
    }

    public string getCurrentDeviceActionText() => currentDeviceActionText;

    public void setInteractionButtonName()
    {
        if (objectToUse == null || !objectToUse.TryGet(out deviceStringAction device))
            return;

        var named = secondaryDeviceFound ? secondaryDeviceInfo.Settings : device;
        currentDeviceActionText = named.getDeviceAction();
        Write(Style.actionText, currentDeviceActionText);
        // "Use computer" says what it is used on already: the prompt names its object once.
        Write(
            Style.objectNameText,
            ActionNamesObject(currentDeviceActionText, named.deviceName) ? "" : named.deviceName,
            named.getTextFontSize() is >= 1 and var size ? size : defaultDeviceNameFontSize
        );
        Write(Style.objectDescriptionText, device.objectDescription, device.descriptionFontSize);
        Style.objectImage.Show(device.iconTexture is not null);
        if (Style.objectImage != null)
            Style.objectImage.Texture = device.iconTexture;
        ShowAmount(objectToUse.GetInParents<pickUpObject>());
    }

    /// <summary>
    /// Whether an action already names what it is done to, wholly or by a word of the object's name: "Start the fan"
    /// names the Fan Switch and "Hack" the Hack Box, which a name after them would name again; so does one that names
    /// what the object is for, as "Recharge" the Recharger Button, which read "Recharge Recharger Button".
    /// </summary>
    public static bool ActionNamesObject(string action, string name)
    {
        if (name.Length == 0 || action.Contains(name, StringComparison.OrdinalIgnoreCase))
            return true;
        var said = NameWords(action).ToHashSet();
        return NameWords(name).Any(word => said.Contains(word) || said.Any(verb => IsDoerOf(word, verb)));
    }

    /// <summary>Whether a word names what does an action, as a recharger recharges: the action's word and "r" or "er".</summary>
    static bool IsDoerOf(string word, string verb) => word == verb + "r" || word == verb + "er";

    /// <summary>The words that name a thing, in lower case and without a plural's s; short words such as "the" name nothing.</summary>
    static IEnumerable<string> NameWords(string text) =>
        text.ToLowerInvariant()
            .Split(' ', '(', ')', ',', '.', '!', '?')
            .Where(static word => word.Length > 2 && word.All(char.IsLetter) && word is not ("the" or "and" or "its"))
            .Select(static word => word.TrimEnd('s'));

    /// <param name="seconds">At 0 it stays until something else hides it.</param>
    public void checkShowObjectMessage(string message, float seconds)
    {
        stopShowObjectMessage();
        interactionMessageGameObject.Show(true);
        Write(interactionMessageText, message);
        if (seconds > 0)
            showObjectMessageCoroutine = After(Wait.Seconds(seconds), stopShowObjectMessage);
    }

    public void stopShowObjectMessage()
    {
        Stop(showObjectMessageCoroutine);
        interactionMessageGameObject.Show(false);
    }

    void SetStyle(string name)
    {
        currentIconButtonInfo = iconButtonInfoList.Named(name, static style => style.Name);
        foreach (var style in iconButtonInfoList)
            style.iconButtonPanel.Show(style == currentIconButtonInfo && iconButtonActive);
        if (touchButtonRawImage != null)
            touchButtonRawImage.Texture = Style.setNewTouchButtonRawImageIcon
                ? Style.newTouchButtonRawImageIcon
                : originalTouchButtonRawImage;
    }

    void ShowKey()
    {
        bool touch = playerInput.isUsingTouchControls();
        Style.touchButtonIcon.Show(touch);
        Style.keyText.Show(!touch);
        if (!touch && Style.keyText != null)
            Style.keyText.Value =
                Style.extraTextStartActionKey
                + playerInput.getButtonKey(useDevicesActionName)
                + Style.extraTextEndActionKey;
    }

    void ShowAmount(pickUpObject pickup)
    {
        currentDeviceIsPickup = pickup != null;
        bool shown =
            currentDeviceIsPickup && showCurrentDeviceAmount && pickup.amount >= (usePickUpAmountIfEqualToOne ? 1 : 2);
        currentDeviceAmountTextPanel.Show(shown);
        if (shown && currentDeviceAmountText != null)
            currentDeviceAmountText.Value = $"x {pickup.amount}";
    }

    /// <summary>Shows a text in the current language. An empty one takes no room.</summary>
    static void Write(Text label, string text, int fontSize = 0)
    {
        if (label == null)
            return;

        label.Show(text != "");
        label.Value =
            text != "" && gameLanguageSelector.isCheckLanguageActive()
                ? interactionObjectsLocalizationManager.GetLocalizedValue(text)
                : text;
        if (fontSize >= 1)
            label.FontSize = fontSize;
    }
}
