namespace Tavrin.SceneTools;

/// <summary>Met while the player has at least so much money.</summary>
public class TVRCurrencyConditionSystem : TVRConditionInfo
{
    public int amountToCheck;

    public override void checkIfConditionComplete()
    {
        if (checkIfPlayerAssigned())
            setConditionResult(
                Directory?.getCurrencySystem() is { } purse && purse.getCurrentMoneyAmount() >= amountToCheck
            );
    }
}
