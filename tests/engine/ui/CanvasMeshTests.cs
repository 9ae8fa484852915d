/*
 * Builds canvas meshes on the 1280 by 720 test screen and checks the triangles themselves rather
 * than pixels. Two of the tests reduce a mesh to its drawn area and centre through Measure; the
 * third reads the vertices directly. Each test opens its own Play before it makes a canvas and
 * disposes of it at the end.
 */
namespace Tavrin.Tests.Interface;

public class CanvasMeshTests
{
    [Theory]
    [InlineData(FillMode.LeftToRight, 0.25f, -1, 0)]
    [InlineData(FillMode.TopToBottom, 0.5f, 0, 1)]
    [InlineData(FillMode.Clockwise, 0.25f, 1, 1)]
    [InlineData(FillMode.Clockwise, 0.75f, 1, -1)]
    [InlineData(FillMode.Anticlockwise, 0.125f, -1, 1)]
    public void A_fill_draws_its_share_on_the_right_side(FillMode fill, float amount, int x, int y)
    {
        using var play = Play.Empty();
        var canvas = Theme.Canvas("Hud");
        var image = canvas.Plate("Gauge", Color.White).Sized(100, 100);
        (image.Fill, image.FillAmount) = (fill, amount);

        var (area, middle) = Measure(canvas);

        Assert.Equal(10_000 * amount, area, 1f);
        // The screen centre is (640, 360) with y upwards, and rounding keeps float noise from
        // giving a sign. Clockwise 0.75 leaves out the top left quarter, so its middle lies to the
        // right and below: (1, -1).
        Assert.Equal((x, y), (Math.Sign(MathF.Round(middle.X - 640)), Math.Sign(MathF.Round(middle.Y - 360))));
    }

    [Theory]
    [InlineData(false, 10_000)]
    [InlineData(true, 7854)]
    public void A_mask_cuts_drawing_and_the_pointer_alike(bool round, float visibleArea)
    {
        using var play = Play.Empty();
        var canvas = Theme.Canvas("Hud");
        canvas
            .Node("Window")
            .Object.Add(new Mask { Round = round })
            .Plate("Map", Color.White)
            .Sized(400, 400)
            .Pointable();

        Assert.Equal(visibleArea, Measure(canvas).Area, 20f);
        // This point lies 45 from the centre both ways: inside the 100 by 100 square, but 63.6
        // away and so outside the circle of radius 50.
        Assert.Equal(round, Ui.ObjectAt(new(685, 405)) == null);
        Assert.Null(Ui.ObjectAt(new(700, 360)));
    }

    [Fact]
    public void Groups_fade_a_sliced_sprite_whose_corners_keep_their_size()
    {
        using var play = Play.Empty();
        var canvas = Theme.Canvas("Hud");
        var inner = canvas
            .Object.Add(new CanvasGroup { Alpha = 0.5f })
            .Group("Inner")
            .Object.Add(new CanvasGroup { Alpha = 0.5f });
        inner.Plate("Frame", Color.White).Sized(200, 100).Sprite = new(new Texture(32, 32)) { Border = 8 };

        var mesh = new CanvasMesh();
        mesh.Build(canvas);

        var vertices = mesh.Vertices.ToArray();
        Assert.All(vertices, vertex => Assert.Equal(0.25f, vertex.Color.W));
        // The frame spans 540 to 740, and each 8 pixel border takes 8 / 32 = 0.25 of the texture.
        Assert.Equal(
            [(540, 0), (548, 0.25f), (732, 0.75f), (740, 1)],
            vertices.Select(v => (v.Position.X, v.Coordinates.X)).Distinct().Order()
        );
    }

    static (float Area, Vec2 Middle) Measure(Canvas canvas)
    {
        var mesh = new CanvasMesh();
        mesh.Build(canvas);
        var (total, moment) = (0f, Vec2.Zero);
        // Three vertices in a row make a triangle, whose centre counts by its area; triangles that
        // overlap are counted twice.
        foreach (var corners in mesh.Vertices.ToArray().Select(vertex => ((Vec3)vertex.Position).XY).Chunk(3))
        {
            float area = MathF.Abs(Vec2.Cross(corners[1] - corners[0], corners[2] - corners[0])) / 2;
            (total, moment) = (total + area, moment + (corners[0] + corners[1] + corners[2]) * (area / 3));
        }
        return (total, moment / total);
    }
}
