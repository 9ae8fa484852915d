using Tavrin.Progression;

namespace Tavrin.Saving;

/// <summary>The saver of a player's mission log.</summary>
public partial class saveMissionsInfo : saveGameInfo
{
    public objectiveLogSystem mainObjectiveLogSystem;

    public override void initializeValuesOnComponent() => initializeValues();

    public void initializeValues() => mainObjectiveLogSystem.initializeMissionValues();
}
