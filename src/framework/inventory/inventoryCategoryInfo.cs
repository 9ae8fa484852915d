namespace Tavrin.Inventory;

/// <summary>One category of the catalogue and its entries, in order.</summary>
public class inventoryCategoryInfo
{
    public string Name = "New Category";
    public Texture cateogryTexture;
    public SceneObject emptyInventoryPrefab;
    public List<inventoryInfo> inventoryList = new();
}
