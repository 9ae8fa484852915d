using Tavrin.AI;

namespace Tavrin.Tests.GameLayer;

/// <summary>Allies stepping out of the hero's way in the hill fort go where their way leads, and get there.</summary>
public class AlliesMakingWayTests
{
    /// <summary>
    /// A newcomer crosses the hill fort with Mara and Tolan behind him and fights it out; in this game he comes round the
    /// barracks' west corner with Tolan at his shoulder. Tolan, sent to step aside to a place inside the barracks' wall,
    /// walked on the spot at the wall's foot, the end of his way there, for four seconds, pressed against the hero.
    /// </summary>
    [Fact]
    public void Allies_stepping_aside_by_the_barracks_never_walk_on_the_spot_against_its_wall()
    {
        using var play = Play.Level(5, 1, options => options with { Seed = 3 });
        play.Seconds(2);
        var allies = new[] { play.Find<AINavMesh>("Mara"), play.Find<AINavMesh>("Tolan") };
        var pushing = new Pushing(play, allies);
        Assert.True(LevelsTests.Armed(play, 5).PlayAsNewcomer().Won);
        foreach (var ally in allies)
        {
            var (seconds, at) = pushing.Longest(ally);
            Assert.True(seconds < 1.5f, $"{ally.Object.Name} pushed {seconds:0.0} s from {at}.");
        }
    }
}
