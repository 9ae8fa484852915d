/*
 * Answers for a vehicle under plain gravity: isUsingRegularGravity is true and getCurrentNormal
 * points up, while the methods that switch, turn or report have empty bodies, so a crash passed to
 * setCollisionDetected changes nothing here.
 */
using Tavrin.Characters;

namespace Tavrin.Vehicles;

public partial class vehicleGravityControl : gravityObjectManager
{
    public void activateGravityPower(Vec3 direction, Vec3 right) { }

    public bool useGravity = true;
    public bool gravityPowerActive;
    public bool gravityControlEnabled;

    public void deactivateGravityPower() { }

    public float gravityForce;
    public bool changeDriverGravityWhenGetsOff;

    public void changeGravityControlState(bool state) { }

    public void rotateVehicleToLandSurface(Vec3 normal) { }

    public void setCollisionDetected(Collision collision) { }

    public void setOriginalGravityForce() { }

    public bool isUsingRegularGravity() => true;

    public void getCurrentCameraPivot(Transform pivot) { }

    public override Vec3 getCurrentNormal() => Vec3.Up;
}
