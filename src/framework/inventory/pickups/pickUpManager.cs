/*
 * Matches pickups to icons and keeps the shared register in step with the players' views. A pickup
 * registers under a type and name; Look finds its texture and template, and the views receive them
 * with a fresh ID. Later removals and pauses find the register entry by target or ID, then reach
 * the views by that ID, because positions can differ between lists. Views join through
 * addNewPlayer and hear only of icons registered afterwards.
 */
namespace Tavrin.Inventory;

/// <summary>
/// The scene's catalogue of pickup types with their icons, and the register of the icons shown over pickups. Every
/// player's icon view keeps a list parallel to the register.
/// </summary>
public class pickUpManager : Component
{
    public class pickUpElementInfo
    {
        public string pickUpType = "New Pickup Type";
        public List<pickUpTypeElementInfo> pickUpTypeList = [];
        public bool useGeneralIcon;
        public Texture generalIcon;
        public bool useCustomIconPrefab;
        public SceneObject customIconPrefab;
    }

    public class pickUpTypeElementInfo
    {
        public string Name = "New Pickup";
        public SceneObject pickUpObject;
        public Texture pickupIcon;
        public bool useCustomPickupIcon;
        public bool useCustomIconPrefab;
        public SceneObject customIconPrefab;
    }

    public bool showIconsActive = true;
    public List<pickUpElementInfo> mainPickUpList = [];

    public List<pickUpIconInfo> pickUpIconList = [];
    public List<playerPickupIconManager> playerPickupIconManagerList = [];
    /// <summary>
    /// The next ID to give out. It only rises, so removing an entry does not free its number for
    /// reuse.
    /// </summary>
    public int currentID;

    public void setPickUpIcon(SceneObject target, string generalName, string pickupName)
    {
        if (!showIconsActive)
            return;

        var entry = new pickUpIconInfo
        {
            target = target,
            targetTransform = target.Transform,
            ID = currentID,
        };
        var (texture, template) = Look(generalName, pickupName);
        pickUpIconList.Add(entry);
        // The entry and all views must get the same ID, so the counter moves on only after this
        // loop: the first icon is 0 everywhere, the next 1.
        foreach (var view in playerPickupIconManagerList)
            view.setPickUpIcon(target, texture, currentID, template);
        currentID++;
    }

    /// <summary>The texture and icon template for a pickup, by type and name in any letter case.</summary>
    (Texture, SceneObject) Look(string generalName, string pickupName)
    {
        var type = mainPickUpList.Find(t => t.pickUpType.Equals(generalName, StringComparison.OrdinalIgnoreCase));
        if (type == null)
            return (null, null);

        // The type's template is the fallback for its pickups, whether or not the name is found.
        var typeTemplate = type.useCustomIconPrefab ? type.customIconPrefab : null;
        if (pickupName == "")
            return (type.useGeneralIcon ? type.generalIcon : null, typeTemplate);

        var named = type.pickUpTypeList.Find(p => p.Name.Equals(pickupName, StringComparison.OrdinalIgnoreCase));
        if (named == null)
            return (type.useGeneralIcon ? type.generalIcon : null, typeTemplate);
        // A listed pickup brings its own texture even if that is null; only the template falls
        // back to the type's.
        return (named.pickupIcon, named.useCustomIconPrefab ? named.customIconPrefab : typeTemplate);
    }

    public void removeTarget(SceneObject target)
    {
        // Entries whose target is null are passed over, so a null argument removes nothing.
        int index = pickUpIconList.FindIndex(entry => entry.target != null && entry.target == target);
        if (index >= 0)
            removeAtTarget(pickUpIconList[index].ID, index);
    }

    public void removeAtTarget(int ID, int index)
    {
        // Views are told by ID, while the register uses the index, which must be that of the same
        // ID. The bound test covers an index past the end, not a negative one.
        foreach (var view in playerPickupIconManagerList)
            view.removeAtTargetByID(ID);
        if (index < pickUpIconList.Count)
            pickUpIconList.RemoveAt(index);
    }

    /// <summary>
    /// Drops only the register entry and tells no view. An unknown ID is ignored.
    /// </summary>
    public void removeElementFromPickupListCalledByPlayer(int ID)
    {
        int index = pickUpIconList.FindIndex(entry => entry.ID == ID);
        if (index >= 0)
            pickUpIconList.RemoveAt(index);
    }

    /// <summary>Reaches each player's icon by its ID, so a view that joined late is not thrown off.</summary>
    public void setPauseState(bool state, SceneObject target)
    {
        // The loop does not stop at the first match, so a target registered more than once has all
        // its icons changed.
        foreach (var entry in pickUpIconList)
        {
            if (entry.target != target)
                continue;
            entry.paused = state;
            foreach (var view in playerPickupIconManagerList)
                view.setPauseState(state, view.IndexOfID(entry.ID));
        }
    }

    /// <summary>
    /// With icons turned off the view is not added, and turning them on later does not add it by
    /// itself.
    /// </summary>
    public void addNewPlayer(playerPickupIconManager view)
    {
        if (showIconsActive)
            playerPickupIconManagerList.Add(view);
    }

    public void addNewPickup() => mainPickUpList.Add(new());

    /// <summary>
    /// The index must be a valid position in mainPickUpList, or the list throws.
    /// </summary>
    public void addNewPickupToList(int typeIndex) => mainPickUpList[typeIndex].pickUpTypeList.Add(new());
}
