namespace Tavrin.Inventory;

/// <summary>The base of an object that the inventory can equip and unequip.</summary>
public abstract class inventoryObjectToEquipInfo : Component
{
    public virtual bool setObjectEquippedState(bool state) => false;

    public virtual bool isObjectEquipped() => false;

    public virtual void updateObjectState() { }
}
