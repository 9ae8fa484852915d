/*
 * Exercises the abilities of the PowersSample yard, from the power wheel, spells and stat drain to
 * the shield, laser vision and an enemy caster. Each test opens the scene through InPowersYard,
 * finds the component it needs and either presses keys or calls its methods directly. It then runs
 * time until a flag on that component changes and checks the amounts, times or objects left
 * behind. Most limits are ranges, because time moves in steps.
 */
using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Progression;
using Tavrin.SceneTools;

namespace Tavrin.Tests.Abilities;

/// <summary>The powers' faults that were mended, the abilities of the powers yard, and the caster.</summary>
public class PowerMendsTests
{
    static Play InPowersYard()
    {
        var play = Play.Scene<PowersSample>();
        play.Seconds(0.3f);
        return play;
    }

    [Fact]
    public void Closing_the_powers_menus_with_the_wheel_open_closes_it_and_clears_both_screens()
    {
        using var play = InPowersYard();
        var wheel = play.Find<powersListManager>();
        play.Hold(Key.Quote);
        play.Frames(2);
        Assert.True(wheel.selectingPower);
        // Called while the key is still held, so the wheel is closed from outside and not by its
        // own key.
        wheel.closePowerListManagerMenus();
        Assert.False(wheel.selectingPower || wheel.editingPowers || wheel.completePowersWheel.Active);

        // No flag is left behind to refuse the next toggle, which the key's release makes.
        play.Release(Key.Quote);
        play.Frames(1);
        // The release toggles the wheel, and since it was already closed the toggle opens it. A
        // flag left set would have made the toggle do something else.
        Assert.True(wheel.selectingPower);
    }

    [Fact]
    public void A_shot_fired_by_a_scene_event_leaves_an_aiming_hero_aiming()
    {
        using var play = InPowersYard();
        var powers = play.Find<otherPowers>();
        play.Hold(Key.Mouse1);
        play.Frames(2);
        Assert.True(powers.aimingInThirdPerson);
        powers.shootPowerExternally("Energy Bolt");
        // Checked with no frame in between, so even a brief loss of the aim within the call would
        // be seen if it were not undone there.
        Assert.True(powers.aimingInThirdPerson);
        play.Release(Key.Mouse1);
    }

    [Fact]
    public void A_join_pulls_a_crate_to_the_wall_and_leaves_the_scenes_own_watchers_in_place()
    {
        using var play = InPowersYard();
        var powers = play.Find<otherPowers>();
        var join = play.Find<joinObjectsPower>();
        // Several boxes may carry the name, so the one within 1.5 m of the join wall is taken.
        var crate = Scene
            .FindAll<BoxCollider>()
            .First(c => c.Object.Name == "Crate" && Vec3.Distance(c.Transform.Position, PowersSample.JoinWall) < 1.5f)
            .Object;
        // Added before the join starts, so the crate already carries a collision watcher that the
        // join didn't put there and must not remove.
        var watcher = crate.Add(new checkCollisionType { onCollisionEnter = true });
        play.Teleport(PowersSample.JoinWall + new Vec3(0, 0, -5));
        play.AimAt(crate.Transform.Position);
        // The power is used twice: the first call takes the crate in view, and the second takes
        // the wall point and starts the pull.
        join.activatePower();
        var wallPoint = PowersSample.JoinWall + new Vec3(0, 1.5f, 5.6f);
        play.AimAt(wallPoint);
        join.activatePower();
        Assert.True(join.joinObjects);
        play.Until(() => !join.joinObjects, seconds: 6);
        // A destroyed component compares equal to null, so this proves the watcher outlived the
        // join.
        Assert.True(watcher != null);
    }

    [Fact]
    public void Four_spells_cast_in_turn_each_after_its_delay()
    {
        using var play = InPowersYard();
        var spells = play.Find<magicSpellActionSystem>();
        var powers = play.Find<otherPowers>();
        Assert.True(spells.magicSystemActive);
        var cast = new List<string>();
        // Four uses for three spells, so the last one shows the turn going back to the first.
        for (int use = 0; use < 4; use++)
        {
            spells.useMagicSpell("");
            // Read straight after the use, before the wait, so the name belongs to the spell just
            // cast.
            cast.Add(spells.currentMagicSpellActionInfo.Name);
            play.Until(() => !spells.attackInProcess, seconds: 2);
            play.Seconds(0.1f);
        }
        Assert.Equal(["Spark", "Frost", "Gust", "Spark"], cast);
    }

    [Fact]
    public void A_drain_of_a_fifteen_point_stat_gives_the_user_fifteen_in_three_transfers_and_ends()
    {
        using var play = InPowersYard();
        var drain = play.Find<drainStatSystem>();
        var stats = play.Find<playerStatsSystem>();
        var dummy = play.Find<playerController>("Drain Dummy");
        play.Teleport(PowersSample.DrainDummyAt + new Vec3(1, 0, -4));
        play.AimAt(dummy.Transform.Position + Vec3.Up);
        drain.checkTargetToDrain();
        Assert.True(drain.drainActive);
        float start = Time.Now;
        play.Until(() => !drain.drainActive, seconds: 3);
        Assert.InRange(Time.Now - start, 0.85f, 1.05f);
        // Exact, so the transfers must add up to the dummy's fifteen points with no overshoot from
        // the last one.
        Assert.Equal(15f, stats.getStatValue(PowersSample.Vigor));
        // Each transfer was told to the stat's own type, which counts the same.
        Assert.Equal(15f, play.Hero.Get<templateStatTypeComponent>()!.currentStatAmount);
    }

    [Fact]
    public void A_fire_ball_thrown_at_level_ground_twenty_metres_away_lands_there_after_a_second()
    {
        using var play = InPowersYard();
        var arc = play.Find<throwObjectTrayectorySystem>();
        play.Teleport(PowersSample.ThrowField);
        arc.instantiateObject();
        var ball = arc.currentObjectToThrow;
        // The target is level with the ball and 20 m along Z. It has to be set before throwObject,
        // which takes its aim from it.
        var target = ball.Transform.Position + new Vec3(0, 0, 20);
        arc.currentTargetPosition = target;
        arc.throwObject();
        float start = Time.Now;
        // At about 20 m a second, the half metre of tolerance is worth some 0.025 s, well inside
        // the 0.1 s margin on the flight time.
        play.Until(() => Vec3.Distance(ball.Transform.Position, target) < 0.5f, seconds: 2);
        Assert.InRange(Time.Now - start, 0.9f, 1.1f);
    }

    [Fact]
    public void The_caster_fires_bolts_at_a_hero_in_range()
    {
        using var play = InPowersYard();
        var caster = play.Find<otherPowers>("Caster");
        play.Teleport(PowersSample.CasterAt + new Vec3(0, 0, -9), yaw: 0);
        var hero = play.Hero.Get<health>()!;
        float full = hero.getCurrentHealthAmount();
        var body = caster.Get<playerController>()!;
        var (hand, shoulder) = (
            body.animator.GetBone(HumanBone.RightHand)!,
            body.animator.GetBone(HumanBone.RightUpperArm)!
        );
        // Starts at negative infinity so that the first reading replaces it, even when the hand is
        // below the shoulder.
        float highest = float.NegativeInfinity;
        play.Until(
            () =>
            {
                // The wait's condition also samples the hand, keeping the highest point reached up
                // to the moment the first bolt exists.
                highest = Math.Max(highest, hand.Position.Y - shoulder.Position.Y);
                return caster.currentProjectile != null;
            },
            seconds: 8
        );
        play.Until(() => hero.getCurrentHealthAmount() < full, seconds: 8);
        // The casting hand is raised to about the shoulder's height, not left hanging by the hip.
        Assert.True(highest > -0.2f, $"{highest}");
    }

    [Fact]
    public void A_raised_shield_draws_energy_every_step_stores_what_strikes_it_and_throws_it_back_staying_up()
    {
        using var play = InPowersYard();
        var abilities = play.Find<playerAbilitiesSystem>();
        var shield = (playerShieldSystem)abilities.getAbilityByName(PowersSample.Shield);
        var stats = play.Find<playerStatsSystem>();
        abilities.setCurrentAbilityByName(PowersSample.Shield);
        play.Teleport(PowersSample.ShieldRange, yaw: 180);
        play.Press(Key.J);
        Assert.True(shield.shieldActive && shield.shield.Active);
        float before = stats.getStatValue(AbilitiesBuilder.EnergyStat);
        play.Seconds(0.5f);
        float spent = before - stats.getStatValue(AbilitiesBuilder.EnergyStat);
        // At 0.2 a step, 20 to 30 steps in half a second cost between 4 and 6 energy.
        Assert.InRange(spent, 0.2f * 20, 0.2f * 30);

        // The wait is for something to strike the shield, as there must be a stored projectile
        // before the next press can throw it back.
        play.Until(() => shield.armorSurfaceManager.thereAreProjectilesStored(), seconds: 8);
        // The same key that raised the shield now empties it, and must not lower it while
        // projectiles are stored.
        play.Press(Key.J);
        Assert.False(shield.armorSurfaceManager.thereAreProjectilesStored());
        Assert.True(shield.shieldActive);

        // Out of energy, the shield comes down.
        stats.updateStatValue(AbilitiesBuilder.EnergyStat, 0);
        play.Frames(3);
        Assert.False(shield.shieldActive);
    }

    [Fact]
    public void Sweeping_laser_vision_splits_the_crate_and_cuts_at_most_once_each_half_second()
    {
        using var play = InPowersYard();
        var vision = play.Find<laserVisionSystem>();
        var crate = play.Find("Cut Crate");
        play.Teleport(PowersSample.CutCrateAt + new Vec3(0, 0, -5));
        vision.setLaserVisionActiveState(true);
        var cuts = new List<float>();
        for (int step = 0; step <= 60; step++)
        {
            // Sweeps from -1.2 to just under 1.2 in 30 steps and then jumps back: step 0 gives
            // -1.2, step 15 gives 0, step 29 gives 1.12 and step 30 gives -1.2 again.
            float x = -1.2f + 2.4f * (step % 30) / 30;
            play.AimAt(PowersSample.CutCrateAt + new Vec3(x, 0.2f, 0));
            // Notes a time only when it differs from the last one, so each cut is listed once
            // however many steps follow it.
            if (cuts.Count == 0 || vision.lastTimeSliceActive != cuts[^1])
                cuts.Add(vision.lastTimeSliceActive);
        }
        // The first step adds its reading in any case, and that is zero if nothing has been cut
        // yet.
        cuts.RemoveAll(t => t == 0);
        Assert.NotEmpty(cuts);
        for (int i = 1; i < cuts.Count; i++)
            Assert.True(cuts[i] - cuts[i - 1] >= 0.5f, string.Join(", ", cuts));

        // The crate has gone, in pieces that lie where it stood and can be cut again.
        Assert.False(crate.Active);
        // Searching by surfaceToSlice finds only pieces that carry the component for slicing,
        // which is what lets them be cut again.
        var pieces = Engine
            .Scene.FindAll<Tavrin.Weapons.surfaceToSlice>()
            .Where(static piece => piece.Object.Name.StartsWith("Cut Crate Piece", StringComparison.Ordinal))
            .ToList();
        Assert.True(pieces.Count >= 2, $"{pieces.Count}");
        Assert.All(pieces, piece => Assert.True(Vec3.Distance(piece.Transform.Position, PowersSample.CutCrateAt) < 4));
    }
}
