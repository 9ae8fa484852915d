using Tavrin.Core;

namespace Tavrin.Progression;

/// <summary>
/// A character's named numbers and flags. Changes are announced to the feature that owns each. A missing name is no
/// error: reads answer -1 or false, and changes do nothing.
/// </summary>
public partial class playerStatsSystem : Component
{
    /// <summary>While false, the values are frozen.</summary>
    public bool playerStatsActive = true;
    public bool saveCurrentPlayerStatsToSaveFile;

    /// <summary>Saved games refer to the stats by position.</summary>
    public List<statInfo> statInfoList = [];

    string temporalStatName = "";

    public void setPlayerStatsActiveState(bool state) => playerStatsActive = state;

    public int getStatValueIndex(string statName) => statInfoList.IndexOfNamed(statName, static stat => stat.Name);

    public float getStatValue(string statName) => getStatValueByIndex(getStatValueIndex(statName));

    public float getStatValueByIndex(int statIndex) => statIndex < 0 ? -1 : statInfoList[statIndex].currentValue;

    public bool getBoolStatValue(string statName) => Stat(statName) is { currentBoolState: true };

    /// <summary>-1 for a stat without a maximum.</summary>
    public float getStatMaxAmountByName(string statName) =>
        Stat(statName) is { useMaxAmount: true } stat ? MaximumOf(stat) : -1;

    public float getStatMaxAmountByIndex(int statIndex) => statIndex < 0 ? -1 : MaximumOf(statInfoList[statIndex]);

    public bool isStatOnMaxAmount(string statName) =>
        Stat(statName) is { useMaxAmount: true } stat && MaximumOf(stat) <= stat.currentValue;

    /// <summary>An upgrade. Without a maximum nothing limits the result, not even zero.</summary>
    public void increasePlayerStat(string statName, float statExtraValue)
    {
        if (Changeable(statName) is not { } stat)
            return;

        SetWithinLimits(stat, stat.currentValue + statExtraValue);
        stat.Receiver.eventToIncreaseStat(statExtraValue);
    }

    public void usePlayerStat(string statName, float statValueToUse) =>
        usePlayerStatByIndex(getStatValueIndex(statName), statValueToUse);

    public void usePlayerStatByIndex(int statIndex, float statValueToUse)
    {
        if (!playerStatsActive || statIndex < 0)
            return;

        var stat = statInfoList[statIndex];
        stat.currentValue = Math.Max(0, stat.currentValue - statValueToUse);
        stat.Receiver.eventToUseStat(statValueToUse);
    }

    /// <summary>A refill, or with a negative amount a use.</summary>
    public void addOrRemovePlayerStatAmount(string statName, float amountToUse)
    {
        if (Changeable(statName) is not { } stat)
            return;

        SetWithinLimits(stat, Math.Max(0, stat.currentValue + amountToUse));
        if (amountToUse > 0)
            stat.Receiver.eventToAddAmount(amountToUse);
        else
            stat.Receiver.eventToUseStat(-amountToUse);
    }

    /// <summary>The owning feature reports a new value, so it is not told of it.</summary>
    public void updateStatValue(string statName, float newValue)
    {
        if (Changeable(statName) is not { } stat)
            return;

        SetWithinLimits(stat, newValue);
        if (stat.useEventToSendValueOnUpdateState)
            stat.eventToSendValueOnUpdateState.Raise(stat.currentValue);
    }

    public void enableOrDisableBoolPlayerStat(string statName, bool boolStateValue)
    {
        if (Changeable(statName) is not { } stat)
            return;

        stat.currentBoolState = boolStateValue;
        stat.Receiver.eventToActivateBoolStat(boolStateValue);
    }

    /// <summary>Sets every stat of this name, and tells nobody.</summary>
    public void updateBoolStatValue(string statName, bool boolStateValue)
    {
        foreach (var stat in statInfoList)
            if (playerStatsActive && stat.Name == statName)
                stat.currentBoolState = boolStateValue;
    }

    /// <summary>Names the stat for the next <see cref="increasePlayerStateOfTemporalStat"/>.</summary>
    public void setTemporalStatName(string statName)
    {
        if (playerStatsActive)
            temporalStatName = statName;
    }

    public void increasePlayerStateOfTemporalStat(float statExtraValue)
    {
        if (!playerStatsActive || string.IsNullOrEmpty(temporalStatName))
            return;

        increasePlayerStat(temporalStatName, statExtraValue);
        temporalStatName = "";
    }

    statInfo Stat(string statName) => statInfoList.Named(statName, static stat => stat.Name);

    statInfo Changeable(string statName) => playerStatsActive ? Stat(statName) : null;

    /// <summary>A stat whose cap is a missing stat is its own cap, which is why the value is stored first.</summary>
    void SetWithinLimits(statInfo stat, float value)
    {
        stat.currentValue = value;
        if (stat.useMaxAmount)
            stat.currentValue = value < 0 ? 0 : Math.Min(value, MaximumOf(stat));
    }

    float MaximumOf(statInfo stat) =>
        !stat.useOtherStatAsMaxAmount ? stat.maxAmount
        : getStatValue(stat.otherStatAsMaxAmountName) is >= 0 and var other ? other
        : stat.currentValue;
}
