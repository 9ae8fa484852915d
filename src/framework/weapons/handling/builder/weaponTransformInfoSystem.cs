/*
 * Stores the local poses of named transform groups in an asset and puts them back, pairing groups
 * by name and transforms by their place in the list. The asset's weaponID says whose poses it
 * holds: copyTransformValuesToBuffer takes the asset over for this weapon, while
 * pasteTransformValuesToBuffer refuses an asset with another ID. Groups must be in
 * weaponsTransformInfoList before either does anything useful, and addNewList fills one from a
 * parent's descendants. Separate helpers gather position children and shift them by an offset, or
 * align the keep poses with the weapon's own transform.
 */
namespace Tavrin.Weapons;

/// <summary>
/// Keeps presets of a weapon's poses: named groups of pose transforms whose local positions and rotations are copied
/// into a stored asset and pasted back, for this weapon only.
/// </summary>
public class weaponTransformInfoSystem : Component
{
    public class weaponsTransformInfo
    {
        public string Name = "";
        /// <summary>
        /// The order matters: paste gives stored pose k to entry k, so reordering this list after a
        /// copy sends poses to the wrong transforms.
        /// </summary>
        public List<Transform> objectTransformInfoList = [];
    }

    public List<weaponsTransformInfo> weaponsTransformInfoList = [];
    public weaponTransformData mainWeaponTransformData;
    public int weaponID;
    public string newListToAddName = "";
    public Transform newListToAddParent;
    public string currentListName = "";
    /// <summary>
    /// Poses written by the last paste that passed the weapon check. A refused paste leaves the old
    /// count.
    /// </summary>
    public int numberOfElements;
    public Transform mainWeaponTransform;
    public List<Transform> mainWeaponPositionsParentThirdPerson = [];
    public List<Transform> mainWeaponPositionChildsThirdPerson = [];
    public List<Transform> mainWeaponPositionsParentFirstPerson = [];
    public List<Transform> mainWeaponPositionChildsFirstPerson = [];
    public Vec3 currentOffsetParentThirdPerson;
    public Vec3 currentOffsetParentFirstPerson;

    /// <summary>
    /// Searches the stored asset, not this component's own groups. The match is exact and
    /// case-sensitive, and gives -1 when no group has the name.
    /// </summary>
    public int getListIndex(string name) =>
        mainWeaponTransformData.objectsTransformInfoList.FindIndex(group => group.Name == name);

    public void copyTransformValuesToBuffer()
    {
        var data = mainWeaponTransformData;
        // Another weapon's groups must go before the ID changes, or they would pass the ID check
        // in paste as this weapon's own.
        if (data.weaponID != weaponID)
        {
            data.objectsTransformInfoList.Clear();
            data.weaponID = weaponID;
        }
        foreach (var group in weaponsTransformInfoList)
        {
            int index = getListIndex(group.Name);
            // A stored group is refilled in place and only a new one is added below. Stored groups
            // that this component doesn't list are kept as long as the ID matches.
            var stored =
                index >= 0 ? data.objectsTransformInfoList[index] : new objectsTransformInfo { Name = group.Name };
            // Without this, a second copy would append: a group of 3 transforms would hold 6
            // poses, and paste would read only the older 3.
            stored.objectTransformInfoList.Clear();
            foreach (var pose in group.objectTransformInfoList)
            {
                stored.objectTransformInfoList.Add(
                    new() { objectPosition = pose.LocalPosition, objectRotation = pose.LocalRotation }
                );
                Log.Info($"Copied transform values of {pose.Object.Name}: {Describe(pose)}", this);
            }
            if (index < 0)
                data.objectsTransformInfoList.Add(stored);
        }
    }

    public void pasteTransformValuesToBuffer()
    {
        if (mainWeaponTransformData.weaponID != weaponID)
        {
            Log.Warning(
                "WARNING: You are trying to use the stored positions from another weapon, make sure to make a note of the positions of this weapon before pasting the new values.",
                this
            );
            return;
        }
        numberOfElements = 0;
        foreach (var group in weaponsTransformInfoList)
        {
            int index = getListIndex(group.Name);
            // A group that was never copied is skipped, and its transforms stay as they are.
            if (index < 0)
                continue;
            var stored = mainWeaponTransformData.objectsTransformInfoList[index].objectTransformInfoList;
            // The shorter list sets the limit. With 5 stored poses and 3 transforms, k runs from 0
            // to 2 and the last 2 poses are ignored.
            for (int k = 0; k < stored.Count && k < group.objectTransformInfoList.Count; k++)
            {
                var pose = group.objectTransformInfoList[k];
                pose.SetLocalPose(stored[k].objectPosition, stored[k].objectRotation);
                Log.Info($"Pasted transform values to {pose.Object.Name}: {Describe(pose)}", this);
                numberOfElements++;
            }
        }
    }

    static string Describe(Transform pose) => $"{Seven(pose.LocalPosition)}_{Seven(pose.LocalEulerAngles)}";

    static string Seven(Vec3 v) => $"({v.X.ToText("F7")}, {v.Y.ToText("F7")}, {v.Z.ToText("F7")})";

    public void cleanPositionsOnScriptable()
    {
        // With the owner set to -1, paste refuses for a weapon with any other ID until a copy
        // claims the asset again.
        mainWeaponTransformData.weaponID = -1;
        mainWeaponTransformData.objectsTransformInfoList.Clear();
    }

    public void addNewList()
    {
        if (newListToAddParent == null)
        {
            Log.Warning(
                "WARNING: Please, configure a list name and set a parent to get it's child transform data.",
                this
            );
            return;
        }
        // The parent's name is written to the field itself and stays there, so the next call needs
        // another name or is refused as a duplicate.
        if (newListToAddName == "")
        {
            newListToAddName = newListToAddParent.Object.Name;
            Log.Info($"No name for the list used, using the name of the parent, called {newListToAddName}", this);
        }
        // Names are the only key between groups and asset, so two groups sharing one would
        // overwrite each other's stored poses.
        if (weaponsTransformInfoList.Exists(group => group.Name == newListToAddName))
        {
            Log.Warning(
                $"WARNING: A list called '{newListToAddName}' already exists! Configure a new list name and set a parent to get the child transform data.",
                this
            );
            return;
        }
        // The parent itself is filtered out, leaving its descendants. The order in which they are
        // found becomes the order that copy and paste rely on.
        weaponsTransformInfoList.Add(
            new()
            {
                Name = newListToAddName,
                objectTransformInfoList =
                [
                    .. newListToAddParent.GetAllInChildren<Transform>().Where(t => t != newListToAddParent),
                ],
            }
        );
    }

    public void addNewEmptyList() => weaponsTransformInfoList.Add(new() { Name = "New List" });

    public void getMainWeaponPositionChildsThirdPerson() =>
        Gather(mainWeaponPositionsParentThirdPerson, mainWeaponPositionChildsThirdPerson);

    public void getMainWeaponPositionChildsFirstPerson() =>
        Gather(mainWeaponPositionsParentFirstPerson, mainWeaponPositionChildsFirstPerson);

    /// <summary>
    /// Rebuilds the list from scratch, so repeated calls don't pile up entries. A transform that is
    /// itself one of the parents is left out, even when it sits below another parent.
    /// </summary>
    void Gather(List<Transform> parents, List<Transform> children)
    {
        children.Clear();
        foreach (var parent in parents)
        foreach (var child in parent.GetAllInChildren<Transform>())
        {
            if (parents.Contains(child))
                continue;
            children.Add(child);
            Log.Info(child.Object.Name, this);
        }
    }

    /// <summary>
    /// The offset is added to the current position, so calls accumulate: an offset of 0.1 applied
    /// twice moves things by 0.2. The children are those of the last gathering; with an empty list
    /// only the weapon's transform moves.
    /// </summary>
    public void setCurrentOffsetParentOnThirdPerson()
    {
        foreach (var child in mainWeaponPositionChildsThirdPerson)
            child.Position += currentOffsetParentThirdPerson;
        checkMainWeaponTransformNull();
        if (mainWeaponTransform != null)
            mainWeaponTransform.Position += currentOffsetParentThirdPerson;
    }

    public void setCurrentOffsetParentOnFirstPerson()
    {
        foreach (var child in mainWeaponPositionChildsFirstPerson)
            child.Position += currentOffsetParentFirstPerson;
    }

    public void adjustDrawKeepPositionToWeaponPosition()
    {
        checkMainWeaponTransformNull();
        if (!TryGet(out IKWeaponSystem weapon) || mainWeaponTransform == null)
            return;
        foreach (var info in (IKWeaponInfo[])[weapon.thirdPersonWeaponInfo, weapon.firstPersonWeaponInfo])
            info.keepPosition.SetPose(mainWeaponTransform.Position, mainWeaponTransform.Rotation);
    }

    /// <summary>
    /// Searches only while the field is empty, so an assigned transform wins. Inactive children
    /// count too. The field can still be null afterwards, which is why callers test it again.
    /// </summary>
    public void checkMainWeaponTransformNull()
    {
        if (mainWeaponTransform == null && GetInChildren<playerWeaponSystem>(includeInactive: true) is { } unit)
            mainWeaponTransform = unit.Transform;
    }
}
