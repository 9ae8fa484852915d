namespace Tavrin.Content;

/// <summary>
/// The pieces that guns are drawn from. In a gun's space the origin is the middle of the palm on the grip, z runs
/// along the barrel and y is up; outlines are side views, as (z, y).
/// </summary>
public static class GunShapes
{
    public static readonly Color Steel = Color.Hex(0x8B95A3);
    public static readonly Color Gunmetal = Color.Hex(0x4A515C);
    public static readonly Color Black = Color.Hex(0x23262C);
    public static readonly Color Walnut = Color.Hex(0x8A5530);
    public static readonly Color Tan = Color.Hex(0xBE9F6C);
    public static readonly Color Olive = Color.Hex(0x667345);
    public static readonly Color Ivory = Color.Hex(0xE4E8EC);
    public static readonly Color Brass = Color.Hex(0xE0B04A);
    public static readonly Color Orange = Color.Hex(0xF08A24);
    public static readonly Color Red = Color.Hex(0xC8372D);

    extension(MeshBuilder gun)
    {
        /// <summary>A side view given a width.</summary>
        public MeshBuilder Slab(float width, params ReadOnlySpan<(float Z, float Y)> outline)
        {
            var points = new Vec2[outline.Length];
            for (int i = 0; i < points.Length; i++)
                points[i] = new(outline[i].Z, outline[i].Y);
            return gun.At(eulerAngles: new(0, -90, 0)).Extrude(points, width, Math.Min(width / 6, 0.004f)).At();
        }

        /// <summary>A box between two points of the barrel's axis, with its middle at height y.</summary>
        public MeshBuilder Bar(float from, float to, float y, float width, float height, float x = 0) =>
            gun.Box(new(x, y, (from + to) / 2), new(width, height, to - from), width > 0.03f ? 0.005f : 0);

        public MeshBuilder Tube(float from, float to, float y, float radius, float? endRadius = null, float x = 0) =>
            gun.Cylinder(new(x, y, from), new(x, y, to), radius, endRadius, radius > 0.025f ? 10 : 8);

        /// <summary>The dark mouth of a barrel that ends at z.</summary>
        public MeshBuilder Bore(float z, float y, float radius, float x = 0) =>
            gun.Paint(Color.Hex(0x0C0D10)).Tube(z - 0.004f, z + 0.001f, y, radius, x: x);

        /// <summary>The raked grip round the origin, with its trigger and guard.</summary>
        public MeshBuilder PistolGrip(Color color) =>
            gun.Paint(color)
                .Slab(0.032f, (-0.014f, 0.046f), (0.032f, 0.046f), (0.008f, -0.062f), (-0.042f, -0.056f))
                .Paint(Black)
                .Beam(new(0, 0.006f, 0.02f), new(0, 0.006f, 0.074f), 0.012f, 0.005f)
                .Beam(new(0, 0.004f, 0.072f), new(0, 0.044f, 0.084f), 0.012f, 0.005f)
                .Paint(Steel)
                .Beam(new(0, 0.042f, 0.046f), new(0, 0.017f, 0.054f), 0.006f);

        /// <summary>A notch at the rear and a bright post at the front, which line up at height y.</summary>
        public MeshBuilder IronSights(float rear, float front, float y, float height = 0.012f) =>
            gun.Paint(Black)
                .Mirror(side => side.Bar(rear - 0.004f, rear + 0.004f, y - height / 2, 0.007f, height, x: 0.009f))
                .Paint(Orange, glow: 0.6f)
                .Bar(front - 0.005f, front + 0.005f, y - height / 2, 0.005f, height);

        /// <summary>Evenly spaced blocks: the teeth of a rail, vents, ribs.</summary>
        public MeshBuilder Ribs(float from, float to, int count, float y, float width, float height)
        {
            float pitch = (to - from) / count;
            for (int i = 0; i < count; i++)
                gun.Box(new(0, y, from + pitch * (i + 0.5f)), new(width, height, pitch / 2));
            return gun;
        }
    }
}
