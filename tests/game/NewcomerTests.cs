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
/// The curve that a newcomer feels, one run of each level with the first hero: the last three levels leave it with
/// less health than the first three, and take it longer. These are the same games that the levels' own classes
/// check, played once.
/// </summary>
public class NewcomerAcrossTheLevels(ITestOutputHelper output)
{
    [Fact]
    public void The_last_levels_leave_a_newcomer_less_health_and_take_it_longer_than_the_first()
    {
        int last = Level.All.Count;
        var runs = Enumerable.Range(1, last).ToDictionary(level => level, level => NewcomerGames.Of(level, 1, 0));
        string table = string.Join(
            ", ",
            runs.Select(run => $"{run.Key}: {run.Value.SecondsUsed:0} s/{run.Value.HealthLeft:0}")
        );
        output.WriteLine(table);
        Assert.All(runs.Values, run => Assert.True(run.Won, table));

        var (first, latest) = (runs.Values.Take(3).ToList(), runs.Values.Skip(last - 3).ToList());
        Assert.True(latest.Average(run => run.HealthLeft) < first.Average(run => run.HealthLeft), table);
        Assert.True(latest.Average(run => run.SecondsUsed) > first.Average(run => run.SecondsUsed), table);
    }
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
