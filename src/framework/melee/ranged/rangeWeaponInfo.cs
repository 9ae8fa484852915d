namespace Tavrin.Melee;

/// <summary>One ranged attack that a melee weapon offers: where its projectiles leave from, and an event as it fires.</summary>
public class rangeWeaponInfo
{
    public string Name = "";
    public int rangeWeaponID;
    public List<Transform> projectilePosition = [];
    public bool useEventOnRangeWeapon;
    public EventList eventOnRangeWeapon = new();
}
