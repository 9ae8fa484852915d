namespace Tavrin.SceneTools;

/// <summary>Stops a particle system that would otherwise start with the scene, and clears what it has made.</summary>
public class stopParticlesAtStart : Component
{
    public bool disableParticlesAtStartEnabled = true;

    /// <summary>Without a system set, takes the first on this object or under it.</summary>
    public bool checkIfParticlesComponentAssigned = true;
    public bool clearParticlesEnabled = true;
    public ParticleSystem mainParticleSystem;

    protected override void OnStart()
    {
        if (!disableParticlesAtStartEnabled)
            return;

        if (checkIfParticlesComponentAssigned && mainParticleSystem == null)
            mainParticleSystem = GetInChildren<ParticleSystem>();
        if (mainParticleSystem == null)
            return;

        mainParticleSystem.Stop();
        if (clearParticlesEnabled)
            mainParticleSystem.Clear();
    }
}
