using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>Desks with a screen to type on: a code terminal with a keypad, and a computer with a keyboard.</summary>
public static class Terminals
{
    /// <summary>Width and height of a terminal's screen, in canvas units, at 200 a metre.</summary>
    static readonly Vec2 ScreenSize = new(200, 130);

    /// <summary>
    /// A desk whose screen has a keypad. Using the desk takes the view to the screen; the keys are clicked or typed,
    /// and <paramref name="code"/> unlocks it: what it opens is bound to its device's unlock event.
    /// </summary>
    public static accessTerminal CodeTerminal(string name, Vec3 position, float yaw, string code)
    {
        var (desk, screen, device) = Desk(name, position, yaw, "Use terminal", viewDistance: 1.3f);
        var terminal = device.Object.Add(
            new accessTerminal
            {
                code = code,
                allowToUseKeyboard = true,
                unlockedColor = Theme.Good.WithAlpha(0.6f),
                waitDelayAfterUnlock = 1,
                wrongPassSound = Sounds.Denied,
                corretPassSound = Sounds.Confirm,
                keyPressSound = Sounds.Beep,
                layer = GameLayers.World,
            }
        );
        device.Object.Add(new AudioSource());
        device.stopUsingDeviceWhenUnlock = true;
        device.functionToUseDevice.Add(terminal, static t => t.activateTerminal());

        var background = screen.Plate("terminal", Theme.Night.WithAlpha(0.9f), 6).Stretched().Pointable();
        terminal.wallPaper = background;
        terminal.currectCode = screen
            .Label(new string('0', code.Length), size: 26, bold: true)
            .Tinted(Theme.Cool)
            .At(Anchor.TopLeft, 14, -18);
        terminal.stateText = screen
            .Label("Locked", size: 15, bold: true)
            .Tinted(Theme.Danger)
            .At(Anchor.BottomLeft, 14, 14);
        screen.Label($"{code.Length} digits", size: 12).Tinted(Theme.Muted).At(Anchor.TopLeft, 14, -52);

        var keys = screen.Grid("Keys", 3, 26, 22, 4).At(Anchor.Right, -10, 0);
        terminal.keys = keys.Object;
        foreach (int digit in (ReadOnlySpan<int>)[1, 2, 3, 4, 5, 6, 7, 8, 9, 0])
        {
            var key = keys.Plate(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.Raised, 4)
                .Pointable();
            key.Label(key.Object.Name, size: 14, bold: true).Aligned(Anchor.Center).Stretched();
        }

        terminal.pointer = RectTransform.Of(screen.Disc("Pointer", Theme.Accent.WithAlpha(0.7f), 6));
        return terminal;
    }

    /// <summary>
    /// Gives a code terminal a hack button and the panel it opens: a row of four direction icons to repeat with the
    /// arrows, the stick or swipes before the bar fills. A success reveals the code on the panel.
    /// </summary>
    public static hackTerminal HackPanel(accessTerminal terminal)
    {
        var screen = terminal.wallPaper.Transform.Parent!.Object;
        var button = screen.Plate("Hack", Theme.Accent, 4).Sized(46, 18).At(Anchor.BottomRight, -10, 8).Pointable();
        button.Label("HACK", size: 11, bold: true).Tinted(Theme.OnAccent).Aligned(Anchor.Center).Stretched();
        terminal.hackActiveButton = button.Object;

        // The panel rises from behind the desk to stand beside the screen, in the terminal's view.
        var monitor = screen.Transform.Parent!.Object;
        var hack = HackDisplay(
            monitor,
            new(0, 0.42f, -0.06f),
            new(0.8f, -0.9f, 0.2f),
            new(0.8f, 0, -0.02f),
            terminal.Object
        );
        var holder = hack.Object;
        hack.objectToHack = terminal.Object;
        terminal.hackPanel = holder;
        hack.correctHackedlyFunction.Add(terminal, static t => t.showPasswordOnHackPanel());
        return hack;
    }

    /// <summary>
    /// A hack panel: a display of four direction icons to repeat with the arrows, the stick or swipes before the bar
    /// fills, which slides from where it is hidden to where it is read. Its user is the user of the device given.
    /// </summary>
    public static hackTerminal HackDisplay(
        SceneObject parent,
        Vec3 position,
        Vec3 hidden,
        Vec3 shown,
        SceneObject device
    )
    {
        var holder = parent.AddChild("Hack Panel", position);
        var content = Theme.WorldCanvas("Hack Content", holder, hidden, new(100, 84), 200).Object;
        var target = holder.AddChild("Hack Panel Target", shown, new(0, 20, 0));

        var background = content
            .Node("Back")
            .Stretched()
            .Object.Add(new Image { Color = Theme.Panel, CornerRadius = 6 });
        var hud = content.Node("Display").Stretched();
        var slots = hud.Row("Icons", 20, 3, Anchor.Center).At(Anchor.Center, 0, 4).Wide(92);
        for (int i = 0; i < 4; i++)
            slots.Icon(null, 20);
        var status = content.Label("", size: 10, bold: true).Tinted(Theme.Ink).At(Anchor.Top, 0, -6);
        var password = content.Label("", size: 12, bold: true).Tinted(Theme.Accent).At(Anchor.Bottom, 0, 20);
        var bar = content.Bar("Time", Theme.Accent, 84, 6).At(Anchor.Bottom, 0, 8);
        bar.MaxValue = 100;

        return holder.Add(
            new hackTerminal
            {
                electronicDeviceGameObject = device,
                hackTerminalTargetTransform = target.Transform,
                icons = [Icons.ArrowLeft, Icons.ArrowRight, Icons.ChevronUp, Icons.ChevronDown],
                hackHud = hud.Object,
                hackText = status.Object,
                content = content,
                backGround = background,
                currentPasswordText = password,
                hackedColor = Theme.Good.WithAlpha(0.5f),
                timeSlider = bar,
            }
        );
    }

    /// <summary>A desk with a computer: its password is typed on the real keyboard or its on-screen one.</summary>
    public static computerDevice Computer(string name, Vec3 position, float yaw, string password)
    {
        var (_, screen, device) = Desk(name, position, yaw, "Use computer");
        var computer = device.Object.Add(
            new computerDevice
            {
                locked = true,
                code = password,
                allowToUseKeyboard = true,
                unlockedColor = Theme.Good.WithAlpha(0.6f),
                wrongPassSound = Sounds.Denied,
                corretPassSound = Sounds.Confirm,
                keyPressSound = Sounds.Tick,
                numberLetterToStartToMovePasswordText = 12,
                passwordTextMoveDistacePerLetter = 8,
                actionsKeptWhileTyping = [Controls.Use.Name],
            }
        );
        device.Object.Add(new AudioSource());
        device.functionToUseDevice.Add(computer, static c => c.activateComputer());
        computer.eventOnComputerUnlocked.Add(computer, static c => c.unlockComputer());
        computer.useEventOnComputerUnlocked = true;

        computer.wallPaper = screen.Plate("Wallpaper", Theme.Night.WithAlpha(0.9f), 6).Stretched();
        var locked = screen.Group("Locked");
        computer.computerLockedContent = locked.Object;
        locked.Label("Password", size: 12).Tinted(Theme.Muted).At(Anchor.TopLeft, 12, -10);
        computer.currentCode = locked.Label("", size: 18, bold: true).Tinted(Theme.Cool).At(Anchor.TopLeft, 12, -28);
        computer.stateText = locked
            .Label("Locked", size: 12, bold: true)
            .Tinted(Theme.Danger)
            .At(Anchor.TopRight, -12, -10);
        var unlocked = screen.Group("Unlocked").Hidden();
        computer.computerUnlockedContent = unlocked.Object;
        unlocked
            .Label("Welcome\nThe code of the\nstore is 4 8 1 5", size: 15, bold: true)
            .Aligned(Anchor.Center)
            .Stretched();

        // A row of digits over the letters: a password may hold them, and on a touch screen these keys are all there is.
        var keyboard = locked.Grid("Keyboard", 10, 16, 14, 2).At(Anchor.Bottom, 0, 8);
        computer.keyboard = keyboard.Object;
        foreach (var digit in "1234567890")
            KeyCap(keyboard, $"alpha{digit}", digit.ToString(), computer);
        foreach (var key in "qwertyuiopasdfghjklzxcvbnm")
            KeyCap(keyboard, key.ToString(), key.ToString().ToUpperInvariant(), computer);
        KeyCap(keyboard, "leftshift", "^", computer);
        KeyCap(keyboard, "space", "_", computer);
        KeyCap(keyboard, "backspace", "<", computer);
        KeyCap(keyboard, "enter", "OK", computer);
        computer.allowedKeysList.AddRange(["delete", "return", "capslock"]);
        return computer;
    }

    static void KeyCap(SceneItem keyboard, string keyName, string shown, computerDevice computer)
    {
        var key = keyboard.Plate(keyName, Theme.Raised, 3).Pointable();
        key.Label(shown, size: 9, bold: true).Aligned(Anchor.Center).Stretched();
        computer.allowedKeysList.Add(keyName);
    }

    /// <param name="viewDistance">
    /// Of the view from the screen while the desk is used: far enough back for the monitor's whole face to stand
    /// between the bars at the top of the HUD and the prompt below it, on a screen of 4:3 too, where the prompt stands
    /// higher: at 0.9 m the computer's face ran down under it.
    /// </param>
    static (SceneObject Desk, RectTransform Screen, electronicDevice Device) Desk(
        string name,
        Vec3 position,
        float yaw,
        string action,
        float viewDistance = 1.15f
    )
    {
        var desk = Scenery.Block(position, new(1.4f, 0.95f, 0.7f), Scenery.Palette.Stone.Shade(0.7f), yaw);
        desk.Name = name;
        var monitor = desk.AddChild($"{name} Monitor", new(0, 0.95f, 0.1f));
        monitor.AddMesh(
            Meshes.Cached(
                "Terminal monitor",
                shape => shape.Paint(Theme.Night).Box(new(0, 0.42f, 0), new(1.1f, 0.75f, 0.08f), bevel: 0.02f)
            )
        );
        // Solid, so that a camera backed up against the desk stops in front of the screen rather than inside it.
        monitor.Add(new BoxCollider { Center = new(0, 0.42f, 0), Size = new(1.1f, 0.75f, 0.08f) });
        var screen = Theme.WorldCanvas($"{name} Screen", monitor, new(0, 0.42f, -0.045f), ScreenSize, 200);
        var view = monitor.AddChild($"{name} View", new(0, 0.42f, -viewDistance));
        var device = Screens.Viewed(desk, action, view);
        // Over the monitor's top edge: at the height of a standing eye, it would hide the screen's keys.
        device.Object.Require<deviceStringAction>().actionOffset = 2.05f;
        return (desk, RectTransform.Of(screen), device);
    }
}
