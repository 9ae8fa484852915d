using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Saving;

/// <summary>A trigger that saves the game into its player's checkpoint slot as the player walks through it.</summary>
public class checkpointElement : Component
{
    const float TriggerDelay = 1;

    /// <summary>Its place in the chain, from 1.</summary>
    public int checkpointID;

    /// <summary>Saves even at the checkpoint that the player started from.</summary>
    public bool overwriteThisCheckpoint;
    public List<string> tagToSave = ["Player"];
    public bool saveInEveryTriggerEnter;
    public bool useCustomSaveTransform;
    public Transform customSaveTransform;

    // Kept for the scene; nothing reads them.
    public bool useCustomCameraTransform;
    public Transform customCameraTransform;
    public Transform customCameraPivotTransform;

    public bool checkpointAlreadyFound;
    public checkpointSystem checkpointManager;
    public Collider mainCollider;

    Routine reopening;

    protected override void OnStart()
    {
        mainCollider ??= Object.Get<Collider>();
        if (mainCollider == null)
            return;

        // A player loaded inside the trigger meets it only after a moment, so that the save it would make is refused.
        mainCollider.Enabled = false;
        After(ref reopening, Wait.Seconds(TriggerDelay), () => mainCollider.Enabled = true);
    }

    public void setCheckPointManager(checkpointSystem manager) => checkpointManager = manager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (checkpointAlreadyFound && !saveInEveryTriggerEnter)
            return;
        if (!tagToSave.Contains(other.Object.Tag))
            return;

        checkpointAlreadyFound = true;
        if (!other.Object.TryGet(out playerComponentsManager directory))
            return;
        if (directory.getSaveGameSystem() is not { } saving)
            return;
        if (SceneManagers.Find(ref checkpointManager) is not { } manager)
            return;

        saving.saveGameCheckpoint(
            useCustomSaveTransform ? customSaveTransform : null,
            checkpointID,
            manager.checkpointSceneID,
            overwriteThisCheckpoint,
            false,
            true
        );
        manager.setCurrentCheckpointElement(Transform);
    }
}
