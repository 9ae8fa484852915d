namespace Tavrin.Inventory;

public partial class currencySystem : Component { }
