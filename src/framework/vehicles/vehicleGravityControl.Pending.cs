namespace Tavrin.Vehicles;

public partial class vehicleGravityControl : Component
{
    public void activateGravityPower(Vec3 direction, Vec3 right) { }
}
