using Tavrin.Core;
using Tavrin.Maps;

namespace Tavrin.Progression;

/// <summary>
/// The scene's screen markers: the kinds of marker, the markers that every player shows, and what happens when a
/// player reaches one. Each player places its own icons; this keeps the records they share by ID.
/// </summary>
public partial class screenObjectivesSystem : Component
{
    /// <summary>One kind of marker, asked for by name.</summary>
    public class objectiveIconElement
    {
        public string name = "";
        public objectiveIconInfo iconInfoElement;

        /// <summary>Tints the marked object while its marker stands.</summary>
        public bool changeObjectiveColors = true;
        public Color objectiveColor;

        /// <summary>Metres, used when a caller asks for a negative radius.</summary>
        public float minDefaultDistance = 10;
    }

    /// <summary>One marker, as the scene keeps it and as each player keeps it with its own icon.</summary>
    public class objectiveInfo
    {
        public string Name = "";
        public SceneObject mapObject;
        public RectTransform iconTransform;
        public SceneObject onScreenIcon;
        public SceneObject offScreenIcon;
        public Text iconText;
        public int ID;
        public bool useCloseDistance;

        /// <summary>Metres from the marked point within which the target counts as reached.</summary>
        public float closeDistance;
        public bool showOffScreenIcon;
        public bool showDistance;
        public bool showDistanceOffScreen;

        /// <summary>Metres above the target's origin, along its up, of the point marked.</summary>
        public float iconOffset;
        public bool showIconPaused;

        /// <summary>The distance last written, 0 before the first.</summary>
        public float lastDistance;
        public bool iconRemoved;
        public List<Material> materials = [];
        public List<Color> originalColor = [];
    }

    /// <summary>Seconds of game time over which a tint would fade entirely; the fade is cut short after one.</summary>
    const float TintFadeTime = 3;

    public bool showObjectivesActive = true;
    public List<objectiveIconElement> objectiveIconList = [];
    public List<objectiveInfo> objectiveList = [];
    public List<playerScreenObjectivesSystem> playerScreenObjectivesList = [];
    public mapCreator mapCreatorManager;
    public int currentID;

    protected override void OnCreate()
    {
        if (showObjectivesActive)
            SceneManagers.Find(ref mapCreatorManager);
    }

    public int getCurrentID() => currentID;

    public void increaseCurrentID() => currentID++;

    public void addNewPlayer(playerScreenObjectivesSystem newPlayer)
    {
        if (showObjectivesActive)
            playerScreenObjectivesList.Add(newPlayer);
    }

    /// <summary>The first kind of marker of that name, or null after saying so.</summary>
    public objectiveIconElement getObjectiveIconElement(string objectiveIconName)
    {
        var element = objectiveIconList.Find(icon => icon.name == objectiveIconName);
        if (element == null)
            Log.Info("Element not found in objective icon list", this);
        return element;
    }

    /// <summary>A marker that every registered player shows.</summary>
    public void addElementToScreenObjectiveList(
        SceneObject obj,
        bool useCloseDistance,
        bool showOffScreen,
        bool showDistanceInfo,
        bool showDistanceOffScreen,
        string objectiveIconName,
        bool useCustomObjectiveColor,
        float radiusDistance,
        Color objectiveColor,
        float iconOffset,
        bool removeCustomObjectiveColor
    )
    {
        if (!showObjectivesActive || obj == null)
            return;

        var element = getObjectiveIconElement(objectiveIconName);
        if (element != null)
        {
            var record = NewRecord(
                obj,
                element,
                currentID,
                useCloseDistance,
                radiusDistance,
                showOffScreen,
                showDistanceInfo,
                showDistanceOffScreen,
                iconOffset
            );
            tintTarget(record, element, useCustomObjectiveColor, objectiveColor, removeCustomObjectiveColor);
            objectiveList.Add(record);
            foreach (var player in playerScreenObjectivesList)
                if (player != null)
                    player.addElementToList(record, element.iconInfoElement.Object, currentID);
        }
        currentID++;
    }

    /// <summary>Takes a marker that one player added, and has the other players show it too when asked.</summary>
    public void addElementFromPlayerList(
        objectiveInfo newObjectiveInfo,
        objectiveIconElement currentObjectiveIconElement,
        Transform currentPlayer,
        bool addIconOnRestOfPlayers
    )
    {
        if (!showObjectivesActive)
            return;

        objectiveList.Add(newObjectiveInfo);
        if (!addIconOnRestOfPlayers)
            return;
        foreach (var player in playerScreenObjectivesList)
            if (player != null && player.player != currentPlayer)
                player.addElementToList(
                    newObjectiveInfo,
                    currentObjectiveIconElement.iconInfoElement.Object,
                    newObjectiveInfo.ID
                );
    }

    public static objectiveInfo NewRecord(
        SceneObject target,
        objectiveIconElement element,
        int ID,
        bool useCloseDistance,
        float radiusDistance,
        bool showOffScreen,
        bool showDistanceInfo,
        bool showDistanceOffScreen,
        float iconOffset
    ) =>
        new()
        {
            Name = target.Name,
            mapObject = target,
            iconOffset = iconOffset,
            ID = ID,
            useCloseDistance = useCloseDistance,
            closeDistance = radiusDistance < 0 ? element.minDefaultDistance : radiusDistance,
            showOffScreenIcon = showOffScreen,
            showDistance = showDistanceInfo,
            showDistanceOffScreen = showDistanceOffScreen,
        };

    /// <summary>Colours the visible parts of the target that have a colour, remembering what they were.</summary>
    public static void tintTarget(
        objectiveInfo record,
        objectiveIconElement element,
        bool useCustomObjectiveColor,
        Color objectiveColor,
        bool removeCustomObjectiveColor
    )
    {
        if (!element.changeObjectiveColors || removeCustomObjectiveColor)
            return;

        var tint = useCustomObjectiveColor ? objectiveColor : element.objectiveColor;
        foreach (var renderer in record.mapObject.GetAllInChildren<Renderer>())
        {
            if (!renderer.Enabled || !renderer.Object.ActiveInHierarchy || !renderer.Material.HasProperty("_Color"))
                continue;
            foreach (var material in renderer.Materials)
            {
                record.materials.Add(material);
                record.originalColor.Add(material.Color);
                material.Color = tint;
            }
        }
    }

    /// <summary>
    /// Pauses or resumes the markers of one target, on the scene's records and on every player's, since the players
    /// place their icons from their own.
    /// </summary>
    public void setScreenObjectiveVisibleState(bool state, SceneObject mapObject)
    {
        if (!showObjectivesActive)
            return;

        foreach (var record in objectiveList)
        {
            if (record.mapObject != mapObject)
                continue;
            record.showIconPaused = state;
            foreach (var player in playerScreenObjectivesList)
                if (player != null)
                    foreach (var own in player.objectiveList)
                        if (own.ID == record.ID)
                            own.showIconPaused = state;
        }
    }
}
