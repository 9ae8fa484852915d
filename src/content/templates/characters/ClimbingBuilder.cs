using Tavrin.Characters;
using Tavrin.Movement;

namespace Tavrin.Content;

/// <summary>Free climbing on walls, hanging from and climbing up ledges, and ladders.</summary>
public static class ClimbingBuilder
{
    /// <summary>The mode's name, as movement modes and their registry know it.</summary>
    public const string FreeClimbName = "Free Climb";

    public static void AddClimbing(this CharacterRig rig)
    {
        var climber = AddFreeClimb(rig);
        var ledges = AddLedges(rig);
        AddLadders(rig, climber);

        // On a wall the climb has the hands: the top of the wall is its to climb over, not a ledge to hang from.
        climber.eventOnClimbStateActive.Add(ledges, static l => l.setClimbLedgeActionPausedState(true));
        climber.eventOnStopClimbStateActive.Add(ledges, static l => l.setClimbLedgeActionPausedState(false));
    }

    static freeClimbSystem AddFreeClimb(CharacterRig rig)
    {
        var overTop = rig.AddAction(ClimbClips.ClimbOverWall, category: "Climbing");
        var step = overTop.Step;
        // The clip lifts the body over the edge by itself, through the lip and without gravity.
        step.actionUsesMovement = false;
        step.disablePlayerGravity = step.disablePlayerCollider = true;
        step.checkIfPlayerOnGround = false;
        (step.adjustPlayerPositionRotationDuring, step.mainAvatarTarget) = (true, MatchedPart.Root);
        step.matchTargetTransform = overTop.Action.Object.AddChild("Stand", new(0, 0, 0.45f)).Transform;
        (step.matchTargetPositionWeightMask, step.matchStartValue, step.matchEndValue) = (Vec3.One, 0.1f, 0.9f);
        overTop.InFirstPersonToo();

        var climber = rig.Body.Add(
            new freeClimbSystem
            {
                behaviorName = FreeClimbName,
                externalControllerJumpEnabled = true,
                canBeActivatedIfOthersBehaviorsActive = true,
                mainPlayerController = rig.Motor,
                playerTransform = rig.Body.Transform,
                mainRigidbody = rig.Rigidbody,
                playerCameraTransform = rig.CameraRig.Transform,
                mainPlayerCamera = rig.Camera,
                mainPlayerWeaponsManager = rig.Weapons,
                mainAnimator = rig.Animator,
                raycastLayermask = GameLayers.World,
                surfaceOffset = ClimbClips.WallGap,
                raycastDistance = 0.9f,
                climbVelocityThirdPerson = ClimbClips.Reach / ClimbClips.CycleSeconds,
                climbVelocityFirstPerson = ClimbClips.Reach / ClimbClips.CycleSeconds,
                // Seconds for the climbing clips to follow the stick: they stop with the climber, not long after.
                inputLerpSpeed = 0.1f,
                climbRotationSpeedThirdPerson = 30,
                climbRotationSpeedFirstPerson = 30,
                slideDownSpeedThirdPerson = 3,
                SlideDownSpeedFirstPerson = 3,
                impulseOnJump = new(0, 4, -4),
                checkTopSurfaceRaycastOffset = ClimbClips.WallTopRise + 0.1f,
                keepWeapons = true,
                drawWeaponsIfCarriedPreviously = true,
                climbSurfaceActionSystemTransform = overTop.Action.Transform,
            }
        );
        rig.Directory.freeClimbSystemBehavior = climber;
        climber.eventToActivateClimbSurfaceActionSystem.Add(
            overTop.Action,
            static (a, player) => a.activateCustomAction(player)
        );

        var ik = rig.Body.Add(
            new freeClimbSystemIK
            {
                layerMask = GameLayers.World,
                // A limb that moves on lets go of its last hold at once: one left on it drags toward it, and jumps
                // when the climber stops again and takes new holds.
                IKWeightDisabledSpeed = 15,
                mainFreeClimbSystem = climber,
                mainAnimator = rig.Animator,
                playerTransform = rig.Body.Transform,
                bodyPartIKInfoList =
                [
                    Limb("Right Hand", IKGoal.RightHand, HumanBone.RightHand, 0.04f),
                    Limb("Left Hand", IKGoal.LeftHand, HumanBone.LeftHand, 0.04f),
                    Limb("Right Foot", IKGoal.RightFoot, HumanBone.RightFoot, 0.12f),
                    Limb("Left Foot", IKGoal.LeftFoot, HumanBone.LeftFoot, 0.12f),
                ],
            }
        );
        climber.eventOnClimbStateActive.Add(
            rig.Motor,
            static m => m.IKSystemManager.setTemporalOnAnimatorIKComponentActive(m.Require<freeClimbSystemIK>())
        );
        climber.eventOnStopClimbStateActive.Add(
            rig.Motor,
            static m => m.IKSystemManager.setTemporalOnAnimatorIKComponentDeactivate(m.Require<freeClimbSystemIK>())
        );

        if (rig.IsPlayer)
        {
            rig.Input.OnPress(Controls.GrabSurface, climber, static c => c.inputGrabSurface());
            rig.Input.OnPress(Controls.Crouch, climber, static c => c.inputSetSlideDownState(true));
            rig.Input.OnRelease(Controls.Crouch, climber, static c => c.inputSetSlideDownState(false));
        }
        return climber;

        static freeClimbSystemIK.bodyPartIKInfo Limb(string name, IKGoal goal, HumanBone bone, float offset) =>
            new()
            {
                Name = name,
                IKGoal = goal,
                mainBone = bone,
                bodyPartOffset = offset,
            };
    }

    static climbLedgeSystem AddLedges(CharacterRig rig)
    {
        var body = rig.Body;
        var rays = body.AddChild("Ledge Rays", new(0, 1.9f, 0));
        var down = body.AddChild("Ledge Top Ray", new(0, 2.3f, 0.55f));
        var hang = body.AddChild("Ledge Hang Point");
        var top = body.AddChild("Ledge Climb Target");
        var edge = body.AddChild("Edge Ray", new(0, 0.5f, 1), new(90, 0, 0));
        var ledges = body.Add(
            new climbLedgeSystem
            {
                climbLedgeActive = true,
                keepWeaponsOnLedgeDetected = true,
                drawWeaponsAfterClimbLedgeIfPreviouslyCarried = true,
                climbLedgeActionID = ClimbClips.ClimbLedgeId,
                holdOnLedgeActionName = ClimbClips.HoldOnLedge,
                matchStartValue = 0.05f,
                matchEndValue = 0.35f,
                matchMaskValue = Vec3.One,
                baseLayerIndex = BaseController.ActionsLayer,
                climbLedgeRayForwardDistance = 0.8f,
                layerMaskToCheck = GameLayers.World,
                holdOnLedgeOffset = new(0, -ClimbClips.HangDrop - 0.06f, -ClimbClips.HangBack),
                climbLedgeTargetPositionOffsetThirdPerson = new(0.24f, 0, 0),
                climdLedgeTargetPositionOffsetFirstPerson = new(0, 0, 0.4f),
                handOffset = 0.04f,
                timeToClimbLedgeFirstPerson = 1,
                climbLedgeSpeedFirstPerson = 2.5f,
                canJumpWhenHoldLedge = true,
                canGrabAnySurfaceOnAir = true,
                useGrabSurfaceAmountLimit = true,
                grabSurfaceAmountLimit = 2,
                jumpForceWhenHoldLedge = 6,
                jumpForceMode = ForceMode.VelocityChange,
                checkLedgeZoneDetectedByRaycast = true,
                checkForHangFromLedgeOnGround = true,
                hangFromLedgeOnGroundRaycastPosition = edge.Transform,
                checkForHangFromLedgeOnGroundRaycastDistance = 1.6f,
                onlyHangFromLedgeIfPlayerIsNotMoving = true,
                canCancelHangFromLedge = true,
                useHangFromLedgeIcon = rig.IsPlayer,
                playerControllerManager = rig.Motor,
                playerInput = rig.Input,
                weaponsManager = rig.Weapons,
                gravityManager = rig.Gravity,
                mainCamera = rig.View,
                mainPlayerCamera = rig.Camera,
                mainRigidbody = rig.Rigidbody,
                animator = rig.Animator,
                MainCollider = rig.Capsule,
                usingDevicesManager = rig.Part<usingDevicesSystem>(),
                headBobManager = rig.Camera.Get<Cameras.headBob>()!,
                playerTransform = body.Transform,
                climbLedgeRayPosition = rays.Transform,
                climbLedgeRayDownPosition = down.Transform,
                holdLedgeZone = hang.Transform,
                climbLedgZone = top.Transform,
            }
        );
        rig.Directory.mainClimbLedgeSystem = ledges;
        if (!rig.IsPlayer)
            return ledges;

        rig.Input.OnPress(Controls.Jump, ledges, static l => l.inputJumpOnHoldLedge());
        rig.Input.OnPress(Controls.GrabWall, ledges, static l => l.inputGrabSurface());
        var icon = rig.HudPart("Ledge").Require<RectTransform>().Icon(Icons.Hand, 40).Tinted(Theme.Accent).Hidden();
        (ledges.hangFromLedgeIcon, ledges.hangFromLedgeIconRectTransform) = (
            icon.Object,
            icon.Require<RectTransform>()
        );
        return ledges;
    }

    /// <summary>In first person a ladder climbs by itself; in third person the hero climbs it as a wall.</summary>
    static void AddLadders(CharacterRig rig, freeClimbSystem climber)
    {
        var ladders = rig.Body.Add(
            new playerLadderSystem
            {
                layerToCheckLadderEnd = GameLayers.World,
                useEventsOnThirdPerson = true,
                playerControllerManager = rig.Motor,
                playerCameraManager = rig.Camera,
                playerCameraTransform = rig.CameraRig.Transform,
                mainRigidbody = rig.Rigidbody,
            }
        );
        rig.Directory.mainPlayerLadderSystem = ladders;
        // Only before the ladder and turned to it: stepping in with the wall beside it ahead, sidling along the wall or
        // aslant, the hero took that wall and hung there, no rung under his hands.
        ladders.eventOnLocatedLadderOnThirdPerson.Add(
            climber,
            ladders,
            static (c, l) =>
            {
                if (!l.isTurnedToLadder())
                    return;
                c.enableCheckIfDetectClimbActiveStateExternally();
                c.activateGrabSurface();
            }
        );
        // Come in along the wall or aslant, the hero met no rung ahead on the way in, and pushing on the ladder once
        // turned to it did nothing: each push grabs it now, until he is on it.
        ladders.eventOnPushOnLadderOnThirdPerson.Add(
            climber,
            static c =>
            {
                if (c.climbActive)
                    return;
                c.enableCheckIfDetectClimbActiveStateExternally();
                c.activateGrabSurface();
            }
        );
        ladders.eventOnRemovedLadderOnThirdPerson.Add(
            climber,
            static c => c.disableCheckIfDetectClimbActiveStateExternally()
        );
    }
}
