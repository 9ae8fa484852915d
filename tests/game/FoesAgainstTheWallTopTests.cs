using Tavrin.AI;
using Tavrin.Health;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// The citadel's west wall is a way in, not a safe seat: the foes of the inner ward fight a hero on its top as they
/// would one on the ground. Up the ladder as the sign says, the Brawler aimed his rifle into the ward and won without a
/// scratch: the ward's guard, who spotted him from a step beyond his range, walked out of the gate and round to the
/// ladder's foot, out of sight, and the Blademaster, shot from up there, never looked up from the scout beyond the wall.
/// </summary>
public class FoesAgainstTheWallTopTests
{
    /// <summary>The middle of the inner ward, where a hero on the wall looks for its foes.</summary>
    static readonly Vec3 Ward = new(-6, 1, 14);

    [Fact]
    public void A_hero_who_aims_into_the_inner_ward_from_the_west_wall_is_fired_on_and_hit()
    {
        using var play = Play.Level(10, 2);
        var (hero, own) = (play.Hero, play.Hero.Require<health>());
        UpTheWall(play);
        play.Hold(Key.Mouse1);

        // The ward's guard walks his rounds across its middle; the charger keeps to the keep.
        var guard = Engine
            .Scene.FindAll<findObjectivesSystem>()
            .Where(mind => mind.Object.Name == "Guard")
            .MinBy(mind => MathF.Abs(mind.Transform.Position.Z - 7))!;
        play.Until(() => own.healthAmount < own.maxHealthAmount, seconds: 20);
        Assert.True(hero.Transform.Position.Y > 5.5f, $"the hero came off the wall at {hero.Transform.Position}");
        Assert.True(
            guard.Transform.Position is { X: > -16, Z: > 2 },
            $"the ward's guard left the ward for {guard.Transform.Position}"
        );
    }

    [Fact]
    public void The_Blademaster_shot_from_the_west_wall_turns_on_the_hero()
    {
        using var play = Play.Level(10, 2);
        var hero = play.Hero;
        UpTheWall(play);
        // What is weighed is whom the Blademaster goes for, not whether the hero lives through the ward's fire.
        hero.Require<health>().invincible = true;

        var blademaster = play.Find<health>("Blademaster");
        var mind = blademaster.Object.Require<findObjectivesSystem>();
        var player = new ScriptedPlayer(play) { Range = 30, HoldsGround = true };
        player.Attack(blademaster, () => blademaster.healthAmount < blademaster.maxHealthAmount);
        play.Until(() => mind.onSpotted || blademaster.isDead(), seconds: 3);
        // And he keeps to him, rather than go off after the scout, out of sight and nearer.
        for (int second = 0; second < 4; second++, play.Seconds(1))
            Assert.True(
                mind.onSpotted && mind.targetToAttack == hero.Object,
                $"Shot, the Blademaster has {(mind.targetToAttack == null ? "no one" : mind.targetToAttack.Name)} in mind."
            );
    }

    /// <summary>Round to the ladder behind the sign, up it with W, and turned to look down into the ward.</summary>
    static void UpTheWall(Play play)
    {
        var player = new ScriptedPlayer(play);
        player.GoTo(Citadel.WallLadder + new Vec3(-0.6f, 0, 0), within: 0.4f);
        player.Face(Citadel.WallLadder + new Vec3(12, 2, 0));
        play.ClimbAhead();
        Assert.True(play.Hero.Transform.Position.Y > 5.5f, $"the hero stands at {play.Hero.Transform.Position}");
        player.Face(Ward);
    }
}
