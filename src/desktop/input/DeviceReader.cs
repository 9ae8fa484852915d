using Raylib_cs;
using GamepadAxis = Tavrin.Engine.GamepadAxis;
using GamepadButton = Tavrin.Engine.GamepadButton;

namespace Tavrin.Desktop;

/// <summary>Feeds the real keyboard, mouse and gamepads to the engine, and makes the real cursor follow the game's.</summary>
sealed class DeviceReader(InputDevices devices, bool mouseIsFinger)
{
    /// <summary>
    /// Capturing or moving the pointer, and moving or resizing the window, which puts a captured pointer back in the
    /// middle, show as a jump of the mouse in the next reading or two.
    /// </summary>
    const int FramesToSettle = 2;

    readonly bool[] connected = new bool[Keys.MaxGamepads];
    bool captured,
        hidden;
    int settling = FramesToSettle;
    (Vec2 Position, int Width, int Height) window;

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

    public void ApplyCursor()
    {
        if (mouseIsFinger)
            return;

        if (captured != Cursor.Locked)
        {
            (captured, hidden, settling) = (Cursor.Locked, false, FramesToSettle);
            if (captured)
                Raylib.DisableCursor();
            else
                Raylib.EnableCursor();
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
        // The queue holds taps that began and ended since the last frame.
        while (Raylib.GetKeyPressed() is not 0 and var code)
            devices.SetKey(KeyMap.Keyboard.GetValueOrDefault((KeyboardKey)code), true);

        foreach (var (native, key) in KeyMap.Keyboard)
            devices.SetKey(key, Raylib.IsKeyDown(native));
    }

    void ReadMouse()
    {
        var position = new Vec2(Raylib.GetMouseX(), Screen.Height - 1 - Raylib.GetMouseY());
        var motion = settling > 0 ? Vec2.Zero : (Vec2)Raylib.GetMouseDelta() * new Vec2(1, -1);
        settling = Math.Max(settling - 1, 0);
        devices.ReportMouse(position, mouseIsFinger ? Vec2.Zero : motion);
        devices.TurnWheel(Raylib.GetMouseWheelMove());

        for (var key = Key.Mouse0; key <= Key.Mouse4; key++)
            devices.SetKey(key, Raylib.IsMouseButtonDown((MouseButton)(key - Key.Mouse0)));

        if (mouseIsFinger && Raylib.IsMouseButtonDown(MouseButton.Left))
            devices.SetTouch(0, position);
        else
            devices.LiftTouch(0);
    }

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

        for (int button = 0; button < KeyMap.GamepadButtons.Length; button++)
            devices.SetKey(
                Keys.Of((GamepadButton)button, gamepad),
                Raylib.IsGamepadButtonDown(slot, KeyMap.GamepadButtons[button])
            );
        for (var axis = GamepadAxis.LeftX; axis <= GamepadAxis.RightTrigger; axis++)
            devices.SetAxis(axis, gamepad, KeyMap.Read(slot, axis));
    }
}
