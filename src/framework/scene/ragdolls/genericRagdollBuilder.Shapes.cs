/*
 * Turns the assigned bones into a tree of records and then into colliders, bodies and joints.
 * PrepareBones fills the list and links each record to its parent, and the later steps walk that
 * list. buildRagdoll runs them in a fixed order: records, axes, capsules, trunk boxes, head
 * sphere, bodies, joints, masses. Joints look up the parent's Body and masses read every Body, so
 * BuildBodies must come before both. The steps use the bones' transforms without null checks, so
 * the bones must have been found beforehand.
 */
namespace Tavrin.SceneTools;

// The bones' records, their axes and the shapes and masses built on them.
public partial class genericRagdollBuilder
{
    /// <summary>The index of the component of greatest or least magnitude; ties go to the earlier axis.</summary>
    public static int LargestComponent(Vec3 point) => ragdollBuilder.getCorrectAxis(point, biggest: true);

    public static int SmallestComponent(Vec3 point) => ragdollBuilder.getCorrectAxis(point, biggest: false);

    /// <summary>The signed unit axis along a point's largest component; -x for the zero vector.</summary>
    public static Vec3 CalculateDirectionAxis(Vec3 point) => ragdollBuilder.getDirectionAxis(point);

    /// <summary>
    /// The axis index and the signed reach along it; the sign tells which way the bone points.
    /// </summary>
    public static (int direction, float distance) CalculateDirection(Vec3 point) =>
        ragdollBuilder.getOrientation(point);

    /// <summary>The parts of a vector along a normal and across it.</summary>
    public static (Vec3 normalComponent, Vec3 tangentComponent) DecomposeVector(Vec3 v, Vec3 normal)
    {
        float length = normal.Length;
        // A normal too short to divide by becomes zero, so the whole vector comes back as the part
        // across. Otherwise v (3, 4, 0) with normal (0, 2, 0) splits into (0, 4, 0) and (3, 0, 0).
        var n = length > 1e-5f ? normal / length : Vec3.Zero;
        var along = n * Vec3.Dot(v, n);
        return (along, v - along);
    }

    bool CheckConsistency()
    {
        PrepareBones();
        var seen = new HashSet<Transform>();
        // Add returns false for a transform already seen, so a bone assigned twice fails like a
        // missing one. buildRagdoll only logs the result and goes on.
        return bones.All(bone => bone.anchor != null && seen.Add(bone.anchor));
    }

    void PrepareBones()
    {
        // Uses right, up and forward as they stand at this call; without a pelvis the world axes
        // keep their values.
        if (pelvis != null)
            (worldRight, worldUp, worldForward) = (
                pelvis.DirectionToWorld(right),
                pelvis.DirectionToWorld(up),
                pelvis.DirectionToWorld(forward)
            );

        // The root has no parent, so BuildJoints gives it no joint.
        rootBone = new()
        {
            name = "Pelvis",
            anchor = pelvis,
            density = 2.5f,
        };
        // From here on the order matters: AddJoint finds a parent by name among the bones already
        // added, so each parent must precede its children.
        bones = [rootBone];
        AddMirroredJoint(
            "Hips",
            leftHips,
            rightHips,
            "Pelvis",
            worldRight,
            worldForward,
            -20,
            70,
            30,
            ColliderKind.Capsule,
            0.3f,
            1.5f
        );
        // Limits from -80 to 0 with no swing leave a hinge that bends one way only; the elbows are
        // set up alike.
        AddMirroredJoint(
            "Knee",
            leftKnee,
            rightKnee,
            "Hips",
            worldRight,
            worldForward,
            -80,
            0,
            0,
            ColliderKind.Capsule,
            0.25f,
            1.5f
        );
        // Takes no capsule, since AddBreastColliders gives it a box; the radius scale is not read.
        AddJoint(
            "Middle Spine",
            middleSpine,
            "Pelvis",
            worldRight,
            worldForward,
            -20,
            20,
            10,
            ColliderKind.None,
            1,
            2.5f
        );
        AddMirroredJoint(
            "Arm",
            leftArm,
            rightArm,
            "Middle Spine",
            worldUp,
            worldForward,
            -70,
            10,
            50,
            ColliderKind.Capsule,
            0.25f,
            1
        );
        AddMirroredJoint(
            "Elbow",
            leftElbow,
            rightElbow,
            "Arm",
            worldForward,
            worldUp,
            -90,
            0,
            0,
            ColliderKind.Capsule,
            0.2f,
            1
        );
        // The head gets its sphere from AddHeadCollider instead of a capsule.
        AddJoint("Head", head, "Middle Spine", worldRight, worldForward, -40, 25, 25, ColliderKind.None, 1, 1);
    }

    BoneInfo FindBone(string name) => bones.Find(bone => bone.name == name);

    void AddMirroredJoint(
        string name,
        Transform leftBone,
        Transform rightBone,
        string parent,
        Vec3 worldTwistAxis,
        Vec3 worldSwingAxis,
        float minLimit,
        float maxLimit,
        float swingLimit,
        ColliderKind colliderType,
        float radiusScale,
        float density
    )
    {
        AddJoint(
            "Left " + name,
            leftBone,
            parent,
            worldTwistAxis,
            worldSwingAxis,
            minLimit,
            maxLimit,
            swingLimit,
            colliderType,
            radiusScale,
            density
        );
        AddJoint(
            "Right " + name,
            rightBone,
            parent,
            worldTwistAxis,
            worldSwingAxis,
            minLimit,
            maxLimit,
            swingLimit,
            colliderType,
            radiusScale,
            density
        );
    }

    void AddJoint(
        string name,
        Transform anchor,
        string parentName,
        Vec3 worldTwistAxis,
        Vec3 worldSwingAxis,
        float minLimit,
        float maxLimit,
        float swingLimit,
        ColliderKind colliderType,
        float radiusScale,
        float density
    )
    {
        // The exact name is tried first, then the one on the same side. "Left Hips" finds "Pelvis"
        // directly, while "Left Knee" finds no "Hips" and takes "Left Hips".
        var parent = FindBone(parentName);
        if (parent == null && name.StartsWith("Left"))
            parent = FindBone("Left " + parentName);
        else if (parent == null && name.StartsWith("Right"))
            parent = FindBone("Right " + parentName);

        var bone = new BoneInfo
        {
            name = name,
            anchor = anchor,
            parent = parent,
            axis = worldTwistAxis,
            normalAxis = worldSwingAxis,
            minLimit = minLimit,
            maxLimit = maxLimit,
            swingLimit = swingLimit,
            colliderType = colliderType,
            radiusScale = radiusScale,
            density = density,
        };
        // Links the tree downward too, for the capsule lengths and the mass sums.
        parent?.children.Add(bone);
        bones.Add(bone);
    }

    void CalculateAxes()
    {
        // Snaps the way to the head to one pelvis axis: (0.1, 0.6, 0) gives +y.
        if (head != null && pelvis != null)
            up = CalculateDirectionAxis(pelvis.PointToLocal(head.Position));
        // The part along up is taken out first, or a raised or lowered elbow could give the same
        // axis as up. With up +y, (0.5, 0.7, 0) leaves (0.5, 0, 0) and gives +x.
        if (rightElbow != null && pelvis != null)
            right = CalculateDirectionAxis(
                DecomposeVector(pelvis.PointToLocal(rightElbow.Position), up).tangentComponent
            );
        forward = Vec3.Cross(right, up);
        if (flipForward)
            forward = -forward;
    }

    void BuildCapsules()
    {
        foreach (var bone in bones.Where(bone => bone.colliderType == ColliderKind.Capsule))
        {
            var anchor = bone.anchor;
            Vec3 end;
            // True for the last bone of a limb, the knee or elbow, which has no child record to
            // reach to. Its end is first guessed by carrying on from the parent for the same
            // length again.
            bool continued = bone.children.Count != 1;
            if (!continued)
                end = anchor.PointToLocal(bone.children[0].anchor.Position);
            else
                end = anchor.PointToLocal(anchor.Position + (anchor.Position - bone.parent.anchor.Position));

            var (direction, distance) = CalculateDirection(end);
            if (continued)
            {
                var below = anchor.GetAllInChildren<Transform>();
                if (below.Count > 1)
                {
                    // Transforms further down, such as a hand, replace the guess. The box, in the
                    // bone's own space, also holds its origin, and its far face on the side the
                    // bone points to gives the length, sign included.
                    var box = below.Aggregate(default(Bounds), (b, t) => b.Including(anchor.PointToLocal(t.Position)));
                    distance = distance > 0 ? box.Max[direction] : box.Min[direction];
                }
            }

            // The sign places the centre, while the sizes drop it: a distance of -0.4 with a
            // radius scale of 0.25 gives centre -0.2, height 0.4 and radius 0.1.
            anchor.Object.Add(
                new CapsuleCollider
                {
                    Axis = (CapsuleAxis)direction,
                    Center = new Vec3 { [direction] = distance / 2 },
                    Height = MathF.Abs(distance),
                    Radius = MathF.Abs(distance * bone.radiusScale),
                }
            );
        }
    }

    void AddBreastColliders()
    {
        if (middleSpine != null && pelvis != null)
        {
            // Both bones start from a box round the same four limbs, cut at the middle spine: the
            // pelvis keeps the lower part and the spine the upper, so the trunk can bend between
            // them.
            var low = Clip(GetBreastBounds(pelvis), pelvis, middleSpine, below: false);
            pelvis.Object.Add(new BoxCollider { Center = low.Center, Size = low.Size });
            var high = Clip(GetBreastBounds(middleSpine), middleSpine, middleSpine, below: true);
            middleSpine.Object.Add(new BoxCollider { Center = high.Center, Size = high.Size });
            return;
        }

        // Without a middle spine the pelvis carries one box for the whole trunk.
        var box = new Bounds();
        foreach (var limb in new[] { leftHips, rightHips, leftArm, rightArm })
            box = box.Including(pelvis.PointToLocal(limb.Position));
        var size = box.Size;
        size[SmallestComponent(size)] = size[LargestComponent(size)] / 2;
        pelvis.Object.Add(new BoxCollider { Center = box.Center, Size = size });
    }

    Bounds GetBreastBounds(Transform relativeTo)
    {
        var box = new Bounds();
        foreach (var limb in new[] { leftHips, rightHips, leftArm, rightArm })
            box = box.Including(relativeTo.PointToLocal(limb.Position));
        var size = box.Size;
        // Hips and arms lie nearly in one plane, so their box is too thin for a body. The thinnest
        // side becomes half the longest: (0.4, 0.6, 0.05) turns into (0.4, 0.6, 0.3).
        size[SmallestComponent(size)] = size[LargestComponent(size)] / 2;
        return Bounds.Around(box.Center, size);
    }

    /// <summary>Cuts a trunk box at a bone, keeping the part above or below it.</summary>
    Bounds Clip(Bounds bounds, Transform relativeTo, Transform clipTransform, bool below)
    {
        // The cut runs across the box's longest side, taken as the trunk's length.
        int axis = LargestComponent(bounds.Size);
        float top = Vec3.Dot(worldUp, relativeTo.PointToWorld(bounds.Max));
        float bottom = Vec3.Dot(worldUp, relativeTo.PointToWorld(bounds.Min));
        var cut = relativeTo.PointToLocal(clipTransform.Position);
        var (min, max) = (bounds.Min, bounds.Max);
        // Here below names the part cut away: true keeps what is above the bone, false what is
        // beneath it. Comparing the corners' world heights keeps this right when the bone's axis
        // points down, where max is the lower end.
        if (top > bottom != below)
            max[axis] = cut[axis];
        else
            min[axis] = cut[axis];
        return new(min, max);
    }

    void AddHeadCollider()
    {
        if (head.Get<Collider>() is { } old)
            old.Destroy();
        // A quarter of the distance between the arms: 0.4 apart gives a radius of 0.1.
        float radius = Vec3.Distance(leftArm.Position, rightArm.Position) / 4;
        var toPelvis = head.PointToLocal(pelvis.Position);
        // The centre moves one radius away from the pelvis, so the sphere rests on the head bone's
        // origin. With the pelvis at -0.6 on y and a radius of 0.1, it sits at +0.1.
        int axis = LargestComponent(toPelvis);
        head.Object.Add(
            new SphereCollider
            {
                Radius = radius,
                Center = new Vec3 { [axis] = toPelvis[axis] > 0 ? -radius : radius },
            }
        );
    }

    void BuildBodies()
    {
        foreach (var bone in bones)
        {
            var body = bone.anchor.Object.Add(new Body());
            // The density stands in as a mass until CalculateMass scales it; otherwise the Body
            // keeps the mass it was made with.
            if (setMassOnRagdoll)
                body.Mass = bone.density;
        }
    }

    void BuildJoints()
    {
        foreach (var bone in bones.Where(bone => bone.parent != null))
        {
            var anchor = bone.anchor;
            bone.joint = anchor.Object.Add(
                new RagdollJoint
                {
                    Axis = CalculateDirectionAxis(anchor.DirectionToLocal(bone.axis)),
                    SwingAxis = CalculateDirectionAxis(anchor.DirectionToLocal(bone.normalAxis)),
                    Anchor = Vec3.Zero,
                    ConnectedBody = bone.parent.anchor.Get<Body>(),
                    LowTwist = bone.minLimit,
                    HighTwist = bone.maxLimit,
                    Swing1 = bone.swingLimit,
                    Swing2 = 0,
                }
            );
        }
    }

    void CalculateMass()
    {
        // Sums the tree first, because the scale needs the total. The densities add up to 16, so a
        // totalMass of 20 scales by 1.25 and the pelvis goes from 2.5 to 3.125.
        CalculateMassRecurse(rootBone);
        if (!setMassOnRagdoll)
            return;

        float scale = totalMass / rootBone.summedMass;
        foreach (var bone in bones)
            bone.anchor.Get<Body>()!.Mass *= scale;
        // The sums still hold the unscaled masses, so they are taken again.
        CalculateMassRecurse(rootBone);
    }

    static void CalculateMassRecurse(BoneInfo bone)
    {
        float mass = bone.anchor.Get<Body>()!.Mass;
        foreach (var child in bone.children)
        {
            // A child's sum must be ready before it is added, so the tree is summed from the limb
            // ends up.
            CalculateMassRecurse(child);
            mass += child.summedMass;
        }
        bone.summedMass = mass;
    }
}
