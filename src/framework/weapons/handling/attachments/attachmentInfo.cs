namespace Tavrin.Weapons;

/// <summary>One option of an attachment place: owned, chosen, and in force.</summary>
public class attachmentInfo
{
    public string Name = "";

    /// <summary>The player owns it.</summary>
    public bool attachmentEnabled = true;

    /// <summary>It is the chosen one of its place.</summary>
    public bool attachmentActive;

    /// <summary>Its activation is in force.</summary>
    public bool currentlyActive;

    /// <summary>It carries an extra firing unit whose panel shows on the HUD.</summary>
    public bool attachmentUseHUD;

    /// <summary>It is in force only while the weapon is drawn.</summary>
    public bool onlyEnabledWhileCarrying;
    public SceneObject attachmentGameObject;
    public EventList activateEvent = new();
    public EventList deactivateEvent = new();
    public attachmentSlot attachmentSlotManager;
    public AudioClip selectAttachmentSound;
    public bool useEventOnPress;
    public EventList eventOnPress = new();
    public bool useEventOnPressDown;
    public EventList eventOnPressDown = new();
    public bool useEventOnPressUp;
    public EventList eventOnPressUp = new();

    /// <summary>For moving the supporting hand out of the option's way.</summary>
    public bool useEventHandPosition;
    public EventList activateEventHandPosition = new();
    public EventList deactivateEventHandPosition = new();
    public bool useAttachmentHoverInfo;
    public string attachmentHoverInfo = "";
}

/// <summary>The panel of a place in the editor.</summary>
public class attachmentIcon
{
    public RectTransform iconRectTransform;
    public Text attachmentNumberText;
    public Text attachmentNameText;
    public Transform attachmentContent;
    public attachmentSlot notAttachmentButton;
    public RectTransform attachmentPointTransform;
    public RectTransform attachmentLineTransform;
}

/// <summary>The button of an option in the editor.</summary>
public class attachmentSlot
{
    public Button slotButton;
    public Text attachmentNameText;
    public SceneObject attachmentSelectedIcon;
    public Transform attachmentHoverInfoPanelPosition;
}

/// <summary>On the template of a place panel.</summary>
public class attachmentIconInfo : Component
{
    public attachmentIcon attachmentIconManager = new();
}

/// <summary>On the template of an option button.</summary>
public class attachmentSlotInfo : Component
{
    public attachmentSlot attachmentSlotManager = new();
}
