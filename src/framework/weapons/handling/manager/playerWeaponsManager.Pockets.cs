/*
 * Keeps a two-level table in which pockets hold sub-pockets and sub-pockets hold weapon objects,
 * and answers which weapons sit together. Questions about weapons go through SubPockets, which
 * flattens the table, or SubPocketWith, which searches it pocket by pocket; the methods that edit
 * the layout address it by position instead. Entries can be null, so lookups that read an item's
 * members test it first.
 */
namespace Tavrin.Weapons;

// Weapons that share a sub-pocket exclude one another: taking one means giving up the other.
public partial class playerWeaponsManager
{
    public class weaponPocket
    {
        public string Name = "New Pocket";
        public List<weaponListOnPocket> weaponOnPocketList = [];
    }

    public class weaponListOnPocket
    {
        public string Name = "New Subpocket";
        public List<SceneObject> weaponList = [];
    }

    public List<weaponPocket> weaponPocketList = [];

    /// <summary>
    /// Evaluated afresh on each use over the live lists, so a loop over it may change a weaponList
    /// but must not add or remove pockets or sub-pockets.
    /// </summary>
    IEnumerable<weaponListOnPocket> SubPockets =>
        weaponPocketList.SelectMany(static pocket => pocket.weaponOnPocketList);

    /// <summary>In the first pocket that has a match, the last sub-pocket with one.</summary>
    weaponListOnPocket SubPocketWith(Predicate<SceneObject> match) =>
        weaponPocketList
            .Select(pocket =>
                pocket.weaponOnPocketList.FindLast(sub => sub.weaponList.Exists(item => item != null && match(item)))
            )
            .FirstOrDefault(static sub => sub != null);

    /// <summary>
    /// The weapon itself is among the candidates, so a result means a different weapon only while
    /// this one is not enabled. Null when no sub-pocket holds it or nothing there is enabled.
    /// </summary>
    IKWeaponSystem OwnedPocketMateOf(IKWeaponSystem weapon) =>
        SubPocketWith(item => item == weapon.Object)
            ?.weaponList.Where(static item => item != null)
            .Select(static item => item.Get<IKWeaponSystem>())
            .FirstOrDefault(static mate => mate.weaponEnabled);

    public bool checkIfWeaponIsOnSamePocket(string firstWeaponName, string secondWeaponName) =>
        getIKWeaponSystem(firstWeaponName) is { } first
        && getIKWeaponSystem(secondWeaponName) is { } second
        && SubPockets.Any(sub => sub.weaponList.Contains(first.Object) && sub.weaponList.Contains(second.Object));

    public void addPocket() => weaponPocketList.Add(new());

    public void addSubPocket(int index) => weaponPocketList[index].weaponOnPocketList.Add(new());

    /// <summary>
    /// Later pockets move down by one: after removing 0 of three, the old 1 is 0. Remove several
    /// from the highest index down.
    /// </summary>
    public void removePocket(int index) => weaponPocketList.RemoveAt(index);

    public void removeSubPocket(int pocketIndex, int subPocketIndex) =>
        weaponPocketList[pocketIndex].weaponOnPocketList.RemoveAt(subPocketIndex);

    public void removeWeaponFromSubPocket(int pocketIndex, int subPocketIndex, int weaponIndex) =>
        weaponPocketList[pocketIndex].weaponOnPocketList[subPocketIndex].weaponList.RemoveAt(weaponIndex);

    public void removeAllNullWeaponsFromPocketList() => RemoveFromPockets(static item => item == null);

    public void removeAllWeaponsFromPocketList() => RemoveFromPockets(static _ => true);

    /// <summary>
    /// Empties only the weapon lists; pockets and sub-pockets stay, even with nothing left in them.
    /// </summary>
    void RemoveFromPockets(Predicate<SceneObject> match)
    {
        foreach (var sub in SubPockets)
            sub.weaponList.RemoveAll(match);
    }

    public void addWeaponToSamePocket(string newWeaponName, string weaponToGetPocket)
    {
        Log.Info($"Adding weapon  {newWeaponName} to same pocket as {weaponToGetPocket}");
        // The pocket is looked up before the weapon, so if both names are unknown only the
        // pocket's warning is logged.
        if (SubPocketWith(item => item.Name == weaponToGetPocket) is not { } sub)
            Log.Warning($"WARNING: Pocket of weapon {weaponToGetPocket} hasn't been found");
        else if (getIKWeaponSystem(newWeaponName) is not { } weapon)
            Log.Warning($"WARNING: Weapon {newWeaponName} not found on weapon list");
        else
        {
            sub.weaponList.Add(weapon.Object);
            Log.Info($"Weapon {newWeaponName} added to pocket {sub.Name}");
        }
    }

    /// <summary>A weapon made at run time takes the place that its template holds.</summary>
    public void addWeaponToPocketByPrefab(string newWeaponName, SceneObject newWeaponObject)
    {
        foreach (var sub in SubPockets)
            if (sub.weaponList.FindIndex(item => item != null && item.Name == newWeaponName) is >= 0 and var index)
            {
                // Keeping the index leaves the neighbours where they were. Only the first match in
                // table order is replaced.
                sub.weaponList[index] = newWeaponObject;
                return;
            }
    }
}
