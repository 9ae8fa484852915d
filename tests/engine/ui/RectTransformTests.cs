/*
 * Checks how rectangles tie themselves to anchors, transforms, parents and camera viewports as
 * these change. Each test builds a canvas in an empty Play, alters the screen, a parent or a
 * camera, and compares screen points with values worked out from the anchors. Frames are run after
 * a resize, before positions are read.
 */
namespace Tavrin.Tests.Interface;

public class RectTransformTests
{
    [Theory]
    [InlineData(960, 540, 0.75f)]
    [InlineData(1024, 768, 0.8f)]
    [InlineData(2560, 1080, 1.5f)]
    public void Elements_keep_to_their_corners_as_the_screen_changes(int width, int height, float scale)
    {
        using var play = Play.Empty();
        var corner = Theme
            .Canvas("Hud")
            .Group("Safe")
            .Stretched(10)
            .Node("Corner", 100, 40)
            .At(Anchor.TopRight, -20, -30);

        Screen.Resize(width, height);
        play.Frames();

        // The scale is the smaller of width / 1280 and height / 720: for 1024 by 768, 0.8 and not
        // 1.07. The insets add up, 10 + 20 across and 10 + 30 down.
        AssertNear(new(width - 30 * scale, height - 40 * scale), corner.Position.XY);
        AssertNear(new(width - 130 * scale, height - 80 * scale), corner.ScreenPoint(Vec2.Zero));
        Assert.Equal(new(-20, -30), corner.AnchoredPosition);
    }

    [Fact]
    public void The_transform_and_the_anchored_position_follow_each_other()
    {
        using var play = Play.Empty();
        var canvas = Theme.Canvas("Hud");
        var marker = canvas.Node("Marker").At(Anchor.BottomLeft);

        marker.Transform.Position = new(300, 200, 0);
        Screen.Resize(1600, 720);
        play.Frames();
        Assert.Equal(new(300, 200), marker.AnchoredPosition);

        var panel = canvas.Node("Panel", 200, 200).At(Anchor.BottomLeft, 100, 100);
        marker.Transform.SetParent(panel.Transform);
        // A new parent leaves the marker where it is on screen, so its offset becomes 300 - 100
        // and 200 - 100. The copy below keeps that offset instead, and so lands elsewhere.
        Assert.Equal(new(200, 100), marker.AnchoredPosition);

        var copy = marker.Object.Copy(canvas.Transform);
        play.Frames();
        AssertNear(new(200, 100), copy.Transform.Position.XY);
    }

    [Fact]
    public void A_camera_canvas_covers_its_viewport_and_takes_no_pointer_outside_it()
    {
        using var play = Play.Empty();
        var canvas = Theme.Canvas("Player two");
        (canvas.Mode, canvas.Camera) = (
            CanvasMode.Camera,
            new SceneObject("Camera").Add(new Camera { Viewport = new(0.5f, 0, 0.5f, 1) })
        );
        var wide = canvas.Panel("Wide", 2000, 100);

        Assert.Equal(new(640, 720), canvas.Rect.Size);
        Assert.Equal(wide.Object, Ui.ObjectAt(new(700, 360)));
        // The panel reaches past the viewport's left edge at 640, yet is not hit there.
        Assert.Null(Ui.ObjectAt(new(600, 360)));
    }

    static void AssertNear(Vec2 expected, Vec2 actual) =>
        Assert.True(Vec2.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
