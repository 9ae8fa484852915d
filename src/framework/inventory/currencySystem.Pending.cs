/*
 * Accepts an amount of money and leaves the state unchanged.
 */
namespace Tavrin.Inventory;

public partial class currencySystem : Component
{
    public void increaseTotalMoneyAmount(float amount) { }
}
