using Tavrin.AI;

namespace Tavrin.Tests.GameLayer;

public class LevelsTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Each_level_starts_out_of_sight_and_is_won_by_beating_three_of_its_enemies(int level)
    {
        using var play = Play.Level(level);
        var hero = play.Hero.Require<characterFactionManager>();
        Assert.InRange(play.Find<LevelReferee>().Enemies.Count, 3, 6);

        play.Seconds(2);
        Assert.False(hero.isCharacterDetectedAsEnemyByOtherFaction(play.Hero.Object), "The hero is seen at the start.");

        var player = new ScriptedPlayer(play);
        player.Fight();
        Assert.True(player.HasWon);
    }
}
