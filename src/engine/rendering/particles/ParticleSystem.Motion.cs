using System.Numerics;

namespace Tavrin.Engine;

public sealed partial class ParticleSystem
{
    Particle[] particles = [];
    int count;
    uint seed;

    public int MaxParticles { get; set; } = 500;

    /// <summary>Seconds that a particle lives.</summary>
    public float Lifetime { get; set; } = 1;
    public float StartSpeed { get; set; } = 2;

    /// <summary>A new particle's width, in metres.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>The share, from 0 to 1, by which a particle's lifetime, speed and size may fall short.</summary>
    public float Variation { get; set; } = 0.4f;

    /// <summary>Degrees that a particle may stray from the forward: 180 is every direction.</summary>
    public float Spread { get; set; } = 20;

    /// <summary>Particles start within this many metres of the object.</summary>
    public float Radius { get; set; }

    /// <summary>Particles start anywhere in a box of this size, for rain and drifting dust.</summary>
    public Vec3 Box { get; set; }

    /// <summary>Downward acceleration in m/s². Negative rises.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly speed is lost, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Whether living particles move with the object.</summary>
    public bool LocalSpace { get; set; }

    public int ParticleCount => count;

    /// <summary>Releases particles at once, whether or not the system plays.</summary>
    public void Emit(int number)
    {
        number = Math.Min(number, MaxParticles - count);
        if (number <= 0)
            return;

        if (particles.Length < count + number)
            Array.Resize(ref particles, Math.Max(count + number, particles.Length * 2));
        var space = LocalSpace ? Matrix4x4.Identity : Transform.DrawnMatrix;
        while (number-- > 0)
            particles[count++] = NewParticle(space);
    }

    Particle NewParticle(in Matrix4x4 space)
    {
        var place =
            Direction(180) * (Radius * MathF.Cbrt(Chance()))
            + (Vector3)Box * new Vector3(Chance() - 0.5f, Chance() - 0.5f, Chance() - 0.5f);
        return new()
        {
            Position = Vector3.Transform(place, space),
            Velocity = Vector3.TransformNormal(Direction(Spread) * Varied(StartSpeed), space),
            Lifetime = Math.Max(Varied(Lifetime), 1e-3f),
            Size = Varied(StartSize) * space.Y.Length(),
            Color = StartColor.Shade(1 - Mottle * Chance()),
            Turn = Chance() * 2 - 1,
        };
    }

    void Move(float seconds)
    {
        var fall = (Vector3)(LocalSpace ? Transform.DirectionToLocal(Vec3.Down) : Vec3.Down) * (Gravity * seconds);
        var kept = MathF.Exp(-Drag * seconds);
        for (var i = count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Velocity = (particle.Velocity + fall) * kept;
            particle.Age += seconds;
            Advance(ref particle, seconds);
            if (particle.Age >= particle.Lifetime)
                particle = particles[--count];
        }
    }

    Vector3 Direction(float spread)
    {
        var ahead = float.Lerp(1, MathF.Cos(float.DegreesToRadians(spread)), Chance());
        var (sin, cos) = MathF.SinCos(Chance() * MathF.Tau);
        var aside = MathF.Sqrt(Math.Max(1 - ahead * ahead, 0));
        return new(cos * aside, sin * aside, ahead);
    }

    float Varied(float value) => value * (1 - Variation * Chance());

    // A generator of its own, so that adding an effect does not change the dice that the game rolls.
    float Chance()
    {
        if (seed == 0)
            seed = ++Stage.Current.particleSeed * 2654435761;
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed >> 8) / (float)(1 << 24);
    }

    struct Particle
    {
        public Vector3 Position,
            Velocity;
        public float Age,
            Lifetime,
            Size;
        public Color Color;

        /// <summary>From -1 to 1: decides both the angle at birth and the rate of spin.</summary>
        public float Turn;
    }
}
