using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.Health;

namespace Tavrin.Inventory;

/// <summary>How a device takes the objects it needs.</summary>
public enum useInventoryObjectType
{
    /// <summary>The player picks the object in the inventory menu.</summary>
    menu,

    /// <summary>The use key hands over the object the device wants.</summary>
    button,

    /// <summary>Walking in hands it over.</summary>
    automatic,

    /// <summary>As the menu, with the inventory opened at its side.</summary>
    inventoryOnSide,
}

/// <summary>
/// A device that needs inventory objects in given amounts: a door that wants a key, a machine that wants three
/// batteries. Each object placed can show or animate something; when all are placed the device is solved and raises
/// its unlock event. A pickup of a needed object thrown into its trigger counts too.
/// </summary>
public class useInventoryObject : Component
{
    /// <summary>Selections in one chain of nested selections before the device refuses, to stop an endless loop.</summary>
    const int MostNestedSelections = 100;

    public class inventoryElementNeededInfo
    {
        public bool instantiateObject;
        public Transform placeForObject;
        public bool enableObject;
        public SceneObject objectToEnable;
        public bool objectActivated;
        public bool useEventOnObjectPlaced;
        public EventList eventOnObjectPlaced = new();
        public bool useAnimation;
        public ClipPlayer objectWithAnimation;
        public string animationName = "";
    }

    public class inventoryObjectNeededInfo
    {
        public string Name = "";
        public SceneObject objectNeeded;
        public bool useObjectNeededName;
        public string objectNeededName = "";
        public bool useObjectAction;
        public string objectAction = "";
        public int amountNeeded;
        public bool objectUsed;
        public int amountOfObjectsUsed;
        public string objectUsedMessage = "";
        public bool useEventOnObjectsPlaced;
        public EventList eventOnObjectsPlaced = new();
        public bool useObjectSound;
        public AudioClip usedObjectSound;
        public List<inventoryElementNeededInfo> inventoryObjectNeededList = new();

        public bool matches(SceneObject model, string name) =>
            useObjectNeededName ? objectNeededName == name : objectNeeded != null && objectNeeded == model;
    }

    public useInventoryObjectType useInventoryType;
    public bool canBeReUsed;
    public bool useObjectsOneByOneUsingButton = true;
    public string inventoryObjectAction = "";
    public string objectUsedMessage = "";
    public bool useCustomObjectNotFoundMessage;
    public string objectNotFoundMessage = "";
    public bool enableObjectWhenActivate;
    public SceneObject objectToEnable;
    public bool useAnimation;
    public ClipPlayer objectWithAnimation;
    public string animationName = "";
    public List<inventoryObjectNeededInfo> inventoryObjectNeededList = new();
    public EventList unlockFunctionCall = new();
    public bool useUnlockEventFromLoadingGame;
    public EventList unlockEventFromLoadingGame = new();
    public bool disableObjectActionAfterUse;
    public bool checkPlayerInventoryWhileDriving;
    public string tagToConfigure = "device";
    public string playerTag = "Player";
    public string vehicleTag = "vehicle";
    public bool canUseAndUseInventoryPickupsOnTriggerEnabled = true;
    public bool removeInventoryPickupObjectOnTrigger = true;
    public bool openPlayerInventoryMenu;
    public bool setNewInventoryPanel;
    public string defaultInventoryPanelName = "Default";
    public string newInventoryPanelName = "Inventory On Side";
    public bool useEventOnUnlockWithDelay;
    public EventList eventOnUnlockWithDelay = new();
    public float delayToActivateEvent;
    public deviceStringAction deviceStringActionManager;
    public AudioSource mainAudioSource;
    public Collider mainCollider;
    public bool showDebugInfo;

    public bool objectUsed;
    public int numberOfObjectsUsed;
    public int numberOfObjectsNeeded;
    public int currentNumberOfObjectsNeeded;
    public SceneObject currentPlayer;
    public inventoryManager playerInventoryManager;
    public usingDevicesSystem usingDevicesManager;
    public string previousAction = "";
    public string currentObjectUsedMessage = "";
    public SceneObject currentObjectToUse;
    public string currentObjectToUseName = "";
    public bool canBeUsed = true;
    public int currentAmountUsed;
    public Routine eventWithDelayCoroutine;

    /// <summary>Selections in the chain of nested selections now running; none again once the outermost returns.</summary>
    public int counter;
    public bool inventoryPickupObjectDetected;
    public inventoryInfo currentInventoryInfoPickupDetected;
    public bool playerInventoryMenuOpened;

    protected override void OnStart()
    {
        if (deviceStringActionManager == null)
            deviceStringActionManager = Get<deviceStringAction>();
        if (deviceStringActionManager != null)
            previousAction = deviceStringActionManager.deviceAction;
        foreach (var needed in inventoryObjectNeededList)
            numberOfObjectsNeeded += needed.amountNeeded;
        if (mainAudioSource == null)
            mainAudioSource = Get<AudioSource>();
        if (mainCollider == null)
            mainCollider = Get<Collider>();
        if (useInventoryType == useInventoryObjectType.button)
            Object.Tag = tagToConfigure;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (objectUsed)
            return;
        if (other.Object.HasTag(playerTag))
        {
            setCurrentPlayer(other.Object);
            selectObjectOnInventory();
            return;
        }
        if (checkPlayerInventoryWhileDriving && other.Object.HasTag(vehicleTag))
        {
            if (applyDamage.getVehicleDriver(other.Object) is { } driver && driver != null)
            {
                setCurrentPlayer(driver);
                selectObjectOnInventory();
            }
            return;
        }
        if (canUseAndUseInventoryPickupsOnTriggerEnabled)
            checkThrownPickup(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (objectUsed)
            return;
        bool player = other.Object.HasTag(playerTag);
        bool driving =
            checkPlayerInventoryWhileDriving
            && other.Object.HasTag(vehicleTag)
            && applyDamage.getVehicleDriver(other.Object) is { } driver
            && driver != null;
        if (!player && !driving)
            return;
        if (playerInventoryManager != null)
        {
            playerInventoryManager.removeCurrentUseInventoryObject();
            playerInventoryManager.removeCurrentInventoryObject();
        }
        removeCurrentPlayer();
    }

    /// <summary>A pickup of something this device wants, thrown in, is used at once and goes.</summary>
    void checkThrownPickup(Collider other)
    {
        var pickup = other.Object.GetInParents<pickUpObject>();
        if (pickup == null)
            return;
        var kind = pickup.GetInChildren<inventoryObject>(includeInactive: true);
        if (kind == null)
            return;
        var record = kind.inventoryObjectInfo;
        var needed = unfinished().FirstOrDefault(entry => entry.matches(record.inventoryGameObject, record.Name));
        if (needed == null)
            return;
        setWanted(needed);
        inventoryPickupObjectDetected = true;
        currentInventoryInfoPickupDetected = record;
        if (currentPlayer == null)
            setCurrentPlayer(TVR_Utils.findMainPlayerOnScene());
        selectObjectOnInventory();
        if (removeInventoryPickupObjectOnTrigger)
            pickup.Object.Destroy();
    }

    void setCurrentPlayer(SceneObject player)
    {
        currentPlayer = player;
        var directory = player != null ? player.Get<playerComponentsManager>() : null;
        playerInventoryManager = directory != null ? directory.getInventoryManager() : null;
        usingDevicesManager = directory != null ? directory.getUsingDevicesSystem() : null;
    }

    IEnumerable<inventoryObjectNeededInfo> unfinished() =>
        inventoryObjectNeededList.Where(static entry => !entry.objectUsed);

    /// <summary>Offers the device to the player's inventory, by this device's way of taking objects.</summary>
    public void selectObjectOnInventory()
    {
        if (counter >= MostNestedSelections)
        {
            Log.Error("ERROR", this);
            return;
        }
        counter++;
        selectionDepth++;
        try
        {
            select();
        }
        finally
        {
            if (--selectionDepth == 0)
                counter = 0;
        }
    }

    int selectionDepth;

    void select()
    {
        if (deviceStringActionManager != null && inventoryObjectAction != "")
            deviceStringActionManager.setDeviceAction(inventoryObjectAction);
        if (inventoryPickupObjectDetected)
        {
            useAutomatically();
            inventoryPickupObjectDetected = false;
            currentInventoryInfoPickupDetected = null;
            return;
        }
        if (playerInventoryManager == null)
            return;

        chooseWantedKind();
        switch (useInventoryType)
        {
            case useInventoryObjectType.menu:
            case useInventoryObjectType.inventoryOnSide:
                playerInventoryManager.setCurrentUseInventoryGameObject(Object);
                break;
            case useInventoryObjectType.button:
                playerInventoryManager.setCurrenObjectByPrefab(currentObjectToUse, currentObjectToUseName);
                playerInventoryManager.setCurrentUseInventoryGameObject(Object);
                break;
            case useInventoryObjectType.automatic:
                useAutomatically();
                break;
        }
    }

    void useAutomatically()
    {
        if (playerInventoryManager == null)
            return;
        if (inventoryPickupObjectDetected && currentInventoryInfoPickupDetected != null)
            playerInventoryManager.setCurrenInventoryInfoByPickup(currentInventoryInfoPickupDetected);
        else
            playerInventoryManager.setCurrenObjectByPrefab(currentObjectToUse, currentObjectToUseName);
        playerInventoryManager.searchForObjectNeed(Object);
    }

    /// <summary>The first unfinished need that the player holds; its count goes into the prompt.</summary>
    void chooseWantedKind()
    {
        foreach (var needed in unfinished())
        {
            bool held = needed.useObjectNeededName
                ? playerInventoryManager.existInPlayerInventoryFromName(needed.objectNeededName)
                : playerInventoryManager.inventoryContainsObject(needed.objectNeeded);
            if (!held)
                continue;
            setWanted(needed);
            return;
        }
        currentObjectToUse = null;
        currentObjectToUseName = "";
    }

    void setWanted(inventoryObjectNeededInfo needed)
    {
        currentObjectToUse = needed.objectNeeded;
        currentObjectToUseName = needed.useObjectNeededName ? needed.objectNeededName : "";
        currentNumberOfObjectsNeeded = needed.amountNeeded - needed.amountOfObjectsUsed;
        if (needed.useObjectAction && deviceStringActionManager != null)
        {
            deviceStringActionManager.setDeviceAction(needed.objectAction + " x " + currentNumberOfObjectsNeeded);
            if (usingDevicesManager != null)
                usingDevicesManager.checkDeviceName();
        }
    }

    /// <summary>The use key on the device: in button mode the inventory uses what the device wants.</summary>
    public void activateDevice()
    {
        if (useInventoryType == useInventoryObjectType.button && !objectUsed && playerInventoryManager != null)
            playerInventoryManager.useCurrentObject();
    }

    public bool inventoryObjectNeededListContainsObject(SceneObject model, string name)
    {
        var needed = unfinished().FirstOrDefault(entry => entry.matches(model, name));
        if (needed == null)
            return false;
        currentObjectToUse = needed.objectNeeded;
        currentObjectToUseName = needed.useObjectNeededName ? needed.objectNeededName : "";
        return true;
    }

    public int getInventoryObjectNeededAmount(SceneObject model, string name)
    {
        var needed = unfinished().FirstOrDefault(entry => entry.matches(model, name));
        if (needed == null)
            return -1;
        if (canBeReUsed)
            return 1;
        return currentNumberOfObjectsNeeded = needed.amountNeeded - needed.amountOfObjectsUsed;
    }

    /// <summary>Takes a hand-over: each matching need counts it, places its units and may be complete.</summary>
    public void useObject(int amount, string name, SceneObject model)
    {
        if (objectUsed)
            return;
        foreach (var needed in inventoryObjectNeededList.ToList())
        {
            if (needed.objectUsed || !needed.matches(model, name))
                continue;
            needed.amountOfObjectsUsed += amount;
            if (needed.amountOfObjectsUsed == needed.amountNeeded)
            {
                needed.objectUsed = true;
                if (needed.useEventOnObjectsPlaced)
                    needed.eventOnObjectsPlaced.Raise();
            }
            numberOfObjectsUsed += amount;
            currentAmountUsed = amount;
            placeUnits(needed);
            currentNumberOfObjectsNeeded = needed.amountNeeded - needed.amountOfObjectsUsed;
            currentObjectUsedMessage = needed.objectUsedMessage;
            if (needed.useObjectSound && mainAudioSource != null && needed.usedObjectSound != null)
                mainAudioSource.PlayOneShot(needed.usedObjectSound);
        }
        if (numberOfObjectsUsed >= numberOfObjectsNeeded)
            solveObject(false);
    }

    void placeUnits(inventoryObjectNeededInfo needed)
    {
        var units = needed.inventoryObjectNeededList;
        for (int i = 0; i < units.Count && i < needed.amountOfObjectsUsed; i++)
        {
            var unit = units[i];
            if (unit.objectActivated)
                continue;
            unit.objectActivated = true;
            if (unit.instantiateObject)
            {
                if (needed.objectNeeded != null && unit.placeForObject != null)
                {
                    var placed = needed.objectNeeded.Copy(unit.placeForObject.Position, unit.placeForObject.Rotation);
                    placed.Active = true;
                }
            }
            else if (unit.enableObject && unit.objectToEnable != null)
                unit.objectToEnable.Active = true;
            if (unit.useEventOnObjectPlaced)
                unit.eventOnObjectPlaced.Raise();
            if (unit.useAnimation && unit.objectWithAnimation != null)
                unit.objectWithAnimation.Play(unit.animationName);
        }
    }

    void solveObject(bool fromLoading)
    {
        currentObjectUsedMessage += "\n" + objectUsedMessage;
        if (fromLoading)
            unlockEventFromLoadingGame.Raise();
        else
            unlockFunctionCall.RaiseIf(unlockFunctionCall.Count > 0);

        if (deviceStringActionManager != null)
        {
            if (disableObjectActionAfterUse)
            {
                deviceStringActionManager.showIcon = false;
                if (usingDevicesManager != null)
                    usingDevicesManager.removeDeviceFromListExternalCall(Object);
                if (mainCollider != null)
                    mainCollider.Enabled = false;
            }
            else
                deviceStringActionManager.setDeviceAction(previousAction);
        }
        if (useAnimation && objectWithAnimation != null)
            objectWithAnimation.Play(animationName);
        if (!canBeReUsed)
            objectUsed = true;
        if (enableObjectWhenActivate && objectToEnable != null)
            objectToEnable.Active = true;
        if (useEventOnUnlockWithDelay)
            Restart(ref eventWithDelayCoroutine, raiseLater());
        if (canBeReUsed)
        {
            foreach (var needed in inventoryObjectNeededList)
                (needed.objectUsed, needed.amountOfObjectsUsed) = (false, 0);
            numberOfObjectsUsed = 0;
        }
    }

    IEnumerator<Wait> raiseLater()
    {
        yield return Wait.RealSeconds(delayToActivateEvent);
        eventOnUnlockWithDelay.Raise();
    }

    public void solveThisInventoryObject() => solveObject(false);

    public void solveThisInventoryObjectFromLoadingGame() => solveObject(useUnlockEventFromLoadingGame);

    public bool setToNullCurrentInventoryObject() => useInventoryType != useInventoryObjectType.inventoryOnSide;

    /// <summary>After a hand-over, and as the inventory menu opens or closes: the device offers itself again.</summary>
    public void updateUseInventoryObjectState()
    {
        if (!canBeReUsed)
        {
            if (objectUsed || playerInventoryManager == null)
                return;
            switch (useInventoryType)
            {
                case useInventoryObjectType.menu:
                case useInventoryObjectType.inventoryOnSide:
                    chooseWantedKind();
                    break;
                case useInventoryObjectType.button:
                    selectObjectOnInventory();
                    if (!useObjectsOneByOneUsingButton && currentObjectToUse != null)
                        playerInventoryManager.useCurrentObject();
                    break;
                case useInventoryObjectType.automatic:
                    selectObjectOnInventory();
                    break;
            }
            return;
        }
        if (!canBeUsed)
        {
            if (playerInventoryManager != null)
            {
                playerInventoryManager.removeCurrentUseInventoryObject();
                playerInventoryManager.removeCurrentInventoryObject();
            }
            return;
        }
        selectObjectOnInventory();
    }

    public void enableOrDisableTrigger(bool state)
    {
        if (mainCollider == null || mainCollider.Enabled == state)
            return;
        canBeUsed = state;
        mainCollider.Enabled = state;
        if (!state && usingDevicesManager != null)
            usingDevicesManager.removeDeviceFromListExternalCall(Object);
    }

    public void setCanBeUsedState(bool state) => canBeUsed = state;

    public bool getInventoryObjectCanBeUsed() => canBeUsed;

    public int getCurrentAmountUsed() => currentAmountUsed;

    public string getObjectUsedMessage() => currentObjectUsedMessage;

    public bool isInventoryPlaceUsed() => objectUsed;

    public void removeCurrentPlayer()
    {
        currentPlayer = null;
        playerInventoryManager = null;
        usingDevicesManager = null;
    }

    public void openOrClosePlayerInventoryMenu()
    {
        if (!openPlayerInventoryMenu || playerInventoryManager == null)
            return;
        playerInventoryMenuOpened = !playerInventoryMenuOpened;
        if (setNewInventoryPanel)
            playerInventoryManager.setInventoryPanelByName(
                playerInventoryMenuOpened ? newInventoryPanelName : defaultInventoryPanelName
            );
        playerInventoryManager.openOrClosePlayerMenuFromUseInventoryObject(playerInventoryMenuOpened);
    }

    public void disableInventoryMenu()
    {
        if (playerInventoryManager != null)
            playerInventoryManager.enableOrDisableInventoryMenu(false);
    }

    /// <summary>Authoring: a need named "New Object".</summary>
    public void addInventoryObjectNeededInfo() =>
        inventoryObjectNeededList.Add(new inventoryObjectNeededInfo { Name = "New Object" });

    public void addSubInventoryObjectNeededList(int index) =>
        inventoryObjectNeededList[index].inventoryObjectNeededList.Add(new inventoryElementNeededInfo());
}
