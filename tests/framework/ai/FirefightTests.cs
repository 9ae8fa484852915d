/*
 * Stages gunfights between the hero and armed guards and checks their timing, ranges and outcome.
 * Most tests open a Course whose callback builds the scene and returns the guard, teleport the
 * hero into place, advance time with Seconds or Until, and then read the guard's state. Shots
 * advances time too, so consecutive calls to it measure consecutive stretches of one fight. The
 * weapon-choice theory instead calls the brain directly, with no guard or hero.
 */
using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Weapons;

namespace Tavrin.Tests.Enemies;

public class FirefightTests
{
    /// <summary>
    /// Range 10 is the figure that the test of engagement distances leans on. Sight and look
    /// distance are both 20, so a hero placed at 12 or 13 metres is still within both.
    /// </summary>
    static CharacterRig Gunman(Vec3 position = default, float yaw = 0)
    {
        var guard = Troops.Guard(position, yaw, Firearms.Rifle, Skill.Regular with { Range = 10, Sight = 20 });
        guard.Mind.minDistanceToLookAtTarget = 20;
        return guard;
    }

    /// <summary>The moments at which the guard's gun fires, from now on.</summary>
    static List<float> Shots(Play play, CharacterRig guard, float seconds, Action? eachShot = null)
    {
        var gun = guard.Part<playerWeaponSystem>();
        List<float> times = [];
        int rounds = gun.weaponSettings.clipSize;
        play.Seconds(
            seconds,
            () =>
            {
                // A shot shows only as a clip that holds less than at the previous step. Two
                // rounds spent within one step would therefore count as one moment.
                if (gun.weaponSettings.clipSize < rounds)
                {
                    times.Add(Time.Now);
                    eachShot?.Invoke();
                }
                // The baseline follows the clip upwards as well. After a reload from 0 to 30 it
                // becomes 30, so the reload is no shot and the next round, at 29, is one.
                rounds = gun.weaponSettings.clipSize;
            }
        );
        return times;
    }

    [Fact]
    public void A_hurt_guard_comes_round_a_wall_and_shoots_at_its_own_pace_and_only_ahead()
    {
        using var play = Course.Open(
            () =>
            {
                // The wall lies across the straight line from the guard at the origin to the hero
                // at z = 12, so the guard has to walk before it can hit anything.
                Scenery.Wall(new(-6, 0, 5), new(6, 0, 5));
                var rig = Gunman();
                (rig.Brain.fireWeaponAttackRate, rig.Mind.maxDistanceToAttackOnPlace) = (0.17f, 0);
                // The gun itself could fire every 0.01 s. Gaps of 0.17 s or more therefore show
                // that the brain's attack rate sets the pace.
                rig.Part<playerWeaponSystem>().weaponSettings.fireRate = 0.01f;
                return rig;
            },
            out var guard
        );
        play.Teleport(new(0, 0, 12));
        // The hero stands behind the wall, so the guard is told about him instead of having to see
        // him first.
        guard.Mind.enemyAlert(play.Hero.Object);

        // The angle has to be read at the moment of each shot, since by the end of the eight
        // seconds it says nothing about earlier ones.
        var shots = Shots(play, guard, 8, () => Assert.InRange(guard.Mind.currentAngleWithTarget, -30, 30));

        Assert.True(shots.Count > 5);
        // Pairs each shot with the one after it: times 1.00, 1.17 and 1.40 give gaps of 0.17 and
        // 0.23. The count check above keeps this from passing on an empty list.
        Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 0.17f));
        Assert.True(play.HeroHealth.healthAmount < 100);
    }

    [Fact]
    public void A_fight_begun_within_ten_metres_lasts_until_twelve()
    {
        // The distances below are measured from the origin, so they hold only while the guard
        // stays there.
        using var play = Course.Open(() => Gunman().Rooted(), out var guard);
        // The order is the test. Between 10 and 12 metres the answer depends on what went before:
        // 11.5 stays engaged after 9.5, while 11 stays disengaged after 13.
        foreach (
            var (metres, engaged) in ((float, bool)[])
                [(11, false), (9.5f, true), (11.5f, true), (13, false), (11, false), (9.5f, true)]
        )
        {
            play.Teleport(new(0, 0, metres));
            play.Seconds(0.7f);
            // The distance is put into both tuples only so that a failure names the step at which
            // it happened.
            Assert.Equal((metres, engaged), (metres, guard.Mind.minRangeToActivateAttackBehaviorActive));
        }
    }

    [Fact]
    public void One_guard_gives_fair_warning_misses_some_and_moves_but_kills_a_hero_who_just_stands_there()
    {
        using var play = Course.Open(() => Troops.Guard(Vec3.Zero, 0, Firearms.Rifle), out var guard);
        play.Teleport(new(0, 0, 12));
        int hits = 0;
        float wander = 0;
        play.HeroHealth.eventOnDamage.Listen(() => hits++);

        // This uses up the first 0.8 s, in which no shot may fall, so the ten seconds below begin
        // after the warning.
        Assert.Empty(Shots(play, guard, 0.8f));
        // The sideways offset is sampled only when a shot is fired, so it is the guard's movement
        // during the fight that counts.
        var shots = Shots(play, guard, 10, () => wander = MathF.Max(wander, MathF.Abs(guard.Position.X)));

        // Of 20 shots, between 5 and 17 must hurt the hero.
        Assert.InRange(hits / (float)shots.Count, 0.25f, 0.85f);
        Assert.True(wander > 0.7f);
        Assert.InRange(play.HeroHealth.healthAmount, 20, 85);
        play.Until(() => play.Hero.isDead, seconds: 35);
        // With the hero dead the guard must drop its target and walk back to where it started.
        play.Until(() => !guard.Mind.onSpotted && guard.DistanceTo(Vec3.Zero) < 1, seconds: 10);
    }

    [Fact]
    public void A_hero_who_shoots_back_beats_three_guards()
    {
        List<CharacterRig> guards = [];
        List<bool> kills = [];
        using var play = Course.Open(hero =>
        {
            hero.Arm(Firearms.Rifle);
            // The guards stand at z = 12 and are turned by 180 degrees, so they face the hero at
            // the origin.
            foreach (int x in (int[])[-4, 0, 4])
                guards.Add(Troops.Guard(new(x, 0, 12), 180, Firearms.Rifle).OnDeath(kills, static k => k.Add(true)));
        });
        play.Teleport(Vec3.Zero);
        play.Seconds(2);

        foreach (var guard in guards)
        {
            // Sixty bursts of 0.1 s allow about six seconds for each guard. Aiming anew before
            // each burst follows a guard that moves.
            for (int tries = 0; tries < 60 && !guard.Motor.isDead; tries++)
            {
                play.AimAt(guard.Position + Vec3.Up * 1.2f);
                play.Press(Key.Mouse0, 0.1f);
            }
            play.Seconds(0.5f);
        }

        Assert.Equal(3, kills.Count);
        // The upper bound of 99 demands that the guards did some harm, so the win is not over
        // guards that never fought.
        Assert.InRange(play.HeroHealth.healthAmount, 1, 99);
        Assert.False(play.HeroIsDetected);
    }

    [Fact]
    public void A_guard_jumps_a_gap_with_power_to_match()
    {
        using var play = Course.Open(
            () =>
            {
                // The blocks end at z = 2 and begin again at z = 4.8, which leaves a gap of 2.8
                // metres. The link starts and lands 0.6 metres inside the edges, at the height of
                // the tops.
                Scenery.Block(new(0, 0, -2), new(4, 3, 8));
                Scenery.Block(new(0, 0, 10.8f), new(4, 3, 12));
                new SceneObject("Gap").Add(new NavLink { Start = new(0, 3, 1.4f), End = new(0, 3, 5.4f) });
                return Gunman(new(0, 3, -4));
            },
            out var guard
        );
        play.Teleport(new(0, 3, 15));

        play.Until(() => guard.Position.Z > 7, seconds: 8);

        // A height near 3 shows that the guard landed on the second block and did not pass z = 7
        // on the ground below.
        Assert.Equal(3, guard.Position.Y, 0.3f);
        Assert.Equal(8, guard.Motor.jumpPower, 0.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hero_on_a_ledge_is_shot_at_from_the_spot_if_attacks_are_on_and_the_patrol_goes_on_afterwards(
        bool attacks
    )
    {
        using var play = Course.Open(
            () =>
            {
                Scenery.Block(new(0, 0, 7), new(3, 1.6f, 3));
                var rig = Gunman().Patrols(Vec3.Zero, new(0, 0, -8));
                (rig.Mind.maxRaycastDistanceToAttackOnPlace, rig.Mind.minDistanceToEnemyUsingWeapons) = (7, 2);
                (rig.Navigation.minDistanceToEnemy, rig.Brain.attackEnabled) = (2, attacks);
                return rig;
            },
            out var guard
        );
        play.Teleport(new(0, 1.6f, 6));
        play.Until(() => guard.Mind.attackTargetDirectly, seconds: 3);

        // Works in both directions: with attacks on there must be a shot, with attacks off there
        // must be none.
        Assert.Equal(attacks, Shots(play, guard, 4).Count > 0);
        // The patrol leads to z = -8, so staying near the origin shows that the target holds the
        // guard there.
        Assert.True(guard.DistanceTo(Vec3.Zero) < 1.5f);

        play.Teleport(Course.Offstage);
        play.Until(() => guard.Position.Z < -6, seconds: 10);
    }

    /// <summary>
    /// The rows cover a single other candidate (0 to 1), a search that wraps past the end (2 to 0),
    /// a current weapon that is the only enabled one, and a list with none enabled, where the index
    /// stays at 2.
    /// </summary>
    [Theory]
    [InlineData(true, "1100", 0, 1)]
    [InlineData(false, "1010", 2, 0)]
    [InlineData(true, "0100", 1, 1)]
    [InlineData(false, "0000", 2, 2)]
    public void The_next_weapon_is_an_enabled_one_or_else_the_same(bool atRandom, string enabled, int current, int next)
    {
        using var play = Play.Empty();
        var brain = new AIFireWeaponsSystemBrain
        {
            changeWeaponRandomly = atRandom,
            currentWeaponIndex = current,
            AIWeaponInfoList =
            [
                .. enabled.Select(
                    (on, i) => new AIFireWeaponsSystemBrain.AIWeaponInfo { Name = $"{i}", weaponEnabled = on == '1' }
                ),
            ],
        };

        brain.setNextWeapon();

        Assert.Equal(next, brain.currentWeaponIndex);
    }

    [Fact]
    public void A_guard_changes_guns_in_a_fight_and_fires_the_new_one()
    {
        using var play = Course.Open(
            () =>
            {
                var rig = Gunman().Rooted().Arm(Firearms.Pistol);
                (rig.Brain.changeWeaponAfterTimeEnabled, rig.Brain.randomChangeWeaponRate) = (true, new(2, 2));
                rig.Brain.AIWeaponInfoList =
                [
                    new() { Name = "Rifle", weaponEnabled = true },
                    new() { Name = "Pistol", weaponEnabled = true },
                ];
                return rig;
            },
            out var guard
        );
        var pistol = guard.Weapons.getIKWeaponSystem("Pistol").weaponSystemManager.weaponSettings;
        play.Teleport(new(0, 0, 8));

        // A pistol clip that is no longer full proves that the new gun was fired and not merely
        // drawn.
        play.Until(() => pistol.clipSize < pistol.ammoPerClip, seconds: 10);
    }

    [Fact]
    public void A_guard_that_was_knocked_down_gets_up_and_fights_on()
    {
        using var play = Course.Open(() => Gunman(), out var guard);
        play.Teleport(new(0, 0, 8));
        // Waiting until the guard aims makes sure that the fall interrupts a fight already under
        // way.
        play.Until(() => guard.Brain.aimingWeapon, seconds: 4);

        guard.Part<ragdollActivator>().pushCharacterWithoutForce();
        Assert.Empty(Shots(play, guard, 1));
        Assert.NotEmpty(Shots(play, guard, 9));
    }

    [Fact]
    public void The_crowd_fights_and_revives_without_end()
    {
        using var play = Play.Scene<SmallCrowdSample>();
        int deaths = 0;
        // Listeners are attached once, to the navigators found at the start, and one that dies
        // twice counts twice.
        foreach (var fighter in Scene.FindAll<AINavMesh>())
            fighter.eventOnDeath.Listen(() => deaths++);

        play.Until(() => deaths > 12, seconds: 90);
    }
}
