/*
 * Checks the hero's store of melee weapons when he owns both a sword and an axe: which is in hand,
 * which hangs on his back and which the manager counts as current. BothInHand sets up most tests
 * by picking up the two in a fixed order, which decides the number key for each. Switching and
 * picking up are actions that take time, so the tests wait for actionActive to clear before the
 * next step.
 */
using Tavrin.Melee;

namespace Tavrin.Tests.Melee;

public class MeleeWeaponManagerTests
{
    /// <summary>Picks up the sword, holsters it, and picks up the axe.</summary>
    static (grabPhysicalObjectMeleeAttackSystem Sword, grabPhysicalObjectMeleeAttackSystem Axe) BothInHand(Play play)
    {
        var sword = play.PickUp("Sword");
        play.Press(Key.T);
        // The sword must be fully put away first, so that the axe is taken up with free hands.
        // This order makes the sword entry 0, on key 1, and the axe entry 1, on key 2.
        play.Until(() => !play.Melee().carryingObject && !play.Hero.actionActive);
        var axe = play.PickUp("Axe");
        return (sword, axe);
    }

    static meleeWeaponsGrabbedManager Manager(Play play) => play.Melee().mainMeleeWeaponsGrabbedManager;

    [Fact]
    public void The_number_keys_switch_blades_the_kept_one_hangs_on_the_back_and_the_new_one_comes_after_the_keep()
    {
        using var play = MeleeYard.Open();
        var (sword, axe) = BothInHand(play);
        var (melee, manager) = (play.Melee(), Manager(play));
        Assert.Equal(["Sword", "Axe"], manager.meleeWeaponGrabbedInfoList.Select(record => record.Name));
        // This mesh is the one shown on the back; the sword in hand has its own. Just one of the
        // two may be visible at a time, as the end of the test checks.
        var swordOnBack = manager.meleeWeaponGrabbedInfoList[0].weaponMesh;
        Assert.True(swordOnBack.ActiveInHierarchy);
        Assert.True(swordOnBack.Transform.IsWithin(play.Hero.getCharacterHumanBone(HumanBone.Chest)));

        play.Press(Key.Alpha1, seconds: 1 / 60f);
        Assert.False(melee.carryingObject);
        Assert.True(manager.meleeWeaponGrabbedInfoList[1].weaponMesh.ActiveInHierarchy);
        float keepEnds = play.Until(() => !play.Hero.actionActive);
        // Until returns the seconds it waited, so the two waits add up: a keep of 0.2 s and a draw
        // 0.15 s later make 0.35 s.
        float drawn = keepEnds + play.Until(() => melee.carryingObject);
        Assert.True(drawn >= 0.3f, $"drawn after {drawn} s");
        Assert.Equal(sword, melee.currentMeleeWeapon);

        play.Until(() => !play.Hero.actionActive);
        Assert.False(swordOnBack.ActiveInHierarchy);
        Assert.True(sword.weaponMesh.ActiveInHierarchy);
        Assert.False(axe.Object.ActiveInHierarchy);
    }

    /// <summary>
    /// Thrown down with the sword in hand, as a heavy swing throws him, the hero gets up with it drawn again, as he does
    /// with a gun: going down put it away, and he got up with empty hands, and nothing told him where it had gone.
    /// </summary>
    [Fact]
    public void Thrown_down_with_the_sword_in_hand_he_gets_up_with_it_drawn_again()
    {
        using var play = MeleeYard.Open();
        var sword = play.PickUp("Sword");
        var melee = play.Melee();

        Tavrin.Health.applyDamage.pushCharacter(play.Hero.Object, new Vec3(3, 1, 0));
        // Waits first for the hand to be empty. Otherwise the next wait would be met at once by
        // the sword he has not yet lost.
        play.Until(() => !melee.carryingObject, seconds: 1);
        play.Until(() => melee.carryingObject, seconds: 10);
        Assert.Equal(sword, melee.currentMeleeWeapon);
    }

    [Fact]
    public void A_switch_in_mid_combo_to_a_blade_with_fewer_swings_starts_its_combo_afresh()
    {
        using var play = MeleeYard.Open();
        var (sword, axe) = BothInHand(play);
        var melee = play.Melee();
        play.Press(Key.Alpha1);
        play.Until(() => melee.carryingObject && !play.Hero.actionActive);
        for (int swing = 0; swing < 2; swing++)
        {
            play.Press(Key.Mouse0);
            play.Seconds(0.55f);
        }
        // Two swings leave the combo at index 2, which must not be carried over to the axe.
        Assert.Equal(2, melee.currentAttackIndex);

        play.Until(() => !melee.attackInProcess);
        play.Press(Key.Alpha2);
        play.Until(() => melee.currentMeleeWeapon == axe && !play.Hero.actionActive);
        play.Seconds(0.6f);
        play.Press(Key.Mouse0);
        Assert.True(melee.attackInProcess);
        Assert.Equal(BladeClips.AxeChop, melee.currentAttackInfo.Name);
    }

    [Fact]
    public void Putting_off_a_holstered_blade_leaves_the_one_in_hand_current_and_an_equip_never_stays_paused()
    {
        using var play = MeleeYard.Open();
        var (sword, _) = BothInHand(play);
        var manager = Manager(play);
        play.Press(Key.Alpha1);
        play.Until(() => play.Melee().currentMeleeWeapon == sword && !play.Hero.actionActive);

        // The axe is the later entry and only holstered, so taking it out must leave the sword at
        // index 0 and current.
        Assert.True(manager.unEquipMeleeWeapon("Axe", dropWeaponObject: true));
        Assert.Equal(0, manager.currentWeaponIndex);
        Assert.True(manager.currentMeleeWeaponSheathedOrCarried);
        Assert.Equal("Sword", manager.getCurrentWeaponActiveName());

        Assert.True(manager.equipMeleeWeapon("Sword", checkIfWeaponNotFound: true));
        // The axe has just been put off, yet the call reports success when told not to check for a
        // missing weapon. Neither this nor equipping the sword already in hand may leave the pause
        // set.
        Assert.True(manager.equipMeleeWeapon("Axe", checkIfWeaponNotFound: false));
        Assert.False(manager.equipMeleeWeaponPaused);
    }
}
