using Tavrin.Cameras;

namespace Tavrin.Tests.Cameras;

static class CameraPlay
{
    extension(Play play)
    {
        public Transform Eye => play.HeroCamera.mainCamera.Transform;
        public float Yaw => Maths.WrapAngle(play.HeroCamera.Transform.EulerAngles.Y);

        /// <summary>Holds the right stick from the next frame on. The first call waits for the gamepad to be noticed.</summary>
        public void Look(float right, float up = 0)
        {
            if (Input.GamepadNames.Count == 0)
            {
                play.Devices.ConnectGamepad(1);
                play.Seconds(0.6f);
            }
            play.Devices.SetAxis(GamepadAxis.RightX, 1, right);
            play.Devices.SetAxis(GamepadAxis.RightY, 1, up);
        }

        /// <summary>Aims as a weapon would, on a hero who has none.</summary>
        public void StartAiming()
        {
            play.Hero.enableOrDisableAiminig(true);
            play.HeroCamera.activateAiming();
        }

        /// <summary>Holds the right button until the weapon in hand is raised.</summary>
        public void RaiseWeapon()
        {
            play.Hold(Key.Mouse1);
            play.Until(() => play.Hero.weaponsManager.isAimingWeapons());
        }

        public cameraAxis Placement(string name) =>
            play.Find<lockedCameraSystem>().lockedCameraList.Single(zone => zone.name == name).cameraTransformList[0];
    }

    public static cameraStateInfo State(this playerCamera camera, string name) =>
        camera.playerCameraStates.Single(state => state.Name == name);
}
