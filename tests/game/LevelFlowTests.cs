using Tavrin.Game;
using Tavrin.Health;

namespace Tavrin.Tests.GameLayer;

public class LevelFlowTests
{
    static void Win(Play play)
    {
        var counter = play.Find<_WinOnKills3>();
        while (!counter.HasWon)
            counter.KillEnemyCount();
        play.Seconds(1.5f + LevelScreens.EndSettle);
    }

    static void EndUp(Play play, string how)
    {
        switch (how)
        {
            case "Victory":
                Win(play);
                break;
            case "Time is up":
                play.Find<Game.Timer>().timeValue = 0.1f;
                break;
            case "Defeated":
                applyDamage.killCharacter(play.Hero.Object);
                break;
            case "Paused" when Application.Platform == Platform.Touch:
                play.Tap("Pause Button");
                break;
            default:
                play.Press(Key.Escape);
                break;
        }
        play.Until(() => play.Shows(how), seconds: 10);
        // Each panel fades in after a wait, and takes no clicks until it is in and the mouse has been left alone.
        play.Seconds(1.5f + LevelScreens.EndSettle);
    }

    /// <summary>
    /// With the on-screen controls switched on from the pause menu's controls page, in the training yard with a mouse and
    /// keys, the level's pause button stands among them, and a click on it pauses the game, whose controls page switches
    /// them off again and gives the keys back. The keys were off while the controls were in use, the hero's own pause
    /// button stood hidden under the level's, and the level's showed only on a touch screen: nothing paused the game.
    /// </summary>
    [Fact]
    public void The_on_screen_controls_switched_on_from_the_pause_menu_can_be_paused_and_switched_off()
    {
        using var play = Play.Level(1);
        play.Seconds(1);
        foreach (bool on in (bool[])[true, false])
        {
            if (on)
                play.Press(Key.Escape);
            else
                play.Click("Pause Button");
            play.Until(() => play.Shows("Paused"), seconds: 3);
            play.Seconds(1.5f + LevelScreens.EndSettle);
            play.SwitchTheOnScreenControlsFromThePauseMenu();
            play.Seconds(0.5f);
            Assert.Equal(on, play.Find("Touch Controls").ActiveInHierarchy);
        }
        var start = play.Hero.Transform.Position;
        play.Press(Key.W, 0.5f);
        Assert.True(Vec3.Distance(start, play.Hero.Transform.Position) > 0.3f, "The keys did not walk the hero again.");
    }

    /// <summary>
    /// On a touch screen the menu that opens is the level's own, which its pause button opens, and not the hero's
    /// behind it; with a mouse the pause key's, the hero's.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Losing_the_windows_focus_pauses_the_level_and_its_clock_until_the_player_resumes(bool touch)
    {
        using var play = Play.Level(
            1,
            options: options => options with { Platform = touch ? Platform.Touch : Platform.Desktop }
        );
        play.Seconds(1);
        var timer = play.Find<Tavrin.Game.Timer>();
        play.Devices.HasFocus = false;
        play.Frames();
        float left = timer.timeValue;
        play.Seconds(3);
        Assert.True(play.Shows("Paused"));
        Assert.Equal(left, timer.timeValue);
        Assert.Equal(touch, play.Find<Tavrin.Game.pauseAndResume>().pause);
        Assert.Equal(!touch, play.Find<Tavrin.Core.menuPause>().gamePaused);

        // Back in the window, the pause holds until Resume.
        play.Devices.HasFocus = true;
        play.Seconds(1);
        Assert.Equal(left, timer.timeValue);
        if (touch)
            play.Tap("Resume");
        else
            play.Click("Resume");
        play.Seconds(1);
        Assert.True(timer.timeValue < left - 0.5f);
    }

    /// <summary>
    /// Each page the hero's keys open in a level stops the clock while it is open, as the inventory and the missions did:
    /// the map and the experience page let it run, so that the seconds spent reading them were lost. On the map, which
    /// the keys move about, the icons keep up with it though no step of the world comes to place them.
    /// </summary>
    [Theory]
    [InlineData(Key.RightShift)]
    [InlineData(Key.UpArrow)]
    [InlineData(Key.BackQuote)]
    [InlineData(Key.F1)]
    public void A_page_opened_in_play_stops_the_clock_until_it_is_shut(Key page)
    {
        using var play = Play.Level(1);
        var (timer, hub) = (play.Find<Game.Timer>(), play.Find<Tavrin.Core.menuPause>());
        var map = play.Find<Tavrin.Maps.mapSystem>();
        play.Seconds(1);
        play.Press(page, 0.1f);
        play.Until(() => hub.playerMenuActive, seconds: 1);
        float left = timer.timeValue;
        var icon = map.playerMapIcon.AnchoredPosition;
        play.Seconds(1);
        if (page == Key.RightShift)
        {
            play.Hold(Key.D);
            play.Seconds(0.5f);
            play.Release(Key.D);
            Assert.True(Vec2.Distance(icon, map.playerMapIcon.AnchoredPosition) > 20, "The hero's icon stayed put.");
        }
        play.Seconds(2);
        Assert.Equal(left, timer.timeValue);

        play.Press(page, 0.1f);
        play.Until(() => !hub.playerMenuActive, seconds: 1);
        play.Seconds(1);
        Assert.True(timer.timeValue < left - 0.5f, "The clock did not go on once the page was shut.");
    }

    [Fact]
    public void Three_guards_shot_one_by_one_count_up_to_a_win_that_no_time_up_panel_follows()
    {
        using var play = Play.Level(1);
        var player = new ScriptedPlayer(play);
        foreach (string count in (string[])["1", "2"])
        {
            player.Fight(kills: 1);
            play.Frames(2);
            Assert.Equal(count, play.TextOf("Kill Count"));
        }
        Assert.False(play.Shows("Victory"));

        player.Fight(kills: 1);
        play.Find<Game.Timer>().timeValue = 0.5f;
        play.Seconds(2);
        Assert.True(play.Shows("Victory"));
        Assert.False(play.Shows("Time is up") || play.Find("Kills").Active);
        Assert.Equal(100, Settings.GetInt("SavedCash"));
    }

    /// <summary>
    /// Once won, lost or timed out the round is over: the clock keeps the time it ended with, a foe whom an ally or a
    /// barrel fells afterwards counts for nothing, and the panel that ended it is the only one on show. The hill fort
    /// has allies and more foes than a win needs.
    /// </summary>
    [Theory]
    [InlineData("Victory")]
    [InlineData("Defeated")]
    [InlineData("Time is up")]
    public void A_round_once_over_keeps_its_clock_its_count_and_its_panel(string ending)
    {
        using var play = Play.Level(5);
        var (timer, counter) = (play.Find<Game.Timer>(), play.Find<_WinOnKills3>());
        play.Seconds(1);
        if (ending == "Victory")
            new ScriptedPlayer(play).Fight();
        else
            EndUp(play, ending);
        play.Until(() => play.Shows(ending), seconds: 3);
        var (time, kills) = (timer.timeValue, counter.Score);

        foreach (var enemy in play.Find<LevelReferee>().Enemies.Where(enemy => !enemy.isDead()))
        {
            applyDamage.killCharacter(enemy.Object);
            play.Seconds(1);
        }
        play.Seconds(3);
        Assert.Equal((time, kills), (timer.timeValue, counter.Score));
        Assert.Equal(kills.ToString(), counter.KillScore.Require<Text>().Value);
        string[] panels = ["Victory", "Defeated", "Time is up"];
        Assert.Equal([ending], panels.Where(play.Shows));
    }

    /// <summary>
    /// A newcomer who falls, or fells the last foe, is still clicking fire as the card comes up, and the pointer it
    /// frees stands in the middle of the screen, on the card's first button: those clicks, four a second for as long as
    /// he goes on, start nothing, and a click once he has stopped leads on.
    /// </summary>
    [Theory]
    [InlineData("Defeated", "Retry")]
    [InlineData("Victory", "Next")]
    public void Fire_clicked_on_through_the_rounds_end_does_not_press_the_cards_first_button(string card, string first)
    {
        using var play = Play.Level(1, 3);
        play.Seconds(1);
        var level = Engine.Scene.Current;
        if (card == "Victory")
            new ScriptedPlayer(play).Fight();
        else
            applyDamage.killCharacter(play.Hero.Object);
        play.Devices.MoveMouseTo(new(Screen.Width / 2f, Screen.Height / 2f));
        float clicking = 0;
        while (clicking < 3)
        {
            play.Press(Key.Mouse0, seconds: 0.1f);
            play.Seconds(0.15f);
            if (play.Shows(card))
                clicking += 0.25f;
            Assert.True(Engine.Scene.Current == level, $"A click of fire on through the round's end pressed {first}.");
        }
        Assert.True(play.Shows(card));

        play.Seconds(0.5f);
        play.Click(first);
        play.Until(() => Engine.Scene.Current != level, seconds: 5);
    }

    /// <summary>
    /// Fire pressed again as the last guard falls and held while the win's card comes up, in the middle of the screen
    /// on Next, presses nothing when it is let go, and a click once the card is in leads on: in the training yard with
    /// the Vanguard, the rifle held down past the Sergeant's fall and let go skipped the card for the docks unasked.
    /// </summary>
    [Fact]
    public void Fire_held_while_the_wins_card_comes_up_does_not_press_next_when_let_go()
    {
        using var play = Play.Level(1, 3);
        var level = Engine.Scene.Current;
        new ScriptedPlayer(play).Fight();
        play.Seconds(0.3f);
        play.Devices.MoveMouseTo(new(Screen.Width / 2f, Screen.Height / 2f));
        play.Hold(Key.Mouse0);
        // Till the card has come in and takes clicks.
        play.Seconds(2);
        Assert.True(play.Shows("Victory"));
        play.Release(Key.Mouse0);
        play.Seconds(1);
        Assert.True(Engine.Scene.Current == level, "Fire held over the card's coming pressed Next as it was let go.");
        Assert.True(play.Shows("Victory"));

        play.Click("Next");
        play.Until(() => Engine.Scene.Current != level, seconds: 5);
    }

    /// <summary>
    /// A round that ends while the console is open closes it, so that the panel that ends the round is the screen on
    /// top: the console's key no longer opens it under the panel, and the panel's own keys and buttons lead on.
    /// </summary>
    [Theory]
    [InlineData("Victory")]
    [InlineData("Time is up")]
    [InlineData("Defeated")]
    public void A_round_that_ends_with_the_console_open_shows_its_panel_over_a_closed_console(string ending)
    {
        using var play = Play.ReturningPlayer();
        play.StartLevel(1);
        play.Seconds(1);
        var console = play.Find<Tavrin.SceneTools.consoleMode>();
        play.Press(Key.F10);
        play.Frames(2);
        Assert.True(console.consoleOpened);
        if (ending == "Victory")
        {
            play.Type("kill enemies");
            play.Press(Key.Return);
        }
        else if (ending == "Defeated")
            applyDamage.killCharacter(play.Hero.Object);
        else
            play.Find<Game.Timer>().timeValue = 0.1f;
        // The panel fades in after a wait, and takes no keys until it is in.
        play.Until(() => play.Shows(ending), seconds: 10);
        play.Seconds(2);
        Assert.False(console.consoleOpened || console.consoleWindow.ActiveInHierarchy, "The console stayed open.");

        play.Press(Key.F10);
        play.Frames(2);
        Assert.False(console.consoleOpened, $"The console's key opened it under the {ending} panel.");
        Assert.True(play.Shows(ending));

        // Enter takes the panel's first button: on to the next level, or the same again.
        var ended = Engine.Scene.Current;
        play.Press(Key.Return);
        play.Until(
            () => Engine.Scene.Current != ended && Engine.Scene.Current.Name == LevelScene.SceneName,
            seconds: 10
        );
        play.Seconds(1);
        Assert.Equal(ending == "Victory" ? 2 : 1, Settings.GetInt("level", 1));
        Assert.False(console.consoleOpened);
    }

    [Fact]
    public void Next_unlocks_and_starts_the_following_level_but_a_replay_unlocks_nothing()
    {
        using var play = Play.ReturningPlayer();
        play.StartLevel(1);
        foreach (int unlocked in (int[])[2, 3])
        {
            Win(play);
            play.Click("Next");
            play.UntilScene("Level");
            Assert.Equal(unlocked, Settings.GetInt("level"));
            Assert.True(play.Find(Level.All[unlocked - 1].Title).Active);
        }

        play.Restart();
        play.Seconds(0.5f);
        play.StartLevel(1);
        Win(play);
        play.Click("Next");
        Assert.Equal(3, Settings.GetInt("level"));
    }

    [Fact]
    public void Left_alone_the_clock_runs_out_after_90_game_seconds()
    {
        using var play = Play.Level(1);
        play.Until(() => play.TextOf("Time") == "00:01", seconds: 90);
        play.Until(() => play.TextOf("Time") == "00:00", seconds: 1.1f);
        play.Frames();
        Assert.True(play.Shows("Time is up"));
        Assert.Equal(90, Time.Now, 0.1);
    }

    [Theory]
    [InlineData(Platform.Desktop)]
    [InlineData(Platform.Touch)]
    public void Pausing_freezes_the_clock_and_the_enemies_until_play_resumes(Platform platform)
    {
        using var play = Play.Level(1, options: options => options with { Platform = platform });
        play.Seconds(3);
        EndUp(play, "Paused");
        var before = State();
        play.Seconds(2);
        Assert.Equal(before, State());

        // The other way of pausing must not resume the game behind this one's panel.
        if (platform == Platform.Touch)
        {
            play.Press(Key.Escape);
            play.Press(Key.Escape);
            Assert.Equal(0, Time.Scale);
        }

        Use(play, "Resume");
        play.Seconds(2);
        Assert.Equal(before.Left - 2, State().Left, 0.15);
        Assert.NotEqual(before.Guard, State().Guard);

        (float Left, Vec3 Guard) State() =>
            (play.Find<Game.Timer>().timeValue, play.Find<LevelReferee>().Enemies[0].Transform.Position);
    }

    public static IEnumerable<object[]> WaysOut =>
        from platform in Enum.GetValues<Platform>()
        from ending in (string[])["Victory", "Time is up", "Defeated", "Paused"]
        from button in (string[])[ending == "Victory" ? "Play again" : "Retry", "Levels", "Main menu"]
        select new object[] { platform, ending, button };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Every_panel_leads_back_into_a_playable_level_and_only_a_win_unlocks(
        Platform platform,
        string ending,
        string button
    )
    {
        using var play = Play.Level(1, options: options => options with { Platform = platform });
        Advertising.Instance.SetUserConsent(false);
        play.Seconds(0.5f);
        EndUp(play, ending);
        Assert.False(Cursor.Locked);

        Use(play, button);
        if (button == "Main menu")
        {
            play.UntilScene("Main");
            play.Frames();
            Use(play, "Play");
        }
        if (button is "Main menu" or "Levels")
        {
            play.UntilScene("Mainmenu");
            Use(play, "Level 1");
            play.UntilScene("Level");
        }

        play.Seconds(1);
        Assert.Equal(ending == "Victory" ? 2 : 1, Settings.GetInt("level", 1));
        Assert.Equal((1, "01:29"), (Time.Scale, play.TextOf("Time")));

        var start = play.Hero.Transform.Position;
        if (platform == Platform.Touch)
            play.Drag(new Vec2(190, 210), new Vec2(190, 320), finger: 0);
        else
            play.Press(Key.W, 0.5f);
        Assert.True(play.Hero.Transform.Position.Z > start.Z + 0.3f);
    }

    static void Use(Play play, string button)
    {
        if (Application.Platform == Platform.Touch)
            play.Tap(button);
        else
            play.Click(button);
    }

    [Fact]
    public void Warming_a_level_up_clears_the_folders_that_a_game_quit_while_warming_up_left_behind()
    {
        // Others may be warming up beside this test, so only folders it made itself are looked at.
        DirectoryInfo stale = Directory.CreateTempSubdirectory(Tavrin.Content.LevelWarmUp.FolderPrefix),
            fresh = Directory.CreateTempSubdirectory(Tavrin.Content.LevelWarmUp.FolderPrefix);
        try
        {
            stale.LastWriteTimeUtc = DateTime.UtcNow.AddMinutes(-2);
            Tavrin.Content.LevelWarmUp.Play(level: 1, hero: 1);
            Assert.False(Directory.Exists(stale.FullName));
            Assert.True(Directory.Exists(fresh.FullName));
        }
        finally
        {
            fresh.Delete(recursive: true);
        }
    }
}
