/*
 * Fires special projectiles one kind at a time and checks what each does after it leaves the
 * weapon: fuse, ragdoll carrying, dissolving, repeated shocks and cutting. Each test opens its own
 * arsenal, some with an action that changes health settings, then shoots and searches the scene
 * for the live projectile. From there the tests wait on the projectile's or the target's state,
 * with time limits, because flight and impact take a varying number of frames.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.SceneTools;
using Tavrin.Tests.WeaponHandling;
using Tavrin.Weapons;

namespace Tavrin.Tests.SpecialWeapons;

public class ProjectileKindTests
{
    [Fact]
    public void A_thrown_grenade_beeps_ever_faster_and_higher_through_its_fuse_then_explodes_once()
    {
        using var play = Arsenal.Open();
        List<(float Time, float Pitch)> beeps = [];
        List<float> blasts = [];
        projectileSystem? grenade = null;
        // Run repeatedly while time passes. It looks for the grenade until it finds one, and
        // keeping that reference means the explosion is subscribed to once. A beep is recorded
        // when the pitch rises above the last one noted, starting from 1, so readings of 1, 1.1,
        // 1.1, 1.2 give two beeps.
        void Listen()
        {
            if (
                grenade == null
                && Scene.FindAll<projectileSystem>().Find(p => p.audioClipBipManager != null) is { } thrown
            )
            {
                grenade = thrown;
                grenade.evenOnExplosion.Listen(() => blasts.Add(Time.Now));
            }
            var source = grenade?.audioClipBipManager.mainAudioSource;
            if (source != null && source.Pitch > (beeps.Count > 0 ? beeps[^1].Pitch : 1))
                beeps.Add((Time.Now, source.Pitch));
        }

        play.Hold(Key.G);
        play.Seconds(0.5f);
        play.Release(Key.G);
        play.Seconds(5, Listen);

        Assert.Single(blasts);
        Assert.InRange(beeps.Count, 6, 16);

        // Beeps are timed by physics steps and seen here by frames, so each gap is known to a few hundredths.
        var gaps = beeps.Zip(beeps.Skip(1), (a, b) => b.Time - a.Time).ToList();
        Assert.True(gaps[0] > gaps[1] && gaps[1] > gaps[2] && gaps[0] > 0.3f, string.Join(" ", gaps));
        // Averaging the last four gaps evens out the frame timing, and shows the beeps closing up
        // to about a tenth of a second.
        Assert.InRange(gaps.TakeLast(4).Average(), 0.08f, 0.13f);
        Assert.True(beeps[^1].Pitch > 1.5f);
        // The fuse is measured from the first beep heard, not from the release of the key.
        Assert.InRange(blasts[0] - beeps[0].Time, 1.9f, 2.2f);
        Assert.True(beeps[^1].Time <= blasts[0]);
    }

    [Fact]
    public void A_killing_spear_carries_the_body_to_the_wall_and_after_it_gets_up_kills_again()
    {
        using var play = Arsenal.Open(() =>
            Scene.FindAll<health>().ForEach(h => (h.resurrectAfterDelayEnabled, h.resurrectDelay) = (true, 2))
        );
        play.TakeUp(4, Firearms.SpearGun.Name);
        var target = play.Nearest("Target", ArsenalSample.Pad(4) + Vec3.Forward * 10);
        var ragdoll = target.Require<ragdollActivator>();
        // The wall's near face, at 21.5 along Z; the body's root must come to rest between 20.5
        // and 21.5.
        float wall = 22 - 0.5f;

        play.AimWithin(target.placeToShoot.Position);
        play.Press(Key.Mouse0);
        play.Until(() => target.dead, seconds: 2);
        spearProjectile spear = null!;
        // The condition also does the assignment, so spear holds the carrying projectile once the
        // wait ends. Find gives null until then, which keeps the wait going.
        play.Until(() => (spear = Scene.FindAll<spearProjectile>().Find(s => s.carryingRagdoll)!) != null, 1);
        play.Until(() => spear.surfaceFound, seconds: 4);
        play.Seconds(0.3f);
        Assert.InRange(wall - ragdoll.getRootMotion().Position.Z, 0, 1);
        Assert.Same(spear.Transform, ragdoll.getRootMotion().Parent);

        play.Until(() => !target.dead, seconds: 5);
        // The spear has to switch off before the next shot, so that the pool can hand out the same
        // object again.
        play.Until(() => !spear.Object.Active, seconds: 12);
        play.Seconds(1);
        play.AimAt(target.placeToShoot.Position);
        play.Press(Key.Mouse0);
        Assert.Equal(1, TVR_PoolingSystem.LifeOf(spear.Object));
        // The reused spear must have its carrying state reset; a flag left over from the first
        // kill would let the last wait of this test pass at once.
        Assert.Equal((false, 0.6f), (spear.carryingRagdoll, spear.carryinRagdollSpeedMultiplier));
        play.Until(() => target.dead, seconds: 2);
        play.Until(() => spear.carryingRagdoll, seconds: 1);
    }

    [Fact]
    public void A_dissolving_bolt_takes_a_crate_away_and_a_second_on_the_same_crate_adds_nothing()
    {
        using var play = Arsenal.Open();
        play.TakeUp(5, Firearms.Dissolver.Name);
        var aim = ArsenalSample.Pad(5) + new Vec3(-1, 0.4f, 6);
        // The crate is chosen as the body closest to the aim point, so moving the aim also changes
        // which object is tested.
        var crate = Scene.FindAll<Body>().MinBy(body => Vec3.Distance(body.Transform.Position, aim))!.Object;

        play.AimWithin(aim);
        play.Press(Key.Mouse0);
        float shot = Time.Now;
        play.Until(() => crate.Get<dissolveObject>() != null, seconds: 1);
        // Timed from the shot and not from the hit, so the second bolt goes off while the first is
        // still dissolving the crate.
        play.Until(() => Time.Now > shot + 0.95f);
        play.AimAt(crate.Transform.Position);
        play.Press(Key.Mouse0);
        // Waiting for the loaded count to drop shows that the second bolt was really fired;
        // otherwise a single component would prove nothing.
        play.Until(() => play.Loaded == 1, seconds: 1);
        play.Seconds(0.3f);

        Assert.Single(crate.GetAll<dissolveObject>());
        // Either ending is accepted: the crate destroyed, or switched off in the scene.
        play.Until(() => crate == null || !crate.ActiveInHierarchy, seconds: 3);
        play.Seconds(0.2f);
        Assert.Empty(Scene.FindAll<dissolveProjectile>());
    }

    [Fact]
    public void A_mine_shocks_three_times_and_then_switches_off()
    {
        var pad = ArsenalSample.Pad(6);
        using var play = Arsenal.Open(() =>
            Scene.FindAll<health>().ForEach(h => h.healthAmount = h.maxHealthAmount = 1000)
        );
        play.TakeUp(6, Firearms.MineLayer.Name);
        var target = play.Nearest("Target", pad + Vec3.Forward * 10);
        int shocks = 0;
        target.eventOnDamage.Listen(() => shocks++);

        play.AimWithin(pad + Vec3.Forward * 6);
        play.Press(Key.Mouse0);
        play.Release(Key.Mouse1);
        laserMine mine = null!;
        play.Until(() => (mine = Scene.FindAll<laserMine>().Find(m => m.projectilePaused)!) != null, seconds: 3);

        var aside = mine.Transform.Position + Vec3.Right * 4;
        // The shocks expected after passes 1 to 4 are 1, 2, 3 and 3. The mine stays paused through
        // pass 2 and leaves that state on the third shock, so the fourth pass must change nothing.
        for (int pass = 1; pass <= 4; pass++)
        {
            // Stepping 4 metres aside first makes each return a fresh entry into the mine's reach.
            Put(target, aside);
            Put(target, mine.Transform.Position);
            Assert.Equal(Math.Min(pass, 3), shocks);
            Assert.Equal(pass < 3, mine.projectilePaused);
        }
        Assert.False(mine.bulletMesh.ActiveInHierarchy && mine.Object.ActiveInHierarchy);

        void Put(health character, Vec3 at)
        {
            character.Transform.SetPose(at, character.Transform.Rotation);
            character.Transform.SkipBlending();
            play.Seconds(0.3f);
        }
    }

    [Fact]
    public void The_cutter_scorches_and_knocks_a_crate_and_leaves_an_invincible_enemy_standing()
    {
        using var play = Arsenal.Open(() =>
        {
            var target = Scene
                .FindAll<health>()
                .Find(h =>
                    h.Object.Name == "Target"
                    && Vec3.Distance(h.Transform.Position, ArsenalSample.Pad(4) + Vec3.Forward * 10) < 1
                )!;
            target.invincible = true;
            // Every collider of the target is marked as part of a character that can be sliced, so
            // the blade has something to cut and only invincibility can spare the target.
            foreach (var part in target.GetAllInChildren<Collider>())
                part.Object.GetOrAdd<surfaceToSlice>().objectIsCharacter = true;
        });
        play.TakeUp(7, Firearms.Cutter.Name);

        var crate = play.Nearest("Breakable Crate", ArsenalSample.Pad(1) + new Vec3(-1, 0, 13));
        var start = crate.Transform.Position;
        play.Teleport(start with { Z = start.Z - 6 });
        play.UntilReady();
        play.AimWithin(start + Vec3.Up * 0.45f);
        play.Press(Key.Mouse0);
        play.Seconds(0.6f);
        Assert.Equal(crate.maxHealthAmount - 36, crate.healthAmount, 0.5f);
        Assert.True(Vec3.Distance(start, crate.Transform.Position) > 0.2f);

        var target = play.Nearest("Target", ArsenalSample.Pad(4) + Vec3.Forward * 10);
        play.Teleport(ArsenalSample.Pad(4) + new Vec3(2, 0, 3));
        play.UntilReady();
        // The hero has just moved to another weapon's pad, so this confirms that the cutter is
        // still the weapon in hand.
        Assert.Equal(Firearms.Cutter.Name, play.Held.getWeaponSystemName());
        play.AimWithin(target.placeToShoot.Position);
        play.Press(Key.Mouse0);
        play.Seconds(0.6f);
        Assert.False(target.dead);
        Assert.Empty(Scene.FindAll<plasmaCutterProjectile>());
    }
}
