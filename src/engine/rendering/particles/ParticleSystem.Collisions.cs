namespace Tavrin.Engine;

/// <summary>Lets a component hear of particles striking: those of a system on its object, or those that hit its object.</summary>
public interface IParticleCollisionHandler
{
    /// <summary>Called at most once a frame for each pair. <see cref="ParticleSystem.Hits"/> has the details.</summary>
    /// <param name="other">The object that was hit or, on that side, the object of the system.</param>
    void OnParticleCollision(SceneObject other);
}

public sealed partial class ParticleSystem
{
    readonly List<RayHit> hits = [];
    readonly List<SceneObject> struck = [];
    readonly List<IParticleCollisionHandler> handlers = [];

    /// <summary>The layers that world-space particles strike. Each particle then costs a ray a frame.</summary>
    public LayerMask CollidesWith { get; set; }

    /// <summary>The share of its speed that a particle keeps on striking. At 0 it dies there.</summary>
    public float Bounce { get; set; }

    /// <summary>Every strike of the latest frame.</summary>
    public IReadOnlyList<RayHit> Hits => hits;

    void Advance(ref Particle particle, float seconds)
    {
        Vec3 step = particle.Velocity * seconds;
        if (
            CollidesWith == LayerMask.None
            || LocalSpace
            || !Physics.Raycast(particle.Position, step, out var hit, step.Length, CollidesWith, triggers: false)
        )
        {
            particle.Position += particle.Velocity * seconds;
            return;
        }

        hits.Add(hit);
        particle.Position = hit.Point + hit.Normal * 0.01f;
        particle.Velocity = Vec3.Reflect(particle.Velocity, hit.Normal) * Bounce;
        if (Bounce <= 0)
            particle.Age = particle.Lifetime;
    }

    void ReportHits()
    {
        struck.Clear();
        foreach (var hit in hits)
        {
            if (!struck.Contains(hit.Object))
                struck.Add(hit.Object);
        }
        foreach (var other in struck)
        {
            Tell(Object, other);
            Tell(other, Object);
        }
    }

    void Tell(SceneObject listener, SceneObject other)
    {
        if (listener == null || other == null)
            return;

        foreach (Component handler in listener.GetAll(handlers))
            handler.Guard(
                other,
                static (component, other) => ((IParticleCollisionHandler)component).OnParticleCollision(other)
            );
    }
}
