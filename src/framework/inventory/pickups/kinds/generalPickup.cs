/*
 * Applies a configurable list of stat changes to the taker, or stores the pickup for later. The
 * check either offers it to the inventory or accepts it outright, without measuring room. The
 * confirm then runs Give for the direct route and finishes both routes the same way.
 */
using Tavrin.Characters;

namespace Tavrin.Inventory;

/// <summary>Adds to the taker's stats and calls remote events, as its list says.</summary>
public class generalPickup : pickupType
{
    public class statInfo
    {
        public string Name = "";
        public float amountToAdd;
        public bool useRemoteEvent;
        public List<string> remoteEventList = [];
    }

    public List<statInfo> statInfoList = [];
    public string pickupName = "";

    public void setConsumableName(string name) => pickupName = name;

    public override bool checkIfCanBePicked()
    {
        if (storePickupOnInventory)
            return OfferToInventory();
        PickupAmount = 0;
        return canPickCurrentObject = true;
    }

    public override void confirmTakePickup()
    {
        if (!storePickupOnInventory)
            Give(Character);
        ShowTaken($"{pickupName} x {amountTaken}{StoredSuffix}");
        checkIfUseInventoryObjectWhenPicked();
        PlaySoundAndRemove();
    }

    /// <summary>
    /// Without a components directory nothing is given. Without a stats system the list and its
    /// remote events are skipped, but the two ability steps still run.
    /// </summary>
    void Give(SceneObject character)
    {
        if (character == null || character.Get<playerComponentsManager>() is not { } directory)
            return;
        if (directory.getPlayerStatsSystem() is { } stats && stats != null)
            foreach (var stat in statInfoList)
            {
                stats.addOrRemovePlayerStatAmount(stat.Name, stat.amountToAdd);
                // Events belong to their stat entry, so they fire after that entry's amount is
                // added and before the next entry.
                if (stat.useRemoteEvent && directory.getRemoteEventSystem() is { } remote && remote != null)
                    foreach (string name in stat.remoteEventList)
                        remote.callRemoteEvent(name);
            }
        checkIfEnableAbilitiesOnTakePickup(character);
        checkIfActivateAbilitiesOnTakePickup(character);
    }
}
