/*
 * Reads and warps the cursor and holds or releases its buttons, translating between the engine's
 * height, counted up from the bottom, and a height counted down from the top. Reading and setting
 * use the same flip, so a point that is read can be set again unchanged: in a window 1080 high, 0
 * becomes 1079 and 1079 becomes 0.
 */
namespace Tavrin.Core;

/// <summary>Works the mouse inside the game's own window. Positions are pixels from the top left.</summary>
public static class MouseOperations
{
    /// <summary>
    /// MouseEvent acts on the six button flags and ignores Move and Absolute.
    /// </summary>
    [Flags]
    public enum MouseEventFlags
    {
        Move = 1,
        LeftDown = 2,
        LeftUp = 4,
        RightDown = 8,
        RightUp = 16,
        MiddleDown = 32,
        MiddleUp = 64,
        Absolute = 32768,
    }

    public readonly record struct MousePoint(int X, int Y);

    public static void SetCursorPosition(int x, int y) => Cursor.Warp(new(x, Screen.Height - 1 - y));

    public static void SetCursorPosition(MousePoint point) => SetCursorPosition(point.X, point.Y);

    public static MousePoint GetCursorPosition() =>
        new((int)Input.MousePosition.X, Screen.Height - 1 - (int)Input.MousePosition.Y);

    /// <summary>Presses and releases buttons where the cursor is.</summary>
    public static void MouseEvent(MouseEventFlags flags)
    {
        Work(Key.Mouse0, MouseEventFlags.LeftDown, MouseEventFlags.LeftUp);
        Work(Key.Mouse1, MouseEventFlags.RightDown, MouseEventFlags.RightUp);
        Work(Key.Mouse2, MouseEventFlags.MiddleDown, MouseEventFlags.MiddleUp);

        // The press comes before the release, so both flags in one call make a whole click.
        void Work(Key button, MouseEventFlags down, MouseEventFlags up)
        {
            if (flags.HasFlag(down))
                Cursor.Hold(button, true);
            if (flags.HasFlag(up))
                Cursor.Hold(button, false);
        }
    }
}
