namespace Tavrin.SceneTools;

/// <summary>A stand that sells one thing: met, and paid for, while the player can afford it and it is in stock.</summary>
public class TVRVendorConditionSystem : TVRConditionInfo
{
    public int vendorObjectAmount;
    public bool useInfiniteVendorAmount;
    public float vendorObjectPrice;
    public float customMoneyChangeSpeed = 20;

    public override void checkIfConditionComplete()
    {
        if (!checkIfPlayerAssigned())
            return;

        bool sold =
            Directory?.getCurrencySystem() is { } purse
            && purse.getCurrentMoneyAmount() >= vendorObjectPrice
            && (useInfiniteVendorAmount || vendorObjectAmount > 0);
        if (sold)
        {
            Directory.getCurrencySystem().increaseTotalMoneyAmount(-vendorObjectPrice, customMoneyChangeSpeed);
            if (!useInfiniteVendorAmount)
                vendorObjectAmount--;
        }
        setConditionResult(sold);
    }
}
