/*
 * Builds the camera rig of a character and, for a player, the extras that only a human needs.
 * AddCamera makes a chain of transforms, puts the view and the playerCamera on it, and links that
 * camera with the motor. An AI character stops there; a player's camera goes on through the
 * tuning, lean, lock-on, locked view, fading, head bob and input steps. Those steps read
 * rig.Camera, rig.View and rig.CameraPivot, so they come after these are set. The body, its
 * animator, the motor and the input have to be on the rig beforehand.
 */
using Tavrin.Cameras;

namespace Tavrin.Content;

public static class CameraBuilder
{
    /// <summary>The rig that every character aims with. A player's also draws, listens and takes input.</summary>
    public static void AddCamera(this CharacterRig rig)
    {
        // The chain is rig, pivot, point, eye. Each is a child of the one before, so a turn or
        // shift of an outer one carries the inner ones along.
        var pivot = rig.CameraRig.AddChild("Camera Pivot");
        var point = pivot.AddChild("Camera Point");
        var eye = point.AddChild("Main Camera");
        rig.CameraPivot = pivot.Transform;
        // An AI character gets a Camera too, since its playerCamera refers to one, but a disabled
        // one that draws nothing. The Map layer is masked out, so objects on it don't show in this
        // view.
        rig.View = eye.Add(
            new Camera
            {
                FieldOfView = CameraStates.FieldOfView,
                Near = 0.08f,
                Enabled = rig.IsPlayer,
                Mask = LayerMask.All.Without(GameLayers.Map),
            }
        );

        // The hips and head bones are read from the animator here, once, so AddBody has to come
        // first. The starting state is chosen by name and must be among those of
        // CameraStates.All().
        var camera = rig.Camera = rig.CameraRig.Add(
            new playerCamera
            {
                playerCameraTransform = rig.CameraRig.Transform,
                pivotCameraTransform = pivot.Transform,
                mainCameraTransform = point.Transform,
                mainCamera = rig.View,
                cameraList = [rig.View],
                playerControllerGameObject = rig.Body,
                playerControllerManager = rig.Motor,
                playerInput = rig.Input,
                hipsTransform = rig.Animator.GetBone(HumanBone.Hips)!,
                headTransform = rig.Animator.GetBone(HumanBone.Head)!,
                limbs = Limbs(rig),
                carriedUnder = rig.Bone(HumanBone.Chest),
                playerCameraStates = CameraStates.All(),
                currentStateName = rig.IsPlayer ? "Third Person" : "AI Camera",
                usedByAI = !rig.IsPlayer,
                cameraCanBeUsed = true,
                smoothBetweenState = 0.25f,
                movementLerpSpeed = 14,
                maxCheckDist = 0.2f,
                fovChangeSpeed = 25,
                settings = { layer = GameLayers.PlayerCameraBlockers },
                riseBelowRoom = 1.2f,
                greatestRise = 0.6f,
                greatestTilt = 15,
                swingBelowRoom = 0.8f,
                greatestSwing = 45,
                swingSpeed = 480,
            }
        );
        // The link goes both ways: the camera was given the motor above, and the motor gets the
        // camera here. It can't be done sooner, as the camera didn't exist.
        rig.Motor.playerCameraManager = camera;
        // The motor is handed the point, not the eye below it, the same transform that
        // playerCamera holds as its mainCameraTransform. Keep the two alike, or they would work
        // from different references.
        rig.Motor.mainCameraTransform = point.Transform;
        // What follows is for the player alone. A second listener or main camera tag, or input
        // bound to an AI's camera, would compete with the player's own.
        if (!rig.IsPlayer)
            return;

        eye.Tag = Camera.MainTag;
        eye.Add<AudioListener>();
        TuneFollowing(camera);
        TuneTurning(camera);
        AddLeanPivot(camera);
        AddLockOn(camera);
        AddLockedRig(rig);
        // Uses the pivot, the view and the camera stored on the rig above, so it can't be moved
        // before them.
        AddFading(rig);
        rig.AddHeadBob();
        BindInput(rig);
    }

    /// <summary>The chains of bones that the middle of the view keeps off: the spine, the arms and the legs.</summary>
    static List<Transform[]> Limbs(CharacterRig rig) =>
        LimbBones.ConvertAll(chain => Array.ConvertAll(chain, rig.Bone));

    /// <summary>
    /// Each chain runs joint by joint from the trunk outwards, so that neighbours in an array are
    /// the two ends of one bone. Keep that order when adding a chain. Limbs turns the names into
    /// this character's own transforms, while the table itself is shared by all characters.
    /// </summary>
    static readonly List<HumanBone[]> LimbBones =
    [
        [HumanBone.Hips, HumanBone.Spine, HumanBone.Chest, HumanBone.Neck],
        [HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand, HumanBone.LeftFingerTips],
        [HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand, HumanBone.RightFingerTips],
        [HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot, HumanBone.LeftToes],
        [HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot, HumanBone.RightToes],
    ];

    /// <summary>Just loose enough to iron out stairs and landings.</summary>
    static void TuneFollowing(playerCamera camera)
    {
        // Following has its own values for aiming, 0.03 against 0.07 otherwise, so a change to one
        // doesn't carry over to the other.
        camera.useSmoothCameraFollow = true;
        camera.smoothCameraFollowSpeed = 0.07f;
        camera.smoothCameraFollowSpeedOnAim = 0.03f;
        camera.smoothCameraFollowMaxDistance = 1.5f;
        camera.smoothCameraFollowMaxDistanceSpeed = 0.3f;
        camera.settings.zoomEnabled = camera.settings.moveAwayCameraEnabled = true;
        camera.adjustCameraToPreviousCharacterDirectionActive = true;
        camera.useSmoothCameraTransitionBetweenCharacters = camera.setNewCharacterAlwaysInPreviousCharacterView = true;
        camera.smoothCameraTransitionBetweenCharactersSpeed = 8;
    }

    /// <summary>Smoothing is on because floating and the swing back need it, and too quick to be felt as lag.</summary>
    static void TuneTurning(playerCamera camera)
    {
        // Both axes and both views share one speed, so the view turns alike after a change of
        // view. The zoomed speeds below are half of it, 1.8 against 3.6; change them together to
        // keep that ratio.
        camera.thirdPersonHorizontalRotationSpeed = camera.thirdPersonVerticalRotationSpeed = 3.6f;
        camera.firstPersonHorizontalRotationSpeed = camera.firstPersonVerticalRotationSpeed = 3.6f;
        camera.thirdPersonHorizontalRotationSpeedZoomIn = camera.thirdPersonVerticalRotationSpeedZoomIn = 1.8f;
        camera.firstPersonHorizontalRotationSpeedZoomIn = camera.firstPersonVerticalRotationSpeedZoomIn = 1.8f;

        // The general switch is set along with one for each view, and the speeds below are
        // likewise given for each view and axis.
        camera.useSmoothCameraRotation = true;
        camera.useSmoothCameraRotationThirdPerson = camera.useSmoothCameraRotationFirstPerson = true;
        camera.smoothCameraRotationSpeedHorizontalThirdPerson = camera.smoothCameraRotationSpeedVerticalThirdPerson =
            200;
        camera.smoothCameraRotationSpeedHorizontalFirstPerson = camera.smoothCameraRotationSpeedVerticalFirstPerson =
            200;
        camera.resetCameraRotationSpeed = 8;
        camera.canRotateForwardOnZeroGravityModeOn = true;
        camera.rotateForwardOnZeroGravitySpeed = 8;

        // The wheel belongs to the weapons, unless a scene gives it to the camera.
        camera.moveCameraPositionForwardWithMouseWheelSpeed = camera.moveCameraPositionBackwardWithMouseWheelSpeed =
            0.5f;
        camera.minDistanceToChangeToFirstPerson = 0.6f;
        camera.maxExtraDistanceOnThirdPerson = 3;
    }

    static void AddLeanPivot(playerCamera camera)
    {
        // Two nested transforms, the child inside the pivot, let the camera move one within the
        // other. They hang from the camera's own object, beside the Camera Pivot and not inside
        // it.
        var lean = camera.Object.AddChild("Lean Pivot");
        camera.pivotLeanTransform = lean.Transform;
        camera.pivotLeanChildTransform = lean.AddChild("Lean Child").Transform;
    }

    /// <summary>The hero thins out like glass as the camera closes in, and is gone before it could be seen from within.</summary>
    static void AddFading(CharacterRig rig) =>
        rig.CameraRig.Add(
            new playerCullingSystem
            {
                mainPlayerCamera = rig.Camera,
                playerTransform = rig.CameraPivot,
                cameraTransform = rig.View.Transform,
                playerGameObjectWithChildList = [rig.Model],
                cullingShader = Shader.SeeThrough,
                slerpCullingSpeed = 15,
            }
        );

    static void AddLockOn(playerCamera camera)
    {
        camera.lookAtTargetTransform = camera.Object.AddChild("Look At Target").Transform;
        camera.lookAtTargetEnabled = camera.canActiveLookAtTargetOnLockedCamera = true;
        // Matches the tag that AddBody gives to Persona.Enemy, so allies and players are not
        // picked. The layer for targets below the cursor is likewise the one AddBody puts
        // characters on.
        camera.tagToLookList = ["enemy"];
        camera.layerToLook = GameLayers.World;
        camera.layerToCheckPossibleTargetsBelowCursor = LayerMask.Of(GameLayers.Characters);
        // Candidates are narrowed by distance, by being on screen and by having no obstacle
        // between; the option set with these prefers the one nearest the middle of the view.
        camera.maxDistanceToFindTarget = 30;
        camera.lookOnlyIfTargetOnScreen = camera.checkObstaclesToTarget = camera.getClosestToCameraCenter = true;
        camera.lookAtTargetSpeed = camera.lookCloserAtTargetSpeed = 5;
        camera.useTimeToStopAimAssist = true;
        camera.timeToStopAimAssist = 0.25f;
        // While locked on, the camera axis can switch targets. Just the horizontal drag counts,
        // and 0.7 is the least that does, so small movements keep the present target.
        camera.canChangeTargetToLookWithCameraAxis = camera.useOnlyHorizontalCameraDragValue = true;
        camera.minimumCameraDragToChangeTargetToLook = 0.7f;
        camera.useEventsOnLockOn = camera.useRemoteEventsOnLockOn = true;
        // These are names, not references: whatever answers to them on the target has to use the
        // same spelling.
        camera.remoteEventOnLockOnStart = ["Lock On Start"];
        camera.remoteEventOnLockOnEnd = ["Lock On End"];
    }

    static void AddLockedRig(CharacterRig rig)
    {
        var camera = rig.Camera;
        // The fixed view's transforms stand under the managers, not under the camera rig, so they
        // don't move along with the following camera. Parents are made before their children, as
        // each line needs the transform from an earlier one: pivot, axis, position for the camera,
        // and pivot, parent, aim pivot for the aim.
        camera.lockedCameraElementsParent = Child(rig.Managers.Transform, "Locked Camera Elements");
        camera.lockedMainCameraTransform = Child(camera.lockedCameraElementsParent, "Movement Reference");
        camera.lockedCameraPivot = Child(camera.lockedCameraElementsParent, "Locked Camera Pivot");
        camera.lockedCameraAxis = Child(camera.lockedCameraPivot, "Locked Camera Axis");
        camera.lockedCameraPosition = Child(camera.lockedCameraAxis, "Locked Camera Position");
        camera.lookCameraParent = Child(camera.lockedCameraPivot, "Aim Parent");
        camera.lookCameraPivot = Child(camera.lookCameraParent, "Aim Pivot");
        camera.lookCameraDirection = Child(camera.lookCameraPivot, "Aim Reticle");
        camera.lookDirectionTransform = Child(camera.lookCameraPivot, "Aim Side");
        camera.clampAimDirectionTransform = Child(camera.lookCameraPivot, "Snapped Aim Reticle");

        // A point 1.3 above the body's origin, at chest height on a capsule 1.8 tall. A ray to the
        // origin itself would end at the feet and meet the floor.
        var chest = rig.Body.AddChild("Sight Target", Vec3.Up * 1.3f).Transform;
        // The free and the locked camera get the same two ends, from the eye to the chest, so
        // surfaces between them are treated alike in both modes.
        camera.setTransparentSurfacesManager = rig.CameraRig.Add(
            new setTransparentSurfaces
            {
                playerControllerManager = rig.Motor,
                layer = GameLayers.World,
                capsuleCastRadius = 0.25f,
                rayOriginPositionFreeCamera = rig.View.Transform,
                rayOriginPositionLockedCamera = rig.View.Transform,
                rayTargetPositionFreeCamera = chest,
                rayTargetPositionLockedCamera = chest,
            }
        );

        static Transform Child(Transform parent, string name) => parent.Object.AddChild(name).Transform;
    }

    static void BindInput(CharacterRig rig)
    {
        // The camera is passed to each binding as an argument, so the lambdas can be static and
        // capture nothing.
        var (input, camera) = (rig.Input, rig.Camera);
        input.OnPress(Controls.ChangeView, camera, static c => c.inputChangeCameraView());
        // One press runs both handlers: this one looks for a target, and the next deals with the
        // case where none was found. Keep them in this order, since the second depends on the
        // outcome of the first.
        input.OnPress(Controls.LockOn, camera, static c => c.inputLookAtTarget());
        input.OnPress(Controls.LockOn, camera, static c => c.inputCheckActivateStrafeModeIfNoTargetsToLookFound());
        input.OnPress(Controls.Zoom, camera, static c => c.inputZoom());
        input.OnPress(Controls.MoveCameraAway, camera, static c => c.inputMoveCamerAway());
        input.OnPress(Controls.ResetCamera, camera, static c => c.inputResetCameraRotation());
        input.OnPress(Controls.QuickTurn, camera, static c => c.inputSetExtraCameraRotation());
        input.OnPress(Controls.ToggleCameraRotation, camera, static c => c.inputToogleCameraRotationInputState());
        // Held actions get a single handler for both edges: held is true on the press and false on
        // the release, so the lean ends when the key is let go.
        input.OnPressAndRelease(Controls.LeanLeft, camera, static (c, held) => c.inputEnableOrDisableLeftLean(held));
        input.OnPressAndRelease(Controls.LeanRight, camera, static (c, held) => c.inputEnableOrDisableRightLean(held));
        input.OnPressAndRelease(
            Controls.RollCameraLeft,
            camera,
            static (c, held) => c.inputMoveSetRotateToLeftState(held)
        );
        input.OnPressAndRelease(
            Controls.RollCameraRight,
            camera,
            static (c, held) => c.inputMoveSetRotateToRightState(held)
        );
        input.OnPressAndRelease(
            Controls.TurnCameraLeft,
            camera,
            static (c, held) => c.inputRotateLockedCameraToLeft(held)
        );
        input.OnPressAndRelease(
            Controls.TurnCameraRight,
            camera,
            static (c, held) => c.inputRotateLockedCameraToRight(held)
        );
        // The flag is turned round, so wheel up passes false and wheel down passes true.
        input.OnWheel(
            Controls.CameraDistance,
            camera,
            static (c, up) => c.inputMoveCameraCloserOrFartherFromPlayer(!up)
        );
        // The same wheel action also drives the locked camera's zoom, with the flag turned round
        // in the same way, so both handlers receive every step.
        input.OnWheel(Controls.CameraDistance, camera, static (c, up) => c.inputMoveLockedCameraZoom(!up));
    }
}
