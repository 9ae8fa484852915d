using Tavrin.Cameras;

namespace Tavrin.Vehicles;

public partial class vehicleCameraController : cameraControllerManager
{
    public bool cameraPaused;
}
