/*
 * Follows projectiles from the muzzle to their end: what stops them, how many bodies they pass
 * through, where they land, and whether they steer. Several tests also fire until pooled
 * projectiles are used again, to see that one life leaves nothing wrong for the next. Each test
 * stages a scene, sets the weapon up, aims, fires, and then samples the projectiles while time
 * runs. Flying() gives the projectiles in the air, and tests that expect exactly one must let
 * earlier ones finish first.
 */
using Tavrin.Health;
using Tavrin.Movement;
using Tavrin.Tests.WeaponHandling;
using Tavrin.Weapons;

namespace Tavrin.Tests.Firing;

public class FlightTests
{
    /// <summary>
    /// A projectile is taken to be in flight while it has a record; the record goes back to null
    /// when a life ends, which is how the tests below see that a pooled one is done.
    /// </summary>
    static List<projectileSystem> Flying() =>
        Scene.FindAll<projectileSystem>().FindAll(projectile => projectile.currentProjectileInfo is not null);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fast_bullet_stops_at_a_thin_wall_only_if_it_checks_the_path_it_flew(bool checksPath)
    {
        using var play = OnTheRange.Open(arms =>
        {
            // The wall is 0.04 thick round Z = 5, so its near face is at 4.98. At a speed of 200
            // even a step of a hundredth of a second covers 2, which can carry a bullet from one
            // side to the other without ever touching it.
            Scenery.Wall(new(-2, 0, 5), new(2, 0, 5), thickness: 0.04f);
            var settings = arms.weaponsList[0].weaponSystemManager.weaponSettings;
            (settings.useRayCastShoot, settings.projectileSpeed, settings.useProjectileSpread) = (false, 200, false);
            settings.useRaycastCheckingOnRigidbody = checksPath;
        });
        var dummy = play.Find<health>("Near Dummy");
        play.RaiseAt("Near Dummy");
        List<float> flown = [];
        float? stopped = null;

        play.Press(Key.Mouse0);
        play.Seconds(
            0.4f,
            () =>
            {
                // The first used bullet fixes the stopping place, and "??=" keeps later frames
                // from moving it; positions before that are gathered to show how far an unstopped
                // bullet got.
                foreach (var bullet in Flying())
                    if (bullet.projectileUsed)
                        stopped ??= bullet.Transform.Position.Z;
                    else
                        flown.Add(bullet.Transform.Position.Z);
            }
        );

        if (checksPath)
        {
            // The bullet must rest at the near face, with the dummy's health untouched.
            Assert.InRange(stopped!.Value, 4.9f, 5);
            Assert.Equal(dummy.maxHealthAmount, dummy.healthAmount);
        }
        else
            Assert.True(stopped is null && flown.Max() > 20);
    }

    [Fact]
    public void A_shot_that_breaks_through_three_times_hurts_three_of_four_in_a_row()
    {
        using var play = Play.Stage(hero =>
        {
            hero.Arm(Firearms.Rifle);
            for (int i = 0; i < 4; i++)
                NpcTemplate.Enemy(new(0, 0, 40 + i), name: $"Enemy {i}");
        });
        play.UntilReady();
        var settings = play.Held.weaponSystemManager.weaponSettings;
        (settings.breakThroughObjects, settings.numberOfImpacts, settings.useProjectileSpread) = (true, 3, false);
        // The aim is raised before the line is laid out, because the enemies are placed from the
        // camera, which has to be settled in its aiming place by then.
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);

        // In a line along the view, so that one straight shot passes through all of them.
        var eye = play.Hero.mainCameraTransform;
        // Flattened and made unit length again, so that the spacing is measured along the ground:
        // the enemies stand 7, 8.5, 10 and 11.5 from the eye.
        var ahead = (eye.Forward with { Y = 0 }).Normalized;
        var enemies = Enumerable.Range(0, 4).Select(i => play.Find<health>($"Enemy {i}")).ToList();
        for (int i = 0; i < 4; i++)
        {
            var spot = eye.Position + ahead * (7 + 1.5f * i);
            enemies[i].Transform.Position = spot with { Y = 0 };
        }
        // The sight line falls only 0.4 over 30, so it is about 0.09 below the eye at the first
        // enemy and 0.15 at the last, nearly the same height on all four.
        play.AimAt(eye.Position + ahead * 30 + Vec3.Down * 0.4f);

        play.Press(Key.Mouse0);
        play.Seconds(0.3f);

        // Three impacts are allowed, so the fourth enemy is the one left whole; the order of the
        // list is the order along the shot.
        Assert.Equal([true, true, true, false], enemies.Select(enemy => enemy.healthAmount < enemy.maxHealthAmount));
    }

    [Fact]
    public void A_lobbed_grenade_comes_down_where_its_arc_ends()
    {
        using var play = Play.Stage(hero => hero.Arm(Firearms.GrenadeLauncher));
        play.UntilReady();
        var unit = play.Held.weaponSystemManager;
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        play.AimAt(new(3, 0, 14));
        play.Seconds(0.2f);
        var arc = unit.parable.lineRenderer;
        Assert.True(arc.Enabled);
        // The last point of the drawn arc is its predicted landing place. It is read before firing
        // and checked against the aimed spot first, so a bad arc is told apart from a bad flight.
        var end = arc.GetPosition(arc.PositionCount - 1);
        Near.Equal(new(3, 0, 14), end, 0.05f);

        Vec3? landed = null;
        play.Press(Key.Mouse0);
        var grenade = Assert.Single(Flying());
        // Only the first impact is kept, since a grenade that bounces or rolls would report a
        // later place.
        grenade.eventOnImpact.Listen(() => landed ??= grenade.Transform.Position);
        play.Until(() => landed is not null, 3);

        Assert.InRange(Vec3.Distance(end, landed!.Value), 0, 0.5f);
    }

    [Fact]
    public void A_pooled_bullet_that_keeps_its_own_record_has_it_again_in_every_life()
    {
        using var play = OnTheRange.Open(arms =>
        {
            var unit = arms.weaponsList[0].weaponSystemManager;
            (unit.weaponSettings.infiniteAmmo, unit.weaponSettings.useProjectileSpread) = (true, false);
            // The record is put on the projectile the weapon fires from, before any shot, so the
            // bullets made from it carry a damage of 7.
            var own = unit.weaponProjectile.Require<projectileSystem>();
            var record = unit.weaponSettings.NewRecord();
            (record.projectileDamage, record.targetToDamageLayer, record.projectilesPoolEnabled) = (
                7,
                GameLayers.Targets,
                true
            );
            (own.useCustomValues, own.currentProjectileInfo) = (true, record);
        });
        var dummy = play.Find<health>("Near Dummy");
        dummy.healthAmount = dummy.maxHealthAmount = 5000;
        // With weak spots off, each hit takes the plain 7 wherever it lands, and the sum below can
        // be exact.
        dummy.advancedSettings.useWeakSpots = false;
        int hits = 0;
        dummy.eventOnDamage.Listen(() => hits++);
        play.RaiseAt("Near Dummy");

        play.Hold(Key.Mouse0);
        play.Until(() => play.Loaded == 0, 4);
        play.Release(Key.Mouse0);
        play.Seconds(0.5f);

        Assert.Equal(30, hits);
        // Thirty hits from at most 10 projectile objects means that some have lived more than
        // once. The total of 30 * 7 = 210, leaving 4790 of 5000, holds only if each life had the
        // record.
        Assert.InRange(Scene.FindAll<projectileSystem>(includeInactive: true).Count, 2, 10);
        Assert.Equal(dummy.maxHealthAmount - 7 * hits, dummy.healthAmount);
    }

    [Fact]
    public void Each_life_of_a_pooled_bullet_carries_its_own_flight_particles_and_leaves_none_behind()
    {
        using var play = OnTheRange.Open(arms =>
        {
            var settings = arms.weaponsList[0].weaponSystemManager.weaponSettings;
            settings.infiniteAmmo = true;
            settings.projectileParticles = Template.Create("Glow", _ => { });
        });
        // Resting bullets are included, since a glow left behind would be found there. The
        // appended 0 gives Max an answer when there are no bullets at all.
        static int MostGlowsOnOneBullet() =>
            Scene
                .FindAll<projectileSystem>(includeInactive: true)
                .Select(bullet => bullet.Transform.Children.Count(child => child.Object.Name.StartsWith("Glow")))
                .Append(0)
                .Max();
        play.RaiseAt("Near Dummy");
        int most = 0;

        play.Hold(Key.Mouse0);
        play.Seconds(4.5f, () => most = Math.Max(most, MostGlowsOnOneBullet()));
        play.Release(Key.Mouse0);
        play.Seconds(3);

        // Sampled throughout the fire, the most must be 1: a glow kept from an earlier life would
        // make it 2. Once the bullets have ended, it must be 0.
        Assert.Equal((1, 0), (most, MostGlowsOnOneBullet()));
    }

    /// <summary>
    /// A rocket fired past a parked car flies on through the sphere round it, within which the car is got into, and
    /// strikes the foe beyond: it burst on that sphere a metre or so from the muzzle, and hurt the hero who had
    /// just got out beside the car.
    /// </summary>
    [Fact]
    public void A_rocket_fired_past_a_parked_car_flies_on_to_the_foe_beyond()
    {
        using var play = Play.Stage(hero =>
        {
            hero.Arm(Firearms.Launcher);
            NpcTemplate.Enemy(new(0, 0, 16), name: "Target");
            Cars.Car("Car", new(1.6f, 0.3f, 3), Cars.SkidMarks());
        });
        play.UntilReady();
        var (mark, own) = (play.Find<health>("Target"), play.Hero.Require<health>());
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        play.AimAt(mark.placeToShoot.Position);
        play.Seconds(0.2f);
        play.Press(Key.Mouse0);
        var rocket = Assert.Single(Flying());
        // Updated only while the rocket still has its record, so it ends as the last place seen in
        // flight, not wherever the rocket is once its life is over.
        var burst = rocket.Transform.Position;
        play.Until(
            () =>
            {
                if (rocket.currentProjectileInfo is null)
                    return true;
                burst = rocket.Transform.Position;
                return false;
            },
            3
        );

        // The car stands at Z = 3 and the foe at 16, so a burst beyond 12 is well past the car.
        Assert.True(burst.Z > 12, $"The rocket burst at {burst}.");
        Assert.True(mark.healthAmount < mark.maxHealthAmount, "The foe beyond the car was not hurt.");
        Assert.Equal(own.maxHealthAmount, own.healthAmount);
    }

    [Fact]
    public void A_seeker_without_a_target_flies_straight_even_after_a_life_that_had_one()
    {
        using var play = Play.Stage(hero =>
        {
            hero.Arm(Firearms.Launcher);
            NpcTemplate.Enemy(new(0, 0, -15), name: "Target");
        });
        play.UntilReady();
        // One round per magazine makes each shot wait for its own reload, and infinite ammo keeps
        // those reloads coming.
        var settings = play.Held.weaponSystemManager.weaponSettings;
        (settings.isSeeker, settings.infiniteAmmo, settings.clipSize) = (true, true, 1);
        var mark = play.Find<health>("Target");
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);

        // The most that a rocket turns from its first heading in half a second.
        float Turn(Vec3 aim)
        {
            // The last rocket must be gone and the next loaded, or the press would not fire and
            // Single would not find exactly one.
            play.Until(() => Flying().Count == 0 && play.Loaded == 1, 10);
            play.AimAt(aim);
            play.Seconds(0.5f);
            play.Press(Key.Mouse0);
            var rocket = Assert.Single(Flying());
            var heading = rocket.mainRigidbody.Velocity;
            float most = 0;
            // The angle is taken against the first heading and the greatest is kept, so a rocket
            // that swings out and back is still caught.
            play.Seconds(0.5f, () => most = Math.Max(most, Vec3.Angle(heading, rocket.mainRigidbody.Velocity)));
            return most;
        }

        // The enemy stands behind the hero and away from this aim, so the seeker has no target
        // although one exists in the scene.
        Assert.InRange(Turn(new(25, 12, 40)), 0, 1);
        // This life has a target, so its turn is not checked. Waiting for the hurt lets it finish,
        // and the enemy is then destroyed so that the last shot cannot find it.
        Turn(mark.placeToShoot.Position);
        play.Until(() => mark.healthAmount < mark.maxHealthAmount, 2);
        mark.Object.Destroy();
        play.Seconds(2);
        Assert.InRange(Turn(new(-25, 12, -40)), 0, 1);
    }

    [Fact]
    public void A_grenade_lobbed_under_a_changed_gravity_is_given_one_pull_in_each_of_its_lives()
    {
        using var play = Play.Stage(hero => hero.Arm(Firearms.GrenadeLauncher));
        play.UntilReady();
        play.Held.weaponSystemManager.weaponSettings.infiniteAmmo = true;
        var tilted = new Vec3(0.2f, 1, 0).Normalized;
        // Tilts the hero's up direction by about 11 degrees, so that a lobbed grenade needs a pull
        // of its own.
        play.Hero.Require<gravitySystem>().setNormal(tilted);
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        List<projectileSystem> lobbed = [];

        for (int shot = 0; shot < 4; shot++)
        {
            play.AimAt(play.Hero.Transform.Position + play.Hero.Transform.Forward * 12);
            play.Press(Key.Mouse0);
            var grenade = Assert.Single(Flying());
            lobbed.Add(grenade);
            // A pull added on each launch without clearing the old one would show as two on a
            // grenade's second life.
            Assert.Single(grenade.Object.GetAll<artificialObjectGravity>());
            play.Until(() => Flying().Count == 0, 8);
        }

        // Fewer distinct grenades than shots proves that at least one was used again; without
        // that, the check of one pull per life would never have met a second life.
        Assert.True(lobbed.Distinct().Count() < lobbed.Count);
    }
}
