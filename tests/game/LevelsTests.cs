using Tavrin.AI;
using Tavrin.Health;
using Tavrin.Melee;

namespace Tavrin.Tests.GameLayer;

public class LevelsTests
{
    public static IEnumerable<object[]> Pairs =>
        from level in Enumerable.Range(1, Level.All.Count)
        from hero in Enumerable.Range(1, LevelScene.HeroCount)
        select new object[] { level, hero };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Each_level_starts_out_of_sight_and_is_won_by_each_hero_with_what_it_offers(int level, int hero)
    {
        using var play = Play.Level(level, hero);
        var faction = play.Hero.Require<characterFactionManager>();
        Assert.InRange(play.Find<LevelReferee>().Enemies.Count, 3, 6);

        play.Seconds(2);
        Assert.False(
            faction.isCharacterDetectedAsEnemyByOtherFaction(play.Hero.Object),
            "The hero is seen at the start."
        );

        var player = new ScriptedPlayer(play);
        if (level == 3)
        {
            TakeUp(play, player, "Sword");
            (player.Range, player.Rhythm, player.GuardKey) = (1.8f, (4, 8), Key.Mouse1);
        }
        if (level == 4)
        {
            // The string is drawn all the while a foe is in sight, and loosed once it is back.
            TakeUp(play, player, LongBow.Name);
            (player.Range, player.Rhythm, player.AimKey) = (16, (6, 124), Key.Mouse1);
        }
        player.Fight();
        Assert.True(player.HasWon);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_hero_who_stands_in_the_open_is_killed(int level)
    {
        using var play = Play.Level(level);
        var enemy = new ScriptedPlayer(play).NearestEnemy()!;
        play.Teleport(enemy.Transform.Position + enemy.Transform.Forward * 8, yaw: enemy.Transform.EulerAngles.Y + 180);
        var own = play.Hero.Require<health>();
        play.Until(own.isDead, seconds: 80);
    }

    /// <summary>The temple and the camp have no guns: a blade or a bow lies on the way in.</summary>
    static void TakeUp(Play play, ScriptedPlayer player, string weapon)
    {
        var item = play.Find<grabPhysicalObjectMeleeAttackSystem>(weapon);
        player.GoTo(item.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
        play.Press(Key.F);
        var melee = play.Hero.Object.GetInChildren<grabbedObjectMeleeAttackSystem>()!;
        play.Until(() => melee.carryingObject);
    }
}
