namespace Tavrin.Inventory;

// The content tools around the catalogue: the stage on which icons are captured, where captures and templates are
// kept, and the help texts shown beside the lists. Play never reads any of this.
public partial class inventoryListManager
{
    /// <summary>The template a new kind starts from when no other is given.</summary>
    public SceneObject emptyInventoryPrefab;

    /// <summary>The camera that takes an icon's picture, the place the object is put before it, and their stage.</summary>
    public Camera inventoryCamera;
    public Transform lookObjectsPosition;
    public SceneObject inventoryCameraParentGameObject;

    public string relativePathCaptures = "Assets/Tavrin/Prefabs/Inventory/Captures";
    public string relativeInventoryPath = "Assets/Tavrin/Prefabs/Inventory/Usable";

    public string inventoryListMessage =
        "IMPORTANT: THIS IS A DEBUG LIST OF INVENTORY OBJECTS, USE THE INVENTORY CATEGORY INFO LIST ABOVE TO ADD NEW ONES.";
    public string inventoryListUpdateMessage =
        "Press the Update Inventory List Button when you change the settings of any inventory object in the Inventory Category Info List";

    public bool inventoryCaptureToolOpen;
    public bool removeInventoryPrefabWhenDeletingInventoryObject;

    /// <summary>A kind waiting to be added, and the category it goes to when one is chosen by name.</summary>
    public inventoryInfo newInventoryObjectToAddThroughEditor = new();
    public bool useNewCategoryToAddObject;
    public string newCategoryToAddObject = "";

    /// <summary>Gives a kind the picture just captured, and writes the kind back into its template.</summary>
    public void setInventoryCaptureIcon(int categoryIndex, int elementIndex, Texture capture)
    {
        if (entryAt(categoryIndex, elementIndex) is not { } entry)
            return;
        entry.icon = capture;
        updateInventoryPrefab(entry);
        updateSingleInventoryList();
        if (updateInventoryListScriptableObjectOnCreateEditRemove)
            saveInventoryListToFile();
        Log.Info("Icon of " + entry.Name + " captured");
    }

    public void setInventoryCaptureToolOpenState(bool state) => inventoryCaptureToolOpen = state;

    /// <summary>Where captured icons are kept.</summary>
    public string getDataPath() => relativePathCaptures;

    /// <summary>Templates are made in content code, so there is nothing to make here.</summary>
    public void createInventoryPrafab() { }

    /// <summary>Templates belong to content code, so there is nothing to remove here.</summary>
    public void removeInventoryPrafab() { }
}
