/*
 * Lets a player drive an object from a distance. Equip gives the player rig a control system that
 * searches along the view and uses RollingController as its default controller. That controller
 * has its own body, camera and input, and its input's start and stop events switch the driving on
 * and off. Its keys are added through Mirror, which copies the game's actions into that separate
 * input. Overridable marks an object as one that can be taken over.
 */
using Tavrin.Abilities;
using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.Weapons;
using static Tavrin.Core.inputManager;

namespace Tavrin.Content;

/// <summary>Driving things from afar: the player's side, the rolling controller for loose bodies, and what can be taken over.</summary>
public static class Remote
{
    /// <summary>
    /// Lets a player take over what it looks at with the take-control key, and give it back with the same key. The
    /// camera flies to the thing and back, and the player reappears above it.
    /// </summary>
    public static overrideElementControlSystem Equip(CharacterRig hero)
    {
        // Searches 14 ahead with a radius of 0.3, over characters as well as the world. The
        // references to the rig's parts are looked up once, here, so those parts must be on the
        // rig before Equip runs, and replacing one later would leave this system holding the old
        // one.
        var control = hero.Body.Add(
            new overrideElementControlSystem
            {
                layer = GameLayers.World | LayerMask.Of(GameLayers.Characters),
                raycastDistance = 14,
                raycastRadius = 0.3f,
                hidePlayerWhileControlling = true,
                reapearCloseToControllerObject = true,
                useSmoothTransition = true,
                launchCameraSpeed = 14,
                backCameraSpeed = 4,
                cameraRotationSpeed = 4,
                reapearCloseCameraSpeed = 6,
                raycastPosition = hero.View.Transform,
                defaultOverrideController = RollingController(),
                playerCameraTransform = hero.Camera.Transform,
                mainCamera = hero.View.Transform,
                mainPlayerTransform = hero.Motor.Transform,
                pauseManager = hero.Hub,
                playerControllerManager = hero.Motor,
                devicesManager = hero.Part<usingDevicesSystem>(),
                playerCameraManager = hero.Camera,
                headBoManager = hero.Part<headBob>(),
                statesManager = hero.Part<playerStatesManager>(),
                weaponsManager = hero.Weapons,
                stepManager = hero.Part<footStepManager>(),
                mainPlayerAbilitiesSystem = hero.Root.GetInChildren<playerAbilitiesSystem>(includeInactive: true)!,
            }
        );
        hero.Directory.mainOverrideElementControlSystem = control;
        hero.Input.OnPress(
            Controls.TakeControl,
            control,
            static c =>
            {
                // The order of the tests matters. While something is controlled, the key asks to
                // stop; otherwise a press is dropped while the camera is in flight or the player's
                // components are paused, so a new takeover cannot begin halfway through a
                // transition.
                if (c.usingOverride)
                    c.inputStopOverrideControl();
                else if (!c.launchingCamera && !c.playerComponentsPaused)
                    c.checkElementToControl();
            }
        );
        return control;
    }

    /// <summary>
    /// The controller that carries a loose body while a player drives it: it rolls it, runs, jumps, brakes and dashes,
    /// and has a camera rig of its own that pulls in at walls.
    /// </summary>
    public static SceneObject RollingController() =>
        Template.Shared(
            "Rolling Controller",
            root =>
            {
                // Starts kinematic, so gravity and forces do not move it until that is cleared.
                var body = root.Add(
                    new Body
                    {
                        Mass = 7,
                        Drag = 0.2f,
                        AngularDrag = 1.5f,
                        Kinematic = true,
                    }
                );
                // This cap has to stay above the angularVelocityRotationSpeed of 14 set below, or
                // it would hold back the roll.
                body.MaxAngularVelocity = 40;
                // The radius and the controller's raycastDistance belong together: a ray of 0.6
                // from the centre reaches 0.15 past the ball's surface. If the radius grew beyond
                // 0.6, the ray would end inside the ball.
                root.Add(new SphereCollider { Radius = 0.45f });
                var meshParent = root.AddChild("Mesh Parent");
                var ground = root.AddChild("Ground Ray");

                var rig = new SceneObject("Rolling Camera", root);
                var pivot = rig.AddChild("Pivot", new(0, 1.2f, 0));
                // Hangs 4 behind the pivot, so turning the pivot swings the camera round a point
                // 1.2 above the rig's origin.
                var point = pivot.AddChild("Camera Point", new(0, 0, -4));
                // Made before the camera and the controller because both take it in their
                // initialisers.
                var input = root.Add(new overrideInputManager());
                var camera = rig.Add(
                    new overrideCameraController
                    {
                        targetToFollow = root.Transform,
                        pivotTransform = pivot.Transform,
                        cameraTransform = point.Transform,
                        xLimits = new(-30, 60),
                        rotationSpeed = 3,
                        layer = GameLayers.World,
                        clipCastRadius = 0.25f,
                        backClipSpeed = 0.3f,
                        controllerRadius = 2,
                        overrideInput = input,
                    }
                );
                // Input and camera refer to each other, so this half of the link has to wait until
                // the camera exists.
                input.overrideCameraControllerManager = camera;
                var controller = root.Add(
                    new overrideController
                    {
                        moveSpeedMultiplier = 0.35f,
                        airControlAmount = 4,
                        canJump = true,
                        jumpPower = 6,
                        brakeForce = 4,
                        layerMask = GameLayers.World,
                        raycastDistance = 0.6f,
                        useAngularVelocity = true,
                        angularVelocityRotationSpeed = 14,
                        applyForceOnAngularVelocity = true,
                        forceMultiplierOnAngularVelocity = 0.2f,
                        canRun = true,
                        runSpeed = 1.8f,
                        canImpulse = true,
                        impulseForce = 8,
                        overrideInput = input,
                        overrideCameraTransform = camera.Transform,
                        overrideCameraParentTransform = camera.Transform,
                        controllerMeshParent = meshParent.Transform,
                        raycastPosition = ground.Transform,
                        mainRigidbody = body,
                    }
                );
                input.startOverrideFunction.Add(controller, static c => c.changeControllerState(true));
                input.stopOverrideFunction.Add(controller, static c => c.changeControllerState(false));
                // The player's own actions are silent meanwhile, so the key that took control gives it back from here.
                Mirror(input, Controls.TakeControl, buttonType.getKeyDown)
                    .buttonEvent.Add(input, static i => i.stopOverride());
                Mirror(input, Controls.RemoteJump, buttonType.getKeyDown)
                    .buttonEvent.Add(controller, static c => c.inputJump());
                // Braking lasts as long as the key is held, which takes two mirrored entries: key
                // down sets the state and key up clears it. Running is built the same way, while
                // jump and impulse act once on key down.
                Mirror(input, Controls.RemoteBrake, buttonType.getKeyDown)
                    .buttonEvent.Add(controller, static c => c.inputSetBrakeState(true));
                Mirror(input, Controls.RemoteBrake, buttonType.getKeyUp)
                    .buttonEvent.Add(controller, static c => c.inputSetBrakeState(false));
                Mirror(input, Controls.RemoteImpulse, buttonType.getKeyDown)
                    .buttonEvent.Add(controller, static c => c.inputImpulse());
                Mirror(input, Controls.RemoteRun, buttonType.getKeyDown)
                    .buttonEvent.Add(controller, static c => c.inputRunState(true));
                Mirror(input, Controls.RemoteRun, buttonType.getKeyUp)
                    .buttonEvent.Add(controller, static c => c.inputRunState(false));
            }
        );

    /// <summary>An action of a thing's own input, bound to the game's action of the same place in the binding table.</summary>
    public static overrideInputManager.Axes Mirror(overrideInputManager input, GameAction action, buttonType type)
    {
        // Groups are matched by name, so the first action of a group creates it and later ones
        // join it.
        var group = input.multiAxesList.Find(g => g.axesName == action.Group);
        if (group == null)
        {
            group = new overrideInputManager.multiAxes
            {
                axesName = action.Group,
                multiAxesStringIndex = action.GroupIndex,
            };
            input.multiAxesList.Add(group);
        }
        // The two group indexes differ in meaning. The group keeps its index from the binding
        // table, while the entry keeps the group's place in this input's own list: a group with
        // table index 3 that is mirrored first gives its entries 0. The group must already be in
        // the list, or IndexOf would give -1.
        var mirrored = new overrideInputManager.Axes
        {
            actionName = action.Name,
            Name = action.Name,
            buttonPressType = type,
            axesStringIndex = action.Index,
            multiAxesStringIndex = input.multiAxesList.IndexOf(group),
        };
        // Each call appends a new entry, even for an action already present; that is how one key
        // can have separate down and up entries. The caller attaches the reaction to the returned
        // entry's buttonEvent.
        group.axes.Add(mirrored);
        return mirrored;
    }

    /// <summary>Lets a thing be taken over from afar; a loose one is then driven in the rolling controller.</summary>
    public static objectToOverrideSystem Overridable(this SceneObject thing) =>
        thing.GetOrAdd<objectToOverrideSystem>();
}
