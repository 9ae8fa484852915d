namespace Tavrin.Tests.GameLayer;

/// <summary>
/// A key pressed while a menu or a character's card holds the controls works that menu or nothing, and never the hero
/// as well: Enter is also the key that turns the hero into a ball.
/// </summary>
public class OpenScreenKeysTests
{
    /// <summary>
    /// Enter on the pause menu, whose Resume is the button selected, resumes the game and did so as the hero rolled up
    /// into a ball.
    /// </summary>
    [Fact]
    public void Enter_on_the_pause_menu_resumes_the_game_and_leaves_the_hero_on_foot()
    {
        using var play = Play.Level(1);
        play.Seconds(0.6f);
        play.Press(Key.Escape);
        Assert.True(play.Shows("Paused"));
        play.Press(Key.Return);
        play.Seconds(1);
        Assert.False(play.Shows("Paused"), "Enter did not resume.");
        Assert.Equal(1, Time.Scale);
        Assert.False(play.Hero.sphereModeActive, "Enter turned the hero into a ball as well.");
    }

    /// <summary>
    /// Enter at the monk's card, which the pointer works, turned the hero into a ball and out again: the card stayed
    /// open over a hero who no longer used the monk, and the hints that getting out of the ball showed again lay under
    /// the notice of the mission taken then. The card takes its mission and closes as ever, and the screen stays clear.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void Enter_at_the_monks_card_leaves_the_hero_at_the_card_and_the_mission_is_taken_as_ever(int height)
    {
        using var play = Play.Level(3);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        var player = new ScriptedPlayer(play);
        var menu = play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getObjectiveStationUISystem();
        player.GoTo(TempleCourt.Monk + new Vec3(-1.4f, 0, -1.2f));
        player.Face(TempleCourt.Monk + Vec3.Up * 1.5f);
        play.Press(Key.E);
        play.Until(() => menu.menuOpened, seconds: 2);
        for (int press = 0; press < 2; press++)
        {
            play.Press(Key.Return);
            play.Seconds(1);
            Assert.False(
                play.Hero.sphereModeActive || play.Hero.driving,
                "Enter at the card turned the hero into a ball."
            );
            Assert.True(menu.menuOpened && play.Hero.usingDevice, "The card no longer held the hero.");
        }
        play.Click("Accept");
        play.Frames(2);
        Assert.True(play.Shows("Mission accepted:"), "The notice does not show.");
        play.Until(() => !menu.menuOpened, seconds: 3);
        play.Seconds(2);
    }

    /// <summary>
    /// The use key on the map, opened at the wheel of the canyon's car, took the driver out behind it and brought his
    /// HUD on foot up over the map. The map holds the key while it is open; shut, the key gets him out as ever.
    /// </summary>
    [Fact]
    public void The_use_key_on_the_map_opened_at_the_wheel_leaves_the_driver_in_and_gets_him_out_once_it_is_shut()
    {
        using var play = Play.Level(7);
        Screen.Resize(960, 540);
        play.Layout = HudLayout.Standard();
        var map = play.Find<Tavrin.Maps.mapSystem>();
        var car = play.Find<Tavrin.Vehicles.carController>();
        var door = car.mainIKDrivingSystem.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition;
        play.Seconds(1);
        new ScriptedPlayer(play).GoTo(door.Position, within: 0.8f);
        play.Press(Key.E);
        play.Until(() => play.Hero.driving, seconds: 2);
        play.Seconds(0.5f);

        play.Press(Key.RightShift, 0.1f);
        play.Until(() => map.mapOpened, seconds: 1);
        play.Press(Key.E);
        play.Seconds(1.5f);
        Assert.True(play.Hero.driving, "The use key took the driver out behind the map.");

        play.Press(Key.RightShift, 0.1f);
        play.Until(() => !map.mapOpened, seconds: 1);
        play.Press(Key.E);
        play.Until(() => !play.Hero.driving, seconds: 2);
    }

    /// <summary>
    /// The gravity power's keys, pressed on the inventory, which stops time, worked the hero behind it: on the rooftops a
    /// hero whose gravity had been turned over, and who pressed the power's end and then the power there, was turned back
    /// upright and left hovering high over the roofs once the inventory shut, where the movement keys move nobody.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(6, 2)]
    [InlineData(6, 3)]
    [InlineData(10, 1)]
    public void The_gravity_keys_on_the_open_inventory_leave_the_hero_walking_once_it_is_shut(int level, int hero)
    {
        using var play = Play.Level(level, hero);
        var gravity = play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getGravitySystem();
        play.Seconds(1);
        play.Press(Key.BackQuote);
        play.Until(() => play.Hero.playerMenuActive, seconds: 1);
        foreach (var key in (Key[])[Key.KeypadPlus, Key.KeypadMultiply, Key.KeypadMinus, Key.KeypadPlus])
        {
            play.Press(key);
            play.Frames(5);
        }
        play.Press(Key.BackQuote);
        play.Until(() => !play.Hero.playerMenuActive, seconds: 1);
        play.Seconds(1);
        Assert.False(gravity.powerActivated || gravity.hovering, "A key pressed on the inventory took the power up.");
        Assert.Equal(Vec3.Up, gravity.getCurrentNormal());

        var start = play.Hero.Transform.Position;
        play.Press(Key.W, 0.5f);
        var moved = play.Hero.Transform.Position - start;
        Assert.True(new Vec2(moved.X, moved.Z).Length > 0.3f, $"W moved the hero only {moved}.");
    }
}
