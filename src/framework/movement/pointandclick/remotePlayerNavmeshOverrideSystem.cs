namespace Tavrin.Movement;

/// <summary>For scene events: walks the character to a spot by remote override, or gives the character back.</summary>
public class remotePlayerNavmeshOverrideSystem : Component
{
    public bool activateNavmesh;

    /// <summary>Looked for in the scene when not given.</summary>
    public remotePlayerNavmeshOverride mainRemotePlayerNavmeshOverride;
    public SceneObject navmeshTargetTransform;

    public void setRemoteNavmeshState() => setRemoteNavmeshStateExternally(activateNavmesh);

    public void setRemoteNavmeshStateExternally(bool state)
    {
        if (state)
            activateRemoteNavmesh();
        else
            disableRemoteNavmesh();
    }

    public void activateRemoteNavmesh()
    {
        if (!FindOverride())
            return;

        mainRemotePlayerNavmeshOverride.setPlayerNavMeshEnabledState(true);
        mainRemotePlayerNavmeshOverride.setPlayerNavMeshTransformTargetPosition(navmeshTargetTransform);
    }

    public void disableRemoteNavmesh()
    {
        if (FindOverride())
            mainRemotePlayerNavmeshOverride.setPlayerNavMeshEnabledState(false);
    }

    bool FindOverride()
    {
        if (mainRemotePlayerNavmeshOverride == null)
            mainRemotePlayerNavmeshOverride = Scene.Find<remotePlayerNavmeshOverride>();
        return mainRemotePlayerNavmeshOverride != null;
    }
}
