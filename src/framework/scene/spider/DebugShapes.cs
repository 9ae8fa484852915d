/*
 * Reduces each shape to straight segments that all end in DrawLine, the one place that calls
 * DebugView. Larger shapes build on smaller ones: a sphere is a set of circles, and the sphere and
 * cylinder sections are sets of flat ring sectors from DrawCircleSection. Nothing is kept between
 * calls. DrawRect, DrawSphereSection and DrawCylinderSection take no duration, so their lines get
 * the default of 0.
 */
namespace Tavrin.SceneTools;

/// <summary>Wireframe shapes built from debug lines, for looking into what a walker measures.</summary>
public static class DebugShapes
{
    public static void DrawLine(Vec3 pos, Vec3 end, Color col, float duration = 0) =>
        DebugView.Line(pos, end, col, duration);

    /// <summary>
    /// The length of direction is the length of the line. The overload with a distance normalizes
    /// first, so (0, 0, 2) ends 2 away here, but 5 away there when distance is 5.
    /// </summary>
    public static void DrawRay(Vec3 pos, Vec3 direction, Color col, float duration = 0) =>
        DrawLine(pos, pos + direction, col, duration);

    public static void DrawRay(Vec3 pos, Vec3 direction, float distance, Color col, float duration = 0) =>
        DrawLine(pos, pos + direction.Normalized * distance, col, duration);

    public static void DrawPoint(Vec3 pos, Color col, float scale, float duration = 0)
    {
        // Listed in order round the centre: neighbours in the array share an edge, and entries two
        // apart are opposite tips.
        Vec3[] tips =
        [
            pos + Vec3.Right * scale,
            pos + Vec3.Forward * scale,
            pos - Vec3.Right * scale,
            pos - Vec3.Forward * scale,
        ];
        var (top, bottom) = (pos + Vec3.Up * scale, pos - Vec3.Up * scale);
        DrawLine(tips[0], tips[2], col, duration);
        DrawLine(tips[1], tips[3], col, duration);
        DrawLine(top, bottom, col, duration);
        // The twelve edges of an octahedron: four round the middle, four to the top and four to
        // the bottom. The modulo joins tip 3 back to tip 0.
        for (int i = 0; i < 4; i++)
        {
            DrawLine(tips[i], tips[(i + 1) % 4], col, duration);
            DrawLine(tips[i], top, col, duration);
            DrawLine(tips[i], bottom, col, duration);
        }
    }

    public static void DrawCube(Vec3 pos, Color col, Vec3 scale, float duration = 0)
    {
        var half = scale / 2;
        // The three low bits of i choose the side on X, Y and Z: corner 5 is binary 101, thus +X,
        // -Y, +Z.
        Vec3 Corner(int i) =>
            pos
            + new Vec3(
                (i & 1) == 0 ? -half.X : half.X,
                (i & 2) == 0 ? -half.Y : half.Y,
                (i & 4) == 0 ? -half.Z : half.Z
            );
        // Two corners share an edge when their numbers differ in one bit. Going only from a clear
        // bit to a set one draws each of the 12 edges once: corner 5 has only the bit of value 2
        // clear, so it draws just 5 to 7.
        for (int i = 0; i < 8; i++)
        for (int bit = 1; bit < 8; bit <<= 1)
            if ((i & bit) == 0)
                DrawLine(Corner(i), Corner(i | bit), col, duration);
    }

    public static void DrawRect(Rect rect, Color col) =>
        DrawRect(new Vec3(rect.Center.X, rect.Center.Y, 0), col, new Vec3(rect.Width, rect.Height, 0));

    public static void DrawRect(Vec3 pos, Color col, Vec3 scale)
    {
        // x and y are half extents, while z is a position: half the depth is added, so the outline
        // lies on the +Z face of the box given by pos and scale.
        var (x, y, z) = (scale.X / 2, scale.Y / 2, pos.Z + scale.Z / 2);
        Vec3[] corners =
        [
            new(pos.X - x, pos.Y - y, z),
            new(pos.X + x, pos.Y - y, z),
            new(pos.X + x, pos.Y + y, z),
            new(pos.X - x, pos.Y + y, z),
        ];
        for (int i = 0; i < 4; i++)
            DrawLine(corners[i], corners[(i + 1) % 4], col);
    }

    public static void DrawPlane(Vec3 pos, Vec3 normal, Vec3 tangent, float size, Color col, float duration = 0)
    {
        var t = tangent.Normalized * (size / 2);
        // The cross product has full length only when tangent is at right angles to normal; then
        // the outline is a square with sides of size. A slanting tangent narrows it, and a
        // parallel one folds it into a line.
        var c = Vec3.Cross(normal.Normalized, tangent.Normalized) * (size / 2);
        Vec3[] corners = [pos + t + c, pos + t - c, pos - t - c, pos - t + c];
        for (int i = 0; i < 4; i++)
            DrawLine(corners[i], corners[(i + 1) % 4], col, duration);
        DrawLine(corners[0], corners[2], col, duration);
        DrawLine(corners[1], corners[3], col, duration);
    }

    public static void DrawCircle(Vec3 pos, Vec3 normal, float radius, Color col, float duration = 0)
    {
        // Any direction in the circle's plane will do as a start. Forward leaves nothing when it
        // runs along the normal, and Right then takes its place.
        var start = Vec3.ProjectOnPlane(Vec3.Forward, normal);
        if (start == Vec3.Zero)
            start = Vec3.Right;
        start = start.Normalized;
        // Sixteen steps of 22.5 degrees make the full 360.
        Vec3 Point(int i) => pos + Quat.AngleAxis(i * 22.5f, normal) * start * radius;
        for (int i = 0; i < 16; i++)
            DrawLine(Point(i), Point((i + 1) % 16), col, duration);
    }

    public static void DrawCircleSection(
        Vec3 pos,
        Vec3 min,
        Vec3 max,
        Vec3 normal,
        float minRadius,
        float maxRadius,
        Color col,
        float duration = 0
    )
    {
        // DrawSphereSection passes cross products as normals, and these are zero when its two
        // directions are parallel, hence the wording of the warning.
        if (normal == Vec3.Zero)
        {
            Log.Warning("Normal Vector not allowed to be parallel.");
            return;
        }
        if (min == Vec3.Zero || max == Vec3.Zero)
        {
            Log.Warning("Min and Max Vector not allowed to be zero.");
            return;
        }
        // Only the parts of min and max within the plane count. A vector along the normal has no
        // such part, so there would be no angle to measure.
        var (from, to) = (Vec3.ProjectOnPlane(min, normal).Normalized, Vec3.ProjectOnPlane(max, normal).Normalized);
        if (from == Vec3.Zero || to == Vec3.Zero)
        {
            Log.Warning("Can't Draw Circle Section since one of the two Vectors are parallel to the normal.");
            return;
        }

        float angle = Vec3.SignedAngle(from, to, normal);
        // The product is taken before the division, so it stays in floating point: with an angle
        // of 90, i = 2 gives 22.5 degrees, and i = 8 lands on the direction of max.
        Vec3 Arc(int i, float radius) => pos + Quat.AngleAxis(angle * i / 8, normal) * from * radius;
        for (int i = 0; i < 8; i++)
        {
            DrawLine(Arc(i, minRadius), Arc(i + 1, minRadius), col, duration);
            DrawLine(Arc(i, maxRadius), Arc(i + 1, maxRadius), col, duration);
        }
        DrawLine(Arc(0, minRadius), Arc(0, maxRadius), col, duration);
        DrawLine(Arc(8, minRadius), Arc(8, maxRadius), col, duration);
    }

    public static void DrawSphere(Vec3 pos, float radius, Color col, float duration = 0)
    {
        // Nine circles, three about each axis, with centres at -radius/2, 0 and +radius/2 along
        // it.
        foreach (var axis in new[] { Vec3.Right, Vec3.Up, Vec3.Forward })
            for (int i = 1; i <= 3; i++)
            {
                float offset = (i - 2) * radius / 2;
                float size = radius * MathF.Cos((-90 + 180f * i / 4) * Maths.DegToRad);
                DrawCircle(pos + axis * offset, axis, size, col, duration);
            }
    }

    public static void DrawSphereSection(
        Vec3 pos,
        Vec3 lowLeft,
        Vec3 lowRight,
        Vec3 upLeft,
        Vec3 upRight,
        float minRadius,
        float maxRadius,
        Color col
    )
    {
        // The cross product of two corner directions is the normal of the plane that holds both,
        // so each side of the section is a ring sector in its own plane. If two corners are
        // parallel, that side is skipped with a warning and the others are still drawn.
        var low = Vec3.Cross(lowLeft, lowRight);
        var up = Vec3.Cross(upLeft, upRight);
        DrawCircleSection(pos, lowLeft, lowRight, low, minRadius, maxRadius, col);
        DrawCircleSection(pos, upLeft, upRight, up, minRadius, maxRadius, col);
        DrawCircleSection(pos, lowLeft, upLeft, Vec3.Cross(lowLeft, upLeft), minRadius, maxRadius, col);
        DrawCircleSection(pos, lowRight, upRight, Vec3.Cross(lowRight, upRight), minRadius, maxRadius, col);
    }

    public static void DrawCylinderSection(
        Vec3 pos,
        Vec3 min,
        Vec3 max,
        Vec3 normal,
        float minDistance,
        float maxDistance,
        float lowHeight,
        float highHeight,
        int subDivisions,
        Color col
    )
    {
        if (normal == Vec3.Zero)
        {
            Log.Warning("Normal not allowed to be zero.");
            return;
        }
        if (min == Vec3.Zero || max == Vec3.Zero)
        {
            Log.Warning("Min and Max Vector not allowed to be zero.");
            return;
        }
        // Tested here, ahead of the loop, because DrawCircleSection would otherwise repeat its own
        // warning for every layer.
        if (Vec3.ProjectOnPlane(min, normal) == Vec3.Zero || Vec3.ProjectOnPlane(max, normal) == Vec3.Zero)
        {
            Log.Warning("Can't Draw since one of the two Vectors are parallel to the normal.");
            return;
        }
        // At -1 the divisor below would be zero.
        if (subDivisions < 0)
        {
            Log.Warning("Subdivisions not allowed to be negative.");
            return;
        }

        var up = normal.Normalized;
        // Subdivisions are the layers between the two ends, so there are subDivisions + 2 in all:
        // 1 subdivision from height 0 to 4 draws at 0, 2 and 4.
        for (int i = 0; i <= subDivisions + 1; i++)
        {
            float height = Maths.Lerp(lowHeight, highHeight, i / (float)(subDivisions + 1));
            DrawCircleSection(pos + up * height, min, max, normal, minDistance, maxDistance, col);
        }
    }

    public static void DrawSphereRay(
        Vec3 start,
        Vec3 direction,
        float distance,
        float radius,
        int amount,
        Color col,
        float duration = 0
    )
    {
        // Spheres are spread evenly with one at each end: 3 over a distance of 4 sit at 0, 2 and
        // 4. A single one stays at the start, which avoids dividing by zero, and an amount of 0
        // leaves only the line.
        for (int i = 0; i < amount; i++)
            DrawSphere(
                start + direction * (distance * (amount > 1 ? i / (float)(amount - 1) : 0)),
                radius,
                col,
                duration
            );
        DrawLine(start, start + direction * (distance + radius), col, duration);
    }

    public static void DrawSphereRay(Vec3 start, Vec3 end, float radius, int amount, Color col, float duration = 0)
    {
        float distance = Vec3.Distance(start, end);
        // Start and end that nearly coincide give no usable direction; zero keeps the spheres at
        // the start instead of dividing by a tiny distance.
        var direction = distance <= 0.00001f ? Vec3.Zero : (end - start) / distance;
        DrawSphereRay(start, direction, distance, radius, amount, col, duration);
    }
}
