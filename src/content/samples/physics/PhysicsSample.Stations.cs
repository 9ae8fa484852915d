/*
 * Builds the exhibits of the physics yard, one method for each, around the point that Build passes
 * in. Fixed scenery comes from Scenery, while Loose, Pawn and Repeat add the bodies and the timed
 * copies. What moves or reacts afterwards is left to components: Shuttle drives the ferry deck and
 * the token, Dispenser replaces the repeated objects, and SensorPad lights a ring made by Ring.
 * The exhibits share no state beyond meshes cached by key.
 */
namespace Tavrin.Content;

public sealed partial class PhysicsSample
{
    static void Slope(Vec3 at)
    {
        const float Length = 6;
        float rise = MathF.Tan(float.DegreesToRadians(30));
        Scenery.Ramp(at, new(4, Length * rise, Length));
        // The 5 is the 2 m offset plus half of the 6 m length, the run from the low edge to the
        // capsules. With tan 30° = 0.577 that gives 5 * 0.577 + 0.06, about 2.95 m, which leaves
        // the feet 6 cm clear of the slope.
        var high = at + new Vec3(0, 5 * rise + 0.06f, 2);
        Pawn("Gripping capsule", high + Vec3.Left, Green, PhysicsMaterial.HighFriction);
        Repeat(Pawn("Slipping capsule", high + Vec3.Right, Orange, PhysicsMaterial.ZeroFriction), 1.9f);
        Scenery.Sign(at + new Vec3(-2.6f, 0, -3.6f), "Friction\nOn 30°, high friction holds and none slides.");
    }

    static void Stack(Vec3 at)
    {
        // The spacing equals the crate size, so each one rests on the crate below. The yaw runs 0,
        // 5, 10 and then starts over.
        for (int i = 0; i < 10; i++)
            Loose(Scenery.Crate(at + Vec3.Up * (i * 0.7f), 0.7f, yaw: i % 3 * 5), $"Stacked crate {i + 1}", 8);
        Scenery.Sign(at + new Vec3(-2, 0, 0.5f), "Stack\nTen crates stand until you hit them.");
    }

    static void RagdollDrop(Vec3 at)
    {
        Scenery.Stairs(at + Vec3.Forward * 0.6f, new(3, 1.1f, 2.4f));
        var dummy = CrashDummy.Build(at + new Vec3(0, 5, 0.4f));
        dummy.Transform.Rotate(25, 160, 15);
        Repeat(dummy, 7);
        Scenery.Sign(at + new Vec3(0, 1.1f, 3), "Ragdoll\nEleven bodies, dropped from 5 m.");
        Scenery.Block(at + Vec3.Forward * 2.8f, new(3, 1.1f, 2));
    }

    static void Ferry(Vec3 at)
    {
        var deck = Scenery.Block(at + Vec3.Up * 0.1f, new(2.4f, 0.25f, 2.4f), Blue);
        deck.Name = "Ferry";
        deck.Add(new Body { Kinematic = true });
        // Shuttle requires the Body added above when it starts. A trip out and back takes 2π,
        // about 6.3 s; halfway, its share is (1 - cos π) / 2 = 1, and the deck is 3 m across, 2 m
        // up and turned by 90°.
        deck.Add(new Shuttle { Travel = new(3, 2, 0), Turn = 90 });
        Loose(Scenery.Crate(at + new Vec3(0.4f, 0.35f, 0.4f)), "Riding crate", 10).Transform.Parent = deck.Transform;
        Scenery.Sign(at + new Vec3(-1.2f, 0, 4), "Ferry\nThe crate rides its parent without drift.");
    }

    static void Range(Vec3 at)
    {
        var muzzle = at + Vec3.Up * 1.2f;
        Scenery
            .Piece(
                "Cannon",
                at,
                0,
                Meshes.Cached(
                    "Sample cannon",
                    b =>
                        b.Paint(Iron)
                            .Box(Vec3.Up / 2, new(0.5f, 1, 0.5f), 0.04f, 0.6f)
                            .Cylinder(new(-0.5f, 1.2f, 0), new(0.6f, 1.2f, 0), 0.22f, 0.14f)
                )
            )
            .Solid(new(0.6f, 1.4f, 0.5f));
        Scenery
            .Block(
                at + Vec3.Right * 5,
                new(0.05f, 2.4f, 2.4f),
                Color.White,
                material: Materials.Glass(new(0.6f, 0.85f, 1, 0.5f))
            )
            .Name = "Pane";

        var bullet = Scenery.Piece(
            "Bullet",
            muzzle + Vec3.Right * 0.7f,
            0,
            Meshes.Cached("Sample bullet", b => b.Paint(Orange, 1).Sphere(default, 0.08f))
        );
        bullet.Add(
            new SphereCollider
            {
                Radius = 0.08f,
                Material = new() { Bounce = 0.02f },
            }
        );
        // With the 0.02 s step that the launch pad's figures imply, a bullet at 200 m/s covers 4 m
        // between steps. Without continuous detection it could pass the 5 cm pane and never touch
        // it.
        bullet.Add(new Body { Mass = 0.1f, Continuous = true });
        Repeat(bullet, 1, Vec3.Right * 200);
        Scenery.Sign(at + new Vec3(2.4f, 0, 1.8f), "Bullet\n200 m/s, stopped by 5 cm of glass.");
    }

    static void Seams(Vec3 at)
    {
        for (int x = -8; x < 8; x++)
        {
            // Separate blocks give the floor its seams, the edges on which a sliding body could
            // catch. Comparing the remainder with 0 also keeps the pattern right for negative x,
            // where an odd sum gives -1.
            for (int z = 0; z < 3; z++)
                Scenery.Block(
                    at + new Vec3(x + 0.5f, -0.47f, z),
                    new(1, 0.5f, 1),
                    (x + z) % 2 == 0 ? Color.White : Iron
                );
            Scenery.Block(
                at + new Vec3(x + 0.5f, 0, 3),
                new(1, 7, 1),
                Scenery.Palette.Stone.Shade(x % 2 == 0 ? 1 : 0.85f)
            );
        }
        Scenery.Sign(
            at + new Vec3(-3.2f, 0, -2),
            $"Seams\nSlide along the wall{ControlWords.Where($", then press {ControlWords.Of(Key.G)} to walk on it", ": walking on it takes the keys")}."
        );
    }

    static void Hills(Vec3 corner)
    {
        // Both sines are 0 along the borders at 0 and 12, so the ground ends there at -0.05 m,
        // just below the yard. In the middle, at (6, 6), it is 2 + sin(6) / 2 - 0.05, about 1.81
        // m.
        static float Height(float x, float z) =>
            MathF.Sin(x * MathF.PI / 12) * MathF.Sin(z * MathF.PI / 12) * (2 + MathF.Sin(x) / 2) - 0.05f;

        var data = new TerrainData(12, 12, 17, Height, 2, (x, z, layer) => layer == 0 ? 1 : Height(x, z));
        Scenery.Terrain(corner, data, Green, Scenery.Palette.Stone);
        Scenery.Sign(corner + new Vec3(9, 0, -1), "Terrain\nHundreds of triangles, and none to trip on.");
    }

    static void Pads(Vec3 at)
    {
        Pad("Lamp pad", at, Green);
        // SensorPad multiplies Launch by the mass of the body, so the mass cancels out: 1500 m/s²
        // over one 0.02 s step gives 30 m/s to light and heavy bodies alike. The lamp pad leaves
        // it at 0 and pushes nothing.
        Pad("Launch pad", at + Vec3.Left * 3, Orange).Launch = 1500;
        Scenery.Sign(at + new Vec3(-1.5f, 0, 1.6f), "Triggers\nGreen lights up. Orange gives 30 m/s in one step.");
    }

    static SensorPad Pad(string name, Vec3 at, Color color)
    {
        // The colour belongs in the cache key because it is painted into the mesh; under a plain
        // name the second pad would get the first one's colour.
        var pad = Scenery.Piece(
            name,
            at,
            0,
            Meshes.Cached(
                ("Pad", color),
                b => b.Paint(color.Shade(0.7f)).Cylinder(default, Vec3.Up * 0.04f, 0.9f, sides: 20)
            )
        );
        pad.Layer = Layers.IgnoreRaycast;
        pad.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = Vec3.Up * 0.3f,
                Size = new(1.3f, 0.4f, 1.3f),
            }
        );
        return pad.Add(new SensorPad { Glow = Ring(pad, color, default) });
    }

    /// <summary>
    /// The ring has to be a child and not the pad itself: SensorPad switches it off between
    /// touches, and an inactive pad would no longer run the OnFrame that lights it again.
    /// </summary>
    static SceneObject Ring(SceneObject parent, Color color, Vec3 eulerAngles)
    {
        var ring = parent.AddChild("Glow", Vec3.Up * 0.05f, eulerAngles);
        ring.AddMesh(Meshes.Cached(("Ring", color), b => b.Paint(color, 1).Torus(default, 0.9f, 0.08f, 20)));
        ring.Active = false;
        return ring;
    }

    static void Joints(Vec3 at)
    {
        Scenery.Block(at + Vec3.Left * 0.2f, new(0.25f, 1.7f, 0.25f), Iron);
        var gate = Loose(
            Scenery.Block(
                at + new Vec3(0.8f, 0.15f, 0),
                new(1.5f, 1.3f, 0.1f),
                Scenery.Palette.Wood,
                material: Materials.Planks
            ),
            "Gate",
            20
        );
        gate.AngularDrag = 2;
        // The anchor is measured from the gate's own origin: 0.8 - 0.8 puts the hinge at x = 0,
        // between the post, which ends at -0.075, and the gate, which begins at 0.05.
        gate.Object.Add(
            new HingeJoint
            {
                Anchor = new(-0.8f, 0.65f, 0),
                Axis = Vec3.Up,
                Limits = (-100, 100),
            }
        );
        Loose(Scenery.Crate(at + new Vec3(1.3f, 1.45f, 0), 0.3f), "Gate ornament", 2)
            .Object.Add(new FixedJoint { ConnectedBody = gate });

        var plate = Loose(
            Scenery.Block(at + new Vec3(3.4f, 0.35f, 0), new(1.6f, 0.12f, 1.6f), Green),
            "Sprung plate",
            10
        );
        plate.Object.Add(
            new SliderJoint
            {
                Axis = Vec3.Up,
                Spring = 2500,
                Damper = 60,
                Limits = (-0.33f, 0.1f),
            }
        );
        Scenery.Piece(
            "Spring",
            at + Vec3.Right * 3.4f,
            0,
            Meshes.Cached("Sample spring", b => b.Paint(Iron).Cylinder(default, Vec3.Up * 0.1f, 0.4f))
        );
        Scenery.Sign(at + new Vec3(-2.2f, 0, 1.2f), "Joints\nA hinged gate and a sprung plate.");
    }

    static void FlatGate(Vec3 at)
    {
        var frame = Scenery.Piece(
            "Flat gate",
            at + Vec3.Up * 1.2f,
            0,
            Meshes.Cached(
                "Sample hoop",
                b => b.Paint(Iron).At(default, new Vec3(90, 0, 0)).Torus(default, 1.05f, 0.1f, 20)
            )
        );
        frame.Add(new Collider2D { IsTrigger = true });
        frame.Add(new SensorPad { Glow = Ring(frame, Green, new(90, 0, 0)) });

        // The token crosses half a metre in front of the hoop, yet still enters it, as 2D
        // collision compares x and y and leaves depth out.
        var token = Scenery.Piece(
            "Token",
            at + new Vec3(-3, 1.2f, -0.5f),
            0,
            Meshes.Cached("Sample token", b => b.Paint(Orange).Box(default, new(0.6f, 0.6f, 0.1f), 0.03f))
        );
        token.Add(new Collider2D { Size = new(0.6f, 0.6f) });
        token.Add(new Body { Kinematic = true });
        token.Add(new Shuttle { Travel = Vec3.Right * 6 });
        Scenery.Sign(at + new Vec3(3.2f, 0, 1), "2D trigger\nThe hoop flashes when the token enters it.");
    }
}
