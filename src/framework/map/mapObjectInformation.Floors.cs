/*
 * Keeps a map object's building, floor and icon type in step with the map, and collects the names
 * those indexes refer to. Floor changes are stored here and passed to the map creator, which
 * repeats them on the registered maps; in the other direction, checkEventOnChangeFloor turns a
 * map's floor change into this object's events. The name lists come partly from the map screen and
 * partly from the map creator, so getBuildingList, which looks up both, has to run before the
 * other list methods.
 */
using Tavrin.Core;

namespace Tavrin.Maps;

public partial class mapObjectInformation
{
    const string NoBuildings =
        "Not buildings were found. To use the map object information component, first add and configure different floors in the map creator component. Check the documentation of the asset related to the Map System for a better explanation";
    const string NoFloors =
        "Not floors were found. To use the map object information component, first add and configure different floors in the map creator component. Checkthe documentation of the asset related to the Map System for a better explanation";

    /// <summary>
    /// Moves the icon on the maps without touching this object's own floorIndex.
    /// </summary>
    public void changeMapObjectIconFloor(int newFloorIndex)
    {
        // May be called before OnStart, so the object that serves as the key for the maps is
        // settled first.
        AssignMapObject();
        if (mapCreatorManager != null)
            mapCreatorManager.changeMapObjectIconFloor(mapObject, newFloorIndex);
    }

    /// <summary>Lets every map work out the icon's floor again from the object's height, as a lift moves.</summary>
    public void changeMapObjectIconFloorByPosition()
    {
        AssignMapObject();
        if (mapCreatorManager != null)
            mapCreatorManager.changeMapObjectIconFloorByPosition(mapObject);
    }

    public void enableSingleMapIconByID()
    {
        if (mapCreatorManager != null)
            mapCreatorManager.enableOrDisableSingleMapIconByID(ID, true);
    }

    /// <summary>
    /// Keeps the record that setNewBuildingAndFloorIndexByInspector later hands to the map creator.
    /// Objects that may not change floor do not store it.
    /// </summary>
    public void setCurrentMapObjectInfo(mapSystem.mapObjectInfo newMapObjectInfo)
    {
        if (canChangeBuildingAndFloor)
            currentMapObjectInfo = newMapObjectInfo;
    }

    public void setNewBuildingAndFloorIndex(int newBuildingIndex, int newFloorIndex)
    {
        if (!canChangeBuildingAndFloor)
            return;
        buildingIndex = newBuildingIndex;
        floorIndex = newFloorIndex;
        // Both fields must be set before this call, which reads them instead of taking arguments.
        setNewBuildingAndFloorIndexByInspector();
    }

    /// <summary>
    /// Sends whatever indexes are stored now, so it can also be called on its own after the fields
    /// were edited. It repeats the permission check for that reason.
    /// </summary>
    public void setNewBuildingAndFloorIndexByInspector()
    {
        if (canChangeBuildingAndFloor && mapCreatorManager != null)
            mapCreatorManager.setnewBuilingAndFloorIndexToMapObject(currentMapObjectInfo, buildingIndex, floorIndex);
    }

    /// <summary>A map's floor changed: fires this object's event for being on that floor or off it.</summary>
    public void checkEventOnChangeFloor(int currentBuildingIndex, int currentFloorIndex)
    {
        if (!useEventsOnChangeFloor)
            return;
        // Both indexes must match. For an object in building 0 on floor 2, a map showing building
        // 1, floor 2 counts as off the floor.
        if (currentBuildingIndex == buildingIndex && currentFloorIndex == floorIndex)
        {
            // Nested so that a match with the enabled event turned off raises nothing, instead of
            // falling through to the disabled event.
            if (useEventOnEnabledFloor)
                evenOnEnabledFloor.Raise();
        }
        else if (useEventOnDisabledFloor)
        {
            evenOnDisabledFloor.Raise();
        }
    }

    /// <summary>
    /// Changes the field alone: the maps learn of it when setNewBuildingAndFloorIndexByInspector
    /// runs, and canChangeBuildingAndFloor is not consulted.
    /// </summary>
    public void setNewBuildingIndex(int newIndex) => buildingIndex = newIndex;

    public void setNewFloorIndex(int newIndex) => floorIndex = newIndex;

    public int getBuildingIndex() => buildingIndex;

    public int getFloorIndex() => floorIndex;

    /// <summary>
    /// Returns nothing; the result lands in typeIndex and typeName. An unknown name leaves both as
    /// they were, so the pair stays consistent.
    /// </summary>
    public void getIconTypeIndexByName(string iconTypeName)
    {
        if (mapManager == null)
            return;
        int index = mapManager.getIconTypeIndexByName(iconTypeName);
        if (index == -1)
            return;
        typeIndex = index;
        typeName = iconTypeName;
    }

    /// <summary>Collects the names of the map's buildings, floors and icon types, for an icon added while playing.</summary>
    public void getMapObjectInformation()
    {
        // Goes first because it looks up the two managers; the calls after it give up when their
        // manager is null.
        getBuildingList();
        getFloorList();
        getMapIconTypeList();
    }

    /// <summary>
    /// Assigns both references anew, whatever they held before.
    /// </summary>
    public void getCurrentMapManager()
    {
        mapManager = SceneManagers.Find<mapSystem>();
        mapCreatorManager = SceneManagers.Find<mapCreator>();
    }

    public void getBuildingList()
    {
        SceneManagers.Find(ref mapManager);
        SceneManagers.Find(ref mapCreatorManager);
        if (mapManager == null)
            return;
        if (mapManager.buildingList.Count == 0)
        {
            // The names collected earlier stay in place when the map has no buildings.
            Log.Info(NoBuildings);
            return;
        }
        buildingList = [.. mapManager.buildingList.Select(static building => building.Name)];
    }

    public void getFloorList()
    {
        if (mapManager == null || mapCreatorManager == null)
            return;
        if (mapManager.buildingList.Count == 0)
        {
            Log.Info(NoFloors);
            return;
        }
        // The emptiness test above used the map screen's buildings, but the floors are read from
        // the map creator's list, so the index is checked against that one.
        if (buildingIndex < 0 || buildingIndex >= mapCreatorManager.buildingList.Count)
            return;
        var floors = mapCreatorManager.buildingList[buildingIndex].buildingFloorsList;
        if (floors.Count == 0)
            return;
        // A missing floor object becomes an empty name instead of being dropped, so positions
        // still match floorIndex: floors A, none, C give "A", "", "C".
        floorList = [.. floors.Select(static floor => floor.floor != null ? floor.floor.Name : "")];
        if (belongToMapPart)
            getMapPartList();
    }

    public void getMapPartList()
    {
        if (mapCreatorManager == null)
            return;
        if (OwnFloor() is { } floor)
        {
            mapPartList = [.. floor.mapPartsList.Select(static part => part != null ? part.Name : "")];
        }
        else
        {
            // Besides clearing the names, an index that points at no floor is reset to the first
            // one.
            floorIndex = 0;
            mapPartList = [];
        }
    }

    /// <summary>The map creator's record of this object's floor, or none when either index lies outside its list.</summary>
    mapCreator.floorInfo OwnFloor()
    {
        // Callers check mapCreatorManager for null before they come here.
        var buildings = mapCreatorManager.buildingList;
        if (buildingIndex < 0 || buildingIndex >= buildings.Count)
            return null;
        var floors = buildings[buildingIndex].buildingFloorsList;
        return floorIndex >= 0 && floorIndex < floors.Count ? floors[floorIndex] : null;
    }

    public void getMapIconTypeList()
    {
        if (mapManager != null)
            typeNameList = [.. mapManager.mapIconTypes.Select(static type => type.typeName)];
    }

    /// <summary>Pulls the stored building and floor back inside the map's lists.</summary>
    public void checkIfMapObjectInformationFound()
    {
        if (mapManager == null)
            return;
        if (mapManager.buildingList.Count == 0)
        {
            buildingList = [];
            return;
        }
        // With three buildings, a stored index of 5 becomes building 0 with no floor names and
        // floor -1.
        if (buildingIndex < 0 || buildingIndex >= mapManager.buildingList.Count)
        {
            buildingIndex = 0;
            floorList = [];
            floorIndex = -1;
        }
        // A floor of 4 with three names falls back to 0. The -1 set above is below the empty
        // list's length of 0, so it survives as "no floor chosen".
        if (floorIndex >= floorList.Length)
            floorIndex = 0;
    }
}
