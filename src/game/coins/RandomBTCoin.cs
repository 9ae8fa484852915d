namespace Tavrin.Game;

/// <summary>Puts a randomly chosen pickup on each of its spawn points.</summary>
public class RandomBTCoin : Component
{
    public List<SceneObject> SpawnObjects = [];
    public List<Transform> spawnLocation = [];

    protected override void OnStart()
    {
        if (SpawnObjects.Count == 0)
            return;

        foreach (var point in spawnLocation)
            Rng.Pick(SpawnObjects).Copy(point);
    }
}
