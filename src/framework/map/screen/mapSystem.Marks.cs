/*
 * Places and removes the player's marks and carries out quick travel from the map. placeMark
 * copies a prefab to the middle of the view, lists it in markList and asks it to create its icon.
 * getMapObjectInfo sets currentMark and currentQuickTravelStation when an icon is chosen;
 * removeMark and activateQuickTravel use them up, clear them and dim the matching button.
 * TakeButtonColours has to run at start, before the buttons are first dimmed, because the normal
 * colours are read from the images.
 */
using Tavrin.Vehicles;

namespace Tavrin.Maps;

public partial class mapSystem
{
    /// <summary>A mark the player placed.</summary>
    public class markInfo
    {
        public string name = "";
        public int index;
        public SceneObject mapObject;
    }

    public SceneObject markPrefab;
    public bool setMarkOnCurrenBuilding;
    public bool setMartOnCurrentFloor;
    public List<markInfo> markList = [];
    public mapObjectInfo currentMark;
    public Image removeMarkButtonImage;
    public Image quickTravelButtonImage;
    public Color disabledRemoveMarkColor;
    public Color disabledQuickTravelColor;
    public Color originalRemoveMarkColor;
    public Color originalQuickTravelColor;
    public SceneObject currentQuickTravelStation;

    /// <summary>
    /// The colours are read first and the buttons dimmed last; in the other order the dimmed
    /// colours would be stored as the originals.
    /// </summary>
    void TakeButtonColours()
    {
        if (removeMarkButtonImage != null)
            originalRemoveMarkColor = removeMarkButtonImage.Color;
        if (quickTravelButtonImage != null)
            originalQuickTravelColor = quickTravelButtonImage.Color;
        disableButtons();
    }

    static void SetColour(Image image, Color colour)
    {
        if (image != null)
            image.Color = colour;
    }

    public void disableButtons()
    {
        SetColour(removeMarkButtonImage, disabledRemoveMarkColor);
        SetColour(quickTravelButtonImage, disabledQuickTravelColor);
    }

    /// <summary>Puts a mark on the current floor at the middle of the view.</summary>
    public void placeMark()
    {
        if (currentFloorIndex < 0 || floors == null || floors.Count == 0 || markPrefab == null)
            return;
        var mark = markPrefab.Copy(Vec3.Zero, Quat.Identity);
        mark.Active = true;
        // Takes the height of the current floor if its index is in range and its transform is set,
        // otherwise the height of the rig. With two floors and index 2, for example, the rig's
        // height is used.
        var height =
            currentFloorIndex < floors.Count && floors[currentFloorIndex].floor != null
                ? floors[currentFloorIndex].floor.Position.Y
                : Rig.Position.Y;
        mark.Transform.Position = new Vec3(Rig.Position.X, height, Rig.Position.Z);
        // Numbers start at 1: with an empty list the mark is named Mark_1.
        int number = markList.Count + 1;
        mark.Name = "Mark_" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        markList.Add(
            new markInfo
            {
                name = mark.Name,
                index = number,
                mapObject = mark,
            }
        );
        // A mark without this component stays in the scene and in markList, but no icon is
        // requested for it.
        if (!mark.TryGet(out mapObjectInformation information))
            return;
        // Building and floor are filled in before createMapIconInfo is called, so that they are in
        // place when the icon is set up.
        if (setMarkOnCurrenBuilding)
            information.buildingIndex = currentBuildingIndex;
        if (setMartOnCurrentFloor)
            information.floorIndex = currentFloorIndex;
        information.createMapIconInfo();
    }

    public void removeMark()
    {
        if (currentMark == null)
            return;
        var mark = currentMark.mapObject;
        // FindIndex gives -1 for a mark that is not in markList; the rest of the removal still
        // goes ahead.
        int listed = markList.FindIndex(record => record.mapObject == mark);
        if (listed >= 0)
            markList.RemoveAt(listed);
        removeMapObject(mark, false);
        if (screenObjectivesManager != null)
            screenObjectivesManager.removeGameObjectFromList(mark);
        // Takes the highlight off the icon before that icon is destroyed below.
        checkCurrentMapIconPressedParent();
        if (mark != null)
            mark.Destroy();
        if (currentMark.mapIcon != null)
            currentMark.mapIcon.Object.Destroy();
        DropCompassIcon(currentMark);
        mapObjects.Remove(currentMark);
        // mapObjectsCount mirrors the length of the list and has to be renewed after a removal.
        mapObjectsCount = mapObjects.Count;
        currentMark = null;
        SetColour(removeMarkButtonImage, disabledRemoveMarkColor);
    }

    /// <summary>Takes the player, or what the player drives, to the beacon last chosen on the map.</summary>
    public void activateQuickTravel()
    {
        if (currentQuickTravelStation == null)
            return;
        // The local copy is needed because the field is cleared before the station's building and
        // floor are read at the end.
        var station = currentQuickTravelStation;
        if (station.TryGet(out quickTravelStationSystem travel))
        {
            // A driver travels with the vehicle: its transform is moved in place of the player's.
            var traveller = player.Transform;
            if (
                playerControllerManager != null
                && playerControllerManager.isPlayerDriving()
                && playerControllerManager.currentVehicle != null
            )
                traveller = playerControllerManager.currentVehicle.Transform;
            travel.travelToThisStation(traveller);
        }
        currentQuickTravelStation = null;
        SetColour(quickTravelButtonImage, disabledQuickTravelColor);
        // Closing the map puts currentBuildingIndex back to the value it had on opening, so the
        // station's building and floor are handed over after that.
        openOrCloseMap(false);
        if (playerMapObjectInformation != null && station.TryGet(out mapObjectInformation stationIcon))
            playerMapObjectInformation.setNewBuildingAndFloorIndex(stationIcon.buildingIndex, stationIcon.floorIndex);
    }
}
