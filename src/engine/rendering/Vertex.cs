namespace Tavrin.Engine;

/// <summary>A mesh corner as the graphics card takes it.</summary>
public record struct Vertex(Vec3 Position, Vec3 Normal, Vec2 UV, uint Color, float Glow)
{
    /// <summary>A colour as four bytes, red in the lowest.</summary>
    public static uint Pack(Color color) =>
        Level(color.R) | Level(color.G) << 8 | Level(color.B) << 16 | Level(color.A) << 24;

    static uint Level(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
