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

    public override void saveGame(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo) =>
        saveGameContent(saveNumber, playerID, currentSaveDataPath, showDebugInfo);

    public override void loadGame(int saveNumberToLoad, int playerID, string currentSaveDataPath, bool showDebugInfo) =>
        loadGameContent(saveNumberToLoad, playerID, currentSaveDataPath, showDebugInfo);

    public override void initializeValuesOnComponent() => initializeValues();

    public void saveGameContent(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo)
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
        var (slotFound, playerFound) = new SaverFile<
            persistancePlayerStatsListBySaveSlotInfo,
            persistancePlayerStatInfo
        >(currentSaveDataPath).Save(saveNumber, player);
        Tell(
            showDebugInfo,
            "\n\n",
            "EXTRA INFO\n",
            "Number of stats: " + player.statsList.Count,
            "Current Save Number " + saveNumber,
            "Save Located " + slotFound,
            "Player Located " + playerFound,
            "Player ID " + playerID
        );
    }

    public void loadGameContent(int saveNumberToLoad, int playerID, string currentSaveDataPath, bool showDebugInfo)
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
        persistanceInfoList = [];
        if (
            new SaverFile<persistancePlayerStatsListBySaveSlotInfo, persistancePlayerStatInfo>(
                currentSaveDataPath
            ).Load(saveNumberToLoad, playerID) is
            { } player
        )
            persistanceInfoList.AddRange(player.statsList);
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
