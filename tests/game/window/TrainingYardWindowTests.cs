namespace Tavrin.Tests.GameLayer;

/// <summary>The training yard played in a real window, by keys and mouse sent through the X server.</summary>
[Collection(nameof(Window))]
public class TrainingYardWindowTests
{
    /// <summary>The player turns to another program in the middle of the level, and back: the time left waits for him.</summary>
    [DeviceFact]
    public void Turning_to_another_window_pauses_the_level_and_its_clock_until_Resume_is_clicked()
    {
        using var level = new WindowedPlay(1, "yard-focus");
        var (play, hands, _) = level;
        var timer = play.Find<Tavrin.Game.Timer>();
        var menu = play.Find<Tavrin.Core.menuPause>();
        play.Seconds(1);
        Assert.False(menu.gamePaused);

        hands.Focus(onTheGame: false);
        RealDevices.Until(play, () => menu.gamePaused);
        float left = timer.timeValue;
        play.Seconds(2);
        hands.Snap("away");
        Assert.Equal(left, timer.timeValue);

        hands.Focus(onTheGame: true);
        play.Seconds(1);
        Assert.True(menu.gamePaused, "The level went on as soon as the window had the focus again.");
        Assert.Equal(left, timer.timeValue);
        hands.Click("Resume");
        play.Until(() => timer.timeValue < left - 0.5f, seconds: 3);
    }
}
