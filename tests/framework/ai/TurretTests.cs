/*
 * Tests a turret's search, weapons, hacking, destruction and remote control. Open builds a turret
 * at the origin, beside whatever else a test adds, and gives the hero 1000 health so that he
 * outlasts long fire. The tests then place the hero or call the turret's own methods, and count
 * damage, shells or elapsed time.
 */
using Tavrin.AI;
using Tavrin.Weapons;
using static Tavrin.AI.AITurret;

namespace Tavrin.Tests.Enemies;

public class TurretTests
{
    static Play Open(out AITurret turret, weaponType weapon = weaponType.machineGun, Action? more = null)
    {
        var play = Course.Open(hero =>
        {
            hero.WithHealth(1000);
            Turrets.Build(Vec3.Zero, weapon: weapon);
            more?.Invoke();
        });
        turret = play.Find<AITurret>();
        return play;
    }

    [Fact]
    public void It_sweeps_and_overlooks_a_crouching_hero_until_a_hack_fails()
    {
        using var play = Open(out var turret);
        // He crouches before he comes into range, so that the turret never sees him standing.
        play.Press(Key.C);
        play.Teleport(new(3, 0, 6));
        float yaw = turret.rotatingBase.Transform.EulerAngles.Y;

        play.Seconds(1);
        Assert.Equal(30, turret.rotatingBase.Transform.EulerAngles.Y - yaw, 1f);
        Assert.False(turret.targetManager.onSpotted);

        turret.targetManager.setIncorrectlyHackedState();
        play.Until(() => turret.targetManager.onSpotted, seconds: 0.1f);
    }

    /// <summary>
    /// The laser's interval is one step of 1/60 s. Over 3.5 s the rows give about 35, 5 and 210
    /// hits.
    /// </summary>
    [Theory]
    [InlineData(weaponType.machineGun, 0.1f)]
    [InlineData(weaponType.cannon, 0.7f)]
    [InlineData(weaponType.laser, 1 / 60f)]
    public void Each_weapon_hurts_at_its_own_rate_and_guns_come_out_first(weaponType weapon, float interval)
    {
        using var play = Open(out var turret, weapon);
        play.Teleport(new(0, 0, 8));
        float untilHurt = play.Until(() => play.HeroHealth.healthAmount < 1000, seconds: 3);
        // The guns need time to come out before the first hit; the laser is exempt.
        Assert.True(weapon == weaponType.laser || untilHurt > 0.8f);

        var (hits, last) = (0, play.HeroHealth.healthAmount);
        play.Seconds(
            3.5f,
            () =>
            {
                // A step in which health falls counts as one hit, however large the loss.
                hits += play.HeroHealth.healthAmount < last ? 1 : 0;
                if (weapon == weaponType.laser)
                    Assert.Equal(0.2f, last - play.HeroHealth.healthAmount, 0.001f);
                last = play.HeroHealth.healthAmount;
            }
        );

        Assert.Equal(3.5f / interval, hits, 1.1f);
    }

    [Fact]
    public void At_most_thirty_shells_lie_about_and_they_go_three_seconds_after_the_last_shot()
    {
        using var play = Open(out _);
        static int Shells() => Scene.FindAll<weaponShellSystem>().Count;
        play.Teleport(new(0, 0, 8));
        // At ten shots a second this is well over thirty, so the count is held by the limit.
        play.Seconds(5);
        Assert.Equal(30, Shells());

        play.Teleport(Course.Offstage);
        Assert.Equal(3, play.Until(() => Shells() == 0, seconds: 4), 0.2f);
    }

    [Fact]
    public void Hacked_it_lets_the_hero_go_and_shoots_enemies()
    {
        CharacterRig guard = null!;
        using var play = Open(out var turret, more: () => guard = Troops.Guard(new(6, 0, 0), 90));
        play.Teleport(new(0, 0, 8));
        // With the guard paused and its targets cleared, the detection asserted below is the
        // turret's alone.
        guard.Navigation.pauseAI(true);
        guard.Mind.resetAITargets();
        Assert.True(play.HeroIsDetected);

        turret.targetManager.setCorrectlyHackedState();

        Assert.Equal("friend", turret.Object.Tag);
        Assert.False(play.HeroIsDetected);
        play.Until(() => guard.Motor.isDead, seconds: 15);
        Assert.Equal(1000, play.HeroHealth.healthAmount);
    }

    [Fact]
    public void Killed_it_bursts_and_is_gone_in_five_seconds()
    {
        using var play = Open(out var turret);
        var head = turret.head.Transform;
        var before = head.Position;

        play.Hurt(turret, 1000);
        play.Seconds(1);

        Assert.True(Vec3.Distance(before, head.Position) > 0.5f);
        // One second has already passed, so four remain of the five. The variable still holds its
        // reference; the comparison turns true when the object is destroyed.
        Assert.Equal(4, play.Until(() => turret == null, seconds: 5), 0.2f);
    }

    [Fact]
    public void Remote_control_keeps_an_upward_look_and_fires_once_the_gun_is_out()
    {
        using var play = Open(out var turret);
        var eye = turret.rayCastPosition.Transform;
        eye.Rotation = Quat.Euler(-10, 40, 0);

        turret.startOverride();
        turret.inputSetWeaponsState();
        // Asked for while the gun is still coming out, this shot is dropped and not saved up, so
        // the request has to be repeated below.
        turret.inputSetShootState(true);
        play.Seconds(1);
        Near.Equal(Quat.Euler(-10, 40, 0), eye.Rotation);
        Assert.Empty(Scene.FindAll<weaponShellSystem>());

        turret.inputSetShootState(true);
        play.Seconds(0.3f);
        Assert.NotEmpty(Scene.FindAll<weaponShellSystem>());
    }

    [Fact]
    public void A_hostile_thing_without_a_motor_is_noticed_close_behind()
    {
        using var play = Open(
            out var turret,
            more: () => Turrets.Build(new(0, 0, -1.5f), 180, friendly: true, name: "Other")
        );
        // There are two turrets here, so the one that Open found may be the wrong one and is
        // replaced by a lookup by name.
        turret = play.Find<AITurret>("Turret");

        Assert.True(turret.targetManager.onSpotted);
    }
}
