using Tavrin.Characters;
using Tavrin.Inventory;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>
/// A hero's hand grenades: shows the arc while the button is held, throws on its release, and takes each grenade thrown
/// out of the bag, where they are counted.
/// </summary>
public sealed class GrenadePouch : Component
{
    public simpleWeaponSystem Thrower = null!;
    public playerController Motor = null!;
    public launchTrayectory Arc = null!;
    public Text Count = null!;
    public inventoryManager Bag = null!;

    /// <summary>Counts a live grenade lying within reach, which the next throw sends back.</summary>
    public getObjectFromInventorySystem Returned = null!;

    int InBag => Math.Max(Bag.getInventoryObjectAmountByName(InventoryCatalogue.Grenade), 0);

    int Left => InBag + Returned.extraInventoryObjectAmount;

    /// <summary>A grenade is left to throw, in the bag or lying by the hero.</summary>
    public bool HasOne => Left > 0;

    protected override void OnStart()
    {
        Bag.eventOnInventoryListChange.Add(this, static p => p.ShowCount());
        ShowCount();
    }

    public void TakeAim() => Arc.changeParableState(Left > 0);

    /// <summary>A throw asked for while the grenade before is still being thrown, which follows as soon as that ends.</summary>
    bool throwNext;

    bool Throwing => Motor.actionActive && Motor.mainPlayerActionSystem?.currentActionName == GrenadeClip.Name;

    public void Throw()
    {
        Arc.changeParableState(false);
        if (Left < 1)
            Thrower.playWeaponSoundEffect(hasAmmo: false);
        else if (Throwing)
            throwNext = true;
        else
            Motor.activateCustomAction(GrenadeClip.Name);
    }

    protected override void OnFrame()
    {
        if (!throwNext || Throwing)
            return;
        throwNext = false;
        if (Left > 0)
            Motor.activateCustomAction(GrenadeClip.Name);
    }

    /// <summary>The moment of the throw at which the grenade leaves the hand.</summary>
    public void LetFly()
    {
        if (Left < 1)
            return;
        bool returning = Returned.extraInventoryObjectAmount > 0;
        Thrower.inputShootWeaponOnPressDown();
        if (!returning)
            Bag.removeObjectAmountFromInventoryByName(InventoryCatalogue.Grenade, 1);
        ShowCount();
    }

    void ShowCount() => Count.Value = $"{InBag}";
}
