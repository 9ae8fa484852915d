namespace Tavrin.Engine;

/// <summary>The parts of a humanoid that a layer animates.</summary>
[Flags]
public enum BodyMask
{
    None = 0,

    /// <summary>The hips, the legs and root motion.</summary>
    LowerBody = 1,
    Torso = 2,
    Head = 4,
    LeftArm = 8,
    RightArm = 16,
    LeftFingers = 32,
    RightFingers = 64,

    Arms = LeftArm | RightArm | LeftFingers | RightFingers,
    UpperBody = Torso | Head | Arms,
    All = LowerBody | UpperBody,
}
