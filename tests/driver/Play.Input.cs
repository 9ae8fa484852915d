namespace Tavrin.Tests;

public sealed partial class Play
{
    public InputDevices Devices => App.Devices;

    /// <summary>Holds keys from the next frame on.</summary>
    public void Hold(params Key[] keys) => Array.ForEach(keys, key => Devices.SetKey(key, true));

    public void Release(params Key[] keys) => Array.ForEach(keys, key => Devices.SetKey(key, false));

    /// <summary>Holds a key for a time, by default just long enough to span a physics step, and lets go.</summary>
    public void Press(Key key, float seconds = 0.04f)
    {
        Hold(key);
        Frames(Math.Max(1, FramesIn(seconds)));
        Release(key);
        Frames();
    }

    /// <summary>Types lower-case letters, digits and blanks, a key a frame apart.</summary>
    public void Type(string text)
    {
        foreach (char c in text)
        {
            Press(
                c == ' ' ? Key.Space
                : char.IsDigit(c) ? Key.Alpha0 + (c - '0')
                : Key.A + (c - 'a')
            );
            Frames();
        }
    }

    /// <summary>Presses a button, such as <see cref="Gamepad.South"/>, on one gamepad.</summary>
    public void PressPad(Key button, int gamepad = 1, float seconds = 0.04f) =>
        Press(Keys.Of(button, gamepad), seconds);

    /// <summary>Moves the mouse by so many pixels, right and up, and runs a frame.</summary>
    public void MoveMouse(float right, float up)
    {
        Devices.MoveMouseBy(new(right, up));
        Frames();
    }

    public void Click(Vec2 pixel)
    {
        Devices.MoveMouseTo(pixel);
        Frames();
        Press(Key.Mouse0);
    }

    public void Tap(Vec2 pixel, int finger = 0)
    {
        Devices.SetTouch(finger, pixel);
        Frames(2);
        Devices.LiftTouch(finger);
        Frames();
    }
}
