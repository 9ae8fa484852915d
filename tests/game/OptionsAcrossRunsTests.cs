/*
 * Drives one game through a change of options, a restart and a change of scene, checking the live
 * settings after each of the last two. The slider values read in the first run are what the local
 * function Taken and the reopened page are compared with later.
 */
using Tavrin.Core;

namespace Tavrin.Tests.GameLayer;

/// <summary>The options page of a first-time player, worked in a level and found again by the next run of the game.</summary>
public class OptionsAcrossRunsTests
{
    [Fact]
    public void Options_a_new_player_chooses_in_a_level_are_there_in_the_next_run_in_every_scene()
    {
        using var play = Play.Game();
        play.Seconds(0.5f);
        Assert.True(play.Shows("personalised"), "A new player is not asked about advertisements.");
        play.Click("No");
        play.StartLevel(1);
        Assert.Equal((2, 1f, 1), (Quality.Level, Audio.Volume, play.Hero.playerInput.verticalCameraOrientation));

        OpenOptions(play);
        play.Click(play.Find<Dropdown>(OptionsScreen.QualityOption));
        play.Click("Low");
        play.Click(play.Find<Slider>("Volume"));
        play.Click(play.Find<Slider>("Mouse sensitivity"));
        play.Click(play.Find<Scrollbar>("Invert look"));
        float volume = play.Find<Slider>("Volume").Value,
            sensitivity = play.Find<Slider>("Mouse sensitivity").Value;
        // A click that left a slider at its default would let the later checks pass with nothing
        // kept, so both must have moved off 10 and 5.
        Assert.NotEqual(10, volume, 0.1f);
        Assert.NotEqual(5, sensitivity, 0.1f);
        play.Press(Key.Escape);
        play.Press(Key.Escape);
        play.Frames(2);

        play.Restart();
        play.Seconds(0.5f);
        Assert.False(play.Shows("personalised"), "The question is asked again.");
        play.StartLevel(1);
        play.Seconds(0.3f);
        Taken();
        OpenOptions(play);
        // The scrollbar holds a number, so from 0.5 up it counts as inverted.
        Assert.Equal(
            ("Low", volume, sensitivity, true),
            (
                play.Find<Dropdown>(OptionsScreen.QualityOption).SelectedText,
                play.Find<Slider>("Volume").Value,
                play.Find<Slider>("Mouse sensitivity").Value,
                play.Find<Scrollbar>("Invert look").Value >= 0.5f
            )
        );
        play.Press(Key.Escape);
        play.Press(Key.Escape);

        // Another scene makes its hero with the same options.
        Scenes.Load(SavesSample.SceneName);
        play.UntilScene(SavesSample.SceneName);
        play.Seconds(0.3f);
        Taken();

        void Taken()
        {
            var input = play.Hero.playerInput;
            // Low is level 0, down from 2, and inverting turns the orientation from 1 to -1.
            Assert.Equal((0, -1), (Quality.Level, input.verticalCameraOrientation));
            // The slider reads ten times the volume: 4 on it means 0.4.
            Assert.Equal(volume / 10, Audio.Volume, 0.01f);
            // A slider at 5 gives the built-in sensitivity unchanged, and 10 doubles it.
            Assert.Equal(InputBuilder.MouseSensitivity * sensitivity / 5, input.mouseSensitivity, 0.01f);
        }
    }

    static void OpenOptions(Play play)
    {
        play.Seconds(0.2f);
        play.Press(Key.Escape);
        play.Click("Options");
    }
}
