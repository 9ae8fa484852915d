/*
 * Checks that collecting a built map copies it into a pickup's own lists, that switching a range
 * of parts obeys its rounding and bounds, and that player registration keeps one entry per player.
 * The first two tests share OneFloor, which builds a map creator in the current scene, so an empty
 * play has to be opened before it is called. searchBuildingList then fills the zone's lists, and
 * the index-based calls work on those lists, so collecting comes first. The registration test uses
 * a bare creator and no zone.
 */
using Tavrin.Maps;

namespace Tavrin.Tests.Maps;

public class MapZoneTests
{
    // A map of one building whose single floor has the given number of parts, the second of them missing its builder.
    static mapCreator OneFloor(int parts)
    {
        var creator = new SceneObject("Map Creator").Add<mapCreator>();
        var floor = new mapCreator.floorInfo { Name = "Floor-000" };
        for (int i = 0; i < parts; i++)
        {
            var part = new SceneObject((i + 1).ToString("000"));
            floor.mapPartsList.Add(part);
            // A null still goes in for the second part, so the builder list stays the same length
            // as the parts list and index i means the same part in both.
            floor.mapTileBuilderList.Add(i == 1 ? null! : part.Add(new mapTileBuilder { mapPartName = $"Room {i}" }));
        }
        creator.buildingList.Add(new() { Name = "Building-001", buildingFloorsList = [floor] });
        return creator;
    }

    [Fact]
    public void Collecting_mirrors_the_map_and_selects_nothing()
    {
        using var play = Play.Empty();
        OneFloor(3);
        var zone = new SceneObject("Map Pickup").Add<mapZoneUnlocker>();
        // An entry left from before: Assert.Single below fails if collecting appends to the list
        // instead of replacing its content.
        zone.buildingList.Add(new() { Name = "stale" });

        play.Expect("map tile builder component not found");
        zone.searchBuildingList();

        var floor = Assert.Single(Assert.Single(zone.buildingList).buildingFloorsList);
        Assert.Equal("Building-001", zone.buildingList[0].Name);
        Assert.True(floor.floorEnabled);
        // The part without a builder keeps its place with an empty name, so later indices still
        // line up with the map.
        Assert.Equal(["Room 0", "", "Room 2"], floor.mapPartsList.Select(part => part.mapPartName));
        Assert.Null(floor.mapPartsList[1].mapTileBuilderManager);
        Assert.DoesNotContain(floor.mapPartsList, part => part.mapPartEnabled);
    }

    /// <summary>
    /// The start is inclusive and the end exclusive: 1.5 and 3.5 round to 2 and 4, so parts 2 and 3
    /// light up, while 0.5 and 2.5 round to 0 and 2. An equal or reversed range selects nothing.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 3.5f, true, "..##..")]
    [InlineData(0.5f, 2.5f, true, "##....")]
    [InlineData(3f, 3f, true, "......")]
    [InlineData(4f, 1f, true, "......")]
    [InlineData(0f, 6f, false, "......")]
    public void A_range_rounds_halves_to_even_and_clears_the_rest(float first, float end, bool state, string expected)
    {
        using var play = Play.Empty();
        OneFloor(6);
        var zone = new SceneObject("Map Pickup").Add<mapZoneUnlocker>();
        play.Expect("map tile builder component not found");
        zone.searchBuildingList();
        // Everything starts enabled, so a dot in the expected string proves that the range call
        // switched that part off.
        zone.enableOrDisableAllFloorParts(true, 0, 0);

        (zone.initialIndex, zone.finalIndex) = (first, end);
        zone.enableOrDisableMapPartsRange(state, 0, 0);

        var parts = zone.buildingList[0].buildingFloorsList[0].mapPartsList;
        Assert.Equal(expected, string.Concat(parts.Select(part => part.mapPartEnabled ? '#' : '.')));
    }

    [Fact]
    public void Registering_a_player_again_replaces_its_screen_and_drops_lost_players()
    {
        using var play = Play.Empty();
        var creator = new SceneObject("Map Creator").Add<mapCreator>();
        var (first, second, gone) = (new SceneObject("First"), new SceneObject("Second"), new SceneObject("Gone"));
        var (screen, newer) = (first.Add<mapSystem>(), second.Add<mapSystem>());

        creator.addNewPlayer(screen, first, false);
        creator.addNewPlayer(screen, gone, false);
        // The entry for this player now points to a destroyed object and must be gone by the end,
        // which is why the second player below is numbered 2 and not 3.
        gone.Destroy();
        play.Frames();
        // The same player with another screen: its existing entry takes the newer screen and keeps
        // its place and name.
        creator.addNewPlayer(newer, first, false);
        creator.addNewPlayer(newer, second, false);

        Assert.Equal(["Player 1", "Player 2"], creator.mapSystemInfoList.Select(entry => entry.Name));
        Assert.Same(newer, creator.mapSystemInfoList[0].mainMapSystem);
        Assert.Same(first, creator.mapSystemInfoList[0].playerGameObject);
    }
}
