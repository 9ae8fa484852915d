using Tavrin.Core;

namespace Tavrin.Cameras;

public partial class cameraCaptureSystem
{
    /// <summary>Copied for every photo, beside itself.</summary>
    public captureSlot captureSlotPrefab;
    public ScrollView captureListScrollRect;
    public SceneObject expandedCaptureMenu;
    public RawImage expandedCaptureImage;
    public Button expandButton;
    public Button deleteButton;

    /// <summary>The longest side of a photo in the list; the enlarged one is read whole when it is shown.</summary>
    const int ThumbnailWidth = 320,
        ThumbnailHeight = 180;

    public readonly List<captureSlot> captureList = [];

    /// <summary>Each photo is read once, small; null for one that cannot be read, which has been reported.</summary>
    readonly Dictionary<string, Texture> thumbnails = [];
    int currentCaptureIndex = -1;
    int previousCaptureAmountInFolder;
    List<string> listedFiles = [];
    bool canDelete;
    bool canExpand;

    public bool galleryOpened { get; private set; }

    bool HasSelection => currentCaptureIndex >= 0 && currentCaptureIndex < captureList.Count;

    protected override void OnStart()
    {
        captureSlotPrefab.Show(false);
        closeCaptureGallery();
    }

    public void openCaptureGallery() => openOrCloseCapturesGallery(true);

    public void closeCaptureGallery() => openOrCloseCapturesGallery(false);

    public void openOrCloseCapturesGallery(bool state)
    {
        galleryOpened = state;
        if (state)
        {
            loadCaptures();
            return;
        }

        closeExpandCaptureMenu();
        expandedCaptureMenu.Show(false);
        expandedCaptureImage.Texture = null;
    }

    /// <summary>
    /// Lists the finished photos, oldest first, unless they are those of last time. As many as last time is not enough:
    /// one may have been deleted and another taken, or one found unreadable and set aside.
    /// </summary>
    public void loadCaptures()
    {
        var files = Photos();
        if (files.Count == previousCaptureAmountInFolder && files.SequenceEqual(listedFiles))
            return;

        listedFiles = files;
        previousCaptureAmountInFolder = files.Count;
        while (captureList.Count > 0)
            destroyCaptureSlot(0);
        foreach (string gone in thumbnails.Keys.Except(files).ToList())
            thumbnails.Remove(gone);
        foreach (string file in files)
            if (Thumbnail(file) is { } picture)
                addCaptureSlot(captureList.Count, file).capture.Texture = picture;
        ScrollToTop();
    }

    public captureSlot addCaptureSlot(int index, string fileName)
    {
        var copy = captureSlotPrefab.Object.Copy(captureSlotPrefab.Transform.Parent);
        (copy.Name, copy.Active) = ($"Capture Slot {index + 1}", true);

        var slot = copy.Get<captureSlot>();
        slot.fileName = fileName;
        captureList.Add(slot);
        return slot;
    }

    public void destroyCaptureSlot(int slotIndex)
    {
        captureList[slotIndex].Object.Destroy();
        captureList.RemoveAt(slotIndex);
    }

    public void getSaveButtonSelected(Button button)
    {
        currentCaptureIndex = captureList.FindIndex(slot => slot.button == button);
        Log.Info($"{HasSelection} {HasSelection}");
        changeButtonsColor(HasSelection, HasSelection);
    }

    /// <summary>Allows or forbids the two buttons, which show it in the theme's colours.</summary>
    public void changeButtonsColor(bool delete, bool expand)
    {
        (canDelete, canExpand) = (delete, expand);
        if (deleteButton != null)
            (deleteButton.Interactable, expandButton.Interactable) = (delete, expand);
    }

    public void expandCapture()
    {
        if (!HasSelection || !canExpand)
            return;
        expandedCaptureMenu.Active = true;
        Enlarge(currentCaptureIndex);
    }

    public void expandNextCapture() => Enlarge(currentCaptureIndex + 1);

    public void expandPreviousCapture() => Enlarge(currentCaptureIndex - 1);

    public void closeExpandCaptureMenu() => changeButtonsColor(false, false);

    public void deleteCapture()
    {
        if (!HasSelection || !canDelete)
            return;

        DeleteSelected();
        currentCaptureIndex = -1;
        changeButtonsColor(false, false);
    }

    public void deleteExpandedCapture()
    {
        if (!HasSelection)
            return;

        Log.Info(currentCaptureIndex.ToText());
        DeleteSelected();
        if (captureList.Count == 0)
        {
            expandedCaptureMenu.Active = false;
            closeExpandCaptureMenu();
        }
        else
        {
            Enlarge(currentCaptureIndex + (currentCaptureIndex + 1 < captureList.Count ? 1 : -1));
        }
    }

    void Enlarge(int index)
    {
        if (!galleryOpened || captureList.Count == 0)
            return;
        currentCaptureIndex =
            index >= captureList.Count ? 0
            : index < 0 ? captureList.Count - 1
            : index;
        // Read whole while it is shown; the one shown before is let go.
        var slot = captureList[currentCaptureIndex];
        expandedCaptureImage.Texture = ReadPicture(slot.fileName) ?? slot.capture.Texture;
    }

    void DeleteSelected()
    {
        string file = captureList[currentCaptureIndex].fileName;
        File.Delete(file);
        thumbnails.Remove(file);
        destroyCaptureSlot(currentCaptureIndex);
        previousCaptureAmountInFolder = captureList.Count;
        ScrollToTop();
    }

    void ScrollToTop() => captureListScrollRect.VerticalPosition = 1;

    /// <summary>Only whole photos: a write that is under way or was cut short has another name.</summary>
    List<string> Photos()
    {
        try
        {
            return
            [
                .. Directory
                    .EnumerateFiles(getDataPath(), "*.png")
                    .Where(static file => !StoredFile.IsDraft(file))
                    .OrderBy(File.GetCreationTimeUtc)
                    .ThenBy(static file => file, StringComparer.Ordinal),
            ];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"WARNING: The photos could not be listed: {exception.Message}");
            return [];
        }
    }

    Texture Thumbnail(string file)
    {
        if (!thumbnails.TryGetValue(file, out var thumbnail))
            thumbnails[file] = thumbnail = ReadPicture(file)?.ScaledToFit(ThumbnailWidth, ThumbnailHeight);
        return thumbnail;
    }

    /// <summary>A photo that cannot be read is reported and gives null.</summary>
    static Texture ReadPicture(string file) =>
        StoredFile.TryReadBytes(file, out byte[] bytes) ? Texture.DecodePng(bytes, Path.GetFileName(file)) : null;
}
