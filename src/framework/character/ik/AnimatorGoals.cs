/*
 * Pairs the animator's IK weight setters with the matching pose setters, so that a goal or hint is
 * not moved without its weight. The Transform overload of Reach passes the target's current pose
 * on to the other.
 */
namespace Tavrin.Characters;

/// <summary>Sets a goal or hint together with its weights.</summary>
public static class AnimatorGoals
{
    public static void Reach(this Animator animator, IKGoal goal, Vec3 position, Quat rotation, float weight)
    {
        animator.SetIKPositionWeight(goal, weight);
        animator.SetIKRotationWeight(goal, weight);
        animator.SetIKPosition(goal, position);
        animator.SetIKRotation(goal, rotation);
    }

    public static void Reach(this Animator animator, IKGoal goal, Transform target, float weight) =>
        animator.Reach(goal, target.Position, target.Rotation, weight);

    public static void Bend(this Animator animator, IKHint hint, Vec3 position, float weight)
    {
        animator.SetIKHintWeight(hint, weight);
        animator.SetIKHintPosition(hint, position);
    }
}
