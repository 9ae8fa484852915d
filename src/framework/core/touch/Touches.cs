namespace Tavrin.Core;

/// <summary>The fingers on the screen. Off touch platforms the mouse stands in for them, and is always there.</summary>
public static class Touches
{
    public const int MouseFingerId = 11;

    public static int Count => touchJoystick.checkTouchPlatform() ? Input.Touches.Length : 1;

    public static Touch At(int index) =>
        touchJoystick.checkTouchPlatform() ? Input.Touches[index] : touchJoystick.convertMouseIntoFinger();

    public static bool Any(TouchPhase phase) => Last(phase) != null;

    /// <summary>The last finger in a phase, if any.</summary>
    public static Touch? Last(TouchPhase phase)
    {
        for (int i = Count - 1; i >= 0; i--)
            if (At(i).Phase == phase)
                return At(i);
        return null;
    }

    public static Touch? WithId(int fingerId)
    {
        for (int i = Count - 1; i >= 0; i--)
            if (At(i).FingerId == fingerId)
                return At(i);
        return null;
    }
}
