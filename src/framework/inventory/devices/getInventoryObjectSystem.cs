/*
 * Hands one configured object, or a list of them, to the player stored by getCurrentPlayer, which
 * must be called first unless currentPlayer is already set. giveObjectToPlayer checks the setup
 * and passes each name and amount through give to a shared helper.
 */
using Tavrin.Health;

namespace Tavrin.Inventory;

/// <summary>
/// Gives named objects to a player: into the inventory when they fit, otherwise thrown out as pickups near a place.
/// </summary>
public class getInventoryObjectSystem : Component
{
    public class inventoryElementInfo
    {
        public string Name = "";
        public int inventoryObjectAmount;
    }

    public string inventoryObjectName = "";
    public int objectAmount;
    public bool giveInventoryObjectList;
    public List<inventoryElementInfo> inventoryElementInfoList = new();
    public float maxRadiusToInstantiate;
    public float forceAmount;
    public float forceRadius;
    public ForceMode inventoryObjectForceMode;
    public bool useEventIfObjectStored;
    public EventList eventIfObjectStored = new();
    public Transform positionToPlaceInventoryObject;

    public SceneObject currentPlayer;

    public void getCurrentPlayer(SceneObject player) => currentPlayer = player;

    public void giveObjectToPlayer()
    {
        if (currentPlayer == null)
        {
            Log.Warning(
                "WARNING: Make sure to configure a player or configure the events to send the player gameObject, so he can receive the object",
                this
            );
            return;
        }
        // Checked before the list is considered, so a name is required in list mode too.
        if (inventoryObjectName == "")
        {
            Log.Warning(
                "WARNING: Make sure to configure an inventory object name in order to find its info on the inventory list manager",
                this
            );
            return;
        }
        // The fallback is stored, so later calls keep using this object's own place.
        if (positionToPlaceInventoryObject == null)
            positionToPlaceInventoryObject = Transform;

        // Results are ignored in list mode, and eventIfObjectStored is not raised.
        if (giveInventoryObjectList)
        {
            foreach (var element in inventoryElementInfoList)
                give(element.Name, element.inventoryObjectAmount);
            return;
        }
        // give must stand first: with the operands swapped, a false useEventIfObjectStored would
        // skip giving the object.
        if (give(inventoryObjectName, objectAmount) && useEventIfObjectStored)
            eventIfObjectStored.Raise();
    }

    bool give(string name, int amount) =>
        applyDamage.giveInventoryObjectToCharacter(
            currentPlayer,
            name,
            amount,
            positionToPlaceInventoryObject,
            forceAmount,
            maxRadiusToInstantiate,
            inventoryObjectForceMode,
            forceRadius
        );
}
