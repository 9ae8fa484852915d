namespace Tavrin.Weapons;

/// <summary>On the template of a wheel slot: where its parts are.</summary>
public class weaponSlotElement : Component
{
    public weaponListManager.weaponSlotInfo slotInfo = new();
}
