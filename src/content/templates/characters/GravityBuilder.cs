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
                        layer = GameLayers.Footing,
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
        if (rig.IsPlayer)
            rig.AddGravityPower();
    }

    /// <summary>
    /// A press lifts the hero and holds it hovering, a second sends it along the view to the first surface it meets,
    /// which becomes its floor; floating, it can set itself straight or glide onto the surface ahead.
    /// </summary>
    static void AddGravityPower(this CharacterRig rig)
    {
        var gravity = rig.Gravity;
        gravity.gravityPowerEnabled = gravity.gravityPowerInputEnabled = true;
        gravity.liftToSearchEnabled = true;
        gravity.searchSurfaceSpeed = 2;
        gravity.highGravityMultiplier = 2;
        (gravity.hoverSpeed, gravity.hoverAmount, gravity.hoverSmooth) = (2, 0.3f, 1);

        var skin = rig.Skin.Require<SkinnedMeshRenderer>();
        gravity.setMeshCharacter(skin);
        gravity.changeModelColor = true;
        gravity.powerColor = PowerTint;
        gravity.materialToChange = [.. skin.SharedMaterials.Select(_ => true)];

        gravity.canResetRotationOnZeroGravityMode = gravity.canAdjustToForwardSurface = true;
        gravity.forwardSurfaceRayPosition = rig.Motor.mainCameraTransform;
        gravity.maxDistanceToAdjust = 25;
        (gravity.resetRotationZeroGravitySpeed, gravity.adjustToForwardSurfaceSpeed) = (2, 8);
        gravity.canActivateFreeFloatingMode = true;
        rig.AddGravitySigns();

        var input = rig.Input;
        input.OnPress(Controls.GravityPower, gravity, static g => g.inputSetGravityPowerState(true));
        input.OnPress(Controls.EndGravityPower, gravity, static g => g.inputSetGravityPowerState(false));
        input.OnPressAndRelease(Controls.GravitySpeed, gravity, static (g, on) => g.inputChangeGravitySpeed(on));
        input.OnPress(Controls.ReverseGravity, gravity, static g => g.inputToggleReverseGravity());
        input.OnPress(Controls.StraightenUp, gravity, static g => g.inputResetRotationOnZeroGravity());
        input.OnPress(Controls.LandAhead, gravity, static g => g.inputAdjustToSurfaceOnZeroGravity());
    }

    /// <summary>
    /// An arrow over the head while the power searches or gravity is turned, hidden in first person and faded with the
    /// model as the camera closes in, and a sight in the middle of the view while the hero hovers, choosing where to fly.
    /// </summary>
    static void AddGravitySigns(this CharacterRig rig)
    {
        var gravity = rig.Gravity;
        var arrow = rig.Body.AddChild("Gravity Arrow", Vec3.Up * ArrowHeight);
        arrow.AddMesh(ArrowMesh);
        gravity.setGravityArrow(arrow);
        // It thins out with the model as the camera closes in, or a camera pressed under a ceiling would look out of it.
        rig.CameraRig.Require<Cameras.playerCullingSystem>().playerGameObjectWithChildList.Add(arrow);

        var camera = rig.Camera;
        camera.useEventOnThirdFirstPersonViewChange = true;
        camera.setFirstPersonEvent.Add(gravity, static g => g.changeCameraView(true));
        camera.setThirdPersonEvent.Add(gravity, static g => g.changeCameraView(false));

        var sight = rig.HudPart("Reticles").Node("Gravity Cursor", 64, 64).Hidden();
        sight.Ring("Ring", PowerTint, 56, 3);
        sight.Disc("Dot", PowerTint, 6);
        gravity.cursor = sight.Object;
    }

    const float ArrowHeight = 2.3f;

    /// <summary>A pale violet over the clothes' own colours, so that the hero still reads as itself.</summary>
    static readonly Color PowerTint = new(0.78f, 0.7f, 1, 1);

    /// <summary>A glowing dart, its point along its forward.</summary>
    static readonly Mesh ArrowMesh = Meshes.Cached(
        "Gravity arrow",
        shape =>
            shape
                .Paint(PowerTint, glow: 1)
                .Box(new(0, 0, -0.12f), new(0.07f, 0.07f, 0.36f))
                .Cone(new(0, 0, 0.06f), new(0, 0, 0.34f), 0.14f)
    );
}
