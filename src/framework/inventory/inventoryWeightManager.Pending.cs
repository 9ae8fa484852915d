namespace Tavrin.Inventory;

public partial class inventoryWeightManager : Component { }
