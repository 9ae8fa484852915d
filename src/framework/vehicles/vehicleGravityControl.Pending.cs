using Tavrin.Characters;

namespace Tavrin.Vehicles;

public partial class vehicleGravityControl : gravityObjectManager
{
    public void activateGravityPower(Vec3 direction, Vec3 right) { }
}
