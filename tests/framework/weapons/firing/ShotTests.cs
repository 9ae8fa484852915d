/*
 * Fires the rifle on the range through simulated keys and checks what comes of it: the effects of
 * one shot, the rate and damage of held fire, the reuse of bullets and clearing of shells, and the
 * number of objects after long fire. Each test opens its own play, so changed settings do not
 * reach the next. Short-lived things are caught by callbacks that sample the scene while time
 * advances, and the assertions then judge what was gathered.
 */
using Tavrin.Health;
using Tavrin.SceneTools;
using Tavrin.Tests.WeaponHandling;
using Tavrin.Weapons;

namespace Tavrin.Tests.Firing;

public class ShotTests
{
    /// <summary>A dummy that survives a magazine, and the rifle aimed at it with no scatter.</summary>
    static health Sturdy(Play play, string name = "Near Dummy")
    {
        var dummy = play.Find<health>(name);
        // Raising the maximum as well lets a test read the damage done as the maximum less what is
        // left. 5000 outlasts 30 hits of up to 166 each.
        dummy.healthAmount = dummy.maxHealthAmount = 5000;
        play.Held.weaponSystemManager.weaponSettings.useProjectileSpread = false;
        play.RaiseAt(name);
        return dummy;
    }

    [Fact]
    public void A_shot_flashes_leaves_a_tracer_is_heard_and_marks_raises_dust_from_and_rocks_what_it_hits()
    {
        using var play = OnTheRange.Open();
        var unit = play.Held.weaponSystemManager;
        var dummy = play.Find<TrainingDummy>("Near Dummy");
        play.RaiseAt("Near Dummy");
        // The effects come and go at different moments, so each is noted when first seen. A set
        // ignores repeats.
        HashSet<string> seen = [];
        void Look()
        {
            if (unit.weaponSettings.muzzleFlahsLight.Object.ActiveInHierarchy)
                seen.Add("flash");
            if (Scene.FindAll<fakeProjectileTrailSystem>().Count > 0)
                seen.Add("tracer");
            if (Scene.FindAll<AudioSource>().Exists(source => source.IsPlaying && source.Clip == Sounds.RifleShot))
                seen.Add("bang");
            if (Scene.FindAll<fadeObject>().Exists(mark => mark.Object.Name.StartsWith("Wood Mark")))
                seen.Add("mark");
            if (decalManager.decalParent.Children.Any(child => child.Object.Name.StartsWith("Wood Impact")))
                seen.Add("dust");
            // The angle is made signed first, so a lean of 357 degrees counts as 3 the other way
            // and not as a huge one.
            if (MathF.Abs(Maths.WrapAngle(dummy.Figure.LocalEulerAngles.X)) > 3)
                seen.Add("rock");
        }

        play.Hold(Key.Mouse0);
        play.Seconds(0.05f, Look);
        play.Release(Key.Mouse0);
        play.Seconds(0.5f, Look);

        // The hold of 0.05 s must spend one round of the 30, so the effects all belong to a single
        // shot.
        Assert.Equal(29, play.Loaded);
        Assert.Equal(["bang", "dust", "flash", "mark", "rock", "tracer"], seen.Order());
    }

    [Fact]
    public void Held_fire_keeps_to_the_rate_times_its_stat_and_each_shot_adds_the_extra_before_the_multiplier()
    {
        using var play = OnTheRange.Open(arms =>
            (arms.fireRateMultiplierStat, arms.extraDamageStat, arms.damageMultiplierStat) = (2, 5, 2)
        );
        var settings = play.Held.weaponSystemManager.weaponSettings;
        (settings.fireRate, settings.projectileDamage) = (0.1f, 10);
        var dummy = Sturdy(play);
        List<float> shots = [];
        int loaded = play.Loaded;

        play.Hold(Key.Mouse0);
        play.Seconds(
            1.5f,
            () =>
            {
                // A fall in the count marks a shot. The count is stored on each call, so a rise
                // would not be taken for one.
                if (play.Loaded < loaded)
                    shots.Add(Time.Now);
                loaded = play.Loaded;
            }
        );
        play.Release(Key.Mouse0);
        // Gives the last bullet time to land before the damage is added up.
        play.Seconds(0.2f);

        // The rate is an interval: 0.1 s times the stat of 2 is 0.2 s, and 1.5 s holds seven or
        // eight of those.
        Assert.InRange(shots.Count, 7, 8);
        Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.2f, 0.24f));
        // Each hit takes (10 + 5) * 2 = 30. Multiplying before adding would give 10 * 2 + 5 = 25
        // and fail here.
        Assert.Equal(dummy.maxHealthAmount - 30 * shots.Count, dummy.healthAmount);
    }

    [Fact]
    public void A_magazine_of_pooled_bullets_hurts_with_every_one_and_its_shells_are_cleared_away()
    {
        using var play = OnTheRange.Open();
        var dummy = Sturdy(play);
        int hits = 0;
        dummy.eventOnDamage.Listen(() => hits++);
        static List<weaponShellSystem> Shells() => Scene.FindAll<weaponShellSystem>();

        // When each shell that lies about was thrown out, and when each shot was fired.
        Dictionary<weaponShellSystem, float> thrown = [];
        List<float> shots = [];
        int most = 0;

        play.Hold(Key.Mouse0);
        play.Until(
            () =>
            {
                var lying = Shells();
                foreach (var shell in lying)
                    thrown.TryAdd(shell, Time.Now);
                // The list is completed before anything is removed, because the comparison reads
                // the dictionary's keys lazily.
                foreach (var gone in thrown.Keys.Except(lying).ToList())
                    thrown.Remove(gone);
                // Keeps one time per round spent, in order, so that shots[14] is the fifteenth
                // shot.
                if (shots.Count < 30 - play.Loaded)
                    shots.Add(Time.Now);
                most = Math.Max(most, lying.Count);
                return play.Loaded == 0;
            },
            4
        );
        float lastShot = Time.Now;
        play.Release(Key.Mouse0);
        play.Seconds(0.5f);

        Assert.Equal(30, hits);
        // Thirty rounds throw out thirty shells, yet at most 15 lie about at once.
        Assert.Equal((15, 15), (most, Shells().Count));
        // Only shells still lying keep an entry, so this shows that the older ones went first:
        // what remains came after the fifteenth shot.
        Assert.All(thrown.Values, time => Assert.True(time > shots[14]));
        var bullets = Scene.FindAll<projectileSystem>(includeInactive: true);
        Assert.InRange(bullets.Count, 2, 30);
        // A spent bullet is kept inactive and parked high above the range until it is needed
        // again.
        Assert.All(
            bullets.Where(bullet => !bullet.Object.Active),
            bullet => Assert.Equal(new Vec3(0, 3000, 0), bullet.Transform.Position)
        );

        play.Until(() => Shells().Count == 0);
        Assert.Equal(3, Time.Now - lastShot, 0.1f);
    }

    [Fact]
    public void Fire_sustained_over_many_magazines_leaves_no_more_objects_than_after_the_first_few()
    {
        using var play = OnTheRange.Open(arms =>
            arms.weaponsList[0].weaponSystemManager.weaponSettings.infiniteAmmo = true
        );
        play.RaiseAt("Far Dummy");
        List<int> objects = [];

        for (int magazine = 0; magazine < 8; magazine++)
        {
            play.Hold(Key.Mouse0);
            play.Until(() => play.Arms.reloadingWithAnimationActive, 5);
            play.Release(Key.Mouse0);
            // Counted at the same point of every round, as the reload begins, and with inactive
            // objects, so that pooled ones are included.
            objects.Add(Scene.FindAll<Transform>(includeInactive: true).Count);
            play.Until(() => !play.Held.weaponSystemManager.reloading && play.Loaded == 30, 3);
        }

        // Pools may fill during the first three magazines. The highest of those counts is then the
        // ceiling for the other five.
        Assert.All(objects.Skip(3), count => Assert.InRange(count, 0, objects.Take(3).Max()));
    }
}
