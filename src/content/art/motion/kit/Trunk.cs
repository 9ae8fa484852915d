using static Tavrin.Engine.HumanBone;

namespace Tavrin.Content;

/// <summary>The hips, spine and head of a blend of postures, in the character's own space.</summary>
readonly record struct Trunk(Vec3 HipsPosition, Quat Pelvis, Quat Waist, Quat Chest, Quat Skull)
{
    const float MaxNeckTurn = 70;

    public static Trunk Of(ReadOnlySpan<WeightedPosture> mix)
    {
        var (hips, pelvis, torso, head, gaze) = (HumanSkeleton.RestPosition(Hips), Vec3.Zero, Vec3.Zero, Vec3.Zero, 0f);
        foreach (var (posture, weight) in mix)
        {
            hips += posture.Hips * weight;
            pelvis += posture.Pelvis * weight;
            torso += posture.Torso * weight;
            head += posture.Head * weight;
            gaze += posture.Gaze * weight;
        }

        var pelvisTurn = Quat.Euler(pelvis);
        var chest = pelvisTurn * Quat.Euler(torso);
        var steadied = Quat.Slerp(chest, Quat.RotateTowards(chest, Quat.Identity, MaxNeckTurn), gaze);
        return new(hips, pelvisTurn, pelvisTurn * Quat.Euler(torso / 2), chest, steadied * Quat.Euler(head));
    }

    /// <summary>Where the chest has carried a point of the resting body.</summary>
    public Vec3 OnChest(Vec3 restPoint) =>
        HipsPosition
        + Pelvis * HumanSkeleton.Offset(Spine)
        + Waist * HumanSkeleton.Offset(HumanBone.Chest)
        + Chest * (restPoint - HumanSkeleton.RestPosition(HumanBone.Chest));

    public Limb LegOn(BodySide side) =>
        new(
            HipsPosition + Pelvis * HumanSkeleton.Offset(RightUpperLeg.On(side)),
            HumanSkeleton.Offset(RightLowerLeg),
            HumanSkeleton.Offset(RightFoot),
            isLeg: true
        );

    /// <summary>How far the hips must sink for a foot that is on the ground to stay there, with a knee that is not quite locked.</summary>
    public float SinkFor(BodySide side, LegPlacement leg)
    {
        const float Reach = 0.846f;
        var span = LegOn(side).Root - leg.Ankle;
        float highest = MathF.Sqrt(MathF.Max(Reach * Reach - span.XZ.LengthSquared, 0.25f));
        return MathF.Max(span.Y - highest, 0) * Maths.Clamp01(leg.Contact);
    }

    public void Write(BodyPose pose)
    {
        var halfNeck = Quat.Slerp(Quat.Identity, Chest.Inverse * Skull, 0.5f);
        pose.HipsPosition = HipsPosition;
        pose[Hips] = Pelvis;
        pose[Spine] = Waist;
        pose[HumanBone.Chest] = Waist.Inverse * Chest;
        pose[Neck] = pose[Head] = halfNeck;
    }
}

readonly record struct WeightedPosture(Posture Posture, float Weight);
