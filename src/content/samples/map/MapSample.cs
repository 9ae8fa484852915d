using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.Maps;

namespace Tavrin.Content;

/// <summary>
/// A small town on one map: the open square, a hall and a tower of two floors each, with stairs that change the floor
/// the map shows, a locked store whose room shows once it is entered, a map to pick up that uncovers the tower's top,
/// two quick travel beacons, a station for travel between levels, a save station, a level exit, and an icon of every kind.
/// </summary>
public sealed class MapSample : HeroSample
{
    public override string Name => "sample-map";

    public const float Storey = 3;

    /// <summary>The hall's corners, and the store in its north-east corner, which the L of the hall wraps round.</summary>
    public static readonly Vec2 HallMin = new(-16, 6),
        HallMax = new(-6, 16),
        StoreMin = new(-11, 11);

    public static readonly Vec2 TowerMin = new(5, 8),
        TowerMax = new(13, 16);

    public static readonly Vec3 StoreDoor = new(-8.5f, 0, 11),
        StoreLever = new(-5, 0, 9.5f),
        HallStairs = new(-17.2f, 0, 8),
        TowerStairs = new(14.2f, 0, 9),
        MapOnTheShelf = new(2, 0, 4),
        FirstBeacon = new(-4, 0, -6),
        SecondBeacon = new(16, 0, 22),
        Station = new(6, 0, -6),
        SaveStation = new(-9, 0, -8),
        SaveStationStand = SaveStation - SaveStations.Stand,
        Exit = new(0, 0, 28),
        LockedChest = new(10, 0, 10),
        Ally = new(-2, 0, 20),
        Target = new(-10, 0, 24),
        SideView = new(-14, 0, -5);

    protected override void Furnish(CharacterRig hero)
    {
        Scenery.Floor(new(0, 0.02f, 8), new(44, 40)).SoundsLike(SoundSurface.Concrete);
        Scenery.Sign(
            new(-4, 0, 2),
            $"The map\n{Controls.Map.KeyText} opens it; = and - zoom;\nthe mini map follows you",
            -20
        );
        var creator = SceneMap.Creator();
        var town = SceneMap.Building(creator, 0, SceneMap.Ground, SceneMap.Rectangle(-22, -12, 22, 28));
        (creator.buildingList[0].Name, creator.buildingList[0].isCurrentMap) = ("Town", true);
        creator.buildingList[0].buildingFloorsList[0].Name = "Streets";
        town.mapPartName = "Square";

        BuildHall(creator);
        BuildTower(creator);
        BuildTravel(hero);
        BuildSideView(creator);
        BuildIcons(hero);
        // The square's own outline drawn over the ground, so that the buildings stand out on the town's map too.
        foreach (var (min, max) in ((Vec2, Vec2)[])[(HallMin, HallMax), (TowerMin, TowerMax)])
            SceneMap
                .PartOf(creator, 0, 0, SceneMap.High, 0.3f, SceneMap.Rectangle(min.X, min.Y, max.X, max.Y))
                .mapPartName = "Roof";
        foreach (var building in creator.buildingList)
        foreach (var floor in building.buildingFloorsList)
        foreach (var part in floor.mapTileBuilderList)
            part.calculateCenter();
    }

    /// <summary>
    /// The hall: an L of a room round the locked store, and a roof reached by stairs outside its west wall. Walking up
    /// the stairs turns the map to the roof, and back down to the ground floor.
    /// </summary>
    static void BuildHall(mapCreator creator)
    {
        var walls = Palette.Morning.Stone;
        Walls(HallMin, HallMax, Storey, walls, doorX: -13);
        Scenery.Wall(new(StoreMin.X, 0, StoreMin.Y), new(StoreDoor.X - 1, 0, StoreMin.Y), Storey, walls, 0.3f);
        Scenery.Wall(new(StoreDoor.X + 1, 0, StoreMin.Y), new(HallMax.X, 0, StoreMin.Y), Storey, walls, 0.3f);
        Scenery.Wall(new(StoreMin.X, 0, StoreMin.Y), new(StoreMin.X, 0, HallMax.Y), Storey, walls, 0.3f);
        Scenery.Floor(new((HallMin.X + HallMax.X) / 2, Storey, (HallMin.Y + HallMax.Y) / 2), HallMax - HallMin);
        Parapet(HallMin, HallMax, Storey);
        Scenery.Stairs(HallStairs + new Vec3(0, 0, 3.5f), new(2, Storey, 7), walls);

        var store = Doors.Sliding("Store Door", StoreDoor);
        store.locked = true;
        store.setMapIconsOnDoor = true;
        store.Object.Add(
            new mapObjectInformation
            {
                typeName = MapIcons.LockedDoor,
                mapObjectName = "Store Door",
                description = "Locked: the lever outside opens it",
                buildingIndex = 1,
            }
        );
        var lever = Scenery.Block(StoreLever, new(0.3f, 1.1f, 0.3f), Theme.Danger);
        lever.Usable("Unlock the store").OnUse(store, static (door, _) => door.unlockDoor());
        Scenery.Sign(
            StoreLever + new Vec3(1.2f, 0, -1),
            "The store\nLocked, and not on the map\nuntil you step inside",
            -30
        );

        var room = SceneMap.Building(
            creator,
            0,
            SceneMap.Room,
            new(HallMin.X, HallMin.Y),
            new(HallMax.X, HallMin.Y),
            new(HallMax.X, StoreMin.Y),
            new(StoreMin.X, StoreMin.Y),
            new(StoreMin.X, HallMax.Y),
            new(HallMin.X, HallMax.Y)
        );
        var hall = creator.buildingList[^1];
        (hall.Name, hall.buildingFloorsList[0].Name) = ("Hall", "Ground Floor");
        room.mapPartName = "Hall";
        var storeRoom = SceneMap.Part(
            creator,
            SceneMap.Low,
            0.1f,
            SceneMap.Rectangle(StoreMin.X, StoreMin.Y, HallMax.X, HallMax.Y)
        );
        storeRoom.mapPartName = "Store";
        var inside = storeRoom.addEventTriggerToActive();
        inside.Transform.Position = new Vec3((StoreMin.X + HallMax.X) / 2, 1, (StoreMin.Y + HallMax.Y) / 2);
        inside.Transform.LocalScale = Vec3.One;
        inside.Require<BoxCollider>().Size = new(4.4f, 2, 4.4f);

        var roof = SceneMap.Floor(
            creator,
            Storey,
            SceneMap.Room,
            SceneMap.Rectangle(HallMin.X, HallMin.Y, HallMax.X, HallMax.Y)
        );
        (creator.buildingList[^1].buildingFloorsList[1].Name, roof.mapPartName) = ("Roof", "Roof");
        var loft = SceneMap.Part(
            creator,
            SceneMap.High,
            0.1f,
            SceneMap.Rectangle(StoreMin.X, StoreMin.Y, HallMax.X, HallMax.Y)
        );
        loft.mapPartName = "Loft";
        loft.mapPartEnabled = false;
        // Finding the store also finds the loft above it.
        storeRoom.extraMapPartsToActive.Add(loft.Object);

        SceneMap.StairTriggers(creator, HallStairs + new Vec3(0, 0, -0.8f), HallStairs + new Vec3(0, Storey, 7.6f));
        SceneMap.BuildingTriggers(creator, new(-13, 0, HallMin.Y + 1.2f), new(-13, 0, HallMin.Y - 1.2f));
        Scenery.Sign(HallStairs + new Vec3(1.6f, 0, -2.4f), "The stairs\nUp them, the map\nshows the hall's roof", 30);
    }

    /// <summary>The tower: a ground floor with a chest, and a top whose map is in the folded map on the square.</summary>
    static void BuildTower(mapCreator creator)
    {
        var walls = Palette.Morning.Accent.Shade(0.7f);
        Walls(TowerMin, TowerMax, Storey, walls, doorX: 9);
        Scenery.Floor(new((TowerMin.X + TowerMax.X) / 2, Storey, (TowerMin.Y + TowerMax.Y) / 2), TowerMax - TowerMin);
        Parapet(TowerMin, TowerMax, Storey);
        Scenery.Stairs(TowerStairs + new Vec3(0, 0, 3.5f), new(2, Storey, 7), walls);

        SceneMap
            .Building(creator, 0, SceneMap.Room, SceneMap.Rectangle(TowerMin.X, TowerMin.Y, TowerMax.X, TowerMax.Y))
            .mapPartName = "Tower";
        var tower = creator.buildingList[^1];
        (tower.Name, tower.buildingFloorsList[0].Name) = ("Tower", "Ground Floor");
        var top = SceneMap.Floor(
            creator,
            Storey,
            SceneMap.Room,
            SceneMap.Rectangle(TowerMin.X, TowerMin.Y, TowerMax.X, TowerMax.Y)
        );
        top.mapPartName = "Top";
        tower.buildingFloorsList[1].Name = "Top";
        tower.buildingFloorsList[1].floorEnabled = false;
        SceneMap.StairTriggers(creator, TowerStairs + new Vec3(0, 0, -0.8f), TowerStairs + new Vec3(0, Storey, 7.6f));
        SceneMap.BuildingTriggers(creator, new(9, 0, TowerMin.Y + 1.2f), new(9, 0, TowerMin.Y - 1.2f));

        // Whatever else comes through the tower's door, a thrown crate or a walking ally, shows on the tower's map.
        creator.triggerToChangeDynamicObjectPrefab = SceneMap.DynamicTriggerTemplate(creator);
        creator.addTriggerToDynamicObject(creator.buildingList.Count - 1, 0).Transform.Position = new(
            9,
            1,
            TowerMin.Y + 2.4f
        );

        var zone = Pickups.Map(MapOnTheShelf);
        zone.searchBuildingList();
        int towerIndex = creator.buildingList.Count - 1;
        zone.buildingList[towerIndex].buildingFloorsList[1].floorEnabled = true;
        zone.enableOrDisableAllFloorParts(true, towerIndex, 1);
        zone.Object.Add(
            new mapObjectInformation
            {
                typeName = MapIcons.Pickup,
                mapObjectName = "Folded Map",
                description = "Shows the tower's top",
                visibleInAllFloors = true,
            }
        );
        Scenery.Sign(MapOnTheShelf + new Vec3(1.4f, 0, -1), "A folded map\nIt fills in the tower's top", -20);

        var chest = Loot.Chest(
            LockedChest,
            180,
            perRow: 2,
            rows: 1,
            new Loot.Content(InventoryCatalogue.HealthPack, 1)
        );
        chest.isLocked = true;
        chest.Object.Add(
            new mapObjectInformation
            {
                typeName = MapIcons.LockedChest,
                mapObjectName = "Chest",
                buildingIndex = 2,
            }
        );
    }

    /// <summary>
    /// Two beacons to travel between on the map, a station that lists the game's stations, a save station that keeps
    /// those found, and a way out.
    /// </summary>
    static void BuildTravel(CharacterRig hero)
    {
        Beacon("West Beacon", FirstBeacon, activeFromStart: true);
        Beacon("East Beacon", SecondBeacon, activeFromStart: false);
        Scenery.Sign(
            FirstBeacon + new Vec3(1.6f, 0, 1.2f),
            "A beacon\nWalk onto the far one; then\nchoose it on the map and travel",
            30
        );

        var station = Scenery.Block(Station, new(1, 1.4f, 1), Theme.Cool);
        station.Name = "Travel Station";
        var stations = station.Add(
            new travelStationSystem
            {
                sceneNumberToLoad = 1,
                levelManagerIDToLoad = 1,
                travelStationInfoList =
                [
                    new()
                    {
                        Name = "Town",
                        sceneNumberToLoad = 1,
                        levelManagerIDToLoad = 1,
                    },
                    new()
                    {
                        Name = "Harbour",
                        sceneNumberToLoad = 3,
                        levelManagerIDToLoad = 2,
                    },
                ],
            }
        );
        var use = station.Usable("Open the travel list", "Close the travel list");
        // Coming within reach makes the station one the player has found.
        use.sendCurrentPlayerOnEvent = true;
        use.setCurrentPlayerEvent.Add(stations, static (s, player) => s.setCurrentPlayer(player));
        use.OnUse(stations, static (s, _) => s.activateTravelStation());
        Scenery.Sign(Station + new Vec3(1.6f, 0, 1), "The station\nE lists the stations\nyou have found", -30);

        SaveStations.Build(SaveStation, 180, hero.Part<menuPause>());
        Scenery.Sign(
            SaveStation + new Vec3(1.8f, 0, 1.2f),
            "Stations found are kept\nSave here: after a load\nthe list still has them",
            20
        );

        var exit = new SceneObject("Level Exit", localPosition: Exit);
        exit.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new(3, 2, 1),
                Center = Vec3.Up,
            }
        );
        exit.Layer = Layers.IgnoreRaycast;
        var leave = exit.Add(
            new levelManagerIngame
            {
                sceneNumberToLoad = 3,
                levelManagerIDToLoad = 2,
                changeLevelWithDelay = true,
                levelManagerID = 1,
            }
        );
        var events = exit.Add(new eventTriggerSystem { useTagToTrigger = true, tagNeededToTrigger = "Player" });
        events.eventList.Add(new() { useEventFunction = true });
        events.eventList[0].eventFunction.Add(leave, static l => l.activateChangeOfLevel());
        exit.Add(
            new mapObjectInformation
            {
                typeName = MapIcons.Exit,
                mapObjectName = "Way Out",
                description = "To the next level",
                visibleInAllFloors = true,
            }
        );
        Scenery.Gateway(Exit, 4);
    }

    /// <summary>
    /// A pad on which the map turns to look at the town side-on from the south, its floors seen edge-on one above the
    /// other, and off which it looks straight down again.
    /// </summary>
    static void BuildSideView(mapCreator creator)
    {
        // The hall's and the tower's profiles seen from the south, standing upright along their south walls: a map that
        // looks down sees them edge-on, one that looks side-on sees them whole.
        foreach (
            var (min, max, height, color) in ((Vec2, Vec2, float, Color)[])
                [(HallMin, HallMax, Storey, SceneMap.Low), (TowerMin, TowerMax, 2 * Storey, SceneMap.High)]
        )
            SceneMap
                .PartOf(creator, 0, 0, color, 0, SceneMap.Rectangle(min.X, 0, max.X, height))
                .Transform.SetPose(new(0, 0, min.Y), Quat.Identity);

        var pad = Scenery.Block(SideView, new(3, 0.1f, 3), Theme.Cool);
        pad.Name = "Side View Pad";
        var area = pad.AddChild("Side View", Vec3.Up);
        area.Layer = Layers.IgnoreRaycast;
        area.Add(new BoxCollider { IsTrigger = true, Size = new(3, 2, 3) });
        // From the south, level and facing north; then back above, facing down, as the map starts.
        var south = new SceneObject("Side View Point", localPosition: new(0, 0, -60));
        var above = new SceneObject("Top View Point", localPosition: new(0, 80, 0));
        above.Transform.LocalEulerAngles = new(90, 0, 0);
        var side = area.Add(
            new setMapOrientationSystem
            {
                mapCameraMovementType = setMapOrientationSystem.mapCameraMovement.XY,
                mapOrientationTransform = south.Transform,
            }
        );
        var top = area.Add(
            new setMapOrientationSystem
            {
                mapCameraMovementType = setMapOrientationSystem.mapCameraMovement.XZ,
                mapOrientationTransform = above.Transform,
            }
        );
        var events = area.Add(
            new eventTriggerSystem
            {
                triggerEventType = eventTriggerSystem.triggerType.both,
                useTagToTrigger = true,
                tagNeededToTrigger = "Player",
                callFunctionEveryTimeTriggered = true,
                dontUseDelay = true,
            }
        );
        events.enterEventList.Add(Turn(side));
        events.exitEventList.Add(Turn(top));
        Scenery.Sign(
            SideView + new Vec3(2.2f, 0, -1.4f),
            "A side view\nOn the pad the map looks at\nthe town side-on; off it, down again",
            -30
        );

        static eventTriggerSystem.eventInfo Turn(setMapOrientationSystem orientation)
        {
            var entry = new eventTriggerSystem.eventInfo
            {
                sendObjectDetected = true,
                sendObjectDetectedByEvent = true,
                useEventFunction = true,
            };
            entry.eventToSendObjectDetected.Add(orientation, static (o, entrant) => o.setCurrentPlayer(entrant));
            entry.eventFunction.Add(orientation, static o => o.setMapOrientation());
            return entry;
        }
    }

    static void Beacon(string name, Vec3 at, bool activeFromStart)
    {
        var pad = Scenery.Block(at, new(2, 0.15f, 2), Theme.Good);
        pad.Name = name;
        var arrival = pad.AddChild("Arrival", new Vec3(0, 1, 2.2f));
        var trigger = pad.AddChild("Beacon Trigger", Vec3.Up);
        trigger.Layer = Layers.IgnoreRaycast;
        trigger.Add(new BoxCollider { IsTrigger = true, Size = new(2, 2, 2) });
        trigger.Add(
            new mapObjectInformation
            {
                typeName = MapIcons.Beacon,
                mapObjectName = name,
                description = "A beacon to travel to",
                activateAtStart = false,
                visibleInAllFloors = true,
                visibleInAllBuildings = true,
            }
        );
        trigger.Add(
            new quickTravelStationSystem
            {
                quickTravelTransform = arrival.Transform,
                layer = GameLayers.World,
                activateAtStart = activeFromStart,
            }
        );
    }

    /// <summary>An enemy to be sighted, an ally, an objective and a path, each with its icon.</summary>
    static void BuildIcons(CharacterRig hero)
    {
        Troops.Guard(new(18, 0, 26), yaw: 200, name: "Sentry");
        NpcTemplate.Ally(Ally, 180, "Helper");
        var target = Scenery.Block(Target, new(1.2f, 1.2f, 1.2f), Theme.Accent);
        target.Name = "Objective";
        target.Add(
            new addMapObjectInformation
            {
                activateAtStart = true,
                addMapIcon = true,
                mapObjectName = "Supply Drop",
                mapObjectTypeName = MapIcons.Objective,
                description = "Something to find",
                visibleInAllFloors = true,
            }
        );
        var cart = Scenery.Block(new(-4, 0, 12), new(1, 1, 1.6f), Palette.Morning.Trim);
        cart.Name = "Path Post";
        var post = cart.Add(new mapObjectInformation { mapObjectName = "Path", visibleInAllFloors = true });
        post.setPathElementInfo(true, true, true);
        Scenery.Sign(
            Target + new Vec3(1.6f, 0, -1.4f),
            "Icons\nOpen the legend on the map\nto show or hide each kind",
            10
        );
    }

    /// <summary>Four walls with a doorway in the south one.</summary>
    static void Walls(Vec2 min, Vec2 max, float height, Color color, float doorX)
    {
        Scenery.Wall(new(min.X, 0, min.Y), new(doorX - 1.1f, 0, min.Y), height, color, 0.4f);
        Scenery.Wall(new(doorX + 1.1f, 0, min.Y), new(max.X, 0, min.Y), height, color, 0.4f);
        Scenery.Wall(new(max.X, 0, min.Y), new(max.X, 0, max.Y), height, color, 0.4f);
        Scenery.Wall(new(max.X, 0, max.Y), new(min.X, 0, max.Y), height, color, 0.4f);
        Scenery.Wall(new(min.X, 0, max.Y), new(min.X, 0, min.Y), height, color, 0.4f);
    }

    static void Parapet(Vec2 min, Vec2 max, float at)
    {
        Vec3 Corner(float x, float z) => new(x, at, z);
        Scenery.Wall(Corner(min.X, max.Y), Corner(max.X, max.Y), 1, null, 0.3f);
        Scenery.Wall(Corner(max.X, min.Y), Corner(max.X, max.Y), 1, null, 0.3f);
        Scenery.Wall(Corner(min.X, min.Y), Corner(max.X - 3, min.Y), 1, null, 0.3f);
    }
}
