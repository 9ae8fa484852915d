namespace Tavrin.Engine;

/// <summary>
/// A hand or foot that inverse kinematics can place. A goal is simply the world pose of that bone.
/// </summary>
/// <remarks>
/// A hand's position is the wrist. Its +z runs along the open fingers and its +y is the thumb's side, so the identity is a
/// handshake toward +z, for both hands: a held gun's barrel is +z, a held blade +y, and the palm faces the body's middle.
/// A foot's position is the ankle, with the toes toward +z and the sole toward -y.
/// </remarks>
public enum IKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}

/// <summary>A joint that can be drawn toward a point, in the same order as the goals of its limb.</summary>
public enum IKHint
{
    LeftKnee,
    RightKnee,
    LeftElbow,
    RightElbow,
}

/// <summary>What target matching brings to the target.</summary>
public enum MatchedPart
{
    Root,
    Body,
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
