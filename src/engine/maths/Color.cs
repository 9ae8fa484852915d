/*
 * Holds a colour as four floats and does its arithmetic by converting implicitly to Vector4 and
 * back, so the operators treat alpha like the other parts. Nothing here clamps the parts, so sums
 * and shades can leave 0..1. The == operator allows a small tolerance, while Equals and
 * GetHashCode go by exact values, as hashed collections need.
 */
using System.Numerics;

namespace Tavrin.Engine;

/// <summary>A colour as seen on screen (sRGB) with straight alpha, each part in 0..1.</summary>
public struct Color(float r, float g, float b, float a = 1) : IEquatable<Color>
{
    public float R = r,
        G = g,
        B = b,
        A = a;

    public static Color Clear => default;
    public static Color White => new(1, 1, 1);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Black => new(0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    public static Color Cyan => new(0, 1, 1);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Darker below 1 and lighter above, with the same alpha.</summary>
    public readonly Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>
    /// Returning the end itself avoids rounding when t is 1 or more; not-a-number counts as 0 and
    /// gives the start.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => t >= 1 ? to : Vector4.Lerp(from, to, Maths.Clamp01(t));

    /// <summary>Straight towards another colour, as a vector of four parts, by at most a step; lands exactly.</summary>
    public static Color MoveTowards(Color from, Color to, float maxStep)
    {
        float distance = Vector4.Distance(from, to);
        // Black to white is about 1.73 apart, so a step of 0.5 blends by about 0.29. The zero test
        // keeps equal colours from dividing by zero when the step is negative.
        return distance <= maxStep || distance == 0 ? to : Vector4.Lerp(from, to, maxStep / distance);
    }

    public static Color operator +(Color a, Color b) => (Vector4)a + (Vector4)b;

    public static Color operator -(Color a, Color b) => (Vector4)a - (Vector4)b;

    public static Color operator *(Color a, Color b) => (Vector4)a * (Vector4)b;

    public static Color operator *(Color c, float s) => (Vector4)c * s;

    /// <summary>
    /// The limit is on the squared distance, so colours closer than about 0.00001 match, while a
    /// difference of 1/255 in one part does not.
    /// </summary>
    public static bool operator ==(Color a, Color b) => Vector4.DistanceSquared(a, b) < 1e-10f;

    public static bool operator !=(Color a, Color b) => !(a == b);

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);

    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public readonly bool Equals(Color other) => (Vector4)this == (Vector4)other;

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() => $"Color{(Vector4)this}";
}
