/*
 * Spends units from one inventory slot and keeps amounts, messages and sounds in step with what
 * was spent. Callers first set currentInventoryObject and, for a device,
 * currentUseInventoryGameObject with its component; useCurrentObject then picks the route. On the
 * device route, useOnDevice hands over the units and charges the slot at once. On the behaviour
 * route nothing is charged until setUseObjectWithNewBehaviorResult is called with a count, and
 * that method charges whatever is selected at that moment. So the selection must stay put between
 * the two calls.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Inventory;

// Using the selected object: by its own behaviour, which reports back what it consumed, or on a use device in reach
// that needs it.
public partial class inventoryManager
{
    /// <summary>
    /// Gates the text after a successful use and the failure text of an object's own behaviour. The
    /// refusals in useCurrentObject are shown whatever its value.
    /// </summary>
    public bool showMessageWhenObjectUsed = true;
    public string unableToUseObjectMessage = "";

    /// <summary>Shown when the device needs more than the slot holds.</summary>
    public string nonNeededAmountAvaliable = "";
    public string objectNotFoundMessage = "";
    public string cantUseThisObjectHereMessage = "";

    /// <summary>Always use exactly what the device needs.</summary>
    public bool useOnlyWhenNeededAmountToUseObject;
    public List<usableInventoryObjectInfo> usableInventoryObjectInfoList = new();
    public bool useAudioSounds;
    public AudioSource mainAudioSource;
    public playerController playerControllerManager;
    public menuPause pauseManager;

    /// <summary>The selected slot, or a copy of a record being equipped or examined.</summary>
    public inventoryInfo currentInventoryObject;
    /// <summary>
    /// Units the next use asks for. An object's own behaviour receives it as it stands; a device
    /// use caps it at the device's need, or ignores it when useOnlyWhenNeededAmountToUseObject is
    /// set.
    /// </summary>
    public int numberOfObjectsToUse = 1;
    public SceneObject currentUseInventoryGameObject;
    public string customObjectNotFoundMessage = "";
    public bool useCustomObjectNotFoundMessageActive;
    public string customMessageOnConditionFailedOnUseObjectWithNewBehavior = "";
    public bool useCustomMessageOnConditionFailedActive;
    /// <summary>
    /// While set, a use leaves out the refresh of the quick access slot's amount for the used
    /// object.
    /// </summary>
    public bool usingCurrentObjectFromQuickAccessSlotsInventory;

    /// <summary>
    /// A slot without a model object counts as no selection, because the object's behaviour and the
    /// device's need are both looked up through that model.
    /// </summary>
    public bool isCurrentObjectNotNull() =>
        currentInventoryObject != null && currentInventoryObject.inventoryGameObject != null;

    public inventoryInfo getCurrentInventoryObjectInfo() => currentInventoryObject;

    /// <summary>
    /// Keeps the reference, so when the argument is a slot of inventoryList, a later use lowers the
    /// amount in the list itself.
    /// </summary>
    public void setCurrentInventoryObject(inventoryInfo slot) => currentInventoryObject = slot;

    public void setCurrenInventoryInfoByPickup(inventoryInfo slot) => currentInventoryObject = slot;

    public void removeCurrentInventoryObject() => currentInventoryObject = null;

    public void removeCurrentUseInventoryObject()
    {
        currentUseInventoryGameObject = null;
        currentUseInventoryObject = null;
    }

    /// <summary>
    /// Sets the object and its component as a pair. useCurrentObject refuses a device use if either
    /// is null, so replace or clear them together.
    /// </summary>
    public void setCurrentUseInventoryGameObject(SceneObject device)
    {
        currentUseInventoryGameObject = device;
        currentUseInventoryObject = device != null ? device.Get<useInventoryObject>() : null;
    }

    /// <summary>
    /// The device has to be set first, since useCurrentObject reads it from the fields. The
    /// selection is taken as it stands and must have been made earlier.
    /// </summary>
    public void searchForObjectNeed(SceneObject device)
    {
        setCurrentUseInventoryGameObject(device);
        useCurrentObject();
    }

    /// <summary>Selects the slot of that name, else the first holding the model object, else nothing.</summary>
    public void setCurrenObjectByPrefab(SceneObject model, string name)
    {
        var byName = name != "" ? inventoryList.Find(slot => slot.Name == name) : null;
        currentInventoryObject = byName ?? inventoryList.Find(slot => slot.inventoryGameObject == model);
    }

    public void setUsingCurrentObjectFromQuickAccessSlotsInventoryState(bool state) =>
        usingCurrentObjectFromQuickAccessSlotsInventory = state;

    public void setCustomMessageOnConditionFailedOnUseObjectWithNewBehavior(string message, bool state)
    {
        customMessageOnConditionFailedOnUseObjectWithNewBehavior = message;
        useCustomMessageOnConditionFailedActive = state;
    }

    public void setCustomObjectNotFoundMessage(bool state, string message)
    {
        useCustomObjectNotFoundMessageActive = state;
        customObjectNotFoundMessage = message;
    }

    public void checkCurrentUseInventoryObject()
    {
        if (currentUseInventoryObject != null)
            currentUseInventoryObject.selectObjectOnInventory();
    }

    public bool playerIsBusy() =>
        playerControllerManager != null
        && (
            playerControllerManager.usingDevice
            || playerControllerManager.usingSubMenu
            || playerControllerManager.playerMenuActive
            || !playerControllerManager.canMove
        );

    public bool canUseInput() => playerControllerManager == null || !playerControllerManager.closeCombatAttackInProcess;

    public void playSound(AudioClip clip)
    {
        if (useAudioSounds && mainAudioSource != null && clip != null)
            mainAudioSource.PlayOneShot(clip);
    }

    /// <summary>Uses the first slot of that name that holds something; a pickup's way to use what it gave.</summary>
    public void useInventoryObjectByName(string name, int amount)
    {
        // Empty slots are passed over: of two slots with this name holding 0 and 4, the second is
        // used.
        var slot = inventoryList.Find(slot => slot.Name == name && slot.amount >= 1);
        if (slot == null)
            return;
        currentInventoryObject = slot;
        numberOfObjectsToUse = amount;
        useCurrentObject();
    }

    public void useInventoryObjectByNameExternally(string name)
    {
        // Callers are turned away silently while the player is busy, attacking or in an action.
        // After that the name must be in usableInventoryObjectInfoList, and its entry sets the
        // amount: amountToUse 2 asks for two units.
        if (
            playerIsBusy()
            || (
                playerControllerManager != null
                && (playerControllerManager.closeCombatAttackInProcess || playerControllerManager.actionActive)
            )
        )
            return;
        if (usableInventoryObjectInfoList.Find(entry => entry.Name == name) is { } usable)
            useInventoryObjectByName(name, usable.amountToUse);
    }

    /// <summary>An equipped object's own use: one unit, by its behaviour.</summary>
    public void useEquippedObjectAction(string name)
    {
        var slot = inventoryList.Find(slot => slot.Name == name);
        if (slot == null)
            return;
        // Selected before the call because the behaviour's result is charged to the selection.
        // This route goes straight to the behaviour, without the canBeUsed and useNewBehaviorOnUse
        // tests of useCurrentObject.
        currentInventoryObject = slot;
        getInventoryObjectComponentByInventoryGameObject(slot.inventoryGameObject)?.useObjectOnNewBehavior(Object, 1);
    }

    public void useAmmoFromInventory(string name, int amount) => removeObjectAmountFromInventoryByName(name, amount);

    /// <summary>Uses <see cref="numberOfObjectsToUse"/> of the selection, by its own behaviour or on the device in reach.</summary>
    public void useCurrentObject()
    {
        if (!isCurrentObjectNotNull())
        {
            showObjectNotFound();
            return;
        }
        var selected = currentInventoryObject;
        if (!selected.canBeUsed)
            return;

        if (selected.useNewBehaviorOnUse)
        {
            getInventoryObjectComponentByInventoryGameObject(selected.inventoryGameObject)
                ?.useObjectOnNewBehavior(Object, numberOfObjectsToUse);
            return;
        }

        var device = currentUseInventoryObject;
        if (currentUseInventoryGameObject == null || device == null)
        {
            showObjectMessage(cantUseThisObjectHereMessage, usedObjectMessageTime, usedObjectMessage);
            return;
        }
        if (!device.inventoryObjectNeededListContainsObject(selected.inventoryGameObject, selected.Name))
        {
            if (unableToUseObjectMessage != "")
                showObjectMessage(
                    $"{selected.Name} {unableToUseObjectMessage}",
                    usedObjectMessageTime,
                    usedObjectMessage
                );
            return;
        }

        int needed = device.getInventoryObjectNeededAmount(selected.inventoryGameObject, selected.Name);
        // With a need of 5 and numberOfObjectsToUse at 2, two units go to the device; with
        // useOnlyWhenNeededAmountToUseObject set it is all 5. A slot of 3 then fails the test
        // below, and the selection is dropped along with the message.
        int toUse = useOnlyWhenNeededAmountToUseObject ? needed : Math.Min(needed, numberOfObjectsToUse);
        if (toUse <= 1 || selected.amount >= toUse || selected.infiniteAmount)
            useOnDevice(selected, device, toUse);
        else
        {
            showObjectMessage(nonNeededAmountAvaliable, usedObjectMessageTime, usedObjectMessage);
            currentInventoryObject = null;
        }

        // The field is read again instead of the local device, so this acts on whatever device is
        // set after the use. It also runs after a refusal for too few units.
        if (currentUseInventoryObject != null)
        {
            if (currentUseInventoryObject.objectUsed)
            {
                removeCurrentUseInventoryObject();
                currentInventoryObject = null;
            }
            else
                currentUseInventoryObject.updateUseInventoryObjectState();
        }
        eventOnClickInventoryChange.Raise();
    }

    void showObjectNotFound()
    {
        // The custom text serves one failed use: flag and text are cleared even when nothing was
        // shown. It also needs objectNotFoundMessage to be filled, so leaving that one empty mutes
        // both.
        if (useCustomObjectNotFoundMessageActive)
        {
            if (customObjectNotFoundMessage != "" && objectNotFoundMessage != "")
                showObjectMessage(customObjectNotFoundMessage, usedObjectMessageTime, usedObjectMessage);
            useCustomObjectNotFoundMessageActive = false;
            customObjectNotFoundMessage = "";
            return;
        }
        string message = objectNotFoundMessage;
        if (
            currentUseInventoryObject != null
            && currentUseInventoryObject.useCustomObjectNotFoundMessage
            && !currentUseInventoryObject.objectUsed
        )
            message = currentUseInventoryObject.objectNotFoundMessage;
        showObjectMessage(message, usedObjectMessageTime, usedObjectMessage);
    }

    void useOnDevice(inventoryInfo selected, useInventoryObject device, int toUse)
    {
        // The device is given contents, the slot is charged in units: 2 units with amountPerUnit
        // 30 hand over 60, while the slot loses 2.
        device.useObject(
            selected.amountPerUnit > 1 ? toUse * selected.amountPerUnit : toUse,
            selected.Name,
            selected.inventoryGameObject
        );
        selected.amount -= toUse;
        // An infinite slot is kept at 1 or more: at 1, using 3 gives -2, which is put back to 1,
        // so it isn't removed as empty below.
        if (selected.infiniteAmount && selected.amount < 1)
            selected.amount = 1;
        updateAmount(selected, selected.amount);
        if (selected.useSoundOnUseObject)
            playSound(selected.soundOnUseObject);
        if (!usingCurrentObjectFromQuickAccessSlotsInventory && mainInventoryQuickAccessSlotsSystem != null)
            mainInventoryQuickAccessSlotsSystem.updateQuickAccessSlotAmountByName(selected.Name);
        if (selected.amount == 0)
            removeButton(selected);
        if (showMessageWhenObjectUsed)
            showObjectMessage(device.currentObjectUsedMessage, usedObjectMessageTime, usedObjectMessage);
        openOrCloseInventory(false);
        checkInventoryAmountPerSpace();
        checkRemainigEmptyInventorySlots();
        checkEmptySlots();
        // The answer is fetched before the event and acted on after it, so handlers of
        // eventOnInventoryListChange run before the selection is cleared here.
        bool forget = device.setToNullCurrentInventoryObject();
        eventOnInventoryListChange.Raise();
        if (forget)
            currentInventoryObject = null;
    }

    /// <summary>What an object's own behaviour consumed when it was used; below 1, it was not used.</summary>
    public void setUseObjectWithNewBehaviorResult(int amountUsed)
    {
        var selected = currentInventoryObject;
        if (selected != null && amountUsed >= 1)
        {
            // A report larger than the stock empties the slot: 5 held and 8 reported gives 0, and
            // the button is removed below. An infinite slot is set to 1 whatever was reported.
            selected.amount = selected.infiniteAmount ? 1 : Math.Max(0, selected.amount - amountUsed);
            updateAmount(selected, selected.amount);
            if (showMessageWhenObjectUsed && selected.newBehaviorOnUseMessage != "")
            {
                // Using 2 units with amountPerUnit 10 puts 20 in place of the mark; with
                // storeTotalAmountPerUnit it is 1, however many were used.
                int shown = selected.storeTotalAmountPerUnit ? 1 : amountUsed * selected.amountPerUnit;
                showObjectMessage(
                    selected.newBehaviorOnUseMessage.Replace(AmountMark, shown.ToString()),
                    usedObjectMessageTime,
                    usedObjectMessage
                );
            }
            if (selected.useSoundOnUseObject)
                playSound(selected.soundOnUseObject);
            if (!usingCurrentObjectFromQuickAccessSlotsInventory && mainInventoryQuickAccessSlotsSystem != null)
                mainInventoryQuickAccessSlotsSystem.updateQuickAccessSlotAmountByName(selected.Name);
            if (selected.amount == 0)
                removeButton(selected);
            eventOnInventoryListChange.Raise();
        }
        else if (showMessageWhenObjectUsed)
        {
            string message = selected != null ? selected.newBehaviorOnUnableToUseMessage : "";
            // Replaces the object's own text for one shown failure. The flag is then cleared, so
            // the next failure falls back to newBehaviorOnUnableToUseMessage unless it is set
            // again.
            if (useCustomMessageOnConditionFailedActive)
            {
                message = customMessageOnConditionFailedOnUseObjectWithNewBehavior;
                useCustomMessageOnConditionFailedActive = false;
            }
            showObjectMessage(message, usedObjectMessageTime, usedObjectMessage);
        }

        // Both outcomes end here, so the slots are checked again and the event is raised after a
        // failed use too.
        checkInventoryAmountPerSpace();
        checkRemainigEmptyInventorySlots();
        checkEmptySlots();
        disableNumberOfObjectsToUseMenu();
        eventOnClickInventoryChange.Raise();
    }
}
