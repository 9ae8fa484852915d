/*
 * Drives the game's menus as a player would, by clicks, keys, pad buttons and waiting, and checks
 * what is shown, selected, saved and opened. Each test builds a Play in the state it needs, a
 * first run, a returning player with given settings or an empty scene, and disposes of it at the
 * end. Coins, heroes and levels are then read back from Settings or GobalCash, and a restart shows
 * what outlives a run. The heap test differs: it starts a second process that runs
 * PrintHeapAfterRounds and works on the numbers that process prints.
 */
using System.Diagnostics;
using System.Globalization;
using Tavrin.Game;

namespace Tavrin.Tests.GameLayer;

public class MenuTests
{
    /// <summary>
    /// Reads the level select by its locks: an entry of levelUnlocked that is inactive marks an
    /// open level. The position in the collection is the level's number, so position 0 is skipped.
    /// With only the entry at position 1 inactive the result is [1].
    /// </summary>
    static int[] UnlockedLevels(Play play) =>
        [
            .. play.Find<LevelUnlocked>()
                .levelUnlocked.Index()
                .Skip(1)
                .Where(entry => !entry.Item.Active)
                .Select(entry => entry.Index),
        ];

    [Fact]
    public void A_first_run_asks_for_consent_once_and_offers_only_level_1()
    {
        using var play = Play.Game();
        play.Frames(2);
        Assert.True(play.Shows("personalised"));
        // Advertising must wait for the answer: it is not initialized while the question is still
        // on the screen.
        Assert.False(Advertising.Instance.IsInitialized);

        play.Click("No");
        Assert.True(Advertising.Instance.IsInitialized);
        Assert.False(play.Shows("personalised"));

        // The restart keeps the saved answer, so the question must not come back.
        play.Restart();
        play.Frames(2);
        Assert.False(play.Shows("personalised"));
        Assert.Equal("0", play.TextOf("Coin Total"));

        play.Click("Play");
        play.UntilScene("Mainmenu");
        Assert.Equal([1], UnlockedLevels(play));
        play.Click("Level 2");
        // An open level leaves this scene about 2 seconds after its click, so 3 seconds are enough
        // for a wrongly started level 2 to show itself.
        play.Seconds(3);
        Assert.Equal("Mainmenu", Scene.Current.Name);
    }

    [Fact]
    public void A_level_starts_after_its_click_and_its_loading_scene_with_the_chosen_layout_and_hero()
    {
        // Level 7 is open through the saved level, and the Vanguard is owned because his price
        // stands under Hero3.
        using var play = Play.ReturningPlayer(("level", 7), ("Hero3", 3000));
        play.Click("Vanguard");
        play.Click("Play");
        play.UntilScene("Mainmenu");
        play.Click("Levels 6 to 10");
        play.Seconds(0.5f);

        play.Click("Level 7");
        Assert.True(play.Find<AudioSource>("Level 7").IsPlaying);
        // UntilScene gives back the seconds it waited: 2 from the click to the loading scene, then
        // 3 more to the level, each within 0.1.
        Assert.Equal(2, play.UntilScene("Loading7"), 0.1);
        Assert.Equal(7, Settings.GetInt("thelevel"));
        Assert.Equal(3, play.UntilScene("Level"), 0.1);

        // The layouts of all levels are looked up in the one scene, and the chosen one alone may
        // be active.
        Assert.Equal([7], Level.All.Where(level => play.Find(level.Title).Active).Select(level => level.Number));
        Assert.Equal("Vanguard", play.Hero.Object.Name);
        Assert.Equal("01:30", play.TextOf("Time"));
        // Assert.All passes on an empty collection, so the spawn points must first be shown to
        // exist. Each then holds exactly one child.
        Assert.NotEmpty(play.Find<RandomBTCoin>().spawnLocation);
        Assert.All(play.Find<RandomBTCoin>().spawnLocation, point => Assert.Single(point.Children));
    }

    [Theory]
    [InlineData("Levels 1 to 5", 2)]
    [InlineData("Levels 6 to 10", 8)]
    public void A_card_clicked_while_its_page_turns_in_starts_its_level(string tab, int level)
    {
        using var play = Play.ReturningPlayer(("level", 10));
        play.Click("Play");
        play.UntilScene("Mainmenu");
        // The pages fade one into the other in one place, and nothing else lies over them as they do.
        play.Layout = HudLayout.Standard();
        // A page can only turn in if the other one is open, so for level 2 the second page is
        // opened first and given half a second to settle.
        if (level <= 5)
        {
            play.Click("Levels 6 to 10");
            play.Seconds(0.5f);
        }

        play.Click(tab);
        Assert.Equal(
            [tab],
            new[] { "Levels 1 to 5", "Levels 6 to 10" }.Where(name =>
                play.Find(name).Transform.Find(Widgets.OpenMarkName)!.Object.Active
            )
        );
        var turning = play.Find($"Page {(level <= 5 ? 1 : 2)}").Require<CanvasGroup>();
        // Proves that the click below really lands in mid-turn. At an alpha of 0 the page would
        // not have begun to show, and above 0.5 the test would no longer try an early click.
        Assert.InRange(turning.Alpha, 0.001f, 0.5f);
        play.Click($"Level {level}");

        play.UntilScene($"Loading{level}");
        Assert.Equal(level, Settings.GetInt("thelevel"));
    }

    /// <summary>
    /// Three presses of Return do it: one answers the consent box, one works Play and one starts
    /// level 1. No arrow is pressed, so each menu must select a useful button by itself.
    /// </summary>
    [Fact]
    public void The_keyboard_alone_gets_from_a_first_run_into_level_1()
    {
        using var play = Play.Game();
        play.Seconds(0.5f);
        play.Press(Key.Return);
        play.Seconds(0.2f);
        play.Press(Key.Return);
        play.UntilScene("Mainmenu");
        play.Press(Key.Return);
        play.UntilScene("Level");
    }

    /// <summary>
    /// A click beside a menu's buttons leaves the keys the button they had, and Enter or the pad's south button still
    /// works it: on the consent box of a first run it left neither answer selected, and the keys did nothing until an
    /// arrow was pressed.
    /// </summary>
    [Theory]
    [InlineData("Consent", false)]
    [InlineData("Consent", true)]
    [InlineData("Heroes", false)]
    [InlineData("Levels", true)]
    [InlineData("Paused", false)]
    [InlineData("Time is up", true)]
    [InlineData("Shop", false)]
    public void A_click_on_nothing_leaves_the_keys_a_button_to_work(string menu, bool pad)
    {
        using var play = menu switch
        {
            "Consent" => Play.Game(),
            "Heroes" or "Levels" => Play.ReturningPlayer(),
            "Shop" => Play.Level(2),
            _ => Play.Level(1),
        };
        play.Seconds(0.5f);
        switch (menu)
        {
            case "Levels":
                play.Click("Play");
                play.UntilScene("Mainmenu");
                break;
            case "Paused":
                play.Press(Key.Escape);
                break;
            case "Time is up":
                // Leaves a tenth of a second on the clock, so that the time runs out during the
                // wait below.
                play.Find<Tavrin.Game.Timer>().timeValue = 0.1f;
                break;
            case "Shop":
                play.Teleport(Docks.Stall + new Vec3(-1.8f, 0, 0), 90);
                play.Seconds(0.3f);
                play.Press(Key.E);
                play.Seconds(0.5f);
                // The shop opens with nothing selected, and an arrow gives the keys its first control.
                play.Press(Key.DownArrow);
                break;
        }
        play.Seconds(1.5f);

        (float X, float Y)[] beside = [(0.5f, 0.03f), (0.03f, 0.5f), (0.97f, 0.5f), (0.5f, 0.97f)];
        // Takes the first of four points near the screen's edges that has no Control under it or
        // among the parents of what lies there. The points are shares of the screen: on one of
        // 1000 by 500, (0.5, 0.03) is (500, 15). If all four were covered, First would throw
        // rather than let the test click a button.
        var nothing = beside
            .Select(at => new Vec2(at.X * Screen.Width, at.Y * Screen.Height))
            .First(point => Ui.ObjectAt(point)?.Get<RectTransform>()?.GetInParents<Control>() == null);
        var selected = Ui.Selected;
        play.Click(nothing);
        play.Frames(2);
        // Without this check, two empty selections would count as equal and the next assertion
        // would pass with nothing selected.
        Assert.NotNull(selected);
        Assert.Equal(selected, Ui.Selected);
        if (pad)
            play.PressPad(Gamepad.South);
        else
            play.Press(Key.Return);

        switch (menu)
        {
            case "Consent":
                Assert.True(Advertising.Instance.IsInitialized);
                break;
            case "Heroes":
                play.UntilScene("Mainmenu");
                break;
            case "Levels":
                play.UntilScene("Loading1");
                break;
            case "Shop":
                break;
            // The pause and time-up pages are known by their titles, which are the test's own menu
            // names, and the button worked must have closed them.
            default:
                play.Seconds(0.5f);
                Assert.False(play.Shows(menu));
                break;
        }
    }

    /// <summary>
    /// Escape or the gamepad's east button on the level select goes back to the heroes, as its Heroes button does and as
    /// the pause menu's pages go back: it did nothing, and only the mouse got back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_or_the_pads_east_button_on_the_level_select_goes_back_to_the_heroes(bool pad)
    {
        using var play = Play.ReturningPlayer();
        play.Click("Play");
        play.UntilScene("Mainmenu");
        play.Seconds(0.5f);
        if (pad)
            play.PressPad(Gamepad.East);
        else
            play.Press(Key.Escape);
        play.UntilScene("Main");
        play.Seconds(0.5f);
        Assert.True(play.Shows("Ranger"));
    }

    /// <summary>
    /// One coin short, the purchase must change neither the total nor the hero's key: the Brawler
    /// at 1499 leaves 1499 and no Hero2. With exactly 1500 it leaves 0 and saves 1500 under Hero2.
    /// </summary>
    [Theory]
    [InlineData("Brawler", "Hero2", 1500)]
    [InlineData("Vanguard", "Hero3", 3000)]
    public void A_hero_costs_the_full_price_once(string hero, string key, int price)
    {
        using var play = Play.ReturningPlayer(("SavedCash", price - 1));
        play.Click(hero);
        play.Click($"Unlock for {price}");
        Assert.Equal((price - 1, false), (GobalCash.TotalCash, Settings.Has(key)));
        play.Click(hero);
        Assert.True(play.Shows("Not enough coins"));
        play.Click("OK");

        Settings.SetInt("SavedCash", price);
        play.Restart();
        play.Frames(2);
        play.Click(hero);
        play.Click($"Unlock for {price}");
        Assert.Equal((0, price), (Settings.GetInt("SavedCash"), Settings.GetInt(key)));

        // With both heroes owned, the unlock methods are called directly and must charge nothing.
        // The 5000 coins would cover both prices, 4500 together, so a second charge could not go
        // unnoticed for want of money.
        Settings.SetInt("SavedCash", 5000);
        Settings.SetInt("Hero2", 1500);
        Settings.SetInt("Hero3", 3000);
        play.Restart();
        play.Frames(2);
        play.Find<Unlockables>().Hero02Unlock();
        play.Find<Unlockables>().Hero03Unlock();
        Assert.Equal(5000, GobalCash.TotalCash);

        play.Click(hero);
        play.StartLevel(1);
        Assert.Equal(hero, play.Hero.Object.Name);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(80)]
    [InlineData(100)]
    public void Only_a_video_watched_to_the_end_pays(int coins)
    {
        // Starts from 7 coins, so that the reward must be added to the total and not replace it:
        // 50 makes 57. The video closed after 2 seconds pays nothing and leaves its offer there to
        // be clicked again.
        using var play = Play.ReturningPlayer(("SavedCash", 7));
        play.Click($"Watch for {coins}");
        play.Seconds(2);
        play.Click("Close");
        Assert.Equal(7, GobalCash.TotalCash);

        play.Click($"Watch for {coins}");
        play.Seconds(Advertising.VideoLength + 0.1f);
        Assert.Equal(7 + coins, Settings.GetInt("SavedCash"));
        Assert.True(play.Shows($"{coins} coins earned") && !play.Shows($"Watch for {coins}"));
    }

    [Fact]
    public void An_offer_taken_stays_taken_when_the_menu_is_shown_again_and_the_others_stay_offered()
    {
        using var play = Play.ReturningPlayer(("SavedCash", 7));
        play.Click("Watch for 80");
        play.Seconds(Advertising.VideoLength + 0.1f);
        Assert.Equal(87, GobalCash.TotalCash);

        // Opens the menu's scene again within the same run, without a restart. The total must
        // still be 7 + 80 = 87, so showing a taken offer again does not pay it again.
        play.App.Open(GameSetup.Scenes[0]);
        play.UntilScene("Main");
        play.Frames(2);
        Assert.True(play.Shows("80 coins earned") && !play.Shows("Watch for 80"));
        Assert.True(play.Shows("Watch for 50") && play.Shows("Watch for 100"));
        Assert.Equal(87, GobalCash.TotalCash);
    }

    /// <summary>
    /// The saved total must be the base of a grant even when no display has loaded it. FinishCoin
    /// brings 40 to 140 once frames have run, and p500_coin adds 350 to make 490, saved by the time
    /// the call returns.
    /// </summary>
    [Fact]
    public void A_grant_before_any_coin_display_adds_to_the_saved_total()
    {
        using var play = Play.Empty();
        Settings.SetInt("SavedCash", 40);
        new SceneObject("Finish").Add<FinishCoin>();
        play.Frames();
        Assert.Equal(140, Settings.GetInt("SavedCash"));

        new SceneObject("Purse").Add<coin>().p500_coin();
        Assert.Equal(490, Settings.GetInt("SavedCash"));
    }

    [Fact]
    public void The_banner_stays_across_scenes_until_it_is_hidden()
    {
        using var play = Play.ReturningPlayer();
        play.Click("Play");
        play.UntilScene("Mainmenu");
        Assert.True(play.Shows("Good to hide behind"));

        play.Click("Hide Banner");
        Assert.False(play.Shows("Good to hide behind"));
    }

    /// <summary>
    /// Three visits to each of ten levels. Both processes use this number, and the heap test's
    /// indices reach up to three times the level count, so it must change along with the number of
    /// levels.
    /// </summary>
    const int Rounds = 30;

    /// <summary>
    /// Each of the ten levels three times over, from the home screen and back through the pause page. The first ten
    /// rounds fill what every level keeps once made, and each level's first briefing plays it in a hidden game on a
    /// thread of its own, whose heap is counted while it runs; after that each level's live heap on its third visit
    /// may not stand far above its second. The rise weighed is the middle one of the ten levels' rises, since what a
    /// level left behind each round lifts them all.
    /// </summary>
    [Fact]
    [Long]
    public void Thirty_rounds_of_menu_level_and_menu_leave_each_levels_live_heap_where_its_second_visit_left_it()
    {
        // A process of its own, so that no other test's objects are counted.
        var start = new ProcessStartInfo("dotnet", [typeof(MenuTests).Assembly.Location, nameof(PrintHeapAfterRounds)])
        {
            RedirectStandardOutput = true,
        };
        using var run = Process.Start(start)!;
        // The output is read to its end before the wait for the exit. The other way round, a child
        // that filled the pipe would block on writing while this process waited for it.
        string output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        Assert.True(run.ExitCode == 0, output);

        double[] heaps = [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(double.Parse)];
        Assert.Equal(Rounds, heaps.Length);
        int levels = Level.All.Count;
        // Rounds run through the levels in order, so a level's visits lie one level count apart.
        // For level 1 of ten the rise is heaps[20] - heaps[10], its third visit less its second.
        // Sorting prepares the median.
        double[] rises =
        [
            .. Enumerable.Range(0, levels).Select(level => heaps[2 * levels + level] - heaps[levels + level]).Order(),
        ];
        // The median of an even count is the mean of the two middle values, here rises[4] and
        // rises[5] of ten. One level with an unusual rise therefore hardly moves it.
        double growth = (rises[levels / 2 - 1] + rises[levels / 2]) / 2;
        Assert.True(
            growth < 4,
            $"The live heap grew {growth:0.0} MB a level from the second round of levels to the third: {string.Join(", ", heaps.Select(mb => mb.ToString("0.0")))} MB."
        );
    }

    /// <summary>
    /// The child process's side of the heap test: it plays the rounds and writes one number for
    /// each. It must print nothing else to standard output, since the parent parses every line that
    /// is not empty and expects exactly Rounds of them.
    /// </summary>
    internal static void PrintHeapAfterRounds()
    {
        // The saved level is the last one, which opens every level to StartLevel.
        using var play = Play.ReturningPlayer(("level", Level.All.Count));
        for (int round = 0; round < Rounds; round++)
        {
            // Rounds 0, 10 and 20 play level 1, and rounds 9, 19 and 29 play level 10.
            play.StartLevel(round % Level.All.Count + 1);
            play.Seconds(1);
            play.Press(Key.Escape);
            play.Until(() => play.Shows("Paused"));
            play.Click("Main menu");
            play.UntilScene(HomeScene.SceneName);
            play.Seconds(2);
            // The full collection comes first, so that garbage not yet collected is left out of
            // the figure. It is measured back on the home screen, in units of 1048576 bytes.
            double live = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
            Console.WriteLine(live.ToString("R", CultureInfo.InvariantCulture));
        }
    }
}
