using Xunit.Abstractions;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// A level played as a newcomer plays it, who finds the foes only by what the screen shows and answers them no quicker
/// than a person: it is won with every hero in at least two of three runs. Each level is a class of its own and each
/// hero a case of its own, and a hero's three runs are played side by side, so that no level's games wait on the others.
/// </summary>
public abstract class NewcomerTests(int level, ITestOutputHelper output)
{
    public static IEnumerable<object[]> Heroes =>
        Enumerable.Range(1, LevelScene.HeroCount).Select(hero => new object[] { hero });

    [Theory]
    [Long]
    [MemberData(nameof(Heroes))]
    public void A_newcomer_wins_the_level_with_each_hero_in_two_runs_of_three(int hero)
    {
        var runs = new ScriptedPlayer.Outcome[3];
        Parallel.For(0, runs.Length, seed => runs[seed] = NewcomerGames.Of(level, hero, seed));
        var lines = runs.Select(
                (run, seed) =>
                    $"level {level} hero {hero} seed {seed}: {(run.Won ? "won" : "lost")} in {run.SecondsUsed:0.0} s, {run.HealthLeft:0} health, {run.Kills} kills"
            )
            .ToList();
        foreach (var line in lines)
            output.WriteLine(line);
        Assert.True(
            runs.Count(run => run.Won) >= 2,
            $"A newcomer does not win the {Level.All[level - 1].Title} with hero {hero}:\n{string.Join("\n", lines)}"
        );
    }
}

/// <summary>
/// The curve that a newcomer feels, read from the games that the levels' own classes play: from the first level to the
/// last, each takes it longer and leaves it less health than the ones before, at every step.
/// </summary>
public class NewcomerAcrossTheLevels(ITestOutputHelper output)
{
    [Fact]
    public void Each_level_takes_a_newcomer_longer_and_leaves_it_less_health_than_the_ones_before()
    {
        int last = Level.All.Count;
        // Played side by side, where the levels' own classes have not played them already.
        Parallel.ForEach(Games(Enumerable.Range(1, last)), game => NewcomerGames.Of(game.Level, game.Hero, game.Seed));
        var means = Enumerable.Range(1, last).ToDictionary(level => level, Mean);
        string table = string.Join(
            ", ",
            means.Select(pair => $"{pair.Key}: {pair.Value.Seconds:0.0} s/{pair.Value.Health:0.0}")
        );
        output.WriteLine(table);

        for (int level = 2; level <= last; level++)
        {
            var (now, before) = (means[level], means[level - 1]);
            Assert.True(
                now.Seconds > before.Seconds && now.Health < before.Health,
                $"The {Level.All[level - 1].Title} is no harder than the level before it: {table}."
            );
        }
        Assert.True(
            means[last].Seconds > means[1].Seconds + 15 && means[last].Health < means[1].Health - 30,
            $"The last level is hardly harder than the first: {table}."
        );
    }

    /// <summary>
    /// The time used and the health left over every hero's three games; a game lost counts as the whole clock used
    /// and no health left, the hardest that a level can be.
    /// </summary>
    static (float Seconds, float Health) Mean(int level)
    {
        var runs = Games([level]).Select(game => NewcomerGames.Of(game.Level, game.Hero, game.Seed)).ToList();
        return (
            runs.Average(run => run.Won ? run.SecondsUsed : Clock),
            runs.Average(run => run.Won ? run.HealthLeft : 0)
        );
    }

    static IEnumerable<(int Level, int Hero, int Seed)> Games(IEnumerable<int> levels) =>
        from level in levels
        from hero in Enumerable.Range(1, LevelScene.HeroCount)
        from seed in Enumerable.Range(0, 3)
        select (level, hero, seed);

    /// <summary>A level's clock, in seconds.</summary>
    const float Clock = 90;
}

public class NewcomerInTheTrainingYard(ITestOutputHelper output) : NewcomerTests(1, output);

public class NewcomerAtTheDocks(ITestOutputHelper output) : NewcomerTests(2, output);

public class NewcomerInTheTempleCourt(ITestOutputHelper output) : NewcomerTests(3, output);

public class NewcomerInThePineCamp(ITestOutputHelper output) : NewcomerTests(4, output);

public class NewcomerAtTheHillFort(ITestOutputHelper output) : NewcomerTests(5, output);

public class NewcomerOnTheRooftops(ITestOutputHelper output) : NewcomerTests(6, output);

public class NewcomerOnTheCanyonTrack(ITestOutputHelper output) : NewcomerTests(7, output);

public class NewcomerInTheLaboratory(ITestOutputHelper output) : NewcomerTests(8, output);

public class NewcomerOnTheOrbitalStation(ITestOutputHelper output) : NewcomerTests(9, output);

public class NewcomerInTheCitadel(ITestOutputHelper output) : NewcomerTests(10, output);
