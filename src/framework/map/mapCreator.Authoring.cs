/*
 * Edits the tree of buildings, floors and parts in buildingList together with the scene objects
 * that mirror it. Add commands create the object first and then its record; remove commands
 * destroy objects and then drop the records. Each part's mapTileBuilder stores its building, floor
 * and part positions, so removing a single part, floor or building ends in GetAllFloorParts, which
 * rewrites those numbers from the scene's children. Triggers hang under parents that are created
 * on first use and destroyed with the last trigger. The remaining commands pass a setting or mesh
 * operation to a chosen group of parts, or refresh icon numbers and types. Index arguments are
 * positions in the lists and must be in range.
 */
using System.Globalization;
using Tavrin.Core;

namespace Tavrin.Maps;

/// <summary>
/// The commands that lay the map out while a level is authored: buildings, floors, parts and their triggers, with
/// the names and indices that the running map relies on.
/// </summary>
public partial class mapCreator
{
    /// <summary>
    /// Pads with zeros to at least three digits, the same in any culture: 7 gives "007" and 1234
    /// stays "1234".
    /// </summary>
    static string ThreeDigits(int number) => number.ToString("000", CultureInfo.InvariantCulture);

    /// <summary>
    /// Creates a root object, a content object below it for the floors, and one first floor with
    /// one part, so a new building is never empty. Names count from one: with two buildings
    /// present, the third is "Building-003" at index 2.
    /// </summary>
    public void addNewBuilding()
    {
        var name = "Building-" + ThreeDigits(buildingList.Count + 1);
        var root = new SceneObject(name, Object);
        var building = new buildingInfo
        {
            Name = name,
            buildingMapParent = root.Transform,
            buildingMapEnabled = true,
            buildingFloorsParent = root.AddChild("Building Content").Transform,
        };
        // The record has to be in the list before addNewFloor runs, since that method finds the
        // building by its index.
        buildingList.Add(building);
        addNewFloor(buildingList.Count - 1);
    }

    /// <summary>
    /// Floors count from zero, unlike buildings and parts: the first is "Floor-000" with
    /// floorNumber 0. The number is read before the record is added, so it equals the floor's index
    /// at that moment.
    /// </summary>
    public void addNewFloor(int buildingIndex)
    {
        var building = buildingList[buildingIndex];
        int number = building.buildingFloorsList.Count;
        var name = "Floor-" + ThreeDigits(number);
        var floor = new floorInfo
        {
            Name = name,
            floorNumber = number,
            floorEnabled = true,
            floor = building.buildingFloorsParent.Object.AddChild(name),
        };
        building.buildingFloorsList.Add(floor);
        // The floor is already listed here, so Count - 1 is its own index, which the new part
        // stores.
        AddPart(floor, buildingIndex, building.buildingFloorsList.Count - 1);
    }

    /// <summary>
    /// Creates a part and enters it in both of the floor's lists, the object in one and its builder
    /// at the same position in the other. Names start at one while indices start at zero: on a
    /// floor with two parts the new one is called "003" and has mapPartIndex 2. Both values are
    /// read before the lists grow.
    /// </summary>
    mapTileBuilder AddPart(floorInfo floor, int buildingIndex, int floorIndex)
    {
        var part = floor.floor.AddChild(ThreeDigits(floor.mapPartsList.Count + 1), localEulerAngles: new(90, 0, 0));
        var builder = part.Add(
            new mapTileBuilder
            {
                mapManager = this,
                mapPartParent = floor.floor.Transform,
                mapPartBuildingIndex = buildingIndex,
                mapPartFloorIndex = floorIndex,
                mapPartIndex = floor.mapPartsList.Count,
                internalName = part.Name,
            }
        );
        floor.mapPartsList.Add(part);
        floor.mapTileBuilderList.Add(builder);
        return builder;
    }

    /// <summary>A new part under a floor object; under anything else it is listed nowhere.</summary>
    public mapTileBuilder addNewMapPart(SceneObject mapPartParent)
    {
        // Finds the floor by its scene object, since the caller knows only the parent. The indices
        // reached in the search are the ones that the new part stores.
        for (int i = buildingList.Count - 1; i >= 0; i--)
        {
            var floors = buildingList[i].buildingFloorsList;
            for (int j = floors.Count - 1; j >= 0; j--)
                if (floors[j].floor == mapPartParent)
                    return AddPart(floors[j], i, j);
        }
        // A parent that is no listed floor still gets a part, but with -1 for building and floor
        // to mark that it belongs to neither. The bulk commands don't reach it, because they walk
        // the lists.
        var loose = mapPartParent.AddChild("001", localEulerAngles: new(90, 0, 0));
        return loose.Add(
            new mapTileBuilder
            {
                mapManager = this,
                mapPartParent = mapPartParent.Transform,
                mapPartBuildingIndex = -1,
                mapPartFloorIndex = -1,
            }
        );
    }

    public mapTileBuilder addNewMapPartFromMapCreator(int buildingIndex, int floorIndex) =>
        AddPart(buildingList[buildingIndex].buildingFloorsList[floorIndex], buildingIndex, floorIndex);

    /// <summary>
    /// Copies a part, with its builder, under the given parent and returns the copy's builder. If
    /// the parent is a listed floor, the copy is also renamed, renumbered and appended to the
    /// floor's lists; otherwise it stays unlisted and keeps its copied name and index.
    /// </summary>
    public mapTileBuilder duplicateMapPart(SceneObject mapPartParent, SceneObject part)
    {
        var (building, floorIndex) = FloorOf(mapPartParent);
        var copy = part.Copy(mapPartParent.Transform);
        // Puts the copy in the same place relative to its parent as the source has, so the two
        // overlap until one is moved.
        copy.Transform.SetLocalPose(part.Transform.LocalPosition, part.Transform.LocalRotation);
        var builder = copy.Get<mapTileBuilder>();
        if (building < 0)
            return builder;
        var floor = buildingList[building].buildingFloorsList[floorIndex];
        // Name and index come from the counts before the copy is added. With two entries in each
        // list, the copy becomes "003" with index 2.
        copy.Name = ThreeDigits(floor.mapPartsList.Count + 1);
        builder.mapPartIndex = floor.mapTileBuilderList.Count;
        floor.mapPartsList.Add(copy);
        floor.mapTileBuilderList.Add(builder);
        return builder;
    }

    (int Building, int Floor) FloorOf(SceneObject floorObject)
    {
        for (int i = buildingList.Count - 1; i >= 0; i--)
        for (int j = buildingList[i].buildingFloorsList.Count - 1; j >= 0; j--)
            if (buildingList[i].buildingFloorsList[j].floor == floorObject)
                return (i, j);
        return (-1, -1);
    }

    public void removeMapPart(int buildingIndex, int floorIndex, int mapPartIndex)
    {
        var floor = buildingList[buildingIndex].buildingFloorsList[floorIndex];
        // The object must be gone before the floor is collected again, because GetAllFloorParts
        // reads the floor's children and would otherwise list the part once more.
        floor.mapPartsList[mapPartIndex].DestroyNow();
        floor.mapPartsList.RemoveAt(mapPartIndex);
        // Later parts move up one place, so their names and indices are rewritten: after removing
        // index 1 of four, the old "003" becomes "002" with index 1.
        GetAllFloorParts(buildingIndex, floorIndex);
    }

    /// <summary>
    /// Does nothing when the parent is no listed floor. On a listed floor the part must be in
    /// mapPartsList, because IndexOf gives -1 for an unknown part and the list does not accept that
    /// as an index.
    /// </summary>
    public void removeMapPart(SceneObject mapPartParent, SceneObject part)
    {
        var (building, floorIndex) = FloorOf(mapPartParent);
        if (building >= 0)
            removeMapPart(
                building,
                floorIndex,
                buildingList[building].buildingFloorsList[floorIndex].mapPartsList.IndexOf(part)
            );
    }

    public void removeAllMapParts(int buildingIndex, int floorIndex)
    {
        var floor = buildingList[buildingIndex].buildingFloorsList[floorIndex];
        foreach (var part in floor.mapPartsList)
            if (part != null)
                part.DestroyNow();
        floor.mapPartsList.Clear();
    }

    public void removeFloor(int buildingIndex, int floorIndex)
    {
        var building = buildingList[buildingIndex];
        DestroyFloor(building.buildingFloorsList[floorIndex]);
        building.buildingFloorsList.RemoveAt(floorIndex);
        // Floors after the removed one have moved down by one, while their parts still store the
        // old floor index. Removing floor 1 of four turns floor 2 into floor 1, and this pass
        // writes that 1 into its parts.
        for (int j = 0; j < building.buildingFloorsList.Count; j++)
            GetAllFloorParts(buildingIndex, j);
    }

    public void removeAllFloors(int buildingIndex)
    {
        foreach (var floor in buildingList[buildingIndex].buildingFloorsList)
            DestroyFloor(floor);
        buildingList[buildingIndex].buildingFloorsList.Clear();
    }

    /// <summary>
    /// Destroys a floor's scene objects, contents before containers, and skips those already gone.
    /// The record and its lists are left untouched, so each caller must drop the record afterwards.
    /// </summary>
    static void DestroyFloor(floorInfo floor)
    {
        foreach (var part in floor.mapPartsList)
            if (part != null)
                part.DestroyNow();
        foreach (var trigger in floor.triggerToChangeFloorList)
            if (trigger != null)
                trigger.DestroyNow();
        if (floor.currentFloorParent != null)
            floor.currentFloorParent.Object.DestroyNow();
        if (floor.floor != null)
            floor.floor.DestroyNow();
    }

    public void removeBuilding(int buildingIndex)
    {
        if (buildingList[buildingIndex].buildingMapParent != null)
            buildingList[buildingIndex].buildingMapParent.Object.DestroyNow();
        buildingList.RemoveAt(buildingIndex);
        // Buildings after the removed one now have an index one lower, so the parts of all
        // remaining buildings are collected again to store it.
        getAllBuildings();
    }

    public void removeAllBuildings()
    {
        foreach (var building in buildingList)
        {
            foreach (var floor in building.buildingFloorsList)
                DestroyFloor(floor);
            if (building.buildingMapParent != null)
                building.buildingMapParent.Object.DestroyNow();
        }
        // Cleared only after the loop, since changing a list while foreach walks it throws an
        // exception.
        buildingList.Clear();
    }

    /// <summary>
    /// The record's Name is the source and the scene object follows, so edit the record first and
    /// then call this.
    /// </summary>
    public void renameBuilding(int index) =>
        buildingList[index].buildingMapParent.Object.Name = buildingList[index].Name;

    public void renameFloor(int buildingIndex, int floorIndex)
    {
        var floor = buildingList[buildingIndex].buildingFloorsList[floorIndex];
        floor.floor.Name = floor.Name;
    }

    /// <summary>
    /// Changes only the mapPartEnabled flag of the parts; the building's buildingMapEnabled and the
    /// floors' floorEnabled keep their values. Null entries are passed over.
    /// </summary>
    public void enableOrDisableBuilding(bool state, int index)
    {
        foreach (var floor in buildingList[index].buildingFloorsList)
        foreach (var part in floor.mapTileBuilderList)
            if (part != null)
                part.mapPartEnabled = state;
    }

    public void enableOrDisableAllBuildings(bool state)
    {
        for (int i = 0; i < buildingList.Count; i++)
            enableOrDisableBuilding(state, i);
    }

    public void enableOrDisableAllFloorParts(bool state, int buildingIndex, int floorIndex)
    {
        foreach (var part in buildingList[buildingIndex].buildingFloorsList[floorIndex].mapTileBuilderList)
            if (part != null)
                part.mapPartEnabled = state;
    }

    public void enableOrDisableFloorPart(bool state, int buildingIndex, int floorIndex, int mapPartIndex) =>
        buildingList[buildingIndex].buildingFloorsList[floorIndex].mapTileBuilderList[mapPartIndex].mapPartEnabled =
            state;

    /// <summary>Collects a floor's parts from its children again, renaming and renumbering them by position.</summary>
    public void GetAllFloorParts(int buildingIndex, int floorIndex)
    {
        var building = buildingList[buildingIndex];
        var floor = building.buildingFloorsList[floorIndex];
        // Both lists are emptied and refilled in one loop, which keeps a part and its builder at
        // the same position.
        floor.mapPartsList.Clear();
        floor.mapTileBuilderList.Clear();
        Log.Info("Updating info of building " + buildingIndex + " " + building.Name);
        int k = 0;
        // Walks a snapshot of the children, so the loop does not depend on the live collection.
        // Each direct child of the floor object needs a mapTileBuilder, because it is used without
        // a check; other objects must be placed elsewhere.
        foreach (var child in floor.floor.Transform.Children.ToArray())
        {
            Log.Info("Updating info of floor " + k + " " + floor.Name);
            k++;
            var builder = child.Get<mapTileBuilder>();
            child.Object.Name = ThreeDigits(k);
            builder.setMapManager(this);
            builder.setInternalName(child.Object.Name);
            builder.setMapPartParent(floor.floor.Transform);
            builder.setMapPartBuildingIndex(buildingIndex);
            builder.setMapPartFlooorIndex(floorIndex);
            // k has already been raised for the name, so the index is one less: the first child is
            // "001" with index 0.
            builder.setMapPartIndex(k - 1);
            floor.mapPartsList.Add(child.Object);
            floor.mapTileBuilderList.Add(builder);
        }
    }

    public void getAllBuildings()
    {
        for (int i = 0; i < buildingList.Count; i++)
        for (int j = 0; j < buildingList[i].buildingFloorsList.Count; j++)
            GetAllFloorParts(i, j);
    }

    /// <summary>
    /// Shared by the three add-trigger commands, which differ in template and parent.
    /// </summary>
    SceneObject PlaceTrigger(SceneObject template, Transform parent, string name)
    {
        var trigger = template.Copy(Vec3.Zero, Quat.Identity);
        // Switches the copy on even if the template is kept inactive.
        trigger.Active = true;
        trigger.Transform.SetParent(parent);
        // Set after the parent, because a local scale is measured against the parent the trigger
        // ends up with.
        trigger.Transform.LocalScale = mapPartEnabledTriggerScale;
        trigger.Name = name;
        return trigger;
    }

    /// <summary>
    /// Fills in only the first event of the trigger: which object it calls and which object it
    /// sends along. A trigger without an eventTriggerSystem, or with an empty event list, is left
    /// as it is.
    /// </summary>
    static void PointAt(SceneObject trigger, SceneObject called, SceneObject sent)
    {
        if (trigger.TryGet(out eventTriggerSystem events) && events.eventList.Count > 0)
            (events.eventList[0].objectToCall, events.eventList[0].objectToSend) = (called, sent);
    }

    public SceneObject addTriggerToChangeFloor(int buildingIndex, int floorIndex)
    {
        var building = buildingList[buildingIndex];
        var floor = building.buildingFloorsList[floorIndex];
        // One parent per floor holds all its triggers. It is made on first use, and again after
        // removal has set the field back to null.
        if (floor.currentFloorParent == null)
            floor.currentFloorParent = new SceneObject(
                "Trigger Parent Floor " + floor.floorNumber,
                building.buildingMapParent
            ).Transform;
        var trigger = PlaceTrigger(
            triggerToChangeFloorPrefab,
            floor.currentFloorParent,
            "Trigger To Change Floor " + floor.floorNumber + "-" + floor.triggerToChangeFloorList.Count
        );
        // The trigger calls this map creator's object and sends the floor object, which identifies
        // the floor that was entered.
        PointAt(trigger, Object, floor.floor);
        floor.triggerToChangeFloorList.Add(trigger);
        return trigger;
    }

    public SceneObject addTriggerToChangeBuilding(int buildingIndex)
    {
        var building = buildingList[buildingIndex];
        if (building.triggerToChangeBuildingParent == null)
            building.triggerToChangeBuildingParent = new SceneObject(
                "Trigger Parent Building " + building.Name,
                building.buildingMapParent
            ).Transform;
        var trigger = PlaceTrigger(
            triggerToChangeBuildingPrefab,
            building.triggerToChangeBuildingParent,
            "Trigger To Change Building-" + building.Name + "-" + building.triggerToChangeBuildingList.Count
        );
        // Here the building's root object is sent instead of a floor, so the receiver learns which
        // building was entered.
        PointAt(trigger, Object, building.buildingMapParent.Object);
        building.triggerToChangeBuildingList.Add(trigger);
        return trigger;
    }

    /// <summary>
    /// The triggers of all floors share one list and one parent on the building, so the floor
    /// appears only in the trigger's name and in the information handed to it.
    /// </summary>
    public SceneObject addTriggerToDynamicObject(int buildingIndex, int floorIndex)
    {
        var building = buildingList[buildingIndex];
        var floor = building.buildingFloorsList[floorIndex];
        if (building.triggerToChangeDynamicObjectsParent == null)
            building.triggerToChangeDynamicObjectsParent = new SceneObject(
                "Trigger Dynamic Objects " + building.Name,
                building.buildingMapParent
            ).Transform;
        var trigger = PlaceTrigger(
            triggerToChangeDynamicObjectPrefab,
            building.triggerToChangeDynamicObjectsParent,
            "Trigger Dynamic Object-"
                + building.Name
                + "-"
                + floor.Name
                + " "
                + (building.triggerForDynamicObjectsList.Count + 1)
        );
        // This kind does not go through PointAt: the building, floor and map creator are stored on
        // the trigger's own component, which passes them on for the object that enters.
        if (trigger.TryGet(out buildingAndFloorObjectInfoSystem info))
            info.setBuildingFloorInfo(building.buildingMapParent, floor.floor.Transform, this);
        building.triggerForDynamicObjectsList.Add(trigger);
        return trigger;
    }

    public void removeTriggerToChangeFloor(int buildingIndex, int floorIndex, int index)
    {
        var floor = buildingList[buildingIndex].buildingFloorsList[floorIndex];
        RemoveTrigger(floor.triggerToChangeFloorList, index, ref floor.currentFloorParent);
    }

    public void removeTriggerToChangeBuilding(int buildingIndex, int index)
    {
        var building = buildingList[buildingIndex];
        RemoveTrigger(building.triggerToChangeBuildingList, index, ref building.triggerToChangeBuildingParent);
    }

    public void removeTriggerToDynamicObject(int buildingIndex, int index)
    {
        var building = buildingList[buildingIndex];
        RemoveTrigger(building.triggerForDynamicObjectsList, index, ref building.triggerToChangeDynamicObjectsParent);
    }

    public void removeTriggerToChangeFloorList(int buildingIndex, int floorIndex)
    {
        var floor = buildingList[buildingIndex].buildingFloorsList[floorIndex];
        RemoveAllTriggers(floor.triggerToChangeFloorList, ref floor.currentFloorParent);
    }

    public void removeTriggerToChangeBuildingList(int buildingIndex)
    {
        var building = buildingList[buildingIndex];
        RemoveAllTriggers(building.triggerToChangeBuildingList, ref building.triggerToChangeBuildingParent);
    }

    public void removeTriggerToDynamicObjectList(int buildingIndex)
    {
        var building = buildingList[buildingIndex];
        RemoveAllTriggers(building.triggerForDynamicObjectsList, ref building.triggerToChangeDynamicObjectsParent);
    }

    /// <summary>
    /// Removes one trigger and, once the list is empty, its parent too. The parent comes by
    /// reference so that the owner's field becomes null, which tells the add commands to create a
    /// new one. With two triggers, the first removal keeps the parent and the second destroys it.
    /// </summary>
    static void RemoveTrigger(List<SceneObject> triggers, int index, ref Transform parent)
    {
        if (triggers[index] != null)
            triggers[index].DestroyNow();
        triggers.RemoveAt(index);
        if (triggers.Count == 0 && parent != null)
        {
            parent.Object.DestroyNow();
            parent = null;
        }
    }

    static void RemoveAllTriggers(List<SceneObject> triggers, ref Transform parent)
    {
        foreach (var trigger in triggers)
            if (trigger != null)
                trigger.DestroyNow();
        triggers.Clear();
        if (parent != null)
            parent.Object.DestroyNow();
        parent = null;
    }

    public Transform addCameraPositionOnMapMenu(int buildingIndex)
    {
        var building = buildingList[buildingIndex];
        var place = new SceneObject(building.Name + "-Camera Position On Map Menu", building.buildingMapParent);
        // Turns the place a quarter turn around the X axis, the same angle that new map parts
        // receive.
        place.Transform.Rotation = Quat.Euler(90, 0, 0);
        return building.cameraPositionOnMapMenu = place.Transform;
    }

    public void calculateAllMapTileMesh()
    {
        foreach (var part in AllParts())
            part.calculateMapTileMesh();
    }

    public void removeAllMapTileMesh()
    {
        foreach (var part in AllParts())
            part.removeMapTileRenderer();
    }

    /// <summary>
    /// Evaluated lazily, so each loop sees the lists as they are at that moment. Because of this, a
    /// loop over it must not add or remove buildings, floors or parts.
    /// </summary>
    IEnumerable<mapTileBuilder> AllParts() =>
        buildingList
            .SelectMany(static b => b.buildingFloorsList)
            .SelectMany(static f => f.mapTileBuilderList)
            .Where(static p => p != null);

    /// <summary>The parts that the bulk block commands visit: those of floors that start locked.</summary>
    IEnumerable<mapTileBuilder> LockedFloorParts() =>
        buildingList
            .SelectMany(static b => b.buildingFloorsList)
            .Where(static f => !f.floorEnabled)
            .SelectMany(static f => f.mapTileBuilderList)
            .Where(static p => p != null);

    public void updateMapPart3dMeshPosition()
    {
        foreach (var part in LockedFloorParts())
            part.updateMapPart3dMeshPosition(mapPart3dOffset);
    }

    public void enableOrDisableMapPart3dMesh(bool state)
    {
        foreach (var part in LockedFloorParts())
            part.enableOrDisableMapPart3dMesh(state);
    }

    /// <summary>
    /// Like the other block commands, this skips floors whose floorEnabled is true. Switching a
    /// floor to enabled while its parts have blocks therefore puts them out of this command's
    /// reach.
    /// </summary>
    public void removeMapPart3dMesh()
    {
        foreach (var part in LockedFloorParts())
            part.removeMapPart3dMesh();
    }

    public void generateMapPart3dMesh()
    {
        foreach (var part in LockedFloorParts())
            part.generateMapPart3dMesh(mapPart3dHeight);
    }

    /// <summary>
    /// Flips the map-wide flag first and then hands the new value to the parts, so parts that
    /// differed from each other all agree afterwards. It covers every listed floor, enabled or not.
    /// </summary>
    public void setGenerate3dMapPartMeshState()
    {
        generate3dMapPartMesh = !generate3dMapPartMesh;
        foreach (var part in AllParts())
            part.setGenerate3dMapPartMeshState(generate3dMapPartMesh);
    }

    /// <summary>
    /// Sets a single floor's parts to the given value and leaves the map-wide flag alone, so the
    /// next map-wide switch overwrites this choice.
    /// </summary>
    public void setGenerate3dMapPartMeshStateToFloor(bool state, int buildingIndex, int floorIndex)
    {
        foreach (var part in buildingList[buildingIndex].buildingFloorsList[floorIndex].mapTileBuilderList)
            if (part != null)
                part.setGenerate3dMapPartMeshState(state);
    }

    /// <summary>Numbers every map icon of the scene from 1, in the order the scene lists them.</summary>
    public void setMapObjectInformationID()
    {
        lastMapObjectInformationIDAssigned = 1;
        foreach (var icon in Scene.FindAll<mapObjectInformation>(includeInactive: true))
        {
            Log.Info(icon.Object.Name + " with ID: " + lastMapObjectInformationIDAssigned);
            // The number is raised after it is assigned, so the field ends one past the last ID:
            // three icons get 1, 2 and 3, and the field holds 4. Inactive icons are numbered as
            // well.
            icon.assignID(lastMapObjectInformationIDAssigned++);
        }
        Log.Info("\n Object ID assigned to every map object information component in the level");
    }

    /// <summary>
    /// Pulls the icon types from one map system into this creator, refilling the existing list
    /// rather than replacing it. updateMapIconTypesOnMapSystem goes the other way and pushes them
    /// to all configured systems. The chosen entry must have a mainMapSystem.
    /// </summary>
    public void setMapIconTypes(int mapSystemIndex)
    {
        mapIconTypes.Clear();
        mapIconTypes.AddRange(mapSystemInfoList[mapSystemIndex].mainMapSystem.mapIconTypes);
    }

    public void updateMapIconTypesOnMapSystem()
    {
        foreach (var entry in mapSystemInfoList)
            if (entry.mainMapSystem != null)
                entry.mainMapSystem.updateMapIconTypes(mapIconTypes);
    }

    /// <summary>
    /// Asks each icon in the scene, inactive ones included, to look up its map manager again.
    /// </summary>
    public void updateMapObjectInformationMapSystem()
    {
        foreach (var icon in Scene.FindAll<mapObjectInformation>(includeInactive: true))
            icon.getCurrentMapManager();
        Log.Info("\n Map Object Information components in the level updated");
    }
}
