/*
 * Puts a scene object on the players' maps and, where asked, on the screen as a marker, and takes
 * it off again. OnStart settles which object is meant, registers it if activateAtStart is set, and
 * shortly afterwards hides the icon if its map part is not enabled. Registration goes through the
 * map creator, which passes it to the registered maps, while markers go to the screen objectives
 * manager. Since registration reads the stored fields, the setters must be called before it to
 * have an effect. mapObjectRemoved records whether OnDestroy still has anything to undo.
 */
using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Maps;

public partial class mapObjectInformation
{
    public mapSystem.mapObjectInfo currentMapObjectInfo;

    const string NotConfigured = "WARNING: map object information not properly configured in object ";

    protected override void OnStart()
    {
        AssignMapObject();
        if (activateAtStart)
            createMapIconInfo();
        // Runs after the registration above, because hiding an icon by its ID needs the icon to be
        // on the maps first.
        After(Wait.Seconds(0.01f), checkMapPartState);
    }

    /// <summary>
    /// An object already taken off through removeMapObject is not removed a second time.
    /// </summary>
    protected override void OnDestroy()
    {
        // Also runs while the scene is torn down, when the map and the marker manager may be gone already.
        if (!mapObjectRemoved && Time.Delta > 0)
            removeMapObject();
    }

    /// <summary>
    /// Falls back to the component's own object when no other was chosen. The flag makes this a
    /// one-time step, so the methods that need mapObject can call it freely.
    /// </summary>
    void AssignMapObject()
    {
        if (mapObjectAssigned)
            return;
        if (mapObject == null)
            mapObject = Object;
        mapObjectAssigned = true;
    }

    /// <summary>
    /// Works before AssignMapObject has run as well, by falling back to the component's own object.
    /// </summary>
    string ObjectNameForWarning => (mapObject != null ? mapObject : Object).Name;

    /// <summary>Hides the icon while the map part that it belongs to is still to be found.</summary>
    void checkMapPartState()
    {
        SceneManagers.Find(ref mapCreatorManager);
        if (!belongToMapPart || mapCreatorManager == null)
            return;

        // Gives null when the stored building or floor index is outside the creator's lists, which
        // ends in the same warning as a bad part index.
        var floor = OwnFloor();
        if (floor != null && mapPartIndex >= 0 && mapPartIndex < floor.mapTileBuilderList.Count)
        {
            var part = floor.mapTileBuilderList[mapPartIndex];
            if (part != null && !part.mapPartEnabled)
                mapCreatorManager.enableOrDisableSingleMapIconByID(ID, false);
        }
        else
        {
            Log.Info(NotConfigured + ObjectNameForWarning);
        }
    }

    /// <summary>Puts the object on every player's map, and on the screen when it is a target or asks for a marker.</summary>
    public void createMapIconInfo()
    {
        AssignMapObject();
        // An object outside any map part is registered with part -1, whatever index was stored.
        if (!belongToMapPart)
            mapPartIndex = -1;
        // The type name is needed by both paths below, so without one neither a map icon nor a
        // marker is made.
        if (typeName.Length == 0)
        {
            Log.Info(NotConfigured + ObjectNameForWarning);
            return;
        }

        // Targets that vanish on arrival take their own path: the screen marker is requested in
        // any case, the map icon just when showMapWindowIcon is set. The return keeps
        // useCustomValues from adding a second marker.
        if (disableWhenPlayerHasReached)
        {
            if (showMapWindowIcon)
            {
                SceneManagers.Find(ref mapCreatorManager);
                if (mapCreatorManager != null)
                {
                    // Goes in with -1 in place of ID and part index, and without floor
                    // calculation, even if the fields say otherwise.
                    Register(typeName, calculateFloor: false, id: -1, part: -1);
                    mapObjectRemoved = false;
                }
            }
            AddScreenMarker(typeName, objectiveOffset);
            return;
        }

        SceneManagers.Find(ref mapCreatorManager);
        if (mapCreatorManager != null)
        {
            Register(typeName, calculateFloorAtStart, ID, mapPartIndex);
            // Tells OnDestroy that there is an icon to take off again.
            mapObjectRemoved = false;
        }
        // Here the marker uses objectiveIconName and no offset, unlike the target path, which uses
        // typeName and objectiveOffset.
        if (useCustomValues)
            AddScreenMarker(objectiveIconName, 0);
    }

    /// <summary>
    /// The four parameters are what differs between callers; the rest is read from the fields at
    /// this moment. mapObject must be assigned and mapCreatorManager must not be null.
    /// </summary>
    void Register(string type, bool calculateFloor, int id, int part) =>
        mapCreatorManager.addMapObject(
            visibleInAllBuildings,
            visibleInAllFloors,
            calculateFloor,
            mapObject,
            type,
            id,
            part,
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

    void AddScreenMarker(string iconName, float iconOffset)
    {
        if (FindScreenObjectivesManager() == null)
            return;
        screenObjectivesManager.addElementToScreenObjectiveList(
            mapObject,
            useCloseDistance,
            showOffScreenIcon,
            showDistance,
            showDistanceOffScreen,
            iconName,
            useCustomObjectiveColor,
            triggerRadius,
            objectiveColor,
            iconOffset,
            removeCustomObjectiveColor
        );
    }

    /// <summary>
    /// Looks the manager up, or has it created under the configured name, and keeps it in the field
    /// so that later calls skip the search.
    /// </summary>
    screenObjectivesSystem FindScreenObjectivesManager() =>
        screenObjectivesManager != null
            ? screenObjectivesManager
            : screenObjectivesManager = SceneManagers.FindOrCreate<screenObjectivesSystem>(
                mainScreenObjectivesManagerName
            );

    /// <summary>Registers again with another icon type: a door that is unlocked, a chest that is opened.</summary>
    public void addMapObject(string mapIconType)
    {
        AssignMapObject();
        // The new type is used for this registration alone; typeName keeps its value, so a later
        // createMapIconInfo registers under the old type.
        if (mapCreatorManager != null)
            Register(mapIconType, calculateFloorAtStart, ID, mapPartIndex);
        mapObjectRemoved = false;
    }

    /// <summary>Takes the object off every map and off the screen.</summary>
    public void removeMapObject()
    {
        AssignMapObject();
        if (FindScreenObjectivesManager() != null)
            screenObjectivesManager.removeGameObjectFromList(mapObject);
        // The maps find the icon by its object, so mapObject must still be the one that was
        // registered. The false marks it as not being a path element.
        if (mapCreatorManager != null)
            mapCreatorManager.removeMapObject(mapObject, false);
        // Keeps OnDestroy from repeating the removal.
        mapObjectRemoved = true;
    }

    /// <summary>
    /// Stores settings without registering anything. The type name is replaced here, so a following
    /// createMapIconInfo registers the object as a path element.
    /// </summary>
    public void setPathElementInfo(bool showOffScreenIconInfo, bool showMapWindowIconInfo, bool showDistanceInfo)
    {
        showOffScreenIcon = showOffScreenIconInfo;
        showMapWindowIcon = showMapWindowIconInfo;
        showDistance = showDistanceInfo;
        showGizmo = true;
        typeName = "Path Element";
    }

    public void setCustomValues(
        bool visibleInAllBuildings,
        bool visibleInAllFloors,
        bool calculateFloorAtStart,
        bool useCloseDistance,
        bool showOffScreenIcon,
        bool showMapWindowIcon,
        bool showDistance,
        float triggerRadius,
        Color objectiveColor,
        bool showDistanceOffScreen,
        string objectiveIconName,
        bool useCustomObjectiveColor,
        bool removeCustomObjectiveColor
    )
    {
        // The parameters hide the fields of the same name, so dropping "this." would assign a
        // parameter to itself and lose the value.
        this.visibleInAllBuildings = visibleInAllBuildings;
        this.visibleInAllFloors = visibleInAllFloors;
        this.calculateFloorAtStart = calculateFloorAtStart;
        this.useCloseDistance = useCloseDistance;
        this.showOffScreenIcon = showOffScreenIcon;
        this.showMapWindowIcon = showMapWindowIcon;
        this.showDistance = showDistance;
        this.triggerRadius = triggerRadius;
        this.objectiveColor = objectiveColor;
        this.showDistanceOffScreen = showDistanceOffScreen;
        this.objectiveIconName = objectiveIconName;
        this.useCustomObjectiveColor = useCustomObjectiveColor;
        this.removeCustomObjectiveColor = removeCustomObjectiveColor;
        // Makes createMapIconInfo add a screen marker next to the map icon. The icon type is not
        // among these values, so typeName must still be set.
        useCustomValues = true;
    }

    /// <summary>
    /// Belongs before registration: the maps receive the ID at that point, and later calls that
    /// show or hide the icon by ID use the field's current value.
    /// </summary>
    public void assignID(int newID) => ID = newID;

    public bool removeComponentWhenObjectiveReachedEnabled() => removeComponentWhenObjectiveReached;

    public void setMapObjectName(string newName) => mapObjectName = newName;

    /// <summary>
    /// Without a custom name this gives the name of the component's own object, even when mapObject
    /// refers to another.
    /// </summary>
    public string getMapObjectName() => mapObjectName.Length > 0 ? mapObjectName : Object.Name;
}
