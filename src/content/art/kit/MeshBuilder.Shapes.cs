namespace Tavrin.Content;

public sealed partial class MeshBuilder
{
    /// <param name="bevel">Metres cut off each edge, which then catches the light.</param>
    /// <param name="taper">The size of the top against that of the bottom.</param>
    public MeshBuilder Box(Vec3 centre, Vec3 size, float bevel = 0, float taper = 1)
    {
        var half = size / 2;
        bevel = Math.Min(bevel, 0.9f * Math.Min(half.X, Math.Min(half.Y, half.Z)));

        // Eight points, which pair up into four corners when nothing is cut off.
        Vec3[] Level(float y, float inset, float cut)
        {
            var scale = Maths.Lerp(1, taper, y / size.Y + 0.5f);
            var (x, z) = (half.X * scale - inset, half.Z * scale - inset);
            Vec2[] outline =
            [
                new(cut - x, z),
                new(x - cut, z),
                new(x, z - cut),
                new(x, cut - z),
                new(x - cut, -z),
                new(cut - x, -z),
                new(-x, cut - z),
                new(-x, z - cut),
            ];
            return Array.ConvertAll(outline, point => centre + new Vec3(point.X, y, point.Y));
        }

        return Loft([
            Level(-half.Y, bevel, 0),
            Level(bevel - half.Y, 0, bevel),
            Level(half.Y - bevel, 0, bevel),
            Level(half.Y, bevel, 0),
        ]);
    }

    /// <summary>A square-edged bar between two points.</summary>
    public MeshBuilder Beam(Vec3 from, Vec3 to, float width, float? height = null)
    {
        var (x, y) = (width / 2, (height ?? width) / 2);
        return Sweep([from, to], [new(-x, -y), new(x, -y), new(x, y), new(-x, y)]);
    }

    public MeshBuilder Cylinder(Vec3 from, Vec3 to, float radius, float? endRadius = null, int sides = 10) =>
        Sweep([from, to], radius, endRadius, sides);

    public MeshBuilder Cone(Vec3 bottom, Vec3 tip, float radius, int sides = 8) =>
        Cylinder(bottom, tip, radius, 0, sides);

    public MeshBuilder Sphere(Vec3 centre, float radius, int sides = 10) => Sphere(centre, Vec3.One * radius, sides);

    public MeshBuilder Sphere(Vec3 centre, Vec3 radii, int sides = 10) =>
        Loft([.. Globe(sides).Select(ring => Array.ConvertAll(ring, point => centre + point * radii))]);

    /// <summary>A cylinder with a half sphere beyond each of the two points.</summary>
    public MeshBuilder Capsule(Vec3 from, Vec3 to, float radius, float? endRadius = null, int sides = 8)
    {
        var facing = Quat.LookRotation(to - from);
        Vec3[] Dome(Vec3 centre, float size, float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
            return Ring(centre + facing * Vec3.Forward * (size * sin), facing, Circle(sides), size * Math.Max(cos, 0));
        }

        var end = endRadius ?? radius;
        return Loft([
            Dome(from, radius, -90),
            Dome(from, radius, -45),
            Dome(from, radius, 0),
            Dome(to, end, 0),
            Dome(to, end, 45),
            Dome(to, end, 90),
        ]);
    }

    /// <summary>A ring that lies flat.</summary>
    /// <param name="thickness">The radius of its tube.</param>
    public MeshBuilder Torus(Vec3 centre, float radius, float thickness, int segments = 16, int sides = 6)
    {
        Vec3[] Section(int index)
        {
            var turn = Quat.Euler(0, index % segments * 360f / segments, 0);
            return Ring(centre + turn * Vec3.Left * radius, turn, Circle(sides), thickness);
        }

        return Loft([.. Enumerable.Range(0, segments + 1).Select(Section)], capped: false);
    }

    /// <summary>A faceted, uneven ball: a rock, a treetop, a cloud. The same seed gives the same one.</summary>
    public MeshBuilder Lump(Vec3 centre, Vec3 radii, int seed = 0, float roughness = 0.2f, int sides = 7)
    {
        var dice = new Random(seed);
        float Roll() => dice.NextSingle() * 2 - 1;

        var rings = Globe(sides);
        for (var row = 0; row < rings.Length; row++)
        {
            // Every other ring is turned half a step, which makes triangles of the facets. The poles stay one point.
            var turn = Quat.Euler(0, row * 180f / sides, 0);
            var rough = row == 0 || row == rings.Length - 1 ? 0 : roughness;
            rings[row] = Array.ConvertAll(
                rings[row],
                point => centre + (turn * point + new Vec3(Roll(), Roll() * 0.6f, Roll()) * rough) * radii
            );
        }

        for (var row = 0; row < rings.Length - 1; row++)
        for (var side = 0; side < sides; side++)
        {
            var patch = Patch(rings, row, side);
            Face(patch[0], patch[1], patch[3]).Face(patch[1], patch[2], patch[3]);
        }
        return this;
    }

    /// <summary>The rings of a sphere of radius 1, from the bottom up.</summary>
    static Vec3[][] Globe(int sides)
    {
        var rows = Math.Max(sides / 2 + 1, 3);
        return
        [
            .. Enumerable
                .Range(0, rows + 1)
                .Select(row => MathF.SinCos(row * MathF.PI / rows))
                .Select(turn =>
                    Ring(Vec3.Down * turn.Cos, Quat.Euler(-90, 0, 0), Circle(sides), Math.Max(turn.Sin, 0))
                ),
        ];
    }
}
