using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// The pointers that a device reads for itself: the frame's fingers and, off touch platforms, the mouse as one more
/// finger. Devices walk them in this order, once a frame or a physics step.
/// </summary>
public static class DevicePointers
{
    public static int Count(bool touchPlatform) => Input.Touches.Length + (touchPlatform ? 0 : 1);

    public static Touch At(int index) =>
        index < Input.Touches.Length ? Input.Touches[index] : touchJoystick.convertMouseIntoFinger();

    /// <summary>
    /// The direction a finished swipe names: 0 up, 1 down, 2 left, 3 right, tested in that order, or -1 when it is no
    /// longer than <paramref name="minDistance"/> pixels or lies between two directions.
    /// </summary>
    public static int SwipeDirection(Vec2 swipe, float minDistance)
    {
        if (swipe.Length <= minDistance)
            return -1;

        var direction = swipe.Normalized;
        ReadOnlySpan<Vec2> named =
        [
            TVR_Utils.swipeDirections.up,
            TVR_Utils.swipeDirections.down,
            TVR_Utils.swipeDirections.left,
            TVR_Utils.swipeDirections.right,
        ];
        for (int i = 0; i < named.Length; i++)
            if (Vec2.Dot(direction, named[i]) > 0.906f)
                return i;
        return -1;
    }
}
