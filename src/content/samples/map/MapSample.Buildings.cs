using Tavrin.Maps;

namespace Tavrin.Content;

// The hall round its locked store, and the tower whose top the folded map uncovers.
public sealed partial class MapSample
{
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
        // Named, or its prompt read "Unlock the store Block".
        lever.Name = "Store Lever";
        lever.Usable("Unlock the store").OnUse(store, static (door, _) => door.unlockDoor());
        // Faced to one at the lever, and edge-on to the start: faced toward it, a turn of the view right brought it under
        // the ability pad.
        Scenery.Sign(
            StoreLever + new Vec3(1.2f, 0, 2.5f),
            "The store\nLocked, and not on the map\nuntil you step inside",
            74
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
        // Beyond the shelf on the way ahead, where the view from the start shows it between the hero and the course's title
        // sign, rather than before the title or under the mini map beside it.
        Scenery.Sign(MapOnTheShelf + new Vec3(-2.2f, 0, 5.5f), "A folded map\nIt fills in the tower's top");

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
}
