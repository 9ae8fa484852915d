/*
 * Gives a character its inverse kinematics: one driver on the body, plus the parts that hang
 * targets on it or share its aim. AddInverseKinematics stores the driver on the motor first,
 * because the foot and hand helpers look it up there. It then hangs an aim point from the camera
 * pivot and adds mount points, head tracking and foot placement. Players go on to get the aiming
 * arm, hands on surfaces and body poses.
 */
using Tavrin.Characters;
using static Tavrin.Characters.bodyMountPointsSystem;
using static Tavrin.Engine.HumanBone;

namespace Tavrin.Content;

public static class InverseKinematicsBuilder
{
    /// <summary>The IK driver, with a turning head, planted feet, a chest that bends to the aim, and mount points.</summary>
    public static void AddInverseKinematics(this CharacterRig rig)
    {
        var driver = rig.Motor.IKSystemManager = rig.Body.Add(
            new IKSystem
            {
                animator = rig.Animator,
                playerControllerManager = rig.Motor,
                IKBodyCOM = rig.CenterOfMass.Transform,
                layer = GameLayers.World,
                IKSpeed = 6,
                settings =
                {
                    weight = 1,
                    bodyWeight = 0.2f,
                    headWeight = 0.8f,
                    eyesWeight = 1,
                    clampWeight = 0.5f,
                },
            }
        );

        // A child of the camera pivot, 30 units ahead, so it swings with the pivot with no update
        // code here. The chest and the head tracking receive this same transform and so share one
        // aim.
        var aim = rig.CameraPivot.Object.AddChild("Aim Target", Vec3.Forward * 30).Transform;
        rig.Body.Add(
            new upperBodyRotationSystem
            {
                playerControllerManager = rig.Motor,
                spineTransform = rig.Bone(Spine),
                chestTransform = rig.Bone(Chest),
                objectToFollow = aim,
                weaponRotationPointToFollow = rig.CameraPivot,
                chestUpVector = Vec3.Up,
            }
        );

        AddMountPoints(rig, driver);
        rig.AddHeadTracking(aim);
        rig.AddFootPlacement();
        if (!rig.IsPlayer)
            return;

        AddAimingArm(rig, driver);
        rig.AddHandsOnSurfaces();
        rig.AddBodyPoses();
    }

    static void AddMountPoints(CharacterRig rig, IKSystem driver)
    {
        var mounts = rig.Body.Add(new bodyMountPointsSystem { mainAnimator = rig.Animator });
        driver.rightHandMountPoint = Mount("Right Hand", RightHand, HumanSkeleton.Grip(BodySide.Right));
        driver.leftHandMountPoint = Mount("Left Hand", LeftHand, HumanSkeleton.Grip(BodySide.Left));
        driver.rightLowerArmMountPoint = Mount("Right Lower Arm", RightLowerArm, new(0.05f, 0, 0.13f));
        driver.leftLowerArmMountPoint = Mount("Left Lower Arm", LeftLowerArm, new(-0.05f, 0, 0.13f));
        Mount("Back", Chest, new(0, 0.08f, -0.15f));
        Mount("Head", Head, new(0, 0.12f, 0));
        // Comes after the Mount calls because they fill bodyMountPointInfoList; a mount added
        // below would not be in the list yet when this runs.
        mounts.setCharacterBodyMountPointsInfoList();

        Transform Mount(string name, HumanBone bone, Vec3 offset)
        {
            // The point is parented to the body, not to the bone, which is only recorded in
            // boneToAttach; the offset is the point's starting local position.
            var point = rig.Body.AddChild($"{name} Mount Point", offset).Transform;
            mounts.bodyMountPointInfoList.Add(
                new bodyMountPointInfo
                {
                    Name = name,
                    boneToAttach = bone,
                    objectPointInfoList = [new() { objectTransform = point, setPreviousLocalValues = true }],
                }
            );
            return point;
        }
    }

    /// <summary>
    /// The arm's length is its target's local y, so the targets hang in a frame whose y points ahead. Every player has
    /// one; an enemy that casts powers gets one too.
    /// </summary>
    internal static void AddAimingArm(CharacterRig rig, IKSystem driver)
    {
        // A repeat call stops at the existing frame and leaves the driver's targets as they are,
        // instead of hanging a second set.
        if (rig.Bone(Chest).Find("Aiming Arm") != null)
            return;
        // The 90 degree pitch turns local y ahead and local z down, so an elbow at (0.45, 0.2,
        // 0.3) sits 0.45 to the side, 0.2 ahead and 0.3 below the frame.
        var frame = rig.Bone(Chest).Object.AddChild("Aiming Arm", Vec3.Up * 0.17f, new(90, 0, 0));
        (driver.rightHandIKPos, driver.rightElbowIKPos) = Targets("Right", 1);
        (driver.leftHandIKPos, driver.leftElbowIKPos) = Targets("Left", -1);
        (driver.currentHandIKPos, driver.currentElbowIKPos) = Targets("Current", 1);
        // The Current pair was built with side 1, like the right arm's, which matches the side
        // chosen here.
        driver.changeArmSide(isRight: true);

        (Transform Hand, Transform Elbow) Targets(string name, int side)
        {
            var hand = frame.AddChild($"{name} Aiming Hand", new(0.18f * side, 0.5f, 0)).Transform;
            hand.LocalRotation = Quat.Euler(-160, 0, 0) * Quat.Euler(0, 0, 90 * side);
            return (hand, frame.AddChild($"{name} Aiming Elbow", new(0.45f * side, 0.2f, 0.3f)).Transform);
        }
    }
}
