namespace Tavrin.Engine;

/// <summary>
/// The axes that can be read by name: "Horizontal" and "Vertical" (W A S D), "Mouse X", "Mouse Y" and
/// "Mouse ScrollWheel", and for each gamepad N "Horizontal XN", "Vertical YN", "Mouse XN", "Mouse YN", "DPad XN",
/// "DPad YN" (positive downward), "Left Trigger N" and "Right Trigger N".
/// </summary>
sealed class NamedAxes(InputDevices devices)
{
    const float UnitsPerPixel = 0.1f;
    const float UnitsPerNotch = 0.1f;
    const float KeyEasingPerSecond = 6;

    /// <summary>In the order of <see cref="GamepadAxis"/>.</summary>
    static readonly string[] GamepadPrefixes =
    [
        "Horizontal X",
        "Vertical Y",
        "Mouse X",
        "Mouse Y",
        "DPad X",
        "DPad Y",
        "Left Trigger ",
        "Right Trigger ",
    ];

    static readonly Dictionary<string, (GamepadAxis Axis, int Gamepad)> GamepadAxes = (
        from axis in Enum.GetValues<GamepadAxis>()
        from gamepad in Enumerable.Range(1, Keys.MaxGamepads)
        select (axis, gamepad)
    ).ToDictionary(entry => GamepadPrefixes[(int)entry.axis] + entry.gamepad);

    Vec2 keys,
        easedKeys;

    public float Read(string? name, bool raw) =>
        name switch
        {
            null => 0,
            "Horizontal" => raw ? keys.X : easedKeys.X,
            "Vertical" => raw ? keys.Y : easedKeys.Y,
            "Mouse X" => devices.MouseDelta.X * UnitsPerPixel,
            "Mouse Y" => devices.MouseDelta.Y * UnitsPerPixel,
            "Mouse ScrollWheel" => devices.MouseWheel * UnitsPerNotch,
            _ => GamepadAxes.TryGetValue(name, out var source)
                ? devices.AxisOf(source.Axis, source.Gamepad) * (source.Axis == GamepadAxis.DPadY ? -1 : 1)
                : 0,
        };

    public void BeginFrame(float realSeconds)
    {
        // The arrow keys are left out: the game gives each of them an action of its own, and a key that walked the hero
        // as well would do two things at once. Menus and devices read the arrows themselves.
        var (right, left, forward, back) = Keys.Movement;
        keys = new(Pull(right) - Pull(left), Pull(forward) - Pull(back));
        easedKeys = new(Ease(easedKeys.X, keys.X), Ease(easedKeys.Y, keys.Y));

        // Reversing starts from the middle, so that the other direction answers at once.
        float Ease(float value, float target) =>
            Maths.MoveTowards(value * target < 0 ? 0 : value, target, KeyEasingPerSecond * realSeconds);
    }

    float Pull(Key key) => devices.Buttons.IsHeld(key) ? 1 : 0;
}
