/*
 * Describes an inventory object in one flat record that serves as catalogue entry, inventory slot
 * and shop line alike. The copy constructor makes an independent record, which the shop relies on
 * when it sets prices or converts amounts without touching the source. resetInventoryInfo empties
 * a slot in place, and copyInventoryObject fills an existing slot with a kind's description while
 * its amount stays. The three treat different sets of fields, so a new field has to be considered
 * in each of them.
 */
using Tavrin.Weapons;

namespace Tavrin.Inventory;

/// <summary>
/// One kind of inventory object, and at the same time one slot of an inventory: the catalogue keeps one per kind,
/// an inventory one per slot, copied from the catalogue so that a slot never changes the kind it came from.
/// </summary>
public partial class inventoryInfo
{
    /// <summary>
    /// Written by resetInventoryInfo into the record and, for the name, into its icon.
    /// </summary>
    public const string EmptySlotName = "Empty Slot";
    public const string EmptySlotInfo = "It is an empty slot";

    /// <summary>
    /// Doubles as the identity of a kind: the shop joins lines by comparing this alone, so two
    /// kinds of the same name would merge. It is also the key for translation.
    /// </summary>
    public string Name = "New Object";
    public SceneObject inventoryGameObject;
    public string objectInfo = "New Description";
    public Texture icon;

    /// <summary>Items in the slot; 0 marks an empty slot. A catalogue entry's own amount is a pickup's default.</summary>
    public int amount;
    /// <summary>
    /// Units that make up one item. In sell mode the shop stores here the number it divided the
    /// amount by.
    /// </summary>
    public int amountPerUnit;
    /// <summary>
    /// Separate from infiniteVendorAmountAvailable, which is the flag that vendorSystem sets for
    /// unlimited stock.
    /// </summary>
    public bool infiniteAmount;

    /// <summary>The slot counts units rather than items.</summary>
    public bool storeTotalAmountPerUnit;
    public bool showAmountPerUnitInAmountText;
    public bool canBeUsed;
    public bool canBeEquiped;
    public bool canBeDropped;
    public bool canBeCombined;
    public bool canBeExamined = true;
    public bool canBeDiscarded;
    public bool hideSlotOnMenu;
    public bool useNewBehaviorOnUse;
    public string newBehaviorOnUseMessage = "";
    public string newBehaviorOnUnableToUseMessage = "";
    public bool useNewBehaviorOnCombine;
    public string newBehaviorOnCombineMessage = "";
    public bool useOneUnitOnNewBehaviourCombine = true;
    public bool useSoundOnUseObject;
    public AudioClip soundOnUseObject;
    public bool isEquiped;
    /// <summary>
    /// Starts at -1 and returns to it on reset, since 0 could be a real index.
    /// </summary>
    public int quickAccessSlotIndex = -1;
    public bool isWeapon;
    public bool isMeleeWeapon;
    public bool isArmorClothAccessory;
    /// <summary>
    /// Uses -1 as its unset value, which keeps it apart from a count of 0.
    /// </summary>
    public int projectilesInMagazine = -1;

    /// <summary>The weapon this slot stands for; none for objects that are no weapon.</summary>
    public weaponObjectInfo mainWeaponObjectInfo;
    public SceneObject objectToCombine;
    public SceneObject combinedObject;
    public string combinedObjectMessage = "";
    /// <summary>
    /// Sell mode leaves out lines where this is false.
    /// </summary>
    public bool canBeSold = true;
    /// <summary>
    /// Price for buying from the vendor, while sellPrice is the one for selling. On a stock line
    /// both come from the configured line or from the catalogue's price times a factor.
    /// </summary>
    public float vendorPrice;
    public bool infiniteVendorAmountAvailable;
    public string categoryName = "";
    /// <summary>
    /// Together with elementIndex the position in the catalogue: the category's index, then the
    /// entry's index within it. A saved stock stores both, and they find the entry again on
    /// loading, so reordering the catalogue changes what an old save refers to.
    /// </summary>
    public int categoryIndex;
    public int elementIndex;
    public float sellPrice;
    /// <summary>
    /// vendorSystem overwrites this and minLevelToBuy only when the configured line asks for a
    /// level; otherwise the catalogue entry's values remain.
    /// </summary>
    public bool useMinLevelToBuy;
    public float minLevelToBuy;

    /// <summary>Weight of one item, or with <see cref="storeTotalAmountPerUnit"/> of one item's worth of units.</summary>
    public float weight;
    public bool spawnObject;
    public bool cantBeStoredOnInventory;
    public bool canBeHeld;
    public bool canBePlaceOnQuickAccessSlot;
    /// <summary>
    /// Carried over by the copy constructor, unlike the icon element below.
    /// </summary>
    public Button button;
    public inventoryMenuIconElement menuIconElement;
    public SceneObject inventoryObjectPrefab;
    public vendorObjectSlotPanelInfo currentVendorObjectSlotPanelInfo;
    public SceneObject emptyInventoryPrefab;

    public inventoryInfo() { }

    /// <summary>
    /// Copies every field but the links to the icon, the pickup template, the vendor row and the builder's template,
    /// which belong to the place that holds the source.
    /// </summary>
    public inventoryInfo(inventoryInfo source)
    {
        // The copy is shallow: numbers, flags and texts are independent afterwards, while scene
        // objects, textures, sounds and the weapon link are the same instances in both records. A
        // stock line can thus be priced at 150 while its catalogue entry stays at 100.
        Name = source.Name;
        inventoryGameObject = source.inventoryGameObject;
        objectInfo = source.objectInfo;
        icon = source.icon;
        // Callers that need another amount set it after copying, as stockRecord does with the
        // configured one.
        amount = source.amount;
        amountPerUnit = source.amountPerUnit;
        infiniteAmount = source.infiniteAmount;
        storeTotalAmountPerUnit = source.storeTotalAmountPerUnit;
        showAmountPerUnitInAmountText = source.showAmountPerUnitInAmountText;
        canBeUsed = source.canBeUsed;
        canBeEquiped = source.canBeEquiped;
        canBeDropped = source.canBeDropped;
        canBeCombined = source.canBeCombined;
        canBeExamined = source.canBeExamined;
        canBeDiscarded = source.canBeDiscarded;
        hideSlotOnMenu = source.hideSlotOnMenu;
        useNewBehaviorOnUse = source.useNewBehaviorOnUse;
        newBehaviorOnUseMessage = source.newBehaviorOnUseMessage;
        newBehaviorOnUnableToUseMessage = source.newBehaviorOnUnableToUseMessage;
        useNewBehaviorOnCombine = source.useNewBehaviorOnCombine;
        newBehaviorOnCombineMessage = source.newBehaviorOnCombineMessage;
        useOneUnitOnNewBehaviourCombine = source.useOneUnitOnNewBehaviourCombine;
        useSoundOnUseObject = source.useSoundOnUseObject;
        soundOnUseObject = source.soundOnUseObject;
        // State of the slot is copied as well as the kind: the equipped flag, the quick access
        // index and the magazine count.
        isEquiped = source.isEquiped;
        quickAccessSlotIndex = source.quickAccessSlotIndex;
        isWeapon = source.isWeapon;
        isMeleeWeapon = source.isMeleeWeapon;
        isArmorClothAccessory = source.isArmorClothAccessory;
        projectilesInMagazine = source.projectilesInMagazine;
        mainWeaponObjectInfo = source.mainWeaponObjectInfo;
        objectToCombine = source.objectToCombine;
        combinedObject = source.combinedObject;
        combinedObjectMessage = source.combinedObjectMessage;
        canBeSold = source.canBeSold;
        vendorPrice = source.vendorPrice;
        infiniteVendorAmountAvailable = source.infiniteVendorAmountAvailable;
        categoryName = source.categoryName;
        categoryIndex = source.categoryIndex;
        elementIndex = source.elementIndex;
        sellPrice = source.sellPrice;
        useMinLevelToBuy = source.useMinLevelToBuy;
        minLevelToBuy = source.minLevelToBuy;
        weight = source.weight;
        spawnObject = source.spawnObject;
        cantBeStoredOnInventory = source.cantBeStoredOnInventory;
        canBeHeld = source.canBeHeld;
        canBePlaceOnQuickAccessSlot = source.canBePlaceOnQuickAccessSlot;
        // Both records now refer to the same button. The fields not copied are null in the new
        // record until its holder sets them.
        button = source.button;
    }

    /// <summary>Turns the record into an empty slot; its button and icon stay linked, so the icon shows it empty.</summary>
    public void resetInventoryInfo()
    {
        // Resetting does not give the same values as a new record: canBeExamined becomes false
        // here but starts as true, and the name and description are those of an empty slot. The
        // catalogue position becomes 0, 0, which is also that of the first entry, so emptiness has
        // to be read from the amount and not from the indices.
        Name = EmptySlotName;
        objectInfo = EmptySlotInfo;
        (inventoryGameObject, icon, soundOnUseObject, mainWeaponObjectInfo) = (null, null, null, null);
        (objectToCombine, combinedObject) = (null, null);
        (amount, amountPerUnit, categoryIndex, elementIndex) = (0, 0, 0, 0);
        (vendorPrice, sellPrice, minLevelToBuy, weight) = (0, 0, 0, 0);
        (quickAccessSlotIndex, projectilesInMagazine) = (-1, -1);
        (canBeSold, useOneUnitOnNewBehaviourCombine) = (true, true);
        (infiniteAmount, storeTotalAmountPerUnit, showAmountPerUnitInAmountText) = (false, false, false);
        (canBeUsed, canBeEquiped, canBeDropped, canBeCombined) = (false, false, false, false);
        (canBeExamined, canBeDiscarded, hideSlotOnMenu) = (false, false, false);
        (useNewBehaviorOnUse, useNewBehaviorOnCombine, useSoundOnUseObject) = (false, false, false);
        (isEquiped, isWeapon, isMeleeWeapon, isArmorClothAccessory) = (false, false, false, false);
        (infiniteVendorAmountAvailable, useMinLevelToBuy, spawnObject) = (false, false, false);
        (cantBeStoredOnInventory, canBeHeld, canBePlaceOnQuickAccessSlot) = (false, false, false);
        categoryName = "";
        (newBehaviorOnUseMessage, newBehaviorOnUnableToUseMessage) = ("", "");
        (newBehaviorOnCombineMessage, combinedObjectMessage) = ("", "");

        // A record without an icon element, such as a plain copy, is fully reset by now; only the
        // display is skipped.
        if (menuIconElement == null)
            return;
        // Each part of the icon is optional and is checked on its own.
        if (menuIconElement.icon != null)
            menuIconElement.icon.Texture = null;
        // The constant is shown as it stands, without translation.
        if (menuIconElement.iconName != null)
            menuIconElement.iconName.Value = EmptySlotName;
        if (menuIconElement.amount != null)
            menuIconElement.amount.Value = "0";
    }

    /// <summary>
    /// Writes a kind's description into an existing slot, leaving the slot's amount, magazine, weapon link, button and
    /// icon element as they are; the icon's picture takes the kind's.
    /// </summary>
    public inventoryInfo copyInventoryObject(inventoryInfo objectToStore, inventoryInfo objectToCopy)
    {
        // Works only on the two arguments; the record it is called on is neither read nor changed.
        // The slot keeps its identity, so lists and icons that refer to it stay valid.
        objectToStore.Name = objectToCopy.Name;
        objectToStore.inventoryGameObject = objectToCopy.inventoryGameObject;
        objectToStore.objectInfo = objectToCopy.objectInfo;
        objectToStore.icon = objectToCopy.icon;
        objectToStore.infiniteAmount = objectToCopy.infiniteAmount;
        // The flag follows the kind but amountPerUnit is not copied. A slot with amount 3 and 10
        // per unit keeps both numbers even if the kind has 1 and 20, so a caller that wants the
        // kind's value sets it itself.
        objectToStore.storeTotalAmountPerUnit = objectToCopy.storeTotalAmountPerUnit;
        objectToStore.showAmountPerUnitInAmountText = objectToCopy.showAmountPerUnitInAmountText;
        objectToStore.canBeUsed = objectToCopy.canBeUsed;
        objectToStore.canBeEquiped = objectToCopy.canBeEquiped;
        objectToStore.canBeDropped = objectToCopy.canBeDropped;
        objectToStore.canBeCombined = objectToCopy.canBeCombined;
        objectToStore.canBeExamined = objectToCopy.canBeExamined;
        objectToStore.hideSlotOnMenu = objectToCopy.hideSlotOnMenu;
        objectToStore.useNewBehaviorOnUse = objectToCopy.useNewBehaviorOnUse;
        objectToStore.newBehaviorOnUseMessage = objectToCopy.newBehaviorOnUseMessage;
        objectToStore.newBehaviorOnUnableToUseMessage = objectToCopy.newBehaviorOnUnableToUseMessage;
        objectToStore.useOneUnitOnNewBehaviourCombine = objectToCopy.useOneUnitOnNewBehaviourCombine;
        objectToStore.useNewBehaviorOnCombine = objectToCopy.useNewBehaviorOnCombine;
        objectToStore.newBehaviorOnCombineMessage = objectToCopy.newBehaviorOnCombineMessage;
        objectToStore.useSoundOnUseObject = objectToCopy.useSoundOnUseObject;
        objectToStore.soundOnUseObject = objectToCopy.soundOnUseObject;
        // Overwrites the slot's own equipped flag and quick access index with the kind's. With a
        // kind at its defaults the slot ends up not equipped and at index -1, so a caller that
        // needs the old values must save them first.
        objectToStore.isEquiped = objectToCopy.isEquiped;
        objectToStore.quickAccessSlotIndex = objectToCopy.quickAccessSlotIndex;
        objectToStore.isWeapon = objectToCopy.isWeapon;
        objectToStore.isMeleeWeapon = objectToCopy.isMeleeWeapon;
        objectToStore.isArmorClothAccessory = objectToCopy.isArmorClothAccessory;
        objectToStore.objectToCombine = objectToCopy.objectToCombine;
        objectToStore.combinedObject = objectToCopy.combinedObject;
        objectToStore.combinedObjectMessage = objectToCopy.combinedObjectMessage;
        objectToStore.canBeDiscarded = objectToCopy.canBeDiscarded;
        objectToStore.canBeSold = objectToCopy.canBeSold;
        objectToStore.vendorPrice = objectToCopy.vendorPrice;
        objectToStore.infiniteVendorAmountAvailable = objectToCopy.infiniteVendorAmountAvailable;
        objectToStore.categoryName = objectToCopy.categoryName;
        // Moves the slot's catalogue position to that of the kind, so that a later lookup by index
        // finds the same entry.
        objectToStore.categoryIndex = objectToCopy.categoryIndex;
        objectToStore.elementIndex = objectToCopy.elementIndex;
        objectToStore.sellPrice = objectToCopy.sellPrice;
        objectToStore.useMinLevelToBuy = objectToCopy.useMinLevelToBuy;
        objectToStore.minLevelToBuy = objectToCopy.minLevelToBuy;
        objectToStore.weight = objectToCopy.weight;
        objectToStore.spawnObject = objectToCopy.spawnObject;
        objectToStore.cantBeStoredOnInventory = objectToCopy.cantBeStoredOnInventory;
        objectToStore.canBeHeld = objectToCopy.canBeHeld;
        objectToStore.canBePlaceOnQuickAccessSlot = objectToCopy.canBePlaceOnQuickAccessSlot;
        // A slot without an icon element is left without a picture. Where there is one, a kind
        // that has no picture clears it.
        if (objectToStore.menuIconElement?.icon != null)
            objectToStore.menuIconElement.icon.Texture = objectToCopy.icon;
        // Returns the very record passed in, not a copy, so the result may be ignored.
        return objectToStore;
    }
}
