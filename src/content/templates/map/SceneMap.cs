using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Maps;

namespace Tavrin.Content;

/// <summary>
/// The level's map: made with the map creator's own authoring commands, either by hand in a level or by surveying
/// the level's solid boxes, and handed to every hero's map screen.
/// </summary>
public static class SceneMap
{
    public static readonly Color Ground = Color.Hex(0x34506A);
    public static readonly Color Low = Color.Hex(0x7D96B0);
    public static readonly Color High = Color.Hex(0xE4ECF5);
    public static readonly Color Room = Color.Hex(0x4B6A7E);

    /// <summary>Metres of ground drawn round what was surveyed, so that the open map's window is filled to its edges.</summary>
    const float Surround = 80;

    /// <summary>The scene's map creator, made with the icon types if the level has none yet.</summary>
    public static mapCreator Creator()
    {
        var creator = Scene.Find<mapCreator>(includeInactive: true);
        if (creator != null)
            return creator;
        var holder = new SceneObject("Map Creator");
        return holder.Add(
            new mapCreator
            {
                mapLayer = Layers.NameOf(GameLayers.Map),
                floorMaterial = new Material(Shader.Unlit),
                // White, so that each block shows its own part's colour.
                mapPart3dMeshMaterial = new Material(Shader.Unlit),
                generate3dMeshesActive = true,
                mapPartEnabledTriggerScale = Vec3.One,
                mapIconTypes = MapIcons.Types(holder),
            }
        );
    }

    /// <summary>A building, its first floor, and an outline for that floor's first part, in world x and z.</summary>
    public static mapTileBuilder Building(mapCreator creator, float height, Color color, params Vec2[] outline)
    {
        creator.addNewBuilding();
        var building = creator.buildingList[^1];
        building.buildingFloorsList[0].floor.Transform.Position = new Vec3(0, height, 0);
        return Outline(building.buildingFloorsList[0].mapTileBuilderList[0], color, outline);
    }

    /// <summary>Another floor of the last building, at a height, with its first part's outline.</summary>
    public static mapTileBuilder Floor(mapCreator creator, float height, Color color, params Vec2[] outline)
    {
        int index = creator.buildingList.Count - 1;
        creator.addNewFloor(index);
        var floor = creator.buildingList[index].buildingFloorsList[^1];
        floor.floor.Transform.Position = new Vec3(0, height, 0);
        return Outline(floor.mapTileBuilderList[0], color, outline);
    }

    /// <summary>Another part of the last floor of the last building.</summary>
    public static mapTileBuilder Part(mapCreator creator, Color color, float lift, params Vec2[] outline)
    {
        int building = creator.buildingList.Count - 1;
        return PartOf(
            creator,
            building,
            creator.buildingList[building].buildingFloorsList.Count - 1,
            color,
            lift,
            outline
        );
    }

    /// <summary>Another part of a given floor.</summary>
    public static mapTileBuilder PartOf(
        mapCreator creator,
        int building,
        int floor,
        Color color,
        float lift,
        params Vec2[] outline
    )
    {
        var part = creator.addNewMapPartFromMapCreator(building, floor);
        part.mapPartRendererOffset = lift;
        return Outline(part, color, outline);
    }

    static mapTileBuilder Outline(mapTileBuilder part, Color color, Vec2[] outline)
    {
        part.mapPartMaterialColor = color;
        // Raised in the map's 3D view; its height is settled once the building's floors are all known.
        (part.generate3dMapPartMesh, part.mapPart3dHeight) = (true, 0);
        var floor = part.mapPartParent;
        foreach (var corner in outline)
            part.addVertexAt(new Vec2(corner.X - floor.Position.X, corner.Y - floor.Position.Z));
        part.calculateCenter();
        return part;
    }

    /// <summary>How thick a floor's own outline stands in the 3D view: a plate that the rooms stand on.</summary>
    const float Plate = 0.3f;

    /// <summary>The storey of a building whose only floor gives no height of its own.</summary>
    const float DefaultStorey = 3;

    /// <summary>
    /// Settles the height of every block still without one. A floor's own outline is a thin plate, except above the
    /// ground, where it is the lid of the storey below and would only hide its rooms; the rooms of the ground floor
    /// rise to the floor above; those of upper floors are plates at their height.
    /// </summary>
    public static void Raise(mapCreator creator)
    {
        creator.generate3dMeshesActive = true;
        foreach (var building in creator.buildingList)
        {
            var floors = building.buildingFloorsList;
            for (int f = 0; f < floors.Count; f++)
            {
                float storey =
                    f + 1 < floors.Count
                        ? floors[f + 1].floor.Transform.Position.Y - floors[f].floor.Transform.Position.Y
                    : f > 0 ? floors[f].floor.Transform.Position.Y - floors[f - 1].floor.Transform.Position.Y
                    : DefaultStorey;
                var parts = floors[f].mapTileBuilderList;
                for (int k = 0; k < parts.Count; k++)
                {
                    if (parts[k] == null || parts[k].mapPart3dHeight > 0)
                        continue;
                    if (k == 0 && f > 0)
                        parts[k].generate3dMapPartMesh = false;
                    parts[k].mapPart3dHeight = k == 0 || f > 0 ? Plate : MathF.Max(storey, Plate);
                }
            }
        }
    }

    /// <summary>An outline of a rectangle from one corner to the other.</summary>
    public static Vec2[] Rectangle(float x0, float z0, float x1, float z1) =>
        [new(x0, z0), new(x1, z0), new(x1, z1), new(x0, z1)];

    /// <summary>
    /// A map of the whole level as one building: the ground, and over it the footprint of every solid box, lighter the
    /// taller it stands. Made only where the level drew no map of its own.
    /// </summary>
    public static void Survey(mapCreator creator)
    {
        var boxes = new List<(Vec2[] Corners, float Height, float Area, float Base)>();
        foreach (var box in Scene.FindAll<BoxCollider>())
            if (Footprint(box) is { } found)
                boxes.Add(found);
        var ground = boxes.Count == 0 ? new Bounds(new Vec3(-40, 0, -40), new Vec3(40, 0, 40)) : Extent(boxes);

        float lowest = ground.Min.Y;
        var outdoors = Building(
            creator,
            lowest,
            Ground,
            Rectangle(ground.Min.X - 6, ground.Min.Z - 6, ground.Max.X + 6, ground.Max.Z + 6)
        );
        var building = creator.buildingList[^1];
        (building.isCurrentMap, building.Name, building.buildingFloorsList[0].Name) = (true, "Outdoors", "Ground");
        creator.renameBuilding(creator.buildingList.Count - 1);
        creator.renameFloor(creator.buildingList.Count - 1, 0);
        (outdoors.mapPartName, outdoors.mapPart3dHeight) = ("Grounds", Plate);
        var around = Rectangle(
            ground.Min.X - Surround,
            ground.Min.Z - Surround,
            ground.Max.X + Surround,
            ground.Max.Z + Surround
        );
        var surroundings = Part(creator, Ground.Shade(0.8f), -0.05f, around);
        surroundings.mapPartName = "Surroundings";
        // Thinner than the grounds' plate, so that the two never fight over one face.
        surroundings.mapPart3dHeight = Plate * 0.6f;
        foreach (var (corners, height, _, bottom) in boxes.OrderByDescending(static b => b.Area).Take(220).Reverse())
        {
            var box = Part(creator, height > 2.2f ? High : Low, 0.2f + MathF.Min(height, 20) * 0.01f, corners);
            // Up to the box's top, from the ground the map stands on.
            box.mapPart3dHeight = Math.Clamp(bottom - lowest + height, Plate, 40);
        }
    }

    static Bounds Extent(List<(Vec2[] Corners, float Height, float Area, float Base)> boxes)
    {
        var min = new Vec2(float.PositiveInfinity, float.PositiveInfinity);
        var max = -min;
        foreach (var (corners, _, _, _) in boxes)
        foreach (var corner in corners)
            (min, max) = (Vec2.Min(min, corner), Vec2.Max(max, corner));
        return new Bounds(new Vec3(min.X, 0, min.Y), new Vec3(max.X, 0, max.Y));
    }

    /// <summary>The four corners of a standing box's base as seen from above, its height, its area and its base's height.</summary>
    static (Vec2[] Corners, float Height, float Area, float Base)? Footprint(BoxCollider box)
    {
        if (box.IsTrigger || box.GetInParents<Body>(includeInactive: true) != null)
            return null;
        if (!GameLayers.World.Contains(box.Object.Layer) || box.GetInParents<playerComponentsManager>(true) != null)
            return null;
        var transform = box.Transform;
        if (Vec3.Dot(transform.Up, Vec3.Up) < 0.95f)
            return null;
        var half = box.Size * 0.5f;
        Vec2 Corner(float x, float z) => transform.PointToWorld(box.Center + new Vec3(x, -half.Y, z)).XZ;
        Vec2[] corners =
        [
            Corner(-half.X, -half.Z),
            Corner(half.X, -half.Z),
            Corner(half.X, half.Z),
            Corner(-half.X, half.Z),
        ];
        float height = (box.Size.Y * transform.Scale.Y);
        float area = MathF.Abs(Vec2.Cross(corners[1] - corners[0], corners[3] - corners[0]));
        // Crates, posts and other small props would only litter the map.
        if (height < 0.6f || area < 2.5f || area > 40000)
            return null;
        return (corners, height, area, transform.PointToWorld(box.Center - new Vec3(0, half.Y, 0)).Y);
    }

    /// <summary>Half the larger side of a building's first part: the open map's zoom that shows all of it.</summary>
    static float HalfSpan(mapCreator.buildingInfo building)
    {
        var parts = building.buildingFloorsList[0].mapTileBuilderList;
        if (parts.Count == 0 || parts[0].verticesPosition.Count == 0)
            return 40;
        var corners = parts[0].verticesPosition.Select(static v => v.Position.XZ).ToList();
        var size = corners.Aggregate(corners[0], Vec2.Max) - corners.Aggregate(corners[0], Vec2.Min);
        return MathF.Max(size.X, size.Y) / 2;
    }

    /// <summary>Hands the scene's map to every hero's map screen, which starts in the building it stands in.</summary>
    public static void Connect(IEnumerable<playerComponentsManager> heroes)
    {
        var maps = heroes.Select(static hero => hero.getMapSystem()).Where(static map => map != null).ToList();
        if (maps.Count == 0)
            return;
        var creator = Creator();
        if (creator.buildingList.Count == 0)
            Survey(creator);
        Raise(creator);
        foreach (var map in maps)
        {
            map.mapCreatorManager = creator;
            map.mapIconTypes = creator.mapIconTypes;
            var current = creator.buildingList.FindIndex(static building => building.isCurrentMap);
            map.currentBuildingName = creator.buildingList[Math.Max(current, 0)].Name;
            map.zoomWhenOpen = Math.Clamp(
                HalfSpan(creator.buildingList[Math.Max(current, 0)]) * 1.5f,
                map.minZoom,
                map.maxZoom
            );
            map.searchBuildingList();
        }
    }

    /// <summary>A trigger at the foot of the stairs for the ground floor, and one at the top for the floor above.</summary>
    public static void StairTriggers(mapCreator creator, Vec3 foot, Vec3 top)
    {
        int building = creator.buildingList.Count - 1;
        creator.triggerToChangeFloorPrefab = FloorTriggerTemplate(creator);
        creator.addTriggerToChangeFloor(building, 0).Transform.Position = foot + Vec3.Up;
        creator.addTriggerToChangeFloor(building, 1).Transform.Position = top + Vec3.Up;
    }

    /// <summary>A trigger inside the doorway for the building, and one outside it for the town.</summary>
    public static void BuildingTriggers(mapCreator creator, Vec3 inside, Vec3 outside)
    {
        creator.triggerToChangeBuildingPrefab = BuildingTriggerTemplate(creator);
        creator.addTriggerToChangeBuilding(creator.buildingList.Count - 1).Transform.Position = inside + Vec3.Up;
        creator.addTriggerToChangeBuilding(0).Transform.Position = outside + Vec3.Up;
    }

    static SceneObject FloorTriggerTemplate(mapCreator creator) =>
        creator.triggerToChangeFloorPrefab != null
            ? creator.triggerToChangeFloorPrefab
            : Trigger(creator, nameof(mapCreator.changeCurrentFloor));

    static SceneObject BuildingTriggerTemplate(mapCreator creator) =>
        creator.triggerToChangeBuildingPrefab != null
            ? creator.triggerToChangeBuildingPrefab
            : Trigger(creator, nameof(mapCreator.changeCurrentBuilding));

    public static SceneObject DynamicTriggerTemplate(mapCreator creator)
    {
        var trigger = new SceneObject("Dynamic Object Trigger", creator.Object)
        {
            Active = false,
            Layer = Layers.IgnoreRaycast,
        };
        trigger.Add(new BoxCollider { IsTrigger = true, Size = new(2.4f, 2, 1.2f) });
        trigger.Add<buildingAndFloorObjectInfoSystem>();
        var events = trigger.Add<eventTriggerSystem>();
        events.eventList.Add(
            new()
            {
                objectToCall = trigger,
                sendObjectDetected = true,
                sendObjectDetectedFunction = nameof(
                    buildingAndFloorObjectInfoSystem.setCurrentObjectToChangeBuildingInfo
                ),
                functionNameList = [nameof(buildingAndFloorObjectInfoSystem.setBuildingAndFloorInfoToObject)],
            }
        );
        return trigger;
    }

    /// <summary>A trigger that tells the map creator who came in, and then what to change to.</summary>
    static SceneObject Trigger(mapCreator creator, string change)
    {
        var trigger = new SceneObject(change + " Trigger", creator.Object)
        {
            Active = false,
            Layer = Layers.IgnoreRaycast,
        };
        trigger.Add(new BoxCollider { IsTrigger = true, Size = new(2.4f, 2, 1.2f) });
        var events = trigger.Add(new eventTriggerSystem { useTagToTrigger = true, tagNeededToTrigger = "Player" });
        events.eventList.Add(
            new()
            {
                sendObjectDetected = true,
                sendObjectDetectedFunction = nameof(mapCreator.getPlayerGameObject),
                functionNameList = [change],
                sendGameObject = true,
            }
        );
        return trigger;
    }
}
