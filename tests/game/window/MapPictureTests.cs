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

    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.12f;
}
