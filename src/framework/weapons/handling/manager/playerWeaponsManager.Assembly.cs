/*
 * Puts weapons on the weapons list and wires them to the character, its hands, its camera and a
 * holster parent. addWeaponToListInRunTime is the path they take: it finds the animator and
 * holster parent, copies the object if it is a template, connects it and appends it.
 * instantiateWeaponInRunTime feeds it one template during play, while setWeaponList feeds it the
 * weapons already found on the character. The removing methods keep the list and the pockets in
 * step, and avaliableWeaponList is a list of names that has to be built again after a change.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

// Putting weapons on the character, while it is being built or from templates at run time.
public partial class playerWeaponsManager
{
    public class usableWeaponPrefabInfo
    {
        public string Name = "";
        public SceneObject usableWeaponPrefab;
    }

    /// <summary>Weapons are made from these templates when first needed.</summary>
    public bool useUsableWeaponPrefabInfoList;
    public List<usableWeaponPrefabInfo> usableWeaponPrefabInfoList = [];

    public Transform rightHandTransform;
    public Transform leftHandTransform;
    public Transform rightHandMountPoint;
    public Transform leftHandMountPoint;

    /// <summary>
    /// Null until getAnimatorElements has run, which uses that as the sign that its work is still
    /// to be done.
    /// </summary>
    Animator mainCharacterAnimator;

    /// <summary>The holster parent of a weapon that names no bone of its own.</summary>
    Transform temporalWeaponsParent;

    public Transform getRightHandTransform() => rightHandTransform;

    public Transform getLeftHandTransform() => leftHandTransform;

    public Transform getRightHandMountPoint() => rightHandMountPoint;

    public Transform getLeftHandMountPoint() => leftHandMountPoint;

    public void setRightHandTransform(Transform hand) => rightHandTransform = hand;

    public void setLeftHandTransform(Transform hand) => leftHandTransform = hand;

    public bool checkIfUsableWeaponsPrefabListActive() =>
        useUsableWeaponPrefabInfoList && usableWeaponPrefabInfoList.Count > 0;

    /// <summary>Adds the named weapon from its template, not yet owned, unless the character has it already.</summary>
    public void instantiateWeaponInRunTime(string weaponName)
    {
        // A name that matches no template is passed over without a word, as is a weapon the
        // character already has.
        if (
            useUsableWeaponPrefabInfoList
            && !checkIfWeaponExists(weaponName)
            && usableWeaponPrefabInfoList.Named(weaponName, static entry => entry.Name) is { } entry
        )
            addWeaponToListInRunTime(
                entry.usableWeaponPrefab,
                showDebugInfo: false,
                addingOnRunTime: true,
                weaponEnabledState: false
            );
    }

    /// <param name="weaponObject">At run time a template, which is copied; otherwise the weapon itself.</param>
    public void addWeaponToListInRunTime(
        SceneObject weaponObject,
        bool showDebugInfo,
        bool addingOnRunTime,
        bool weaponEnabledState
    )
    {
        // Connect hands the animator and the holster parent to the weapon, so both must be found
        // before it runs.
        getAnimatorElements();
        var weapon = (addingOnRunTime ? CopyIntoHolder(weaponObject) : weaponObject).Get<IKWeaponSystem>();
        Connect(weapon);
        weaponsList.Add(weapon);

        // A copy made during play is set up completely here. Its enabled state is set first, then
        // it gets its pocket, its components and its keep pose, and last the parents are set for
        // the view now in use.
        if (addingOnRunTime)
        {
            weapon.setWeaponEnabledState(weaponEnabledState);
            addWeaponToPocketByPrefab(weapon.Object.Name, weapon.Object);
            weapon.initializeComponents();
            weapon.weaponSystemManager.initializeComponents();
            PlaceAtKeepPose(weapon, isFirstPersonActive());
            setWeaponsParent(isFirstPersonActive(), false, true);
        }
        else if (usedByAI)
            NumberKeysByPosition();

        if (showDebugInfo || showDebugLog)
            ReportParent(weapon);
    }

    SceneObject CopyIntoHolder(SceneObject template)
    {
        // The copy hangs under weaponsParent, and clearing its local pose puts it at that parent's
        // origin whatever pose the template had.
        var copy = template.Copy(weaponsParent);
        copy.Transform.ResetLocalPose();
        return copy;
    }

    void Connect(IKWeaponSystem weapon)
    {
        weapon.setPlayer(getPlayerGameObject());
        weapon.weaponsManager = this;
        weapon.setHandTransform(rightHandTransform, leftHandTransform, rightHandMountPoint, leftHandMountPoint);
        weapon.setWeaponSystemManager();
        weapon.checkWeaponBuilder();

        var unit = weapon.weaponSystemManager;
        unit.setCharacter(getPlayerGameObject(), playerCameraManager.Object);
        unit.setWeaponParent(temporalWeaponsParent, mainCharacterAnimator);
        unit.getWeaponComponents();

        var parts = weapon.weaponGameObject;
        // Inactive children are searched too, so that an arc or a mounted weapon that is switched
        // off at this moment is still connected.
        if (parts.GetInChildren<launchTrayectory>(includeInactive: true) is { } arc)
            (arc.character, arc.mainCameraTransform) = (getPlayerGameObject(), mainCameraTransform);
        foreach (var mounted in parts.GetAllInChildren<weaponSystem>(includeInactive: true))
        {
            mounted.getWeaponComponents(this);
            Trace($"Weapon attachment {mounted.Object.Name} found in weapon  {weapon.getWeaponSystemName()} updated");
        }
        weapon.setWeaponAttachmentSystem(parts.GetInChildren<weaponAttachmentSystem>());
    }

    static void ReportParent(IKWeaponSystem weapon)
    {
        var parent = weapon.weaponSystemManager.getWeaponsParent();
        Log.Info(
            parent != null
                ? $"{weapon.getWeaponName()} is holstered on {parent.Object.Name}"
                : $"{weapon.getWeaponName()} has no holster parent"
        );
    }

    void NumberKeysByPosition()
    {
        // Keys start at 1: the first weapon on the list gets key 1, the third key 3. Earlier key
        // numbers are overwritten.
        foreach (var (index, weapon) in weaponsList.Index())
            weapon.weaponSystemManager.setNumberKey(index + 1);
    }

    public void getAnimatorElements()
    {
        if (mainCharacterAnimator != null)
            return;

        // The character's first child must exist. The animator is looked for under it, and on the
        // character's own object only when none is found there.
        mainCharacterAnimator = playerManager
            .Transform.Children[0]
            .GetInChildren<Animator>()
            .Or(playerManager.Get<Animator>());
        // thirdPersonParent goes before the chest bone. The search goes on below only when both
        // are missing.
        temporalWeaponsParent = thirdPersonParent.Or(mainCharacterAnimator.GetBone(HumanBone.Chest));
        if (temporalWeaponsParent != null)
            return;
        // Without a chest, climb two bones from the head. If that bone hangs directly on the spine
        // it is the parent; otherwise the one above it is. With spine, A, B, neck, head in a
        // chain, the climb reaches B, whose parent is A and not the spine, so A is taken.
        var belowNeck = mainCharacterAnimator.GetBone(HumanBone.Head).Parent.Parent;
        temporalWeaponsParent =
            belowNeck.Parent == mainCharacterAnimator.GetBone(HumanBone.Spine) ? belowNeck : belowNeck.Parent;
    }

    /// <summary>Builds the list from the active weapons under the character.</summary>
    public void setWeaponList()
    {
        // The weapons that the character does not own are kept apart from its body, and are on the list all the same.
        // Those that were listed keep their places, so that a rebuilt list changes no order.
        var found = playerManager.GetAllInChildren<IKWeaponSystem>();
        if (temporalParentForWeapons != null)
            foreach (var kept in temporalParentForWeapons.GetAllInChildren<IKWeaponSystem>())
                if (!found.Contains(kept))
                    found.Add(kept);
        // FindAll makes a new list, so clearing weaponsList next does not empty it. With B, A
        // listed and A, B, C found, the weapons are added again as B, A, C.
        var listed = weaponsList.FindAll(found.Contains);
        weaponsList.Clear();
        foreach (var weapon in listed.Concat(found.Except(listed)))
            addWeaponToListInRunTime(
                weapon.Object,
                showDebugInfo: false,
                addingOnRunTime: false,
                weaponEnabledState: false
            );
        // Both calls read the rebuilt list, so they come after the loop.
        getAvailableWeaponListString();
        removeAllNullWeaponsFromPocketList();
    }

    /// <summary>Turns the templates into weapons of the character's own, while it is being built.</summary>
    public void instantiateUsableWeaponPrefabInfoListFromEditor()
    {
        // A list that already holds weapons stops this, and the flag is cleared at the end, so a
        // second call makes no second set of copies.
        if (!useUsableWeaponPrefabInfoList || weaponsList.Count > 0)
            return;
        foreach (var entry in usableWeaponPrefabInfoList)
            CopyIntoHolder(entry.usableWeaponPrefab);
        // CopyIntoHolder lists nothing by itself; the copies are connected and listed by this
        // scan.
        setWeaponList();
        useUsableWeaponPrefabInfoList = false;
    }

    /// <summary>
    /// While no weapon is available and templates are in use, the names come from the templates;
    /// otherwise from the owned weapons, which may give an empty list.
    /// </summary>
    public void getAvailableWeaponListString() =>
        avaliableWeaponList =
            checkIfWeaponsAvailable() || !useUsableWeaponPrefabInfoList
                ? [.. Owned.Select(static weapon => weapon.getWeaponName())]
                : [.. usableWeaponPrefabInfoList.Select(static entry => entry.Name)];

    public void getWeaponListString() =>
        avaliableWeaponList = [.. weaponsList.Select(static weapon => weapon.getWeaponName())];

    public void removeWeaponFromList(int weaponIndex)
    {
        // The object is taken before RemoveAt, since the index then points at the next weapon or
        // past the end. The index must be on the list. The object itself is not destroyed here.
        var removed = weaponsList[weaponIndex].Object;
        weaponsList.RemoveAt(weaponIndex);
        RemoveFromPockets(item => item == removed);
        Log.Info($"Weapon {removed.Name} removed from weapon list");
    }

    public void clearWeaponList()
    {
        removeAllWeaponsFromPocketList();
        weaponsList.Clear();
        getAvailableWeaponListString();
    }

    public void removeWeaponsFromPlayerBody()
    {
        // The weapon's parts and its own object are destroyed one after the other. The list is
        // emptied only after the loop, as changing it during the loop would throw.
        foreach (var weapon in weaponsList)
        {
            weapon.weaponGameObject.DestroyNow();
            weapon.Object.DestroyNow();
        }
        clearWeaponList();
    }

    public void enableOrDisableWeaponGameObjectList(bool state)
    {
        // The list is built again after the children are shown or hidden because the scan looks
        // for active weapons, so a hidden one is not found under the character.
        foreach (var child in weaponsParent.Children)
            child.Show(state);
        setWeaponList();
    }

    public void enableOrDisableWeaponsList(bool value)
    {
        weaponsList.ForEach(weapon => weapon.setWeaponEnabledState(value));
        getAvailableWeaponListString();
    }
}
