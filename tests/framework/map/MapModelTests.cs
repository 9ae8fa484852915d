/*
 * Covers the map's authoring tools and its behavior in play. The first half builds buildings,
 * floors and parts through mapCreator and inspects names, indices and generated meshes; Creator
 * and Part set those up, and Inside judges which way a wall faces. The second half runs mapSystem
 * for player registration, camera size, icon types and the compass, including a hero standing on a
 * wall. A Play has to exist before any object is made, since the objects live in its scene.
 */
using Tavrin.Content;
using Tavrin.Maps;

namespace Tavrin.Tests.Maps;

public class MapModelTests
{
    /// <summary>
    /// Call it only inside a running Play or its scene builder, where the new object has a scene to
    /// join.
    /// </summary>
    static mapCreator Creator() =>
        new SceneObject("Map Creator").Add(new mapCreator { generate3dMeshesActive = true, mapLayer = "Map" });

    [Fact]
    public void Authoring_lays_out_buildings_floors_and_parts_with_their_names_and_indices()
    {
        using var play = Play.Empty();
        var creator = Creator();
        creator.addNewBuilding();
        // The building already came with one floor, so this adds the second, Floor-001. Building 0
        // is addressed by index although its name counts from 001.
        creator.addNewFloor(0);
        creator.addNewBuilding();

        var building = creator.buildingList[0];
        Assert.Equal("Building-001", building.buildingMapParent.Object.Name);
        Assert.Equal("Building Content", building.buildingFloorsParent.Object.Name);
        Assert.Equal(["Floor-000", "Floor-001"], building.buildingFloorsList.Select(floor => floor.floor.Name));
        Assert.Equal([0, 1], building.buildingFloorsList.Select(floor => floor.floorNumber));
        var part = building.buildingFloorsList[1].mapTileBuilderList[0];
        // Names of parts count from 1 and indices from 0: the first part on the second floor is
        // called 001, with building 0, floor 1 and part 0.
        Assert.Equal(
            ("001", 0, 1, 0),
            (part.Object.Name, part.mapPartBuildingIndex, part.mapPartFloorIndex, part.mapPartIndex)
        );
        Assert.Equal("Building-002", creator.buildingList[1].Name);

        // Removing the middle of three parts collects the floor again, renamed and renumbered by position.
        creator.addNewMapPartFromMapCreator(0, 0);
        creator.addNewMapPartFromMapCreator(0, 0);
        // The message is announced before the removal during which it is expected.
        play.Expect("Updating info of");
        creator.removeMapPart(0, 0, 1);
        var parts = building.buildingFloorsList[0].mapTileBuilderList;
        // The former third part takes the place of the removed one: its name goes from 003 to 002
        // and its index from 2 to 1.
        Assert.Equal(["001", "002"], parts.Select(p => p.Object.Name));
        Assert.Equal([0, 1], parts.Select(p => p.mapPartIndex));

        // Floor triggers are numbered within their floor, and the last one removed takes its parent.
        creator.triggerToChangeFloorPrefab = new SceneObject("Floor Trigger") { Active = false };
        creator.addTriggerToChangeFloor(0, 1);
        creator.addTriggerToChangeFloor(0, 1);
        var floor = building.buildingFloorsList[1];
        Assert.Equal(
            ["Trigger To Change Floor 1-0", "Trigger To Change Floor 1-1"],
            floor.triggerToChangeFloorList.Select(t => t.Name)
        );
        Assert.Equal("Trigger Parent Floor 1", floor.currentFloorParent.Object.Name);
        // Index 0 is removed twice, because the remaining trigger moves up to 0 after the first
        // removal.
        creator.removeTriggerToChangeFloor(0, 1, 0);
        creator.removeTriggerToChangeFloor(0, 1, 0);
        // Compared with == so that a destroyed object counts as null, which a plain reference
        // check would not see.
        Assert.True(floor.currentFloorParent == null);
    }

    /// <summary>
    /// Makes the first building only when there is none, so repeated calls add parts to the same
    /// floor. The center is calculated last, once all corners are there.
    /// </summary>
    static mapTileBuilder Part(mapCreator creator, params Vec2[] outline)
    {
        if (creator.buildingList.Count == 0)
            creator.addNewBuilding();
        var part = creator.addNewMapPartFromMapCreator(0, 0);
        foreach (var corner in outline)
            part.addVertexAt(corner);
        part.calculateCenter();
        return part;
    }

    static readonly Vec2[] Square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
    /// <summary>
    /// The corner at (1, 1) bends inward, so pointing away from the middle is not enough to prove
    /// that a wall faces outward.
    /// </summary>
    static readonly Vec2[] L = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    [Fact]
    public void A_square_part_becomes_a_flat_tile_of_two_triangles_and_a_block_of_eight_corners()
    {
        using var play = Play.Empty();
        var part = Part(Creator(), Square);
        part.generate3dMapPartMesh = true;
        part.calculateMapTileMesh();
        // Two triangles, 3-2-1 and 1-0-3, share the diagonal from corner 1 to corner 3. Both run
        // against the order of the outline.
        Assert.Equal([3, 2, 1, 1, 0, 3], part.mainMeshRenderer.Mesh!.Triangles);
        Assert.Equal([new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)], part.mainMeshRenderer.Mesh.Vertices);

        part.generateMapPart3dMesh(2);
        var block = part.mapPart3dMeshRenderer.Mesh!;
        // Four corners below and four above. The 36 indices are 12 triangles: two for each of the
        // two caps and two for each of the four walls.
        Assert.Equal(8, block.Vertices.Length);
        Assert.Equal(36, block.Triangles.Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_walls_of_an_outline_and_of_its_mirror_image_face_outward(bool mirrored)
    {
        using var play = Play.Empty();
        // Negating X reverses the direction in which the corners run, so walls built by blindly
        // following the outline would turn inside out.
        var outline = mirrored ? L.Select(corner => new Vec2(-corner.X, corner.Y)).ToArray() : L;
        var part = Part(Creator(), outline);
        part.generate3dMapPartMesh = true;
        part.generateMapPart3dMesh(1);

        var mesh = part.mapPart3dMeshRenderer.Mesh!;
        // Each side of the outline has a wall of two triangles, 6 indices. The rest belongs to the
        // two caps, half before the walls and half after. For the six corners of L, the caps take
        // 12 indices each and the walls 36, so the walls start at index 12.
        int n = outline.Length,
            walls = 6 * n,
            start = (mesh.Triangles.Length - walls) / 2;
        // The first n vertices are one cap. The block lies flat, so its outline is read from X and
        // Z.
        var outlineSeen = mesh.Vertices.Take(n).Select(static v => new Vec2(v.X, v.Z)).ToArray();
        for (int t = start; t < start + walls; t += 3)
        {
            var (a, b, c) = (
                mesh.Vertices[mesh.Triangles[t]],
                mesh.Vertices[mesh.Triangles[t + 1]],
                mesh.Vertices[mesh.Triangles[t + 2]]
            );
            // Left-handed and clockwise in front: the front of a triangle is along (b - a) x (c - a).
            var facing = Vec3.Cross(b - a, c - a).Normalized;
            var middle = (a + b + c) / 3;
            // A point a small step in front of the triangle's middle. If it falls within the
            // outline, the wall faces in. Height is ignored because walls are upright.
            var justInFront = new Vec2(middle.X + facing.X * 0.05f, middle.Z + facing.Z * 0.05f);
            Assert.False(Inside(outlineSeen, justInFront), $"wall triangle {t} faces in");
        }
    }

    static bool Inside(Vec2[] polygon, Vec2 point)
    {
        // Flips at each edge crossed by a ray from the point toward +X. An odd number of crossings
        // leaves it true, which also holds for outlines that bend inward.
        bool inside = false;
        // j trails i by one and starts at the last corner, so the closing edge is included. The
        // first condition lets through only edges whose ends differ in Y, which keeps the division
        // from having a zero divisor.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            if (
                (polygon[i].Y > point.Y) != (polygon[j].Y > point.Y)
                && point.X
                    < (polygon[j].X - polygon[i].X) * (point.Y - polygon[i].Y) / (polygon[j].Y - polygon[i].Y)
                        + polygon[i].X
            )
                inside = !inside;
        return inside;
    }

    [Fact]
    public void Two_parts_that_list_each_other_are_both_uncovered_once_by_one_of_them()
    {
        using var play = Play.Empty();
        var creator = Creator();
        var (first, second) = (Part(creator, Square), Part(creator, Square));
        first.calculateMapTileMesh();
        second.calculateMapTileMesh();
        (first.mapPartEnabled, second.mapPartEnabled) = (false, false);
        // The two lists form a circle: uncovering one leads to the other and back, so it has to
        // stop at a part that is already enabled.
        first.extraMapPartsToActive.Add(second.Object);
        second.extraMapPartsToActive.Add(first.Object);
        first.disableMapPart();
        second.disableMapPart();

        // Only the first is asked. The second must follow through the list.
        first.enableMapPart();
        Assert.True(first.mapPartEnabled && second.mapPartEnabled);
        Assert.True(first.mapTileRenderer.Active && second.mapTileRenderer.Active);
    }

    [Fact]
    public void A_map_joining_a_running_level_is_told_of_icons_and_is_never_listed_twice()
    {
        // The creator is built with the scene, so it is already running when the player is made
        // and registered below.
        using var play = Play.Scene(() => Creator());
        var creator = play.Find<mapCreator>();
        var late = new SceneObject("Late Player").Add<mapSystem>();
        creator.addNewPlayer(late, late.Object, false);
        // The repeated call is the point: the list below must still hold a single entry.
        creator.addNewPlayer(late, late.Object, false);
        Assert.Equal([late], creator.mapSystemList);
    }

    [Fact]
    public void A_size_set_with_no_mini_map_in_play_is_taken_at_once_and_leaves_the_zoom_free()
    {
        using var play = Play.Scene(() =>
        {
            var map = new SceneObject("Map").Add(new mapSystem { miniMapWindowEnabledInGame = false });
            map.mainMapCamera = new SceneObject("View").Add(new Camera { Orthographic = true });
        });
        var map = play.Find<mapSystem>();
        map.setCameraSize(40);
        // Read without letting a frame pass, so the size must have been set by the call itself and
        // not by a gradual change.
        Assert.Equal(40, map.mainMapCamera.OrthographicSize);
        Assert.False(map.changingCameraSize);
    }

    [Fact]
    public void Switching_a_kind_of_icon_on_leaves_the_icons_of_parts_not_found_yet_hidden()
    {
        using var play = Play.Empty();
        var map = new SceneObject("Map").Add<mapSystem>();
        // Same kind of icon, differing only in whether the part they belong to has been found.
        var (found, hidden) = (
            new mapSystem.mapObjectInfo { typeName = "Chest", mapPartOwnerFound = true },
            new mapSystem.mapObjectInfo { typeName = "Chest", mapPartOwnerFound = false }
        );
        map.mapObjects.AddRange([found, hidden]);
        // Switched off first, so that the state checked at the end comes from switching on.
        map.enableOrDisableMapIconTypeByName(false, "Chest");
        map.enableOrDisableMapIconTypeByName(true, "Chest");
        Assert.True(found.isActivated);
        Assert.False(hidden.isActivated);
    }

    [Fact]
    public void The_compass_turns_with_the_hero_even_where_the_map_is_off()
    {
        using var play = Play.Scene(() =>
        {
            Scenery.Backdrop(reach: 24);
            // The map is turned off while the scene is being built, so it is off from the first
            // frame.
            HeroTemplate.Build().Part<mapSystem>().mapEnabled = false;
            Managers.Build();
        });
        play.Seconds(0.3f);
        var map = play.Find<mapSystem>();
        Assert.False(map.mapEnabled);
        Assert.True(map.compassWindow.Object.ActiveInHierarchy);
        float east = map.east.AnchoredPosition.X;
        play.Teleport(play.Hero.Transform.Position, yaw: 90);
        play.Frames(3);
        // Facing east puts the east mark in the middle of the compass. The comparison after it
        // shows that the mark really moved there.
        Assert.Equal(0, map.east.AnchoredPosition.X, 1);
        Assert.NotEqual(east, map.east.AnchoredPosition.X);
    }

    [Fact]
    public void On_a_wall_under_turned_gravity_the_compass_reads_headings_about_the_heros_own_up()
    {
        using var play = Play.Scene<MovementSample>();
        var map = play.Find<mapSystem>();
        var hero = play.Hero;

        // Up the pads and onto the wall, which the hero climbs facing up it: east, as it was walked on.
        play.Teleport(new(17, 0, -4), yaw: 90);
        play.Hold(Key.W);
        // Both conditions matter: the height shows that the hero is up the wall, and being on
        // ground that he is standing and not falling.
        play.Until(() => hero.playerOnGround && hero.Transform.Position.Y > 4);
        play.Seconds(0.3f);
        play.Release(Key.W);
        // His up now points along -X, so his forward runs up the world's Y and has no heading of
        // its own about the world's up.
        Near.Equal(Vec3.Left, hero.Transform.Up);
        play.Frames(3);
        Assert.Equal(0, map.east.AnchoredPosition.X, 8f);
        // Facing east, north lies 90 degrees to the left and south 90 to the right, each scaled to
        // compass units. The marks may be off by up to 8.
        Assert.Equal(-90 * map.compassScale, map.north.AnchoredPosition.X, 8f);
        Assert.Equal(90 * map.compassScale, map.south.AnchoredPosition.X, 8f);
    }
}
