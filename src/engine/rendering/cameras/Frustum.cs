using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tavrin.Engine;

/// <summary>The space that a view-projection matrix shows.</summary>
public readonly struct Frustum
{
    readonly Planes planes;

    public Frustum(Matrix4x4 viewProjection)
    {
        var rows = Matrix4x4.Transpose(viewProjection);
        ReadOnlySpan<Vector4> sides =
        [
            rows.W + rows.X,
            rows.W - rows.X,
            rows.W + rows.Y,
            rows.W - rows.Y,
            rows.Z,
            rows.W - rows.Z,
        ];
        sides.CopyTo(planes);
    }

    /// <summary>False only when the box is certainly out of view.</summary>
    public bool Touches(Bounds box) => Touches(box, Vec3.Zero);

    /// <summary>False only when the box is certainly out of view wherever it lies on its way along <paramref name="sweep"/>.</summary>
    public bool Touches(Bounds box, Vec3 sweep)
    {
        var centre = new Vector4(box.Center, 1);
        var reach = new Vector4(box.Size / 2, 0);
        var along = new Vector4(sweep, 0);
        foreach (var plane in planes)
        {
            var nearest = Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), reach);
            if (nearest + Math.Max(Vector4.Dot(plane, along), 0) < 0)
                return false;
        }
        return true;
    }

    [InlineArray(6)]
    struct Planes
    {
        Vector4 first;
    }
}
