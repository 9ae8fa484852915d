using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Devices;

namespace Tavrin.Saving;

/// <summary>
/// A player's save system, or a save station standing in a level: the save menu's slots, the slot list file with a
/// picture per slot, the hidden checkpoint and auto-load slots, and the savers run with every save.
/// </summary>
public partial class saveGameSystem : Component
{
    /// <summary>One slot of the save menu. Its place in the slot list is its save number.</summary>
    public class buttonInfo
    {
        public SceneObject slotGameObject;
        public Button button;
        public RawImage icon;
        public Text chapterName;
        public Text playTime;
        public Text saveNumber;
        public Text saveDate;
        public Text saveHour;

        /// <summary>The slot holds a saved game.</summary>
        public bool infoAdded;
        public bool isCheckpointSave;
        public bool usedForAutoLoadSave;
    }

    public int sceneToLoadNewGame;

    /// <summary>A station in the level rather than the player's own save system.</summary>
    public bool isPhysicalSaveStation = true;
    public bool useSavingIcon;
    public SceneObject savingIcon;
    public string savingGameAnimationName = "";
    public float animationSpeed = 0.5f;
    public Color disableButtonsColor = new(0.5f, 0.5f, 0.5f, 0.6f);
    public Vec2 captureResolution = new(320, 180);
    public bool usePlayerCameraOrientation;
    public bool useLoadScreen;
    public int loadScreenScene = 1;
    public bool useLastSceneIndexAsLoadScreen = true;
    public string sceneToLoadAsyncPrefsName = "SceneToLoadAsync";
    public bool checkpointSlotCanBeDeletedEnabled;

    /// <summary>The station's own clip, played forward as it opens and backward as it closes.</summary>
    public string animationName = "";
    public ClipPlayer stationAnimation;
    public LayerMask savePositionLayermask = LayerMask.All;
    public bool useEventIfGameToContinueAvailable;
    public EventList eventfGameToContinueAvailable = new();
    public bool showDebugInfo;
    public int checkpointSlotsAmount = 1;

    /// <summary>Where the player will stand after a load.</summary>
    public Transform saveStationPosition;
    public SceneObject saveMenu;

    /// <summary>The menu object that holds the template slot.</summary>
    public SceneObject saveGameList;
    public Graphic saveButton;
    public Graphic loadButton;
    public Graphic deleteButton;
    public Scrollbar scrollBar;

    /// <summary>The line under the slots that tells of a save that did not land, or of files that could not be read.</summary>
    public Text messageText;

    /// <summary>Tells of a save that did not land while no save menu is open, as a checkpoint's, by this message's name.</summary>
    public showMessageOnHUDSystem mainShowMessageOnHUDSystem;
    public string saveNotLandedMessageName = "";

    /// <summary>The camera that takes each slot's picture.</summary>
    public Camera photoCapturer;
    public SceneObject playerCameraGameObject;

    /// <summary>A value of the scene that nothing reads.</summary>
    public int saveStationId;

    /// <summary>The template of every new record: the station's pose, the current scene and the station's id.</summary>
    public saveStationInfo mainSaveStationInfo = new();
    public List<buttonInfo> saveGameListElements = [];

    public bool initialized;
    public bool usingSaveStation;
    public bool canSave;
    public bool canLoad;
    public bool canDelete;
    public buttonInfo currentButton;
    public int currentButtonIndex = -1;
    public Color originalColor = Color.White;
    public string currentSaveDataPath = "";
    public string currentSaveDataName = "";
    public gameManager mainGameManager;
    public electronicDevice stationDevice;

    public playerComponentsManager mainPlayerComponentsManager;
    public playerCamera mainPlayerCamera;

    Routine scrollReset;

    protected override void OnStart() => startGameSystem();

    /// <summary>Builds the slots and readies the station. Runs once.</summary>
    public void startGameSystem()
    {
        if (initialized)
            return;
        initialized = true;

        SceneManagers.Find(ref mainGameManager);
        if (mainGameManager != null)
        {
            currentSaveDataPath = mainGameManager.getDataPath();
            currentSaveDataName = mainGameManager.getDataName();
        }
        BuildSlots();

        if (isPhysicalSaveStation)
        {
            stationAnimation ??= Object.Get<ClipPlayer>();
            if (
                saveStationPosition != null
                && Physics.Raycast(
                    saveStationPosition.Position,
                    Vec3.Down,
                    out var hit,
                    10,
                    savePositionLayermask,
                    triggers: false
                )
            )
                saveStationPosition.Position = hit.Point + Vec3.Up * 0.05f;
        }
        getPlayerComponents();
        setSaveGameTransformInfo(saveStationPosition, true);
        mainSaveStationInfo.saveStationScene = Scene.Current.Index;

        if (loadButton != null)
            originalColor = loadButton.Color;
        changeButtonsColor(false, false, false, false);
        setPhotoCapturerState(false);
        if (useSavingIcon && isPhysicalSaveStation)
            stationDevice ??= Object.Get<electronicDevice>();
        if (useEventIfGameToContinueAvailable && loadFile().Count > 0)
            eventfGameToContinueAvailable.Raise();
        TellUnlandedOnArrival();
    }

    void BuildSlots()
    {
        saveGameListElements.Clear();
        if (saveGameList == null)
            return;

        saveMenu?.Active = true;
        if (saveGameList.GetInChildren<saveGameSlot>(includeInactive: true) is not { } template)
            return;

        saveGameListElements.Add(template.saveInfo);
        int visible = mainGameManager != null ? mainGameManager.slotBySaveStation : 1;
        for (int i = 0; i < visible - 1; i++)
            AddSlot(template, checkpoint: false, autoLoad: false);
        for (int i = 0; i < checkpointSlotsAmount; i++)
            AddSlot(template, checkpoint: true, autoLoad: false);
        AddSlot(template, checkpoint: false, autoLoad: true);

        resetScroll(scrollBar);
        saveMenu?.Active = false;
    }

    void AddSlot(saveGameSlot template, bool checkpoint, bool autoLoad)
    {
        var source = template.Object.Transform;
        var copy = template.Object.Copy(source.Position, source.Rotation, source.Parent);
        copy.Transform.LocalScale = Vec3.One;
        copy.Name = $"Save Game Slot {saveGameListElements.Count + 1}";
        var slot = copy.Require<saveGameSlot>().saveInfo;
        (slot.isCheckpointSave, slot.usedForAutoLoadSave) = (checkpoint, autoLoad);
        if (checkpoint || autoLoad)
            copy.Active = false;
        saveGameListElements.Add(slot);
    }

    /// <summary>Takes a pose into the template of new records, and the camera's with it if allowed.</summary>
    public void setSaveGameTransformInfo(Transform pose, bool canUsePlayerCameraOrientation)
    {
        if (pose == null)
            return;

        var station = mainSaveStationInfo;
        (station.saveStationPositionX, station.saveStationPositionY, station.saveStationPositionZ) = Parts(
            pose.Position
        );
        (station.saveStationRotationX, station.saveStationRotationY, station.saveStationRotationZ) = Parts(
            pose.EulerAngles
        );
        station.usePlayerCameraOrientation = usePlayerCameraOrientation && canUsePlayerCameraOrientation;
        if (!station.usePlayerCameraOrientation)
            return;

        if (playerCameraGameObject != null)
            (station.playerCameraRotationX, station.playerCameraRotationY, station.playerCameraRotationZ) = Parts(
                playerCameraGameObject.Transform.EulerAngles
            );
        if (mainPlayerCamera?.pivotCameraTransform is { } pivot)
            station.playerCameraPivotRotationX = pivot.LocalEulerAngles.X;
    }

    /// <summary>Fills the slots from the records and clears the selection.</summary>
    public void openSaveGameMenu()
    {
        loadStates();
        changeButtonsColor(false, false, false, false);
        setSaveGameTransformInfo(saveStationPosition, true);
        resetScroll(scrollBar);
    }

    public void loadStates()
    {
        var records = Records();
        CheckSaverFiles();
        ShowLostFiles();
        for (int i = 0; i < saveGameListElements.Count; i++)
        {
            var slot = saveGameListElements[i];
            foreach (var record in records.Where(record => record.saveNumber == i))
            {
                updateSaveSlotContent(i, record);
                slot.infoAdded = true;
                if (record.isCheckpointSave && !record.usedForAutoLoadSave)
                    slot.slotGameObject?.Active = true;
            }
        }
        foreach (var slot in saveGameListElements.Where(slot => !slot.infoAdded))
            ShowEmpty(slot);
    }

    static void ShowEmpty(buttonInfo slot)
    {
        slot.icon?.Enabled = false;
        SetText(slot.chapterName, "Chapter -");
        SetText(slot.saveNumber, "Save -");
        SetText(slot.playTime, "--:--:--");
        SetText(slot.saveDate, "--/--/--");
        SetText(slot.saveHour, "--:--");
    }

    /// <summary>Shows a record in a slot: picture, chapter, play time, number, date and hour.</summary>
    public void updateSaveSlotContent(int slotIndex, saveStationInfo record)
    {
        if (slotIndex < 0 || slotIndex >= saveGameListElements.Count)
            return;

        var slot = saveGameListElements[slotIndex];
        if (mainGameManager?.saveCameraCapture == true && slot.icon != null)
        {
            slot.icon.Enabled = true;
            // A picture that cannot be read is named in the log, and the slot keeps the one it showed.
            string path = PicturePath(slotIndex);
            if (
                StoredFile.TryReadBytes(path, out var png)
                && Texture.DecodePng(png, Path.GetFileName(path)) is { } picture
            )
                slot.icon.Texture = picture;
        }
        SetText(slot.chapterName, record.chapterNumberAndName);
        SetText(slot.playTime, convertSecondsIntoHours(record.playTime));
        SetText(slot.saveNumber, $"Save {record.saveNumber + 1}");
        SetText(slot.saveDate, $"{record.saveDate:dd/MM/yy}");
        SetText(slot.saveHour, $"{record.saveDate.Hour:D2}:{record.saveDate.Minute:D2}");
    }

    static void SetText(Text text, string value) => text?.Value = value;

    /// <summary>Hours within the day, minutes and seconds, two digits each; a time that is none shows as none.</summary>
    public static string convertSecondsIntoHours(float seconds)
    {
        if (!(seconds >= 0 && seconds <= LongestPlayTime))
            return "--:--:--";
        var time = TimeSpan.FromSeconds(seconds);
        return string.Format("{0:D2}:{1:D2}:{2:D2}", time.Hours, time.Minutes, time.Seconds);
    }

    /// <summary>A slot was pressed.</summary>
    public void getSaveButtonSelected(Button button)
    {
        int index = saveGameListElements.FindIndex(slot => slot.button == button);
        if (index < 0)
            return;

        (currentButtonIndex, currentButton) = (index, saveGameListElements[index]);
        bool holdsGame = currentButton.infoAdded;
        if (currentButton.isCheckpointSave)
            changeButtonsColor(true, false, holdsGame, holdsGame && checkpointSlotCanBeDeletedEnabled);
        else
            changeButtonsColor(true, true, holdsGame, holdsGame);
    }

    /// <summary>Enables and colours the menu's buttons; with the state off, disables them all and clears the slot.</summary>
    public void changeButtonsColor(bool state, bool save, bool load, bool delete)
    {
        if (!state)
        {
            (save, load, delete) = (false, false, false);
            (currentButton, currentButtonIndex) = (null, -1);
        }
        (canSave, canLoad, canDelete) = (save, load, delete);
        saveButton?.Color = save ? originalColor : disableButtonsColor;
        loadButton?.Color = load ? originalColor : disableButtonsColor;
        deleteButton?.Color = delete ? originalColor : disableButtonsColor;
    }

    /// <summary>Only a station switches its photo camera.</summary>
    public void setPhotoCapturerState(bool state)
    {
        if (isPhysicalSaveStation && photoCapturer != null)
            photoCapturer.Enabled = state;
    }

    public void playSavingGameAnimation()
    {
        if (
            !useSavingIcon
            || savingIcon == null
            || !savingIcon.TryGet(out ClipPlayer clips)
            || clips[savingGameAnimationName] is not { } clip
        )
            return;

        (clip.Speed, clip.Time) = (animationSpeed, 0);
        clips.Play(savingGameAnimationName);
    }

    /// <summary>Takes the player from the station's device when none is known yet.</summary>
    public void getPlayerComponents()
    {
        if (
            playerControllerManager == null
            && stationDevice != null
            && stationDevice.getCurrentPlayer() is { } user
            && user.TryGet(out playerComponentsManager directory)
        )
        {
            mainPlayerComponentsManager = directory;
            playerControllerManager = directory.getPlayerController();
        }
        if (playerControllerManager == null)
            return;

        mainPlayerCamera ??= playerControllerManager.getPlayerCameraManager();
        playerCameraGameObject ??= playerControllerManager.getPlayerCameraGameObject();
        if (isPhysicalSaveStation)
            return;

        // The player's own save system stands wherever the player does and pictures what the player sees.
        saveStationPosition ??= playerControllerManager.Transform;
        photoCapturer ??= mainPlayerCamera?.getMainCamera();
    }

    public void setStationIde(int idValue) => mainSaveStationInfo.id = idValue;

    /// <summary>Whether the slot list file holds a visible record.</summary>
    public bool isThereSaveSlotsLoaded() => loadFile().Exists(record => record.showSaveSlot);

    /// <summary>Shows the slot bar at its top, once the list has been laid out.</summary>
    public void resetScroll(Scrollbar bar)
    {
        if (bar == null)
            return;
        Restart(ref scrollReset, ScrollToTop(bar));
    }

    static IEnumerator<Wait> ScrollToTop(Scrollbar bar)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        bar.Value = 1;
    }

    /// <summary>The records of the slot list, read from the file if none are known yet in this scene.</summary>
    List<saveStationInfo> Records()
    {
        SceneManagers.Find(ref mainGameManager);
        if (mainGameManager == null)
            return loadFile();
        if (mainGameManager.saveList.Count == 0)
            mainGameManager.saveList = loadFile();
        return mainGameManager.saveList;
    }

    /// <summary>
    /// The slot list file's records; none when it is missing. One damaged with no good copy is rebuilt from the
    /// savers' files (<see cref="RebuiltList"/>). A value that no save writes is put back to its default.
    /// </summary>
    public List<saveStationInfo> loadFile()
    {
        SceneManagers.Find(ref mainGameManager);
        if (mainGameManager == null)
            return [];
        if (!StoredFile.TryReadRecords(SlotListPath, out List<saveStationInfo> records))
            return SlotListLost ? RebuiltList() : [];
        if (records.Contains(null))
            return [];
        CheckRecords(records);
        return records;
    }

    string SlotListPath => $"{DataPath}{DataName}{mainGameManager.fileExtension}";

    string DataPath =>
        currentSaveDataPath.Length > 0 ? currentSaveDataPath : currentSaveDataPath = mainGameManager.getDataPath();

    string DataName =>
        currentSaveDataName.Length > 0 ? currentSaveDataName : currentSaveDataName = mainGameManager.getDataName();

    string PicturePath(int saveNumber) => $"{DataPath}{DataName}_{saveNumber}.png";

    public void showSaveList(List<saveStationInfo> records)
    {
        for (int i = 0; i < records.Count; i++)
            showSaveSlotInfo(records[i], i);
    }

    public void showSaveSlotInfo(saveStationInfo record, int index) =>
        Log.Info(
            $"SAVE {index}\nChapter {record.chapterNumberAndName}\n"
                + $"Position {record.saveStationPositionX} {record.saveStationPositionY} {record.saveStationPositionZ}\n"
                + $"Scene Index {record.saveStationScene}\nId {record.id}\nSave Number {record.saveNumber}\n"
                + $"PlayTime {record.playTime}\nDate {record.saveDate}\n"
                + $"Hour {record.saveDate.Hour}:{record.saveDate.Minute}\n"
        );

    static (float, float, float) Parts(Vec3 vector) => (vector.X, vector.Y, vector.Z);

    void Debug(string text)
    {
        if (showDebugInfo)
            Log.Info(text);
    }
}
