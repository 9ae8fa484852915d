using Tavrin.Maps;

namespace Tavrin.Saving;

/// <summary>The saver of the travel stations that a player has found.</summary>
public class saveTravelStationInfo : saveGameInfo
{
    public travelStationUISystem mainTravelStationUISystem;

    /// <summary>The stations of the last load.</summary>
    public List<persistanceTravelStationInfo> persistanceInfoList = [];

    public override void initializeValuesOnComponent() => initializeValues();

    static SaverFile<persistanceTravelStationListBySaveSlotInfo, persistancePlayerTravelStationInfo> File(
        string path
    ) => new(path);

    public override void saveGameContent(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        var menu = mainTravelStationUISystem;
        if (menu == null || !menu.travelStationUIActive || !menu.saveCurrentTravelStationToSaveFile)
            return;

        Tell(showDebugInfo, "\n\n", "Saving travel stations");
        File(currentSaveDataPath).Save(saveNumber, getPersistanceList(playerID, false));
    }

    public override void loadGameContent(
        int saveNumberToLoad,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        var menu = mainTravelStationUISystem;
        if (menu == null || !menu.travelStationUIActive)
            return;
        if (!menu.saveCurrentTravelStationToSaveFile)
        {
            initializeValues();
            return;
        }

        Tell(showDebugInfo, "\n\n", "Loading travel stations");
        persistanceInfoList = File(currentSaveDataPath)
            .LoadList(saveNumberToLoad, playerID, player => player.travelStationList);
        Tell(
            showDebugInfo,
            "\n\n",
            "Travel Stations Loaded in Save Number " + saveNumberToLoad,
            "Number of travel station: " + persistanceInfoList.Count
        );
        loadInfoOnMainComponent();
    }

    public persistancePlayerTravelStationInfo getPersistanceList(int playerID, bool showDebugInfo) =>
        new()
        {
            playerID = playerID,
            travelStationList = mainTravelStationUISystem.foundTravelStationInfoList.ConvertAll(
                found => new persistanceTravelStationInfo
                {
                    sceneNumberToLoad = found.sceneNumberToLoad,
                    levelManagerIDToLoad = found.levelManagerIDToLoad,
                }
            ),
        };

    /// <summary>The stations found come after those that the menu lists already.</summary>
    public void loadInfoOnMainComponent()
    {
        mainTravelStationUISystem.initializeTravelStationValues();
        foreach (var record in persistanceInfoList)
            mainTravelStationUISystem.foundTravelStationInfoList.Add(
                new()
                {
                    sceneNumberToLoad = record.sceneNumberToLoad,
                    levelManagerIDToLoad = record.levelManagerIDToLoad,
                }
            );
    }

    public void initializeValues()
    {
        if (mainTravelStationUISystem != null)
            mainTravelStationUISystem.initializeTravelStationValues();
    }
}
