/*
 * Checks how a camera maps between world and screen, what its frustum holds and what it captures.
 * Each test opens an empty Play and then puts a camera on a new object. The projection is first
 * compared with worked pixel values, then tested as a round trip in which the result of
 * WorldToScreen feeds ScreenToRay and ScreenToWorld.
 */
namespace Tavrin.Tests.Rendering;

public class CameraTests
{
    [Fact]
    public void Screen_points_have_depth_along_the_forward_and_mirror_behind_the_camera()
    {
        using var play = Play.Empty();
        var camera = new SceneObject("Camera").Add(new Camera { FieldOfView = 90, Viewport = new(0.5f, 0, 0.5f, 1) });

        // The values fit a 1280 by 720 screen, whose right half is centred on (960, 360). At 90
        // degrees and depth 10, half the height is 10 units or 360 pixels, so (2, 1) lands 72 to
        // the right and 36 up.
        Near.Equal(new(1032, 396, 10), camera.WorldToScreen(new(2, 1, 10)));
        Near.Equal(new(888, 324, -10), camera.WorldToScreen(new(2, 1, -10)));

        // A move within the frame counts at once, and scale never does.
        camera.Transform.SetPose(new(0, 0, 10), Quat.Euler(0, 90, 0));
        camera.Transform.LocalScale = new(3, 2, 0.5f);
        // From (0, 0, 10) and facing +X, the point is 2 ahead and 1 up: 360 + 360 * 1 / 2 = 540.
        // If scale counted, the depth of 2 would change.
        Near.Equal(new(960, 540, 2), camera.WorldToScreen(new(2, 1, 10)), within: 0.01f);
    }

    [Theory]
    [InlineData("perspective")]
    [InlineData("orthographic")]
    [InlineData("given")]
    public void Rays_and_world_points_undo_the_projection(string projection)
    {
        using var play = Play.Empty();
        var camera = new SceneObject("Camera").Add(
            new Camera { Viewport = new(0, 0.5f, 0.7f, 0.5f), Orthographic = projection == "orthographic" }
        );
        // This blend is neither a pure perspective nor a pure orthographic matrix, so rays worked
        // out from the field of view or the orthographic size alone would miss the point.
        if (projection == "given")
            camera.CustomProjection = System.Numerics.Matrix4x4.Lerp(
                Camera.PerspectiveMatrix(50, 2, 0.1f, 100),
                Camera.OrthographicMatrix(4, 2, 0.1f, 100),
                0.7f
            );
        camera.Transform.SetPose(new(3, 5, -2), Quat.Euler(20, 35, 10));
        var point = new Vec3(7, 1, 6);

        var onScreen = camera.WorldToScreen(point);
        var ray = camera.ScreenToRay(onScreen.XY);

        Near.Equal(point, camera.ScreenToWorld(onScreen));
        Near.Equal((point - ray.Origin).Normalized, ray.Direction);
        Assert.True(camera.Frustum.Touches(new(point, point)));
        Assert.False(camera.Frustum.Touches(new(-point, -point)));
    }

    [Theory]
    [InlineData(0, 0, 30, true)]
    [InlineData(0, 0, -30, false)]
    [InlineData(50, 0, 0, false)]
    [InlineData(0, 0, 0, false)]
    public void A_box_behind_the_camera_is_in_view_only_if_its_way_leads_into_view(float x, float y, float z, bool seen)
    {
        using var play = Play.Empty();
        var camera = new SceneObject("Camera").Add<Camera>();
        var behind = Bounds.Around(new(0, 0, -10), Vec3.One);

        // The second argument is the way the box travels: 30 along z takes its centre from -10 to
        // 20, in front of the camera, while 50 along x leaves it at z = -10.
        Assert.Equal(seen, camera.Frustum.Touches(behind, new(x, y, z)));
    }

    [Fact]
    public void Without_a_window_a_capture_is_a_plain_image()
    {
        using var play = Play.Empty();
        var camera = new SceneObject("Camera").Add(new Camera { Background = Color.Blue, Enabled = false });

        var picture = Texture.DecodePng(camera.Capture(30, 20).EncodePng())!;

        // (29, 19) is the far corner of a 30 by 20 image, so the background has to reach the edge.
        // The camera is disabled and still captures on request.
        Assert.Equal((30, 20, Color.Blue), (picture.Width, picture.Height, picture.GetPixel(29, 19)));
        Assert.Null(camera.Target);
    }
}
