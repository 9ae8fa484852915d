namespace Tavrin.Inventory;

/// <summary>
/// Run while an inventory object's template is built: it copies the name of the template's entry into the pickup kind
/// beside it, by which the object's behaviour finds the weapon, shield or consumable it acts on.
/// </summary>
public class inventoryPrefabCreationSystem : Component
{
    public virtual void createInventoryPrefabObject() { }

    protected string EntryName =>
        GetInChildren<inventoryObject>(includeInactive: true) is { } holder ? holder.inventoryObjectInfo.Name : "";

    protected void Give<T>(Action<T, string> write)
        where T : pickupType
    {
        if (GetInChildren<T>(includeInactive: true) is { } kind)
            write(kind, EntryName);
    }
}

public class weaponInventoryPrefabCreationSystem : inventoryPrefabCreationSystem
{
    public override void createInventoryPrefabObject() =>
        Give<weaponPickup>(static (kind, name) => kind.weaponName = name);
}

public class meleeWeaponInventoryPrefabCreationSystem : inventoryPrefabCreationSystem
{
    public override void createInventoryPrefabObject() =>
        Give<meleeWeaponPickup>(static (kind, name) => kind.weaponName = name);
}

public class meleeShieldInventoryPrefabCreationSystem : inventoryPrefabCreationSystem
{
    public override void createInventoryPrefabObject() =>
        Give<meleeShieldPickup>(static (kind, name) => kind.shieldName = name);
}

public class meleeWeaponConsumableInventoryPrefabCreationSystem : inventoryPrefabCreationSystem
{
    public override void createInventoryPrefabObject() =>
        Give<meleeWeaponConsumablePickup>(static (kind, name) => kind.weaponConsumableName = name);
}

public class weaponAttachmentInventoryPrefabCreationSystem : inventoryPrefabCreationSystem
{
    public override void createInventoryPrefabObject() =>
        Give<weaponAttachmentPickup>(static (kind, name) => kind.attachmentName = name);
}

public class consumableInventoryPrefabCreationSystem : inventoryPrefabCreationSystem
{
    public override void createInventoryPrefabObject() =>
        Give<generalPickup>(static (kind, name) => kind.pickupName = name);
}

/// <summary>Rounds are named for their weapon with " Ammo" after it; the kind takes the weapon's name.</summary>
public class ammoInventoryPrefabCreationSystem : inventoryPrefabCreationSystem
{
    public override void createInventoryPrefabObject() =>
        Give<ammoPickup>(static (kind, name) => kind.ammoName = name.Replace(" Ammo", ""));
}
