using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Movement;
using Tavrin.SceneTools;
using static Tavrin.Engine.HumanBone;

namespace Tavrin.Content;

public static class RagdollBuilder
{
    /// <summary>The tag of the limbs of an enemy or ally that lies dead.</summary>
    public const string LimpTag = "limp body";

    static readonly PhysicsMaterial Slippery = new() { Friction = 0.06f, FrictionCombine = Combine.Minimum };

    /// <summary>Dying, being knocked down and getting up. The limbs have colliders only while the body is limp.</summary>
    public static void AddRagdoll(this CharacterRig rig)
    {
        var ragdoll = rig.Body.Add(
            new ragdollActivator
            {
                usedByAI = !rig.IsPlayer,
                layer = GameLayers.World,
                tagForColliders = LimpTag,
                hipsFrontAxis = Vec3.Forward,
                extraForceOnRagdoll = 12,
                maxRagdollVelocity = 30,
                maxVelocityToGetUp = 0.8f,
                timeToGetUp = 0.6f,
                getUpDelay = 1.3f,
                timeToShowMenu = 1,
                minTimeToReceiveDamageOnImpact = 0.3f,
                minVelocityToReceiveDamageOnImpact = 12,
                receiveDamageOnImpactMultiplier = 1.5f,
                minTimToReceiveImpactDamageAgain = 0.5f,
                // A player who lies felled still looks about with the mouse, to see who stands over him; his movement
                // keys push the limp body as they go.
                canMoveCharacterOnRagdollState = rig.IsPlayer,
                moveCharacterOnRagdollStateForceAmount = 300,
                deathSound = Sounds.Death,
                mainAudioSource = rig.AddSpeaker(rig.Body.AddChild("Last Breath"), new AudioSource { MinDistance = 6 }),
                mainAnimator = rig.Animator,
                mainCollider = rig.Capsule,
                mainRigidbody = rig.Rigidbody,
                playerControllerManager = rig.Motor,
                playerInput = rig.Input,
                cameraManager = rig.Camera,
                mainCameraTransform = rig.Camera.mainCameraTransform,
                gravityManager = rig.Gravity,
                IKSystemManager = rig.Motor.IKSystemManager,
                stepsManager = rig.Motor.stepManager,
            }
        );

        BuildLimbs(rig, ragdoll);
        FitJoints(rig);
        ragdoll.setBodyColliderList();
        ragdoll.setBodyRigidbodyList();
        ragdoll.setBodyParts();
        ragdoll.setCharacterBody(rig.Model, rig.Animator);
        AddWeightlessness(rig, ragdoll);
    }

    /// <summary>Struck by the weightless orb, the body goes limp and drifts up, tumbling, until its gravity returns.</summary>
    static void AddWeightlessness(CharacterRig rig, ragdollActivator ragdoll)
    {
        var weightless = rig.Body.Add(
            new removeGravityFromCharacterSystem
            {
                mainRagdollActivator = ragdoll,
                characterTransform = rig.Body.Transform,
                torqueForceMode = ForceMode.VelocityChange,
                extraTorqueForce = 2,
                pauseExtraForceAfterDelay = true,
                pauseExtraForceDelay = 1.2f,
            }
        );
        rig.Body.Require<remoteEventSystem>()
            .Entry(removeGravityFromCharactersProjectile.RemoveGravityEvent)
            .eventToActive.Add(weightless, static w => w.activateRemoveGravity());
    }

    static void BuildLimbs(CharacterRig rig, ragdollActivator ragdoll)
    {
        var builder = ragdoll.mainRagdollBuilder = rig.Body.Add(
            new ragdollBuilder
            {
                animator = rig.Animator,
                totalMass = 70,
                upperArmsScale = 0.2f,
                lowerArmsScale = 0.125f,
                lowerLegsScale = 0.15f,
            }
        );

        // The builder measures straight arms, and ours rest bent.
        Transform[] elbows = [rig.Bone(LeftLowerArm), rig.Bone(RightLowerArm)];
        Array.ForEach(elbows, elbow => elbow.LocalEulerAngles = new(90, 0, 0));
        builder.createRagdoll();
        Array.ForEach(elbows, elbow => elbow.LocalRotation = Quat.Identity);

        SettleLimbs(builder);
        rig.Bone(Chest).Object.Add<BodyThud>();
    }

    /// <summary>Limbs held by the animation until the body goes limp, on their own layer, sized and gripping as they should.</summary>
    public static void SettleLimbs(ragdollBuilder builder)
    {
        foreach (var limb in builder.bones.Select(part => part.boneRigidbody))
        {
            limb.Object.Layer = GameLayers.Limbs;
            (limb.Kinematic, limb.Drag, limb.AngularDrag) = (true, 0.1f, 3);
        }
        builder.disableRagdollColliders();

        // Limbs that grip the floor prop the body up, knees in the air, as if it were resting.
        foreach (var end in new[] { builder.leftKnee, builder.rightKnee, builder.leftElbow, builder.rightElbow })
            end.Require<Collider>().Material = Slippery;

        // The waist is narrower than the shoulders that it was measured by, and must leave the arms room to hang.
        builder.pelvis.Require<BoxCollider>().Size *= new Vec3(0.66f, 1, 0.9f);
    }

    /// <summary>Limits from our own rest pose, wide enough to hold any pose that a clip may be in at the moment of the fall.</summary>
    static void FitJoints(CharacterRig rig)
    {
        Limit(Chest, -35, 20, 20, 25);
        Limit(Head, -40, 30, 25, 50);
        foreach (var side in Enum.GetValues<BodySide>())
        {
            Limit(RightUpperLeg.On(side), -25, 95, 35, 25);
            Limit(RightLowerLeg.On(side), -125, 0, 0, 0);
            Limit(RightLowerArm.On(side), -85, 45, 0, 0);

            // A shoulder turns too far every way for that: it gets a wide cone round the hanging arm.
            var shoulder = rig.Bone(RightUpperArm.On(side)).Require<RagdollJoint>();
            (shoulder.Axis, shoulder.SwingAxis) = (Vec3.Down, Vec3.Right);
            (shoulder.LowTwist, shoulder.HighTwist, shoulder.Swing1, shoulder.Swing2) = (-60, 60, 110, 90);
        }

        // Degrees backward and forward, then sideways, then about the upright.
        void Limit(HumanBone bone, float back, float forward, float sideways, float turn)
        {
            var joint = rig.Bone(bone).Require<RagdollJoint>();
            (joint.Axis, joint.SwingAxis) = (Vec3.Right, Vec3.Forward);
            (joint.LowTwist, joint.HighTwist, joint.Swing1, joint.Swing2) = (back, forward, sideways, turn);
        }
    }
}
