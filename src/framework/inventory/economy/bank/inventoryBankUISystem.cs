/*
 * Holds the menu's settings and state, opens and closes it, and builds the icons of both grids.
 * setCurrentInventoryBankSystem chooses the bank's list and should run before
 * openOrCloseInventoryBankMenu shows it. Opening copies the bag, creates icons and finally starts
 * updateRoutine, which calls updateStep until it is stopped. Closing destroys the icons and clears
 * the drag. Moves later reuse copyPlayerInventory and createIcons to show the new amounts.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Inventory;

/// <summary>
/// A player's bank menu: the bag's objects in one grid and the bank's in another, with the chosen object turning before
/// a camera of its own. Objects move by dragging an icon across, by dropping it on an icon of the other grid (the two
/// swap), or, without dragging, by a tap; an amount window can choose how many go.
/// </summary>
public partial class inventoryBankUISystem : Component
{
    /// <summary>
    /// When false, a press on a filled icon acts at once instead of starting a drag.
    /// </summary>
    public bool dragAndDropIcons = true;
    /// <summary>
    /// When false, a move opens the amount window, starting at 1, instead of taking the entry's
    /// full amount.
    /// </summary>
    public bool dropFullObjectsAmount = true;
    public bool useNumberOfElementsOnPressUp;
    public bool useNumberOfElementsWhenIconNotMoved;

    /// <summary>Seconds a press rests or moves on an icon before the dragged icon follows it.</summary>
    public float timeToDrag = 0.5f;
    /// <summary>
    /// Seconds between steps while a button is held; the faster rate below applies once the waiting
    /// time has passed.
    /// </summary>
    public float configureNumberObjectsToUseRate = 0.4f;
    public float fasterNumberObjectsToUseRate = 0.1f;
    public float waitTimeToUseFasterNumberObjectsToUseRate = 1;

    /// <summary>Degrees of field of view a second.</summary>
    public float zoomSpeed;
    /// <summary>
    /// The narrowest field of view when zooming in, and below it the widest when zooming out,
    /// unless the chosen object has its own range.
    /// </summary>
    public float maxZoomValue;
    public float minZoomValue;
    public float rotationSpeed;
    public bool useBlurUIPanel = true;
    public string mainInventoryManagerName = "Main Inventory Manager";
    public bool showDebugPrint;
    public SceneObject inventoryMenu;
    public SceneObject menuBackground;
    public SceneObject inventoryObjectRenderPanel;
    public RawImage inventoryMenuRenderTexture;
    public Camera inventoryCamera;
    public Transform lookObjectsPosition;

    /// <summary>The icon that follows a drag.</summary>
    public RectTransform slotToMove;
    public SceneObject playerInventorySlots;
    public SceneObject bankInventorySlots;
    public Transform playerInventorySlotsContent;
    public Transform bankInventorySlotsContent;
    public SceneObject playerInventorySlot;
    public SceneObject bankInventorySlot;
    public Scrollbar playerInventoryScrollbar;
    public Scrollbar bankInventoryScrollbar;
    public SceneObject numberOfElementsWindow;
    public Text numberOfObjectsToUseText;
    public inventoryManager playerInventoryManager;
    public usingDevicesSystem usingDevicesManager;
    public playerInputManager playerInput;
    public menuPause pauseManager;

    public bool menuOpened;
    public bool canDropObjectsToInventoryBank = true;
    /// <summary>
    /// False only during a swap, where it stops the first move from clearing the drag.
    /// </summary>
    public bool resetDragDropElementsEnabled = true;

    /// <summary>Copies of the bag's slots, without icons; the bank's list is the bank's own.</summary>
    public List<inventoryInfo> playerInventoryList = new();
    public List<inventoryInfo> currentBankInventoryList = new();
    /// <summary>
    /// Kept in step with the bag's list, as the next list is with the bank's: element i shows entry
    /// i.
    /// </summary>
    public List<inventoryMenuIconElement> playerIconElementList = new();
    public List<inventoryMenuIconElement> bankIconElementList = new();

    public bool slotToMoveFound;
    public inventoryInfo currentSlotToMoveInventoryObject;
    /// <summary>
    /// A position in the list of the side the drag came from, so it is meaningful only together
    /// with the source flags.
    /// </summary>
    public int objectToMoveIndex;
    public bool draggedFromPlayerInventoryList;
    public bool draggedFromBankInventoryList;
    public bool droppedInPlayerInventoryList;
    public bool droppedInBankInventoryList;
    public SceneObject slotFound;
    public inventoryInfo currentSlotFoundInventoryObject;
    public int objectFoundIndex;
    public bool touching;
    public float lastTimeTouched;
    public List<PointerHit> captureRaycastResults = new();
    public Touch currentTouch;
    public bool touchPlatform;

    public int numberOfObjectsToUse = 1;
    /// <summary>
    /// The amount a confirmed move uses, whereas numberOfObjectsToUse is the one the window shows.
    /// </summary>
    public int currentAmountToMove = 1;
    public bool settingAmountObjectsToMove;
    public bool currentObjectAlreadyInBankList;
    /// <summary>
    /// Minus one when the bank has no entry of that name; used only when the flag above is true.
    /// </summary>
    public int currentBankInventoryListIndex;
    public bool addingObjectToUse;
    public bool removinvObjectToUse;
    public float lastTimeAddObjectToUse;
    public float lastTimeRemoveObjectToUse;
    public bool useFasterNumberObjectsToUseRateActive;
    public float lastTimeConfigureNumberOfObjects;

    public inventoryInfo currentInventoryObject;
    public inventoryObject currentInventoryObjectManager;
    public SceneObject objectInCamera;
    public float originalFov;
    public Routine resetCameraFov;
    public bool zoomingIn;
    public bool zoomingOut;
    public bool enableRotation;
    public Vec2 axisValues;
    public float currentMaxZoomValue;
    public float currentMinZoomValue;

    public inventoryBankSystem currentInventoryBankSystem;
    public inventoryBankManager mainInventoryBankManager;
    public bool useInventoryFromThisBank;
    public inventoryListManager mainInventoryManager;
    public bool mainInventoryManagerLocated;
    public Routine updateCoroutine;
    Routine bankLayout;

    protected override void OnStart()
    {
        // Read at start, before zooming can alter it, because opening, closing and selecting
        // return to this width.
        if (inventoryCamera != null)
            originalFov = inventoryCamera.FieldOfView;
        inventoryMenu.Show(false);
        // The slot templates stay hidden; createIcons activates each copy it makes.
        playerInventorySlot.Show(false);
        bankInventorySlot.Show(false);
        touchPlatform = touchJoystick.checkTouchPlatform();
    }

    /// <summary>The bank about to open: its own list, which only gives, or the scene-wide bank.</summary>
    public void setCurrentInventoryBankSystem(SceneObject bank)
    {
        // A null object or one without the component leaves the list and settings from the
        // previous bank in place.
        currentInventoryBankSystem = bank != null ? bank.Get<inventoryBankSystem>() : null;
        if (currentInventoryBankSystem == null)
            return;
        useInventoryFromThisBank = currentInventoryBankSystem.useInventoryFromThisBank;
        if (useInventoryFromThisBank)
        {
            currentBankInventoryList = currentInventoryBankSystem.getBankInventoryList();
            canDropObjectsToInventoryBank = false;
        }
        else
        {
            if (!mainInventoryManagerLocated)
                mainInventoryManagerLocated = SceneManagers.FindOrCreate(
                    ref mainInventoryManager,
                    mainInventoryManagerName
                );
            // The search includes inactive objects and is skipped once a manager has been found.
            if (mainInventoryBankManager == null)
                mainInventoryBankManager = Scene.Find<inventoryBankManager>(includeInactive: true);
            if (mainInventoryBankManager == null)
                Log.Warning(
                    "WARNING: No Inventory Bank Manager found in the scene, make sure to add the Main Inventory Manager prefab to the scene",
                    this
                );
            else
                currentBankInventoryList = mainInventoryBankManager.getBankInventoryList();
            // Set again because a bank with its own list may have turned it off earlier.
            canDropObjectsToInventoryBank = true;
        }
        menuBackground.Show(!useInventoryFromThisBank);
        inventoryObjectRenderPanel.Show(!useInventoryFromThisBank);
    }

    public void openOrCloseInventoryBankMenu(bool state)
    {
        menuOpened = state;
        // Updates stop before the icons are replaced, and a new routine starts only at the end,
        // when lists and icons are ready.
        Stop(updateCoroutine);
        // Done while the selected entry still has its icon; further down the icons are rebuilt and
        // the selection is cleared.
        setPressedMark(currentInventoryObject, false);

        if (pauseManager != null)
        {
            pauseManager.openOrClosePlayerMenu(
                state,
                inventoryMenu != null ? inventoryMenu.Transform : null,
                useBlurUIPanel
            );
            pauseManager.setIngameMenuOpenedState("Inventory Bank Manager", state, true);
        }
        inventoryMenu.Show(state);

        playerIconElementList.Clear();
        bankIconElementList.Clear();
        if (state)
        {
            copyPlayerInventory();
            createIcons(playerInventoryList, playerInventorySlot, playerInventorySlotsContent, playerIconElementList);
            createIcons(currentBankInventoryList, bankInventorySlot, bankInventorySlotsContent, bankIconElementList);
            Run(resetScroll(playerInventoryScrollbar));
            Run(resetScroll(bankInventoryScrollbar));
        }
        else
        {
            destroyIcons(playerInventoryList);
            destroyIcons(currentBankInventoryList);
        }

        if (pauseManager != null)
            pauseManager.enableOrDisablePlayerMenu(state, true, false);
        destroyObjectInCamera();
        showAmountWindow(false);
        if (inventoryCamera != null)
        {
            inventoryCamera.FieldOfView = originalFov;
            inventoryCamera.Enabled = state;
        }
        // With no selection left, the first press after opening runs the full selection, preview
        // included.
        currentInventoryObject = null;
        currentInventoryObjectManager = null;

        if (!state)
            resetDragAndDropElements();
        else
            Restart(ref updateCoroutine, updateRoutine());
    }

    /// <summary>The close button: the device is used again, which shuts the bank, and the bank learns the menu's state.</summary>
    public void openOrCloseInventoryBankMenuByButton()
    {
        // The device is used first because the lines below read menuOpened, which closing changes.
        // The empty check then runs only if the menu did close.
        if (usingDevicesManager != null)
            usingDevicesManager.useDevice();
        if (currentInventoryBankSystem == null)
            return;
        currentInventoryBankSystem.usingInventoryBank = menuOpened;
        if (!menuOpened)
            currentInventoryBankSystem.checkEventOnInventoryEmpty();
    }

    /// <summary>
    /// Gives the menu entries of its own, so that setting buttons and icons on them does not touch
    /// the bag's slots. Buttons start as null, since destroyIcons would otherwise destroy those the
    /// slots refer to. Without a manager the grid is simply empty.
    /// </summary>
    void copyPlayerInventory()
    {
        playerInventoryList =
            playerInventoryManager != null
                ? playerInventoryManager.inventoryList.ConvertAll(static slot => new inventoryInfo(slot)
                {
                    button = null,
                })
                : new List<inventoryInfo>();
    }

    /// <summary>
    /// Rebuilds one grid from its list. Old icons are destroyed first, so repeated calls do not
    /// pile up copies. With no template, both the grid and the element list end up empty.
    /// </summary>
    void createIcons(
        List<inventoryInfo> list,
        SceneObject template,
        Transform parent,
        List<inventoryMenuIconElement> elements
    )
    {
        destroyIcons(list);
        elements.Clear();
        if (template == null)
            return;
        for (int i = 0; i < list.Count; i++)
        {
            var icon = template.Copy(parent);
            icon.Active = true;
            icon.Transform.LocalPosition = Vec3.Zero;
            icon.Transform.LocalScale = Vec3.One;
            // Names count from one, so entry 0 becomes "Inventory Object-1".
            icon.Name = "Inventory Object-" + (i + 1);
            // The template must carry this component, as it is used without a check.
            var element = icon.Get<inventoryMenuIconElement>()!;
            showEntry(element, list[i]);
            // This reference is how a pressed icon is later traced back to its entry.
            list[i].button = element.button;
            list[i].menuIconElement = element;
            elements.Add(element);
        }
    }

    static void showEntry(inventoryMenuIconElement element, inventoryInfo entry)
    {
        if (element.iconName != null)
            element.iconName.Value = localized(entry.Name);
        if (element.icon != null)
            element.icon.Texture = entry.inventoryGameObject != null ? entry.icon : null;
        if (element.amount != null)
            element.amount.Value = entry.amount.ToText();
        // A new icon starts unmarked, even for the selected entry. An amount of 0 shows the empty
        // content, 1 or more the filled content.
        element.pressedIcon.Show(false);
        element.activeSlotContent.Show(entry.amount > 0);
        element.emptySlotContent.Show(entry.amount < 1);
    }

    static void destroyIcons(List<inventoryInfo> list)
    {
        foreach (var entry in list)
        {
            if (entry.button != null)
                entry.button.Object.Destroy();
            // Cleared so that a second call does not destroy the same button again and no later
            // search can match it.
            entry.button = null;
            entry.menuIconElement = null;
        }
    }

    static string localized(string text) =>
        Progression.gameLanguageSelector.checkLanguageActiveValue
            ? Progression.inventoryLocalizationManager.GetLocalizedValue(text)
            : text;

    public IEnumerator<Wait> resetScroll(Scrollbar bar)
    {
        if (bar == null)
            yield break;
        // The value is set two frame ends later, after the opening call has finished creating the
        // icons.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        bar.Value = 1;
    }

    /// <summary>
    /// Restarting drops a wait still in progress, so two moves in a row, as in a swap, leave a
    /// single pending refresh.
    /// </summary>
    public void resetBankInventoryRectTransform() => Restart(ref bankLayout, refreshBankLayout());

    IEnumerator<Wait> refreshBankLayout()
    {
        if (bankInventorySlotsContent != null)
            Ui.RebuildLayout(bankInventorySlotsContent);
        // The content is laid out at once, but the scrollbar only after four frame ends, when the
        // changed icons have had time to settle.
        for (int i = 0; i < 4; i++)
            yield return Wait.EndOfFrame;
        if (bankInventoryScrollbar != null)
            Ui.RebuildLayout(bankInventoryScrollbar);
    }

    /// <summary>
    /// Ends dragging, turning, zooming and held steps together, since they run in the same routine;
    /// menuOpened is unchanged.
    /// </summary>
    public void stopUpdateCoroutine() => Stop(updateCoroutine);

    IEnumerator<Wait> updateRoutine()
    {
        while (true)
        {
            updateStep();
            // The wait hands control back on each turn, without which the loop would never return.
            // It counts real seconds, so the menu keeps responding when world time is slowed or
            // stopped.
            yield return Wait.RealSeconds(0.00001f);
        }
    }

    /// <summary>
    /// The clock of the menu's held presses and buttons, in real seconds as a menu's, whatever the world's time scale.
    /// </summary>
    static float timeNow() => Time.UnscaledNow;
}
