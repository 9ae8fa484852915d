namespace Tavrin.Saving;

/// <summary>A saver: keeps one side of a player's game in a file of its own, for every slot and every local player.</summary>
public abstract class saveGameInfo : Component
{
    /// <summary>Takes the file's first slot record, whatever its number.</summary>
    public bool ignoreSaveNumberOnSaveLoadInfo;

    /// <summary>Takes the slot's first player record, whatever its player.</summary>
    public bool ignorePlayerIDOnSaveLoadInfo;

    /// <summary>Loading this slot takes the first slot and player records. Negative for none.</summary>
    public int saveNumberToIgnoreSaveLoadInfo = -1;

    /// <summary>Also writes a readable account of what was saved or loaded, to the files named here.</summary>
    public bool saveInfoOnRegularTxtFile;
    public string saveInfoOnRegulaFileName = "";
    public string loadInfoOnRegulaFileName = "";

    public virtual void saveGame(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo) =>
        saveGameContent(saveNumber, playerID, currentSaveDataPath, showDebugInfo);

    public virtual void loadGame(int saveNumberToLoad, int playerID, string currentSaveDataPath, bool showDebugInfo) =>
        loadGameContent(saveNumberToLoad, playerID, currentSaveDataPath, showDebugInfo);

    /// <summary>Stores the component's configured state, not its live one, into a slot. Most savers have none.</summary>
    public virtual void saveGameFromEditor(
        int saveNumber,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    ) => saveGameContentFromEditor(saveNumber, playerID, currentSaveDataPath, showDebugInfo);

    public virtual void saveGameContent(
        int saveNumber,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    ) { }

    public virtual void loadGameContent(
        int saveNumberToLoad,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    ) { }

    public virtual void saveGameContentFromEditor(
        int saveNumber,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    ) { }

    /// <summary>Reads the saver's file through, so that the save menu can name it as it opens if it is damaged.</summary>
    public virtual void checkSaveFile(string currentSaveDataPath) { }

    /// <summary>Sets the component up as the scene configured it, without any file.</summary>
    public virtual void initializeValuesOnComponent() { }

    /// <summary>Whether a load of this slot takes the first slot and player records, whatever their numbers.</summary>
    protected bool IgnoresRecordsOn(int saveNumberToLoad) =>
        saveNumberToIgnoreSaveLoadInfo >= 0 && saveNumberToIgnoreSaveLoadInfo == saveNumberToLoad;

    /// <summary>Writes each line to the development log when asked to.</summary>
    internal static void Tell(bool showDebugInfo, params string[] lines)
    {
        if (showDebugInfo)
            foreach (string line in lines)
                Log.Info(line);
    }

    /// <summary>The account of a save that most savers log: what was saved, and whether its slot and player were found.</summary>
    protected static void TellSaved(
        bool showDebugInfo,
        string count,
        int saveNumber,
        bool slotFound,
        bool playerFound,
        int playerID
    ) =>
        Tell(
            showDebugInfo,
            "\n\n",
            "EXTRA INFO\n",
            count,
            "Current Save Number " + saveNumber,
            "Save Located " + slotFound,
            "Player Located " + playerFound,
            "Player ID " + playerID
        );

    /// <summary>The words with each one capitalised, as the log's accounts of a load start.</summary>
    protected static string TitleOf(string words) =>
        string.Join(" ", words.Split(' ').Select(word => char.ToUpperInvariant(word[0]) + word[1..]));

    internal static string Number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
