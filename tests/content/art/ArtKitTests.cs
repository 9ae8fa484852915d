/*
 * Builds meshes and scenery in code and checks them by measurement instead of against stored
 * pictures. Solids are judged by the volume and normals of their triangles. Scenery is judged by
 * dropping rays on its own colliders and on a twin whose collider is the drawn mesh, then
 * comparing the two hits. The twin sits on the Debris layer, so a layer mask can tell what is
 * drawn from what is solid. The last tests look for cracks by pairing triangle edges and read the
 * icons' alpha channel.
 */
namespace Tavrin.Tests.Rendering;

public class ArtKitTests
{
    /// <summary>
    /// An L listed clockwise: a 2 by 2 square less a 1 by 1 corner, so its area is 3. Extruded by 2
    /// it gives the 6 expected below, as does the mirrored pair of depth 1 (3 + 3).
    /// </summary>
    static readonly Vec2[] Ell = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)];

    /// <summary>
    /// Volumes are those of the ideal solid, without bevel or facets: the lathe is a cone of radius
    /// 1 and height 3, so π, and the sweep is two lengths of about 1 times π · 0.1², so 0.0628.
    /// </summary>
    static readonly Dictionary<string, (Func<MeshBuilder, MeshBuilder> Build, float Volume)> Solids = new()
    {
        ["box"] = (shape => shape.Box(Vec3.One, new(1, 2, 3), bevel: 0.03f), 6),
        ["tiny box"] = (shape => shape.Box(Vec3.Up, Vec3.One * 0.005f), 1.25e-7f),
        ["concave extrusion"] = (shape => shape.Extrude(Ell, 2, bevel: 0.03f), 6),
        ["lathe, listed downwards"] = (shape => shape.Lathe([new(0, 3), new(1, 0)], sides: 32), MathF.PI),
        ["bent sweep"] = (shape => shape.Sweep([Vec3.Zero, Vec3.Up, new(0.3f, 1.954f, 0)], 0.1f, sides: 32), 0.0628f),
        ["smooth sphere"] = (shape => shape.Smooth().Sphere(Vec3.One, 1, sides: 32), 4.19f),
        ["torus"] = (shape => shape.Torus(Vec3.Up, 2, 0.5f, segments: 32, sides: 32), 9.87f),
        ["lump"] = (shape => shape.Lump(Vec3.One, Vec3.One, roughness: 0.01f, sides: 32), 4.19f),
        ["negative scale"] = (shape => shape.At(scale: new(-2, 1, 1)).Box(Vec3.One, Vec3.One), 2),
        ["mirrored pair"] = (
            shape => shape.Mirror(side => side.At(Vec3.Right * 3, new Vec3(10, 20, 30)).Extrude(Ell, 1)),
            6
        ),
    };

    /// <summary>
    /// Only the names go to the theory; the test looks the builder and volume up again by name, so
    /// a new entry in the table becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void Shapes_are_closed_face_outwards_and_have_the_right_size(string name)
    {
        var mesh = Solids[name].Build(new()).Build();
        var volume = 0f;

        foreach (var corners in mesh.Triangles.Chunk(3))
        {
            // Sums signed tetrahedra between each triangle and a corner of the bounds. Inward
            // triangles count negative. Measuring from that corner and not from the origin keeps
            // the terms small: for the tiny box at height 1 they would otherwise be around 4e-6
            // against a total of 1.25e-7, and rounding would swamp it.
            var (a, b, c) = (mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]);
            var front = Vec3.Cross(b - a, c - a);
            volume += Vec3.Dot(a - mesh.Bounds.Max, front) / 6;
            // Smooth normals may lean away from the face but must stay on its outer side. A
            // triangle without area fails too, since its cross product is zero.
            Assert.All(corners, corner => Assert.True(Vec3.Dot(mesh.Normals[corner], front) > 0));
        }
        // Bevels and flat facets take a little away, a 32-sided circle for instance has 0.994 of
        // the true area, hence more room below 1 than above.
        Assert.InRange(volume / Solids[name].Volume, 0.96f, 1.02f);
    }

    [Fact]
    public void Scenery_is_solid_where_it_is_drawn()
    {
        using var play = Play.Empty();
        SceneObject[] pieces =
        [
            Scenery.Ramp(new(0, 0, 0), new(2, 1.5f, 4), yaw: 30),
            Scenery.Stairs(new(10, 0, 0), new(2, 1.8f, 3)),
            Scenery.Rock(new(20, 0, 0), size: 3),
            Scenery.Terrain(new(28, 0, -2), new(20, 20, 9, (x, z) => Noise.Sample(x * 0.3f, z * 0.3f) * 5)),
        ];

        foreach (var piece in pieces)
        {
            var shown = piece.GetInChildren<MeshRenderer>()!;
            var middle = piece.Transform.Position + new Vec3(0.13f, 50, 0.7f);
            // This ray has no layer mask, so it must be cast before the twin exists at the same
            // place, or it could hit the twin.
            Assert.True(Physics.Raycast(middle, Vec3.Down, out var solid));

            var twin = new SceneObject("Twin") { Layer = GameLayers.Debris };
            twin.Transform.SetPose(shown.Transform);
            // The twin has no parent, so the world scale of the drawn part can serve as its local
            // scale.
            twin.Transform.LocalScale = shown.Transform.Scale;
            twin.Add(new MeshCollider { Mesh = shown.Mesh });
            Assert.True(Physics.Raycast(middle, Vec3.Down, out var drawn, layers: LayerMask.Of(GameLayers.Debris)));
            Near.Equal(solid.Point, drawn.Point, within: 0.1f);
        }
    }

    /// <summary>
    /// What stands out of a house's walls is solid too, so that the camera stops short of it: the post at each corner,
    /// the door and the roof up to its ridge.
    /// </summary>
    [Fact]
    public void A_house_is_solid_in_its_corner_posts_its_door_and_its_roof()
    {
        using var play = Play.Empty();
        // Six wide, three high and five deep: two bays, the door in the second, the ridge 1.8 m over the walls.
        Scenery.House(Vec3.Zero, new(6, 3, 5));
        (string Part, Vec3 At)[] parts =
        [
            ("a corner post", new(3.1f, 1.5f, -2.6f)),
            ("a corner post", new(-3.1f, 2.8f, 2.6f)),
            ("the door", new(1.5f, 1.2f, -2.66f)),
            ("the roof by the ridge", new(0, 4.7f, 0)),
            ("the roof over the eaves", new(2, 3.02f, 2.55f)),
        ];
        // Points lie just outside the plain box of the walls: x = 3.1 is 0.1 beyond 6 / 2 and z =
        // -2.6 is 0.1 beyond 5 / 2. The ridge is at 3 + 1.8 = 4.8, so y = 4.7 is just under it.
        foreach (var (part, at) in parts)
            Assert.True(
                Physics.CheckSphere(at, 0.01f, GameLayers.World, triggers: false),
                $"{part} at {at} is not solid."
            );
    }

    [Fact]
    public void Ground_drawn_in_large_pieces_where_it_is_even_lies_on_its_collider_throughout()
    {
        using var play = Play.Empty();

        // A level shelf, a steady slope and a bump, so that merged and single cells meet.
        var data = new TerrainData(
            12,
            12,
            resolution: 13,
            (x, z) => (x < 4 ? 1 : 1 + (x - 4) * 0.5f) + (z > 8 && x > 6 ? MathF.Sin(x) * MathF.Sin(z) : 0)
        );
        var ground = Scenery.Terrain(Vec3.Zero, data);
        var shown = ground.GetInChildren<MeshRenderer>()!;
        // Thirteen samples a side make 12 by 12 cells, or 288 triangles if none were merged. The
        // limit of 143 proves that merging took away more than half.
        Assert.InRange(shown.Mesh!.Triangles.Length / 3, 1, 12 * 12 - 1);

        var twin = new SceneObject("Twin") { Layer = GameLayers.Debris };
        twin.Add(new MeshCollider { Mesh = shown.Mesh });
        // The odd starts and steps make the rays land at varying places inside the cells, not just
        // on their corners, where a merged piece would agree with the collider anyway.
        for (var x = 0.21f; x < 12; x += 0.73f)
        for (var z = 0.17f; z < 12; z += 0.69f)
        {
            Assert.True(Physics.Raycast(new(x, 50, z), Vec3.Down, out var solid, layers: LayerMask.Of(Layers.Default)));
            Assert.True(
                Physics.Raycast(new(x, 50, z), Vec3.Down, out var drawn, layers: LayerMask.Of(GameLayers.Debris))
            );
            Near.Equal(solid.Point, drawn.Point, within: 0.01f);
        }
    }

    [Fact]
    public void Ground_drawn_coarser_away_from_its_middle_has_no_crack_where_coarse_cells_meet_fine_ones()
    {
        using var play = Play.Empty();

        // Rough all over, so that no cells are merged and every edge inside has its twin.
        var data = new TerrainData(32, 32, resolution: 33, (x, z) => Noise.Sample(x * 0.4f, z * 0.4f) * 3);
        int Triangles(SceneObject ground) =>
            ground.GetAllInChildren<MeshRenderer>().Sum(shown => shown.Mesh!.Triangles.Length / 3);
        var ground = Scenery.Terrain(new(40, 0, 0), data, [Color.White], detailed: 8);
        // The same data without the detail setting is the yardstick, so the test can't pass on
        // ground that was not coarsened.
        Assert.InRange(Triangles(ground), 1, Triangles(Scenery.Terrain(Vec3.Zero, data)) / 2);

        // Holds directed edges. Two neighbouring triangles wound alike run their shared edge in
        // opposite directions, so A to B needs B to A. If a coarse edge A to C met fine edges C to
        // B and B to A, C to A would be missing.
        var edges = new HashSet<(Vec3, Vec3)>();
        // Rounding to three decimals lets corners computed in different meshes compare equal, and
        // makes the exact test against 0 and 32 in OnRim possible.
        static Vec3 Snapped(Vec3 point) =>
            new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3), MathF.Round(point.Z, 3));
        foreach (var mesh in ground.GetAllInChildren<MeshRenderer>().Select(shown => shown.Mesh!))
            for (var i = 0; i < mesh.Triangles.Length; i += 3)
            for (var corner = 0; corner < 3; corner++)
                edges.Add(
                    (
                        Snapped(mesh.Vertices[mesh.Triangles[i + corner]]),
                        Snapped(mesh.Vertices[mesh.Triangles[i + (corner + 1) % 3]])
                    )
                );
        static bool OnRim(Vec3 point) => point.X is 0 or 32 || point.Z is 0 or 32;
        Assert.All(
            edges.Where(edge => !(OnRim(edge.Item1) && OnRim(edge.Item2))),
            edge => Assert.Contains((edge.Item2, edge.Item1), edges)
        );
    }

    [Fact]
    public void Every_icon_is_square_with_ink_on_a_clear_ground()
    {
        // As the game does at launch, several at a time.
        Icons.DrawAll();
        // Reflection picks up the icons, so a newly added property is tested without a change
        // here. Pixels hold four bytes each with alpha last, hence 4 * i + 3.
        Assert.All(
            typeof(Icons).GetProperties().Select(icon => (icon.Name, Texture: (Texture)icon.GetValue(null)!)),
            icon =>
            {
                var alpha = Enumerable
                    .Range(0, icon.Texture.Width * icon.Texture.Height)
                    .Select(i => icon.Texture.Pixels[4 * i + 3]);
                Assert.Equal(icon.Texture.Width, icon.Texture.Height);
                Assert.True(alpha.Any(a => a == 255) && alpha.Any(a => a == 0), icon.Name);
            }
        );
    }
}
