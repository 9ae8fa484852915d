namespace Tavrin.Movement;

/// <summary>Lets a scene walk a character by its point-and-click navigation, while the user's own presses are ignored.</summary>
public class remotePlayerNavmeshOverride : Component
{
    public playerNavMeshSystem mainPlayerNavMeshSystem;

    /// <summary>The state it last set.</summary>
    public bool playerNavMeshActive;

    public void setPlayerNavMeshTransformTargetPosition(SceneObject target) =>
        mainPlayerNavMeshSystem.checkRaycastPositionWithVector3(target.Transform.Position);

    public void setPlayerNavMeshTargetPosition() =>
        mainPlayerNavMeshSystem.checkRaycastPositionWithVector3(Transform.Position);

    public void setPlayerNavMeshEnabledState(bool state)
    {
        mainPlayerNavMeshSystem.setUsingPlayerNavmeshExternallyState(state);
        mainPlayerNavMeshSystem.setPlayerNavMeshEnabledState(state);
        playerNavMeshActive = state;
    }

    public void enablePlayerNavMeshState() => setPlayerNavMeshEnabledState(true);

    public void disablePlayerNavMeshState() => setPlayerNavMeshEnabledState(false);
}
