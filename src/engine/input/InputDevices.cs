namespace Tavrin.Engine;

/// <summary>Where a window, a test or a script feeds input in. What is fed shows in <see cref="Input"/> from the next frame.</summary>
public sealed class InputDevices
{
    const float DeadZone = 0.19f;

    readonly float[,] gamepadAxes = new float[Keys.MaxGamepads, Enum.GetValues<GamepadAxis>().Length];
    readonly List<string> gamepadNames = [];
    readonly HashSet<Key> heldForPlayer = [];
    readonly System.Text.StringBuilder typing = new();
    Vec2 pointer,
        pendingMotion;
    Vec2? warp;
    float pendingWheel;

    internal InputDevices() => Axes = new NamedAxes(this);

    public Vec3 Acceleration { get; set; }
    public bool HasFocus { get; set; } = true;

    internal ButtonStates Buttons { get; } = new();
    internal Fingers Fingers { get; } = new();
    internal NamedAxes Axes { get; }
    internal Vec2 MousePosition { get; private set; }
    internal Vec2 MouseDelta { get; private set; }
    internal float MouseWheel { get; private set; }
    internal bool CursorLocked { get; set; }
    internal bool CursorVisible { get; set; } = true;
    internal IReadOnlyList<string> GamepadNames => gamepadNames;
    internal string Typed { get; private set; } = "";

    /// <summary>A press and a release within one frame show on successive frames.</summary>
    public void SetKey(Key key, bool held) => Buttons.Set(key, held || heldForPlayer.Contains(key));

    /// <summary>
    /// Tells that a key went down since the last reading. Told while it is held, it was let go and pressed again in
    /// between, which a reading of what is held would miss; both show, on successive frames.
    /// </summary>
    public void PressKey(Key key)
    {
        if (!heldForPlayer.Contains(key))
            Buttons.Press(key);
    }

    /// <summary>Tells a character typed since the last reading, as the keyboard's layout and its Shift made it.</summary>
    public void Type(int codePoint)
    {
        if (!System.Text.Rune.IsValid(codePoint))
            return;
        Span<char> units = stackalloc char[2];
        typing.Append(units[..new System.Text.Rune(codePoint).EncodeToUtf16(units)]);
    }

    /// <summary>Tells where the pointer is, in pixels from the bottom left, and how far the mouse itself moved.</summary>
    public void ReportMouse(Vec2 position, Vec2 motion) =>
        (pointer, pendingMotion) = (position, pendingMotion + motion);

    public void MoveMouseTo(Vec2 position) => ReportMouse(position, position - pointer);

    public void MoveMouseBy(Vec2 pixels) => ReportMouse(OnScreen(pointer + pixels), pixels);

    public void TurnWheel(float notches) => pendingWheel += notches;

    /// <summary>Puts a finger down, or moves it.</summary>
    public void SetTouch(int fingerId, Vec2 position) => Fingers.Set(fingerId, position);

    public void LiftTouch(int fingerId) => Fingers.Lift(fingerId);

    /// <param name="gamepad">Counted from 1.</param>
    public void ConnectGamepad(int gamepad, string name = "Gamepad")
    {
        while (gamepadNames.Count < gamepad)
            gamepadNames.Add("");
        gamepadNames[gamepad - 1] = name;
    }

    public void DisconnectGamepad(int gamepad)
    {
        ConnectGamepad(gamepad, "");
        while (gamepadNames is [.., ""])
            gamepadNames.RemoveAt(gamepadNames.Count - 1);

        foreach (var button in Gamepad.Buttons)
            SetKey(Keys.Of(button, gamepad), false);
        foreach (var axis in Enum.GetValues<GamepadAxis>())
            SetAxis(axis, gamepad, 0);
    }

    /// <summary>A value near the middle reads exactly 0, since no stick rests there.</summary>
    public void SetAxis(GamepadAxis axis, int gamepad, float value) =>
        gamepadAxes[gamepad - 1, (int)axis] = MathF.Abs(value) > DeadZone ? Maths.Clamp(value, -1, 1) : 0;

    /// <summary>Where the game has put the pointer since the last call, for the window to follow.</summary>
    public Vec2? TakeWarp()
    {
        (var taken, warp) = (warp, null);
        return taken;
    }

    internal float AxisOf(GamepadAxis axis, int gamepad) =>
        gamepad is >= 1 and <= Keys.MaxGamepads ? gamepadAxes[gamepad - 1, (int)axis] : 0;

    internal void HoldForPlayer(Key key, bool held)
    {
        if (held ? heldForPlayer.Add(key) : heldForPlayer.Remove(key))
            Buttons.Set(key, held);
    }

    internal void Warp(Vec2 position) => warp = MousePosition = pointer = OnScreen(position);

    internal void BeginFrame(float realSeconds)
    {
        if (CursorLocked)
            pointer = Screen.Size / 2;

        (MousePosition, MouseDelta, MouseWheel) = (pointer, pendingMotion, pendingWheel);
        (pendingMotion, pendingWheel) = (Vec2.Zero, 0);
        Typed = typing.Length == 0 ? "" : typing.ToString();
        typing.Clear();
        Buttons.BeginFrame();
        Fingers.BeginFrame();
        Axes.BeginFrame(realSeconds);
    }

    static Vec2 OnScreen(Vec2 position) => Vec2.Max(Vec2.Zero, Vec2.Min(position, Screen.Size - Vec2.One));
}
