using Tavrin.Desktop;

namespace Tavrin.Tests.Desktop;

/// <summary>How far the view turns for mouse travel sent through the X server to a real window.</summary>
[Collection(nameof(Window))]
public class MouseLookTests
{
    [DeviceFact]
    public void Half_a_turn_takes_about_900_pixels_and_the_slider_spans_a_fifth_to_twice_that()
    {
        using var play = Play.Stage();
        using var window = new Window(play, 640, 360);
        var reader = new DeviceReader(play.Devices, mouseIsFinger: false);

        // As the program does: read the devices, then let the game hold the pointer.
        play.FrameEnded = () =>
        {
            window.Draw();
            reader.Read();
            reader.ApplyCursor();
        };
        play.Frames(30);
        string id = RealDevices.Xdotool("search --sync --name \"^Tavrin test$\"").Split('\n')[0];
        RealDevices.Xdotool($"windowfocus --sync {id}");
        Assert.True(Cursor.Locked);
        var slider = play.Find<Slider>("Mouse sensitivity");

        foreach (
            var (setting, expected) in new[] { (slider.Value, 900f), (slider.MinValue, 4500), (slider.MaxValue, 450) }
        )
        {
            slider.Value = setting;
            float pixels = PixelsForHalfATurn(play);
            Assert.InRange(pixels, expected * 0.9f, expected * 1.1f);
        }
    }

    /// <summary>Sends moves to the right, as a hand would over a second or two, and measures the turn they make.</summary>
    static float PixelsForHalfATurn(Play play)
    {
        const int Moves = 30,
            Step = 10;
        play.Seconds(0.3f);
        float turned = 0,
            last = Yaw(play);
        for (int move = 0; move < Moves; move++)
        {
            RealDevices.Xdotool($"mousemove_relative {Step} 0");
            Frames(2);
        }

        // What is still on its way through the X server and the smoothing arrives within a few frames.
        Frames(30);
        Assert.True(turned > 5, $"The view turned by only {turned}°.");
        return Moves * Step * 180 / turned;

        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                play.Frames();
                turned += Maths.DeltaAngle(last, last = Yaw(play));
            }
        }
    }

    static float Yaw(Play play) => play.HeroCamera.Transform.EulerAngles.Y;
}
