namespace Tavrin.Saving;

/// <summary>One slot of a save menu, which the save system copies for every slot it has.</summary>
public class saveGameSlot : Component
{
    public saveGameSystem.buttonInfo saveInfo = new();

    protected override void OnCreate() => saveInfo.slotGameObject ??= Object;
}
