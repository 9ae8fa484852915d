using Tavrin.Characters;
using Tavrin.Content;
using Tavrin.Core;
using Tavrin.Vehicles;

namespace Tavrin.Tests.TouchPlay;

/// <summary>Playing by touch alone, as a phone player does: the levels, their menus and the canyon's vehicles.</summary>
public class TouchPlayTests
{
    static readonly string[] OnFootOnly = ["Aim", "Reload", "Grenade", "Grab", "Weapon", "Draw", "Mode", "Hook"];

    /// <summary>
    /// The prompt over the car beside the hero at the start is drawn in toward the middle of the screen, clear of the
    /// buttons that stand where the car is seen.
    /// </summary>
    [Fact]
    public void The_prompt_over_a_vehicle_in_reach_is_drawn_clear_of_the_buttons()
    {
        using var play = Play.Named("sample-driving", options => options with { Platform = Platform.Touch });
        play.Layout = HudLayout.Standard();
        play.Seconds(1.5f);
        Assert.Contains(
            ScreenLayout.Parts(),
            part => part.Name.EndsWith("/Use Prompt/Prompt", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// The stick comes to a thumb that lands in the screen's corner, but stays whole on the screen, and stands still
    /// until the thumb moves: its throw is measured from where the thumb landed, not from the base's middle.
    /// </summary>
    [Fact]
    public void A_thumb_landing_in_the_corner_finds_the_stick_whole_on_the_screen_and_still_until_it_moves()
    {
        using var play = Play.Level(1, options: options => options with { Platform = Platform.Touch });
        play.Seconds(0.5f);
        var stick = play.Hero.Get<playerComponentsManager>()!.getPlayerInputManager().touchMovementControl;
        play.Layout = HudLayout.Standard();
        play.Devices.SetTouch(0, new(4, 4));
        play.Frames(3);
        Assert.Equal(Vec2.Zero, stick.GetAxis());
        play.Devices.SetTouch(0, new(64, 4));
        play.Frames(2);
        Assert.True(stick.GetAxis().X > 0.5f, $"The stick, thrown to the right, reads {stick.GetAxis()}.");
        play.Devices.LiftTouch(0);
        play.Frames(2);
    }

    /// <summary>
    /// In each vehicle the hero's own buttons give way to those of what the vehicle binds, all on screen and apart from
    /// one another, the stick and the vehicle's HUD; the stick at rest drives, the vehicle's own buttons work, and on
    /// getting off the hero's buttons come back.
    /// </summary>
    [Theory]
    [InlineData("Armed Car", "Next Weapon|Previous Weapon|Cursor|Horn|Eject")]
    [InlineData("Flyer", "Horn|Eject|Ascend|Descend|Turn Left|Turn Right")]
    [InlineData("Car", "Horn|Eject")]
    [InlineData("Motorbike", "Horn|Eject")]
    public void Each_vehicle_has_its_own_buttons_in_place_of_the_heros_and_the_stick_drives_it(
        string name,
        string buttons
    )
    {
        using var play = Play.Level(7, options: options => options with { Platform = Platform.Touch });
        play.Seconds(0.5f);
        var panel = play.Hero.Get<playerComponentsManager>()!.getPlayerInputManager().touchPanel;
        var hub = Engine.Scene.FindAll<vehicleHUDManager>().Single(hub => hub.vehicleName == name);
        var door = hub.IKDrivingManager.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition.Position;
        var towards = hub.Transform.Position - door;
        play.Teleport(door, yaw: MathF.Atan2(towards.X, towards.Z) * Maths.RadToDeg);
        play.AimAt(hub.Transform.Position + Vec3.Up * 0.6f);
        play.Tap("Use");
        play.Until(() => hub.IKDrivingManager.isBeingDriven, seconds: 2);
        play.Seconds(1);

        List<RectTransform> Shown() =>
            [
                .. panel
                    .GetAllInChildren<touchButtonListener>()
                    .Select(button => RectTransform.Of(button))
                    .Where(face => face.Object.ActiveInHierarchy && face.Transform.Scale.X > 0),
            ];
        var shown = Shown().Select(face => face.Object.Name).ToList();
        Assert.DoesNotContain(shown, OnFootOnly.Contains);
        string[] ofVehicles =
        [
            "Next Weapon",
            "Previous Weapon",
            "Cursor",
            "Horn",
            "Eject",
            "Ascend",
            "Descend",
            "Turn Left",
            "Turn Right",
            "Land",
        ];
        Assert.Equal(buttons.Split('|').Order(), shown.Where(ofVehicles.Contains).Order());

        // Laid out: each on screen, and none over another, the stick or what the vehicle shows.
        var stick = panel
            .GetAllInChildren<RectTransform>()
            .Single(rect => rect.Object.Name == "Base" && rect.Transform.Parent!.Object.Name == "Movement Stick");
        var hud = Ui
            .Canvases.SelectMany(canvas => canvas.GetAllInChildren<RectTransform>())
            .Where(rect =>
                rect.Object.ActiveInHierarchy
                && ((string[])["Display Panel", "Speed", "Vehicle Gauges", "Vehicle Weapon Panel"]).Contains(
                    rect.Object.Name
                )
                // The display's own readings, as its speed, lie within it.
                && rect.Transform.Parent?.Object.Name != "Readouts"
            );
        var all = Shown().Append(stick).Concat(hud).Select(rect => (rect.Object.Name, Area: Area(rect))).ToList();
        foreach (var (part, area) in all)
            Assert.True(
                area.X >= 0 && area.Y >= 0 && area.Max.X <= Screen.Width && area.Max.Y <= Screen.Height,
                $"{part} at {area} is cut off"
            );
        foreach (var (a, b) in all.SelectMany((a, i) => all.Skip(i + 1).Select(b => (a, b))))
            Assert.False(a.Area.Overlaps(b.Area), $"{a.Name} at {a.Area} lies over {b.Name} at {b.Area}.");

        // A finger at the stick's resting place, pushed up, drives off.
        var vehicle = hub.mainVehicleController;
        var rest = Area(stick).Center;
        play.Devices.SetTouch(0, rest);
        play.Frames(2);
        for (int i = 1; i <= 10; i++)
        {
            play.Devices.SetTouch(0, rest + new Vec2(0, i * 8));
            play.Frames();
        }
        play.Seconds(1.5f);
        Assert.True(vehicle.currentSpeed > 1, $"The stick did not drive the {name}: {vehicle.currentSpeed}");
        play.Devices.LiftTouch(0);
        play.Seconds(1);

        // The vehicle's own buttons do what they say.
        if (hub.Object.Get<vehicleWeaponSystem>() is { } weapons)
        {
            int before = weapons.choosedWeapon;
            play.Tap("Next Weapon");
            play.Frames(2);
            Assert.NotEqual(before, weapons.choosedWeapon);
            play.Tap("Previous Weapon");
            play.Frames(2);
            Assert.Equal(before, weapons.choosedWeapon);
        }
        if (vehicle is flyingController)
        {
            float low = vehicle.Transform.Position.Y;
            var up = play.PointOf("Ascend");
            play.Devices.SetTouch(1, up);
            play.Seconds(1.5f);
            play.Devices.LiftTouch(1);
            Assert.True(vehicle.Transform.Position.Y > low + 1, "Ascend did not lift the flyer");
        }

        play.Tap("Eject");
        play.Until(() => !play.Hero.driving, seconds: 3);
        play.Seconds(1);
        shown = Shown().Select(face => face.Object.Name).ToList();
        Assert.Subset(shown.ToHashSet(), OnFootOnly.Where(button => button != "Aim").ToHashSet());
        Assert.DoesNotContain(shown, ofVehicles.Contains);
    }

    /// <summary>The touch Pause button's Options opens the Options page itself, not a second menu titled "Paused".</summary>
    [Fact]
    public void The_touch_pause_buttons_options_open_the_options_page()
    {
        using var play = Play.Level(1, options: options => options with { Platform = Platform.Touch });
        play.Seconds(0.5f);
        play.Tap("Pause Button");
        play.Seconds(0.5f);
        play.Tap("Options");
        play.Seconds(0.5f);
        var titles = Ui
            .Canvases.SelectMany(canvas => canvas.GetAllInChildren<Text>())
            .Where(text => text.Object.ActiveInHierarchy && text.Enabled)
            .Select(text => text.Value)
            .ToList();
        Assert.DoesNotContain("Paused", titles);
        Assert.Contains("Options", titles);
        Assert.Contains("Mouse sensitivity", titles);
    }

    /// <summary>
    /// The way back from a page that the level's own pause menu opened leads to that menu, the one "Paused" on screen,
    /// whose Resume then plays on: it led to the hero's pause menu behind it, a second menu titled "Paused".
    /// </summary>
    [Theory]
    [InlineData("Touch layout", "Cancel")]
    [InlineData("Touch layout", "Save")]
    [InlineData("Options", "Back")]
    [InlineData("Controls", "Back")]
    public void Back_from_a_page_of_the_levels_pause_menu_returns_to_it(string page, string back)
    {
        using var play = Play.Level(1, options: options => options with { Platform = Platform.Touch });
        play.Seconds(0.5f);
        var hub = play.Find<menuPause>();
        var timer = play.Find<Tavrin.Game.Timer>();
        play.Tap("Pause Button");
        play.Seconds(0.5f);
        play.Tap(page);
        play.Seconds(0.5f);
        play.Tap(back);
        play.Seconds(0.5f);

        var paused = Ui
            .Canvases.SelectMany(canvas => canvas.GetAllInChildren<Text>())
            .Where(text => text.Object.ActiveInHierarchy && text.Enabled && text.Value == "Paused")
            .ToList();
        Assert.Equal("Level Panels", Assert.Single(paused).GetInParents<Canvas>()!.Object.Name);
        Assert.False(hub.gamePaused, "The hero's own pause menu is still paused behind the level's");
        Assert.False(hub.blurUIPanel.ActiveInHierarchy, "The hero's menu left its blur over the level's");
        float left = timer.timeValue;
        play.Seconds(1);
        Assert.Equal(left, timer.timeValue);

        play.Tap("Resume");
        play.Seconds(1);
        Assert.False(play.Shows("Paused"));
        Assert.True(timer.timeValue < left - 0.5f, "Resume did not set the clock going");
    }

    /// <summary>
    /// On a touch screen the level's pause menu opens the touch layout and the Controls page, which names the on-screen
    /// button of every action that has one.
    /// </summary>
    [Fact]
    public void The_controls_page_names_every_touch_button()
    {
        using var play = Play.Level(1, options: options => options with { Platform = Platform.Touch });
        play.Seconds(0.5f);
        // The level's own pause menu leads to it, as to the touch layout: they were only to be found through Options
        // and Back, on the hero's pause menu behind it.
        play.Tap("Pause Button");
        play.Seconds(0.5f);
        play.Tap("Touch layout");
        play.Seconds(0.5f);
        Assert.True(play.Find<editControlPosition>().enableButtonEdit, "Touch layout did not let the buttons be moved");
        play.Tap("Cancel");
        play.Seconds(0.5f);
        play.Tap("Resume");
        play.Seconds(0.5f);
        play.Tap("Pause Button");
        play.Seconds(0.5f);
        play.Tap("Controls");
        play.Seconds(0.5f);
        var named = Ui
            .Canvases.SelectMany(canvas => canvas.GetAllInChildren<RectTransform>())
            .Where(rect => rect.Object.Name == "Touch Cell" && rect.Object.ActiveInHierarchy)
            .SelectMany(cell => cell.GetAllInChildren<Text>())
            .Select(text => text.Value)
            .ToHashSet();
        var buttons = play.Find<inputManager>().touchButtonList.Select(button => button.Object.Name).ToHashSet();
        Assert.Equal(28, buttons.Count);
        Assert.Subset(named, buttons);
    }

    /// <summary>
    /// At the rooftops' start by touch nothing on the screen lies over anything else: the marker of the foe ahead was
    /// drawn over the Mode button, and is now left out while it lies over a button that shows.
    /// </summary>
    [Fact]
    public void No_marker_is_drawn_over_a_touch_button()
    {
        using var play = Play.Level(6, options: options => options with { Platform = Platform.Touch });
        play.Seconds(1);
        HudLayout.Standard().Check("the rooftops' start by touch");
    }

    /// <summary>
    /// Every button is at least 100 units across on a screen 720 high, about 9 mm on a phone held sideways, where the
    /// smaller ones were 56, some 5 mm; and the Weapon and Draw buttons, once 10 units apart, have a button's width
    /// between them.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(2560, 1080)]
    public void The_touch_buttons_are_big_enough_for_a_thumb_and_weapon_and_draw_stand_apart(int width, int height)
    {
        using var play = Play.Level(1, options: options => options with { Platform = Platform.Touch });
        Screen.Resize(width, height);
        play.Seconds(0.5f);
        var panel = play.Hero.Get<playerComponentsManager>()!.getPlayerInputManager().touchPanel;
        var unit = MathF.Min(width / 1280f, height / 720f);
        var faces = panel
            .GetAllInChildren<touchButtonListener>()
            .Select(button => RectTransform.Of(button))
            .Where(face => face.Object.ActiveInHierarchy && face.Transform.Scale.X > 0)
            .ToDictionary(face => face.Object.Name, Area);
        // Pause is the level's own button, in the hero's place: it was 46 units across.
        Assert.Equal(16, faces.Count);
        faces["Pause Button"] = Area(play.Find<RectTransform>("Pause Button"));
        Assert.All(
            faces,
            face => Assert.True(face.Value.Width >= 99 * unit, $"{face.Key} is {face.Value.Width / unit} units across")
        );
        var (weapon, draw) = (faces["Weapon"], faces["Draw"]);
        float gap = MathF.Max(weapon.X, draw.X) - MathF.Min(weapon.Max.X, draw.Max.X);
        Assert.True(
            gap >= weapon.Width || MathF.Abs(weapon.Center.Y - draw.Center.Y) >= weapon.Height * 2,
            $"Weapon at {weapon} and Draw at {draw} are {gap} pixels apart"
        );
    }

    /// <summary>
    /// On a touch screen the signs of the vehicles' fields and the citadel's outskirts name the buttons where with the
    /// keys they name keys; with the keys they are as they were.
    /// </summary>
    [Theory]
    [InlineData("sample-vehicles")]
    [InlineData("sample-driving")]
    [InlineData("10")]
    public void The_signs_name_the_touch_buttons_on_a_touch_screen(string scene)
    {
        List<string> Signs(Platform platform)
        {
            Func<ApplicationOptions, ApplicationOptions> options = o => o with { Platform = platform };
            using var play = int.TryParse(scene, out int level)
                ? Play.Level(level, options: options)
                : Play.Named(scene, options);
            return
            [
                .. Engine
                    .Scene.FindAll<TextRenderer>()
                    .Where(text => text.Transform.Parent?.Parent?.Object.Name == "Sign")
                    .Select(text => text.Text),
            ];
        }
        var keys = Signs(Platform.Desktop);
        var touch = Signs(Platform.Touch);
        var named = new System.Text.RegularExpressions.Regex(
            @"\b(E|F|G|Q|V|Z|W|Space|Shift|Ctrl)\b|A and D|A, D|\[ and \]"
        );
        Assert.Contains(keys, named.IsMatch);
        Assert.DoesNotContain(touch, named.IsMatch);
        Assert.Contains(touch, text => text.Contains("Use", StringComparison.Ordinal));
    }

    static Rect Area(RectTransform rect)
    {
        var (low, high) = (rect.ScreenPoint(Vec2.Zero), rect.ScreenPoint(Vec2.One));
        return new(Vec2.Min(low, high), Vec2.Max(low, high) - Vec2.Min(low, high));
    }
}
