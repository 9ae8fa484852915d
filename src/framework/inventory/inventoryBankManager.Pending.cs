namespace Tavrin.Inventory;

public partial class inventoryBankManager : Component { }
