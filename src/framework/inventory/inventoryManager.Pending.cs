namespace Tavrin.Inventory;

public partial class inventoryManager : Component { }
