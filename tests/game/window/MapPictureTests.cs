using Tavrin.Content;
using Tavrin.Maps;

namespace Tavrin.Tests.GameLayer;

/// <summary>What the map camera draws, read back from a real window.</summary>
[Collection(nameof(Window))]
public class MapPictureTests
{
    [WindowFact]
    public void The_hall_is_drawn_as_an_L_round_an_empty_notch_until_the_store_is_found_and_the_view_shows_no_tiles()
    {
        using var play = Play.Named("sample-map");
        using var window = new Window(play);
        var map = play.Find<mapSystem>();
        play.Teleport(new(-13, 0, 8));
        window.Show(20);
        Assert.Equal("Hall", map.currentBuildingName);

        var camera = map.mainMapCamera;
        var picture = camera.Capture(256, 256);
        Color At(Vec3 point)
        {
            var v = camera.WorldToViewport(point);
            return picture.GetPixel((int)(v.X * 255), (int)(v.Y * 255));
        }
        var (room, notch) = (new Vec3(-14, 0, 14), new Vec3(-8.5f, 0, 13.5f));
        Assert.True(Near(At(room), SceneMap.Room), $"the L's arm is drawn, {At(room)}");
        Assert.True(Near(At(notch), camera.Background), $"the notch is empty, {At(notch)}");

        play.Find<Tavrin.Devices.doorSystem>("Store Door").unlockDoor();
        play.Teleport(new(-8.5f, 0, 13.5f));
        window.Show(5);
        picture = camera.Capture(256, 256);
        Assert.True(Near(At(notch), SceneMap.Low), $"the store is drawn once found, {At(notch)}");

        // The player's own view does not draw the map layer at all.
        Assert.False(play.Hero.getPlayerCameraManager().mainCamera.Mask.Contains(GameLayers.Map));
    }

    [WindowFact]
    public void The_3D_view_shows_each_part_as_a_block_of_its_own_colour_with_walls_darker_than_its_roof()
    {
        using var play = Play.Named("sample-map");
        using var window = new Window(play, 1280, 720);
        var (map, creator) = (play.Find<mapSystem>(), play.Find<mapCreator>());
        play.Teleport(new(-13, 0, 8));
        window.Show(5);

        // The tower's ground floor is one four-cornered outline: 8 corners and 2 + 8 + 2 triangles.
        var tower = creator.buildingList[2].buildingFloorsList[0].mapTileBuilderList[0];
        var block = tower.mapPart3dMeshRenderer!.Mesh!;
        Assert.Equal((8, 36), (block.Vertices.Length, block.Triangles.Length));
        // The hall's store rises a storey; its floor is a plate.
        var hall = creator.buildingList[1].buildingFloorsList[0].mapTileBuilderList;
        Assert.Equal(MapSample.Storey, hall[1].mapPart3dMeshRenderer!.Mesh!.Bounds.Size.Y, 2);
        Assert.True(hall[0].mapPart3dMeshRenderer!.Mesh!.Bounds.Size.Y < 1);

        play.Find<Tavrin.Devices.doorSystem>("Store Door").unlockDoor();
        play.Teleport(new(-8.5f, 0, 13.5f));
        play.Press(Controls.Map.Key);
        play.Seconds(1.1f);
        map.set2dOr3ddMapView(false);
        play.Seconds(2.5f);
        window.Show(5);
        Assert.False(map.mapViewIn2dActive);
        Assert.True(hall[1].mapPart3dGameObject!.ActiveInHierarchy);

        // Every icon shown still sits over its object, now seen in perspective, the hero's as well as those away from it.
        var shown = map
            .mapObjects.Where(static e =>
                e.mapObject != null && e.mapIcon != null && e.mapIcon.Object.ActiveInHierarchy
            )
            .Select(e => (e.mapObject.Transform.Position, e.mapIcon))
            .Append((play.Hero.Transform.Position, map.playerMapIcon))
            .ToList();
        Assert.Contains(shown, s => Vec3.Distance(s.Position, play.Hero.Transform.Position) > 3);
        foreach (var (position, icon) in shown)
        {
            var (at, under) = (
                icon.ScreenPoint(new(0.5f, 0.5f)),
                map.mapRender.ScreenPoint(map.mainMapCamera.WorldToViewport(position).XY)
            );
            Assert.True(Vec2.Distance(at, under) < 14, $"an icon at {at}, its object seen at {under}");
        }

        var view = map.mainMapCamera.Capture(320, 180);
        Color At(Vec3 point)
        {
            var v = map.mainMapCamera.WorldToViewport(point);
            return view.GetPixel((int)(v.X * 319), (int)(v.Y * 179));
        }
        var store = hall[1].center;
        // The loft, found with the store, lies on the store's roof; the hall's floor is a plate of the room's colour.
        var loft = At(store + Vec3.Up * (MapSample.Storey + 0.3f));
        Assert.True(Near(loft, SceneMap.High), $"the loft is its own colour, {loft}");
        var floor = At(new Vec3(-14, 0.3f, 14));
        Assert.True(Near(floor, SceneMap.Room), $"the hall's floor is its own colour, {floor}");
        // The store's wall that faces the camera is darker at its foot than at its top.
        float wall = map.mainMapCamera.Transform.Forward.Z < 0 ? MapSample.HallMax.Y : MapSample.StoreMin.Y;
        var (top, foot) = (At(new Vec3(store.X, MapSample.Storey - 0.2f, wall)), At(new Vec3(store.X, 0.3f, wall)));
        Assert.True(Sum(foot) < Sum(top) - 0.2f, $"the wall darkens toward its foot, {foot} below {top}");
    }

    static float Sum(Color c) => c.R + c.G + c.B;

    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.12f;
}
