using Tavrin.Melee;

namespace Tavrin.Saving;

/// <summary>The saver of the melee weapons that a player has picked up.</summary>
public partial class saveMeleeWeaponsInfo : saveGameInfo
{
    public meleeWeaponsGrabbedManager mainMeleeWeaponsGrabbedManager;

    /// <summary>A load has set the component up already.</summary>
    public bool valuesInitializedOnLoad;

    public override void initializeValuesOnComponent() => initializeValues();

    public void initializeValues()
    {
        mainMeleeWeaponsGrabbedManager.isLoadingGame = false;
        if (!valuesInitializedOnLoad)
            mainMeleeWeaponsGrabbedManager.initializeMeleeManagerValues();
    }
}
