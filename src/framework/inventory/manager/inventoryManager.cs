using Tavrin.Melee;
using Tavrin.Weapons;

namespace Tavrin.Inventory;

/// <summary>
/// A character's inventory: an ordered list of slots, each holding one kind of object in stacks of at most
/// <see cref="amountPerSlot"/>, with an optional weight limit, unlimited slots or unlimited stacks. Kinds are told
/// apart by their model object; names are compared exactly.
/// </summary>
public partial class inventoryManager : inventoryManagerInfo
{
    /// <summary>Replaced by the amount in the inventory's texts.</summary>
    const string AmountMark = "-AMOUNT-";

    public bool inventoryEnabled;

    /// <summary>A stack has no upper limit: every item of a kind goes into one slot.</summary>
    public bool infiniteAmountPerSlot;
    public int amountPerSlot;
    public bool checkWeightLimitToPickObjects;
    public inventoryWeightManager mainInventoryWeightManager;
    public string weightLimitReachedMessage = "";
    public string objectTooMuchHeavyToCarryMessage = "";
    public SceneObject usedObjectMessage;
    public float usedObjectMessageTime;
    public bool equipWeaponsWhenPicked;
    public bool equipPickedWeaponOnlyItNotPreviousWeaponEquipped;

    /// <summary>Weapons live in the inventory, and those that take their reserve from it are kept up to date.</summary>
    public bool storePickedWeaponsOnInventory;
    public int customAmountToUse = 1;
    public bool showDebugPrint;

    public inventoryListManager mainInventoryListManager;
    public playerWeaponsManager weaponsManager;
    public meleeWeaponsGrabbedManager mainMeleeWeaponsGrabbedManager;
    public inventoryQuickAccessSlotsSystem mainInventoryQuickAccessSlotsSystem;
    public useInventoryObject currentUseInventoryObject;

    public EventList eventOnClickInventoryChange = new();
    public EventList eventOnInventoryListChange = new();

    /// <summary>A copy of what is being taken, only while a pick-up runs.</summary>
    public inventoryInfo currentPickUpObjectInfo;

    /// <summary>Items of the current pick-up that found no room.</summary>
    public int inventoryAmountNotTaken;
    public string lastInventoryObjectPickedName = "";

    /// <summary>The last slot that a split created.</summary>
    public inventoryInfo duplicateObject;

    /// <summary>Splits made by the current re-check of the stacks.</summary>
    public int loop;

    /// <summary>An object that may be used by name from outside, and how many of it one use takes.</summary>
    public class usableInventoryObjectInfo
    {
        public string Name = "";
        public int amountToUse = 1;
    }

    void debugPrint(string text)
    {
        if (showDebugPrint)
            Log.Info(text);
    }
}
