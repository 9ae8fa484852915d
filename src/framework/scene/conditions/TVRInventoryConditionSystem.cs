namespace Tavrin.SceneTools;

/// <summary>Met while the player's bag holds what is listed, and, as asked, is empty or has a weapon equipped.</summary>
public class TVRInventoryConditionSystem : TVRConditionInfo
{
    public class inventoryConditionInfo
    {
        public string inventoryObjectName = "";

        /// <summary>How many are needed; below 1, none.</summary>
        public int inventoryAmount;

        /// <summary>The object must also be equipped.</summary>
        public bool inventoryIsEquipped;
    }

    public List<inventoryConditionInfo> inventoryConditionInfoList = [];
    public bool checkIfInventoryIsEmpty;
    public bool checkIfAnyWeaponIsEquipped;
    public bool anyWeaponMustBeEquipped;

    public override void checkIfConditionComplete()
    {
        if (!checkIfPlayerAssigned())
            return;

        if (Directory?.getInventoryManager() is not { } bag)
        {
            setConditionResult(false);
            return;
        }

        bool met = true;
        foreach (var entry in inventoryConditionInfoList)
        {
            int held = bag.getInventoryObjectAmountByName(entry.inventoryObjectName);
            met =
                held >= entry.inventoryAmount
                    ? !entry.inventoryIsEquipped || bag.checkIfInventoryObjectEquipped(entry.inventoryObjectName)
                    : entry.inventoryAmount < 1;
            if (!met)
                break;
        }
        if (checkIfInventoryIsEmpty)
            met &= bag.isInventoryEmpty();
        if (checkIfAnyWeaponIsEquipped)
            met &= bag.isAnyInventoryWeaponEquipped() == anyWeaponMustBeEquipped;
        setConditionResult(met);
    }
}
