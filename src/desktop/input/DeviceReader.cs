using Raylib_cs;
using GamepadAxis = Tavrin.Engine.GamepadAxis;

namespace Tavrin.Desktop;

/// <summary>Feeds the real keyboard, mouse and gamepads to the engine, and makes the real cursor follow the game's.</summary>
sealed class DeviceReader
{
    /// <summary>
    /// Letting the pointer go, which puts it back where it was when it was captured, moving it, and moving or resizing
    /// the window, which puts a captured pointer back in the middle, show as a jump of the mouse in the next reading or
    /// two. Capturing it does not: it is put in the middle before it is held, and the mouse's motion from then on is
    /// the player turning, as after a resume.
    /// </summary>
    const int FramesToSettle = 2;

    /// <summary>The engine's mouse buttons in the order in which X numbers them from 1; 4 to 7 are the wheel's notches.</summary>
    static readonly Key[] XButtons =
    [
        Key.None,
        Key.Mouse0,
        Key.Mouse2,
        Key.Mouse1,
        Key.None,
        Key.None,
        Key.None,
        Key.None,
        Key.Mouse3,
        Key.Mouse4,
    ];

    readonly InputDevices devices;
    readonly bool mouseIsFinger;

    /// <summary>Every press and release in order where the platform tells them; otherwise only what is held.</summary>
    readonly XButtonEvents? clicks;
    readonly bool[] buttonsHeld = new bool[Key.Mouse4 - Key.Mouse0 + 1];
    readonly bool[] connected = new bool[Keys.MaxGamepads];
    bool captured,
        hidden;
    int settling = FramesToSettle;
    (Vec2 Position, int Width, int Height) window;

    /// <summary>
    /// Where the pointer was at the last reading, if it was free then, and how far it went from there before it was
    /// captured.
    /// </summary>
    Vec2? freePointerRead;
    Vec2 movedBeforeCapture;

    public DeviceReader(InputDevices devices, bool mouseIsFinger)
    {
        (this.devices, this.mouseIsFinger) = (devices, mouseIsFinger);
        clicks = XButtonEvents.Shared;
        clicks?.Discard();
    }

    public void Read()
    {
        devices.HasFocus = Raylib.IsWindowFocused();
        var now = ((Vec2)Raylib.GetWindowPosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (now != window)
            (window, settling) = (now, FramesToSettle);
        ReadKeyboard();
        ReadMouse();
        for (int slot = 0; slot < Keys.MaxGamepads; slot++)
            ReadGamepad(slot);
    }

    /// <summary>The mouse's next readings are the jump of a window that was moved, resized, hidden or shown.</summary>
    public void Settle() => settling = FramesToSettle;

    public void ApplyCursor()
    {
        if (mouseIsFinger)
            return;

        if (captured != Cursor.Locked)
        {
            (captured, hidden) = (Cursor.Locked, false);
            if (captured)
            {
                // The frame that resumes play asks for the pointer after it was read, and it is held only as the frame
                // is drawn, where the window library puts it in the middle and forgets a move made in between: that
                // move is the player's first turn.
                if (freePointerRead is { } read)
                    movedBeforeCapture = PointerPosition() - read;
                Raylib.DisableCursor();
            }
            else
            {
                Raylib.EnableCursor();
                settling = FramesToSettle;
            }
        }

        var warp = devices.TakeWarp();
        if (captured)
            return;

        if (warp is { } position)
        {
            Raylib.SetMousePosition((int)position.X, Screen.Height - 1 - (int)position.Y);
            settling = FramesToSettle;
        }

        if (hidden == Cursor.Visible)
        {
            hidden = !hidden;
            if (hidden)
                Raylib.HideCursor();
            else
                Raylib.ShowCursor();
        }
    }

    void ReadKeyboard()
    {
        // The queue holds every press since the last frame, with those of taps that have ended and of keys let go and
        // pressed again; a key's own repeat is not in it.
        while (Raylib.GetKeyPressed() is not 0 and var code)
            devices.PressKey(KeyMap.Keyboard.GetValueOrDefault((KeyboardKey)code));
        while (Raylib.GetCharPressed() is not 0 and var character)
            devices.Type(character);

        foreach (var (native, key) in KeyMap.Keyboard)
            devices.SetKey(key, Raylib.IsKeyDown(native));
    }

    void ReadMouse()
    {
        var position = PointerPosition();
        var motion = settling > 0 ? Vec2.Zero : (Vec2)Raylib.GetMouseDelta() * new Vec2(1, -1) + movedBeforeCapture;
        (settling, movedBeforeCapture) = (Math.Max(settling - 1, 0), Vec2.Zero);
        freePointerRead = captured ? null : position;
        devices.ReportMouse(position, mouseIsFinger ? Vec2.Zero : motion);
        devices.TurnWheel(Raylib.GetMouseWheelMove());

        bool tapped = clicks is null ? ReadHeldButtons() : ReadClicks(position);
        if (mouseIsFinger && (buttonsHeld[0] || tapped))
            devices.SetTouch(0, position);
        if (!mouseIsFinger || !buttonsHeld[0])
            devices.LiftTouch(0);
    }

    /// <summary>In the game's pixels from the bottom left; where the clicks are read, at the moment up to which they are read.</summary>
    Vec2 PointerPosition()
    {
        if (clicks?.Pointer() is not var (x, y))
            return new Vec2(Raylib.GetMouseX(), Screen.Height - 1 - Raylib.GetMouseY());
        var origin = window.Position;
        return new Vec2(x - origin.X, Screen.Height - 1 - (y - origin.Y));
    }

    /// <returns>Whether the left button went down.</returns>
    bool ReadHeldButtons()
    {
        bool wasHeld = buttonsHeld[0];
        for (var key = Key.Mouse0; key <= Key.Mouse4; key++)
        {
            buttonsHeld[key - Key.Mouse0] = Raylib.IsMouseButtonDown((MouseButton)(key - Key.Mouse0));
            devices.SetKey(key, buttonsHeld[key - Key.Mouse0]);
        }
        return buttonsHeld[0] && !wasHeld;
    }

    /// <summary>
    /// Plays every press and release since the last frame in order; the engine shows a click within one frame on two.
    /// A press counts only where the window would have had it: while it has the focus and the pointer is over it.
    /// </summary>
    /// <returns>Whether the left button went down, even if it is up again.</returns>
    bool ReadClicks(Vec2 position)
    {
        bool counting = devices.HasFocus && (captured || IsOnScreen(position));
        bool tapped = false;
        while (clicks!.Next(out int button, out bool pressed))
        {
            var key = button < XButtons.Length ? XButtons[button] : Key.None;
            if (key == Key.None || (pressed && !counting) || buttonsHeld[key - Key.Mouse0] == pressed)
                continue;

            buttonsHeld[key - Key.Mouse0] = pressed;
            devices.SetKey(key, pressed);
            tapped |= pressed && key == Key.Mouse0;
        }
        return tapped;
    }

    static bool IsOnScreen(Vec2 position) =>
        position.X >= 0 && position.Y >= 0 && position.X < Screen.Width && position.Y < Screen.Height;

    void ReadGamepad(int slot)
    {
        int gamepad = slot + 1;
        if (connected[slot] != Raylib.IsGamepadAvailable(slot))
        {
            connected[slot] = !connected[slot];
            if (connected[slot])
                devices.ConnectGamepad(gamepad);
            else
                devices.DisconnectGamepad(gamepad);
        }

        if (!connected[slot])
            return;

        foreach (var (button, native) in KeyMap.GamepadButtons)
            devices.SetKey(Keys.Of(button, gamepad), Raylib.IsGamepadButtonDown(slot, native));
        for (var axis = GamepadAxis.LeftX; axis <= GamepadAxis.RightTrigger; axis++)
            devices.SetAxis(axis, gamepad, KeyMap.Read(slot, axis));
    }
}
