namespace Tavrin.SceneTools;

// Colliders, sized from where the bones lie.
public partial class ragdollBuilder
{
    /// <summary>The signed unit axis that a point lies nearest to.</summary>
    public static Vec3 getDirectionAxis(Vec3 point)
    {
        var (axis, distance) = getOrientation(point);
        return Along(axis, distance > 0 ? 1 : -1);
    }

    /// <summary>The axis that a point lies nearest to (0 is x), and how far along it.</summary>
    public static (int direction, float distance) getOrientation(Vec3 point)
    {
        int axis = getCorrectAxis(point, biggest: true);
        return (axis, point[axis]);
    }

    /// <summary>The axis of the largest or smallest magnitude. Ties go to the earlier one.</summary>
    public static int getCorrectAxis(Vec3 point, bool biggest)
    {
        var size = Vec3.Abs(point);
        int best = 0;
        for (int axis = 1; axis < 3; axis++)
            if (biggest ? size[axis] > size[best] : size[axis] < size[best])
                best = axis;
        return best;
    }

    static Vec3 Along(int axis, float distance) => new() { [axis] = distance };

    Collider ShapeOf(boneParts part) =>
        part.boneTransform == pelvis || part.boneTransform == middleSpine ? TrunkBox(part.boneTransform)
        : part.boneTransform == head ? HeadSphere()
        : LimbCapsule(part);

    static CapsuleCollider LimbCapsule(boneParts part)
    {
        var (axis, length) = part.children is [var child]
            ? getOrientation(part.boneTransform.PointToLocal(child.boneTransform.Position))
            : ReachOfLastPart(part);
        return new()
        {
            Axis = (CapsuleAxis)axis,
            Center = Along(axis, length / 2),
            Height = MathF.Abs(length),
            Radius = MathF.Abs(length * part.scale),
        };
    }

    /// <summary>A shin or forearm carries on from its parent, as far as the bones below it go.</summary>
    static (int Axis, float Length) ReachOfLastPart(boneParts part)
    {
        var bone = part.boneTransform;
        var (axis, length) = getOrientation(-bone.PointToLocal(part.parent.boneTransform.Position));
        if (bone.Children.Count == 0)
            return (axis, length);

        var below = BoundsOf(bone.GetAllInChildren<Transform>(includeInactive: true), bone);
        return (axis, length > 0 ? below.Max[axis] : below.Min[axis]);
    }

    static Bounds BoundsOf(IEnumerable<Transform> points, Transform space) =>
        points.Aggregate(default(Bounds), (bounds, point) => bounds.Including(space.PointToLocal(point.Position)));

    /// <summary>The trunk's box is cut in two at the middle spine: the pelvis gets the part below, the spine that above.</summary>
    BoxCollider TrunkBox(Transform bone)
    {
        var trunk = BoundsOf([leftHips, rightHips, leftArm, rightArm], bone);
        var size = trunk.Size;
        size[getCorrectAxis(size, biggest: false)] = size[getCorrectAxis(size, biggest: true)] / 2;
        var (min, max) = Bounds.Around(trunk.Center, size);

        int axis = getCorrectAxis(size, biggest: true);
        float cut = bone.PointToLocal(middleSpine.Position)[axis];
        bool axisPointsUp = bone.DirectionToLocal(worldUp)[axis] > 0;
        if (axisPointsUp == (bone == pelvis))
            max[axis] = cut;
        else
            min[axis] = cut;

        return new() { Center = (min + max) / 2, Size = (max - min) * spineScale };
    }

    SphereCollider HeadSphere()
    {
        float radius = Vec3.Distance(head.PointToLocal(leftArm.Position), head.PointToLocal(rightArm.Position)) / 4;
        return new() { Radius = radius, Center = getDirectionAxis(head.PointToLocal(pelvis.Position)) * -radius };
    }
}
