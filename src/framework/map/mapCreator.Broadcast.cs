/*
 * Fans map calls out from the level's map creator to the registered map screens. OnCreate first
 * completes mapSystemList from mapSystemInfoList and drops its null entries, then marks the parts
 * of disabled floors as not enabled; OnStart has the tile builders create their elements. From
 * then on, a call about an icon is repeated on the maps in mapSystemList with the same arguments,
 * so the screens stay in step. The creator also holds the counter from which icon IDs are drawn.
 */
using Tavrin.Core;

namespace Tavrin.Maps;

public partial class mapCreator
{
    public LayerMask layerToPlaceElements;
    public bool useRaycastToPlaceElements;
    public Vec3 mapPartEnabledTriggerScale;
    public Material floorMaterial;
    public SceneObject triggerToChangeBuildingPrefab;
    public SceneObject triggerToChangeFloorPrefab;
    public SceneObject triggerToChangeDynamicObjectPrefab;
    public bool useSameLineColor;
    public Color mapLinesColor;
    public bool showMapPartEnabledTrigger;
    public Material mapPart3dMeshMaterial;
    public buildingInfo currentBuildingInfoToUse;
    public floorInfo currentFloorInfoToUse;

    protected override void OnCreate()
    {
        bool noPlayers = mapSystemInfoList.Count == 0;
        // The null sweep has to follow this loop, because a player entry without a map puts a null
        // into the list here.
        foreach (var entry in mapSystemInfoList)
            AddToBroadcast(entry.mainMapSystem);
        // Counts down so that RemoveAt does not shift an unchecked entry past the index. With
        // nulls at 1 and 2 of four entries, index 2 goes first and index 1 is still in place.
        for (int i = mapSystemList.Count - 1; i >= 0; i--)
            if (mapSystemList[i] == null)
            {
                mapSystemList.RemoveAt(i);
                Log.Info(
                    "WARNING: the map system list configured in Map Creator inspector contains some missing element related to a player map system, make sure it is properly configured"
                );
            }
        if (noPlayers)
        {
            Log.Info(
                "The Map System and the Map Creator are not configured correctly. If both objects are in the scene, go to Map System inspector, Map Floor And Icons, and press Search Floor List, to assign the created map floors to the map system"
            );
            // Without a registered player the floor pass below is skipped, so parts keep whatever
            // mapPartEnabled value they had.
            return;
        }
        // Marks parts and leaves the floor objects' own active state alone. An object tied to such
        // a part later reads this flag in checkMapPartState and has its icon hidden.
        foreach (var building in buildingList)
        foreach (var floor in building.buildingFloorsList)
            if (!floor.floorEnabled)
                foreach (var part in floor.mapTileBuilderList)
                    if (part != null)
                        part.mapPartEnabled = false;
    }

    protected override void OnStart()
    {
        foreach (var building in buildingList)
        foreach (var floor in building.buildingFloorsList)
            for (int k = 0; k < floor.mapTileBuilderList.Count; k++)
            {
                // An empty slot is reported with its index and skipped, so one unassigned part
                // does not stop the rest of the floor from being built.
                if (floor.mapTileBuilderList[k] != null)
                    floor.mapTileBuilderList[k].createMapTileElement();
                else
                    Log.Info(
                        "Warning: there is a map tile builder element in the list which is not assigned correctly with index "
                            + k
                            + ", use the button to get all floor parts"
                    );
            }
    }

    /// <summary>A map that is not on the broadcast list yet joins it; one already there is not added twice.</summary>
    void AddToBroadcast(mapSystem map)
    {
        // Contains guards real maps against a second entry, which would make that screen receive a
        // broadcast twice. Nulls bypass the check: two player entries without a map add two nulls,
        // and OnCreate logs a warning for each as it removes them.
        if (map == null || !mapSystemList.Contains(map))
            mapSystemList.Add(map);
    }

    public void addMapObject(
        bool visibleInAllBuildings,
        bool visibleInAllFloors,
        bool calculateFloorAtStart,
        SceneObject obj,
        string type,
        int ID,
        int mapPartIndex,
        Vec3 offset,
        float extraIconSizeOnMap,
        float verticalOffset,
        int buildingIndex,
        bool followCameraRotation,
        bool followObjectRotation,
        bool setCustomCompassSettings,
        bool useCompassIcon,
        SceneObject compassIconPrefab
    )
    {
        // The count is read once before the loop, so a map appended while the calls run does not
        // get this icon from this pass.
        for (int i = 0, count = mapSystemList.Count; i < count; i++)
            mapSystemList[i]
                .addMapObject(
                    visibleInAllBuildings,
                    visibleInAllFloors,
                    calculateFloorAtStart,
                    obj,
                    type,
                    ID,
                    mapPartIndex,
                    offset,
                    extraIconSizeOnMap,
                    verticalOffset,
                    buildingIndex,
                    followCameraRotation,
                    followObjectRotation,
                    setCustomCompassSettings,
                    useCompassIcon,
                    compassIconPrefab
                );
    }

    public void removeMapObject(SceneObject obj, bool isPathElement)
    {
        // The object itself is the key here, not an icon ID, and isPathElement is handed on
        // unchanged.
        for (int i = 0, count = mapSystemList.Count; i < count; i++)
            mapSystemList[i].removeMapObject(obj, isPathElement);
    }

    public void enableOrDisableSingleMapIconByID(int ID, bool value)
    {
        for (int i = 0, count = mapSystemList.Count; i < count; i++)
            mapSystemList[i].enableOrDisableSingleMapIconByID(ID, value);
    }

    public void changeMapObjectIconFloor(SceneObject objectToSearch, int newFloorIndex)
    {
        for (int i = 0, count = mapSystemList.Count; i < count; i++)
            mapSystemList[i].changeMapObjectIconFloor(objectToSearch, newFloorIndex);
    }

    public void changeMapObjectIconFloorByPosition(SceneObject objectToSearch)
    {
        for (int i = 0, count = mapSystemList.Count; i < count; i++)
            mapSystemList[i].changeMapObjectIconFloorByPosition(objectToSearch);
    }

    public void setnewBuilingAndFloorIndexToMapObject(
        mapSystem.mapObjectInfo mapObjectInfoToModify,
        int newBuildingIndex,
        int newFloorIndex
    )
    {
        // The same mapObjectInfo instance goes to the maps in turn; it is the record that the
        // icon's mapObjectInformation stored through setCurrentMapObjectInfo.
        for (int i = 0, count = mapSystemList.Count; i < count; i++)
            mapSystemList[i]
                .setnewBuilingAndFloorIndexToMapObject(mapObjectInfoToModify, newBuildingIndex, newFloorIndex);
    }

    public void enableOrDisableSingleMapIconByMapPartIndex(
        int mapPartBuildingIndex,
        int mapPartIndex,
        int mapPartFloorIndex,
        bool value
    )
    {
        for (int i = 0, count = mapSystemList.Count; i < count; i++)
            mapSystemList[i]
                .enableOrDisableSingleMapIconByMapPartIndex(
                    mapPartBuildingIndex,
                    mapPartIndex,
                    mapPartFloorIndex,
                    value
                );
    }

    /// <summary>
    /// Increments before returning, so the result is the ID just taken. The field starts at 1,
    /// which makes the first ID handed out 2.
    /// </summary>
    public int getAndIncreaselastMapObjectInformationIDAssigned() => ++lastMapObjectInformationIDAssigned;

    /// <summary>
    /// The value counts as already used: after setting 10, the next ID is 11. Setting it below an
    /// ID in use would hand that ID out again.
    /// </summary>
    public void setlastMapObjectInformationIDAssignedValue(int value) => lastMapObjectInformationIDAssigned = value;

    /// <summary>
    /// Hands out the list itself, so a change made by the caller changes the creator's icon types.
    /// </summary>
    public List<mapIconType> getMapIconTypes() => mapIconTypes;
}
