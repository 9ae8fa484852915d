using System.Collections.Concurrent;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// The newcomer's games, each played once in a test run however many tests ask for it: a level's own class and the run
/// across all the levels read the same outcome. A game is played on the thread of the first test that asks, and the
/// others that ask meanwhile wait for it; a game that fails fails each of them the same way.
/// </summary>
static class NewcomerGames
{
    static readonly ConcurrentDictionary<(int Level, int Hero, int Seed), Lazy<ScriptedPlayer.Outcome>> Played = new();

    public static ScriptedPlayer.Outcome Of(int level, int hero, int seed) =>
        Played.GetOrAdd((level, hero, seed), game => new(() => Play(game.Level, game.Hero, game.Seed))).Value;

    static ScriptedPlayer.Outcome Play(int level, int hero, int seed)
    {
        using var play = Tests.Play.Level(level, hero, options => options with { Seed = seed });
        play.Seconds(2);
        return LevelsTests.Armed(play, level).PlayAsNewcomer();
    }
}
