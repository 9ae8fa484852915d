using static Tavrin.Engine.HumanBone;

namespace Tavrin.Engine;

/// <summary>The bones of one humanoid in the scene, and how a blended pose is put on them.</summary>
sealed class HumanoidRig
{
    static readonly HumanBone[] Required =
    [
        Hips,
        Spine,
        Chest,
        Neck,
        Head,
        LeftShoulder,
        LeftUpperArm,
        LeftLowerArm,
        LeftHand,
        LeftUpperLeg,
        LeftLowerLeg,
        LeftFoot,
        RightShoulder,
        RightUpperArm,
        RightLowerArm,
        RightHand,
        RightUpperLeg,
        RightLowerLeg,
        RightFoot,
    ];

    readonly Transform?[] bones;
    readonly Vec3[] offsets;

    HumanoidRig(Transform?[] bones)
    {
        this.bones = bones;
        offsets = Array.ConvertAll(bones, bone => bone == null ? Vec3.Zero : bone.LocalPosition);
        Space = this[Hips].Parent!;
    }

    /// <summary>The hips' parent, which poses are relative to.</summary>
    public Transform Space { get; }

    /// <summary>A bone that every humanoid has.</summary>
    public Transform this[HumanBone bone] => bones[(int)bone]!;

    /// <summary>Looks below an object for hips, and below them for bones named as <see cref="HumanBone"/> names them.</summary>
    public static HumanoidRig? Find(Transform root)
    {
        var bones = new Transform?[HumanBones.Count];
        bones[(int)Hips] = root.Find(nameof(Hips));
        for (var bone = Spine; bone <= RightToes; bone++)
        {
            var parent = bones[(int)bone.Parent()!];
            bones[(int)bone] = parent == null ? null : parent.Find(bone.ToString());
        }
        return Required.All(bone => bones[(int)bone] != null) ? new HumanoidRig(bones) : null;
    }

    /// <summary>Eyes, fingers and toes may be missing, and any bone may have been cut off since.</summary>
    public Transform? Optional(HumanBone bone) => bones[(int)bone] == null ? null : bones[(int)bone];

    public bool IsWhole()
    {
        foreach (var bone in Required)
        {
            if (bones[(int)bone] == null)
                return false;
        }
        return Space != null;
    }

    /// <summary>Fits the legs to the blended ankles and makes every rotation local.</summary>
    public void Resolve(BodyPose pose)
    {
        FitLeg(pose, LeftUpperLeg, LeftLowerLeg, LeftFoot);
        FitLeg(pose, RightUpperLeg, RightLowerLeg, RightFoot);
        pose[Spine] = pose[Hips].Inverse * pose[Spine];
    }

    /// <summary>Puts a resolved pose on the bones.</summary>
    public void Write(BodyPose pose)
    {
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            if (bone != null)
                bone.SetLocalPose(i == (int)Hips ? pose.HipsPosition : offsets[i], pose[(HumanBone)i]);
        }
    }

    /// <summary>Where a bone is in a resolved pose, relative to <see cref="Space"/>.</summary>
    public (Vec3 Position, Quat Rotation) Locate(BodyPose pose, HumanBone bone)
    {
        if (bone.Parent() is not { } parent)
            return (pose.HipsPosition, pose[Hips]);

        var (position, rotation) = Locate(pose, parent);
        return (position + rotation * offsets[(int)bone], rotation * pose[bone]);
    }

    /// <summary>A limb as it is now, in world space, given its hand or foot.</summary>
    public Limb WorldLimb(HumanBone end)
    {
        var (upper, lower) = (this[end - 2], this[end - 1]);
        float scale = Space.Scale.Y;
        return new Limb(
            upper.Position,
            offsets[(int)end - 1] * scale,
            offsets[(int)end] * scale,
            end is LeftFoot or RightFoot
        )
        {
            Upper = upper.Rotation,
            Lower = lower.Rotation,
        };
    }

    void FitLeg(BodyPose pose, HumanBone upper, HumanBone lower, HumanBone foot)
    {
        var hips = pose[Hips];
        var leg = new Limb(
            pose.HipsPosition + hips * offsets[(int)upper],
            offsets[(int)lower],
            offsets[(int)foot],
            isLeg: true
        );
        leg.Upper = hips * pose[upper];
        leg.Lower = leg.Upper * pose[lower];

        var ankle = pose.GetAnkle(foot);
        leg.Reach(ankle, leg.BendToward(ankle));

        pose[upper] = hips.Inverse * leg.Upper;
        pose[lower] = leg.Upper.Inverse * leg.Lower;
        pose[foot] = leg.Lower.Inverse * pose[foot];
    }
}
