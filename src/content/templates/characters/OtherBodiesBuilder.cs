using Tavrin.Movement;

namespace Tavrin.Content;

public static class OtherBodiesBuilder
{
    /// <summary>
    /// What a player needs to take other bodies and to call a mount: the body manager, with no bodies until a scene
    /// gives it some, and the mount's caller, which puts a far mount down a couple of metres to the hero's left.
    /// </summary>
    public static void AddOtherBodies(this CharacterRig rig)
    {
        if (!rig.IsPlayer)
            return;

        var bodies = rig.Body.Add(
            new customCharacterControllerManager
            {
                customCharacterControllerParent = rig.Model.Transform,
                playerController = rig.Motor,
                playerCamera = rig.Camera,
                mainAnimator = rig.Animator,
                mainCapsuleCollider = rig.Capsule,
                setCharacterModeOnRegularState = true,
            }
        );
        rig.Directory.mainCustomCharacterControllerManager = bodies;
        rig.Input.OnPress(Controls.CreatureBody, bodies, static b => ToggleFirst(b));

        var arrival = rig.Body.AddChild("Mount Arrival", new(-2.5f, 1.5f, 0.5f));
        var mounts = rig.Body.Add(
            new AIMountManager
            {
                playerTransform = rig.Body.Transform,
                teleportAIMountTargetTransform = arrival.Transform,
                layerToTeleportRaycast = GameLayers.World,
                raycastDistance = 6,
            }
        );
        rig.Input.OnPress(Controls.CallMount, mounts, static m => m.callCurrentMount());
    }

    /// <summary>Takes the first body on the list, or leaves the one in use.</summary>
    static void ToggleFirst(customCharacterControllerManager bodies)
    {
        if (bodies.characterControllerStateInfoList is [var first, ..])
            bodies.toggleCustomCharacterController(first.Name);
    }
}
