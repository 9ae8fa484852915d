/*
 * Keeps the inventory screen in step with the rest of the game. Keys and touch go through
 * openOrCloseInventory, a use device through openOrClosePlayerMenuFromUseInventoryObject; both set
 * inventoryOpened first and end in setOpenOrCloseInventoryMenuState, which reads that flag to set
 * up or tear down the view. A pressed icon enters at getPressedButton, which finds its slot and
 * passes it to setObjectInfo, and showSelected then fills the panel. The pressed mark and the
 * option panel act on currentInventoryObject, so a mark has to be cleared before that field
 * changes.
 */
using Tavrin.Core;

namespace Tavrin.Inventory;

// The in-game screen of the inventory: the grid, the selected object's info panel and its buttons, and the small
// option panel that opens beside a pressed slot.
public partial class inventoryManager
{
    /// <summary>
    /// The key under which the pause manager records this menu as open or shut. Both ways of
    /// opening pass it, so the two share one record.
    /// </summary>
    public const string MenuName = "Inventory Manager";

    /// <summary>
    /// Read only by inputOpenOrCloseInventory; the touch route and the use device route open the
    /// menu without asking it.
    /// </summary>
    public bool openInventoryMenuEnabled = true;
    public bool selectFirstInventoryObjectWhenOpeningMenu = true;
    public SceneObject inventoryPanel;
    public ScrollView inventoryListScrollRect;
    public Scrollbar inventorySlotsScrollbar;
    public Scrollbar inventoryObjectInforScrollbar;
    public Text currentObjectName;
    public Text currentObjectInfo;
    public Image useButtonImage;
    public Image dropButtonImage;
    public Image combineButtonImage;
    public Image examineButtonImage;
    public Image discardButtonImage;
    public Image dropAllUnitsObjectButtonImage;
    /// <summary>
    /// While this is off, checkInventoryOptionsOnSlot returns at once and leaves the panel and its
    /// flag as they are.
    /// </summary>
    public bool useInventoryOptionsOnSlot;
    public RectTransform inventoryOptionsOnSlotPanel;
    public inventorySlotOptionsButtons mainInventorySlotOptionsButtons;
    public inventoryMenuPanelsSystem mainInventoryMenuPanelsSystem;
    public inventoryBankUISystem mainInventoryBankUISystem;
    public vendorUISystem mainVendorUISystem;
    /// <summary>
    /// Raised from setOpenOrCloseInventoryMenuState, so a use device's opening raises it too.
    /// </summary>
    public EventList eventOnInventoryOpened = new();
    public EventList eventOnInventoryClosed = new();
    public EventList eventOnInventorySlotSelected = new();

    public bool inventoryOpened;
    /// <summary>
    /// Written at the end of checkInventoryOptionsOnSlot; setInventoryOptionsOnSlotPanelActiveState
    /// alone does not change it.
    /// </summary>
    public bool inventoryOptionsOnSlotPanelActive;
    public RectTransform inventoryOptionsOnSlotPanelTargetToFollow;

    public bool isInventoryMenuOpened() => inventoryOpened;

    /// <summary>
    /// Without a pause manager the game counts as running, so the menu can still open.
    /// </summary>
    public bool isGamePaused() => pauseManager != null && pauseManager.isGamePaused();

    public void inputOpenOrCloseInventory()
    {
        if (pauseManager != null && pauseManager.openOrClosePlayerOpenMenuByNamePaused)
            return;
        if (inventoryEnabled && openInventoryMenuEnabled)
            openOrCloseInventory(!inventoryOpened);
    }

    /// <summary>
    /// Leaves out the enabled flags and the by-name pause that the key input checks; the guards
    /// inside openOrCloseInventory still apply.
    /// </summary>
    public void openOrCLoseInventoryFromTouch() => openOrCloseInventory(!inventoryOpened);

    public void openOrCloseInventory(bool state)
    {
        if (playerControllerManager != null)
        {
            // Another open player menu blocks opening only. With the inventory already open the
            // call goes on, so that it can still be closed.
            if (playerControllerManager.playerMenuActive && !inventoryOpened)
                return;
            // Blocks closing as well as opening: while a device is in use, the device's own route
            // below is the one that gets through.
            if (playerControllerManager.usingDevice)
                return;
        }
        if (isGamePaused())
            return;

        // Set before anything else is told, because setOpenOrCloseInventoryMenuState takes its
        // direction from this field and has no parameter.
        inventoryOpened = state;
        if (pauseManager != null)
            pauseManager.openOrClosePlayerMenu(
                state,
                inventoryPanel != null ? inventoryPanel.Transform : null,
                useBlurUIPanel
            );
        inventoryPanel.Show(state);
        if (pauseManager != null)
            pauseManager.setIngameMenuOpenedState(MenuName, state, true);
        setOpenOrCloseInventoryMenuState();
    }

    /// <summary>A use device's way to open or close the menu, without the checks and the menu's own events.</summary>
    public void openOrClosePlayerMenuFromUseInventoryObject(bool state)
    {
        inventoryOpened = state;
        if (pauseManager != null)
        {
            // Passes no panel and no blur, unlike the ordinary route; the panel is shown
            // separately below.
            pauseManager.openOrClosePlayerMenu(state, null, false);
            // Marked open, though its events stay quiet: else the first click in it takes the cursor back to the game.
            pauseManager.setIngameMenuOpenedState(MenuName, state, false);
        }
        inventoryPanel.Show(state);
        setOpenOrCloseInventoryMenuState();
    }

    /// <summary>
    /// Switches the panel's visibility alone. inventoryOpened, the pause manager and the selection
    /// stay as they were.
    /// </summary>
    public void enableOrDisableInventoryMenu(bool state) => inventoryPanel.Show(state);

    /// <summary>What opening and closing the menu do to the rest: the view, the bar, the selection and the events.</summary>
    public void setOpenOrCloseInventoryMenuState()
    {
        // The mark is found through currentInventoryObject, which is set to null further down;
        // after that this call would do nothing and the old icon would stay marked.
        setMenuIconElementPressedState(false);
        // Either partner may be null here, which the helper accepts. Hiding also works on a slot
        // that no longer holds an object, while showing needs one.
        setCombineIcontPressedState(false, firstObjectToCombine);
        setCombineIcontPressedState(false, secondObjectToCombine);
        if (pauseManager != null)
            pauseManager.enableOrDisablePlayerMenu(inventoryOpened, true, false);

        stopObjectInCameraPositionMovevement();
        stopObjectInCameraRotationMovevement();
        examiningObject = false;
        examineObjectPanel.Show(false);
        destroyObjectInCamera();

        var bar = mainInventoryQuickAccessSlotsSystem;
        if (inventoryOpened)
        {
            // Both bars go back to the top at each opening, so a position left from the last visit
            // does not carry over.
            resetScroll(inventorySlotsScrollbar);
            resetScroll(inventoryObjectInforScrollbar);
            resetInventorySlotsRectTransform();
            if (bar != null)
            {
                // With either setting the bar moves into the inventory view; its running display
                // coroutine is stopped before the move.
                if (bar.showQuickAccessSlotsAlways || bar.showQuickAccessSlotsWhenChangingSlot)
                {
                    bar.stopShowQuickAccessSlotsParentWhenSlotSelectedCoroutuine();
                    bar.moveQuickAccessSlotsToInventory();
                    bar.updateCurrentlySelectedSlotIcon(-1, false);
                }
                bar.updateAllQuickAccessSlotsAmount();
            }
        }
        else
        {
            disableCurrentObjectInfo();
            // Closing clears the info panel in every case, but only a bar that is always shown is
            // moved back out here.
            if (bar != null && bar.showQuickAccessSlotsAlways)
            {
                bar.moveQuickAccessSlotsOutOfInventory();
                if (weaponsManager != null)
                    weaponsManager.updateCurrentChoosedDualWeaponIndex();
                bar.checkModeToUpdateWeaponCurrentlySelectedIcon();
            }
        }

        resetAndDisableNumberOfObjectsToUseMenu();
        // Selecting a slot adjusts the field of view to its object, so the camera starts again
        // from the stored value.
        if (inventoryCamera != null)
            inventoryCamera.FieldOfView = originalFov;
        // With no selection left, the option check below has nothing to open for, and
        // getPressedButton takes the first slot as a fresh choice even if it was the last one
        // selected before closing.
        currentInventoryObject = null;
        currentInventoryObjectManager = null;
        if (currentUseInventoryObject != null)
            currentUseInventoryObject.updateUseInventoryObjectState();

        // The preview camera and its light run only while the menu is open.
        if (inventoryCamera != null)
            inventoryCamera.Enabled = inventoryOpened;
        if (inventoryLight != null)
            inventoryLight.Enabled = inventoryOpened;
        unequipButton.Show(false);
        checkInventoryOptionsOnSlot(false);

        (inventoryOpened ? eventOnInventoryOpened : eventOnInventoryClosed).Raise();

        // Comes after the reset and the opened event, so listeners hear of the opening before they
        // hear of a selected slot. getPressedButton raises eventOnInventorySlotSelected here just
        // as for a real click.
        if (inventoryOpened && selectFirstInventoryObjectWhenOpeningMenu && !isInventoryEmpty())
        {
            var first = inventoryList[0].button;
            if (first != null)
                getPressedButton(first);
            // Chosen, not opened: its options stay shut, and are known to be, so that Escape shuts the bag at once.
            checkInventoryOptionsOnSlot(false);
            // The slot chosen is the keys' selection too, so that Enter does what a click on it does: it did nothing.
            if (first != null)
                first.Select();
        }
        // Told last, when the first slot has already been selected or the selection cleared.
        if (bar != null)
            bar.setOpenOrCloseInventoryMenuState(inventoryOpened);
    }

    /// <summary>A slot's icon was clicked, tapped or confirmed.</summary>
    public void getPressedButton(Button pressed)
    {
        // Matches by the button linked to the slot, so slots must be relinked to their icons after
        // a reorder. A button that belongs to no slot is ignored.
        var slot = inventoryList.Find(slot => slot.button == pressed);
        if (slot == null)
            return;

        bool pressedMarkShown =
            currentInventoryObject != null
            && currentInventoryObject.menuIconElement != null
            && currentInventoryObject.menuIconElement.pressedIcon != null
            && currentInventoryObject.menuIconElement.pressedIcon.Active;
        // Being the current slot is not enough to count as a second press: its mark must also be
        // visible. An empty slot gets no mark from showSelected, so each press on it runs through
        // this branch again.
        if (currentInventoryObject == null || currentInventoryObject != slot || !pressedMarkShown)
        {
            setObjectInfo(slot);
            adjustCameraFovToSeeInventoryObject();
            checkInventoryOptionsOnSlot(true);
            eventOnInventorySlotSelected.Raise();
            return;
        }

        // Reached only by pressing the marked slot again. That reopens its options and, during a
        // combination, cancels it.
        checkInventoryOptionsOnSlot(true);
        if (combiningObjects)
        {
            debugPrint("stop combine objects");
            combiningObjects = false;
            // Must run before firstObjectToCombine is cleared, since it finds the icon to unmark
            // through that field.
            disableObjectsToCombineIcon();
            firstObjectToCombine = null;
        }
    }

    /// <summary>Makes the slot the selection and fills the info panel.</summary>
    public void setObjectInfo(inventoryInfo slot)
    {
        resetAndDisableNumberOfObjectsToUseMenu();
        // Removes the mark from the old selection, so it has to come before currentInventoryObject
        // is replaced.
        setMenuIconElementPressedState(false);
        // The previous selection becomes the first partner. Press A and then B: A is stored here,
        // and showSelected stores B as the second.
        if (isCurrentObjectNotNull())
            firstObjectToCombine = currentInventoryObject;
        currentInventoryObject = slot;
        showSelected(slot);
        // Runs after showSelected, which is where the newly pressed slot becomes
        // secondObjectToCombine.
        if (combiningObjects)
            combineCurrentObject();
    }

    // The info panel, the buttons and the model of a selection.
    void showSelected(inventoryInfo slot)
    {
        // An empty slot holds nothing to describe; it is no fault of the catalogue.
        if (slot.amount < 1 && slot.inventoryGameObject is null)
        {
            disableCurrentObjectInfo();
            return;
        }
        if (getInventoryPrefab(slot.inventoryGameObject) is not { } template)
        {
            Log.Warning(
                $"WARNING: the inventory object to search {slot.Name} hasn't been found on the inventory list. Please make sure that the component Inventory List Manager is properly configured and with the inventory list updated",
                this
            );
            return;
        }
        // Inactive children are searched too, so the component is found even where its object in
        // the prefab is switched off.
        currentInventoryObjectManager = template.GetInChildren<inventoryObject>(includeInactive: true);
        secondObjectToCombine = slot;
        setMenuIconElementPressedState(true);

        setText(currentObjectName, localized(slot.Name));
        setText(currentObjectInfo, localized(slot.objectInfo));
        resetScroll(inventoryObjectInforScrollbar);

        paint(useButtonImage, slot.canBeUsed);
        // An object that can be equipped gets the button for its present state. For any other, the
        // equip button stays visible but greyed and the unequip button is hidden, so the place is
        // not left blank.
        if (slot.canBeEquiped)
            setEquipButtonState(!slot.isEquiped);
        else
        {
            paint(equipButtonImage, false);
            paint(unequipButtonImage, false);
            equipButton.Show(true);
            unequipButton.Show(false);
        }
        paint(dropButtonImage, slot.canBeDropped);
        paint(dropAllUnitsObjectButtonImage, true);
        paint(discardButtonImage, slot.canBeDiscarded);
        paint(combineButtonImage, slot.canBeCombined);
        paint(examineButtonImage, true);

        // disableCurrentObjectInfo switches the image off, so it must be switched on again for
        // each described object.
        if (objectImage != null)
            objectImage.Enabled = true;
        showObjectInCamera(slot);
    }

    /// <summary>A button that cannot act on the selection looks it, and takes no press.</summary>
    void paint(Image image, bool usable)
    {
        if (image == null)
            return;
        image.Color = usable ? buttonUsable : buttonNotUsable;
        // The control is looked up on the image's own object; an image without one only changes
        // colour.
        if (image.Object.Get<Control>() is { } control)
            control.Interactable = usable;
    }

    /// <summary>
    /// Blanks the panel without touching currentInventoryObject: an empty slot remains the
    /// selection although nothing is described.
    /// </summary>
    public void disableCurrentObjectInfo()
    {
        setText(currentObjectName, "");
        setText(currentObjectInfo, "");
        foreach (
            var image in (ReadOnlySpan<Image>)
                [
                    useButtonImage,
                    equipButtonImage,
                    unequipButtonImage,
                    discardButtonImage,
                    dropAllUnitsObjectButtonImage,
                    dropButtonImage,
                    combineButtonImage,
                    examineButtonImage,
                ]
        )
            paint(image, false);
        equipButton.Show(true);
        unequipButton.Show(false);
        if (objectImage != null)
            objectImage.Enabled = false;
        checkInventoryOptionsOnSlot(false);
    }

    /// <summary>Opens the option panel beside the selected slot, with the buttons its object allows.</summary>
    public void checkInventoryOptionsOnSlot(bool state)
    {
        if (!useInventoryOptionsOnSlot)
            return;
        // A request to open turns into a close when nothing is selected, so callers need not check
        // first.
        if (!isCurrentObjectNotNull())
            state = false;
        setInventoryOptionsOnSlotPanelActiveState(state);
        if (state && currentInventoryObject.menuIconElement is { } element && element != null)
        {
            // The target must be set before followSlotWithOptions, which reads its position from
            // this field.
            inventoryOptionsOnSlotPanelTargetToFollow = element.inventoryOptionsOnSlotPanelPosition;
            followSlotWithOptions();
            var slot = currentInventoryObject;
            // The flags are passed by position, so their order matters. Equip and unequip are
            // never both on: an equippable object not yet equipped gives true, false; once
            // equipped, false, true; one that cannot be equipped, false, false.
            if (mainInventorySlotOptionsButtons != null)
                mainInventorySlotOptionsButtons.setButtonsState(
                    slot.canBeUsed,
                    slot.canBeEquiped && !slot.isEquiped,
                    slot.canBeEquiped && slot.isEquiped,
                    slot.canBeDropped,
                    slot.canBeCombined,
                    slot.canBeExamined,
                    slot.canBeHeld,
                    slot.canBeDiscarded
                );
        }
        inventoryOptionsOnSlotPanelActive = state;
    }

    public void setInventoryOptionsOnSlotPanelActiveState(bool state)
    {
        if (inventoryOptionsOnSlotPanel != null)
            inventoryOptionsOnSlotPanel.Object.Active = state;
    }

    /// <summary>
    /// Copies the target's position once per call; the panel does not keep following by itself.
    /// </summary>
    void followSlotWithOptions()
    {
        if (inventoryOptionsOnSlotPanel != null && inventoryOptionsOnSlotPanelTargetToFollow != null)
            inventoryOptionsOnSlotPanel.Transform.Position = inventoryOptionsOnSlotPanelTargetToFollow
                .Transform
                .Position;
    }

    public void setInventoryPanelByName(string name)
    {
        if (mainInventoryMenuPanelsSystem != null)
            mainInventoryMenuPanelsSystem.setInventoryPanelByName(name);
    }

    /// <summary>Scrolls back to the top once the layout has settled, two frames on.</summary>
    public void resetScroll(Scrollbar bar)
    {
        if (bar != null)
            Run(scrollToTop(bar));
    }

    IEnumerator<Wait> scrollToTop(Scrollbar bar)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        // Checked again after the waits, because the bar may have gone in the meantime.
        if (bar != null)
            bar.Value = 1;
    }

    public void resetInventorySlotsRectTransform() => Run(gridToTop());

    IEnumerator<Wait> gridToTop()
    {
        // The rebuild comes before the waits, so that the scroll position is set against the new
        // layout and not the old one.
        if (inventoryListContent != null)
            Ui.RebuildLayout(inventoryListContent);
        yield return Wait.EndOfFrame;
        yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        if (inventoryListScrollRect != null)
            inventoryListScrollRect.VerticalPosition = 1;
    }

    /// <summary>
    /// Raises the event alone, as do the similar methods below; the menu is neither opened nor
    /// closed.
    /// </summary>
    public void checkEventOnInventoryOpened() => eventOnInventoryOpened.Raise();

    public void checkEventOnInventoryClosed() => eventOnInventoryClosed.Raise();

    public void checkEventOnInventorySlotSelected() => eventOnInventorySlotSelected.Raise();

    public void checkEventOnInventorySlotUnSelected() => eventOnInventorySlotUnSelected.Raise();

    public void checkEventOnClickInventoryChange() => eventOnClickInventoryChange.Raise();

    public void checkEventOnInventoryListChange() => eventOnInventoryListChange.Raise();

    public void checkEventOnInventoryInitialized() => eventOnInventoryInitialized.Raise();

    public void setCurrentInventoryBankSystem(SceneObject bank)
    {
        if (mainInventoryBankUISystem != null)
            mainInventoryBankUISystem.setCurrentInventoryBankSystem(bank);
    }

    public void openOrCloseInventoryBankMenu(bool state)
    {
        if (mainInventoryBankUISystem != null)
            mainInventoryBankUISystem.openOrCloseInventoryBankMenu(state);
    }

    public void setCurrentVendorSystem(SceneObject vendor)
    {
        // The vendor screen's method carries the bank's name, but it is called on
        // mainVendorUISystem and receives the vendor.
        if (mainVendorUISystem != null)
            mainVendorUISystem.setCurrentInventoryBankSystem(vendor);
    }

    /// <summary>
    /// Answers false when there is no player controller.
    /// </summary>
    public bool isFirstPersonActive() => playerControllerManager != null && playerControllerManager.firstPersonActive;

    public void setPausePlayerRotateToCameraDirectionOnFirstPersonActiveState(bool state)
    {
        if (playerControllerManager != null)
            playerControllerManager.pausePlayerRotateToCameraDirectionOnFirstPersonActive = state;
    }

    public void setAnimatorState(bool state)
    {
        if (playerControllerManager != null)
            playerControllerManager.setAnimatorState(state);
    }
}
