/*
 * Runs one shop menu that shows either a vendor's stock or the player's sellable objects through
 * the same list, vendorInventoryList. setCurrentInventoryBankSystem chooses where the stock comes
 * from and fills that list, so it has to run before the menu opens. Opening, closing and both mode
 * switches end up in resetVendorUIState, which clears the selection and then, going by menuOpened
 * and buyingObjects, either builds and shows the slots or tears them down. Sold records wait in
 * soldObjectList and are merged into the stock at the next reset in buy mode or on closing, when
 * addSoldObjectsToShop is on.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Inventory;

/// <summary>
/// A player's shop menu: the stock of the vendor being visited, in buy mode, or the player's own objects, in sell mode,
/// with an amount selector, the price and the player's money. A sale joins the vendor's stock when the shop goes back
/// to buying or closes.
/// </summary>
public partial class vendorUISystem : Component
{
    /// <summary>Most units of an unlimited line that one purchase asks for.</summary>
    public const int MostUnitsOfUnlimitedStock = 99;

    public bool addSoldObjectsToShop = true;
    public bool showObjectsWithHigherLevelThanPlayer = true;
    public float configureNumberObjectsToUseRate = 0.4f;
    public float fasterNumberObjectsToUseRate = 0.1f;
    public float waitTimeToUseFasterNumberObjectsToUseRate = 1;
    public string mainInventoryManagerName = "Main Inventory Manager";
    public bool showDebugPrint;
    public EventList eventOnSetBuyMode = new();
    public EventList eventOnSetSellMode = new();
    public EventList eventOnPurchase = new();
    public EventList eventOnSale = new();
    public EventList eventOnObjectOutOfStock = new();
    public EventList eventOnNotEnoughMoney = new();
    public EventList eventOnNotEnoughLevel = new();

    public inventoryManager playerInventoryManager;
    public usingDevicesSystem usingDevicesManager;
    public menuPause pauseManager;
    public playerInputManager playerInput;
    public currencySystem mainCurrencySystem;
    public playerExperienceSystem mainPlayerExperienceSystem;
    public inventoryListManager mainInventoryManager;

    public bool menuOpened;
    /// <summary>
    /// Set together with sellingObjects and opposite to it. It also tells whether
    /// vendorInventoryList holds stock that may be written back to the vendor.
    /// </summary>
    public bool buyingObjects = true;
    public bool sellingObjects;
    public int numberOfObjectsToUse;
    public bool addingObjectToUse;
    public bool removinvObjectToUse;
    public bool useFasterNumberObjectsToUseRateActive;
    public float lastTimeAddObjectToUse;
    public float lastTimeRemoveObjectToUse;
    public float lastTimeConfigureNumberOfObjects;

    /// <summary>The lines shown: the vendor's own records in buy mode, so that purchases change its stock.</summary>
    public List<inventoryInfo> vendorInventoryList = new();
    /// <summary>
    /// Records of sales that are not yet part of the stock; takeBackSoldObjects empties it.
    /// </summary>
    public List<inventoryInfo> soldObjectList = new();
    public inventoryInfo currentInventoryObject;
    public inventoryBankSystem currentInventoryBankSystem;
    public SceneObject currentInventoryBankGameObject;
    public bool useInventoryBankAsVendorSystem;
    public Transform positionToSpawnObjects;
    public vendorSystem mainVendorSystem;
    public bool mainInventoryManagerLocated;
    public Routine updateCoroutine;

    /// <summary>
    /// Writes the texts again in place, so the rows and the selection survive a change of language.
    /// The untranslated Name is kept on each slot and serves as the key.
    /// </summary>
    public void updateAllInventoryVendorUI()
    {
        foreach (var slot in vendorCategorySlotPanelInfoList)
            setText(slot.categoryNameText, localized(slot.Name));
        foreach (var slot in vendorObjectSlotPanelInfoList)
            setText(slot.objectNameText, localized(slot.Name));
        if (currentInventoryObject != null)
        {
            setText(currentObjectNameText, localized(currentInventoryObject.Name));
            setText(currentObjectInformationText, localized(currentInventoryObject.objectInfo));
        }
    }

    public void checkGetMainInventoryManager()
    {
        // The search repeats on each call until it has succeeded once.
        if (mainInventoryManagerLocated)
            return;
        mainInventoryManagerLocated = SceneManagers.FindOrCreate(ref mainInventoryManager, mainInventoryManagerName);
    }

    /// <summary>Binds the shop to a bank that acts as a vendor and takes the lines it shows.</summary>
    public void setCurrentInventoryBankSystem(SceneObject vendor)
    {
        currentInventoryBankGameObject = vendor;
        currentInventoryBankSystem = vendor != null ? vendor.Get<inventoryBankSystem>() : null;
        // Without a bank the previous list, spawn position and vendor flag stay as they were.
        if (currentInventoryBankSystem == null)
            return;
        positionToSpawnObjects = currentInventoryBankSystem.getPositionToSpawnObjects();

        if (currentInventoryBankSystem.useAsVendorSystem && currentInventoryBankSystem.useInventoryFromThisBank)
        {
            useInventoryBankAsVendorSystem = true;
            vendorInventoryList = new List<inventoryInfo>(currentInventoryBankSystem.getBankInventoryList());
            return;
        }
        useInventoryBankAsVendorSystem = false;
        if (mainVendorSystem == null)
            mainVendorSystem = Scene.Find<vendorSystem>(includeInactive: true);
        if (mainVendorSystem == null)
        {
            Log.Warning(
                "WARNING: No Vendor System found in the scene, make sure to add the Main Inventory Manager prefab to the scene",
                this
            );
            return;
        }
        // The list is new but its records are the vendor's own: lowering an amount here lowers it
        // in the stock, while adding or removing a line stays local until
        // updateInventoryListOnVendorSystem runs.
        vendorInventoryList = new List<inventoryInfo>(mainVendorSystem.getVendorInventoryList());
    }

    /// <summary>The vendor's stock becomes the shown lines, sold objects included.</summary>
    public void updateInventoryListOnVendorSystem()
    {
        // The vendor gets a list of its own, so clearing or refilling the shown lines later does
        // not empty its stock. With a bank as the vendor nothing is written.
        if (!useInventoryBankAsVendorSystem && mainVendorSystem != null)
            mainVendorSystem.setVendorInventoryList(new List<inventoryInfo>(vendorInventoryList));
    }

    public void openOrCloseVendorMenu(bool open)
    {
        menuOpened = open;
        // The old routine ends before either path, so opening twice never leaves two of them
        // running.
        Stop(updateCoroutine);
        if (pauseManager != null)
        {
            pauseManager.openOrClosePlayerMenu(open, vendorMenu != null ? vendorMenu.Transform : null, useBlurUIPanel);
            pauseManager.setIngameMenuOpenedState("Vendor System", open, true);
        }
        vendorMenu.Show(open);
        if (pauseManager != null)
            pauseManager.enableOrDisablePlayerMenu(open, true, false);

        // Needs menuOpened to be set already, as that decides between building the slots and
        // clearing them.
        resetVendorUIState();
        if (inventoryCamera != null)
            inventoryCamera.Enabled = open;

        // Closing also returns to buy mode, so a shop left while selling opens as a buying one and
        // the reset above then takes its buying branch.
        buyingObjects = true;
        sellingObjects = false;
        eventOnSetBuyMode.Raise();

        if (!open)
        {
            if (playerInventoryManager != null)
                playerInventoryManager.updateAllWeaponSlotAmmo();
        }
        else
            Restart(ref updateCoroutine, updateRoutine());
    }

    /// <summary>The close button: the device is used again, which shuts the bank, and the bank learns the menu's state.</summary>
    public void openOrCloseVendorMenuByButton()
    {
        if (usingDevicesManager != null)
            usingDevicesManager.useDevice();
        // menuOpened is read after the device was used, so the bank is told the state that call
        // left behind.
        if (currentInventoryBankSystem != null)
            currentInventoryBankSystem.setUsingInventoryBankState(menuOpened);
    }

    public void resetVendorUIState()
    {
        setVendorCategorySlotPanelInfoPressedState(false);
        setVendorObjectSlotPanelInfoPressedState(false);
        currentInventoryObject = null;
        currentVendorObjectSlotPanelInfo = null;
        resetNumberOfObjectsToUse();
        destroyObjectInCamera();

        if (menuOpened)
        {
            // Only in buy mode: while selling, the list holds copies of the player's objects, and
            // writing it back would replace the vendor's stock with them.
            if (buyingObjects)
            {
                if (addSoldObjectsToShop)
                    takeBackSoldObjects();
                joinSameInventoryObjectsAmount();
                updateInventoryListOnVendorSystem();
            }
            // Slots are built only when none exist. Whoever changes the lines must call
            // destroyAndClearAllList first, or the old rows stay on show.
            if (vendorObjectSlotPanelInfoList.Count == 0 && vendorCategorySlotPanelInfoList.Count == 0)
            {
                createCategorySlots();
                createInventoryIcons();
            }
            selectFirstCategory();
            updateMoneyText();
            return;
        }

        // The menu may close in sell mode with the player's objects in the list, so the stock is
        // fetched afresh before the sold records are added.
        if (addSoldObjectsToShop && soldObjectList.Count > 0 && mainVendorSystem != null)
        {
            vendorInventoryList = new List<inventoryInfo>(mainVendorSystem.getVendorInventoryList());
            takeBackSoldObjects();
            joinSameInventoryObjectsAmount();
            updateInventoryListOnVendorSystem();
        }
        destroyAndClearAllList();
    }

    /// <summary>
    /// Adds copies, so that joining lines later does not alter the sold records, and clears the
    /// list so that the next reset does not add them again. Callers join the lines afterwards: a
    /// stock of 5 and a sale of 2 become one line of 7.
    /// </summary>
    void takeBackSoldObjects()
    {
        foreach (var sold in soldObjectList)
            vendorInventoryList.Add(new inventoryInfo(sold) { Name = sold.Name, amount = sold.amount });
        soldObjectList.Clear();
    }

    /// <summary>Lines of one name become one, the later added to the earlier.</summary>
    public void joinSameInventoryObjectsAmount()
    {
        // Amounts A 3, B 1, A 2, A 4 end as A 9, B 1. The earliest line survives with its own
        // price and settings; only the amount of the later ones is kept.
        for (int i = 0; i < vendorInventoryList.Count; i++)
        for (int j = i + 1; j < vendorInventoryList.Count; j++)
        {
            if (vendorInventoryList[i].Name != vendorInventoryList[j].Name)
                continue;
            if (showDebugPrint)
                Log.Info($"{vendorInventoryList[i].Name} {vendorInventoryList[j].Name}");
            vendorInventoryList[i].amount += vendorInventoryList[j].amount;
            vendorInventoryList.RemoveAt(j);
            // The next line has moved into position j, so the index steps back to avoid skipping
            // it.
            j--;
        }
    }

    public void setBuyMode()
    {
        buyingObjects = true;
        sellingObjects = false;
        // The rows must go before the reset, which would otherwise keep those of sell mode. The
        // vendor is then bound again because sell mode replaced the list.
        destroyAndClearAllList();
        setCurrentInventoryBankSystem(currentInventoryBankGameObject);
        resetVendorUIState();
        eventOnSetBuyMode.Raise();
        resetScrollRectAndScrollBarPositions();
    }

    /// <summary>The player's own objects, one line per kind, counted in whole units where the kind counts units.</summary>
    public void setSellMode()
    {
        // With nothing to sell the menu stays in its present mode and no event is raised.
        if (playerInventoryManager == null || playerInventoryManager.isInventoryEmpty())
            return;
        buyingObjects = false;
        sellingObjects = true;
        destroyAndClearAllList();

        // Works on copies, so joining and converting amounts leaves the player's slots untouched.
        vendorInventoryList = playerInventoryManager.inventoryList.ConvertAll(static slot => new inventoryInfo(slot));
        vendorInventoryList.RemoveAll(static line => line.amount == 0 || !line.canBeSold);
        // Joins before the division below, so that partial units add up: two slots of 15 at 20 per
        // unit give 30 / 20 = 1, where each alone would give 0.
        joinSameInventoryObjectsAmount();
        checkGetMainInventoryManager();
        foreach (var line in vendorInventoryList)
        {
            // Lines that count plain items keep their amount, as does every line when no catalogue
            // was found.
            if (!line.storeTotalAmountPerUnit || mainInventoryManager == null)
                continue;
            int per = mainInventoryManager.getInventoryAmountPerUnitFromInventoryGameObject(line.inventoryGameObject);
            // Integer division drops the remainder: 75 at 20 per unit shows 3. Zero has its own
            // case because dividing by it throws, and -1 is negated because int.MinValue / -1
            // throws too.
            line.amount = per switch
            {
                0 => 0,
                -1 => -line.amount,
                _ => line.amount / per,
            };
            line.amountPerUnit = per;
        }

        resetVendorUIState();
        eventOnSetSellMode.Raise();
        resetScrollRectAndScrollBarPositions();
    }

    public void callEventOnSetBuyMode() => eventOnSetBuyMode.Raise();

    public void callEventOnSetSellMode() => eventOnSetSellMode.Raise();

    /// <summary>
    /// Without an experience system the player counts as level 0.
    /// </summary>
    int playerLevel() => mainPlayerExperienceSystem != null ? mainPlayerExperienceSystem.currentLevel : 0;

    /// <summary>The clock of the menu's held buttons, in real seconds as a menu's, whatever the world's time scale.</summary>
    static float timeNow() => Time.UnscaledNow;

    static string localized(string text) =>
        gameLanguageSelector.checkLanguageActiveValue ? inventoryLocalizationManager.GetLocalizedValue(text) : text;

    /// <summary>
    /// Text elements are optional; one that is not assigned is skipped.
    /// </summary>
    static void setText(Text text, string value)
    {
        if (text != null)
            text.Value = value;
    }
}
