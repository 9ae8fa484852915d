using Tavrin.Progression;

namespace Tavrin.Saving;

/// <summary>The saver of a player's named stats.</summary>
public partial class saveStatsInfo : saveGameInfo
{
    public playerStatsSystem mainPlayerStatsSystem;

    /// <summary>A load has set the component up already.</summary>
    public bool valuesInitializedOnLoad;

    public override void initializeValuesOnComponent() => initializeValues();

    public void initializeValues()
    {
        mainPlayerStatsSystem.isLoadingGame = false;
        if (!valuesInitializedOnLoad)
            mainPlayerStatsSystem.initializeStatsValues();
    }
}
