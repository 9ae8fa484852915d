/*
 * Keeps one copied pose for pasting onto another transform, and fills the weapon's inventory name,
 * icon, ammunition and template fields. The pose list is reached through weaponsManager, so copy
 * and paste need that manager assigned. For the inventory, createInventoryWeaponExternally stores
 * its arguments and calls createInventoryWeapon, which hands the name to the firing unit before
 * assignWeaponPrefab looks up the template. Ammunition settings are taken separately and start no
 * template lookup.
 */
using Tavrin.Core;
using Tavrin.Inventory;

namespace Tavrin.Weapons;

// Tools for making weapons: the pose copy buffer, the builder's link, and the weapon's inventory templates. Making
// template files is the editing environment's part; what is here works on the scene and its catalogue.
public partial class IKWeaponSystem
{
    public SceneObject emtpyWeaponPrefab;
    public string weaponName = "";
    public string weaponDescription = "";
    public Texture weaponIconTexture;
    public string inventoryWeaponCategoryName = "";
    public SceneObject weaponAmmoMesh;
    public Texture weaponAmmoIconTexture;
    public string inventoryAmmoCategoryName = "";
    public int ammoAmountPerPickup;
    public string customAmmoDescription = "";
    public string relativePathWeaponsPickups = "";
    public string relativePathWeaponsMesh = "";
    public string relativePathWeaponsAmmoMesh = "";

    public void checkWeaponBuilder()
    {
        // The builder component is optional; without one this does nothing.
        if (TryGet(out weaponBuilder builder))
            builder.checkWeaponBuilder(weaponsManager);
    }

    public void removeWeaponRegularPickup() => weaponPrefabModel = null;

    public void assignWeaponPrefab()
    {
        // The lookup uses the name in the unit's settings, not the weaponName field.
        string name = getWeaponSystemName();
        var catalogue = SceneManagers.Find<inventoryListManager>();
        // A missing catalogue ends in the same warning as an unknown name, and
        // inventoryWeaponPrefabObject then keeps its earlier value.
        var template = catalogue != null ? catalogue.getInventoryPrefabByName(name) : null;
        if (template != null)
        {
            inventoryWeaponPrefabObject = template;
            Log.Info($"Weapon inventory prefab {name} assigned properly", this);
        }
        else
            Log.Warning(
                $"WARNING: Weapon inventory prefab {name} not found, make sure that object is configured in the Inventory List Manager",
                this
            );
    }

    public void createInventoryWeaponExternally(
        string newWeaponName,
        string weaponDescriptionValue,
        Texture newWeaponIconTexture
    )
    {
        (weaponName, weaponDescription, weaponIconTexture) = (
            newWeaponName,
            weaponDescriptionValue,
            newWeaponIconTexture
        );
        createInventoryWeapon();
    }

    /// <summary>Names the weapon for the inventory and takes the catalogue's template of it.</summary>
    public void createInventoryWeapon()
    {
        // The unit must have the name first, because assignWeaponPrefab reads it back from there.
        weaponSystemManager.setWeaponSystemName(weaponName);
        // An icon already chosen is kept; the unit's slot icon only fills a gap.
        if (weaponIconTexture == null)
            weaponIconTexture = weaponSystemManager.weaponSettings.weaponInventorySlotIcon;
        assignWeaponPrefab();
    }

    public void createInventoryWeaponAmmoExternally(
        string newWeaponAmmoName,
        int ammoAmount,
        SceneObject newCustomAmmoMesh,
        Texture newCustomAmmoIcon,
        string newCustomAmmoDescription
    )
    {
        weaponSystemManager.setWeaponSystemAmmoName(newWeaponAmmoName);
        if (weaponAmmoMesh == null)
        {
            Log.Warning(
                $"WARNING: the weapon ammo mesh prefab is not assigned in the ammo settings of IK Weapon System component for the weapon {getWeaponSystemName()}",
                this
            );
            return;
        }
        // From here a null mesh or icon, or an amount of zero or less, keeps the present value:
        // with 30 per pickup, passing 0 leaves 30.
        if (newCustomAmmoMesh != null)
            weaponAmmoMesh = newCustomAmmoMesh;
        if (newCustomAmmoIcon != null)
            weaponAmmoIconTexture = newCustomAmmoIcon;
        // Unlike the others, the description is replaced without a check, so a null or empty one
        // is taken too.
        customAmmoDescription = newCustomAmmoDescription;
        if (ammoAmount > 0)
            ammoAmountPerPickup = ammoAmount;
    }

    List<objectTransformInfo> Buffer => weaponsManager.getMainObjectTransformData().objectTransformInfoList;

    public void copyTransformValuesToBuffer(Transform pose)
    {
        // Clearing first leaves the new pose at index 0, the entry that paste reads.
        Buffer.Clear();
        Buffer.Add(new() { objectPosition = pose.LocalPosition, objectRotation = pose.LocalRotation });
        Log.Info(
            $"Copied transform values of {pose.Object.Name}: {Seven(pose.LocalPosition)}_{Seven(pose.LocalEulerAngles)}",
            this
        );
    }

    public void pasteTransformValuesToBuffer(Transform pose)
    {
        if (Buffer.Count == 0)
        {
            Log.Warning(
                "WARNING: there is no previous transform info saved, make sure to press the copy button before the paste button",
                this
            );
            return;
        }
        // The values are local, so under a parent placed elsewhere the same pose lands elsewhere
        // in the world. The buffer is kept and can be pasted again.
        pose.SetLocalPose(Buffer[0].objectPosition, Buffer[0].objectRotation);
        Log.Info(
            $"Pasted transform values to {pose.Object.Name}: {Seven(pose.LocalPosition)}_{Seven(pose.LocalEulerAngles)}",
            this
        );
    }

    static string Seven(Vec3 v) => $"({v.X.ToText("F7")}, {v.Y.ToText("F7")}, {v.Z.ToText("F7")})";
}
