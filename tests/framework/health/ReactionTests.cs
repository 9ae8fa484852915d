/*
 * Checks how characters react to being hit: which action plays, when a block parries, and how soon
 * they are free again. The tests hit through the common entry and then ask Playing for the
 * action's name, where an empty string means none. Playing itself lets 0.1 s go by, so the number
 * and order of its calls are part of each test's timing.
 */
using Tavrin.Characters;
using Tavrin.Health;

namespace Tavrin.Tests.Health;

public class ReactionTests
{
    /// <summary>
    /// The enemy stands 2 m ahead, turned to face the hero, and its 500 health outlasts the single
    /// hits of these tests.
    /// </summary>
    static Play WithEnemy(out health enemy)
    {
        var play = Play.Stage(_ => NpcTemplate.Enemy(new(0, 0, 2), 180).WithHealth(500));
        enemy = play.Find<health>("Enemy");
        return play;
    }

    /// <summary>The action that a character is playing a moment from now, if any.</summary>
    static string Playing(Play play, SceneItem character)
    {
        play.Seconds(0.1f);
        var actions = character.Require<playerController>().mainPlayerActionSystem;
        return actions.actionActive ? actions.currentActionName : "";
    }

    /// <summary>
    /// Size comes first: 9 does nothing, 25 makes a flinch, and 30 a full reaction whose name
    /// follows the side. The bearings 46 and -136 lie just past the diagonals at 45 and -135.
    /// </summary>
    [Theory]
    [InlineData(9, 0, "")]
    [InlineData(25, 0, "Flinch")]
    [InlineData(30, 0, "Hit Front")]
    [InlineData(30, 46, "Hit Right")]
    [InlineData(30, -90, "Hit Left")]
    [InlineData(30, -136, "Hit Back")]
    public void The_size_and_the_side_of_a_hit_choose_the_action(float damage, float bearing, string action)
    {
        using var play = WithEnemy(out var enemy);

        // The bearing turns a point 0.3 in front of the enemy around its up axis, so 46 lands on
        // its right and -90 on its left.
        enemy.Hit(damage, enemy.Transform.PointToWorld(Quat.Euler(0, bearing, 0) * new Vec3(0, 1.4f, 0.3f)));

        Assert.Equal(action, Playing(play, enemy));
        play.Seconds(1);
        Assert.Equal("", Playing(play, enemy));
    }

    [Theory]
    [InlineData(0.3f, "Parry", HitReactionsBuilder.Parried)]
    [InlineData(0.6f, HitReactionsBuilder.BlockedHit, "")]
    public void A_block_raised_just_in_time_parries_and_staggers_the_attacker(
        float raisedFor,
        string blocker,
        string attacker
    )
    {
        using var play = WithEnemy(out var enemy);
        var hero = play.HeroHealth();
        hero.setBlockDamageActiveState(true);
        // Full protection is why the hero must still have 100 health in both cases; what differs
        // is how long the block has been up.
        hero.setBlockDamageProtectionAmount(1);
        hero.setHitReactionBlockIDValue(HitReactionsBuilder.PlainBlock);
        play.Seconds(raisedFor);

        hero.Hit(30, attacker: enemy.Object);

        // The tuple is evaluated from left to right, so the hero is read 0.1 s after the hit and
        // the enemy 0.2 s after it.
        Assert.Equal((blocker, attacker, 100), (Playing(play, hero), Playing(play, enemy), hero.healthAmount));
    }

    [Fact]
    public void A_hail_of_hits_leaves_an_enemy_free_half_the_time_and_one_that_lies_gets_up_again()
    {
        using var play = WithEnemy(out var enemy);
        var motor = enemy.Require<playerController>();
        int reeling = 0;
        for (int hit = 0; hit < 36; hit++)
        {
            enemy.Hit(30);
            // Without refilling, 36 hits of 30 would add up to 1080 and kill an enemy with 500.
            enemy.setHealthAmountOnMaxValue();
            reeling += Playing(play, enemy) != "" ? 1 : 0;
        }
        // Of 36 readings, 0.1 s apart, between a third and two thirds may find the enemy reeling.
        Assert.InRange(reeling, 12, 24);

        enemy.pushFullCharacter();
        play.Seconds(1.3f);
        // A hit on a body that lies on the ground must start no action, and must not keep it from
        // getting up.
        enemy.Hit(30);
        Assert.Equal("", Playing(play, enemy));
        play.Until(() => motor.canMove && !motor.actionActive && !enemy.characterIsOnRagdollState(), 10);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(40)]
    public void A_hero_who_is_hit_while_firing_fires_on(float damage)
    {
        health dummy = null!;
        using var play = Play.Stage(hero =>
        {
            hero.Arm(Firearms.Rifle);
            dummy = TrainingDummy.Build(new(0, 0, 5));
            dummy.healthAmount = dummy.maxHealthAmount = 1000;
        });
        play.Seconds(1.5f);
        play.AimAt(new(0, 1, 5));
        play.Hold(Key.Mouse0);
        play.Seconds(0.3f);

        play.HeroHealth().Hit(damage);
        Assert.NotEqual("", Playing(play, play.Hero));
        play.Seconds(0.8f);
        play.AimAt(new(0, 1, 5));
        // The count is taken after the reaction, with the trigger still held from before, so that
        // just the shots fired since then can pass the wait.
        float before = dummy.healthAmount;

        play.Until(() => dummy.healthAmount < before, 0.5f);
    }

    [Fact]
    public void The_shock_plate_staggers_without_hurting()
    {
        using var play = Play.Stage(_ => Hazards.ShockPlate(new(0, 0, 3)));

        play.Hold(Key.W);
        play.Until(() => play.Hero.actionActive);

        Assert.Equal(("Hit Front", 100), (Playing(play, play.Hero), play.HeroHealth().healthAmount));
    }
}
