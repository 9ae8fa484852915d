/*
 * Builds one slot for each of the manager's abilities at start, then opens, fills and shuts the
 * menu that shows them. Key and panel inputs pass WheelInputAccepted and reach selectAbilitySlots,
 * which on opening calls updateSlotsInfo to decide the shown slots and on closing may select the
 * slot last pointed at. Slots and abilities are paired by list index from OnStart onwards, so the
 * manager's list must keep its order while the slots are in use. selectingAbility tells the rest
 * of the class that the menu is open, and closestSlot carries the choice from pointing to closing.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Abilities;

/// <summary>
/// Reaching a character's abilities: a wheel (or a grid) with a slot for each, pointed at while it is held open, and a
/// d-pad of a few icons pressed directly, each holding one ability, with its cooldown and time limit shown.
/// </summary>
public partial class playerAbilitiesUISystem : Component
{
    public enum dpadDirection
    {
        up,
        down,
        left,
        right,
    }

    /// <summary>One slot of the wheel or the grid.</summary>
    public class abilitySlotInfo
    {
        public string Name = "";
        /// <summary>
        /// Set together with slot.Active in updateSlotsInfo; pointing and the d-pad marks skip a
        /// slot while this is false.
        /// </summary>
        public bool slotActive;
        public SceneObject slot;

        /// <summary>Turned to the slot's angle on the wheel; on the grid its position is the slot's.</summary>
        public RectTransform slotRectTransform;
        /// <summary>
        /// Index into the manager's abilityInfoList, written once in OnStart.
        /// </summary>
        public int abilityIndex;
        public bool slotVisible = true;

        /// <summary>On the wheel, the arrow's tip points at this.</summary>
        public RawImage abilityIcon;
        public Texture abilityTexture;
        public SceneObject currentAbilitySelectedIcon;
        public RectTransform slotPivot;
        public RectTransform slotCenter;
        public RectTransform innerSlot;
        /// <summary>
        /// Kept for each slot, so that a new change of size takes over from the one under way on
        /// the same slot and leaves the others alone.
        /// </summary>
        public Routine sizeCoroutine;
        public dpadDirection currentDpadDirection;
        public SceneObject dpadIcon;
        public SceneObject upDpadIcon;
        public SceneObject downDpadIcon;
        public SceneObject leftDpadIcon;
        public SceneObject rightDpadIcon;
    }

    /// <summary>One icon of the d-pad, holding one ability.</summary>
    public class dpadIconInfo
    {
        public string Name = "";

        /// <summary>Empty when the icon holds none.</summary>
        public string abilityName = "";

        /// <summary>Shows the ability's sprite, and its fill the cooldown.</summary>
        public Image icon;
        public RawImage backgroundIcon;
        public SceneObject iconActiveGameObject;
        public bool iconActive;

        /// <summary>-1 when the icon holds none.</summary>
        public int dpadAbilityIndex = -1;
        public SceneObject limitTextGameObject;
        public Text limitText;
        public SceneObject dpadIconGameObject;
        public dpadDirection currentDpadDirection;
        /// <summary>
        /// Position in abilitySlotInfoList, refreshed by ShowDpadMarks only while the ability's
        /// slot is shown, so it can be out of date otherwise.
        /// </summary>
        public int abilitySlotIndex;
        public bool dpadIconAssigned;
        public Routine coolDownCoroutine;
        public Routine limitCoroutine;
    }

    const string MenuName = "Ability List Manager";

    /// <summary>
    /// OnStart turns this off when the manager's abilities system is disabled, which stops opening
    /// and pointing alike.
    /// </summary>
    public bool abilityListManagerEnabled;

    /// <summary>Only abilities at a list index up to this one get a slot shown.</summary>
    public int numberOfAbilitySlots = 8;
    /// <summary>
    /// When true, pointing only remembers the slot and selectAbility waits for the wheel to shut;
    /// when false, each newly pointed ability is selected while the wheel is still open.
    /// </summary>
    public bool selectAbilityOnMenuClose;
    public bool useDpadPanel = true;

    /// <summary>Seconds a finger must rest on the touch panel before the wheel opens.</summary>
    public float timeToShowAbilitySlotsWheel = 1;
    public bool useBlurUIPanel = true;
    public bool slowDownTimeWhenMenuActive;

    /// <summary>Must be above 0 with slowing on: time stopped dead would not come back.</summary>
    public float timeScaleWhenMenuActive;

    /// <summary>Degrees the wheel leans at most: x about the vertical, y about the horizontal.</summary>
    public Vec2 abilityWheelMenuRotationrange = new(5, 3);
    public float rotationHUDSpeed = 20;
    public bool changeCurrentSlotSize;

    /// <summary>The scale of the slot pointed at, and the scale units a second by which it gets there.</summary>
    public float changeCurrentSlotMultiplier;
    public float changeCurrentSlotSpeed;

    /// <summary>Pixels the pointer must move from where it started before a slot is chosen.</summary>
    public float distanceFromCenterToSelectAbility = 10;
    public bool useSlotsChangeScale;
    /// <summary>
    /// Scaling begins at this many shown slots; with fewer they keep scale 1 and offset 0.
    /// </summary>
    public int numberOfSlotsToChangeScale;
    public float slotScale;
    public float minSlotScale = 0.3f;
    public float slotHeightOffset;
    public float wheelRadius = 880;
    public bool useWheelMenu = true;
    public bool useSoundOnSlot;
    public AudioClip soundEffect;
    public AudioSource mainAudioSource;
    public List<dpadIconInfo> dpadIconInfoList = [];
    public bool useCurrentAbilityIcon;
    public dpadIconInfo currentAbilityIcon;
    public Text currentAbilityInputText;
    public string abilityInputName = "";
    public EventList eventOnAbilitiesAssignedOnDpad = new();
    public EventList eventOnAbilitiesNotAssignedOnDpad = new();
    public EventList eventOnOpenAbilitiesWheel = new();
    public EventList eventOnCloseAbilitiesWheel = new();
    public bool showDebugPrint;

    public SceneObject abilitySlotsMenu;
    public SceneObject completeAbilityWheel;
    public RectTransform completeAbilityWheelRectTransform;
    public Transform abilitySlotsWheel;
    public SceneObject wheelAbilityListElement;
    public SceneObject slotsGridPanelGameObject;
    public Transform slotsGridTransformParent;
    public SceneObject gridAbilityListElement;
    public SceneObject wheelBackground;
    public SceneObject slotsGridBackground;
    /// <summary>
    /// Must be set when useWheelMenu is on, since pointing turns it without a null test.
    /// </summary>
    public SceneObject slotArrow;
    public RectTransform slotArrowRectTransform;
    public Transform slotArrowIcon;
    public Text currentAbilityNameText;
    public SceneObject dpadPanel;
    public Slider mainEnerySlider;
    public Slider abilitiesEnergySlider;
    public menuPause pauseManager;
    public playerAbilitiesSystem mainPlayerAbilitiesSystem;
    public playerController playerControllerManager;
    public timeBullet timeBulletManager;

    /// <summary>What the wheel found of slow motion as it opened, given back as it shuts.</summary>
    WheelMenu.Slowing? slowing;
    public playerInputManager playerInput;

    /// <summary>
    /// Mirrored in the manager's selectingAbility; selectAbilitySlots writes both together, so
    /// change it through there.
    /// </summary>
    public bool selectingAbility;

    /// <summary>The d-pad icon whose ability is being pressed; -1 when none.</summary>
    public int currentAbilityPressedIndex = -1;
    /// <summary>
    /// Holds back the key and panel inputs, but not the timed press in Follow, which calls
    /// selectAbilitySlots directly.
    /// </summary>
    public bool inputPaused;
    /// <summary>
    /// With this set, OnStart builds no slots and OnFrame does nothing.
    /// </summary>
    public bool usedByAI;
    public bool pauseCheckUsingDeviceOnAbilityInput;
    public List<abilitySlotInfo> abilitySlotInfoList = [];
    /// <summary>
    /// The choice that closing acts on. It is null until the pointer has left the centre and found
    /// a shown slot, and is cleared at the end of selectAbilitySlots.
    /// </summary>
    public abilitySlotInfo closestSlot;
    /// <summary>
    /// The slot that now carries the enlarged size; comparing with it lets the sound and the
    /// resizing happen once for each change of slot and not on every frame.
    /// </summary>
    public abilitySlotInfo previousClosestSlot;
    public bool isFirstAbilitySelected;
    public bool touchPlatform;
    public bool touching;
    public bool fingerPressingTouchPanel;
    public bool touchPressHoldActive;
    public float lastTimeTouching;
    /// <summary>
    /// Centre from which the pointer's distance is measured; set when a press begins and again when
    /// the wheel opens.
    /// </summary>
    public Vec3 initialTouchPosition;
    public Vec2 currentTouchPosition;
    public float currentArrowAngle;
    public float currentDistance;
    public float screenWidth;
    public float screenHeight;
    public Vec2 mRot;
    /// <summary>
    /// The wheel's rotation at rest, read once in OnStart before any leaning.
    /// </summary>
    public Quat mStart;
    public int numberOfCurrentAbilities;
    public float anglePerSlot;
    public float currentAngle;
    public bool dpadInitialized;
    public bool dpadDirectionsAssigned;
    public bool currentAbilityIconChecked;
    public bool dpadEventsChecked;
    public bool dpadEventsInitialized;

    playerAbilitiesSystem Manager => mainPlayerAbilitiesSystem;

    /// <summary>
    /// Leaves early, with no slots built, when the system or the menu is off or the character is
    /// run by AI. Otherwise it shows the parts of the wheel or of the grid, copies the matching
    /// template once for each ability and notes the wheel's rest rotation.
    /// </summary>
    protected override void OnStart()
    {
        if (!Manager.abilitiesSystemEnabled)
        {
            abilityListManagerEnabled = false;
            Show(dpadPanel, false);
            return;
        }
        if (!abilityListManagerEnabled)
        {
            Show(dpadPanel, false);
            return;
        }
        if (usedByAI)
            return;

        timeBulletManager = SceneManagers.Find(ref timeBulletManager);
        Show(slotsGridPanelGameObject, !useWheelMenu);
        Show(slotsGridBackground, !useWheelMenu);
        Show(slotArrow, useWheelMenu);
        if (abilitySlotsWheel != null)
            abilitySlotsWheel.Object.Active = useWheelMenu;
        Show(wheelBackground, useWheelMenu);
        var template = useWheelMenu ? wheelAbilityListElement : gridAbilityListElement;
        var parent = useWheelMenu ? abilitySlotsWheel : slotsGridTransformParent;

        // Every ability gets a slot here, enabled or not, so that slot i stands for ability i;
        // updateSlotsInfo later decides which are shown.
        for (int i = 0; i < Manager.abilityInfoList.Count; i++)
        {
            var ability = Manager.abilityInfoList[i];
            var slot = template.Copy(parent);
            slot.Name = "Ability Slot " + (i + 1).ToText();
            slot.Transform.LocalScale = Vec3.One;
            slot.Transform.Position = template.Transform.Position;
            var info = slot.Require<abilitySlotElement>().slotInfo;
            info.Name = ability.Name;
            if (info.abilityIcon != null)
            {
                // World rotation, so the icon stands upright whatever the angle of its parents.
                info.abilityIcon.Transform.Rotation = Quat.Identity;
                info.abilityIcon.Texture = ability.abilityTexture;
            }
            info.abilityTexture = ability.abilityTexture;
            info.abilityIndex = i;
            abilitySlotInfoList.Add(info);
        }

        // Hidden only after the copying, as it is a pattern and not a slot of its own.
        template.Active = false;
        mStart = completeAbilityWheel.Transform.LocalRotation;
        touchPlatform = touchJoystick.checkTouchPlatform();
        if (!useDpadPanel)
            Show(dpadPanel, false);
    }

    public void inputOpenOrCloseAbilityWheel(bool openAbilityWheel)
    {
        if (WheelInputAccepted)
            selectAbilitySlots(openAbilityWheel);
    }

    public void inputStartToPressAbilityWheelPanel()
    {
        if (WheelInputAccepted)
            selectAbilitySlots(true);
    }

    /// <summary>
    /// Letting go counts only while the wheel is open, so a press that never opened it has no
    /// effect here.
    /// </summary>
    public void inputStopToPressAbilityWheelPanel()
    {
        if (WheelInputAccepted && selectingAbility)
            selectAbilitySlots(false);
    }

    /// <summary>
    /// Shared by the key and panel inputs, for closing as well as opening: an input that arrives
    /// during a close combat attack is dropped and not kept for later.
    /// </summary>
    bool WheelInputAccepted =>
        abilityListManagerEnabled
        && !inputPaused
        && !playerControllerManager.closeCombatAttackInProcess
        && !pauseManager.openOrClosePlayerOpenMenuByNamePaused;

    /// <summary>
    /// Writes the same value to both flags: the first lets Follow start a press, the second goes to
    /// the pause manager.
    /// </summary>
    public void setTouchingMenuPanelState(bool state) =>
        fingerPressingTouchPanel = pauseManager.ignoreDisableTouchZoneList = state;

    /// <summary>
    /// Every condition must hold. Using a device blocks opening unless
    /// pauseCheckUsingDeviceOnAbilityInput waives that one test, and first person blocks it only
    /// when the manager asks for that.
    /// </summary>
    public bool canBeOpened() =>
        !pauseManager.isGamePaused()
        && !(playerControllerManager.usingDevice && !pauseCheckUsingDeviceOnAbilityInput)
        && abilityListManagerEnabled
        && Manager.abilitesModeActive
        && !playerControllerManager.playerMenuActive
        && !(Manager.disableAbilitySystemOnFirstPerson && playerControllerManager.firstPersonActive);

    public bool canUseInput() => !playerControllerManager.closeCombatAttackInProcess;

    /// <summary>
    /// Opens or shuts the menu. Nothing happens while a d-pad ability is being pressed, and
    /// canBeOpened is asked only when the wheel is not yet open, so a wheel already open can be
    /// shut even if it could not be opened now.
    /// </summary>
    public void selectAbilitySlots(bool state)
    {
        // A wheel that is not open is not shut again: shutting gives the camera, the cursor and the controls back to
        // the player, and its key let go after a press that did not open it, as at the wheel of a car, gave back the
        // camera that the seat still held.
        if (currentAbilityPressedIndex != -1 || !(selectingAbility || state && canBeOpened()))
            return;
        // Applies to closing too: without available abilities, or while an ability's input is in
        // use, the wheel stays as it is.
        if (!Manager.checkIfAbilitiesAvailable() || Manager.abilityInputInUse)
            return;

        selectingAbility = Manager.selectingAbility = state;
        // Done before closestSlot is cleared at the end, and without smoothing, so that the slot
        // is back to regular size for the next opening.
        if (!state && changeCurrentSlotSize && closestSlot != null)
            changeSlotSize(closestSlot, true, changeCurrentSlotMultiplier, false);

        WheelMenu.Show(pauseManager, MenuName, abilitySlotsMenu, completeAbilityWheel, state, useBlurUIPanel);
        if (slotArrow != null)
            slotArrow.Transform.LocalRotation = Quat.Identity;

        if (state)
        {
            updateSlotsInfo();
            // updateSlotsInfo shuts the wheel again when it finds no slot to show. Going on would
            // then slow time and raise the opening event for a wheel already closed.
            if (!selectingAbility)
                return;
            initialTouchPosition = WheelMenu.Start(touchPlatform);
            // What is found here is kept in slowing, and the closing branch hands the same field
            // back to restore it, so both calls need the same setting and manager.
            if (slowDownTimeWhenMenuActive && timeBulletManager != null)
                WheelMenu.SlowDown(timeBulletManager, true, timeScaleWhenMenuActive, ref slowing);
            if (completeAbilityWheelRectTransform != null)
                completeAbilityWheelRectTransform.AnchoredPosition = Vec2.Zero;
            eventOnOpenAbilitiesWheel.Raise();
        }
        else
        {
            isFirstAbilitySelected = false;
            if (slowDownTimeWhenMenuActive && timeBulletManager != null)
                WheelMenu.SlowDown(timeBulletManager, false, timeScaleWhenMenuActive, ref slowing);
            // A wheel shut without any slot pointed at has a null closestSlot and leaves the
            // current ability alone.
            if (selectAbilityOnMenuClose && closestSlot != null)
                selectAbility(closestSlot);
            eventOnCloseAbilitiesWheel.Raise();
        }
        closestSlot = previousClosestSlot = null;
    }

    public void udpateSlotsInfo() => updateSlotsInfo();

    /// <summary>Deals the shown abilities out around the wheel, or over the grid, in list order.</summary>
    public void updateSlotsInfo()
    {
        numberOfCurrentAbilities = Manager.getNumberOfAbilitiesCanBeShownOnWheelSelection();
        // Five abilities give steps of 72 degrees: 0, 72, 144, 216 and 288. The count comes from
        // the manager while the loop below makes its own tests, so the circle is even only as long
        // as both agree on what is shown.
        anglePerSlot = 360f / numberOfCurrentAbilities;
        currentAngle = 0;
        // All are hidden first, so an ability disabled since the last opening does not keep its
        // slot.
        foreach (var slot in abilitySlotInfoList)
        {
            slot.slotActive = false;
            slot.slot.Active = false;
        }

        int shown = 0;
        var abilities = Manager.abilityInfoList;
        // Stops at the shorter list; an ability added after OnStart has no slot and is passed
        // over.
        for (int i = 0; i < abilities.Count && i < abilitySlotInfoList.Count; i++)
        {
            var ability = abilities[i];
            var slot = abilitySlotInfoList[i];
            if (
                !ability.abilityEnabled
                || !ability.addAbilityToUIWheelActive
                || i > numberOfAbilitySlots
                || slot.slotActive
            )
                continue;
            if (!ability.abilityVisibleOnWheelSelection || !ability.abilityCanBeShownOnWheelSelection)
                continue;

            if (useWheelMenu)
            {
                slot.slotRectTransform.Transform.Rotation = Quat.AngleAxis(currentAngle, Vec3.Forward);
                // Advanced only for a slot that is shown, so skipped abilities leave no gaps in
                // the circle.
                currentAngle += anglePerSlot;
            }
            // Comes after the slot has been turned, which would otherwise leave the icon tilted
            // with it.
            if (slot.abilityIcon != null)
                slot.abilityIcon.Transform.Rotation = Quat.Identity;
            bool current = ability == Manager.currentAbilityInfo;
            Show(slot.currentAbilitySelectedIcon, current);
            if (current && currentAbilityNameText != null)
                currentAbilityNameText.Value = ability.Name;
            slot.slotActive = true;
            slot.slot.Active = true;
            shown++;
        }

        if (useWheelMenu && useSlotsChangeScale)
            ScaleSlots(shown);
        // Calls back into selectAbilitySlots, which shuts an open wheel and ignores the call when
        // none is open, so this method can also be used while the wheel is shut.
        if (shown == 0)
            selectAbilitySlots(false);
        ShowDpadMarks();
    }

    /// <summary>
    /// Shrinks the slots and moves them outward as their number grows. With slotScale 20,
    /// slotHeightOffset 20 and wheelRadius 880, 8 slots get scale 1 - 8/20 = 0.6 and offset 8 * 880
    /// / 20 = 352. The scale stops at minSlotScale and the offset at wheelRadius.
    /// </summary>
    void ScaleSlots(int shown)
    {
        bool few = shown < numberOfSlotsToChangeScale;
        float s = few ? 1 : MathF.Max(1 - shown / slotScale, minSlotScale);
        float y = few ? 0 : Maths.Clamp(shown * wheelRadius / slotHeightOffset, 0, wheelRadius);
        foreach (var slot in abilitySlotInfoList)
            if (slot.slotCenter != null)
            {
                slot.slotCenter.Transform.LocalScale = new Vec3(s, s, s);
                slot.slotCenter.AnchoredPosition = new Vec2(0, y);
            }
    }

    /// <summary>On each shown slot, a mark of the d-pad direction that holds its ability.</summary>
    void ShowDpadMarks()
    {
        for (int i = 0; i < abilitySlotInfoList.Count; i++)
        {
            var slot = abilitySlotInfoList[i];
            if (!slot.slotActive)
                continue;

            // A negative index means that no d-pad icon holds this ability, so its mark is hidden.
            int icon = getDpadIconInfoListIndexByAbilityIndex(slot.abilityIndex);
            if (icon < 0)
            {
                Show(slot.dpadIcon, false);
                continue;
            }
            var dpad = dpadIconInfoList[icon];
            // Ties the icon back to its slot, so each can be found from the other.
            dpad.abilitySlotIndex = i;
            slot.currentDpadDirection = dpad.currentDpadDirection;
            Show(slot.dpadIcon, true);
            if (slot.dpadIcon != null)
                slot.dpadIcon.Transform.Rotation = Quat.Identity;
            Show(slot.upDpadIcon, dpad.currentDpadDirection == dpadDirection.up);
            Show(slot.downDpadIcon, dpad.currentDpadDirection == dpadDirection.down);
            Show(slot.leftDpadIcon, dpad.currentDpadDirection == dpadDirection.left);
            Show(slot.rightDpadIcon, dpad.currentDpadDirection == dpadDirection.right);
        }
    }

    public void enableOrDisableExtraElementsOnAbilitiesUI(bool state)
    {
        if (useWheelMenu)
            Show(slotArrow, state);
        else
            Show(slotsGridBackground, state);
        if (currentAbilityNameText != null)
            currentAbilityNameText.Object.Active = state;
    }

    /// <summary>
    /// Asking for the panel has no effect while useDpadPanel is off; hiding it always goes through.
    /// </summary>
    public void enableOrDisableDpadPanel(bool state) => Show(dpadPanel, state && useDpadPanel);

    /// <summary>
    /// Gives -1 when no ability has the name, so test the result before using it as an index.
    /// </summary>
    public int getAbilityIndexByName(string abilityName) =>
        Manager.abilityInfoList.FindIndex(ability => ability.Name == abilityName);

    /// <summary>
    /// Empty icons carry -1, so passing -1 finds the first free icon and not "none"; a result of -1
    /// means no match.
    /// </summary>
    public int getDpadIconInfoListIndexByAbilityIndex(int abilityIndex) =>
        dpadIconInfoList.FindIndex(icon => icon.dpadAbilityIndex == abilityIndex);

    public int getDpadIconInfoListIndexByAbilityName(string abilityName) =>
        dpadIconInfoList.FindIndex(icon => icon.abilityName == abilityName);

    /// <summary>
    /// Hands out the list itself and not a copy, so a caller's changes reach the wheel.
    /// </summary>
    public List<abilitySlotInfo> getAbilitySlotInfoList() => abilitySlotInfoList;

    public bool isUseWheelMenuActive() => useWheelMenu;

    public bool isSelectingAbilityActive() => selectingAbility;

    public void setInputPausedState(bool state) => inputPaused = state;

    /// <summary>
    /// Clearing this after the start does not build the slots that OnStart skipped.
    /// </summary>
    public void setUsedByAIState(bool state) => usedByAI = state;

    public void setPauseCheckUsingDeviceOnAbilityInputState(bool state) => pauseCheckUsingDeviceOnAbilityInput = state;

    public void togglePauseCheckUsingDeviceOnAbilityInputState() =>
        pauseCheckUsingDeviceOnAbilityInput = !pauseCheckUsingDeviceOnAbilityInput;

    /// <summary>
    /// Lets optional parts of the menu be left unset: a null item is passed over.
    /// </summary>
    static void Show(SceneObject item, bool state)
    {
        if (item != null)
            item.Active = state;
    }
}
