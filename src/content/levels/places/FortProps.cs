/*
 * Builds a log gate as one scene object: a cached mesh for its looks, three boxes for the towers
 * and walkway, and two child objects with convex hulls for the braces. The mesh and the hulls
 * share braceTop, Brace and BraceFoot, so that what is seen and what is bumped into stay in line.
 * Each mesh is cached under the dimensions it is drawn from, so a new one that alters the shape
 * must join the key.
 */
using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>The hill fort's gate: two towers of upright logs joined by a walkway, with the way through along its forward.</summary>
static class FortProps
{
    static readonly Palette Colors = Palette.Highland;

    public static SceneObject Gate(Vec3 position, float width, float height)
    {
        const float Tower = 1.8f;
        float x = width / 2 + Tower / 2;
        var logs = Colors.Wood.Shade(0.85f);
        // The two braces under the walkway, from each tower up to its middle, and their thickness.
        var braceTop = new Vec3(0, height - 0.2f, 0);
        const float Brace = 0.22f;
        var gate = Piece(
            "Fort Gate",
            position,
            0,
            Meshes.Cached(
                ("Fort Gate", width, height),
                shape =>
                {
                    shape.Mirror(side =>
                    {
                        // The logs stand at -0.7, -0.34, 0.02, 0.38 and 0.74 from the tower's
                        // middle, five to a row and two rows to a tower, and darken slightly
                        // towards the edges.
                        for (float along = -Tower / 2 + 0.2f; along < Tower / 2; along += 0.36f)
                            foreach (float z in (float[])[-0.6f, 0.6f])
                                side.Paint(logs.Shade(1 - Math.Abs(along) * 0.1f))
                                    .Cylinder(new(x + along, 0, z), new(x + along, height + 1.6f, z), 0.19f, sides: 6)
                                    .Cone(
                                        new(x + along, height + 1.6f, z),
                                        new(x + along, height + 2, z),
                                        0.19f,
                                        sides: 6
                                    );
                        // A solid core between the two rows closes the gaps between logs. The
                        // accent panel sits at -0.82 because the logs reach out to -0.79 and would
                        // hide it any further in.
                        side.Paint(Colors.Wood.Shade(0.7f))
                            .Box(new(x, height * 0.5f, 0), new(Tower, height, 1.2f))
                            .Paint(Colors.Accent)
                            .Box(new(x, height * 0.6f, -0.82f), new(0.7f, 1.3f, 0.05f));
                    });
                    shape
                        .Paint(Colors.Wood.Shade(0.75f))
                        .Box(Vec3.Up * (height + 0.2f), new(width + Tower * 2, 0.4f, 1.6f), bevel: 0.04f)
                        .Paint(logs);
                    // The braces take their colour from the Paint(logs) that ends the chain above,
                    // so a Paint put in between would recolour them.
                    foreach (int side in (int[])[-1, 1])
                        shape.Beam(BraceFoot(side), braceTop, Brace);
                    for (float along = -width / 2 - Tower; along <= width / 2 + Tower; along += 0.8f)
                        shape
                            .Paint(logs.Shade(0.9f))
                            .Cylinder(
                                new(along, height + 0.4f, -0.75f),
                                new(along, height + 1.3f, -0.75f),
                                0.08f,
                                sides: 5
                            );
                }
            )
        );
        foreach (int side in (int[])[-1, 1])
            gate.Add(
                new BoxCollider { Center = new(side * x, (height + 2) / 2, 0), Size = new(Tower, height + 2, 1.6f) }
            );
        // Spans just the opening, since the tower boxes rise to height + 2 and already cover the
        // walkway's ends.
        gate.Add(new BoxCollider { Center = Vec3.Up * (height + 0.2f), Size = new(width, 0.4f, 1.6f) });
        // The braces hang below the walkway: without hulls of their own, the camera stopped under the walkway as it
        // rose over him in the gateway came to rest within them.
        foreach (int side in (int[])[-1, 1])
        {
            // The side is part of the key because the two braces lean opposite ways; without it
            // both would share one mesh.
            var brace = Meshes.Cached(
                ("Fort Gate brace", width, height, side),
                shape => shape.Beam(BraceFoot(side), braceTop, Brace)
            );
            // A straight beam is already convex, so its hull fills no space beside it.
            gate.AddChild("Brace").Add(new MeshCollider { Mesh = brace, IsConvex = true });
        }
        return gate.MadeOf(SoundSurface.Wood);

        Vec3 BraceFoot(int side) => new(side * width / 2, height - 1, 0);
    }
}
