namespace Tavrin.Melee;

/// <summary>How a blow on one kind of surface sounds and looks, and whether the attacker bounces off it.</summary>
public class surfaceInfoOnMeleeAttack
{
    public string surfaceName = "";
    public bool useSoundsListOnOrder;
    public int currentSoundIndex;
    public List<AudioClip> soundsList = [];
    public bool useParticlesOnSurface;
    public SceneObject particlesOnSurface;
    public bool surfaceActivatesBounceOnCharacter;
    public EventList eventOnBounceCharacter = new();
    public bool stopAttackOnBounce;

    /// <summary>The next sound in turn, or any of them.</summary>
    public AudioClip NextSound() =>
        soundsList.Count == 0 ? null
        : useSoundsListOnOrder ? soundsList[currentSoundIndex = (currentSoundIndex + 1) % soundsList.Count]
        : Rng.Pick(soundsList);

    /// <param name="point">Zero when the place of the blow is unknown, which shows nothing.</param>
    public void ShowParticles(Vec3 point, Vec3 normal)
    {
        if (useParticlesOnSurface && point != Vec3.Zero)
            particlesOnSurface.Copy(point, Quat.LookRotation(normal)).Active = true;
    }
}
