/*
 * Looks up object templates by name, by position in the lists or by the template itself, and puts
 * copies into the scene. The three placing methods differ only in how they find an entry; Place
 * then does the copying and keeps the result in lastPrefabCreated.
 */
namespace Tavrin.Core;

/// <summary>The scene's catalogue of object templates. Names ignore case, and the earliest match wins.</summary>
public class prefabsManager : Component
{
    /// <summary>A category of templates.</summary>
    public class prefabTypeInfo
    {
        public string Name = "";
        public List<prefabInfo> prefabInfoList = [];
    }

    public class prefabInfo
    {
        public string Name = "";
        public SceneObject prefabGameObject;

        /// <summary>How high above the ground a copy is placed.</summary>
        public float positionToSpawnOffset;
    }

    public List<prefabTypeInfo> prefabTypeInfoList = [];
    /// <summary>
    /// Keeps its earlier value when Place refuses an entry without a template.
    /// </summary>
    public SceneObject lastPrefabCreated;

    /// <summary>
    /// Evaluated afresh on each use, category by category, so edits to the lists are seen at once
    /// and list order decides which duplicate wins.
    /// </summary>
    IEnumerable<prefabInfo> Entries => prefabTypeInfoList.SelectMany(category => category.prefabInfoList);

    public SceneObject getPrefabGameObject(string name) => Entry(name)?.prefabGameObject;

    /// <summary>
    /// An unknown name gives 0, the same as an entry placed at ground level.
    /// </summary>
    public float getPrefabSpawnOffset(string name) => Entry(name)?.positionToSpawnOffset ?? 0;

    public void spawnPrefabByName(string name)
    {
        if (Entry(name) is { } entry)
            Place(entry);
        else
            Log.Warning(
                $"WARNING: No prefab found with the name {name.ToLower()}. Make sure to configure one with that name to use it"
            );
    }

    /// <summary>Puts a copy above the world's origin.</summary>
    public void placePrefabInScene(int categoryIndex, int entryIndex) =>
        Place(prefabTypeInfoList[categoryIndex].prefabInfoList[entryIndex]);

    /// <summary>
    /// Compares the template itself, not its name, and does nothing when no entry holds it.
    /// </summary>
    public void placePrefabInSceneByGameObject(SceneObject template)
    {
        if (Entries.FirstOrDefault(entry => entry.prefabGameObject == template) is { } match)
            Place(match);
    }

    prefabInfo Entry(string name) =>
        Entries.FirstOrDefault(entry => entry.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    void Place(prefabInfo entry)
    {
        if (entry.prefabGameObject == null)
        {
            Log.Warning("WARNING: prefab gameObject is empty, make sure it is assigned correctly");
            return;
        }

        lastPrefabCreated = entry.prefabGameObject.Copy(Vec3.Up * entry.positionToSpawnOffset, Quat.Identity);
        Log.Info($"{entry.Name} prefab added to the scene");
    }
}
