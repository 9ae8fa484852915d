namespace Tavrin.SceneTools;

/// <summary>A lamp switched by use, once its bulb has been put in.</summary>
public class simpleLamp : Component
{
    public SceneObject lampLight;
    public bool hasLamp;
    public AudioClip switchSound;

    /// <summary>The source on this object.</summary>
    public AudioSource audioSource;

    protected override void OnStart() => audioSource = Get<AudioSource>();

    public void lampPlaced() => hasLamp = true;

    public void activateDevice()
    {
        if (!hasLamp)
            return;

        audioSource?.PlayOneShot(switchSound);
        if (lampLight != null)
            lampLight.Active = !lampLight.Active;
    }
}
