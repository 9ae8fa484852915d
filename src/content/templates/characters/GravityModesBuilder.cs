using Tavrin.Characters;
using Tavrin.Movement;

namespace Tavrin.Content;

public static class GravityModesBuilder
{
    /// <summary>
    /// What the hero does with gravity once the rest of it is built: walking up walls at a run, where a zone allows
    /// it, with trails on the limbs; and turning into a ball and back by a key.
    /// </summary>
    public static void AddGravityModes(this CharacterRig rig)
    {
        if (!rig.IsPlayer)
            return;

        AddWallWalk(rig);
        AddSphereMode(rig);
    }

    static void AddWallWalk(CharacterRig rig)
    {
        var templates = rig.Managers.AddChild("Wall Walk Templates");
        templates.Active = false;
        var trail = templates.AddChild("Run Power Trail");
        // Thin and faint: each part of the body leaves one for a second, which streams back past the camera behind.
        Projectiles.Trail(trail, TrailMaterial, TrailColor, width: 0.03f, seconds: 1);

        var walk = rig.Body.Add(
            new gravityWallRunSystem
            {
                layer = GameLayers.World,
                avoidRigidbodiesOnRaycastEnabled = true,
                animSpeedMultiplierOnWallRun = 1.3f,
                trailsPrefab = trail,
                playerGameObjectWithChildList = [rig.Skin],
                mainPlayerController = rig.Motor,
                mainGravitySystem = rig.Gravity,
                mainRagdollActivator = rig.Part<ragdollActivator>(),
                playerTransform = rig.Body.Transform,
            }
        );
        walk.setMeshesInfo();
        rig.Directory.mainGravityWallRunSystem = walk;
    }

    static void AddSphereMode(CharacterRig rig)
    {
        var templates = rig.Managers.AddChild("Sphere Mode Templates");
        templates.Active = false;
        var controller = Spheres.Sphere("Sphere", Vec3.Zero);
        var ball = controller.Transform.Parent!;
        ball.SetParent(templates.Transform);

        rig.Motor.canUseSphereMode = true;
        var sphere = rig.Body.Add(
            new playerSphereModeSystem
            {
                sphereModeEnabled = true,
                vehicleInfoList = [new() { Name = "Sphere", vehiclePrefab = ball.Object }],
                playerManager = rig.Motor,
                gravityManager = rig.Gravity,
                usingDevicesManager = rig.Part<usingDevicesSystem>(),
                playerCollider = rig.Capsule,
            }
        );
        rig.Input.OnPress(Controls.SphereMode, sphere, static s => s.toggleSphereModeActiveState());
        // The ball takes the use button from his devices while he is in it. On the keys the key that rolled him up lets
        // him out again; a gamepad has no button for that, and there the ball answers the use button itself and lets
        // him out, as the use button does at every other vehicle.
        controller.mainInputActionManager.OnPress(
            Controls.Use,
            sphere,
            static s =>
            {
                if (s.playerManager.playerInput.getInputManager().gamepadButtonsShown)
                    s.setSphereModeActiveState(false);
            }
        );
    }

    static readonly Material TrailMaterial = Materials.Beam(Color.White);
    static readonly Color TrailColor = new(0.7f, 0.6f, 1, 0.4f);
}
