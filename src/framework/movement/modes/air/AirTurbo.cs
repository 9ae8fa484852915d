using Tavrin.Cameras;
using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>What a turbo in flight or on a jetpack does to the camera and the animator.</summary>
static class AirTurbo
{
    public static void Switch(playerController motor, playerCamera camera, bool state, string shakeState)
    {
        if (camera != null)
        {
            camera.changeCameraFov(state);
            if (state)
                camera.setShakeCameraState(true, shakeState);
            else
            {
                camera.setShakeCameraState(false, "");
                camera.stopShakeCamera();
            }
        }
        motor.setCurrentAirSpeedValue(state ? 2 : 1);
    }
}
