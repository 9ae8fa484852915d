using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Melee;
using Tavrin.Movement;
using Tavrin.SceneTools;
using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>The wolf as a body to take over, and as a mount that comes when its player calls.</summary>
public static class Wolves
{
    public const string BodyName = "Wolf";

    /// <summary>The close-combat kind whose combo is the bite.</summary>
    public const int CombatType = 7;

    /// <summary>The body as a character's manager makes it the first time it is taken.</summary>
    public static SceneObject BodyTemplate => Template.Shared("Wolf Body", static holder => MakeBody(holder, false));

    static customCharacterControllerSystem MakeBody(SceneObject holder, bool minded)
    {
        var (model, skeleton, skin, head) = Wolf.Model(holder);
        var jaws = head.Object.AddChild("Jaws", new(0, -0.04f, 0.36f));
        var body = holder.Add(
            Body(
                minded ? new basicAnimatorController() : new customCharacterControllerSystem(),
                model,
                skeleton,
                skin,
                jaws.Transform
            )
        );
        if (minded)
            PresetMind(holder, body);
        else
            // A body that a character takes stays on its motor, step by step, wherever the copy hangs.
            holder.Add<followObjectPositionSystem>();
        return body;
    }

    /// <summary>What a wolf that thinks for itself changes in its mind: it bites from close by, every second or so.</summary>
    static void PresetMind(SceneObject holder, customCharacterControllerBase body)
    {
        var builder = holder.Add(new customCharacterControllerBaseBuilder { mainCustomCharacterControllerBase = body });
        var mind = new customCharacterControllerBaseBuilder.settingsInfoCategory { Name = "Mind" };
        builder.settingsInfoCategoryList.Add(mind);

        var thinks = new customCharacterControllerBaseBuilder.settingsInfo
        {
            Name = "Set AI Values",
            useBoolState = true,
            boolState = true,
        };
        thinks.eventToSetBoolState.Add(body, static (b, on) => b.setSetAIValuesValue(on));
        mind.settingsInfoList.Add(thinks);
        Number("Min Random Time Between Attacks", 0.6f, static (b, v) => b.setMinRandomTimeBetweenAttacksValue(v));
        Number("Max Random Time Between Attacks", 1.4f, static (b, v) => b.setMaxRandomTimeBetweenAttacksValue(v));
        Number(
            "Min Distance To Enemy Using Close Combat",
            1.2f,
            static (b, v) => b.setNewMinDistanceToEnemyUsingCloseCombatValue(v)
        );
        Number("Min Distance To Close Combat", 1.6f, static (b, v) => b.setNewMinDistanceToCloseCombatValue(v));
        builder.adjustSettings();

        void Number(string name, float value, Action<customCharacterControllerBase, float> set)
        {
            var setting = new customCharacterControllerBaseBuilder.settingsInfo
            {
                Name = name,
                useFloatValue = true,
                floatValue = value,
            };
            setting.eventToSetFloatValue.Add(body, set);
            mind.settingsInfoList.Add(setting);
        }
    }

    /// <summary>
    /// A wolf of its own mind that idles about where it stands, and that a player rides: E gets on, and the keys drive
    /// it, Shift for a run and F for a jump from the ground. Once a player's mount caller has it, a near call sends
    /// it trotting over to that player's side.
    /// </summary>
    public static CharacterRig Mount(Vec3 position, float yaw = 0, string name = "Wolf Mount")
    {
        var rig = Troops.Villager(position, yaw, name, roams: 2, motor: static () => new TVRCharacterController());

        // A mount keeps out of fights: it takes no notice of the enemies it sees. Giving up the wary look at a stranger
        // was not enough, since one seen plainly is taken for an enemy at once: called to the hero up the pine camp's
        // path, the wolf left his side within two seconds for the guard it saw there and stood at the guard's feet.
        // It looks at nobody; its rider's call tells it whom to follow.
        rig.Mind.checkThreatsEnabled = false;
        rig.Mind.layerToCheckTargets = LayerMask.None;
        var body = MakeBody(rig.Model, minded: true);
        body.mainAnimator = rig.Animator;
        // The outline, and the prompt that names what it outlines, go on the wolf's coat: on the man's skin that the
        // wolf hides, the prompt to ride it named nothing in sight and was drawn in onto the guard coming up the path.
        rig.Body.Require<outlineObjectSystem>().meshParent = body.characterGameObject;
        ((TVRCharacterController)rig.Motor).mainCustomCharacterControllerBase = body;

        // Its motor takes the body's speeds itself, as it never goes back to another body.
        rig.Motor.useRootMotionActive = body.useRootMotion;
        rig.Motor.setNoRootMotionValues(
            body.noRootWalkMovementSpeed,
            body.noRootRunMovementSpeed,
            body.noRootSprintMovementSpeed,
            body.noRootCrouchMovementSpeed,
            body.noRootWalkStrafeMovementSpeed,
            body.noRootRunStrafeMovementSpeed
        );
        // Its chest, well ahead of its middle, meets the riser of a step before a look for the step half a metre ahead
        // comes down over its edge: by the pine camp's way in, wandering onto the lookout's stair, it stood pushing at
        // the first step for the rest of the fight. It looks a metre ahead, which comes down past its chest.
        rig.Motor.maxStairsRayDistance = 1;

        var remote = rig.Body.Require<remoteEventSystem>();
        var call = remote.Entry(CallEvent);
        call.useGameObjectOnEvent = true;
        call.eventToActiveGameObject.Add(rig.Mind, static (mind, player) => ComeTo(mind, player));
        rig.Body.Add<MountBond>();
        Saddle(rig, body);
        return rig;
    }

    /// <summary>The seat on the wolf's back, its camera, and the controller that hands the rider's keys to its legs.</summary>
    static void Saddle(CharacterRig rig, customCharacterControllerBase body)
    {
        var saddle = rig.Body.AddChild("Saddle");
        var frame = new VehicleFrame("Wolf", rig.Root, saddle, rig.Rigidbody, useRadius: 1.4f, health: 150);
        // A wolf killed is no wrecked car: the bones it falls on keep their colliders when the frame is destroyed.
        frame.Hub.colliderWithoutMeshesPartsToIgnore.AddRange(
            rig.Model.GetAllInChildren<Collider>(includeInactive: true)
        );
        frame.Hub.passengersParent = rig.Body.Transform;
        // The wolf runs the way the keys point from the view, so that forward and left it heads ever off the view and
        // runs a circle: the view swings round after it twice as fast as after a car, or it would stay a third of a
        // right angle off the wolf's heading; held back, it comes toward the view, which waits for it.
        var view = frame.Rig(height: 1.5f, distance: 4, eye: new(0, 1.45f, 0.25f));
        (view.rotationDamping, view.goesWhereKeysPointFromView) = (6, true);
        var back = rig.Body;
        var seat = frame.Seat(
            new(0, 0.62f, -0.12f),
            exitSide: 1.1f,
            ("Left Foot", IKGoal.LeftFoot, back, new(-FootSpread, FootHeight, -0.06f)),
            ("Right Foot", IKGoal.RightFoot, back, new(FootSpread, FootHeight, -0.06f)),
            ("Left Hand", IKGoal.LeftHand, back, new(-0.12f, 0.9f, 0.3f)),
            ("Right Hand", IKGoal.RightHand, back, new(0.12f, 0.9f, 0.3f))
        );
        seat.vehicleSeatInfo.seatTransform.SetParent(back.Transform);
        Straddle(seat, back);

        var ride = saddle.Add(
            new wolfCharacterController
            {
                mainCustomCharacterControllerBase = body,
                mainPlayerController = rig.Motor,
                vehicleTransform = rig.Body.Transform,
                vehicleCameraTransform = frame.Camera.Transform,
                vehicleControllerSettings = new()
                {
                    maxForwardSpeed = Wolf.SprintSpeed,
                    canJump = true,
                    canUseBoost = true,
                    maxBoostMultiplier = 1.6f,
                },
            }
        );
        ((animalAINavmesh)rig.Navigation).mainInputActionManager = frame.Input;
        frame.Input.OnPress(Controls.VehicleJump, frame.Hub, static h => h.inputJump());
        frame.Finish(ride, brakes: false);
        // The run is held, as the rider's own sprint is on foot. The frame picks a lapsed boost up again; the legs'
        // run can also end under a boost that lasts, at a stop, and is started again here.
        frame.Input.OnHold(
            Controls.Boost,
            ride,
            static r =>
            {
                if (
                    r.moving
                    && r.usingBoost
                    && !r.mainPlayerController.running
                    && VehicleFrame.BoostLeft(r.mainVehicleHUDManager)
                )
                    r.inputHoldOrReleaseTurbo(true);
            }
        );
        (frame.Seats.useEventOnDriverGetOn, frame.Seats.useEventOnDriverGetOff) = (true, true);
        frame.Seats.eventOnDriverGetOn.Add(rig.Mind, static (mind, _) => Ridden(mind, true));
        frame.Seats.eventOnDriverGetOff.Add(rig.Mind, static (mind, _) => Ridden(mind, false));
    }

    /// <summary>Feet low on the flanks, well out from the ribs, so that the rider sits astride rather than on a chair.</summary>
    const float FootSpread = 0.3f,
        FootHeight = 0.46f;

    /// <summary>Knees out round the ribs and a little ahead of the hips: the legs hug the wolf's sides.</summary>
    static void Straddle(IKDrivingSystem.IKDrivingInformation seat, SceneObject back)
    {
        foreach (
            var (name, knee, x) in new[] { ("Left Knee", IKHint.LeftKnee, -1), ("Right Knee", IKHint.RightKnee, 1) }
        )
            seat.IKDrivingKneePos.Add(
                new()
                {
                    Name = name,
                    knee = knee,
                    position = back.AddChild(name, new(x * 0.45f, 0.75f, 0.2f)).Transform,
                }
            );
    }

    /// <summary>While ridden the wolf stops thinking, its legs take the rider's keys, and it goes where the rider looks.</summary>
    static void Ridden(findObjectivesSystem mind, bool ridden)
    {
        var motor = mind.playerControllerManager;
        motor.setUsedByAIState(!ridden);
        mind.Enabled = !ridden;
        mind.AINavMeshManager.pauseAI(ridden);
        // The rider's keys drive it now, not the moves its mind last handed over.
        if (ridden)
            ((animalAINavmesh)mind.AINavMeshManager).disableOverrideInputValues();
        var view = mind.Object.GetInChildren<wolfCharacterController>()!.vehicleCameraTransform;
        motor.setNewMainCameraTransform(ridden ? view : motor.playerCameraTransform);
        motor.overrideMainCameraTransformDirection(view, ridden);
    }

    /// <summary>Stops idling about, and from then on keeps at its player's side as a companion does.</summary>
    static void ComeTo(findObjectivesSystem mind, SceneObject player)
    {
        mind.setWanderEnabledState(false);
        mind.disableWanderState();
        Troops.KeepCompany(mind);
        mind.Require<remoteEventSystem>().callRemoteEventWithTransform(FollowOrder, player.Transform);
    }

    /// <summary>Gives the mount to the player of the scene, once both are up.</summary>
    public sealed class MountBond : Component
    {
        protected override void OnStart() =>
            After(Wait.Frame, () => Scene.Find<AIMountManager>()?.assignCurrentMountGameObject(Object));
    }

    /// <summary>What a mount caller sends, and the order that has a character follow the one it names.</summary>
    const string CallEvent = "Set Player As Target For Mount AI";
    const string FollowOrder = "Following";

    /// <summary>
    /// A body on its own speeds, with a long, low capsule, a low camera, the bite of the close-combat kind, and the
    /// fists' triggers moved to its jaws.
    /// </summary>
    static customCharacterControllerSystem Body(
        customCharacterControllerSystem body,
        SceneObject model,
        Transform skeleton,
        SceneObject skin,
        Transform jaws
    )
    {
        (body.characterGameObject, body.characterMeshesList) = (model, [skin]);
        (body.originalAnimatorController, body.originalAvatar) = (Wolf.Controller, skeleton);
        (body.animatorForwardInputLerpSpeed, body.animatorTurnInputLerpSpeed) = (0.15f, 0.15f);
        body.updateForwardAmountInputValueFromPlayerController = true;
        body.updateTurnAmountInputValueFromPlayerController = true;
        body.updateUsingInputValueFromPlayerController = true;

        body.setCapsuleColliderValues = true;
        (body.capsuleColliderHeight, body.capsuleColliderDirection) = (1.5f, 2);
        (body.capsuleColliderCenter, body.capsuleColliderRadius) = (new(0, 0.42f, -0.05f), 0.42f);
        (body.characterRadius, body.placeToShootOffset, body.raycastPositionOffset) = (0.6f, 0.8f, 0.8f);

        body.useRootMotion = false;
        (body.noRootWalkMovementSpeed, body.noRootRunMovementSpeed) = (Wolf.WalkSpeed, Wolf.RunSpeed);
        (body.noRootSprintMovementSpeed, body.noRootCrouchMovementSpeed) = (Wolf.SprintSpeed, Wolf.WalkSpeed * 0.6f);
        (body.noRootWalkStrafeMovementSpeed, body.noRootRunStrafeMovementSpeed) = (Wolf.WalkSpeed, Wolf.RunSpeed);

        body.setNewCameraStates = true;
        (body.newCameraStateThirdPerson, body.newCameraStateFirstPerson) = (
            CameraStates.CreatureThirdPerson,
            CameraStates.CreatureFirstPerson
        );
        (body.playerModeName, body.combatTypeID, body.parentForCombatDamageTriggers) = (
            CloseCombatBuilder.Mode,
            CombatType,
            jaws
        );
        return body;
    }

    /// <summary>Lets the character take the wolf's body, and gives it the bite to fight with there.</summary>
    public static CharacterRig CanBecomeWolf(this CharacterRig rig)
    {
        rig.Part<customCharacterControllerManager>().addNewCustomCharacterControllerToSpawn(BodyTemplate, BodyName);
        rig.Part<closeCombatSystem>()
            .combatTypeInfoList.Add(
                new()
                {
                    Name = CloseCombatBuilder.Punches,
                    combatTypeDescription = "Bite",
                    combatTypeID = CombatType,
                    combatAttackInfoList =
                    [
                        new()
                        {
                            Name = Wolf.Bite,
                            limbForAttack = colliderPlace.right_arm,
                            attackDuration = 0.7f,
                            minTimeToPlayNextAttack = 0.5f,
                            useExtraDamageMultiplier = true,
                            extraDamageMultiplier = 2,
                            pauseHeadTrackOnAttack = true,
                            useDamageTriggerActiveInfo = true,
                            damageTriggerActiveInfoList =
                            [
                                new() { delayToActiveTrigger = 0.22f, useCastAllDamageDetection = true },
                                new() { delayToActiveTrigger = 0.45f, activateDamageTrigger = false },
                            ],
                        },
                    ],
                }
            );
        return rig;
    }
}
