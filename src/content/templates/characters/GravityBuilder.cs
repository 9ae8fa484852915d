using Tavrin.Movement;

namespace Tavrin.Content;

public static class GravityBuilder
{
    /// <summary>The character's own gravity, which also lets it ride anything tagged "moving".</summary>
    public static void AddGravity(this CharacterRig rig)
    {
        var probes = rig.Body.AddChild("Surface Probes");
        rig.Motor.gravityManager =
            rig.Camera.gravityManager =
            rig.Gravity =
                rig.Body.Add(
                    new gravitySystem
                    {
                        usedByAI = !rig.IsPlayer,
                        playerControllerManager = rig.Motor,
                        mainRigidbody = rig.Rigidbody,
                        playerCollider = rig.Capsule,
                        playerInput = rig.Input,
                        playerCameraManager = rig.Camera,
                        playerCameraGameObject = rig.CameraRig,
                        pivotCameraTransform = rig.CameraPivot,
                        mainCameraTransform = rig.Motor.mainCameraTransform,
                        mainCamera = rig.View,
                        gravityCenter = rig.GravityCenter.Transform,
                        gravityCenterCollider = rig.GravityCenter.Add(
                            new SphereCollider { Radius = 0.5f, Enabled = false }
                        ),
                        layer = GameLayers.World,
                        checkSurfaceBelowOnRegularState = true,
                        cameraShakeCanBeUsed = rig.IsPlayer,
                        gravityAdherenceRaycastParent = probes.Transform,
                        surfaceInFrontRaycastTransform = probes.AddChild("Wall Ray", new(0, 0.5f, 0)).Transform,
                        surfaceBelowRaycastTransform = probes
                            .AddChild("Ledge Ray", new(0, -0.2f, 0.6f), new(0, 180, 0))
                            .Transform,
                    }
                );
        rig.GravityCenter.Layer = GameLayers.Characters;
    }
}
