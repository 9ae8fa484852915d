using Tavrin.Core;

namespace Tavrin.Maps;

/// <summary>
/// The level's map: its buildings, their floors and the parts of each floor, and the registry of every local
/// player's map screen.
/// </summary>
public partial class mapCreator : Component
{
    /// <summary>One building of the map.</summary>
    public class buildingInfo
    {
        public string Name = "";
        public Transform buildingMapParent;
        public Transform buildingFloorsParent;
        public List<floorInfo> buildingFloorsList = [];
        public List<SceneObject> triggerToChangeBuildingList = [];
        public Transform triggerToChangeBuildingParent;
        public bool useCameraPositionOnMapMenu;
        public Transform cameraPositionOnMapMenu;
        public bool useCameraOffset = true;
        public bool isCurrentMap;
        public bool isInterior;
        public bool buildingMapEnabled;
        public List<SceneObject> triggerForDynamicObjectsList = [];
        public Transform triggerToChangeDynamicObjectsParent;
    }

    /// <summary>One floor of a building.</summary>
    public class floorInfo
    {
        public string Name = "";
        public int floorNumber;
        public SceneObject floor;
        public bool floorEnabled = true;
        public Transform currentFloorParent;
        public Transform mapPart3dMeshesParent;
        public List<SceneObject> triggerToChangeFloorList = [];
        public List<SceneObject> mapPartsList = [];
        public List<mapTileBuilder> mapTileBuilderList = [];
    }

    /// <summary>One registered player and that player's map screen.</summary>
    public class mapSystemInfo
    {
        public string Name = "";
        public SceneObject playerGameObject;
        public mapSystem mainMapSystem;
    }

    public List<buildingInfo> buildingList = [];
    public string mapLayer = "Map";
    public bool generate3dMeshesActive;
    public bool generateFull3dMapMeshes;
    public Color mapPart3dMaterialColor = Color.White;
    public Vec3 mapPart3dOffset;
    public float mapPart3dHeight = 1;
    public List<mapSystem> mapSystemList = [];
    public List<mapSystemInfo> mapSystemInfoList = [];
    public List<mapIconType> mapIconTypes = [];
    public bool floorsConfiguredByTriggers;
    public bool generate3dMapPartMesh;
    public int lastMapObjectInformationIDAssigned = 1;
    public bool updateAllMapTilesEveryFrame;
    public SceneObject currentPlayerDetected;
    public SceneObject currentCharacterToUse;

    /// <summary>Registers a player's map screen, replacing the screen of a player already known.</summary>
    public void addNewPlayer(mapSystem newMapSystem, SceneObject newPlayer, bool callingFunctionOnEditor)
    {
        mapSystemInfoList.RemoveAll(entry => entry.playerGameObject == null);
        var known = mapSystemInfoList.FindLast(entry => entry.playerGameObject == newPlayer);
        if (known != null)
        {
            if (known.mainMapSystem != newMapSystem)
                mapSystemList.Remove(known.mainMapSystem);
            known.playerGameObject = newPlayer;
            known.mainMapSystem = newMapSystem;
        }
        else
        {
            mapSystemInfoList.Add(
                new()
                {
                    Name = "Player " + (mapSystemInfoList.Count + 1),
                    playerGameObject = newPlayer,
                    mainMapSystem = newMapSystem,
                }
            );
        }
        // A map registered once the scene runs must still hear of icons, whatever order the scene's creation took.
        AddToBroadcast(newMapSystem);
        Log.Info(newPlayer?.Name + " added to the Map Creator");
    }
}
