namespace Tavrin.Saving;

/// <summary>
/// A saver whose player record is one list, built whole from its component and put back whole: the stats, the skills,
/// the missions and the travel stations. It finds the component, checks its switches, tells of its work and reads or
/// writes its file the way each of them does; a saver gives its switches, its records and how they go back.
/// </summary>
public abstract class ListSaver<TSlot, TPlayer, TRecord> : saveGameInfo
    where TSlot : class, ISlotRecord<TPlayer>, new()
    where TPlayer : class, IPlayerRecord
{
    /// <summary>The records of the last load.</summary>
    public List<TRecord> persistanceInfoList = [];

    /// <summary>What the log calls the records, as in "Saving skills".</summary>
    protected abstract string Kind { get; }

    /// <summary>Finds the component, as the saver does; whether there is one and it is on.</summary>
    protected abstract bool FindActive();

    /// <summary>Whether the found component keeps its state in the save file.</summary>
    protected abstract bool SavesToFile { get; }

    /// <summary>The list of a player record.</summary>
    protected abstract List<TRecord> RecordsOf(TPlayer player);

    /// <summary>The player record of the component's current state.</summary>
    public abstract TPlayer getPersistanceList(int playerID, bool showDebugInfo);

    /// <summary>Puts the records of the last load into the component.</summary>
    public abstract void loadInfoOnMainComponent();

    /// <summary>Sets the component up as the scene configured it.</summary>
    public abstract void initializeValues();

    /// <summary>Whether the record builder is told to log what it builds.</summary>
    protected virtual bool BuildTells => false;

    /// <summary>The count in a save's account, or null for a saver that gives none.</summary>
    protected virtual string SavedCount(TPlayer player) => "Number of " + Kind + ": " + RecordsOf(player).Count;

    /// <summary>The lines that tell of a load, after the loaded records are in.</summary>
    protected virtual string[] LoadedLines(int saveNumberToLoad) =>
        [Title + " Loaded in Save Number " + saveNumberToLoad, "Number of " + Kind + ": " + persistanceInfoList.Count];

    /// <summary>Logs one record in full, for a saver that tells of every record it writes and reads; null for none.</summary>
    protected virtual Action<TRecord> TellRecord => null;

    /// <summary>The kind with each word capitalised, as a load's account starts.</summary>
    protected string Title => TitleOf(Kind);

    public override void initializeValuesOnComponent() => initializeValues();

    public override void saveGameContent(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        if (!FindActive() || !SavesToFile)
            return;

        Tell(showDebugInfo, "\n\n", "Saving " + Kind);
        var player = getPersistanceList(playerID, BuildTells && showDebugInfo);
        TellRecords(showDebugInfo, RecordsOf(player));
        var (slotFound, playerFound) = File(currentSaveDataPath).Save(saveNumber, player);
        if (SavedCount(player) is { } count)
            TellSaved(showDebugInfo, count, saveNumber, slotFound, playerFound, playerID);
    }

    public override void loadGameContent(
        int saveNumberToLoad,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        if (!FindActive())
            return;
        if (!SavesToFile)
        {
            initializeValues();
            return;
        }

        Tell(showDebugInfo, "\n\n", "Loading " + Kind);
        persistanceInfoList = File(currentSaveDataPath).LoadList(saveNumberToLoad, playerID, RecordsOf);
        Tell(showDebugInfo, ["\n\n", .. LoadedLines(saveNumberToLoad)]);
        TellRecords(showDebugInfo, persistanceInfoList);
        Loaded(showDebugInfo);
        loadInfoOnMainComponent();
    }

    /// <summary>Runs after a load has read its records and before they are put back.</summary>
    protected virtual void Loaded(bool showDebugInfo) { }

    static SaverFile<TSlot, TPlayer> File(string path) => new(path);

    public override void checkSaveFile(string currentSaveDataPath) => File(currentSaveDataPath).Check();

    void TellRecords(bool showDebugInfo, List<TRecord> records)
    {
        if (showDebugInfo && TellRecord is { } tell)
            foreach (var record in records)
            {
                Log.Info("\n\n");
                tell(record);
            }
    }
}
