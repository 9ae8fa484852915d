/*
 * Takes requests to show, remove and pause objective markers on scene objects, and acts on none of
 * them: the method bodies are empty and no argument is stored.
 */
namespace Tavrin.Progression;

public partial class playerScreenObjectivesSystem : Component
{
    public void addElementToPlayerList(
        SceneObject obj,
        bool addMapIcon,
        bool useCloseDistance,
        bool showOffScreen,
        bool showMapWindowIcon,
        bool showDistanceInfo,
        bool showDistanceOffScreenInfo,
        float radiusDistance,
        Color color,
        float iconOffset,
        string iconName,
        bool useCustomColor,
        bool removeCustomColor,
        int buildingIndex,
        bool addOnOtherPlayers
    ) { }

    public void removeElementFromListByPlayer(SceneObject target) { }

    public void removeElementListFromListByPlayer(List<Transform> targets) { }

    /// <summary>
    /// False for any target, null included, even straight after addElementToPlayerList was called
    /// with it.
    /// </summary>
    public bool objectAlreadyOnList(SceneObject target) => false;

    public void pauseOrResumeShowObjectives(bool state) { }
}
