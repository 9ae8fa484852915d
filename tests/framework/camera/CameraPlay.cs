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

        /// <summary>Aims as a weapon would, with a cursor of the test's own.</summary>
        public void StartAiming()
        {
            var camera = play.HeroCamera;
            play.Hero.enableOrDisableAiminig(true);
            camera.activateAiming();
            if (camera.isCameraTypeFree())
                return;

            camera.setCurrentLockedCameraCursor(Theme.Canvas("Cursor canvas").Node("Cursor", 20, 20));
            camera.setLookAtTargetState(true, null);
        }

        public cameraAxis Placement(string name) =>
            play.Find<lockedCameraSystem>().lockedCameraList.Single(zone => zone.name == name).cameraTransformList[0];
    }

    public static cameraStateInfo State(this playerCamera camera, string name) =>
        camera.playerCameraStates.Single(state => state.Name == name);
}
