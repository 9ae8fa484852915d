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

    public readonly List<captureSlot> captureList = [];

    /// <summary>
    /// Each photo is read once, at the size of its place in the list; null for one that cannot be read, which has
    /// been reported.
    /// </summary>
    readonly Dictionary<string, Texture> thumbnails = [];

    /// <summary>Photos are read on other cores, so that the gallery opens at once and fills in.</summary>
    readonly PictureReader thumbnailReader = new(),
        enlargedReader = new();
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
        thumbnailReader.Forget();
        var (width, height) = ShownSize(captureSlotPrefab.capture);
        foreach (string file in files)
        {
            if (!thumbnails.TryGetValue(file, out var picture))
                thumbnailReader.Read(file, width, height);
            else if (picture == null)
                continue;
            addCaptureSlot(captureList.Count, file).capture.Texture = picture;
        }
        ScrollToTop();
    }

    /// <summary>Puts each photo in its place as it is read, and takes out one that could not be.</summary>
    protected override void OnFrame()
    {
        while (thumbnailReader.TryTake(out string file, out var picture))
        {
            thumbnails[file] = picture;
            int index = captureList.FindIndex(slot => slot.fileName == file);
            if (index < 0)
                continue;
            if (picture != null)
                captureList[index].capture.Texture = picture;
            else
                RemoveUnreadable(index);
        }

        while (enlargedReader.TryTake(out string file, out var picture))
            if (picture != null && HasSelection && captureList[currentCaptureIndex].fileName == file)
                expandedCaptureImage.Texture = picture;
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
        // The small picture stands in while the large one is read, and the one shown before is let go.
        var slot = captureList[currentCaptureIndex];
        expandedCaptureImage.Texture = slot.capture.Texture;
        enlargedReader.Forget();
        var (width, height) = ShownSize(expandedCaptureImage);
        enlargedReader.Read(slot.fileName, width, height);
    }

    void RemoveUnreadable(int index)
    {
        destroyCaptureSlot(index);
        if (currentCaptureIndex == index)
            (currentCaptureIndex, canDelete, canExpand) = (-1, false, false);
        else if (currentCaptureIndex > index)
            currentCaptureIndex--;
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

    /// <summary>The pixels that a picture covers on the screen: no more are worth decoding.</summary>
    static (int Width, int Height) ShownSize(RawImage image)
    {
        var rect = RectTransform.Of(image);
        var canvas = image.GetInParents<Canvas>(includeInactive: true);
        float scale = canvas != null ? canvas.ScaleFactor : 1;
        return (
            Math.Max((int)MathF.Ceiling(rect.Width * scale), 1),
            Math.Max((int)MathF.Ceiling(rect.Height * scale), 1)
        );
    }
}
