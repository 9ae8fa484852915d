using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Maps;

/// <summary>
/// A station that travels between levels. It knows every station of the game; using it opens the player's list of
/// the stations found so far.
/// </summary>
public class travelStationSystem : Component
{
    public class travelStationInfo
    {
        public string Name = "";
        public int sceneNumberToLoad;
        public int levelManagerIDToLoad;
        public bool zoneFound;
    }

    public int sceneNumberToLoad;
    public int levelManagerIDToLoad;
    public bool allStationsUnlocked;
    public bool usingTravelStation;
    public List<travelStationInfo> travelStationInfoList = [];
    public SceneObject currentPlayer;
    public playerComponentsManager mainPlayerComponentsManager;
    public travelStationUISystem currentTravelStationUISystem;

    /// <summary>The player at the station: it becomes a station this player has found.</summary>
    public void setCurrentPlayer(SceneObject player)
    {
        currentPlayer = player;
        if (player == null || !player.TryGet(out mainPlayerComponentsManager))
            return;
        currentTravelStationUISystem = mainPlayerComponentsManager.getTravelStationUISystem();
        if (currentTravelStationUISystem != null)
            currentTravelStationUISystem.setCurrentTravelStationSystem(this, true);
    }

    /// <summary>Using the station opens or closes the player's travel menu.</summary>
    public void activateTravelStation()
    {
        usingTravelStation = !usingTravelStation;
        if (currentTravelStationUISystem != null)
            currentTravelStationUISystem.openOrCloseTravelStationMenu(usingTravelStation);
    }

    public void setUsingTravelStationSystemState(bool state) => usingTravelStation = state;

    public List<travelStationInfo> getTravelStationInfoList() => travelStationInfoList;
}
