using Tavrin.Core;

namespace Tavrin.Tests.Menus;

public class OptionsTests
{
    [Fact]
    public void Options_take_effect_outlast_the_level_and_can_be_reset()
    {
        using var play = Play.Scene<MenusSample>();
        OpenOptions();
        play.Click(play.Find<Dropdown>("Quality"));
        play.Click("Low");
        play.Click(play.Find<Dropdown>("Resolution"));
        play.Click("1600 x 900");
        Assert.Equal((0, 1600, false), (Quality.Level, Screen.Width, Screen.FullScreen));
        play.Click(play.Find<Scrollbar>("Full screen"));
        play.Click(play.Find<Slider>("Volume"));
        play.Find<Slider>("Mouse sensitivity").Value = 10;
        AssertChosen();

        play.Press(Key.Escape);
        play.Click("Restart");
        OpenOptions();
        AssertChosen();
        Assert.Equal(
            ("Low", 10),
            (play.Find<Dropdown>("Quality").SelectedText, play.Find<Slider>("Mouse sensitivity").Value)
        );

        play.Click("Defaults");
        Assert.Equal(
            (2, 1280, false, 1, 0.35f),
            (Quality.Level, Screen.Width, Screen.FullScreen, Audio.Volume, play.Hero.playerInput.mouseSensitivity)
        );

        void OpenOptions()
        {
            play.Seconds(0.1f);
            play.Press(Key.Escape);
            play.Click("Options");
        }

        void AssertChosen()
        {
            Assert.Equal(
                (0, 1600, true, 0.7f),
                (Quality.Level, Screen.Width, Screen.FullScreen, play.Hero.playerInput.mouseSensitivity)
            );
            Assert.Equal(0.5f, Audio.Volume, 0.02f);
        }
    }

    [Theory]
    [InlineData(0.49f, false)]
    [InlineData(0.5f, true)]
    public void A_switch_snaps_to_its_nearer_end_and_says_so_once(float moved, bool on)
    {
        using var play = Play.Stage();
        var option = play.Find<playerOptionsEditorSystem>()
            .optionInfoList.Find(option => option.Name == "Full screen")!;
        List<bool> raised = [];
        option.optionEvent.Listen(raised.Add);

        option.scrollBar.Steps = 0;
        option.scrollBar.Value = moved;
        Assert.Equal([on], raised);
        Assert.Equal(on ? 1 : 0, option.scrollBar.Value);
    }
}
