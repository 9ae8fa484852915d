/*
 * Tracks which building and floor the map shows, and keeps the map creator in step.
 * searchBuildingList copies the creator's buildings and floors in the same order, so an index
 * means the same in both; the shared state is currentBuildingIndex, currentFloorIndex and floors,
 * the list of the current building. The floor comes from the player's height or from the next and
 * previous commands, and the building from a name or a step. Changes made through
 * updateCurrentBuilding and updateCurrentFloorNumber go on to the creator, the zone text and the
 * map objects that listen for floor changes.
 */
using Tavrin.Core;

namespace Tavrin.Maps;

public partial class mapSystem
{
    /// <summary>A floor as this map knows it.</summary>
    public class floorInfo
    {
        public string Name = "";
        public int floorNumber;
        public Transform floor;
    }

    /// <summary>A building as this map knows it.</summary>
    public class buildingInfo
    {
        public string Name = "";
        public List<floorInfo> floors = [];
        public bool isCurrentMap;
        public bool isInterior;
        public bool useCameraPositionOnMapMenu;
        public Transform cameraPositionOnMapMenu;
        public Transform buildingFloorsParent;
        public bool useCameraOffset;
    }

    public List<buildingInfo> buildingList = [];
    public buildingInfo currentBuilding;
    /// <summary>
    /// The same list object as the current building's floors, not a copy, so it has to be replaced
    /// whenever the building changes.
    /// </summary>
    public List<floorInfo> floors = [];
    public string currentBuildingName = "";
    public int currentBuildingIndex;
    public int previousBuildingIndex;
    public int currentMapPartIndex;
    public int currentFloorIndex;
    /// <summary>
    /// Starts at -1, the value that stands for no floor, so the first floor found counts as a
    /// change.
    /// </summary>
    public int previousCurrentFloorIndex = -1;
    public int currentFloorNumber;
    public Text currentFloorNumberText;
    public Text currentMapZoneText;
    public bool getClosestFloorToPlayerByDistance;
    public bool changeFloorWithTriggers = true;
    public bool floorsConfiguredByTriggers;
    public string[] buildingListString = [];
    public string[] floorListString = [];
    public string[] mapPartListString = [];
    public string currentFloorName = "";
    public string currentMapPartName = "";

    void SetUpFloors()
    {
        floorsSetUp = true;
        if (changeFloorWithTriggers)
        {
            // The configured name decides the building, and the index is looked up from it. A
            // negative result means the name is unknown; it stays in currentBuildingIndex, and
            // later methods test for it.
            currentBuildingIndex = mapCreatorManager.getBuldingIndexByName(currentBuildingName);
            if (currentBuildingIndex >= 0)
            {
                mapCreatorManager.setCurrentFloorByFloorNumber(currentBuildingIndex, currentFloorNumber);
                updateCurrentBuilding(currentBuildingIndex);
                mapCreatorManager.setCurrentBuildingByBuildingIndex(currentBuildingIndex);
            }
            else if (showWarningMessages)
            {
                Log.Info(
                    "WARNING: Building with name "
                        + currentBuildingName
                        + " not found, make sure it is correctly configured on map creator"
                );
            }
        }
        // Set whether or not triggers are in use and whether or not the building was found.
        floorsConfiguredByTriggers = true;
    }

    void FollowPlayerFloor()
    {
        // The search also writes currentFloorNumber, even when the floor turns out to be
        // unchanged.
        currentFloorIndex = getClosestFloorToPlayer();
        if (currentFloorIndex == previousCurrentFloorIndex)
            return;
        // Remembered first, so the creator and the player's own map object are told once per
        // change and not on each call.
        previousCurrentFloorIndex = currentFloorIndex;
        updateCurrentFloorEnabledState();
        if (playerMapObjectInformation != null)
            playerMapObjectInformation.setNewBuildingAndFloorIndex(currentBuildingIndex, currentFloorIndex);
    }

    public void updateCurrentBuilding(int buildingIndex)
    {
        // An index outside the list changes nothing: the previous building and floor stay current.
        if (buildingIndex < 0 || buildingIndex >= buildingList.Count)
        {
            if (showWarningMessages)
                Log.Info(
                    "WARNING: building index doesn't exist in the list, make sure the map system is configured correctly"
                );
            return;
        }
        // Order matters here. getClosestFloorToPlayer reads floors, so the list has to be switched
        // first, and updateCurrentFloorNumber passes on the building index, so that has to be set
        // before the call at the end.
        currentBuilding = buildingList[buildingIndex];
        floors = currentBuilding.floors;
        currentFloorIndex = getClosestFloorToPlayer();
        currentBuildingIndex = buildingIndex;
        currentBuildingName = currentBuilding.Name;
        updateCurrentFloorNumber();
    }

    public void updateCurrentFloorNumber()
    {
        // Passes the floor to the creator before the number and text are refreshed. An index of -1
        // is not passed on and leaves both as they were, but the map objects are still checked at
        // the end.
        updateCurrentFloorEnabledState();
        if (currentFloorIndex >= 0 && currentFloorIndex < floors.Count)
        {
            currentFloorNumber = floors[currentFloorIndex].floorNumber;
            updateCurrentBuildingNameText();
        }
        else if (showWarningMessages)
        {
            Log.Info(
                "WARNING: The system is trying to access to a floor index too high to the current building, make sure the triggers to change floor and building are placed properly."
            );
        }
        checkEventOnChangeFloorForMapObjectInformation();
    }

    public int getClosestFloorToPlayer()
    {
        // Returns -1 when there is nothing to compare, and also when no floor in the list has a
        // transform.
        if (floors == null || floors.Count == 0 || player == null)
            return -1;
        int found = -1;
        float best = float.PositiveInfinity;
        for (int j = 0; j < floors.Count; j++)
        {
            if (floors[j].floor == null)
            {
                if (showWarningMessages)
                    Log.Info(
                        "WARNING: Field floor is empty in the map creator, make sure every floor of every building is properly configured"
                    );
                continue;
            }
            // Only height counts. With floors at 0, 4 and 8 and the player at 5, the differences
            // are 5, 1 and 3, so index 1 wins. At height 2 the first two tie, and the strict
            // comparison keeps index 0.
            float difference = MathF.Abs(floors[j].floor.Position.Y - player.Transform.Position.Y);
            if (difference < best)
                (best, found) = (difference, j);
        }
        // A side effect callers rely on: the floor's own number, which may differ from its index,
        // is stored along with the search.
        if (found >= 0)
            currentFloorNumber = floors[found].floorNumber;
        return found;
    }

    public void updateCurrentFloorEnabledState()
    {
        // A negative building or floor means none is known, and nothing is sent to the creator.
        if (mapCreatorManager != null && currentBuildingIndex >= 0 && currentFloorIndex >= 0)
            mapCreatorManager.setCurrentFloorByFloorIndex(currentBuildingIndex, currentFloorIndex);
    }

    public void updateCurrentBuildingEnabledState()
    {
        if (mapCreatorManager != null)
            mapCreatorManager.setCurrentBuildingByBuildingIndex(currentBuildingIndex);
    }

    public void inputNextFloor()
    {
        if (mapEnabled && mapOpened)
            checkNextFloor();
    }

    public void checkNextFloor()
    {
        // Floors are stepped through only in the 2D view.
        if (!mapViewIn2dActive)
            return;
        // At the top floor the index stays put, but the refresh below still runs.
        if (currentFloorIndex < floors.Count - 1)
            currentFloorIndex++;
        updateCurrentFloorNumber();
    }

    public void inputPreviousFloor()
    {
        if (mapEnabled && mapOpened && mapViewIn2dActive)
            checkPrevoiusFloor();
    }

    public void checkPrevoiusFloor()
    {
        if (!mapViewIn2dActive)
            return;
        if (currentFloorIndex > 0)
            currentFloorIndex--;
        updateCurrentFloorNumber();
    }

    public void checkNextBuilding() => StepBuilding(+1);

    public void checkPrevoiusBuilding() => StepBuilding(-1);

    void StepBuilding(int step)
    {
        // In 3D the building being left has to be switched off while currentBuildingIndex still
        // points to it; updateCurrentBuildingNumber switches the new one on.
        if (!mapViewIn2dActive)
        {
            mapCreatorManager.enableOrDisabled3dMap(false, currentBuildingIndex);
            enableOrDisableAllFloorsFoundMapIcon(false);
        }
        // Stops at either end without wrapping. With three buildings and index 2, a step of +1
        // stays at 2, and in 3D that building is switched off and on again.
        if (step > 0 && currentBuildingIndex < buildingList.Count - 1 || step < 0 && currentBuildingIndex > 0)
            currentBuildingIndex += step;
        updateCurrentBuildingNumber();
    }

    public void updateCurrentBuildingNumber()
    {
        updateCurrentBuildingEnabledState();
        // This also picks a floor of the new building, the one nearest the player's height, so the
        // floor last looked at is not carried over.
        updateCurrentBuilding(currentBuildingIndex);
        if (
            currentBuilding != null
            && currentBuilding.useCameraPositionOnMapMenu
            && currentBuilding.cameraPositionOnMapMenu != null
        )
        {
            var p = currentBuilding.cameraPositionOnMapMenu.Position;
            // The flat view takes both the position and the rotation of the building's camera
            // point, raised by the offset if the building asks for it. The 3D view puts the rig
            // back to its height offset and moves the pivot, leaving the rotation alone.
            if (mapViewIn2dActive)
            {
                mainMapCameraTransform.Rotation = currentBuilding.cameraPositionOnMapMenu.Rotation;
                Rig.Position = new Vec3(p.X, currentBuilding.useCameraOffset ? p.Y + cameraOffset.Y : p.Y, p.Z);
            }
            else
            {
                Rig.LocalPosition = Vec3.Up * cameraOffset.Y;
                mapSystemPivotTransform.Position = p;
            }
        }
        // Comes after updateCurrentBuilding, since it needs the floor index chosen there.
        if (!mapViewIn2dActive)
        {
            mapCreatorManager.enableOrDisabled3dMap(true, currentBuildingIndex);
            enableOrDisableAllFloorsFoundMapIcon(true);
            mapCreatorManager.setFloorActiveState(currentBuildingIndex, currentFloorIndex, false);
        }
    }

    public void updateCurrentBuildingNameText()
    {
        if (currentMapZoneText == null || currentBuilding == null)
            return;
        // A building named Tower with a floor named Level 2 reads "TOWER - LEVEL 2"; without a
        // valid floor it ends after the dash.
        string floorName =
            currentFloorIndex >= 0 && currentFloorIndex < floors.Count ? floors[currentFloorIndex].Name : "";
        currentMapZoneText.Value = currentBuilding.Name.ToUpperInvariant() + " - " + floorName.ToUpperInvariant();
    }

    public void checkEventOnChangeFloorForMapObjectInformation()
    {
        // Only entries that ask for floor events are told, and each receives the current building
        // and floor to judge for itself.
        foreach (var entry in mapObjects)
            if (
                entry.hasMapObjectInformation
                && entry.useEventsOnChangeFloor
                && entry.mapObjectInformationManager != null
            )
                entry.mapObjectInformationManager.checkEventOnChangeFloor(currentBuildingIndex, currentFloorIndex);
    }

    public void setCurrentFloorNumber(int value) => currentFloorNumber = value;

    public void setCurrentFloorIndex(int value) => currentFloorIndex = value;

    public void setCurrentBuildingName(string value) => currentBuildingName = value;

    public void setCurrentMapPartIndex(int value) => currentMapPartIndex = value;

    /// <summary>Copies the map creator's buildings and floors, and registers this map with it.</summary>
    public void searchBuildingList()
    {
        if (SceneManagers.Find(ref mapCreatorManager) == null)
        {
            Log.Info(
                "WARNING: no map creator was found in the scene. To use the map, please place a map creator prefab and configure buildings and floors on it"
            );
            return;
        }
        // A fresh list, not a cleared one, because the old one may belong to a building record.
        floors = [];
        buildingList.Clear();
        bool flagged = false;
        for (int i = 0; i < mapCreatorManager.buildingList.Count; i++)
        {
            var source = mapCreatorManager.buildingList[i];
            var building = new buildingInfo
            {
                Name = source.Name,
                isCurrentMap = source.isCurrentMap,
                isInterior = source.isInterior,
                buildingFloorsParent = source.buildingFloorsParent,
                useCameraPositionOnMapMenu = source.useCameraPositionOnMapMenu,
                useCameraOffset = source.useCameraOffset,
                cameraPositionOnMapMenu = source.useCameraPositionOnMapMenu ? source.cameraPositionOnMapMenu : null,
            };
            foreach (var floor in source.buildingFloorsList)
                building.floors.Add(
                    new floorInfo
                    {
                        Name = floor.Name,
                        floorNumber = floor.floorNumber,
                        floor = floor.floor != null ? floor.floor.Transform : null,
                    }
                );
            // Added for every source building in turn, which keeps positions equal to the
            // creator's. A floor without an object is also kept, with a null transform, so the
            // floor indices match as well.
            buildingList.Add(building);
            // If several buildings are marked as current, the last one wins.
            if (source.isCurrentMap)
            {
                (currentBuilding, currentBuildingIndex, floors) = (building, i, building.floors);
                flagged = true;
            }
        }
        // With no building marked, the index already set decides which floors are used, provided
        // it is in range.
        if (
            !flagged
            && buildingList.Count > 0
            && currentBuildingIndex >= 0
            && currentBuildingIndex < buildingList.Count
        )
            floors = buildingList[currentBuildingIndex].floors;
        // Registers last, when the copied buildings and floors are complete.
        mapCreatorManager.addNewPlayer(this, player, true);
    }

    public void updateEditorMapInfo()
    {
        // The order matters: the building step may reset the building index, the floor step reads
        // it and may reset the floor index, and the part step reads both.
        getEditorBuildingList();
        getEditorFloorList();
        getEditorMapPartList();
    }

    public void getEditorBuildingList()
    {
        if (buildingList.Count == 0)
        {
            Log.Info(
                "Not buildings were found. To use the map object information component, first add and configure different floors in the map creator component. Checkthe documentation of the asset related to the Map System for a better explanation"
            );
            buildingListString = [];
            currentBuildingIndex = 0;
            return;
        }
        buildingListString = [.. buildingList.Select(static building => building.Name)];
    }

    public void getEditorFloorList()
    {
        if (currentBuildingIndex < 0 || currentBuildingIndex >= buildingList.Count)
            return;
        // Shows the names of the floors' scene objects, not their configured names, with an empty
        // entry for a missing floor so that positions still match the index.
        floorListString =
        [
            .. buildingList[currentBuildingIndex]
                .floors.Select(static floor => floor.floor != null ? floor.floor.Object.Name : ""),
        ];
        // The index may come from a building with more floors; index 4 in a list of 3 goes back to
        // 0.
        if (currentFloorIndex >= floorListString.Length)
            currentFloorIndex = 0;
    }

    public void getEditorMapPartList()
    {
        if (SceneManagers.Find(ref mapCreatorManager) == null)
            return;
        // Parts are read from the map creator, since this map's own floor records do not hold
        // them.
        var buildings = mapCreatorManager.buildingList;
        if (
            currentBuildingIndex >= 0
            && currentBuildingIndex < buildings.Count
            && currentFloorIndex >= 0
            && currentFloorIndex < buildings[currentBuildingIndex].buildingFloorsList.Count
        )
        {
            mapPartListString =
            [
                .. buildings[currentBuildingIndex]
                    .buildingFloorsList[currentFloorIndex]
                    .mapPartsList.Select(static part => part != null ? part.Name : ""),
            ];
        }
        else
        {
            // An index pair that leads to no floor goes back to floor 0 with an empty list, so no
            // names from another floor are left showing.
            currentFloorIndex = 0;
            mapPartListString = [];
        }
    }
}
