namespace Tavrin.Inventory;

/// <summary>
/// On the template of every inventory object: its own copy of the catalogue entry, the behaviour of its kind, and the
/// view limits of the inventory's camera while it is shown there.
/// </summary>
public class inventoryObject : Component
{
    public inventoryInfo inventoryObjectInfo = new();
    public objectOnInventory mainObjectOnInventory;

    /// <summary>The kind's own field-of-view limits apply, in degrees, instead of the menu's.</summary>
    public bool useZoomRange = true;

    /// <summary>The narrowest field of view that zooming in reaches.</summary>
    public float maxZoom = 30;

    /// <summary>The widest field of view that zooming out reaches.</summary>
    public float minZoom = 100;
    public float initialZoom = 46;

    public void useObjectOnNewBehavior(SceneObject player, int amountToUse)
    {
        if (mainObjectOnInventory != null)
            mainObjectOnInventory.activateUseObjectActionOnInventory(player, amountToUse);
    }

    public void combineObjectsOnNewBehavior(SceneObject player, inventoryInfo entryToUse)
    {
        if (mainObjectOnInventory != null)
            mainObjectOnInventory.activateCombineObjectActionOnInventory(player, entryToUse);
    }

    public void carryPhysicalObjectFromInventory(SceneObject player)
    {
        if (mainObjectOnInventory != null)
            mainObjectOnInventory.carryPhysicalObjectFromInventory(player);
    }

    public void eventOnPickObjectNewBehaviour(SceneObject player)
    {
        if (mainObjectOnInventory != null)
            mainObjectOnInventory.eventOnPickObject(player);
    }

    public void eventOnDropObjectNewBehaviour(SceneObject player)
    {
        if (mainObjectOnInventory != null)
            mainObjectOnInventory.eventOnDropObject(player);
    }

    public bool setObjectEquippedStateOnInventoryOnNewBehavior(SceneObject player, bool state) =>
        mainObjectOnInventory != null && mainObjectOnInventory.setObjectEquippedStateOnInventory(player, state);
}
