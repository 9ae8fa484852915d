using System.Globalization;
using Tavrin.Devices;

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
    /// Enter at a mission giver's card did nothing while the clock ran, since the card had no button selected: the
    /// mouse alone took the mission. Earlier it also rolled the hero up into a ball. Enter takes the mission and the
    /// card closes, as a click on Accept does; talked to again, the card shows only Leave, and Enter leaves.
    /// </summary>
    [Theory]
    [InlineData(3, 720)]
    [InlineData(3, 540)]
    [InlineData(10, 720)]
    public void Enter_at_a_givers_card_takes_the_mission_and_then_leaves_the_card(int level, int height)
    {
        using var play = Play.Level(level);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        var player = new ScriptedPlayer(play);
        var menu = play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getObjectiveStationUISystem();
        var giver = level == 3 ? TempleCourt.Monk : Citadel.Scout;
        play.Seconds(0.5f);
        player.GoTo(giver + new Vec3(-1.4f, 0, -1.2f));
        player.Face(giver + Vec3.Up * 1.5f);
        for (int talk = 0; talk < 2; talk++)
        {
            play.Press(Key.E);
            play.Until(() => menu.menuOpened, seconds: 2);
            play.Frames(2);
            Assert.Equal(talk == 0, play.Shows("Accept"));
            play.Press(Key.Return);
            play.Frames(2);
            if (talk == 0)
                Assert.True(play.Shows("Mission accepted:"), "Enter did not take the mission.");
            play.Until(() => !menu.menuOpened && !play.Hero.usingDevice, seconds: 2);
            play.Seconds(1);
            Assert.False(play.Hero.sphereModeActive || play.Hero.driving, "Enter turned the hero into a ball.");
        }
        Assert.True(menu.currentObjectiveInfo.mainObjectiveEventSystem.isMissionAccepted());
    }

    /// <summary>
    /// Enter at the docks' stall did nothing either: it buys what the shop shows, as a click on Buy Now does, and
    /// Escape closes the shop.
    /// </summary>
    [Fact]
    public void Enter_at_the_stall_buys_what_it_shows_and_Escape_closes_it()
    {
        using var play = Play.Level(2);
        var directory = play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!;
        var shop = directory.getVendorUISystem();
        var purse = directory.getCurrencySystem();
        play.Seconds(1);
        play.Teleport(Docks.Stall + new Vec3(-1.8f, 0, 0), 90);
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Until(() => shop.menuOpened, seconds: 2);
        play.Frames(2);
        play.Press(Key.Return);
        play.Frames(2);
        Assert.Equal(Docks.StartingMoney - 50, purse.currentMoneyAmount);
        play.Press(Key.Escape);
        play.Until(() => !shop.menuOpened, seconds: 1);
        play.Frames(2);
        Assert.False(play.Shows("Paused"), "Escape paused the game as well.");
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// Escape closes the map as it closes every other page a player opens in a level, and as the map's Close does: the
    /// map stayed open, though the key was taken from the pause menu as if it had closed it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void Escape_on_the_open_map_closes_it_and_play_goes_on(int level)
    {
        using var play = Play.Level(level);
        var map = play.Find<Tavrin.Maps.mapSystem>();
        play.Seconds(0.6f);
        play.Press(Key.RightShift, 0.1f);
        play.Until(() => map.mapOpened, seconds: 1);
        play.Press(Key.Escape);
        play.Until(() => !map.mapOpened, seconds: 1);
        play.Seconds(0.5f);
        Assert.False(play.Hero.playerMenuActive, "The map's page still holds the hero.");
        Assert.False(play.Shows("Paused"), "Escape paused the game as well.");
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// At the docks, Escape with the weapon wheel held open on Tab did nothing at all. It shuts the wheel as it shuts any
    /// other open screen, choosing nothing, and pauses nothing in the same press; Tab let go afterwards shuts nothing
    /// more, and the next Escape pauses as ever.
    /// </summary>
    [Fact]
    public void Escape_with_the_weapon_wheel_held_open_shuts_it_and_pauses_nothing()
    {
        using var play = Play.Level(2);
        var wheel = play.Find<Tavrin.Weapons.weaponListManager>();
        var arms = play.Hero.weaponsManager;
        play.Seconds(1);
        var inHand = arms.currentIKWeapon;
        play.Devices.MoveMouseTo(Screen.Size / 2);
        play.Hold(Key.Tab);
        play.Frames(2);
        Assert.True(wheel.selectingWeapon && wheel.completeWeaponsWheel.ActiveInHierarchy);

        play.Press(Key.Escape);
        play.Frames(2);
        Assert.False(wheel.selectingWeapon || wheel.completeWeaponsWheel.ActiveInHierarchy, "the wheel is still open");
        Assert.False(play.Shows("Paused"), "Escape paused the game as well.");
        Assert.False(play.Hero.playerMenuActive, "The wheel's screen still holds the hero.");
        Assert.Equal(1, Time.Scale);

        play.Release(Key.Tab);
        play.Seconds(0.5f);
        Assert.False(play.Shows("Paused"));
        Assert.Same(inHand, arms.currentIKWeapon);
        Assert.True(arms.isUsingWeapons() && !arms.weaponsAreMoving(), "the weapon in hand was changed or put away");

        play.Press(Key.Escape);
        play.Frames(2);
        Assert.True(play.Shows("Paused"));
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

    /// <summary>
    /// Enter did nothing in the inventory, where the slot chosen as it opens is marked: it does what a click on that slot
    /// does, and shows the slot's options beside it.
    /// </summary>
    [Theory]
    [InlineData(1, "Rifle")]
    [InlineData(2, "Shotgun")]
    public void Enter_in_the_inventory_opens_the_options_of_the_slot_chosen(int level, string first)
    {
        using var play = Play.Level(level);
        var bag = play.Find<Tavrin.Inventory.inventoryManager>();
        play.Seconds(0.6f);
        play.Press(Key.BackQuote);
        play.Until(() => bag.inventoryOpened, seconds: 1);
        play.Frames(2);
        Assert.Equal(first, bag.currentInventoryObject.Name);
        var options = bag.inventoryOptionsOnSlotPanel.Object;
        Assert.False(options.ActiveInHierarchy);

        play.Press(Key.Return);
        play.Frames(2);
        Assert.True(options.ActiveInHierarchy, "Enter did not open the chosen slot's options.");
        Assert.Equal(first, bag.currentInventoryObject.Name);
        Assert.True(bag.inventoryOpened);
        Assert.False(play.Hero.sphereModeActive, "Enter turned the hero into a ball as well.");
    }

    /// <summary>
    /// Escape with a slot's options shown beside it in the inventory closes the options, as it closes an open list, and
    /// the inventory stays open; the next Escape closes the inventory, and play goes on: the first press closed the whole
    /// inventory.
    /// </summary>
    [Fact]
    public void Escape_in_the_inventory_closes_a_slot_s_options_before_the_inventory()
    {
        using var play = Play.Level(1);
        var bag = play.Find<Tavrin.Inventory.inventoryManager>();
        var options = bag.inventoryOptionsOnSlotPanel.Object;
        play.Seconds(0.6f);
        play.Press(Key.BackQuote);
        play.Until(() => bag.inventoryOpened, seconds: 1);
        play.Frames(2);
        play.Press(Key.Return);
        play.Frames(2);
        Assert.True(options.ActiveInHierarchy, "Enter did not open the chosen slot's options.");

        play.Press(Key.Escape);
        play.Frames(2);
        Assert.False(options.ActiveInHierarchy, "Escape did not close the slot's options.");
        Assert.True(bag.inventoryOpened, "Escape closed the inventory with the slot's options.");
        play.Press(Key.Escape);
        play.Until(() => !bag.inventoryOpened, seconds: 1);
        play.Seconds(0.5f);
        Assert.False(play.Shows("Paused"), "Escape paused the game.");
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// Escape on the inventory just opened, its first slot chosen with no options shown beside it, closes the inventory
    /// and play goes on: at the docks the first press did nothing, as if it closed options that were never shown, and
    /// only the second shut the bag. Opened with the key of the inventory or of the player menu.
    /// </summary>
    [Theory]
    [InlineData(2, 1, Key.BackQuote)]
    [InlineData(2, 3, Key.P)]
    [InlineData(1, 2, Key.BackQuote)]
    public void Escape_closes_the_inventory_just_opened_at_the_first_press(int level, int hero, Key opens)
    {
        using var play = Play.Level(level, hero);
        var bag = play.Find<Tavrin.Inventory.inventoryManager>();
        play.Seconds(0.6f);
        play.Press(opens);
        play.Until(() => bag.inventoryOpened, seconds: 1);
        play.Frames(2);
        Assert.False(bag.inventoryOptionsOnSlotPanel.Object.ActiveInHierarchy);

        play.Press(Key.Escape);
        play.Frames(5);
        Assert.False(bag.inventoryOpened, "The first Escape left the inventory open.");
        play.Seconds(0.5f);
        Assert.False(play.Shows("Paused"), "Escape paused the game.");
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// Escape in photo mode leaves it as its own key does, with the pause menu left shut, and the next Escape pauses: on
    /// the rooftops the press did nothing, photo mode staying on with the world stopped, however often it was pressed.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(10, 3)]
    public void Escape_leaves_photo_mode_and_the_next_one_pauses(int level, int hero)
    {
        using var play = Play.Level(level, hero);
        var photos = play.Find<Tavrin.Cameras.photoModeSystem>();
        play.Seconds(0.6f);
        play.Press(Key.F5);
        play.Until(() => photos.photoModeActive, seconds: 1);
        play.Frames(2);

        play.Press(Key.Escape);
        play.Frames(2);
        Assert.False(photos.photoModeActive, "Escape left photo mode on.");
        play.Seconds(1);
        Assert.False(play.Shows("Paused"), "Escape paused the game as it left photo mode.");
        Assert.Equal(1, Time.Scale);
        Assert.False(play.Shows("Take photo"), "photo mode's keys stayed on the screen");

        play.Press(Key.Escape);
        play.Frames(2);
        Assert.True(play.Shows("Paused"), "The next Escape did not pause.");
    }

    /// <summary>Enter did nothing on the missions log: as on the other player pages, it closes it, and play goes on.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Enter_on_the_missions_log_closes_it_and_play_goes_on(int level)
    {
        using var play = Play.Level(level);
        var log = play.Find<Tavrin.Progression.objectiveLogSystem>();
        play.Seconds(0.6f);
        play.Press(Key.F1);
        play.Until(() => log.objectiveMenuOpened, seconds: 1);
        play.Frames(2);
        play.Press(Key.Return);
        play.Until(() => !log.objectiveMenuOpened, seconds: 1);
        play.Seconds(0.5f);
        Assert.False(play.Hero.playerMenuActive, "The log's page still holds the hero.");
        Assert.False(play.Hero.sphereModeActive, "Enter turned the hero into a ball as well.");
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// Escape at a device whose screen or view holds the hero opened the pause menu over it, and resumed play still at
    /// the device: it leaves the device as the use key does, play goes on, and the use key takes the device up again.
    /// Left in the middle of a hack, by either key, a turret's hack panel kept the hero before it with the view on it,
    /// where the movement keys moved nobody and the use key only began another hack.
    /// </summary>
    [Theory]
    [InlineData("Level 8", "Store Terminal Device")]
    [InlineData("Level 8", "Lab Lift Cabin Floor Panel Device")]
    [InlineData("Level 8", "Specimen Case Device")]
    [InlineData("Level 8", "Camera Desk Device")]
    [InlineData("Level 8", "Hack Box Device")]
    [InlineData("Level 5", "Hack Box Device")]
    [InlineData("sample-puzzles", "Computer Device")]
    public void Escape_at_a_device_leaves_it_and_play_goes_on(string scene, string device)
    {
        using var play = scene.StartsWith("Level ", StringComparison.Ordinal)
            ? Play.Level(int.Parse(scene[6..], CultureInfo.InvariantCulture))
            : Play.Named(scene);
        var hero = play.Hero;
        play.Seconds(0.5f);
        play.StandAt(play.Find(device));

        play.Press(Key.E);
        play.Seconds(1.2f);
        Assert.True(hero.usingDevice, "The use key did not take the device.");
        play.Press(Key.Escape);
        play.Seconds(1.2f);
        Assert.False(play.Shows("Paused"), "Escape paused the game over the device.");
        Assert.Equal(1, Time.Scale);
        Assert.False(hero.usingDevice, "Escape did not leave the device.");

        var start = hero.Transform.Position;
        play.Press(Key.S, 0.4f);
        Assert.True(Vec3.Distance(hero.Transform.Position, start) > 0.2f, "The hero was still held at the device.");
        play.StandAt(play.Find(device));
        play.Press(Key.E);
        play.Seconds(1.2f);
        Assert.True(hero.usingDevice, "The use key did not take the device again.");
    }

    /// <summary>
    /// A button held as the pause menu opens and let go over it is let go in the game too: the Brawler guarding with his
    /// fists in the temple court as the game was paused, with the button let go before Resume, stood guarding after it
    /// and could not walk on.
    /// </summary>
    [Fact]
    public void A_guard_let_go_while_paused_is_let_go_in_the_game_after_Resume()
    {
        using var play = Play.Level(3, 2);
        play.LeaveTheHeroAlone();
        var fists = play.Hero.Object.GetInChildren<Tavrin.Melee.closeCombatSystem>()!;
        play.Seconds(1);
        // Fists on H, as the hint says.
        play.Press(Key.H);
        play.Seconds(1);
        play.Hold(Key.Mouse1);
        play.Seconds(0.5f);
        Assert.True(fists.blockActive, "Holding the right button did not guard.");
        play.Press(Key.Escape);
        Assert.True(play.Shows("Paused"));
        play.Release(Key.Mouse1);
        play.Frames(3);
        play.Press(Key.Escape);
        play.Seconds(0.5f);
        Assert.False(play.Shows("Paused"), "Escape did not resume.");
        Assert.False(fists.blockActive, "The hero still guards with the button let go.");
        var from = play.Hero.Transform.Position;
        play.Hold(Key.W);
        play.Seconds(1);
        play.Release(Key.W);
        Assert.True(Vec3.Distance(from, play.Hero.Transform.Position) > 1, "The hero did not walk on after Resume.");
    }
}
