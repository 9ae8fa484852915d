/*
 * Lays out the physics yard and gives the player a capsule to walk through it. Build sets the
 * backdrop first, then the walker, then each exhibit at its own spot, and last the row of key
 * hints. The helpers below it are shared with the exhibits: Pawn makes an upright capsule, Loose
 * turns a piece of scenery into a free body, and Repeat hands an object to a Dispenser.
 */
namespace Tavrin.Content;

/// <summary>A yard of contraptions, each showing one thing that bodies do, and a capsule to walk among them.</summary>
public sealed partial class PhysicsSample : Sample
{
    static readonly Color Blue = Color.Hex(0x3f8fd8),
        Orange = Color.Hex(0xe8803a),
        Green = Color.Hex(0x58b868),
        Iron = Color.Hex(0x4a505c);

    public override string Name => "sample-physics";

    public override void Build()
    {
        Scenery.Backdrop(reach: 24);
        Walker(new(0, 0, -9));

        Slope(new(-10.5f, 0, 2));
        Stack(new(-5, 0, 5));
        RagdollDrop(new(0, 0, 2));
        Ferry(new(6, 0, 4));
        Range(new(9, 0, -2));
        Seams(new(0, 0, 14));
        Hills(new(-22, 0, 8));
        Pads(new(-6, 0, -5.5f));
        Joints(new(5, 0, -6));
        FlatGate(new(16, 0, 8));

        var help = Theme.Canvas("Help").Chip("Keys").At(Anchor.Bottom, 0, Theme.Margin);
        foreach (
            var (key, action) in new[]
            {
                ("W A S D", "Walk"),
                ("Space", "Jump"),
                ("F", "Throw a ball"),
                ("G", "Turn gravity"),
                ("R", "Start again"),
            }
        )
        {
            help.KeyCap(key);
            help.Label(action);
        }
    }

    static void Walker(Vec3 position)
    {
        var ball = Scenery.Piece(
            "Ball",
            default,
            0,
            Meshes.Cached("Sample ball", b => b.Smooth().Paint(Orange).Sphere(default, 0.25f)),
            Materials.Glossy
        );
        ball.Add(
            new SphereCollider
            {
                Radius = 0.25f,
                Material = new() { Bounce = 0.5f, BounceCombine = Combine.Maximum },
            }
        );
        ball.Add(
            new Body
            {
                Mass = 15,
                Continuous = true,
                AngularDrag = 1,
            }
        );
        // The ball is a pattern for the walker to throw from; left active, it would lie in the
        // yard as a body of its own.
        ball.Active = false;

        var view = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        Pawn("Walker", position, Blue, PhysicsMaterial.HighFriction)
            .Add(new CapsuleWalker { View = view.Transform, Ball = ball });
    }

    /// <summary>An upright capsule with a visor, standing on its origin.</summary>
    static SceneObject Pawn(string name, Vec3 position, Color color, PhysicsMaterial material)
    {
        // The capsule's end centres at 0.35 and 1.35 m with a radius of 0.35 span 0 to 1.7 m, the
        // same as the collider below. Change the two together, or the feet will sink or float.
        var mesh = Meshes.Cached(
            ("Pawn", color),
            b =>
                b.Smooth()
                    .Paint(color)
                    .Capsule(Vec3.Up * 0.35f, Vec3.Up * 1.35f, 0.35f, sides: 14)
                    .Paint(Iron)
                    .Sphere(new(0, 1.35f, 0.18f), new Vec3(0.27f, 0.12f, 0.22f))
        );
        var pawn = Scenery.Piece(name, position, 180, mesh, Materials.Glossy);
        pawn.Layer = GameLayers.Characters;
        pawn.Add(
            new CapsuleCollider
            {
                Center = Vec3.Up * 0.85f,
                Height = 1.7f,
                Radius = 0.35f,
                Material = material,
            }
        );
        pawn.Add(new Body { Mass = 70, FreezeRotation = true });
        return pawn;
    }

    /// <summary>
    /// Returns the body rather than the object, so that callers can go on to set its drag or name
    /// it in a joint.
    /// </summary>
    static Body Loose(SceneObject piece, string name, float mass)
    {
        piece.Name = name;
        return piece.Add(new Body { Mass = mass });
    }

    /// <summary>Puts a fresh copy of an object in its place every so often.</summary>
    static void Repeat(SceneObject original, float seconds, Vec3 velocity = default)
    {
        // The dispenser sits on an object of its own because the original is switched off and
        // would not run it. The original stays as the pattern: Dispenser copies it, activates the
        // copy, sets the velocity on the first body it finds there, and destroys the copy once the
        // interval is over.
        original.Active = false;
        new SceneObject($"{original.Name} dispenser").Add(
            new Dispenser
            {
                Original = original,
                Interval = seconds,
                Velocity = velocity,
            }
        );
    }
}
