using Tavrin.Content;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

/// <summary>What a driver reads: laid out clear of the vehicle itself, and in the figures a player expects.</summary>
public class VehicleHudTests
{
    /// <summary>The parts of the HUD shown while driving, by name; the strip's rows are added by theirs.</summary>
    static readonly string[] Parts = ["Display Panel", "Speed", "Vehicle Gauges", "Vehicle Weapon Panel"];

    /// <summary>The canyon's vehicles and the citadel's mount, by level and name.</summary>
    public static TheoryData<int, string> Ridden() =>
        new()
        {
            { 7, "Car" },
            { 7, "Armed Car" },
            { 7, "Motorbike" },
            { 7, "Hovercraft" },
            { 7, "Flyer" },
            { 10, "Wolf" },
        };

    /// <summary>Those, and the citadel's motorbike.</summary>
    public static TheoryData<int, string> RiddenWithTheCitadelsBike()
    {
        var rows = Ridden();
        rows.Add(10, "Motorbike");
        return rows;
    }

    /// <summary>
    /// Just after getting on, with the strip of keys still shown, nothing of the vehicle HUD lies over the middle
    /// third of the vehicle as the chase view shows it: the armed car's display once sat on its roof and the bike's
    /// strip on its rider.
    /// </summary>
    [Theory]
    [MemberData(nameof(RiddenWithTheCitadelsBike))]
    public void Nothing_of_the_vehicle_hud_covers_the_middle_of_the_vehicle(int level, string name)
    {
        using var play = Play.Level(level);
        play.Seconds(0.5f);
        var vehicle = Tavrin.Tests.GameLayer.VehicleGaugesTests.GetOn(play, name);
        var hints = play.Find<ControlHints>();
        play.Until(() => hints.InVehicle is { ActiveInHierarchy: true }, seconds: 2);

        // The vehicle with its rider, or the animal that carries the saddle.
        var middle = Middle(vehicle.IKDrivingManager.Object);

        var shown = Ui
            .Canvases.SelectMany(canvas => canvas.GetAllInChildren<RectTransform>())
            .Where(rect => rect.Object.ActiveInHierarchy)
            .ToList();
        var parts = shown
            .Where(rect => Parts.Contains(rect.Object.Name))
            .Concat(
                RectTransform
                    .Of(hints.InVehicle!)
                    .GetAllInChildren<RectTransform>()
                    .Where(rect => rect.Object.Name.StartsWith("Row ", StringComparison.Ordinal))
            )
            .Select(rect => (rect.Object.Name, Area: Area(rect)))
            .ToList();
        Assert.All(
            parts,
            part =>
                Assert.False(
                    part.Area.Overlaps(middle),
                    $"{part.Name} at {part.Area} lies over the {name}'s middle, {middle}"
                )
        );
    }

    /// <summary>
    /// On a touch screen, a second after getting on, no touch button lies over the middle third of the vehicle as the
    /// chase view shows it: View, beside the grid of buttons, lay over the right of the armed car, the hovercraft and
    /// the flyer. Off again, View is back where it stood.
    /// </summary>
    [Theory]
    [InlineData("7", "Car")]
    [InlineData("7", "Armed Car")]
    [InlineData("7", "Motorbike")]
    [InlineData("7", "Hovercraft")]
    [InlineData("7", "Flyer")]
    [InlineData("10", "Wolf")]
    [InlineData("sample-vehicles", "Sphere")]
    [InlineData("sample-vehicles", "Hoverboard")]
    [InlineData("sample-vehicles", "Aircraft")]
    public void On_a_touch_screen_no_button_covers_the_middle_of_the_vehicle(string scene, string name)
    {
        Func<ApplicationOptions, ApplicationOptions> touch = options => options with { Platform = Platform.Touch };
        using var play = int.TryParse(scene, out int level)
            ? Play.Level(level, options: touch)
            : Play.Named(scene, touch);
        play.Seconds(0.5f);
        var panel = play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getPlayerInputManager().touchPanel;
        var view = play.Find<RectTransform>("View");
        var onFoot = view.AnchoredPosition;
        var hub = Engine.Scene.FindAll<vehicleHUDManager>().Single(hub => hub.vehicleName == name);
        var seats = hub.IKDrivingManager;
        var door = seats.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition.Position;
        var towards = hub.Transform.Position - door;
        play.Teleport(door, yaw: MathF.Atan2(towards.X, towards.Z) * Maths.RadToDeg);
        play.AimAt(hub.Transform.Position + Vec3.Up * 0.6f);
        play.Tap("Use");
        play.Until(() => seats.isBeingDriven, seconds: 2);
        play.Seconds(1);
        var middle = Middle(seats.Object);
        var over = panel
            .GetAllInChildren<Tavrin.Core.touchButtonListener>()
            .Select(button => RectTransform.Of(button))
            .Where(face => face.Object.ActiveInHierarchy && face.Transform.Scale.X > 0)
            .Where(face => Area(face).Overlaps(middle))
            .Select(face => $"{face.Object.Name} at {Area(face)}");
        Assert.True(!over.Any(), $"Over the {name}'s middle, {middle}: {string.Join(", ", over)}");

        // View, which moved out of the way, is back in its place on foot.
        play.Tap("Use");
        play.Until(() => !seats.isBeingDriven, seconds: 3);
        play.Frames(2);
        Assert.Equal(onFoot, view.AnchoredPosition);
    }

    /// <summary>
    /// The abilities' editor opens over each vehicle as over the hero on foot, clear of all that the vehicle shows, and
    /// keeps the keys and the pointer it takes from the vehicle until it shuts: the armed car's display lay over the
    /// editor's list and its wheel.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ridden))]
    public void The_abilities_editor_opens_over_a_vehicle_clear_of_its_screens_and_keeps_its_keys(
        int level,
        string name
    )
    {
        using var play = Play.Level(level);
        play.Seconds(0.5f);
        var editor = play.Hero.Require<Tavrin.Abilities.playerAbilitiesUIEditorSystem>();
        var vehicle = Tavrin.Tests.GameLayer.VehicleGaugesTests.GetOn(play, name);
        var controller = vehicle.Require<vehicleController>();
        play.Seconds(1);

        play.Press(Controls.AbilityEditor.Key);
        play.Seconds(0.5f);
        Assert.True(editor.abilitiesUIEditorActive);
        var faults = HudLayout.Standard().Faults();
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        var view = Camera.Main!.Transform.Rotation;
        play.Hold(Key.W);
        for (int frame = 0; frame < 10; frame++)
            play.MoveMouse(30, 0);
        Assert.Equal(0, controller.axisValues.Y);
        Near.Equal(view, Camera.Main!.Transform.Rotation);

        play.Press(Controls.AbilityEditor.Key);
        Assert.False(editor.abilitiesUIEditorActive);
        play.Until(() => controller.axisValues.Y > 0.5f, seconds: 1);
    }

    /// <summary>The middle third, on screen, of what the colliders under <paramref name="vehicle"/> take up.</summary>
    static Rect Middle(SceneObject vehicle)
    {
        var eye = Camera.Main!;
        var corners = vehicle
            .GetAllInChildren<Collider>()
            .Where(part => !part.IsTrigger)
            .SelectMany(part =>
                Enumerable
                    .Range(0, 8)
                    .Select(i =>
                        part.Bounds.Center
                        + part.Bounds.Extents
                            * new Vec3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1)
                    )
            )
            .Select(point => eye.WorldToScreen(point).XY)
            .ToList();
        var (low, high) = (corners.Aggregate(Vec2.Min), corners.Aggregate(Vec2.Max));
        var third = (high - low) / 3;
        return new Rect(low + third, third);
    }

    /// <summary>
    /// The armed car's display reads its pitch and roll either side of level and its heading from 0 to 359: standing on
    /// the flat it once read "360 º" for both, and a slight roll left "355 º".
    /// </summary>
    [Fact]
    public void The_armed_cars_display_reads_level_as_nought_and_a_turn_round_below_360()
    {
        var (play, car) = VehicleViewTests.Aboard("sample-vehicles", "Armed Car", 2.4f);
        using var _ = play;
        var display = car.Object.Get<shipInterfaceInfo>()!;
        play.Seconds(1);
        Assert.Equal("0 º", display.pitchValue.Value);
        Assert.Equal("0 º", display.rollValue.Value);
        int heading = int.Parse(
            display.yawValue.Value.TrimEnd(' ', 'º'),
            System.Globalization.CultureInfo.InvariantCulture
        );
        Assert.InRange(heading, 0, 359);
    }

    /// <summary>
    /// In each of the canyon's and the citadel's vehicles and its mount, and in the field of vehicles, by keys and by touch, nothing on the screen
    /// lies over anything else or leaves it, just after getting on and after a few seconds' drive.
    /// </summary>
    [Theory]
    [InlineData("7", "Car", false)]
    [InlineData("7", "Car", true)]
    [InlineData("7", "Armed Car", false)]
    [InlineData("7", "Armed Car", true)]
    [InlineData("7", "Motorbike", false)]
    [InlineData("7", "Motorbike", true)]
    [InlineData("7", "Hovercraft", false)]
    [InlineData("7", "Hovercraft", true)]
    [InlineData("7", "Flyer", false)]
    [InlineData("7", "Flyer", true)]
    [InlineData("10", "Wolf", false)]
    [InlineData("10", "Wolf", true)]
    [InlineData("sample-vehicles", "Aircraft", false)]
    [InlineData("sample-vehicles", "Aircraft", true)]
    [InlineData("sample-vehicles", "Hoverboard", false)]
    [InlineData("sample-vehicles", "Hoverboard", true)]
    [InlineData("sample-vehicles", "Sphere", false)]
    [InlineData("sample-vehicles", "Sphere", true)]
    [InlineData("sample-vehicles", "Turret", false)]
    [InlineData("sample-vehicles", "Turret", true)]
    [InlineData("sample-vehicles", "Lookout", false)]
    [InlineData("sample-vehicles", "Lookout", true)]
    public void The_screen_in_each_vehicle_is_laid_out_soundly_by_keys_and_by_touch(
        string scene,
        string name,
        bool touch
    )
    {
        Func<ApplicationOptions, ApplicationOptions> platform = options =>
            touch ? options with { Platform = Platform.Touch } : options;
        using var play = int.TryParse(scene, out int level)
            ? Play.Level(level, options: platform)
            : Play.Named(scene, platform);
        play.Seconds(0.5f);
        var hub = Engine.Scene.FindAll<vehicleHUDManager>().Single(hub => hub.vehicleName == name);
        var seats = hub.IKDrivingManager;
        var door = seats.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition.Position;
        var towards = hub.Transform.Position - door;
        play.Teleport(door, yaw: MathF.Atan2(towards.X, towards.Z) * Maths.RadToDeg);
        play.AimAt(hub.Transform.Position + Vec3.Up * 0.6f);
        if (touch)
            play.Tap("Use");
        else
            play.Press(Key.E);
        play.Until(() => seats.isBeingDriven, seconds: 2);
        play.Seconds(1);
        var layout = HudLayout
            .Standard()
            .Allow(
                part => part.Name.EndsWith("/Vehicle Cursor", StringComparison.Ordinal),
                HudLayout.IsMarker,
                "the vehicle's crosshair aimed at a marked thing"
            );
        var faults = layout.Faults();
        play.Seconds(3);
        faults.AddRange(layout.Faults());
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static Rect Area(RectTransform rect)
    {
        var (low, high) = (rect.ScreenPoint(Vec2.Zero), rect.ScreenPoint(Vec2.One));
        return new(Vec2.Min(low, high), Vec2.Max(low, high) - Vec2.Min(low, high));
    }
}
