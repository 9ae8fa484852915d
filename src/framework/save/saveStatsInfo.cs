using Tavrin.Progression;

namespace Tavrin.Saving;

/// <summary>The saver of a player's named stats, which it keeps by position.</summary>
public class saveStatsInfo : saveGameInfo
{
    public playerStatsSystem mainPlayerStatsSystem;

    /// <summary>The records of the last load.</summary>
    public List<persistanceStatInfo> persistanceInfoList = [];

    /// <summary>A load has set the component up already.</summary>
    public bool valuesInitializedOnLoad;

    public override void initializeValuesOnComponent() => initializeValues();

    static SaverFile<persistancePlayerStatsListBySaveSlotInfo, persistancePlayerStatInfo> File(string path) =>
        new(path);

    public override void saveGameContent(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        getMainManager();
        if (
            mainPlayerStatsSystem == null
            || !mainPlayerStatsSystem.playerStatsActive
            || !mainPlayerStatsSystem.saveCurrentPlayerStatsToSaveFile
        )
            return;

        Tell(showDebugInfo, "\n\n", "Saving stats");
        var player = getPersistanceList(playerID, false);
        var (slotFound, playerFound) = File(currentSaveDataPath).Save(saveNumber, player);
        TellSaved(
            showDebugInfo,
            "Number of stats: " + player.statsList.Count,
            saveNumber,
            slotFound,
            playerFound,
            playerID
        );
    }

    public override void loadGameContent(
        int saveNumberToLoad,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        getMainManager();
        if (mainPlayerStatsSystem == null || !mainPlayerStatsSystem.playerStatsActive)
            return;
        if (!mainPlayerStatsSystem.saveCurrentPlayerStatsToSaveFile)
        {
            initializeValues();
            return;
        }

        Tell(showDebugInfo, "\n\n", "Loading stats");
        persistanceInfoList = File(currentSaveDataPath)
            .LoadList(saveNumberToLoad, playerID, player => player.statsList);
        Tell(
            showDebugInfo,
            "\n\n",
            "Stats Loaded in Save Number " + saveNumberToLoad,
            "Number of stats: " + persistanceInfoList.Count
        );
        loadInfoOnMainComponent();
    }

    public persistancePlayerStatInfo getPersistanceList(int playerID, bool showDebugInfo) =>
        new()
        {
            playerID = playerID,
            statsList = mainPlayerStatsSystem.statInfoList.ConvertAll(stat => new persistanceStatInfo
            {
                currentValue = stat.currentValue,
                currentBoolState = stat.currentBoolState,
            }),
        };

    public void loadInfoOnMainComponent()
    {
        valuesInitializedOnLoad = true;
        initializeValues();

        var stats = mainPlayerStatsSystem.statInfoList;
        if (persistanceInfoList.Count > 0)
        {
            for (int i = 0; i < stats.Count && i < persistanceInfoList.Count; i++)
                (stats[i].currentValue, stats[i].currentBoolState) = (
                    persistanceInfoList[i].currentValue,
                    persistanceInfoList[i].currentBoolState
                );
            mainPlayerStatsSystem.isLoadingGame = true;
        }
        mainPlayerStatsSystem.initializeStatsValues();
    }

    /// <summary>Sets the stats up for the scene, once: a later request after a load only clears the loading flag.</summary>
    public void initializeValues()
    {
        getMainManager();
        if (mainPlayerStatsSystem == null)
            return;
        mainPlayerStatsSystem.isLoadingGame = false;
        if (!valuesInitializedOnLoad)
            mainPlayerStatsSystem.initializeStatsValues();
    }

    public void getMainManager() => mainPlayerStatsSystem ??= Scene.Find<playerStatsSystem>();
}
