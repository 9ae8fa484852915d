namespace Tavrin.Inventory;

public partial class inventoryCharacterCustomizationSystem : Component { }
