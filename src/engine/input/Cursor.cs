namespace Tavrin.Engine;

/// <summary>The mouse pointer inside the game's window.</summary>
public static class Cursor
{
    static InputDevices Devices => Application.Current.Devices;

    /// <summary>A locked pointer is hidden and stays in the middle of the screen; the mouse only reports motion.</summary>
    public static bool Locked
    {
        get => Devices.CursorLocked;
        set => Devices.CursorLocked = value;
    }

    public static bool Visible
    {
        get => Devices.CursorVisible;
        set => Devices.CursorVisible = value;
    }

    /// <summary>Puts the pointer somewhere in the window. This does not count as moving the mouse.</summary>
    public static void Warp(Vec2 position) => Devices.Warp(position);

    /// <summary>Holds a mouse button down on the player's behalf, or lets it go. It shows from the next frame.</summary>
    public static void Hold(Key button, bool held) => Devices.HoldForPlayer(button, held);
}
