using System.Numerics;

namespace Tavrin.Engine;

/// <summary>A corner of an interface triangle, laid out as the graphics card reads it.</summary>
public struct CanvasVertex
{
    public Vector3 Position;

    /// <summary>For a box, the width that its rim fades over; for a glyph, the same in units of the distance field.</summary>
    public float Softness;
    public Vector4 Color;

    /// <summary>The texture coordinates, then the offset from the box's centre.</summary>
    public Vector4 Coordinates;

    /// <summary>The box's half width, half height, corner radius and band thickness.</summary>
    public Vector4 Shape;

    internal static CanvasVertex Lerp(in CanvasVertex start, in CanvasVertex end, float t) =>
        start with
        {
            Position = Vector3.Lerp(start.Position, end.Position, t),
            Color = Vector4.Lerp(start.Color, end.Color, t),
            Coordinates = Vector4.Lerp(start.Coordinates, end.Coordinates, t),
        };
}

/// <summary>What colours a triangle. <see cref="Flat"/> is the inside of a large box, where there is no rim to work out.</summary>
public enum CanvasPaint
{
    Flat,
    Box,
    Picture,
    Glyph,
    Backdrop,
}

/// <summary>A run of vertices, three to a triangle, that are painted alike.</summary>
public record struct CanvasBatch(CanvasPaint Paint, Texture? Texture, float Blur, int First, int Count);
