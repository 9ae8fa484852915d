/*
 * Switches which building and floor of the map are shown and tells the right player's map screen
 * about it. A trigger first names the player through getPlayerGameObject, then asks for the
 * change; the scene objects are switched for the whole level, while the indexes are updated just
 * on the map whose player matches. Floors are addressed in two ways, by floorNumber and by
 * position in buildingFloorsList, and the two need not agree. The rest toggles the flat and 3D
 * views, recolours or groups 3D blocks, and assigns a moving object's icon to a floor.
 */
using Tavrin.Core;

namespace Tavrin.Maps;

public partial class mapCreator
{
    /// <summary>A floor or building trigger says who walked in before it asks for the change.</summary>
    public void getPlayerGameObject(SceneObject newPlayerDetected) => currentPlayerDetected = newPlayerDetected;

    /// <summary>
    /// Depends on getPlayerGameObject having been called for the same player; otherwise the floor
    /// is shown but the map of the previously detected player is updated.
    /// </summary>
    public void changeCurrentFloor(SceneObject currentTriggerFloor)
    {
        int found = -1;
        for (int i = 0; i < buildingList.Count; i++)
        {
            var floors = buildingList[i].buildingFloorsList;
            for (int j = 0; j < floors.Count; j++)
                if (floors[j].floor != null && floors[j].floor == currentTriggerFloor)
                {
                    // Visibility goes by floorNumber, whereas the map screen below receives the
                    // list position. With floors numbered -1, 0 and 1, entering the top one shows
                    // number 1 and stores index 2.
                    setCurrentFloorByFloorNumber(i, floors[j].floorNumber);
                    found = j;
                }
        }
        // No floor owns this trigger object, so the player's map keeps its index.
        if (found < 0)
            return;
        foreach (var entry in mapSystemInfoList)
            if (entry.playerGameObject != null && entry.playerGameObject == currentPlayerDetected)
            {
                // The index is stored before the update call, which takes no argument and so
                // cannot be given the new floor.
                entry.mainMapSystem.currentFloorIndex = found;
                entry.mainMapSystem.updateCurrentFloorNumber();
            }
    }

    public void changeCurrentBuilding(SceneObject currentTriggerBuilding)
    {
        // Compares against the building's map parent object and does not stop at the first match.
        // If two buildings shared a parent, both would be applied and the later one would stay
        // visible.
        for (int i = 0; i < buildingList.Count; i++)
            if (
                buildingList[i].buildingMapParent != null
                && buildingList[i].buildingMapParent.Object == currentTriggerBuilding
            )
                ChangeBuildingFor(i, currentPlayerDetected);
    }

    /// <summary>Shows a building and moves one character's map into it, as quick travel does.</summary>
    public void changeCurrentBuilding(int newCurrentBuildingIndex, SceneObject newCharacter) =>
        ChangeBuildingFor(newCurrentBuildingIndex, newCharacter);

    /// <summary>
    /// Shared end of both changeCurrentBuilding overloads. The building is shown even when the
    /// character matches no registered player; a null character matches none, since entries without
    /// a player are passed over.
    /// </summary>
    void ChangeBuildingFor(int index, SceneObject character)
    {
        setCurrentBuildingByBuildingIndex(index);
        foreach (var entry in mapSystemInfoList)
            if (entry.playerGameObject != null && entry.playerGameObject == character && entry.mainMapSystem != null)
            {
                entry.mainMapSystem.updateCurrentBuilding(index);
                entry.mainMapSystem.updateCurrentFloorNumber();
            }
    }

    /// <summary>
    /// Shows the floors that carry this number and hides the others of that building. A number that
    /// no floor has hides them all. The building index must lie inside buildingList, as it is not
    /// checked here.
    /// </summary>
    public void setCurrentFloorByFloorNumber(int buildingIndex, int floorNumber)
    {
        // Active is written just when it differs, so floors already in the right state are not
        // touched.
        foreach (var floor in buildingList[buildingIndex].buildingFloorsList)
            if (floor.floor != null && floor.floor.Active != (floor.floorNumber == floorNumber))
                floor.floor.Active = floor.floorNumber == floorNumber;
    }

    /// <summary>
    /// Works by list position instead of floorNumber. A negative index leaves the floors as they
    /// are, while a floor index past the end matches none and hides them all.
    /// </summary>
    public void setCurrentFloorByFloorIndex(int buildingIndex, int floorIndex)
    {
        if (floorIndex < 0 || buildingIndex < 0)
            return;
        var floors = buildingList[buildingIndex].buildingFloorsList;
        for (int j = 0; j < floors.Count; j++)
            if (floors[j].floor != null && floors[j].floor.Active != (j == floorIndex))
                floors[j].floor.Active = j == floorIndex;
    }

    /// <summary>
    /// Changes one floor and leaves its neighbours alone, so several can be visible together.
    /// Negative indexes are ignored; the upper bounds are the caller's duty.
    /// </summary>
    public void setFloorActiveState(int buildingIndex, int floorIndex, bool state)
    {
        if (floorIndex < 0 || buildingIndex < 0)
            return;
        var floor = buildingList[buildingIndex].buildingFloorsList[floorIndex].floor;
        if (floor != null && floor.Active != state)
            floor.Active = state;
    }

    /// <summary>
    /// Leaves one building's content visible. An index outside the list, such as the -1 that
    /// getBuldingIndexByName returns for an unknown name, hides the content of every building that
    /// has some.
    /// </summary>
    public void setCurrentBuildingByBuildingIndex(int buildingIndex)
    {
        for (int i = 0; i < buildingList.Count; i++)
        {
            var content = buildingList[i].buildingFloorsParent;
            if (content != null && content.Object.Active != (i == buildingIndex))
                content.Object.Active = i == buildingIndex;
        }
    }

    public void enableOrDisabled2dMap(bool state, int buildingIndex)
    {
        if (buildingIndex < 0 || buildingIndex >= buildingList.Count)
            return;
        var content = buildingList[buildingIndex].buildingFloorsParent;
        if (content != null && content.Object.Active != state)
            content.Object.Active = state;
    }

    public void enableOrDisabled3dMap(bool state, int buildingIndex)
    {
        if (buildingIndex < 0 || buildingIndex >= buildingList.Count)
            return;
        // Floors get their holder when their first 3D block is added, so a floor without blocks
        // has nothing to switch.
        foreach (var floor in buildingList[buildingIndex].buildingFloorsList)
            if (floor.mapPart3dMeshesParent != null)
                floor.mapPart3dMeshesParent.Object.Active = state;
    }

    /// <summary>
    /// Yields the first building with that exact name, or -1 when there is none.
    /// </summary>
    public int getBuldingIndexByName(string buildingName) =>
        buildingList.FindIndex(building => building.Name == buildingName);

    /// <summary>
    /// Sets the character that setCurrentMapPartIndex looks up. It is separate from
    /// currentPlayerDetected, which the floor and building triggers use.
    /// </summary>
    public void setCurrentObjectToChangeBuildingInfo(SceneObject newCharacter) => currentCharacterToUse = newCharacter;

    public void setCurrentMapPartIndex(int mapPartIndex)
    {
        foreach (var entry in mapSystemInfoList)
            if (
                entry.playerGameObject != null
                && entry.playerGameObject == currentCharacterToUse
                && entry.mainMapSystem != null
            )
                entry.mainMapSystem.setCurrentMapPartIndex(mapPartIndex);
    }

    public void set3dMapPartMeshColor(
        Color newColor,
        bool setOriginalColor,
        int buildingIndex,
        int floorIndex,
        int mapPartIndex
    )
    {
        // The three indexes must be in range and the slot must hold a tile builder. newColor is
        // ignored when the original colour is asked for.
        var part = buildingList[buildingIndex].buildingFloorsList[floorIndex].mapTileBuilderList[mapPartIndex];
        if (setOriginalColor)
            part.setOriginal3dMapPartMaterialColor();
        else
            part.set3dMapPartMaterialColor(newColor);
    }

    /// <summary>Keeps a part's 3D block under its floor's holder of blocks, which hides them all in the flat view.</summary>
    public void addMapPart3dMeshToFloorParent(SceneObject mapPart3dMesh, SceneObject mapPartGameObject)
    {
        for (int i = 0; i < buildingList.Count; i++)
            foreach (var floor in buildingList[i].buildingFloorsList)
            {
                int index = floor.mapPartsList.IndexOf(mapPartGameObject);
                if (index < 0)
                    continue;
                // Created on first use under the building's map parent, then shared by the other
                // blocks of the floor.
                if (floor.mapPart3dMeshesParent == null)
                    floor.mapPart3dMeshesParent = new SceneObject(
                        "Map Part3d Meshes Parent " + floor.Name,
                        buildingList[i].buildingMapParent
                    ).Transform;
                mapPart3dMesh.Transform.SetParent(floor.mapPart3dMeshesParent);
                // The last part in the list closes the holder: with five parts, index 4 switches
                // it off. This relies on parts arriving in list order, since a block added after
                // that simply joins a holder that is already hidden.
                if (index == floor.mapPartsList.Count - 1 && floor.mapPart3dMeshesParent.Object.Active)
                    floor.mapPart3dMeshesParent.Object.Active = false;
                return;
            }
        Log.Info("Map floor or map part " + mapPartGameObject.Name + " not found");
    }

    /// <summary>Moves the icon of an object that drove or walked into a dynamic-object trigger to that trigger's floor.</summary>
    public void setBuildingAndFloorInfoToObject(
        SceneObject objectToCheck,
        Transform buildingParent,
        Transform floorParent
    )
    {
        // Objects without map information have no icon to move and are ignored.
        if (!objectToCheck.TryGet(out mapObjectInformation icon))
            return;
        for (int i = 0; i < buildingList.Count; i++)
        {
            if (buildingList[i].buildingMapParent != buildingParent)
                continue;
            var floors = buildingList[i].buildingFloorsList;
            for (int j = 0; j < floors.Count; j++)
                if (floors[j].floor != null && floors[j].floor.Transform == floorParent)
                {
                    // The icon applies these indexes just when its canChangeBuildingAndFloor is
                    // set.
                    icon.setNewBuildingAndFloorIndex(i, j);
                    return;
                }
        }
    }
}
