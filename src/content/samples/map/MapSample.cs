namespace Tavrin.Content;

/// <summary>
/// A small town on one map: the open square, a hall and a tower of two floors each, with stairs that change the floor
/// the map shows, a locked store whose room shows once it is entered, a map to pick up that uncovers the tower's top,
/// two quick travel beacons, a station for travel between levels, a save station, a level exit, and an icon of every kind.
/// </summary>
public sealed partial class MapSample : HeroSample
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
        TitleSign($"The map\n{Controls.Map.KeyText} opens it; = and - zoom;\nthe mini map follows you");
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
