namespace Tavrin.Tests.Interface;

public class ScreenWeighingTests
{
    /// <summary>
    /// A cover over the whole screen, drawn after the panels, dims what lies under it when it is dark enough all over,
    /// and that is not weighed then; a faint tint, as the scanner visor's, or a vignette that reddens only the rim of the
    /// view as the hero is hurt, dims nothing, and two panels read through it that lie one over the other are a fault.
    /// Under the visor's tint, or the vignette of a hurt, the check had weighed nothing at all.
    /// </summary>
    [Theory]
    [InlineData("plate", 0.6f, false)]
    [InlineData("plate", 0.08f, true)]
    [InlineData("vignette", 0.6f, true)]
    public void Panels_read_through_a_cover_over_the_screen_are_weighed_unless_it_dims_them_all_over(
        string cover,
        float alpha,
        bool weighed
    )
    {
        using var play = Play.Empty();
        var canvas = Theme.Canvas("Hud");
        canvas.Plate("Reading", Color.White).Sized(200, 100);
        canvas.Plate("Gauge", Color.White).Sized(100, 50).At(Anchor.Center, 80, 0);
        if (cover == "plate")
            canvas.Plate("Tint", Color.White.WithAlpha(alpha)).Stretched();
        else
        {
            var rim = new Texture(
                16,
                16,
                static (u, v) => Color.White.WithAlpha(Vec2.Distance(new(u, v), new(0.5f, 0.5f)) > 0.4f ? 1 : 0)
            );
            canvas.Picture("Tint", rim, 0, 0).Stretched().Color = Color.White.WithAlpha(alpha);
        }
        play.Frames();

        var faults = new ScreenLayout().Faults();
        Assert.Equal(weighed, faults.Exists(fault => fault.Contains("Hud/Gauge") && fault.Contains("Hud/Reading")));
    }

    /// <summary>
    /// A graphic turned on the screen, as the arc swung round the crosshair towards a hit, is weighed by where it is
    /// drawn: a turned bar lies over a panel that it crosses and not over one in a corner of the box round it, which it
    /// leaves bare, and a square turned by forty-five degrees over a panel under its top corner. The check had taken two
    /// opposite corners for the box round a graphic, and so that square for a sliver down its middle, too thin to weigh.
    /// </summary>
    [Theory]
    [InlineData("bar", 50, 50, true)]
    [InlineData("bar", 55, -55, false)]
    [InlineData("square", 0, 55, true)]
    public void A_turned_graphic_lies_over_what_it_crosses_and_not_what_lies_in_the_corners_round_it(
        string shape,
        float x,
        float y,
        bool over
    )
    {
        using var play = Play.Empty();
        var canvas = Theme.Canvas("Hud");
        var turn = canvas.Node("Turn", 0, 0).At(Anchor.Center);
        turn.Plate("Shape", Color.White).Sized(shape == "bar" ? 200 : 100, shape == "bar" ? 12 : 100);
        turn.Transform.LocalRotation = Quat.Euler(0, 0, 45);
        canvas.Plate("Panel", Color.White).Sized(20, 20).At(Anchor.Center, x, y);
        play.Frames();

        var faults = new ScreenLayout().Faults();
        Assert.Equal(over, faults.Exists(fault => fault.Contains("Hud/Turn/Shape") && fault.Contains("Hud/Panel")));
    }
}
