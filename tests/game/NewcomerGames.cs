namespace Tavrin.Tests.GameLayer;

/// <summary>The newcomer's games: a level's own class and the run across all the levels read the same outcome.</summary>
static class NewcomerGames
{
    static readonly PlayedOnce<(int Level, int Hero, int Seed), ScriptedPlayer.Outcome> Played = new(game =>
        Play(game.Level, game.Hero, game.Seed)
    );

    public static ScriptedPlayer.Outcome Of(int level, int hero, int seed) => Played[(level, hero, seed)];

    static ScriptedPlayer.Outcome Play(int level, int hero, int seed)
    {
        using var play = Tests.Play.Level(level, hero, options => options with { Seed = seed });
        // The signs it walks past too, which it would read as it went.
        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);
        play.Seconds(2);
        return LevelsTests.Armed(play, level).PlayAsNewcomer();
    }
}
