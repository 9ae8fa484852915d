namespace Tavrin.Abilities;

/// <summary>On the template of an ability slot: where its parts are.</summary>
public class abilitySlotElement : Component
{
    public playerAbilitiesUISystem.abilitySlotInfo slotInfo = new();
}
