namespace Tavrin.Weapons;

/// <summary>What the inventory may ask of any carried weapon, fire or melee.</summary>
public class weaponObjectInfo : Component
{
    public virtual string getWeaponName() => "";

    public virtual bool isMeleeWeapon() => false;

    public virtual bool isFireWeapon() => false;

    public virtual string getAmmoText() => "";

    /// <summary>-1 for a weapon without a magazine.</summary>
    public virtual int getProjectilesInWeaponMagazine() => -1;

    public virtual string getWeaponAmmoName() => "";

    public virtual void setWeaponRemainAmmoAmount(int newRemainAmmoAmount) { }

    public virtual bool isWeaponUseRemainAmmoFromInventoryActive() => false;
}
