using System.Numerics;
using static Tavrin.Engine.HumanBone;

namespace Tavrin.Engine;

/// <summary>
/// One pose of a humanoid, laid out for blending. "Body space" is that of the hips' parent.
/// </summary>
/// <remarks>
/// Rotations are local, but for the spine and the feet, which are in body space: an upper-body layer then keeps its facing
/// whatever the hips do, and soles stay level. The ankles' positions are blended too, and the legs are fitted to them
/// afterwards, because blending joint angles alone would slide a planted foot.
/// </remarks>
public sealed class BodyPose
{
    internal const int RotationCount = HumanBones.Count;
    internal const int SlotCount = RotationCount + 3;

    const int HipsSlot = RotationCount;
    const int LeftAnkleSlot = HipsSlot + 1;
    const int RightAnkleSlot = HipsSlot + 2;

    /// <summary>The part of the body that each slot belongs to.</summary>
    internal static readonly BodyMask[] Parts =
    [
        .. Enumerable.Range(0, SlotCount).Select(slot => PartOf((HumanBone)slot)),
    ];

    public BodyPose() => Slots.AsSpan(0, RotationCount).Fill(Vector4.UnitW);

    internal Vector4[] Slots { get; } = new Vector4[SlotCount];

    public Quat this[HumanBone bone]
    {
        get => Packed.ToQuat(Slots[(int)bone]);
        set => Slots[(int)bone] = Packed.From(value);
    }

    public Vec3 HipsPosition
    {
        get => Packed.ToVec3(Slots[HipsSlot]);
        set => Slots[HipsSlot] = Packed.From(value);
    }

    public Vec3 GetAnkle(HumanBone foot) => Packed.ToVec3(Slots[AnkleSlot(foot)]);

    public void SetAnkle(HumanBone foot, Vec3 position) => Slots[AnkleSlot(foot)] = Packed.From(position);

    static int AnkleSlot(HumanBone foot) => foot == LeftFoot ? LeftAnkleSlot : RightAnkleSlot;

    static BodyMask PartOf(HumanBone bone) =>
        bone switch
        {
            Spine or Chest => BodyMask.Torso,
            >= Neck and <= RightEye => BodyMask.Head,
            >= LeftShoulder and <= LeftHand => BodyMask.LeftArm,
            >= LeftThumb and <= LeftFingerTips => BodyMask.LeftFingers,
            >= RightShoulder and <= RightHand => BodyMask.RightArm,
            >= RightThumb and <= RightFingerTips => BodyMask.RightFingers,
            _ => BodyMask.LowerBody,
        };
}
