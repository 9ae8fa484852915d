namespace Tavrin.Vehicles;

/// <summary>
/// One engine of a craft that floats: a spring along a ray that pushes harder the nearer the ground, or, as a main
/// engine, where the thrust and the levelling act.
/// </summary>
public class hoverEngineSettings
{
    public string Name = "";

    /// <summary>Where the engine sits; its up is the way it pushes.</summary>
    public Transform engineTransform;
    public ParticleSystem ParticleSystem;
    public float maxEmission = 250;

    /// <summary>Metres above the ground at which the dust is thrown up.</summary>
    public float dustHeight = 0.1f;

    /// <summary>The ray's length: no push at all from this height up.</summary>
    public float maxHeight = 2;
    public float engineForce = 4000;
    public float damping = 150;

    /// <summary>How sharply the push grows as the ground comes near.</summary>
    public float Exponent = 2;

    /// <summary>Degrees by which the push may lean toward the gravity's up.</summary>
    public float maxEngineAngle = 10;
    public bool mainEngine;
    public float minRPM = 100;
    public float maxRPM = 150;
    public Transform turbine;
    public RayHit hit;

    /// <summary>The engine's push now, 0 to 1.</summary>
    public float maxEnginePower;
    public bool hasTurbine;
    public bool hasParticles;

    public hoverEngineSettings() { }

    /// <summary>The lighter engine of a board, as its own defaults have it.</summary>
    public static hoverEngineSettings ForBoard() =>
        new()
        {
            maxEmission = 100,
            engineForce = 300,
            damping = 10,
            maxEngineAngle = 15,
            maxRPM = 200,
        };

    /// <summary>
    /// Pushes the body up along the engine, tilted toward <paramref name="up"/>, as a damped spring whose strength
    /// grows as the ground nears.
    /// </summary>
    public void Hover(Body body, Vec3 up, LayerMask layer, RayHit[] scratch)
    {
        var engine = engineTransform;
        var direction = Vec3.RotateTowards(engine.Up, up, maxEngineAngle);
        maxEnginePower = 0;
        if (!Physics.Raycast(engine.Position, -direction, out scratch[0], maxHeight, layer))
            return;

        hit = scratch[0];
        maxEnginePower = MathF.Pow((maxHeight - hit.Distance) / maxHeight, Exponent);
        float speed = Vec3.Dot(body.GetPointVelocity(engine.Position), direction);
        float force = maxEnginePower * engineForce - speed * MathF.Abs(speed) * damping;
        body.AddForceAt(direction * force, engine.Position);
    }

    /// <summary>Spins the turbine by the engine's power and puts the dust where the push meets the ground.</summary>
    public void Animate(float dt)
    {
        if (hasTurbine)
        {
            float rpm = minRPM + (maxRPM - minRPM) * Maths.Clamp01(maxEnginePower);
            turbine.Rotate(0, rpm * 6 * dt, 0);
        }
        if (!hasParticles || hit.Collider == null)
            return;

        ParticleSystem.Rate = maxEmission * maxEnginePower;
        var dust = ParticleSystem.Transform;
        dust.Position = hit.Point + hit.Normal * dustHeight;
        dust.Rotation = Quat.LookRotation(hit.Point + hit.Normal * 10 - dust.Position);
    }
}
