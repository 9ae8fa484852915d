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

    readonly List<captureSlot> captureList = [];
    int currentCaptureIndex = -1;
    int previousCaptureAmountInFolder;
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
    }

    /// <summary>Lists the folder, oldest first, unless it holds as many files as last time.</summary>
    public void loadCaptures()
    {
        string[] files = Directory.GetFiles(getDataPath());
        if (files.Length == previousCaptureAmountInFolder)
            return;

        previousCaptureAmountInFolder = files.Length;
        while (captureList.Count > 0)
            destroyCaptureSlot(0);
        foreach (string file in files.OrderBy(File.GetCreationTimeUtc).Where(File.Exists))
            addCaptureSlot(captureList.Count, file).capture.Texture = ReadPicture(file);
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
        expandedCaptureImage.Texture = captureList[currentCaptureIndex].capture.Texture;
    }

    void DeleteSelected()
    {
        File.Delete(captureList[currentCaptureIndex].fileName);
        destroyCaptureSlot(currentCaptureIndex);
        previousCaptureAmountInFolder = captureList.Count;
        ScrollToTop();
    }

    void ScrollToTop() => captureListScrollRect.VerticalPosition = 1;

    Texture ReadPicture(string file) =>
        Texture.DecodePng(File.ReadAllBytes(file), Path.GetFileName(file))
        ?? new((int)captureResolution.X, (int)captureResolution.Y);
}
