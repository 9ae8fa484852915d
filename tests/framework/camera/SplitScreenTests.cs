/*
 * Checks a view shared by two heroes that splits in two once they are far enough apart. The tests
 * load the split-screen sample, place or steer the players through the split-screen system, and
 * let time pass before they read its cameras, its splitter and each player's canvas. The players
 * stand on the X axis around the origin, so the expected camera positions mirror each other.
 */
using Tavrin.Cameras;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Tests.Health;

namespace Tavrin.Tests.Cameras;

public class SplitScreenTests
{
    /// <summary>
    /// Beyond a distance of 5 each camera stays 2.5 short of its own player, on the side of the
    /// other one: at 20 apart a player is at 10 and his camera at 10 - 2.5 = 7.5. At 5.01 that
    /// leaves 2.505 - 2.5 = 0.005, so the cameras part without a jump.
    /// </summary>
    [Theory]
    [InlineData(4.999f, false, 0)]
    [InlineData(5.01f, true, 0.005f)]
    [InlineData(20, true, 7.5f)]
    public void The_view_parts_beyond_the_split_distance_with_each_camera_leaning_to_the_other(
        float apart,
        bool split,
        float cameraX
    )
    {
        using var play = Play.Scene<SplitScreenSample>();
        var screen = play.Find<dynamicSplitScreenSystem>();
        (screen.player1.Position, screen.player2.Position) = (Vec3.Left * apart / 2, Vec3.Right * apart / 2);
        play.Seconds(2);

        Assert.Equal((split, split), (screen.camera2.Enabled, screen.splitter.Active));
        Assert.Equal(-cameraX, screen.camera1.Transform.Position.X, 0.02f);
        Assert.Equal(cameraX, screen.camera2.Transform.Position.X, 0.02f);
        // The splitter's own down axis has to point from the first player to the second, which is
        // a roll of 90 degrees here.
        Near.Equal(Vec3.Right, screen.splitter.Transform.LocalRotation * Vec3.Down, 0.01f);
    }

    [Fact]
    public void Players_on_one_spot_leave_the_splitter_as_it_was()
    {
        using var play = Play.Scene<SplitScreenSample>();
        var screen = play.Find<dynamicSplitScreenSystem>();
        play.Seconds(1);

        // With both references on one player the line between them has no length, and so gives no
        // direction to turn the splitter to.
        screen.player2 = screen.player1;
        play.Seconds(0.5f);

        Near.Equal(Quat.Euler(0, 0, 90), screen.splitter.Transform.LocalRotation, degrees: 1);
    }

    [Fact]
    public void The_keyboard_moves_one_hero_and_the_gamepad_the_other()
    {
        using var play = Play.Scene<SplitScreenSample>();
        var screen = play.Find<dynamicSplitScreenSystem>();
        play.Devices.ConnectGamepad(1);
        // The stick stays deflected while the key press below plays out its two seconds, so both
        // heroes move over the same time.
        play.Devices.SetAxis(GamepadAxis.LeftX, 1, 1);
        play.Press(Key.A, seconds: 2);

        Assert.InRange(screen.player1.Position.X, -12, -5);
        Assert.InRange(screen.player2.Position.X, 5, 12);
    }

    /// <summary>
    /// The two distances lie on either side of the split at 5, so the same readings are demanded of
    /// the whole view and of the parted one.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(20)]
    public void Each_hero_reads_his_own_health_in_his_own_half_whether_the_view_is_whole_or_parted(float apart)
    {
        using var play = Play.Scene<SplitScreenSample>();
        var screen = play.Find<dynamicSplitScreenSystem>();
        (screen.player1.Position, screen.player2.Position) = (Vec3.Left * apart / 2, Vec3.Right * apart / 2);
        play.Seconds(1);
        screen.player2.Hit(30);
        play.Frames();

        var players = play.Find<playerCharactersManager>().playerList;
        // The order of the player list matters: the unhurt hero comes first with the canvas that
        // starts at pixel 0, then the one hit for 30, whose canvas starts at 640.
        Assert.Equal(
            [("100", 0f), ("70", 640f)],
            players.Select(player =>
            {
                var (canvas, health) = (
                    player.pauseManager.mainCanvas,
                    player.playerControllerGameObject.Require<health>()
                );
                Assert.True(canvas.IsSeen);
                var gauge = health.healthSlider.Rect;
                // Two opposite corners of the gauge are tested against the canvas. The factor 0.99
                // keeps the second point just inside the gauge's edge.
                Assert.True(
                    canvas.PixelRect.Contains(gauge.ScreenPoint(Vec2.Zero))
                        && canvas.PixelRect.Contains(gauge.ScreenPoint(Vec2.One * 0.99f))
                );
                return (health.healthSliderText.Value, canvas.PixelRect.X);
            })
        );
    }
}
