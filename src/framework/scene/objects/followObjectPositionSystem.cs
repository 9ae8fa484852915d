namespace Tavrin.SceneTools;

/// <summary>Follows in every physics step.</summary>
public class followObjectPositionSystem : PoseFollower
{
    /// <summary>Stops following once the target is gone.</summary>
    public bool checkIfObjectToFollowNull;
    public bool showDebugPrint;

    protected override void OnStep()
    {
        if (!IsFollowing)
            return;

        if (checkIfObjectToFollowNull && objectToFollow == null)
            followObjectActive = false;
        updatePositionOnce();
        if (showDebugPrint)
            Log.Info("Following target active");
    }
}
