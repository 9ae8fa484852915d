/*
 * Makes saveGameSystem a Component: partial declarations that name no base, such as the one
 * holding the slot record, get it from here.
 */
namespace Tavrin.Saving;

public partial class saveGameSystem : Component
{
    public void saveGameWhenReturningHomeMenu() { }

    public void reloadLastCheckpoint() { }

    public void saveGameCheckpoint(
        Transform customTransform,
        int checkpointID,
        int checkpointSceneID,
        bool overwriteThisCheckpointActive,
        bool savingGameToChangeScene,
        bool autoSaveGameOnSceneChangeEnabled
    ) { }

    public void activateAutoLoad() { }
}
