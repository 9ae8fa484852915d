/*
 * Plans the ragdoll as a tree of eleven parts, then puts the physics components on the bones.
 * PlanParts works out the body's axes from where the bones lie and adds the parts to the shared
 * bones list, which must be empty beforehand; BuildParts then walks that list and gives each bone
 * a collider, a body and, below the pelvis, a joint to its parent. Both steps rely on parents
 * standing before their children in the list. createRagdoll runs them in that order.
 */
namespace Tavrin.SceneTools;

// Which part hangs from which, how far it turns and what it weighs.
public partial class ragdollBuilder
{
    public class boneParts
    {
        /// <summary>
        /// The key that PartNamed looks parts up by, so it has to be unique within the list.
        /// </summary>
        public string name = "";
        public Transform boneTransform;
        public boneParts parent;
        /// <summary>
        /// LimbCapsule reads this: with exactly one child the capsule reaches to that child,
        /// otherwise its length is taken from ReachOfLastPart.
        /// </summary>
        public List<boneParts> children = [];

        /// <summary>The world directions that the part twists and swings about.</summary>
        public Vec3 axis,
            swingAxis;

        /// <summary>The low and high twist, in degrees.</summary>
        public Vec2 limits;
        public float swingLimit;

        /// <summary>A limb's radius as a share of its length.</summary>
        public float scale;
        public float mass;

        /// <summary>The mass of all the parts that hang from this one.</summary>
        public float childrenMass;

        /// <summary>
        /// Filled in by BuildParts; the joint stays null on the pelvis, which has no parent.
        /// </summary>
        public RagdollJoint joint;
        public Collider boneCollider;
        public Body boneRigidbody;
    }

    public float totalMass;

    /// <summary>Gives every part the whole of <see cref="totalMass"/>.</summary>
    public bool setSameMassToEachBone;
    /// <summary>
    /// Shares of totalMass in percent. The limb shares count twice, once a side, so the defaults
    /// make 20 + 2 × (9 + 8 + 7 + 6) + 10 + 10 = 100.
    /// </summary>
    public float hipsMassPercentage = 20;
    public float upperLegsMassPercentage = 9;
    public float lowerLegsMassPercentage = 8;
    public float upperArmsMassPercentage = 7;
    public float lowerArmsMassPercentage = 6;
    public float spineMassPercentage = 10;
    public float headMassPercentage = 10;

    /// <summary>Kept with the pelvis part; its box is sized by <see cref="spineScale"/>.</summary>
    public float hipsScale = 1;
    /// <summary>
    /// With 0.2, a thigh 0.5 long gets a capsule of radius 0.1.
    /// </summary>
    public float upperLegsScale = 0.2f;
    public float lowerLegsScale = 0.2f;
    public float upperArmsScale = 0.25f;
    public float lowerArmsScale = 0.2f;

    /// <summary>Scales both boxes of the trunk.</summary>
    public float spineScale = 1;

    /// <summary>Kept with the head part; the head's sphere is sized from the arms alone.</summary>
    public float headScale = 1;

    /// <summary>
    /// Set by PlanParts and read by TrunkBox to tell which end of a box is the upper one, so
    /// planning has to come before building.
    /// </summary>
    Vec3 worldUp;

    void PlanParts()
    {
        // Snapped to one signed axis of the pelvis: a head at (0.1, 0.9, -0.2) gives (0, 1, 0).
        var localUp = getDirectionAxis(pelvis.PointToLocal(head.Position));
        // The upward part is taken out first, so that a raised elbow can't make right the same
        // axis as up: (0.5, 0.6, 0) becomes (0.5, 0, 0), which snaps to (1, 0, 0).
        var localRight = getDirectionAxis(Vec3.ProjectOnPlane(pelvis.PointToLocal(rightElbow.Position), localUp));
        var (right, up) = (pelvis.DirectionToWorld(localRight), worldUp = pelvis.DirectionToWorld(localUp));
        var forward = Vec3.Cross(right, up);

        // The root has no parent and so gets no joint, which is why its freedom can be left at
        // default.
        Plan("pelvis", pelvis, null, default, hipsScale, hipsMassPercentage);
        PlanPair(
            "hips",
            leftHips,
            rightHips,
            "pelvis",
            new(right, forward, -20, 70, 30),
            upperLegsScale,
            upperLegsMassPercentage
        );
        // A high twist of 0 and no swing let the knee turn one way only, up to 80 degrees.
        PlanPair(
            "knee",
            leftKnee,
            rightKnee,
            "hips",
            new(right, forward, -80, 0, 0),
            lowerLegsScale,
            lowerLegsMassPercentage
        );
        Plan(
            "middle Spine",
            middleSpine,
            PartNamed("pelvis"),
            new(right, forward, -20, 20, 10),
            spineScale,
            spineMassPercentage
        );
        PlanPair(
            "arm",
            leftArm,
            rightArm,
            "middle Spine",
            new(up, forward, -70, 10, 50),
            upperArmsScale,
            upperArmsMassPercentage
        );
        PlanPair(
            "elbow",
            leftElbow,
            rightElbow,
            "arm",
            new(forward, up, -90, 0, 0),
            lowerArmsScale,
            lowerArmsMassPercentage
        );
        Plan("head", head, PartNamed("middle Spine"), new(right, forward, -40, 25, 25), headScale, headMassPercentage);

        // Children come after their parents, so going backwards each part's load is whole before its parent takes it.
        for (int i = bones.Count - 1; i >= 0; i--)
            if (bones[i].parent is { } holder)
                holder.childrenMass += bones[i].mass + bones[i].childrenMass;
    }

    /// <summary>
    /// Axes are world directions here; BuildParts turns them into the bone's own space. Angles are
    /// in degrees.
    /// </summary>
    readonly record struct Freedom(Vec3 TwistAxis, Vec3 SwingAxis, float LowTwist, float HighTwist, float Swing);

    boneParts PartNamed(string name) => bones.Find(part => part.name == name);

    void PlanPair(
        string name,
        Transform left,
        Transform right,
        string parent,
        Freedom freedom,
        float scale,
        float percent
    )
    {
        // The parent's plain name is tried first, then the one on the same side: "pelvis" is found
        // as it stands, while "hips" matches nothing, so the left knee hangs from "left hips". The
        // parent must have been planned already, or both lookups give null.
        foreach (var (side, bone) in new[] { ("left", left), ("right", right) })
            Plan($"{side} {name}", bone, PartNamed(parent) ?? PartNamed($"{side} {parent}"), freedom, scale, percent);
    }

    void Plan(string name, Transform bone, boneParts parent, Freedom freedom, float scale, float percent)
    {
        // With a totalMass of 50, a share of 20 percent gives a part a mass of 10.
        var part = new boneParts
        {
            name = name,
            boneTransform = bone,
            parent = parent,
            axis = freedom.TwistAxis,
            swingAxis = freedom.SwingAxis,
            limits = new(freedom.LowTwist, freedom.HighTwist),
            swingLimit = freedom.Swing,
            scale = scale,
            mass = setSameMassToEachBone ? totalMass : totalMass * percent / 100,
        };
        parent?.children.Add(part);
        bones.Add(part);
    }

    void BuildParts()
    {
        // List order matters: the joint below connects to the parent's body, which exists only
        // because the parent was handled earlier in this loop.
        foreach (var part in bones)
        {
            var bone = part.boneTransform;
            part.boneCollider = bone.Object.Add(ShapeOf(part));
            part.boneRigidbody = bone.Object.Add(new Body { Mass = part.mass });
            if (part.parent == null)
                continue;

            // The planned world axes are turned into the bone's space and snapped to its nearest
            // signed axis, so a bone lying slightly askew still gets a clean unit axis.
            part.joint = bone.Object.Add(
                new RagdollJoint
                {
                    ConnectedBody = part.parent.boneRigidbody,
                    Axis = getDirectionAxis(bone.DirectionToLocal(part.axis)),
                    SwingAxis = getDirectionAxis(bone.DirectionToLocal(part.swingAxis)),
                    LowTwist = part.limits.X,
                    HighTwist = part.limits.Y,
                    Swing1 = part.swingLimit,
                    Swing2 = 0,
                }
            );
        }
    }
}
