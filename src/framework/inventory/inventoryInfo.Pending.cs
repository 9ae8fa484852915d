/*
 * Holds a record's name, object and amount; copying carries over these three and leaves the unit
 * fields at their defaults.
 */
namespace Tavrin.Inventory;

public partial class inventoryInfo
{
    public string Name = "";
    public SceneObject inventoryGameObject;
    public int amount;

    public inventoryInfo() { }

    public inventoryInfo(inventoryInfo source) =>
        (Name, inventoryGameObject, amount) = (source.Name, source.inventoryGameObject, source.amount);

    public int amountPerUnit;
    public bool storeTotalAmountPerUnit;
}
