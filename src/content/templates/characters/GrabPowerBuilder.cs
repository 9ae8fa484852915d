using Tavrin.Abilities;
using Tavrin.Melee;

namespace Tavrin.Content;

public static class GrabPowerBuilder
{
    /// <summary>Metres above the feet, and out from the middle, at which lifted things float.</summary>
    const float FloatHeight = 2.3f;
    const float FloatRadius = 1.4f;

    /// <summary>
    /// A power that lifts every loose thing within ten metres to float about the character: the key lifts, held it
    /// charges, and let go it drops them, or above the least charge hurls them where the view points.
    /// </summary>
    public static grabObjectsPowerSystem AddGrabPower(this CharacterRig rig)
    {
        var ring = rig.Body.AddChild("Lift Points", Vec3.Up * FloatHeight);
        // What floats about him thins out with him as the camera closes in: trailing him as he leaps, the lifted things
        // pass through where the camera stands, and it looked out of them.
        rig.CameraRig.Require<Cameras.playerCullingSystem>().playerGameObjectWithChildList.Add(ring);
        var inView = rig.Camera.mainCameraTransform.Object.AddChild("Lift Points In View", new(0, 0.2f, 2.5f));
        var slider = rig.Hud.Group("Lifting").Bar("Lift Charge", Theme.Cool, 160, 10).At(Anchor.Center, 0, -90);
        var power = rig.Body.Add(
            new grabObjectsPowerSystem
            {
                grabObjectsEnabled = true,
                ableToGrabTags = [Throwables.Tag],
                layerToDamage = GameLayers.Targets,
                layerToDetectObjects = GameLayers.World,
                grabObjectsManager = rig.Camera.grabObjectsManager,
                mainCameraTransform = rig.Camera.mainCameraTransform,
                mainOtherPowers = rig.Body.GetOrAdd<otherPowers>(),
                carryObjectsTransform = rig.Body.Transform,
                useCarryObjectsAnimation = false,
                mainPlayerCollider = rig.Capsule,
                slider = slider,
            }
        );
        (slider.MaxValue, slider.Object.Active) = (power.maxForceToLaunchObjects, false);
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.Tau / 6;
            var around = new Vec3(MathF.Sin(angle), 0.25f * (i % 2), MathF.Cos(angle)) * FloatRadius;
            power.carryObjectsTransformThirdPersonList.Add(ring.AddChild($"Lift Point {i}", around).Transform);
            power.carryObjectsTransformFirstPersonList.Add(
                inView.AddChild($"Lift Point {i}", new((i - 2.5f) * 0.6f, 0, 0)).Transform
            );
        }

        rig.Input.OnPress(Controls.LiftAround, power, static p => p.inputGrabObjects());
        rig.Input.OnHold(Controls.LiftAround, power, static p => p.inputHoldToLaunchObjects());
        rig.Input.OnRelease(Controls.LiftAround, power, static p => p.inputReleaseToLaunchObjects());
        return power;
    }
}
