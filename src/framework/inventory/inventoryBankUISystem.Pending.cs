namespace Tavrin.Inventory;

public partial class inventoryBankUISystem : Component { }
