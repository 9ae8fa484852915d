namespace Tavrin.Core;

public partial class gameManager
{
    /// <summary>Saving and loading are used in this scene.</summary>
    public bool loadEnabled;

    /// <summary>The slot to load when the settings name none; negative for none.</summary>
    public int saveNumberToLoad = -1;

    /// <summary>How many regular slots the save menu has.</summary>
    public int slotBySaveStation;
    public bool saveCameraCapture = true;

    /// <summary>Folders lie in the working folder instead of the data folder. Never on a touch platform.</summary>
    public bool useRelativePath;

    public string versionNumber = "3-01";
    public string fileExtension = ".txt";
    public string saveGameFolderName = "Save";
    public string saveFileName = "Save State";
    public string saveCaptureFolder = "Captures";
    public string saveCaptureFileName = "Photo";
    public string touchControlsPositionFolderName = "Touch Buttons Position";
    public string touchControlsPositionFileName = "Touch Positions";
    public string saveInputFileFolderName = "Input";
    public string saveInputFileName = "Input File";
    public string defaultInputSaveFileName = "Default Input File";

    public string currentPersistentDataPath = "";
    public string currentSaveDataPath = "";
    public int lastSaveNumber = -1;

    /// <summary>What follows the base name of a stored file: " 3-01.txt".</summary>
    public string FileSuffix => $" {versionNumber}{fileExtension}";

    /// <summary>Has every player's savers load their slot, or set up their components without one.</summary>
    public void checkGameInfoToLoad()
    {
        if (charactersManager == null)
            return;

        if (loadEnabled && getLastSaveNumber() >= 0)
            charactersManager.checkGameInfoToLoad(lastSaveNumber, currentSaveDataPath = getDataPath(), FileSuffix);
        else
            charactersManager.checkComponentsToInitialize();
    }

    /// <summary>The slot to load, or -1.</summary>
    public int getLastSaveNumber() =>
        lastSaveNumber = Settings.GetInt(HandOff.SaveNumber, Math.Max(saveNumberToLoad, -1));

    public void saveGameWhenReturningHomeMenu()
    {
        if (loadEnabled)
            charactersManager.saveGameWhenReturningHomeMenu();
    }

    /// <summary>The save folder, created if need be, with a closing slash.</summary>
    public string getDataPath() => FolderPath(saveGameFolderName);

    /// <summary>One of the game's folders, created if need be, with a closing slash.</summary>
    /// <remarks>A folder that cannot be had is reported, and what would lie in it reads as missing.</remarks>
    public string FolderPath(string folderName)
    {
        string path = useRelativePath ? folderName : $"{Application.DataFolder}/{folderName}";
        StoredFile.RequireFolder(path);
        return $"{path}/";
    }

    public void setCurrentPersistentDataPath() => currentPersistentDataPath = Application.DataFolder;

    public void deletePlayerPrefs()
    {
        Settings.DeleteAll();
        Log.Info("Player Prefs Deleted");
    }

    public string getDataName() => $"{saveFileName} {versionNumber}";

    public string getTouchControlsPositionFileName() => $"{touchControlsPositionFileName} {versionNumber}";

    public string getTouchControlsPositionFolderName() => touchControlsPositionFolderName;

    public string getVersionNumber() => versionNumber;

    public string getFileExtension() => fileExtension;

    public string getSaveCaptureFolder() => saveCaptureFolder;

    public string getSaveCaptureFileName() => saveCaptureFileName;

    public bool isLoadGameEnabled() => loadEnabled;
}
