/*
 * Draws the shop from vendorInventoryList and keeps one selection in step with it: row i of
 * vendorObjectSlotPanelInfoList stands for line i, tied by index alone, so a change to one list
 * must be made in the other. createCategorySlots and createInventoryIcons fill the panel from
 * templates. A category press filters the rows and passes the first one on to setObjectInfo, which
 * sets the selected line, its preview model and the texts together. While menuOpened holds,
 * updateRoutine drives updateSystem, which turns flags set by the buttons into rotation, zoom and
 * amount steps.
 */
using Tavrin.Core;

namespace Tavrin.Inventory;

// The shop's panel: a column of categories, the rows of the chosen category, the chosen object turning before the
// shop's own camera, and the texts of amount, price and money.
public partial class vendorUISystem
{
    /// <summary>Suffix after every price and after the money.</summary>
    public string currentObjectSelectedPriceExtraText = "";
    /// <summary>
    /// Stands before the stock count in stockText, not before a price.
    /// </summary>
    public string priceExtraText = "Available: ";
    public string outOfStockText = "OUT OF STOCK";
    /// <summary>
    /// Puts a minus before the total while buying; the next field puts a plus before it while
    /// selling.
    /// </summary>
    public bool showBuyObjectAmountSign;
    public bool showSellObjectAmountSign = true;
    /// <summary>
    /// Field-of-view units per unscaled second, used both by the held zoom buttons and by the glide
    /// in moveFov.
    /// </summary>
    public float zoomSpeed;

    /// <summary>The narrowest field of view, reached by zooming in.</summary>
    public float maxZoomValue;
    /// <summary>
    /// The widest field of view, reached by zooming out, so it is the larger number of the two. An
    /// object with useZoomRange replaces both limits with its own.
    /// </summary>
    public float minZoomValue;
    /// <summary>
    /// Degrees of turn per unit of mouse axis; updateSystem converts them to radians.
    /// </summary>
    public float rotationSpeed;
    public bool useBlurUIPanel = true;
    public SceneObject vendorMenu;
    public ScrollView categoryScrollRect;
    public ScrollView objectScrollRect;
    public Transform categorySlotsParent;
    public SceneObject categorySlotPrefab;
    public Transform objectSlotsParent;
    public SceneObject objectSlotPrefab;
    public Scrollbar vendorObjectListScrollbar;
    public Text numberOfObjectsToUseText;
    public Text currentObjectSelectedPriceText;
    public Text totalPriceText;
    public Text totalMoneyAmountAvailable;
    public Text currentCategoryNameText;
    public Text currentObjectNameText;
    public Text currentObjectInformationText;
    public Camera inventoryCamera;
    public RawImage inventoryMenuRenderTexture;
    public Transform lookObjectsPosition;

    /// <summary>
    /// Holds only categories that have a line on offer, so an index here is not an index into the
    /// manager's category list.
    /// </summary>
    public List<vendorCategorySlotPanelInfo> vendorCategorySlotPanelInfoList = new();

    /// <summary>Row i shows line i of the shown lines.</summary>
    public List<vendorObjectSlotPanelInfo> vendorObjectSlotPanelInfoList = new();
    public vendorCategorySlotPanelInfo currentVendorCategorySlotPanelInfo;
    public vendorObjectSlotPanelInfo currentVendorObjectSlotPanelInfo;
    /// <summary>
    /// Component found on the selected line's template. It supplies the zoom range and starting
    /// zoom; when null, the shop's own values apply.
    /// </summary>
    public inventoryObject currentInventoryObjectManager;
    public float originalFov;
    public SceneObject objectInCamera;
    public bool zoomingIn;
    public bool zoomingOut;
    public bool enableRotation;
    public Vec2 axisValues;
    /// <summary>
    /// Worked out anew on each updateSystem beat from the selected object or the shop's defaults,
    /// so a value written from elsewhere does not last.
    /// </summary>
    public float currentMaxZoomValue;
    public float currentMinZoomValue;

    protected override void OnStart()
    {
        // Read once, before any zoom changes the camera, because setObjectInfo returns to this
        // value for objects without a zoom range.
        if (inventoryCamera != null)
            originalFov = inventoryCamera.FieldOfView;
        vendorMenu.Show(false);
        // The templates stay hidden in the scene; copySlot switches each copy on.
        categorySlotPrefab.Show(false);
        objectSlotPrefab.Show(false);
    }

    /// <summary>
    /// Walks the manager's categories, so the buttons keep that order whatever the order of the
    /// lines. Slots are appended without clearing, so vendorInventoryList must be filled and the
    /// old slots removed beforehand.
    /// </summary>
    public void createCategorySlots()
    {
        checkGetMainInventoryManager();
        if (mainInventoryManager == null || categorySlotPrefab == null)
            return;
        var categories = mainInventoryManager.inventoryCategoryInfoList;
        for (int c = 0; c < categories.Count; c++)
        {
            var category = categories[c];
            if (!vendorInventoryList.Exists(line => line.categoryName == category.Name))
                continue;
            var slot = copySlot(categorySlotPrefab, categorySlotsParent);
            // Numbered by place among all categories, so numbers can skip: with lines only in the
            // first and third, the slots end in 1 and 3.
            slot.Name = "Vendor Category-" + (c + 1);
            var info = slot.Get<vendorCategorySlotPanel>()!.mainVendorCategorySlotPanelInfo;
            info.Name = category.Name;
            setText(info.categoryNameText, localized(category.Name));
            if (info.categoryIcon != null)
                info.categoryIcon.Texture = category.cateogryTexture;
            vendorCategorySlotPanelInfoList.Add(info);
        }
    }

    /// <summary>
    /// Appends one row per line in list order, which is what makes row i match line i; the row list
    /// has to be empty at the start.
    /// </summary>
    public void createInventoryIcons()
    {
        for (int i = 0; i < vendorInventoryList.Count; i++)
            createVendorObjectIcon(vendorInventoryList[i], i);
    }

    public void createVendorObjectIcon(inventoryInfo line, int index)
    {
        if (objectSlotPrefab == null)
            return;
        var slot = copySlot(objectSlotPrefab, objectSlotsParent);
        slot.Name = "Vendor Object-" + (index + 1);
        var info = slot.Get<vendorObjectSlotPanel>()!.mainVendorObjectSlotPanelInfo;
        (info.Name, info.categoryName) = (line.Name, line.categoryName);
        setText(info.objectNameText, localized(line.Name));
        // Only lines with a level requirement touch the level text; the others keep it as the
        // template has it.
        if (line.useMinLevelToBuy && info.objectLevelText != null)
        {
            info.objectLevelText.Object.Active = true;
            info.objectLevelText.Value = "Level: " + line.minLevelToBuy.ToText();
        }
        setText(info.objectAmountAvailableText, stockText(line));
        setText(info.objectPriceText, priceOf(line).ToText() + currentObjectSelectedPriceExtraText);
        // The line remembers its row, so that destroyVendorObjectSlotPanelInfoList can reach the
        // button from the line as well.
        line.currentVendorObjectSlotPanelInfo = info;
        line.button = info.button;
        vendorObjectSlotPanelInfoList.Add(info);
    }

    /// <summary>
    /// Scale and position are set after the copy has its parent, as both are local to that parent.
    /// </summary>
    static SceneObject copySlot(SceneObject template, Transform parent)
    {
        var slot = template.Copy(parent);
        slot.Active = true;
        slot.Transform.LocalScale = Vec3.One;
        slot.Transform.LocalPosition = Vec3.Zero;
        return slot;
    }

    /// <summary>
    /// Unlimited stock is tested first because its amount is no real count. A limited line with 3
    /// left gives the prefix and "3"; with 0 it gives outOfStockText alone.
    /// </summary>
    string stockText(inventoryInfo line) =>
        unlimited(line) ? priceExtraText + "Inf"
        : line.amount < 1 ? outOfStockText
        : priceExtraText + line.amount.ToText();

    float priceOf(inventoryInfo line) => buyingObjects ? line.vendorPrice : line.sellPrice;

    /// <summary>The first category, or with nothing to show an empty list and no selection.</summary>
    void selectFirstCategory()
    {
        if (vendorCategorySlotPanelInfoList.Count > 0)
            getCategoryPressedButton(vendorCategorySlotPanelInfoList[0].button);
        else
        {
            // An index of -1 takes the clearing branch, which empties texts and preview.
            setObjectInfo(-1);
            setText(currentCategoryNameText, "");
        }
    }

    /// <summary>
    /// Selects the category whose slot owns the button, shows its rows and selects the first
    /// eligible one. A button that belongs to no slot gives an empty category name.
    /// </summary>
    public void getCategoryPressedButton(Button pressed)
    {
        // The mark is taken off before the field changes, since the method acts on whichever slot
        // is current.
        setVendorCategorySlotPanelInfoPressedState(false);
        currentVendorCategorySlotPanelInfo = vendorCategorySlotPanelInfoList.Find(slot => slot.button == pressed);
        string category = currentVendorCategorySlotPanelInfo?.Name ?? "";

        int level = playerLevel();
        vendorObjectSlotPanelInfo first = null;
        // Slot and line are read by the same index, and the shorter list ends the loop.
        for (int i = 0; i < vendorObjectSlotPanelInfoList.Count && i < vendorInventoryList.Count; i++)
        {
            var slot = vendorObjectSlotPanelInfoList[i];
            var line = vendorInventoryList[i];
            bool shown = slot.categoryName == category;
            // A level 5 player does not see a line that needs level 8 unless
            // showObjectsWithHigherLevelThanPlayer is set. A row hidden here cannot become the
            // first selection.
            if (shown && line.useMinLevelToBuy && !showObjectsWithHigherLevelThanPlayer && level < line.minLevelToBuy)
                shown = false;
            else if (shown && first == null)
                first = slot;
            if (shown && sellingObjects && line.amount == 0)
                shown = false;
            if (slot.button != null)
                slot.button.Object.Active = shown;
        }

        // With no eligible row this passes null, which clears the selection instead of keeping an
        // object from the previous category.
        getObjectPressedButton(first?.button);
        setVendorCategorySlotPanelInfoPressedState(true);
        setText(currentCategoryNameText, localized(category));
        Restart(ref scrollCoroutine, AutoScroll());
    }

    /// <summary>
    /// A null button and a button found in no row both end as -1, and so clear the selection.
    /// </summary>
    public void getObjectPressedButton(Button pressed) =>
        setObjectInfo(
            pressed == null ? -1 : vendorObjectSlotPanelInfoList.FindLastIndex(slot => slot.button == pressed)
        );

    /// <summary>
    /// Makes line and row at this index the selection. An index outside the line list means no
    /// selection, and everything that shows an object is emptied.
    /// </summary>
    public void setObjectInfo(int index)
    {
        // Must come before the row field is replaced, or the old row would keep its pressed mark.
        setVendorObjectSlotPanelInfoPressedState(false);
        if (index < 0 || index >= vendorInventoryList.Count)
        {
            if (showDebugPrint)
                Log.Info("no object selected");
            currentInventoryObject = null;
            currentVendorObjectSlotPanelInfo = null;
            currentInventoryObjectManager = null;
            if (inventoryMenuRenderTexture != null)
                inventoryMenuRenderTexture.Enabled = false;
            destroyObjectInCamera();
            setText(currentObjectNameText, "");
            setText(currentObjectInformationText, "");
            setText(currentObjectSelectedPriceText, "0");
            setText(totalPriceText, "0");
            setText(numberOfObjectsToUseText, "0");
            // Runs after currentInventoryObject is null: the number becomes 1 and is written to
            // the amount text, while the price texts keep their "0" because
            // setNumberOfObjectsToUseText returns early.
            resetNumberOfObjectsToUse();
            return;
        }

        currentInventoryObject = vendorInventoryList[index];
        if (showDebugPrint)
            Log.Info("object selected " + currentInventoryObject.Name);
        currentVendorObjectSlotPanelInfo = vendorObjectSlotPanelInfoList[index];
        setVendorObjectSlotPanelInfoPressedState(true);

        checkGetMainInventoryManager();
        var model = currentInventoryObject.inventoryGameObject;
        // Looks up the manager's entry for the same model, the last one if several match. Its
        // prefab is preferred for reading the inventoryObject settings, and the model itself is
        // the fallback.
        var match =
            mainInventoryManager != null
                ? mainInventoryManager.inventoryList.FindLast(entry => entry.inventoryGameObject == model)
                : null;
        var template = match != null && match.inventoryObjectPrefab != null ? match.inventoryObjectPrefab : model;
        currentInventoryObjectManager =
            template != null ? template.GetInChildren<inventoryObject>(includeInactive: true) : null;

        if (inventoryMenuRenderTexture != null)
            inventoryMenuRenderTexture.Enabled = true;
        // The previous model goes first, so that two never stand before the camera together.
        destroyObjectInCamera();
        if (model != null && lookObjectsPosition != null)
        {
            objectInCamera = model.Copy(lookObjectsPosition);
            objectInCamera.Transform.ResetLocalPose();
            objectInCamera.Active = true;
            // Objects with their own range start at initialZoom; others go back to the field of
            // view the camera had at the start.
            float target =
                currentInventoryObjectManager != null && currentInventoryObjectManager.useZoomRange
                    ? currentInventoryObjectManager.initialZoom
                    : originalFov;
            if (inventoryCamera != null && inventoryCamera.FieldOfView != target)
                checkResetCameraFov(target);
        }
        setText(currentObjectNameText, localized(currentInventoryObject.Name));
        setText(currentObjectInformationText, localized(currentInventoryObject.objectInfo));
        // Comes after the selection is set, because it reads the line's stock for the starting
        // number and its price for the texts.
        resetNumberOfObjectsToUse();
    }

    /// <summary>
    /// Acts on the slot that is current at the call, so callers clear the mark before changing the
    /// selection and set it afterwards. A missing slot or icon is passed over.
    /// </summary>
    public void setVendorCategorySlotPanelInfoPressedState(bool state)
    {
        if (currentVendorCategorySlotPanelInfo?.pressedIcon is { } mark && mark != null && mark.Active != state)
            mark.Active = state;
    }

    public void setVendorObjectSlotPanelInfoPressedState(bool state)
    {
        if (currentVendorObjectSlotPanelInfo?.pressedIcon is { } mark && mark != null && mark.Active != state)
            mark.Active = state;
    }

    /// <summary>
    /// Writes the number, the unit price and the total. At a price of 25 and an amount of 3 the
    /// total reads 75, with "+" in front when selling with showSellObjectAmountSign, then the
    /// suffix. Without a selection only the number is written.
    /// </summary>
    public void setNumberOfObjectsToUseText(int amount)
    {
        setText(numberOfObjectsToUseText, amount.ToText());
        if (currentInventoryObject == null)
            return;
        float price = priceOf(currentInventoryObject);
        setText(currentObjectSelectedPriceText, price.ToText() + currentObjectSelectedPriceExtraText);
        string sign =
            buyingObjects && showBuyObjectAmountSign ? "-"
            : sellingObjects && showSellObjectAmountSign ? "+"
            : "";
        setText(totalPriceText, sign + (price * amount).ToText() + currentObjectSelectedPriceExtraText);
    }

    /// <summary>
    /// Refreshes the stock text alone, since a trade changes the amount of a line but not its
    /// price.
    /// </summary>
    public void updateCurrentInventoryObjectSlot()
    {
        if (currentInventoryObject != null && currentVendorObjectSlotPanelInfo != null)
            setText(currentVendorObjectSlotPanelInfo.objectAmountAvailableText, stockText(currentInventoryObject));
    }

    void updateMoneyText()
    {
        if (mainCurrencySystem != null)
            setText(
                totalMoneyAmountAvailable,
                mainCurrencySystem.getCurrentMoneyAmount().ToText() + currentObjectSelectedPriceExtraText
            );
    }

    /// <summary>Takes away the selected row once its last unit is sold, and its category once that is empty.</summary>
    public void removeButton()
    {
        // Works on the selected row; with none selected, -1 leads to a return with nothing
        // changed.
        int index =
            currentVendorObjectSlotPanelInfo != null
                ? vendorObjectSlotPanelInfoList.IndexOf(currentVendorObjectSlotPanelInfo)
                : -1;
        if (index < 0)
            return;
        if (currentVendorObjectSlotPanelInfo.button != null)
            currentVendorObjectSlotPanelInfo.button.Object.Destroy();
        // Read now because the row field is cleared a few steps below, and the search for a
        // successor needs it.
        string category = currentVendorObjectSlotPanelInfo.categoryName;
        // Row and line are removed at the same index; removing just one would shift every later
        // row onto the wrong line.
        vendorObjectSlotPanelInfoList.RemoveAt(index);
        vendorInventoryList.RemoveAt(index);
        // Cleared before the next selection, so that setObjectInfo does not try to unmark the row
        // whose button was just destroyed.
        currentVendorObjectSlotPanelInfo = null;
        currentInventoryObject = null;

        var next = vendorObjectSlotPanelInfoList.Find(slot => slot.categoryName == category);
        if (next != null)
        {
            if (showDebugPrint)
                Log.Info("more objects on this category, moving to " + next.Name);
            getObjectPressedButton(next.button);
            return;
        }
        if (showDebugPrint)
            Log.Info("no more objects on this category, setting the first one");
        // The category has no rows left, so its button goes too, and the field is cleared before
        // another category is chosen.
        if (currentVendorCategorySlotPanelInfo != null)
        {
            if (currentVendorCategorySlotPanelInfo.button != null)
                currentVendorCategorySlotPanelInfo.button.Object.Destroy();
            vendorCategorySlotPanelInfoList.Remove(currentVendorCategorySlotPanelInfo);
            currentVendorCategorySlotPanelInfo = null;
        }
        // With no category left there is nothing to select, and the shop moves on to buy mode.
        if (vendorCategorySlotPanelInfoList.Count == 0)
            setBuyMode();
        else
            getCategoryPressedButton(vendorCategorySlotPanelInfoList[0].button);
    }

    // The preview.

    public void enableObjectRotation()
    {
        // Rotation starts only with a model in view; updateSystem checks for the model again, as
        // it may go while the flag stands.
        if (objectInCamera != null)
            enableRotation = true;
    }

    public void disableObjectRotation() => enableRotation = false;

    /// <summary>
    /// These four only set flags. The camera moves in updateSystem for as long as a flag stands, so
    /// each enabling call needs its disabling one.
    /// </summary>
    public void zoomInEnabled() => zoomingIn = true;

    public void zoomInDisabled() => zoomingIn = false;

    public void zoomOutEnabled() => zoomingOut = true;

    public void zoomOutDisabled() => zoomingOut = false;

    Routine resetFovCoroutine;

    /// <summary>
    /// The routine is kept in one field and handed to Restart, so that a new target takes over from
    /// a glide still under way.
    /// </summary>
    public void checkResetCameraFov(float target) => Restart(ref resetFovCoroutine, moveFov(target));

    /// <summary>
    /// MoveTowards stops exactly on the target, which lets the loop compare for equality. At a
    /// zoomSpeed of 30, going from 60 to 45 takes half a second; the speed must be above 0 to
    /// arrive.
    /// </summary>
    IEnumerator<Wait> moveFov(float target)
    {
        while (inventoryCamera != null && inventoryCamera.FieldOfView != target)
        {
            inventoryCamera.FieldOfView = Maths.MoveTowards(
                inventoryCamera.FieldOfView,
                target,
                zoomSpeed * Time.UnscaledDelta
            );
            yield return Wait.Frame;
        }
    }

    public void destroyObjectInCamera()
    {
        if (objectInCamera != null)
            objectInCamera.Destroy();
        // A null field tells the rotation code that there is no preview.
        objectInCamera = null;
    }

    // Scrolling.

    Routine scrollCoroutine;

    /// <summary>
    /// Writes 0, waits a frame and then writes 1, so the final position is set after the rows just
    /// shown or hidden have had a frame to settle.
    /// </summary>
    public IEnumerator<Wait> AutoScroll()
    {
        if (vendorObjectListScrollbar == null)
            yield break;
        vendorObjectListScrollbar.Value = 0;
        yield return Wait.Frame;
        vendorObjectListScrollbar.Value = 1;
    }

    public void resetScrollRectAndScrollBarPositions()
    {
        if (categoryScrollRect != null)
        {
            categoryScrollRect.Position = new Vec2(0, 1);
            Ui.RebuildLayout(categoryScrollRect);
        }
        Restart(ref scrollCoroutine, AutoScroll());
    }

    public void resetObjectScrollRectAndScrollBarPositions() => Restart(ref scrollCoroutine, AutoScroll());

    // Tearing down.

    public void destroyVendorObjectSlotPanelInfoList()
    {
        // Goes through the lines and then the row list, so a row known to only one of them is also
        // destroyed. The lists themselves stay filled.
        foreach (var line in vendorInventoryList)
            if (line.currentVendorObjectSlotPanelInfo?.button is { } button && button != null)
                button.Object.Destroy();
        foreach (var slot in vendorObjectSlotPanelInfoList)
            if (slot.button != null)
                slot.button.Object.Destroy();
    }

    public void destroyVendorCategorySlotPanelInfoList()
    {
        foreach (var slot in vendorCategorySlotPanelInfoList)
            if (slot.button != null)
                slot.button.Object.Destroy();
    }

    /// <summary>
    /// Buttons are destroyed before the lists are cleared, because the lists hold the references to
    /// them. The lines go too, so they must be filled in again before new slots are made. The
    /// selected line and preview stay until the next setObjectInfo.
    /// </summary>
    public void destroyAndClearAllList()
    {
        destroyVendorObjectSlotPanelInfoList();
        destroyVendorCategorySlotPanelInfoList();
        vendorInventoryList.Clear();
        vendorObjectSlotPanelInfoList.Clear();
        vendorCategorySlotPanelInfoList.Clear();
        currentVendorCategorySlotPanelInfo = null;
        currentVendorObjectSlotPanelInfo = null;
    }

    /// <summary>One beat of the open shop, also while the game is paused: turn and zoom the preview, repeat held buttons.</summary>
    public void updateSystem()
    {
        if (!menuOpened)
            return;
        if (enableRotation && objectInCamera != null && inventoryCamera != null && playerInput != null)
        {
            axisValues = playerInput.getPlayerMouseAxis();
            var view = inventoryCamera.Transform;
            var model = objectInCamera.Transform;
            // Turns about the camera's axes through the model's own position, so dragging follows
            // the screen however the model already lies. An axis of 2 at speed 10 is 20 degrees,
            // about 0.35 radians.
            model.RotateAround(model.Position, view.Up, axisValues.X * rotationSpeed * (-MathF.PI / 180));
            model.RotateAround(model.Position, view.Right, axisValues.Y * rotationSpeed * (MathF.PI / 180));
        }

        bool ranged = currentInventoryObjectManager != null && currentInventoryObjectManager.useZoomRange;
        currentMaxZoomValue = ranged ? currentInventoryObjectManager.maxZoom : maxZoomValue;
        currentMinZoomValue = ranged ? currentInventoryObjectManager.minZoom : minZoomValue;
        if (inventoryCamera != null)
        {
            float step = Time.UnscaledDelta * zoomSpeed;
            // Zooming in narrows the view and stops at the limit: from 21 with a limit of 20 and a
            // step of 3, Max picks 20 over 18. A view already past the limit is set to it.
            if (zoomingIn)
                inventoryCamera.FieldOfView =
                    inventoryCamera.FieldOfView > currentMaxZoomValue
                        ? Math.Max(currentMaxZoomValue, inventoryCamera.FieldOfView - step)
                        : currentMaxZoomValue;
            // The mirror of zooming in, up to the wide limit. With both buttons held away from the
            // limits, the two steps cancel out.
            if (zoomingOut)
                inventoryCamera.FieldOfView =
                    inventoryCamera.FieldOfView < currentMinZoomValue
                        ? Math.Min(currentMinZoomValue, inventoryCamera.FieldOfView + step)
                        : currentMinZoomValue;
        }
        repeatHeldAmountButtons();
    }

    /// <summary>
    /// Has no end of its own, so whoever starts it must stop it. The wait is in real time and far
    /// shorter than a frame, which keeps the beat going while game time stands still.
    /// </summary>
    IEnumerator<Wait> updateRoutine()
    {
        while (true)
        {
            updateSystem();
            yield return Wait.RealSeconds(0.00001f);
        }
    }
}
