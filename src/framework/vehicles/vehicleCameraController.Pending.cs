/*
 * Holds a vehicle camera's pause, steering and shake flags. The look direction is this component's
 * own forward axis, whatever currentState holds, and the boost and damage shake calls have empty
 * bodies.
 */
using Tavrin.Cameras;

namespace Tavrin.Vehicles;

public partial class vehicleCameraController : cameraControllerManager
{
    public bool cameraPaused;
    public vehicleCameraStateInfo currentState = new();

    public Vec3 getLookDirection() => Transform.Forward;

    public void usingBoost(bool state, string shakeName, bool useBoostCameraShake, bool moveCameraAwayOnBoost) { }

    public shakeSettingsInfo shakeSettings = new();

    public void setDamageCameraShake() { }

    public class shakeSettingsInfo
    {
        public bool useDamageShake;
    }

    public class vehicleCameraStateInfo
    {
        public bool useCameraSteer;
    }
}
