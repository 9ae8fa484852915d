/*
 * Declares the data behind map icons: a record describing one kind of icon, and the settings a
 * scene object carries to ask for one. The members here are plain public fields with no checks on
 * assignment, so readers have to cope with null references and empty names. Building, floor, map
 * part and icon type are each held as an index, a name and a list of names, and code that changes
 * one of these has to keep the others in step. The map reports floor changes to this component,
 * and a quick travel station reads its building index when it moves a player.
 */
using Tavrin.Progression;

namespace Tavrin.Maps;

/// <summary>One kind of map icon, asked for by name.</summary>
public class mapIconType
{
    public string typeName = "";
    public RectTransform icon;
    public bool showIconPreview;
    public bool enabled;
    public bool useCompassIcon;
    public SceneObject compassIconPrefab;
    public float verticalOffset;
}

/// <summary>
/// Gives its object an icon on every player's map, and optionally on the compass and as a screen marker. It draws
/// nothing itself: the map creator passes its requests on to each player's map.
/// </summary>
public partial class mapObjectInformation : Component
{
    public string mapObjectName = "";
    public string description = "";
    public SceneObject mapObject;
    public float offsetRadius;
    public bool showOffScreenIcon = true;
    public bool showMapWindowIcon = true;
    public bool showDistance = true;
    public bool showDistanceOffScreen;
    public bool isActivate = true;
    public bool visibleInAllBuildings;
    public bool visibleInAllFloors;
    public bool calculateFloorAtStart;
    public bool useCloseDistance = true;
    public float triggerRadius = 5;
    public Color triggerColor = new(0, 0, 1, 1);
    public float gizmoLabelOffset;
    public Color gizmoLabelColor = new(1, 1, 1, 1);
    public int typeIndex;
    public string typeName = "";
    /// <summary>
    /// Starts as an empty array, not null, so it can be measured or enumerated before names are
    /// filled in.
    /// </summary>
    public string[] typeNameList = [];
    public int floorIndex;
    public string currentFloor = "";
    public string[] floorList = [];
    public float extraIconSizeOnMap;
    public bool followCameraRotation;
    public bool followObjectRotation;
    public Vec3 offset;
    public mapSystem mapManager;
    public bool useCustomObjectiveColor;
    public Color objectiveColor;
    public bool removeCustomObjectiveColor;
    public float objectiveOffset;
    public bool removeComponentWhenObjectiveReached = true;
    public bool disableWhenPlayerHasReached;
    /// <summary>
    /// Counted from zero, so an object left at the default belongs to the first building. A quick
    /// travel station hands this number to the map creator on arrival.
    /// </summary>
    public int buildingIndex;
    public string buildingName = "";
    public string[] buildingList = [];
    public string currentBuilding = "";
    public bool belongToMapPart;
    public string mapPartName = "";
    public string[] mapPartList = [];
    public int mapPartIndex;
    public mapCreator mapCreatorManager;
    public bool useCustomValues;
    public int ID;
    public bool callEventWhenPointReached;
    public EventList pointReachedEvent = new();
    public bool useEventsOnChangeFloor;
    public bool useEventOnEnabledFloor;
    public EventList evenOnEnabledFloor = new();
    public bool useEventOnDisabledFloor;
    public EventList evenOnDisabledFloor = new();
    public bool canChangeBuildingAndFloor;
    public bool activateAtStart = true;
    public Color offsetGizmoColor;
    public bool offsetShowGizmo;
    public bool showGizmo;
    public string objectiveIconName = "";
    /// <summary>
    /// The three fields that follow have the same names and types as the compass fields of
    /// mapIconType.
    /// </summary>
    public bool setCustomCompassSettings;
    public bool useCompassIcon;
    public SceneObject compassIconPrefab;
    public float verticalOffset;
    public bool mapObjectAssigned;
    public string mainScreenObjectivesManagerName = "Screen Objectives Manager";
    public screenObjectivesSystem screenObjectivesManager;
    public bool mapObjectRemoved;
}
