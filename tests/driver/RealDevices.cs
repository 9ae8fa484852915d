using System.Diagnostics;
using Tavrin.Desktop;
using Raylib = Raylib_cs.Raylib;

namespace Tavrin.Tests;

/// <summary>
/// The X server's keyboard and mouse on a real window: the devices are read before every frame, as the program does,
/// and input is sent through the X server, as a player's hands would send it. What is held or moved between two frames
/// goes out before the second, and the devices are read then, so that it acts in that frame, as it does without a window.
/// </summary>
sealed class RealDevices : IDisposable
{
    /// <summary>Frames to wait for what the X server has been sent; a frame takes a few milliseconds.</summary>
    const int Patience = 600;

    readonly Play play;
    readonly Window window;
    readonly DeviceReader reader;
    readonly HashSet<Key> held = [];
    readonly List<(Key Key, bool Down, Action<XTest> Send)> outgoing = [];

    /// <summary>The server's clock once each key's last press or release had been made there.</summary>
    readonly Dictionary<Key, uint> lastMade = [];
    readonly XTest server = new();
    Vec2 unsentMotion;
    int frame;

    public string WindowId { get; }

    /// <summary>
    /// Whether the window holds the pointer while the game locks the cursor, as the program's window does: a long turn
    /// then never runs into the edge of the screen.
    /// </summary>
    public bool HoldsPointer { get; }

    /// <summary>Draws one frame in so many; the others only read the devices. Drawing is the slow part of a frame here.</summary>
    public int DrawEvery { get; set; } = 1;

    /// <summary>The last picture drawn.</summary>
    public Texture? Picture { get; private set; }

    public RealDevices(Play play, Window window, bool mouseIsFinger = false, bool holdsPointer = false)
    {
        (this.play, this.window, HoldsPointer) = (play, window, holdsPointer);
        reader = new DeviceReader(play.Devices, mouseIsFinger);
        play.FrameStarting = StartFrame;
        play.Frames(30);
        WindowId = Xdotool("search --sync --name \"^Tavrin test$\"").Split('\n')[0];
        Xdotool($"windowfocus --sync {WindowId}");
    }

    /// <summary>Turns to another program, which takes the keyboard's focus from the window, or back to the game.</summary>
    public void Focus(bool onTheGame)
    {
        if (onTheGame)
            Xdotool($"windowfocus --sync {WindowId}");
        else
            server.FocusAway();
    }

    /// <summary>Moves the pointer onto what is called or says this, presses the left button and lets it go.</summary>
    public void Click(string nameOrText) => ClickAt(play.PointOf(nameOrText));

    /// <summary>Moves the pointer onto a pixel of the game's screen, presses the left button and lets it go.</summary>
    public void ClickAt(Vec2 point)
    {
        Send();
        Xdotool($"mousemove --window {WindowId} --sync {(int)point.X} {Screen.Height - 1 - (int)point.Y} mousedown 1");
        Until(play, () => Input.IsHeld(Key.Mouse0));
        Xdotool("mouseup 1");
        Until(play, () => !Input.IsHeld(Key.Mouse0));
    }

    /// <summary>Holds a key or a mouse button down, or lets it go, from the end of this frame on.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down ? !held.Add(key) : !held.Remove(key))
            return;
        if (key >= Key.Mouse0 && key <= Key.Mouse4)
            outgoing.Add((key, down, x => x.Button(XButton(key), down)));
        else
        {
            string name = KeyName(key);
            outgoing.Add((key, down, x => x.Key(name, down)));
        }
    }

    public void Hold(params Key[] keys) => Array.ForEach(keys, key => SetKey(key, true));

    public void Release(params Key[] keys) => Array.ForEach(keys, key => SetKey(key, false));

    /// <summary>Presses a key, holds it until the game has it and for so many frames more, and lets go.</summary>
    public void Press(Key key, int frames = 2)
    {
        SetKey(key, true);
        Until(play, () => Input.IsHeld(key));
        play.Frames(frames);
        SetKey(key, false);
        Until(play, () => !Input.IsHeld(key));
    }

    /// <summary>Moves the mouse by so many pixels, right and up; what is left over after whole pixels goes with the next move.</summary>
    public void MoveMouseBy(Vec2 pixels)
    {
        unsentMotion += pixels;
        var (right, up) = ((int)unsentMotion.X, (int)unsentMotion.Y);
        if (right == 0 && up == 0)
            return;
        unsentMotion -= new Vec2(right, up);
        outgoing.Add((Key.None, false, x => x.MoveBy(right, -up)));
    }

    /// <summary>Lets go of everything still held.</summary>
    public void ReleaseAll()
    {
        foreach (var key in held.ToArray())
            SetKey(key, false);
        Send();
    }

    /// <summary>Names the pictures that <see cref="Snap"/> writes; the last one drawn is written under it on disposal.</summary>
    public string Shots { get; init; } = "window";

    /// <summary>Draws the scene now and writes the picture where <c>TAVRIN_SHOTS</c> says, if it says anywhere.</summary>
    public void Snap(string step)
    {
        Picture = window.Draw();
        Write(step);
    }

    void Write(string step)
    {
        if (Environment.GetEnvironmentVariable("TAVRIN_SHOTS") is { Length: > 0 } folder && Picture != null)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, $"{Shots}-{step}.png"), Picture.EncodePng(withAlpha: false));
        }
    }

    public void Dispose()
    {
        Write("last");
        ReleaseAll();
        play.FrameStarting = null;
        server.Dispose();
    }

    /// <summary>
    /// Sends what the hands did since the last frame, draws what that frame left, as the window shows it while they
    /// move, and reads the devices for the frame to come.
    /// </summary>
    void StartFrame()
    {
        Send();
        if (HoldsPointer)
            reader.ApplyCursor();
        if (++frame % DrawEvery == 0)
            Picture = window.Draw();
        else
            Raylib.PollInputEvents();
        reader.Read();
    }

    /// <summary>
    /// Sends what this frame holds, lets go of and moves, and waits until the window has it. The window takes a press
    /// stamped with the same millisecond of the server's clock as the key's last press for a copy of it, and drops it.
    /// A key let go and pressed again within a frame, within a millisecond of its last press or of the repeat that the
    /// server makes of a key held for a while, which a busy server makes as it catches up, would then stay up in the
    /// game for good while it is held on the server. Such a press waits, in wall time and with no frame run, until the
    /// server's clock has moved on.
    /// </summary>
    void Send()
    {
        if (outgoing.Count == 0)
            return;
        var sent = new List<Key>();
        foreach (var (key, down, send) in outgoing)
        {
            if (down && key != Key.None)
            {
                if (sent.Contains(key))
                    Made(sent);
                if (lastMade.TryGetValue(key, out uint then))
                    while (server.Now() - then is 0 or >= 1u << 31)
                        Thread.Sleep(1);
            }
            send(server);
            if (key != Key.None)
                sent.Add(key);
        }
        Made(sent);
        outgoing.Clear();
    }

    /// <summary>Waits until what was sent has reached the window, and notes the server's clock for these keys.</summary>
    void Made(List<Key> keys)
    {
        server.Sync();
        if (keys.Count == 0)
            return;
        uint now = server.Now();
        foreach (var key in keys)
            lastMade[key] = now;
        keys.Clear();
    }

    static int XButton(Key key) =>
        key switch
        {
            Key.Mouse0 => 1,
            Key.Mouse1 => 3,
            Key.Mouse2 => 2,
            Key.Mouse3 => 8,
            _ => 9,
        };

    /// <summary>The X server's name for the key.</summary>
    static string KeyName(Key key) =>
        key switch
        {
            >= Key.A and <= Key.Z => key.ToString().ToLowerInvariant(),
            >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
            >= Key.Keypad0 and <= Key.Keypad9 => $"KP_{key - Key.Keypad0}",
            >= Key.F1 and <= Key.F12 => key.ToString(),
            >= Key.UpArrow and <= Key.LeftArrow => key.ToString().Replace("Arrow", ""),
            Key.Space => "space",
            Key.Return => "Return",
            Key.Escape => "Escape",
            Key.Tab => "Tab",
            Key.Backspace => "BackSpace",
            Key.BackQuote => "grave",
            Key.Quote => "apostrophe",
            Key.LeftShift => "Shift_L",
            Key.RightShift => "Shift_R",
            Key.LeftControl => "Control_L",
            Key.RightControl => "Control_R",
            Key.LeftAlt => "Alt_L",
            Key.RightAlt => "Alt_R",
            Key.PageUp => "Prior",
            Key.PageDown => "Next",
            Key.KeypadDivide => "KP_Divide",
            Key.LeftBracket => "bracketleft",
            Key.RightBracket => "bracketright",
            Key.Minus => "minus",
            Key.Equals => "equal",
            Key.Comma => "comma",
            Key.Period => "period",
            Key.Slash => "slash",
            Key.Semicolon => "semicolon",
            Key.Backslash => "backslash",
            Key.Delete => "Delete",
            _ => throw new ArgumentException($"No X key is named for {key}.", nameof(key)),
        };

    public static void Until(Play play, Func<bool> condition)
    {
        for (int frames = 0; !condition(); frames++)
        {
            Assert.True(frames < Patience, "The window never heard it.");
            play.Frames();
        }
    }

    public static string Xdotool(string arguments)
    {
        using var process = Process.Start(
            new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xdotool {arguments}: {process.StandardError.ReadToEnd()}");
        return output.Trim();
    }
}

/// <summary>A test of cases that needs an X display and the program that sends it input.</summary>
sealed class DeviceTheoryAttribute : TheoryAttribute
{
    public DeviceTheoryAttribute() => Skip = new DeviceFactAttribute().Skip;
}

/// <summary>A test that needs an X display and the program that sends it input.</summary>
sealed class DeviceFactAttribute : FactAttribute
{
    public DeviceFactAttribute() =>
        Skip =
            !OperatingSystem.IsLinux() || !XDisplay.CanOpen() ? "There is no X display."
            : !OnPath("xdotool") ? "xdotool is not installed."
            : null;

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
