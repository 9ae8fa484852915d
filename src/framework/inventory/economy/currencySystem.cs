using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Inventory;

/// <summary>
/// A character's purse: a whole amount of money, mirrored into a stat, and a panel that counts up or down to the new
/// total whenever money comes in.
/// </summary>
public class currencySystem : Component
{
    /// <summary>The counting step when a count is large and no custom speed is given.</summary>
    const int DefaultChangeSpeed = 12;

    /// <summary>Amounts above this are counted in larger steps, so that no count drags on.</summary>
    const int LargeCount = 900;

    public string statName = "Money";

    /// <summary>Currency sign after every amount shown.</summary>
    public string extraStringContent = "$";
    public bool showTotalMoneyAmountOnChange;
    public float timeToShowTotalMoneyAmount;
    public bool increaseMoneyTextSmoothly;

    /// <summary>Seconds between two counting steps.</summary>
    public float increaseMoneyTextRate = 0.01f;
    public float delayToStartIncreasMoneyText = 0.5f;
    public EventList eventOnReceiveMoney = new();
    public EventList<string> eventOnReceiveMoneyWithString = new();
    public SceneObject totalMoneyAmountPanel;
    public Text totalMoneyAmountText;
    public playerStatsSystem playerStatsManager;

    public int currentMoneyAmount;

    /// <summary>What the panel still has to count; negative after a last step overshot the total.</summary>
    public int moneyToAdd;

    /// <summary>The number the panel shows while it counts.</summary>
    public int previousMoneyAmount;
    public bool firstAmountAssigned;
    public bool previousMoneyToAddChecked = true;
    public bool lastAmountAddedIsPositive = true;
    public float customMoneyChangeSpeed;
    public Routine showTotalMoneyCoroutine;

    public void increaseTotalMoneyAmount(float amount, float customChangeSpeed)
    {
        customMoneyChangeSpeed = customChangeSpeed;
        increaseTotalMoneyAmount(amount);
    }

    /// <summary>Adds money; a negative amount takes it away. Both events are raised either way.</summary>
    public void increaseTotalMoneyAmount(float amount)
    {
        if (increaseMoneyTextSmoothly && moneyToAdd == 0)
        {
            previousMoneyToAddChecked = false;
            previousMoneyAmount = currentMoneyAmount;
        }
        lastAmountAddedIsPositive = amount > 0;
        currentMoneyAmount += (int)amount;

        eventOnReceiveMoney.Raise();
        eventOnReceiveMoneyWithString.Raise((amount > 0 ? "+" : "-") + Math.Abs(amount).ToText() + extraStringContent);
        updateStat();

        if (!showTotalMoneyAmountOnChange)
            return;
        if (increaseMoneyTextSmoothly)
            moneyToAdd += (int)amount;
        showTotalMoneyAmountPanel();
    }

    /// <summary>Takes the whole part of the amount when the purse holds it; otherwise changes nothing.</summary>
    public bool useMoney(float amount)
    {
        if (!canSpendMoneyAmount(amount))
            return false;
        currentMoneyAmount -= (int)amount;
        updateStat();
        return true;
    }

    public bool canSpendMoneyAmount(float amount) => currentMoneyAmount >= (int)amount;

    public float getCurrentMoneyAmount() => currentMoneyAmount;

    /// <summary>Sets the purse quietly, as a saved game's stat hands it back.</summary>
    public void initializeMoneyAmount(float value) => currentMoneyAmount = (int)value;

    public void showTotalMoneyAmountPanel() => Restart(ref showTotalMoneyCoroutine, countToTotal());

    public void stopShowTotalMoneyAmountPanelCoroutine() => Stop(showTotalMoneyCoroutine);

    void updateStat()
    {
        if (playerStatsManager != null)
            playerStatsManager.updateStatValue(statName, currentMoneyAmount);
    }

    void showAmount(int amount)
    {
        if (totalMoneyAmountText != null)
            totalMoneyAmountText.Value = amount.ToText() + " " + extraStringContent;
    }

    IEnumerator<Wait> countToTotal()
    {
        totalMoneyAmountPanel.Show(true);
        if (!firstAmountAssigned)
        {
            showAmount(previousMoneyAmount);
            firstAmountAssigned = true;
        }

        if (!increaseMoneyTextSmoothly)
        {
            showAmount(currentMoneyAmount);
            lastAmountAddedIsPositive = true;
            yield return Wait.Seconds(timeToShowTotalMoneyAmount);
        }
        else
        {
            if (!previousMoneyToAddChecked)
            {
                yield return Wait.Seconds(delayToStartIncreasMoneyText);
                previousMoneyToAddChecked = true;
            }

            int step = 1;
            if (!lastAmountAddedIsPositive)
                moneyToAdd = Math.Abs(moneyToAdd);
            if (moneyToAdd > LargeCount)
                step =
                    1
                    + moneyToAdd / LargeCount
                    + (customMoneyChangeSpeed != 0 ? (int)customMoneyChangeSpeed : DefaultChangeSpeed);

            while (moneyToAdd >= 1)
            {
                previousMoneyAmount += lastAmountAddedIsPositive ? step : -step;
                showAmount(previousMoneyAmount);
                moneyToAdd -= step;
                yield return Wait.Seconds(increaseMoneyTextRate);
            }
            showAmount(currentMoneyAmount);
            lastAmountAddedIsPositive = true;
            yield return Wait.Seconds(timeToShowTotalMoneyAmount);
        }

        totalMoneyAmountPanel.Show(false);
        customMoneyChangeSpeed = 0;
    }
}
