/*
 * Passes requests to add or remove screen markers on to playerScreenObjectivesManager. The manager
 * is optional: without it both calls do nothing, so callers needn't check for it.
 */
using Tavrin.Progression;

namespace Tavrin.Weapons;

// Markers on the screen for what the weapons find: a target pointed at, an enemy that a shot has located.
public partial class playerWeaponsManager
{
    public playerScreenObjectivesSystem playerScreenObjectivesManager;

    public playerScreenObjectivesSystem getPlayerScreenObjectivesManager() => playerScreenObjectivesManager;

    /// <summary>
    /// Six bools stand in a row and are passed on by position, so two swapped by mistake would
    /// still compile. Keep the order the same here, in the inner call and in the callers.
    /// </summary>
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
        if (playerScreenObjectivesManager != null)
            playerScreenObjectivesManager.addElementToPlayerList(
                obj,
                addMapIcon,
                useCloseDistance,
                showOffScreen,
                showMapWindowIcon,
                showDistanceInfo,
                showDistanceOffScreenInfo,
                radiusDistance,
                objectiveColor,
                iconOffset,
                objectiveIconName,
                useCustomObjectiveColor,
                removeCustomObjectiveColor,
                buildingIndex,
                addIconOnRestOfPlayers
            );
    }

    /// <summary>
    /// Removal goes by the object itself, so pass the same one that was given to
    /// addElementToPlayerList as obj.
    /// </summary>
    public void removeLocatedEnemiesIcons(SceneObject target)
    {
        if (playerScreenObjectivesManager != null)
            playerScreenObjectivesManager.removeElementFromListByPlayer(target);
    }
}
