namespace Tavrin.Engine;

/// <summary>The bones of a humanoid, parents before children. The three outer fingers of a hand move as one.</summary>
public enum HumanBone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    LeftEye,
    RightEye,

    LeftShoulder,
    LeftUpperArm,
    LeftLowerArm,
    LeftHand,
    LeftThumb,
    LeftIndex,
    LeftIndexTip,
    LeftFingers,
    LeftFingerTips,
    LeftUpperLeg,
    LeftLowerLeg,
    LeftFoot,
    LeftToes,

    RightShoulder,
    RightUpperArm,
    RightLowerArm,
    RightHand,
    RightThumb,
    RightIndex,
    RightIndexTip,
    RightFingers,
    RightFingerTips,
    RightUpperLeg,
    RightLowerLeg,
    RightFoot,
    RightToes,
}

public static class HumanBones
{
    public const int Count = (int)HumanBone.RightToes + 1;

    const int SideLength = HumanBone.RightShoulder - HumanBone.LeftShoulder;

    /// <summary>The same bone on the other side; a bone on the centre line is its own twin.</summary>
    public static HumanBone Twin(this HumanBone bone) =>
        bone switch
        {
            HumanBone.LeftEye => HumanBone.RightEye,
            HumanBone.RightEye => HumanBone.LeftEye,
            >= HumanBone.RightShoulder => bone - SideLength,
            >= HumanBone.LeftShoulder => bone + SideLength,
            _ => bone,
        };

    /// <summary>The bone that this one hangs from; none for the hips.</summary>
    public static HumanBone? Parent(this HumanBone bone) =>
        bone switch
        {
            HumanBone.Hips => null,
            >= HumanBone.RightShoulder => bone.Twin().Parent()?.Twin(),
            HumanBone.RightEye => HumanBone.Head,
            HumanBone.LeftShoulder => HumanBone.Chest,
            HumanBone.LeftIndex or HumanBone.LeftFingers => HumanBone.LeftHand,
            HumanBone.LeftUpperLeg => HumanBone.Hips,
            _ => bone - 1,
        };
}
