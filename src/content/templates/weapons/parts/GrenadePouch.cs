using Tavrin.Characters;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>A hero's hand grenades: shows the arc while the button is held, throws on its release, and keeps the count.</summary>
public sealed class GrenadePouch : Component
{
    public simpleWeaponSystem Thrower = null!;
    public playerController Motor = null!;
    public launchTrayectory Arc = null!;
    public Text Count = null!;

    protected override void OnStart() => ShowCount();

    public void TakeAim() => Arc.changeParableState(Thrower.remainAmmoInClip());

    public void Throw()
    {
        Arc.changeParableState(false);
        if (Thrower.remainAmmoInClip())
            Motor.activateCustomAction(GrenadeClip.Name);
        else
            Thrower.playWeaponSoundEffect(hasAmmo: false);
    }

    /// <summary>The moment of the throw at which the grenade leaves the hand.</summary>
    public void LetFly()
    {
        Thrower.inputShootWeaponOnPressDown();
        ShowCount();
    }

    void ShowCount() => Count.Value = $"{Thrower.getWeaponClipSize()}";
}
