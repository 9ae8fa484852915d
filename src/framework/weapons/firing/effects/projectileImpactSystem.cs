/*
 * Moves itself to the point of a hit, switches its object on and plays the clip given, while
 * mainDestroyGameObject counts down to its removal and takes the settings for how that is done.
 */
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.SceneTools;

namespace Tavrin.Weapons;

/// <summary>Plays a projectile's impact sound at the point of the hit, and goes away when it has ended.</summary>
public class projectileImpactSystem : Component
{
    public AudioSource mainAudioSource;
    public destroyGameObject mainDestroyGameObject;

    public void activateImpactElements(Vec3 position, AudioClip clip)
    {
        decalManager.setImpactSoundParent(Transform);
        Transform.Position = position;
        Object.Active = true;
        // Set before the countdown begins. The margin lets the clip finish: one of 1.5 seconds
        // gives 1.7. The clip must not be null, as its length is read here.
        mainDestroyGameObject.timer = clip.Length + 0.2f;
        mainDestroyGameObject.destroyObjectInTime();

        mainAudioSource.Clip = clip;
        TVR_Utils.checkAudioSourcePitch(mainAudioSource);
        mainAudioSource.Play();
    }

    public void changeDestroyForSetActiveFunction(bool state) =>
        mainDestroyGameObject.changeDestroyForSetActiveFunction(state);

    public void setSendObjectToPoolSystemToDisableState(bool state) =>
        mainDestroyGameObject.setSendObjectToPoolSystemToDisableState(state);
}
