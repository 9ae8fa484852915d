using static Tavrin.Engine.HumanBone;

namespace Tavrin.Content;

public enum BodySide
{
    Left = -1,
    Right = 1,
}

/// <summary>
/// The one skeleton that every person has, so that clips, grips and holsters fit them all. It is 1.8 m tall and faces +z.
/// </summary>
/// <remarks>
/// At rest every bone has the identity rotation. The legs and upper arms hang straight down (-y) and the elbows are bent at a
/// right angle, so the forearms and fingers point along +z with the thumbs up. Something parented to a hand at <see cref="Grip"/>,
/// unturned, is therefore held properly if its handle runs along y (blade up) and its barrel along +z.
/// Knees and elbows hinge about x. Bones are named as <see cref="HumanBone"/> names them.
/// </remarks>
public static class HumanSkeleton
{
    /// <summary>The ball of the foot and the back of the heel, on the ground, from the ankle.</summary>
    public static readonly Vec3 Ball = new(0, -0.09f, 0.125f);
    public static readonly Vec3 Heel = new(0, -0.09f, -0.06f);

    /// <summary>
    /// The middle of a held handle, in the hand bone's space. To put it on a point, aim the hand's goal at
    /// <c>point - rotation * Grip(side)</c>.
    /// </summary>
    public static Vec3 Grip(BodySide side) => new(-0.034f * (int)side, 0, 0.08f);

    /// <summary>A right-hand bone, or its twin.</summary>
    public static HumanBone On(this HumanBone rightBone, BodySide side) =>
        side == BodySide.Right ? rightBone : rightBone.Twin();

    /// <summary>Where a bone rests, from the point between the feet.</summary>
    public static Vec3 RestPosition(HumanBone bone) =>
        bone switch
        {
            Hips => new(0, 0.99f, 0),
            Spine => new(0, 1.09f, 0),
            Chest => new(0, 1.25f, 0),
            Neck => new(0, 1.48f, -0.01f),
            Head => new(0, 1.56f, 0),
            RightEye => new(0.043f, 1.672f, 0.082f),
            RightShoulder => new(0.04f, 1.43f, 0),
            RightUpperArm => new(0.2f, 1.42f, 0),
            RightLowerArm => new(0.2f, 1.135f, 0),
            RightHand => new(0.2f, 1.135f, 0.255f),
            RightThumb => new(0.188f, 1.165f, 0.28f),
            RightIndex => new(0.2f, 1.169f, 0.35f),
            RightIndexTip => new(0.2f, 1.169f, 0.395f),
            RightFingers => new(0.2f, 1.123f, 0.35f),
            RightFingerTips => new(0.2f, 1.123f, 0.395f),
            RightUpperLeg => new(0.095f, 0.94f, 0),
            RightLowerLeg => new(0.095f, 0.51f, 0),
            RightFoot => new(0.095f, 0.09f, 0),
            RightToes => new(0.095f, 0.02f, 0.125f),
            _ => RestPosition(bone.Twin()) * new Vec3(-1, 1, 1),
        };

    /// <summary>Where a bone rests, from its parent.</summary>
    public static Vec3 Offset(HumanBone bone) =>
        RestPosition(bone) - (bone.Parent() is { } parent ? RestPosition(parent) : Vec3.Zero);

    /// <summary>Makes the bones below an object, and returns them in the order of <see cref="HumanBone"/>.</summary>
    public static Transform[] Build(SceneObject skeleton)
    {
        var bones = new Transform[HumanBones.Count];
        foreach (var bone in Enum.GetValues<HumanBone>())
        {
            var parent = bone.Parent() is { } above ? bones[(int)above].Object : skeleton;
            bones[(int)bone] = parent.AddChild(bone.ToString(), Offset(bone)).Transform;
        }
        return bones;
    }
}
