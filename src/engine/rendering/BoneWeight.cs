namespace Tavrin.Engine;

/// <summary>The bone that a vertex follows, and how far (0 to 1) it follows a second one instead.</summary>
public readonly record struct BoneWeight(int Bone, int Other = 0, float OtherShare = 0);
