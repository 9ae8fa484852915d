namespace Tavrin.Engine;

/// <summary>
/// An arm or a leg: two bones with a hinge between them, about the x axis of both. All of it is in one space, of the caller's choice.
/// </summary>
/// <param name="root">The shoulder or hip joint.</param>
/// <param name="upperBone">From the root to the hinge, in the upper bone's own axes.</param>
/// <param name="lowerBone">From the hinge to the wrist or ankle, in the lower bone's own axes.</param>
/// <param name="isLeg">Knees point forward at rest; elbows point back.</param>
public struct Limb(Vec3 root, Vec3 upperBone, Vec3 lowerBone, bool isLeg)
{
    public Quat Upper = Quat.Identity;
    public Quat Lower = Quat.Identity;

    public readonly Vec3 Root => root;
    public readonly Vec3 Joint => root + Upper * upperBone;
    public readonly Vec3 End => Joint + Lower * lowerBone;

    readonly Vec3 Hinge => isLeg ? Vec3.Right : Vec3.Left;

    /// <summary>Where the elbow or knee would point if the limb swung, bent as it is, toward a target.</summary>
    public readonly Vec3 BendToward(Vec3 target)
    {
        // Taken from the hinge, not from the joint's position, so that a straight limb has an answer too.
        var axis = (End - root).Normalized;
        return Quat.FromTo(axis, target - root) * Vec3.Cross(axis, Upper * Hinge);
    }

    /// <summary>Puts the end on a target, or as near as it reaches, with the elbow or knee toward a direction.</summary>
    public void Reach(Vec3 target, Vec3 bend)
    {
        var toTarget = target - root;
        var axis = toTarget.Normalized;
        if (axis == Vec3.Zero)
            return;

        var side = Vec3.ProjectOnPlane(bend, axis).Normalized;
        if (side == Vec3.Zero)
            side = BendToward(target).Normalized;

        var (upper, lower) = (upperBone.Length, lowerBone.Length);
        float distance = Math.Clamp(toTarget.Length, MathF.Abs(upper - lower) + 0.01f * upper, upper + lower);
        float along = (upper * upper - lower * lower + distance * distance) / (2 * distance);
        var joint = axis * along + side * MathF.Sqrt(MathF.Max(upper * upper - along * along, 0));
        var hinge = Vec3.Cross(side, axis);

        Upper = Aim(upperBone, joint, hinge);
        Lower = Aim(lowerBone, axis * distance - joint, hinge);
    }

    readonly Quat Aim(Vec3 bone, Vec3 direction, Vec3 hinge) =>
        Quat.LookRotation(direction, hinge) * Quat.LookRotation(bone, Hinge).Inverse;
}
