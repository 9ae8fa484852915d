using System.Numerics;
using System.Runtime.InteropServices;

namespace Tavrin.Engine;

/// <summary>Collects world-space quads, four vertices each, as seen from one camera.</summary>
public sealed class QuadWriter
{
    readonly List<Vertex> vertices = [];

    public Vec3 Eye { get; set; }
    public Vec3 Right { get; set; } = Vec3.Right;
    public Vec3 Up { get; set; } = Vec3.Up;
    public Vec3 Forward { get; set; } = Vec3.Forward;

    /// <summary>
    /// Metres that one pixel spans at a metre from the eye, so that a band can be kept from thinning to nothing far
    /// off. Zero, as under an orthographic view, leaves widths as given.
    /// </summary>
    public float PixelSpread { get; set; }

    /// <summary>
    /// Metres of the view's height at a metre ahead of the eye, so that a label can be kept from filling the view near
    /// it. Zero, as under an orthographic view, leaves sizes as given.
    /// </summary>
    public float ViewSpread { get; set; }

    /// <summary>How far ahead of the eye a point lies, along the view.</summary>
    public float DepthOf(Vec3 point) => Vec3.Dot(point - Eye, Forward);

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public void Clear() => vertices.Clear();

    /// <summary>The drawn origin and scaled axes of an object's XY plane, or of that plane turned to the camera.</summary>
    public (Vec3 Origin, Vec3 Right, Vec3 Up) PlaneOf(Transform transform, bool facingCamera)
    {
        var matrix = transform.DrawnMatrix;
        Vec3 right = matrix.X.AsVector3(),
            up = matrix.Y.AsVector3();
        return facingCamera
            ? (matrix.Translation, Right * right.Length, Up * up.Length)
            : (matrix.Translation, right, up);
    }

    /// <summary>A parallelogram from its bottom left corner and two sides.</summary>
    public void Quad(Vec3 corner, Vec3 across, Vec3 up, Rect uv, Color color)
    {
        var packed = Vertex.Pack(color);
        Add(corner, uv.X, uv.Y, packed);
        Add(corner + up, uv.X, uv.Y + uv.Height, packed);
        Add(corner + across + up, uv.X + uv.Width, uv.Y + uv.Height, packed);
        Add(corner + across, uv.X + uv.Width, uv.Y, packed);
    }

    /// <summary>A band through the points that turns its face to the camera. U runs along it.</summary>
    /// <param name="leastPixels">The band is never drawn narrower than so many pixels, however far it runs.</param>
    public void Ribbon(
        ReadOnlySpan<Vec3> points,
        float startWidth,
        float endWidth,
        Color startColor,
        Color endColor,
        float leastPixels = 0
    )
    {
        var length = 0f;
        for (var i = 1; i < points.Length; i++)
            length += Vec3.Distance(points[i - 1], points[i]);
        if (!(length > 0))
            return;

        var before = (Side: Vec3.Zero, Along: 0f, Color: 0u);
        for (var i = 0; i < points.Length; i++)
        {
            var previous = points[Math.Max(i - 1, 0)];
            var along = before.Along + Vec3.Distance(previous, points[i]) / length;
            var direction =
                (points[i] - previous).Normalized + (points[Math.Min(i + 1, points.Length - 1)] - points[i]).Normalized;
            var width = MathF.Max(
                Maths.Lerp(startWidth, endWidth, along),
                leastPixels * PixelSpread * Vec3.Distance(Eye, points[i])
            );
            var side = Vec3.Cross(direction, Eye - points[i]).Normalized * (width / 2);
            var color = Vertex.Pack(Color.Lerp(startColor, endColor, along));
            if (i > 0)
            {
                Add(previous - before.Side, before.Along, 0, before.Color);
                Add(previous + before.Side, before.Along, 1, before.Color);
                Add(points[i] + side, along, 1, color);
                Add(points[i] - side, along, 0, color);
            }
            before = (side, along, color);
        }
    }

    void Add(Vec3 position, float u, float v, uint color) => vertices.Add(new(position, Vec3.Up, new(u, v), color, 0));
}
