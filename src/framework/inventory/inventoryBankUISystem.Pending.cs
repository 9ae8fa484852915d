/*
 * Provides a component that accepts a bank and a menu state and acts on neither.
 */
namespace Tavrin.Inventory;

public partial class inventoryBankUISystem : Component
{
    public void setCurrentInventoryBankSystem(SceneObject bank) { }

    public void openOrCloseInventoryBankMenu(bool state) { }
}
