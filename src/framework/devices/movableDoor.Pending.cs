namespace Tavrin.Devices;

public partial class movableDoor : Component
{
    public float rotationSpeed;

    public Vec2 limitXAxis;
}
