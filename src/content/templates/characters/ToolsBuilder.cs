using System.Globalization;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Inventory;
using Tavrin.SceneTools;

namespace Tavrin.Content;

/// <summary>
/// The hero's scanner visor, which reads what it looks at and marks the weak spots of whoever it scans, and the
/// developer console. Enemies and allies get what the scanner reads of them instead.
/// </summary>
public static class ToolsBuilder
{
    /// <summary>The bar fills in two seconds.</summary>
    public const float ScanSpeed = 0.5f;
    public const float ScanReach = 40;
    public const float VisorFieldOfView = 48;
    public const float ZoomedFieldOfView = 24;
    public const float LineHeight = 24;

    /// <summary>
    /// The console's width, which fits a view half as wide as the screen, where players share it, with a margin each
    /// side: at 860 the panel ran a few pixels past the view's edges. It fits between the ability pad and the mini map as
    /// well, which stand either side of it: at 820 it lay over the pad's right edge.
    /// </summary>
    const float ConsoleWidth = 740;
    const int ConsoleLines = 11;
    const float LogWidth = 300;
    const float LogInset = 10;

    static readonly Color Visor = Color.Hex(0x6BE3FF);

    public static void AddTools(this CharacterRig rig)
    {
        if (!rig.IsPlayer)
        {
            AddScanRecord(rig);
            return;
        }
        AddScanner(rig);
        AddConsole(rig);
    }

    /// <summary>What the scanner reads of a character, and whose weak spots it marks.</summary>
    static void AddScanRecord(CharacterRig rig) =>
        rig.Body.Add(
            new scanElementInfo
            {
                dataObject =
                {
                    name = rig.Body.Name,
                    info =
                        rig.Persona == Persona.Enemy
                            ? "Hostile. A shot to the head fells at once; the body takes double."
                            : "Friendly. Keep out of its line of fire.",
                },
                dataGameObject = rig.Body,
            }
        );

    static void AddScanner(CharacterRig rig)
    {
        // Marks on the scanner's layer show through the visor only.
        rig.View.Mask = rig.View.Mask.Without(GameLayers.Scanner);
        var lens = rig
            .View.Object.AddChild("Scanner Camera")
            .Add(
                new Camera
                {
                    Mask = rig.View.Mask,
                    Order = rig.View.Order + 0.25f,
                    FieldOfView = rig.View.FieldOfView,
                    Near = rig.View.Near,
                    Background = rig.View.Background,
                    Clear = rig.View.Clear,
                    Enabled = false,
                }
            );
        var layers = lens.Object.Add(
            new simpleScannerSystem
            {
                mainCamera = lens,
                regularLayerMask = rig.View.Mask,
                scannerLayerMask = rig.View.Mask.With(GameLayers.Scanner),
            }
        );

        var hud = rig.HudPart("Scanner").Hidden();
        var tint = hud.Plate("Visor Tint", Visor.WithAlpha(0.08f), 0).Stretched();
        (tint.EdgeColor, tint.EdgeWidth) = (Visor.WithAlpha(0.5f), 3);
        // Under the aim, where the eye already is, and clear of the prompts that hang over what is in reach.
        var status = hud.HudLabel("", Theme.CaptionSize)
            .Called("Scan Status")
            .Snug()
            .At(Anchor.Center, 0, -58)
            .Tinted(Visor);
        status.Object.Add(new SeeThroughOverFoes { Eye = rig.View, ForFoes = false });
        var bar = hud.Bar("Scan Progress", Visor, 240, 8).At(Anchor.Center, 0, -82);
        bar.Value = 0;
        // Above the keys that choose a power, which stand past the middle over the hot bar, and below the scan's bar; a
        // little right of the middle, clear of the gauges along the left also in a player's half of a divided screen,
        // where it lay over the energy gauge.
        var reading = hud.Card("Reading", 420).At(Anchor.Bottom, ReadingRight, ReadingUp);
        // Over the view as the mini map is, and seen through as it is while a sign's lines stand behind it.
        reading.Object.Add(new SeeThroughOverFoes { Eye = rig.View, ForFoes = false });
        // The on-screen controls' buttons stand there, under the right thumb; the strip of keys under the compass gives
        // way to the visor, and the reading takes its place, a little left of the middle, clear of the grid's top rows.
        rig.Body.Add(
            new TouchPlace
            {
                Part = reading.Rect,
                Anchor = Anchor.Bottom,
                Offset = new(ReadingRight, ReadingUp),
                TouchAnchor = Anchor.Top,
                TouchOffset = new(-ReadingLeftOnTouch, -Notices.UnderCompass),
            }
        );
        var name = reading.HudLabel("", Theme.BodySize).Aligned(Anchor.Left);
        var info = reading.Label("", Theme.CaptionSize).Aligned(Anchor.TopLeft).Tall(48);
        info.Wrap = true;
        var icon = hud.Ring("Scan Target", Visor, 64, 3).Hidden();
        var spots = hud.Group("Weak Spots").Hidden();
        // On the right, below the mini map and its key.
        var spotName = spots
            .HudLabel("", Theme.BodySize)
            .Called("Scanned Name")
            .Snug()
            .At(Anchor.Right, -Theme.Margin, -64)
            .Tinted(Visor);
        var spotHealth = spots
            .HudLabel("", Theme.BodySize)
            .Called("Scanned Health")
            .Snug()
            .At(Anchor.Right, -Theme.Margin, -92);
        var marker = hud.Chip("Weak Spot", 26).Hidden();
        marker.Object.Add(new weakSpotInfo()).elementInfo.healthSpot = marker.HudLabel("", Theme.CaptionSize);

        var scanner = rig.Managers.Add(
            new scannerSystem
            {
                scannerSystemEnabled = true,
                scanDistance = ScanReach,
                scanDistanceAffectedByZoom = true,
                scanDistanceExtraWithZoom = ScanReach,
                initialCameraFov = VisorFieldOfView,
                zoomCameraFov = ZoomedFieldOfView,
                fovChangeSpeed = 90,
                scanSpeed = ScanSpeed,
                scaneIconMovementSpeed = 2400,
                layer = LayerMask.Of(Layers.Default, GameLayers.Characters, GameLayers.Vehicles, GameLayers.Scanner),
                useWeakSpotScanner = true,
                scannerHUD = hud,
                scanIcon = icon.Object,
                scanIconRect = icon.Rect,
                iconRectTransform = icon.Rect,
                scannerCameraUI = tint.Object,
                slider = bar,
                objectName = name,
                objectInfo = info,
                scanStatus = status,
                healthInfoParent = spots.Object,
                healthElement = marker.Object,
                objectScannedHealthNameText = spotName,
                objectScannedHealthAmountText = spotHealth,
                scannerMainCamera = lens,
                mainPlayerCamera = rig.Camera,
                playerControllerManager = rig.Motor,
                mainCameraTransform = rig.View.Transform,
                mainCamera = rig.View,
            }
        );
        rig.Camera.scannerManager = scanner;
        // The reading and the status are read at leisure, and give way to the messages, the charge of a throw and the
        // rows of things received that come up in their places for a moment.
        rig.Body.Add(
            new GivesWay
            {
                Part = reading.Transform,
                Hud = rig.Hud.Transform,
                To = ReadingGivesWayTo,
            }
        );
        rig.Body.Add(
            new GivesWay
            {
                Part = status.Transform,
                Hud = rig.Hud.Transform,
                To = ["Throw Charge", "Received Rows"],
            }
        );
        // On the visor's HUD, which shows while the visor is on, rather than in the marks' group, which shows only over
        // a body with weak spots: the ring round a crate scanned must keep off the readout too.
        var marks = hud.Object.Add(new WeakSpotMarks { Scanner = scanner });
        marks.Readout.AddRange([
            RectTransform.Of(status),
            bar.Rect,
            reading.Rect,
            RectTransform.Of(spotName),
            RectTransform.Of(spotHealth),
        ]);
        scanner.eventOnScannerEnabled.Add(layers, static l => l.enableOrDisableCamera(true));
        scanner.eventOnScannerDisabled.Add(layers, static l => l.enableOrDisableCamera(false));
        rig.Input.OnPressAndRelease(Controls.Scan, scanner, static (s, down) => Scan(s, down));
    }

    /// <summary>How far right of the middle the visor's reading stands, in the HUD's units.</summary>
    const float ReadingRight = 120;

    /// <summary>How high over the screen's foot the visor's reading stands, in the HUD's units.</summary>
    const float ReadingUp = 144;

    /// <summary>
    /// How far left of the middle the visor's reading stands under the compass while the on-screen controls are in use:
    /// a gap short of the grid of buttons, whose top rows reach in past the middle of the right half.
    /// </summary>
    const float ReadingLeftOnTouch = 80;

    /// <summary>The messages that come up over the reading's place, below the aim and above the hot bar.</summary>
    static readonly string[] ReadingGivesWayTo =
    [
        "Return Grenade Message",
        "Device Message",
        "Weapon Message",
        "Subtitles",
        "Inventory Message",
        "Inventory Full Message",
    ];

    static void Scan(scannerSystem scanner, bool down)
    {
        if (down)
            scanner.inputHoldScanner();
        else
            scanner.inputReleaseScanner();
    }

    static void AddConsole(CharacterRig rig)
    {
        // The window holds its panel and, on it, two columns that the screen's layout weighs one against the other: the
        // lines typed and answered on the left, the game's messages on the right.
        var canvas = Theme.Canvas("Console", rig.Managers, order: 30);
        // Where players share the screen, each types into his own console in his own view.
        rig.Hub.addNewCanvasToList(canvas);
        var window = canvas.Group("Console Window");
        const float height = LineHeight * ConsoleLines + 2 * Theme.Margin;
        // It drops from under the compass, as the clock, the kills and the compass stand over the top of the view: opened
        // at the top, it covered all three.
        const float top = MapBuilder.CompassFoot + Theme.Margin / 2;
        window.Panel("Panel", ConsoleWidth, height).At(Anchor.Top, 0, -top);

        // The game's messages, newest at the top, in a column of their own sunk into the panel, which cuts off the oldest.
        var logBox = window
            .Plate("Log", Theme.Well, Theme.ControlRadius)
            .Sized(LogWidth, LineHeight * ConsoleLines)
            .At(Anchor.Top, (ConsoleWidth - LogWidth) / 2 - Theme.Margin, -top - Theme.Margin);
        logBox.Object.Add(new Mask());
        var log = logBox
            .Label("", Theme.CaptionSize)
            .Aligned(Anchor.TopLeft)
            .Tinted(Theme.Muted)
            .Stretched(new Insets(LogInset, LogInset / 2));
        log.Wrap = true;
        rig.Managers.Add(new consoleLogOnScreenSystem { consoleLogText = log });

        // The lines stack down from a point one row above the foot of the log's column; the console lifts them a row
        // at a time, from the foot's own point, which so stands in the middle of the column on the left. A line wraps at
        // the column's width, and the lines lifted past the top of the log's column are cut there, as wide as the panel.
        var lineArea = window
            .Node("Lines Area", ConsoleWidth, LineHeight * ConsoleLines)
            .At(Anchor.Top, 0, -top - Theme.Margin);
        lineArea.Object.Add(new Mask());
        const float linesWidth = ConsoleWidth - LogWidth - 3 * Theme.Margin;
        var foot = lineArea
            .Node("Lines Foot", linesWidth, 0)
            .At(Anchor.Bottom, Theme.Margin + (linesWidth - ConsoleWidth) / 2, LineHeight);
        var lines = foot.Node("Lines", linesWidth, 0);
        lines.Pivot = new(0.5f, 1);
        lines.Object.Add(
            new ColumnLayout
            {
                FitContent = true,
                StretchAcross = true,
                Alignment = Anchor.Top,
            }
        );
        var prompt = lines.Label(">", Theme.BodySize).Aligned(Anchor.Left).Tall(LineHeight);
        prompt.Object.Name = "Prompt";
        prompt.Wrap = true;

        var console = rig.Managers.Add(
            new consoleMode
            {
                consoleWindow = window.Object,
                commandTextParent = lines.Transform,
                commandTextParentRectTransform = lines,
                currentConsoleCommandText = prompt,
                incorrectCommandMessage = "No such command. Type help for the list.",
                lineSpacingAmount = LineHeight,
                playerInput = rig.Input,
                pauseManager = rig.Hub,
                playerControllerManager = rig.Motor,
                spawnPosition = rig.Body.AddChild("Console Spawn Point", new(0, 0.5f, 3)).Transform,
                maxRadiusToInstantiate = 1,
                allowedKeysList = AllowedKeys,
            }
        );
        Commands(rig, console);
        window.Object.Active = false;

        var menu = new menuPause.ingameMenuInfo { Name = consoleMode.MenuName };
        menu.closeMenuEvent.Add(console, static c => c.openOrCloseConsoleMode(false));
        rig.Hub.ingameMenuInfoList.Add(menu);
        console.Object.Add(new ConsoleKey { console = console });
    }

    static readonly List<string> AllowedKeys =
    [
        .. Enumerable.Range('a', 26).Select(static letter => ((char)letter).ToString()),
        .. Enumerable.Range(0, 10).Select(static digit => $"alpha{digit}"),
        "space",
        "backspace",
        "delete",
        "return",
        "tab",
        "uparrow",
        "downarrow",
        "leftshift",
        "capslock",
    ];

    /// <summary>The console's command table: words the player types, and what each sets going.</summary>
    static void Commands(CharacterRig rig, consoleMode console)
    {
        var table = console.commandInfoList;
        consoleMode.commandInfo Add(string name, string description, string done = "", string wrong = "")
        {
            var command = new consoleMode.commandInfo
            {
                Name = name,
                description = description,
                commandExecutedText = done,
                incorrectParametersText = wrong,
            };
            table.Add(command);
            return command;
        }

        Add("help", "List the commands").eventToCall.Add(console, static c => c.showCommandList());
        Add("clear", "Clear the lines and the history").eventToCall.Add(console, static c => c.clearCommandList());

        var spawn = Add(
            "spawn",
            "Spawn catalogued objects: spawn NAME COUNT",
            wrong: "Type spawn, the object, then how many: spawn crate 2"
        );
        (spawn.containsAmount, spawn.containsName) = (true, true);
        spawn.eventToCall.Add(console, static c => c.spawnObject());

        var speed = Add("speed", "Game speed, 1 to 4: speed 2", wrong: "Type speed and a number from 1 to 4");
        (speed.containsAmount, speed.eventSendValues) = (true, true);
        speed.eventToCallAmount.Add(console, static (c, amount) => GameSpeed(c, amount));

        var spectate = Add(
            "spectate",
            "Hide the HUD to watch: spectate true",
            "Done",
            "Type spectate true or spectate false"
        );
        (spectate.containsBool, spectate.eventSendValues) = (true, true);
        spectate.eventToCallBool.Add(rig.Hud, static (hud, on) => hud.Active = !on);

        var god = Add("god", "Take no damage: god true", "Done", "Type god true or god false");
        (god.containsBool, god.eventSendValues) = (true, true);
        god.eventToCallBool.Add(rig.Health, static (h, on) => h.setInvincibleState(on));

        var give = Add(
            "give",
            "Put objects in the bag: give NAME COUNT",
            wrong: "Type give, the object, then how many: give arrow 5"
        );
        (give.containsAmount, give.containsName, give.eventSendValues) = (true, true, true);
        var bag = new Giving(console, rig.Part<inventoryManager>());
        give.eventToCallAmount.Add(bag, static (b, amount) => b.Amount = (int)amount);
        give.eventToCallName.Add(bag, static (b, name) => b.Give(name));

        Add("objects", "List the objects that spawn knows")
            .eventToCall.Add(console, static c => c.showSpawnObjectsList());
        Add("kill enemies", "Kill every character but the players and their friends", "Done")
            .eventToCall.Add(console, static c => c.killAllEnemies());
        Add("kill everyone", "Kill every character, the players too", "Done")
            .eventToCall.Add(console, static c => c.killAllCharacters());
        Add("destroy vehicles", "Destroy every vehicle", "Done")
            .eventToCall.Add(console, static c => c.destroyAllVehicles());
    }

    static void GameSpeed(consoleMode console, float amount)
    {
        if (amount is < 1 or > 4)
        {
            console.createNewCommandText("The speed goes from 1 to 4");
            return;
        }
        Time.Scale = amount;
        console.createNewCommandText($"Game speed {amount.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>The give command's amount, then its name, which gives and says how it went.</summary>
    sealed class Giving(consoleMode console, inventoryManager bag)
    {
        public int Amount;

        /// <summary>The bag says -1 for none.</summary>
        int Held(string name) => Math.Max(0, bag.getInventoryObjectAmountByName(name));

        public void Give(string typed)
        {
            // The console hands the name over in lower case; the bag's names are capitalised.
            typed = typed.Trim();
            var entry = bag.mainInventoryListManager?.inventoryList.Find(entry =>
                string.Equals(entry.Name, typed, StringComparison.OrdinalIgnoreCase)
            );
            if (entry == null)
            {
                console.createNewCommandText($"There is no {typed} to give");
                return;
            }
            string name = entry.Name;
            int before = Held(name);
            bag.addObjectAmountToInventoryByName(name, Amount);
            int given = Held(name) - before;
            console.createNewCommandText(given > 0 ? $"Gave {given} {typed}" : $"No room in the bag for {typed}");
        }
    }

    /// <summary>
    /// Opens and closes the console on its key, as the player has bound it. The hero's input takes no keys while the
    /// console is open, so the console listens for its key itself.
    /// </summary>
    sealed class ConsoleKey : Component
    {
        public consoleMode console = null!;

        protected override void OnFrame()
        {
            // Not over the pause menu, the death menu or another of the hero's menus, nor while a device is in use, nor
            // under a screen that has taken the hero's controls, such as the panel that ends a round.
            var (hub, motor) = (console.pauseManager, console.playerControllerManager);
            bool free =
                !hub.gamePaused
                && !hub.dead
                && !hub.playerMenuActive
                && !motor.usingDevice
                && !hub.playerInput.inputPaused;
            var key = hub.input?.keyOfAction(Controls.Console.Name) ?? Controls.Console.Key;
            if (Input.WentDown(key) && (console.consoleOpened || free))
                console.inputActivateConsoleMode();
        }
    }
}

/// <summary>
/// Of the weak spots' marks that would lie over one another, as those of a body some way off do, shows only the most
/// telling: one that fells at once, then the larger multipliers, and of two alike the first. Each stands whole on the
/// screen, drawn in from an edge that its spot lies at, and none covers the readout, the body's name and health with it,
/// nor another panel of the HUD: a mark stands on the body where its spot is, and so gives way where it would lie over one.
/// The ring round what is being scanned stands whole on the screen, and above the readout where it would cover it, as
/// it would when the thing's foot lies under the aim; where it would lie over another panel of the HUD, as the clock at
/// the top with the view lowered off the thing, it gives way, as the marks do, until the view brings it clear.
/// </summary>
public sealed class WeakSpotMarks : Component
{
    public scannerSystem Scanner = null!;

    /// <summary>The status, the bar, the reading and the scanned body's name and health, which the marks keep off.</summary>
    public List<RectTransform> Readout = [];

    readonly List<(healthElementInfo Mark, float Weight, int Order)> shown = [];
    readonly List<Rect> kept = [];
    readonly List<RectTransform> panels = [];
    readonly List<(Transform Panel, Rect Area)> panelsShown = [];

    /// <summary>The size that the ring is drawn at, while it gives way to a panel; none while it is drawn.</summary>
    Vec3? ringGaveWay;

    /// <summary>What each mark's text is worth, read once: its texts are set when a body is scanned.</summary>
    readonly Dictionary<string, float> weights = [];

    protected override void OnStart() => EdgeArrowsClear.FindPanels(panels);

    // As the interface is about to be laid out for drawing, after the late calls, in one of which the visor's HUD comes
    // back as a page over the view shuts: placed before it, the ring stood over the status for that frame.
    protected override void OnImmediateUi()
    {
        shown.Clear();
        kept.Clear();
        foreach (var part in Readout)
            kept.Add(Area(part));
        KeepRingClear();
        EdgeArrowsClear.ShownAreas(panels, panelsShown);
        RingGivesWay();
        foreach (var (_, area) in panelsShown)
            kept.Add(area);
        var marks = Scanner.healtWeakSpotList;
        for (int i = 0; i < marks.Count; i++)
            if (
                marks[i] is { used: true, healthElementRectTransform: not null } mark
                && mark.healthElementGameObject.Active
            )
                shown.Add((mark, WeightOf(mark.healthSpot?.Value ?? ""), i));
        shown.Sort(static (a, b) => a.Weight != b.Weight ? b.Weight.CompareTo(a.Weight) : a.Order.CompareTo(b.Order));
        foreach (var (mark, _, _) in shown)
        {
            // By its letters, which a multiplier's text runs past the chip with.
            var rect = mark.healthElementRectTransform;
            rect.MoveWithinScreen(ScreenLayout.AreaOf(rect.Transform));
            var area = ScreenLayout.AreaOf(rect.Transform) ?? Area(rect);
            bool clear = true;
            foreach (var other in kept)
                clear &= !other.Overlaps(area);
            mark.healthElementGameObject.Active = clear;
            if (clear)
                kept.Add(area);
        }
    }

    void KeepRingClear()
    {
        var ring = Scanner.iconRectTransform;
        if (ringGaveWay is { } scale && ring != null)
            ring.Transform.LocalScale = scale;
        ringGaveWay = null;
        if (ring == null || !ring.Object.ActiveInHierarchy)
            return;
        var area = Area(ring);
        if (area.Width <= 0 || area.Height <= 0)
            return;
        var shift = Vec2.Zero;
        // Lifted over each part of the readout that it meets, until it meets none: the bar, then the status over it. A
        // pixel clear of it, since the way to the canvas's units and back can leave it a hair into the part that it
        // was lifted off.
        for (int pass = 0; pass < kept.Count; pass++)
            foreach (var part in kept)
                if (part.Overlaps(Moved(area, shift)))
                    shift.Y = part.Max.Y + 1 - area.Y;
        var moved = Moved(area, shift);
        shift.X += MathF.Max(0, -moved.X) - MathF.Max(0, moved.Max.X - Screen.Width);
        shift.Y += MathF.Max(0, -moved.Y) - MathF.Max(0, moved.Max.Y - Screen.Height);
        if (shift == Vec2.Zero)
            return;
        // Screen pixels to the canvas's units, which the scanner places the ring in.
        ring.AnchoredPosition += shift * (ring.Size.X / area.Width);
    }

    /// <summary>Hides the ring for this frame where it lies over a panel of the HUD other than the readout.</summary>
    void RingGivesWay()
    {
        var ring = Scanner.iconRectTransform;
        if (ring == null || !ring.Object.ActiveInHierarchy)
            return;
        var area = Area(ring);
        foreach (var (panel, at) in panelsShown)
            if (at.Overlaps(area) && !Readout.Exists(part => part.Transform == panel))
            {
                ringGaveWay = ring.Transform.LocalScale;
                ring.Transform.LocalScale = Vec3.Zero;
                return;
            }
    }

    static Rect Moved(Rect area, Vec2 shift) => new(area.Min + shift, area.Size);

    static Rect Area(RectTransform rect)
    {
        var (low, high) = (rect.ScreenPoint(Vec2.Zero), rect.ScreenPoint(Vec2.One));
        return new(Vec2.Min(low, high), Vec2.Max(low, high) - Vec2.Min(low, high));
    }

    float WeightOf(string text)
    {
        if (!weights.TryGetValue(text, out float weight))
            weights[text] = weight =
                text == "Death" ? float.MaxValue
                : float.TryParse(
                    text.AsSpan().TrimStart('x'),
                    NumberStyles.Float,
                    CultureInfo.InvariantCulture,
                    out float times
                )
                    ? times
                : 0;
        return weight;
    }
}
