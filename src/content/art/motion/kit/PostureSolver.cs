/*
 * Places the trunk, blends a target for each leg, lowers the hips as far as planted feet need, and
 * only then writes trunk, legs and arms into the pose. BlendLeg and BlendArm reduce the mix to one
 * target per limb in the character's own space; WriteLeg and WriteArm bend the limb toward it and
 * divide out parent rotations. The arms come last, one after the other, because the shoulders ride
 * on the lowered trunk and one hand may be placed from the other.
 */
using System.Numerics;
using static Tavrin.Engine.HumanBone;

namespace Tavrin.Content;

/// <summary>Turns a blend of postures into joint rotations. The weights add up to 1, and may be negative where a curve overshoots.</summary>
static class PostureSolver
{
    const float ArmLength = 0.54f;
    const float LowestAnkle = 0.08f;

    public static void Solve(Posture posture, BodyPose pose) => Solve([new(posture, 1)], pose);

    public static void Solve(ReadOnlySpan<WeightedPosture> mix, BodyPose pose)
    {
        var trunk = Trunk.Of(mix);
        var (leftLeg, rightLeg) = (BlendLeg(mix, BodySide.Left, trunk), BlendLeg(mix, BodySide.Right, trunk));
        // The leg that needs more decides: sinks of 0.02 and 0.05 lower the hips by 0.05. Neither
        // is ever negative, so this step cannot raise them.
        float sink = MathF.Max(trunk.SinkFor(BodySide.Left, leftLeg), trunk.SinkFor(BodySide.Right, rightLeg));
        trunk = trunk with { HipsPosition = trunk.HipsPosition + Vec3.Down * sink };

        trunk.Write(pose);
        WriteLeg(pose, BodySide.Left, trunk, leftLeg);
        WriteLeg(pose, BodySide.Right, trunk, rightLeg);

        // The first posture alone picks the order, so the mix must not be empty. The leading arm
        // is given a merely hanging other arm; the following one gets the leading arm's blended
        // placement.
        var leading = mix[0].Posture.RightArm.FollowsOtherHand ? BodySide.Left : BodySide.Right;
        var following = (BodySide)(-(int)leading);
        var first = BlendArm(mix, leading, trunk, Arm.Hanging.Place(following, trunk, default));
        WriteArm(pose, leading, trunk, first);
        WriteArm(pose, following, trunk, BlendArm(mix, following, trunk, first));
    }

    static LegPlacement BlendLeg(ReadOnlySpan<WeightedPosture> mix, BodySide side, Trunk trunk)
    {
        // The rotation starts from all zeros, since identity would weigh in as one more rotation.
        var sum = new LegPlacement(Vec3.Zero, new Quat(0, 0, 0, 0), Vec3.Zero, 0, 0);
        var previous = Quat.Identity;
        foreach (var (posture, weight) in mix)
        {
            var leg = posture.LegOn(side).Place(side, trunk);
            sum = new(
                sum.Ankle + leg.Ankle * weight,
                Add(sum.Rotation, leg.Rotation, weight, ref previous),
                sum.Knee + leg.Knee * weight,
                sum.Toes + leg.Toes * weight,
                sum.Contact + leg.Contact * weight
            );
        }

        // On its way to or from the ground, a foot must not cut through it.
        if (sum.Contact > 0 && sum.Ankle.Y < LowestAnkle)
            sum = sum with { Ankle = sum.Ankle with { Y = LowestAnkle } };
        return sum with { Rotation = sum.Rotation.Normalized };
    }

    /// <summary>Direction and reach are blended apart, so that a hand swings round the shoulder instead of cutting past it.</summary>
    static ArmPlacement BlendArm(ReadOnlySpan<WeightedPosture> mix, BodySide side, Trunk trunk, ArmPlacement other)
    {
        var shoulder = trunk.OnChest(HumanSkeleton.RestPosition(RightUpperArm.On(side)));
        var sum = new ArmPlacement(Vec3.Zero, new Quat(0, 0, 0, 0), Vec3.Zero, default);
        var (reach, previous) = (0f, Quat.Identity);
        foreach (var (posture, weight) in mix)
        {
            var arm = posture.ArmOn(side).Place(side, trunk, other);
            reach += Vec3.Distance(arm.Wrist, shoulder) * weight;
            sum = new(
                sum.Wrist + (arm.Wrist - shoulder) * weight,
                Add(sum.Rotation, arm.Rotation, weight, ref previous),
                sum.Elbow + arm.Elbow * weight,
                sum.Hand.Plus(arm.Hand, weight)
            );
        }
        // Two wrists 0.5 from the shoulder, one ahead and one to the side, average at half weight
        // to a point only 0.35 away; the blended reach puts it back at 0.5.
        return sum with { Wrist = shoulder + sum.Wrist.Normalized * reach, Rotation = sum.Rotation.Normalized };
    }

    /// <summary>Adds a rotation to a weighted sum, with the sign that is nearer to the one added before.</summary>
    static Quat Add(Quat sum, Quat rotation, float weight, ref Quat previous)
    {
        // A quaternion and its negative are the same rotation, but summed with opposite signs they
        // would cancel. The sum is not of unit length until the caller normalizes it.
        previous = Quat.Dot(previous, rotation) < 0 ? -(Quaternion)rotation : rotation;
        return (Quaternion)sum + (Quaternion)previous * weight;
    }

    static void WriteLeg(BodyPose pose, BodySide side, Trunk trunk, LegPlacement leg)
    {
        var limb = trunk.LegOn(side);
        limb.Reach(leg.Ankle, leg.Knee);
        pose[RightUpperLeg.On(side)] = trunk.Pelvis.Inverse * limb.Upper;
        pose[RightLowerLeg.On(side)] = limb.Upper.Inverse * limb.Lower;
        // The foot gets its rotation in the character's space, while the hand's is taken against
        // the forearm.
        pose[RightFoot.On(side)] = leg.Rotation;
        pose[RightToes.On(side)] = Quat.Euler(leg.Toes, 0, 0);
        pose.SetAnkle(RightFoot.On(side), limb.End);
    }

    static void WriteArm(BodyPose pose, BodySide side, Trunk trunk, ArmPlacement arm)
    {
        // The collar bone rises and comes forward with the hand.
        var reach =
            trunk.Chest.Inverse
            * (arm.Wrist - trunk.OnChest(HumanSkeleton.RestPosition(RightUpperArm.On(side))))
            / ArmLength;
        // The lift starts a little below shoulder height: a reach.Y of -0.15 or less gives 0
        // degrees, 0 gives 2.7, and 0.85 or more gives the full 18.
        var shrug = Reflection.Turn(side, 0, -13 * Math.Clamp(reach.Z, -1, 1), 18 * Maths.Clamp01(reach.Y + 0.15f));
        var collar = trunk.Chest * shrug;
        // The shrug moves the shoulder joint, so the arm is solved from here and the wrist target
        // stays where it was.
        var shoulder =
            trunk.OnChest(HumanSkeleton.RestPosition(RightShoulder.On(side)))
            + collar * HumanSkeleton.Offset(RightUpperArm.On(side));

        var limb = new Limb(
            shoulder,
            HumanSkeleton.Offset(RightLowerArm),
            HumanSkeleton.Offset(RightHand),
            isLeg: false
        );
        limb.Reach(arm.Wrist, arm.Elbow);
        pose[RightShoulder.On(side)] = shrug;
        pose[RightUpperArm.On(side)] = collar.Inverse * limb.Upper;
        pose[RightLowerArm.On(side)] = limb.Upper.Inverse * limb.Lower;
        pose[RightHand.On(side)] = limb.Lower.Inverse * arm.Rotation;
        arm.Hand.Write(pose, side);
    }
}
