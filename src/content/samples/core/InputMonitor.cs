using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>Shows what the devices report and which actions come of it. F12 switches the touch controls.</summary>
public sealed class InputMonitor : Component
{
    const int LinesKept = 3;

    public inputManager Table = null!;
    public playerInputManager Player = null!;

    /// <summary>The hero, whose open map reaches the corner of the screen where the readings stand.</summary>
    public Characters.playerController Motor = null!;

    /// <summary>The gauges of a vehicle driven or taken over, which stand there too.</summary>
    public SceneObject VehicleScreen = null!;

    /// <summary>The visor's overlay while the scan key is held, whose reading stands at the foot, reaching under the card.</summary>
    public SceneObject Visor = null!;

    /// <summary>Photo mode's keys, told along the screen's foot until the camera is back from its flight.</summary>
    public SceneObject PhotoKeys = null!;

    /// <summary>The chip that shows while slow motion runs, under the level's bar where the card stands with touch controls.</summary>
    public SceneObject SlowTime = null!;

    /// <summary>The card, which stands in the bottom right corner, or under the level's bar while touch controls fill the foot.</summary>
    public RectTransform Card = null!;

    /// <summary>The rows of the keyboard and the mouse, which a touch screen has no use for and has no room for.</summary>
    public List<SceneObject> DeskRows = [];

    /// <summary>Fades the readings out while they would stand in the way, the monitor going on behind.</summary>
    public CanvasGroup Shown = null!;
    public Text Held = null!,
        Pointer = null!,
        Look = null!,
        Devices = null!,
        Actions = null!;

    /// <summary>Everything reported so far, oldest first.</summary>
    public List<string> History = [];

    Vec2? shownPointer,
        shownLook;
    (int Gamepads, int Fingers)? shownDevices;
    bool keysWereHeld;
    bool? laidOutForTouch;

    public static InputMonitor Build(CharacterRig hero, inputManager table)
    {
        // In the screen's bottom right corner, which the HUD leaves free with no weapon in hand, clear of the hero below
        // the middle; touch controls take the foot, and move it to the top left.
        var card = Theme
            .Canvas("Input Monitor")
            .Card("Readings", 320)
            .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin);
        card.Spacing = 2;
        card.Get<Image>()!.ReceivesPointer = false;
        // Over the view at the top left, where the rover's sign stands far ahead, it is seen through while the view holds
        // a sign behind it, as the mini map is.
        card.Object.Add(new SeeThroughOverFoes { Eye = hero.View });
        card.SectionLabel("Input  ·  F12 for touch controls");
        var monitor = card.Object.Add(
            new InputMonitor
            {
                Table = table,
                Player = hero.Input,
                Motor = hero.Motor,
                VehicleScreen = hero.Part<playerHUDManager>().vehicleHUD,
                Visor = hero.Part<SceneTools.scannerSystem>().scannerHUD,
                PhotoKeys = hero.Managers.Transform.Children.First(part => part.Object.Name == "Photo Hints").Object,
                SlowTime = hero.Part<SlowTimeCue>().chip,
                Card = card.Rect,
                Shown = card.Object.Add(new CanvasGroup()),
            }
        );
        (monitor.Devices, monitor.Held, monitor.Pointer) = (Reading("Devices"), Reading("Held"), Reading("Mouse"));
        monitor.DeskRows.AddRange([monitor.Held.Transform.Parent!.Object, monitor.Pointer.Transform.Parent!.Object]);
        card.Object.Add(new showPlayerInputValues { playerInput = hero.Input, inputText = Reading("Move") });
        monitor.Look = Reading("Look");
        card.Divider();
        monitor.Actions = card.Label("", 15, bold: true)
            .Tall(20 * LinesKept)
            .Aligned(Anchor.TopLeft)
            .Tinted(Theme.Accent);

        foreach (var action in Controls.All.DistinctBy(action => action.Key).Where(action => action.Key != Key.None))
            monitor.Report(hero.Input.Entry(action, inputManager.buttonType.getKeyDown).buttonEvent, action.Name);
        return monitor;

        Text Reading(string name)
        {
            var row = card.Row(name, height: 20);
            row.Caption(name).Wide(64);
            return row.Label("", 15).Tall(20).Growing().Shrinking();
        }
    }

    /// <summary>Adds a line whenever an event is raised.</summary>
    public void Report(EventList source, string line) =>
        source.Add(this, line, static (monitor, line) => monitor.Add(line));

    // Last before drawing, once the vehicle's gauges, the map, the visor, photo mode's keys or the slow-time chip have
    // been put up this frame.
    protected override void OnImmediateUi()
    {
        bool touch = Table.isUsingTouchControlsOnGameManager();
        bool inTheWay =
            VehicleScreen.ActiveInHierarchy
            || Visor.ActiveInHierarchy
            || Motor.playerMenuActive
            || PhotoKeys.Active
            || touch && SlowTime.ActiveInHierarchy;
        Shown.Alpha = inTheWay ? 0 : 1;
        if (touch == laidOutForTouch)
            return;

        laidOutForTouch = touch;
        foreach (var row in DeskRows)
            row.Active = !touch;
        if (touch)
            Card.At(Anchor.TopLeft, Theme.Margin, -UnderLevelBar);
        else
            Card.At(Anchor.BottomRight, -Theme.Margin, Theme.Margin);
    }

    /// <summary>How far below the screen's top the card begins while touch controls are shown: under the level's bar.</summary>
    const float UnderLevelBar = 70;

    protected override void OnFrame()
    {
        if (Input.WentDown(Key.F12))
        {
            Table.setKeyboardControls(Table.usingTouchControls);
            Cursor.Visible = !(Cursor.Locked = Table.usingTouchControls);
        }

        if (Input.AnyKeyHeld || keysWereHeld)
            ShowHeld([.. Keys.All.Where(Input.IsHeld)]);
        keysWereHeld = Input.AnyKeyHeld;

        Show(Pointer, ref shownPointer, Input.MousePosition, "F0");
        Show(Look, ref shownLook, Player.getPlayerMouseAxis(), "F2");
        var devices = (Gamepads: Table.numberOfGamepads, Fingers: Input.Touches.Length);
        if (shownDevices != devices)
            Devices.Value = $"{devices.Gamepads} gamepads, {devices.Fingers} fingers";
        shownDevices = devices;
    }

    /// <summary>
    /// Names the keys held, as many as the row has room for once its letters have got as small as they get, and then
    /// how many more: a handful of a gamepad's buttons held with the keys ran on past the card and off the screen.
    /// </summary>
    void ShowHeld(List<Key> held)
    {
        for (int named = held.Count; ; named--)
        {
            Held.Value =
                named < held.Count
                    ? $"{string.Join("  ", held.Take(named))}  +{held.Count - named}"
                    : string.Join("  ", held);
            if (named == 0 || Held.Rect.Width <= 0 || Held.PreferredSize.X <= Held.Rect.Width)
                return;
        }
    }

    void Add(string line)
    {
        History.Add(line);
        Actions.Value = string.Join('\n', History.TakeLast(LinesKept).Reverse());
    }

    static void Show(Text text, ref Vec2? shown, Vec2 value, string format)
    {
        if (shown != value)
            text.Value = $"({value.X.ToText(format)}, {value.Y.ToText(format)})";
        shown = value;
    }
}
