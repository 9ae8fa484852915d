/*
 * Keeps a selection of map parts and uncovers them on request. searchBuildingList copies the scene
 * map's buildings, floors and parts into nested records, the two enable methods then mark parts on
 * one floor, and unlockMapZone walks the records and calls the matching tile builders. List
 * positions are the only link back to the map when unlocking, so after buildings, floors or parts
 * are added, removed or reordered the records have to be rebuilt and the parts marked again.
 */
using Tavrin.Core;

namespace Tavrin.Maps;

/// <summary>
/// A set of map parts that are uncovered together, such as the zone a found map reveals. Its records mirror the
/// map's buildings, floors and parts by position.
/// </summary>
public class mapZoneUnlocker : Component
{
    public class buildingInfo
    {
        public string Name = "";
        public List<floorInfo> buildingFloorsList = [];
    }

    public class floorInfo
    {
        public string Name = "";
        public bool floorEnabled;
        public List<mapPartInfo> mapPartsList = [];
    }

    public class mapPartInfo
    {
        public string mapPartName = "";
        public bool mapPartEnabled;
        public mapTileBuilder mapTileBuilderManager;
    }

    public List<buildingInfo> buildingList = [];
    /// <summary>
    /// A float that is rounded to a part index, counted from zero, when a range is selected.
    /// </summary>
    public float initialIndex;
    public float finalIndex;

    /// <summary>Uncovers every selected part on every floor that takes part in the zone.</summary>
    public void unlockMapZone()
    {
        var creator = SceneManagers.Find<mapCreator>();
        if (creator == null)
            return;
        for (int i = 0; i < buildingList.Count; i++)
        for (int j = 0; j < buildingList[i].buildingFloorsList.Count; j++)
        {
            var floor = buildingList[i].buildingFloorsList[j];
            if (!floor.floorEnabled)
                continue;
            // The builder is taken from the map creator at the same three positions, not from the
            // record, so the records must not be longer than the creator's own lists.
            for (int k = 0; k < floor.mapPartsList.Count; k++)
                if (floor.mapPartsList[k].mapPartEnabled)
                    creator.buildingList[i].buildingFloorsList[j].mapTileBuilderList[k].enableMapPart();
        }
    }

    /// <summary>Rebuilds the records from the scene's map, with no part selected.</summary>
    public void searchBuildingList()
    {
        var creator = SceneManagers.Find<mapCreator>();
        if (creator == null)
            return;
        // Cleared only once a map creator has been found; without one the old records and their
        // selection stay.
        buildingList.Clear();
        foreach (var building in creator.buildingList)
        {
            var record = new buildingInfo { Name = building.Name };
            foreach (var floor in building.buildingFloorsList)
            {
                var floorRecord = new floorInfo { Name = floor.Name, floorEnabled = floor.floorEnabled };
                foreach (var builder in floor.mapTileBuilderList)
                {
                    var part = new mapPartInfo();
                    if (builder != null)
                    {
                        part.mapTileBuilderManager = builder;
                        part.mapPartName = builder.mapPartName;
                    }
                    else
                    {
                        Log.Info(
                            "Warning, map tile builder component not found, make sure to use the button Set All Buildings Info or Get All Floor parts in every building in the Map Creator inspector, too assign the elements needed to the map system"
                        );
                    }
                    // A part without a builder still gets a record. Leaving it out would shift the
                    // later parts, and unlockMapZone would then uncover the wrong ones.
                    floorRecord.mapPartsList.Add(part);
                }
                record.buildingFloorsList.Add(floorRecord);
            }
            buildingList.Add(record);
        }
    }

    public void enableOrDisableAllFloorParts(bool state, int buildingIndex, int floorIndex)
    {
        foreach (var part in buildingList[buildingIndex].buildingFloorsList[floorIndex].mapPartsList)
            part.mapPartEnabled = state;
    }

    /// <summary>Selects the parts from <see cref="initialIndex"/> up to, not including, <see cref="finalIndex"/>.</summary>
    public void enableOrDisableMapPartsRange(bool state, int buildingIndex, int floorIndex)
    {
        // Halves round to the even number, so 1.5 and 2.5 both give 2. With initialIndex 1.5 and
        // finalIndex 4.6 the bounds are 2 and 5, which selects parts 2, 3 and 4.
        int first = (int)MathF.Round(initialIndex, MidpointRounding.ToEven);
        int end = (int)MathF.Round(finalIndex, MidpointRounding.ToEven);
        var parts = buildingList[buildingIndex].buildingFloorsList[floorIndex].mapPartsList;
        // Writes to every part of the floor: those outside the range lose their selection, and a
        // false state clears the whole floor.
        for (int i = 0; i < parts.Count; i++)
            parts[i].mapPartEnabled = i >= first && i < end && state;
    }

    public void clearAllBuildingList() => buildingList.Clear();

    public void updateComponent() { }
}
