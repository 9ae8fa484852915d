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

    public virtual void saveGame(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo) { }

    public virtual void loadGame(int saveNumberToLoad, int playerID, string currentSaveDataPath, bool showDebugInfo) { }

    /// <summary>Sets the component up as the scene configured it, without any file.</summary>
    public virtual void initializeValuesOnComponent() { }
}
