/*
 * Follows the hero's shield through drawing, blocking, putting away and the hiding and showing
 * that goes with a ride. Picking up the sword brings the shield into the hand, and the manager's
 * mesh switch then hides and shows it. The tests check both the number given to the hero for the
 * animator and where the shield object hangs or whether it is active.
 */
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
        // The number goes from 1 to 2 while the key is held and back to 1 on release; two frames
        // pass before each reading.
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
        // The 0 above means no shield in hand, not no shield at all: it now hangs at the mount on
        // the back.
        Assert.True(shield.Transform.IsWithin(melee.shieldBackMountPoint));
    }

    [Fact]
    public void After_a_ride_only_the_worn_shield_shows_and_one_put_away_stays_hidden()
    {
        const string Spare = "Spare Shield";
        // The spare is entered while the scene is being set up, before the hero picks anything up.
        // It borrows the first shield's prefab, so the two entries differ in name alone.
        using var play = MeleeYard.Open(() =>
        {
            var shields = Engine.Scene.Find<meleeWeaponsGrabbedManager>(includeInactive: true)!.shieldPrefabInfoList;
            shields.Add(new() { Name = Spare, shieldPrefab = shields[0].shieldPrefab });
        });
        play.PickUp("Sword");
        var manager = play.Melee().mainMeleeWeaponsGrabbedManager;
        var round = play.Melee().currentShieldGameObject;
        Assert.True(manager.equipShield(Spare));
        var spare = play.Melee().currentShieldGameObject;
        // Equipping the spare takes the round shield's place, and the later checks need that one
        // hidden beforehand.
        Assert.False(round.ActiveInHierarchy);

        void Ride()
        {
            manager.enableOrDisableAllMeleeWeaponShieldMeshesOnCharacterBody(false);
            Assert.False(spare.ActiveInHierarchy);
            manager.enableOrDisableAllMeleeWeaponShieldMeshesOnCharacterBody(true);
        }

        Ride();
        Assert.True(spare.ActiveInHierarchy);
        Assert.False(round.ActiveInHierarchy);

        // With the spare put away too, the same hiding and showing must bring back neither shield,
        // so the switch has to go by what is worn and not by what exists.
        Assert.True(manager.unequipeShield(Spare));
        Ride();
        Assert.False(spare.ActiveInHierarchy);
        Assert.False(round.ActiveInHierarchy);
    }
}
