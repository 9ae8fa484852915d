namespace Tavrin.Tests.Interface;

public class ScreenWeighingTests
{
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
