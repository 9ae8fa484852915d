/*
 * Holds a door's turning settings as public fields, with a separate pair of limits for each axis;
 * the speed stays 0 until set.
 */
namespace Tavrin.Devices;

public partial class movableDoor : Component
{
    public float rotationSpeed;

    public Vec3 doorAxis;

    public Vec2 limitXAxis;

    public Vec2 limitYAxis;

    public Vec2 limitZAxis;
}
