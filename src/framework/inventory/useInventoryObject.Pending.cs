/*
 * Holds the flags, messages and used amount for using an inventory object as plain public fields.
 * Its commands have no effect, and its queries give fixed answers: false for the yes-or-no
 * questions and 0 for the needed amount.
 */
namespace Tavrin.Inventory;

public partial class useInventoryObject : Component
{
    public bool objectUsed;
    public bool useCustomObjectNotFoundMessage;
    public string objectNotFoundMessage = "";
    public string currentObjectUsedMessage = "";

    public void selectObjectOnInventory() { }

    public bool inventoryObjectNeededListContainsObject(SceneObject model, string name) => false;

    public int getInventoryObjectNeededAmount(SceneObject model, string name) => 0;

    public void useObject(int amount, string name, SceneObject model) { }

    public bool setToNullCurrentInventoryObject() => false;

    public void updateUseInventoryObjectState() { }

    public float currentAmountUsed;

    public void enableOrDisableTrigger(bool state) { }
}
