/*
 * Sets the yard's swordsman on the hero, first to see that he comes and lands a blow, then to time
 * his guard: with his own attacks and blocks switched off and the chance set to 100, the guard
 * that rises can only answer the hero's swing.
 */
using Tavrin.AI;
using Tavrin.Health;

namespace Tavrin.Tests.Melee;

public class SwordsmanTests
{
    [Fact]
    public void A_swordsman_draws_closes_in_and_swings_and_a_sure_guard_rises_against_the_heros_swing_after_its_reaction()
    {
        using var play = MeleeYard.Open();
        play.PickUp("Sword");
        var brain = play.Find<AIMeleeCombatSystemBrain>();
        var foe = brain.mainGrabbedObjectMeleeAttackSystem;
        var health = play.Hero.Object.Require<health>();
        // Far more than the usual health, so the hero outlives the fight and the first loss shows.
        health.healthAmount = health.maxHealthAmount = 1000;
        Assert.True(foe.carryingObject);

        play.Teleport(MeleeSample.SwordsmanPost + new Vec3(0, 0, -4));
        brain.mainFindObjectivesSystem.enemyAlert(play.Hero.Object);
        play.Until(() => health.getCurrentHealthAmount() < 1000, seconds: 12);

        (brain.probabilityToActiveBlockIfTargetAttack, brain.reactionTimeToActiveBlockIfTargetAttack) = (100, 0.25f);
        (brain.blockEnabled, brain.attackEnabled) = (false, false);
        // A swing, a guard or a countdown left over from the fight would spoil the measurement, so
        // all three must be over first.
        play.Until(() =>
            !foe.attackInProcess && !foe.blockActive && brain.currentWaitTimeToActivateBlockIfTargetAttack == 0
        );
        play.Face(foe.Transform.Position, distance: 1.5f);
        play.Press(Key.Mouse0, seconds: 1 / 60f);
        float reaction = play.Until(() => foe.blockActive, seconds: 1);
        // Until returns the seconds it waited: the reaction time of 0.25 and up to a tenth more
        // for the swing to be noticed and the guard to rise.
        Assert.InRange(reaction, 0.25f, 0.35f);
    }
}
