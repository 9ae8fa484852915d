namespace Tavrin.Inventory;

/// <summary>The pickup of a piece of armor or cloth: it goes into the taker's inventory, to be worn from there.</summary>
public class armorClothPickup : pickupType
{
    public string objectName = "";

    /// <summary>The body slot it takes, as the customization manager and the armor slots name it.</summary>
    public string categoryName = "";
    public bool storePickedObjectOnInventory;

    public override bool checkIfCanBePicked()
    {
        if (!finderIsPlayer || mainPickupObject.inventoryObjectManager == null)
            return canPickCurrentObject;
        var directory = player != null ? player.Get<Characters.playerComponentsManager>() : null;
        canPickCurrentObject =
            directory != null && directory.getInventoryCharacterCustomizationSystem() != null
                ? mainPickupObject.tryToPickUpObject()
                : true;
        storePickedObjectOnInventory = true;
        amountTaken = PickupAmount;
        return canPickCurrentObject;
    }

    public override void confirmTakePickup()
    {
        if (!finderIsPlayer || !storePickedObjectOnInventory)
            return;
        if (useCustomPickupMessage)
            showPickupTakenMessage(amountTaken);
        else
            showPickupTakenMessage(objectName + " Picked");
        PlaySoundAndRemove();
    }

    public void setObjectName(string name) => objectName = name;
}

/// <summary>A piece of armor or cloth in the inventory: equipping it wears it, unequipping takes it off.</summary>
public class armorClothOnInventory : objectOnInventory
{
    public armorClothPickup mainArmorClothPickup;

    public override void eventOnPickObject(SceneObject player) { }

    public override void eventOnDropObject(SceneObject player) { }

    public override bool setObjectEquippedStateOnInventory(SceneObject player, bool state)
    {
        var directory = player != null ? player.Get<Characters.playerComponentsManager>() : null;
        var wearer = directory != null ? directory.getInventoryCharacterCustomizationSystem() : null;
        if (wearer == null || mainArmorClothPickup == null)
            return false;
        bool done = state
            ? wearer.equipObject(mainArmorClothPickup.objectName, mainArmorClothPickup.categoryName)
            : wearer.unequipObject(mainArmorClothPickup.objectName, mainArmorClothPickup.categoryName);
        if (!done)
            return false;
        checkRemoteEvents(player);
        checkRemoteEventsOnSetObjectEquipState(player, state);
        return true;
    }
}

/// <summary>While a piece's template is built: its pickup learns the name of its inventory object.</summary>
public class armorClothInventoryPrefabCreationSystem : inventoryPrefabCreationSystem
{
    public override void createInventoryPrefabObject() =>
        Give<armorClothPickup>(static (kind, name) => kind.objectName = name);
}
