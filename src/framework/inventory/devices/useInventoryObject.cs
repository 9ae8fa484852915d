/*
 * Holds the device's settings and running state, and decides when it offers itself to a player's
 * inventory. OnStart sums the needed amounts and finds missing components. OnTriggerEnter then
 * takes a player, a vehicle's driver or a thrown pickup, stores the player's managers through
 * setCurrentPlayer and starts a selection. updateUseInventoryObjectState repeats the offer later,
 * and leaving the trigger clears the inventory's references and the stored player. Most methods do
 * nothing while playerInventoryManager is null, so the player has to be set first.
 */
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
public partial class useInventoryObject : Component
{
    /// <summary>Selections in one chain of nested selections before the device refuses, to stop an endless loop.</summary>
    const int MostNestedSelections = 100;

    /// <summary>
    /// One unit of a need, matched by position: the first entry is placed with the first object
    /// used, the second with the second. When instantiateObject is on, a copy is placed and
    /// enableObject is ignored.
    /// </summary>
    public class inventoryElementNeededInfo
    {
        public bool instantiateObject;
        public Transform placeForObject;
        public bool enableObject;
        public SceneObject objectToEnable;
        /// <summary>
        /// Set when the unit is placed, so later hand-overs for the same need do not place it again
        /// or repeat its event.
        /// </summary>
        public bool objectActivated;
        public bool useEventOnObjectPlaced;
        public EventList eventOnObjectPlaced = new();
        public bool useAnimation;
        public ClipPlayer objectWithAnimation;
        public string animationName = "";
    }

    /// <summary>
    /// One kind of object with its amount and progress. The unit list may be shorter than
    /// amountNeeded; the extra objects are then counted without showing anything.
    /// </summary>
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
        /// <summary>
        /// Running total for this need; amountNeeded minus this is what prompts and the inventory
        /// are told is missing.
        /// </summary>
        public int amountOfObjectsUsed;
        public string objectUsedMessage = "";
        public bool useEventOnObjectsPlaced;
        public EventList eventOnObjectsPlaced = new();
        public bool useObjectSound;
        public AudioClip usedObjectSound;
        public List<inventoryElementNeededInfo> inventoryObjectNeededList = new();

        /// <summary>
        /// With useObjectNeededName on, only the name is compared and the model is ignored.
        /// Otherwise only the model counts, and a need without a model matches nothing.
        /// </summary>
        public bool matches(SceneObject model, string name) =>
            useObjectNeededName ? objectNeededName == name : objectNeeded != null && objectNeeded == model;
    }

    public useInventoryObjectType useInventoryType;
    public bool canBeReUsed;
    /// <summary>
    /// When off, a single-use device in button mode goes on to use the next held object as soon as
    /// its state is updated, without another key press.
    /// </summary>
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

    /// <summary>
    /// Final state of a single-use device: triggers, hand-overs and the use key ignore it from then
    /// on. Reusable devices keep this false when solved.
    /// </summary>
    public bool objectUsed;
    public int numberOfObjectsUsed;
    /// <summary>
    /// Sum of amountNeeded over all needs, taken once in OnStart. Needs added to the list
    /// afterwards are not part of it.
    /// </summary>
    public int numberOfObjectsNeeded;
    public int currentNumberOfObjectsNeeded;
    public SceneObject currentPlayer;
    public inventoryManager playerInventoryManager;
    public usingDevicesSystem usingDevicesManager;
    /// <summary>
    /// The prompt as it was at start, put back when the device is solved unless its action is to be
    /// disabled.
    /// </summary>
    public string previousAction = "";
    public string currentObjectUsedMessage = "";
    public SceneObject currentObjectToUse;
    public string currentObjectToUseName = "";
    /// <summary>
    /// Read by updateUseInventoryObjectState only for reusable devices; the trigger methods do not
    /// look at it.
    /// </summary>
    public bool canBeUsed = true;
    /// <summary>
    /// Size of the latest hand-over, not a total.
    /// </summary>
    public int currentAmountUsed;
    public Routine eventWithDelayCoroutine;

    /// <summary>Selections in the chain of nested selections now running; none again once the outermost returns.</summary>
    public int counter;
    /// <summary>
    /// Tells select to use the pickup record below instead of the normal choice. Both are set
    /// together in checkThrownPickup and cleared together in select.
    /// </summary>
    public bool inventoryPickupObjectDetected;
    public inventoryInfo currentInventoryInfoPickupDetected;
    public bool playerInventoryMenuOpened;

    /// <summary>
    /// References already set by hand are kept; only missing ones are looked up on the object. The
    /// prompt is read after that lookup, so a component found here is covered too.
    /// </summary>
    protected override void OnStart()
    {
        if (deviceStringActionManager == null)
            deviceStringActionManager = Get<deviceStringAction>();
        if (deviceStringActionManager != null)
            previousAction = deviceStringActionManager.deviceAction;
        // A door wanting 1 key and 2 fuses gets 3, the total useObject has to reach.
        foreach (var needed in inventoryObjectNeededList)
            numberOfObjectsNeeded += needed.amountNeeded;
        if (mainAudioSource == null)
            mainAudioSource = Get<AudioSource>();
        if (mainCollider == null)
            mainCollider = Get<Collider>();
        if (useInventoryType == useInventoryObjectType.button)
            Object.Tag = tagToConfigure;
    }

    /// <summary>
    /// Checks the player first, then a driven vehicle, then a pickup. The player is stored before
    /// the selection because select works through that player's inventory.
    /// </summary>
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
            // A vehicle stops here even without a driver. With checkPlayerInventoryWhileDriving
            // off, vehicles go on to the pickup test like any other object.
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
        // Other objects leaving, such as a thrown pickup, must not detach the player who is still
        // inside.
        if (!player && !driving)
            return;
        // The inventory lets go of the device first, since removeCurrentPlayer drops the reference
        // needed to tell it.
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
        // The object record may sit on an inactive child, so inactive ones are searched as well.
        var kind = pickup.GetInChildren<inventoryObject>(includeInactive: true);
        if (kind == null)
            return;
        var record = kind.inventoryObjectInfo;
        // Needs already finished are left out, so a surplus pickup is neither used nor destroyed.
        var needed = unfinished().FirstOrDefault(entry => entry.matches(record.inventoryGameObject, record.Name));
        if (needed == null)
            return;
        setWanted(needed);
        inventoryPickupObjectDetected = true;
        currentInventoryInfoPickupDetected = record;
        // A pickup can be thrown in while nobody stands in the trigger; the main player then
        // receives the hand-over.
        if (currentPlayer == null)
            setCurrentPlayer(TVR_Utils.findMainPlayerOnScene());
        selectObjectOnInventory();
        // Comes after the selection, which still works with the pickup's record.
        if (removeInventoryPickupObjectOnTrigger)
            pickup.Object.Destroy();
    }

    /// <summary>
    /// All three fields change together. A null player, or one without playerComponentsManager,
    /// leaves both managers null, and the device then offers nothing.
    /// </summary>
    void setCurrentPlayer(SceneObject player)
    {
        currentPlayer = player;
        var directory = player != null ? player.Get<playerComponentsManager>() : null;
        playerInventoryManager = directory != null ? directory.getInventoryManager() : null;
        usingDevicesManager = directory != null ? directory.getUsingDevicesSystem() : null;
    }

    /// <summary>
    /// Evaluated while it is being looped over, so each need's objectUsed is read at that moment
    /// and not when the method is called.
    /// </summary>
    IEnumerable<inventoryObjectNeededInfo> unfinished() =>
        inventoryObjectNeededList.Where(static entry => !entry.objectUsed);

    public bool setToNullCurrentInventoryObject() => useInventoryType != useInventoryObjectType.inventoryOnSide;

    /// <summary>After a hand-over, and as the inventory menu opens or closes: the device offers itself again.</summary>
    public void updateUseInventoryObjectState()
    {
        // Single-use devices act by type and stop once solved; reusable ones depend on canBeUsed
        // alone and select again in every mode.
        if (!canBeReUsed)
        {
            if (objectUsed || playerInventoryManager == null)
                return;
            switch (useInventoryType)
            {
                case useInventoryObjectType.menu:
                case useInventoryObjectType.inventoryOnSide:
                    // The menu already knows this device, so only the wanted object and its prompt
                    // are refreshed.
                    chooseWantedKind();
                    break;
                case useInventoryObjectType.button:
                    // The selection must come first: it sets currentObjectToUse, which is null
                    // when the player holds nothing that is still needed.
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

    /// <summary>
    /// Does nothing when the collider is missing or already in that state, and canBeUsed then keeps
    /// its value too. Switching off also takes the device out of the player's device list.
    /// </summary>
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
        // The bag may have been closed since by its own key, or by what was used in it: its state says which way to go.
        playerInventoryMenuOpened = !playerInventoryManager.isInventoryMenuOpened();
        // The panel is chosen before the menu call, according to whether the menu is about to open
        // or close.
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

    /// <summary>
    /// The index must be that of an existing need; any other throws.
    /// </summary>
    public void addSubInventoryObjectNeededList(int index) =>
        inventoryObjectNeededList[index].inventoryObjectNeededList.Add(new inventoryElementNeededInfo());
}
