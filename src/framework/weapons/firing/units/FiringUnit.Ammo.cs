using Tavrin.Core;

namespace Tavrin.Weapons;

public abstract partial class FiringUnit
{
    public bool reloading;

    protected Routine reloadCoroutine;

    /// <summary>The record whose magazine and reserve this unit draws on.</summary>
    protected virtual FiringSettings Ammo => Settings;
    protected bool HasReserve => Ammo.remainAmmo > 0 || Ammo.infiniteAmmo;

    /// <summary>Takes one cartridge from the magazine.</summary>
    public virtual void useAmmo() => useAmmo(1);

    public virtual void useAmmo(int amount)
    {
        Ammo.clipSize -= Math.Min(amount, Ammo.clipSize);
        ShowAmmo();
    }

    /// <summary>Adds cartridges, as a pickup does.</summary>
    public abstract void getAmmo(int amount);

    public void getAndUpdateAmmo(int amount)
    {
        getAmmo(amount);
        ShowAmmo();
    }

    public abstract void manualReload();

    public virtual bool hasAnyAmmo() => HasReserve || remainAmmoInClip();

    public bool remainAmmoInClip() => Ammo.clipSize > 0;

    public int getWeaponClipSize() => Ammo.clipSize;

    /// <summary>Magazine and reserve, as in "12/30".</summary>
    public string getCurrentAmmoText() => $"{Ammo.clipSize}/{ReserveText}";

    /// <summary>Promises room in the reserve to a pickup that is on its way.</summary>
    public void addAuxRemainAmmo(int amount) => Ammo.auxRemainAmmo += amount;

    public bool hasAmmoLimit() => Ammo.useAmmoLimit;

    public bool hasMaximumAmmoAmount() => Ammo.useAmmoLimit && Ammo.remainAmmo >= Ammo.ammoLimit;

    public bool canIncreaseRemainAmmo() => Ammo.auxRemainAmmo < Ammo.ammoLimit;

    public int ammoAmountToMaximumLimit() => Ammo.ammoLimit - Ammo.auxRemainAmmo;

    protected string ReserveText => Ammo.infiniteAmmo ? "Inf" : $"{Ammo.remainAmmo}";

    /// <summary>Brings whatever displays the counts up to date.</summary>
    protected virtual void ShowAmmo() { }

    protected void SetReserve(int amount) => Ammo.auxRemainAmmo = Ammo.remainAmmo = amount;

    /// <summary>Fills the magazine from the reserve, and returns how many cartridges the reserve lost.</summary>
    protected int Refill(int capacity)
    {
        int taken = 0;
        if (Ammo.infiniteAmmo)
            Ammo.clipSize = capacity;
        else
        {
            if (Settings.removePreviousAmmoOnClip)
                Ammo.clipSize = 0;
            taken = Math.Min(Ammo.remainAmmo, capacity - Ammo.clipSize);
            Ammo.clipSize += taken;
        }

        SetReserve(Ammo.remainAmmo - taken);
        return taken;
    }

    /// <summary>An empty magazine, falling from where the gun lets it go: one that has lain its time out, or a new one.</summary>
    protected SceneObject DropMagazine()
    {
        if (Settings.clipModel == null)
            return null;

        var drop = Settings.positionToDropClip;
        var magazine = TVR_PoolingSystem.Spawn(Settings.clipModel, drop.Position, drop.Rotation);
        if (magazine.TryGet(out Body body))
            body.Velocity = body.AngularVelocity = Vec3.Zero;
        return magazine;
    }

    /// <summary>A reload that is only a sound, a dropped magazine and a wait.</summary>
    protected IEnumerator<Wait> PlainReload(float seconds)
    {
        if (!HasReserve)
        {
            playWeaponSoundEffect(false);
            yield break;
        }

        reloading = true;
        PlayOnce(Settings.reloadSoundEffect);
        if (Settings.dropClipWhenReload && DropMagazine() is { } magazine)
            Physics.IgnoreCollision(magazine.Get<Collider>(), playerCollider);
        yield return Wait.Seconds(seconds);

        Refill(Settings.ammoPerClip);
        ShowAmmo();
        reloading = false;
    }
}
