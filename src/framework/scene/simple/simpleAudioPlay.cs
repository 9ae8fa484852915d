namespace Tavrin.SceneTools;

/// <summary>Plays its source as the scene starts.</summary>
public class simpleAudioPlay : Component
{
    public AudioSource mainAudioSource;

    protected override void OnStart() => mainAudioSource?.Play();
}
