using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// The scene's songs: every ".ogg" and ".wav" file directly in one folder, read as clips one a frame when the scene
/// starts, then the clips set in the scene. A file that cannot be read is skipped, and loading is complete once every
/// file has been tried, also when there is none.
/// </summary>
public partial class songsManager : Component
{
    public bool loadSoundsInFolderEnabled = true;

    /// <summary>The folder, relative to the working folder.</summary>
    public string absolutePathBuild = ".";
    public string absolutePathEditor = "Music";
    public bool useInternalSongsList;
    public List<AudioClip> internalClips = [];
    public bool showDebugPrint;

    /// <summary>Compared with the file's extension, dot included and case counting.</summary>
    public List<string> validExtensions = [".ogg", ".wav"];

    public bool songsLoaded;
    public List<AudioClip> clips = [];
    public gameManager gameSystemManager;
    public string absolutePath = "";
    public int numberOfSongs;

    Routine loading;

    protected override void OnStart()
    {
        gameSystemManager = gameSystemManager.Or(SceneManagers.Find<gameManager>());
        if (gameSystemManager == null || !(gameSystemManager.isLoadGameEnabled() || loadSoundsInFolderEnabled))
            return;

        // There is no editor: the folder is always the one the game is run with.
        absolutePath = absolutePathBuild;
        ReloadSounds();
    }

    public void ReloadSounds()
    {
        clips.Clear();
        songsLoaded = false;
        Stop(loading);
        string[] files = [];
        if (Directory.Exists(absolutePath))
        {
            absolutePath += "/";
            files =
            [
                .. Directory
                    .GetFiles(absolutePath)
                    .Where(path => IsValidFileType(Path.GetFileName(path)))
                    .Order(StringComparer.Ordinal),
            ];
        }
        else if (showDebugPrint)
            Log.Info(
                "Directory with song files doesn't exist. If you want to use the radio system, place some .wav files on the folder "
                    + absolutePathEditor
                    + " inside the project folder."
            );

        numberOfSongs = files.Length + (useInternalSongsList ? internalClips.Count : 0);
        if (useInternalSongsList)
            clips.AddRange(internalClips);
        loading = Run(Load(files));
    }

    // One file a frame, so that reading many songs does not hold a frame up. The path is opened as it stands.
    IEnumerator<Wait> Load(string[] files)
    {
        foreach (var path in files)
        {
            yield return Wait.Frame;
            var clip = Audio.Load(path);
            if (clip != null)
                clips.Add(clip);
            else
                numberOfSongs--;
        }
        songsLoaded = true;
    }

    public List<AudioClip> getSongsList() => clips;

    public bool allSongsLoaded() => songsLoaded;

    public bool IsValidFileType(string fileName) => validExtensions.Contains(Path.GetExtension(fileName));
}
