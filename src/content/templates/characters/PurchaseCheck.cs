using Tavrin.Inventory;

namespace Tavrin.Content;

/// <summary>
/// Greys out the shop's confirm button while the chosen purchase cannot go through, and says why beneath it, so that
/// a player short of money, level or stock is told so rather than meeting a button that does nothing.
/// </summary>
public sealed class PurchaseCheck : Component
{
    public vendorUISystem shop = null!;
    public Button confirm = null!;
    public Text reason = null!;

    enum Refusal
    {
        None,
        OutOfStock,
        Level,
        Money,
    }

    // What the reason line shows now, so that it is written only when the refusal or its figures change.
    (Refusal Kind, int Needed, int Has) shown = (Refusal.None, 0, 0);

    protected override void OnFrame()
    {
        var now = Check();
        confirm.Interactable = now.Kind == Refusal.None;
        if (now == shown)
            return;
        shown = now;
        reason.Value = now.Kind switch
        {
            Refusal.OutOfStock => "Out of stock",
            Refusal.Level => $"Needs level {now.Needed}; you are level {now.Has}",
            Refusal.Money =>
                $"Not enough money: {now.Needed}{EconomyBuilder.Sign} needed, you have {now.Has}{EconomyBuilder.Sign}",
            _ => "",
        };
    }

    // The same tests, in the same order, as the purchase itself makes.
    (Refusal Kind, int Needed, int Has) Check()
    {
        var line = shop.currentInventoryObject;
        if (!shop.buyingObjects || line == null)
            return (Refusal.None, 0, 0);
        if (line.amount <= 0 && !line.infiniteVendorAmountAvailable)
            return (Refusal.OutOfStock, 0, 0);

        int level = shop.mainPlayerExperienceSystem != null ? shop.mainPlayerExperienceSystem.currentLevel : 0;
        if (line.useMinLevelToBuy && line.minLevelToBuy > level)
            return (Refusal.Level, (int)MathF.Ceiling(line.minLevelToBuy), level);

        float cost = line.vendorPrice * shop.numberOfObjectsToUse;
        var purse = shop.mainCurrencySystem;
        if (purse == null || !purse.canSpendMoneyAmount(cost))
            return (Refusal.Money, (int)cost, purse != null ? purse.currentMoneyAmount : 0);
        return (Refusal.None, 0, 0);
    }
}
