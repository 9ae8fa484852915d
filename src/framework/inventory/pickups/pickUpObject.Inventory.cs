using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Inventory;

// What the pickup holds, as an inventory record, and offering it to a player's inventory.
public partial class pickUpObject
{
    inventoryInfo Record => inventoryObjectManager.inventoryObjectInfo;

    /// <summary>Pushes the amount into the inventory record once, the first time an inventory object is found.</summary>
    public void getInventoryInfo()
    {
        inventoryObjectManager = inventoryObjectManager.Or(GetInChildren<inventoryObject>(includeInactive: true));
        if (inventoryObjectManager == null || initialAmountConfigured)
            return;
        setAmount(amount);
        initialAmountConfigured = true;
    }

    /// <summary>
    /// A record that stores a total takes the units times their size, once: after that the record's unit size is 0,
    /// and later amounts are already totals.
    /// </summary>
    public void setAmount(int newAmount)
    {
        amount = newAmount;
        if (inventoryObjectManager == null)
            return;
        if (Record.storeTotalAmountPerUnit && Record.amountPerUnit > 0)
        {
            amount *= Record.amountPerUnit;
            Record.amountPerUnit = 0;
        }
        Record.amount = amount;
        if (useAmountPerUnit)
            Record.amountPerUnit = amountPerUnit;
    }

    /// <summary>Called when the inventory drops an object and when the catalogue spawns a pickup.</summary>
    public void setPickUpAmount(int newAmount)
    {
        amount = newAmount;
        getInventoryInfo();
    }

    public void setNewAmount(int newAmount)
    {
        amount = newAmount;
        if (inventoryObjectManager == null)
            getInventoryInfo();
        else
            setAmount(amount);
    }

    public float getAmountPicked() => useAmountPerUnit ? amount * amountPerUnit : amount;

    public int getLastinventoryAmountPicked() => inventoryAmountPicked;

    /// <summary>Offers the pickup to the inventory of <see cref="player"/>. False when nothing was stored now.</summary>
    public bool tryToPickUpObject()
    {
        var directory = player != null ? player.Get<playerComponentsManager>() : null;
        if (directory == null || directory.getPlayerController().isPlayerDriving())
            return false;

        inventoryAmountPicked = 0;
        playerInventoryManager = directory.getInventoryManager();
        if (playerInventoryManager == null || inventoryObjectManager == null)
            return false;

        if (!playerInventoryManager.isInventoryFull())
        {
            var devices = directory.getUsingDevicesSystem();
            if (
                !ignoreExamineObjectBeforeStoreEnabled
                && !playerInventoryManager.playerIsExaminingInventoryObject()
                && (devices == null || !devices.isExaminingObject())
                && playerInventoryManager.examineObjectBeforeStoreEnabled
            )
            {
                playerInventoryManager.examineCurrentPickupObject(Record);
                playerInventoryManager.setCurrentPickupObject(this);
                return false;
            }

            int taken = inventoryAmountPicked = playerInventoryManager.tryToPickUpObject(Record);
            if (taken > 0)
            {
                Record.amount -= taken;
                amount = Record.amount;
                inventoryObjectManager.eventOnPickObjectNewBehaviour(player);
                return true;
            }
        }

        playerInventoryManager.showInventoryFullMessage();
        return false;
    }
}
