namespace Tavrin.Melee;

/// <summary>An attack list with the movement that goes with it, which weapons may share and wielders switch between.</summary>
public class meleeWeaponAttackInfo
{
    public string Name = "";
    public int ID;
    public meleeWeaponInfo mainMeleeWeaponInfo = new();
}
