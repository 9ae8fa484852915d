namespace Tavrin.Core;

// The key-binding file.
public partial class inputManager
{
    public enum loadType
    {
        loadFile,

        /// <summary>The table stays as the scene made it.</summary>
        loadEditorConfig,
    }

    public loadType loadOption;
    public string saveFileFolderName = "Input";
    public string saveFileName = "Input File";
    public string defaultSaveFileName = "Default Input File";

    public void getGameManagerSettings()
    {
        saveFileFolderName = mainGameManager.saveInputFileFolderName;
        saveFileName = mainGameManager.saveInputFileName + mainGameManager.FileSuffix;
        defaultSaveFileName = mainGameManager.defaultInputSaveFileName + mainGameManager.FileSuffix;
    }

    public string getDataPath(string fileName) => mainGameManager.FolderPath(saveFileFolderName) + fileName;

    /// <summary>
    /// Takes the stored bindings, or stores the scene's if there are none, and fills the rebinding menu. A touch platform
    /// plays with the scene's table, but leaves the keys that a player chose on the keyboard as they are.
    /// </summary>
    public void loadButtonsInput()
    {
        bool stored = File.Exists(getDataPath(saveFileName));
        if (loadOption == loadType.loadFile && !stored)
            saveButtonsInputFromInspector(saveFileName);
        else if (loadOption == loadType.loadFile && !touchPlatform)
            ReadBindings(saveFileName);
        PrepareTable();
        if (showActionKeysOnMenu)
            getCurrentAxesListFromInspector();
    }

    public void saveButtonsInputFromInspector(string fileName)
    {
        if (WriteBindings(fileName))
            Log.Info($"Current Input Saved in {fileName}");
    }

    public void loadButtonsInputFromInspector(string fileName)
    {
        if (!File.Exists(getDataPath(fileName)))
            Log.Info(
                $"File located in {fileName} doesn't exist, make sure the file is created previously to load it in the editor"
            );
        else if (ReadBindings(fileName))
            Log.Info($"Input File Loaded from {fileName}");
    }

    public void setCurrentInputToDefault() => loadButtonsInputFromInspector(FileNamed(defaults: true));

    public void loadButtonsInspectorFromSaveFile() => loadButtonsInputFromInspector(FileNamed(defaults: false));

    public void saveCurrentInputAsDefault() => saveButtonsInputFromInspector(FileNamed(defaults: true));

    public void saveButtonsInputToSaveFile() => saveButtonsInputFromInspector(FileNamed(defaults: false));

    string FileNamed(bool defaults)
    {
        getGameManagerSettings();
        return defaults ? defaultSaveFileName : saveFileName;
    }

    bool WriteBindings(string fileName) =>
        StoredFile.WriteRecords(
            getDataPath(fileName),
            multiAxesList.ConvertAll(static group => new multiAxes
            {
                axesName = group.axesName,
                axes = group.axes.ConvertAll(StoredForm),
            })
        );

    static Axes StoredForm(Axes action) =>
        new(action.Name, action.key.ToString())
        {
            actionEnabled = action.actionEnabled,
            joystickButton = action.joystickButton,
            touchButtonPanelIndex = action.touchButtonPanelIndex,
            touchButtonIndex = action.touchButtonIndex,
            key = action.key,
        };

    /// <summary>
    /// Matches the stored actions by name. Characters address the table by position, so taking over the order of a file
    /// written before an action was added would shift every later one onto the wrong key.
    /// </summary>
    bool ReadBindings(string fileName)
    {
        if (!StoredFile.TryRead(getDataPath(fileName), ReadGroups, out var storedGroups))
            return false;

        foreach (var group in multiAxesList)
        {
            if (storedGroups.Named(group.axesName, static stored => stored.axesName) is not { } storedGroup)
                continue;

            group.currentlyActive = group.multiAxesEditPanelActive = true;
            foreach (var action in group.axes)
                if (storedGroup.axes.Named(action.Name, static stored => stored.Name) is { } stored)
                {
                    (action.actionEnabled, action.joystickButton) = (stored.actionEnabled, stored.joystickButton);
                    BindKey(action, stored.key);
                }
        }
        bindingChanges++;
        return true;
    }

    static List<multiAxes> ReadGroups(Stream stream)
    {
        var groups = Nrbf.Read<List<multiAxes>>(stream);
        return groups.TrueForAll(static group => group?.axes != null && group.axes.TrueForAll(IsSound))
            ? groups
            : throw new InvalidDataException("It binds something that is not a key or a button.");

        static bool IsSound(Axes action) =>
            action != null && Enum.IsDefined(action.key) && Enum.IsDefined(action.joystickButton);
    }

    /// <summary>An action without a key keeps the text that the scene gave it, such as "Wheel".</summary>
    static void BindKey(Axes action, Key key)
    {
        if (key != Key.None || action.key != Key.None)
            (action.key, action.keyButton) = (key, key.ToString());
    }
}
