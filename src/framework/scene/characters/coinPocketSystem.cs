using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>The coins a character has collected, which it can drop all at once.</summary>
public class coinPocketSystem : Component
{
    public int currentCointAmount;
    public bool pickCoinsEnabled = true;
    public EventList eventOnDropAllCoins = new();

    /// <summary>Raised with the amount as all coins are dropped, before <see cref="eventOnDropAllCoins"/>.</summary>
    public eventParameters.eventToCallWithInteger eventToSetAmountOfCoins = new();
    public bool useEventsOnPickedCoin;
    public EventList eventOnPickedCoin = new();

    public int getCoinAmount() => currentCointAmount;

    public void addCoinAmount(int newAmount)
    {
        currentCointAmount += newAmount;
        eventOnPickedCoin.RaiseIf(useEventsOnPickedCoin);
    }

    public void dropAllCoins()
    {
        if (currentCointAmount < 1)
            return;

        eventToSetAmountOfCoins.Raise(currentCointAmount);
        eventOnDropAllCoins.Raise();
        currentCointAmount = 0;
    }

    public bool canPickCoins() => pickCoinsEnabled;

    public void setPickCoinsEnabledState(bool state) => pickCoinsEnabled = state;
}
