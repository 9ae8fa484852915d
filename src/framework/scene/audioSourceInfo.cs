namespace Tavrin.SceneTools;

/// <summary>An audio source that others can ask its owner for by name.</summary>
public class audioSourceInfo
{
    public string audioSourceName = "";
    public AudioSource audioSource;
}
