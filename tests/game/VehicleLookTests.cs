using Tavrin.Content;

namespace Tavrin.Tests.GameLayer;

/// <summary>Looking round from a vehicle, as a player does with the mouse.</summary>
public class VehicleLookTests
{
    /// <summary>
    /// The same moves of the mouse turn the canyon's armed car's view, and its turret with it, as far on a slow machine
    /// as on a quick one: read in every physics step, a frame's move turned it once for each step in the frame, so at
    /// thirty frames a second it swung twice as far, and at a hundred and forty-four it lost most of them.
    /// </summary>
    [Fact]
    public void The_armed_cars_view_turns_as_far_for_the_same_mouse_moves_at_any_frame_rate()
    {
        float slow = Turn(framesASecond: 30),
            quick = Turn(framesASecond: 144);
        Assert.True(slow > 5 && quick > 5, $"the view turned {slow:0.0} and {quick:0.0} degrees");
        Assert.InRange(slow / quick, 0.8f, 1.25f);
    }

    /// <summary>Degrees that eight moves of ten pixels, one a frame, turn the view, read once it has settled.</summary>
    static float Turn(int framesASecond)
    {
        using var play = Play.Level(7);
        play.Seconds(0.5f);
        VehicleGaugesTests.GetOn(play, "Armed Car");
        play.Seconds(1.5f);
        play.FrameLength = 1.0 / framesASecond;
        var view = Camera.Main.Transform;
        float before = view.EulerAngles.Y;
        for (int move = 0; move < 8; move++)
            play.MoveMouse(10, 0);
        play.Seconds(0.6f);
        return Maths.DeltaAngle(before, view.EulerAngles.Y);
    }
}
