namespace Tavrin.Engine;

/// <summary>What inverse kinematics is asked to do with one limb in this pass. World space.</summary>
struct LimbGoal
{
    public Vec3 Position;
    public Quat Rotation;
    public Vec3 Hint;
    public float PositionWeight;
    public float RotationWeight;
    public float HintWeight;

    /// <summary>The limb's animated pose, with no weights.</summary>
    public static LimbGoal Animated(HumanoidRig rig, HumanBone end) =>
        new()
        {
            Position = rig[end].Position,
            Rotation = rig[end].Rotation,
            Hint = rig[end - 1].Position,
        };

    public readonly void Apply(HumanoidRig rig, HumanBone end)
    {
        if (PositionWeight > 0 || HintWeight > 0)
            Reach(rig, end);
        if (RotationWeight > 0)
            rig[end].Rotation = Quat.Slerp(rig[end].Rotation, Rotation, RotationWeight);
    }

    readonly void Reach(HumanoidRig rig, HumanBone end)
    {
        var limb = rig.WorldLimb(end);
        var target = Vec3.Lerp(limb.End, Position, PositionWeight);
        var bend = limb.BendToward(target);
        if (HintWeight > 0)
        {
            var axis = (target - limb.Root).Normalized;
            float turn = Vec3.SignedAngle(bend, Vec3.ProjectOnPlane(Hint - limb.Root, axis), axis);
            bend = Quat.AngleAxis(turn * HintWeight, axis) * bend;
        }

        // A hand follows its forearm, but a sole stays as level as it was.
        var before = rig[end].Rotation;
        limb.Reach(target, bend);
        rig[end - 2].Rotation = limb.Upper;
        rig[end - 1].Rotation = limb.Lower;
        if (end is HumanBone.LeftFoot or HumanBone.RightFoot)
            rig[end].Rotation = before;
    }
}
