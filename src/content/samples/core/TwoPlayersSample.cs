namespace Tavrin.Content;

/// <summary>Two players on a divided screen, each with a gamepad.</summary>
public sealed class TwoPlayersSample : Sample
{
    public override string Name => "sample-two-players";

    public override void Build()
    {
        Scenery.Backdrop(reach: 24);
        Scenery.Sign(new(1, 0, 6), "Two players\nEach gamepad moves its own hero. Without any, the keys move both.");
        Scenery.Ramp(new(-5, 0, 10), new(3, 1.5f, 5));
        Scenery.Crate(new(6, 0, 9));
        HeroTemplate.Build();
        Managers.Build().WithLocalPlayers(2);
    }
}
