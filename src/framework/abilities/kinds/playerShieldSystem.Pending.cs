/*
 * Declares the shield's laser calls with empty bodies, which take their arguments and return
 * without touching state.
 */
using Tavrin.Devices;

namespace Tavrin.Abilities;

public partial class playerShieldSystem : abilityInfo
{
    public void setLaser(SceneObject laser, laserDevice.laserType type) { }

    public void activateLaserForceField(Vec3 hitPoint) { }

    public void deactivateLaserForceField() { }

    public void setLaserRefractionLimit(int limit) { }
}
