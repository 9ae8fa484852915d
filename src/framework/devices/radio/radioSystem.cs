/*
 * Plays a list of songs through one audio source and keeps the panel in step with it. OnStart
 * prepares the source and looks for the songs manager; OnFrame then waits for the songs, builds
 * their buttons once and follows the playing song to its end. Choosing a song sets currentIndex
 * and goes through PlayCurrent, which starts the clip from the beginning. A paused song still
 * counts as playing, and that is how playCurrentSong tells resuming from starting.
 */
using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// A music player with a panel: play, pause, stop, next, previous, random, repeat, volume, a position slider and a
/// button for each of the songs manager's songs.
/// </summary>
public partial class radioSystem : Component
{
    const string NoSong = "...";

    public float radioVolume;
    public bool playSongsOnStart;
    /// <summary>
    /// Makes setRadioActiveState start a song when the radio is turned on; without it, turning on
    /// only sets the flag.
    /// </summary>
    public bool playSongsOnActive;
    public bool playSongsRandomly;

    /// <summary>After the last song, go on instead of stopping.</summary>
    public bool repeatList;
    public string mainManagerName = "Songs Manager";
    public Scrollbar volumeScrollbar;
    public Text currentSongNameText;
    public Slider songLenghtSlider;
    public SceneObject playButton;
    public SceneObject pauseButton;
    public SceneObject songListContent;
    public SceneObject songListElementParent;

    /// <summary>The template of one song button, whose child text shows the song's name.</summary>
    public SceneObject songListElement;
    public AudioSource source;
    public songsManager mainSongsManager;

    /// <summary>
    /// Stays true during a pause and turns false only in stopCurrentSong.
    /// </summary>
    public bool playingSong;
    public bool songPaused;
    public bool radioActive;
    /// <summary>
    /// While true, FollowSong leaves the slider alone so that it doesn't fight the player's drag.
    /// </summary>
    public bool movingSongLenghtSlider;
    public bool songsLoaded;
    /// <summary>
    /// Takes the result of the manager search; when false, OnFrame does nothing, so no songs are
    /// loaded.
    /// </summary>
    public bool radioCanBeUsed = true;
    public float currentSongLength;
    public List<AudioClip> clips = [];
    public int currentIndex;

    // Each button plays the clip it was made for, whatever other clips' names hold.
    readonly Dictionary<SceneObject, int> songOfButton = [];

    protected override void OnStart()
    {
        if (songListElement != null)
            songListElement.Active = false;
        source = source.Or(Get<AudioSource>());
        // Adding a source when none exists lets the other methods use it without a null check.
        if (source == null)
            source = Object.Add<AudioSource>();
        if (volumeScrollbar != null)
            volumeScrollbar.Value = radioVolume;
        source.Volume = radioVolume;
        radioCanBeUsed = SceneManagers.FindOrCreate(ref mainSongsManager, mainManagerName);
        if (currentSongNameText != null)
            currentSongNameText.Value = NoSong;
    }

    protected override void OnFrame()
    {
        if (!radioCanBeUsed)
            return;

        if (radioActive && playingSong)
            FollowSong();

        // The manager is polled only while the radio is on, and no more once the list has been
        // built.
        if (radioActive && !songsLoaded && mainSongsManager.allSongsLoaded())
        {
            clips = mainSongsManager.getSongsList();
            BuildSongList();
            songsLoaded = true;
        }

        // Runs once, as the flag is cleared; a song starts only if playSongsOnActive is on too.
        if (playSongsOnStart && songsLoaded)
        {
            setRadioActiveState(true);
            playSongsOnStart = false;
        }
    }

    void FollowSong()
    {
        // A length of zero gives 0 instead of a division by zero.
        float part = currentSongLength > 0 ? source.Time / currentSongLength : 0;
        if (!movingSongLenghtSlider && songLenghtSlider != null)
            songLenghtSlider.Value = part;
        // The song counts as over just before its end: one of 200 seconds moves on once past 198.
        // A paused song stays put.
        if (songPaused || part <= 0.99f)
            return;

        // The last song is checked before random play, so repeatList decides there even when songs
        // are drawn at random. Going on from it wraps to the first song, or draws one in random
        // play.
        if (currentIndex >= clips.Count - 1)
        {
            if (repeatList)
                setNextSong();
            else
            {
                stopCurrentSong();
                // The next play then begins with the first song.
                currentIndex = 0;
                ShowPlayButton(true);
            }
        }
        else if (playSongsRandomly)
            setRandomSong();
        else
            setNextSong();
    }

    void BuildSongList()
    {
        // Without a template or parent there are no buttons, but songs can still be played.
        if (songListElement == null || songListElementParent == null)
            return;
        for (int i = 0; i < clips.Count; i++)
        {
            var button = songListElement.Copy(Vec3.Zero, songListElement.Transform.Rotation);
            // The template was hidden in OnStart, so its copy has to be shown.
            button.Active = true;
            button.Transform.SetParent(songListElementParent.Transform);
            // Scale and position are set after parenting, because they are relative to the new
            // parent.
            button.Transform.LocalScale = Vec3.One;
            button.Transform.LocalPosition = Vec3.Zero;
            // A clip named "Rain.live.ogg" shows as "Rain", so two buttons may share a name; the
            // index stored below tells them apart.
            string name = ShownName(clips[i]);
            button.Name = $"Song List Element ({name})";
            var label = button.GetInChildren<Text>();
            if (label != null)
                label.Value = name;
            songOfButton[button] = i;
        }
    }

    /// <summary>A clip's name cut before its first dot.</summary>
    static string ShownName(AudioClip clip) => clip.Name.Split('.')[0];

    /// <summary>
    /// Swaps the two buttons, so that play and pause are not shown together.
    /// </summary>
    void ShowPlayButton(bool play)
    {
        if (playButton != null)
            playButton.Active = play;
        if (pauseButton != null)
            pauseButton.Active = !play;
    }

    public void setRadioActiveState(bool state)
    {
        radioActive = state;
        if (!state)
        {
            if (playingSong)
                stopCurrentSong();
            ShowPlayButton(true);
            if (songListContent != null)
                songListContent.Active = false;
            return;
        }
        if (!playSongsOnActive)
            return;
        if (playSongsRandomly)
            currentIndex = RandomIndex();
        PlayCurrent();
        ShowPlayButton(false);
    }

    /// <summary>
    /// Neither starts nor stops a song; when off, a playing song sounds on, but its slider and end
    /// are no longer followed.
    /// </summary>
    public void setOnlyRadioActiveState(bool state) => radioActive = state;

    void PlayCurrent()
    {
        // An empty list leaves the current state untouched.
        if (clips.Count == 0)
            return;
        source.Clip = clips[currentIndex];
        source.Time = 0;
        source.Play();
        if (currentSongNameText != null)
            currentSongNameText.Value = ShownName(clips[currentIndex]);
        playingSong = true;
        // Kept for FollowSong, which divides the playing time by it.
        currentSongLength = clips[currentIndex].Length;
        if (songLenghtSlider != null)
            songLenghtSlider.Value = 0;
    }

    /// <summary>Resumes a paused song where it stood, or plays the current one.</summary>
    public void playCurrentSong()
    {
        if (playingSong)
        {
            // Resume works on a paused source; if it still isn't playing, as after the clip ran
            // out, Play starts it.
            source.Resume();
            if (!source.IsPlaying)
                source.Play();
            currentSongLength = source.Clip != null ? source.Clip.Length : 0;
            if (songLenghtSlider != null && currentSongLength > 0)
                songLenghtSlider.Value = source.Time / currentSongLength;
        }
        else
            PlayCurrent();
        songPaused = false;
    }

    public void pauseCurrentSong()
    {
        // playingSong is left true, so playCurrentSong resumes instead of restarting.
        songPaused = true;
        source.Pause();
    }

    public void stopCurrentSong()
    {
        source.Stop();
        // The next playCurrentSong therefore starts the song afresh; currentIndex is kept.
        playingSong = false;
        if (songLenghtSlider != null)
            songLenghtSlider.Value = 0;
    }

    public void setNextSong() => Move(1);

    public void setPreviousSong() => Move(-1);

    void Move(int step)
    {
        if (clips.Count == 0)
            return;
        // Adding the count keeps the index from going negative: with 5 songs, back from 0 gives 4,
        // and on from 4 gives 0. Random play ignores the step.
        currentIndex = playSongsRandomly ? RandomIndex() : (currentIndex + step + clips.Count) % clips.Count;
        ShowPlayButton(false);
        PlayCurrent();
    }

    public void setRandomSong()
    {
        if (clips.Count == 0)
            return;
        // Draws at random whatever playSongsRandomly says.
        currentIndex = RandomIndex();
        PlayCurrent();
    }

    int RandomIndex()
    {
        // Tries again to avoid repeating the current song. The cap ends the loop when there is no
        // other choice: with a single song at index 0, the 101 draws all match and 0 is returned.
        for (int draw = 0; draw < 101; draw++)
        {
            int index = Rng.Range(0, clips.Count);
            if (index != currentIndex)
                return index;
        }
        Log.Info("loop error");
        return currentIndex;
    }

    public void selectSongOnList(SceneObject button)
    {
        // The index was stored when the buttons were built, so it is checked against the list as
        // it is now.
        if (button == null || !songOfButton.TryGetValue(button, out int index) || index >= clips.Count)
            return;
        currentIndex = index;
        PlayCurrent();
        songPaused = false;
        ShowPlayButton(false);
    }

    public void setRadioVolume()
    {
        if (volumeScrollbar != null)
            radioVolume = volumeScrollbar.Value;
        // Without a scrollbar, radioVolume is applied as it stands.
        source.Volume = radioVolume;
    }

    /// <summary>Bound to the end of a drag of the position slider.</summary>
    public void setSongPart()
    {
        // The slider holds a fraction of the song: 0.5 in a song of 200 seconds jumps to 100.
        if (playingSong && source.Clip != null && songLenghtSlider != null)
            source.Time = source.Clip.Length * songLenghtSlider.Value;
    }

    public void setMovingSongLenghtSliderState(bool state)
    {
        if (playingSong)
            movingSongLenghtSlider = state;
    }

    public void setPlaySongsRandomlyState(bool state) => playSongsRandomly = state;

    /// <summary>
    /// Read only when the last song ends; the next and previous buttons wrap round regardless.
    /// </summary>
    public void setRepeatListState(bool state) => repeatList = state;
}
