/*
 * Tests the guard of a held blade: how much damage it takes away, when it rises if asked for
 * during a swing, and how it replaces the fists' guard. Each test opens the melee yard, picks up
 * the sword, holds the right mouse button and lets time run before it reads blockActive. Damage
 * comes either from a direct call through HitFromTheFront or from the yard's swordsman.
 */
using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Melee;

namespace Tavrin.Tests.Melee;

public class BladeBlockTests
{
    /// <summary>
    /// Deals damage with the dummy as its source, without any animation or weapon contact. It
    /// counts as frontal only because the test has turned the hero towards the dummy first.
    /// </summary>
    static void HitFromTheFront(Play play, float damage) =>
        applyDamage.checkToDamageTVRCharacterExternally(damage, play.Hero.Object, play.Find("Dummy"));

    [Fact]
    public void A_guard_of_four_fifths_turns_a_blow_of_ten_into_two()
    {
        using var play = MeleeYard.Open();
        var sword = play.PickUp("Sword");
        // The share of a blow that the guard removes: 10 * (1 - 0.8) leaves 2, so health goes from
        // 100 to 98, and the unguarded blow afterwards takes the full 10, down to 88.
        sword.blockDamageProtectionAmount = 0.8f;
        play.Face(play.Find("Dummy").Transform.Position, distance: 2);
        var health = play.Hero.Object.Require<health>();

        play.Hold(Key.Mouse1);
        play.Seconds(0.2f);
        Assert.True(play.Melee().blockActive);
        HitFromTheFront(play, 10);
        Assert.Equal(98, health.getCurrentHealthAmount(), 3);

        play.Release(Key.Mouse1);
        // The release is only seen when a frame runs, so without this step the guard could still
        // be up for the second blow.
        play.Frames();
        HitFromTheFront(play, 10);
        Assert.Equal(88, health.getCurrentHealthAmount(), 3);
    }

    /// <summary>
    /// A request made mid-swing is remembered in blockActivePreviously. The guard is still down
    /// 0.25 s after the swing ends and is up by 0.4 s, unless the button was released in between.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guard_asked_for_during_a_swing_rises_a_moment_after_it_unless_let_go_first(bool letGo)
    {
        using var play = MeleeYard.Open();
        play.PickUp("Sword");
        var melee = play.Melee();

        play.Press(Key.Mouse0);
        play.Seconds(0.2f);
        play.Hold(Key.Mouse1);
        play.Frames();
        // The message lists the states around the block request, so that a failure shows which of
        // them differed.
        Assert.True(
            melee.blockActivePreviously,
            $"{melee.blockModeEnabled} {melee.blockInputPaused} {melee.canUseWeaponsInput()} {melee.grabbedObjectMeleeAttackActive} {melee.attackInProcess} {melee.currentMeleeWeapon.keepGrabbedObjectState} {play.Hero.playerIsBusy()} {play.Hero.closeCombatAttackInProcess}"
        );
        play.Until(() => !melee.attackInProcess);
        if (letGo)
            play.Release(Key.Mouse1);

        play.Seconds(0.25f);
        Assert.False(melee.blockActive);
        play.Seconds(0.15f);
        Assert.Equal(!letGo, melee.blockActive);
    }

    [Fact]
    public void A_blade_picked_up_in_fists_raises_its_own_guard_behind_the_shield_and_blocks_a_blow_with_it()
    {
        using var play = MeleeYard.Open();
        var states = play.Hero.Object.Require<playerStatesManager>();
        // H steps through the player modes, so it is pressed until the fists come up. The cap of
        // ten turns a mode that never arrives into a failure instead of an endless loop.
        for (int presses = 0; states.getCurrentPlayersModeName() != CloseCombatBuilder.Mode; presses++)
        {
            Assert.True(presses < 10, "H never got to the fists");
            play.Press(Key.H);
            play.Seconds(0.15f);
        }
        var sword = play.PickUp("Sword");
        sword.blockDamageProtectionAmount = 0.8f;
        var health = play.Hero.Object.Require<health>();
        var brain = play.Find<AIMeleeCombatSystemBrain>();
        // The swordsman is kept from guarding, which leaves him to attack.
        brain.blockEnabled = false;
        play.Face(MeleeSample.SwordsmanPost, distance: 3);

        play.Hold(Key.Mouse1);
        play.Seconds(0.3f);
        Assert.Equal(MeleeBuilder.Mode, states.getCurrentPlayersModeName());
        Assert.True(play.Melee().blockActive);
        Assert.False(play.Hero.Object.GetInChildren<closeCombatSystem>()!.blockActive);

        // Strafing behind the shield that the yard hands out, the guard is a stance of its own.
        Assert.Equal(BladeClips.ShieldGuardId, play.Hero.currentStrafeID);

        // The swordsman's blow lands on the guard, which takes four fifths of it away.
        brain.mainFindObjectivesSystem.enemyAlert(play.Hero.Object);
        // Waiting stops at the first loss of health, so the amount measured below belongs to the
        // first blow that gets through the guard.
        play.Until(() => health.getCurrentHealthAmount() < 100, seconds: 12);
        float heaviest = MeleeWeapons.Sword.Attacks.Max(attack => attack.Damage);
        // The upper bound is a fifth of the sword's strongest attack, since which attack he picks
        // is not fixed. The lower bound makes sure that a blow arrived at all.
        Assert.InRange(100 - health.getCurrentHealthAmount(), 0.01f, 0.2f * heaviest + 0.01f);
    }
}
