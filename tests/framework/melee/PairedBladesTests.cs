/*
 * Plays the melee yard with the twin blades in hand and checks both blades cutting in one swing,
 * projectiles leaving from points on the two blades, the stance ids while they fire, and the
 * plunge of a swing made in a jump. Each test opens a yard of its own, picks the pair up by name,
 * drives the hero with key presses and then reads the state of his components. The checks depend
 * on that order, since the melee system serves the weapon in hand.
 */
using Tavrin.Health;
using Tavrin.Melee;

namespace Tavrin.Tests.Melee;

public class PairedBladesTests
{
    [Fact]
    public void Both_blades_of_a_pair_cut_a_straw_man_in_one_swing()
    {
        using var play = MeleeYard.Open();
        play.PickUp("Twin Blades");
        var melee = play.Melee();
        Assert.True(melee.isDualWieldWeapon);
        var dummy = play.Find<health>("Dummy");
        play.Face(dummy.Transform.Position);

        play.Press(Key.Mouse0);
        play.Until(() => !melee.attackInProcess);

        // One swing takes the first attack's damage off twice, once for each blade. With a damage
        // of 10 the straw man would end at 80, and a single blade would leave him at 90.
        Assert.Equal(100 - 2 * MeleeWeapons.TwinBlades.Attacks[0].Damage, dummy.getCurrentHealthAmount(), 3);
    }

    [Fact]
    public void A_ranged_attack_by_id_fires_from_the_points_of_the_blades_in_hand()
    {
        using var play = MeleeYard.Open();
        var pair = play.PickUp("Twin Blades");
        var melee = play.Melee();
        var sparks = melee.Object.Require<meleeWeaponRangeAttacksManager>();
        Assert.True(sparks.rangeAttacksActive);
        var points = pair.Object.Require<meleeWeaponRangeAttacksSystem>().rangeWeaponInfoList[0].projectilePosition;
        var second = pair.mainDualWieldMeleeWeaponObjectSystem.Transform;
        Assert.True(points[0].IsWithin(pair.Transform) && points[1].IsWithin(second));
        Assert.True(second.IsWithin(melee.leftHandMountPoint));

        var unit = sparks.currentSimpleWeaponSystem;
        // Fetched before the first press and kept, so the waits below count on the system filling
        // this same list.
        var fired = unit.getLastProjectilesSystemListFired();
        play.Press(Key.Mouse0);
        play.Seconds(0.6f);
        // The first press fires nothing; the projectiles come with the second, pressed 0.6 seconds
        // later.
        Assert.Empty(fired);
        play.Press(Key.Mouse0);
        play.Until(() => fired.Count > 0);

        Assert.Same(points, unit.weaponSettings.projectilePosition);
        Assert.Equal(points.Count, fired.Count);
        // Zip stops at the shorter list, so the equal counts above are what catches a missing
        // projectile. The 0.6 metres leave room for flight before the check.
        foreach (var (spark, point) in fired.Zip(points))
            Assert.InRange(Vec3.Distance(spark.Transform.Position, point.Position), 0, 0.6f);
    }

    [Fact]
    public void Held_sparks_take_the_pointing_stance_and_stopping_them_restores_the_strafe_and_crouch_ids()
    {
        using var play = MeleeYard.Open();
        play.PickUp("Twin Blades");
        var melee = play.Melee();
        var sparks = melee.Object.Require<meleeWeaponRangeAttacksManager>();
        var motor = play.Hero;
        Assert.Equal(TwinBladeClips.StanceId, motor.getCurrentStrafeIDValue());
        // Read before the press, because the crouch id to be restored is whatever the hero had and
        // not a known constant.
        int crouch = motor.getCurrentCrouchIDValue();
        var fired = new HashSet<object>();

        play.Press(Key.Q);
        play.Until(() => sparks.firingCurrentSimpleWeaponSystem);
        Assert.Equal(TwinBladeClips.PointingId, motor.getCurrentStrafeIDValue());
        Assert.Equal(TwinBladeClips.PointingId, motor.getCurrentCrouchIDValue());
        Assert.True(motor.isPlayerAiming());
        // The condition also collects: the list names the last projectiles fired, so it is read at
        // each check, and the set counts one seen twice a single time.
        play.Until(() =>
        {
            fired.UnionWith(sparks.currentSimpleWeaponSystem.getLastProjectilesSystemListFired());
            return !sparks.firingCurrentSimpleWeaponSystem;
        });

        Assert.True(fired.Count >= 6, $"{fired.Count} sparks");
        Assert.Equal(TwinBladeClips.StanceId, motor.getCurrentStrafeIDValue());
        Assert.True(motor.isStrafeModeActive());
        Assert.Equal(crouch, motor.getCurrentCrouchIDValue());
        Assert.False(motor.isPlayerAiming());
    }

    [Fact]
    public void A_swing_in_a_jump_drives_the_wielder_down_and_lands_with_the_landing_event()
    {
        using var play = MeleeYard.Open();
        play.PickUp("Twin Blades");
        var dive = play.Hero.Object.Require<airAttackToLandSystem>();
        var landings = new List<int>();
        dive.eventOnEndAttack.Add(landings, static l => l.Add(1));
        var body = play.Hero.Object.Require<Body>();

        play.Press(Key.Space);
        // The swing must be pressed off the ground, or it would not be the dive under test.
        play.Until(() => !play.Hero.isPlayerOnGround());
        play.Seconds(0.1f);
        play.Press(Key.Mouse0);
        float fastest = 0;
        play.Until(() =>
        {
            // Falling makes the vertical speed negative, so the sign is turned, and starting from
            // 0 leaves the rise of the jump out.
            fastest = Math.Max(fastest, -body.Velocity.Y);
            return landings.Count > 0;
        });

        // Under earthly gravity a free fall needs some 7.3 metres to reach 12 m/s, so such a speed
        // speaks for a drive downward.
        Assert.True(fastest > 12, $"fell at {fastest} m/s at most");
        Assert.Single(landings);
        Assert.False(dive.attackLandingInProcess);
    }
}
