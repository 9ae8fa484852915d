namespace Tavrin.Devices;

/// <summary>Drops an object, or each of a list, at its spawn point when used; optionally only so many times.</summary>
public partial class vendingMachine : Component
{
    public SceneObject objectToSpawn;
    public bool spawnObjectList;
    public List<SceneObject> objectListToSpawn = [];
    public Transform spawnPosition;

    /// <summary>Objects land at random within this radius on the ground plane.</summary>
    public float radiusToSpawn;
    public bool useSpawnLimitAmount;

    /// <summary>The most objects dropped.</summary>
    public int spawnLimitAmount;
    public bool showGizmo;

    public int currentSpawnAmount;

    public void getObject()
    {
        if (!spawnObjectList)
            spawnObject(objectToSpawn);
        else
            foreach (var template in objectListToSpawn)
                spawnObject(template);
    }

    public void spawnObject(SceneObject template)
    {
        if (template == null || spawnPosition == null)
            return;
        if (useSpawnLimitAmount)
        {
            // Refused attempts go on counting, so the machine stays empty.
            if (currentSpawnAmount >= spawnLimitAmount)
            {
                currentSpawnAmount++;
                return;
            }
            currentSpawnAmount++;
        }

        var position = spawnPosition.Position;
        if (radiusToSpawn > 0)
        {
            var scatter = Rng.InsideUnitCircle * radiusToSpawn;
            position += new Vec3(scatter.X, 0, scatter.Y);
        }
        var copy = template.Copy(position, spawnPosition.Rotation);
        copy.Name = template.Name;
        if (!copy.Active)
            copy.Active = true;
    }
}
