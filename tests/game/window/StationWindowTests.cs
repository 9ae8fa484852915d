namespace Tavrin.Tests.GameLayer;

/// <summary>The orbital station played in a real window, by keys and mouse sent through the X server.</summary>
[Collection(nameof(Window))]
public class StationWindowTests
{
    [DeviceFact]
    public void A_newcomer_runs_up_the_hangar_wall_floats_across_the_bay_and_wins()
    {
        using var play = Play.Level(9);
        using var window = new Window(play, 640, 360);
        using var hands = new RealDevices(play, window, holdsPointer: true) { DrawEvery = 3 };
        var player = new ScriptedPlayer(play, hands);
        hands.Snap("station-0-start");

        StationGravityTests.WalkTheWallAndCrossTheRoom(
            play,
            player,
            hands.Hold,
            hands.Release,
            name => hands.Snap("station-" + name)
        );
        hands.Snap("station-1-across");

        player.Fight();
        Assert.True(player.HasWon);
        play.Seconds(1);
        hands.Snap("station-2-won");
    }
}
