/*
 * Saves the travel stations in the menu's found list as pairs of a level number and a level
 * manager ID. On loading, the menu is set up first and the stored pairs are then added to the same
 * list, leaving out those whose level the game does not have. The menu must be assigned before a
 * save or a load, since the members that read it do not look for it.
 */
using Tavrin.Maps;

namespace Tavrin.Saving;

/// <summary>The saver of the travel stations that a player has found.</summary>
public class saveTravelStationInfo
    : ListSaver<
        persistanceTravelStationListBySaveSlotInfo,
        persistancePlayerTravelStationInfo,
        persistanceTravelStationInfo
    >
{
    public travelStationUISystem mainTravelStationUISystem;

    protected override string Kind => "travel stations";

    /// <summary>Only the menu set on the saver: there is no search.</summary>
    protected override bool FindActive() => mainTravelStationUISystem is { travelStationUIActive: true };

    /// <summary>
    /// Reads the menu without a null check, so it relies on FindActive having returned true.
    /// </summary>
    protected override bool SavesToFile => mainTravelStationUISystem.saveCurrentTravelStationToSaveFile;

    protected override List<persistanceTravelStationInfo> RecordsOf(persistancePlayerTravelStationInfo player) =>
        player.travelStationList;

    /// <summary>A save gives no account.</summary>
    protected override string SavedCount(persistancePlayerTravelStationInfo player) => null;

    protected override string[] LoadedLines(int saveNumberToLoad) =>
        [
            Title + " Loaded in Save Number " + saveNumberToLoad,
            "Number of travel station: " + persistanceInfoList.Count,
        ];

    public override persistancePlayerTravelStationInfo getPersistanceList(int playerID, bool showDebugInfo) =>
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
    public override void loadInfoOnMainComponent()
    {
        // The setup has to run before the loop, so that the stored stations are added to a list
        // that is ready for them.
        mainTravelStationUISystem.initializeTravelStationValues();
        foreach (var record in persistanceInfoList)
        {
            // The stored number must be a place in the build order: with 6 levels, 0 to 5 are kept
            // and 6 is skipped. The other stations still load.
            if (
                !StoredValue.Keeps(
                    record.sceneNumberToLoad,
                    0,
                    Scenes.BuildOrder.Count - 1,
                    "travel station's level",
                    "the station is left out"
                )
            )
                continue;
            mainTravelStationUISystem.foundTravelStationInfoList.Add(
                new()
                {
                    sceneNumberToLoad = record.sceneNumberToLoad,
                    levelManagerIDToLoad = record.levelManagerIDToLoad,
                }
            );
        }
    }

    /// <summary>
    /// The start without a load: only the menu's own setup runs, and nothing happens when no menu
    /// is assigned.
    /// </summary>
    public override void initializeValues()
    {
        if (mainTravelStationUISystem != null)
            mainTravelStationUISystem.initializeTravelStationValues();
    }
}
