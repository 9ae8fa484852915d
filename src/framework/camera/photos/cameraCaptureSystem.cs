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

    /// <summary>Kept from one photo to the next: a picture of the screen's size is megabytes.</summary>
    RenderTexture captureTarget;
    Texture capturePicture;

    public void takeCapture(Camera camera)
    {
        var size = useScreenResolution ? Screen.Size : captureResolution;
        var (width, height) = (Math.Max((int)size.X, 1), Math.Max((int)size.Y, 1));
        if (capturePicture == null || (capturePicture.Width, capturePicture.Height) != (width, height))
            (captureTarget, capturePicture) = (new(width, height), new(width, height));

        camera.Capture(captureTarget, capturePicture);
        StoredFile.Write(UnusedPath(), stream => capturePicture.EncodePng(stream, withAlpha: false));
    }

    string UnusedPath()
    {
        string path = $"{getDataPath()}{Game.saveCaptureFileName}_";
        for (int left = Rng.Range(10, 20); left > 0 || File.Exists(path + ".png"); left--)
            path += NameCharacters[Rng.Range(0, NameCharacters.Length)];
        return path + ".png";
    }
}
