namespace Tavrin.Inventory;

public partial class pickUpsScreenInfo : Component { }
