/*
 * Turns one set of public settings into either a screen marker or a map icon for the object it
 * sits on. Both start hooks lead to activateMapObject, which can also be called directly. Without
 * addMapIcon it registers a marker with the screen objectives system; with it, it finds the map
 * creator, makes sure a mapObjectInformation component is at hand and fills that in. The managers
 * it finds are kept in public fields, so later calls reuse them. removeMapObject takes only the
 * marker away and leaves the map icon component alone.
 */
using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Maps;

/// <summary>Gives its object a map icon or a screen marker when the level starts, or each time it is switched on.</summary>
public class addMapObjectInformation : Component
{
    public bool activateAtStart;
    public bool activateOnEnable;
    public bool callCreateMapIconInfoIfComponentExists;
    public bool addMapIcon;
    public string mapObjectName = "";
    public string mapObjectTypeName = "";
    public string description = "";
    public bool visibleInAllBuildings;
    public bool visibleInAllFloors;
    public bool calculateFloorAtStart;
    public bool setFloorNumber;
    public int buildingIndex;
    public int floorNumber;
    public bool addIconOnScreen;
    public float triggerRadius;
    public bool showOffScreenIcon;
    public bool useCloseDistance;
    public bool showMapWindowIcon;
    public bool showDistance;
    public bool showDistanceOffScreen;
    public string objectiveIconName = "";
    public float objectiveOffset;
    public bool useCustomObjectiveColor;
    public Color objectiveColor;
    public bool removeCustomObjectiveColor;
    public string mainManagerName = "Screen Objectives Manager";
    public mapObjectInformation mapObjectInformationManager;
    public mapCreator mapCreatorManager;
    public screenObjectivesSystem mainscreenObjectivesSystem;
    /// <summary>
    /// Stays false after a run that had to add the icon component, and turns true once a run finds
    /// mapObjectInformationManager already filled, whether by an earlier run or by assignment
    /// beforehand. Nothing here sets it back to false.
    /// </summary>
    public bool componentAlreadyExists;

    protected override void OnStart()
    {
        if (activateAtStart)
            activateMapObject();
    }

    protected override void OnEnable()
    {
        if (activateOnEnable)
            activateMapObject();
    }

    public void activateMapObject()
    {
        // The two outcomes exclude each other here. With addMapIcon off, addIconOnScreen registers
        // a marker directly; with it on, the same flag only decides whether the marker settings
        // are handed to the icon component further down.
        if (!addMapIcon)
        {
            if (addIconOnScreen && FindMarkers() != null)
                mainscreenObjectivesSystem.addElementToScreenObjectiveList(
                    Object,
                    useCloseDistance,
                    showOffScreenIcon,
                    showDistance,
                    showDistanceOffScreen,
                    objectiveIconName,
                    useCustomObjectiveColor,
                    triggerRadius,
                    objectiveColor,
                    objectiveOffset,
                    removeCustomObjectiveColor
                );
            return;
        }

        if (SceneManagers.Find(ref mapCreatorManager) == null)
        {
            Log.Info(
                "Warning: there is no map system configured, so the object "
                    + Object.Name
                    + " won't use a new map object icon"
            );
            return;
        }
        if (mapObjectInformationManager == null)
            mapObjectInformationManager = Object.Add(new mapObjectInformation()).Or(Get<mapObjectInformation>());
        else
            componentAlreadyExists = true;

        var icon = mapObjectInformationManager;
        icon.assignID(mapCreatorManager.getAndIncreaselastMapObjectInformationIDAssigned());
        icon.mapObjectName = mapObjectName;
        // When this is skipped, the component keeps its own visibility, distance and colour
        // settings, and the matching fields here have no effect.
        if (addIconOnScreen)
            icon.setCustomValues(
                visibleInAllBuildings,
                visibleInAllFloors,
                calculateFloorAtStart,
                useCloseDistance,
                showOffScreenIcon,
                showMapWindowIcon,
                showDistance,
                triggerRadius,
                objectiveColor,
                showDistanceOffScreen,
                objectiveIconName,
                useCustomObjectiveColor,
                removeCustomObjectiveColor
            );
        // Without setFloorNumber the component's floor and building indices are left as they were,
        // so the numbers typed here count only when the flag is set.
        if (setFloorNumber)
        {
            icon.floorIndex = floorNumber;
            icon.buildingIndex = buildingIndex;
        }
        icon.getMapObjectInformation();
        icon.getIconTypeIndexByName(mapObjectTypeName);
        icon.description = description;
        // A component added during this same call is not asked to build its icon here. Only a
        // repeated activation, or one with a component assigned beforehand, gets that far, and
        // only if the option is on.
        if (componentAlreadyExists && callCreateMapIconInfoIfComponentExists)
            icon.createMapIconInfo();
    }

    public void removeMapObject()
    {
        if (FindMarkers() != null)
            mainscreenObjectivesSystem.removeGameObjectFromList(Object);
    }

    /// <summary>
    /// Looks the system up once and stores it in the field, so a reference assigned beforehand wins
    /// and mainManagerName matters only while the field is null.
    /// </summary>
    screenObjectivesSystem FindMarkers() =>
        mainscreenObjectivesSystem != null
            ? mainscreenObjectivesSystem
            : mainscreenObjectivesSystem = SceneManagers.FindOrCreate<screenObjectivesSystem>(mainManagerName);
}
