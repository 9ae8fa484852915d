/*
 * Describes one rigged animal entirely in code. Layout gives each bone's parent and rest position,
 * and everything else reads from it: Model turns it into a hierarchy of objects and binds a mesh
 * whose weights are indexed by Bone, while PathOf turns it into the paths by which the clips
 * address those same objects. Left-side bones are written out and right-side ones derived through
 * Twin. MakeController runs once, when the class is initialised, and wires the clips into the
 * state machine kept in Controller. Moving, renaming or reordering a bone therefore affects
 * skeleton, skin and animation together.
 */
namespace Tavrin.Content;

/// <summary>
/// A grey wolf, about 0.9 m at the shoulder, facing +z with its origin between the feet: its skeleton, its skinned
/// coat and the clips and controller that play it through the parameters of a taken body.
/// </summary>
public static class Wolf
{
    /// <summary>
    /// Names the bite's state in the controller and is also the argument of both events in its
    /// clip, so code that starts the bite or answers those events has to use this same string.
    /// </summary>
    public const string Bite = "Bite";

    /// <summary>Metres a second at a walk, a lope and a flat-out run.</summary>
    public const float WalkSpeed = 2.2f,
        RunSpeed = 5.5f,
        SprintSpeed = 8.5f;

    static readonly Color Coat = Color.Hex(0x8C8379),
        Saddle = Color.Hex(0x5C544D),
        Pale = Color.Hex(0xD8CFC2),
        Nose = Color.Hex(0x1E1A18),
        Eye = Color.Hex(0xE0A030);

    /// <summary>
    /// The order carries meaning. A value is the bone's index in the array given to the renderer
    /// and in the mesh weights; a parent stands before its children, as Model needs; each
    /// right-hand limb follows its left twin by exactly three; and the bones before LeftArm lie on
    /// the midline.
    /// </summary>
    enum Bone
    {
        Hips,
        Chest,
        Neck,
        Head,
        Jaw,
        Tail,
        TailTip,
        LeftArm,
        LeftForearm,
        LeftFrontPaw,
        RightArm,
        RightForearm,
        RightFrontPaw,
        LeftThigh,
        LeftShank,
        LeftHindPaw,
        RightThigh,
        RightShank,
        RightHindPaw,
    }

    /// <summary>Each bone's parent and where it rests, from the point between the feet.</summary>
    static (Bone? Parent, Vec3 At) Layout(Bone bone) =>
        bone switch
        {
            Bone.Hips => (null, new(0, 0.64f, -0.3f)),
            Bone.Chest => (Bone.Hips, new(0, 0.66f, 0.2f)),
            Bone.Neck => (Bone.Chest, new(0, 0.74f, 0.36f)),
            Bone.Head => (Bone.Neck, new(0, 0.88f, 0.52f)),
            Bone.Jaw => (Bone.Head, new(0, 0.845f, 0.6f)),
            Bone.Tail => (Bone.Hips, new(0, 0.7f, -0.52f)),
            Bone.TailTip => (Bone.Tail, new(0, 0.6f, -0.78f)),
            Bone.LeftArm => (Bone.Chest, new(-0.12f, 0.6f, 0.24f)),
            Bone.LeftForearm => (Bone.LeftArm, new(-0.12f, 0.33f, 0.25f)),
            Bone.LeftFrontPaw => (Bone.LeftForearm, new(-0.12f, 0.06f, 0.26f)),
            Bone.LeftThigh => (Bone.Hips, new(-0.12f, 0.6f, -0.34f)),
            Bone.LeftShank => (Bone.LeftThigh, new(-0.12f, 0.36f, -0.22f)),
            Bone.LeftHindPaw => (Bone.LeftShank, new(-0.12f, 0.19f, -0.38f)),
            _ => Mirrored(bone),
        };

    /// <summary>
    /// Derives a right-side bone from its left twin. RightShank becomes LeftShank, whose parent
    /// LeftThigh is turned back into RightThigh and whose x of -0.12 becomes 0.12. A midline bone
    /// is its own twin, so each one needs its own case in Layout; without it Layout and Mirrored
    /// would call each other without end.
    /// </summary>
    static (Bone? Parent, Vec3 At) Mirrored(Bone bone)
    {
        var (parent, at) = Layout(Twin(bone));
        // Only a limb parent is swapped. RightArm hangs from Chest, which comes before LeftArm in
        // the enum and so stays as it is.
        return (parent is { } p && p >= Bone.LeftArm ? Twin(p) : parent, at * new Vec3(-1, 1, 1));
    }

    /// <summary>
    /// Swaps left and right by the fixed distance of three: LeftArm is 7 and RightArm 10,
    /// LeftHindPaw is 15 and RightHindPaw 18. Adding a bone to one limb means adding it to the
    /// opposite one and changing the offset here.
    /// </summary>
    static Bone Twin(Bone bone) =>
        bone switch
        {
            >= Bone.LeftArm and <= Bone.LeftFrontPaw => bone + 3,
            >= Bone.RightArm and <= Bone.RightFrontPaw => bone - 3,
            >= Bone.LeftThigh and <= Bone.LeftHindPaw => bone + 3,
            >= Bone.RightThigh => bone - 3,
            _ => bone,
        };

    /// <summary>
    /// Takes the left bone and a side of -1 or 1. The signs agree with Layout, where left is
    /// negative x, so callers can use one number both to pick the bone and to place its shape.
    /// </summary>
    static Bone Side(Bone left, int side) => side < 0 ? left : Twin(left);

    /// <summary>The path to a bone from the skeleton, as clips name it.</summary>
    static string PathOf(Bone bone) => Layout(bone).Parent is { } parent ? $"{PathOf(parent)}/{bone}" : bone.ToString();

    /// <summary>
    /// Rest offset from the parent. Plain subtraction is enough because the bones rest unrotated:
    /// Head at (0, 0.88, 0.52) less Neck at (0, 0.74, 0.36) gives (0, 0.14, 0.16). Hips has no
    /// parent and keeps its full height.
    /// </summary>
    static Vec3 Local(Bone bone) =>
        Layout(bone).At - (Layout(bone).Parent is { } parent ? Layout(parent).At : Vec3.Zero);

    /// <summary>"Wolf Model" below the parent, and below it "Skeleton" with the bones and "Skin".</summary>
    public static (SceneObject Model, Transform Skeleton, SceneObject Skin, Transform Head) Model(SceneObject parent)
    {
        var model = parent.AddChild("Wolf Model");
        var skeleton = model.AddChild("Skeleton");
        var bones = new Transform[Enum.GetValues<Bone>().Length];
        foreach (var bone in Enum.GetValues<Bone>())
        {
            // The parent's entry is already filled because the enum lists parents first. Hips,
            // which has none, goes directly under the skeleton, the point from which PathOf starts
            // its paths.
            var above = Layout(bone).Parent is { } p ? bones[(int)p].Object : skeleton;
            // The object takes its name from the enum member, as PathOf does, so a renamed bone
            // still matches its clips.
            bones[(int)bone] = above.AddChild(bone.ToString(), Local(bone)).Transform;
        }
        var skin = model.AddChild("Skin");
        // Bind comes after the mesh and bones are set and while the skeleton still stands in its
        // rest pose, the pose the mesh was modelled around.
        skin.Add(new SkinnedMeshRenderer { Mesh = Coat3D, Bones = bones }).Bind();
        return (model, skeleton.Transform, skin, bones[(int)Bone.Head]);
    }

    static Mesh Coat3D => Meshes.Cached("Wolf", Shape);

    /// <summary>
    /// Builds the coat in the same space as Layout, measured from between the feet. Paint and Bone
    /// stay in force until they are set again, so the order of these calls decides the colour and
    /// the weight of each piece. Limb pieces begin and end near the joints in Layout; a bone moved
    /// there needs its shapes moved here.
    /// </summary>
    static void Shape(MeshBuilder shape)
    {
        shape.Smooth();

        // The back is darker than the flanks, and the belly and throat paler.
        Color Fur(Vec3 point, Vec3 normal) =>
            normal.Y > 0.55f ? Color.Lerp(Coat, Saddle, (normal.Y - 0.55f) * 2.2f)
            : normal.Y < -0.4f ? Color.Lerp(Coat, Pale, 0.7f)
            : Coat;

        // Fur mixes in Saddle from nothing at a normal of 0.55 up to (1 - 0.55) * 2.2 = 0.99 on a
        // surface facing straight up, so the dark back fades in without an edge.
        shape.Paint(Fur).Bone((int)Bone.Hips).Sphere(new(0, 0.65f, -0.3f), new Vec3(0.16f, 0.18f, 0.25f), sides: 14);
        // The middle of the trunk is shared equally by hips and chest, so it bends between them
        // when the chest flexes in a gait.
        shape
            .Weigh(_ => new((int)Bone.Hips, (int)Bone.Chest, 0.5f))
            .Sphere(new(0, 0.65f, -0.05f), new Vec3(0.16f, 0.19f, 0.26f), sides: 14);
        shape.Bone((int)Bone.Chest).Sphere(new(0, 0.67f, 0.18f), new Vec3(0.19f, 0.24f, 0.26f), sides: 14);
        shape.Lump(new(0, 0.76f, 0.3f), new(0.17f, 0.17f, 0.13f), seed: 3, roughness: 0.12f, sides: 9);
        shape.Paint(Pale).Sphere(new(0, 0.56f, 0.3f), new Vec3(0.12f, 0.13f, 0.1f), sides: 10);

        shape
            .Paint(Fur)
            .Bone((int)Bone.Neck)
            .Capsule(new(0, 0.72f, 0.32f), new(0, 0.86f, 0.5f), 0.12f, 0.1f, sides: 10);
        shape.Bone((int)Bone.Head).Sphere(new(0, 0.9f, 0.55f), new Vec3(0.12f, 0.115f, 0.13f), sides: 12);
        shape.Capsule(new(0, 0.88f, 0.62f), new(0, 0.865f, 0.8f), 0.062f, 0.042f, sides: 10);
        shape.Paint(Pale).Sphere(new(0, 0.855f, 0.64f), new Vec3(0.09f, 0.05f, 0.07f), sides: 8);
        shape.Paint(Nose).Sphere(new(0, 0.872f, 0.83f), 0.028f, sides: 8);
        shape.Paint(Eye, glow: 0.35f).Sphere(new(-0.062f, 0.93f, 0.64f), 0.017f, sides: 6);
        // The second eye keeps the colour, glow and head bone set for the first.
        shape.Sphere(new(0.062f, 0.93f, 0.64f), 0.017f, sides: 6);
        shape.Paint(Saddle);
        foreach (int side in (int[])[-1, 1])
            shape.Cone(new(side * 0.065f, 0.98f, 0.52f), new(side * 0.09f, 1.1f, 0.49f), 0.045f, sides: 6);
        // The capsule starts close to the Jaw bone's rest point, so a positive turn about x swings
        // its front end down and opens the mouth.
        shape.Paint(Pale).Bone((int)Bone.Jaw).Capsule(new(0, 0.835f, 0.62f), new(0, 0.825f, 0.77f), 0.04f, 0.03f, 8);

        shape.Paint(Fur).Bone((int)Bone.Tail).Capsule(new(0, 0.69f, -0.5f), new(0, 0.6f, -0.78f), 0.06f, 0.055f, 8);
        // Starts where the previous piece ends and with the same radius of 0.055, which keeps the
        // tail closed where it bends.
        shape.Bone((int)Bone.TailTip).Capsule(new(0, 0.6f, -0.78f), new(0, 0.5f, -0.98f), 0.055f, 0.02f, 8);
        shape.Paint(Pale).Sphere(new(0, 0.52f, -0.95f), 0.03f, sides: 6);

        // One pass for each side; x and Side use the same sign, so a leg's shapes and its bones
        // stay on the same side.
        foreach (int side in (int[])[-1, 1])
        {
            float x = side * 0.12f;
            // Fur is set again because both the tail tip and the previous pass end in Pale.
            shape.Paint(Fur).Bone((int)Side(Bone.LeftArm, side));
            shape.Capsule(new(x, 0.64f, 0.23f), new(x, 0.33f, 0.25f), 0.065f, 0.045f, sides: 8);
            shape
                .Bone((int)Side(Bone.LeftForearm, side))
                .Capsule(new(x, 0.33f, 0.25f), new(x, 0.07f, 0.26f), 0.04f, 0.033f, 8);
            shape.Paint(Pale).Bone((int)Side(Bone.LeftFrontPaw, side));
            shape.Sphere(new(x, 0.04f, 0.29f), new Vec3(0.045f, 0.035f, 0.07f), sides: 8);

            shape.Paint(Fur).Bone((int)Side(Bone.LeftThigh, side));
            shape.Capsule(new(x, 0.62f, -0.32f), new(x, 0.36f, -0.22f), 0.09f, 0.055f, sides: 8);
            shape
                .Bone((int)Side(Bone.LeftShank, side))
                .Capsule(new(x, 0.36f, -0.22f), new(x, 0.19f, -0.38f), 0.045f, 0.035f, 8);
            shape
                .Bone((int)Side(Bone.LeftHindPaw, side))
                .Capsule(new(x, 0.19f, -0.38f), new(x, 0.06f, -0.35f), 0.033f, 0.03f, 8);
            shape.Paint(Pale).Sphere(new(x, 0.04f, -0.31f), new Vec3(0.045f, 0.035f, 0.07f), sides: 8);
        }
    }

    /// <summary>Idle, walk and run blended by "Vertical"; jump and fall by "State"; and the bite.</summary>
    public static AnimatorController Controller { get; } = MakeController();

    /// <summary>
    /// A Vertical of 0.45 gives the pure walk and 1 the pure run, with values between two
    /// thresholds mixing their clips. State 2 enters Jump, 3 enters Fall from Move, and 1 returns
    /// either to Move. Jump answers only to 1, so it does not pass into Fall.
    /// </summary>
    static AnimatorController MakeController()
    {
        var controller = new AnimatorController("Wolf");
        var layer = controller.AddLayer("Base");
        var move = layer.Add(
            "Move",
            Motion.Blend(
                "Vertical",
                (0, Idle()),
                (0.45f, Gait("Wolf Walk", 0.9f, 24, lateral: true)),
                (1, Gait("Wolf Run", 0.5f, 38, lateral: false))
            )
        );
        var jump = layer.Add("Jump", Jump());
        var fall = layer.Add("Fall", Fall());
        // No transition leads into this state; it has to be started by its name. Its way out does
        // not look at State, so a change there does not cut the bite short.
        var bite = layer.Add(Bite, BiteClip());

        move.To(jump, 0.1f, When.Is("State", 2));
        move.To(fall, 0.25f, When.Is("State", 3));
        fall.To(jump, 0.1f, When.Is("State", 2));
        jump.To(move, 0.15f, When.Is("State", 1));
        fall.To(move, 0.15f, When.Is("State", 1));
        bite.To(move, 0.15f).After(1);
        return controller;
    }

    /// <summary>Breathing, a slow look about and the tail swaying.</summary>
    static AnimationClip Idle()
    {
        var clip = new AnimationClip("Wolf Idle", 3, loops: true);
        // Move keys replace the hips' local position, so the rest offset is added to each one; a
        // bare offset would drop the body to the ground.
        var hips = Local(Bone.Hips);
        // Here and in the turns below the last key repeats the first, so the loop closes without a
        // jerk.
        clip.Move(PathOf(Bone.Hips), (0, hips), (1.5f, hips + new Vec3(0, -0.01f, 0)), (3, hips));
        clip.Turn(PathOf(Bone.Neck), (0, new(-4, 0, 0)), (1.5f, new(-8, 10, 0)), (3, new(-4, 0, 0)));
        clip.Turn(PathOf(Bone.Head), (0, new(4, 0, 0)), (1.5f, new(6, 6, 3)), (3, new(4, 0, 0)));
        clip.Turn(PathOf(Bone.Tail), (0, new(20, -8, 0)), (1.5f, new(22, 8, 0)), (3, new(20, -8, 0)));
        clip.Turn(PathOf(Bone.TailTip), (0, new(10, -6, 0)), (1.5f, new(12, 6, 0)), (3, new(10, -6, 0)));
        return clip;
    }

    /// <summary>
    /// A four-beat walk, or with <paramref name="lateral"/> off a loping run whose pairs of diagonal legs land
    /// together. Each leg swings through <paramref name="swing"/> degrees and folds at the knee or hock as it comes
    /// forward; the back bobs twice a stride.
    /// </summary>
    static AnimationClip Gait(string name, float seconds, float swing, bool lateral)
    {
        // Twelve steps need thirteen keys: the last lies one full turn after the first and has the
        // same pose, which closes the loop.
        const int Keys = 12;
        var clip = new AnimationClip(name, seconds, loops: true);
        (Bone Upper, Bone Lower, Bone Paw, float Phase, bool Front)[] legs =
        [
            (Bone.LeftThigh, Bone.LeftShank, Bone.LeftHindPaw, 0, false),
            (Bone.LeftArm, Bone.LeftForearm, Bone.LeftFrontPaw, lateral ? 0.25f : 0.5f, true),
            (Bone.RightThigh, Bone.RightShank, Bone.RightHindPaw, 0.5f, false),
            (Bone.RightArm, Bone.RightForearm, Bone.RightFrontPaw, lateral ? 0.75f : 0, true),
        ];
        // Phases are fractions of a stride. The walk uses 0, 0.25, 0.5 and 0.75, one leg every
        // quarter. The run gives the left hind and right front 0 and the other diagonal 0.5.
        foreach (var (upper, lower, paw, phase, front) in legs)
        {
            var upperKeys = new ClipKey<Vec3>[Keys + 1];
            var lowerKeys = new ClipKey<Vec3>[Keys + 1];
            var pawKeys = new ClipKey<Vec3>[Keys + 1];
            for (int i = 0; i <= Keys; i++)
            {
                float t = (float)i / Keys;
                float angle = 2 * MathF.PI * (t + phase);

                // Negative turns about x bring a leg forward. The foot lifts only while the leg comes forward.
                float reach = -MathF.Sin(angle) * swing;
                // The cosine is positive exactly while reach moves forward. With a swing of 24 and
                // phase 0, the leg passes under the body at t = 0 folded by 36 degrees, is fully
                // forward and straight at 0.25, then sweeps back unfolded until 0.75.
                float lift = MathF.Max(0, MathF.Cos(angle)) * swing * 1.5f;
                upperKeys[i] = (t * seconds, new Vec3(reach, 0, 0), Ease.InOut);
                // Knee and hock fold in opposite directions, hence the signs. At a lift of 36 a
                // forearm turns 36 and its paw -21.6, while a shank turns -28.8 and its paw 18.
                lowerKeys[i] = (t * seconds, new Vec3(front ? lift : -lift * 0.8f, 0, 0), Ease.InOut);
                pawKeys[i] = (t * seconds, new Vec3(front ? -lift * 0.6f : lift * 0.5f, 0, 0), Ease.InOut);
            }
            clip.Turn(PathOf(upper), upperKeys);
            clip.Turn(PathOf(lower), lowerKeys);
            clip.Turn(PathOf(paw), pawKeys);
        }

        var hips = Local(Bone.Hips);
        float bob = lateral ? 0.012f : 0.035f;
        clip.Move(
            PathOf(Bone.Hips),
            (0, hips),
            (seconds * 0.25f, hips + new Vec3(0, bob, 0)),
            (seconds * 0.5f, hips),
            (seconds * 0.75f, hips + new Vec3(0, bob, 0)),
            (seconds, hips)
        );
        // The chest rocks once a stride, by 2 degrees at a walk and 6 at a run, so the faster gait
        // visibly works the back.
        float flex = lateral ? 2 : 6;
        clip.Turn(
            PathOf(Bone.Chest),
            (0, new(-flex, 0, 0)),
            (seconds * 0.5f, new(flex, 0, 0)),
            (seconds, new(-flex, 0, 0))
        );
        // Positive turns lower the head, so the run carries it further down than the walk.
        clip.Turn(
            PathOf(Bone.Neck),
            (0, new(lateral ? 4 : 12, 0, 0)),
            (seconds * 0.5f, new(lateral ? 7 : 16, 0, 0)),
            (seconds, new(lateral ? 4 : 12, 0, 0))
        );
        // Positive turns raise the tail: the walk holds it up at about 25 degrees, while the run
        // leaves it near its rest line, streaming behind.
        clip.Turn(
            PathOf(Bone.Tail),
            (0, new(lateral ? 25 : 5, -6, 0)),
            (seconds * 0.5f, new(lateral ? 27 : 8, 6, 0)),
            (seconds, new(lateral ? 25 : 5, -6, 0))
        );
        return clip;
    }

    /// <summary>Springing off: the forelegs fold up under the chest and the hind legs stretch out behind.</summary>
    static AnimationClip Jump()
    {
        var clip = new AnimationClip("Wolf Jump", 0.35f);
        foreach (int side in (int[])[-1, 1])
        {
            // Turns along one limb add up: -55 at the arm and 85 at the forearm leave the lower
            // leg 30 degrees behind its resting line, tucked under the chest.
            clip.Turn(PathOf(Side(Bone.LeftArm, side)), (0, Vec3.Zero), (0.35f, new(-55, 0, 0), Ease.Out));
            clip.Turn(PathOf(Side(Bone.LeftForearm, side)), (0, Vec3.Zero), (0.35f, new(85, 0, 0), Ease.Out));
            clip.Turn(PathOf(Side(Bone.LeftThigh, side)), (0, new(-10, 0, 0)), (0.35f, new(50, 0, 0), Ease.Out));
            clip.Turn(PathOf(Side(Bone.LeftShank, side)), (0, new(-20, 0, 0)), (0.35f, new(10, 0, 0), Ease.Out));
        }
        clip.Turn(PathOf(Bone.Chest), (0, Vec3.Zero), (0.35f, new(-8, 0, 0)));
        clip.Turn(PathOf(Bone.Neck), (0, Vec3.Zero), (0.35f, new(-12, 0, 0)));
        clip.Turn(PathOf(Bone.Tail), (0, new(20, 0, 0)), (0.35f, new(-5, 0, 0)));
        return clip;
    }

    /// <summary>Coming down: the forelegs reach for the ground and the hind legs gather.</summary>
    static AnimationClip Fall()
    {
        // Loops because a drop can outlast 0.6 seconds. Start and end poses match, and only small
        // movements play between them.
        var clip = new AnimationClip("Wolf Fall", 0.6f, loops: true);
        foreach (int side in (int[])[-1, 1])
        {
            clip.Turn(
                PathOf(Side(Bone.LeftArm, side)),
                (0, new(-35, 0, 0)),
                (0.3f, new(-40, 0, 0)),
                (0.6f, new(-35, 0, 0))
            );
            // Two equal keys hold the joint still for the whole clip.
            clip.Turn(PathOf(Side(Bone.LeftForearm, side)), (0, new(15, 0, 0)), (0.6f, new(15, 0, 0)));
            clip.Turn(
                PathOf(Side(Bone.LeftThigh, side)),
                (0, new(-25, 0, 0)),
                (0.3f, new(-30, 0, 0)),
                (0.6f, new(-25, 0, 0))
            );
            clip.Turn(PathOf(Side(Bone.LeftShank, side)), (0, new(-25, 0, 0)), (0.6f, new(-25, 0, 0)));
        }
        clip.Turn(PathOf(Bone.Neck), (0, new(-6, 0, 0)), (0.6f, new(-6, 0, 0)));
        clip.Turn(PathOf(Bone.Tail), (0, new(0, 0, 0)), (0.3f, new(-10, 0, 0)), (0.6f, new(0, 0, 0)));
        return clip;
    }

    /// <summary>A crouch back, a lunge with the neck stretched out and the jaws snapping shut, and a recovery.</summary>
    static AnimationClip BiteClip()
    {
        // Every track starts and ends at rest, so the bite can be entered from and left for the
        // other states without a twisted pose. The jaws are widest at 0.2 and shut at 0.36, both
        // between the events at 0.12 and 0.5; retiming the snap means moving the events too.
        const float Length = 0.7f;
        // Close combat arms the jaws between these two events.
        var clip = new AnimationClip("Wolf Bite", Length)
            .Event(0.12f, "setAttackStartState", Bite)
            .Event(0.5f, "setAttackEndState", Bite);
        var hips = Local(Bone.Hips);
        // The hips draw back 8 cm by 0.18, then travel 20 cm forward by 0.34, carrying the whole
        // body since they are the root bone.
        clip.Move(
            PathOf(Bone.Hips),
            (0, hips),
            (0.18f, hips + new Vec3(0, -0.06f, -0.08f)),
            (0.34f, hips + new Vec3(0, 0.02f, 0.12f), Ease.Out),
            (Length, hips)
        );
        clip.Turn(
            PathOf(Bone.Neck),
            (0, Vec3.Zero),
            (0.18f, new(-20, 0, 0)),
            (0.34f, new(22, 0, 0), Ease.Out),
            (Length, Vec3.Zero)
        );
        clip.Turn(
            PathOf(Bone.Head),
            (0, Vec3.Zero),
            (0.18f, new(-10, 0, 0)),
            (0.34f, new(8, 0, 0)),
            (Length, Vec3.Zero)
        );
        clip.Turn(
            PathOf(Bone.Jaw),
            (0, Vec3.Zero),
            (0.2f, new(38, 0, 0)),
            (0.36f, Vec3.Zero, Ease.In),
            (Length, Vec3.Zero)
        );
        // The forelegs reach forward and the hind legs push back at 0.34, the same moment as the
        // furthest point of the lunge.
        foreach (int side in (int[])[-1, 1])
        {
            clip.Turn(
                PathOf(Side(Bone.LeftArm, side)),
                (0, Vec3.Zero),
                (0.18f, new(10, 0, 0)),
                (0.34f, new(-25, 0, 0)),
                (Length, Vec3.Zero)
            );
            clip.Turn(
                PathOf(Side(Bone.LeftThigh, side)),
                (0, Vec3.Zero),
                (0.18f, new(-15, 0, 0)),
                (0.34f, new(20, 0, 0)),
                (Length, Vec3.Zero)
            );
        }
        return clip;
    }
}
