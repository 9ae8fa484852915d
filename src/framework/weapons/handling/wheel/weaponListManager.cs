using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Weapons;

/// <summary>
/// The weapon wheel: one slot for each weapon owned, pointed at with a finger or the mouse to choose the weapon in hand
/// (in a pair, the right and then the left). It may slow the game while open, leans toward the pointer and swells the
/// slot pointed at.
/// </summary>
public partial class weaponListManager : Component
{
    public class weaponSlotInfo
    {
        public string Name = "";
        public bool slotActive;
        public SceneObject slot;
        public playerWeaponSystem weaponSystem;
        public SceneObject ammoAmountIcon;
        public Text weaponAmmoText;
        public RawImage weaponIcon;
        public Texture weaponTexture;
        public SceneObject currentWeaponSelectedIcon;
        public Transform slotCenter;
        public Routine sizeCoroutine;
    }

    public const string MenuName = "Weapon List Manager";

    public bool weaponListManagerEnabled;

    /// <summary>Degrees the wheel leans at most: x about the vertical, y about the horizontal.</summary>
    public Vec2 range = new(5, 3);

    /// <summary>How fast, per second, the lean follows the pointer.</summary>
    public float rotationHUDSpeed = 20;

    /// <summary>Seconds a finger must rest on the touch panel before the wheel opens.</summary>
    public float timeToShowWeaponSlotsWheel = 1;
    public int numberOfWeaponSlots = 8;
    public bool useBlurUIPanel = true;
    public bool drawSelectedWeapon;
    public bool slowDownTimeWhenMenuActive;
    public float timeScaleWhenMenuActive;

    /// <summary>Choose only as the wheel closes, not live while pointing.</summary>
    public bool selectWeaponOnMenuClose;
    public bool useSoundOnSlot;
    public AudioClip soundEffect;
    public AudioSource mainAudioSource;
    public bool changeCurrentSlotSize;
    public float changeCurrentSlotSpeed;

    /// <summary>The scale of the slot pointed at, and the scale units a second by which it gets there.</summary>
    public float changeCurrentSlotMultiplier;

    /// <summary>Pixels the pointer must move from where it started before any slot is pointed at.</summary>
    public float distanceFromCenterToSelectWeapon = 10;
    public bool showDebugPrint;

    public bool selectingWeapon;
    public bool usingDualWepaon;
    public bool selectingRightWeapon;
    public bool usedByAI;

    public SceneObject weaponSlotsMenu;
    public SceneObject weaponsListElement;
    public Transform weaponsSlotsWheel;
    public Text currentWeaponNameText;
    public SceneObject completeWeaponsWheel;
    public Transform slotArrow;
    public Transform slotArrowIcon;
    public RectTransform rightHandWheelPosition;
    public RectTransform leftHandWheelPosition;
    public RectTransform dualHandIcon;
    public Camera mainCamera;
    public menuPause pauseManager;
    public playerWeaponsManager weaponsManager;
    public playerController playerControllerManager;
    public timeBullet timeBulletManager;

    /// <summary>What the wheel found of slow motion as it opened, given back as it shuts.</summary>
    WheelMenu.Slowing? slowing;

    public List<weaponSlotInfo> weaponSlotInfoList = [];
    public weaponSlotInfo closestSlot;
    public weaponSlotInfo previousClosestSlot;
    public weaponSlotInfo closestRightSlot;
    public weaponSlotInfo closestLeftSlot;
    public float screenWidth;
    public float screenHeight;
    public bool touchPlatform;
    public bool touching;
    public Vec2 mRot;
    public Quat mStart;
    public int numberOfCurrentWeapons;
    public Touch currentTouch;
    public float anglePerSlot;
    public float currentAngle;
    public float lastTimeTouching;
    public bool isFirstWeaponSelected;
    public Vec3 initialTouchPosition;

    /// <summary>Radians.</summary>
    public float currentArrowAngle;
    public Vec2 currentTouchPosition;
    public float currentDistance;
    public bool fingerPressingTouchPanel;
    public int weaponSlotInfoListCount;

    /// <summary>Where the finger that may open the wheel came down.</summary>
    Vec3 fingerStart;

    protected override void OnStart()
    {
        if (usedByAI || !weaponListManagerEnabled)
            return;

        for (int i = 0; i < numberOfWeaponSlots; i++)
        {
            var slot = weaponsListElement.Copy(weaponsSlotsWheel);
            slot.Name = $"Weapon Slot {i + 1}";
            slot.Transform.LocalScale = Vec3.One;
            slot.Transform.Position = weaponsListElement.Transform.Position;
            weaponSlotInfoList.Add(slot.Require<weaponSlotElement>().slotInfo);
        }
        weaponSlotInfoListCount = weaponSlotInfoList.Count;
        timeBulletManager = SceneManagers.Find(ref timeBulletManager);
        weaponsListElement.Active = false;
        mStart = completeWeaponsWheel.Transform.LocalRotation;
        touchPlatform = touchJoystick.checkTouchPlatform();
    }

    public void inputOpenOrCloseWeaponsWheel(bool openWeaponsWheel) => selectWeaponsSlots(openWeaponsWheel);

    public void setTouchingMenuPanelState(bool state) =>
        fingerPressingTouchPanel = pauseManager.ignoreDisableTouchZoneList = state;

    public void setSelectingWeaponState(bool state) => usingDualWepaon = state;

    public void setUsedByAIState(bool state) => usedByAI = state;

    public void setWeaponListManagerEnabledState(bool state) => weaponListManagerEnabled = state;

    public void udpateSlotsInfo() => updateSlotsInfo();

    public bool canBeOpened() =>
        !pauseManager.isGamePaused()
        && !playerControllerManager.usingDevice
        && weaponListManagerEnabled
        && weaponsManager.weaponsModeActive
        && !playerControllerManager.playerMenuActive
        && !playerControllerManager.iscloseCombatAttackInProcess();

    public void selectWeaponsSlots(bool state) => OpenOrShut(state, choosing: true);

    /// <summary>
    /// Shuts the open wheel with no choice made, as the pause key shuts any other open screen; the key held for the
    /// wheel then shuts nothing more when it is let go.
    /// </summary>
    public void closeWeaponsWheelWithoutChoosing()
    {
        if (!selectingWeapon)
            return;
        OpenOrShut(false, choosing: false);
        touching = fingerPressingTouchPanel = false;
    }

    void OpenOrShut(bool state, bool choosing)
    {
        // As the abilities' wheel, one that is not open is not shut again, which would give back the camera that
        // something else holds.
        if (!(selectingWeapon || state && canBeOpened()) || weaponsManager.getNumberOfWeaponsAvailable() < 1)
            return;

        selectingWeapon = state;
        if (!state && changeCurrentSlotSize && closestSlot != null)
            changeSlotSize(closestSlot, true, changeCurrentSlotMultiplier, false);

        WheelMenu.Show(pauseManager, MenuName, weaponSlotsMenu, completeWeaponsWheel, state, useBlurUIPanel);
        slotArrow.LocalRotation = Quat.Identity;

        if (state)
            Open();
        else
            Close(choosing);
        closestSlot = previousClosestSlot = closestRightSlot = closestLeftSlot = null;
    }

    void Open()
    {
        updateSlotsInfo();
        if (!selectingWeapon)
            return;

        // One finger held on the panel opens the wheel; with no second finger, pointing starts where that one came down.
        initialTouchPosition =
            !touchPlatform ? touchJoystick.convertMouseIntoFinger().Position.WithZ()
            : Input.Touches.Length > 1 ? Input.Touches[1].Position.WithZ()
            : fingerStart;
        if (slowDownTimeWhenMenuActive && timeBulletManager != null)
            WheelMenu.SlowDown(timeBulletManager, true, timeScaleWhenMenuActive, ref slowing);
        // Outside inventory mode a pair cannot be chosen here, and the wheel opens as for one weapon, without the
        // warning that the hand buttons give.
        if (usingDualWepaon && weaponsManager.storePickedWeaponsOnInventory)
        {
            dualHandIcon.Show(true);
            setRightOrLeftWeapon(true);
        }
        else
        {
            dualHandIcon.Show(false);
            RectTransform.Of(completeWeaponsWheel).AnchoredPosition = Vec2.Zero;
        }
    }

    void Close(bool choosing)
    {
        isFirstWeaponSelected = false;
        if (slowDownTimeWhenMenuActive && timeBulletManager != null)
            WheelMenu.SlowDown(timeBulletManager, false, timeScaleWhenMenuActive, ref slowing);
        if (choosing && (selectWeaponOnMenuClose || selectingRightWeapon) && closestSlot != null)
            selectWeapon(closestSlot);
    }

    /// <summary>Deals the owned weapons out around the wheel, in the order of the weapon list.</summary>
    public void updateSlotsInfo()
    {
        numberOfCurrentWeapons = weaponsManager.getNumberOfWeaponsAvailable();
        anglePerSlot = 360f / numberOfCurrentWeapons;
        currentAngle = 0;
        foreach (var slot in weaponSlotInfoList)
        {
            slot.slotActive = false;
            slot.slot.Active = false;
        }

        int next = 0;
        var current = weaponsManager.getCurrentWeaponSystem();
        foreach (var weapon in weaponsManager.weaponsList)
        {
            if (!weapon.weaponEnabled || next >= weaponSlotInfoList.Count)
                continue;

            var slot = weaponSlotInfoList[next++];
            var unit = weapon.weaponSystemManager;
            slot.slot.Transform.Rotation = Quat.AngleAxis(currentAngle, Vec3.Forward);
            currentAngle += anglePerSlot;
            slot.Name = unit.getWeaponSystemName();
            slot.weaponSystem = unit;
            if (slot.weaponAmmoText != null)
                slot.weaponAmmoText.Value = unit.getCurrentAmmoText();
            if (slot.ammoAmountIcon != null)
                slot.ammoAmountIcon.Transform.Rotation = Quat.Identity;
            if (slot.weaponIcon != null)
            {
                slot.weaponIcon.Transform.Rotation = Quat.Identity;
                if (unit.getWeaponIcon() != null)
                    slot.weaponIcon.Texture = unit.getWeaponIcon();
            }
            bool isCurrent = unit == current;
            slot.currentWeaponSelectedIcon.Show(isCurrent);
            if (isCurrent && currentWeaponNameText != null)
                currentWeaponNameText.Value = slot.Name;
            slot.slotActive = true;
            slot.slot.Active = true;
        }

        if (next == 0)
            selectWeaponsSlots(false);
    }
}
