/*
 * Tests weapons whose behaviour goes beyond a plain shot: homing missiles, a plate that returns
 * shots, a launcher fed by the rifle, and the shotgun in first person. Each test takes up its
 * weapon in a fresh arsenal, acts through keys and aim, and then compares health and ammunition
 * counts. The counts are read from the weapon's live settings object, so a test can both set up a
 * magazine there and watch it change.
 */
using Tavrin.Health;
using Tavrin.Tests.WeaponHandling;
using Tavrin.Weapons;

namespace Tavrin.Tests.SpecialWeapons;

public class SpecialWeaponTests
{
    [Fact]
    public void Three_tubes_with_two_targets_locked_send_every_missile_home_even_when_let_go_at_the_sky()
    {
        using var play = Arsenal.Open();
        play.TakeUp(3, Firearms.HomingMissiles.Name);
        var pad = ArsenalSample.Pad(3);
        var (left, middle, right) = (
            play.Nearest("Target", pad + new Vec3(-4, 0, 15)),
            play.Nearest("Target", pad + new Vec3(0, 0, 15)),
            play.Nearest("Target", pad + new Vec3(4, 0, 15))
        );
        var unit = play.Held.weaponSystemManager;

        play.AimWithin(left.Transform.Position + Vec3.Up);
        play.Hold(Key.Mouse0);
        // The button stays down while the aim moves from the left target to the right one, which
        // is how both become locked before the release.
        play.Seconds(0.2f);
        play.AimAt(right.Transform.Position + Vec3.Up);
        play.Seconds(0.2f);
        Assert.Equal(2, unit.locatedEnemies.Count);

        // Thirty metres up for twenty ahead is a view raised by about 56 degrees, well off both
        // targets, so a hit must come from homing and not from the aim.
        play.AimAt(play.Hero.mainCameraTransform.Position + new Vec3(0, 30, 20));
        play.Release(Key.Mouse0);
        play.Frames();
        Assert.Equal(0, play.Loaded);
        float highest = 0;
        play.Seconds(
            2,
            () =>
                highest = Math.Max(
                    highest,
                    Scene.FindAll<projectileSystem>().Max(p => (float?)p.Transform.Position.Y) ?? 0
                )
        );

        Assert.True(left.healthAmount < left.maxHealthAmount && right.healthAmount < right.maxHealthAmount);
        // The middle target lies between the two locked ones and must be untouched, so a missile
        // that simply flew into the group would be noticed.
        Assert.Equal(middle.maxHealthAmount, middle.healthAmount);
        Assert.True(highest < 15, $"A missile flew off towards the sky, up to {highest:0.0} m.");
    }

    [Fact]
    public void The_armour_plate_catches_a_rifle_shot_and_sends_it_back_into_the_shooter()
    {
        using var play = Arsenal.Open();
        play.Teleport(new(4, 0, -12));
        play.Until(() => play.Held.getWeaponSystemName() == Firearms.Rifle.Name);
        var plate = play.Find<armorSurfaceSystem>();
        play.Teleport(plate.Transform.Position with { Y = 0 } + Vec3.Back * 8);
        play.UntilReady();
        var hero = play.Hero.Require<health>();
        int caught = 0;
        plate.eventToReturnProjectilesOnContact.Listen(() => caught++);

        play.AimWithin(plate.Transform.Position);
        play.Press(Key.Mouse0);
        play.Seconds(1);

        Assert.Equal(1, caught);
        // The hero is the one who fired, so his own loss of health is the proof that the shot came
        // back.
        Assert.InRange(hero.maxHealthAmount - hero.healthAmount, 1, 30);
        Assert.False(plate.thereAreProjectilesStored());
    }

    [Fact]
    public void A_launcher_that_shares_the_rifles_rounds_spends_and_reloads_the_rifles_magazine()
    {
        using var play = Arsenal.Open(() => Scene.Find<weaponSystem>()!.useAmmoFromMainPlayerWeaponSystem = true);
        play.TakeUp(2, Firearms.GrenadeRifle.Name);
        var rifle = play.Held.weaponSystemManager.weaponSettings;
        var launcher = play.Held.GetInChildren<weaponSystem>()!;
        // With the rifle's own automatic reload off, the refill seen below has to come from the
        // launcher's reload.
        rifle.autoReloadWhenClipEmpty = false;
        play.AimWithin(ArsenalSample.Pad(2) + new Vec3(1, 0.5f, 14));

        play.Press(Key.X);
        // The round is taken from the rifle's magazine, leaving 29, while the launcher's own count
        // stays at 1.
        Assert.Equal((29, 90, 1), (rifle.clipSize, rifle.remainAmmo, launcher.weaponSettings.clipSize));

        rifle.clipSize = 1;
        play.Seconds(0.6f);
        play.Press(Key.X);
        Assert.Equal(0, rifle.clipSize);
        play.Until(() => !launcher.reloading, seconds: 3);
        // A full magazine of 30 came out of the reserve of 90, leaving 60.
        Assert.Equal((30, 60), (rifle.clipSize, rifle.remainAmmo));

        launcher.getAmmo(5);
        // Rounds given to the launcher land in the rifle's reserve: 60 + 5 = 65.
        Assert.Equal((30, 65), (rifle.clipSize, rifle.remainAmmo));
    }

    [Fact]
    public void In_first_person_the_shotgun_hurts_with_the_stats_and_strikes_after_0_4_s_but_not_while_loading()
    {
        using var play = Arsenal.Open(() =>
            (
                Scene.Find<playerWeaponsManager>()!.extraDamageStat,
                Scene.Find<playerWeaponsManager>()!.damageMultiplierStat
            ) = (5, 2)
        );
        play.Teleport(new(5.6f, 0, -12));
        play.Until(() => play.Held.getWeaponSystemName() == Firearms.Shotgun.Name);
        play.UntilReady();
        play.ChangeTo(Key.V);
        var shotgun = play.Held.weaponSystemManager.weaponSettings;
        (shotgun.projectileDamage, shotgun.projectilesPerShoot, shotgun.useProjectileSpread) = (10, 1, false);
        var dummy = play.Nearest("Dummy", ArsenalSample.Pad(0) + Vec3.Forward * 9);
        play.Teleport(dummy.Transform.Position with { Z = dummy.Transform.Position.Z - 1.1f });
        play.AimAt(dummy.placeToShoot.Position);

        play.Press(Key.Mouse0);
        play.Seconds(0.3f);
        // The extra damage is added before the multiplier is applied: (10 + 5) * 2 = 30, where the
        // other order would give 25.
        Assert.Equal(dummy.maxHealthAmount - 30, dummy.healthAmount);

        float before = dummy.healthAmount;
        play.Seconds(0.5f);
        play.Hold(Key.Q);
        // Until returns the time it waited, which here runs from the key going down to the first
        // loss of health.
        float took = play.Until(() => dummy.healthAmount < before, seconds: 1);
        play.Release(Key.Q);
        Assert.Equal(0.4f, took, 0.05f);

        play.Seconds(1.2f);
        before = dummy.healthAmount;
        play.Press(Key.R);
        play.Seconds(0.1f);
        play.Press(Key.Q);
        // The load has to run to its full six shells with the strike key pressed early in it, and
        // the dummy's health must not have changed by then.
        play.Until(() => play.Loaded == 6, seconds: 2);
        Assert.Equal(before, dummy.healthAmount);
    }

    /// <summary>
    /// In first person the arsenal's shotgun loads its shells one at a time. Another gun chosen halfway through the load
    /// comes up at once, as ] at the supplies takes the pistol: the shells put in stay in, the others stay in the
    /// reserve, and the shotgun taken again loads the rest.
    /// </summary>
    [Fact]
    public void In_first_person_a_change_halfway_through_the_shell_by_shell_load_keeps_the_shells_put_in()
    {
        using var play = Arsenal.Open();
        play.Teleport(new(5.6f, 0, -12));
        play.Until(() => play.Held.getWeaponSystemName() == Firearms.Shotgun.Name);
        play.UntilReady();
        play.ChangeTo(Key.V);
        var shotgun = play.Held;
        var shells = shotgun.weaponSystemManager.weaponSettings;
        while (shells.clipSize > 0)
            play.ShotsIn(0.8f);
        // The pickup brings no spare shells: a box of them, as the supplies' rounds give.
        shotgun.weaponSystemManager.getAndUpdateAmmo(12);
        // Loading only moves shells from the reserve to the magazine, so this sum must hold
        // through the change of weapon and the second load.
        int total = shells.clipSize + shells.remainAmmo;
        play.Press(Key.R);
        play.Until(() => shells.clipSize == 2, seconds: 3);

        play.Press(Key.RightBracket);
        play.Until(() => play.Held != shotgun && play.Arms.isUsingWeapons() && !play.Arms.weaponsAreMoving(), 2);
        // Time for a load still running unseen to put in more shells, which the count of 2 below
        // would reveal.
        play.Seconds(1.5f);
        Assert.Equal((2, total), (shells.clipSize, shells.clipSize + shells.remainAmmo));
        Assert.False(shotgun.weaponSystemManager.reloading || shotgun.isReloadingWeapon());

        play.Press(Key.LeftBracket);
        play.Until(() => play.Held == shotgun, seconds: 3);
        play.UntilReady();
        play.Press(Key.R);
        play.Until(() => shells.clipSize == shells.ammoPerClip, seconds: 6);
        Assert.Equal(total, shells.clipSize + shells.remainAmmo);
    }
}
