/*
 * Builds a scene that shows one card of controls on three kinds of canvas: overlay, camera and
 * world. A single `InterfaceSampleDesk` receives what the controls report and animates the gauges
 * and the gem. `Build` makes the camera and the desk first, because the canvases and handlers need
 * them, and the helpers then fill the desk's `Gem`, `Ring`, `Bar`, `Status` and `PausePage`. The
 * desk uses those fields without null checks, so each must be set before its first frame or
 * report.
 */
namespace Tavrin.Content;

/// <summary>Every control on each kind of canvas, a gem that answers the pointer, the gauges, and a page of all the icons.</summary>
public sealed class InterfaceSample : Sample
{
    public override string Name => "sample-ui";

    public override void Build()
    {
        var camera = new SceneObject("Camera", null, new(0, 1.7f, -4)) { Tag = Camera.MainTag }.Add(
            new Camera { FieldOfView = 50 }
        );
        // Lets the pointer reach colliders in the scene, which the gem's enter, exit and click
        // events depend on.
        camera.Object.Add<PointerRaycaster>();
        camera.Object.Add<AudioListener>();
        Grounds();

        var overlay = Theme.Canvas("Overlay canvas");
        var desk = overlay.Object.Add<InterfaceSampleDesk>();
        var viewport = Theme.Canvas("Camera canvas");
        (viewport.Mode, viewport.Camera) = (CanvasMode.Camera, camera);
        // At 220 units to the metre, 340 by 500 units is about 1.55 by 2.27 metres. The 340
        // matches the card's width in `ControlPanel`.
        var terminal = Theme.WorldCanvas("World canvas", null, new(0, 1.85f, 0.4f), new(340, 500), unitsPerMetre: 220);
        terminal.Transform.LocalEulerAngles = new(0, 16, 0);

        // Offsets run along the screen's axes, so a left anchor takes a positive margin and a
        // right anchor a negative one to move inward.
        ControlPanel(overlay, "Overlay", Icons.Monitor, desk).At(Anchor.Left, Theme.Margin);
        ControlPanel(viewport, "Camera", Icons.Camera, desk).At(Anchor.Right, -Theme.Margin);
        ControlPanel(terminal, "World", Icons.Globe, desk);
        Gem(desk);
        Gauges(overlay, desk);
        Toolbar(overlay, desk);
        // Toolbar's Pause button reads this field only when clicked, so it can be wired before the
        // page exists.
        desk.PausePage = PausePage(overlay, desk).Object;
    }

    static void Grounds()
    {
        Scenery.Backdrop(reach: 22);
        Scenery.Floor(new(0, 0, 1), new(9, 8));
        // Stands 0.15 behind the world canvas and shares its 16 degree turn; move or turn the two
        // together.
        Scenery.Block(new(0, 0, 0.55f), new(0.3f, 1, 0.12f), Scenery.Palette.Trim, yaw: 16);
        Scenery.Lamp(new(-1.9f, 0, 4));
        Scenery.Crate(new(2, 0, 3.5f), 0.8f, yaw: 20);
        Scenery.Tree(new(4, 0, 12));
    }

    /// <summary>
    /// Every named control is prefixed with the title, as in "Overlay volume" and "World volume",
    /// so the three copies can be told apart. The card is returned for the caller to anchor.
    /// </summary>
    static ColumnLayout ControlPanel(Canvas canvas, string title, Texture icon, InterfaceSampleDesk desk)
    {
        var card = canvas.Window(title, 340, icon);
        // The format rounds to a whole number: 42.6 is reported as "Volume 43".
        card.Setting("Volume")
            .Slider($"{title} volume", 0, 100, 70, width: 170)
            .Changed.Add(desk, static (d, value) => d.Report($"Volume {value:0}"));
        // A switch reports a number, with anything above 0 meaning on, whereas the toggle further
        // down reports a bool.
        card.Setting("Shadows")
            .Switch($"{title} shadows", isOn: true)
            .Changed.Add(desk, static (d, value) => d.Report(value > 0 ? "Shadows on" : "Shadows off"));
        // The index starts at 0, so choosing English reports "Language 1".
        card.Setting("Language")
            .Dropdown(
                $"{title} language",
                ["English", "Español", "Français", "Português", "Türkmen", "Íslenska", "Norsk bokmål", "Deutsch"],
                width: 170
            )
            .Changed.Add(desk, static (d, index) => d.Report($"Language {index + 1}"));
        card.Toggle("Invert look")
            .Called($"{title} invert")
            .Changed.Add(desk, static (d, on) => d.Report(on ? "Inverted" : "Not inverted"));

        var list = card.ScrollList($"{title} list", 0, 132);
        // Each message, such as "Pistol chosen", is passed as a second state value, so the static
        // handler need not capture the loop variable.
        foreach (
            var (weapon, picture) in new[]
            {
                ("Pistol", Icons.Pistol),
                ("Rifle", Icons.Rifle),
                ("Shotgun", Icons.Shotgun),
                ("Sword", Icons.Sword),
                ("Bow", Icons.Bow),
                ("Grenade", Icons.Grenade),
            }
        )
            list.Content!.Button(weapon, picture)
                .Called($"{title} {weapon}")
                .Tall(40)
                .OnClick(desk, $"{weapon} chosen", static (d, text) => d.Report(text));

        var buttons = card.Row("Buttons");
        buttons
            .Button("Apply")
            .Called($"{title} apply")
            .Primary()
            .Growing()
            .OnClick(desk, $"{title} applied", static (d, text) => d.Report(text));
        // The assignment at the end of the chain disables the button itself; its handler is
        // attached all the same.
        buttons
            .Button("Locked")
            .Called($"{title} locked")
            .Growing()
            .OnClick(desk, static d => d.Report("Unlocked"))
            .Interactable = false;
        return card;
    }

    static void Gem(InterfaceSampleDesk desk)
    {
        var gem = new SceneObject("Gem", null, new(0, 0.45f, 0));
        // Two six-sided cones share a base of radius 0.17 and point 0.2 up and 0.22 down, 0.42 in
        // all. The mesh is cached under its name, so another shape needs another name.
        gem.AddMesh(
            Meshes.Cached(
                "Interface gem",
                static b =>
                    b.Paint(Theme.Cool)
                        .Cone(Vec3.Zero, Vec3.Up * 0.2f, 0.17f, 6)
                        .Cone(Vec3.Zero, Vec3.Down * 0.22f, 0.17f, 6)
            ),
            Materials.Glossy
        );
        gem.Add(new SphereCollider { Radius = 0.2f });
        desk.Gem = gem.Transform;

        var events = gem.Add<PointerEvents>();
        // Both handlers set an absolute scale, so repeated entries do not add up and leaving
        // restores the exact size. The desk only rotates the gem, so the two never fight.
        events.Enter.Add(gem.Transform, static t => t.LocalScale = Vec3.One * 1.2f);
        events.Exit.Add(gem.Transform, static t => t.LocalScale = Vec3.One);
        events.Click.Add(desk, static d => d.Report("Gem clicked"));
    }

    static void Gauges(Canvas canvas, InterfaceSampleDesk desk)
    {
        var vitals = canvas.Row("Vitals", height: 56).At(Anchor.TopLeft, Theme.Margin, -Theme.Margin);
        var portrait = vitals.Node("Portrait", 56, 56);
        // The round mask clips the ground and the figure inside it. The rings are added to the
        // portrait instead, so the mask does not cut them.
        var window = portrait.Group("Window").Stretched(2).Object.Add(new Mask { Round = true });
        window.Plate("Ground", Theme.Raised, 0).Stretched().BottomColor = Theme.Night;
        window.Icon(Icons.Person, 54).At(Anchor.Bottom, 0, -8);
        // The full track comes before the ring, so that it shows behind the part the ring leaves
        // empty.
        portrait.Ring("Track", Theme.Raised, 58, 4);
        desk.Ring = portrait.Ring("Ring", Theme.Accent, 58, 4);

        var bars = vitals.Column("Bars", 240, spacing: 6);
        // The desk gives this bar and the ring the same value each frame: from 1 down to 0.1 in
        // 3.6 seconds of game time, and back in another 3.6. The shield below keeps its 0.6.
        desk.Bar = bars.Bar("Health", Theme.Good, height: 18);
        bars.Bar("Shield", Theme.Cool, height: 10).Value = 0.6f;

        canvas.Title("Interface", 40).At(Anchor.Top, 0, -Theme.Margin);
        var coins = canvas.Chip("Coins").At(Anchor.TopRight, -Theme.Margin, -Theme.Margin);
        coins.Icon(Icons.Coin).Tinted(Theme.Accent);
        coins.Label("1,250", bold: true).Snug();
    }

    static void Toolbar(Canvas canvas, InterfaceSampleDesk desk)
    {
        var status = canvas.Chip("Status").At(Anchor.BottomLeft, Theme.Margin, Theme.Margin);
        status.KeyCap("Arrows", 24);
        status.KeyCap("Enter", 24);
        // Starts as the end of the hint begun by the key caps; the first report replaces these
        // words, while the caps stay.
        desk.Status = status.Label("or a gamepad, the mouse, or fingers", 16).Snug();

        var tools = canvas
            .Row("Tools", alignment: Anchor.Right)
            .Wide(500)
            .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin);
        tools.Button("Console", Icons.Keyboard, 150).OnClick(desk, static d => d.ShowsHistory = !d.ShowsHistory);
        // Swaps 1 and 0, which relies on the scale being one of the two: 0.5 would stay 0.5. At 0
        // the gauges and the gem stand still.
        tools.Button("Stop time", Icons.Clock, 160).OnClick(desk, static _ => Time.Scale = 1 - Time.Scale);
        tools.IconButton("Pause", Icons.Pause).OnClick(desk, static d => d.PausePage.Active = true);
    }

    static Image PausePage(Canvas canvas, InterfaceSampleDesk desk)
    {
        var page = canvas.Frosted("Pause page").Hidden();
        var card = page.Window("Icons", 900, Icons.Star);
        card.Paragraph(
            "The icons are white and drawn from a line of path commands each, so a screen tints them as it likes. This page blurs what is behind it and keeps both the pointer and the selection to itself."
        );

        var grid = card.ScrollGrid("Icon grid", 0, 430, 74, 62, spacing: 6);
        // Reflection lists every public property of `Icons`, so a new icon appears here by itself.
        // Each must be static and hold a `Texture`, or reading or casting it throws.
        foreach (var icon in typeof(Icons).GetProperties())
        {
            var cell = grid.Content!.Node(icon.Name);
            cell.Icon((Texture)icon.GetValue(null)!, 38).At(Anchor.Top, 0, -4);
            cell.Label(icon.Name, 11).Tinted(Theme.Muted).At(Anchor.Bottom, 0, 2);
        }
        // Resume takes the focus so that keys or a gamepad have a selected control on the page.
        // Its handler only hides the page and leaves the time scale alone.
        card.Row("Buttons", alignment: Anchor.Right)
            .Button("Resume", Icons.Play, 160)
            .Primary()
            .Focused()
            .OnClick(desk, static d => d.PausePage.Active = false);
        return page;
    }
}
