/*
 * Hashes each corner of the unit cell around a point to a fixed gradient direction, then blends
 * the four corners' slopes with a fade curve.
 */
namespace Tavrin.Engine;

/// <summary>Smooth two-dimensional gradient noise.</summary>
public static class Noise
{
    /// <summary>A value in 0..1 that changes about once per unit and is 0.5 at whole coordinates.</summary>
    public static float Sample(float x, float y)
    {
        int column = Maths.FloorToInt(x),
            row = Maths.FloorToInt(y);
        x -= column;
        y -= row;

        float below = Maths.Lerp(Slope(column, row, x, y), Slope(column + 1, row, x - 1, y), Fade(x));
        float above = Maths.Lerp(Slope(column, row + 1, x, y - 1), Slope(column + 1, row + 1, x - 1, y - 1), Fade(x));
        // The blended slopes reach at most about 0.707 either way, at a cell's centre, so the
        // factor scales the swing to about 0.5.
        return Maths.Clamp01(0.5f + 0.707f * Maths.Lerp(below, above, Fade(y)));
    }

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    static float Slope(int column, int row, float x, float y)
    {
        uint hash = (uint)column * 0x9E3779B1 ^ (uint)row * 0x85EBCA77;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        var (sin, cos) = MathF.SinCos((hash >> 16) * (MathF.Tau / 65536));
        return x * cos + y * sin;
    }
}
