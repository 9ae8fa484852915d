namespace Tavrin.Tests.GameLayer;

/// <summary>The citadel played in a real window, by keys and mouse sent through the X server.</summary>
[Collection(nameof(Window))]
public class CitadelWindowTests
{
    public static IEnumerable<object[]> Heroes =>
        Enumerable.Range(1, LevelScene.HeroCount).Select(hero => new object[] { hero });

    /// <summary>
    /// A newcomer who finds the foes only by what the screen shows goes round the west wall, in at the gate and through
    /// the wards, and wins with each hero.
    /// </summary>
    [DeviceTheory]
    [MemberData(nameof(Heroes))]
    public void A_newcomer_goes_round_the_west_wall_in_at_the_gate_and_wins(int hero)
    {
        using var level = new WindowedPlay(Play.Level(10, hero), $"citadel-{hero}");
        var (play, hands, player) = level;
        hands.Snap("0-start");

        var outcome = player.PlayAsNewcomer();
        hands.Snap("1-end");
        Assert.True(outcome.Won, $"The newcomer lost the citadel: {outcome}.");
        play.Seconds(1.5f);
        Assert.True(play.Shows("Victory"), "the win panel");
        hands.Snap("2-won");
    }
}
