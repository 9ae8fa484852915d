/*
 * Keeps the list of scene objects that have an icon on the map, and puts each on a floor so that
 * it can be shown or hidden with that floor. addMapObject builds a record, copies the icon from
 * the template of its type, finds the floor and appends the record to mapObjects; removeMapObject
 * undoes this by destroying the icons and dropping the record. Records are looked up by their
 * scene object, so a second registration of the same object renews its icon instead of adding a
 * record. The remaining methods move a record to another floor, either by given indexes or by
 * comparing heights with the floors of the map.
 */
using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Maps;

// The icons of the objects on the map: their records, adding and removing them, and the floors they show on.
public partial class mapSystem
{
    /// <summary>One object with an icon on this map.</summary>
    public class mapObjectInfo
    {
        /// <summary>
        /// Starts as the type name and is replaced by the object's own name when it carries a
        /// mapObjectInformation. The text label is made from this value.
        /// </summary>
        public string name = "";
        /// <summary>
        /// Stays empty until an icon type with a template matches, so an empty value means that no
        /// icon was made.
        /// </summary>
        public string typeName = "";
        public SceneObject mapObject;
        public RectTransform mapIcon;
        public int buildingIndex;
        /// <summary>
        /// Position in the floors list of the building, whereas floorNumber is the number that
        /// floor carries. The two may differ: the floor at index 0 could have the number -1.
        /// </summary>
        public int floorIndex;
        public int floorNumber;
        public int mapPartIndex;
        public Vec3 offset;
        public bool isActivated;
        public RectTransform textName;
        public int ID;
        /// <summary>
        /// Set together with isActivated once an icon has been made in addMapObject.
        /// </summary>
        public bool mapPartOwnerFound;
        public bool canBeShowTemporaly;
        public bool visibleAllFloors;
        /// <summary>
        /// Tells a real floorIndex of 0 from the default 0 of a record for which no floor was
        /// found.
        /// </summary>
        public bool hasFloorAssigned;
        public bool visibleAllBuildings;
        /// <summary>
        /// True only when the information reacts to floor changes or lets the object change floor.
        /// An object can carry the component and still have false here.
        /// </summary>
        public bool hasMapObjectInformation;
        public bool useEventsOnChangeFloor;
        public mapObjectInformation mapObjectInformationManager;
        public float extraIconSizeOnMap;
        public bool followCameraRotation;
        public bool followObjectRotation;
        /// <summary>
        /// Null when neither the caller nor the icon type asked for a compass icon, or when its
        /// template or parent was absent.
        /// </summary>
        public compassIconInfo compassIcon;
    }

    /// <summary>One line of the legend.</summary>
    public class glossaryElementInfo
    {
        public Text textName;
        public string typeName = "";
        public Slider slider;
    }

    /// <summary>
    /// Holds one record for each scene object; addMapObject keeps this true by reusing the record
    /// it finds. Add and remove entries through the methods here, so that mapObjectsCount and the
    /// icons stay in step with the list.
    /// </summary>
    public List<mapObjectInfo> mapObjects = [];
    public int mapObjectsCount;
    public List<mapIconType> mapIconTypes = [];
    public bool playerUseMapObjectInformation;
    public RectTransform playerMapIcon;
    public RectTransform playerIconChild;
    public Vec3 playerIconOffset;
    public Vec2 originalPlayerMapIconSize;
    public Vec3 playerPosition;
    public Vec2 playerIconPosition;
    public float playerIconPositionX;
    public float playerIconPositionY;
    public bool showOffScreenIcons;
    public float borderOffScreen;
    public float iconSize;
    public float maxIconSize;
    public float offScreenIconSize;
    public float openMapIconSizeMultiplier;
    public float changeIconSizeSpeed;
    public float currentIconSizeMultiplier = 1;
    public float currenIconSize;
    public float circleMapRadius;
    public bool showIconsByFloor;
    public bool hideOffscreenIconsOn3dView;
    public bool showIconsOn3dView;
    public float zoomToActivateIcons;
    public float zoomToActivateIcons3d;
    public float zoomToActivateTextIcons = 100;
    public float zoomToActivateTextIcons3d = 100;
    public float zoomToActivateIconsValue;
    public float zoomToActivateTextIconsValue;
    public bool canEnableCurrentIcon;
    public bool useTextInIcons;
    public SceneObject mapObjectTextIcon;
    public Color mapObjectTextIconColor = new(1, 1, 1, 1);
    public int mapObjectTextSize = 20;
    public Vec2 textIconsOffset;
    public RectTransform mapWindowBorder;
    public Vec2 mapWindowSizeDelta;
    public Vec2 mapWindowBorderSizeDelta;
    public float mapWindowBorderSizeDeltaX;
    public float mapWindowBorderSizeDeltaY;
    public mapObjectInfo currentMapObjectInfo;
    public RectTransform currentMapIcon;
    public RectTransform currentMapTextName;
    public SceneObject currentMapGameObject;
    public bool currentIconOffscreen;
    public Vec3 mapObjectPosition;
    public Vec3 mapObjectViewPoint;
    public Vec2 mapObjectPosition2d;
    public Vec3 mapIconRotation;
    public Vec2 fromOriginToObject;
    public float currentMapObjectDistance;
    public bool useMapCursor;
    public SceneObject mapCursor;
    public bool showInfoIconInsideCursor;
    public int maxDistanceToMapIcon;
    public RectTransform mapCursorRectTransform;
    public RectTransform currentIconOnMapCursor;
    public RectTransform previousIconOnMapCursor;
    public int currentMapObjectIndexOnMapCursor;
    public float currentDistanceToMapCursor;
    public bool useCurrentMapIconPressed;
    public SceneObject currenMapIconPressed;
    public Text mapObjectNameField;
    public Text mapObjectInfoField;
    public bool useMapIndexWindow;
    public SceneObject mapIndexWindow;
    public SceneObject mapIndexWindowContent;
    public Scrollbar mapIndexWindowScroller;
    public bool mapIndexEnabled;
    public List<glossaryElementInfo> glossaryList = [];
    public string beaconIconTypeName = "Beacon";
    public string markIconTypeName = "Mark";
    public string mainScreenObjectivesManagerName = "Screen Objectives Manager";
    public screenObjectivesSystem screenObjectivesManager;

    /// <summary>
    /// Compares by exact characters, so "beacon" does not find "Beacon". Gives -1 when no type has
    /// the name, which callers must check before indexing.
    /// </summary>
    public int getIconTypeIndexByName(string iconTypeName) =>
        mapIconTypes.FindIndex(type => string.Equals(type.typeName, iconTypeName, StringComparison.Ordinal));

    /// <summary>
    /// Registers an object or, if it is already known, renews its icon. A floor comes from the
    /// object's mapObjectInformation when there is one and calculateFloorAtStart is false, and
    /// otherwise from the nearest height in the given building. The record is filled even when no
    /// icon type matches: it then joins the list without an icon.
    /// </summary>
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
        var entry = new mapObjectInfo
        {
            name = type,
            buildingIndex = buildingIndex,
            extraIconSizeOnMap = extraIconSizeOnMap,
            followCameraRotation = followCameraRotation,
            followObjectRotation = followObjectRotation,
            offset = offset,
            visibleAllBuildings = visibleInAllBuildings,
            visibleAllFloors = visibleInAllFloors,
        };
        // For a known object the old icon goes first, or it would stay on the map beside the new
        // one. The record just built is then dropped in favour of the known one, so other code
        // that holds the known record keeps a valid reference.
        var existing = mapObjects.Find(known => known.mapObject == obj);
        if (existing != null)
        {
            if (existing.mapIcon != null)
                existing.mapIcon.Object.Destroy();
            entry = existing;
        }

        bool matched = false;
        foreach (var iconType in mapIconTypes)
        {
            // A type without an icon template is passed over like a wrong name, so it also leads
            // to the warning below.
            if (iconType.typeName != type || iconType.icon == null)
                continue;
            matched = true;
            var icon = iconType.icon.Object.Copy(mapWindow.Transform.Position, Quat.Identity, mapWindow.Transform);
            icon.Active = true;
            icon.Transform.LocalScale = Vec3.One;
            // A copy keeps its template's name, so the object's name follows it in brackets.
            icon.Name = icon.Name.Contains("Clone") ? icon.Name.Replace("Clone", obj.Name) : $"{icon.Name}({obj.Name})";
            entry.typeName = type;
            entry.mapIcon = icon.Get<RectTransform>();
            // The player's own arrow stays over every other icon.
            if (playerMapIcon != null)
                playerMapIcon.Transform.SiblingIndex = int.MaxValue;
            entry.isActivated = entry.mapPartOwnerFound = true;
            // A known object gets its label here because the method returns before the later
            // labelling step. A new object has to wait, since LinkInformation may still change the
            // name that the label shows.
            if (existing != null && useTextInIcons)
                entry.textName = addMapTextIcon(entry);

            // The caller's compass settings win over those of the type. Both flags must be set for
            // that: with setCustomCompassSettings alone, the type's own settings decide.
            if (setCustomCompassSettings && useCompassIcon)
                entry.compassIcon = MakeCompassIcon(obj, compassIconPrefab, verticalOffset);
            else if (iconType.useCompassIcon)
                entry.compassIcon = MakeCompassIcon(obj, iconType.compassIconPrefab, iconType.verticalOffset);
        }
        if (!matched && showWarningMessages)
            Log.Info(
                "WARNING: the icon type "
                    + type
                    + " is not configured in the map icon manager, check the configuration in the map system inspector"
            );
        // A known object keeps its earlier building, floor, offset and ID; the values passed in
        // this time are not used for them.
        if (existing != null)
            return;

        entry.mapObject = obj;
        if (obj.TryGet(out mapObjectInformation information) && !(calculateFloorAtStart))
        {
            // An object visible on all floors needs no floor, so here it keeps hasFloorAssigned
            // false and gives no warning.
            if (!entry.visibleAllFloors)
            {
                // Both indexes come from settings and are checked before the lists are read. With
                // 3 floors, a floorIndex of 3 fails the test, and the record is still added but
                // without a floor.
                if (
                    buildingIndex >= 0
                    && buildingIndex < buildingList.Count
                    && information.floorIndex >= 0
                    && information.floorIndex < buildingList[buildingIndex].floors.Count
                )
                {
                    entry.floorNumber = buildingList[buildingIndex].floors[information.floorIndex].floorNumber;
                    entry.floorIndex = information.floorIndex;
                    entry.hasFloorAssigned = true;
                }
                else if (showWarningMessages)
                {
                    Log.Info(
                        "WARNING: map object for "
                            + information.Object.Name
                            + " hasn't been configured properly, please check its settings"
                    );
                }
            }
            LinkInformation(entry, information);
        }
        else
        {
            // The component may be present even here, when the caller asked for the floor to be
            // calculated. Its name and events are still linked; only its stored floorIndex is
            // ignored.
            if (information != null)
                LinkInformation(entry, information);
            FloorByHeight(entry, obj, buildingIndex);
        }
        // Runs after LinkInformation so that the label carries the final name.
        if (useTextInIcons && matched)
            entry.textName = addMapTextIcon(entry);
        entry.ID = ID;
        entry.mapPartIndex = mapPartIndex;
        mapObjects.Add(entry);
        mapObjectsCount = mapObjects.Count;
    }

    /// <summary>
    /// Copies the name in every case, but keeps a reference to the component only if floor changes
    /// matter to it. When the object can change building and floor, the component is handed the
    /// record too, before addMapObject has set its ID and mapPartIndex.
    /// </summary>
    static void LinkInformation(mapObjectInfo entry, mapObjectInformation information)
    {
        entry.name = information.getMapObjectName();
        if (information.useEventsOnChangeFloor || information.canChangeBuildingAndFloor)
        {
            entry.hasMapObjectInformation = true;
            entry.useEventsOnChangeFloor = information.useEventsOnChangeFloor;
            entry.mapObjectInformationManager = information;
            if (information.canChangeBuildingAndFloor)
                information.setCurrentMapObjectInfo(entry);
        }
    }

    /// <summary>
    /// Picks the floor whose height is nearest to the object. With floors at heights 0, 3 and 6 and
    /// an object at 4, the differences are 4, 1 and 2, so index 1 is chosen. Floors without a
    /// transform are skipped, and on a tie the earlier floor stays because the test is strict. If
    /// the building index is out of range, or no floor has a transform, the record is left without
    /// a floor.
    /// </summary>
    void FloorByHeight(mapObjectInfo entry, SceneObject obj, int building)
    {
        if (building < 0 || building >= buildingList.Count)
        {
            if (showWarningMessages)
                Log.Info(
                    "WARNING: the building index found is bigger than the actual list of buildings, check the settings on the map are correct"
                );
            return;
        }
        float best = float.PositiveInfinity;
        var buildingFloors = buildingList[building].floors;
        for (int j = 0; j < buildingFloors.Count; j++)
        {
            if (buildingFloors[j].floor == null)
                continue;
            float difference = MathF.Abs(buildingFloors[j].floor.Position.Y - obj.Transform.Position.Y);
            if (difference < best)
            {
                best = difference;
                entry.hasFloorAssigned = true;
                entry.floorIndex = j;
                entry.floorNumber = buildingFloors[j].floorNumber;
            }
        }
    }

    /// <summary>
    /// Gives null when there is no template or no parent to hold the copy, and the record then
    /// simply has no compass icon. Otherwise addCompassIcon builds the entry from the copy.
    /// </summary>
    compassIconInfo MakeCompassIcon(SceneObject target, SceneObject template, float verticalOffset)
    {
        if (template == null || compassElementsParent == null)
            return null;
        var icon = template.Copy(Vec3.Zero, Quat.Identity, compassElementsParent.Transform);
        icon.Active = true;
        icon.Transform.LocalScale = Vec3.One;
        return addCompassIcon(target, icon, verticalOffset, true);
    }

    /// <summary>The name under an icon, one word a line.</summary>
    public RectTransform addMapTextIcon(mapObjectInfo entry)
    {
        if (mapObjectTextIcon == null || entry.mapIcon == null)
            return null;
        // The label is a child of the icon, so it moves with the icon and is destroyed with it; no
        // separate clean-up is needed in removeMapObject.
        var label = mapObjectTextIcon.Copy(entry.mapIcon.Transform.Position, Quat.Identity, entry.mapIcon.Transform);
        label.Transform.LocalScale = Vec3.One;
        label.Active = false;
        // The label has just been switched off, so the search must include inactive objects to
        // find its text.
        var text = label.GetInChildren<Text>(includeInactive: true);
        if (text != null)
        {
            text.Value = entry.name.Replace(" ", "\n");
            text.ReceivesPointer = false;
            text.Color = mapObjectTextIconColor;
            text.FontSize = mapObjectTextSize;
        }
        return label.Get<RectTransform>();
    }

    /// <summary>
    /// Does nothing for an object without a record. The component, icon, compass icon and record go
    /// in that order, and the objectives manager is told last, when the list no longer holds the
    /// record.
    /// </summary>
    public void removeMapObject(SceneObject obj, bool isPathElement)
    {
        int index = mapObjects.FindIndex(entry => entry.mapObject == obj);
        if (index < 0)
            return;
        var entry = mapObjects[index];
        bool removeMarker = false;
        if (!isPathElement && obj != null && obj.TryGet(out mapObjectInformation information))
        {
            // Two ways to finish: either the information component is destroyed and the objectives
            // manager is left out, or the component stays and the manager is asked to remove the
            // object. Path elements skip both.
            if (information.removeComponentWhenObjectiveReached)
            {
                checkCurrentMapIconPressedParent();
                information.Destroy();
            }
            else
            {
                removeMarker = true;
            }
        }
        checkCurrentMapIconPressedParent();
        if (entry.mapIcon != null)
            entry.mapIcon.Object.Destroy();
        // A mark exists only as long as its icon, so its scene object goes too. For other types
        // this method leaves the scene object in the scene.
        if (entry.typeName == "Mark" && obj != null)
            obj.Destroy();
        DropCompassIcon(entry);
        mapObjects.RemoveAt(index);
        mapObjectsCount = mapObjects.Count;
        if (removeMarker && screenObjectivesManager != null)
            screenObjectivesManager.removeGameObjectFromList(obj);
    }

    void DropCompassIcon(mapObjectInfo entry)
    {
        if (entry.compassIcon == null)
            return;
        // The entry leaves compassIconList before its object is destroyed, so the list does not
        // keep an entry whose icon is gone.
        compassIconList.Remove(entry.compassIcon);
        if (entry.compassIcon.iconGameObject != null)
            entry.compassIcon.iconGameObject.Destroy();
        entry.compassIcon = null;
    }

    /// <summary>
    /// Stores both indexes as given, even out of range; in that case floorNumber keeps its old
    /// value. The linked information is then told the building and floor the map is showing, not
    /// the new ones of the object, so that it can compare them.
    /// </summary>
    public void setnewBuilingAndFloorIndexToMapObject(mapObjectInfo entry, int newBuildingIndex, int newFloorIndex)
    {
        if (entry == null)
            return;
        entry.buildingIndex = newBuildingIndex;
        entry.floorIndex = newFloorIndex;
        if (
            newBuildingIndex >= 0
            && newFloorIndex >= 0
            && newBuildingIndex < buildingList.Count
            && newFloorIndex < buildingList[newBuildingIndex].floors.Count
        )
            entry.floorNumber = buildingList[newBuildingIndex].floors[newFloorIndex].floorNumber;
        if (entry.mapObjectInformationManager != null)
            entry.mapObjectInformationManager.checkEventOnChangeFloor(currentBuildingIndex, currentFloorIndex);
    }

    /// <summary>
    /// The value is written to floorNumber as it stands, without a lookup in the building's floors.
    /// floorIndex and hasFloorAssigned do not change.
    /// </summary>
    public void changeMapObjectIconFloor(SceneObject obj, int newFloorIndex)
    {
        foreach (var entry in mapObjects)
            if (entry.mapObject == obj)
                entry.floorNumber = newFloorIndex;
    }

    /// <summary>
    /// Works on the floors list of the map, not on the building stored in the record, and only
    /// while the map is enabled. If no floor is found, the old number stays.
    /// </summary>
    public void changeMapObjectIconFloorByPosition(SceneObject obj)
    {
        if (!mapEnabled)
            return;
        foreach (var entry in mapObjects)
            if (entry.mapObject == obj && entry.mapObject != null)
            {
                int floor = getClosestFloorToMapObject(obj.Transform);
                if (floor >= 0)
                    entry.floorNumber = floors[floor].floorNumber;
            }
    }

    /// <summary>
    /// Returns an index into floors, not a floor number, or -1 for a null target, a null list or a
    /// list in which no floor has a transform. On equal distances the earlier floor wins.
    /// </summary>
    public int getClosestFloorToMapObject(Transform target)
    {
        if (target == null)
        {
            if (showWarningMessages)
                Log.Info(
                    "WARNING: floor to check sent to the map is empty, make sure the map system is properly configured"
                );
            return -1;
        }
        int found = -1;
        float best = float.PositiveInfinity;
        for (int j = 0; floors != null && j < floors.Count; j++)
        {
            if (floors[j].floor == null)
                continue;
            float difference = MathF.Abs(floors[j].floor.Position.Y - target.Position.Y);
            if (difference < best)
                (best, found) = (difference, j);
        }
        return found;
    }
}
