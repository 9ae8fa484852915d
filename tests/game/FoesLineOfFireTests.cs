using Tavrin.AI;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// A foe fires only along a clear line from his gun's muzzle to the hero, and his shot leaves from there: the eye that
/// he sees with stands behind the muzzle and beside it. On the rooftops a guard peeking round the start block's corner
/// hit a hero behind it with every shot, his muzzle behind the block's side, and a guard on the lookout's stair shot a
/// hero on the deck through its rail.
/// </summary>
public class FoesLineOfFireTests
{
    /// <summary>The hero's parts that a line from a muzzle may reach.</summary>
    static readonly HumanBone[] Body = [HumanBone.Head, HumanBone.Chest, HumanBone.Spine, HumanBone.Hips];

    /// <summary>Behind the start block's south-east corner, and where a guard's eye sees him past that corner.</summary>
    static readonly Vec3 BehindTheBlock = new(-6.5f, 4, -22.8f),
        ByTheBlocksSide = new(-5.36f, 4, -20.32f);

    /// <summary>On the lookout's deck, and on its stair below, from where the deck's edge and rail hide most of him.</summary>
    static readonly Vec3 OnTheDeck = new(-10.4f, 12.15f, -17.05f),
        OnTheStair = new(-10.53f, 4, -24.82f);

    [Theory]
    [InlineData("start block")]
    [InlineData("lookout")]
    public void A_guard_fires_at_the_hero_only_along_a_clear_line_from_his_muzzle(string where)
    {
        using var play = Play.Level(6, 1);
        var guard = AloneWithTheFirstGuard(play);
        var player = new ScriptedPlayer(play);
        if (where == "lookout")
            ClimbToTheDeck(play, player);
        else
            player.GoTo(BehindTheBlock, within: 0.25f);

        var post = where == "lookout" ? OnTheStair : ByTheBlocksSide;
        var toHero = play.Hero.Transform.Position - post;
        guard.Transform.SetPose(post, Quat.LookRotation(toHero with { Y = 0 }));
        guard.Require<findObjectivesSystem>().enemyAlert(play.Hero.Object);

        var own = play.Hero.Require<health>();
        var (shots, cut) = Shots(play, guard, () => own.healthAmount < own.maxHealthAmount - 20, seconds: 10);
        Assert.True(
            cut.Count == 0,
            $"{cut.Count} of {shots} shots left a muzzle with no clear line: {string.Join(", ", cut)}"
        );
        if (where == "start block")
            Assert.True(own.healthAmount < own.maxHealthAmount, "The guard never found a line to the hero.");
    }

    /// <summary>
    /// A shot meets what stands on the way from the muzzle: the trigger of a guard beside the start block, the hero
    /// behind the block's corner in his eye's sight and his muzzle behind the block's side, sends every round into the
    /// block. Aimed from the eye, they all hit the hero.
    /// </summary>
    [Fact]
    public void A_shot_from_a_muzzle_behind_the_start_blocks_side_bursts_on_the_block()
    {
        using var play = Play.Level(6, 1);
        var guard = AloneWithTheFirstGuard(play);
        new ScriptedPlayer(play).GoTo(BehindTheBlock, within: 0.25f);
        var toHero = play.Hero.Transform.Position - ByTheBlocksSide;
        guard.Transform.SetPose(ByTheBlocksSide, Quat.LookRotation(toHero with { Y = 0 }));
        // He stays where he stands, aiming, and only the trigger pulled here fires.
        guard.Object.GetInChildren<AINavMesh>()!.pauseMovementToTarget = true;
        var brain = guard.Object.GetInChildren<AIFireWeaponsSystemBrain>()!;
        brain.attackEnabled = false;
        guard.Require<findObjectivesSystem>().enemyAlert(play.Hero.Object);
        var arms = brain.mainPlayerWeaponsManager;
        play.Until(() => brain.aimingWeapon && !arms.currentWeaponIsMoving(), seconds: 4);

        var gun = guard.Object.GetInChildren<playerWeaponSystem>()!;
        int rounds = gun.weaponSettings.clipSize;
        for (int press = 0; press < 4; press++)
        {
            brain.setShootWeaponState(true);
            play.Frames(3);
            brain.setShootWeaponState(false);
            play.Seconds(0.8f);
        }
        var own = play.Hero.Require<health>();
        Assert.True(gun.weaponSettings.clipSize < rounds - 2, "The guard's gun hardly fired.");
        Assert.Equal(own.maxHealthAmount, own.healthAmount);
    }

    /// <summary>The guard of the first roof, the only foe left alive, keeping still between his steps.</summary>
    static health AloneWithTheFirstGuard(Play play)
    {
        var foes = Engine.Scene.FindAll<health>().Where(foe => foe.Object.Name is "Guard" or "Spotter").ToList();
        var guard = foes.Where(foe => foe.Object.Name == "Guard").MinBy(foe => foe.Transform.Position.Z)!;
        foreach (var other in foes.Where(foe => foe != guard))
            other.killCharacter();
        guard.Object.GetInChildren<CombatBrain>()!.randomWalkEnabled = false;
        return guard;
    }

    /// <summary>Up the stair from beside the start, as its sign says, and onto the deck.</summary>
    static void ClimbToTheDeck(Play play, ScriptedPlayer player)
    {
        player.GoTo(new(-11.4f, 4, -26));
        player.Face(new(-11.4f, 12, 6));
        play.Hold(Key.W);
        play.Until(() => play.Hero.Transform.Position.Y > 12, seconds: 8);
        play.Release(Key.W);
        player.GoTo(OnTheDeck, within: 0.3f);
    }

    /// <summary>
    /// Watches the guard's gun until something holds or the time is up: how many shots it fired, and the muzzle of each
    /// that had no clear line through the level to any part of the hero.
    /// </summary>
    static (int Shots, List<Vec3> Cut) Shots(Play play, health guard, Func<bool> done, float seconds)
    {
        var gun = guard.Object.GetInChildren<playerWeaponSystem>()!;
        var bones = play.Hero.Require<Animator>();
        var (shots, cut, rounds) = (0, new List<Vec3>(), gun.weaponSettings.clipSize);
        for (float end = Time.Now + seconds; Time.Now < end && !done(); play.Frames())
        {
            if (gun.weaponSettings.clipSize < rounds)
            {
                shots++;
                var muzzle = gun.weaponSettings.projectilePosition[0].Position;
                if (
                    Body.All(part =>
                        Physics.Linecast(muzzle, bones.GetBone(part)!.Position, GameLayers.World, triggers: false)
                    )
                )
                    cut.Add(muzzle);
            }
            rounds = gun.weaponSettings.clipSize;
        }
        return (shots, cut);
    }
}
