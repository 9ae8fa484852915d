/*
 * Checks how a hit becomes lost health: multipliers of limbs and weak spots, resistance, blocking,
 * shields and invincibility, then death, revival, regeneration and falls. Tests build a small
 * stage or a lone dummy, change the settings of its health component and call Hit, or fire a real
 * rifle. They compare the health left, and where it matters the bars, numbers and events that
 * report it. Many expected values rest on a full health of 100 and on the hits before them, so
 * steps within a test cannot be reordered.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Tests.WeaponHandling;

namespace Tavrin.Tests.Health;

public class DamageTests
{
    [Fact]
    public void A_limb_and_a_weak_spot_both_multiply_and_the_bar_and_a_number_show_it()
    {
        using var play = Play.Scene<DamageSample>();
        play.Frames(2);
        var dummy = play.Find<health>("Dummy");
        var arms = dummy.GetInChildren<characterDamageReceiver>()!;
        // Both factors are set to 2, so that a hit which applied only one of them would show.
        arms.damageMultiplier = dummy
            .advancedSettings.weakSpots.Find(spot => spot.name == "Upper Body")!
            .damageMultiplier = 2;
        var (bullet, hud) = (new SceneObject("Bullet"), play.Find<playerDamageOnScreenInfoSystem>());
        hud.damageColor = Color.Red;

        arms.Hit(10, dummy.placeToShoot.Position, bullet, weakSpot: true);
        // The same bullet strikes again in the same frame and must not count: the one hit costs 10
        // * 2 * 2 = 40, leaving 60 and a single number on screen.
        arms.Hit(10, dummy.placeToShoot.Position, bullet, weakSpot: true);

        Assert.Equal(60, dummy.healthAmount);
        Assert.Equal(60, play.Bars().Single(bar => bar.Name == "Dummy").sliderInfo.healthSlider.Value);
        var (text, rect) = Assert.Single(hud.Numbers());
        Assert.Equal(("40", Color.Red), (text.Value, text.Color));

        List<float> heights = [];
        // Records the number's height each frame until it is destroyed, when the reference
        // compares equal to null.
        for (; rect != null; play.Frames())
            heights.Add(rect.AnchoredPosition.Y);
        Assert.Equal(hud.movementAmount, heights.Max() - heights[0], 3f);
        // The number rises by movementAmount and then falls by twice that, so it ends one
        // movementAmount below its start.
        Assert.Equal(hud.movementAmount * 2, heights.Max() - heights[^1], 3f);

        // Frames have passed, so the same bullet counts again. Without the weak spot only the
        // arm's factor applies: 5 * 2 = 10, from 60 to 50.
        arms.Hit(5, projectile: bullet);
        Assert.Equal(50, dummy.healthAmount);
    }

    [Fact]
    public void A_rifle_shot_at_an_enemy_takes_the_multiplier_of_the_body_part_it_lands_on()
    {
        using var play = Play.Stage(hero =>
        {
            hero.Arm(Firearms.Rifle);
            NpcTemplate.Enemy(new(0, 0, 8), yaw: 180, name: "Foe");
            NpcTemplate.Ally(new(4, 0, 0), name: "Friend");
        });
        play.UntilReady();
        var foe = play.Find<health>("Foe");
        Assert.All(
            (health[])[foe, play.Find<health>("Friend"), play.HeroHealth()],
            one => Assert.Equal(11, one.advancedSettings.weakSpots.Count)
        );

        var settings = play.Held.weaponSystemManager.weaponSettings;
        // Without this a shot could stray onto another body part and take the wrong multiplier.
        settings.useProjectileSpread = false;
        // Enough health for the foe to outlive all three shots, since a death would spoil the
        // later measurements.
        foe.healthAmount = foe.maxHealthAmount = 5000;
        var bones = foe.Require<Animator>();
        play.Hold(Key.Mouse1);
        // Fires one aimed shot and returns the health it cost. The second before it spaces the
        // shots, and the 0.3 seconds after it give the bullet time to land.
        float Shot(Vec3 at)
        {
            play.Seconds(1);
            play.AimAt(at);
            float before = foe.healthAmount;
            play.Press(Key.Mouse0);
            play.Seconds(0.3f);
            return before - foe.healthAmount;
        }

        // The three aim points are taken once, before the first shot, so the foe has to keep its
        // stance until the last one.
        var head = bones.GetBone(HumanBone.Head)!.Position + Vec3.Up * 0.08f;
        var chest = bones.GetBone(HumanBone.Chest)!.Position;
        var shin = Vec3.Lerp(
            bones.GetBone(HumanBone.LeftLowerLeg)!.Position,
            bones.GetBone(HumanBone.LeftFoot)!.Position,
            0.4f
        );
        float damage = settings.projectileDamage;
        // The shots are fired in the order written: the chest doubles the damage, the head leaves
        // it as it is and the shin halves it.
        Assert.Equal((2 * damage, damage, damage / 2), (Shot(chest), Shot(head), Shot(shin)));
    }

    [Fact]
    public void A_pooled_bullet_hurts_once_in_each_of_its_lives()
    {
        using var play = Hits.WithDummy(out var dummy);
        var template = Template.Create("Bullet", _ => { });

        for (int shot = 0; shot < 3; shot++)
        {
            // A despawned bullet may come back from the pool as the same object, so the memory of
            // what it has hit must end with its life. Three lives of one counted hit each cost 30.
            var bullet = TVR_PoolingSystem.Spawn(template, default, Quat.Identity);
            dummy.Hit(10, projectile: bullet);
            dummy.Hit(10, projectile: bullet);
            TVR_PoolingSystem.Despawn(bullet);
            play.Seconds(0.1f);
        }

        Assert.Equal(70, dummy.healthAmount);
    }

    [Fact]
    public void Death_tells_of_the_attacker_drops_the_bar_raises_its_event_and_only_then_fells_the_body()
    {
        using var play = Play.Stage(_ => NpcTemplate.Enemy(new(0, 0, 6)));
        var enemy = play.Find<health>("Enemy");
        List<string> seen = [];
        // Notes how many bars are up and whether the body is limp at the moment of the call, so
        // the list shows the order of the steps of dying.
        void Note(string what) =>
            seen.Add($"{what}: {play.Bars().Count} bars, limp {enemy.characterIsOnRagdollState()}");
        enemy.useEventWithAttackerOnDeath = true;
        enemy.eventWithAttackerOnDeath.Listen(killer => Note(killer.Name));
        enemy.deadFuncionCall.Listen(() => Note("dead"));

        enemy.Hit(150, attacker: play.Hero.Object);
        Note("after");
        // A hit on the dead enemy must raise neither event again; the expected list has just three
        // entries.
        enemy.Hit(150);

        Assert.Equal(["Ranger: 1 bars, limp False", "dead: 0 bars, limp False", "after: 0 bars, limp True"], seen);
    }

    [Theory]
    [InlineData("kill")]
    [InlineData("one-shot spot")]
    [InlineData("critical")]
    [InlineData("emptied spot")]
    public void A_hit_that_is_meant_to_kill_is_not_softened_by_the_general_multiplier(string how)
    {
        using var play = Hits.WithDummy(out var dummy);
        dummy.setGeneralDamageMultiplerActiveState(true);
        dummy.setGeneralDamageMultiplierValue(0.5f);
        // Proves that the multiplier is at work before the killing hit: 20 * 0.5 = 10, leaving 90.
        dummy.Hit(20);
        Assert.Equal(90, dummy.healthAmount);

        var head = dummy.advancedSettings.weakSpots[0];
        // Each case switches on only its own way of killing and leaves the other spot settings
        // off, so the death can be put down to that one. The critical range of -1 to 101 is so
        // wide that the critical hit is certain.
        head.killedWithOneShoot = how == "one-shot spot";
        (head.useCriticalDamageSpot, head.criticalDamageProbability, head.killTargetOnCritical) = (
            how == "critical",
            new(-1, 101),
            true
        );
        (head.useHealthAmountOnSpot, head.healhtAmountOnSpot, head.killCharacterOnEmtpyHealthAmountOnSpot) = (
            how == "emptied spot",
            2,
            true
        );
        // A single point against 90 health cannot kill by its amount, so death must come from the
        // rule under test.
        if (how == "kill")
            applyDamage.killCharacter(dummy.Object);
        else
            dummy.damageSpot(0, 1);

        Assert.True(dummy.dead);
        Assert.Equal(
            how == "critical",
            play.Find<playerDamageOnScreenInfoSystem>()
                .Numbers()
                .Any(number => number.damageNumberText.Value == "CRITICAL!")
        );
    }

    /// <summary>
    /// Of 10 points of fire, a resistance of 1 lets none through, 2 lets 5 through, 0 lets all
    /// through and -1 raises them to 30.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 95)]
    [InlineData(0, 90)]
    [InlineData(-1, 70)]
    public void Resistance_scales_its_type_of_damage(float resistance, float left)
    {
        using var play = Hits.WithDummy(out var dummy);
        dummy.useDamageTypeCheck = true;
        dummy.damageTypeInfoList.Add(new() { damageTypeID = DamageTypes.Fire, damageTypeResistance = resistance });

        dummy.Hit(10, type: DamageTypes.Fire);

        Assert.Equal(left, dummy.healthAmount);
    }

    [Fact]
    public void A_block_halves_hits_from_the_front_only_and_is_forgotten_once_lowered()
    {
        using var play = Hits.WithDummy(out var dummy);
        dummy.useDamageTypeCheck = true;
        dummy.damageTypeInfoList.Add(
            new()
            {
                damageTypeID = 1,
                damageTypeResistance = -1,
                avoidDamageTypeIfBlockDamageActive = true,
            }
        );
        dummy.setBlockDamageActiveState(true);
        dummy.setBlockDamageProtectionAmount(0.5f);
        dummy.setBlockDamageRangleAngleState(true, 90);
        // Puts an attacker on the dummy's own forward axis, in front for a positive distance and
        // behind for a negative one, with the hit point 0.3 towards him. Returns the health lost.
        float Loss(float fromZ, int type = -1)
        {
            float before = dummy.healthAmount;
            var attacker = new SceneObject("Attacker", localPosition: dummy.Transform.PointToWorld(new(0, 0, fromZ)));
            dummy.Hit(
                10,
                dummy.Transform.PointToWorld(new(0, 1.2f, MathF.Sign(fromZ) * 0.3f)),
                attacker: attacker,
                type: type
            );
            return before - dummy.healthAmount;
        }

        // From behind the full 10 land; from the front half, even with the attacker 20 away. The
        // last hit has a type that would triple it, yet costs 5, because the raised block sets the
        // type's resistance aside.
        Assert.Equal((10, 5, 5, 5), (Loss(-1.5f), Loss(1.5f), Loss(20), Loss(1.5f, type: 1)));
        dummy.setBlockDamageActiveState(false);
        // With the block down the resistance of -1 counts again and the hit is not halved: 10
        // becomes 30.
        Assert.Equal(30, Loss(1.5f, type: 1));
    }

    [Fact]
    public void A_shield_passes_on_the_rest_and_recharges_in_steps_after_the_last_hit_of_any_kind()
    {
        shieldSystem shield = null!;
        using var play = Play.Stage(hero => shield = hero.AddShield(30));
        (shield.constantShieldRegenerate, shield.regenerateShieldAmount, shield.regenerateShieldTime) = (false, 10, 2);
        int starts = 0;
        shield.eventOnStartRegenerateShield.Listen(() => starts++);
        var hero = play.HeroHealth();

        // The shield takes it all and keeps 30 - 17.5 = 12.5, shown as 12 without the fraction.
        hero.Hit(17.5f);
        Assert.Equal(("12", "100"), (shield.shieldSliderText.Value, hero.healthSliderText.Value));
        shield.setShieldAmountOnMaxValue();
        // A full shield of 30 absorbs its share and the other 20 reach the health.
        hero.Hit(50);
        Assert.Equal((0, 80), (shield.shieldAmount, hero.healthAmount));

        play.Seconds(1);
        // This hit passes the shield by, yet it must restart the wait: the first step comes two
        // seconds after it, not one.
        hero.Hit(1, ignoreShield: true);
        Assert.Equal(2, play.Until(() => shield.shieldAmount == 10), 0.05f);
        Assert.Equal(2, play.Until(() => shield.shieldAmount == 20), 0.05f);
        // Two steps of 10 belong to one recharge, so the start event is raised once.
        Assert.Equal(1, starts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_health_answers_for_its_object_even_when_its_own_receiver_was_added_first(bool receiverFirst)
    {
        health post = null!;
        using var play = Play.Stage(_ =>
        {
            var root = new SceneObject("Post", localPosition: new(0, 0, 6));
            root.Add(new BoxCollider { Size = new(0.5f, 2, 0.5f) });
            if (receiverFirst)
                root.Add<characterDamageReceiver>();
            post = root.Add(new health { objectIsCharacter = false });
            post.AddShield(30);
        });

        // The lookup must return the health itself, not the receiver on the same object, whichever
        // was added first.
        Assert.Same(post, applyDamage.getHealthManagement(post.Object));
        post.Hit(10, ignoreShield: true);
        Assert.Equal((90, 30), (post.healthAmount, post.mainShieldSystem.shieldAmount));
    }

    [Fact]
    public void Two_pickups_cannot_fill_the_same_gap_and_regeneration_waits_for_quiet()
    {
        using var play = Hits.WithDummy(out var dummy);
        dummy.Hit(10);
        // The first call claims the whole gap of 10 although 25 are offered, so the second gets
        // nothing. Asking does not heal: the health is still 90 when regeneration starts below.
        Assert.Equal(
            (10, 0),
            (applyDamage.getHealthAmountToPick(dummy.Object, 25), applyDamage.getHealthAmountToPick(dummy.Object, 25))
        );

        (dummy.regenerateHealth, dummy.regenerateTime, dummy.regenerateAmount) = (true, 1, 6);
        Assert.Equal(1, play.Until(() => dummy.healthAmount == 96), 0.05f);
        // A second step of 6 would make 102, so it is cut at 100.
        Assert.Equal(1, play.Until(() => dummy.healthAmount == 100), 0.05f);
    }

    [Fact]
    public void Timed_invincibility_stops_hits_but_not_damage_over_time()
    {
        using var play = Hits.WithDummy(out var dummy);
        dummy.setInvincibleStateDuration(1);
        dummy.Hit(10);
        // Just longer than the one second of protection, so that only the second hit counts and 90
        // are left.
        play.Seconds(1.1f);
        dummy.Hit(10);
        Assert.Equal(90, dummy.healthAmount);

        dummy.setInvincibleState(true);
        dummy.setDamageTargetOverTimeToDeath(30);
        // Three steps of 30 use up the 90 points, in spite of the invincibility: 0.5 seconds to
        // begin and 0.4 for each step, about 1.7 in all.
        Assert.Equal(0.5f + 3 * 0.4f, play.Until(() => dummy.dead), 0.1f);
        Assert.False(dummy.invincible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_delayed_revival_stands_an_enemy_up_with_full_health_and_one_bar(bool barGoesAtDeath)
    {
        using var play = Play.Stage(_ => NpcTemplate.Enemy(new(0, 0, 6)));
        var enemy = play.Find<health>("Enemy");
        (enemy.resurrectAfterDelayEnabled, enemy.resurrectDelay, enemy.settings.removeHealthBarSliderOnDeath) = (
            true,
            2,
            barGoesAtDeath
        );

        enemy.killCharacter();
        Assert.Equal(2, play.Until(() => !enemy.dead), 0.1f);
        // The enemy counts as alive before he is back on his feet, so the hit waits until he can
        // move and is no longer limp.
        play.Until(() => enemy.Require<playerController>().canMove && !enemy.characterIsOnRagdollState(), 8);
        enemy.Hit(5);

        // One bar reading 95 shows that the revived enemy has no second bar beside it and that the
        // bar still follows his health, whether or not it was removed at death.
        Assert.Equal(95, Assert.Single(play.Bars()).sliderInfo.healthSlider.Value);
    }

    [Theory]
    [InlineData(50, 100)]
    [InlineData(90, 80)]
    public void Only_a_long_fall_costs_health(float height, float left)
    {
        // With the fall held to 20 units a second, a drop of 90 lasts at least 4.5 seconds and
        // passes the limit of 4, while the drop of 50 must stay free of damage.
        using var play = Play.Stage(rig =>
            (rig.Motor.maxFallSpeed, rig.Motor.maxTimeInAirBeforeGettingDamage, rig.Motor.fallingDamageMultiplier) = (
                20,
                4,
                0.2f
            )
        );

        play.Teleport(Vec3.Up * height);
        play.Until(() => play.Hero.playerOnGround, 8);

        Assert.Equal(left, play.HeroHealth().healthAmount, 1f);
    }
}
