/*
 * Sets up how feet and free hands meet the world's surfaces, with one solver component for the
 * feet and one for the hands, both hooked to the IK driver on the motor. That driver must already
 * be there when either method runs. The hand solver works from guide points and ray origins under
 * one object on the body, written for the right side and mirrored for the left.
 */
using Tavrin.Characters;
using static Tavrin.Engine.HumanBone;

namespace Tavrin.Content;

public static class LimbPlacementBuilder
{
    /// <summary>Keeps the soles on steps and slopes.</summary>
    public static void AddFootPlacement(this CharacterRig rig)
    {
        var feet = rig.Body.Add(
            new IKFootSystem
            {
                playerControllerManager = rig.Motor,
                mainAnimator = rig.Animator,
                playerTransform = rig.Body.Transform,
                layerMask = GameLayers.World,
                hipsMovementSpeed = 5,
                hipsPositionUpClampAmount = 0.3f,
                hipsPositionUpMovingClampAmount = 0.12f,
                legInfoList =
                [
                    new() { Name = "Left", IKGoal = IKGoal.LeftFoot },
                    new() { Name = "Right", IKGoal = IKGoal.RightFoot },
                ],
            }
        );
        // Bones go in by position: hips, then lower legs, feet and toes, right before left in each
        // pair, although legInfoList above puts left first.
        feet.setLegsInfo(
            rig.Bone(Hips),
            rig.Bone(RightLowerLeg),
            rig.Bone(LeftLowerLeg),
            rig.Bone(RightFoot),
            rig.Bone(LeftFoot),
            rig.Bone(RightToes),
            rig.Bone(LeftToes)
        );
        rig.Motor.IKSystemManager.IKFootSystemComponent = feet;
    }

    /// <summary>A free hand rests on a wall beside or ahead of the character.</summary>
    public static void AddHandsOnSurfaces(this CharacterRig rig)
    {
        // Parented to the body rather than to the arm bones, so the ray origins stay put while the
        // solver moves the arms.
        var feelers = rig.Body.AddChild("Hand Feelers");
        rig.Motor.IKSystemManager.handsOnSurfaceIKComponent = rig.Body.Add(
            new handsOnSurfaceIKSystem
            {
                animator = rig.Animator,
                IKManager = rig.Motor.IKSystemManager,
                playerControllerManager = rig.Motor,
                playerTransform = rig.Body.Transform,
                layerToAdjustHandsToSurfaces = GameLayers.World,
                handsToSurfaceInfoList = [Hand(feelers, BodySide.Left), Hand(feelers, BodySide.Right)],
            }
        );
    }

    static handsToSurfaceInfo Hand(SceneObject feelers, BodySide side)
    {
        bool right = side == BodySide.Right;
        return new()
        {
            Name = side.ToString(),
            isRightHand = right,
            IKGoal = right ? IKGoal.RightHand : IKGoal.LeftHand,
            IKHint = right ? IKHint.RightElbow : IKHint.LeftElbow,
            raycastTransform = Point("Elbow Guide", new(0.2f, 0.9f, -0.2f)),
            raycastTransformList = [Feeler(yaw: 15), Feeler(yaw: 45), Feeler(yaw: 70)],
            noSurfaceHandPosition = Point("Resting Hand", new(0.28f, 0.92f, 0.05f)),
            noSurfaceElbowPosition = Point("Resting Elbow", new(0.3f, 1.15f, -0.2f)),
            handSurfaceOffset = -0.03f,
            movementSpeed = 10,
            walkingMovementSpeed = 30,
            rotationSpeed = 10,
        };

        // The side's numeric value serves as a sign for both x and yaw: with 1 for right and -1
        // for left, an x of 0.2 becomes -0.2 and a yaw of 45 becomes -45 on the left.
        Transform Point(string name, Vec3 onRight, float yaw = 0) =>
            feelers
                .AddChild($"{side} {name}", onRight with { X = onRight.X * (int)side }, new(0, yaw * (int)side, 0))
                .Transform;

        // A hand's feelers share one origin and differ in yaw alone. At 15 degrees the 0.43 ray
        // gets about 0.42 ahead and 0.11 sideways; at 70 degrees, about 0.15 ahead and 0.40
        // sideways, which covers walls in front and beside.
        multipleRayInfo Feeler(float yaw) =>
            new() { raycastTransform = Point("Feeler", new(0.14f, 1.3f, 0.12f), yaw), rayCastDistance = 0.43f };
    }
}
