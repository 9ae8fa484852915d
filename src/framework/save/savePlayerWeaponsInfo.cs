using Tavrin.Weapons;

namespace Tavrin.Saving;

/// <summary>The saver of a player's firearms.</summary>
public partial class savePlayerWeaponsInfo : saveGameInfo
{
    public playerWeaponsManager mainPlayerWeaponsManager;

    public override void initializeValuesOnComponent() => initializeValues();

    public void initializeValues() => mainPlayerWeaponsManager.initializePlayerWeaponsValues();
}
