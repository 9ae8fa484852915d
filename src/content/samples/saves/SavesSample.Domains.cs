using Stock = Tavrin.Content.Counters.Stock;

namespace Tavrin.Content;

// A stall, a bank terminal, a car and a mission board, for the hero's wares, money, vehicle and missions.
public sealed partial class SavesSample
{
    public const string BoardMission = "Reach the Far Post",
        WestMission = "Reach the West Post";
    public const string CarName = "Car";

    /// <summary>What the bank holds as the yard starts.</summary>
    public const int BankGrenades = 2;

    /// <summary>
    /// The stall sells the scene's stock rather than its own: the scene's vendor is what a saved game keeps, with the
    /// amounts left and each line's prices, those of what the player sold it too. The bank holds two grenades to begin
    /// with, and one emptied stays empty after a load. Both live on the scene's managers, so this follows them.
    /// </summary>
    static void KeepStallAndBank()
    {
        const float BuyFactor = 1.5f;
        var stall = Scene.FindObject("Vendor Stall")!.GetInChildren<Inventory.inventoryBankSystem>()!;
        var vendor = Core.SceneManagers.FindOrCreate<Inventory.vendorSystem>(InventoryCatalogue.ManagerName);
        foreach (var line in stall.inventoryListManagerList)
        {
            var (buy, sell) = InventoryCatalogue.PriceOf(line.Name);
            (line.vendorPrice, line.sellPrice) = (buy * BuyFactor, sell);
        }
        (vendor.inventoryListManagerList, stall.inventoryListManagerList) = (stall.inventoryListManagerList, []);
        stall.useInventoryFromThisBank = false;
        vendor.saveCurrentVendorInventoryToSaveFile = true;

        var bank = Core.SceneManagers.FindOrCreate<Inventory.inventoryBankManager>(InventoryCatalogue.ManagerName);
        bank.saveCurrentBankInventoryToSaveFile = true;
        bank.inventoryListManagerList.Add(Counters.Line(new Stock(InventoryCatalogue.Grenade, BankGrenades)));
    }

    /// <summary>Makes a car one of the yard's elements, reached from the body that its driver boards.</summary>
    static SceneObject PersistentCar(Vehicles.carController car)
    {
        var root = car.mainIKDrivingSystem.Object;
        var element = Element(root);

        // The car's health is saved with it, and given to the car brought back on load.
        var hub = car.mainIKDrivingSystem.HUDManager;
        var health = new Saving.elementOnScene.statInfo { Name = "Health" };
        health.eventToGetFloatStat.Add(
            element,
            hub,
            static (e, h) => e.setCurrentFloatValueToSave(h.getCurrentHealthAmount())
        );
        health.eventToInitializeFloatStat.Add(hub, static (h, amount) => h.setRemainHealth(amount));
        (element.useStats, element.statInfoList) = (true, [health]);
        car.mainIKDrivingSystem.vehicle.Add(new Saving.elementOnSceneHelper { mainElementOnScene = element });
        return root;
    }

    public static readonly Vec3 FarPost = new(14, 0, 16),
        WestPost = new(-14, 0, 16);

    partial void FurnishDomains(CharacterRig hero)
    {
        hero.KeepsEverythingInBag().Arm(Firearms.Pistol, Firearms.Rifle).AddEconomy(150);
        hero.Inventory().Start(InventoryCatalogue.Battery, 6);
        Counters.Vendor(
            Stall,
            90,
            buyFactor: 1.5f,
            new Stock(InventoryCatalogue.HealthPack, 3),
            new Stock(InventoryCatalogue.Grenade, 2)
        );
        Scenery.Sign(
            Stall + new Vec3(1.1f, 0, 0),
            "The stall\nBuy, or sell it batteries:\nits stock and prices are saved",
            60
        );

        Counters.Terminal(Terminal, 90);
        Scenery.Sign(
            Terminal + new Vec3(1.6f, 0, -1.6f),
            "The bank\nTake its grenades or put\nsomething in, then save",
            120
        );

        var skids = Cars.SkidMarks();
        PersistentCar(Cars.Car(CarName, Parking, skids, yaw: 180));

        // A car saved while driven is left out of the yard on load, and a new one brought with the hero.
        var template = Template.Create(() => PersistentCar(Cars.Car(CarName, Vec3.Zero, skids)));

        // The car brought back is a spawned element, made again from its template by later loads.
        var data = Scene.Find<Saving.elementOnSceneManager>()!.mainElementsOnSceneData;
        data.elementsOnSceneInfoList.Add(
            new()
            {
                elementOnSceneCategoryName = "Vehicles",
                elementOnSceneInfoList = [new() { elementPrefab = template }],
            }
        );
        data.setPrefabIDs();
        new SceneObject("Prefabs Manager").Add(
            new Core.prefabsManager
            {
                prefabTypeInfoList =
                [
                    new()
                    {
                        prefabInfoList =
                        [
                            new()
                            {
                                Name = CarName,
                                prefabGameObject = template,
                                positionToSpawnOffset = 0.3f,
                            },
                        ],
                    },
                ],
            }
        );
        Scenery.Sign(Parking + new Vec3(-4.5f, -0.3f, 3), "A car\nSave while you drive it", 121);

        MissionBoards.Manager(
            MissionBoards.Board(
                Board,
                -90,
                [
                    PostMission(
                        BoardMission,
                        "Far Post",
                        FarPost,
                        "A post stands at the yard's far corner. Go and touch it."
                    ),
                    PostMission(
                        WestMission,
                        "West Post",
                        WestPost,
                        "Another post stands in the west corner. Touch it too."
                    ),
                    .. RoundsOfTheYard(),
                ]
            )
        );
        Scenery.Sign(
            Board + new Vec3(-2.1f, 0, 1.6f),
            $"The mission board\nA finished mission saves the game:\nfinish both, then {Controls.Pause.Said}, Main menu,\nContinue",
            -60
        );
    }

    /// <summary>A mission of one step, to walk to a post, which saves the game when it is done.</summary>
    static Progression.objectiveEventSystem PostMission(string name, string postName, Vec3 at, string story)
    {
        var post = Scenery.Block(at, new(0.4f, 2, 0.4f), Color.Hex(0xF2C14E));
        post.Name = postName;
        var mission = Missions
            .Steps(
                name,
                $"Walk to the {postName.ToLowerInvariant()}",
                ordered: true,
                new Missions.Step(postName, "Reach the post", post)
            )
            .Told(story, "The yard", "Nothing but pride");
        mission.saveGameOnMissionComplete = true;
        return mission;
    }
}
