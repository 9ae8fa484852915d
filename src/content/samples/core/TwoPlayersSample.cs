namespace Tavrin.Content;

/// <summary>Two players on a divided screen, each with a gamepad.</summary>
public sealed class TwoPlayersSample : Sample
{
    public override string Name => "sample-two-players";

    public override void Build()
    {
        Scenery.Backdrop(reach: 24);
        // Left of the middle, where each hero's view, out at his left shoulder, has it clear of the map above.
        Scenery.Sign(
            new(-1.55f, 0, 7),
            "Two players\nEach gamepad moves its own hero. Without any, the keys move both."
        );
        Scenery.Ramp(new(-5, 0, 10), new(3, 1.5f, 5));
        Scenery.Crate(new(6, 0, 9));
        var hero = HeroTemplate.Build();
        // Side by side, each player's part is taller than it is wide and its bars stand down the left of it, where a
        // hero framed over his right shoulder would stand behind them: every view of him is mirrored, over his left
        // shoulder, so that he stands in the part's right half, clear of them and of the map above.
        foreach (var state in hero.Camera.playerCameraStates)
            state.camPositionOffset = state.camPositionOffset with { X = -state.camPositionOffset.X };
        Managers.Build().WithLocalPlayers(2);
    }
}
