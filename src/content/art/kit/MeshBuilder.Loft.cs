namespace Tavrin.Content;

public sealed partial class MeshBuilder
{
    /// <summary>Smooth shading stops at edges sharper than the angle with this cosine.</summary>
    const float Crease = 0.45f;

    /// <summary>Stretches a skin over rings of equally many points, which may run either way round.</summary>
    /// <param name="capped">Closes both ends. Those rings must be convex.</param>
    public MeshBuilder Loft(IReadOnlyList<Vec3[]> rings, bool capped = true)
    {
        if (EnclosedVolume(rings) < 0)
            rings = [.. rings.Select(ring => Enumerable.Reverse(ring).ToArray())];

        Skin(rings);
        return capped ? Face([.. Enumerable.Reverse(rings[0])]).Face(rings[^1]) : this;
    }

    /// <summary>Spins a profile of (radius, height) points, listed from the bottom up, about the y axis.</summary>
    public MeshBuilder Lathe(IReadOnlyList<Vec2> profile, int sides = 10, bool capped = true) =>
        Loft(
            [
                .. profile.Select(point =>
                    Array.ConvertAll(
                        Circle(sides),
                        around => new Vec3(around.X * point.X, point.Y, -around.Y * point.X)
                    )
                ),
            ],
            capped
        );

    /// <summary>Gives an outline in the XY plane, which may be concave, a thickness along z, half to each side.</summary>
    public MeshBuilder Extrude(IReadOnlyList<Vec2> outline, float depth, float bevel = 0)
    {
        var edge = Outlines.Anticlockwise(outline);
        var face = Outlines.Inset(edge, bevel);
        var half = depth / 2;
        Vec3[] Layer(Vec2[] points, float z) => Array.ConvertAll(points, point => point.WithZ(z));

        Skin([Layer(face, -half), Layer(edge, bevel - half), Layer(edge, half - bevel), Layer(face, half)]);
        foreach (var (a, b, c) in Outlines.Triangulate(face))
            Face(a.WithZ(half), b.WithZ(half), c.WithZ(half)).Face(c.WithZ(-half), b.WithZ(-half), a.WithZ(-half));
        return this;
    }

    /// <summary>A round tube along a path, tapering if an end radius is given.</summary>
    public MeshBuilder Sweep(IReadOnlyList<Vec3> path, float radius, float? endRadius = null, int sides = 6) =>
        Sweep(path, Circle(sides), along => Maths.Lerp(radius, endRadius ?? radius, along));

    /// <summary>Carries a convex cross-section along a path without twisting it.</summary>
    /// <param name="scaleAt">The section's scale, from 0 at the path's first point to 1 at its last.</param>
    public MeshBuilder Sweep(IReadOnlyList<Vec3> path, IReadOnlyList<Vec2> section, Func<float, float>? scaleAt = null)
    {
        var rings = new List<Vec3[]>();
        var frame = Quat.LookRotation(path[1] - path[0]);
        for (var i = 0; i < path.Count; i++)
        {
            var heading =
                (path[i] - path[Math.Max(i - 1, 0)]).Normalized
                + (path[Math.Min(i + 1, path.Count - 1)] - path[i]).Normalized;
            frame = Quat.FromTo(frame * Vec3.Forward, heading) * frame;
            rings.Add(Ring(path[i], frame, section, scaleAt?.Invoke(i / (path.Count - 1f)) ?? 1));
        }
        return Loft(rings);
    }

    /// <summary>Points on a circle of radius 1, with a flat side at the bottom.</summary>
    public static Vec2[] Circle(int sides) =>
        [
            .. Enumerable
                .Range(0, sides)
                .Select(i => MathF.SinCos((i + 0.5f) * MathF.Tau / sides))
                .Select(turn => new Vec2(turn.Sin, -turn.Cos)),
        ];

    static Vec3[] Ring(Vec3 centre, Quat facing, IReadOnlyList<Vec2> section, float scale) =>
        [.. section.Select(point => centre + facing * (point * scale).WithZ())];

    void Skin(IReadOnlyList<Vec3[]> rings)
    {
        var sides = rings[0].Length;
        var faces = new Vec3[rings.Count - 1, sides];
        for (var row = 0; row < rings.Count - 1; row++)
        for (var side = 0; side < sides; side++)
            faces[row, side] = NormalOf(Patch(rings, row, side));

        for (var row = 0; row < rings.Count - 1; row++)
        for (var side = 0; side < sides; side++)
        {
            var own = faces[row, side];
            (Vec3, Vec3) Point(int ring, int index) =>
                (rings[ring][index % sides], smooth ? Smoothed(faces, ring, index, own) : own);

            Triangle(Point(row, side), Point(row, side + 1), Point(row + 1, side + 1));
            Triangle(Point(row, side), Point(row + 1, side + 1), Point(row + 1, side));
        }
    }

    static Vec3 Smoothed(Vec3[,] faces, int ring, int index, Vec3 own)
    {
        var sum = Vec3.Zero;
        var sides = faces.GetLength(1);
        for (var row = Math.Max(ring - 1, 0); row <= Math.Min(ring, faces.GetLength(0) - 1); row++)
        for (var side = index - 1; side <= index; side++)
        {
            var face = faces[row, (side + sides) % sides];
            if (Vec3.Dot(face, own) > Crease)
                sum += face;
        }
        return sum.Normalized;
    }

    static Vec3[] Patch(IReadOnlyList<Vec3[]> rings, int row, int side)
    {
        var next = (side + 1) % rings[row].Length;
        return [rings[row][side], rings[row][next], rings[row + 1][next], rings[row + 1][side]];
    }

    /// <summary>Negative when the skin would face inwards. Only the sign matters.</summary>
    static float EnclosedVolume(IReadOnlyList<Vec3[]> rings)
    {
        var faces = Enumerable
            .Range(0, (rings.Count - 1) * rings[0].Length)
            .Select(i => Patch(rings, i / rings[0].Length, i % rings[0].Length))
            .Append([.. Enumerable.Reverse(rings[0])])
            .Append(rings[^1]);
        var origin = rings[0][0];
        return faces.Sum(face =>
            Enumerable
                .Range(2, face.Length - 2)
                .Sum(i => Vec3.Dot(face[0] - origin, Vec3.Cross(face[i - 1] - origin, face[i] - origin)))
        );
    }
}
