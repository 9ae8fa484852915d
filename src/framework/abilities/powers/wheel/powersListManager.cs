using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Abilities;

/// <summary>
/// Choosing and arranging powers: a wheel of numbered slots pointed at while it is held open, and an editing screen
/// where powers are dragged from a list onto the slots, between slots, or off the wheel. A slot's number is the power's
/// number key.
/// </summary>
public partial class powersListManager : Component
{
    const string MenuName = "Powers List Manager";

    public bool powerListManagerEnabled;
    public int numberOfPowerSlots = 8;

    /// <summary>Show only as many slots as there are powers.</summary>
    public bool adjustSlotNumberToAmountOfPowers;

    /// <summary>Seconds a finger must rest on the touch panel before the wheel opens.</summary>
    public float holdTapTime = 0.7f;

    /// <summary>The longest gap between two touches of the panel that makes a double tap.</summary>
    public float doubleTapTime = 0.5f;

    /// <summary>Degrees the wheel leans at most: x about the vertical, y about the horizontal.</summary>
    public Vec2 range = new(5, 3);
    public float rotationHUDSpeed = 20;
    public bool useBlurUIPanel = true;
    public bool slowDownTimeWhenMenuActive;

    /// <summary>Must be above 0 with slowing on: time stopped dead would not come back.</summary>
    public float timeScaleWhenMenuActive;
    public bool selectPowerOnMenuClose;
    public bool useSoundOnSlot;
    public AudioClip soundEffect;
    public AudioSource mainAudioSource;
    public bool changeCurrentSlotSize;

    /// <summary>The scale of the slot pointed at, and the scale units a second by which it gets there.</summary>
    public float changeCurrentSlotMultiplier;
    public float changeCurrentSlotSpeed;

    /// <summary>Pixels the pointer must move from where it started before a slot is chosen.</summary>
    public float distanceFromCenterToSelectPower = 10;
    public bool showDebugPrint;

    public SceneObject powersSlotsMenu;
    public SceneObject completePowersWheel;
    public Transform powersSlotsWheel;
    public SceneObject powerListWheelElement;
    public SceneObject completePowersList;
    public Transform powersListContent;
    public SceneObject powersListElement;
    public Scrollbar powerListScrollBar;
    public Text currentPowerNameText;
    public SceneObject slotArrow;
    public RectTransform slotArrowRectTransform;
    public Transform slotArrowIcon;
    public menuPause pauseManager;
    public playerController playerControllerManager;
    public otherPowers powersManager;
    public timeBullet timeBulletManager;

    /// <summary>What the wheel found of slow motion as it opened, given back as it shuts.</summary>
    WheelMenu.Slowing? slowing;

    public bool selectingPower;
    public bool editingPowers;
    public bool usedByAI;
    public List<powerSlotInfo> powerSlotInfoList = [];
    public List<SceneObject> powersListElements = [];
    public int numberOfEnabledPowers;
    public int numberOfCurrentPowers;
    public float anglePerSlot;
    public float currentAngle;
    public powerSlotInfo closestSlot;
    public powerSlotInfo previousClosestSlot;
    public bool isFirstPowerSelected;
    public bool touching;
    public bool touchingScreenCenter;
    public bool fingerPressingTouchPanel;
    public float lastTimeTouching;
    public Vec3 initialTouchPosition;
    public Vec2 currentTouchPosition;
    public float currentArrowAngle;
    public float currentDistance;
    public float screenWidth;
    public float screenHeight;
    public Vec2 mRot;
    public Quat mStart;
    public bool touchPlatform;
    public int tapCount;
    public float lastButtonTime;
    public bool initializingPowerSlots = true;

    public SceneObject buttonToMove;
    public RectTransform buttonToMoveRectTransform;
    public SceneObject slotSelected;
    public powerSlotInfo currentPowerSlotSelected;
    public SceneObject slotFound;
    public powerSlotInfo currentPowerSlotFound;
    public bool slotDraggedFromWheel;
    public bool slotDroppedOnWheel;
    public otherPowers.Powers previousPower;
    public readonly List<PointerHit> captureRaycastResults = [];

    List<otherPowers.Powers> Powers => powersManager.shootsettings.powersList;

    protected override void OnStart()
    {
        if (usedByAI || !powerListManagerEnabled)
            return;

        timeBulletManager = SceneManagers.Find(ref timeBulletManager);
        foreach (var power in Powers)
        {
            var entry = powersListElement.Copy(powersListContent);
            entry.Name = power.Name;
            entry.Transform.LocalScale = Vec3.One;
            var info = entry.Require<powerSlotElement>().slotInfo;
            info.powerInfo = power;
            info.Name = power.Name;
            if (power.texture != null && info.powerIcon != null)
                info.powerIcon.Texture = power.texture;
            info.slotActive = true;
            powersListElements.Add(entry);
            if (power.powerEnabled)
                numberOfEnabledPowers++;
            else
                entry.Active = false;
        }
        powersListElement.Active = false;

        for (int j = 0; j < numberOfPowerSlots; j++)
        {
            var slot = powerListWheelElement.Copy(powersSlotsWheel);
            slot.Name = "Power Slot " + (j + 1).ToText();
            slot.Transform.LocalScale = Vec3.One;
            slot.Transform.Position = powerListWheelElement.Transform.Position;
            powerSlotInfoList.Add(slot.Require<powerSlotElement>().slotInfo);
        }
        powerListWheelElement.Active = false;

        if (powerListScrollBar != null)
            powerListScrollBar.Value = 1;
        mStart = completePowersWheel.Transform.LocalRotation;
        touchPlatform = touchJoystick.checkTouchPlatform();
        updateSlotsInfo(false);
        initializingPowerSlots = false;
    }

    // Input

    /// <summary>Toggles the wheel; the argument is not read.</summary>
    public void inputOpenOrClosePowersWheel(bool openPowersWheel)
    {
        if (powerListManagerEnabled && !pauseManager.openOrClosePlayerOpenMenuByNamePaused)
            selectPowersSlots();
    }

    public void inputEditPowerSlots()
    {
        if (powerListManagerEnabled && !pauseManager.openOrClosePlayerOpenMenuByNamePaused)
            editPowersSlots();
    }

    /// <summary>A finger went down on the touch panel (true) or left it; two touches close together toggle editing.</summary>
    public void setTouchingMenuPanelState(bool state)
    {
        fingerPressingTouchPanel = state;
        if (state)
        {
            // A touch pairs only with an earlier one: in the first moments of play the clock itself is below the
            // gap, and a lone touch would count as a double tap.
            if (tapCount >= 1 && Time.Now - lastButtonTime < doubleTapTime)
            {
                lastButtonTime = 0;
                editPowersSlots();
            }
            lastButtonTime = Time.Now;
            if (++tapCount >= 2)
                (tapCount, lastButtonTime) = (0, 0);
        }
        pauseManager.ignoreDisableTouchZoneList = fingerPressingTouchPanel;
    }

    public bool canBeOpened() =>
        !pauseManager.isGamePaused()
        && !playerControllerManager.isUsingDevice()
        && powerListManagerEnabled
        && powersManager.powersModeActive
        && !playerControllerManager.isPlayerMenuActive()
        && !playerControllerManager.iscloseCombatAttackInProcess();

    public void setPowerListManagerEnabledState(bool state) => powerListManagerEnabled = state;

    public void setUsedByAIState(bool state) => usedByAI = state;

    // The two screens

    public void selectPowersSlots()
    {
        if ((!selectingPower && !canBeOpened()) || editingPowers)
            return;

        selectingPower = !selectingPower;
        bool open = selectingPower;
        if (!open && changeCurrentSlotSize && closestSlot != null)
            changeSlotSize(closestSlot, true, changeCurrentSlotMultiplier, false);

        WheelMenu.Show(pauseManager, MenuName, powersSlotsMenu, completePowersWheel, open, useBlurUIPanel);
        if (slotArrow != null)
            slotArrow.Transform.LocalRotation = Quat.Identity;

        if (open)
        {
            updateSlotsInfo(false);
            if (!selectingPower)
                return;
            initialTouchPosition = WheelMenu.Start(touchPlatform);
            if (slowDownTimeWhenMenuActive && timeBulletManager != null)
                WheelMenu.SlowDown(timeBulletManager, true, timeScaleWhenMenuActive, ref slowing);
        }
        else
        {
            isFirstPowerSelected = false;
            if (slowDownTimeWhenMenuActive && timeBulletManager != null)
                WheelMenu.SlowDown(timeBulletManager, false, timeScaleWhenMenuActive, ref slowing);
            if (selectPowerOnMenuClose && closestSlot != null)
                selectPower(closestSlot);
        }
        closestSlot = previousClosestSlot = null;
    }

    public void editPowersSlots()
    {
        if ((!editingPowers && !canBeOpened()) || selectingPower || powersManager.getNumberOfPowersAvailable() == 0)
            return;
        ToggleEditing();
    }

    void ToggleEditing()
    {
        editingPowers = !editingPowers;
        bool open = editingPowers;
        pauseManager.openOrClosePlayerMenu(open, powersSlotsMenu.Transform, useBlurUIPanel);
        completePowersList.Active = open;
        completePowersWheel.Active = open;
        pauseManager.setIngameMenuOpenedState(MenuName, open, true);
        slotArrow.Show(!open);
        if (currentPowerNameText != null)
            currentPowerNameText.Value = "";
        pauseManager.enableOrDisablePlayerMenu(open, false, false);
        completePowersWheel.Transform.LocalRotation = Quat.Identity;
        if (open)
            updateSlotsInfo(true);
    }

    /// <summary>
    /// Closes whichever screen is open and clears both flags; the toggles that would refuse (the wheel open, or no
    /// power enabled) are passed by.
    /// </summary>
    public void closePowerListManagerMenus()
    {
        if (editingPowers)
            ToggleEditing();
        if (selectingPower)
        {
            // The toggle refuses while editing, which is closed by now.
            selectPowersSlots();
        }
        editingPowers = selectingPower = false;
    }

    public void selectPower(powerSlotInfo slot)
    {
        powersManager.setPower(slot.powerInfo);
        foreach (var other in powerSlotInfoList)
            other.currentPowerSelectedIcon.Show(other.Name == slot.Name);
    }

    /// <summary>The powers manager gave or took a power: its list entries are shown or hidden to match.</summary>
    public void enableOrDisablePowerSlot(string powerName, bool state)
    {
        foreach (var entry in powersListElements)
        {
            if (entry.Name != powerName)
                continue;
            entry.Active = state;
            numberOfEnabledPowers += state ? 1 : -1;
        }
    }

    public bool checkDuplicatedSlot(string powerName) => powerSlotInfoList.Exists(s => s.Name == powerName);

    public int getPowerByNumberKeyIndex(int numberKey) => powersManager.getPowerIndexByNumberKey(numberKey);
}
