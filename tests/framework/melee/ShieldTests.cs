using Tavrin.Content;
using Tavrin.Melee;

namespace Tavrin.Tests.Melee;

public class ShieldTests
{
    [Fact]
    public void A_shield_tells_the_animator_none_up_and_blocking_and_comes_back_after_a_ride_only_if_it_was_worn()
    {
        using var play = MeleeYard.Open();
        Assert.Equal(0, play.Hero.currentShieldActive);
        play.PickUp("Sword");
        var (melee, motor) = (play.Melee(), play.Hero);
        var manager = melee.mainMeleeWeaponsGrabbedManager;
        Assert.True(melee.carryingShield);
        var shield = melee.currentShieldGameObject;
        Assert.True(melee.shieldActive && shield.ActiveInHierarchy);
        Assert.True(shield.Transform.IsWithin(melee.shieldLeftHandMountPoint));
        Assert.Equal(1, motor.currentShieldActive);

        play.Hold(Key.Mouse1);
        play.Frames(2);
        Assert.Equal(2, motor.currentShieldActive);
        play.Release(Key.Mouse1);
        play.Frames(2);
        Assert.Equal(1, motor.currentShieldActive);

        manager.enableOrDisableAllMeleeWeaponShieldMeshesOnCharacterBody(false);
        Assert.False(shield.ActiveInHierarchy);
        manager.enableOrDisableAllMeleeWeaponShieldMeshesOnCharacterBody(true);
        Assert.True(shield.ActiveInHierarchy);

        play.Press(Key.T);
        play.Until(() => !melee.carryingObject && !motor.actionActive);
        Assert.Equal(0, motor.currentShieldActive);
        Assert.True(shield.Transform.IsWithin(melee.shieldBackMountPoint));
    }
}
