/*
 * Applies a used item in a fixed order: conditions, then ability, then stats, and only after that
 * is the inventory told how many units were used. A refusal at any of these stages reports 0
 * units, if there is an inventory, and skips the follow-up abilities and remote events. Equipping
 * takes a separate path that calls remote events and adds to no stat.
 */
using Tavrin.Characters;

namespace Tavrin.Inventory;

/// <summary>An item that adds to the player's stats and calls remote events when it is used.</summary>
public class generalItemOnInventory : objectOnInventory
{
    public class statInfo
    {
        public string Name = "";
        public float amountToAdd;
        public bool useRemoteEvent;
        public List<string> remoteEventList = new();
    }

    public List<statInfo> statInfoList = new();
    public bool showDebugPrint;

    public override void activateUseObjectActionOnInventory(SceneObject player, int amountToUse)
    {
        if (player == null || !playerComponentsManager.TryFind(player, static d => d, out var directory))
            return;
        var stats = directory.getPlayerStatsSystem();
        var remote = directory.getRemoteEventSystem();
        var inventory = directory.getInventoryManager();

        bool allowed = checkConditions(player);
        if (showDebugPrint)
            Log.Info($"conditions to use {allowed}", this);
        if (!allowed)
        {
            if (inventory != null)
            {
                if (useCustomMessageOnConditionFailed)
                    inventory.setCustomMessageOnConditionFailedOnUseObjectWithNewBehavior(
                        customMessageOnConditionFailed,
                        true
                    );
                // The inventory hears of a refusal only through this 0, so it is reported before
                // leaving.
                inventory.setUseObjectWithNewBehaviorResult(0);
            }
            return;
        }

        // A use refused for its ability must change nothing, so the ability is asked before any stat is added.
        int units = amountToUse;
        if (
            units > 0
            && activateAbilityOnUseInventoryObject
            && checkIfAbilityIsNotActiveOrOnCoolDown
            && checkIfAbilitiesOnUseOrCooldown(player)
        )
            units = 0;

        // Without a stats system this block is skipped but units keeps its value, so the use still
        // counts and its follow-ups run.
        if (units > 0 && stats != null)
        {
            // One full stat refuses the whole use: with health full and stamina low, neither is
            // raised and 0 is reported.
            if (useOnlyAmountNeeded && statInfoList.Exists(stat => stats.isStatOnMaxAmount(stat.Name)))
                units = 0;
            else
                foreach (var stat in statInfoList)
                {
                    // Added once per use, whatever units holds: amountToAdd 10 with 3 units adds
                    // 10.
                    stats.addOrRemovePlayerStatAmount(stat.Name, stat.amountToAdd);
                    if (stat.useRemoteEvent && remote != null)
                        foreach (string name in stat.remoteEventList)
                            remote.callRemoteEvent(name);
                }
        }

        // Stats are already raised by now; without an inventory only the report and the follow-ups
        // below are dropped.
        if (inventory == null)
            return;
        inventory.setUseObjectWithNewBehaviorResult(units);
        if (units < 1)
            return;

        if (closeInventoryOnObjectUsed && inventory.isInventoryMenuOpened())
            inventory.openOrCloseInventory(false);
        checkIfEnableAbilitiesOnUseInventoryObject(player);
        checkIfActivateAbilitiesOnUseInventoryObject(player);
        checkRemoteEvents(player);
        checkRemoteEventsOnUseObject(player);
        if (showDebugPrint)
            Log.Info(
                $"Using Inventory Object {(mainInventoryObject != null ? mainInventoryObject.inventoryObjectInfo.Name : Object.Name)}",
                this
            );
    }

    /// <summary>
    /// Checks no conditions and answers true for equipping and unequipping alike; state reaches
    /// only the second call.
    /// </summary>
    public override bool setObjectEquippedStateOnInventory(SceneObject player, bool state)
    {
        checkRemoteEvents(player);
        checkRemoteEventsOnSetObjectEquipState(player, state);
        return true;
    }
}
