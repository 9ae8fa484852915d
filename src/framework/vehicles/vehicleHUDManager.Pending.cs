using Tavrin.Cameras;
using Tavrin.Health;

namespace Tavrin.Vehicles;

public partial class vehicleHUDManager : healthManagement
{
    public bool isBeingDriven;

    public SceneObject getCurrentDriver() => null;

    public void setPlayerCameraParentAndPosition(Transform camera, playerCamera owner) { }

    public void destroyVehicleAtOnce() { }
}
