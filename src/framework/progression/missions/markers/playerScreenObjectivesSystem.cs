/*
 * Keeps one player's list of marked targets, each with its own icon, and moves those icons as
 * player and camera move. OnCreate registers the component with the shared screenObjectivesSystem,
 * and OnStart takes the camera and canvas size that placing needs. addElementToPlayerList builds a
 * record, puts a copy with an icon into objectiveList and hands the record to the manager. OnStep
 * then measures and places the listed icons, and removes a marker whose target is gone or, if it
 * uses a close distance, near enough. A marker has the same ID here and in the manager, and
 * removal between the two goes by that ID.
 */
using Tavrin.Cameras;
using Tavrin.Core;
using Tavrin.Maps;
using static Tavrin.Progression.screenObjectivesSystem;

namespace Tavrin.Progression;

/// <summary>
/// One player's screen markers: an icon over each marked target while it is in view, an arrow at the edge of the
/// screen pointing to it while it is not, and the distance in metres. Coming within a marker's radius reaches it.
/// </summary>
public partial class playerScreenObjectivesSystem : Component
{
    const string MapIconType = "Objective";

    public bool showObjectivesActive = true;
    public bool showObjectivesPaused;

    /// <summary>The fraction of the half screen inside which the edge arrows stay.</summary>
    public float iconOffset;

    /// <summary>Metres the distance must change by before its text is written again.</summary>
    public float minDifferenceToUpdateDistanceToObject = 0.4f;
    public string mainManagerName = "Screen Objectives Manager";
    public bool hideObjectivesIfMaxDistanceReached;
    /// <summary>
    /// Beyond this distance OnStep hides the icon but keeps its record, so the icon shows again
    /// once the player comes nearer.
    /// </summary>
    public float maxDistanceToHideObjectives = 2000;
    public List<objectiveInfo> objectiveList = [];
    public Transform objectiveIconParent;
    public Transform player;
    public Camera mainCamera;
    public screenObjectivesSystem screenObjectivesManager;
    public playerCamera mainPlayerCamera;

    /// <summary>
    /// Working values of the placing pass, from here down to screenBounds, are overwritten for one
    /// marker after another. Aim has to set the position and distance before Place projects them.
    /// </summary>
    public Vec3 currentMapObjectPosition;
    /// <summary>
    /// Measured to the lifted point and not to the target's foot. With a lift of 2, a player
    /// standing right at the foot is still 2 away, so closeDistance has to be larger than that to
    /// be reached there.
    /// </summary>
    public float currentDistace;
    /// <summary>
    /// In fractions of the picture with a screen space camera, otherwise in pixels. A negative Z
    /// means that the target is behind the camera.
    /// </summary>
    public Vec3 screenPoint;
    public bool targetOnScreen;
    public Vec2 screenCenter;
    /// <summary>
    /// In radians from straight up, negative toward the right: a target directly to the right of
    /// the middle gives -π/2.
    /// </summary>
    public float angle;
    public float cos;
    public float sin;
    /// <summary>
    /// The slope of the line toward the target, since cos holds its upward part and sin its
    /// rightward part.
    /// </summary>
    public float m;
    /// <summary>
    /// Half the picture times the iconOffset field: a half of 960 by 540 and an offset of 0.9 give
    /// 864 by 486.
    /// </summary>
    public Vec2 screenBounds;
    public mapCreator mapCreatorManager;
    public objectiveInfo currentObjective;
    public Vec2 mainCanvasSizeDelta;
    public Vec2 halfMainCanvasSizeDelta;
    public Vec2 iconPosition2d;
    public bool usingScreenSpaceCamera;
    public float screenWidth;
    public float screenHeight;
    public string stringField = "";
    public int objectiveListCount;
    public Vec3 currenPlayerPosition;
    public Vec3 vector3Forward = Vec3.Forward;
    public bool ignoreCurrentIconState;

    protected override void OnCreate()
    {
        player ??= Transform;
        if (screenObjectivesManager == null)
            screenObjectivesManager = SceneManagers.FindOrCreate<screenObjectivesSystem>(mainManagerName);
        // Without a manager the flag goes off, and while it is off addElementToPlayerList returns
        // before it needs one.
        if (screenObjectivesManager != null)
            screenObjectivesManager.addNewPlayer(this);
        else
            showObjectivesActive = false;
    }

    protected override void OnStart()
    {
        // The camera fields then keep the values they were set up with, and if mainCamera is null
        // as well, OnStep returns without placing anything.
        if (mainPlayerCamera == null)
            return;
        mainCamera = mainCamera.Or(mainPlayerCamera.mainCamera);
        mainCanvasSizeDelta = mainPlayerCamera.getMainCanvasSizeDelta();
        // Turns a projected fraction into an offset from the canvas's middle. On a canvas of 1920
        // by 1080, the point (0.75, 0.5) becomes (1440 - 960, 540 - 540), which is (480, 0).
        halfMainCanvasSizeDelta = mainCanvasSizeDelta / 2;
        usingScreenSpaceCamera = mainPlayerCamera.usingScreenSpaceCamera;
    }

    /// <summary>Marks a target for this player, and for the others as well when asked.</summary>
    public void addElementToPlayerList(
        SceneObject obj,
        bool addMapIcon,
        bool useCloseDistance,
        bool showOffScreen,
        bool showMapWindowIcon,
        bool showDistanceInfo,
        bool showDistanceOffScreenInfo,
        float radiusDistance,
        Color objectiveColor,
        float iconOffset,
        string objectiveIconName,
        bool useCustomObjectiveColor,
        bool removeCustomObjectiveColor,
        int buildingIndex,
        bool addIconOnRestOfPlayers
    )
    {
        if (!showObjectivesActive || obj == null || objectAlreadyOnList(obj))
            return;

        // The ID is taken before the icon is looked up, so a name that finds no icon still uses
        // one up and IDs can have gaps.
        int ID = screenObjectivesManager.getCurrentID();
        screenObjectivesManager.increaseCurrentID();
        var element = screenObjectivesManager.getObjectiveIconElement(objectiveIconName);
        if (element == null)
            return;

        // The iconOffset passed here is the parameter, the marker's lift along the target's up
        // direction, and not the field of the same name, which places the edge arrows.
        var record = NewRecord(
            obj,
            element,
            ID,
            useCloseDistance,
            radiusDistance,
            showOffScreen,
            showDistanceInfo,
            showDistanceOffScreenInfo,
            iconOffset
        );
        tintTarget(record, element, useCustomObjectiveColor, objectiveColor, removeCustomObjectiveColor);

        // The lookup fills mapCreatorManager by reference, so it has to run before the field is
        // used below.
        if (addMapIcon && showMapWindowIcon && getMapCreatorManagerComponent() != null)
            mapCreatorManager.addMapObject(
                visibleInAllBuildings: true,
                visibleInAllFloors: true,
                calculateFloorAtStart: false,
                obj,
                MapIconType,
                ID: -1,
                mapPartIndex: -1,
                Vec3.Zero,
                extraIconSizeOnMap: 0,
                verticalOffset: 0,
                buildingIndex,
                followCameraRotation: false,
                followObjectRotation: false,
                setCustomCompassSettings: false,
                useCompassIcon: false,
                compassIconPrefab: null
            );

        addElementToList(record, element.iconInfoElement.Object, ID);
        screenObjectivesManager.addElementFromPlayerList(record, element, player, addIconOnRestOfPlayers);
    }

    /// <summary>Makes this player's icon for a marker, kept in a record of its own under the same ID.</summary>
    public void addElementToList(objectiveInfo newObjectiveToAdd, SceneObject screenIconPrefab, int objectID)
    {
        var rect = screenIconPrefab.CopyOnto(objectiveIconParent);
        var parts = rect.Get<objectiveIconInfo>();
        // Copied field by field, so a new setting that placing reads from a record must be added
        // here too, or this player's icon will not have it.
        objectiveList.Add(
            new()
            {
                Name = newObjectiveToAdd.Name,
                mapObject = newObjectiveToAdd.mapObject,
                iconTransform = rect,
                onScreenIcon = parts.onScreenIcon,
                offScreenIcon = parts.offScreenIcon,
                iconText = parts.iconText,
                ID = objectID,
                useCloseDistance = newObjectiveToAdd.useCloseDistance,
                closeDistance = newObjectiveToAdd.closeDistance,
                showOffScreenIcon = newObjectiveToAdd.showOffScreenIcon,
                showDistance = newObjectiveToAdd.showDistance,
                showDistanceOffScreen = newObjectiveToAdd.showDistanceOffScreen,
                iconOffset = newObjectiveToAdd.iconOffset,
                showIconPaused = newObjectiveToAdd.showIconPaused,
            }
        );
    }

    public bool objectAlreadyOnList(SceneObject objectToCheck) =>
        objectiveList.Exists(record => record.mapObject == objectToCheck);

    public mapCreator getMapCreatorManagerComponent() => SceneManagers.Find(ref mapCreatorManager);

    /// <summary>This player is done with the first marker of the target, which ends it for every player.</summary>
    public void removeElementFromListByPlayer(SceneObject objectToCheck)
    {
        if (objectToCheck == null)
            return;
        var record = objectiveList.Find(entry => entry.mapObject == objectToCheck);
        if (record != null)
            removeElementFromListByPlayer(record);
    }

    public void removeElementFromListByPlayer(objectiveInfo objectiveListElement)
    {
        // Hidden at once: destroyed only at the frame's end, it would still be drawn where this frame's placing left it.
        if (objectiveListElement.iconTransform != null)
            Drop(objectiveListElement.iconTransform.Object);
        if (screenObjectivesManager != null)
            screenObjectivesManager.removeElementFromObjectiveListCalledByPlayer(objectiveListElement.ID, Object);
        // If the manager's call has already come back through removeElementFromList, the record is
        // gone and this does nothing. Either way one record leaves the list, which OnStep counts
        // on when it steps its index back.
        objectiveList.Remove(objectiveListElement);
    }

    public void removeElementListFromListByPlayer(List<Transform> objectToCheckList)
    {
        foreach (var target in objectToCheckList)
            if (target != null)
                removeElementFromListByPlayer(target.Object);
    }

    static void Drop(SceneObject icon)
    {
        icon.Active = false;
        icon.Destroy();
    }

    /// <summary>Drops this player's icon of a marker, without telling anyone.</summary>
    public void removeElementFromList(int objectID)
    {
        // An ID that this player does not hold is ignored. Calling the manager from here could
        // send a removal round in a circle.
        int index = objectiveList.FindIndex(record => record.ID == objectID);
        if (index < 0)
            return;
        if (objectiveList[index].iconTransform != null)
            Drop(objectiveList[index].iconTransform.Object);
        objectiveList.RemoveAt(index);
    }

    /// <summary>Hides every marker while a menu is open, keeping them.</summary>
    public void pauseOrResumeShowObjectives(bool state)
    {
        // The flag also stops OnStep, so no marker can be reached by distance during the pause.
        showObjectivesPaused = state;
        if (objectiveIconParent != null)
            objectiveIconParent.Object.Active = !state;
    }

    /// <summary>
    /// Off, this refuses new markers and stops placing, but leaves the icons already on show as
    /// they are; pauseOrResumeShowObjectives is what hides them.
    /// </summary>
    public void setShowObjectivesActiveState(bool state) => showObjectivesActive = state;
}
