using Tavrin.Characters;

namespace Tavrin.Saving;

/// <summary>
/// A level's chain of checkpoints: the last one reached, and what a dead player's getting up leads to, a reload of the
/// checkpoint's save, a return to the checkpoint or nothing special.
/// </summary>
public class checkpointSystem : Component
{
    public enum deathLoadCheckpoint
    {
        reloadScene,
        respawn,
        none,
    }

    /// <summary>The scene written into checkpoint saves.</summary>
    public int checkpointSceneID;
    public deathLoadCheckpoint deathLoackCheckpointType;

    /// <summary>What a returning player is stood on.</summary>
    public LayerMask layerToRespawn = LayerMask.All;
    public List<Transform> checkPointList = [];
    public List<checkpointElement> checkPoinElementtList = [];

    /// <summary>The last checkpoint reached in this scene.</summary>
    public checkpointElement currentCheckpointElement;

    public SceneObject checkPointPrefab;
    public LayerMask layerToPlaceNewCheckpoints = LayerMask.All;
    public Vec3 checkpointsPositionOffset;
    public Vec3 triggerScale = Vec3.One;

    public bool thereIsLasCheckpoint() => currentCheckpointElement != null;

    /// <summary>Stands the player, and its camera with it, on the ground under the last checkpoint.</summary>
    public void respawnPlayer(SceneObject currentPlayer)
    {
        if (currentCheckpointElement == null || currentPlayer == null)
            return;

        var checkpoint = currentCheckpointElement;
        var pose =
            checkpoint.useCustomSaveTransform && checkpoint.customSaveTransform != null
                ? checkpoint.customSaveTransform
                : checkpoint.Transform;
        var (position, rotation) = (pose.Position, pose.Rotation);
        if (
            Physics.Raycast(
                position + Vec3.Up,
                Vec3.Down,
                out var hit,
                float.PositiveInfinity,
                layerToRespawn,
                triggers: false
            )
        )
            position = hit.Point;

        Place(currentPlayer.Transform, position, rotation);
        if (
            currentPlayer.TryGet(out playerController controller)
            && controller.getPlayerCameraGameObject() is { } camera
        )
            Place(camera.Transform, position, rotation);
    }

    static void Place(Transform moved, Vec3 position, Quat rotation)
    {
        moved.SetPose(position, rotation);
        moved.SkipBlending();
        if (moved.Object.TryGet(out Body body))
            body.Velocity = Vec3.Zero;
    }

    /// <summary>The checkpoint whose save was refused is switched off, and the others on.</summary>
    public void disableCheckPoint(int checkpointID)
    {
        foreach (var checkpoint in checkPoinElementtList.Where(static checkpoint => checkpoint != null))
            checkpoint.Object.Active = checkpoint.checkpointID != checkpointID;
    }

    public void setCurrentCheckpointElement(Transform checkpointTransform)
    {
        int index = checkPointList.LastIndexOf(checkpointTransform);
        if (index >= 0 && index < checkPoinElementtList.Count)
            currentCheckpointElement = checkPoinElementtList[index];
    }

    /// <summary>Adds a checkpoint a step ahead of the last, as a level is laid out.</summary>
    public void addNewCheckpoint()
    {
        if (checkPointPrefab == null)
            return;

        var position = checkPointList is [.., var last] ? last.Position + last.Forward : Transform.Position;
        var copy = checkPointPrefab.Copy(position, Quat.Identity, Transform);
        copy.Name = $"Checkpoint {checkPointList.Count + 1}";
        if (copy.TryGet(out BoxCollider box))
            box.Size = triggerScale;
        var element = copy.GetOrAdd<checkpointElement>();
        checkPointList.Add(copy.Transform);
        checkPoinElementtList.Add(element);
        element.setCheckPointManager(this);
        element.checkpointID = checkPointList.Count;
    }

    public void removeCheckpoint(int index)
    {
        if (index < 0 || index >= checkPointList.Count)
            return;

        checkPointList[index]?.Object.Destroy();
        checkPointList.RemoveAt(index);
        if (index < checkPoinElementtList.Count)
            checkPoinElementtList.RemoveAt(index);
    }

    public void removeAllCheckpoints()
    {
        for (int i = checkPointList.Count - 1; i >= 0; i--)
            removeCheckpoint(i);
        checkPoinElementtList.Clear();
    }
}
