/*
 * Builds a castle's stone towers and gate as scene objects with collision, from a position and a
 * few dimensions. Each public method draws its mesh in a callback to Meshes.Cached, under a key of
 * a name and the dimensions, so a dimension that shapes the mesh has to be in that key. Both
 * callbacks crown their shapes through Battlements, which turns the builder and puts it back
 * before returning. Collision is sized apart from the mesh, so a change to one needs a matching
 * change to the other.
 */
using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>Dark stone with battlements: the citadel's towers and its gatehouse.</summary>
static class CitadelProps
{
    static readonly Palette Colors = Palette.Citadel;

    /// <summary>A square tower with a battlemented top and arrow slits.</summary>
    public static SceneObject Tower(Vec3 position, float size, float height) =>
        Piece(
                "Tower",
                position,
                0,
                Meshes.Cached(
                    ("Citadel Tower", size, height),
                    shape =>
                    {
                        shape
                            .Grounded(Colors.Stone.Shade(0.9f), height)
                            .Box(Vec3.Up * (height / 2), new(size, height, size));
                        // The slab is 0.4 thick and centred 0.2 above the shaft, so its top lies
                        // at height + 0.4, where the merlons start. They add 0.8, which gives the
                        // collider its height + 1.2.
                        shape
                            .Paint(Colors.Stone.Shade(0.8f))
                            .Box(Vec3.Up * (height + 0.2f), new(size + 0.5f, 0.4f, size + 0.5f), bevel: 0.05f);
                        Battlements(shape, size + 0.4f, height + 0.4f);
                        for (int side = 0; side < 4; side++)
                            shape
                                .At(eulerAngles: new(0, side * 90, 0))
                                .Paint(Colors.Trim.Shade(0.6f))
                                .Box(new(0, height * 0.62f, size / 2), new(0.22f, 1.1f, 0.06f))
                                .Box(new(0, height * 0.3f, size / 2), new(0.22f, 1.1f, 0.06f));
                    }
                )
            )
            .Solid(new(size, height + 1.2f, size));

    /// <summary>Two towers joined above a portcullis raised out of the way, with the way through along its forward.</summary>
    public static SceneObject Gatehouse(Vec3 position, float width, float height)
    {
        const float TowerSize = 3;
        // Sets each tower's inner face at width / 2, which leaves the whole width open: for a
        // width of 4, x is 3.5 and the tower spans 2 to 5.
        float x = width / 2 + TowerSize / 2;
        var gate = Piece(
            "Gatehouse",
            position,
            0,
            Meshes.Cached(
                ("Gatehouse", width, height),
                shape =>
                {
                    shape.Mirror(side =>
                        side.Grounded(Colors.Stone.Shade(0.88f), height + 1.5f)
                            .Box(new(x, (height + 1.5f) / 2, 0), new(TowerSize, height + 1.5f, TowerSize + 0.6f))
                            .Paint(Colors.Accent.Shade(0.8f))
                            .Box(new(x, height * 0.55f, -(TowerSize + 0.6f) / 2), new(1.2f, 2.4f, 0.08f))
                    );
                    shape
                        .Paint(Colors.Stone.Shade(0.82f))
                        .Box(new(0, height - 0.2f + 0.75f, 0), new(width + 0.2f, 2.3f, TowerSize));
                    // The portcullis hangs in the arch, its points well above a head.
                    for (float bar = -width / 2 + 0.4f; bar < width / 2; bar += 0.55f)
                        shape
                            .Paint(Colors.Trim.Shade(0.7f))
                            .Beam(new(bar, height - 0.6f, 0), new(bar, height - 1.6f, 0), 0.09f)
                            .Cone(new(bar, height - 1.6f, 0), new(bar, height - 1.85f, 0), 0.06f, sides: 4);
                    shape.Paint(Colors.Trim.Shade(0.7f)).Box(new(0, height - 1.1f, 0), new(width, 0.1f, 0.1f));
                    Battlements(shape, width + TowerSize * 2, height + 1.5f, depth: TowerSize + 0.6f);
                }
            )
        );
        // A single box round the whole gate would close the passage, so each tower gets its own.
        foreach (int side in (int[])[-1, 1])
            gate.Add(
                new BoxCollider
                {
                    Center = new(side * x, (height + 1.5f) / 2, 0),
                    Size = new(TowerSize, height + 1.5f, TowerSize + 0.6f),
                }
            );
        // The underside is at height - 0.6, like that of the drawn arch; the portcullis hanging
        // below it gets no collider here.
        gate.Add(new BoxCollider { Center = Vec3.Up * (height + 0.55f), Size = new(width, 2.3f, TowerSize) });
        return gate.MadeOf(SoundSurface.Concrete);
    }

    /// <summary>Merlons round the edge of a square or oblong top.</summary>
    static void Battlements(MeshBuilder shape, float width, float top, float? depth = null)
    {
        float deep = depth ?? width;
        var stone = Colors.Stone.Shade(0.86f);
        // The second pass swaps the lengths along with the quarter turn, so that an oblong top
        // gets a merlon count to suit each side: 9 along 10, but 3 along 3.6.
        foreach (var (length, across, turn) in ((float, float, float)[])[(width, deep, 0), (deep, width, 90)])
        {
            int merlons = Math.Max((int)(length / 1.1f), 2);
            for (int i = 0; i < merlons; i++)
            {
                // Centres each merlon in an equal share of the side: a length of 5.4 gives 4
                // merlons, 1.35 apart, from -2.025 to 2.025.
                float along = (i + 0.5f) * length / merlons - length / 2;
                shape
                    .At(eulerAngles: new(0, turn, 0))
                    .Paint(stone.Shade(1 - i % 2 * 0.05f))
                    .Mirror(side => side.Box(new(along, top + 0.4f, across / 2 - 0.2f), new(0.6f, 0.8f, 0.4f)));
            }
        }
        // Clears the quarter turn left by the second pass, which would otherwise carry over to
        // whatever the caller draws next.
        shape.At();
    }
}
