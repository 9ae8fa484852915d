namespace Tavrin.Core;

/// <summary>Fills pools when the scene starts, so that the first shots cause no hitch.</summary>
public class TVR_SimplePoolPreloadSystem : Component
{
    public class poolObjectPreloadInfo
    {
        public SceneObject prefabObject;
        public int objectAmount;
    }

    public bool preloadObjectsEnabled = true;
    public List<poolObjectPreloadInfo> poolObjectPreloadInfoList = [];

    protected override void OnStart()
    {
        if (preloadObjectsEnabled)
            foreach (var info in poolObjectPreloadInfoList)
                TVR_PoolingSystem.Preload(info.prefabObject, info.objectAmount);
    }
}
