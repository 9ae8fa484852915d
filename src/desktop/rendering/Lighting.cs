using System.Numerics;

namespace Tavrin.Desktop;

/// <summary>The sun and the lamps that matter to one view, as the shaders take them.</summary>
sealed class Lighting
{
    public const int MaxLamps = 8;

    readonly List<Lamp> lamps = [];
    readonly Vector4[] chosen = new Vector4[MaxLamps * 3];

    readonly record struct Lamp(
        Vec3 Position,
        float Range,
        float Importance,
        Vector4 Place,
        Vector4 Color,
        Vector4 Cone
    );

    public Vec3 ToSun { get; private set; }
    public Vector3 SunColor { get; private set; }
    public bool SunCastsShadows { get; private set; }

    /// <summary>A colour as an amount of light.</summary>
    public static Vector3 Linear(Color color) => ((Vector4)(color * color)).AsVector3();

    public void Gather(Stage stage, in View view)
    {
        lamps.Clear();
        Light? sun = null;
        for (var i = 0; i < stage.Lights.Count; i++)
        {
            var light = stage.Lights[i];
            if (light.Kind != LightKind.Sun)
                AddLamp(light, view);
            else if (sun == null || light.Intensity > sun.Intensity)
                sun = light;
        }
        lamps.Sort(static (a, b) => b.Importance.CompareTo(a.Importance));

        // A scene without a sun is lit from over the shoulder, so that its shapes still read.
        (ToSun, SunColor, SunCastsShadows) =
            sun == null
                ? (new Vec3(-0.4f, 0.8f, -0.45f).Normalized, new Vector3(stage.Atmosphere == null ? 0.8f : 0), false)
                : (-sun.Transform.Forward, Linear(sun.Color) * sun.Intensity, sun.CastsShadows);
    }

    /// <summary>
    /// Adds black lamps that reach everything. The shaders for that many lamps are then compiled along
    /// with the rest, instead of stalling the game at the first muzzle flash.
    /// </summary>
    public void AddRehearsalLamps(int count)
    {
        for (var i = 0; i < count; i++)
            lamps.Add(new() { Range = float.MaxValue });
    }

    /// <summary>
    /// How many lamps the shader is compiled for when <paramref name="count"/> reach a thing: the next
    /// power of two, at most <paramref name="most"/>. A fixed number lets the shader unroll its loop,
    /// which a software rasteriser runs several times faster, and the rounding keeps the variants few.
    /// </summary>
    public static int LampSlots(int count, int most) =>
        count == 0 ? 0 : Math.Min((int)BitOperations.RoundUpToPowerOf2((uint)count), most);

    /// <summary>Three vectors for each of the most important lamps that reach a box, and for the black ones after them.</summary>
    public ReadOnlySpan<Vector4> LampsOn(Bounds box, int most)
    {
        var count = 0;
        foreach (var lamp in lamps)
        {
            if (count < most * 3 && Vec3.Distance(box.ClosestPoint(lamp.Position), lamp.Position) < lamp.Range)
                (chosen[count++], chosen[count++], chosen[count++]) = (lamp.Place, lamp.Color, lamp.Cone);
        }

        // The rest of the slots hold black lamps, whose zero cone lets no light through.
        var slots = LampSlots(count / 3, most) * 3;
        chosen.AsSpan(count, slots - count).Clear();
        return chosen.AsSpan(0, slots);
    }

    void AddLamp(Light light, in View view)
    {
        var (position, range) = (light.Transform.DrawnPosition, light.Range);
        if (
            light.Intensity <= 0
            || range <= 0
            || !view.Frustum.Touches(Bounds.Around(position, Vec3.One * (range * 2)))
        )
            return;

        // The shader's cone factor is dot(toLamp, axis) + offset: a constant 1 for a point light.
        var (axis, offset) = (Vec3.Zero, 1f);
        if (light.Kind == LightKind.Spot)
        {
            var edge = MathF.Cos(light.SpotAngle * Maths.DegToRad / 2);
            var sharpness = 2.5f / Math.Max(1 - edge, 1e-4f);
            (axis, offset) = (light.Transform.Forward * -sharpness, -edge * sharpness);
        }

        var fromEye = position - view.Eye;
        lamps.Add(
            new(
                position,
                range,
                range / (range + fromEye.Length),
                new(fromEye, 1 / (range * range)),
                new(Linear(light.Color) * light.Intensity, offset),
                new(axis, 0)
            )
        );
    }
}
