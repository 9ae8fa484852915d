namespace Tavrin.Vehicles;

public partial class vehicleCameraController : Component
{
    public bool cameraPaused;
}
