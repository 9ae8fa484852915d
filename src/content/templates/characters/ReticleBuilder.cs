/*
 * Builds the aiming dot and the lock-on mark under one HUD group and hands their objects to the
 * character's camera, which holds the references to show and hide them; the dot, the mark and its
 * inner ring start hidden.
 */
namespace Tavrin.Content;

public static class ReticleBuilder
{
    /// <summary>The dot in the middle of the first-person view, and the mark on a locked target.</summary>
    public static void AddReticles(this CharacterRig rig)
    {
        var camera = rig.Camera;
        var reticles = rig.Hud.Group("Reticles");
        camera.mainCameraReticleGameObject = reticles.Group("Main Reticle").Object;
        // Hangs under the Main Reticle group, so the dot is seen only while both are active.
        camera.cameraReticleGameObject = camera.mainCameraReticleGameObject.Disc("Dot", Theme.Ink, 5).Hidden().Object;
        camera.updateReticleActiveState =
            camera.useCameraReticleFirstPerson =
            camera.cameraReticleCurrentlyActive =
                true;
        camera.mainCustomReticleParent = reticles.Node("Custom Reticles");

        var mark = reticles.Node("Lock-On Mark", 44, 44).Hidden();
        camera.useLookTargetIcon = true;
        camera.lookAtTargetIcon = mark.Object;
        camera.lookAtTargetRegularIconGameObject = mark.Icon(Icons.Brackets, 44).Tinted(Theme.Accent).Object;
        camera.lookAtTargetIconWhenNotAiming = mark.Ring("Cursor", Theme.Ink, 24, 3).Hidden().Object;
    }
}
