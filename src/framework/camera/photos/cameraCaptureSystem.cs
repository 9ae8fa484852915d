using Tavrin.Core;

namespace Tavrin.Cameras;

/// <summary>Takes photos into the captures folder, and runs the gallery that shows them.</summary>
public partial class cameraCaptureSystem : Component
{
    const string NameCharacters = "abcdefghijklmnopqrstuvwxyz0123456789";

    public bool useScreenResolution;
    public Vec2 captureResolution;

    string currentSaveDataPath;

    static gameManager Game => SceneManagers.Find<gameManager>();

    /// <summary>The captures folder, with a closing slash.</summary>
    public string getDataPath() => currentSaveDataPath ??= Game.FolderPath(Game.saveCaptureFolder);

    public void takeCapture(Camera camera)
    {
        var size = useScreenResolution ? Screen.Size : captureResolution;
        byte[] file = camera.Capture((int)size.X, (int)size.Y).EncodePng(withAlpha: false);
        StoredFile.Write(UnusedPath(), stream => stream.Write(file));
    }

    string UnusedPath()
    {
        string path = $"{getDataPath()}{Game.saveCaptureFileName}_";
        for (int left = Rng.Range(10, 20); left > 0 || File.Exists(path + ".png"); left--)
            path += NameCharacters[Rng.Range(0, NameCharacters.Length)];
        return path + ".png";
    }
}
