using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Maps;
using Tavrin.Weapons;

namespace Tavrin.Tests.Menus;

public class PauseTests
{
    [Fact]
    public void The_level_fades_in_and_pausing_stops_everything_but_the_menu()
    {
        using var play = Play.Scene<MenusSample>();
        var hub = play.Find<menuPause>();
        play.Seconds(1);
        Assert.Equal(0.5f, hub.blackBottomImage.Alpha, 0.03f);
        Assert.Equal(1, play.Until(() => !hub.blackBottomImage.Object.Active), 0.05f);
        Assert.True(Cursor.Locked);

        play.Press(Key.Escape, seconds: 0.01f);
        Assert.Equal((0, true, 0.5f), (Time.Scale, Audio.Paused, hub.blackBottomImage.Alpha));
        Assert.Equal(4.4f, hub.blurUIPanelMaterial.GetFloat(ShaderProperty.BlurSize));

        play.Click("Options");
        Assert.True(play.Shows("Volume"));
        play.Press(Key.Escape);
        Assert.True(hub.gamePaused && play.Shows("Paused") && !play.Shows("Volume"));

        play.Click("Resume");
        Assert.Equal((1, 0.02f, false, true), (Time.Scale, Time.StepLength, Audio.Paused, Cursor.Locked));
        Assert.True(play.HeroCamera.cameraCanBeUsed);
        play.Until(() => !hub.blurUIPanel.Active);
    }

    [Fact]
    public void Slow_motion_waits_out_a_pause()
    {
        using var play = Play.Stage();
        play.Find<timeBullet>().activateTime();
        play.Seconds(0.5f);
        float slow = Time.Scale;

        play.Press(Key.Escape);
        Assert.Equal(0, Time.Scale);
        play.Press(Key.Escape);
        play.Seconds(0.5f);
        Assert.InRange(slow, 0.01f, 0.9f);
        Assert.Equal(slow, Time.Scale);
    }

    /// <summary>
    /// Shut again over slow motion, the inventory, which stops time, set the pine camp going at full speed while slow
    /// motion still counted as on, and the next pause and resume brought it back unasked. The page gives the slow
    /// motion back as it shuts, a pause keeps it, and its key ends it as ever.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Slow_motion_goes_on_once_a_page_that_stops_time_shuts(int hero)
    {
        using var play = Play.Level(4, hero);
        play.Seconds(1);
        play.Press(Controls.BulletTime.Key);
        play.Seconds(0.2f);
        float slow = Time.Scale;
        Assert.InRange(slow, 0.01f, 0.9f);

        play.Press(Controls.Inventory.Key);
        play.Until(() => play.Hero.playerMenuActive, seconds: 1);
        Assert.Equal(0, Time.Scale);
        play.Press(Controls.Inventory.Key);
        play.Until(() => !play.Hero.playerMenuActive, seconds: 1);
        play.Seconds(0.2f);
        Assert.Equal(slow, Time.Scale);

        play.Press(Key.Escape);
        play.Click("Resume");
        play.Seconds(0.5f);
        Assert.Equal(slow, Time.Scale);
        play.Press(Controls.BulletTime.Key);
        play.Seconds(0.2f);
        Assert.Equal(1, Time.Scale);
    }

    public enum Menu
    {
        Pause,
        WeaponWheel,
        WheelLean,
        WheelSlot,
        Map,
    }

    /// <summary>
    /// A menu, its blur and its growing are the player's, not the world's, and keep their pace in slow motion, which
    /// sets the time scale itself. Resumed in slow motion, the pause menu's blur stayed over the level for well over a
    /// second; behind the weapon wheel, which slows the world further as it opens, its blur took most of a second to
    /// come; the wheel's lean toward the pointer lagged behind it for two seconds, and the slot pointed at took as long
    /// to grow; and the map took ten seconds to grow to its page. Frames are counted from the key, or for the wheel's
    /// lean and slot from the pointer's move.
    /// </summary>
    [Theory]
    [InlineData(Menu.Pause)]
    [InlineData(Menu.WeaponWheel)]
    [InlineData(Menu.WheelLean)]
    [InlineData(Menu.WheelSlot)]
    [InlineData(Menu.Map)]
    public void A_menu_keeps_its_pace_in_slow_motion(Menu menu) =>
        Assert.Equal(FramesToShow(menu, slowMotion: false), FramesToShow(menu, slowMotion: true));

    static float FramesToShow(Menu menu, bool slowMotion)
    {
        using var play = Play.Level(1);
        var hub = play.Find<menuPause>();
        play.Seconds(2.5f);
        if (slowMotion)
        {
            play.Press(Controls.BulletTime.Key);
            Assert.InRange(Time.Scale, 0.01f, 0.9f);
        }
        else
            // At full speed the wheel would slow the world too.
            play.Find<weaponListManager>().slowDownTimeWhenMenuActive = false;

        switch (menu)
        {
            case Menu.Pause:
                play.Press(Key.Escape);
                Assert.True(hub.gamePaused && hub.blurUIPanel.Active);
                play.Hold(Key.Escape);
                return play.Until(() => !hub.blurUIPanel.Active) * 60;
            case Menu.WeaponWheel:
                play.Hold(Controls.WeaponWheel.Key);
                return play.Until(() => BlurSize(hub) == hub.blurUIPanelValue) * 60;
            case Menu.WheelLean or Menu.WheelSlot:
                var wheel = play.Find<weaponListManager>();
                play.Hold(Controls.WeaponWheel.Key);
                play.Frames(2);
                Assert.True(wheel.selectingWeapon);
                // Eight tenths of the way from the middle to the right edge: the wheel leans as far.
                play.Devices.MoveMouseTo(new(Screen.Width * 0.9f, Screen.Height * 0.5f));
                return play.Until(() =>
                        menu == Menu.WheelLean
                            ? wheel.mRot.X > 0.79f
                            : wheel.closestSlot is { } slot
                                && slot.slotCenter.LocalScale.X >= wheel.changeCurrentSlotMultiplier - 1e-4f
                    ) * 60;
            default:
                var map = play.Find<mapSystem>();
                play.Hold(Controls.Map.Key);
                return play.Until(() => map.mapWindow.SizeDelta == map.mapWindowTargetPosition.SizeDelta, seconds: 15)
                    * 60;
        }
    }

    static float BlurSize(menuPause hub) => hub.blurUIPanelMaterial.GetFloat(ShaderProperty.BlurSize);

    /// <summary>
    /// Each wheel slows the world as it opens, and shut again over slow motion it set play going at full speed: it gives
    /// back the speed it found, and the slow motion's key ends it as ever. Opened in slow motion that is slower than
    /// its own speed, a wheel sped the world up while it was open.
    /// </summary>
    [Theory]
    [InlineData("1", Key.Tab)]
    [InlineData("1", Key.M)]
    [InlineData("sample-powers", Key.Quote)]
    public void A_wheel_shut_over_slow_motion_gives_it_back(string scene, Key wheel)
    {
        using var play = int.TryParse(scene, out int level) ? Play.Level(level) : Play.Named(scene);
        play.Seconds(2.5f);
        play.Press(Controls.BulletTime.Key);
        float slow = Time.Scale;
        Assert.InRange(slow, 0.01f, 0.9f);

        play.Hold(wheel);
        play.Seconds(0.3f);
        Assert.True(play.Find<menuPause>().playerMenuActive);
        Assert.Equal(slow, Time.Scale);
        play.Release(wheel);
        play.Seconds(0.3f);
        Assert.False(play.Find<menuPause>().playerMenuActive);
        Assert.Equal(slow, Time.Scale);

        play.Press(Controls.BulletTime.Key);
        Assert.Equal(1, Time.Scale);
        play.Hold(wheel);
        play.Seconds(0.3f);
        Assert.InRange(Time.Scale, 0.01f, 0.9f);
        play.Release(wheel);
        play.Seconds(0.3f);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void Death_shows_its_page_refuses_the_pause_and_can_be_left()
    {
        using var play = Play.Scene<MenusSample>();
        play.Seconds(0.2f);
        applyDamage.killCharacter(play.Hero.Object);
        play.Until(() => play.Shows("Defeated"), seconds: 10);
        // The card takes clicks once it is in and the mouse has been left alone a moment.
        play.Seconds(1.4f + Tavrin.Content.LevelScreens.EndSettle);
        play.Press(Key.Escape);
        Assert.Equal((1, false), (Time.Scale, Cursor.Locked));

        play.Click("Restart");
        play.Frames(2);
        Assert.False(play.Hero.isPlayerDead());
        Assert.True(Cursor.Locked);
    }

    [Fact]
    public void Player_menus_hold_the_hero_page_round_and_close_before_a_pause()
    {
        using var play = Play.Scene<MenusSample>();
        var hub = play.Find<menuPause>();
        play.Seconds(0.3f);
        play.Press(Key.P);
        Assert.Equal((0.5f, 0.01f, true, false), (Time.Scale, Time.StepLength, Cursor.Visible, Cursor.Locked));
        var view = play.HeroCamera.Transform.Rotation;
        play.MoveMouse(200, 0);
        play.Press(Key.W, seconds: 0.5f);
        Near.Equal(view, play.HeroCamera.Transform.Rotation);
        Near.Equal(Vec2.Zero, new(play.Hero.Transform.Position.X, play.Hero.Transform.Position.Z), 0.02f);

        play.Press(Key.RightBracket);
        Assert.Equal(["Notes"], Open());
        play.Seconds(0.3f);
        play.Click("Next menu");
        Assert.Equal(["Journal"], Open());
        Assert.False(Cursor.Locked);

        play.Press(Key.Escape);
        Assert.Equal((false, 1), (hub.gamePaused, Time.Scale));
        Assert.Empty(Open());
        play.Until(() => Cursor.Locked && !play.Shows("Journal"), seconds: 0.3f);
        Assert.True(play.Hero.canMove && play.HeroCamera.cameraCanBeUsed);
        play.Press(Key.Escape);
        Assert.True(hub.gamePaused);

        IEnumerable<string> Open() => hub.ingameMenuInfoList.Where(menu => menu.menuOpened).Select(menu => menu.Name);
    }

    [Fact]
    public void Paging_and_the_menu_key_open_no_menu_of_the_ring_over_another_screen_of_the_hero()
    {
        using var play = Play.Scene<MenusSample>();
        var hub = play.Find<menuPause>();
        var friends = play.Find<Tavrin.AI.friendListManager>();
        play.Seconds(0.3f);
        play.Press(Controls.Friends.Key);
        play.Until(() => friends.menuOpened);
        foreach (var key in (Key[])[Controls.NextPage.Key, Controls.PreviousPage.Key, Controls.PlayerMenu.Key])
        {
            play.Press(key);
            play.Frames(2);
            Assert.DoesNotContain(
                hub.ingameMenuInfoList,
                menu => menu.menuOpened && hub.playerMenuInfoList.Exists(ring => ring.Name == menu.Name)
            );
        }
        Assert.True(friends.menuOpened && hub.playerMenuActive);
    }

    [Fact]
    public void F1_and_f2_show_and_hide_their_help_where_the_mission_log_gives_up_its_key()
    {
        using var play = Play.Scene<MenusSample>();
        var log = play.Hero.Get<playerComponentsManager>()!.getObjectiveLogSystem();
        play.Seconds(0.3f);
        play.Press(Key.F1);
        play.Press(Key.F2);
        play.Frames(2);
        var (basics, course) = (play.Find("Quick Help"), play.Find("This course"));
        Assert.True(basics.ActiveInHierarchy && course.ActiveInHierarchy);
        Assert.False(log.objectiveMenuOpened);
        play.Press(Key.F1);
        play.Frames(2);
        Assert.False(basics.ActiveInHierarchy);
        Assert.True(course.ActiveInHierarchy);
    }

    /// <summary>
    /// The help pages give way to the map opened over them, their keys idle meanwhile, and come back as they were once
    /// it has shut: the one left open, and not the one shut.
    /// </summary>
    [Fact]
    public void The_help_pages_give_way_to_the_map_and_come_back_as_they_were()
    {
        using var play = Play.Scene<MenusSample>();
        var hub = play.Find<menuPause>();
        play.Seconds(0.3f);
        play.Press(Key.F2);
        play.Press(Controls.Map.Key);
        play.Until(() => hub.playerMenuActive);
        var (basics, course) = (play.Find("Quick Help"), play.Find("This course"));
        Assert.False(course.ActiveInHierarchy, "The course's help stayed over the open map.");
        play.Press(Key.F1);
        play.Frames(2);
        Assert.False(basics.ActiveInHierarchy, "The controls' help opened over the map.");
        play.Press(Controls.Map.Key);
        play.Until(() => !hub.playerMenuActive);
        play.Frames(2);
        Assert.True(course.ActiveInHierarchy, "The course's help did not come back.");
        Assert.False(basics.ActiveInHierarchy);
    }

    [Fact]
    public void A_menu_opened_by_the_scene_cannot_be_paged_and_the_pause_key_closes_it()
    {
        using var play = Play.Scene<MenusSample>();
        var hub = play.Find<menuPause>();
        play.Teleport(MenusSample.NotesPad);
        play.Until(() => hub.playerMenuActive);
        play.Press(Key.RightBracket);
        play.Click("Next menu");
        Assert.False(play.Shows("Journal"));
        Assert.False(play.Element("Next menu").Require<Button>().IsUsable);

        play.Press(Key.Escape);
        Assert.False(hub.playerMenuActive || hub.gamePaused || hub.changeBetweenIngameMenuPaused);
    }

    [Fact]
    public void An_interruption_keeps_the_pointer_free_through_clicks_and_the_pause_key()
    {
        using var play = Play.Stage();
        var hub = play.Find<menuPause>();
        hub.Interrupt(true);
        play.Press(Key.Mouse0);
        play.Press(Key.Escape);
        Assert.False(Cursor.Locked || hub.gamePaused || play.Hero.canMove);

        hub.Interrupt(false);
        play.Until(() => Cursor.Locked && play.Hero.canMove);
    }

    [Fact]
    public void Two_players_on_one_keyboard_pause_and_resume_together()
    {
        using var play = Play.Scene<TwoPlayersSample>();
        play.Seconds(0.2f);
        foreach (bool paused in (bool[])[true, false, true, false])
        {
            play.Press(Key.Escape);
            Assert.Equal([paused, paused], Scene.FindAll<menuPause>().Select(hub => hub.gamePaused));
            Assert.Equal(!paused, Cursor.Locked);
        }
    }

    /// <summary>
    /// One player resumes from his pause page while the other has turned to a page of his own: play goes on for both,
    /// and the other's page shuts with his pause, where it stayed over his HUD as he played on.
    /// </summary>
    [Theory]
    [InlineData("Controls")]
    [InlineData("Options")]
    public void One_players_resume_shuts_the_page_that_the_other_had_turned_to(string page)
    {
        using var play = Play.Scene<TwoPlayersSample>();
        Screen.Resize(960, 540);
        play.Layout = HudLayout.Standard();
        play.Seconds(0.2f);
        play.Press(Key.Escape);
        // The second player's hub reads the key first and pauses for both; the first follows his pause.
        var hubs = Scene.FindAll<menuPause>().OrderBy(hub => hub.Transform.Parent!.Object.Name).ToList();
        play.Click(OnPageOf(hubs[0], page));
        Assert.True(hubs[0].subMenuActive);

        play.Click(OnPageOf(hubs[1], "Resume"));
        play.Seconds(0.5f);
        Assert.All(hubs, hub => Assert.False(hub.gamePaused || hub.subMenuActive));
        Assert.All(hubs, hub => Assert.DoesNotContain(hub.submeneInfoList, shown => shown.menuGameObject.Active));
        play.Press(Key.Escape);
        Assert.All(hubs, hub => Assert.True(hub.gamePaused && !hub.subMenuActive));

        RectTransform OnPageOf(menuPause hub, string text) =>
            hub
                .pauseMenuParent.GetAllInChildren<Text>()
                .Single(label => label.Value == text && ScreenLayout.IsSeen(label.Transform))
                .Require<RectTransform>();
    }

    [Fact]
    public void The_home_menu_leads_through_the_loading_scene_which_waits_for_a_key()
    {
        using var play = Play.Scene<MenusSample>();
        play.Frames(2);
        play.Press(Key.Escape);
        play.Click("Main menu");
        play.Frames(2);
        play.Click("Pick a level");
        play.Click("1 - Menus");
        play.Frames(2);
        Assert.False(Settings.Has("SceneToLoadAsync"));

        var bar = play.Find<Slider>();
        while (!play.Shows("Click anywhere to start."))
        {
            float before = bar.Value;
            play.Devices.SetKey(Key.Space, before < 90 && Time.Frame % 2 == 0);
            play.Frames();
            Assert.InRange(bar.Value - before, 0, 0.2001f);
            Assert.True(Time.Frame < 700);
        }
        play.Seconds(1);
        Assert.Equal(MenusLoadingSample.SceneName, Scene.Current.Name);
        play.Press(Key.Space);
        play.Until(() => Scene.Current.Name == MenusSample.SceneName);
    }
}
