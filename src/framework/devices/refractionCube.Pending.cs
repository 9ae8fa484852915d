/*
 * Holds a refraction cube's laser flag and its laser device object.
 */
namespace Tavrin.Devices;

public partial class refractionCube : Component
{
    public bool refractingLaser;
    public SceneObject cubeLaserDeviceGameObject;
}
