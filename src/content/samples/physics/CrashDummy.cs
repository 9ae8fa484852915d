/*
 * Assembles a ragdoll as a tree of parts, each with its own body, mesh and collider. Build works
 * outward from the hips: Part hangs a limb on its parent at a pivot, then Join ties it to that
 * parent's body, so the parent must exist first. The hips have no joint, since the root above them
 * is a plain object without a body.
 */
namespace Tavrin.Content;

/// <summary>A limp figure of eleven bodies, standing with its arms out and its feet on its object's origin.</summary>
public static class CrashDummy
{
    static readonly Color Shell = new(0.95f, 0.72f, 0.2f),
        Rubber = new(0.16f, 0.17f, 0.2f);

    public static SceneObject Build(Vec3 position, SceneItem? parent = null)
    {
        var root = new SceneObject("Dummy", parent, position);
        // The hip height comes from the legs: 0.95 less a thigh and a shin of 0.47 each leaves the
        // feet 0.01 above the origin.
        var hips = Part(root, "Hips", new(0, 0.95f, 0), new(0, 0.2f, 0), 0.15f, mass: 12);
        var chest = Part(hips, "Chest", new(0, 0.2f, 0), new(0, 0.36f, 0), 0.17f, mass: 14);
        Join(chest, Vec3.Right, -20, 20, 10);
        Join(Part(chest, "Head", new(0, 0.37f, 0), new(0, 0.27f, 0), 0.12f, mass: 5), Vec3.Right, -40, 25, 25);

        foreach (int side in (int[])[-1, 1])
        {
            var thigh = Part(hips, "Thigh", new(side * 0.1f, 0, 0), new(0, -0.47f, 0), 0.085f, mass: 7);
            Join(thigh, Vec3.Right, -20, 70, 30);
            // A swing of zero leaves only the twist, so the knee is a hinge that bends one way, up
            // to 80 degrees. The elbow is made likewise.
            Join(Part(thigh, "Shin", new(0, -0.47f, 0), new(0, -0.47f, 0), 0.07f, mass: 5), Vec3.Right, -80, 0, 0);

            var arm = Part(chest, "Arm", new(side * 0.19f, 0.26f, 0), new(side * 0.3f, 0, 0), 0.06f, mass: 3);
            // The arms point opposite ways, so the axis changes sign with the side and the same
            // limits mirror from left to right.
            Join(arm, Vec3.Up * side, -10, 70, 70);
            Join(
                Part(arm, "Forearm", new(side * 0.3f, 0, 0), new(side * 0.34f, 0, 0), 0.05f, mass: 2),
                Vec3.Up * side,
                0,
                90,
                0
            );
        }
        return root;
    }

    /// <summary>
    /// The pivot is in the parent's space, and reach runs from there to the limb's far end, where
    /// the next limb's pivot usually goes.
    /// </summary>
    static SceneObject Part(SceneObject parent, string name, Vec3 pivot, Vec3 reach, float radius, float mass)
    {
        var part = parent.AddChild(name, pivot);
        // Draws the capsule's end centres inward so that its round ends barely pass the joints.
        // The 0.45 bound stops them crossing on short parts: the hips, 0.2 long, take 0.09 instead
        // of 0.135.
        var cap = reach.Normalized * MathF.Min(radius * 0.9f, reach.Length * 0.45f);
        part.AddMesh(
            Meshes.Cached(
                ("Dummy", name, reach),
                b =>
                    b.Smooth()
                        .Paint(Shell)
                        .Capsule(cap, reach - cap, radius)
                        .Paint(Rubber)
                        .Sphere(Vec3.Zero, radius * 0.7f, sides: 6)
            ),
            Materials.Glossy
        );
        part.Add(new Body { Mass = mass });
        // The collider can lie only along Y or X here, so a reach must follow one of those axes,
        // as those in Build do.
        part.Add(
            new CapsuleCollider
            {
                Center = reach / 2,
                Radius = radius,
                Height = reach.Length,
                Axis = reach.X == 0 ? CapsuleAxis.Y : CapsuleAxis.X,
            }
        );
        return part;
    }

    static void Join(SceneObject part, Vec3 axis, float lowTwist, float highTwist, float swing) =>
        part.Add(
            new RagdollJoint
            {
                ConnectedBody = part.Transform.Parent!.Require<Body>(),
                Axis = axis,
                SwingAxis = Vec3.Forward,
                LowTwist = lowTwist,
                HighTwist = highTwist,
                Swing1 = swing,
                Swing2 = 0,
            }
        );
}
