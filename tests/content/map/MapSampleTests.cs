/*
 * Plays the sample town by teleporting the hero, pressing keys and letting game time pass, then
 * reads the state of the map, compass, doors, saves and travel stations. Most tests start from
 * Town(), which hands over a running Play that the test must dispose, together with the map system
 * and the creator holding its buildings, floors and tiles. State changes only as frames run, so
 * waits between an action and its assertions matter. Scene objects found before a restart or a
 * load belong to the old scene and have to be looked up again.
 */
using Tavrin.Content;
using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.Health;
using Tavrin.Maps;

namespace Tavrin.Tests.Maps;

/// <summary>The town of sample-map, walked and read through the hero's own map.</summary>
public class MapSampleTests
{
    /// <summary>
    /// Half a second of play lets the scene start up before anything is read. The caller owns the
    /// Play and disposes it, which the tests do with a using right after the call.
    /// </summary>
    static (Play Play, mapSystem Map, mapCreator Creator) Town()
    {
        var play = Play.Named("sample-map");
        play.Seconds(0.5f);
        return (play, play.Find<mapSystem>(), play.Find<mapCreator>());
    }

    /// <summary>
    /// Gives the first entry with that name, or null when there is none, despite the null-forgiving
    /// mark; tests rely on that null to show that something is off the map. Entries whose object is
    /// gone are skipped before their name is read.
    /// </summary>
    static mapSystem.mapObjectInfo Entry(mapSystem map, string objectName) =>
        map.mapObjects.Find(entry => entry.mapObject != null && entry.mapObject.Name == objectName)!;

    [Fact]
    public void The_stairs_turn_the_map_to_the_floor_above_and_back_and_the_zone_says_where()
    {
        var (play, map, creator) = Town();
        using var _ = play;
        Assert.Equal("TOWN - STREETS", map.currentMapZoneText.Value);

        play.Teleport(new(-13, 0, 8));
        Assert.Equal("Hall", map.currentBuildingName);
        // One storey up and 7.6 along from the foot of the stairs, which is enough for the map to
        // change floor without walking the steps.
        play.Teleport(MapSample.HallStairs + new Vec3(0, MapSample.Storey, 7.6f));
        Assert.Equal(1, map.currentFloorNumber);
        Assert.Equal("HALL - ROOF", map.currentMapZoneText.Value);
        // Building 0 is the town itself, 1 the hall and 2 the tower; floors count from 0 at the
        // ground. The map shows one floor of the hall by switching the other's object off.
        var hall = creator.buildingList[1].buildingFloorsList;
        Assert.True(hall[1].floor.Active);
        Assert.False(hall[0].floor.Active);

        play.Teleport(MapSample.HallStairs + new Vec3(0, 0, -0.8f));
        Assert.Equal(0, map.currentFloorNumber);
        Assert.True(hall[0].floor.Active);
    }

    [Fact]
    public void On_the_side_view_pad_the_map_looks_at_the_town_side_on_from_the_south_and_off_it_down_again()
    {
        var (play, map, _) = Town();
        using var _ = play;
        var (view, rig) = (map.mainMapCamera.Transform, map.mapCamera.Transform);
        Near.Equal(Vec3.Down, view.Forward, 0.01f);

        play.Teleport(MapSample.SideView);
        // The camera turns over time, so its direction is read only after two seconds.
        play.Seconds(2);
        Assert.Equal(mapSystem.mapCameraMovement.XY, map.mapCameraMovementType);
        Near.Equal(Vec3.Forward, view.Forward, 0.01f);
        var hero = play.Hero.Transform.Position;
        // Seen side on, the rig follows the hero in X and Y and keeps a fixed Z of -60; seen from
        // above, it follows in X and Z at 80 over the hero.
        Near.Equal(new(hero.X, hero.Y, -60), rig.Position, 0.3f);

        play.Teleport(MapSample.SideView + new Vec3(0, 0, 5));
        play.Seconds(2);
        Assert.Equal(mapSystem.mapCameraMovement.XZ, map.mapCameraMovementType);
        Near.Equal(Vec3.Down, view.Forward, 0.01f);
        // Read again because the teleport moved the hero; the earlier value is a copy of the old
        // position.
        hero = play.Hero.Transform.Position;
        Near.Equal(hero + Vec3.Up * 80, rig.Position, 0.3f);
    }

    [Fact]
    public void The_store_stays_off_the_map_until_it_is_entered_and_then_shows_the_loft_too()
    {
        var (play, map, creator) = Town();
        using var _ = play;
        var ground = creator.buildingList[1].buildingFloorsList[0].mapTileBuilderList;
        // Tile 1 on the hall's ground floor is the store, and tile 1 on the floor above is the
        // loft over it.
        var (store, loft) = (ground[1], creator.buildingList[1].buildingFloorsList[1].mapTileBuilderList[1]);
        Assert.False(store.mapPartEnabled);
        Assert.False(store.mapTileRenderer.Active);
        Assert.False(loft.mapTileRenderer.Active);

        // The map picked up on the square uncovers the tower's top and nothing else.
        var top = creator.buildingList[2].buildingFloorsList[1].mapTileBuilderList[0];
        Assert.False(top.mapPartEnabled);
        play.Teleport(MapSample.MapOnTheShelf + new Vec3(0, 0, -1));
        play.Until(() => top.mapPartEnabled, seconds: 3);
        Assert.False(store.mapPartEnabled);

        // Neither the unlocked door nor standing in the hall beside it may uncover the store. Only
        // the step inside, two lines on, does, and it brings the loft along although the hero
        // stays on the ground.
        play.Find<doorSystem>("Store Door").unlockDoor();
        play.Teleport(new(-13, 0, 8));
        Assert.False(store.mapPartEnabled);
        play.Teleport(new(-8.5f, 0, 13.5f));
        Assert.True(store.mapPartEnabled && store.mapTileRenderer.Active);
        Assert.True(loft.mapPartEnabled && loft.mapTileRenderer.Active);
    }

    [Fact]
    public void Unlocking_the_store_swaps_its_icon_in_place_and_a_felled_enemy_leaves_the_map()
    {
        var (play, map, _) = Town();
        using var _ = play;
        var door = Entry(map, "Store Door");
        Assert.Equal(MapIcons.LockedDoor, door.typeName);
        play.Find<doorSystem>("Store Door").unlockDoor();
        play.Frames(3);
        Assert.Equal(MapIcons.UnlockedDoor, Entry(map, "Store Door").typeName);
        // The icon change must replace the entry. A second one for the same door would leave both
        // icons on the map, and Entry would not notice because it stops at the first.
        Assert.Single(map.mapObjects, entry => entry.mapObject != null && entry.mapObject.Name == "Store Door");
        // An icon's object is named after its template with the map object's name in brackets, so
        // the name proves that the icon itself was rebuilt and not just the type's label.
        string template = map.mapIconTypes.Find(type => type.typeName == MapIcons.UnlockedDoor)!.icon.Object.Name;
        Assert.Equal($"{template}(Store Door)", Entry(map, "Store Door").mapIcon.Object.Name);

        // The sentry is only on the map once the hero has seen it.
        Assert.Null(Entry(map, "Sentry"));
        play.Teleport(new(14, 0, 20));
        // Being seen takes some frames, so this polls for up to two seconds instead of waiting a
        // fixed time.
        play.Until(() => Entry(map, "Sentry") != null, seconds: 2);
        play.Find<health>("Sentry").killCharacter();
        play.Frames(3);
        Assert.Null(Entry(map, "Sentry"));
    }

    [Fact]
    public void Opening_the_map_stops_the_hero_grows_the_window_and_closing_brings_back_the_hero_s_building()
    {
        var (play, map, _) = Town();
        using var _ = play;
        play.Press(Controls.Map.Key);
        Assert.True(map.mapOpened);
        Assert.True(map.pauseManager.playerMenuActive);
        // Growing the window takes about a second; reading earlier would catch a size in between.
        play.Seconds(1.05f);
        Assert.Equal(map.mapWindowTargetPosition.SizeDelta, map.mapWindow.SizeDelta);

        // Browsing another building, then closing, puts the map back where the hero stands.
        map.checkNextBuilding();
        Assert.Equal(1, map.currentBuildingIndex);
        play.Press(Controls.Map.Key);
        Assert.False(map.mapOpened);
        Assert.Equal(0, map.currentBuildingIndex);
        Assert.Equal("Town", map.currentBuildingName);
        play.Seconds(1.05f);
        // A whole number as third argument counts decimals in xUnit: the sizes must agree to two
        // places. Elsewhere a float there, such as 0.05f, is a tolerance.
        Assert.Equal(map.zoomWhenClose, map.currentOrthographicSize, 2);
    }

    [Fact]
    public void A_mark_placed_and_removed_takes_its_object_icon_and_compass_icon_with_it()
    {
        var (play, map, _) = Town();
        using var _ = play;
        play.Press(Controls.Map.Key);
        int compassIcons = map.compassIconList.Count;
        map.placeMark();
        map.placeMark();
        Assert.Equal(["Mark_1", "Mark_2"], map.markList.Select(mark => mark.name));
        var mark = map.markList[0].mapObject;
        // The entry is searched by object, not by name, because getMapObjectInfo wants its index
        // in mapObjects, which differs from the mark's index in markList.
        int index = map.mapObjects.FindIndex(entry => entry.mapObject == mark);
        Assert.NotNull(map.mapObjects[index].compassIcon);
        Assert.Equal(compassIcons + 2, map.compassIconList.Count);

        // Selects the entry; removeMark takes no argument and works on what is selected, so the
        // order of these two calls matters.
        map.getMapObjectInfo(index);
        map.removeMark();
        play.Frames();
        // The local still holds its reference, so this passes only because the engine's own ==
        // treats a removed object as null. Assert.Null would look at the reference and fail.
        Assert.True(mark == null);
        Assert.DoesNotContain(map.mapObjects, entry => entry.mapObject == mark);
        Assert.Equal(compassIcons + 1, map.compassIconList.Count);
        map.placeMark();
        // The number follows the length of the list: one mark left plus the new one makes 2. Names
        // can therefore repeat, and a mark can't be identified by its name alone.
        Assert.Equal("Mark_2", map.markList[^1].name);
    }

    [Fact]
    public void A_beacon_found_on_foot_can_be_chosen_on_the_map_and_travelled_to()
    {
        var (play, map, _) = Town();
        using var _ = play;
        Assert.Null(Entry(map, "East Beacon"));
        play.Teleport(MapSample.SecondBeacon);
        Assert.NotNull(Entry(map, "Beacon Trigger"));
        // Going back to the middle of town first makes sure that the arrival below is due to the
        // travel and not to the visit.
        play.Teleport(new(0, 0, 0));

        play.Press(Controls.Map.Key);
        // The entry bears the trigger's name, so the parent's name is what singles out the East
        // Beacon.
        map.getMapObjectInfo(
            map.mapObjects.FindIndex(entry =>
                entry.mapObject.Name == "Beacon Trigger"
                && entry.mapObject.Transform.Parent!.Object.Name == "East Beacon"
            )
        );
        Assert.Equal("East Beacon", map.mapObjectNameField.Value);
        map.activateQuickTravel();
        play.Frames(2);
        Assert.False(map.mapOpened);
        var arrival = MapSample.SecondBeacon + new Vec3(0, 0, 2.2f);
        Assert.Equal(arrival.X, play.Hero.Transform.Position.X, 1);
        Assert.Equal(arrival.Z, play.Hero.Transform.Position.Z, 1);
    }

    [Fact]
    public void A_beacon_travelled_to_while_driving_takes_the_car_and_its_driver_there_just_above_the_ground()
    {
        Tavrin.Vehicles.carController car = null!;
        // The callback fills in car while the scene is being set up, so car may be used only after
        // this call has returned.
        using var play = Play.Scene<MapSample>(() => car = Cars.Car("Car", new(12, 0.3f, -9), Cars.SkidMarks()));
        play.Seconds(0.5f);
        var map = play.Find<mapSystem>();
        // Visited on foot first, because a beacon has to be found before the map can offer it.
        play.Teleport(MapSample.SecondBeacon);
        // Stands 2.2 to the left of the car on the ground, with yaw 90 facing along +X towards it,
        // so that the E key picks the car.
        play.Teleport((car.Transform.Position - car.Transform.Right * 2.2f) with { Y = 0 }, yaw: 90);
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Seconds(1);
        Assert.True(play.Hero.driving);

        play.Press(Controls.Map.Key);
        play.Frames(2);
        Assert.True(map.mapOpened);
        map.getMapObjectInfo(
            map.mapObjects.FindIndex(entry =>
                entry.mapObject.Name == "Beacon Trigger"
                && entry.mapObject.Transform.Parent!.Object.Name == "East Beacon"
            )
        );
        map.activateQuickTravel();
        // The car stands on the ground below the arrival point, a little above it, with its driver still at the wheel.
        var arrival = MapSample.SecondBeacon + new Vec3(0, 0, 2.2f);
        var body = car.Transform.Position;
        Assert.Equal(arrival.X, body.X, 0.05f);
        Assert.Equal(arrival.Z, body.Z, 0.05f);
        // The mask and the switched-off triggers keep the ray to the ground itself. No frames are
        // run between the travel and these checks, so the car is measured where it was put, before
        // it can settle on its wheels.
        Assert.True(Physics.Raycast(body, Vec3.Down, out var ground, 2, GameLayers.World, triggers: false));
        Assert.Equal(0.3f, ground.Distance, 0.05f);
        play.Frames(2);
        Assert.False(map.mapOpened);
        Assert.True(play.Hero.driving);
        Assert.True(Vec3.Distance(play.Hero.Transform.Position, car.Transform.Position) < 2);
    }

    [Fact]
    public void The_open_maps_labels_show_only_at_or_under_the_zoom_threshold_and_never_while_it_is_closed()
    {
        var (play, map, _) = Town();
        using var _ = play;
        // The list of entries is fixed here, while Shown counts the active labels afresh at each
        // call.
        var labelled = map.mapObjects.Where(entry => entry.textName != null).ToList();
        Assert.NotEmpty(labelled);
        int Shown() => labelled.Count(entry => entry.textName.Object.Active);
        Assert.Equal(0, Shown());

        play.Press(Controls.Map.Key);
        // Waits for the opening to end, so that its own change of zoom doesn't mix with the keys.
        play.Seconds(1.1f);
        play.Hold(Controls.ZoomOut.Key);
        // One unit beyond the threshold, here and below on the other side, leaves room for the
        // zoom to drift as the key is let go.
        play.Until(() => map.currentCameraSize > map.zoomToActivateTextIcons + 1, seconds: 3);
        play.Release(Controls.ZoomOut.Key);
        play.Frames(2);
        Assert.Equal(0, Shown());
        play.Hold(Controls.ZoomIn.Key);
        play.Until(() => map.currentCameraSize < map.zoomToActivateTextIcons - 1, seconds: 3);
        play.Release(Controls.ZoomIn.Key);
        play.Frames(2);
        Assert.True(Shown() > 0);

        // Closes the map while labels are showing, so the zero that follows comes from the closing
        // and not from the zoom.
        play.Press(Controls.Map.Key);
        play.Frames(2);
        Assert.Equal(0, Shown());
    }

    [Fact]
    public void A_distant_icon_sits_on_the_edge_of_the_round_mini_map_at_the_small_size()
    {
        var (play, map, _) = Town();
        using var _ = play;
        play.Teleport(new(-20, 0, -10));
        play.Seconds(1);
        var exit = Entry(map, "Level Exit");
        // The anchored position is measured from the middle of the mini map, so its length is the
        // icon's distance from there, whatever the direction.
        float distance = exit.mapIcon.AnchoredPosition.Length;
        Assert.Equal(map.circleMapRadius, distance, 1);
        Assert.Equal(map.offScreenIconSize, exit.mapIcon.SizeDelta.X, 1);
    }

    [Fact]
    public void A_station_announces_itself_once_and_the_travel_menu_lists_only_stations_found()
    {
        var (play, _, _) = Town();
        using var _ = play;
        var travel = play.Find<travelStationUISystem>();
        var station = play.Find<travelStationSystem>();
        station.setCurrentPlayer(play.Hero.Object);
        Assert.Equal("Town Travel Station Found", travel.travelStationFoundPanelText.Value);
        Assert.True(travel.travelStationFoundPanel.Active);
        play.Seconds(1.1f);
        Assert.False(travel.travelStationFoundPanel.Active);

        station.activateTravelStation();
        Assert.Equal(["Town"], travel.travelStationPanelInfoList.Select(panel => panel.panelText.Value));
        // No panel was clicked beforehand, and the scene must still be the town.
        travel.confirmTravelToStationSelected();
        Assert.Equal("sample-map", Engine.Scene.Current.Name);
    }

    /// <summary>
    /// The one station of the town's list found, kept by a save at the town's save station, forgotten by a restart and
    /// given back by the load: the station is then no news, the list still holds only it, and travelling to it goes
    /// nowhere.
    /// </summary>
    [Fact]
    public void The_stations_found_come_back_with_a_loaded_game_and_choosing_the_one_at_hand_goes_nowhere()
    {
        var (play, _, _) = Town();
        using var _ = play;
        var travel = play.Find<travelStationUISystem>();
        var stand = MapSample.Station + new Vec3(0, 0, -1.5f);
        play.Teleport(stand);
        Assert.True(travel.travelStationFoundPanel.Active);
        Assert.Equal("Town Travel Station Found", travel.travelStationFoundPanelText.Value);
        play.Seconds(1.1f);
        play.Press(Key.E);
        // Listed, the local function at the end, reads the variable travel and not a fixed object,
        // so after each new lookup it lists the menu of the current scene.
        Assert.Equal(["Town"], Listed());
        play.Click("Close");
        play.Frames(3);

        play.Teleport(MapSample.SaveStationStand, 180);
        // The menu must be closed by now, or the next E would not be sure to reach the save
        // station.
        Assert.False(travel.menuOpened);
        play.Press(Key.E);
        Assert.True(play.Find<Tavrin.Saving.saveGameSystem>("Save Station").usingSaveStation);
        play.Click("Save Game Slot 1");
        play.Click("Save");
        play.Click("Close");
        play.Frames(3);

        play.Restart();
        play.Seconds(0.5f);
        travel = play.Find<travelStationUISystem>();
        // Empty after the restart, so the one station found later can only have come from the
        // save.
        Assert.Empty(travel.foundTravelStationInfoList);
        play.Teleport(MapSample.SaveStationStand, 180);
        play.Press(Key.E);
        play.Click("Save Game Slot 1");
        // Remembers the scene before loading; the load is known to be done once the current scene
        // is another object.
        var fresh = Engine.Scene.Current;
        play.Click("Load");
        play.Until(() => Engine.Scene.Current != fresh);
        play.Seconds(0.5f);
        travel = play.Find<travelStationUISystem>();
        Assert.Single(travel.foundTravelStationInfoList);

        play.Teleport(stand);
        // The hero is beside the station as at first, but no panel appears because the loaded list
        // already holds it.
        Assert.False(travel.travelStationFoundPanel.Active);
        play.Press(Key.E);
        Assert.True(travel.menuOpened);
        Assert.Equal(["Town"], Listed());
        var loaded = Engine.Scene.Current;
        play.Click(travel.travelStationPanelInfoList[0].panelGameObject.Require<RectTransform>());
        play.Click("Travel");
        play.Seconds(0.5f);
        // Compares the scene object and not its name, since a reload of the same town would keep
        // the name.
        Assert.Same(loaded, Engine.Scene.Current);
        Assert.True(travel.menuOpened);
        Assert.True(Vec3.Distance(stand, play.Hero.Transform.Position) < 0.5f);
        Assert.Single(travel.foundTravelStationInfoList);

        List<string> Listed() => [.. travel.travelStationPanelInfoList.Select(panel => panel.panelText.Value)];
    }

    [Fact]
    public void The_compass_puts_a_target_on_the_right_by_its_angle_one_behind_at_a_limit_and_stands_still_while_the_map_is_open()
    {
        var (play, map, _) = Town();
        using var _ = play;
        play.Teleport(new(0, 0, 0), yaw: 0);
        var hero = play.Hero.Transform.Position;
        var right = new SceneObject("Right", localPosition: hero + new Vec3(10, 0, 0));
        var behind = new SceneObject("Behind", localPosition: hero + new Vec3(0, 0, -10));
        var (onRight, onBack) = (Badge(map, right), Badge(map, behind));
        play.Frames(3);
        Assert.Equal(90 * map.compassScale, onRight.iconRectTransform.AnchoredPosition.X, 1);
        // Straight behind is 180 degrees, which can count as left or right, so the icon may rest
        // at either limit.
        Assert.Contains(
            onBack.iconRectTransform.AnchoredPosition.X,
            new[] { map.maximumLeftDistance, map.maximumRightDistance }
        );

        play.Press(Controls.Map.Key);
        // Straight ahead the icon would belong at 0. That it stays at 90 degrees' worth of offset
        // shows that the open map halts the compass.
        right.Transform.Position = hero + new Vec3(0, 0, 10);
        play.Frames(3);
        Assert.Equal(90 * map.compassScale, onRight.iconRectTransform.AnchoredPosition.X, 1);
    }

    /// <summary>
    /// Makes an icon under the compass and registers it for the target. Clamping is switched on,
    /// which the target behind the hero needs in order to stop at a limit.
    /// </summary>
    static mapSystem.compassIconInfo Badge(mapSystem map, SceneObject target)
    {
        var icon = RectTransform.Of(new SceneObject(target.Name + " Badge", map.compassElementsParent)).Object;
        return map.addCompassIcon(target, icon, 0, useCompassClamp: true);
    }

    [Fact]
    public void The_open_map_zooms_within_its_limits_turns_to_3D_over_about_a_second_and_closes_flat_at_once()
    {
        var (play, map, creator) = Town();
        using var _ = play;
        play.Press(Controls.Map.Key);
        play.Seconds(1.1f);
        play.Hold(Controls.ZoomIn.Key);
        play.Seconds(3);
        play.Release(Controls.ZoomIn.Key);
        Assert.Equal(map.minZoom, map.currentOrthographicSize, 1);

        map.set2dOr3ddMapView(false);
        // Until returns the seconds it took, which gives the length of the blend. Both conditions
        // are needed: the projection must have arrived and the size must have stopped changing.
        float blended = play.Until(
            () => map.mainMapCamera.CustomProjection == map.perspective && !map.changingCameraSize,
            seconds: 3
        );
        Assert.InRange(blended, 0.8f, 1.4f);
        play.Seconds(1);
        // The town's blocks stand in place of its flat tiles.
        var town = creator.buildingList[0];
        var blocks = town.buildingFloorsList[0].mapPart3dMeshesParent!.Object;
        Assert.True(blocks.ActiveInHierarchy);
        Assert.False(town.buildingFloorsParent.Object.Active);
        Assert.InRange(map.currentLookAngle.Y, map.rangeAngleX.X, map.rangeAngleX.Y);

        play.Press(Controls.Map.Key);
        // No time is played after the key, so the flat view and the closed zoom have to be in
        // place at once, without a blend back.
        Assert.True(map.mapViewIn2dActive);
        Assert.False(blocks.Active);
        Assert.Equal(
            Camera.OrthographicMatrix(map.zoomWhenClose, map.aspect, map.near, map.far),
            map.mainMapCamera.CustomProjection
        );
    }

    [Fact]
    public void The_map_does_not_open_while_the_game_is_paused()
    {
        var (play, map, _) = Town();
        using var _ = play;
        play.Press(Controls.Pause.Key);
        play.Frames(2);
        // Makes sure that the pause has taken hold; otherwise the refusal below would prove
        // nothing.
        Assert.True(map.pauseManager.isGamePaused());
        play.Press(Controls.Map.Key);
        Assert.False(map.mapOpened);
    }

    [Fact]
    public void A_drag_on_the_open_map_moves_it_a_step_a_frame_at_most_the_drag_speed_times_the_zoom_ratio()
    {
        var (play, map, _) = Town();
        using var _ = play;
        play.Press(Controls.Map.Key);
        play.Seconds(1.1f);
        var from = map.mapRender.ScreenPoint(new(0.5f, 0.5f));
        var rig = map.mapCamera.Transform;
        float most = 0;
        var before = rig.Position;
        play.Devices.MoveMouseTo(from);
        play.Hold(Key.Mouse0);
        // Lets the press register at the middle of the map before the pointer moves.
        play.Frames();
        for (int frame = 1; frame <= 10; frame++)
        {
            play.Devices.MoveMouseTo(from + new Vec2(40 * frame, 0));
            var at = rig.Position;
            play.Frames();
            // Keeps the largest single step, since the speed limit holds for a frame and not for
            // the whole drag.
            most = MathF.Max(most, Vec3.Distance(at, rig.Position));
        }
        Assert.True(map.movingMap);
        play.Release(Key.Mouse0);
        play.Frames();
        Assert.False(map.movingMap);
        Assert.True(rig.Position.X < before.X, "dragging right pulls the map right, so the view moves left");
        // The lower bound proves that the map moved at all. The upper one shrinks with the zoom:
        // at half of zoomWhenOpen a frame may move it by half the drag speed. The last term allows
        // for rounding.
        Assert.InRange(most, 0.01f, map.mouseDragMapSpeed * map.currentCameraSize / map.zoomWhenOpen + 1e-3f);
    }
}
