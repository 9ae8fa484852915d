/*
 * Answers every request for the movement axis with zero, whatever the input.
 */
namespace Tavrin.Devices;

public partial class overrideInputManager : Component
{
    public Vec2 getCustomMovementAxis() => Vec2.Zero;
}
