namespace Tavrin.Saving;

/// <summary>The object templates from which spawned elements are made again on load, by ID.</summary>
public class elementsOnSceneData : Asset
{
    public List<elementsOnSceneInfo> elementsOnSceneInfoList = [];

    /// <summary>
    /// The ID of the template whose name a spawned object's name begins with, or -1. Of several that match, the one of the
    /// longest name wins, the first on a tie: a "Crate Big" is not taken for a "Crate".
    /// </summary>
    public int getElementScenePrefabIDByName(string name)
    {
        elementOnSceneInfo best = null;
        foreach (var entry in Entries)
            if (
                entry.elementPrefab != null
                && name.Contains(entry.elementPrefab.Name, StringComparison.Ordinal)
                && (best == null || entry.elementPrefab.Name.Length > best.elementPrefab.Name.Length)
            )
                best = entry;
        return best?.elementPrefabID ?? -1;
    }

    public SceneObject getElementScenePrefabById(int id) =>
        id < 0 ? null : Entries.FirstOrDefault(entry => entry.elementPrefabID == id)?.elementPrefab;

    /// <summary>Numbers the templates from 0 across the categories, and tells each template's element its number.</summary>
    public void setPrefabIDs()
    {
        int next = 0;
        foreach (var entry in Entries)
        {
            entry.elementPrefabID = next++;
            if (entry.elementPrefab?.GetInChildren<elementOnScene>(includeInactive: true) is { } element)
                (element.elementPrefabID, element.useElementPrefabID) = (entry.elementPrefabID, true);
        }
    }

    IEnumerable<elementOnSceneInfo> Entries =>
        elementsOnSceneInfoList.SelectMany(static category => category.elementOnSceneInfoList);
}

public class elementsOnSceneInfo
{
    public string elementOnSceneCategoryName = "";
    public List<elementOnSceneInfo> elementOnSceneInfoList = [];
}

public class elementOnSceneInfo
{
    public int elementPrefabID;
    public SceneObject elementPrefab;
}
