/*
 * Carries out a weapon build on the object it sits on, from choices stored in its fields
 * beforehand by the setters or in the editor. buildWeapon runs the steps in a fixed order: mesh
 * parts, arms, clearing of temporary state, settings events, naming and registration, then the
 * inventory entries and pickup removal. weaponPartInfoList is both input and working state, since
 * the part step uses up the chosen meshes and the temporary copies in it.
 * removeTemporalWeaponParts is the way out without a build: it destroys those copies and shows the
 * current meshes again.
 */
namespace Tavrin.Weapons;

/// <summary>
/// Turns a weapon template into a new weapon: it swaps the mesh parts for those of a new model, may replace the
/// first-person arms, applies a list of settings, names the weapon and puts it in the old one's pocket.
/// </summary>
public class weaponBuilder : Component
{
    /// <summary>
    /// One replaceable piece of the weapon, with its present mesh, the mesh chosen to follow it and
    /// any temporary copy of that choice.
    /// </summary>
    public class partInfo
    {
        public string Name = "";
        /// <summary>
        /// Takes precedence over newWeaponMesh: with both set, the part is removed and the new mesh
        /// is not used.
        /// </summary>
        public bool removeWeaponPartIfNoNewMesh;
        public Transform weaponMeshParent;
        public SceneObject currentWeaponMesh;
        public SceneObject newWeaponMesh;
        public bool objectAlwaysUsed;
        /// <summary>
        /// Further meshes of the same part, destroyed and hidden or shown along with
        /// currentWeaponMesh.
        /// </summary>
        public List<SceneObject> extraWeaponPartMeshesList = [];
        public bool containsIKTransform;
        /// <summary>
        /// Points that must outlive the mesh they hang on. They are moved only when
        /// containsIKTransform is set.
        /// </summary>
        public List<Transform> IKPositionsListOnMesh = [];
        /// <summary>
        /// Together with a non-null temporalNewWeaponMesh, tells the build to take over that copy
        /// instead of making another.
        /// </summary>
        public bool temporalWeaponMeshInstantiated;
        public SceneObject temporalWeaponMesh;
        public SceneObject temporalNewWeaponMesh;
        public bool useEventOnUseWeaponPartEnabled;
        public EventList eventOnUseWeaponPartEnabled = new();
        public bool useEventOnUseWeaponPartDisabled;
        public EventList eventOnUseWeaponPartDisabled = new();
        public Vec3 newWeaponMeshPositionOffset;
        public Vec3 newWeaponMeshEulerOffset;
    }

    /// <summary>
    /// One value handed to the weapon through an event. The bool and float halves are independent,
    /// so an entry may send both, one or neither.
    /// </summary>
    public class settingsInfo
    {
        public string Name = "";
        public bool useBoolState;
        public bool boolState;
        public EventList<bool> eventToSetBoolState = new();
        public bool useFloatValue;
        public float floatValue;
        public EventList<float> eventToSetFloatValue = new();
    }

    public string weaponName = "";
    public string relativePathUsableWeaponPrefab = "";
    public SceneObject usableWeaponPrefab;
    public LayerMask layerToPlaceWeaponPrefab;
    public playerWeaponsManager mainPlayerWeaponsManager;
    public IKWeaponSystem mainIKWeaponSystem;
    public playerWeaponSystem mainPlayerWeaponSystem;
    public Transform weaponParent;
    public SceneObject weaponMeshParent;
    public Transform newWeaponMeshParent;
    public Transform weaponViewTransform;
    public bool replaceArmsModel;
    public Transform armsParent;
    public SceneObject currentArmsModel;
    public SceneObject newArmsModel;
    public List<partInfo> weaponPartInfoList = [];
    public List<settingsInfo> weaponSettingsInfoList = [];
    public List<SceneObject> weaponPartsNotUsedOnAIList = [];
    /// <summary>
    /// The name held before the last setNewWeaponName; completeWeaponBuild uses it to find the
    /// pocket.
    /// </summary>
    public string previousWeaponName = "";
    public Texture weaponIconTexture;
    public string weaponDescription = "";
    public bool createWeaponInventoryActive;
    public bool createWeaponAmmoInventoryActive;
    public bool createUsableWeaponPrefabActive;
    public int weaponAmmoAmountValue;
    public SceneObject customAmmoMesh;
    public Texture customAmmoIcon;
    public string customAmmoDescription = "";
    public bool showGizmo;
    public float gizmoRadius = 0.03f;
    public string buildWeaponExplanation = "";

    /// <summary>
    /// The order matters: adjustWeaponParts takes over temporary copies through references that
    /// resetTemporalWeaponParts then drops, and the settings events are raised only once the new
    /// parts and arms are in place.
    /// </summary>
    public void buildWeapon()
    {
        adjustWeaponParts();
        checkArmsToReplace();
        resetTemporalWeaponParts();
        adjustWeaponSettings();
        completeWeaponBuild();
        checkIfCreateInventoryWeapon();
        checkIfCreateInventoryWeaponAmmo();
        checkCreateUsableWeaponPrefab();
        checkRemoteRegularWeaponPickupPrefab();
    }

    public void adjustWeaponParts()
    {
        foreach (var part in weaponPartInfoList)
        {
            // The mesh these points hang on may be destroyed below, and its children would go with
            // it, so they are first moved to the weapon's mesh parent.
            if (part.containsIKTransform)
                foreach (var point in part.IKPositionsListOnMesh)
                    point.SetParent(weaponMeshParent.Transform);

            // The part ends without a mesh, so its points stay under the weapon's mesh parent and
            // only the disabled event can be raised.
            if (part.removeWeaponPartIfNoNewMesh)
            {
                DestroyMeshes(part);
                part.eventOnUseWeaponPartDisabled.RaiseIf(part.useEventOnUseWeaponPartDisabled);
                continue;
            }
            // Without a new mesh the current one stays in use, and the enabled event below is
            // still raised.
            if (part.newWeaponMesh != null)
            {
                DestroyMeshes(part);
                // A temporary copy is taken over with the pose it has now. Otherwise a fresh copy
                // is made at the origin of the part's parent, without rotation.
                if (part.temporalWeaponMeshInstantiated && part.temporalNewWeaponMesh != null)
                    part.currentWeaponMesh = part.temporalNewWeaponMesh;
                else
                {
                    part.currentWeaponMesh = part.newWeaponMesh.Copy(part.weaponMeshParent);
                    part.currentWeaponMesh.Active = true;
                    part.currentWeaponMesh.Transform.SetLocalPose(Vec3.Zero, Quat.Identity);
                }
                // The points can go under the new mesh only now that it exists; from here on they
                // move with it.
                if (part.containsIKTransform)
                    foreach (var point in part.IKPositionsListOnMesh)
                        point.SetParent(part.currentWeaponMesh.Transform);
                // The choice is used up. Left set, it would make the next run destroy this mesh
                // and copy it again.
                part.newWeaponMesh = null;
            }
            part.eventOnUseWeaponPartEnabled.RaiseIf(part.useEventOnUseWeaponPartEnabled);
        }
    }

    /// <summary>
    /// Skips meshes that are already gone and empties the extra list, so a later pass finds no
    /// destroyed entries in it. IK points must have been moved out before the call.
    /// </summary>
    static void DestroyMeshes(partInfo part)
    {
        if (part.currentWeaponMesh != null)
            part.currentWeaponMesh.DestroyNow();
        foreach (var extra in part.extraWeaponPartMeshesList)
            if (extra != null)
                extra.DestroyNow();
        part.extraWeaponPartMeshesList.Clear();
    }

    public void checkArmsToReplace()
    {
        if (!replaceArmsModel)
            return;
        // The build goes on with the old arms, and replaceArmsModel stays set, so the next build
        // tries again.
        if (newArmsModel == null)
        {
            Log.Warning(
                "WARNING: no new arms were found, please, drop an arms model into the new arms field to assign it",
                this
            );
            return;
        }
        var arms = newArmsModel.Copy(weaponMeshParent.Transform);
        arms.Active = true;
        arms.Transform.SetLocalPose(Vec3.Zero, Quat.Identity);
        if (currentArmsModel != null)
            currentArmsModel.DestroyNow();
        currentArmsModel = arms;
        // The weapon has to be told about the new arms, as the old ones are destroyed by now. The
        // request is then cleared so that another build does not copy the arms again.
        mainIKWeaponSystem.setNewFirstPersonArms(arms);
        (replaceArmsModel, newArmsModel) = (false, null);
        if (mainPlayerWeaponsManager != null)
            mainPlayerWeaponsManager.setWeaponPartLayerFromCameraView(arms, true);
    }

    /// <summary>
    /// Drops the references without destroying anything: after a build, a temporary copy may have
    /// become the part's current mesh, and destroying it here would remove the new part.
    /// </summary>
    public void resetTemporalWeaponParts()
    {
        foreach (var part in weaponPartInfoList)
        {
            part.temporalWeaponMeshInstantiated = false;
            (part.temporalWeaponMesh, part.temporalNewWeaponMesh) = (null, null);
            (part.newWeaponMeshPositionOffset, part.newWeaponMeshEulerOffset) = (Vec3.Zero, Vec3.Zero);
        }
    }

    /// <summary>
    /// Gives up the pending choices and brings the weapon back to its current meshes, including
    /// those marked for removal. Not meant to follow adjustWeaponParts directly, since a copy taken
    /// over there is still referenced here and would be destroyed.
    /// </summary>
    public void removeTemporalWeaponParts()
    {
        foreach (var part in weaponPartInfoList)
        {
            if (part.temporalNewWeaponMesh != null)
                part.temporalNewWeaponMesh.DestroyNow();
            part.newWeaponMesh = null;
            part.removeWeaponPartIfNoNewMesh = false;
            if (part.currentWeaponMesh != null)
                part.currentWeaponMesh.Active = true;
            foreach (var extra in part.extraWeaponPartMeshesList)
                if (extra != null)
                    extra.Active = true;
        }
        // Comes last because the loop above needs the references that this clears.
        resetTemporalWeaponParts();
    }

    /// <summary>
    /// The switch decides whether a value is sent, not the value itself: with useBoolState on, a
    /// boolState of false is sent too.
    /// </summary>
    public void adjustWeaponSettings()
    {
        foreach (var setting in weaponSettingsInfoList)
        {
            setting.eventToSetBoolState.RaiseIf(setting.useBoolState, setting.boolState);
            setting.eventToSetFloatValue.RaiseIf(setting.useFloatValue, setting.floatValue);
        }
    }

    public void adjustWeaponSettingsFromEditor() => adjustWeaponSettings();

    /// <summary>Names the weapon, and gives it the pocket of the weapon it was made from.</summary>
    public void completeWeaponBuild()
    {
        // The name is set before the manager is called, because addWeaponToSamePocket is given the
        // new weapon by name only.
        mainPlayerWeaponSystem.setWeaponSystemName(weaponName);
        Object.Name = weaponName;
        // Without a manager the weapon still gets its name, but joins no weapon list or pocket.
        if (mainPlayerWeaponsManager != null)
        {
            mainPlayerWeaponsManager.setWeaponList();
            mainPlayerWeaponsManager.addWeaponToSamePocket(weaponName, previousWeaponName);
            mainPlayerWeaponsManager.setWeaponPartLayer(weaponMeshParent);
        }
        Log.Info("New Weapon Built: " + weaponName, this);
    }

    /// <summary>The inventory and its catalogue come later; without them the weapon simply has no inventory entry.</summary>
    public void checkIfCreateInventoryWeapon()
    {
        if (!createWeaponInventoryActive)
            return;
        Log.Info("create inventory weapon", this);
        mainIKWeaponSystem.createInventoryWeaponExternally(weaponName, weaponDescription, weaponIconTexture);
    }

    /// <summary>
    /// The entry's name is made from the weapon's: "Rifle" gives "Rifle Ammo". Without the switch
    /// nothing is created.
    /// </summary>
    public void checkIfCreateInventoryWeaponAmmo()
    {
        if (createWeaponAmmoInventoryActive)
            mainIKWeaponSystem.createInventoryWeaponAmmoExternally(
                weaponName + " Ammo",
                weaponAmmoAmountValue,
                customAmmoMesh,
                customAmmoIcon,
                customAmmoDescription
            );
    }

    /// <summary>At run time no template is stored, so the weapon keeps none.</summary>
    public void checkCreateUsableWeaponPrefab()
    {
        if (!createUsableWeaponPrefabActive)
            usableWeaponPrefab = null;
    }

    /// <summary>
    /// Has no switch of its own, so every build does this.
    /// </summary>
    public void checkRemoteRegularWeaponPickupPrefab() => mainIKWeaponSystem.removeWeaponRegularPickup();

    /// <summary>
    /// Links the builder to a manager and takes the weapons' parent from it. With null, the links
    /// it has are kept.
    /// </summary>
    public void checkWeaponBuilder(playerWeaponsManager manager)
    {
        if (manager == null)
            return;
        mainPlayerWeaponsManager = manager;
        weaponParent = manager.weaponsParent;
    }

    /// <summary>
    /// Does not check who holds the weapon; the caller decides that. The list is emptied
    /// afterwards, so a second call does nothing.
    /// </summary>
    public void checkWeaponsPartsToRemoveOnAI()
    {
        foreach (var part in weaponPartsNotUsedOnAIList)
            if (part != null)
                part.DestroyNow();
        weaponPartsNotUsedOnAIList.Clear();
    }

    public void toogleArmsMeshActiveState()
    {
        if (currentArmsModel != null)
            currentArmsModel.Active = !currentArmsModel.Active;
    }

    /// <summary>
    /// Both old values are read before either is assigned, so going from "Rifle" to "Carbine"
    /// leaves "Rifle" as the previous name. A second call before the build would make "Carbine" the
    /// previous name, and the pocket would be looked up by that.
    /// </summary>
    public void setNewWeaponName(string newName) => (previousWeaponName, weaponName) = (weaponName, newName);

    public void setNewWeaponIconTexture(Texture icon) => weaponIconTexture = icon;

    public void setNewWeaponDescription(string description) => weaponDescription = description;

    public void setCustomAmmoMeshInfo(SceneObject mesh, Texture icon, string description) =>
        (customAmmoMesh, customAmmoIcon, customAmmoDescription) = (mesh, icon, description);

    public void setCreateWeaponInventoryActiveState(bool state) => createWeaponInventoryActive = state;

    public void setCreateWeaponAmmoInventoryActiveState(bool state) => createWeaponAmmoInventoryActive = state;

    public void setCreateUsableWeaponPrefabActiveState(bool state) => createUsableWeaponPrefabActive = state;

    /// <summary>
    /// Takes a float and cuts the fraction off toward zero: 30.9 becomes 30.
    /// </summary>
    public void setWeaponAmmoAmountValue(float amount) => weaponAmmoAmountValue = (int)amount;

    /// <summary>
    /// Goes straight to the weapon system, whereas setNewWeaponIconTexture only stores an icon for
    /// the inventory step of a build.
    /// </summary>
    public void setWeaponInventorySlotIconInEditor(Texture icon) =>
        mainPlayerWeaponSystem.setWeaponInventorySlotIcon(icon);
}
