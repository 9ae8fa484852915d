/*
 * Registers limb postures with the character's IK system for the times when it floats. A posture
 * is one entry with four limb records, and each record follows a target transform of its own under
 * the model. The motor and its IK system have to exist before either method is called.
 */
using Tavrin.Characters;

namespace Tavrin.Content;

public static class BodyPosesBuilder
{
    /// <summary>The postures for weightlessness. A mode with its own adds one with <see cref="AddFloatingPose"/>.</summary>
    public static void AddBodyPoses(this CharacterRig rig)
    {
        rig.AddFloatingPose("Zero Gravity Mode");
        rig.AddFloatingPose("Free Floating Mode");
    }

    /// <summary>Arms adrift and knees loose, one leg drawn up more than the other.</summary>
    public static IKBodyInfoState AddFloatingPose(this CharacterRig rig, string name)
    {
        // As children of the model the targets move with it, so the limb positions below are
        // offsets from the model, not places in the world.
        var targets = rig.Model.AddChild(name);
        var pose = new IKBodyInfoState
        {
            Name = name,
            extraVerticalPositionAtStart = 0.08f,
            extraVerticalPositionAtStartMultiplier = 0.15f,
            IKBodyInfoList =
            [
                Limb(IKGoal.LeftHand, new(-0.5f, 1.1f, 0.16f), new(25, -45, -70), useSin: true),
                Limb(IKGoal.RightHand, new(0.5f, 1.1f, 0.16f), new(25, 45, 70), useSin: false),
                Limb(IKGoal.LeftFoot, new(-0.14f, 0.2f, -0.08f), new(50, -10, 0), useSin: false),
                Limb(IKGoal.RightFoot, new(0.15f, 0.32f, -0.14f), new(60, 10, 0), useSin: true),
            ],
        };
        rig.Motor.IKSystemManager.IKBodyInfoStateList.Add(pose);
        return pose;

        // The calls above give useSin to the left hand and the right foot but not to the other
        // two, which splits the limbs into diagonal pairs.
        IKBodyInfo Limb(IKGoal goal, Vec3 position, Vec3 angles, bool useSin) =>
            new()
            {
                Name = goal.ToString(),
                IKGoal = goal,
                isHand = goal is IKGoal.LeftHand or IKGoal.RightHand,
                targetToFollow = targets.AddChild($"Floating {goal}", position, angles).Transform,
                useSin = useSin,
                weightLerpSpeed = 3,
                limbsMovementSpeed = 3,
                limbMovementAmount = 0.07f,
                limbVerticalMovementSpeed = 1.6f,
                minClampPosition = new(-0.12f, -0.22f),
                maxClampPosition = new(0.12f, 0.16f),
            };
    }
}
