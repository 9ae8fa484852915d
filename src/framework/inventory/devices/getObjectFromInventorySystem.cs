using Tavrin.Characters;

namespace Tavrin.Inventory;

/// <summary>
/// Asks whether the player holds an amount of a named object and takes it, answering with events: a power that costs
/// grenades, a gate that charges a toll. An extra amount counts as held and is never taken.
/// </summary>
public class getObjectFromInventorySystem : Component
{
    public string inventoryObjectName = "";
    public bool useInfiniteObjects;
    public bool checkInventoryManager = true;
    public bool showDebugPrint;
    public int extraInventoryObjectAmount;
    public EventList eventOnObjectFoundOnInventory = new();
    public EventList eventOnObjectNotFoundOnInventory = new();
    public EventList eventOnAmountAvailable = new();
    public EventList eventOnAmountNotAvailable = new();
    public inventoryManager mainInventoryManager;

    /// <summary>What may be taken; null when the inventory is asked for but none is known.</summary>
    int? available()
    {
        if (checkInventoryManager && mainInventoryManager == null)
            return null;
        int held = checkInventoryManager
            ? Math.Max(0, mainInventoryManager.getInventoryObjectAmountByName(inventoryObjectName))
            : 0;
        return extraInventoryObjectAmount + (useInfiniteObjects ? 1 : held);
    }

    public void checkIfObjectFoundOnInventory()
    {
        if (available() is not int amount)
            return;
        bool found = amount >= 1;
        if (showDebugPrint)
            Log.Info(found ? "using event on object found" : "using event on object not found");
        (found ? eventOnObjectFoundOnInventory : eventOnObjectNotFoundOnInventory).Raise();
    }

    /// <summary>
    /// Takes the amount when it is available, from the stacks of that name in slot order, and then says it was; an
    /// extra amount stands in for the inventory and takes nothing.
    /// </summary>
    public void useInventoryObject(int amount)
    {
        if (available() is not int held)
            return;
        if (held < amount)
        {
            if (showDebugPrint)
                Log.Info("using event on amount not available");
            eventOnAmountNotAvailable.Raise();
            return;
        }
        if (extraInventoryObjectAmount == 0 && checkInventoryManager)
            mainInventoryManager.removeObjectAmountAcrossStacksByName(inventoryObjectName, amount);
        if (showDebugPrint)
            Log.Info("using event on amount available");
        eventOnAmountAvailable.Raise();
    }

    public void addExtraInventoryObjectAmount(int amount) =>
        extraInventoryObjectAmount = Math.Max(0, extraInventoryObjectAmount + amount);

    public void setCurrentPlayer(SceneObject player)
    {
        var directory = player != null ? player.Get<playerComponentsManager>() : null;
        if (directory != null)
            mainInventoryManager = directory.getInventoryManager();
    }

    public void setNewInventoryObjectName(string name) => inventoryObjectName = name;
}
