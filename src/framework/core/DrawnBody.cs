namespace Tavrin.Core;

/// <summary>
/// A character's body as it is drawn, to weigh what it hides: the capsule that it moves in stands well out from its head
/// and shoulders, and what the eye sees beside them the capsule would hide.
/// </summary>
public sealed class DrawnBody
{
    readonly SceneObject character;
    readonly List<SkinnedMeshRenderer> skins = [];
    bool gathered;

    public DrawnBody(SceneObject character) => this.character = character;

    /// <summary>Whether the body, in the pose that it is drawn in, stands across the way from one point to another.</summary>
    public bool StandsBetween(Vec3 from, Vec3 to)
    {
        if (!gathered)
        {
            character.GetAllInChildren(includeInactive: true, results: skins);
            gathered = true;
        }
        var way = to - from;
        float length = way.Length;
        if (length <= 0)
            return false;
        var direction = way / length;
        foreach (var skin in skins)
            if (skin.Enabled && skin.Object.ActiveInHierarchy && skin.SphereCast(from, direction, 0, length) < length)
                return true;
        return false;
    }
}
