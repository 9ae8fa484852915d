/*
 * Builds the list of managers that the scene's administrator can create on demand, each paired
 * with the name it is asked for by. All makes the list, and Managers hands it to the administrator
 * while the scene is built. Entry turns a name and a build function into one record, with the
 * template registered under that same name. The two catalogues supply data for the prefabs and
 * pickup managers, and are read only when those managers' build functions run.
 */
using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Inventory;
using static Tavrin.Core.mainManagerAdministrator;

namespace Tavrin.Content;

/// <summary>The scene-wide managers that are only created when something asks for them by name.</summary>
public static class ManagerTemplates
{
    /// <summary>
    /// A name is the key that a manager is looked up by, so changing one here means changing it
    /// wherever it is asked for. Where the manager or its content class has a name constant, the
    /// entry uses it; the names written out as text have no such tie. No entry passes atStart, so
    /// all have spawnManagerOnAwakeEnabled false. A manager that needs no data is added by type
    /// alone, and one with a longer setup hands over its BuildManager method.
    /// </summary>
    public static List<mainManagerInfo> All() =>
        [
            Entry(
                "External Shake List Manager",
                static root => root.Add(new externalShakeListManager { externalShakeInfoList = CameraShakes.All() })
            ),
            Entry(
                "Set Transparent Surfaces Manager",
                static root => root.Add(new setTransparentSurfacesSystem { transparentShader = Shader.Transparent })
            ),
            Entry("Prefabs Manager", static root => root.Add(new prefabsManager { prefabTypeInfoList = Catalogue() })),
            Entry(healthBarManagementSystem.DefaultName, static root => root.Add<healthBarManagementSystem>()),
            Entry(damageOnScreenInfoSystem.DefaultName, static root => root.Add<damageOnScreenInfoSystem>()),
            Entry(decalManager.DefaultName, Surfaces.BuildManager),
            Entry(factionSystem.ManagerName, Factions.BuildManager),
            Entry(noiseMeshSystem.ManagerName, NoiseRings.BuildManager),
            Entry(InventoryCatalogue.ManagerName, InventoryCatalogue.BuildManager),
            Entry(ScreenMarkers.ManagerName, ScreenMarkers.BuildManager),
            Entry(MissionBoards.ManagerName, static root => root.Add<Progression.objectiveManager>()),
            Entry("Pickup Manager", static root => root.Add(new pickUpManager { mainPickUpList = PickupCatalogue() })),
        ];

    /// <summary>What the console's spawn command can make in any scene.</summary>
    static List<prefabsManager.prefabTypeInfo> Catalogue() =>
        [
            new()
            {
                // A category, which groups the prefabs listed under it; a new spawnable prop needs
                // only another element in the inner list.
                Name = "Props",
                prefabInfoList =
                [
                    new()
                    {
                        // Built at the origin, so the template carries no place in the level of
                        // its own.
                        Name = "Crate",
                        prefabGameObject = Template.Create(static () => Breakables.Crate(Vec3.Zero)),
                    },
                    new()
                    {
                        Name = "Barrel",
                        prefabGameObject = Template.Create(static () => Breakables.Barrel(Vec3.Zero)),
                    },
                ],
            },
        ];

    /// <summary>The icons of the pickup types, and of each firearm and the bow by its name.</summary>
    static List<pickUpManager.pickUpElementInfo> PickupCatalogue() =>
        [
            new()
            {
                // Health and ammo have one icon for the whole type and no list by name. Weapons
                // and stored items have a general icon and a named list as well, while boosts turn
                // the general icon off and rely on their names alone. The named lists are drawn
                // from the content tables, so a gun added to Firearms.All gets its icon here
                // without an edit; the bow is not taken from that table and is appended by hand.
                pickUpType = Pickups.HealthType,
                useGeneralIcon = true,
                generalIcon = Icons.Medkit,
            },
            new()
            {
                pickUpType = Pickups.AmmoType,
                useGeneralIcon = true,
                generalIcon = Icons.Bullets,
            },
            new()
            {
                pickUpType = Pickups.WeaponsType,
                useGeneralIcon = true,
                generalIcon = Icons.Rifle,
                pickUpTypeList =
                [
                    .. Firearms.All.Select(static gun => new pickUpManager.pickUpTypeElementInfo
                    {
                        Name = gun.Name,
                        pickupIcon = gun.Icon,
                    }),
                    new() { Name = LongBow.Name, pickupIcon = Icons.Bow },
                ],
            },
            new()
            {
                pickUpType = Pickups.StoredType,
                useGeneralIcon = true,
                generalIcon = Icons.Crate,
                pickUpTypeList =
                [
                    .. InventoryCatalogue.StoredKinds.Select(static kind => new pickUpManager.pickUpTypeElementInfo
                    {
                        Name = kind,
                        pickupIcon = InventoryCatalogue.Record(kind).icon,
                    }),
                ],
            },
            new()
            {
                pickUpType = Pickups.BoostsType,
                useGeneralIcon = false,
                pickUpTypeList =
                [
                    .. Pickups.BoostIcons.Select(static boost => new pickUpManager.pickUpTypeElementInfo
                    {
                        Name = boost.Name,
                        pickupIcon = boost.Icon,
                    }),
                ],
            },
        ];

    /// <param name="atStart">Created with the scene, for a manager that nobody asks for by name.</param>
    static mainManagerInfo Entry(string name, Action<SceneObject> build, bool atStart = false) =>
        new()
        {
            Name = name,
            mainManagerPrefab = Template.Shared(name, build),
            spawnManagerOnAwakeEnabled = atStart,
        };
}
