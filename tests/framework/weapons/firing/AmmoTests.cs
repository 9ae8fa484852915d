/*
 * Checks the count of cartridges in the magazine and in the reserve as a weapon is fired,
 * reloaded, resized or run dry. Each test opens its own range, changes the weapon's settings in
 * the opening callback or straight after, then drives the weapon by key presses or by calls on its
 * system. Results are read from the loaded count, from the "loaded/reserve" text on screen, or
 * from the settings themselves. Changes to settings have to come before the shot or reload they
 * are meant to affect.
 */
using Tavrin.Health;
using Tavrin.Tests.WeaponHandling;

namespace Tavrin.Tests.Firing;

public class AmmoTests
{
    [Fact]
    public void A_reload_takes_what_the_reserve_has_and_refuses_shots_meanwhile()
    {
        // A full magazine holds 30, so 12 loaded leaves room for 18 and the reserve of 10 is the
        // limit: 12 + 10 gives the "22/0" expected below.
        using var play = OnTheRange.Open(arms =>
            (
                arms.weaponsList[0].weaponSystemManager.weaponSettings.clipSize,
                arms.weaponsList[0].weaponSystemManager.weaponSettings.remainAmmo
            ) = (12, 10)
        );
        var unit = play.Held.weaponSystemManager;
        Assert.True(play.Shows("12/10"));
        play.RaiseAt("Near Dummy");

        play.Press(Key.R);
        // Fire is held during the reload and the count must stay at 12; it is released before the
        // reload ends so that no shot slips out ahead of the "22/0" check.
        play.Hold(Key.Mouse0);
        play.Seconds(0.5f);
        Assert.True(play.Arms.reloadingWithAnimationActive);
        Assert.Equal(12, play.Loaded);
        play.Release(Key.Mouse0);

        play.Until(() => !unit.reloading, 3);
        Assert.True(play.Shows("22/0"));
        Assert.Equal(1, play.ShotsIn(0.05f));
    }

    [Fact]
    public void Two_muzzles_of_six_pellets_fire_twelve_on_two_cartridges_and_the_last_pair_leaves_an_empty_magazine()
    {
        using var play = OnTheRange.Open();
        var (unit, dummy) = (play.Held.weaponSystemManager, play.Find<health>("Near Dummy"));
        var settings = unit.weaponSettings;
        var muzzle = settings.projectilePosition[0];
        settings.projectilePosition.Add(
            muzzle.Parent!.Object.AddChild("Second Muzzle", muzzle.LocalPosition + Vec3.Right * 0.05f).Transform
        );
        (settings.projectilesPerShoot, settings.useProjectileSpread, settings.clipSize) = (6, false, 3);
        // Enough health that the dummy outlives all the pellets and each can raise its own damage
        // event.
        dummy.healthAmount = dummy.maxHealthAmount = 5000;
        int hits = 0;
        dummy.eventOnDamage.Listen(() => hits++);
        play.RaiseAt("Near Dummy");

        // Each muzzle spends one cartridge and sends six pellets, so one volley costs 2 of the 3
        // cartridges and lands 2 * 6 = 12 hits.
        Assert.Equal(2, play.ShotsIn(0.05f));
        play.Seconds(0.3f);
        Assert.Equal(12, hits);

        // One cartridge is left for two muzzles; the count has to stop at 0 and not reach -1, and
        // a reload then starts with no key pressed.
        play.Press(Key.Mouse0);
        Assert.Equal(0, play.Loaded);
        Assert.True(play.Shows("0/90"));
        play.Until(() => play.Arms.reloadingWithAnimationActive, 1);
    }

    [Fact]
    public void An_empty_weapon_clicks_once_per_interval_while_fire_is_held()
    {
        using var play = OnTheRange.Open();
        var unit = play.Held.weaponSystemManager;
        (unit.weaponSettings.clipSize, unit.weaponSettings.remainAmmo) = (0, 0);
        // Otherwise the empty weapon could be swapped for another, and there would be nothing left
        // to click.
        play.Arms.changeToNextWeaponIfAmmoEmpty = false;

        // Shorter than the interval, so that each click is heard on its own.
        unit.outOfAmmo = new AudioClip("Click", new float[2205], 44100);
        play.RaiseAt("Near Dummy");
        int clicks = 0;
        HashSet<AudioSource> sounding = [];

        play.Hold(Key.Mouse0);
        play.Seconds(
            1,
            () =>
            {
                // A source counts only on the frame it is first seen playing, when Add returns
                // true. Once silent it is removed so that its next click counts again, and "&&
                // false" keeps that removal from counting.
                foreach (var source in unit.Object.GetAllInChildren<AudioSource>())
                    if (source.IsPlaying ? sounding.Add(source) : sounding.Remove(source) && false)
                        clicks++;
            }
        );

        Assert.InRange(clicks, 8, 10);
    }

    [Fact]
    public void A_count_handed_over_is_taken_as_it_is_and_the_stat_is_added_only_once()
    {
        using var play = OnTheRange.Open(arms =>
        {
            arms.magazineExtraSizeStat = 5;
            var rifle = arms.getWeaponSystemByName("Rifle");
            (rifle.projectilesInMagazine, rifle.weaponSettings.startWithEmptyClip) = (7, true);
        });
        var (rifle, pistol) = (play.Arms.getWeaponSystemByName("Rifle"), play.Arms.getWeaponSystemByName("Pistol"));

        foreach (var _ in Enumerable.Range(0, 2))
        {
            // The rifle keeps its 7 despite the extra size and the empty start. The pistol's 17
            // already includes the 5; the second pass reads both after another setAmmoValues,
            // where a stat added twice would give 22.
            Assert.Equal((7, 17), (rifle.getProjectilesInMagazine(), pistol.getProjectilesInMagazine()));
            rifle.setAmmoValues();
            pistol.setAmmoValues();
        }
    }

    [Fact]
    public void A_dropped_magazine_lies_six_seconds_and_falls_again_at_a_later_reload()
    {
        using var play = OnTheRange.Open();
        play.RaiseAt("Near Dummy");
        void Reload()
        {
            // Some shots go first so that the magazine has room and the reload has work to do.
            play.ShotsIn(0.3f);
            play.Press(Key.R);
            play.Until(() => !play.Arms.reloadingWithAnimationActive && play.Loaded == 30, 3);
        }

        Reload();
        var magazine = play.Find("RifleMagazine (1)");
        Assert.True(magazine.Active);
        play.Until(() => !magazine.Active, 6.5f);
        // The second reload must wake the same magazine object, so it is active again and no "(2)"
        // has been made.
        Reload();
        Assert.True(magazine.Active);
        Assert.Null(Scene.FindObject("RifleMagazine (2)", includeInactive: true));
    }

    [Fact]
    public void A_changed_capacity_can_always_be_undone_and_the_weapon_still_loads()
    {
        using var play = OnTheRange.Open();
        var rifle = play.Held.weaponSystemManager;

        rifle.setMagazineSize(40);
        rifle.setOriginalMagazineSize();
        play.RaiseAt("Near Dummy");
        play.ShotsIn(0.3f);
        play.Press(Key.R);
        // Reaching exactly 30 shows that the reload fills to the restored capacity and not to the
        // 40 set before.
        play.Until(() => !play.Arms.reloadingWithAnimationActive && play.Loaded == 30, 3);
        Assert.Equal(30, rifle.getMagazineSize());
    }

    [Fact]
    public void One_cartridge_at_a_time_only_the_first_clears_the_old_load_and_none_come_from_an_empty_reserve()
    {
        using var play = OnTheRange.Open();
        var rifle = play.Held.weaponSystemManager;
        var settings = rifle.weaponSettings;
        (settings.clipSize, settings.remainAmmo, settings.removePreviousAmmoOnClip) = (5, 10, true);

        rifle.setReloadingWithAnimationActiveState(true);
        // The first call drops the old 5 without returning them to the reserve, then each call
        // moves one over: 0 + 3 loaded, 10 - 3 = 7 left. Clearing on each call would leave 1
        // loaded, and never clearing would leave 8.
        for (int i = 0; i < 3; i++)
            rifle.reloadSingleProjectile();
        Assert.Equal((3, 7), (settings.clipSize, settings.remainAmmo));

        settings.remainAmmo = 0;
        rifle.reloadSingleProjectile();
        rifle.setReloadingWithAnimationActiveState(false);
        Assert.Equal((3, 0), (settings.clipSize, settings.remainAmmo));
    }
}
