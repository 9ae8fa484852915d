namespace Tavrin.SceneTools;

/// <summary>Plays a random sound, from any category or from one named, over whatever its source is playing.</summary>
public class simpleSoundSystem : Component
{
    public class soundInfo
    {
        public string Name = "";
        public AudioClip soundClip;
    }

    public class soundCategoryInfo
    {
        public string categoryName = "";
        public List<soundInfo> soundInfoList = [];
    }

    public bool soundsEnabled = true;
    public AudioSource mainAudioSource;
    public List<soundCategoryInfo> soundCategoryInfoList = [];

    public void playRandomSound()
    {
        // With no category, or an empty one, there is nothing to play, and nothing is played.
        if (soundsEnabled && soundCategoryInfoList.Count > 0)
            playFrom(soundCategoryInfoList[Rng.Range(0, soundCategoryInfoList.Count)]);
    }

    /// <summary>Plays even while sounds are off, so that a scene event can always be heard.</summary>
    public void playRandomSoundFromCategoryByName(string categoryName)
    {
        if (soundCategoryInfoList.Find(category => category.categoryName == categoryName) is { } found)
            playFrom(found);
    }

    void playFrom(soundCategoryInfo category)
    {
        if (category.soundInfoList.Count > 0)
            mainAudioSource?.PlayOneShot(category.soundInfoList[Rng.Range(0, category.soundInfoList.Count)].soundClip);
    }
}
