using Tavrin.Progression;

namespace Tavrin.Saving;

/// <summary>The saver of a player's named stats, which it keeps by position.</summary>
public class saveStatsInfo
    : ListSaver<persistancePlayerStatsListBySaveSlotInfo, persistancePlayerStatInfo, persistanceStatInfo>
{
    public playerStatsSystem mainPlayerStatsSystem;

    /// <summary>A load has set the component up already.</summary>
    public bool valuesInitializedOnLoad;

    protected override string Kind => "stats";

    protected override bool FindActive()
    {
        getMainManager();
        return mainPlayerStatsSystem is { playerStatsActive: true };
    }

    protected override bool SavesToFile => mainPlayerStatsSystem.saveCurrentPlayerStatsToSaveFile;

    protected override List<persistanceStatInfo> RecordsOf(persistancePlayerStatInfo player) => player.statsList;

    public override persistancePlayerStatInfo getPersistanceList(int playerID, bool showDebugInfo) =>
        new()
        {
            playerID = playerID,
            statsList = mainPlayerStatsSystem.statInfoList.ConvertAll(stat => new persistanceStatInfo
            {
                currentValue = stat.currentValue,
                currentBoolState = stat.currentBoolState,
            }),
        };

    public override void loadInfoOnMainComponent()
    {
        valuesInitializedOnLoad = true;
        initializeValues();

        var stats = mainPlayerStatsSystem.statInfoList;
        if (persistanceInfoList.Count > 0)
        {
            for (int i = 0; i < stats.Count && i < persistanceInfoList.Count; i++)
            {
                var stored = persistanceInfoList[i];
                stats[i].currentBoolState = stored.currentBoolState;
                if (Holds(stats[i], stored.currentValue))
                    stats[i].currentValue = stored.currentValue;
                else
                    Log.Warning(
                        $"WARNING: The stored stat \"{stats[i].Name}\" is {Number(stored.currentValue)}, which is no amount it can hold, so it starts as the scene sets it."
                    );
            }
            mainPlayerStatsSystem.isLoadingGame = true;
        }
        mainPlayerStatsSystem.initializeStatsValues();
    }

    /// <summary>The most any stat holds: the experience, the level and the money are counted in whole numbers.</summary>
    const float MostOfAStat = int.MaxValue;

    /// <summary>
    /// Whether a stored value is one that play gives the stat: an amount is never below nothing, nor above its own
    /// most when it has one; a stat that is a switch takes any number.
    /// </summary>
    static bool Holds(playerStatsSystem.statInfo stat, float value) =>
        !stat.statIsAmount
            ? float.IsFinite(value)
            : value >= 0
                && value <= MostOfAStat
                && (!stat.useMaxAmount || stat.useOtherStatAsMaxAmount || value <= stat.maxAmount);

    /// <summary>Sets the stats up for the scene, once: a later request after a load only clears the loading flag.</summary>
    public override void initializeValues()
    {
        getMainManager();
        if (mainPlayerStatsSystem == null)
            return;
        mainPlayerStatsSystem.isLoadingGame = false;
        if (!valuesInitializedOnLoad)
            mainPlayerStatsSystem.initializeStatsValues();
    }

    public void getMainManager() => mainPlayerStatsSystem ??= Scene.Find<playerStatsSystem>();
}
