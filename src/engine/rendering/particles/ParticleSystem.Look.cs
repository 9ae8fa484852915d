using System.Numerics;

namespace Tavrin.Engine;

public sealed partial class ParticleSystem
{
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The share, from 0 to 1, by which a particle may be darker than the rest. It gives clouds body.</summary>
    public float Mottle { get; set; }

    /// <summary>What a particle's colour has been multiplied by at the end of its life.</summary>
    public Color EndTint { get; set; } = new(1, 1, 1, 0);

    /// <summary>What a particle's size has been multiplied by at the end of its life.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>The share of its life over which a particle fades in.</summary>
    public float FadeIn { get; set; }

    /// <summary>The fastest that a particle turns, in degrees a second. At 0 particles stay upright.</summary>
    public float Spin { get; set; }

    /// <summary>Draws each particle as a streak, as long as it travels in this many seconds.</summary>
    public float Stretch { get; set; }

    /// <summary>Lays particles in the object's XY plane instead of facing the camera: ripples, shock waves.</summary>
    public bool Flat { get; set; }

    public override bool IsEmpty => count == 0;

    public override Bounds Bounds
    {
        get
        {
            if (count == 0)
                return new(Transform.Position, Transform.Position);

            var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
            foreach (ref readonly var particle in particles.AsSpan(0, count))
            {
                var reach = new Vector3(particle.Size * Math.Max(Growth, 1)) + Vector3.Abs(particle.Velocity) * Stretch;
                (min, max) = (Vector3.Min(min, particle.Position - reach), Vector3.Max(max, particle.Position + reach));
            }
            var box = new Bounds(min, max);
            return LocalSpace ? box.Transformed(Transform.Matrix) : box;
        }
    }

    public override void Write(QuadWriter quads)
    {
        var space = LocalSpace ? Transform.DrawnMatrix : Matrix4x4.Identity;
        var (right, up) = Flat ? (Transform.Right, Transform.Up) : (quads.Right, quads.Up);
        foreach (ref readonly var particle in particles.AsSpan(0, count))
        {
            var life = particle.Age / particle.Lifetime;
            var size = particle.Size * space.Y.Length() * float.Lerp(1, Growth, life * (2 - life));
            Vec3 centre = Vector3.Transform(particle.Position, space);
            var (across, along) =
                Stretch > 0
                    ? StreakAxes(Vector3.TransformNormal(particle.Velocity, space), quads.Eye - centre, size)
                    : TurnedAxes(particle, right * size, up * size);
            quads.Quad(centre - (across + along) / 2, across, along, new(0, 0, 1, 1), ColorOf(particle, life));
        }
    }

    (Vec3 Across, Vec3 Along) StreakAxes(Vec3 velocity, Vec3 toEye, float size) =>
        (Vec3.Cross(velocity, toEye).Normalized * size, velocity * Stretch + velocity.Normalized * size);

    (Vec3 Across, Vec3 Along) TurnedAxes(in Particle particle, Vec3 right, Vec3 up)
    {
        var (sin, cos) = MathF.SinCos(
            Spin == 0 ? 0 : particle.Turn * (20 + float.DegreesToRadians(Spin) * particle.Age)
        );
        return (right * cos + up * sin, up * cos - right * sin);
    }

    Color ColorOf(in Particle particle, float life)
    {
        // Opacity holds longer than hue, or half of every effect would be too faint to see.
        var color = particle.Color * Color.Lerp(Color.White, EndTint, life);
        var opacity = particle.Color.A * float.Lerp(1, EndTint.A, life * life) * (life < FadeIn ? life / FadeIn : 1);
        return new(color.R, color.G, color.B, opacity);
    }
}
